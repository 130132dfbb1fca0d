using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop;

/// <summary>`--headless --battle ID --seed N`: plays that battle with automatic control on both sides.</summary>
internal static class HeadlessBattleCommand
{
    public static int Run(CommandLine options)
    {
        int battleID = options.Battle!.Value;
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed,
            DataDirectory = Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null,
            ThrowOnException = false,
        });
        GameScenes.RegisterAll(host.Runtime);
        if (HeadlessBattleRunner.PrepareWithShippedContent(battleID) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        var outcome = HeadlessBattleRunner.Play(host);
        foreach (var line in outcome.Lines) Console.WriteLine(line);
        foreach (var e in host.Runtime.Exceptions) Console.Error.WriteLine(e);
        return host.Runtime.Exceptions.Count == 0 ? 0 : 1;
    }
}
