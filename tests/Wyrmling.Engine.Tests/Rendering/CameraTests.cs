/*
 * Checks camera projection, draw order and the runtime's kept list of cameras against a 1600 by
 * 900 headless screen. Most projection tests place a camera with MakeCamera, convert a point
 * between world, viewport and screen space, and compare it with hand-worked numbers through Near.
 * Viewport x and y run from 0 to 1 with 0.5 at the centre, and z is the depth ahead of the camera.
 * The later tests cover following, layers, render textures, and which cameras are listed and
 * released as objects and scenes change.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CameraTests()
    {
        // The size fixes the 16:9 aspect that the expected values below are worked from.
        host.Runtime.App.ScreenWidth = 1600;
        host.Runtime.App.ScreenHeight = 900;
        host.Runtime.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
    }

    public void Dispose() => host.Dispose();

    private static Camera MakeCamera(Vector3 position, float fov = 60f)
    {
        var go = new GameObject("Cam");
        go.Transform.Position = position;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// Compares by straight-line distance, so eps bounds the error of the three axes together and
    /// is in the units of the vectors: world units, viewport fractions or pixels.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 60f)]
    [InlineData(4.5f, 0f, -10f, 40f)]
    [InlineData(-3f, 1.5f, -14f, 80f)]
    public void PointStraightAheadIsTheViewportCentre(float x, float y, float z, float fov)
    {
        var cam = MakeCamera(new Vector3(x, y, z), fov);
        var vp = cam.WorldToViewportPoint(new Vector3(x, y, z + 25f));
        Near(new Vector3(0.5f, 0.5f, 25f), vp);
        // On the axis the projection makes no difference: the same point stays at the centre, with
        // the same depth of 25.
        cam.Projection = CameraProjection.Orthographic;
        Near(new Vector3(0.5f, 0.5f, 25f), cam.WorldToViewportPoint(new Vector3(x, y, z + 25f)));
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(60f)]
    [InlineData(80f)]
    public void FieldOfViewChangesViewportXAsComputed(float fov)
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), fov);
        var vp = cam.WorldToViewportPoint(new Vector3(2f, 1f, 0f));
        // Half the angle in radians is fov × π / 360. At 60 degrees tanHalf is 0.57735, so the
        // point 2 right, 1 up and 10 ahead lands at x 0.5974 and y 0.5866. The aspect divides x
        // alone, because the field of view is vertical.
        float tanHalf = MathF.Tan(fov * MathF.PI / 360f);
        float aspect = 1600f / 900f;
        Assert.Equal(0.5f + 0.5f * 2f / (10f * tanHalf * aspect), vp.X, 4);
        Assert.Equal(0.5f + 0.5f * 1f / (10f * tanHalf), vp.Y, 4);
        Assert.Equal(10f, vp.Z, 4);
    }

    [Fact]
    public void WiderFieldOfViewPullsAPointTowardsTheCentre()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), 40f);
        var p = new Vector3(2f, 0f, 0f);
        float at40 = cam.WorldToViewportPoint(p).X;
        cam.FieldOfView = 80f;
        float at80 = cam.WorldToViewportPoint(p).X;
        // tan 20° = 0.36397, tan 40° = 0.83910, aspect 16:9.
        Assert.Equal(0.5f + 0.1f / (0.36397f * 1.77778f), at40, 3);
        // With the point 10 ahead, x falls from about 0.6545 at 40 degrees to about 0.5670 at 80.
        Assert.Equal(0.5f + 0.1f / (0.83910f * 1.77778f), at80, 3);
        Assert.True(at80 < at40);
    }

    /// <summary>
    /// Rows are projection, camera position and viewport point, whose z is the depth. The last row
    /// adds Euler angles; the others leave that parameter at its null default.
    /// </summary>
    public static IEnumerable<object[]> RoundTrips() => new[]
    {
        new object[] { CameraProjection.Perspective, new Vector3(0, 0, 0), new Vector3(0.5f, 0.5f, 50f) },
        new object[] { CameraProjection.Perspective, new Vector3(3, -2, 0), new Vector3(0.1f, 0.9f, 50f) },
        new object[] { CameraProjection.Perspective, new Vector3(-7, 1, -4), new Vector3(0.97f, 0.03f, 10f) },
        new object[] { CameraProjection.Orthographic, new Vector3(2, 2, 0), new Vector3(0.25f, 0.75f, 50f) },
        new object[] { CameraProjection.Perspective, new Vector3(1, 1.5f, 0), new Vector3(0.3f, 0.6f, 50f), new Vector3(-2f, 15f, 0f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ViewportToWorldAtADepthAndBackReturnsThePoint(CameraProjection projection, Vector3 cameraPos, Vector3 viewport, Vector3? euler = null)
    {
        var cam = MakeCamera(cameraPos);
        cam.Projection = projection;
        if (euler is { } e) cam.Transform.EulerAngles = e;
        var world = cam.ViewportToWorldPoint(viewport);
        Near(viewport, cam.WorldToViewportPoint(world));
        // and through screen pixels
        var screen = cam.WorldToScreenPoint(world);
        // Pixels are viewport fractions times the screen size, so 0.1 and 0.9 become 160 and 810
        // while depth passes through unchanged. The tolerance is wider because rounding errors
        // grow by the same factors.
        Near(new Vector3(viewport.X * 1600f, viewport.Y * 900f, viewport.Z), screen, 1e-2f);
        Near(world, cam.ScreenToWorldPoint(screen), 1e-3f);
    }

    [Fact]
    public void ViewportToWorldAtDepthFiftyLiesOnThePlaneFiftyAhead()
    {
        var cam = MakeCamera(new Vector3(4f, 0f, -10f));
        var world = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 50f));
        // Depth counts from the camera, not from the world origin: -10 + 50 = 40.
        Near(new Vector3(4f, 0f, 40f), world);
        // The right edge at depth 50 is half the visible width to the right.
        var edge = cam.ViewportToWorldPoint(new Vector3(1f, 0.5f, 50f));
        // Half the 60 degree view is π / 6, so half the width at depth 50 is 50 × 0.57735 × 16 /
        // 9, about 51.32, and the edge sits near x = 55.32.
        Assert.Equal(4f + 50f * MathF.Tan(MathF.PI / 6f) * 16f / 9f, edge.X, 3);
    }

    [Fact]
    public void PitchUpMovesAPointDownTheViewport()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10));
        var p = new Vector3(0, 0, 0);
        // A negative x angle tilts the camera up, which makes a fixed point sink below the centre.
        cam.Transform.LocalEulerAngles = new Vector3(-2f, 0, 0); // look up 2 degrees
        Assert.True(cam.WorldToViewportPoint(p).Y < 0.5f);
        cam.Transform.LocalEulerAngles = new Vector3(1f, 0, 0); // look down
        Assert.True(cam.WorldToViewportPoint(p).Y > 0.5f);
    }

    [Fact]
    public void ScreenUsesTheCameraRectAndTargetTexture()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10));
        // The camera covers the right half of the screen, pixels 800 to 1600, so its viewport
        // centre is at 800 + 400 = 1200 across and 450 up.
        cam.Rect = new ViewportRect(0.5f, 0f, 0.5f, 1f);
        var screen = cam.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 1f));
        Near(new Vector3(1200f, 450f, 1f), screen);
        // The full rect is put back so that the next checks measure the effect of the texture by
        // itself.
        cam.Rect = ViewportRect.Full;
        var rt = RenderTexture.Named("Offscreen");
        rt.Create(320, 240);
        // With a target texture, aspect and pixels come from its 320 by 240 size instead of the
        // screen's.
        cam.TargetTexture = rt;
        Assert.Equal(320f / 240f, cam.Aspect, 5);
        Near(new Vector3(160f, 120f, 1f), cam.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 1f)));
    }

    [Fact]
    public void NamedRenderTextureIsSharedAndStartsUncreated()
    {
        var a = RenderTexture.Named("RenderTexture");
        Assert.False(a.IsCreated);
        a.Create(1280, 720);
        // Loading by the same name must give the object that Named made, size included, or a
        // camera drawing into it and a user showing it would hold different textures.
        var b = host.Runtime.Resources.Load<RenderTexture>("RenderTexture");
        Assert.Same(a, b);
        Assert.Equal(1280, b!.Width);
        // Clearing the resource cache must not break that identity.
        host.Runtime.Resources.ClearCache();
        Assert.Same(a, RenderTexture.Named("RenderTexture"));
    }

    [Fact]
    public void FollowingCameraCopiesPositionAndFieldOfViewEachFrame()
    {
        var main = MakeCamera(new Vector3(0, -0.75f, -10.5f), 55f);
        var other = MakeCamera(new Vector3(9, 9, 9), 60f);
        other.Follow = main;
        host.Step();
        Near(main.Transform.Position, other.Transform.Position);
        Assert.Equal(55f, other.FieldOfView);
        main.Transform.TweenPosition(new Vector3(1, 1, -8.5f), 0.5f);
        // Checked halfway through the 0.5 s tween: the follower must match where the target is
        // after this frame's movement, so copying before the tween moves would leave it a frame
        // behind.
        host.RunFor(0.25f);
        Near(main.Transform.Position, other.Transform.Position);
        host.RunFor(0.5f);
        Near(new Vector3(1, 1, -8.5f), other.Transform.Position);
    }

    // Depths of cameras made in this order ("off" disabled) and the order they draw in.
    public static TheoryData<string, string, int[]> DrawOrders => new()
    {
        { "equal depths keep the order they were made in", "2 2 2", new[] { 0, 1, 2 } },
        { "lower depth first, ties by creation", "5 -1 5 -1", new[] { 1, 3, 0, 2 } },
        { "a depth that is no number draws first", "1 NaN 0", new[] { 1, 2, 0 } },
        { "minus zero and zero tie", "0 -0 -1", new[] { 2, 0, 1 } },
        { "a disabled camera is left out", "3 off 1", new[] { 2, 0 } },
        { "renders asked of a disabled camera do not make it draw", "off off", new int[0] },
    };

    /// <summary>
    /// Expected numbers are creation indices in drawing order. For "5 -1 5 -1" the two cameras at
    /// -1 come first as 1 and 3, then those at 5 as 0 and 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(DrawOrders))]
    public void Cameras_draw_by_depth_then_creation(string what, string depths, int[] expected)
    {
        var made = new List<Camera>();
        foreach (var d in depths.Split(' '))
        {
            var cam = MakeCamera(Vector3.Zero);
            if (d == "off")
            {
                cam.Enabled = false;
                // A render asked of a disabled camera is recorded in RequestedRenders, and must
                // not bring the camera into AllCameras.
                cam.Render();
            }
            else cam.Depth = float.Parse(d, System.Globalization.CultureInfo.InvariantCulture);
            made.Add(cam);
        }
        Assert.True(expected.Select(i => made[i]).SequenceEqual(Camera.AllCameras), what);
        Assert.Equal(made.Where(c => !c.Enabled), Camera.RequestedRenders);
    }

    [Fact]
    public void LayersAndDrawOrder()
    {
        var a = MakeCamera(Vector3.Zero);
        var b = MakeCamera(Vector3.Zero);
        a.Depth = 5;
        b.Depth = -1;
        // Setting layers replaces the default mask, which is why layer 0 is no longer drawn by
        // this camera while the untouched one still draws 0 and 31.
        a.SetLayers(17, 18);
        Assert.True(a.DrawsLayer(17) && a.DrawsLayer(18));
        Assert.False(a.DrawsLayer(0));
        Assert.True(b.DrawsLayer(0) && b.DrawsLayer(31));
        Assert.Equal(new[] { b, a }, Camera.AllCameras);
        // Main is found by tag, not by depth or creation order.
        b.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(b, Camera.Main);
    }

    [Fact]
    public void The_kept_list_of_cameras_is_what_a_walk_finds_after_every_kind_of_tree_change()
    {
        var a = MakeCamera(Vector3.Zero);
        var b = MakeCamera(Vector3.One);
        var holder = new GameObject("Holder");
        var c = MakeCamera(Vector3.UnitZ);
        host.Runtime.Scenes.Register("Other", _ => MakeCamera(Vector3.UnitY));
        // The steps build on each other, so their order matters: the holder must have taken in b
        // before it is kept across scenes, and c must still exist when it is disabled.
        var steps = new (string What, Action Change)[]
        {
            ("nothing changed", () => { }),
            ("camera added", () => MakeCamera(-Vector3.One)),
            ("object made inactive", () => a.GameObject.SetActive(false)),
            ("object active again", () => a.GameObject.SetActive(true)),
            ("moved under an inactive parent", () => { holder.SetActive(false); b.Transform.SetParent(holder.Transform); }),
            ("parent active again", () => holder.SetActive(true)),
            ("camera disabled (still listed)", () => c.Enabled = false),
            ("component destroyed", () => GameObject.Destroy(c)),
            ("object destroyed", () => { GameObject.Destroy(a.GameObject); host.Step(); }),
            ("kept across scenes", () => GameObject.DontDestroyOnLoad(b.Transform.Parent!.GameObject)),
            ("scene switched", () => { host.Runtime.Scenes.LoadScene("Other"); host.Step(2); }),
        };
        foreach (var (what, change) in steps)
        {
            change();
            // FindObjectsOfType walks the tree afresh and serves as the reference. Comparing after
            // each change, order included, shows which kind of change fails to refresh the kept
            // list.
            Assert.True(GameObject.FindObjectsOfType<Camera>().SequenceEqual(host.Runtime.Cameras), what);
        }
        // The two left are b, carried over under the kept holder, and the camera that the "Other"
        // scene builds.
        Assert.Equal(2, host.Runtime.Cameras.Count);
    }

    [Fact]
    public void The_kept_list_of_cameras_lets_a_scene_that_went_be_collected()
    {
        host.Runtime.Scenes.Register("Next", _ => { });
        // Reading the list in here makes it hold the camera. The test doesn't read it again after
        // the switch, so a list refreshed just on reading could still keep the old scene alive.
        var gone = Listed();
        host.Runtime.Scenes.LoadScene("Next");
        host.Step(2);
        // The second collection frees what became unreachable once finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the old scene's camera is still held");
    }

    // A camera of the current scene, listed once; no reference to it is left on this stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<Camera> Listed()
    {
        var cam = MakeCamera(Vector3.Zero);
        Assert.Contains(cam, host.Runtime.Cameras);
        return new WeakReference<Camera>(cam);
    }
}
