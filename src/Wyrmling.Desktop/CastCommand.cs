using Wyrmling.Engine;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Skills;

namespace Wyrmling.Desktop;

/// <summary>`--headless --cast A-B --seed N`: casts each skill of the range from both sides and tells how each cast went.</summary>
internal static class CastCommand
{
    public static int Run(CommandLine options)
    {
        var (first, last) = options.Cast!.Value;
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed,
            DataDirectory = Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null,
            ThrowOnException = false,
        });
        GameScenes.RegisterAll(host.Runtime);
        ItemSystem.ItemSystemUtility.LoadItemDatabase();
        if (SkillCastRunner.Check(first, last) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        var outcome = SkillCastRunner.Run(host, first, last, options.Seed);
        foreach (var line in outcome.Lines) Console.WriteLine(line);
        return outcome.AllEnded ? 0 : 1;
    }
}
