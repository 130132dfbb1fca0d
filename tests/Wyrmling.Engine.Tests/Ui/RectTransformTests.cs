/*
 * Checks how UI rectangles are placed: canvases fitted to the window, anchors and pivots turned
 * into window pixels, flips and turns, copies, and a canvas seen through a camera. Several tests
 * guard remembered answers: they read a value, change one input, and demand the answer a newly
 * made object or a direct read gives. Those comparisons are exact, down to the bits of a matrix,
 * while pixel positions are compared through Near with a small tolerance. The named change tables
 * hold delegates, and the theories receive only the keys and look the delegate up. Tests that
 * resize the window run a layout before they read a scale or bounds.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

public class RectTransformTests : UiFixture
{
    /// <summary>
    /// Lays out directly instead of stepping the host, so the canvas has its new scale and size
    /// when this returns and no frame has passed.
    /// </summary>
    private void Resize(int w, int h)
    {
        Host.Runtime.App.ScreenWidth = w;
        Host.Runtime.App.ScreenHeight = h;
        Ui.UpdateLayout();
    }

    /// <summary>
    /// The first entry has the 16:9 shape of the 1920 by 1080 reference, so its width and height
    /// ratios agree. The others differ in shape, which makes the blend between the two ratios
    /// matter.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1600, 900 }, { 1280, 1024 }, { 2560, 1080 }, { 800, 600 } };

    // Each changes one thing a root canvas's fit depends on, after the canvas was fitted (every frame fits it).
    private static readonly Dictionary<string, Action<Canvas, ApplicationServices>> FitChanges = new()
    {
        ["window resized"] = (c, app) => (app.ScreenWidth, app.ScreenHeight) = (1280, 1024),
        ["reference resolution"] = (c, app) => c.ReferenceResolution = new Vector2(1280, 720),
        ["match width or height"] = (c, app) => c.MatchWidthOrHeight = 1f,
        ["rectangle moved by another"] = (c, app) => c.RectTransform.LocalPosition = new Vector3(5, 6, 0),
        ["rectangle scaled by another"] = (c, app) => c.RectTransform.LocalScale = new Vector3(3),
        ["rectangle resized by another"] = (c, app) => c.RectTransform.SizeDelta = new Vector2(10, 10),
        ["rectangle turned by another"] = (c, app) => c.RectTransform.LocalEulerAngles = new Vector3(0, 0, 45),
        ["rectangle's pivot set by another"] = (c, app) => c.RectTransform.Pivot = Vector2.Zero,
    };

    public static TheoryData<string> FitChangeNames => new(FitChanges.Keys);

    [Theory]
    [MemberData(nameof(FitChangeNames))]
    public void A_root_canvas_fitted_before_a_change_is_fitted_after_it_as_a_new_one(string change)
    {
        // This canvas gets its first fit in the step below, before the change, so anything it
        // remembers from that fit is out of date afterwards.
        var fitted = UiBuild.Canvas("fitted");
        Host.Step();
        FitChanges[change](fitted, Host.Runtime.App);
        // Made only after the change, so it has no earlier fit to reuse. It takes over the two
        // scaling inputs because some cases change them on the fitted canvas, and the two could
        // not agree otherwise. Changes to the rectangle are not copied: the next fit has to undo
        // them.
        var fresh = UiBuild.Canvas("fresh");
        fresh.ReferenceResolution = fitted.ReferenceResolution;
        fresh.MatchWidthOrHeight = fitted.MatchWidthOrHeight;
        Host.Step();
        // Exact equality on purpose: both canvases must go through the same calculation with the
        // same inputs, so even a rounding difference means that an old value was used.
        Assert.Equal(fresh.ScaleFactor, fitted.ScaleFactor);
        Assert.True(Transform.SameBits(fresh.RectTransform.LocalToWorld, fitted.RectTransform.LocalToWorld), change);
        Assert.Equal(fresh.RectTransform.Rect, fitted.RectTransform.Rect);
    }

    [Fact]
    public void A_copy_of_a_fitted_canvas_moved_away_is_fitted_again()
    {
        var canvas = UiBuild.Canvas("fitted");
        Host.Step();
        // The copy is taken after the fit, then moved and scaled. It must not count as fitted
        // already because the canvas it came from was: one more step has to bring it back onto the
        // matrix of the first.
        var copy = GameObject.Instantiate(canvas.GameObject).GetComponent<Canvas>()!;
        copy.RectTransform.LocalPosition = new Vector3(-300, 40, 0);
        copy.RectTransform.LocalScale = new Vector3(0.25f);
        Host.Step();
        Assert.True(Transform.SameBits(canvas.RectTransform.LocalToWorld, copy.RectTransform.LocalToWorld));
    }

    // Each changes which canvas, if any, stands above "inner" (first under "outer", which is under the fixture's canvas).
    private static readonly Dictionary<string, Action<Canvas, Canvas, RectTransform>> CanvasChanges = new()
    {
        ["moved to the top"] = (outer, inner, free) => inner.Transform.SetParent(null),
        ["moved under a plain rectangle"] = (outer, inner, free) => inner.Transform.SetParent(free),
        ["the canvas above destroyed"] = (outer, inner, free) => GameObject.Destroy(outer),
        ["a canvas added between"] = (outer, inner, free) =>
        {
            // Order matters here: inner is put under a plain rectangle first, and that rectangle
            // becomes a canvas only afterwards. The second change does not touch inner's own
            // parent, yet its answer must follow.
            var between = UiBuild.Rect("between", outer.Transform, Vector2.Zero, new Vector2(10, 10));
            inner.Transform.SetParent(between);
            between.GameObject.AddComponent<Canvas>();
        },
    };

    public static TheoryData<string> CanvasChangeNames => new(CanvasChanges.Keys);

    [Theory]
    [MemberData(nameof(CanvasChangeNames))]
    public void A_canvas_asked_for_its_parent_before_a_change_answers_after_it_from_the_tree(string change)
    {
        var outer = UiBuild.Canvas("outer", parent: Canvas.Transform);
        var inner = UiBuild.Canvas("inner", parent: outer.Transform);
        // A root rectangle without a canvas, so a canvas moved under it has none above and becomes
        // a root canvas.
        var free = (RectTransform)GameObject.Create("free", new RectTransform()).Transform;
        // Asking before the change matters, since it gives the canvas the chance to remember outer
        // as its answer.
        Assert.Same(outer, inner.ParentCanvas);
        Assert.False(inner.IsRootCanvas);
        CanvasChanges[change](outer, inner, free);
        Host.Step();
        // The expected answer comes from walking the tree, starting at the parent so that inner's
        // own canvas cannot be found. With inner at the top there is no parent and the result is
        // null.
        var above = inner.Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
        // Makes sure that the change really altered the answer. If outer were still right, a
        // remembered answer would pass unnoticed.
        Assert.NotSame(outer, above);
        Assert.Same(above, inner.ParentCanvas);
        // Being a root canvas must agree with having no canvas above: true when inner is at the
        // top or under the plain rectangle, false when the fixture's canvas or the added one
        // stands above it.
        Assert.Equal(above is null, inner.IsRootCanvas);
    }

    // Each writes one placement value of a rectangle: the value it holds (no change), then another.
    private static readonly Dictionary<string, (Action<RectTransform> Same, Action<RectTransform> Other)> PlacementWrites = new()
    {
        ["local position"] = (r => r.LocalPosition = r.LocalPosition, r => r.LocalPosition += Vector3.UnitX),
        ["anchored position"] = (r => r.AnchoredPosition = r.AnchoredPosition, r => r.AnchoredPosition += Vector2.UnitY),
        ["turn"] = (r => r.LocalEulerAngles = r.LocalEulerAngles, r => r.LocalEulerAngles = new Vector3(0, 0, 10)),
        ["turn of minus zero"] = (r => r.LocalEulerAngles = Vector3.Zero, r => r.LocalEulerAngles = new Vector3(0, 0, -0f)),
        ["scale"] = (r => r.LocalScale = r.LocalScale, r => r.LocalScale = new Vector3(2)),
        ["anchors"] = (r => r.SetAnchors(r.AnchorMin, r.AnchorMax), r => r.AnchorMax = new Vector2(0.75f)),
        ["pivot"] = (r => r.Pivot = r.Pivot, r => r.Pivot = Vector2.Zero),
        ["size"] = (r => r.SizeDelta = r.SizeDelta, r => r.SizeDelta = new Vector2(7, 8)),
        ["width"] = (r => r.Width = r.Width, r => r.Width = r.Width + 1),
        ["parent"] = (r => r.SetParent(r.Parent), r => r.SetParent(r.Parent!.Parent)),
    };

    public static TheoryData<string> PlacementWriteNames => new(PlacementWrites.Keys);

    [Theory]
    [MemberData(nameof(PlacementWriteNames))]
    public void A_placement_write_counts_as_a_change_only_when_it_changes_the_bits(string write)
    {
        // The extra level gives the parent case somewhere to go: its second write moves the
        // rectangle from holder up to the canvas.
        var holder = UiBuild.Rect("holder", Canvas.Transform, Vector2.Zero, new Vector2(300, 200));
        var r = UiBuild.Rect("r", holder, new Vector2(10, 20), new Vector2(100, 50));
        int start = r.PlacementVersion;
        // Writing the held value must leave the version alone, so that whatever relies on the
        // version does no work for nothing.
        PlacementWrites[write].Same(r);
        Assert.Equal(start, r.PlacementVersion);
        // The minus zero case shows why bits are compared and not values: 0f == -0f is true in C#,
        // but the sign bit differs, so that write has to count as a change.
        PlacementWrites[write].Other(r);
        Assert.NotEqual(start, r.PlacementVersion);
    }

    [Fact]
    public void A_pass_that_reads_many_rectangles_gets_the_very_matrices_and_corners_of_each_read_alone()
    {
        // Turned, scaled (negative too), stretched and offset rectangles, five deep, under a plain transform as well.
        var a = UiBuild.Rect("a", Canvas.Transform, new Vector2(0.2f, 0.1f), new Vector2(0.9f, 0.8f), new Vector2(13.7f, -4.1f), new Vector2(-30, 12), new Vector2(0.3f, 0.6f));
        a.LocalEulerAngles = new Vector3(0, 0, 17.5f);
        var b = UiBuild.Rect("b", a, new Vector2(0.5f), new Vector2(0.5f), new Vector2(-41.3f, 22.9f), new Vector2(210.5f, 77.25f), new Vector2(0.1f, 0.9f));
        b.LocalScale = new Vector3(-1.3f, 0.7f, 1);
        var c = UiBuild.Stretch("c", b, 7.5f);
        c.LocalEulerAngles = new Vector3(0, 0, -33.3f);
        var d = UiBuild.Rect("d", c, Vector2.Zero, Vector2.One, new Vector2(3.3f, 1.1f), new Vector2(-9, -9), new Vector2(0.5f));
        // Gives the rectangle a depth while X and Y are written back as they were, so the anchored
        // placement stays and only Z differs.
        d.LocalPosition = new Vector3(d.LocalPosition.X, d.LocalPosition.Y, 4.25f);
        var plain = new GameObject("plain", d).Transform;
        plain.LocalScale = new Vector3(1.5f);
        var e = UiBuild.Rect("e", plain, new Vector2(0.5f), new Vector2(0.5f), new Vector2(2, 3), new Vector2(40, 20));
        // Fits the canvas before any matrix is read, so both ways of reading start from the same
        // settled tree.
        Host.Step();

        // Reads that share this number may share work on common ancestors. The five rectangles are
        // nested, so each one after the first has ancestors already read in the pass.
        int pass = Transform.NewPass();
        foreach (var rt in new[] { a, b, c, d, e })
        {
            // The left side is read without a pass and serves as the reference. Bits are compared
            // because a pass that multiplied in another order could differ in the last digit and
            // still look right.
            Assert.True(Transform.SameBits(rt.LocalToWorld, rt.LocalToWorldInPass(pass)), rt.GameObject.Name);
            Assert.Equal(rt.GetWorldCorners(), rt.GetWorldCornersInPass(pass));
        }
        // Checks the plain transform itself too, which has no rectangle and was so far only passed
        // through on the way to e.
        Assert.True(Transform.SameBits(plain.LocalToWorld, plain.LocalToWorldInPass(pass)));

        // A later pass sees a change made in between.
        b.SizeDelta = new Vector2(99, 33);
        b.LocalEulerAngles = new Vector3(0, 0, 5);
        // A new number is needed after the writes to b. The checks then read e and d, which were
        // not written themselves, so the change has to reach them through their ancestors.
        int next = Transform.NewPass();
        Assert.True(Transform.SameBits(e.LocalToWorld, e.LocalToWorldInPass(next)));
        Assert.Equal(d.GetWorldCorners(), d.GetWorldCornersInPass(next));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AnchorsAndPivotsPlaceRectanglesInWindowPixels(int w, int h)
    {
        Resize(w, h);
        // Window pixels per canvas unit: sizes and offsets below are given in canvas units and
        // multiplied by this to get the expected pixels.
        float s = Canvas.ScaleFactor;
        Vector2 canvasSize = new(w / s, h / s);
        Near(canvasSize, Canvas.RectTransform.Size);

        // Bottom-left anchor, pivot at its own bottom-left: (220, 90) canvas units from the window's corner.
        var bl = UiBuild.Rect("bl", Canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(220, 90), new Vector2(100, 50), Vector2.Zero);
        // Anchor and pivot are both at a bottom-left corner, so the offset leads straight from the
        // window's corner to the rectangle's own. At 1600 by 900 the scale is 0.8333, which gives
        // about (183.3, 75).
        Near(new Vector2(220 * s, 90 * s), UiSystem.ScreenBounds(bl).Min);

        // Top-right anchor, centre pivot, negative offsets.
        var tr = UiBuild.Rect("tr", Canvas.Transform, Vector2.One, Vector2.One, new Vector2(-220, -90), new Vector2(100, 50));
        // With the pivot in the middle, the offset places the centre and the size of 100 by 50
        // plays no part.
        Near(new Vector2(w - 220 * s, h - 90 * s), ScreenCentre(tr));

        // Bottom-centre anchor with pivot (0.5, 0): its bottom edge sits on the anchor plus the offset.
        var bc = UiBuild.Rect("bc", Canvas.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 175), new Vector2(300, 40), new Vector2(0.5f, 0));
        var b = UiSystem.ScreenBounds(bc);
        Near(new Vector2(w / 2f, 175 * s), new Vector2(b.Center.X, b.Y));

        // Stretched anchors follow the parent's size minus the size delta.
        var full = UiBuild.Stretch("full", Canvas.Transform, 10);
        // An inset of 10 on each side takes 20 off both width and height, and the lower-left
        // corner moves in by 10.
        Near(canvasSize - new Vector2(20), full.Size);
        Near(new Vector2(10 * s, 10 * s), UiSystem.ScreenBounds(full).Min);

        // A child anchored to its parent's top-left corner.
        var child = UiBuild.Rect("child", bc, new Vector2(0, 1), new Vector2(0, 1), new Vector2(5, -5), new Vector2(10, 10), new Vector2(0, 1));
        var cb = UiSystem.ScreenBounds(child);
        // The parent is 300 wide and 40 high, centred at w / 2 with its bottom at 175, so its
        // top-left corner is 150 to the left and 40 up. The child then moves 5 right and 5 down.
        // At 1600 by 900 that is 800 - 125 + 4.17 = 679.17 across and 175 up.
        Near(new Vector2(w / 2f - 150 * s + 5 * s, 175 * s + 40 * s - 5 * s), new Vector2(cb.X, cb.Y + cb.Height));
    }

    [Fact]
    public void ScaleFactorBlendsWidthAndHeight()
    {
        // This window and the next keep the shape of the reference, so width and height give the
        // same ratio and the blend cannot show yet.
        Resize(1920, 1080);
        Near(1f, Canvas.ScaleFactor);
        Resize(960, 540);
        Near(0.5f, Canvas.ScaleFactor);
        Canvas.MatchWidthOrHeight = 0;
        Resize(1280, 1024);
        // At blend 0 only the width counts: 1280 / 1920 is about 0.667, although the height ratio
        // is 0.948.
        Near(1280f / 1920f, Canvas.ScaleFactor, 1e-4f);
        Canvas.MatchWidthOrHeight = 1;
        Resize(1280, 1024);
        // At blend 1 only the height counts: 1024 / 1080 is about 0.948. The window is the same as
        // before, so the new scale comes from the blend alone.
        Near(1024f / 1080f, Canvas.ScaleFactor, 1e-4f);
    }

    [Fact]
    public void The_kept_scale_is_answered_again_only_for_the_same_window_reference_and_blend()
    {
        var reference = new Vector2(1920, 1080);
        // Each case differs from the base of 1280 by 1024, the reference and 0.5 in one input
        // only: width, height, either side of the reference, or the blend. An input left out when
        // the kept scale is matched would make one of them fail.
        var cases = new (int W, int H, Vector2 Reference, float Match)[]
        {
            (1600, 1024, reference, 0.5f), (1280, 900, reference, 0.5f), (1280, 1024, new Vector2(1600, 1080), 0.5f),
            (1280, 1024, new Vector2(1920, 900), 0.5f), (1280, 1024, reference, 0f), (1280, 1024, reference, 1f),
        };
        // A fresh answer: asked right after inputs that differ in everything.
        float Fresh(int w, int h, Vector2 r, float m)
        {
            // The result is thrown away. The call is there to push out the kept scale, so that the
            // next one has to be worked out.
            Canvas.ScaleFor(7, 9, new Vector2(11, 13), 0.25f);
            return Canvas.ScaleFor(w, h, r, m);
        }
        float base_ = Fresh(1280, 1024, reference, 0.5f);
        foreach (var c in cases)
        {
            float fresh = Fresh(c.W, c.H, c.Reference, c.Match);
            // The answers must differ, or a kept scale wrongly given for the other inputs would go
            // unseen.
            Assert.NotEqual(base_, fresh);
            // Each asked right after the other, in both orders.
            Assert.Equal(base_, Canvas.ScaleFor(1280, 1024, reference, 0.5f));
            Assert.Equal(fresh, Canvas.ScaleFor(c.W, c.H, c.Reference, c.Match));
            Assert.Equal(base_, Canvas.ScaleFor(1280, 1024, reference, 0.5f));
        }
    }

    [Fact]
    public void NegativeScaleAndRotationTurnAboutThePivot()
    {
        var box = UiBuild.Rect("box", Canvas.Transform, new Vector2(100, 0), new Vector2(200, 100));
        float s = Canvas.ScaleFactor;
        var before = ScreenCentre(box);
        box.LocalScale = new Vector3(1, -1, 1);
        // The pivot is the middle of the box, so turning it upside down must leave its centre in
        // place.
        Near(before, ScreenCentre(box));
        var corners = box.GetWorldCorners();
        // Flipped vertically: the "lower-left" corner now lies above the "upper-left" one.
        Assert.True(corners[0].Y > corners[1].Y);
        // Takes the flip back so that the quarter turn is checked by itself.
        box.LocalScale = Vector3.One;
        box.LocalEulerAngles = new Vector3(0, 0, 90);
        var bounds = UiSystem.ScreenBounds(box);
        // A quarter turn swaps the sides: the 200 by 100 box covers 100 by 200. The wider
        // tolerance leaves room for rounding in the turn.
        Near(new Vector2(100 * s, 200 * s), bounds.Size, 0.05f);
        Near(before, bounds.Center, 0.05f);
    }

    [Fact]
    public void AChildOfAFlippedBoxIsMirroredAndStillTakesThePointer()
    {
        var box = UiBuild.Rect("box", Canvas.Transform, new Vector2(0, 200), new Vector2(300, 300));
        // Pinned 10 right of and 10 below the parent's top-left corner, so each flip carries it to
        // a different corner with the same inset.
        var child = UiBuild.Rect("child", box, new Vector2(0, 1), new Vector2(0, 1), new Vector2(10, -10), new Vector2(50, 50), new Vector2(0, 1));
        UiBuild.Image(child, Color.White);
        float s = Canvas.ScaleFactor;
        foreach (var (scale, fromBottom) in new[] { (new Vector3(1, -1, 1), true), (new Vector3(-1, 1, 1), false) })
        {
            box.LocalScale = scale;
            var b = UiSystem.ScreenBounds(child);
            var bb = UiSystem.ScreenBounds(box);
            // Upside down the top-left child sits at the bottom-left; mirrored it sits at the top-right.
            if (fromBottom) Near(new Vector2(bb.X + 10 * s, bb.Y + 10 * s), b.Min);
            else Near(new Vector2(bb.X + bb.Width - 10 * s, bb.Y + bb.Height - 10 * s), b.Max);
            // The image on the child has to be hit at the place where it is drawn. A flip on one
            // axis reverses the order in which the corners run, so the hit test must not depend on
            // that order.
            Assert.Equal(child.GameObject, Ui.Raycast(b.Center)!.GameObject);
        }
    }

    [Fact]
    public void CopiesKeepTheRectangleValues()
    {
        var box = UiBuild.Rect("box", Canvas.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-144, 22), new Vector2(80, 30), new Vector2(1, 0));
        // Adds a depth of -40 to the same offset, so the copy is checked for Z as well.
        box.AnchoredPosition3D = new Vector3(-144, 22, -40);
        // Copied under the same parent, because equal anchors and offsets give equal pixels only
        // inside an equal parent.
        var copy = (RectTransform)GameObject.Instantiate(box.GameObject, Canvas.Transform).Transform;
        Assert.Equal(box.AnchorMin, copy.AnchorMin);
        Assert.Equal(box.Pivot, copy.Pivot);
        Assert.Equal(box.SizeDelta, copy.SizeDelta);
        Assert.Equal(box.AnchoredPosition3D, copy.AnchoredPosition3D);
        Near(ScreenCentre(box), ScreenCentre(copy));
    }

    [Fact]
    public void CameraBoundCanvasShrinksDeeperRectangles()
    {
        var camGo = new GameObject("Cam");
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 60;
        Canvas.RenderMode = CanvasRenderMode.Camera;
        Canvas.WorldCamera = cam;
        var near = UiBuild.Rect("near", Canvas.Transform, new Vector2(300, 0), new Vector2(100, 100));
        var far = UiBuild.Rect("far", Canvas.Transform, new Vector2(300, 0), new Vector2(100, 100));
        // Both rectangles have the same size and offset and differ only in Z, so a difference in
        // drawn width can come only from the projection.
        far.AnchoredPosition3D = new Vector3(300, 0, 40);
        near.AnchoredPosition3D = new Vector3(300, 0, -40);
        // The canvas was switched to the camera after its last fit, so a layout has to run before
        // bounds are read.
        Ui.UpdateLayout();
        float wNear = UiSystem.ScreenBounds(near).Width, wFar = UiSystem.ScreenBounds(far).Width;
        Assert.True(wNear > wFar, $"{wNear} vs {wFar}");
        // The pointer maps back through the same projection.
        Assert.True(far.ContainsScreenPoint(UiSystem.ScreenBounds(far).Center));
        Assert.True(near.ContainsScreenPoint(UiSystem.ScreenBounds(near).Center));
    }

    [Fact]
    public void ACanvasUnderAMovedObjectStillSpansTheWindow()
    {
        var holder = UiBuild.Rect("Holder", new GameObject("World").Transform, new Vector2(40, 300), new Vector2(50, 50));
        // The tiny scale and the turn would ruin the placement if the canvas took them over. No
        // canvas stands above it, so it is fitted to the window regardless.
        holder.LocalScale = new Vector3(0.01f);
        holder.LocalEulerAngles = new Vector3(0, 0, 30);
        var canvas = UiBuild.Canvas("Sub", 3, holder);
        var r = UiBuild.Rect("r", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(100, 50), new Vector2(20, 20), Vector2.Zero);
        UiBuild.Image(r, Color.White);
        Host.Step();
        float s = canvas.ScaleFactor;
        // The same result as under an untouched parent: offset and size times the canvas scale,
        // with nothing of the 0.01 or the 30 degrees.
        Near(new Vector2(100 * s, 50 * s), UiSystem.ScreenBounds(r).Min, 0.05f);
        Near(new Vector2(20 * s, 20 * s), UiSystem.ScreenBounds(r).Size, 0.05f);
        Assert.Equal(r.GameObject, Ui.Raycast(UiSystem.ScreenBounds(r).Center)!.GameObject);
    }
}
