/*
 * Drives the loading scene frame by frame, from the language panel of a first start to the opening
 * of the target scene, and checks the guard object that records species and holds back auto-saves.
 * The first class boots with the shipped content and has to reset the static Player fields itself.
 * The second uses the fixture and registers empty scenes as targets. Outcomes are read from the
 * active scene, the loader's own objects, static Player fields and the options file. Timing
 * matters throughout, so hosts are advanced by exact spans around each limit.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.State;

/// <summary>The loading scene's first activation with the shipped content: options, language panel, captions.</summary>
public sealed class LoaderFirstStartTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Platform = RuntimePlatform.LinuxPlayer });

    public LoaderFirstStartTests()
    {
        // Player and the item database are static and keep what earlier tests left. Resetting them
        // makes the boot look like a new process with no content, location or chosen language.
        ItemSystemUtility.Unload();
        Player.location = null;
        Player.LanguageChosen = false;
        Player.Language = "";
        Player.LoadBattle = false;
        Player.ShowLoadingDot = true;
        host.Runtime.Scenes.Register(GameScenes.Loading, LoadingScene.Build);
        // An empty title scene is enough, as the tests only ask whether it becomes active.
        host.Runtime.Scenes.Register(GameScenes.Title, _ => { });
        Log.Clear();
    }

    public void Dispose()
    {
        Player.location = null;
        Player.Language = Player.Chinese;
        ItemSystemUtility.Unload();
        host.Dispose();
    }

    /// <summary>
    /// Looked up anew on each use; it must be read while the loading scene is active, because the
    /// loader is gone afterwards.
    /// </summary>
    private static AsyncSceneLoader Loader => GameObject.FindObjectOfType<AsyncSceneLoader>()!;
    private string Active => host.Runtime.Scenes.ActiveSceneName;

    [Fact]
    public void A_later_run_with_an_unknown_language_skips_the_panel_resets_to_English_and_opens_the_title()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        // The choice is marked as made, so the panel is skipped although the stored language is
        // unknown. The name is then replaced with English and an error is logged.
        File.WriteAllText(Player.FullOptionSaveFilePath(), "{\"frameRate\":60,\"language\":\"Deutsch\",\"languageChosen\":true}");
        host.Boot(GameScenes.Loading);
        Assert.False(Loader.LanguagePanelShown);
        Assert.Equal(Player.English, Player.Language);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "出现了意料外的语言，已复位成英语！");

        var captions = new List<string>();
        host.RunUntil(() =>
        {
            // Sampled every frame. The alpha limit leaves out a caption that is still mostly
            // faded, and the Contains check keeps each one once, in order of appearance. The
            // loader may already be gone, hence the null-safe access.
            if (GameObject.FindObjectOfType<AsyncSceneLoader>()?.loadingText is { } t && t.Color.A > 0.5f && !captions.Contains(t.Content))
                captions.Add(t.Content);
            return Active == GameScenes.Title;
        }, 3000);
        Assert.Equal(GameScenes.Title, Active);
        Assert.Equal(new[] { "Loading Assets...", "Loading Database..." }, captions);
        // The database object must outlive the loading scene that created it.
        Assert.NotNull(GameObject.Find(AsyncSceneLoader.DataBaseObjectName));
    }

    [Fact]
    public void Nothing_loads_while_the_panel_waits_and_cancelling_a_pick_brings_both_languages_back()
    {
        host.Boot(GameScenes.Loading);
        var loader = Loader;
        Assert.True(loader.LanguagePanelShown);
        Assert.True(Player.UseMouseHint);

        loader.HoverEnglish();
        Assert.True(loader.arrowEnglish!.ActiveSelf);
        loader.ClickSchinese();
        Assert.False(loader.arrowEnglish.ActiveSelf);
        Assert.False(loader.english!.GameObject.ActiveSelf);
        loader.HoverEnglish(); // a picked language ignores hovering
        Assert.False(loader.arrowEnglish.ActiveSelf);
        // The confirm button stays dead while the picked language moves into place. By 1.6 seconds
        // after the click the move and the question mark are finished, and both buttons react.
        host.RunFor(0.4f);
        Assert.False(loader.check!.RaycastTarget);
        host.RunFor(1.2f);
        Assert.Equal(-300f, loader.schinese!.AnchoredPosition.X);
        Assert.Equal(1f, loader.questionMark!.Color.A);
        Assert.True(loader.check.RaycastTarget && loader.cross!.RaycastTarget);

        loader.ClickCross();
        // Both buttons are switched off at once, so a second click cannot land during the way
        // back.
        Assert.False(loader.check.RaycastTarget || loader.cross.RaycastTarget);
        host.RunFor(0.6f);
        Assert.Equal("", loader.ChosenLanguage);
        Assert.True(loader.english.GameObject.ActiveSelf && loader.schinese.GameObject.ActiveSelf);
        Assert.Equal((-200f, 200f), (loader.schinese.AnchoredPosition.X, loader.english.AnchoredPosition.X));
        Assert.Equal(0f, loader.questionMark.Color.A);

        // Ten idle seconds show that loading waits for a confirmed choice: no scene operation has
        // begun and no database object exists.
        host.RunFor(10f);
        Assert.Equal(GameScenes.Loading, Active);
        Assert.Null(GameObject.Find(AsyncSceneLoader.DataBaseObjectName));
        Assert.Null(loader.AsyncOperation);
        Assert.False(Player.LanguageChosen);
    }
}

/// <summary>Later activations of the loading scene, and the run's auto-save guard, on the small fixture content.</summary>
public sealed class LoaderLaterActivationTests : IDisposable
{
    private readonly StateFixture fx = new();
    private HeadlessHost Host => fx.Host;

    public LoaderLaterActivationTests()
    {
        Host.Runtime.Scenes.Register(Player.LoadingScene, LoadingScene.Build);
        Host.Runtime.Scenes.Register(AsyncSceneLoader.BattleSceneName, _ => { });
        // Both locations need two registered scenes, because the scene index given to TransformTo
        // chooses between them.
        foreach (var scene in new[] { "序幕场景", "序幕场景二", "教程场景", "教程场景二" }) Host.Runtime.Scenes.Register(scene, _ => { });
        Player.ShowLoadingDot = true;
        Player.LoadBattle = false;
    }

    public void Dispose()
    {
        Player.ShowLoadingDot = true;
        Player.LoadBattle = false;
        // Reset before the fixture is disposed, as the time scale is reached through its host.
        Host.Runtime.Time.TimeScale = 1f;
        fx.Dispose();
    }

    private string Active => Host.Runtime.Scenes.ActiveSceneName;

    /// <summary>Frames from the move until the target scene is active.</summary>
    private int FramesUntil(string scene)
    {
        int frames = 0;
        // The limit of 1000 frames turns a load that never finishes into a failed comparison
        // instead of an endless loop.
        while (Active != scene && frames < 1000) { Host.Step(); frames++; }
        Assert.Equal(scene, Active);
        return frames;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_dot_decides_whether_the_image_fades_and_the_scene_index_picks_the_scene(bool dot)
    {
        // A speed left over from the game would distort the fades, so the loader has to set it
        // back to 1 in its first frame.
        Host.Runtime.Time.TimeScale = 3f;
        Player.ShowLoadingDot = dot;
        Player.TransformTo(Player.PrologueLocation, true, 1, false, true);
        Host.Step();
        var loader = GameObject.FindObjectOfType<AsyncSceneLoader>()!;
        Assert.Equal(1f, Host.Runtime.Time.TimeScale);
        Assert.Equal(dot, loader.loadingImage!.GameObject.ActiveSelf);
        Assert.False(loader.LanguagePanelShown);

        int reached = -1, frames = 0;
        while (Active == Player.LoadingScene && frames < 1000)
        {
            // Remembers the first frame at which the operation reports 0.9. Without the dot, the
            // target scene must follow within two frames of it.
            if (reached < 0 && loader.AsyncOperation is { Progress: >= 0.9f }) reached = frames;
            Host.Step();
            frames++;
        }
        Assert.Equal("序幕场景二", Active);
        // Hiding the dot holds for one load only; the flag is true again afterwards.
        Assert.True(Player.ShowLoadingDot);
        // At 60 frames a second the fades and the hold take 60 frames, and the upper bound allows
        // about 78.
        if (dot) Assert.InRange(frames, (int)(1f * 60), (int)(1.3f * 60)); // 0.5 s in, 0.25 s held, 0.25 s out
        else Assert.InRange(frames - reached, 0, 2);
    }

    [Fact]
    public void A_battle_load_opens_the_battle_scene_whatever_the_location_and_clears_the_request()
    {
        Player.TransformTo(Player.TutorialLocation, false, 1, false, true);
        // Set after the move, so a tutorial location and a battle request exist together and the
        // request must win. It is cleared afterwards, or the next load would open the battle
        // again.
        Player.LoadBattle = true;
        Host.Runtime.Scenes.LoadScene(Player.LoadingScene);
        FramesUntil(AsyncSceneLoader.BattleSceneName);
        Assert.False(Player.LoadBattle);
    }

    [Fact]
    public void A_species_first_obtained_is_recorded_within_3_s_and_the_options_are_written_once()
    {
        var guard = AutoSaveObj.Ensure();
        Host.Step();
        // A second call returns the existing guard, so callers may repeat it without starting
        // another one.
        Assert.Same(guard, AutoSaveObj.Ensure());
        Player.Team.AddDragon(StateFixture.Creature(1));
        Player.boxDragons.Add(StateFixture.Creature(4));
        // The guard looks at intervals, so nothing is recorded at 2.9 seconds and both species are
        // there at 3.1, those of the team before those of the box.
        Host.RunFor(2.9f);
        Assert.Empty(Player.obtainedDragonIDs);
        Assert.False(File.Exists(Player.FullOptionSaveFilePath()));
        Host.RunFor(0.2f);
        Assert.Equal(new[] { 1, 4 }, Player.obtainedDragonIDs);
        Assert.Contains("\"obtainedDragonIDs\":[1,4]", File.ReadAllText(Player.FullOptionSaveFilePath()), StringComparison.Ordinal);

        // With the file deleted, any further write would bring it back. Six seconds cover at least
        // one more check.
        File.Delete(Player.FullOptionSaveFilePath());
        Player.boxDragons.Add(StateFixture.Creature(1)); // the same species again changes nothing
        Host.RunFor(6f);
        Assert.False(File.Exists(Player.FullOptionSaveFilePath()));
        Assert.Equal(new[] { 1, 4 }, Player.obtainedDragonIDs);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void After_a_load_the_auto_save_stays_off_for_180_real_seconds_at_any_game_speed(float timeScale)
    {
        AutoSaveObj.Ensure();
        Host.Step();
        Player.TransformTo(Player.PrologueLocation, false, 0, false, true);
        Player.SaveAllContents(3);
        // The flag is set by hand and 100 seconds pass. If the load did not restart the count, it
        // would run out 80 seconds later, well before the 179 checked below.
        Player.DontAutoSaveAfterLoading = true; // an earlier load, 100 s ago: the new one starts the count again
        Host.RunFor(100f);
        Player.LoadAllContents(3);
        Host.Step();
        Assert.NotNull(GameObject.Find(AutoSaveObj.ObjectName)); // kept across the scene load
        Host.Runtime.Time.TimeScale = timeScale;
        Host.RunFor(179f);
        Assert.True(Player.DontAutoSaveAfterLoading);
        // Slot 0 is refused while the flag is set, and no file appears. The total of 180.5 seconds
        // then lies just past the limit, and the same call writes the file.
        Player.SaveAllContents(0);
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(0)));
        Host.RunFor(1.5f);
        Assert.False(Player.DontAutoSaveAfterLoading);
        Player.SaveAllContents(0);
        Assert.True(File.Exists(Player.FullRPGSaveFilePath(0)));
    }
}
