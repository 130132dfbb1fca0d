/*
 * Makes the checking scenes known to a runtime by name, either by passing a build method directly
 * or by calling the Register method of a fixture class, which may add several names.
 */
using Wyrmling.Engine;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>Scenes that exist for checking the host and the interface layer, not for play.</summary>
public static class FixtureScenes
{
    public const string UiGallery = "UiGallery";

    /// <summary>
    /// A new fixture class has to be called here before its scenes can be loaded by name.
    /// </summary>
    public static void RegisterAll(Runtime runtime)
    {
        runtime.Scenes.Register(UiGallery, UiGalleryScene.Build);
        WorldGalleryScenes.Register(runtime);
        TitleTourScenes.Register(runtime);
        BattleHudScenes.Register(runtime);
        BattleFeedbackScenes.Register(runtime);
        MazeTourScenes.Register(runtime);
        runtime.Scenes.Register(ArtSheetScene.Name, ArtSheetScene.Build);
        NarrativeTourScenes.Register(runtime);
        MenuTourScenes.Register(runtime);
        TradeTourScenes.Register(runtime);
        StarterTourScenes.Register(runtime);
    }
}
