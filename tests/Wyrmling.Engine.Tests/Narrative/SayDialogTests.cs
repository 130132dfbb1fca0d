/*
 * Checks the say dialog's fading and name plates, and the menu dialog's buttons and keyboard
 * control. Both classes boot a fresh host for each test with the scene from
 * NarrativeHarness.BuildScene and find their dialog by object name. No flowchart is loaded: the
 * tests call the dialogs directly and advance them with RunFor and Step.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

public class SayDialogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SayDialog say;

    public SayDialogTests()
    {
        host.Runtime.Scenes.Register("T", NarrativeHarness.BuildScene);
        host.Boot("T");
        say = GameObject.Find("SayDialog")!.GetComponent<SayDialog>()!;
        // Slow enough that a ten-character line is not finished while the fade-in is being
        // measured.
        NarrativeManager.Music.narrativeSpeed = 20;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Fades_in_while_writing_and_out_after_the_cool_down_then_deactivates()
    {
        say.Say("一二三四五六七八九十", null, null);
        host.RunFor(0.1f);
        // 0.1 s of a 0.25 s fade gives about 0.4; the range leaves room for frame steps.
        Assert.InRange(say.Alpha, 0.3f, 0.5f);      // 0.25 s fade
        host.RunFor(0.2f);
        Assert.Equal(1f, say.Alpha);
        // It takes two clicks to finish the say, each with a frame of its own, because the flag
        // has to be consumed before it is set again.
        say.Input.SetDialogClickedFlag();
        host.Step();
        say.Input.SetDialogClickedFlag();
        host.Step();
        Assert.False(say.Writer.IsWriting);
        host.RunFor(0.08f);
        Assert.Equal(1f, say.Alpha);                 // cool-down of 0.1 s first
        // Together with the 0.08 s before it this makes 0.38 s, more than the 0.1 s cool-down plus
        // the 0.25 s fade.
        host.RunFor(0.3f);
        Assert.Equal(0f, say.Alpha);
        Assert.False(say.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pinned_alpha_holds_whatever_the_writer_does_until_automatic_alpha_resumes()
    {
        say.Say("一二三四五六七八九十", null, null);
        say.SetTargetAlpha(0f);
        host.RunFor(0.5f);
        Assert.True(say.Writer.IsWriting);
        Assert.Equal(0f, say.Alpha);
        Assert.True(say.GameObject.ActiveSelf);      // pinned: stays active at 0
        // The line is still being written, so automatic alpha aims at 1 again, and 0.3 s is enough
        // for the whole fade.
        say.StartUpdatingAlpha();
        host.RunFor(0.3f);
        Assert.Equal(1f, say.Alpha);

        say.fadeDuration = 0f;                        // no fade: alpha jumps
        say.SetTargetAlpha(0.5f);
        host.Step();
        Assert.Equal(0.5f, say.Alpha);
    }

    [Theory]
    [InlineData("简体中文", true, false)]
    [InlineData("English", false, true)]
    public void Each_language_keeps_one_name_plate(string language, bool shortKept, bool longKept)
    {
        var shortPlate = new GameObject("NameShort", parent: say.Transform);
        var longPlate = new GameObject("NameLong", parent: say.Transform);
        say.nameBackground = shortPlate;
        say.nameBackgroundLong = longPlate;
        // Chinese keeps the short plate and English the long one. The other plate is destroyed,
        // not hidden, which shows after the following step.
        say.SetLanguage(language);
        host.Step();
        Assert.Equal(language, say.sayLanguage);
        Assert.Equal(shortKept, !shortPlate.IsDestroyed);
        Assert.Equal(longKept, !longPlate.IsDestroyed);
        Assert.Same(shortKept ? shortPlate : longPlate, say.NamePlate);
    }

    [Fact]
    public void Language_layout_needs_both_name_plates()
    {
        say.nameBackground = new GameObject("NameShort", parent: say.Transform);
        // With nameBackgroundLong unset the call neither records the language nor destroys the
        // plate that exists.
        say.SetLanguage("English");
        host.Step();
        Assert.Equal("", say.sayLanguage);
        Assert.False(say.nameBackground.IsDestroyed);
    }
}

public class MenuDialogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MenuDialog menu;
    private readonly List<int> chosen = new();

    public MenuDialogTests()
    {
        host.Runtime.Scenes.Register("T", NarrativeHarness.BuildScene);
        host.Boot("T");
        menu = GameObject.Find("MenuDialog")!.GetComponent<MenuDialog>()!;
        menu.keyboardNavigation = true;
        // Each test starts with three choices on show. The callback receives the number of the
        // choice counted from 1, while Highlighted counts from 0.
        menu.Show(new[] { "一", "二", "三" }, chosen.Add);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Choices_are_buttons_tagged_under_the_button_group()
    {
        var options = GameObject.FindGameObjectsWithTag("MenuOption");
        Assert.Equal(3, options.Count);
        Assert.All(options, o => Assert.Equal("ButtonGroup", o.Transform.Parent!.GameObject.Name));
        GameObject.Find("Option1")!.SendMessage("Click");
        Assert.Equal(new[] { 1 }, chosen);
        Assert.False(menu.IsShowing);
        // IsShowing turns false at once, but the buttons leave the scene with the next frame.
        host.Step();
        Assert.Empty(GameObject.FindGameObjectsWithTag("MenuOption"));
    }

    [Fact]
    public void Keyboard_highlights_wraps_and_takes_a_choice_and_the_pointer_drops_the_highlight()
    {
        // Input is scheduled for a frame number, so the key is set for the coming frame and the
        // step then runs it.
        void Press(Key k) { host.Input.Press(host.Frame + 1, k); host.Step(); }
        Press(Key.Down);
        Assert.Equal(0, menu.Highlighted);
        // W moves up and wraps from the first choice, 0, to the last, 2. S then moves down and
        // wraps from 2 to 0.
        Press(Key.W);
        Assert.Equal(2, menu.Highlighted);
        Press(Key.S);
        Assert.Equal(0, menu.Highlighted);
        host.Input.MoveMouse(host.Frame + 1, new System.Numerics.Vector2(5, 5));
        host.Step();
        Assert.Equal(-1, menu.Highlighted);
        // With no highlight, -1, Space takes nothing. Down highlights the first choice again, and
        // the next Space takes it as number 1.
        Press(Key.Space);
        Press(Key.Down);
        Assert.Empty(chosen);
        Press(Key.Space);
        Assert.Equal(new[] { 1 }, chosen);
    }
}
