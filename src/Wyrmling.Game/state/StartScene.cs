using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>The start-up hook: every run begins in the loading scene.</summary>
public sealed class StartScene : Component
{
    public const string LoadingSceneName = "Loading";

    /// <summary>Runs once when the first scene is in memory, before its objects wake.</summary>
    public static void InitializeFirstScene()
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.ActiveSceneName != LoadingSceneName) scenes.LoadScene(LoadingSceneName);
    }

    /// <summary>Hooks <see cref="InitializeFirstScene"/> into a runtime before it boots.</summary>
    public static void Install(Runtime runtime) => runtime.Scenes.BeforeFirstSceneWakes += InitializeFirstScene;
}
