using System.Diagnostics;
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
}
