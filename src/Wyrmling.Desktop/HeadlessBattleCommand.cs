using Wyrmling.Engine;
using Wyrmling.Game.Battle;

namespace Wyrmling.Desktop;

/// <summary>
/// `--headless --battle ID --seed N [--progress P] [--support S | --reference [V]]`: plays that battle with automatic
/// control on both sides, with the build-mode starter (with a support, as the player's own battle that the runner
/// plays) or, with --reference, the story stage of the battle (variant row V); errors the game logs go to the error stream.
/// </summary>
internal static class HeadlessBattleCommand
{
    public static int Run(CommandLine options)
    {
        // Before anything is compiled: the last battle run's code is compiled on a second core as this one starts.
        JitProfile.Begin(HeadlessBattleRunner.ProfileKind);
        CheckStart.ApplyLanguage(options);
        return HeadlessBattleSession.Run(options.Battle!.Value, options.Seed, options.Progress, options.Reference,
            Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null,
            Console.Out, Console.Error, options.Support);
    }
}
