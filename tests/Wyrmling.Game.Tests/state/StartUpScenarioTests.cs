/*
 * Runs the registered scenes in a headless host from an empty data folder, through language choice
 * and content loading, to the title and on into a place. FirstStartToTitle is the shared first leg
 * and returns the title screen; each test then sends it a command and waits with RunToPlace for
 * the target scene. Time passes only when the host is stepped, so waits and animations are driven
 * by the tests. Player and the item catalogue are static, so the constructor and Dispose reset
 * them around each test.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.State;

/// <summary>The real scenes and shipped content, from an empty storage folder to the title and into a game.</summary>
public sealed class StartUpScenarioTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Platform = RuntimePlatform.LinuxPlayer });

    /// <summary>
    /// Static values from earlier tests would skip the language panel or block the auto-save, so
    /// they are put back first. The catalogue is unloaded so that the loading scene has to fill it.
    /// The log is cleared last, which leaves only entries from the run itself.
    /// </summary>
    public StartUpScenarioTests()
    {
        ItemSystemUtility.Unload();
        Player.location = null;
        Player.SceneIndex = 0;
        Player.LanguageChosen = false;
        Player.Language = "";
        Player.DontAutoSaveAfterLoading = false;
        Player.BanAutoSave = false;
        Player.StoryProgress = 0;
        GameScenes.RegisterAll(host.Runtime);
        StartScene.Install(host.Runtime);
        Log.Clear();
    }

    public void Dispose()
    {
        Player.location = null;
        // Tests that run later share this static value, so Chinese is restored even after an
        // English run.
        Player.Language = Player.Chinese;
        Player.DontAutoSaveAfterLoading = false;
        ItemSystemUtility.Unload();
        host.Dispose();
    }

    private string Active => host.Runtime.Scenes.ActiveSceneName;

    /// <summary>
    /// Searches again on every use, because the loader goes away with its scene and then this gives
    /// null.
    /// </summary>
    private static AsyncSceneLoader? Loader => GameObject.FindObjectOfType<AsyncSceneLoader>();

    private TitleScreen FirstStartToTitle(string language)
    {
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*", SearchOption.AllDirectories));
        host.Boot(GameScenes.Title); // the start-up hook sends every run to the loading scene
        host.Step();
        Assert.Equal(GameScenes.Loading, Active);
        Assert.True(File.Exists(Player.FullOptionSaveFilePath()));
        var loader = Loader!;
        Assert.True(loader.LanguagePanelShown);
        // Content must not start loading before a language has been confirmed.
        Assert.Null(GameObject.Find(AsyncSceneLoader.DataBaseObjectName));

        if (language == Player.English) loader.ClickEnglish(); else loader.ClickSchinese();
        host.RunFor(1.6f);
        loader.ClickCheck();
        Assert.True(Player.LanguageChosen);

        // A caption counts only while it is more than half opaque and differs from the last one
        // noted. The many frames of one caption thus give one entry, and exactly two are expected.
        var captions = new List<string>();
        bool sawDataBase = false;
        host.RunUntil(() =>
        {
            if (Loader?.loadingText is { } t && t.Color.A > 0.5f && (captions.Count == 0 || captions[^1] != t.Content)) captions.Add(t.Content);
            // Collected with |= over the frames, so one sighting is enough.
            sawDataBase |= GameObject.Find(AsyncSceneLoader.DataBaseObjectName) is not null;
            return Active == GameScenes.Title;
        }, 3000);
        Assert.Equal(GameScenes.Title, Active);
        Assert.True(sawDataBase);
        Assert.NotNull(GameObject.Find(AsyncSceneLoader.DataBaseObjectName));
        Assert.Equal(new[] { AsyncSceneLoader.Caption(language, false), AsyncSceneLoader.Caption(language, true) }, captions);
        // Finding a location in the catalogue, which was unloaded at the start, shows that the
        // content was really read.
        Assert.NotNull(ItemSystemUtility.GetItemCopy(Player.PrologueLocation, ItemType.Location));
        host.Step(2);
        return GameObject.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!;
    }

    private ScenePlace RunToPlace(string scene)
    {
        host.RunUntil(() => Active == scene, 2000);
        Assert.Equal(scene, Active);
        host.Step(2);
        return ScenePlace.Current()!;
    }

    [Fact]
    public void A_first_start_chooses_the_language_loads_the_content_and_a_new_story_reaches_the_prologue()
    {
        var title = FirstStartToTitle(Player.Chinese);
        Assert.Contains("\"languageChosen\":true", File.ReadAllText(Player.FullOptionSaveFilePath()), StringComparison.Ordinal);
        host.RunFor(1.3f);
        title.Command(1);
        var place = RunToPlace("Prologue");
        Assert.Equal((Player.PrologueLocation, 0), (place.LocationName, place.SceneIndex));
        Assert.Contains("序幕", place.Caption, StringComparison.Ordinal);
        // The catalogue object must not be created a second time when the scene changes.
        Assert.Single(GameObject.FindObjectsOfType<ItemSystemUtility>());
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Build_mode_at_time_scale_2_reaches_the_tutorial_and_keeps_the_auto_save_off_for_180_real_seconds()
    {
        var title = FirstStartToTitle(Player.English);
        host.RunFor(1.3f);
        title.Command(8);
        var place = RunToPlace("Tutorial");
        Assert.Equal(Player.TutorialLocation, place.LocationName);
        Assert.Contains("Tutorial", place.Caption, StringComparison.Ordinal);
        Assert.True(Player.BuildMode);
        Assert.Equal(Player.ClearedStoryProgress, Player.StoryProgress);
        var guard = GameObject.Find(AutoSaveObj.ObjectName)!.GetComponent<AutoSaveObj>()!;
        Assert.True(Player.DontAutoSaveAfterLoading);

        // Doubled game time separates the two clocks. A guard counting scaled time would pass 180
        // during the next wait and drop the flag too early.
        host.Runtime.Time.TimeScale = 2f;
        float started = guard.Timer;
        // Subtracting the time already counted brings the timer to about 170, shortly before the
        // limit; 12 more seconds bring it to about 182.
        host.RunFor(170f - started);
        Assert.True(Player.DontAutoSaveAfterLoading);
        // Also checks the effect of the flag: the same call writes nothing now and creates the
        // file once the flag has dropped.
        Player.SaveAllContents(0);
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(0)));
        host.RunFor(12f);
        Assert.False(Player.DontAutoSaveAfterLoading);
        Player.SaveAllContents(0);
        Assert.True(File.Exists(Player.FullRPGSaveFilePath(0)));
    }

    [Fact]
    public void Continue_loads_a_save_from_the_load_panel_and_opens_the_saved_place()
    {
        var title = FirstStartToTitle(Player.Chinese);
        Player.TransformTo(Player.TutorialLocation, false, 1, true, true);
        Player.TulpaCash = 321;
        Player.SaveAllContents(7);
        // The state is wiped after saving, so the 321 and the location found at the end must come
        // from slot 7.
        Player.ResetForNewGame(0, 0);
        Player.location = null;

        host.RunFor(1.3f);
        title.Command(2);
        host.RunFor(0.3f);
        var panel = title.menuLoad!.GetComponent<MainMenuSaveLoad>()!;
        // Clicking a slot only selects it and brings up the load button. The loading itself starts
        // with DoLoadFileInGame.
        panel.saveFileSlots.Single(s => s.Index == 7).ClickSlot();
        Assert.True(panel.loadButton!.ActiveInHierarchy);
        panel.DoLoadFileInGame();
        var place = RunToPlace("TeachSave");
        Assert.Equal((Player.TutorialLocation, 1), (place.LocationName, place.SceneIndex));
        Assert.Equal(321, Player.TulpaCash);
        Assert.True(Player.DontAutoSaveAfterLoading);
    }
}
