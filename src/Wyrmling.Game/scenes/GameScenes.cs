using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>Registers every named scene of the game with a runtime, and the start-up hook.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Loading, LoadingScene.Build);
        Exploration.NarrativeSampleScene.Register(runtime);
    }
}
