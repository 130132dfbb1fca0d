/*
 * Drives the dialogue writer through a headless host, checking typing speed, punctuation pauses,
 * clicks, the Space key and auto-play. xUnit builds a new instance per test and per theory row, so
 * the constructor boots a scene each time and Dispose ends it. A test sets speed or flags, starts
 * a line with Say, advances frames or seconds, then reads the writer's state. A line counts as
 * finished once its callback has run.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

public class WriterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SayDialog say;
    /// <summary>
    /// Texts of finished lines in the order their callbacks ran; a line still typing or waiting for
    /// input is absent.
    /// </summary>
    private readonly List<string> done = new();

    public WriterTests()
    {
        // The scene must be registered before Boot names it, and booted before Find can see its
        // dialog.
        host.Runtime.Scenes.Register("T", NarrativeHarness.BuildScene);
        host.Boot("T");
        say = GameObject.Find("SayDialog")!.GetComponent<SayDialog>()!;
        say.Writer.punctuationPause = 0.25f;
    }

    public void Dispose() => host.Dispose();

    private void Say(string text) => say.Say(text, "张", () => done.Add(text));

    /// <summary>
    /// Visible characters are speed times seconds, capped by the line's 30: 20 × 0.5 gives 10,
    /// while 99999999 × 0.02 stops at 30.
    /// </summary>
    [Theory]
    [InlineData(20, 0.5f, 10)]
    [InlineData(40, 0.5f, 20)]
    [InlineData(80, 0.25f, 20)]
    [InlineData(99999999, 0.02f, 30)]
    public void Writes_at_the_music_managers_speed_taken_at_line_start(int speed, float seconds, int visible)
    {
        NarrativeManager.Music.narrativeSpeed = speed;
        Say(new string('字', 30));
        NarrativeManager.Music.narrativeSpeed = 1; // a change mid-line waits for the next line
        host.RunFor(seconds);
        Assert.Equal(speed, say.Writer.writingSpeed);
        Assert.Equal(visible, say.Writer.VisibleCount);
        Say("下一句");
        Assert.Equal(1, say.Writer.writingSpeed);
    }

    [Fact]
    public void Pauses_after_punctuation_and_keeps_rich_text_tags_whole()
    {
        NarrativeManager.Music.narrativeSpeed = 99999999;
        // Tags add nothing to the visible count: 你, 好 and the comma make 3. The comma then holds
        // typing for 0.25 s, so 0.2 s later the count is still 3 and after a further 0.1 s it is
        // 5.
        Say("<color=#ff0000>你好</color>，世界");
        host.Step();
        Assert.Equal(3, say.Writer.VisibleCount);
        Assert.Equal("<color=#ff0000>你好</color>，", say.Writer.VisibleText);
        host.RunFor(0.2f);
        Assert.Equal(3, say.Writer.VisibleCount);
        host.RunFor(0.1f);
        Assert.Equal(5, say.Writer.VisibleCount);
        Assert.True(say.Writer.IsWaitingForInput);
    }

    [Fact]
    public void A_click_completes_the_line_and_the_next_one_ends_it()
    {
        NarrativeManager.Music.narrativeSpeed = 20;
        Say("一二三四五六七八九十");
        host.Step();
        // At 20 characters a second one step can't finish ten, so this click fills in the text but
        // leaves the line open. The callback waits for a second click.
        say.Input.SetDialogClickedFlag();
        host.Step();
        Assert.Equal(10, say.Writer.VisibleCount);
        Assert.True(say.Writer.IsWriting);
        Assert.Empty(done);
        say.Input.SetDialogClickedFlag();
        host.Step();
        Assert.Single(done);
        Assert.False(say.Writer.IsWriting);
    }

    [Fact]
    public void Clicks_during_the_click_delay_are_ignored_and_restart_it()
    {
        NarrativeManager.Music.narrativeSpeed = 99999999;
        say.Input.nextClickDelay = 0.5f;
        Say("一");
        host.Step();
        say.Input.SetDialogClickedFlag();   // ends the line, starts the delay
        host.Step();
        Assert.Single(done);
        Say("二");
        host.RunFor(0.4f);
        say.Input.SetDialogClickedFlag();   // inside the delay: ignored, delay restarts
        host.RunFor(0.4f);
        Assert.Single(done);
        say.Input.SetDialogClickedFlag();   // still inside the restarted delay
        // Running past the delay without a new click shows that the ignored ones were dropped, not
        // queued.
        host.RunFor(0.6f);
        Assert.Single(done);
        say.Input.SetDialogClickedFlag();
        host.Step(2);
        Assert.Equal(2, done.Count);
    }

    [Fact]
    public void Space_advances_unless_dialogue_input_is_banned()
    {
        NarrativeManager.Music.narrativeSpeed = 99999999;
        Say("一");
        host.Step();
        NarrativeManager.Music.banDialogueInput = true;
        // Key presses are scheduled for a coming frame, so the steps after must reach that frame.
        host.Input.Press(host.Frame + 1, Key.Space);
        host.Step(2);
        Assert.Empty(done);
        NarrativeManager.Music.banDialogueInput = false;
        host.Input.Press(host.Frame + 2, Key.Space);
        host.Step(3);
        Assert.Single(done);
    }

    [Fact]
    public void Auto_play_advances_exactly_once_per_line_however_many_listeners_there_are()
    {
        NarrativeManager.Music.narrativeSpeed = 99999999;
        int told = 0;
        // Three listeners are told of one finished line, yet the line must advance once, not three
        // times.
        for (int i = 0; i < 3; i++) say.Writer.AllWordsWritten += _ => told++;
        say.Writer.isAutoPlay = true;
        say.Writer.waitSecondBeforeNext = 0.5f;
        Say("一");
        host.RunFor(0.4f);
        Assert.Empty(done);
        host.RunFor(0.2f);
        Assert.Equal(new[] { "一" }, done);
        Assert.Equal(3, told);
        host.RunFor(2f);
        Assert.Single(done); // no line pending: the one advance was all

        // Auto-play switched off during the wait: the routine ends without a click.
        Say("二");
        host.RunFor(0.2f);
        say.Writer.isAutoPlay = false;
        host.RunFor(1f);
        Assert.Single(done);
    }

    [Fact]
    public void An_auto_advance_never_reaches_past_its_own_line()
    {
        NarrativeManager.Music.narrativeSpeed = 99999999;
        say.Writer.isAutoPlay = true;
        say.Writer.waitSecondBeforeNext = 0.5f;
        // Line one's callback starts line two. The click at 0.2 s ends line one, whose own wait
        // would have run out at 0.5 s. At 0.6 s line two has waited about 0.4 s and must still be
        // open; at 0.8 s it is done.
        say.Say("一", null, () => Say("二"));
        host.RunFor(0.2f);
        say.Input.SetDialogClickedFlag(); // the player ends line one early
        host.RunFor(0.4f);
        Assert.Empty(done);               // line two keeps its own full wait
        host.RunFor(0.2f);
        Assert.Equal(new[] { "二" }, done);
    }

    [Fact]
    public void Auto_wait_runs_in_scaled_time()
    {
        NarrativeManager.Music.narrativeSpeed = 99999999;
        say.Writer.isAutoPlay = true;
        say.Writer.waitSecondBeforeNext = 0.5f;
        // At thirty times speed the 0.5 s wait takes about 0.017 real seconds, so a few steps
        // cover it.
        Time.TimeScale = 30f;
        Say("一");
        host.Step(3);
        Assert.Single(done);
    }

    [Fact]
    public void Reset_panel_position_moves_the_punch_object()
    {
        var panel = new GameObject("Panel");
        say.Writer.punchObject = panel;
        say.Writer.ResetPanelPosition();
        Assert.Equal(new System.Numerics.Vector3(-800, 0, 0), panel.Transform.LocalPosition);
    }
}
