using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop;

/// <summary>
/// `--headless --battle ID --seed N [--progress P] [--support S]`: plays that battle with automatic control on both
/// sides (with a support, as the player's own battle that the runner plays); errors the game logs go to the error stream.
/// </summary>
internal static class HeadlessBattleCommand
{
    public static int Run(CommandLine options)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed,
            DataDirectory = Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null,
            ThrowOnException = false,
        });
        GameScenes.RegisterAll(host.Runtime);
        void PrintError(LogEntry e)
        {
            if (e.Level == LogLevel.Error) Console.Error.WriteLine($"[{e.Frame,6}] Error: {e.Message}");
        }
        Log.Written += PrintError;
        bool own = options.Support is not null;
        if (CheckStart.Battle(options, autoControl: !own) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        var outcome = HeadlessBattleRunner.Play(host, playForPlayer: own);
        Log.Written -= PrintError;
        foreach (var line in outcome.Lines) Console.WriteLine(line);
        foreach (var e in host.Runtime.Exceptions) Console.Error.WriteLine(e);
        return host.Runtime.Exceptions.Count == 0 ? 0 : 1;
    }
}
