using System.Numerics;

namespace Wyrmling.Engine;

public enum CameraProjection { Perspective, Orthographic }

public enum CameraClear { SolidColor, DepthOnly, Nothing }

/// <summary>A viewport rectangle in normalised screen units, origin bottom-left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// A camera on a game object. It looks along its transform's forward (+z when unrotated) with +y up and +x right.
/// Viewport coordinates run 0..1 across the camera's rectangle from the bottom-left; screen coordinates are pixels
/// from the bottom-left of the screen (or of the target texture); the z of both is the depth along the view.
/// Everything is computed here so rules that read viewport positions run without a window.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective only), kept within 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : fieldOfView;
    }

    /// <summary>Half the visible height in world units (orthographic only).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order: cameras with a lower depth draw first, later ones on top.</summary>
    public float Depth { get; set; }

    /// <summary>Bit mask of the object layers this camera draws (bit n = layer n).</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClear ClearFlags { get; set; } = CameraClear.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Another camera whose position and field of view this one copies every frame, after the updates.</summary>
    public Camera? Follow { get; set; }

    /// <summary>Renders pending from <see cref="Render"/>: the host draws such a camera into its texture once, even disabled.</summary>
    public int RenderRequests { get; private set; }

    /// <summary>Asks for one drawing into the target texture at the next frame's drawing.</summary>
    public void Render() => RenderRequests++;

    /// <summary>Clears the pending renders; the host calls it when it has drawn them.</summary>
    public void RenderDone() => RenderRequests = 0;

    /// <summary>Takes every setting of <paramref name="other"/> (not its target texture or follow link).</summary>
    public void CopyFrom(Camera other)
    {
        Projection = other.Projection;
        FieldOfView = other.FieldOfView;
        OrthographicSize = other.OrthographicSize;
        NearClip = other.NearClip;
        FarClip = other.FarClip;
        Depth = other.Depth;
        CullingMask = other.CullingMask;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        Rect = other.Rect;
    }

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    public void SetLayers(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) if (l is >= 0 and < 32) mask |= 1 << l;
        CullingMask = mask;
    }

    protected internal override void LateUpdate()
    {
        if (Follow is null || Follow.IsDestroyed) return;
        Transform.Position = Follow.Transform.Position;
        FieldOfView = Follow.FieldOfView;
    }

    // Sizes ------------------------------------------------------------------------------------------------------

    /// <summary>Width of the surface the camera draws on: its target texture, or the screen.</summary>
    public int SurfaceWidth => TargetTexture is { Width: > 0 } t ? t.Width : Runtime.Current.App.ScreenWidth;
    public int SurfaceHeight => TargetTexture is { Height: > 0 } t ? t.Height : Runtime.Current.App.ScreenHeight;

    public float PixelWidth => MathF.Max(1f, SurfaceWidth * Rect.Width);
    public float PixelHeight => MathF.Max(1f, SurfaceHeight * Rect.Height);
    public float Aspect => PixelWidth / PixelHeight;

    private float TanHalfFov => MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>Half the visible height at a depth along the view.</summary>
    public float HalfHeightAt(float depth) =>
        Projection == CameraProjection.Orthographic ? OrthographicSize : depth * TanHalfFov;

    /// <summary>Screen pixels per world unit for something facing the camera at this depth.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        float half = HalfHeightAt(depth);
        return half <= 1e-6f ? 0f : PixelHeight / (2f * half);
    }

    // Axes ---------------------------------------------------------------------------------------------------------

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Transform.Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Transform.Rotation);

    /// <summary>A world point in the camera's own axes: x right, y up, z depth along the view.</summary>
    public Vector3 WorldToView(Vector3 world)
    {
        var d = world - Transform.Position;
        var inv = Quaternion.Inverse(Transform.Rotation);
        return Vector3.Transform(d, inv);
    }

    public Vector3 ViewToWorld(Vector3 view) => Transform.Position + Vector3.Transform(view, Transform.Rotation);

    // Conversions -----------------------------------------------------------------------------------------------

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = WorldToView(world);
        float halfH = Projection == CameraProjection.Orthographic ? OrthographicSize : SafeDepth(v.Z) * TanHalfFov;
        float halfW = halfH * Aspect;
        return new Vector3(0.5f + 0.5f * v.X / halfW, 0.5f + 0.5f * v.Y / halfH, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and depth z along the view.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float halfH = HalfHeightAt(viewport.Z);
        float halfW = halfH * Aspect;
        var v = new Vector3((viewport.X - 0.5f) * 2f * halfW, (viewport.Y - 0.5f) * 2f * halfH, viewport.Z);
        return ViewToWorld(v);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(Rect.X * SurfaceWidth + viewport.X * PixelWidth, Rect.Y * SurfaceHeight + viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new((screen.X - Rect.X * SurfaceWidth) / PixelWidth, (screen.Y - Rect.Y * SurfaceHeight) / PixelHeight, screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a screen pixel, at depth z along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    private static float SafeDepth(float z) => MathF.Abs(z) < 1e-6f ? (z < 0 ? -1e-6f : 1e-6f) : z;

    // Finding cameras -------------------------------------------------------------------------------------------

    // Loops rather than queries: the window host asks for both every frame, and a scene with no camera (the title)
    // paid for the query objects all the same.

    /// <summary>Disabled cameras with a render asked of them.</summary>
    public static List<Camera> RequestedRenders
    {
        get
        {
            var all = Runtime.Current.Cameras;
            var found = new List<Camera>();
            for (int i = 0; i < all.Count; i++)
                if (!all[i].Enabled && all[i].RenderRequests > 0) found.Add(all[i]);
            return found;
        }
    }

    /// <summary>Enabled cameras of the loaded scenes in draw order (depth, then creation).</summary>
    public static List<Camera> AllCameras
    {
        get
        {
            var all = Runtime.Current.Cameras;
            var found = new List<Camera>();
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (!c.Enabled) continue;
                // Goes in after every camera it does not draw before: equal keys keep their order, as a stable sort.
                int at = found.Count;
                while (at > 0 && DrawsBefore(c, found[at - 1])) at--;
                found.Insert(at, c);
            }
            return found;
        }
    }

    // The float comparison a sort by depth uses (NaN first), then creation.
    private static bool DrawsBefore(Camera a, Camera b)
    {
        int byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth < 0 || byDepth == 0 && a.order < b.order;
    }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => AllCameras.FirstOrDefault(c => c.GameObject.Tag == MainCameraTag);
}
