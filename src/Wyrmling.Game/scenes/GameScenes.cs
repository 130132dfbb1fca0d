using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Registers every named scene of the game with a runtime. The start-up hook is separate
/// (<see cref="PlayerInformation.StartScene.Install"/>), so tools and fixture scenes can still open on a scene of their own.
/// </summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Result = "Result";
    public const string Title = "Title";

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Loading, LoadingScene.Build);
        runtime.Scenes.Register(Title, TitleScene.Build);
        Exploration.NarrativeSampleScene.Register(runtime);
        Battle.BattleScene.Register(runtime);
        runtime.Scenes.Register(Result, BuildResult);
        // Location scenes not built yet still open, as a stand-in that names what it stands for.
        runtime.Scenes.FallbackBuilder = PlaceholderLocationScene.Build;
    }

    // Stands until the real result screen arrives.
    private static void BuildResult(Scene scene)
    {
        var go = new GameObject("ResultScreen");
        go.AddComponent<ResultPlaceholder>();
    }

    private sealed class ResultPlaceholder : Component
    {
        protected override void Start() => Log.Info("Result scene started.");
    }
}
