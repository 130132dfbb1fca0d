/*
 * Checks the reading aids of the dialogue scene by driving NarrativeMethods through its own
 * methods, its button group and simulated keys. The constructor brings each test to the same
 * point: a generated place is entered, its opening line waits for input and the opening mask has
 * gone. From there a test triggers a mode, lets frames or game time pass and reads the flags, the
 * writer and the menu. The time scale is static and skipping raises it, so Dispose puts it back.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>Skip, Ctrl skip, auto-play, the review log and the closed box on a generated place's opening line.</summary>
public sealed class NarrativeModeTests : IDisposable
{
    private readonly NarrativeRun run = new();
    private readonly NarrativeMethods m;

    public NarrativeModeTests()
    {
        // The order matters: the mask must be gone before a test starts, because the skip question
        // is refused while it is up.
        m = run.Enter(NarrativeRun.XiaQiaoLu, 2);
        run.UntilLineWaits();
        run.Host.RunForGameTime(1.3f); // the opening mask has gone
        Assert.False(m.IsMaskUp);
    }

    public void Dispose()
    {
        // A test can end in the middle of a skip at scale 30, and the static value would carry
        // over into the next test.
        Time.TimeScale = 1f;
        run.Dispose();
    }

    private static Writer Writer => NarrativeRun.Say.Writer;
    private ReviewButton Group => m.ReviewButtons[0].GetComponent<ReviewButton>()!;
    /// <summary>
    /// The list keeps everything heard since it was last cleared, so tests clear it right before
    /// the action whose sound they check.
    /// </summary>
    private bool Heard(string clip) => run.Sounds.Heard.Contains("SoundEffects/" + clip);

    [Fact]
    public void Confirmed_skip_runs_at_30_with_half_second_waits_and_a_click_only_stops_it()
    {
        m.ShowSkipAsk();
        // The mask goes up at once and the question appears shortly after, so the wait between the
        // two readings is needed.
        Assert.True(m.IsMaskUp);
        Assert.False(m.SkipAsk!.ActiveSelf);
        run.Host.RunForGameTime(0.2f);
        Assert.True(m.SkipAsk.ActiveSelf);
        Assert.Equal(new Color(0, 0, 0, 0.75f), m.FrozenMask!.GetComponent<Image>()!.Color);

        run.Press(Key.Enter);
        Assert.Equal(30f, Time.TimeScale);
        Assert.True(m.isSkippingDialog);
        Assert.True(m.SkipAnim!.ActiveSelf);
        Assert.All(m.SayDialogs, d => Assert.Equal((0.5f, true), (d.GetComponent<Writer>()!.waitSecondBeforeNext, d.GetComponent<Writer>()!.isAutoPlay)));
        Assert.True(Group.skipOnButton!.ActiveSelf);
        Assert.False(Group.skipButton!.ActiveSelf);

        // The skip's own first advance ended the waiting line: the choices show.
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 5));
        // Read after the skip's own advance, so an equal number later proves that the click only
        // stopped the skip and did not also move the text on.
        int line = Writer.LineNumber;
        m.DialogClicked();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(m.isSkippingDialog);
        Assert.False(m.SkipAnim.ActiveSelf);
        Assert.True(Group.skipButton.ActiveSelf);
        run.Host.Step(3);
        Assert.Equal(line, Writer.LineNumber);
        Assert.True(NarrativeRun.Menu.IsShowing);
    }

    [Fact]
    public void The_skip_question_closes_on_Escape_and_is_refused_without_an_enabled_skip_button_or_under_the_mask()
    {
        // The same key opens the question and, pressed again, closes it without starting a skip.
        run.Press(Key.Escape);
        run.Host.RunForGameTime(0.2f);
        Assert.True(m.SkipAsk!.ActiveSelf);
        run.Press(Key.Escape);
        Assert.False(m.SkipAsk.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        run.Host.RunForGameTime(0.2f);
        Assert.False(m.IsMaskUp);

        m.DisableSkip();
        run.Sounds.Heard.Clear();
        // With the skip disabled the key is answered by the refusal sound alone, and no mask
        // appears.
        run.Press(Key.Escape);
        Assert.True(Heard("Banned"));
        Assert.False(m.IsMaskUp);

        m.EnableSkip();
        // Raising the mask by hand stands for any other screen in front. Here the request is
        // dropped without even a sound, and the wait catches a question that would appear late.
        m.FrozenMask!.SetActive(true);
        run.Sounds.Heard.Clear();
        m.ShowSkipAsk();
        Assert.Empty(run.Sounds.Heard);
        run.Host.RunForGameTime(0.2f);
        Assert.False(m.SkipAsk.ActiveSelf);
    }

    [Fact]
    public void Ctrl_skips_while_held_ends_on_release_without_ending_a_confirmed_skip_and_not_with_a_trader_menu_open()
    {
        int line = Writer.LineNumber;
        run.Press(Key.LeftControl, 3);
        // Moving on can show in three ways: a higher line number, a line that no longer waits for
        // input, or the choices on screen.
        Assert.True(Writer.LineNumber > line || !Writer.IsWaitingForInput || NarrativeRun.Menu.IsShowing, "the first Ctrl frame moves the line on");
        Assert.False(m.isSkippingDialogCtrl);
        Assert.Equal(1f, Time.TimeScale);

        // The key is down for four frames and only two are stepped, so it is still held when the
        // flags are read.
        run.Host.Input.Press(run.Host.Frame + 1, Key.LeftControl, 4);
        run.Host.Step(2);
        Assert.True(m.isSkippingDialogCtrl);
        Assert.Equal(30f, Time.TimeScale);
        // The confirmed skip starts while Ctrl is held. Five more frames pass the release, which
        // must clear the Ctrl flag only and leave the scale at 30 for the skip that still runs.
        m.SkipNarrative();
        run.Host.Step(5);
        Assert.False(m.isSkippingDialogCtrl);
        Assert.True(m.isSkippingDialog);
        Assert.Equal(30f, Time.TimeScale);
        m.StopSkipNarrative();

        m.ShopMenu = new GameObject("Shop");
        run.Press(Key.RightControl, 3);
        Assert.False(m.isSkippingDialogCtrl);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("persona cards")]
    [InlineData("toy shelf")]
    public void Escape_over_an_open_trader_screen_asks_no_skip(string screen)
    {
        // The toy shelf is recognised by its object name, while the other two screens are handed
        // over through fields.
        var open = new GameObject(screen == "toy shelf" ? Wyrmling.Game.Menus.GashaponShelf.ObjectName : screen);
        if (screen == "shop") m.ShopMenu = open;
        if (screen == "persona cards") m.StereotypeMenu = open;
        run.Press(Key.Escape);
        run.Host.RunForGameTime(0.2f);
        Assert.False(m.IsMaskUp);
        Assert.False(m.SkipAsk!.ActiveSelf);

        // The object still exists and is still referenced but is inactive, so it is being open
        // that blocks the question.
        open.SetActive(false);
        run.Press(Key.Escape);
        run.Host.RunForGameTime(0.2f);
        Assert.True(m.SkipAsk.ActiveSelf);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(1.5f)]
    public void Auto_play_waits_the_option_before_the_next_line_leaves_the_time_scale_and_a_click_only_stops_it(float wait)
    {
        // Two different waits are tried so that a fixed value in the writers would fail one of the
        // rows.
        Player.AutoWait = wait;
        Time.TimeScale = 1f;
        run.Sounds.Heard.Clear();
        Group.StartAutoPlay();
        Assert.True(Heard("Confirm"));
        Assert.True(Group.autoOnButton!.ActiveSelf);
        Assert.All(m.SayDialogs, d => Assert.Equal((wait, true), (d.GetComponent<Writer>()!.waitSecondBeforeNext, d.GetComponent<Writer>()!.isAutoPlay)));
        Assert.Equal(1f, Time.TimeScale);
        // The first advance comes at once: the waiting line ends and the choices show.
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 10));

        m.DialogClicked();
        Assert.False(m.IsAutoPlaying);
        Assert.False(Group.autoOnButton.ActiveSelf);
        Assert.True(Group.autoButton!.ActiveSelf);
    }

    [Fact]
    public void The_auto_button_during_a_skip_stops_it_and_the_skip_button_during_auto_play_stops_that()
    {
        m.SkipNarrative();
        Group.StartAutoPlay();
        Assert.False(m.isSkippingDialog);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(m.IsAutoPlaying);

        // Asking is enough to stop auto-play, before any answer. Cancelling afterwards must not
        // resume it, and the last check finds neither mode nor mask left.
        Group.ShowSkipAsk();
        Assert.False(m.IsAutoPlaying);
        run.Host.RunForGameTime(0.2f);
        m.SkipAsk!.GetComponent<SkipAsk>()!.ConfirmCancel();
        run.Host.RunForGameTime(0.2f);
        Assert.False(m.IsAutoPlaying || m.isSkippingDialog || m.IsMaskUp);
    }

    [Fact]
    public void The_review_log_opens_once_behind_the_mask_and_closes_back_to_the_dialogue()
    {
        NarrativeManager.Log!.AddLine("向导", "第一句");
        run.Host.Input.Scroll(run.Host.Frame + 1, 1f);
        run.Host.Step(2);
        Assert.True(m.IsMaskUp);
        // The open log is raised to sorting order 17 and drops to -1 when closed.
        Assert.Equal(17, m.LogMenu!.GetComponent<Canvas>()!.SortingOrder);
        run.Host.RunForGameTime(0.2f);
        var log = m.LogMenu.GetComponent<NarrativeLogMenu>()!;
        Assert.True(NarrativeLogMenu.narrativeLogActive);
        Assert.True(log.BackButton!.ActiveSelf);
        Assert.True(m.LogMenu.GetComponent<NarrativeLogView>()!.EntryCount >= 1);
        Assert.Equal(0f, NarrativeRun.Say.targetAlpha);

        m.ShowReviewContents(); // already open
        Assert.True(NarrativeLogMenu.narrativeLogActive);

        m.HideReviewContents();
        Assert.False(NarrativeLogMenu.narrativeLogActive);
        Assert.Equal(-1, m.LogMenu.GetComponent<Canvas>()!.SortingOrder);
        run.Host.RunForGameTime(0.2f);
        Assert.False(m.IsMaskUp);

        // Leaving closes an open log at once.
        m.ShowReviewContents();
        run.Host.RunForGameTime(0.2f);
        // Read with no time passing in between: here the mask goes at once, while the ordinary
        // close above is given 0.2 seconds for it.
        m.HideMenuTriangle();
        Assert.False(NarrativeLogMenu.narrativeLogActive);
        Assert.False(m.IsMaskUp);
    }

    [Fact]
    public void The_closed_box_hides_the_dialog_and_the_next_click_only_brings_it_back()
    {
        int line = Writer.LineNumber;
        Group.CloseDialogBox();
        Assert.True(m.isDialogBoxClosedTemp);
        Assert.All(Group.buttons, b => Assert.False(b.RaycastTarget));
        run.Host.RunForGameTime(0.5f);
        // The box is hidden by its alpha and its object stays active, so the dialogue is still
        // there when it is brought back.
        Assert.Equal(0f, NarrativeRun.Say.Alpha);
        Assert.True(NarrativeRun.Say.GameObject.ActiveSelf);

        m.DialogClicked();
        Assert.False(m.isDialogBoxClosedTemp);
        Assert.All(Group.buttons, b => Assert.True(b.RaycastTarget));
        run.Host.Step(3);
        Assert.Equal(line, Writer.LineNumber);
        Assert.False(NarrativeRun.Menu.IsShowing);
    }

    [Fact]
    public void Keys_pick_a_choice_with_wrap_around_a_mouse_move_drops_the_highlight_and_Space_takes_it()
    {
        m.DialogClicked();
        Assert.True(run.Host.RunUntil(() => NarrativeRun.Menu.IsShowing, 200));
        // There are two options and nothing is highlighted at first (-1). Down goes to 0, then 1,
        // then wraps to 0, and up from 0 wraps to 1.
        run.Press(Key.S);
        Assert.Equal(0, m.menuIndex);
        run.Press(Key.S);
        Assert.Equal(1, m.menuIndex);
        run.Press(Key.Down);
        Assert.Equal(0, m.menuIndex);
        run.Press(Key.W);
        Assert.Equal(1, m.menuIndex);
        Assert.True(NarrativeRun.Menu.Options[1].GetComponent<Button>()!.IsSelected);
        run.Host.Input.MoveMouse(run.Host.Frame + 1, new System.Numerics.Vector2(300, 300));
        run.Host.Step(2);
        Assert.Equal(-1, m.menuIndex);
        Assert.False(NarrativeRun.Menu.Options[1].GetComponent<Button>()!.IsSelected);
        run.Press(Key.Up);
        run.Press(Key.Up);
        run.Press(Key.Space);
        Assert.Equal(-1, m.menuIndex);
        Assert.Contains("start LookAround", run.Transcript);
    }

    [Fact]
    public void The_review_group_takes_no_clicks_during_its_two_second_intro()
    {
        m.ShowReviewButtonAnim();
        Assert.True(Group.isAnimating);
        Assert.All(Group.buttons, b => Assert.False(b.RaycastTarget));
        // The readings at 1.9 and 2.1 seconds enclose the end of the intro, so the buttons must
        // come back neither early nor late.
        run.Host.RunForGameTime(1.9f);
        Assert.All(Group.buttons, b => Assert.False(b.RaycastTarget));
        Assert.Equal(Color.White, Group.animImages[2].Color);
        run.Host.RunForGameTime(0.2f);
        Assert.False(Group.isAnimating);
        Assert.All(Group.buttons, b => Assert.True(b.RaycastTarget));
        Assert.Equal(624f, Group.line!.RectTransform.SizeDelta.X);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("right")]
    [InlineData("back area")]
    public void The_review_log_closes_by_Escape_the_right_button_or_a_click_outside_its_panel(string how)
    {
        m.ShowReviewContents();
        run.Host.RunForGameTime(0.3f);
        Assert.True(NarrativeLogMenu.narrativeLogActive);
        run.Sounds.Heard.Clear();
        switch (how)
        {
            case "escape": run.Press(Key.Escape); break;
            case "right":
                // The point (20, 20) lies outside the log's panel. For the right button that does
                // not matter, but the plain click in the last case closes the log because of it.
                run.Host.Input.Click(run.Host.Frame + 1, new System.Numerics.Vector2(20, 20), MouseButton.Right);
                run.Host.Step(2);
                break;
            default: run.Click(new System.Numerics.Vector2(20, 20)); break;
        }
        Assert.False(NarrativeLogMenu.narrativeLogActive);
        Assert.True(Heard("Cancel"));
        run.Host.RunForGameTime(0.3f);
        Assert.False(m.IsMaskUp);
        // The in-game menu did not take the same press.
        Assert.False(m.MainMenu!.GetComponent<Wyrmling.Game.Menus.MainMenu>()!.IsOpen);
    }
}
