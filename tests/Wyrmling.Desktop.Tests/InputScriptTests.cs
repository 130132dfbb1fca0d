/*
 * Tests the reader of replay scripts, whose lines give a frame, an action and its arguments. Parse
 * returns a script, or null with the reasons in the error list, and the script then answers
 * Poll(frame) with the keys, buttons and wheel of that frame. Most tests stop at these answers.
 * The last one feeds the script to a headless runtime as its input source, so a click has to
 * travel through the interface to a button.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Tests;

/// <summary>The `--input` replay: its line format, its errors, and canvas units that fit any window.</summary>
public class InputScriptTests
{
    /// <summary>
    /// Fixes the file name and a 1600x900 window size, and passes the caller's list on to collect
    /// errors.
    /// </summary>
    private static InputScript? Parse(List<string> errors, params string[] lines) =>
        InputScript.Parse("replay.txt", lines, () => (1600, 900), errors);

    [Theory]
    [InlineData("0 key Enter", 1)]
    [InlineData("x key Enter", 1)]
    [InlineData("5 key NoSuchKey", 1)]
    [InlineData("5 key Enter 0", 1)]
    [InlineData("5 click 10", 1)]
    [InlineData("5 click 10 20 middle", 1)]
    [InlineData("5 move 10 y", 1)]
    [InlineData("5 scroll up", 1)]
    [InlineData("5 jump 1 2", 1)]
    public void A_line_that_cannot_be_read_is_an_error_naming_file_and_line(string bad, int count)
    {
        // The bad line comes fourth, after a comment, a blank line and a good line. The expected
        // prefix replay.txt:4: therefore holds only if skipped lines are counted too, and the null
        // result shows that one bad line rejects the whole script.
        var errors = new List<string>();
        Assert.Null(Parse(errors, "# a comment", "", "3 key Space", bad));
        Assert.Equal(count, errors.Count);
        Assert.StartsWith("replay.txt:4: ", errors[0]);
        Assert.EndsWith(bad, errors[0]);
    }

    [Theory]
    [InlineData("1", Key.Alpha1)]
    [InlineData("enter", Key.Enter)]
    [InlineData("Return", Key.Enter)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("leftshift", Key.LeftShift)]
    [InlineData("Q", Key.Q)]
    public void Keys_go_by_the_engine_names_and_digits(string name, Key key) => Assert.Equal(key, InputScript.KeyNamed(name));

    /// <summary>
    /// A single digit such as 1 names Alpha1, but a longer number is no key code.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("12")]
    [InlineData("0x1")]
    public void Names_that_are_no_key_are_refused(string name) => Assert.Null(InputScript.KeyNamed(name));

    [Fact]
    public void Keys_are_held_for_their_frames_and_the_last_frame_covers_every_event()
    {
        var errors = new List<string>();
        var script = Parse(errors, "2 key Alpha2 3", "4 click 100 100", "9 scroll -1.5", "6 move 1 1")!;
        Assert.Empty(errors);
        // The lines are out of frame order: the last one is for frame 6, yet the scroll at 9 sets
        // the end.
        Assert.Equal(9, script.LastFrame);
        // A hold of 3 from frame 2 covers frames 2, 3 and 4, so frames 1 and 5 read false.
        Assert.Equal(new[] { false, true, true, true, false }, Enumerable.Range(1, 5).Select(f => script.Poll(f).HeldKeys.Contains(Key.Alpha2)));
        Assert.True(script.Poll(4).HeldButtons[0]);
        Assert.False(script.Poll(5).HeldButtons[0]);
        Assert.Equal(-1.5f, script.Poll(9).Wheel);
    }

    /// <summary>A button placed from the bottom left of the canvas is hit by the same script line in windows of any shape.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_click_in_canvas_units_hits_the_same_button_in_any_window(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.App.ScreenWidth = width;
        host.Runtime.App.ScreenHeight = height;
        var clicks = new List<MouseButton>();
        host.Runtime.Scenes.Register("Board", _ =>
        {
            var canvas = UiBuild.Canvas("Board");
            // The target sits at (300, 200) and is 60 wide, so a click at x 340 is 40 units off,
            // past the half width of 30, and must add nothing to the list.
            var rt = UiBuild.Rect("Target", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(300, 200), new Vector2(60, 40));
            UiBuild.Image(rt, Color.White);
            rt.GameObject.AddComponent<EventTrigger>().Add(PointerEventType.Click, d => clicks.Add(d.Button));
        });
        var errors = new List<string>();
        var script = InputScript.Parse("replay.txt", new[] { "3 click 300 200", "6 click 300 200 right", "9 click 340 200" }, () => (width, height), errors)!;
        host.Runtime.SetInputSource(script);
        host.Boot("Board");
        // Twelve steps run past the last scripted click at frame 9, which gives the miss its
        // chance to register wrongly.
        host.Step(12);
        Assert.Equal(new[] { MouseButton.Left, MouseButton.Right }, clicks);
    }
}
