/*
 * Follows the defeat screen from its fade-in to its ways on: title, rechallenge and loading a
 * save. NarrativeRun enters a story scene and steps the host, and the tests either start the
 * screen directly or lose a whole battle to get there. Most checks sit just before and just after
 * a delay ends, so that they pin down its length.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>A story defeat: the lose block "GameOver" shows the defeat screen, whose ways on are the title and a rechallenge.</summary>
public sealed class DefeatScreenTests : IDisposable
{
    /// <summary>A story battle whose lose block is "GameOver".</summary>
    public const int StoryDefeatBattle = 164;

    private readonly NarrativeRun run = new();

    /// <summary>
    /// Time scale and automatic control are static and would carry over into later tests, so they
    /// are set back before the run is disposed.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        Player.IsAutoControlBattle = false;
        run.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because a scene load replaces the component; a test that returns from
    /// battle has to fetch it again.
    /// </summary>
    private static GameOver Screen => GameObject.Find("GameOver")!.GetComponent<GameOver>()!;

    [Fact]
    public void The_battle_has_the_GameOver_lose_block()
    {
        // Setting the ID is enough to fill in the lose block; no battle has to be started.
        Enemy.BattleID = StoryDefeatBattle;
        Assert.Equal("GameOver", Enemy.loseBlock);
    }

    [Fact]
    public void The_screen_takes_no_press_during_its_fade_in_and_the_title_choice_locks_it_until_the_title_loads()
    {
        run.Enter(NarrativeRun.XiaQiaoLu, 2);
        var screen = Screen;
        run.Host.Step();
        Assert.False(screen.IsInteractable);
        Assert.False(screen.GetComponent<Wyrmling.Engine.Ui.GraphicRaycaster>()!.Enabled);

        Player.StartBlock("GameOver");
        // The raycaster is on as soon as the block starts, while the screen itself becomes
        // interactable only after the fade of about 1 s, between the checks at 0.9 s and 1.1 s.
        Assert.True(screen.GetComponent<Wyrmling.Engine.Ui.GraphicRaycaster>()!.Enabled);
        run.Host.RunForGameTime(0.9f);
        Assert.False(screen.IsInteractable);
        run.Host.RunForGameTime(0.2f);
        Assert.True(screen.IsInteractable);

        screen.BackToTitle();
        run.Host.Step();
        Assert.False(screen.IsInteractable);
        // The black cover catches presses while the screen fades out.
        Assert.True(screen.GameOverBlack!.RaycastTarget);
        run.Host.RunForGameTime(0.9f);
        Assert.Equal(NarrativeRun.XiaQiaoLu, Player.location!.itemName);
        Assert.NotEqual("Title", run.Active);
        run.Host.RunUntil(() => run.Active == "Title", 120);
        Assert.Equal("Title", run.Active);
        // The title is loaded directly from the story scene, without the loading scene in between.
        Assert.DoesNotContain("Loading", run.Trail.SkipWhile(s => s != "XiaQiaoLu"));
    }

    [Fact]
    public void A_story_battle_lost_comes_back_to_the_defeat_screen_and_the_rechallenge_enters_the_same_battle_again()
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 2);
        Player.AddContractedDragon(Player.BuildModeStarter, 10);
        Player.IsAutoControlBattle = true;
        Player.battleSpeed = 3f;
        // GoToBattleScene takes the battle from this flowchart variable, so it has to be set
        // before the call.
        Flowchart.Named("Flowchart")!.SetIntegerVariable("BattleID", StoryDefeatBattle);
        Operations.Call(m, nameof(NarrativeMethods.GoToBattleScene));
        run.Host.RunForGameTime(0.9f);
        // The battle speed of 3 must not affect the time scale before the battle scene is reached.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.Host.RunUntil(() => run.Active == BattleScene.Name, 600));
        Assert.Equal(StoryDefeatBattle, Enemy.battleID);

        // The loss itself is not under test: the player's only creature falls once the battle is under way (this
        // battle's enemy plays a long game that the automatic control's time-up would cut short).
        var model = GameObject.Find(BattleManagerModel.ObjectName)!.GetComponent<BattleManagerModel>()!;
        Assert.True(run.Host.RunUntil(() => model.IsNormal, 2000));
        Player.Team.ActiveDragon.Hp = 0;
        Assert.True(run.Host.RunUntil(() => run.Active == "Result", 400_000), "the battle ends");
        Assert.Equal(Player.ResultLose, Player.battleResult);
        Fixtures.ResultScreenDriver.LeaveResultScreen(run.Host);
        run.AtScene("XiaQiaoLu");
        run.Host.Step(2);
        var screen = Screen;
        // After a lost battle the screen is already opaque two steps into the scene, yet it takes
        // presses only later.
        Assert.Equal(1f, screen.GameOverCanvas!.Alpha);
        // The result and the lose block are used up by now, so the same defeat is not left
        // pending.
        Assert.Equal(0, Player.battleResult);
        Assert.Equal("", Enemy.loseBlock);
        Assert.True(Player.Team.Dragons[0].Hp > 0, "a loss with a lose block heals by half");
        run.Host.RunForGameTime(1.2f);
        Assert.True(screen.IsInteractable);

        screen.Rechallenge();
        run.Host.Step();
        Assert.True(screen.GameOverCanvas.Alpha < 1f);
        Assert.False(screen.IsInteractable);
        run.Host.RunForGameTime(1.1f);
        Assert.Contains("start Rechallenge", run.Transcript);
        Assert.True(run.Host.RunUntil(() => run.Active == BattleScene.Name, 600));
        Assert.Equal(StoryDefeatBattle, Enemy.battleID);
        // The trail holds one entry for the lost battle and one for the rechallenge.
        Assert.Equal(2, run.Trail.Count(s => s == BattleScene.Name));
    }

    [Fact]
    public void The_load_choice_opens_the_in_game_menu_and_its_load_panel_a_quarter_second_later()
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 2);
        run.Host.RunForGameTime(1.5f);
        var screen = Screen;
        screen.DoGameOver();
        run.Host.RunForGameTime(1.1f);
        var menu = m.MainMenu!.GetComponent<Wyrmling.Game.Menus.MainMenu>()!;
        // The menu's constants count from 1 and the Choices from 0.
        var load = menu.Choices[Wyrmling.Game.Menus.MainMenu.Load - 1]!;
        screen.OpenMainMenuAndLoad();
        // The panel is still closed at 0.2 s and open at 0.3 s, which encloses the quarter second.
        run.Host.RunForGameTime(0.2f);
        Assert.False(load.ActiveSelf);
        run.Host.RunForGameTime(0.1f);
        Assert.True(menu.IsOpen);
        Assert.True(load.ActiveSelf);
        Assert.Equal(1f, screen.GameOverCanvas!.Alpha);
    }
}
