/*
 * Runs the battle camera and the versus splash on a simulated host and checks where they stand
 * after given times. The battle options and Enemy.battleID are static and are set before the
 * camera's first step, because the camera takes its start position and field of view from them
 * then. Moves are started by direct calls, the host is run for the length of the move, and the
 * resulting position is compared with worked-out values.
 */
using System.Numerics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

public class BattleCameraTests
{
    /// <summary>
    /// Builds a camera with a field of view of 55 and runs one step so that the component starts.
    /// Options a test wants respected at the start must be set before this call.
    /// </summary>
    private static MovingCamera NewCamera(HeadlessHost host, float z = -10.5f)
    {
        var go = new GameObject("TestCamera");
        go.AddComponent<Camera>().FieldOfView = 55f;
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var camera = go.AddComponent<MovingCamera>();
        host.Step();
        return camera;
    }

    /// <summary>
    /// For h = 1.25 and v = -1.25 the camera must stay between x = 1 and x = 1.5 at a constant y of
    /// -2, which is v - 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.25f, -1.25f)]
    [InlineData(-0.25f, 0.25f)]
    public void The_drift_stays_within_a_quarter_of_the_horizontal_offset_at_the_vertical_offset(float h, float v)
    {
        using var rig = new ControlRig();
        Player.BattleOffsetHorizonal = h;
        Player.BattleOffsetVertical = v;
        Player.BattleFieldOfView = 70;
        var camera = NewCamera(rig.Host);
        Assert.Equal(70f, camera.GetComponent<Camera>()!.FieldOfView);
        Assert.True(Vector3.Distance(new Vector3(h, v - 0.75f, -10.5f), camera.Transform.LocalPosition) < 1e-3f, "starts at the offsets");
        float minX = float.MaxValue, maxX = float.MinValue;
        // 60 frames a second for 40 seconds, recording the extremes of x on the way.
        for (int i = 0; i < 60 * 40; i++)
        {
            rig.Host.Step();
            var p = camera.Transform.LocalPosition;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            Assert.Equal(v - 0.75f, p.Y, 4);
        }
        Assert.InRange(minX, h - 0.2501f, h + 0.2501f);
        Assert.InRange(maxX, h - 0.2501f, h + 0.2501f);
        Assert.True(maxX - minX > 0.05f, "the camera never drifted");
        // Even if each drift took the full 12 s, three would end at 36 s and a fourth would be
        // under way at 40 s.
        Assert.True(camera.moves.Count(m => m == "MoveCamera") >= 4, "40 s hold at least four drifts of 8 to 12 s");
    }

    [Fact]
    public void After_CameraDown_the_camera_rests_until_CameraBack_restarts_the_drift()
    {
        using var rig = new ControlRig();
        Player.BattleOffsetVertical = -0.5f;
        var camera = NewCamera(rig.Host);
        camera.CameraDown(false);
        // 0.8 s covers the whole downward move, so the position read next is the resting one.
        rig.Host.RunFor(0.8f);
        var rest = camera.Transform.LocalPosition;
        Assert.Equal(-0.5f - 1.75f, rest.Y, 4);
        Assert.Equal(-10f, rest.Z, 4);
        // 20 s is longer than the longest drift of 12 s, so a drift still running, or one started
        // afterwards, would show as a changed position.
        rig.Host.RunFor(20f);
        Assert.Equal(rest, camera.Transform.LocalPosition);

        camera.CameraBack();
        rig.Host.RunFor(0.8f);
        Assert.Equal(new Vector2(-0.5f - 0.75f, -10.5f), new Vector2(camera.Transform.LocalPosition.Y, camera.Transform.LocalPosition.Z));
        var back = camera.Transform.LocalPosition;
        rig.Host.RunFor(3f);
        Assert.NotEqual(back.X, camera.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Each row holds a move, the seconds to let it run and the y and z it must end at. The
    /// vertical offset is 0.25 in the test: ordinary rows add it, while the fixed rows and "change"
    /// do not. So "down" ends at 0.25 - 1.75 = -1.5 and "fixed down" at -1.75.
    /// </summary>
    public static IEnumerable<object[]> Moves() => new (string name, Action<MovingCamera> move, float seconds, bool fixedBattle, float y, float z)[]
    {
        ("down", c => c.CameraDown(false), 0.8f, false, 0.25f - 1.75f, -10f),
        ("down back", c => c.CameraDown(true), 1.6f, false, 0.25f + 0.75f, -8.5f),
        ("up", c => c.CameraUp(false), 0.8f, false, 0.25f + 0.5f, -9f),
        ("up back", c => c.CameraUp(true), 1.6f, false, 0.25f - 1f, -10.75f),
        ("change", c => c.CameraUpChangeAnim(), 6.1f, false, -0.75f, -10.5f),
        ("fixed down", c => c.CameraDown(false), 0.8f, true, -1.75f, -10f),
        ("fixed down back", c => c.CameraDown(true), 1.6f, true, 0.75f, -8.5f),
        ("fixed up", c => c.CameraUp(false), 1.6f, true, 1.5f, -7f),
        ("fixed up back", c => c.CameraUp(true), 2.1f, true, -0.75f, -10.5f),
    }.Select(m => new object[] { m.name, m.move, m.seconds, m.fixedBattle, m.y, m.z });

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_ends_where_its_table_says(string name, Action<MovingCamera> move, float seconds, bool fixedBattle, float y, float z)
    {
        using var rig = new ControlRig();
        Player.BattleOffsetVertical = 0.25f;
        // The battle ID has to be in place before the camera starts, and it must stay for the
        // move, whose end position differs in this battle.
        if (fixedBattle) Enemy.battleID = MovingCamera.FixedCameraBattle;
        var camera = NewCamera(rig.Host);
        move(camera);
        rig.Host.RunFor(seconds);
        Assert.True(MathF.Abs(y - camera.Transform.LocalPosition.Y) < 1e-3f, $"{name}: y {camera.Transform.LocalPosition.Y}");
        Assert.True(MathF.Abs(z - camera.Transform.LocalPosition.Z) < 1e-3f, $"{name}: z {camera.Transform.LocalPosition.Z}");
    }

    [Fact]
    public void Battle_211_ignores_the_options_at_the_start_and_drifts_about_the_middle()
    {
        using var rig = new ControlRig();
        Enemy.battleID = MovingCamera.FixedCameraBattle;
        Player.BattleOffsetHorizonal = 1f;
        Player.BattleOffsetVertical = -1f;
        Player.BattleFieldOfView = 45;
        // A z of -12 differs from the usual -10.5, so the check below shows that this battle keeps
        // the camera's own depth.
        var camera = NewCamera(rig.Host, z: -12f);
        // 55 is the value NewCamera gave the camera; the option of 45 was not applied.
        Assert.Equal(55f, camera.GetComponent<Camera>()!.FieldOfView);
        rig.Host.RunFor(13f);
        var p = camera.Transform.LocalPosition;
        Assert.Equal(0f, p.X, 4);
        // With the option applied, y would be -1 - 0.75 = -1.75.
        Assert.Equal(-0.75f, p.Y, 4);
        Assert.Equal(-12f, p.Z, 4);
    }

    [Fact]
    public void Other_cameras_copy_position_and_field_of_view_every_frame()
    {
        using var rig = new ControlRig();
        var camera = NewCamera(rig.Host);
        var other = new GameObject("Other").AddComponent<Camera>();
        camera.otherCameras.Add(other);
        camera.CameraUp(false);
        // 0.4 s is halfway through the 0.8 s upward move, so copying just at the end of a move
        // would not pass.
        rig.Host.RunFor(0.4f);
        Assert.Equal(camera.Transform.Position, other.Transform.Position);
        Assert.Equal(camera.GetComponent<Camera>()!.FieldOfView, other.FieldOfView);
    }

    [Fact]
    public void The_versus_splash_opens_in_steps_and_fades_3_5_s_after_its_start()
    {
        using var rig = new ControlRig();
        // The language is set before the splash's first step because the font sizes checked below
        // depend on it.
        Player.Language = Player.English;
        var splash = BattleControlTemplates.VersusSplash().GetComponent<VSAnimation>()!;
        rig.Host.Step();
        Assert.Equal(40f, splash.text1!.FontSize);
        Assert.Equal(24f, splash.text2!.FontSize);
        var group = splash.GetComponent<Wyrmling.Engine.Ui.CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.True(Operations.Call(splash, nameof(VSAnimation.StartAnimation)));
        rig.Host.RunFor(1.05f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1f, splash.blackBackground!.LocalScale.Y, 3);
        rig.Host.RunFor(1.3f);
        Assert.Equal(0f, splash.VSLeft!.AnchoredPosition.X, 3);
        Assert.Equal(Vector3.One, splash.VLetter!.Transform.LocalScale);
        // The runs add up to 1.05 + 1.3 + 1.1 = 3.45 s, just before the fade begins, so the group
        // is still fully opaque.
        rig.Host.RunFor(1.1f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(520f, splash.portrait!.RectTransform.AnchoredPosition.X, 3);
        // 4.05 s after the start, by when the fade must be complete.
        rig.Host.RunFor(0.6f);
        Assert.Equal(0f, group.Alpha);
    }
}
