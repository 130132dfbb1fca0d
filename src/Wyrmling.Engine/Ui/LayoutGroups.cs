using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>Something with a preferred size layout groups and size fitters can read.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}

public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}

/// <summary>Overrides the size a layout group gives an object, or takes it out of layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }
    /// <summary>Negative means unset: the rectangle's own width is used.</summary>
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
}

/// <summary>Arranges the active children of its rectangle.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }

    /// <summary>Positions (and maybe sizes) the children now; it moves nothing else (the frame layout counts on it).</summary>
    public abstract void Arrange();

    // The layout runs every frame: the children taking part are listed into one list per group, refilled each
    // time (nothing a group does while using it asks for the list again).
    private List<RectTransform>? kids;

    protected List<RectTransform> LayoutChildren()
    {
        var list = kids ??= new List<RectTransform>();
        list.Clear();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var t = children[i];
            // Children destroyed this frame are already out, so a rebuild right after replacing them is final.
            if (t is not RectTransform rt || !t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) continue;
            if (t.GameObject.GetComponent<LayoutElement>() is { IgnoreLayout: true } le && le.Enabled) continue;
            list.Add(rt);
        }
        return list;
    }

    // A copy lists into a list of its own.
    protected internal override void OnCopied(Component source, CopyMap map) => kids = null;

    protected static float Preferred(RectTransform rt, int axis)
    {
        var components = rt.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is LayoutElement le && le.Enabled)
            {
                float v = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
                if (v >= 0) return v;
            }
        }
        return axis == 0 ? rt.Size.X : rt.Size.Y;
    }

    /// <summary>Places a child so its rectangle's top-left corner is at (x, -y) from the parent's top-left corner.</summary>
    protected static void Place(RectTransform child, float x, float y, float w, float h)
    {
        child.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        child.SizeDelta = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * w, -(y + (1 - child.Pivot.Y) * h));
    }

    protected static float AlignX(TextAnchor a) => (int)a % 3 * 0.5f;
    protected static float AlignY(TextAnchor a) => (int)a / 3 * 0.5f;
}

/// <summary>Stacks children top to bottom (vertical) or left to right (horizontal).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    /// <summary>Set children's cross-axis size to fill the group.</summary>
    public bool ChildForceExpandCross { get; set; }

    protected abstract int Axis { get; }

    // As Enumerable.Sum of floats: added up in double precision, then rounded once.
    private float Sum(List<RectTransform> kids, int axis)
    {
        if (kids.Count == 0) return 0;
        double sum = 0;
        foreach (var k in kids) sum += Preferred(k, axis);
        return (float)sum + Spacing * (kids.Count - 1);
    }

    // As Enumerable.Max of floats: a NaN is passed over unless every value is one.
    private static float Max(List<RectTransform> kids, int axis)
    {
        if (kids.Count == 0) return 0;
        float max = Preferred(kids[0], axis);
        for (int i = 1; i < kids.Count; i++)
        {
            float v = Preferred(kids[i], axis);
            if (float.IsNaN(max) || v > max) max = v;
        }
        return max;
    }

    public override float PreferredWidth
    {
        get
        {
            var kids = LayoutChildren();
            return Padding.Left + Padding.Right + (Axis == 0 ? Sum(kids, 0) : Max(kids, 0));
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var kids = LayoutChildren();
            return Padding.Top + Padding.Bottom + (Axis == 1 ? Sum(kids, 1) : Max(kids, 1));
        }
    }

    public override void Arrange()
    {
        var kids = LayoutChildren();
        var size = RectTransform.Size;
        float innerW = size.X - Padding.Left - Padding.Right, innerH = size.Y - Padding.Top - Padding.Bottom;
        float total = Sum(kids, Axis);
        float along = Axis == 0
            ? Padding.Left + MathF.Max(0, innerW - total) * AlignX(ChildAlignment)
            : Padding.Top + MathF.Max(0, innerH - total) * AlignY(ChildAlignment);
        foreach (var k in kids)
        {
            float w = Preferred(k, 0), h = Preferred(k, 1);
            if (Axis == 0)
            {
                if (ChildForceExpandCross) h = innerH;
                Place(k, along, Padding.Top + (innerH - h) * AlignY(ChildAlignment), w, h);
                along += w + Spacing;
            }
            else
            {
                if (ChildForceExpandCross) w = innerW;
                Place(k, Padding.Left + (innerW - w) * AlignX(ChildAlignment), along, w, h);
                along += h + Spacing;
            }
        }
    }
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 1;
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 0;
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places children in cells, row by row from the top-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    private int Columns(int count)
    {
        if (count == 0) return 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount: return Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount));
            default:
                float inner = RectTransform.Size.X - Padding.Left - Padding.Right;
                return Math.Max(1, (int)((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        }
    }

    private (int cols, int rows) Shape(int count)
    {
        int cols = Math.Min(Columns(count), Math.Max(1, count));
        return (cols, count == 0 ? 0 : (count + cols - 1) / cols);
    }

    public override float PreferredWidth
    {
        get
        {
            var (cols, _) = Shape(LayoutChildren().Count);
            return Padding.Left + Padding.Right + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var (_, rows) = Shape(LayoutChildren().Count);
            return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        }
    }

    public override void Arrange()
    {
        var kids = LayoutChildren();
        var (cols, rows) = Shape(kids.Count);
        var size = RectTransform.Size;
        float blockW = cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        float x0 = Padding.Left + MathF.Max(0, size.X - Padding.Left - Padding.Right - blockW) * AlignX(ChildAlignment);
        float y0 = Padding.Top + MathF.Max(0, size.Y - Padding.Top - Padding.Bottom - blockH) * AlignY(ChildAlignment);
        for (int i = 0; i < kids.Count; i++)
        {
            int c = i % cols, r = i / cols;
            Place(kids[i], x0 + c * (CellSize.X + Spacing.X), y0 + r * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its rectangle to the preferred size of a layout group or text on the same object.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public void Fit()
    {
        ILayoutElement? source = null;
        var components = GameObject.ComponentList;
        for (int i = 0; i < components.Count && source is null; i++)
            if (components[i] is ILayoutElement e and not LayoutElement && components[i].Enabled) source = e;
        if (source is null || Transform is not RectTransform rt) return;
        if (HorizontalFit == FitMode.PreferredSize) rt.Width = source.PreferredWidth;
        if (VerticalFit == FitMode.PreferredSize) rt.Height = source.PreferredHeight;
    }
}

/// <summary>Runs size fitters and layout groups over a subtree, children first.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the subtree now (twice, so sizes set by a parent reach grandchildren in the same call).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        Run(root);
        Run(root);
    }

    internal static bool TakesPart(Component c) => c is ContentSizeFitter or LayoutGroup;

    // Runs every frame over every canvas: subtrees without fitters or groups are left out, and the lists are
    // indexed, not enumerated through their interfaces. Says whether it moved anything: fitters size only their own
    // rectangle and groups place only their children, so when their counts stand the layout read what it wrote.
    internal static bool Run(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || t.LayoutInSubtree == 0) return false;
        bool moved = false;
        // Layout changes no list of children or components, so they are read as spans (no call per entry in the
        // ahead-of-time code).
        var children = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(t.ChildList);
        int below = 0;
        for (int i = 0; i < children.Length; i++)
        {
            below += children[i].LayoutInSubtree;
            moved |= Run(children[i]);
        }
        // An object that only leads to layout components has none of its own to look for.
        if (t.LayoutInSubtree == below) return moved;
        var components = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(go.ComponentList);
        int own = t.PlacementVersion;
        for (int i = 0; i < components.Length; i++)
            if (components[i] is ContentSizeFitter f && f.Enabled && !f.IsDestroyed) f.Fit();
        moved |= own != t.PlacementVersion;
        long placed = -1;
        for (int i = 0; i < components.Length; i++)
            if (components[i] is LayoutGroup g && g.Enabled && !g.IsDestroyed)
            {
                if (placed < 0) placed = Placements(children);
                g.Arrange();
            }
        return moved || placed >= 0 && placed != Placements(children);
    }

    // The counts only grow, so their sum grows when any of them does.
    private static long Placements(ReadOnlySpan<Transform> children)
    {
        long sum = 0;
        for (int i = 0; i < children.Length; i++) sum += children[i].PlacementVersion;
        return sum;
    }
}
