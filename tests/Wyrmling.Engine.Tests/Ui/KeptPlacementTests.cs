using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

// Kept results (a scroll view's content bounds, a canvas's parent and fit) read before a change must read after it
// as ones never read before: changes reached from outside the two rectangles themselves.
public class KeptPlacementTests : UiFixture
{
    // A scroll view stretched over a holder, so the holder's size is the view's.
    private ScrollRect StretchedView(out RectTransform holder)
    {
        holder = UiBuild.Rect("holder", Canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        var view = UiBuild.ScrollView("view", holder, Vector2.Zero, new Vector2(400, 300));
        var rt = (RectTransform)view.Transform;
        rt.SetAnchors(Vector2.Zero, Vector2.One);
        rt.SizeDelta = Vector2.Zero;
        view.Content!.SizeDelta = new Vector2(0, 1000);
        Host.Step();
        return view;
    }

    private static readonly Dictionary<string, Action<ScrollRect, RectTransform, Holders>> ViewChanges = new()
    {
        ["holder shorter"] = (v, holder, h) => holder.SizeDelta = new Vector2(400, 120),
        ["holder's holder stretched it"] = (v, holder, h) =>
        {
            var outer = h.Rect(new Vector2(400, 500));
            holder.SetParent(outer, false);
            holder.SetAnchors(Vector2.Zero, Vector2.One);
            holder.SizeDelta = Vector2.Zero;
        },
        ["outer holder resized after"] = (v, holder, h) =>
        {
            var outer = h.Rect(new Vector2(400, 500));
            holder.SetParent(outer, false);
            holder.SetAnchors(Vector2.Zero, Vector2.One);
            holder.SizeDelta = Vector2.Zero;
            _ = v.ScrollRange;
            outer.SizeDelta = new Vector2(400, 150);
        },
        ["content swapped for a taller one"] = (v, holder, h) =>
        {
            var other = UiBuild.Rect("other", v.Viewport!, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 2500), new Vector2(0.5f, 1));
            v.Content = other;
        },
        ["viewport swapped for a shorter one"] = (v, holder, h) =>
        {
            var port = UiBuild.Rect("port", v.Transform, Vector2.Zero, new Vector2(400, 100));
            v.Content!.SetParent(port, false);
            v.Viewport = port;
        },
    };

    // A fresh rectangle under the fixture's canvas, for a change that moves the holder.
    public sealed class Holders(KeptPlacementTests fixture)
    {
        public RectTransform Rect(Vector2 size) => UiBuild.Rect("r" + size, fixture.Canvas.Transform, Vector2.Zero, size);
    }

    public static TheoryData<string> ViewChangeNames => new(ViewChanges.Keys);

    [Theory]
    [MemberData(nameof(ViewChangeNames))]
    public void A_scroll_view_read_before_a_change_above_it_reads_as_one_never_read(string change)
    {
        var read = StretchedView(out var holder);
        var before = Bounds(read);
        ViewChanges[change](read, holder, new Holders(this));
        // A copy made now has kept nothing: it works its bounds out from the tree as it stands.
        var fresh = GameObject.Instantiate(holder.GameObject, holder.Parent).GetComponentInChildren<ScrollRect>()!;
        Assert.Equal(Bounds(fresh), Bounds(read));
        // The change is one the bounds show.
        Assert.NotEqual(before, Bounds(read));
    }

    // The content's bounds as the view works them out, read through the public figures.
    private static (float Range, float Position) Bounds(ScrollRect v) => (v.ScrollRange, v.VerticalNormalizedPosition);

    [Fact]
    public void A_nested_canvas_copied_under_another_canvas_answers_the_new_one()
    {
        var outer = UiBuild.Canvas("outer", parent: Canvas.Transform);
        var inner = UiBuild.Canvas("inner", parent: outer.Transform);
        var other = UiBuild.Canvas("other");
        Assert.Same(outer, inner.ParentCanvas);
        var copy = GameObject.Instantiate(inner.GameObject, other.Transform).GetComponent<Canvas>()!;
        Assert.Same(other, copy.ParentCanvas);
        var top = GameObject.Instantiate(inner.GameObject).GetComponent<Canvas>()!;
        Assert.True(top.IsRootCanvas);
        Assert.Same(outer, inner.ParentCanvas);
    }

    [Fact]
    public void A_canvas_moved_under_a_rectangle_and_back_to_the_top_is_fitted_again()
    {
        var fitted = UiBuild.Canvas("fitted");
        Host.Step();
        var holder = UiBuild.Rect("holder", Canvas.Transform, new Vector2(30, 40), new Vector2(100, 100));
        fitted.Transform.SetParent(holder, false);
        fitted.RectTransform.SizeDelta = new Vector2(5, 5);
        fitted.Transform.SetParent(null, false);
        var fresh = UiBuild.Canvas("fresh");
        Host.Step();
        Assert.True(Transform.SameBits(fresh.RectTransform.LocalToWorld, fitted.RectTransform.LocalToWorld));
        Assert.Equal(fresh.RectTransform.Rect, fitted.RectTransform.Rect);
    }
}
