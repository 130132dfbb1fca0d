using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>Registers every named scene of the game with a runtime, and the start-up hook.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Loading, BuildLoading);
        Exploration.NarrativeSampleScene.Register(runtime);
    }

    // Stands until the real loading scene arrives: it only says that it is there.
    private static void BuildLoading(Scene scene)
    {
        var go = new GameObject("Loader");
        go.AddComponent<LoadingPlaceholder>();
    }

    private sealed class LoadingPlaceholder : Component
    {
        protected override void Start() => Log.Info("Loading scene started.");
    }
}
