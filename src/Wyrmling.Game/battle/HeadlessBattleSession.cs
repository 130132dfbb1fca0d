namespace Wyrmling.Game.Battle;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

/// <summary>
/// One headless battle of the shipped content from a fresh game state, as `--headless --battle` plays it: at a
/// story progress with the build-mode starter, or with a reference the stage the story fights that battle at.
/// Prints the battle's lines and the errors the game logs; the exit code is 0 unless the battle could not be set
/// up (2) or something threw (1). With a support the battle is the player's own, played by the runner.
/// </summary>
public static class HeadlessBattleSession
{
    /// <summary>Where a battle returns to when it is left without a result screen.</summary>
    public const string ReturnStation = BattleManagerModel.TimeUpLocation;

    public static int Run(int battleID, ulong seed, int storyProgress, string? referenceVariant, string? dataDirectory, TextWriter output, TextWriter errors,
        int? supportID = null)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = seed,
            DataDirectory = dataDirectory,
            ThrowOnException = false,
        });
        GameScenes.RegisterAll(host.Runtime);
        void PrintError(LogEntry e)
        {
            if (e.Level == LogLevel.Error) errors.WriteLine($"[{e.Frame,6}] Error: {e.Message}");
        }
        Log.Written += PrintError;
        try
        {
            if (Prepare(battleID, storyProgress, referenceVariant, supportID, output) is { } problem)
            {
                errors.WriteLine(problem);
                return 2;
            }
            // A reference run is decided by the battle, not by the automatic control's 180 s end.
            var outcome = HeadlessBattleRunner.Play(host, liftTimeUp: referenceVariant is not null, playForPlayer: supportID is not null);
            foreach (var line in outcome.Lines) output.WriteLine(line);
            foreach (var e in host.Runtime.Exceptions) errors.WriteLine(e);
            return host.Runtime.Exceptions.Count == 0 ? 0 : 1;
        }
        finally
        {
            Log.Written -= PrintError;
        }
    }

    private static string? Prepare(int battleID, int storyProgress, string? referenceVariant, int? supportID, TextWriter output)
    {
        if (ItemSystem.Database.StartupCheck.LoadShipped() is { } damaged) return damaged;
        FreshState();
        if (referenceVariant is null)
        {
            Player.StoryProgress = storyProgress;
            ReturnToStation();
            return HeadlessBattleRunner.PrepareWithShippedContent(battleID, autoControl: supportID is null)
                ?? (supportID is { } support ? HeadlessBattleRunner.ChooseSupport(support) : null);
        }
        if (ReferenceTeams.Find(battleID, referenceVariant) is not { } entry)
            return $"battle {battleID}{(referenceVariant.Length > 0 ? $" ({referenceVariant})" : "")} has no reference stage";
        output.WriteLine($"reference: stage {entry.Stage.Name}, expected {entry.Expected}");
        entry.Stage.Apply();
        ReturnToStation();
        return HeadlessBattleRunner.Prepare(battleID);
    }

    // The station to come back to, as after a ride; its scene loads only once the battle is left.
    private static void ReturnToStation() => Player.TransformTo(ReturnStation, false, 0, false, true);

    // A run in the same process starts where a new process would.
    private static void FreshState()
    {
        Player.ResetForNewGame(cash: 0, storyProgress: 0);
        Player.BuildMode = false;
        Player.HellMode = false;
        Player.InfiniteFloor = 0;
        Player.BattleBGMSpecial = "";
        Player.isInBattle = false;
        // The last run's scene objects belong to a host that is gone.
        Player.viewObject = null;
        Enemy.team.Clear();
        Enemy.team.ResetIndex();
        Enemy.team.sp = 0f;
        Enemy.conditionMet = false;
    }
}
