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
    /// <summary>The narrative sample on the real scene controller.</summary>
    public const string NarrativeStory = "NarrativeStory";

    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(Loading, LoadingScene.Build);
        runtime.Scenes.Register(Title, TitleScene.Build);
        Exploration.NarrativeSampleScene.Register(runtime);
        runtime.Scenes.Register(NarrativeStory, _ => NarrativeSceneData.Build(NarrativeSceneData.Find(NarrativeStory)!));
        Battle.BattleScene.Register(runtime);
        runtime.Scenes.Register(Result, ResultScreenScene.Build);
        // Location scenes without a builder of their own: from their scene file, else generated from their place.
        runtime.Scenes.FallbackBuilder = LocationScenes.Build;
    }
}
