using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>An axis-aligned rectangle in a local space: position of the lower-left corner and size (y up).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public UiRect Intersect(UiRect o)
    {
        var min = Vector2.Max(Min, o.Min);
        var max = Vector2.Min(Max, o.Max);
        return FromMinMax(min, Vector2.Max(min, max));
    }
}

/// <summary>
/// A rectangle placed inside its parent rectangle by anchors (fractions of the parent), a pivot (fraction of itself),
/// an anchored position and a size delta. For a rectangle, <see cref="Transform.LocalPosition"/> holds the anchored
/// position (x, y) and the depth z; rotation and scale (negative too) apply about the pivot.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => Place(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Place(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Place(ref pivot, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Place(ref sizeDelta, value); }

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    public Vector3 AnchoredPosition3D { get => LocalPosition; set => LocalPosition = value; }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The rectangle's size in its own space.</summary>
    public Vector2 Size => ParentRect is { } p ? (anchorMax - anchorMin) * p.Size + sizeDelta : sizeDelta;

    /// <summary>The rectangle in its own space, the pivot at the origin.</summary>
    public UiRect Rect => RectOfSize(Size);

    private UiRect RectOfSize(Vector2 s) => new(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);

    // Size kept for one pass that changes nothing in the tree, as the world matrix is: each ancestor's size is
    // worked out once. The same sum as Size, so the same value.
    private Vector2 passSize;
    private int passSizeStamp;

    private Vector2 SizeInPass(int pass)
    {
        if (passSizeStamp != pass)
        {
            passSize = ParentRect is { } p ? (anchorMax - anchorMin) * p.SizeInPass(pass) + sizeDelta : sizeDelta;
            passSizeStamp = pass;
        }
        return passSize;
    }

    /// <summary>Sets the size along one axis keeping the anchors (0 = width, 1 = height).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        if (axis == 0) SizeDelta = sizeDelta with { X = size - parentSize.X * (anchorMax.X - anchorMin.X) };
        else SizeDelta = sizeDelta with { Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y) };
    }

    public float Width { get => Size.X; set => SetSizeWithCurrentAnchors(0, value); }
    public float Height { get => Size.Y; set => SetSizeWithCurrentAnchors(1, value); }

    protected override Vector3 LocalOriginInParent() => ParentRect is { } p ? OriginIn(p.Rect) : LocalPosition;

    internal override Vector3 LocalOriginInPass(int pass) => ParentRect is { } p ? OriginIn(p.RectOfSize(p.SizeInPass(pass))) : LocalPosition;

    private Vector3 OriginIn(UiRect pr)
    {
        var aMin = pr.Min + anchorMin * pr.Size;
        var aMax = pr.Min + anchorMax * pr.Size;
        var reference = aMin + (aMax - aMin) * pivot;
        return new Vector3(reference.X + LocalPosition.X, reference.Y + LocalPosition.Y, LocalPosition.Z);
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners() => CornersThrough(Rect, LocalToWorld);

    /// <summary>The same, inside a pass that changes nothing in the tree (see <see cref="Transform.LocalToWorldInPass"/>).</summary>
    internal Vector3[] GetWorldCornersInPass(int pass) => CornersThrough(RectOfSize(SizeInPass(pass)), LocalToWorldInPass(pass));

    /// <summary>The same into four places the caller holds (a scroll view asks every frame; an array each time is garbage).</summary>
    internal void WorldCornersInPass(int pass, Span<Vector3> corners) => CornersThrough(RectOfSize(SizeInPass(pass)), LocalToWorldInPass(pass), corners);

    private static Vector3[] CornersThrough(UiRect r, in Matrix4x4 m)
    {
        var corners = new Vector3[4];
        CornersThrough(r, m, corners);
        return corners;
    }

    private static void CornersThrough(UiRect r, in Matrix4x4 m, Span<Vector3> corners)
    {
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    /// <summary>Where a world ray along +z through (x, y) crosses this rectangle's plane, in local coordinates.</summary>
    public bool WorldPointToLocal(Vector2 worldXY, out Vector2 local) => WorldPointToLocal(LocalToWorld, worldXY, out local);

    /// <summary>The same, through this rectangle's local-to-world matrix <paramref name="m"/> when the caller has it.</summary>
    internal static bool WorldPointToLocal(in Matrix4x4 m, Vector2 worldXY, out Vector2 local)
    {
        var origin = m.Translation;
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        // Solve origin + a*ax + b*ay = (x, y, z) for a, b using the x and y rows.
        float det = ax.X * ay.Y - ay.X * ax.Y;
        if (MathF.Abs(det) < 1e-9f)
        {
            local = default;
            return false;
        }
        float dx = worldXY.X - origin.X, dy = worldXY.Y - origin.Y;
        local = new Vector2((dx * ay.Y - ay.X * dy) / det, (ax.X * dy - dx * ax.Y) / det);
        return true;
    }

    /// <summary>Converts a screen point (window pixels, y up) into this rectangle's local space, through its canvas.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var world = canvas is null ? screen : canvas.ScreenToCanvasWorld(screen, this);
        return WorldPointToLocal(world, out local);
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && Rect.Contains(local);

    protected internal override void CopyValuesFrom(Transform source)
    {
        base.CopyValuesFrom(source);
        if (source is not RectTransform r) return;
        AnchorMin = r.anchorMin;
        AnchorMax = r.anchorMax;
        Pivot = r.pivot;
        SizeDelta = r.sizeDelta;
    }

    protected internal override Transform CreateEmptyOfSameKind() => new RectTransform();
}
