using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

namespace Wyrmling.Desktop;

/// <summary>
/// The game states the check runs start from: a battle of the shipped content (headless or in the window) and a
/// new game at a named location. Both go through the game's own set-ups; nothing here decides a rule.
/// </summary>
internal static class CheckStart
{
    /// <summary>Where a battle started by hand returns to when it is left without a result screen.</summary>
    public const string ReturnStation = BattleManagerModel.TimeUpLocation;

    /// <summary>Sets up the battle of <c>--battle</c>; why it cannot be played, or none.</summary>
    public static string? Battle(CommandLine options, bool autoControl)
    {
        if (ItemSystem.Database.StartupCheck.LoadShipped() is { } damaged) return damaged;
        ApplyLanguage(options);
        Player.StoryProgress = options.Progress;
        // The station to come back to, as after a ride; its scene loads only once the battle is left.
        Player.TransformTo(ReturnStation, false, 0, false, true);
        return HeadlessBattleRunner.PrepareWithShippedContent(options.Battle!.Value, autoControl)
            ?? (options.Support is { } support ? HeadlessBattleRunner.ChooseSupport(support) : null);
    }

    /// <summary>Loads the content and checks the location and scene index of <c>--location</c>; why it cannot start, or none.</summary>
    public static string? CheckLocation(CommandLine options)
    {
        if (ItemSystem.Database.StartupCheck.LoadShipped() is { } damaged) return damaged;
        string name = options.Location!;
        if (ItemSystemUtility.GetItemCopy(name, ItemType.Location) is not ItemLocation location) return $"unknown location {name}";
        if (options.SceneIndex >= Math.Max(1, location.SceneNames.Count))
            return $"{name} has {location.SceneNames.Count} scene(s); --index {options.SceneIndex} is beyond them";
        return null;
    }

    /// <summary>
    /// Starts the new game of <c>--location</c> (story or build mode) at that location and scene index. Run while the
    /// first scene is being booted: the new-game set-ups ask for the loading scene, which then opens the location.
    /// </summary>
    public static void StartAtLocation(CommandLine options)
    {
        ApplyLanguageToScenes(options);
        if (options.BuildMode) Player.SetInitialDataForNonStory();
        else Player.SetInitialData();
        Player.StoryProgress = options.Progress;
        Player.TransformTo(options.Location!, true, options.SceneIndex, true, true);
    }

    /// <summary>The language for a run that opens scenes: as the title does on its start, the flowcharts' lines follow too.</summary>
    internal static void ApplyLanguageToScenes(CommandLine options)
    {
        ApplyLanguage(options);
        Player.RefreshLanguage();
    }

    internal static void ApplyLanguage(CommandLine options)
    {
        Player.Language = options.English ? Player.English : Player.Chinese;
        Player.LanguageChosen = true;
    }

    /// <summary>A short account of the battle set up, for the first printed line.</summary>
    public static string Describe() =>
        $"battle {Enemy.battleID} at story progress {Player.StoryProgress}";
}
