/*
 * Runs the maze scene from its start sequence to its scene changes and checks the controller's
 * timing, its refusal of clicks, the countdown, keyboard choices, blinking, boss handlers and the
 * noise transition. A MazeRun sets up the scene; its before callback fills the static Player and
 * Enemy state that the start sequence reads, so such values must be set there and not after
 * construction. Tests of the start sequence step the host and measure from run.Now, while the
 * others first call UntilExploring to get past it. Results are read from the controller, the
 * recorded broadcasts and errors, and the trail of scenes.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

public class MazeControllerTests
{
    /// <summary>
    /// The menu tab's x position, which equals MenuTabHiddenX while the tab is hidden and gets
    /// smaller as it slides in.
    /// </summary>
    private static float TabX => ((RectTransform)GameObject.Find(MazeMethods.MainMenuObject)!.Transform).AnchoredPosition.X;

    [Fact]
    public void In_one_long_frame_the_after_battle_block_starts_before_the_opening_block()
    {
        // With frames of 0.1 s both blocks can fall due in the same frame, so their order rests on
        // the controller and not on the clock.
        using var run = new MazeRun(frameDelta: 0.1f, before: () =>
        {
            Player.battleResult = Player.ResultLose;
            Enemy.loseBlock = "LoseToSF";
        });
        run.Host.Step(3);
        // Other broadcasts are filtered out, so the comparison is about the order of these two and
        // that neither comes twice.
        Assert.Equal(new[] { "LoseToSF", MazeStandInOpening }, run.Bridge.Broadcasts.Where(b => b is "LoseToSF" or MazeStandInOpening).ToArray());
        // Result and block name are used up by the start, so the same block cannot start again on
        // the next entry.
        Assert.Equal(Player.ResultNone, Player.battleResult);
        Assert.Equal("", Enemy.loseBlock);
    }

    private const string MazeStandInOpening = Locations.MazeStandInScript.OpeningBlock;

    /// <summary>
    /// A row gives the battle result, which of the three block fields is filled, the block's name
    /// and whether the team is healed. The last two rows fill a block whose result does not call
    /// for it: nothing starts, yet the field is still emptied.
    /// </summary>
    public static TheoryData<int, string, string, bool> AfterBattleRows() => new()
    {
        { Player.ResultWin, "win", "LoseToSF", false },
        { Player.ResultLose, "lose", "LoseToSF", true },
        { Player.ResultLose, "lose", "", false },
        { Player.ResultEscape, "escape", "LoseToSF", false },
        { Player.ResultTimesUp, "win", "LoseToSF", false },
        { Player.ResultNone, "lose", "LoseToSF", false },
    };

    [Theory]
    [MemberData(nameof(AfterBattleRows))]
    public void The_after_battle_block_follows_the_result_and_clears_it(int result, string which, string block, bool heals)
    {
        // Filled inside the callback, which runs before the scene starts, so they hold the values
        // from before any healing.
        int hpBefore = 0, mhp = 0;
        using var run = new MazeRun(before: () =>
        {
            Player.battleResult = result;
            switch (which)
            {
                case "win": Enemy.winBlock = block; break;
                case "lose": Enemy.loseBlock = block; break;
                default: Enemy.escapeBlock = block; break;
            }
            var d = Player.Team.Dragons[0];
            // A low value leaves room for the healing, so 10 plus half the maximum is not cut off
            // at the maximum.
            d.Hp = 10;
            hpBefore = d.Hp;
            mhp = d.Mhp;
        });
        run.Host.Step(3);
        // The or belongs to the pattern, so this means one of the three results and also a block
        // with a name.
        bool started = result is Player.ResultWin or Player.ResultLose or Player.ResultEscape && block.Length > 0;
        // A row without a block name looks for LoseToSF instead, and expects that it was not sent.
        Assert.Equal(started, run.Bridge.Broadcasts.Contains(block.Length > 0 ? block : "LoseToSF"));
        // A defeat heals by half the maximum, rounded down, but just when a block is named: the
        // row with an empty name leaves Hp at 10.
        Assert.Equal(heals ? hpBefore + mhp / 2 : hpBefore, Player.Team.Dragons[0].Hp);
        Assert.Equal((Player.ResultNone, "", "", ""), (Player.battleResult, Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock));
    }

    [Fact]
    public void The_automatic_save_comes_at_0_75_s()
    {
        using var run = new MazeRun();
        run.Host.Step();
        // The sequence is timed from the end of the first frame, not from the creation of the run.
        float start = run.Now;
        // Looks on disk again at each call and gives an empty string while there is no save file.
        string SaveFile() => Directory.GetFiles(run.Host.DataDirectory, "SaveRPG0.json", SearchOption.AllDirectories).FirstOrDefault() ?? "";
        run.RunTo(start + 0.7f);
        Assert.Equal("", SaveFile());
        run.RunTo(start + 0.8f);
        Assert.NotEqual("", SaveFile());
    }

    // Names of the Hanhua maze's one scene, as the banner would read them.
    public static TheoryData<string[]?, bool> BannerRows() => new()
    {
        { null, true },
        { new[] { "" }, false },
        { Array.Empty<string>(), false },
    };

    [Theory]
    [MemberData(nameof(BannerRows))]
    public void The_interface_returns_at_0_75_s_or_1_75_s_with_a_banner(string[]? names, bool banner)
    {
        // Null leaves the scene's own names, which produce a banner; an empty name and an empty
        // list both produce none.
        using var run = new MazeRun(before: () => { if (names is not null) Player.location!.sceneMapNames = names; });
        run.Host.Step();
        float start = run.Now;
        // The banner holds the interface back by one further second.
        float show = banner ? 1.75f : 0.75f;
        run.RunTo(start + show - 0.05f);
        Assert.Equal(MazeMethods.MenuTabHiddenX, TabX, 1);
        Assert.Equal(banner, GameObject.Find("MapName") is not null);
        run.RunTo(start + show + 0.1f);
        // A tenth of a second in, the tab is on its way but has not arrived. Clicks are still
        // refused now and accepted by 0.3 s.
        Assert.True(TabX < MazeMethods.MenuTabHiddenX - 1f);
        Assert.False(run.Maze.CanClick);
        run.RunTo(start + show + 0.3f);
        Assert.True(run.Maze.CanClick);
        Assert.True(run.Maze.menuInitialized);
    }

    [Fact]
    public void In_English_the_banner_reads_the_English_list_at_size_100()
    {
        using var run = new MazeRun(language: Player.English, before: () => Player.location!.sceneMapNamesEn = new[] { "Hanhua Maze" });
        run.Host.Step(2);
        var text = GameObject.Find("MapName")!.GetComponent<Text>()!;
        Assert.Equal(("Hanhua Maze", 100f), (text.Content, text.FontSize));
    }

    [Fact]
    public void Clicks_are_refused_while_a_block_runs_the_menu_is_open_or_the_camera_returns()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var common = MazeRun.Chart(FlowchartContract.CommonFlowchartForMaze);
        var wild = GameObject.Find("WildQiongJin")!.GetComponent<WildDragon>()!;
        // A creature ignores Encounter until its first hop, so without this wait the checks below
        // would pass for the wrong reason.
        run.Host.RunUntil(() => wild.firstMove, 600);

        run.Maze.FlowchartMessage("InspectStatue");
        Assert.False(run.Maze.CanClick);
        wild.Encounter();
        // An accepted encounter would have put its battle number here, so 0 shows it was refused.
        Assert.Equal(0, common.GetIntegerVariable("WildBattleID"));
        // The statue's block ends by bringing the interface back; the camera is still on its way back from the focus.
        run.TalkUntil(() => !MazeRun.Chart(FlowchartContract.Flowchart).HasExecutingBlocks());
        Assert.False(run.Maze.CanClick);
        // The end of the block is not enough: clicks come back once the camera has returned, which
        // 1.2 s covers.
        run.Host.RunFor(1.2f);
        Assert.True(run.Maze.CanClick);

        var menu = MainMenu.InScene()!;
        menu.ClickMenuTriangle();
        Assert.False(run.Maze.CanClick);
        wild.Encounter();
        Assert.Equal(0, common.GetIntegerVariable("WildBattleID"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_open_menu_blurs_the_panorama_camera_and_closing_it_clears_the_blur()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        // The tag is how the blur finds its cameras; OnTaggedCameras below returns this one.
        Assert.Equal(CameraBlur.NeedBlurTag, run.Camera.Tag);
        var blur = run.Camera.GetComponent<CameraBlur>()!;
        Assert.False(blur.Enabled);

        var menu = MainMenu.InScene()!;
        menu.ClickMenuTriangle();
        run.Host.RunFor(0.5f);
        Assert.True(blur.Enabled);
        Assert.Equal(25f, blur.downRate);
        Assert.Same(blur, CameraBlur.OnTaggedCameras().Single());

        menu.ClickMenuTriangle();
        run.Host.RunFor(0.5f);
        Assert.False(menu.IsOpen);
        Assert.False(blur.Enabled);
        // The blur component and the filter it drives have separate switches, and closing the menu
        // has to turn off both.
        Assert.False(blur.filter!.Enabled);
    }

    [Fact]
    public void The_movement_hint_leaves_with_the_maze_interface_when_the_menu_opens_and_comes_back_after_it()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var hint = run.Buttons.hintPC!.GetComponent<CanvasGroup>()!;
        Assert.True(run.Buttons.hintPC.ActiveInHierarchy);
        Assert.Equal(1f, hint.Alpha);

        var menu = MainMenu.InScene()!;
        menu.ClickMenuTriangle();
        run.Host.RunFor(0.3f);
        // The hint is faded through its group's alpha, which is why the test reads alpha here and
        // not the active state.
        Assert.Equal(0f, hint.Alpha);
        menu.ClickMenuTriangle();
        run.Host.RunFor(0.6f);
        Assert.True(run.Maze.CanClick);
        Assert.Equal(1f, hint.Alpha);
    }

    [Fact]
    public void A_message_no_block_waits_for_is_logged_and_the_interface_comes_back()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.Maze.FlowchartMessage("NobodyListens");
        // The message hides the interface and counts on a block to bring it back. With no block
        // listening, the controller has to log the name and restore the interface itself, or the
        // player would be stuck.
        Assert.Contains(run.Errors, e => e.Contains("NobodyListens"));
        run.Host.RunFor(0.5f);
        Assert.True(run.Maze.CanClick);
    }

    [Fact]
    public void While_the_starter_screen_is_open_the_start_sequence_keeps_the_interface_hidden()
    {
        // An empty name drops the banner, so the sequence is due to end at 0.75 s and the 1.5 s
        // below go well past it.
        using var run = new MazeRun(before: () => Player.location!.sceneMapNames = new[] { "" });
        run.Host.Step();
        // An object of this name in the scene is what counts as the open starter screen. It has to
        // exist before the sequence reaches its end.
        new GameObject(MazeMethods.ChooseScriptObject);
        run.Host.RunFor(1.5f);
        Assert.False(run.Maze.CanClick);
        // The sequence still runs to its end and marks itself done; what it holds back is the
        // interface.
        Assert.True(run.Maze.menuInitialized);
    }

    [Fact]
    public void The_countdown_ends_at_exactly_0_and_starts_one_metro_change()
    {
        using var run = new MazeRun(frameDelta: 0.1f, before: () => Player.location!.sceneMapNames = new[] { "" });
        run.UntilExploring();
        Player.CountDownOriginal = 30f;
        Player.CountDown = 0.3f;
        // One frame now takes 0.1 × 5 = 0.5 s off the 0.3 s left. Plain subtraction would give
        // -0.2, so the exact 0 below shows the clamp.
        run.Host.Runtime.Time.TimeScale = 5f;
        run.Host.Step();
        Assert.Equal(0f, Player.CountDown);
        run.Host.Runtime.Time.TimeScale = 1f;
        run.RunUntilScene("Metro");
        // One loading scene in the trail means that the frames spent at 0 did not start the change
        // again.
        Assert.Single(run.Trail, GameScenes.Loading);
        Assert.Equal(MazeMethods.MetroLocation, Player.location!.itemName);
    }

    [Theory]
    [InlineData("block")]
    [InlineData("menu")]
    [InlineData("pause")]
    public void The_countdown_stands_still_while_the_interface_is_hidden_or_the_timer_is_paused(string why)
    {
        using var run = new MazeRun();
        run.UntilExploring();
        // Both values are set, as one is the time left and the other the full time it is measured
        // against.
        Player.CountDown = Player.CountDownOriginal = 10f;
        switch (why)
        {
            case "block": run.Maze.FlowchartMessage("InspectStatue"); break;
            case "menu": MainMenu.InScene()!.ClickMenuTriangle(); break;
            default: Player.SetVariable(MazeMethods.TimerPauseVariable, true); break;
        }
        run.Host.RunFor(1f);
        // Exact equality is meant: not a single frame may be taken off.
        Assert.Equal(10f, Player.CountDown);
    }

    // Which scene change, what it waits, and the camera x it leaves for the next scene.
    public static TheoryData<string, float, float> TransitionRows() => new()
    {
        { "battle", 0.8f, 17f },
        { "metro", 1.05f, 0f },
        { "target", 1.05f, 12.5f },
    };

    [Theory]
    [MemberData(nameof(TransitionRows))]
    public void Each_scene_change_waits_its_time_fades_the_music_and_leaves_its_camera_x(string which, float wait, float cameraX)
    {
        using var run = new MazeRun();
        run.UntilExploring();
        // The three cases leave different values: battle keeps this 17, metro resets to 0, and a
        // target takes PosX, 12.5.
        run.Camera.Transform.Position = run.Camera.Transform.Position with { X = 17f };
        var flowchart = MazeRun.Chart(FlowchartContract.Flowchart);
        // The variables for battle and target are filled in all three cases, so a handler that
        // reads the wrong one is noticed.
        flowchart.SetIntegerVariable("BattleID", 3);
        flowchart.SetStringVariable("TargetLocation", MazeMethods.MetroLocation);
        flowchart.SetFloatVariable("PosX", 12.5f);
        var music = NarrativeManager.Music;
        // Option and volume start at full, so the range checked half a second later shows a fade
        // in progress, neither untouched nor finished.
        music.musicVolumeOption = 1f;
        music.Music.Volume = 1f;
        float start = run.Now;
        switch (which)
        {
            case "battle": run.Maze.GoToBattleScene(); break;
            case "metro": run.Maze.GoToMetro(); break;
            default: run.Maze.GoToTargetLocation(); break;
        }
        run.RunTo(start + 0.5f);
        Assert.InRange(music.Music.Volume, 0.2f, 0.8f);
        run.Host.RunUntil(() => run.Trail.Contains(GameScenes.Loading), 600);
        // Measured up to the loading scene, with a little room because the change can happen just
        // at a frame's edge.
        Assert.InRange(run.Now - start, wait - 0.02f, wait + 0.04f);
        Assert.Equal(cameraX, Player.CameraPositionX, 3);
        if (which == "battle") Assert.Equal(3, Enemy.BattleID);
        else Assert.Equal(MazeMethods.MetroLocation, Player.location!.itemName);
    }

    [Fact]
    public void A_target_without_a_location_record_keeps_the_maze_with_its_interface()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        // Hidden first, so that CanClick at the end shows the failed change brought the interface
        // back.
        run.Maze.HideMenuTriangle();
        MazeRun.Chart(FlowchartContract.Flowchart).SetStringVariable("TargetLocation", "不存在的地方");
        run.Maze.GoToTargetLocation();
        // Longer than the 1.05 s a valid target waits, so a scene change would have happened by
        // now.
        run.Host.RunFor(2f);
        Assert.Equal(MazeRun.HanHuaScene, run.Active);
        Assert.True(run.Maze.CanClick);
        Assert.Contains(run.Errors, e => e.Contains("不存在的地方"));
    }

    [Fact]
    public void Keyboard_choices_pick_wrap_drop_on_a_mouse_move_and_take_with_space()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.Maze.FlowchartMessageNoFocus("Leave");
        run.TalkUntil(() => GameObject.FindGameObjectsWithTag(MazeMethods.MenuOptionTag).Count == 2);
        // The key is booked for the coming frame, and the second step lets its effect settle
        // before the index is read.
        void Press(Key k) { run.Host.Input.Press(run.Host.Frame + 1, k); run.Host.Step(2); }
        Press(Key.Up);
        // From nothing picked, which is -1, Up goes to the first choice and does not wrap to the
        // last.
        Assert.Equal(0, run.Maze.menuIndex);
        Press(Key.Up);
        // Up from 0 wraps to 1, the last of two choices; S then acts as Down and wraps back to 0.
        Assert.Equal(1, run.Maze.menuIndex);
        Press(Key.S);
        Assert.Equal(0, run.Maze.menuIndex);
        run.Host.Input.MoveMouse(run.Host.Frame + 1, run.Centre + new System.Numerics.Vector2(5, 0));
        run.Host.Step(2);
        // A small mouse move drops the keyboard's pick, so pointer and keys do not highlight
        // different choices.
        Assert.Equal(-1, run.Maze.menuIndex);
        Press(Key.Space);
        // Space with nothing picked just picks the first choice, so one stray press cannot answer
        // the question; the menu is still open.
        Assert.Equal(0, run.Maze.menuIndex);
        Assert.True(Engine.Narrative.MenuDialog.GetMenuDialog()!.IsShowing);
        Press(Key.Down);
        // Down moved from 0 to 1, so this takes the second choice, the one that stays in the maze.
        // The index goes back to -1 for the next menu.
        Press(Key.Space);
        Assert.Equal(-1, run.Maze.menuIndex);
        run.Host.RunFor(1.5f);
        Assert.True(run.Maze.CanClick);
        Assert.Equal(MazeRun.HanHuaScene, run.Active);
    }

    [Fact]
    public void A_remembered_choice_beyond_the_current_choices_counts_as_none()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.Maze.FlowchartMessageNoFocus("Leave");
        run.TalkUntil(() => GameObject.FindGameObjectsWithTag(MazeMethods.MenuOptionTag).Count == 2);
        // There are two choices, so 5 is out of range, as when it is kept from a longer menu.
        // Space must treat it like -1 and pick the first one instead of indexing past the end.
        run.Maze.menuIndex = 5;
        run.Host.Input.Press(run.Host.Frame + 1, Key.Space);
        run.Host.Step(2);
        Assert.Equal(0, run.Maze.menuIndex);
        Assert.True(Engine.Narrative.MenuDialog.GetMenuDialog()!.IsShowing);
    }

    [Fact]
    public void The_eyes_blink_first_after_6_to_8_s_then_every_24_to_30_s_unless_banned()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        var lids = run.Camera.GetComponent<EyelidBlink>()!;
        // The lower limit is just under 6 because two frames have already been counted off.
        Assert.InRange(run.Maze.blinkCountDown, 5.9f, 8f);
        // The tween exists while a blink runs, so its appearance marks the start of the blink.
        run.Host.RunUntil(() => run.Maze.blinkTween is not null, 1000);
        float at = run.Now;
        Assert.InRange(at, 6f, 8.1f);
        // Closed at a quarter second, open again at half a second.
        float peak = 0f, peakAt = 0f;
        while (run.Now < at + 0.55f)
        {
            run.Host.Step();
            // Keeps the strongest closing and its time since the start, which should be fully shut
            // near 0.25 s.
            if (lids.Amount > peak) (peak, peakAt) = (lids.Amount, run.Now - at);
        }
        Assert.Equal(1f, peak, 2);
        Assert.InRange(peakAt, 0.23f, 0.29f);
        Assert.Equal(0f, lids.Amount);
        // The next wait is drawn from 24 to 30 s when the blink starts, and about 0.55 s have gone
        // by: 24 - 0.55 gives 23.45, hence the lower limit.
        Assert.InRange(run.Maze.blinkCountDown, 23.4f, 30f);

        Player.BanBlinkEffect = true;
        // Without the ban this would start a blink within the next second.
        run.Maze.blinkCountDown = 0.1f;
        run.Host.RunFor(1f);
        Assert.Null(run.Maze.blinkTween);
        Assert.Equal(0f, lids.Amount);
    }

    /// <summary>
    /// Test double that writes down its calls. Its priority of 0 comes before the 1 of HorrorBoss,
    /// as the lower number wins.
    /// </summary>
    private sealed class ChallengeBoss : Component, Locations.IMazeBoss
    {
        public List<string> Calls { get; } = new();
        public int BossPriority => 0;
        public void BossShake() => Calls.Add("challenge shake");
        public void BossDash() => Calls.Add("challenge dash");
    }

    private sealed class HorrorBoss : Component, Locations.IMazeBoss
    {
        public List<string> Calls { get; } = new();
        public int BossPriority => 1;
        public void BossShake() => Calls.Add("horror shake");
        public void BossDash() => Calls.Add("horror dash");
    }

    [Fact]
    public void The_boss_handlers_use_the_challenge_script_before_the_horror_one_and_do_nothing_without_either()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        var common = GameObject.Find(FlowchartContract.CommonFlowchartForMaze)!.GetComponent<CommonFlowchartForMaze>()!;
        // No boss script exists yet, so these two calls have to return quietly.
        common.ChallengeBossShake();
        common.ChallengeBossDash();
        var flowchart = GameObject.Find(FlowchartContract.Flowchart)!;
        // The horror script is added first, so the choice of the challenge script below comes from
        // priority and not from component order.
        var horror = flowchart.AddComponent<HorrorBoss>();
        var challenge = flowchart.AddComponent<ChallengeBoss>();
        Assert.True(Operations.Call(common, "ChallengeBossShake"));
        Assert.True(Operations.Call(common, "ChallengeBossDash"));
        Assert.Equal(new[] { "challenge shake", "challenge dash" }, challenge.Calls);
        Assert.Empty(horror.Calls);
        GameObject.Destroy(challenge);
        // The step lets the destruction take effect. That the horror script answers next shows the
        // handler looks for a boss at the call and does not keep an old one.
        run.Host.Step();
        common.ChallengeBossDash();
        Assert.Equal(new[] { "horror dash" }, horror.Calls);
    }

    [Fact]
    public void The_noise_transition_darkens_to_black_and_clears_over_1_5_s()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        var noise = run.Camera.GetComponent<FocusTransition>()!;
        run.Maze.NoiseTransitionToBlack(1f);
        Assert.True(noise.Transitioning);
        // Darkening starts at a cutoff of 1.5 and climbs to 2.5 over the given second.
        Assert.Equal((1.5f, 0.5f), (noise.Cutoff, noise.Falloff));
        run.Host.RunFor(1.1f);
        Assert.Equal(2.5f, noise.Cutoff, 3);
        run.Maze.NoiseTransitionToClear();
        run.Host.RunFor(1.6f);
        // Clearing ends at 1 and not at the 1.5 where darkening began, and the transition switches
        // itself off there.
        Assert.Equal(1f, noise.Cutoff, 3);
        Assert.False(noise.Transitioning);
    }
}
