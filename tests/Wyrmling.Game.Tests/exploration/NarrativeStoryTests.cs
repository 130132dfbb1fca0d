/*
 * Plays the narrative story sample inside the scene of a real place, so that leaving for a battle
 * and coming back follows the game's own path. The constructor puts the sample in the place's
 * scene slot, and each test then enters that place at progress 20 or checks the sample's data
 * directly. Tests click through lines by way of the controller and follow the result into battle,
 * the rain video or a trader's menu. A scene that is loaded again has a new controller, which must
 * be fetched again after the return.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>The narrative sample on the real controller, standing in for the scene of a place so a battle comes back to it.</summary>
public sealed class NarrativeStoryTests : IDisposable
{
    public const string Sample = GameScenes.NarrativeStory;
    /// <summary>The sample's battle: a boss with a win block and a lose block.</summary>
    public const int SampleBattle = 4;

    private readonly NarrativeRun run = new();

    public NarrativeStoryTests()
    {
        // Runs after NarrativeRun has registered the game's scenes, so this registration takes the
        // place of the usual builder for that name. Travel by location record then ends in the
        // sample.
        run.Host.Runtime.Scenes.Register("XiaQiaoLu", _ => NarrativeSceneData.Build(NarrativeSceneData.Find(Sample)!));
    }

    /// <summary>
    /// Time scale and automatic battle control are static too and are changed by the fight, so they
    /// go back to normal before the run is disposed.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        Player.IsAutoControlBattle = false;
        run.Dispose();
    }

    private string[] ClickToMenu(NarrativeMethods m)
    {
        // Allows 400 single frames. Lines are advanced by calling the controller, so no pointer
        // position is involved, and only when the dialog is fully visible.
        for (int i = 0; i < 400 && !NarrativeRun.Menu.IsShowing; i++)
        {
            if (SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true, Alpha: 1f }) m.DialogClicked();
            run.Host.Step();
        }
        Assert.True(NarrativeRun.Menu.IsShowing);
        return NarrativeRun.Menu.Options.Select(o => o.Text).ToArray();
    }

    [Fact]
    public void The_sample_battle_names_its_win_and_lose_blocks()
    {
        // Assigning the battle number is what fills in the block names; nothing else is set up
        // here.
        Enemy.BattleID = SampleBattle;
        Assert.Equal(("WinButNotContract", "LoseToBoss"), (Enemy.winBlock, Enemy.loseBlock));
    }

    [Fact]
    public void The_sample_talks_over_a_rain_video_offers_three_ways_and_a_won_fight_comes_back_to_its_win_block()
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 20);
        run.Host.Step(2);
        Assert.Equal("BGM/NightPlatform", NarrativeManager.Music.MusicNow?.Path);
        Assert.Equal("BackgroundMovies/PlatformRain", m.PlayingVideo?.Path);
        Assert.True(m.videoBackground!.ActiveSelf);
        Assert.True(m.ReviewButtons[0].GetComponent<ReviewButton>()!.isAnimating);
        Assert.Equal(new[] { "挑战站台深处的黑月龙", "和守夜人做笔交易", "乘地铁离开" }, ClickToMenu(m));

        // A dragon with this much experience under automatic control makes the win dependable
        // without any player input.
        Player.AddContractedDragon(Player.BuildModeStarter, 40000);
        Player.IsAutoControlBattle = true;
        Player.battleSpeed = 3f;
        NarrativeRun.Menu.Options[0].Click();
        run.UntilLineWaits();
        m.DialogClicked();
        Assert.True(run.Host.RunUntil(() => run.Active == BattleScene.Name, 2000));
        Assert.Equal(SampleBattle, Enemy.battleID);
        // The battle is simulated frame by frame, hence the very high limit; the wait ends as soon
        // as the result scene is active.
        Assert.True(run.Host.RunUntil(() => run.Active == "Result", 400_000), "the battle ends");
        Assert.Equal(Player.ResultWin, Player.battleResult);
        Fixtures.ResultScreenDriver.LeaveResultScreen(run.Host);
        // Waits for the place to be active again and attaches the transcript to the flowcharts of
        // the newly built scene.
        run.AtScene("XiaQiaoLu");
        run.Host.Step(2);
        Assert.True(Flowchart.Named("Flowchart")!.IsExecuting("WinButNotContract"));
        Assert.StartsWith("它逃回了黑暗里", NarrativeRun.Say.Writer.FullText, StringComparison.Ordinal);
        // The controller is looked up anew because m belongs to the scene that was left for the
        // battle.
        Assert.Equal(new[] { "挑战站台深处的黑月龙", "和守夜人做笔交易", "乘地铁离开" }, ClickToMenu(NarrativeRun.Controller!));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_English_table_gives_the_sample_its_English_texts()
    {
        run.Enter(NarrativeRun.XiaQiaoLu, 20, language: Player.English);
        run.UntilLineWaits();
        Assert.Equal("Night Keeper", NarrativeRun.Say.CharacterName);
        Assert.StartsWith("Once the last train has gone", NarrativeRun.Say.Writer.FullText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_rain_video_closes_itself_and_hands_the_background_back_to_the_still_picture()
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 20);
        run.Host.RunForGameTime(0.1f);
        var video = m.videoBackground!.GetComponent<EasyVideo>()!;
        float length = video.Length;
        // A zero length would cut the wait below to 0.2 seconds and prove nothing about the end of
        // the video.
        Assert.True(length > 0f);
        // Covers the video's length twice, with a small margin, so its closing and the block that
        // follows have both happened.
        run.Host.RunForGameTime(length * 2f + 0.2f);
        Assert.Contains("start RainStops", run.Transcript);
        Assert.Null(m.PlayingVideo);
        Assert.True(m.mapBackground!.ActiveSelf);
        Assert.False(m.videoBackground.ActiveSelf);
    }

    /// <summary>
    /// The expected faults are joined by "|" and matched by their beginnings. The first case has
    /// four: two unknown names, a text where true or false belongs, and a negative count.
    /// </summary>
    [Theory]
    [InlineData("""{"kind":"narrative","flowchart":"NarrativeStory","colour":1,"reviewIntro":"yes","video":{"repeatTimes":-1,"loop":true}}""",
        "colour: is not a value|reviewIntro: should be true or false|video.loop: is not a value|video.repeatTimes: should not be negative")]
    [InlineData("""{"kind":"narrative","flowchart":"NoSuchFlowchart","place":"没有这个地方"}""",
        "place: names no location record|flowchart: no flowchart file 'NoSuchFlowchart'")]
    public void Scene_data_reports_every_fault_at_once_with_its_file(string json, string faults)
    {
        var e = Assert.Throws<SceneDataException>(() => NarrativeSceneData.Read(SceneData.Parse(json, "Broken", "scenes/Broken.json")));
        Assert.Equal("scenes/Broken.json", e.File);
        var expected = faults.Split('|');
        // Equal counts rule out extra problems, while the loop accepts the expected ones in any
        // order.
        Assert.Equal(expected.Length, e.Problems.Count);
        foreach (var f in expected) Assert.Contains(e.Problems, x => x.StartsWith(f, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "AfterShop")]
    [InlineData(1, "AfterCards")]
    public void A_trader_menu_opens_over_the_scene_mask_and_closing_it_hands_back_to_the_flowchart(int which, string block)
    {
        var m = run.Enter(NarrativeRun.XiaQiaoLu, 20);
        ClickToMenu(m);
        // The second choice leads to another menu, where which selects the shop (0) or the card
        // trader (1).
        NarrativeRun.Menu.Options[1].Click();
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 10));
        NarrativeRun.Menu.Options[which].Click();
        var screen = which == 0 ? m.ShopMenu! : m.StereotypeMenu!;
        // The scene's background is seen through the one tagged camera, which the menu blurs.
        var blur = CameraBlur.OnTaggedCameras().Single();
        Assert.Same(blur.GameObject, GameObject.Find("BackgroundCanvas")!.GetComponent<Canvas>()!.WorldCamera!.GameObject);
        Assert.False(blur.Enabled);
        // Opening and closing are animated, so each is given 0.6 seconds before the screen, the
        // mask and the blur are checked.
        run.Host.RunForGameTime(0.6f);
        Assert.True(screen.ActiveSelf);
        Assert.True(m.IsMaskUp);
        Assert.Equal(25f, blur.downRate);
        Assert.False(m.MainMenu!.GetComponent<Wyrmling.Game.Menus.MainMenu>()!.CanClick);
        // Control normally skips dialog; held for three frames under an open menu, it must not
        // start skipping behind it.
        run.Host.Input.Press(run.Host.Frame + 1, Key.LeftControl, 3);
        run.Host.Step(4);
        Assert.False(m.isSkippingDialogCtrl);

        run.Press(Key.Escape);
        run.Host.RunForGameTime(0.6f);
        Assert.False(screen.ActiveSelf);
        Assert.False(m.IsMaskUp);
        Assert.False(blur.Enabled);
        // Closing the menu has to start the block that belongs to this trader, AfterShop or
        // AfterCards, or the story would stop here.
        Assert.True(Flowchart.Named("Flowchart")!.IsExecuting(block));
    }
}
