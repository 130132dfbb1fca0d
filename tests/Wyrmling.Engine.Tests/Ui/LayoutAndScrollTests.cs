/*
 * Exercises the UI's layout groups, size fitters and scroll views by building small trees of
 * rectangles under the fixture's canvas and checking where the children end up. Layout takes
 * effect either at once, through a forced rebuild, or on the next host step, and the tests choose
 * between the two on purpose. Scroll tests read the content's anchored position, which is 0 at the
 * top and grows as the content moves up. Pointer input is scripted against future frame numbers,
 * so it has to be queued before the steps that play it.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

public class LayoutAndScrollTests : UiFixture
{
    /// <summary>
    /// The next frame to run. It is worked out on each read, so input scripted in one chain must be
    /// queued before the host steps again.
    /// </summary>
    private int F => Host.Frame + 1;

    private List<RectTransform> Children(RectTransform parent, int n, Vector2 size)
    {
        var list = new List<RectTransform>();
        // The children start on the same spot, so any spread between them later is the layout's
        // doing. Names begin at c0 on each call.
        for (int i = 0; i < n; i++) list.Add(UiBuild.Rect("c" + i, parent, Vector2.Zero, size));
        return list;
    }

    // Top-left corner of a child in its parent's rectangle, measured from the parent's top-left (y down).
    private static Vector2 TopLeft(RectTransform child)
    {
        var parent = child.ParentRect!;
        // Corner 1 is the top left in world space. It is brought into the parent's own space and
        // then measured down from the parent's top edge, so scale and canvas fit drop out of the
        // result.
        var corner = parent.InverseTransformPoint(child.GetWorldCorners()[1]);
        var pr = parent.Rect;
        return new Vector2(corner.X - pr.X, pr.Y + pr.Height - corner.Y);
    }

    [Fact]
    public void VerticalGroupStacksWithPaddingSpacingAndAlignment()
    {
        var box = UiBuild.Rect("box", Canvas.Transform, Vector2.Zero, new Vector2(300, 500));
        var g = box.GameObject.AddComponent<VerticalLayoutGroup>();
        g.Padding = new Padding(10, 10, 20, 0);
        g.Spacing = 5;
        var kids = Children(box, 3, new Vector2(100, 40));
        kids[1].GameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        Near(new Vector2(10, 20), TopLeft(kids[0]));
        // The inactive middle child takes neither height nor spacing: 20 of top padding, 40 for
        // the first child and 5 of spacing give 65. The preferred height of 105 likewise counts
        // two children.
        Near(new Vector2(10, 65), TopLeft(kids[2]));
        Near(20 + 40 + 5 + 40, g.PreferredHeight);
        g.ChildAlignment = TextAnchor.UpperCenter;
        g.ChildForceExpandCross = false;
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        // Inside the side padding 280 units remain, so a child 100 wide is centred at 10 + 90 =
        // 100. Cross expansion is turned off first because it would stretch the child to the full
        // 280.
        Near(new Vector2(10 + (280 - 100) / 2f, 20), TopLeft(kids[0]));
        g.ChildForceExpandCross = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        Near(280, kids[0].Size.X);
    }

    // Every object's count of layout components below it, against the components actually there.
    private static void CountsHold(Transform t)
    {
        // Counts afresh by walking the tree, to compare with the number each transform keeps up to
        // date. A kept count that fell to 0 by mistake could make the frame layout pass over a
        // subtree that still holds a group.
        int Actual(Transform x) => x.GameObject.Components.Count(LayoutRebuilder.TakesPart) + x.Children.Sum(Actual);
        Assert.True(Actual(t) == t.LayoutInSubtree, $"'{t.GameObject.Name}' counts {t.LayoutInSubtree}, has {Actual(t)}");
        foreach (var c in t.Children) CountsHold(c);
    }

    [Fact]
    public void The_frame_layout_finds_groups_moved_copied_replaced_and_destroyed_in_the_tree()
    {
        var left = UiBuild.Rect("left", Canvas.Transform, new Vector2(-400, 0), new Vector2(300, 500));
        var right = UiBuild.Rect("right", Canvas.Transform, new Vector2(400, 0), new Vector2(300, 500));
        var box = UiBuild.Rect("box", left, Vector2.Zero, new Vector2(200, 400));
        box.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 5;
        var kids = Children(box, 2, new Vector2(100, 40));
        Host.Step();
        Near(new Vector2(0, 45), TopLeft(kids[1]));

        // Moved under another parent, the group still arranges a child added there.
        box.SetParent(right, false);
        // Adding the child after the move makes sure the group is found through its new parent.
        // Two earlier children at 40 + 5 each put this one at 90.
        var third = UiBuild.Rect("c2", box, Vector2.Zero, new Vector2(100, 40));
        Host.Step();
        Near(new Vector2(0, 90), TopLeft(third));
        CountsHold(Canvas.Transform);

        // A copy brings its own group along.
        var copy = (RectTransform)GameObject.Instantiate(box.GameObject, left).Transform;
        Host.Step();
        Near(new Vector2(0, 90), TopLeft((RectTransform)copy.GetChild(2)));
        CountsHold(Canvas.Transform);

        // A group destroyed and another added: the new one arranges.
        GameObject.Destroy(box.GameObject.GetComponent<VerticalLayoutGroup>());
        // The step lets the destroyed group go before its replacement is added, so the two do not
        // arrange the same children. With the spacing at 15 the second child moves from 45 to 55.
        Host.Step();
        box.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 15;
        Host.Step();
        Near(new Vector2(0, 55), TopLeft(kids[1]));
        CountsHold(Canvas.Transform);

        // A whole subtree destroyed leaves no count behind.
        GameObject.Destroy(copy.GameObject);
        Host.Step();
        CountsHold(Canvas.Transform);
        // Only the replaced group on the box remains in the whole canvas.
        Assert.Equal(1, Canvas.Transform.LayoutInSubtree);
    }

    [Fact]
    public void ARebuildRightAfterReplacingTheChildrenPlacesOnlyTheNewOnes()
    {
        var box = UiBuild.Rect("box", Canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(300, 10), new Vector2(0, 1));
        box.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 5;
        box.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // No step follows the destruction, so the rebuild below runs in the same frame. If the
        // four old children still counted, the second new one would sit at 225 instead of 45.
        foreach (var old in Children(box, 4, new Vector2(100, 40))) GameObject.Destroy(old.GameObject);
        var kids = Children(box, 2, new Vector2(100, 40));
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        Near(new Vector2(0, 45), TopLeft(kids[1]));
        // Two children and one gap, 40 + 5 + 40, and the fitter takes the box from 10 to that
        // height.
        Near(85, box.Size.Y);
    }

    // A column that stretches its children across, holding a column that stretches its own: what the outer one does
    // reaches the inner one's children only on the frame layout's second run.
    public static readonly Dictionary<string, (Action<RectTransform, VerticalLayoutGroup> change, float width)> NestedChanges = new()
    {
        ["nothing"] = ((_, _) => { }, 280),
        ["the outer column narrows"] = ((outer, _) => outer.SizeDelta = new Vector2(200, 500), 180),
        ["its padding grows"] = ((_, g) => g.Padding = new Padding(30, 30, 0, 0), 240),
    };

    /// <summary>
    /// Only the names are passed as test data, because the delegates cannot be shown usefully in a
    /// test's name; the test looks each change up again.
    /// </summary>
    public static TheoryData<string> NestedChangeNames => new(NestedChanges.Keys);

    [Theory]
    [MemberData(nameof(NestedChangeNames))]
    public void A_change_to_an_outer_column_reaches_the_inner_columns_children_in_the_same_frame(string change)
    {
        var outer = UiBuild.Rect("outer", Canvas.Transform, Vector2.Zero, new Vector2(300, 500));
        var g = outer.GameObject.AddComponent<VerticalLayoutGroup>();
        g.Padding = new Padding(10, 10, 0, 0);
        g.ChildForceExpandCross = true;
        var inner = UiBuild.Rect("inner", outer, Vector2.Zero, new Vector2(50, 200));
        var ig = inner.GameObject.AddComponent<VerticalLayoutGroup>();
        ig.ChildForceExpandCross = true;
        var kids = Children(inner, 2, new Vector2(20, 40));
        Host.Step();
        // Two steps settle both columns first, so the single step after the change has to carry it
        // all the way to the inner children by itself.
        Host.Step();
        NestedChanges[change].change(outer, g);
        Host.Step();
        // The width is the outer column's less its side padding: 300 - 20 = 280 unchanged, 200 -
        // 20 = 180 when narrowed, 300 - 60 = 240 with the wider padding. The inner column has no
        // padding, so its children get the same width.
        Near(NestedChanges[change].width, inner.Size.X);
        Assert.All(kids, k => Near(NestedChanges[change].width, k.Size.X));
        Near(new Vector2(0, 40), TopLeft(kids[1]));
    }

    [Fact]
    public void HorizontalGroupHonoursLayoutElements()
    {
        var box = UiBuild.Rect("box", Canvas.Transform, Vector2.Zero, new Vector2(600, 100));
        var g = box.GameObject.AddComponent<HorizontalLayoutGroup>();
        g.Spacing = 10;
        var kids = Children(box, 3, new Vector2(50, 50));
        kids[1].GameObject.AddComponent<LayoutElement>().PreferredWidth = 120;
        kids[2].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Host.Step();
        Near(new Vector2(0, 0), TopLeft(kids[0]));
        // The first child keeps its own width of 50, and 10 of spacing follows. The layout element
        // widens the second to 120, and the third, which ignores layout, adds nothing to the
        // preferred width of 180.
        Near(new Vector2(60, 0), TopLeft(kids[1]));
        Near(120, kids[1].Size.X);
        Near(50 + 10 + 120, g.PreferredWidth);
    }

    [Fact]
    public void GridFillsRowsAndFitsItsContent()
    {
        // Anchors and pivot are at the top left, so when the fitter changes the height the box
        // grows downward and its top stays put.
        var box = UiBuild.Rect("box", Canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(350, 10), new Vector2(0, 1));
        var g = box.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 80);
        g.Spacing = new Vector2(10, 5);
        var fitter = box.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var kids = Children(box, 7, new Vector2(1, 1));
        Host.Step();
        // 350 wide holds three 100-wide cells with 10 between them.
        Near(new Vector2(0, 0), TopLeft(kids[0]));
        Near(new Vector2(220, 0), TopLeft(kids[2]));
        Near(new Vector2(0, 85), TopLeft(kids[3]));
        // Seven cells in rows of three leave the last alone in the third row, at 2 * (80 + 5) =
        // 170. A fourth column would have needed 430 units.
        Near(new Vector2(0, 170), TopLeft(kids[6]));
        Near(new Vector2(100, 80), kids[6].Size);
        Near(3 * 80 + 2 * 5, box.Size.Y);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 2;
        Host.Step();
        // With two columns fixed, the fourth cell is second in the second row, at 100 + 10 across
        // and 80 + 5 down. Seven cells now need four rows, and the fitter follows to 335.
        Near(new Vector2(110, 85), TopLeft(kids[3]));
        Near(4 * 80 + 3 * 5, box.Size.Y);
    }

    [Fact]
    public void TextSizesItsRectangleThroughAFitter()
    {
        var rt = UiBuild.Rect("t", Canvas.Transform, Vector2.Zero, new Vector2(100, 10));
        var text = UiBuild.Text(rt, "一二三四五六七", 20);
        rt.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Host.Step();
        Near(48, rt.Size.Y);
        text.Content = "一";
        Host.Step();
        Near(24, rt.Size.Y);
    }

    /// <summary>
    /// The viewport height matches the view's 300, so the scroll range is the content height less
    /// 300. The step lets the view settle before a test reads or moves it.
    /// </summary>
    private ScrollRect View(float contentHeight, out RectTransform content)
    {
        var view = UiBuild.ScrollView("view", Canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        content = view.Content!;
        content.SizeDelta = new Vector2(0, contentHeight);
        Host.Step();
        return view;
    }

    // Each changes one thing the content's bounds in the view are worked out from (a scroll view keeps them while
    // nothing in the view's or the content's chain moved).
    private static readonly Dictionary<string, Action<ScrollRect>> BoundsChanges = new()
    {
        ["content taller"] = v => v.Content!.SizeDelta = new Vector2(0, 1500),
        ["content height kept to its anchors"] = v => v.Content!.SetSizeWithCurrentAnchors(1, 1200),
        ["content moved"] = v => v.Content!.AnchoredPosition = new Vector2(0, 200),
        ["content scaled"] = v => v.Content!.LocalScale = new Vector3(1, 1.5f, 1),
        ["content turned"] = v => v.Content!.LocalEulerAngles = new Vector3(0, 0, 90),
        ["content pivot"] = v => v.Content!.Pivot = new Vector2(0.5f, 0.5f),
        ["content anchors"] = v => v.Content!.SetAnchors(new Vector2(0, 1.2f), new Vector2(1, 1.2f)),
        ["content placed by world position"] = v => v.Content!.Position += new Vector3(0, 90, 0),
        ["content moved under a holder"] = v =>
        {
            var holder = UiBuild.Rect("holder", v.Viewport!, Vector2.Zero, Vector2.One, new Vector2(0, 120), Vector2.Zero);
            v.Content!.SetParent(holder, false);
        },
        ["content given a turned copy's values"] = v =>
        {
            var other = UiBuild.Rect("other", v.Viewport!, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -40), new Vector2(0, 800), new Vector2(0.5f, 1));
            other.LocalEulerAngles = new Vector3(0, 0, 30);
            v.Content!.CopyValuesFrom(other);
        },
        ["viewport shorter"] = v => v.Viewport!.SizeDelta = new Vector2(v.Viewport.SizeDelta.X, -100),
        ["view taller"] = v => ((RectTransform)v.Transform).SizeDelta = new Vector2(400, 420),
    };

    public static TheoryData<string> BoundsChangeNames => new(BoundsChanges.Keys);

    [Theory]
    [MemberData(nameof(BoundsChangeNames))]
    public void A_scroll_view_read_before_a_change_reads_after_it_as_one_never_read(string change)
    {
        // Two identical views get the same change, but only the first has been read beforehand. If
        // it went on using bounds kept from that read, its figures would differ from the second's,
        // which are worked out for the first time after the change.
        var read = View(1000, out _);
        var fresh = View(1000, out _);
        float rangeBefore = read.ScrollRange, positionBefore = read.VerticalNormalizedPosition;
        BoundsChanges[change](read);
        BoundsChanges[change](fresh);
        Assert.Equal(fresh.ScrollRange, read.ScrollRange);
        Assert.Equal(fresh.VerticalNormalizedPosition, read.VerticalNormalizedPosition);
        // The change is one the bounds show.
        Assert.True(rangeBefore != read.ScrollRange || positionBefore != read.VerticalNormalizedPosition, change);
    }

    [Fact]
    public void A_copy_of_a_scroll_view_read_before_reads_its_own_content()
    {
        var view = View(1000, out _);
        Assert.Equal(700, view.ScrollRange);
        var copy = GameObject.Instantiate(view.GameObject, Canvas.Transform).GetComponent<ScrollRect>()!;
        Assert.Equal(700, copy.ScrollRange);
        // Only the copy's content is made taller, giving 2000 - 300 = 1700. The source must stay
        // at 700, which shows that the copy points at its own content and shares no kept bounds.
        copy.Content!.SizeDelta = new Vector2(0, 2000);
        Assert.Equal(1700, copy.ScrollRange);
        Assert.Equal(700, view.ScrollRange);
    }

    [Fact]
    public void ScrollPositionIsOneAtTheTopAndClamped()
    {
        var view = View(1000, out var content);
        Near(1f, view.VerticalNormalizedPosition);
        Near(700, view.ScrollRange);
        view.VerticalNormalizedPosition = 0;
        // The normalized position runs from 1 at the top to 0 at the bottom, opposite to the
        // anchored position: 0 gives the full 700 and 0.5 gives 350.
        Near(700, content.AnchoredPosition.Y);
        view.VerticalNormalizedPosition = 0.5f;
        Near(350, content.AnchoredPosition.Y);
        Host.Step();
        Near(0.5f, view.VerticalScrollbar!.Value);
        // The handle's size is the visible share of the content, 300 of 1000. The bar is brought
        // up to date by the step, not when the position is set.
        Near(0.3f, view.VerticalScrollbar.Size);

        // Pushed past either end, the content comes back inside its limits.
        content.AnchoredPosition = new Vector2(0, 5000);
        // Setting the anchored position directly bypasses the clamp, so the value is only pulled
        // back during the step.
        Host.Step();
        Near(700, content.AnchoredPosition.Y);
        content.AnchoredPosition = new Vector2(0, -50);
        Host.Step();
        Near(0, content.AnchoredPosition.Y);

        // Content shorter than the view stays at the top.
        content.SizeDelta = new Vector2(0, 100);
        content.AnchoredPosition = new Vector2(0, 40);
        Host.Step();
        Near(0, content.AnchoredPosition.Y);
        Near(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void WheelDragAndBarMoveTheContent()
    {
        var view = View(1000, out var content);
        view.ScrollSensitivity = 50;
        var p = ScreenCentre(view.Viewport!);
        int f = Host.Frame + 1;
        // The pointer is moved over the viewport a frame before the wheel turns. Two notches down
        // at a sensitivity of 50 move the content up by 100.
        Host.Input.MoveMouse(f, p).Scroll(f + 1, -2);
        Host.Step(3);
        Near(100, content.AnchoredPosition.Y);
        float s = Canvas.ScaleFactor;
        f = Host.Frame + 1;
        // Offsets are in screen pixels, so they are multiplied by the canvas scale to mean canvas
        // units. The first move of 20 gets past the drag threshold and the second goes to 120,
        // which leaves 100 to add to the 100 already scrolled.
        Host.Input.HoldButton(f, MouseButton.Left, 4).MoveMouse(f + 1, p + new Vector2(0, 20 * s)).MoveMouse(f + 2, p + new Vector2(0, 120 * s));
        Host.Step(5);
        // The drag counts from where it began (past the threshold), not from the press.
        Near(200, content.AnchoredPosition.Y, 0.1f);

        // Dragging the bar's handle to the bottom scrolls to the end.
        view.VerticalScrollbar!.Value = 0;
        Host.Step();
        Near(700, content.AnchoredPosition.Y);

        // Switched off, the wheel does nothing.
        view.Vertical = false;
        f = Host.Frame + 1;
        // Three notches up would bring the content back by 150 if vertical scrolling were still
        // on.
        Host.Input.MoveMouse(f, p).Scroll(f, 3);
        Host.Step(2);
        Near(700, content.AnchoredPosition.Y);
    }

    [Fact]
    public void SwappedContentIsClampedAndForwardedEventsScroll()
    {
        var view = View(1000, out var first);
        view.VerticalNormalizedPosition = 0;
        var second = UiBuild.Rect("Content2", view.Viewport!, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 900), new Vector2(0, 600), new Vector2(0.5f, 1));
        view.Content = second;
        // The new content starts at 900, but at 600 tall it can scroll by only 300. Assigning it
        // clamps it at once, without a step, while the bar's size of 300 / 600 follows on the next
        // step.
        Near(300, second.AnchoredPosition.Y);
        Near(0f, view.VerticalNormalizedPosition);
        Host.Step();
        Near(0.5f, view.VerticalScrollbar!.Size);

        // A relay forwards the wheel from elsewhere.
        var relay = UiBuild.Rect("relay", Canvas.Transform, new Vector2(600, 0), new Vector2(100, 100));
        UiBuild.Image(relay, Color.White);
        relay.GameObject.AddComponent<EventTrigger>().Add(PointerEventType.Scroll, view.OnScroll);
        int f = Host.Frame + 1;
        Host.Input.MoveMouse(f, ScreenCentre(relay)).Scroll(f + 1, 1);
        Host.Step(3);
        // One notch up moves the content back by one unit of sensitivity, though the pointer is
        // over the relay and not over the view.
        Near(300 - view.ScrollSensitivity, second.AnchoredPosition.Y);
    }

    [Fact]
    public void AnEventTriggerCatchesDragsUnlessItRelaysThem()
    {
        var view = View(1000, out var content);
        var item = UiBuild.Rect("item", content, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(300, 200));
        UiBuild.Image(item, Color.White);
        var trigger = item.GameObject.AddComponent<EventTrigger>();
        int clicks = 0;
        trigger.Add(PointerEventType.Click, _ => clicks++);
        Host.Step();
        var p = ScreenCentre(item);
        float s = Canvas.ScaleFactor;

        // Plays the same press, threshold move and drag each time, so the two runs differ only in
        // what the trigger passes on. The button is held for four frames, and six steps take in
        // the release as well.
        void Drag()
        {
            int f = Host.Frame + 1;
            Host.Input.MoveMouse(f, p).HoldButton(f, MouseButton.Left, 4)
                .MoveMouse(f + 1, p + new Vector2(0, 20 * s)).MoveMouse(f + 2, p + new Vector2(0, 80 * s));
            Host.Step(6);
        }

        Drag();
        // The trigger listens only for clicks, yet the drag stops at it and does not reach the
        // scroll view around it.
        Near(0, content.AnchoredPosition.Y);
        trigger.Add(PointerEventType.BeginDrag, view.OnBeginDrag);
        trigger.Add(PointerEventType.Drag, view.OnDrag);
        trigger.Add(PointerEventType.EndDrag, view.OnEndDrag);
        Drag();
        // Once relayed, the drag scrolls by 80 less the 20 spent on the threshold. The end event
        // has to be passed on too, since it is what takes the view out of its dragging state.
        Near(60, content.AnchoredPosition.Y, 0.1f);
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void TheBarHandleDraggedPastTheEndReadsExactlyZero()
    {
        var view = UiBuild.ScrollView("view", Canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        view.Content!.SizeDelta = new Vector2(0, 1000);
        Host.Step(2);
        var bar = view.VerticalScrollbar!;
        var handle = UiSystem.ScreenBounds(bar.Handle!);
        var track = UiSystem.ScreenBounds((RectTransform)bar.Transform);
        // The first move of 20 pixels down starts the drag, and the second goes 50 pixels below
        // the bottom of the track, so the value has to be clamped.
        Host.Input.MoveMouse(F, handle.Center).HoldButton(F, MouseButton.Left, 4)
            .MoveMouse(F + 1, handle.Center - new Vector2(0, 20)).MoveMouse(F + 2, new Vector2(handle.Center.X, track.Y - 50));
        Host.Step(6);
        // Compared exactly, not within a tolerance, so that code testing for 0 at the end of the
        // bar can rely on it.
        Assert.Equal(0f, bar.Value);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
        Near(700, view.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void ContentGrownByItsLayoutAtOnceScrollsToEitherEnd()
    {
        var view = UiBuild.ScrollView("view", Canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        var content = view.Content!;
        var g = content.GameObject.AddComponent<VerticalLayoutGroup>();
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 10; i++) UiBuild.Image(UiBuild.Rect("c" + i, content, Vector2.Zero, new Vector2(100, 100)), Color.White);
        // Ten images of 100 make the content 1000 tall at once. Without the forced rebuild the
        // view would still see the old height when the position is set on the next line, and the
        // range would not yet be 700.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        view.VerticalNormalizedPosition = 0;
        Near(700, content.AnchoredPosition.Y);
        // The frame's own layout runs here and must leave the scrolled position where it was.
        Host.Step();
        Near(700, content.AnchoredPosition.Y);
        view.VerticalScrollbar!.Value = 1;
        Host.Step();
        Near(0, content.AnchoredPosition.Y);
    }
}
