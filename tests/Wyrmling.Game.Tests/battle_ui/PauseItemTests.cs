/*
 * Checks the battle's pause and what comes with it: the pause button, the speed control, the
 * camera offset and zoom keys, and the hint window. A test starts a ControlRig, pauses with Space
 * or a click, and then works the items that the pause brings up. Results are read from the battle
 * model, the button objects, the time scale and the options stored on Player. Those options are
 * static and are used when the battle starts or the pause opens, so the tests set them before that
 * step.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>
/// Two counters of the rig tell the kinds of input apart: Banned counts refusals and Heard counts
/// how often a named sound was played. Input that is merely ignored raises neither, which is why
/// several tests assert zero.
/// </summary>
public class PauseItemTests
{
    /// <summary>
    /// Looked up by name at each use, so it reflects the scene at that moment.
    /// </summary>
    private static Image PauseMask => GameObject.Find(SystemButtons.PauseMaskObject)!.GetComponent<Image>()!;
    private static BattleSpeed Speed(ControlRig rig) => rig.Buttons.battleSpeed!.GetComponent<BattleSpeed>()!;

    /// <summary>
    /// One round trip through the pause. Everything the first press shows must be gone after the
    /// second, and the hint window is destroyed, not hidden like the two controls.
    /// </summary>
    [Fact]
    public void Space_pauses_with_the_pause_items_and_a_second_press_resumes_without_them()
    {
        using var rig = new ControlRig();
        rig.Start();
        var pause = rig.Buttons.Pause!;
        Assert.Same(rig.Buttons.PausePicNormal, pause.GetComponent<Image>()!.Sprite);
        Assert.False(rig.Buttons.battleSpeed!.ActiveSelf);

        rig.Press(Key.Space);
        Assert.True(rig.Model.IsPaused);
        Assert.Equal(SystemButtons.PauseMaskColor, PauseMask.Color);
        Assert.True(rig.Buttons.battleSpeed!.ActiveSelf);
        Assert.True(rig.Buttons.cameraOffsetButton!.ActiveSelf);
        Assert.NotNull(rig.Buttons.pauseHint);
        // The pause is a situation of the model and does not stop the clock, so the time scale
        // stays at 1.
        Assert.Equal(1f, rig.Host.Runtime.Time.TimeScale);
        Assert.Same(rig.Buttons.ContinuePicNormal, pause.GetComponent<Image>()!.Sprite);

        rig.Press(Key.Space);
        Assert.True(rig.Model.IsNormal);
        Assert.Equal(Color.Clear, PauseMask.Color);
        Assert.False(rig.Buttons.battleSpeed!.ActiveSelf);
        Assert.False(rig.Buttons.cameraOffsetButton!.ActiveSelf);
        Assert.Null(rig.Buttons.pauseHint);
        Assert.Empty(GameObject.FindObjectsOfType<PauseHints>());
        Assert.Same(rig.Buttons.PausePicNormal, pause.GetComponent<Image>()!.Sprite);
        Assert.Equal(2, rig.Heard("Confirm"));
    }

    /// <summary>
    /// With the pointer on the button the lit pictures are used, whereas Space gives the normal
    /// ones.
    /// </summary>
    [Fact]
    public void A_click_on_the_pause_button_pauses_and_lights_it_and_is_ignored_while_it_is_hidden()
    {
        using var rig = new ControlRig();
        rig.Start();
        var pause = rig.Buttons.pauseButton!;
        rig.Click(pause);
        Assert.True(rig.Model.IsPaused);
        Assert.Same(rig.Buttons.ContinuePicLighten, pause.GetComponent<Image>()!.Sprite);
        rig.Click(pause);
        Assert.True(rig.Model.IsNormal);
        Assert.Same(rig.Buttons.PausePicLighten, pause.GetComponent<Image>()!.Sprite);

        rig.Buttons.HideAll();
        rig.Click(pause);
        Assert.True(rig.Model.IsNormal);
        rig.Buttons.ShowAll();
        // At 0.1 s the button is visible but still fading in and takes no click; after a further
        // 0.3 s it does.
        rig.Host.RunFor(0.1f);
        rig.Click(pause);
        Assert.True(rig.Model.IsNormal, "still fading in");
        rig.Host.RunFor(0.3f);
        rig.Click(pause);
        Assert.True(rig.Model.IsPaused);
        Assert.Equal(0, rig.Banned);
    }

    /// <summary>
    /// Goes through the states in which pausing is not allowed: the opening, a help canvas on
    /// screen and a running action. All are silent, as the final count of the confirm sound shows.
    /// </summary>
    [Fact]
    public void Space_does_nothing_during_an_action_the_opening_or_under_a_help_canvas()
    {
        using var rig = new ControlRig();
        rig.Start(runToNormal: false);
        rig.Press(Key.Space);
        Assert.True(rig.Model.IsInitializing);
        rig.Scope.RunUntilNormal();
        var help = new GameObject("Help") { Tag = SystemButtons.HelpCanvasTag };
        rig.Press(Key.Space);
        Assert.True(rig.Model.IsNormal);
        GameObject.Destroy(help);
        rig.Model.SetSituationSequencing();
        // Calls the button's own method, so the refusal is checked behind the key and pointer
        // handling.
        rig.Buttons.Pause!.ClickButton();
        Assert.True(rig.Model.IsSequencing);
        Assert.Equal(0, rig.Heard("Confirm"));
    }

    /// <summary>
    /// Steps once up and twice down from each level. From level 5 the step up is refused and
    /// counted, and two steps down end at 3; from level 1 the steps lead to 2, then 1, and the last
    /// one stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 2)]
    [InlineData(1f, 3)]
    [InlineData(1.5f, 4)]
    [InlineData(2f, 5)]
    public void The_stored_speed_gives_the_level_and_each_arrow_sets_speed_and_time_scale_at_once(float stored, int level)
    {
        using var rig = new ControlRig();
        Player.battleSpeed = stored;
        rig.Start();
        rig.Press(Key.Space);
        var speed = Speed(rig);
        Assert.Equal(level, speed.speedLevel);
        // Formatted with the invariant culture, so that 0.5 is expected with a point on any
        // machine.
        Assert.StartsWith(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), speed.text!.Content);

        rig.Click(speed.rightArrow!.GameObject);
        int up = Math.Min(level + 1, 5);
        Assert.Equal(up, speed.speedLevel);
        Assert.Equal(BattleSpeed.BattleSpeedOfCertainLevel(up), Player.battleSpeed);
        // The new speed takes effect while the battle is still paused, without waiting for the
        // resume.
        Assert.Equal(Player.battleSpeed, rig.Host.Runtime.Time.TimeScale);
        Assert.Equal(level == 5 ? 1 : 0, rig.Banned);
        // An arrow turns grey when its end of the range is reached, and white again once a step is
        // possible.
        Assert.Equal(up == 5 ? BattleControlsGrey : Color.White, speed.rightArrow.Color);
        Assert.True(rig.Model.IsPaused);

        rig.Click(speed.leftArrow!.GameObject);
        rig.Click(speed.leftArrow.GameObject);
        int down = Math.Max(up - 2, 1);
        Assert.Equal(down, speed.speedLevel);
        Assert.Equal(BattleSpeed.BattleSpeedOfCertainLevel(down), rig.Host.Runtime.Time.TimeScale);
        Assert.Equal(down == 1 ? BattleControlsGrey : Color.White, speed.leftArrow.Color);
    }

    private static readonly Color BattleControlsGrey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// A stored 3 matches none of the five speeds. The control then works from level 3 but leaves
    /// the stored value and its display alone, until a step up leads to level 4 and writes 1.5.
    /// </summary>
    [Fact]
    public void A_stored_speed_off_the_levels_is_logged_starts_at_level_3_and_shows_until_changed()
    {
        using var rig = new ControlRig();
        Player.battleSpeed = 3f;
        rig.Start();
        var speed = Speed(rig);
        rig.Press(Key.Space);
        Assert.Contains(Log.Entries, e => e.Message == BattleSpeed.UnexpectedSpeedMessage);
        Assert.Equal(3, speed.speedLevel);
        Assert.StartsWith("3", speed.text!.Content);
        Assert.Equal(3f, Player.battleSpeed);
        speed.SpeedUp();
        Assert.Equal(1.5f, Player.battleSpeed);
        Assert.StartsWith("1.5", speed.text.Content);

        // Cleared so that the count below covers just the two calls with levels outside 1 to 5,
        // each of which logs and falls back to 1.
        Log.Clear();
        Assert.Equal(1f, BattleSpeed.BattleSpeedOfCertainLevel(0));
        Assert.Equal(1f, BattleSpeed.BattleSpeedOfCertainLevel(6));
        Assert.Equal(2, Log.Entries.Count(e => e.Message == BattleSpeed.UnexpectedSpeedMessage));
    }

    /// <summary>
    /// Each row gives the key, the options before, whether the step is allowed, and the options
    /// after. Offsets move by 0.25 and the field of view by 5. The refused rows start on a limit:
    /// -0.25 and 1.25 sideways, -1.25 and 0.25 vertically, 40 and 80 for the view.
    /// </summary>
    public static IEnumerable<object[]> CameraSteps() => new (Key key, float h, float v, int fov, bool allowed, float h2, float v2, int fov2)[]
    {
        (Key.Up, 0f, 0f, 60, true, 0f, 0.25f, 60),
        (Key.Up, 0f, 0.25f, 60, false, 0f, 0.25f, 60),
        (Key.Down, 0f, -1f, 60, true, 0f, -1.25f, 60),
        (Key.Down, 0f, -1.25f, 60, false, 0f, -1.25f, 60),
        (Key.Left, 0f, 0f, 60, true, -0.25f, 0f, 60),
        (Key.Left, -0.25f, 0f, 60, false, -0.25f, 0f, 60),
        (Key.Right, 1f, 0f, 60, true, 1.25f, 0f, 60),
        (Key.Right, 1.25f, 0f, 60, false, 1.25f, 0f, 60),
        (Key.Equals, 0f, 0f, 45, true, 0f, 0f, 40),
        (Key.Equals, 0f, 0f, 40, false, 0f, 0f, 40),
        (Key.Minus, 0f, 0f, 75, true, 0f, 0f, 80),
        (Key.Minus, 0f, 0f, 80, false, 0f, 0f, 80),
    }.Select(s => new object[] { s.key, s.h, s.v, s.fov, s.allowed, s.h2, s.v2, s.fov2 });

    [Theory]
    [MemberData(nameof(CameraSteps))]
    public void Camera_keys_step_the_options_within_their_limits(Key key, float h, float v, int fov, bool allowed, float h2, float v2, int fov2)
    {
        using var rig = new ControlRig();
        // Set before Start, which would reset values outside the limits; those used here are all
        // within them.
        Player.BattleOffsetHorizonal = h;
        Player.BattleOffsetVertical = v;
        Player.BattleFieldOfView = fov;
        rig.Start();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.GameObject.Name = MovingCamera.ObjectName;
        GameObject.Destroy(GameObject.Find(MovingCamera.ObjectName));
        rig.Press(Key.Space);
        rig.Press(key);
        Assert.Equal((h2, v2, fov2), (Player.BattleOffsetHorizonal, Player.BattleOffsetVertical, Player.BattleFieldOfView));
        Assert.Equal(allowed ? 0 : 1, rig.Banned);
        Assert.Equal(allowed ? 1 : 0, rig.Heard("Select"));
        // The enemy is repositioned after an offset step only, as zooming leaves the camera where
        // it is.
        Assert.Equal(allowed && key is not (Key.Equals or Key.Minus), rig.View.Called("MoveEnemySkeletonPosAfterCameraOffset"));
    }

    /// <summary>
    /// The zoom is checked before any further time runs, 60 + 5 = 65, while the offset is checked
    /// after 0.25 s, when its 0.2 s move is over.
    /// </summary>
    [Fact]
    public void An_offset_step_moves_the_battle_camera_in_0_2_s_and_a_zoom_step_sets_its_view_at_once()
    {
        using var rig = new ControlRig();
        rig.Start();
        var cameraObject = GameObject.Find(MovingCamera.ObjectName)!;
        var view = cameraObject.GetComponent<Camera>() ?? cameraObject.AddComponent<Camera>();
        rig.Press(Key.Space);
        rig.Press(Key.Right);
        rig.Press(Key.Minus);
        Assert.Equal(65f, view.FieldOfView);
        rig.Host.RunFor(0.25f);
        Assert.Equal(new System.Numerics.Vector3(0.25f, -0.75f, -10.5f), cameraObject.Transform.LocalPosition);
    }

    /// <summary>
    /// Each option is judged by itself and goes back to its default of 0 or 60 instead of the
    /// nearest limit. In the first set 2 and 90 are out of range while -1.25 lies exactly on its
    /// limit and is kept; in the second 0.5 is too high and 35 too low.
    /// </summary>
    [Fact]
    public void Camera_options_from_an_older_save_are_reset_at_the_start_and_those_in_range_are_kept()
    {
        using var rig = new ControlRig();
        Player.BattleOffsetHorizonal = 2f;
        Player.BattleOffsetVertical = -1.25f;
        Player.BattleFieldOfView = 90;
        rig.Start();
        Assert.Equal((0f, -1.25f, 60), (Player.BattleOffsetHorizonal, Player.BattleOffsetVertical, Player.BattleFieldOfView));

        Player.BattleOffsetHorizonal = -0.25f;
        Player.BattleOffsetVertical = 0.5f;
        Player.BattleFieldOfView = 35;
        SystemButtons.ResetCameraOptionsOutOfRange();
        Assert.Equal((-0.25f, 0f, 60), (Player.BattleOffsetHorizonal, Player.BattleOffsetVertical, Player.BattleFieldOfView));
    }

    /// <summary>
    /// The battle id is changed after the start, so it is the opening of the pause that decides
    /// about the camera panel. Without the panel the keys are ignored and not counted as refusals;
    /// the speed control still appears.
    /// </summary>
    [Fact]
    public void Battle_211_never_shows_the_camera_panel_so_the_arrow_keys_do_nothing()
    {
        using var rig = new ControlRig();
        rig.Start();
        Enemy.battleID = MovingCamera.FixedCameraBattle;
        rig.Press(Key.Space);
        Assert.False(rig.Buttons.cameraOffsetButton!.ActiveSelf);
        Assert.True(rig.Buttons.battleSpeed!.ActiveSelf);
        rig.Press(Key.Up);
        rig.Press(Key.Equals);
        Assert.Equal((0f, 60), (Player.BattleOffsetVertical, Player.BattleFieldOfView));
        Assert.Equal(0, rig.Banned);
    }

    /// <summary>
    /// Takes 30 pauses with 10 page changes each. The 300 changes have to reach ten different
    /// pages, and the same index must select the picture, the title and the description.
    /// </summary>
    [Fact]
    public void Hint_pages_are_never_page_0_first_and_never_repeat_the_page_just_shown()
    {
        using var rig = new ControlRig();
        rig.Start();
        var seen = new HashSet<int>();
        for (int pause = 0; pause < 30; pause++)
        {
            rig.Press(Key.Space);
            var hints = rig.Buttons.pauseHint!.GetComponent<PauseHints>()!;
            Assert.NotEqual(0, hints.contentIndex);
            for (int next = 0; next < 10; next++)
            {
                int before = hints.contentIndex;
                hints.RandomInformation(true);
                Assert.NotEqual(before, hints.contentIndex);
                seen.Add(hints.contentIndex);
                Assert.Equal(1, hints.pictures.Count(p => p!.ActiveSelf));
                Assert.True(hints.pictures[hints.contentIndex]!.ActiveSelf);
                Assert.Equal(PauseHints.Pages[hints.contentIndex].Title, hints.title!.Content);
                Assert.Equal(PauseHints.Pages[hints.contentIndex].Description + "。", hints.desc!.Content);
            }
            rig.Press(Key.Space);
        }
        Assert.Equal(10, seen.Count);
        // 30 × 10 changes, so the page shown when the window opens makes no sound.
        Assert.Equal(300, rig.Heard("Tab"));
    }

    [Theory]
    [InlineData(Player.Chinese, 26f)]
    [InlineData(Player.English, 24f)]
    public void The_hint_text_size_follows_the_language(string language, float size)
    {
        using var rig = new ControlRig();
        rig.Start();
        // Changed after the start but before the pause, because the window reads the language when
        // it is created.
        Player.Language = language;
        rig.Press(Key.Space);
        var hints = rig.Buttons.pauseHint!.GetComponent<PauseHints>()!;
        Assert.Equal(size, hints.desc!.FontSize);
        if (language == Player.English) Assert.EndsWith("(en)", hints.title!.Content);
    }

    /// <summary>
    /// Closing the window ends neither the pause nor its other items; the speed control stays on
    /// screen.
    /// </summary>
    [Fact]
    public void The_hint_windows_close_control_destroys_it_with_the_cancel_sound_and_the_pause_stays()
    {
        using var rig = new ControlRig();
        rig.Start();
        rig.Press(Key.Space);
        var hint = rig.Buttons.pauseHint!;
        // The stand-in presenter's interface root is no canvas; put the window where the pointer reaches it.
        hint.Transform.SetParent(rig.Canvas.Transform, false);
        rig.Click(hint.Transform.Find("Close")!.GameObject);
        Assert.True(hint.IsDestroyed);
        Assert.Equal(1, rig.Heard("Cancel"));
        Assert.True(rig.Model.IsPaused);
        Assert.True(rig.Buttons.battleSpeed!.ActiveSelf);
    }
}
