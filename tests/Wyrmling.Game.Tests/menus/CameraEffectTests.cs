/*
 * Runs the camera components in scenes on a headless host and reads their public state after a
 * known stretch of game time. A test hands Boot a delegate that builds the scene; Boot replaces
 * the shared host, boots that scene and returns the object named Cam, so the delegate has to
 * create it through Camera. Time moves only when a test steps or runs the host, which lets the
 * assertions sit just before and just after a switching moment.
 */
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The camera blur, the camera shake, the free-look camera, the copy camera and the frame-rate label.</summary>
public sealed class CameraEffectTests : IDisposable
{
    private HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The frame length can be chosen because the frame-rate label measures it; the other tests
    /// keep 1/60 s, so 18 steps make 0.3 s.
    /// </summary>
    private GameObject Boot(Action build, float frameDelta = 1f / 60f)
    {
        // The field already holds a host, the initial one or that of an earlier Boot, so it is
        // released before being replaced; Dispose then has just the last one to release.
        host.Dispose();
        host = new HeadlessHost(new HeadlessOptions { FrameDelta = frameDelta });
        host.Runtime.Scenes.Register("S", _ => build());
        host.Boot("S");
        return GameObject.Find("Cam")!;
    }

    /// <summary>
    /// Has to run inside a scene build. The name must stay Cam, since Boot and the tests look the
    /// object up by it.
    /// </summary>
    private static void Camera(string tag = "")
    {
        var go = new GameObject("Cam") { Tag = tag };
        go.AddComponent<Camera>();
    }

    // The ramps run in steps of 0.05 s: each row is a time after the call and the rate in force then.
    public static TheoryData<bool, float, float> Ramps => new()
    {
        { true, 0.01f, 5f }, { true, 0.06f, 10f }, { true, 0.11f, 15f }, { true, 0.16f, 20f }, { true, 0.21f, 25f }, { true, 0.5f, 25f },
        { false, 0.01f, 20f }, { false, 0.06f, 15f }, { false, 0.11f, 10f }, { false, 0.16f, 5f },
    };

    /// <summary>
    /// Sample times lie 0.01 s past a multiple of 0.05 s, clear of the step itself. Blurring climbs
    /// by 5 a step to 25 and stays there (the 0.5 s row); recovering comes down from 25, so its
    /// first rate is 20.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ramps))]
    public void The_blur_steps_its_rate_every_0_05_s(bool blurring, float after, float rate)
    {
        Boot(() => Camera(CameraBlur.NeedBlurTag));
        if (!blurring)
        {
            PlayerInformation.Player.BlurCameras();
            // 0.3 s is past the 0.21 s row, so the rate has reached 25 before recovery begins; a
            // shorter wait would start the descent lower and break the recovery rows.
            host.RunForGameTime(0.3f);
            PlayerInformation.Player.RecoverCameras();
        }
        else PlayerInformation.Player.BlurCameras();
        var blur = GameObject.Find("Cam")!.GetComponent<CameraBlur>()!;
        host.RunForGameTime(after);
        Assert.Equal(rate, blur.downRate);
        // Holds for the recovery rows too: at 0.16 s the rate is down to 5, yet the blur and its
        // filter are still on.
        Assert.True(blur.Enabled);
        Assert.True(blur.filter!.Enabled);
        Assert.Equal(CameraBlur.FilterName, blur.filter.FilterName);
    }

    [Fact]
    public void Recover_switches_the_blur_off_0_2_s_after_it_was_called_and_untagged_cameras_get_none()
    {
        Boot(() =>
        {
            Camera(CameraBlur.NeedBlurTag);
            new GameObject("Other").AddComponent<Camera>();
        });
        // Single also fails if the untagged camera was given a blur.
        var blur = CameraBlur.OnTaggedCameras().Single();
        Assert.False(blur.Enabled);
        Assert.False(blur.filter!.Enabled);
        blur.Blur();
        host.RunForGameTime(0.3f);
        blur.Recover();
        // 0.18 s is just short of the 0.2 s limit; the further 0.04 s below makes 0.22 s, just
        // past it.
        host.RunForGameTime(0.18f);
        Assert.True(blur.filter.Enabled);
        host.RunForGameTime(0.04f);
        Assert.False(blur.Enabled);
        Assert.False(blur.filter.Enabled);
        Assert.Null(GameObject.Find("Other")!.GetComponent<CameraBlur>());
    }

    [Fact]
    public void A_shake_switched_on_again_while_running_keeps_its_end_and_after_its_end_counts_anew()
    {
        var cam = Boot(() => Camera());
        var shake = ShakeCamera.On(cam);
        var camera = cam.GetComponent<Camera>()!;
        Assert.False(shake.Enabled);
        shake.Enabled = true;
        bool moved = false;
        // 18 frames of 1/60 s are 0.3 s. The flag gathers over the frames, because one frame's
        // rectangle alone need not differ from the full view.
        for (int i = 0; i < 18; i++)
        {
            host.Step();
            moved |= camera.Rect != ViewportRect.Full;
        }
        Assert.True(moved);
        // 0.3 s in: switched on again, the countdown goes on and ends at 0.5 s.
        shake.Enabled = true;
        // 0.3 s + 0.18 s = 0.48 s since the first start, so still shaking; had the second
        // switch-on restarted the countdown, it would also outlast the 0.52 s check below.
        host.RunForGameTime(0.18f);
        Assert.True(shake.Enabled);
        // A rectangle set by hand makes the later comparison with Full prove that the end of the
        // shake resets it.
        camera.Rect = new ViewportRect(0.2f, 0.2f, 0.5f, 0.5f);
        host.RunForGameTime(0.04f);
        Assert.False(shake.Enabled);
        Assert.Equal(ViewportRect.Full, camera.Rect);

        shake.Enabled = true;
        // Switching on after the end refills the countdown at once, before a frame has run; it is
        // then still on at 0.45 s and off at 0.52 s.
        Assert.Equal(shake.setShakeTime, shake.shakeTime);
        host.RunForGameTime(0.45f);
        Assert.True(shake.Enabled);
        host.RunForGameTime(0.07f);
        Assert.False(shake.Enabled);
    }

    [Fact]
    public void The_battle_cameras_shake_goes_through_the_shake_on_its_object()
    {
        var cam = Boot(() =>
        {
            Camera();
            GameObject.Find("Cam")!.AddComponent<MovingCamera>();
        });
        // The scene adds no ShakeCamera itself, so the one read back below has to come from
        // MovingCamera.
        cam.GetComponent<MovingCamera>()!.Shake();
        var shake = cam.GetComponent<ShakeCamera>()!;
        Assert.True(shake.Enabled);
        Assert.True(shake.isshakeCamera);
    }

    /// <summary>
    /// 16 and 15 pin the border between yellow and red: 15 already counts as red.
    /// </summary>
    public static TheoryData<float, string, string> Rates => new()
    {
        { 60f, "FPS: 60.00", "white" }, { 16f, "FPS: 16.00", "yellow" }, { 15f, "FPS: 15.00", "red" },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_frame_rate_label_reads_and_colours_the_last_full_second(float rate, string text, string colour)
    {
        Boot(() =>
        {
            Camera();
            var label = UiBuild.Text(UiBuild.Rect("FPS", UiBuild.Canvas("C").Transform, Vector2.Zero, new Vector2(300, 40)), "");
            label.GameObject.AddComponent<ShowFPS>().FPSTex = label;
        }, 1f / rate);
        var fps = GameObject.Find("FPS")!.GetComponent<ShowFPS>()!;
        host.Step();
        // No full second has been measured after one frame, so the label shows zero, and zero
        // falls in the red range.
        Assert.Equal("FPS: 0.00", fps.FPSTex!.Content);
        Assert.Equal(ShowFPS.Red, fps.FPSTex.Color);
        // 1.5 s contains one complete second to measure, whichever of the three rates is running.
        host.RunFor(1.5f);
        Assert.Equal(text, fps.FPSTex.Content);
        var expected = colour switch { "white" => Color.White, "yellow" => ShowFPS.Yellow, _ => ShowFPS.Red };
        Assert.Equal(expected, fps.FPSTex.Color);
    }

    [Fact]
    public void The_copy_camera_renders_into_a_screen_size_texture_the_materials_sample_while_they_exist()
    {
        // Made outside the build delegate so that the test can later ask this same instance for
        // its texture.
        var material = new Material("Glass");
        var cam = Boot(() =>
        {
            Camera();
            var helper = GameObject.Find("Cam")!.AddComponent<RenderTextureHelper>();
            helper.MainCamera = GameObject.Find("Cam")!.GetComponent<Camera>();
            helper.Materials = new[] { material };
            helper.CullingMask = 1 << 3;
        });
        host.Step();
        var helper = cam.GetComponent<RenderTextureHelper>()!;
        var copy = helper.CamCopy!;
        Assert.Equal(RenderTextureHelper.CopyName, copy.Name);
        Assert.Same(cam.Transform, copy.Transform.Parent);
        // The copy stays disabled and is drawn on request instead, which is why RenderRequests is
        // what the test counts.
        Assert.False(copy.Enabled);
        Assert.Equal(1 << 3, copy.CullingMask);
        Assert.Equal((host.Runtime.App.ScreenWidth, host.Runtime.App.ScreenHeight), (copy.TargetTexture!.Width, copy.TargetTexture.Height));
        Assert.Same(copy.TargetTexture, material.GetTexture(helper.GrabTextureName));
        // One render asked a frame (the window host draws and clears them; nothing does here).
        copy.RenderDone();
        host.Step();
        Assert.Equal(1, copy.RenderRequests);

        copy.RenderDone();
        // With no material left to sample the texture, a frame asks for no render.
        helper.Materials = Array.Empty<Material>();
        host.Step();
        Assert.Equal(0, copy.RenderRequests);

        var other = new GameObject("Other").AddComponent<Camera>();
        // Handing over another camera makes it the copy, and the helper's own one is destroyed by
        // the next step.
        helper.SetCopyCamera(other);
        host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(other, helper.CamCopy);
    }

    [Fact]
    public void The_free_camera_flies_faster_with_space_and_the_walking_one_jumps_at_the_next_physics_step()
    {
        var cam = Boot(() =>
        {
            Camera();
            var go = GameObject.Find("Cam")!;
            go.AddComponent<Rigidbody>();
            go.AddComponent<CameraMove>();
        });
        var move = cam.GetComponent<CameraMove>()!;
        var body = cam.GetComponent<Rigidbody>()!;
        Assert.False(body.UseGravity);
        Assert.True(host.Runtime.App.CursorLocked);
        // Both keys go down on the coming frame for 60 frames, and the 61 steps below cover them
        // all.
        host.Input.Press(host.Frame + 1, Key.W, 60).Press(host.Frame + 1, Key.Space, 60);
        host.Step(61);
        // The accepted distance is about 17.81 to 19.13, room for speeding up and for frame
        // rounding. Y staying near zero shows that space adds speed here and no height.
        Assert.InRange(cam.Transform.Position.Z, 18.75f * 0.95f, 18.75f * 1.02f);
        Assert.InRange(MathF.Abs(cam.Transform.Position.Y), 0f, 0.01f);

        move.cameraMode = CameraMode.Gravity;
        body.UseGravity = true;
        // Speed left from the flight would blur the jump measurement below.
        body.Velocity = Vector3.Zero;
        host.Input.Press(host.Frame + 1, Key.Space);
        host.Step();
        // The key press only stores the impulse; the following step passes it to the body and
        // clears the field.
        Assert.Equal(CameraMove.JumpImpulse, move.jump);
        host.Step();
        Assert.Equal(0f, move.jump);
        Assert.InRange(body.Velocity.Y, 4.5f, 5f);
    }
}
