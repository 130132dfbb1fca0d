/*
 * Plays the whole game on the headless host, from an empty storage folder through battles,
 * escapes, a timeout and saves, and checks where the player ends up. Tests create their runs
 * through NewRun, reach a first location by scripted clicks, enter a battle, then either let it
 * finish or escape from it. Each GameRun resets the static Player, Enemy and Log state when it is
 * built and again when disposed, so two runs must follow each other and not overlap. Tests with
 * two runs therefore call Quit between them and carry state over only through the shared folder.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>The game as a player meets it, from an empty storage folder through a battle and a save.</summary>
public sealed class PlayThroughScenarios : IDisposable
{
    /// <summary>
    /// Holds the runs not yet disposed, so Dispose can end them even when an assertion stopped the
    /// test halfway.
    /// </summary>
    private readonly List<GameRun> runs = new();

    // A storage folder two runs of one test share, as two launches on one computer do.
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wyrmling-scenario-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs are disposed before the folder is deleted, so no host is still using it. The existence
    /// check covers tests that never hand the folder to a run.
    /// </summary>
    public void Dispose()
    {
        foreach (var run in runs) run.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>Ends a run as quitting the program would.</summary>
    private void Quit(GameRun run)
    {
        // Disposing resets the static holders, so a test must copy whatever it wants to compare
        // later into locals before it quits.
        run.Dispose();
        // Taken off the list so that Dispose does not end the same run a second time.
        runs.Remove(run);
    }

    private GameRun NewRun(string? dataDirectory = null, ulong seed = 1)
    {
        var run = new GameRun(dataDirectory, seed);
        runs.Add(run);
        return run;
    }

    /// <summary>New story from the title, to the prologue, with one creature and auto battle on.</summary>
    private static ScenePlace NewStoryWithACreature(GameRun run)
    {
        // Auto control is switched on so that a battle can play to its end with no clicks scripted
        // for it. A test that wants an idle player has to switch it off again.
        run.StartToTitle();
        run.Click("1CommandNewStory");
        var place = run.At("Prologue");
        Player.AddContractedDragon(Player.BuildModeStarter, 20000);
        Player.IsAutoControlBattle = true;
        return place;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_new_story_enters_a_battle_from_the_prologue_and_a_win_ends_in_the_result_scene(int battleID)
    {
        // Battles 0, 3 and 5 get seeds 11, 14 and 16, so each case repeats with its own fixed
        // random sequence.
        var run = NewRun(seed: (ulong)(battleID + 11));
        Assert.Equal(Player.PrologueLocation, NewStoryWithACreature(run).LocationName);
        // Must be set before EnterBattle, which copies it into the time scale. A value other than
        // 1 also lets the later check show that leaving the battle put normal speed back.
        Player.battleSpeed = 2f;

        run.EnterBattle(battleID);
        Assert.True(Player.isInBattle);
        Assert.Equal(2f, run.Host.Runtime.Time.TimeScale);
        Assert.NotEmpty(Enemy.Team.Dragons);

        run.FinishBattle(GameScenes.Result);
        Assert.Equal(Player.ResultWin, Player.battleResult);
        Assert.Equal(1f, run.Host.Runtime.Time.TimeScale);
        // SkipWhile drops whatever was loaded before the first loading scene, and the range keeps
        // the last seven names. Loading appears three times: at the start, on the way to the
        // prologue and on the way to the battle.
        Assert.Equal(new[] { GameScenes.Loading, GameScenes.Title, GameScenes.Loading, "Prologue", GameScenes.Loading, BattleScene.Name, GameScenes.Result },
            run.Trail.SkipWhile(s => s != GameScenes.Loading).ToArray()[^7..]);
        Assert.Equal((Player.PrologueLocation, 0), (Player.location!.itemName, Player.SceneIndex));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Escaping_a_battle_goes_back_to_the_scene_it_started_from()
    {
        var run = NewRun();
        NewStoryWithACreature(run);
        // Scene index 1 is ZoryeFlying while a new story begins at index 0, so an escape that
        // restored the location but lost the index would fail this test.
        Player.TransformTo(Player.PrologueLocation, true, 1, true, true);
        run.At("ZoryeFlying");

        var model = run.EnterBattle(2);
        run.Host.RunUntil(() => model.IsNormal, 3000);
        // The result of RunUntil is not looked at above, so this tells a battle that became normal
        // from one that used up its 3000 frames.
        Assert.True(model.IsNormal);
        Player.Escape();
        model.LeaveBattle();

        var place = run.At("ZoryeFlying");
        Assert.Equal((Player.PrologueLocation, 1), (place.LocationName, place.SceneIndex));
        // The place's controller has played the escape block, if any, and forgotten the result.
        Assert.Equal(Player.ResultNone, Player.battleResult);
        Assert.False(Player.isInBattle);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_first_start_where_the_player_rejects_one_language_and_confirms_the_other_opens_the_title_in_it()
    {
        var run = NewRun();
        // Boots by hand because StartToTitle would confirm the first language it clicks, and this
        // test has to reject one first.
        run.Host.Boot(GameScenes.Title);
        run.Host.Step();
        Assert.Equal(GameScenes.Loading, run.Active);
        run.Click("English");
        run.Host.RunFor(1.6f);
        run.Click("Cross");
        run.Host.RunFor(0.6f);
        Assert.Equal(GameScenes.Loading, run.Active);
        // The rejected language must leave no choice behind, and the game must still be waiting on
        // the loading scene.
        Assert.False(Player.LanguageChosen);
        run.Click("SChinese");
        run.Host.RunFor(1.6f);
        run.Click("Check");

        run.RunUntilScene(GameScenes.Title);
        Assert.Equal(Player.Chinese, Player.Language);
        // Reads the option file itself, since the static field alone would not show that the
        // choice reached the disk.
        Assert.Contains("\"languageChosen\":true", File.ReadAllText(Player.FullOptionSaveFilePath()), StringComparison.Ordinal);
        Assert.Equal("新的故事", GameObject.Find("1CommandNewStory")!.GetComponent<Wyrmling.Game.Menus.ButtonLocalization>()!.captionText!.Content);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BattleManagerModel.Initializing)]
    [InlineData(BattleManagerModel.Normal)]
    [InlineData(BattleManagerModel.Sequencing)]
    public void An_escape_at_any_moment_returns_to_the_location_and_the_same_battle_can_be_fought_again(int situation)
    {
        var run = NewRun(seed: 5);
        NewStoryWithACreature(run);
        var model = run.EnterBattle(2);
        // Normal also waits for more than one second of RealTime, so the escape comes from a
        // battle under way. The other two situations are caught as soon as they are seen.
        Assert.True(run.Host.RunUntil(() => model.battleSituation == situation && (situation != BattleManagerModel.Normal || model.RealTime > 1f), 20000));
        Player.Escape();
        model.LeaveBattle();

        run.At("Prologue");
        Assert.Equal(1f, run.Host.Runtime.Time.TimeScale);
        Assert.False(Player.isInBattle);
        // An escape during Sequencing interrupts a running cast, and its sequence object must not
        // outlive the battle.
        Assert.Empty(GameObject.FindObjectsOfType<SkillSequence>());

        run.EnterBattle(2);
        // The enemy team is static, so damage from the abandoned fight could carry over; the
        // second entry has to start it at full health.
        Assert.All(Enemy.Team.Dragons, d => Assert.Equal(d.Mhp_, d.hp));
        run.FinishBattle(GameScenes.Result);
        Assert.Equal(Player.ResultWin, Player.battleResult);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_timed_battle_that_runs_out_sends_the_player_to_the_metro_station()
    {
        var run = NewRun();
        NewStoryWithACreature(run);
        Player.IsAutoControlBattle = false; // nobody acts on the player's side, so only the clock can end it
        // The much stronger creature joins before the first one is removed, so the team is not
        // left empty and is unlikely to lose before the clock runs out.
        Player.AddContractedDragon(Player.BuildModeStarter, 2_000_000);
        Player.Team.Dragons.RemoveAt(0);
        Player.CountDown = 3f;

        run.EnterBattle(1);
        run.FinishBattle("Metro");
        Assert.Equal(Player.ResultTimesUp, Player.battleResult);
        Assert.Equal(("地铁站", 0), (Player.location!.itemName, Player.SceneIndex));
        Assert.Equal("地铁站", ScenePlace.Current()!.LocationName);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_save_made_after_a_battle_loads_back_in_a_fresh_run_at_the_same_place_with_the_same_team()
    {
        // Both runs get the same folder, which is the only thing that links them once Quit has
        // reset the static state.
        var first = NewRun(folder);
        NewStoryWithACreature(first);
        var model = first.EnterBattle(2);
        first.Host.RunUntil(() => model.IsNormal, 3000);
        Player.Escape();
        model.LeaveBattle();
        first.At("Prologue");
        Player.TulpaCash = 777;
        // Copied into name and experience pairs now, because Player.Team belongs to the static
        // state that Quit resets.
        var team = Player.Team.Dragons.Select(d => (d.name, d.Exp)).ToArray();
        Player.SaveAllContents(4);
        Assert.Empty(first.Errors);
        Quit(first);

        var second = NewRun(folder);
        var title = second.StartToTitle();
        // The first run saved its language choice, so the second start must reach the title
        // without showing the panel.
        Assert.DoesNotContain("LanguageCanvas", GameObject.FindObjectsOfType<Engine.Ui.CanvasGroup>().Select(g => g.GameObject.Name));
        // Shows that the 777 found after loading comes from the save file and is not left over
        // from the first run.
        Assert.Equal(0, Player.TulpaCash);
        second.Click("2CommandContinue");
        second.Host.RunFor(0.3f);
        var panel = second.LoadPanel(title);
        panel.saveFileSlots.Single(s => s.Index == 4).ClickSlot();
        // The button being active shows that the slot took the click, which has to happen before
        // loading.
        Assert.True(panel.loadButton!.ActiveInHierarchy);
        panel.DoLoadFileInGame();

        var place = second.At("Prologue");
        Assert.Equal((Player.PrologueLocation, 0), (place.LocationName, place.SceneIndex));
        Assert.Equal(777, Player.TulpaCash);
        Assert.Equal(team, Player.Team.Dragons.Select(d => (d.name, d.Exp)).ToArray());
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_build_mode_game_saved_after_a_battle_loads_in_a_fresh_run_and_saves_again_to_the_same_file()
    {
        var first = NewRun(folder);
        first.StartToTitle("English");
        first.Click("8CommandBuildMode");
        first.At("Tutorial");
        Player.IsAutoControlBattle = true;
        first.EnterBattle(3);
        first.FinishBattle(GameScenes.Result);
        Player.TransformTo(Player.TutorialLocation, true, 1, false, true);
        first.At("TeachSave");
        Player.SaveAllContents(5);
        // Kept as text before quitting, to be compared with what the second run writes.
        string saved = File.ReadAllText(Player.FullRPGSaveFilePath(5));
        Assert.Empty(first.Errors);
        Quit(first);

        var second = NewRun(folder);
        var title = second.StartToTitle();
        // StartToTitle would pick SChinese if the panel appeared, so English here proves that the
        // saved option was used.
        Assert.Equal(Player.English, Player.Language);
        second.Click("2CommandContinue");
        second.Host.RunFor(0.5f);
        second.Click("SaveFileSlot5");
        second.Click(second.LoadPanel(title).loadButton!.Name);
        second.At("TeachSave");
        Assert.True(Player.BuildMode);
        Player.SaveAllContents(6);
        // Slot 6 is written from the loaded game, and its whole text must equal slot 5, so a value
        // that loading drops or changes shows up here.
        Assert.Equal(saved, File.ReadAllText(Player.FullRPGSaveFilePath(6)));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void Build_mode_from_the_title_fights_with_its_starter_and_reaches_the_result_scene()
    {
        var run = NewRun();
        run.StartToTitle("English");
        run.Click("8CommandBuildMode");
        var place = run.At("Tutorial");
        Assert.Equal(Player.TutorialLocation, place.LocationName);
        Assert.True(Player.BuildMode);
        // Assert.Single returns the one element, so this checks the team size and the name
        // together.
        Assert.Equal(Player.BuildModeStarter, Assert.Single(Player.Team.Dragons).name);
        Assert.Equal(2000, Player.TulpaCash);

        Player.IsAutoControlBattle = true;
        run.EnterBattle(4);
        run.FinishBattle(GameScenes.Result);
        // Either a win or a loss is accepted; what matters is that the battle recorded a result.
        Assert.NotEqual(Player.ResultNone, Player.battleResult);
        Assert.Equal(Player.TutorialLocation, Player.location!.itemName);
        Assert.Empty(run.Errors);
    }
}
