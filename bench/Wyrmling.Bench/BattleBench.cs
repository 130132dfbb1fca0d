using System.Diagnostics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

/// <summary>How fast a whole battle simulates headless, and what one fixed step costs.</summary>
internal static class BattleBench
{
    public static void Run(int battleID, ulong seed)
    {
        // Large frames, so the fixed steps dominate the cost of each frame.
        using var host = new HeadlessHost(new HeadlessOptions { Seed = seed, FrameDelta = 0.1f, ThrowOnException = false });
        GameScenes.RegisterAll(host.Runtime);
        if (HeadlessBattleRunner.PrepareWithShippedContent(battleID) is { } problem)
        {
            Console.WriteLine($"battle: {problem}");
            return;
        }
        var sw = Stopwatch.StartNew();
        var outcome = HeadlessBattleRunner.Play(host);
        sw.Stop();
        double seconds = sw.Elapsed.TotalSeconds;
        Console.WriteLine($"battle {battleID}: {outcome.Result} after {outcome.SceneSeconds:F1} game s in {seconds * 1000:F1} ms: " +
                          $"{outcome.SceneSeconds / seconds:F0} game s per real s");
        Console.WriteLine($"battle {battleID}: {outcome.FixedSteps} fixed steps, {seconds / Math.Max(1, outcome.FixedSteps) * 1e6:F1} us per step (whole frames)");
    }

    /// <summary>What one frame of a running battle costs with the whole HUD on screen (update only, no drawing).</summary>
    public static void RunHudFrame(int battleID, ulong seed, int frames = 300)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = seed, ThrowOnException = false });
        host.Runtime.App.ScreenWidth = 1920;
        host.Runtime.App.ScreenHeight = 1080;
        GameScenes.RegisterAll(host.Runtime);
        if (HeadlessBattleRunner.PrepareWithShippedContent(battleID) is { } problem)
        {
            Console.WriteLine($"battle HUD: {problem}");
            return;
        }
        host.Runtime.Scenes.LoadScene(BattleScene.Name);
        BattleManagerModel? Model() => GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
        if (!host.RunUntil(() => Model() is { IsNormal: true }, 5000))
        {
            Console.WriteLine("battle HUD: the battle never became normal");
            return;
        }
        // States on both sides, so both state rows draw and count down.
        foreach (var (team, state) in new[] { (Player.Team, "灼伤"), (Player.Team, "力量"), (Enemy.Team, "冰封"), (Enemy.Team, "烈火燎原") })
            team.ActiveDragon.AddState(state, 30f);
        host.Step();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        Console.WriteLine($"battle HUD: one battle frame with the whole HUD (update only) in {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us");
    }
}
