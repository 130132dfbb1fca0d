using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>
/// A vertical scroll view: its content moves inside the viewport by wheel, drag or scroll bar and is clamped to it.
/// <see cref="VerticalNormalizedPosition"/> is 1 at the top and 0 at the bottom. The drag and scroll handlers are
/// public so other objects can forward their events to it.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? content;
    private Scrollbar? bar;
    private Vector2 dragStartPointer;
    private float dragStartY;
    private bool dragging;

    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            dragging = false;
            Clamp();
            SyncBar();
        }
    }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public Scrollbar? VerticalScrollbar
    {
        get => bar;
        set
        {
            bar = value;
            SyncBar();
        }
    }

    public bool IsDragging => dragging;

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>Content height minus view height: how far the content can move.</summary>
    public float ScrollRange => content is null ? 0 : RangeFor(ContentBounds());

    private float RangeFor(UiRect contentBounds) => MathF.Max(0, contentBounds.Height - View.Rect.Height);

    // Content bounds in the viewport's local space. Runs several times a frame: the view's inverse is worked out
    // once, and the view and the content, which share their ancestors, are placed in one pass (the same matrices).
    // While nothing in either chain moved, the bounds last worked out stand (the same arithmetic on the same values).
    private UiRect ContentBounds()
    {
        var view = View;
        var content = this.content!;
        if (boundsMemo.Holds(content, view)) return boundsKept;
        var pass = Transform.NewPass();
        var toView = Matrix4x4.Invert(view.LocalToWorldInPass(pass), out var inverse) ? inverse : Matrix4x4.Identity;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        content.WorldCornersInPass(pass, corners);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        boundsKept = UiRect.FromMinMax(min, max);
        boundsMemo.Keep(content, view);
        return boundsKept;
    }

    private PlacementMemo boundsMemo = new();
    private UiRect boundsKept;

    // Content units per view unit along y.
    private float ContentScaleY()
    {
        var a = View.InverseTransformPoint(content!.TransformPoint(Vector3.Zero));
        var b = View.InverseTransformPoint(content.TransformPoint(Vector3.UnitY));
        float d = b.Y - a.Y;
        return MathF.Abs(d) < 1e-6f ? 1f : d;
    }

    public float VerticalNormalizedPosition
    {
        get => content is null ? 1f : NormalizedFor(ContentBounds());
        set
        {
            if (content is null) return;
            float range = ScrollRange;
            var cb = ContentBounds();
            var vr = View.Rect;
            float wantedBottom = vr.Y - Math.Clamp(value, 0f, 1f) * range;
            if (range <= 0) wantedBottom = vr.Y + vr.Height - cb.Height;
            MoveContent(wantedBottom - cb.Y);
        }
    }

    private float NormalizedFor(UiRect cb)
    {
        float range = RangeFor(cb);
        if (range <= 0) return 1f;
        var vr = View.Rect;
        // 1 when the content's top meets the view's top, 0 when the bottoms meet; the ends read exactly.
        float v = Math.Clamp((vr.Y - cb.Y) / range, 0f, 1f);
        return v < 1e-5f ? 0f : v > 1f - 1e-5f ? 1f : v;
    }

    private void MoveContent(float viewDy)
    {
        if (content is null || viewDy == 0) return;
        float before = VerticalNormalizedPosition;
        content.AnchoredPosition += new Vector2(0, viewDy / ContentScaleY());
        float after = VerticalNormalizedPosition;
        SyncBar();
        if (before != after) OnValueChanged.Invoke(after);
    }

    /// <summary>Keeps the content inside its limits: its top no lower than the view's top, its bottom no higher.</summary>
    public void Clamp() => ClampedBounds();

    // Clamps; gives the content bounds when nothing had to move (they still hold), otherwise none.
    private UiRect? ClampedBounds()
    {
        if (content is null) return null;
        var cb = ContentBounds();
        var vr = View.Rect;
        float range = MathF.Max(0, cb.Height - vr.Height);
        float minBottom = vr.Y - range, maxBottom = range > 0 ? vr.Y : vr.Y + vr.Height - cb.Height;
        float clamped = Math.Clamp(cb.Y, MathF.Min(minBottom, maxBottom), MathF.Max(minBottom, maxBottom));
        if (MathF.Abs(clamped - cb.Y) <= 1e-4f) return cb;
        MoveContent(clamped - cb.Y);
        return null;
    }

    public void OnScroll(PointerEventData d)
    {
        if (!Vertical || content is null || !IsActiveAndEnabled) return;
        MoveContent(-d.ScrollDelta.Y * ScrollSensitivity);
        Clamp();
    }

    public void OnBeginDrag(PointerEventData d)
    {
        if (!Vertical || content is null || d.Button != MouseButton.Left || !IsActiveAndEnabled) return;
        if (!View.ScreenPointToLocal(d.Position, out dragStartPointer)) return;
        dragStartY = ContentBounds().Y;
        dragging = true;
    }

    public void OnDrag(PointerEventData d)
    {
        if (!dragging || content is null || !Vertical) return;
        if (!View.ScreenPointToLocal(d.Position, out var local)) return;
        float wanted = dragStartY + (local.Y - dragStartPointer.Y);
        MoveContent(wanted - ContentBounds().Y);
        Clamp();
    }

    public void OnEndDrag(PointerEventData d) => dragging = false;

    // A view hidden mid-drag never hears the drag end.
    protected internal override void OnDisable() => dragging = false;

    // The bar value this view last wrote; any other value was set by the player dragging the bar.
    private float syncedBarValue = float.NaN;

    private void SyncBar(UiRect? known = null)
    {
        if (bar is null || content is null) return;
        var cb = known ?? ContentBounds();
        bar.Size = cb.Height <= 0 ? 1f : Math.Clamp(View.Rect.Height / cb.Height, 0f, 1f);
        // The bar's handle is no part of the content's placement, so the bounds still hold.
        bar.Value = NormalizedFor(cb);
        syncedBarValue = bar.Value;
    }

    protected internal override void LateUpdate()
    {
        if (bar is not null && content is not null && !float.IsNaN(syncedBarValue) && bar.Value != syncedBarValue && Vertical)
            VerticalNormalizedPosition = bar.Value;
        SyncBar(dragging ? null : ClampedBounds());
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        OnValueChanged = new UiEvent<float>();
        boundsMemo = new PlacementMemo();
    }
}

/// <summary>A vertical bar with a handle: value 0 at the bottom and 1 at the top; <see cref="Size"/> is the handle's share.</summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float value = 1f, size = 0.2f;
    private float grabOffset;

    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) { UpdateHandle(); return; }
            this.value = v;
            UpdateHandle();
            OnValueChanged.Invoke(v);
        }
    }

    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0f, 1f); UpdateHandle(); }
    }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    private RectTransform Track => Handle?.ParentRect ?? (RectTransform)Transform;

    private void UpdateHandle()
    {
        if (Handle is null) return;
        float lo = value * (1 - size);
        Handle.SetAnchors(new Vector2(0, lo), new Vector2(1, lo + size));
        Handle.SizeDelta = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }

    private float ValueAt(Vector2 screen, float offset)
    {
        var track = Track;
        if (!track.ScreenPointToLocal(screen, out var local)) return value;
        var r = track.Rect;
        float travel = r.Height * (1 - size);
        if (travel <= 0) return value;
        float handleBottom = local.Y - offset - r.Y - r.Height * size / 2;
        return handleBottom / travel;
    }

    public void OnPointerDown(PointerEventData d)
    {
        if (d.Button != MouseButton.Left || Handle is null || !UiSystem.GroupsAllowInteraction(GameObject)) return;
        grabOffset = 0;
        if (Handle.ScreenPointToLocal(d.Position, out var local) && Handle.Rect.Contains(local))
            grabOffset = local.Y - Handle.Rect.Center.Y;
        else Value = ValueAt(d.Position, 0);
    }

    public void OnBeginDrag(PointerEventData d) { }

    public void OnDrag(PointerEventData d)
    {
        if (d.Button == MouseButton.Left && UiSystem.GroupsAllowInteraction(GameObject)) Value = ValueAt(d.Position, grabOffset);
    }

    protected internal override void Awake() => UpdateHandle();

    protected internal override void OnCopied(Component source, CopyMap map) => OnValueChanged = new UiEvent<float>();
}
