/*
 * Checks how SimpleShaker displaces an object and brings it to rest, frame by frame on a headless
 * host. Rig builds a host with one shaken object, and each test then calls Shake, steps the host
 * and compares the local position with the rest position. The tests cover the length and decay of
 * a shake, the limit on its amplitude, stopping and restarting, and shaking along a camera's axes.
 */
namespace Wyrmling.Game.Tests.Menus;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

public sealed class SimpleShakerTests
{
    /// <summary>
    /// The step after setting the amount lets the component start before a test calls Shake. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost host, GameObject go, SimpleShaker shaker) Rig(Vector3 amount, Vector3 rest)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Shaken");
        go.Transform.LocalPosition = rest;
        var shaker = go.AddComponent<SimpleShaker>();
        shaker.shakeAmount = amount;
        host.Step();
        return (host, go, shaker);
    }

    [Fact]
    public void A_default_shake_swings_along_its_axis_with_shrinking_swings_and_ends_exactly_at_rest()
    {
        var rest = new Vector3(1f, 2f, 3f);
        var (host, go, shaker) = Rig(new Vector3(10f, 0f, 0f), rest);
        using var _ = host;
        shaker.Shake();
        var xs = new List<float>();
        int frames = 0;
        // The limit of 200 frames keeps a shake that does not end from hanging the test; the frame
        // count below would then fail.
        while (shaker.isShaking && frames < 200)
        {
            host.Step();
            frames++;
            var p = go.Transform.LocalPosition;
            // Only x has an amount, so y and z must equal the rest position exactly.
            Assert.Equal(rest.Y, p.Y);
            Assert.Equal(rest.Z, p.Z);
            xs.Add(p.X - rest.X);
        }
        // Each cycle: four moving frames and the frame that closes it; then the frame that ends the shake.
        Assert.Equal(8 * 5 + 1, frames);
        Assert.Equal(rest, go.Transform.LocalPosition);
        Assert.True(xs.Max() > 5f && xs.Min() < -5f, "it swings both ways");
        // The first five frames are the first cycle. Skipping 35, seven cycles of five, leaves the
        // eighth cycle and the closing frame.
        float firstPeak = xs.Take(5).Max(MathF.Abs), lastPeak = xs.Skip(35).Max(MathF.Abs);
        Assert.True(lastPeak < firstPeak / 2f, $"swings shrink: {firstPeak} then {lastPeak}");
        Assert.Equal(0, shaker.count);
        Assert.Equal(0f, shaker.decayTimer);
    }

    [Fact]
    public void The_amplitude_is_held_at_100_and_a_negative_amount_gives_no_motion()
    {
        // With the multiplier of 3, x asks for 1500 and is held at 100, while y asks for -12 and
        // does not move.
        var (host, go, shaker) = Rig(new Vector3(500f, -4f, 0f), Vector3.Zero);
        using var _ = host;
        shaker.shakeMultiplier = 3f;
        shaker.Shake();
        float most = 0f;
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            most = MathF.Max(most, MathF.Abs(go.Transform.LocalPosition.X));
            Assert.Equal(0f, go.Transform.LocalPosition.Y);
        }
        Assert.InRange(most, 90f, 100f);
    }

    [Fact]
    public void Stopping_puts_the_object_back_and_a_second_shake_takes_the_displaced_spot_as_rest()
    {
        var (host, go, shaker) = Rig(new Vector3(1f, 1f, 1f), Vector3.Zero);
        using var _ = host;
        shaker.Shake();
        host.Step(2);
        var displaced = go.Transform.LocalPosition;
        Assert.NotEqual(Vector3.Zero, displaced);
        // Shaking again without stopping takes the current, displaced position as initPos, so
        // StopShake returns the object there and not to the origin.
        shaker.Shake();
        Assert.Equal(displaced, shaker.initPos);
        shaker.StopShake();
        Assert.Equal(displaced, go.Transform.LocalPosition);
        Assert.False(shaker.isShaking);
        // StopShake does not set shakeTimer back to zero.
        Assert.NotEqual(0f, shaker.shakeTimer);
    }

    [Fact]
    public void A_relative_shake_without_a_reference_follows_the_main_cameras_axes()
    {
        var (host, go, shaker) = Rig(new Vector3(2f, 0f, 0f), Vector3.Zero);
        using var _ = host;
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Type 2 shakes along the axes of refObject. None is set, so Shake takes the main camera,
        // which must exist by then.
        shaker.amplitudeTypeSelection = 2;
        shaker.Shake();
        host.Step(2);
        Assert.Same(cameraObject.Transform, shaker.refObject);
        var p = go.Transform.LocalPosition;
        // The camera's right is the world's -z after a quarter turn about y.
        Assert.True(MathF.Abs(p.Z) > 0.5f && MathF.Abs(p.X) < 1e-4f, $"moved to {p}");
    }
}
