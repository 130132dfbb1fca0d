using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>Registers every named scene of the game with a runtime, and the start-up hook.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Result = "Result";

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Loading, LoadingScene.Build);
        Exploration.NarrativeSampleScene.Register(runtime);
        Battle.BattleScene.Register(runtime);
        runtime.Scenes.Register(Result, BuildResult);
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
