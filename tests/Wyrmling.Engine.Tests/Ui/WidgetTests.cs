/*
 * Checks input fields, progress bars, buttons, filled and covering images, group alpha, tweens and
 * the draw list as a user would meet them. Pointer and key tests first schedule input for coming
 * frames through F, then step the host far enough to play it, then look at the widget. Drawing
 * tests build the list and read the commands: positions, texture coordinates, colours and order.
 * The last ones check that a list can be built again and again without leftovers from earlier
 * builds, and that it keeps no object of an unloaded scene alive.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

public class WidgetTests : UiFixture
{
    /// <summary>
    /// The frame that the next step will run. It moves on with each step, so F + 1 means something
    /// else after one; input that belongs together is scheduled before stepping.
    /// </summary>
    private int F => Host.Frame + 1;

    /// <summary>
    /// The step after setting the text lets the field lay it out, so viewport, scroll range and bar
    /// are up to date for the caller.
    /// </summary>
    private InputField Field(string text)
    {
        var field = UiBuild.InputField("input", Canvas.Transform, Vector2.Zero, new Vector2(600, 204), 20);
        field.Text = text;
        Host.Step();
        return field;
    }

    [Fact]
    public void InputFieldTypesSelectsCopiesAndPastes()
    {
        var field = Field("abc");
        var p = ScreenCentre(field.Viewport!);
        Host.Input.Click(F, p);
        Host.Step(2);
        Assert.True(field.IsFocused);
        Assert.Equal(field.GameObject, Ui.Focused);

        // The click left the caret wherever it hit, so it is put at the end to make the typed
        // letters land behind abc.
        field.SetCaret(3);
        // The control character at the end must be dropped, as the next check shows.
        Host.Input.Type(F, "de\u0001");
        Host.Step();
        Assert.Equal("abcde", field.Text);
        Host.Input.Press(F, Key.Backspace);
        Host.Step();
        Assert.Equal("abcd", field.Text);

        // Shift+Left twice selects "cd"; Ctrl+C copies it; the end, Enter and Ctrl+V paste it on a new line.
        Host.Input.Press(F, Key.LeftShift, 3).Press(F, Key.Left).Press(F + 2, Key.Left);
        // Shift is held through all three frames, while the two Left presses are two frames apart
        // so that they count as separate presses.
        Host.Step(3);
        Assert.Equal("cd", field.SelectedText);
        Host.Input.Press(F, Key.LeftControl).Press(F, Key.C);
        Host.Step();
        Assert.Equal("cd", Host.Services.ClipboardText);
        // End comes first to give up the selection; otherwise Enter would replace the selected cd.
        Host.Input.Press(F, Key.End).Press(F + 1, Key.Enter).Press(F + 2, Key.LeftControl).Press(F + 2, Key.V);
        Host.Step(3);
        Assert.Equal("abcd\ncd", field.Text);
        // Four letters, the newline and the two pasted letters put the caret at 7.
        Assert.Equal(7, field.CaretPosition);

        // Select all and cut; copying with nothing selected leaves the clipboard alone.
        Host.Input.Press(F, Key.LeftControl, 2).Press(F, Key.A).Press(F + 1, Key.X);
        Host.Step(2);
        Assert.Equal("", field.Text);
        Assert.Equal("abcd\ncd", Host.Services.ClipboardText);
        field.Copy();
        Assert.Equal("abcd\ncd", Host.Services.ClipboardText);

        // A press elsewhere ends the edit.
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        // The field is 600 by 204 units in the middle of the window, so a point near the corner is
        // well outside it.
        Host.Input.Click(F, new Vector2(5, 5));
        Host.Step(2);
        Assert.False(field.IsFocused);
        // Tells an edit that ended with empty text from a listener that never ran, which would
        // leave null.
        Assert.Equal("", ended);
    }

    [Fact]
    public void InputFieldSelectsWithThePointerAndKeepsCaretLinesInView()
    {
        var field = Field(string.Join("\n", Enumerable.Range(1, 30).Select(i => "line " + i)));
        // Thirty lines of 24 make 720, far more than the 204 of the field, so there is something
        // to scroll.
        Assert.True(field.ScrollRange > 0);
        // A scroll of 1 is the top and 0 the bottom, so moving the caret to the end has to bring
        // it to 0.
        Near(1f, field.NormalizedScroll);
        field.ActivateInputField();
        field.SetCaret(field.Text.Length);
        Host.Step();
        Near(0f, field.NormalizedScroll);
        Near(0f, field.Scrollbar!.Value);

        // Dragging across the first visible line from its left edge selects from there.
        field.SetCaret(0);
        Host.Step();
        var layout = field.TextComponent!.Layout;
        var text = field.TextComponent.RectTransform;
        // Takes a point from the text's own space to window pixels, the space in which the mouse
        // is moved.
        Vector2 Screen(float x, float y)
        {
            var w = text.TransformPoint(new Vector3(x, y, 0));
            return new Vector2(w.X, w.Y);
        }
        var line = layout.Lines[0];
        // Just inside the left edge, nearest to the gap before the first character, and slightly
        // above the baseline so that it hits this line.
        var start = Screen(line.X + 0.1f, line.Baseline + 2);
        var end = Screen(line.X + line.Width + 30, line.Baseline + 2);
        // The button goes down at the start point and is held for three frames; the mouse jumps to
        // the end point in the last of them.
        Host.Input.MoveMouse(F, start).HoldButton(F, MouseButton.Left, 3).MoveMouse(F + 2, end);
        Host.Step(4);
        // The drag ends 30 past the line's end, yet the selection stops at its last character and
        // takes no newline.
        Assert.Equal("line 1", field.SelectedText);
        // Looks for the selection mark by its look: a see-through quad with more blue than red.
        Assert.Contains(Ui.BuildDrawList().AllCommands, c => c.Kind == UiDrawKind.Quad && c.Color.B > c.Color.R && c.Color.A < 1f);

        // The wheel scrolls the text; the bar follows.
        Host.Input.MoveMouse(F, ScreenCentre(field.Viewport!)).Scroll(F + 1, -2);
        // The mouse reaches the field one frame before the wheel turns, so the scroll finds the
        // field under the pointer.
        Host.Step(3);
        Assert.True(field.NormalizedScroll < 1f);
        Near(field.NormalizedScroll, field.Scrollbar.Value);
    }

    [Fact]
    public void AFieldHiddenWhileEditedStopsTakingKeys()
    {
        var field = Field("QUJD$");
        field.ActivateInputField();
        field.SetCaret(5);
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        // No step follows before the checks: hiding the field must end the edit, clear the focus
        // and report the text at once.
        field.GameObject.SetActive(false);
        Assert.False(field.IsFocused);
        Assert.Null(Ui.Focused);
        Assert.Equal("QUJD$", ended);
        field.GameObject.SetActive(true);
        // Showing the field again does not give the focus back, so the typed letter must go
        // nowhere.
        Host.Input.Type(F, "x");
        Host.Step();
        Assert.Equal("QUJD$", field.Text);
    }

    [Fact]
    public void AGroupForbiddingInteractionKeepsTheFieldAndItsBarStill()
    {
        var field = Field(string.Join("\n", Enumerable.Range(1, 30).Select(i => "line " + i)));
        var group = field.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Host.Input.Click(F, ScreenCentre(field.Viewport!));
        Host.Step(2);
        Assert.False(field.IsFocused);
        Assert.Equal(0, field.CaretPosition);
        var handle = UiSystem.ScreenBounds(field.Scrollbar!.Handle!);
        // A drag long enough to scroll the text to its end if the bar took it.
        Host.Input.MoveMouse(F, handle.Center).HoldButton(F, MouseButton.Left, 4).MoveMouse(F + 2, handle.Center - new Vector2(0, 400));
        Host.Step(6);
        Assert.Equal(1f, field.NormalizedScroll);
        // The counter-check: the same click works once the group allows it, so the failure before
        // was due to the group and not to a missed target.
        group.Interactable = true;
        Host.Input.Click(F, ScreenCentre(field.Viewport!));
        Host.Step(2);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void ReadOnlyFieldsStillCopy()
    {
        var field = Field("QUJD$");
        field.ReadOnly = true;
        field.ActivateInputField();
        field.SelectAll();
        // Both adding and deleting are tried while everything is selected, which would change the
        // text if either got through.
        Host.Input.Type(F, "x").Press(F, Key.Backspace);
        Host.Step();
        Assert.Equal("QUJD$", field.Text);
        field.Copy();
        Assert.Equal("QUJD$", Host.Services.ClipboardText);
        field.ReadOnly = false;
        field.Multiline = false;
        Host.Services.ClipboardText = "a\r\nb";
        // Everything is still selected, so the paste replaces the whole text. With a single line
        // allowed, both the carriage return and the newline are dropped.
        field.Paste();
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void ProgressBarAnimatesToItsValue()
    {
        var bar = UiBuild.ProgressBar("bar", Canvas.Transform, Vector2.Zero, new Vector2(400, 30), Color.Black, Color.Green);
        bar.SetImmediate(0.2f);
        Near(0.2f, bar.Fill!.FillAmount);
        bar.FillSpeed = 1f;
        bar.Value = 0.8f;
        Host.RunFor(0.25f);
        // At 1 per second, a quarter of a second leads from 0.2 to about 0.45. The range leaves
        // room for whole frames.
        Assert.True(bar.DisplayedValue > 0.35f && bar.DisplayedValue < 0.5f, bar.DisplayedValue.ToString());
        Assert.True(bar.IsAnimating);
        Host.RunFor(1f);
        // Exact, because the animation must stop on its target and not beside or beyond it.
        Assert.Equal(0.8f, bar.DisplayedValue);
        Assert.Equal(0.8f, bar.Fill.FillAmount);
        bar.Value = 2f;
        // Values beyond the end are held to 1.
        Assert.Equal(1f, bar.Value);
        // The drawn quad covers the filled share of the bar.
        bar.SetImmediate(0.5f);
        // The fill is drawn after the bar's background, so it is the last command.
        var fill = Ui.BuildDrawList().AllCommands.Last();
        // P3 and P0 are the quad's right and left ends, so their distance is its drawn width.
        Near(UiSystem.ScreenBounds(bar.Fill.RectTransform).Width * 0.5f, fill.P3.X - fill.P0.X);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTree()
    {
        var outer = UiBuild.Rect("outer", Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiBuild.Rect("inner", outer, Vector2.Zero, new Vector2(50, 50));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiBuild.Image(inner, new Color(1, 0, 0, 0.8f));
        var quad = Ui.BuildDrawList().AllCommands.Single();
        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Near(0.2f, quad.Color.A, 1e-4f);
        outer.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0;
        // At zero, nothing is listed at all, not even a quad that cannot be seen.
        Assert.Empty(Ui.BuildDrawList().AllCommands);
    }

    [Fact]
    public void UiTweensEndExactlyOnTheirTargets()
    {
        var rt = UiBuild.Rect("r", Canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        var img = UiBuild.Image(rt, Color.White);
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        rt.TweenAnchorPos(new Vector2(-261, 0), 0.25f);
        rt.TweenSize(new Vector2(344, 20), 0.3f);
        // Runs together with the tween of X and Y on the same rectangle; neither may stop the
        // other or overwrite its axis.
        rt.TweenAnchorPosZ(-50, 0.2f);
        img.TweenColor(Color.Red, 0.2f);
        group.TweenAlpha(1f, 0.35f);
        Host.RunFor(0.1f);
        Assert.True(group.Alpha is > 0 and < 1);
        // 0.6 seconds in all, longer than the longest tween of 0.35, so all must have ended
        // exactly on their targets.
        Host.RunFor(0.5f);
        Assert.Equal(new Vector2(-261, 0), rt.AnchoredPosition);
        Assert.Equal(new Vector2(344, 20), rt.SizeDelta);
        Assert.Equal(-50f, rt.AnchoredPosition3D.Z);
        Assert.Equal(Color.Red, img.Color);
        Assert.Equal(1f, group.Alpha);
        // Kinds group them: killing the position tweens leaves the size ones.
        rt.TweenAnchorPosX(0, 1f);
        rt.TweenSize(Vector2.One, 1f);
        // The count is 1 because the earlier position tweens are finished and only the new X tween
        // is left.
        Assert.Equal(1, Host.Runtime.Tweens.Kill(rt, TweenKind.Position));
        Assert.True(Host.Runtime.Tweens.IsTweening(rt, TweenKind.Size));
    }

    [Fact]
    public void TouchDrivesThePointerLikeTheLeftButton()
    {
        var button = UiBuild.Button("b", Canvas.Transform, Vector2.Zero, new Vector2(200, 80), "OK", Color.Gray);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var p = ScreenCentre((RectTransform)button.Transform);
        // Down in one frame and up in the next at the same point, which has to make one click and
        // not a second from the mouse side.
        Host.Input.Touch(F, 0, p, TouchPhase.Began).Touch(F + 1, 0, p, TouchPhase.Ended);
        Host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void FilledImagesCropTheirPicture()
    {
        var rt = UiBuild.Rect("r", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var img = UiBuild.Image(rt, Color.White, Sprite.Load("ui/bar"));
        img.Type = ImageType.Filled;
        img.FillAmount = 0.25f;
        var q = Ui.BuildDrawList().AllCommands.Single();
        // The picture is cut, not squeezed: a quarter of the width shows a quarter of the picture.
        Near(0.25f, q.UvMax.X);
        Near(UiSystem.ScreenBounds(rt).Width / 4, q.P3.X - q.P0.X);
        img.FillMethod = FillMethod.Vertical;
        img.FillOrigin = 1;
        q = Ui.BuildDrawList().AllCommands.Single();
        Near(0f, q.UvMin.Y);
        Near(0.25f, q.UvMax.Y);
        // Vertical filling from origin 1 keeps the top quarter. V runs down the picture while Y
        // runs up the window, so V goes from 0 to 0.25 and the quad's upper edge stays at the top
        // of the rectangle.
        Near(UiSystem.ScreenBounds(rt).Y + UiSystem.ScreenBounds(rt).Height, q.P1.Y);
        img.FillAmount = 0;
        Assert.Empty(Ui.BuildDrawList().AllCommands);
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 1f, 0f, 1f)] // same shape: the whole picture
    [InlineData(1080, 1080, 0.21875f, 0.78125f, 0f, 1f)] // square: the middle of its width
    [InlineData(1920, 540, 0f, 1f, 0.25f, 0.75f)] // wide band: the middle of its height
    public void A_covering_image_keeps_its_picture_shape_and_crops_it_evenly(float w, float h, float u0, float u1, float v0, float v1)
    {
        // The picture is 1920 by 1080. A square of 1080 can show 1080 / 1920 = 0.5625 of its
        // width, and the remaining 0.4375 is split into 0.21875 on each side. The band of 540
        // shows half the height and loses a quarter above and below.
        var rt = UiBuild.Rect("backdrop", Canvas.Transform, Vector2.Zero, new Vector2(w, h));
        var img = UiBuild.Image(rt, Color.White, new Sprite(StandInPictures.Background("Backgrounds/Cover", 1920, 1080)));
        img.CoverRect = true;
        var q = Ui.BuildDrawList().AllCommands.Single();
        Near(u0, q.UvMin.X);
        Near(u1, q.UvMax.X);
        Near(v0, q.UvMin.Y);
        Near(v1, q.UvMax.Y);
    }

    [Fact]
    public void TheFieldsOwnBarScrollsItByDragAndByClick()
    {
        var field = UiBuild.InputField("input", Canvas.Transform, Vector2.Zero, new Vector2(600, 204), 20);
        field.Text = string.Join("\n", Enumerable.Range(1, 30).Select(i => "line " + i));
        Host.Step(2);
        var bar = field.Scrollbar!;
        var handle = UiSystem.ScreenBounds(bar.Handle!);
        var track = UiSystem.ScreenBounds((RectTransform)bar.Transform);
        Assert.Equal(1f, bar.Value);
        // The second move goes 50 pixels below the track, so the handle has to stop at the end:
        // the checks want exactly 0.
        Host.Input.MoveMouse(F, handle.Center).HoldButton(F, MouseButton.Left, 4)
            .MoveMouse(F + 1, handle.Center - new Vector2(0, 20)).MoveMouse(F + 2, new Vector2(handle.Center.X, track.Y - 50));
        Host.Step(6);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(0f, field.NormalizedScroll);
        // A press on the track near its top jumps back up.
        Host.Input.Click(F, new Vector2(track.Center.X, track.Y + track.Height - 2));
        // Only more than 0.9 is asked for, since the press is 2 pixels below the track's upper
        // end.
        Host.Step(3);
        Assert.True(field.NormalizedScroll > 0.9f, field.NormalizedScroll.ToString());
    }

    [Fact]
    public void A_draw_list_built_again_into_the_same_list_is_the_list_a_fresh_build_makes()
    {
        var label = UiBuild.Text(UiBuild.Rect("Label", Canvas.Transform, Vector2.Zero, new Vector2(400, 60)), "渊兽 one", 28);
        var box = UiBuild.Image(UiBuild.Rect("Box", Canvas.Transform, new Vector2(0, 100), new Vector2(50, 50)), Color.White);
        Canvas? above = null;
        // The same list goes through all the steps, which grow, shrink and drop batches in turn,
        // so commands of a longer build before would show up in a shorter one.
        var kept = new UiDrawList();
        var steps = new (string What, Action Change)[]
        {
            ("first build", () => { }),
            ("text grown", () => label.Content = "渊兽 one two three"),
            ("canvas added", () =>
            {
                above = UiBuild.Canvas("Above", sortingOrder: 1);
                UiBuild.Image(UiBuild.Rect("Cover", above.Transform, Vector2.Zero, new Vector2(80, 80)), new Color(0, 0, 0, 0.5f));
            }),
            ("text shrunk", () => label.Content = "一"),
            ("image hidden", () => box.GameObject.SetActive(false)),
            ("canvas gone", () => { GameObject.Destroy(above!.GameObject); Host.Step(); }),
        };
        // The steps build on each other: the last one destroys the canvas that the third one made.
        foreach (var (what, change) in steps)
        {
            change();
            Host.Step();
            var fresh = Ui.BuildDrawList();
            // The call must fill and return the list it was given, not a new one.
            Assert.Same(kept, Ui.BuildDrawList(kept));
            Assert.True(fresh.Batches.Select(b => b.Canvas).SequenceEqual(kept.Batches.Select(b => b.Canvas)), what);
            Assert.True(fresh.AllCommands.SequenceEqual(kept.AllCommands), what);
        }
    }

    [Fact]
    public void Each_build_lists_only_what_the_trees_hold_now_in_sorting_order()
    {
        // Each batch is named by the colour's red of its quads, so a batch left over from the build before shows.
        Image Quad(Transform parent, float red) => UiBuild.Image(UiBuild.Rect("q" + red, parent, Vector2.Zero, new Vector2(10, 10)), new Color(red, 0, 0, 1));
        Quad(Canvas.Transform, 0.1f);
        // Made before the nested canvas but with a higher order, so the batches can only come out
        // right if they are sorted.
        var high = UiBuild.Canvas("High", sortingOrder: 3);
        Quad(high.Transform, 0.3f);
        Quad(high.Transform, 0.31f);
        var nested = UiBuild.Canvas("Nested", sortingOrder: 2, parent: Canvas.Transform);
        // Gives the nested canvas a batch of its own; without it, its quads are drawn among those
        // of its parent.
        nested.OverrideSorting = true;
        var nestedQuad = Quad(nested.Transform, 0.2f);
        // Writes the list as text, with red times 100 for each quad and a bar between batches. An
        // empty batch leaves nothing behind its bar.
        string Listed() => string.Join(" | ", Ui.BuildDrawList().Batches.Select(b => string.Join(",", b.Commands.Select(c => MathF.Round(c.Color.R * 100)))));
        // An emptied canvas keeps its batch, hence the bar at the end. In the last step the nested
        // canvas is drawn in its place in the tree, before the quad added later, which gives
        // 10,20,11.
        var steps = new (string What, Action Change, string Expected)[]
        {
            ("built", () => { }, "10 | 20 | 30,31"),
            ("nested above the rest", () => nested.SortingOrder = 5, "10 | 30,31 | 20"),
            ("a quad more in the root", () => Quad(Canvas.Transform, 0.11f), "10,11 | 30,31 | 20"),
            ("nested emptied", () => nestedQuad.GameObject.SetActive(false), "10,11 | 30,31 | "),
            ("high canvas gone", () => { GameObject.Destroy(high.GameObject); Host.Step(); }, "10,11 | "),
            ("nested drawn with its parent", () => { nested.OverrideSorting = false; nestedQuad.GameObject.SetActive(true); }, "10,20,11"),
        };
        foreach (var (what, change, expected) in steps)
        {
            change();
            Host.Step();
            Assert.True(expected == Listed(), $"{what}: {Listed()}");
        }
    }

    [Fact]
    public void A_built_draw_list_keeps_nothing_of_a_scene_that_went()
    {
        Host.Runtime.Scenes.Register("Next", _ => { });
        // The image is made in a method of its own, and only a weak reference comes back, so this
        // test does not keep it alive itself.
        var gone = DrawnOnce();
        Host.Runtime.Scenes.LoadScene("Next");
        Host.Step(2);
        // Builds once more in the new scene, after which nothing kept for building may still lead
        // to the old image.
        Ui.BuildDrawList();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers of the first round had still kept
        // reachable.
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the old scene's image is still held");
    }

    // An image of the current scene, listed by one build; no reference to it is left on this stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<Image> DrawnOnce()
    {
        var canvas = UiBuild.Canvas("Doomed");
        var image = UiBuild.Image(UiBuild.Rect("Picture", canvas.Transform, Vector2.Zero, new Vector2(10, 10)), Color.White);
        // Proves that the canvas was really listed; without that, the later check would say
        // nothing about the draw list.
        Assert.Contains(Ui.BuildDrawList().Batches, b => b.Canvas == canvas);
        return new WeakReference<Image>(image);
    }
}
