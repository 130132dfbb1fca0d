using System.Numerics;

namespace Wyrmling.Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in window pixels.</summary>
    Overlay,
    /// <summary>Drawn through a camera: depth z of a rectangle shrinks or grows it with the camera's perspective.</summary>
    Camera,
    /// <summary>Placed by its own transform, not fitted to the window.</summary>
    World,
}

/// <summary>
/// The root of a tree of interface rectangles. A root canvas is fitted to the window: it spans the window and its
/// units are those of the reference resolution (1920×1080 by default), scaled by <see cref="ScaleFactor"/>.
/// A nested canvas with <see cref="OverrideSorting"/> draws and receives the pointer at its own sorting order.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;

    /// <summary>The camera of a camera-bound canvas; without one it behaves as an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance of a camera-bound canvas from its camera, in world units (orders it among world drawing).</summary>
    public float PlaneDistance { get; set; } = 100f;

    public int SortingOrder { get; set; }
    public bool OverrideSorting
    {
        get => overrideSorting;
        set => TreeChanges.Set(ref overrideSorting, value);
    }

    private bool overrideSorting;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the window width, 1 with its height, in between a logarithmic blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    // Asked for every canvas several times a frame: the answer is kept until the trees change (parents and
    // components added or destroyed all count there).
    public Canvas? ParentCanvas
    {
        get
        {
            long changes = TreeChanges.Count;
            if (parentKnownAt == changes) return parentKnown;
            parentKnown = Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
            parentKnownAt = changes;
            return parentKnown;
        }
    }

    private Canvas? parentKnown;
    private long parentKnownAt = -1;

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>The order this canvas sorts at: its own when root or overriding, else its parent's.</summary>
    public int EffectiveSortingOrder => IsRootCanvas || OverrideSorting ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    public bool IsCameraBound => RenderMode == CanvasRenderMode.Camera && WorldCamera is not null;

    protected internal override void Awake()
    {
        if (Transform is not global::Wyrmling.Engine.Ui.RectTransform)
            throw new InvalidOperationException($"Canvas on '{Name}' needs a RectTransform.");
    }

    protected internal override void OnEnable() => Runtime.Current.Ui.Register(this);
    protected internal override void OnDisable() => Runtime.Current.Ui.Unregister(this);

    /// <summary>Fits a root canvas to a window of the given size.</summary>
    public void FitToScreen(int width, int height)
    {
        if (!IsRootCanvas || RenderMode == CanvasRenderMode.World || width <= 0 || height <= 0) return;
        var rt = RectTransform;
        // Fitted every frame, nearly always to the same window: a canvas at the top that nothing moved since the last
        // fit to this window with these settings is as the fit would leave it again.
        if (fitted && rt.Parent is null && fitWidth == width && fitHeight == height && fitVersion == rt.PlacementVersion
            && Transform.SameBits(fitReference, ReferenceResolution) && Transform.SameBits(fitMatch, MatchWidthOrHeight)) return;
        ScaleFactor = ScaleFor(width, height, ReferenceResolution, MatchWidthOrHeight);
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(width / ScaleFactor, height / ScaleFactor);
        rt.LocalPosition = new Vector3(width / 2f, height / 2f, 0);
        rt.LocalScale = new Vector3(ScaleFactor);
        rt.LocalEulerAngles = Vector3.Zero;
        if (rt.Parent is { } parent)
            FollowScreenNotParent(rt, parent, Matrix4x4.CreateScale(ScaleFactor) * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0));
        fitted = true;
        fitWidth = width;
        fitHeight = height;
        fitVersion = rt.PlacementVersion;
        fitReference = ReferenceResolution;
        fitMatch = MatchWidthOrHeight;
    }

    private bool fitted;
    private int fitWidth, fitHeight, fitVersion;
    private Vector2 fitReference;
    private float fitMatch;

    // A copy's rectangle counts its own changes.
    protected internal override void OnCopied(Component source, CopyMap map) => fitted = false;

    /// <summary>Window pixels per canvas unit of a root canvas fitted to a window of the given size.</summary>
    public static float ScaleFor(int width, int height, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f)
    {
        // Every root canvas asks every frame, nearly always with the same window: the last answer is kept. Compared
        // field by field (as a tuple compares), not as a tuple, whose code would be compiled at run time.
        if (lastScale is { } last && last.Width == width && last.Height == height && last.Reference.Equals(referenceResolution)
            && last.Match.Equals(matchWidthOrHeight)) return last.Scale;
        float lw = MathF.Log2(width / referenceResolution.X), lh = MathF.Log2(height / referenceResolution.Y);
        float scale = MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
        lastScale = new ScaleMemo(width, height, referenceResolution, matchWidthOrHeight, scale);
        return scale;
    }

    private sealed record ScaleMemo(int Width, int Height, Vector2 Reference, float Match, float Scale);

    private static ScaleMemo? lastScale;

    // A screen canvas under a moved or scaled object still spans the window: undo the parent's placement.
    private static void FollowScreenNotParent(RectTransform rt, Transform parent, Matrix4x4 wanted)
    {
        if (!Matrix4x4.Decompose(wanted * parent.WorldToLocal, out var scale, out var rotation, out var translation)) return;
        rt.LocalScale = scale;
        rt.LocalRotation = rotation;
        rt.LocalPosition = Vector3.Zero;
        var origin = Vector3.Transform(Vector3.Zero, rt.LocalMatrix);
        rt.LocalPosition = translation - origin;
    }

    private float PerspectiveDistance()
    {
        if (!IsCameraBound || WorldCamera!.Projection == CameraProjection.Orthographic) return float.PositiveInfinity;
        float h = Runtime.Current.App.ScreenHeight;
        return h / 2f / MathF.Tan(WorldCamera.FieldOfView * MathF.PI / 360f);
    }

    /// <summary>Where a point of this canvas' world space lands on the screen (window pixels, y up).</summary>
    public Vector2 Project(Vector3 world)
    {
        float d = PerspectiveDistance();
        if (float.IsPositiveInfinity(d) || world.Z == 0) return new Vector2(world.X, world.Y);
        var c = new Vector2(Runtime.Current.App.ScreenWidth / 2f, Runtime.Current.App.ScreenHeight / 2f);
        float k = d / MathF.Max(1f, d + world.Z);
        return c + (new Vector2(world.X, world.Y) - c) * k;
    }

    /// <summary>The canvas-world point (x, y) that projects onto a screen point at the depth of <paramref name="at"/>.</summary>
    public Vector2 ScreenToCanvasWorld(Vector2 screen, Transform at)
    {
        float d = PerspectiveDistance();
        if (float.IsPositiveInfinity(d)) return screen;
        float z = at.Position.Z;
        if (z == 0) return screen;
        var c = new Vector2(Runtime.Current.App.ScreenWidth / 2f, Runtime.Current.App.ScreenHeight / 2f);
        return c + (screen - c) * (MathF.Max(1f, d + z) / d);
    }
}

/// <summary>Lets the pointer reach the graphics of its canvas; disable it to make the canvas ignore the pointer.</summary>
public sealed class GraphicRaycaster : Component
{
}

/// <summary>Fades a subtree and decides whether it takes part in the pointer and in interaction.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => TreeChanges.Set(ref blocksRaycasts, value);
    }

    private bool blocksRaycasts = true;
}

/// <summary>Clips the drawing and the pointer of its descendants to its rectangle.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
