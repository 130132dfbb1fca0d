/*
 * Scripts mouse and key input against a headless UI and checks what the pointer pass makes of it:
 * which object is hovered, which events handlers hear and in what order, and which button or
 * scroll state results. A test builds rectangles on the fixture's canvas, queues input for coming
 * frames, then steps the host so the queued frames run. Results are read back through a PointerLog
 * on the target, Ui.Hovered and Ui.Raycast. Input must be queued before the step that reaches its
 * frame. The first class covers event order, stacking, masks and buttons; the second covers
 * objects that vanish while hovered, pressed or dragged.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

public class PointerEventTests : UiFixture
{
    /// <summary>
    /// Builds a rectangle that can be hit and can be heard: the image gives raycasts something to
    /// find, and the log records the events. Leave out the image and the pointer passes through.
    /// </summary>
    private (RectTransform rt, PointerLog log) Target(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var rt = UiBuild.Rect(name, parent, pos, size);
        UiBuild.Image(rt, Color.White);
        return (rt, rt.GameObject.AddComponent<PointerLog>());
    }

    /// <summary>
    /// The number of the next frame to run. It is computed on each read, so it moves on after a
    /// step; tests that schedule several frames ahead copy it into a local first.
    /// </summary>
    private int F => Host.Frame + 1;

    [Fact]
    public void EnterDownUpClickExitInOrder()
    {
        var (rt, log) = Target("a", Canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        var inside = ScreenCentre(rt);
        int f = F;
        // With f the first stepped frame: enter at f, press at f+1, release and click at f+2,
        // since a hold without a length lasts one frame, then exit at f+3. Step(4) runs exactly f
        // to f+3.
        Host.Input.MoveMouse(f, inside).HoldButton(f + 1, MouseButton.Left).MoveMouse(f + 3, new Vector2(5, 5));
        Host.Step(4);
        Assert.Equal(new[] { "enter", "down Left", "up Left", "click Left", "exit" }, log.Events);
    }

    [Fact]
    public void ClickReportsTheButtonAndNeedsReleaseOverTheSameTarget()
    {
        var (a, logA) = Target("a", Canvas.Transform, new Vector2(-300, 0), new Vector2(200, 100));
        var (b, logB) = Target("b", Canvas.Transform, new Vector2(300, 0), new Vector2(200, 100));
        int f = F;
        Host.Input.Click(f, ScreenCentre(a), MouseButton.Right);
        // Pressed on a, released over b: no click (the move is under the drag threshold only once it is far).
        Host.Input.MoveMouse(f + 3, ScreenCentre(a)).HoldButton(f + 3, MouseButton.Left, 2).MoveMouse(f + 4, ScreenCentre(b));
        // The left button is down for f+3 and f+4 and comes up at f+5, when the pointer is already
        // over b. Seven frames run f to f+6, so the release is included.
        Host.Step(7);
        Assert.Contains("click Right", logA.Events);
        Assert.Single(logA.Events, e => e.StartsWith("click", StringComparison.Ordinal));
        Assert.DoesNotContain(logB.Events, e => e.StartsWith("click", StringComparison.Ordinal));
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndEndsOnRelease()
    {
        var (rt, log) = Target("a", Canvas.Transform, Vector2.Zero, new Vector2(400, 200));
        var c = ScreenCentre(rt);
        int f = F;
        // Held for five frames, f to f+4, so the release falls at f+5 and the seven steps below
        // include it.
        Host.Input.MoveMouse(f, c).HoldButton(f, MouseButton.Left, 5)
            .MoveMouse(f + 1, c + new Vector2(4, 0))      // under the threshold
            .MoveMouse(f + 2, c + new Vector2(30, 0))
            .MoveMouse(f + 3, c + new Vector2(60, 0));
        Host.Step(7);
        // A drag does not cancel the click: the release is still over the pressed target, so click
        // follows up, and end-drag comes last. The 4-pixel move leaves no trace in the log.
        Assert.Equal(new[] { "enter", "down Left", "begin-drag", "drag", "drag", "up Left", "click Left", "end-drag" }, log.Events);
    }

    [Fact]
    public void EventsBubbleToTheNearestHandler()
    {
        var (parent, log) = Target("parent", Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        // The child has an image but no log, so it takes the hit while its events travel up to the
        // parent's log.
        var child = UiBuild.Rect("child", parent, Vector2.Zero, new Vector2(100, 100));
        UiBuild.Image(child, Color.Red);
        int f = F;
        Host.Input.Click(f, ScreenCentre(child)).Scroll(f + 2, -1);
        Host.Step(4);
        Assert.Equal(new[] { "enter", "down Left", "up Left", "click Left", "scroll -1" }, log.Events);
        // Hovered names the object that was hit, not the ancestor that handled the event.
        Assert.Equal(child.GameObject, Ui.Hovered);
    }

    [Fact]
    public void TopmostTargetFollowsSortingOrderAndBlockingGroups()
    {
        var (under, logUnder) = Target("under", Canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        var high = UiBuild.Canvas("High", 5);
        var cover = UiBuild.Stretch("Cover", high.Transform);
        var coverImage = UiBuild.Image(cover, Color.Clear);
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        Host.Step();
        var p = ScreenCentre(under);
        // Queued once; the pointer then rests at p for the remaining steps, so later changes of
        // hover come from changes to the canvases and not from movement.
        Host.Input.MoveMouse(F, p);
        // The pointer pass of the next frame hovers what a raycast finds on top.
        void Hits(GameObject expected)
        {
            // The raycast is checked before the step, so it must reflect a change at once, while
            // Hovered only catches up when the next frame's pointer pass runs.
            Assert.Equal(expected, Ui.Raycast(p)?.GameObject);
            Host.Step();
            Assert.Equal(expected, Ui.Hovered);
        }

        // A transparent full-screen cover on a higher canvas takes the pointer.
        Assert.Equal(coverImage, Ui.Raycast(p));
        Hits(cover.GameObject);
        group.BlocksRaycasts = false;
        Hits(under.GameObject);
        group.BlocksRaycasts = true;
        // The group blocks raycasts again here, so only the image's own flag can let the pointer
        // through.
        coverImage.RaycastTarget = false;
        Hits(under.GameObject);
        coverImage.RaycastTarget = true;
        Hits(cover.GameObject);

        // Lower the cover's canvas below the first one: the target wins again.
        high.SortingOrder = -1;
        Hits(under.GameObject);

        // A nested canvas overriding its sorting order lifts its children above the cover.
        high.SortingOrder = 5;
        // The canvas goes on the target itself. Its order of 10 beats the cover's 5, though the
        // canvas it sits in stays below.
        var nested = under.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        Hits(under.GameObject);

        // Disabling a canvas' raycaster makes it ignore the pointer.
        nested.OverrideSorting = false;
        high.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Hits(under.GameObject);

        int f = F;
        Host.Input.Click(f, p);
        Host.Step(2);
        // The log also holds the enters and exits caused by the earlier switches, so only the
        // presence of the click is checked.
        Assert.Contains("click Left", logUnder.Events);
    }

    [Fact]
    public void CameraCanvasesOfOneOrderStackByPlaneDistance()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        // Both canvases get order 4 and a full-size cover, which leaves plane distance as the
        // thing that separates them.
        Canvas Bound(string name, float distance)
        {
            var c = UiBuild.Canvas(name, 4);
            c.RenderMode = CanvasRenderMode.Camera;
            c.WorldCamera = cam;
            c.PlaneDistance = distance;
            UiBuild.Image(UiBuild.Stretch("Cover", c.Transform), Color.White);
            return c;
        }
        var near = Bound("Near", 1);
        var far = Bound("Far", 100);
        Host.Step();
        var p = new Vector2(800, 450);
        // The hit is the Cover image, so its parent is the canvas that won.
        Assert.Equal(near.GameObject, Ui.Raycast(p)!.Transform.Parent!.GameObject);
        var batches = Ui.BuildDrawList().Batches;
        // Later batches paint over earlier ones, so the nearer canvas needs the higher index. This
        // ties drawing order to the raycast order checked above.
        Assert.True(batches.FindIndex(b => b.Canvas == near) > batches.FindIndex(b => b.Canvas == far));
        // Sorting order still comes first, and overlays lie over every camera canvas.
        far.SortingOrder = 5;
        Assert.Equal(far.GameObject, Ui.Raycast(p)!.Transform.Parent!.GameObject);
        var (overlay, _) = Target("overlay", Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        Assert.Equal(overlay.GameObject, Ui.Raycast(p)!.GameObject);
    }

    [Fact]
    public void ButtonsClickOnlyWhenInteractable()
    {
        var button = UiBuild.Button("b", Canvas.Transform, Vector2.Zero, new Vector2(200, 80), "OK", Color.Gray);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var p = ScreenCentre(button.GetComponent<Image>()!.RectTransform);
        Host.Input.MoveMouse(F, p);
        Host.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);
        // A one-frame hold: the first step shows the pressed state, the second releases the button
        // and raises the click.
        Host.Input.HoldButton(F, MouseButton.Left);
        Host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        Host.Step();
        Assert.Equal(1, clicks);

        // The pointer still rests on the button, so the full press and release below would count
        // as a click if the group did not disable it.
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Host.Input.HoldButton(F, MouseButton.Left);
        Host.Step(2);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        group.Interactable = true;
        button.Interactable = false;
        // A click made from code obeys the button's own flag too; the group was switched back on
        // first so that this flag alone blocks it.
        button.Click();
        Assert.Equal(1, clicks);
        button.Interactable = true;
        button.IsSelected = true;
        // The pointer has to leave the button, otherwise hover would still bear on the state being
        // checked.
        Host.Input.MoveMouse(F, Vector2.Zero);
        Host.Step();
        Assert.Equal(SelectionState.Selected, button.State);
    }

    [Fact]
    public void SpriteSwapShowsTheStatePicture()
    {
        Sprite S(string n) => Sprite.Load(n)!;
        var button = UiBuild.Button("b", Canvas.Transform, Vector2.Zero, new Vector2(200, 80), "OK", Color.White);
        var image = button.GetComponent<Image>()!;
        image.Sprite = S("ui/normal");
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState { Highlighted = S("ui/hi"), Pressed = S("ui/press"), Selected = S("ui/sel"), Disabled = S("ui/off") };
        Host.Step();
        // The checks read ActiveSprite, the picture in effect for the current state, rather than
        // the Sprite assigned above.
        Assert.Equal("ui/normal", image.ActiveSprite!.Name);
        button.Interactable = false;
        Host.Step();
        Assert.Equal("ui/off", image.ActiveSprite!.Name);
        button.Interactable = true;
        Host.Input.MoveMouse(F, ScreenCentre(image.RectTransform));
        Host.Step();
        Assert.Equal("ui/hi", image.ActiveSprite!.Name);
        // Held for two frames but stepped once, so the button is still down when the picture is
        // read.
        Host.Input.HoldButton(F, MouseButton.Left, 2);
        Host.Step();
        Assert.Equal("ui/press", image.ActiveSprite!.Name);
    }

    [Fact]
    public void The_pointer_pass_follows_every_kind_of_change_to_the_tree_from_one_frame_to_the_next()
    {
        var (back, _) = Target("back", Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var (front, _) = Target("front", Canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        var p = ScreenCentre(front);
        Host.Input.MoveMouse(F, p);
        // Steps first and then compares hover with a fresh raycast, so the two must agree after
        // each change to the tree. Passing null means that nothing lies under the pointer. The
        // pointer itself never moves after the first frame.
        void Hovers(RectTransform? expected)
        {
            Host.Step();
            Assert.Equal(expected?.GameObject, Ui.Hovered);
            Assert.Equal(expected?.GameObject, Ui.Raycast(p)?.GameObject);
        }
        Hovers(front);
        // Sibling order decides which is on top.
        front.SetAsFirstSibling();
        Hovers(back);
        front.SetAsLastSibling();
        Hovers(front);
        // Hidden, disabled, no longer a target, destroyed: the one behind.
        front.GameObject.SetActive(false);
        Hovers(back);
        front.GameObject.SetActive(true);
        Hovers(front);
        var image = front.GameObject.GetComponent<Image>()!;
        image.Enabled = false;
        Hovers(back);
        image.Enabled = true;
        image.RaycastTarget = false;
        Hovers(back);
        image.RaycastTarget = true;
        Hovers(front);
        // Moved under a hidden parent and back.
        var hidden = UiBuild.Rect("hidden", Canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        // Keeps the local position rather than the one on screen, so the front is centred again
        // once it returns to the canvas.
        front.SetParent(hidden, false);
        Hovers(back);
        front.SetParent(Canvas.Transform, false);
        Hovers(front);
        // A mask beside the pointer clips the front away, unless the front is not maskable; the mask grows too.
        var mask = UiBuild.Rect("mask", Canvas.Transform, new Vector2(500, 0), new Vector2(50, 50));
        mask.GameObject.AddComponent<RectMask>();
        // Keeps the front where it is on screen, under the pointer, while its new mask lies 500
        // units to the right. The mask has no image, so it can't be hit itself.
        front.SetParent(mask, true);
        Hovers(back);
        image.Maskable = false;
        Hovers(front);
        image.Maskable = true;
        Hovers(back);
        // Centred at x = 500 and 1200 wide, the mask now spans -100 to 1100 and so takes in the
        // pointer at 0; at 50 wide it spans only 475 to 525.
        mask.SizeDelta = new Vector2(1200, 1200);
        Hovers(front);
        mask.SizeDelta = new Vector2(50, 50);
        Hovers(back);
        mask.GameObject.GetComponent<RectMask>()!.Enabled = false;
        Hovers(front);
        // A new canvas on top, then gone.
        var cover = UiBuild.Canvas("Cover", 3);
        var sheet = UiBuild.Stretch("Sheet", cover.Transform);
        UiBuild.Image(sheet, Color.Clear);
        Hovers(sheet);
        GameObject.Destroy(cover.GameObject);
        Hovers(front);
        GameObject.Destroy(front.GameObject);
        Hovers(back);
        // Only the image goes. The object stays on the canvas but offers nothing to hit, so hover
        // ends as null.
        GameObject.Destroy(back.GameObject.GetComponent<Image>());
        Hovers(null);
    }

    [Fact]
    public void MasksClipThePointerAsWellAsTheDrawing()
    {
        var mask = UiBuild.Rect("mask", Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        mask.GameObject.AddComponent<RectMask>();
        var (inner, _) = Target("inner", mask, new Vector2(0, 0), new Vector2(300, 100));
        float s = Canvas.ScaleFactor;
        var centre = ScreenCentre(mask);
        Assert.Equal(inner.GameObject, Ui.Raycast(centre)!.GameObject);
        // 100 units right of centre is inside the inner rectangle, which reaches 150, but outside
        // the mask, which reaches 50. The scale factor turns canvas units into screen pixels.
        Assert.Null(Ui.Raycast(centre + new Vector2(100 * s, 0)));
        // The mask draws nothing of its own, so the inner image is the single command, and its
        // clip is as wide as the mask, not the image.
        var quad = Ui.BuildDrawList().AllCommands.Single();
        Assert.True(quad.HasClip);
        Near(100 * s, quad.Clip.Width);
    }
}

public class PointerLifetimeTests : UiFixture
{
    private int F => Host.Frame + 1;

    // A logging parent with a plain child graphic over its centre.
    private (RectTransform parent, PointerLog log, RectTransform child) ParentWithChild()
    {
        var parent = UiBuild.Rect("parent", Canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        UiBuild.Image(parent, Color.White);
        var child = UiBuild.Rect("child", parent, Vector2.Zero, new Vector2(100, 100));
        UiBuild.Image(child, Color.Red);
        return (parent, parent.GameObject.AddComponent<PointerLog>(), child);
    }

    [Fact]
    public void AHoveredChildDestroyedOrHiddenLeavesItsParentEnteredOnce()
    {
        var (parent, log, child) = ParentWithChild();
        // Spans 70 to 170 across, clear of the child's -50 to 50 yet within the parent's 200, so
        // moving between the two never leaves the parent.
        var other = UiBuild.Rect("other", parent, new Vector2(120, 0), new Vector2(100, 100));
        UiBuild.Image(other, Color.Red);
        Host.Step();

        Host.Input.MoveMouse(F, ScreenCentre(child));
        Host.Step();
        GameObject.Destroy(child.GameObject);
        Host.Step(2);
        Assert.Equal(parent.GameObject, Ui.Hovered);
        // Still inside the parent: no second enter.
        Host.Input.MoveMouse(F, ScreenCentre(other));
        Host.Step();
        other.GameObject.SetActive(false);
        Host.Step();
        Assert.Equal(new[] { "enter" }, log.Events);
        // Leaving the parent after its hovered child went away still ends the hover.
        Host.Input.MoveMouse(F, new Vector2(2, 2));
        Host.Step();
        Assert.Equal(new[] { "enter", "exit" }, log.Events);
    }

    [Fact]
    public void AHoveredChildDestroyedAsThePointerLeavesStillSendsTheParentsExit()
    {
        var (_, log, child) = ParentWithChild();
        Host.Step();
        // Both moves are queued ahead: the first step hovers the child, and the child is destroyed
        // before the frame in which the pointer leaves. The exit must therefore reach the parent
        // without the hovered object.
        Host.Input.MoveMouse(F, ScreenCentre(child)).MoveMouse(F + 1, new Vector2(2, 2));
        Host.Step();
        GameObject.Destroy(child.GameObject);
        Host.Step(2);
        Assert.Equal(new[] { "enter", "exit" }, log.Events);
        Assert.Null(Ui.Hovered);
    }

    [Fact]
    public void APressOrDragWhoseObjectGoesAwayEndsQuietly()
    {
        var (parent, log, child) = ParentWithChild();
        // With its own log the child handles press and drag itself, so the parent's log should
        // show only that the pointer entered.
        var childLog = child.GameObject.AddComponent<PointerLog>();
        var p = ScreenCentre(child);
        float s = Canvas.ScaleFactor;

        // Hidden between press and release: it hears neither up nor click; the parent under the pointer gets no click.
        Host.Input.MoveMouse(F, p).HoldButton(F, MouseButton.Left, 2);
        Host.Step();
        child.GameObject.SetActive(false);
        // Covers the second held frame and the release, both with the child hidden. The child's
        // list stays at two entries, so it hears no exit either.
        Host.Step(2);
        Assert.Equal(new[] { "enter", "down Left" }, childLog.Events);
        Assert.DoesNotContain(log.Events, e => e.StartsWith("click", StringComparison.Ordinal));

        // Destroyed mid-drag: the drag stops there and a later release over the parent clicks nothing.
        child.GameObject.SetActive(true);
        // Lets the pointer pass find the child again before the log is cleared and the second
        // press begins.
        Host.Step();
        childLog.Events.Clear();
        Host.Input.HoldButton(F, MouseButton.Left, 4).MoveMouse(F + 1, p + new Vector2(0, 30 * s));
        Host.Step(2);
        Assert.Contains("begin-drag", childLog.Events);
        GameObject.Destroy(child.GameObject);
        // 60 units up is beyond the child's edge at 50 but inside the parent's at 200. The four
        // steps run the last two held frames, the release and one more.
        Host.Input.MoveMouse(F, p + new Vector2(0, 60 * s));
        Host.Step(4);
        // One enter across both halves: hiding, showing and destroying the child never made the
        // pointer leave the parent.
        Assert.Equal(new[] { "enter" }, log.Events);
        Assert.Equal(parent.GameObject, Ui.Hovered);
    }

    [Fact]
    public void AScrollViewHiddenMidDragIsNoLongerDragging()
    {
        var view = UiBuild.ScrollView("view", Canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        view.Content!.SizeDelta = new Vector2(0, 1000);
        Host.Step();
        var p = ScreenCentre(view.Viewport!);
        float s = Canvas.ScaleFactor;
        Host.Input.MoveMouse(F, p).HoldButton(F, MouseButton.Left, 3).MoveMouse(F + 1, p + new Vector2(0, 40 * s));
        Host.Step(2);
        Assert.True(view.IsDragging);
        // Hidden while the button is still down; the release comes during the next three steps,
        // when the view can't hear it.
        view.GameObject.SetActive(false);
        Host.Step(3);
        view.GameObject.SetActive(true);
        // Read before another frame runs, so the drag must already have ended while the view was
        // hidden.
        Assert.False(view.IsDragging);
        // And it clamps again: content pushed past its end comes back.
        view.Content.AnchoredPosition = new Vector2(0, 5000);
        Host.Step();
        // The content is 1000 high in a 300-high view, so the furthest offset is 1000 - 300 = 700,
        // and one frame brings 5000 back to it.
        Near(700, view.Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Runs once with the host's own input, which has no pointer until a script uses one, and once
    /// with a fresh ScriptedInput, whose pointer rests at the origin from the start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeadlessHostHasNoPointerUntilItsScriptUsesOne(bool noPointerUntilUsed)
    {
        // A target over the whole window, so the origin the pointer rests at is on it.
        var cover = UiBuild.Stretch("cover", Canvas.Transform);
        UiBuild.Image(cover, Color.White);
        var log = cover.GameObject.AddComponent<PointerLog>();
        var input = noPointerUntilUsed ? Host.Input : new ScriptedInput();
        Host.Runtime.SetInputSource(input);
        Host.Step(3);
        Assert.Equal(noPointerUntilUsed ? null : cover.GameObject, Ui.Hovered);
        Assert.Equal(noPointerUntilUsed ? Array.Empty<string>() : new[] { "enter" }, log.Events);
        // A key is no pointer; a move to the origin is.
        input.Press(F, Key.Space);
        Host.Step();
        // The key press must leave hover as it was in both cases: null for the host's input, the
        // cover for the other.
        Assert.Equal(noPointerUntilUsed, Ui.Hovered is null);
        input.MoveMouse(F, Vector2.Zero);
        Host.Step(2);
        Assert.Equal(cover.GameObject, Ui.Hovered);
        // One enter in both cases: the host's input enters only now, while the other entered
        // during the first steps and gets no second one for a move to where it already was.
        Assert.Equal(new[] { "enter" }, log.Events);
    }
}
