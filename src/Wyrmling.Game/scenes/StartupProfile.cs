using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// A window run's start, compiled ahead from the last start's profile (<see cref="JitProfile"/>). The recording
/// ends once the title takes commands, so the profile holds the code of the start alone and never what a player
/// went on to do in that run (battles, mazes), which the next start would otherwise compile before its title.
/// </summary>
public static class StartupProfile
{
    public const string Kind = "window-start";

    /// <summary>Before anything else of the run is compiled.</summary>
    public static void Begin() => JitProfile.Begin(Kind);

    /// <summary>Ends the recording after the first frame on which the title takes commands.</summary>
    public static void EndOnTitle(Runtime runtime)
    {
        if (JitProfile.Recording != Kind) return;
        TitleScreen? title = null;
        void Check()
        {
            if (runtime.Scenes.ActiveSceneName != GameScenes.Title) return;
            title ??= GameObject.FindObjectOfType<TitleScreen>();
            if (title is null || !title.TakesCommands) return;
            runtime.AfterFrame -= Check;
            JitProfile.End(Kind);
        }
        runtime.AfterFrame += Check;
    }
}
