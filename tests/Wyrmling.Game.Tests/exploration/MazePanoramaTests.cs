/*
 * Drives a maze scene on the headless host and checks how its panorama answers keys, the pointer,
 * drags and direct calls on MazeButtons. Apart from the wrap arithmetic, every test builds its own
 * MazeRun, which resets the shared static Player and Enemy state on creation and again on
 * disposal. Input is queued for a frame counted from Host.Frame and acts only once the host has
 * stepped that far, so tests queue first, step next and assert last. UntilExploring comes first
 * wherever the maze must already accept clicks.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.Exploration;

public class MazePanoramaTests
{
    /// <summary>
    /// With a loop of 100 the half is 50: 49.9 + 0.3 = 50.2 becomes -49.8, and the mirrored case
    /// goes the other way. 10.3 lies inside and is unchanged, and exactly 50 stays 50, so only
    /// going past the half wraps.
    /// </summary>
    [Theory]
    [InlineData(49.9f, 0.3f, -49.8f)]
    [InlineData(-49.9f, -0.3f, 49.8f)]
    [InlineData(10f, 0.3f, 10.3f)]
    [InlineData(50f, 0f, 50f)]
    public void The_camera_wraps_one_loop_back_past_half_a_loop(float x, float move, float expected)
    {
        Assert.Equal(expected, MazeButtons.Wrap(x + move, 100f), 3);
    }

    /// <summary>
    /// The copies stand one mapLength (240) to either side, left one first, at the depth of the
    /// contents, so the view meets the same picture on both sides of the wrap.
    /// </summary>
    [Fact]
    public void The_loop_is_a_tenth_of_the_contents_width_with_a_copy_on_each_side()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        Assert.Equal(240f, run.Buttons.mapLength);
        var copies = run.Buttons.contentCopies;
        Assert.Equal(new[] { -240f, 240f }, copies.Select(c => c!.Transform.Position.X));
        Assert.All(copies, c => Assert.Equal(Scenes.MazeSceneBuilder.ContentsZ, c!.Transform.Position.Z));
    }

    /// <summary>
    /// State passes one way: switching or destroying the object does the same to both copies, while
    /// switching a copy leaves the object and the other copy alone.
    /// </summary>
    [Fact]
    public void A_marked_object_takes_its_two_copies_along_and_a_copy_alone_moves_nothing()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        var gate = GameObject.Find(MazeMethods.ExitButtonObject)!;
        var copies = gate.GetComponent<MazeMechanism>()!.Copies;
        Assert.All(copies, c => Assert.Equal(MazeMethods.ExitButtonObject, c!.Name));
        // The copies carry the same name as the object, so this proves that Find returned the
        // object itself and not one of them.
        Assert.DoesNotContain(gate, copies);

        copies[0]!.SetActive(false);
        Assert.True(gate.ActiveSelf);
        Assert.True(copies[1]!.ActiveSelf);
        copies[0]!.SetActive(true);

        gate.SetActive(false);
        Assert.All(copies, c => Assert.False(c!.ActiveSelf));
        gate.SetActive(true);
        Assert.All(copies, c => Assert.True(c!.ActiveSelf));
        GameObject.Destroy(gate);
        // The copies are checked for destruction only after a further frame.
        run.Host.Step();
        Assert.All(copies, c => Assert.True(c!.IsDestroyed));
    }

    private static float X(MazeRun run) => run.Camera.Transform.Position.X;

    /// <summary>
    /// A point 2% in from the left at half height, close enough to the edge for hovering there to
    /// pan the view left.
    /// </summary>
    private static Vector2 LeftEdge(MazeRun run) => new(run.Host.Runtime.App.ScreenWidth * 0.02f, run.Host.Runtime.App.ScreenHeight * 0.5f);

    /// <summary>
    /// D is held for 60 frames from f + 1 while the pointer already rests at the left edge. The
    /// steps add up to 30 + 10 + 21 = 61, which lands on the first frame without the key.
    /// </summary>
    [Fact]
    public void A_held_key_beats_the_screen_edge_and_the_edge_takes_over_the_frame_after_its_release()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var input = run.Host.Input;
        int f = run.Host.Frame;
        input.Press(f + 1, Key.D, 60).MoveMouse(f + 1, LeftEdge(run));
        run.Host.Step(30);
        Assert.Equal(1, run.Buttons.cameraDirection);
        float x0 = X(run);
        run.Host.Step(10);
        Assert.True(X(run) > x0);
        run.Host.Step(21);
        // D released: the rightward move stops, and from the next frame the hover moves left.
        Assert.Equal(-1, run.Buttons.cameraDirection);
        run.Host.RunFor(1f);
        // Sampled a second after the release, so the comparison covers leftward travel only.
        // Comparing X values works as long as the camera does not wrap between the two samples.
        float x1 = X(run);
        run.Host.Step(10);
        Assert.True(X(run) < x1);
    }

    /// <summary>
    /// A covers frames f + 1 to f + 10 and Right f + 5 to f + 44. The first check, at f + 8, sees
    /// both held and the later key winning; the second, at f + 20, sees Right alone.
    /// </summary>
    [Fact]
    public void Releasing_the_left_key_while_moving_right_does_not_stop_the_camera()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        int f = run.Host.Frame;
        // A first (moving left), then Right on top (moving right), then A let go.
        run.Host.Input.Press(f + 1, Key.A, 10).Press(f + 5, Key.Right, 40);
        run.Host.Step(8);
        Assert.Equal(1, run.Buttons.cameraDirection);
        run.Host.Step(12);
        Assert.Equal(1, run.Buttons.cameraDirection);
        // Moving by key also sets this flag, the same one a finished drag sets.
        Assert.True(Player.FoolProofingShown);
    }

    /// <summary>
    /// The pointer goes from 800 to 880, so the view shifts by 80 / 8 = 10 to the left. The step
    /// before BeginDragMap puts the pointer at 800 first, as the drag is measured from there.
    /// </summary>
    [Fact]
    public void Dragging_moves_the_view_an_eighth_of_the_pointer_s_travel_the_other_way()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        float x0 = X(run);
        var b = run.Buttons;
        run.Host.Input.MoveMouse(run.Host.Frame + 1, new Vector2(800, 450));
        run.Host.Step();
        b.BeginDragMap();
        run.Host.Input.MoveMouse(run.Host.Frame + 1, new Vector2(880, 450));
        run.Host.Step();
        b.UpdateDragMap();
        Assert.Equal(x0 - 10f, X(run), 3);
        b.EndDragMap();
        Assert.True(Player.FoolProofingShown);
    }

    /// <summary>
    /// Goes through the mouse button instead of calling the drag methods. Twelve held frames at 20
    /// pixels each carry the pointer 220 pixels, worth up to 27.5 units; the test asks only for
    /// more than 10. The 16 steps run past the release.
    /// </summary>
    [Fact]
    public void A_real_drag_across_the_panorama_pans_it()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        float x0 = X(run);
        int f = run.Host.Frame;
        var input = run.Host.Input;
        input.HoldButton(f + 1, MouseButton.Left, 12);
        for (int i = 0; i < 12; i++) input.MoveMouse(f + 1 + i, run.Centre + new Vector2(i * 20, 0));
        run.Host.Step(16);
        Assert.True(X(run) < x0 - 10f, $"camera at {X(run)}");
    }

    /// <summary>
    /// Each 0.6 second wait lets the panel's fade finish before its alpha is read. Two clicks leave
    /// it at 0 and the third brings it to 1; once DownRight has moved the view, another click no
    /// longer shows it.
    /// </summary>
    [Fact]
    public void The_fool_proofing_panel_shows_on_the_third_click_while_the_player_never_moved_and_goes_for_good_after_a_move()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var b = run.Buttons;
        var panel = b.foolProofing!.GetComponent<CanvasGroup>()!;
        b.LookUpOrDown();
        b.LookUpOrDown();
        run.Host.RunFor(0.6f);
        Assert.Equal(0f, panel.Alpha);
        b.LookUpOrDown();
        run.Host.RunFor(0.6f);
        Assert.Equal(1f, panel.Alpha);
        b.DownRight(true);
        run.Host.RunFor(0.6f);
        Assert.Equal(0f, panel.Alpha);
        b.UpRight(true);
        b.LookUpOrDown();
        run.Host.RunFor(0.6f);
        Assert.Equal(0f, panel.Alpha);
    }

    /// <summary>
    /// The three cases lie on one line, pitch = 1 - 3 * height: 0 gives 1, 0.5 gives -0.5 and 1
    /// gives -2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, -2f)]
    [InlineData(0.5f, -0.5f)]
    public void A_click_tilts_the_camera_by_the_pointer_s_height(float height, float pitch)
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.Host.Input.MoveMouse(run.Host.Frame + 1, new Vector2(800, height * run.Host.Runtime.App.ScreenHeight));
        run.Host.Step();
        run.Buttons.LookUpOrDown();
        run.Host.RunFor(0.6f);
        float got = run.Camera.Transform.LocalEulerAngles.X;
        // Euler angles can read back as 0 to 360, so a pitch of -2 arrives as 358 and is brought
        // back below zero before comparing.
        Assert.Equal(pitch, got > 180f ? got - 360f : got, 2);
    }

    /// <summary>
    /// For a target at Z 40 the camera takes over X and Y but stops at Z 0. The positions are
    /// compared exactly, so both moves must end on their goal and not just near it; cameraIsMoving
    /// stays set until the way back is done.
    /// </summary>
    [Fact]
    public void Focus_moves_the_camera_in_on_a_point_and_back()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var start = run.Camera.Transform.Position;
        run.Buttons.GetCloser(new Vector3(12f, 3f, 40f));
        run.Host.RunFor(1.05f);
        Assert.Equal(new Vector3(12f, 3f, 0f), run.Camera.Transform.Position);
        run.Buttons.RecoverFromGetCloser();
        Assert.True(run.Buttons.cameraIsMoving);
        run.Host.RunFor(1.05f);
        Assert.Equal(start, run.Camera.Transform.Position);
        Assert.False(run.Buttons.cameraIsMoving);
    }
}

/// <summary>
/// Covers what depends on the platform, on the interface being shown and on story progress. MazeRun
/// uses LinuxPlayer unless told otherwise, which stands for the desktop here.
/// </summary>
public class MazePlatformAndTutorialTests
{
    /// <summary>
    /// Neither hovering near the left edge nor MoveToClickPos may shift the camera. DownRight has
    /// no matching UpRight, so the arrow counts as held for the whole last second.
    /// </summary>
    [Fact]
    public void On_Android_the_arrows_are_the_only_buttons_and_clicks_on_the_panorama_do_not_centre_it()
    {
        using var run = new MazeRun(platform: RuntimePlatform.Android);
        run.UntilExploring();
        Assert.True(run.Maze.leftArrowButton!.GameObject.ActiveSelf);
        Assert.True(run.Maze.rightArrowTrigger!.GameObject.ActiveSelf);
        float x = run.Camera.Transform.Position.X;
        run.Host.Input.MoveMouse(run.Host.Frame + 1, new Vector2(10, 450));
        run.Host.Step(30);
        Assert.Equal(x, run.Camera.Transform.Position.X);
        run.Buttons.MoveToClickPos();
        run.Host.RunFor(1.1f);
        Assert.Equal(x, run.Camera.Transform.Position.X);
        run.Buttons.DownRight(false);
        run.Host.RunFor(1f);
        Assert.True(run.Camera.Transform.Position.X > x);
    }

    [Fact]
    public void On_the_desktop_the_arrows_are_switched_off()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        Assert.False(run.Maze.leftArrowButton!.GameObject.ActiveSelf);
        Assert.False(run.Maze.rightArrowTrigger!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Hide and Show must act on the same set: a sign missed by ShowMazeUI would stay off and could
    /// not be clicked again.
    /// </summary>
    [Fact]
    public void Hiding_the_maze_interface_stops_the_panorama_and_every_sign_until_it_is_shown_again()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.Maze.HideMazeUI();
        Assert.False(run.Buttons.GameObject.ActiveSelf);
        Assert.All(run.Maze.inquireButtons, b => Assert.False(b.ActiveSelf));
        run.Maze.ShowMazeUI();
        Assert.True(run.Buttons.GameObject.ActiveSelf);
        Assert.All(run.Maze.inquireButtons, b => Assert.True(b.ActiveSelf));
    }

    /// <summary>
    /// Only StoryProgress is changed and nothing on the maze is called, so the overlay has to
    /// notice the new value by itself while frames run.
    /// </summary>
    [Fact]
    public void The_first_tutorial_overlay_shows_at_progress_2_and_fades_by_itself_once_the_story_moved_on()
    {
        using var run = new MazeRun(progress: 2);
        run.Host.Step(2);
        var overlay = run.Buttons.darken!;
        Assert.True(overlay.ActiveSelf);
        Assert.False(run.Buttons.darken3!.ActiveSelf);
        Player.StoryProgress = 3;
        run.Host.RunFor(0.6f);
        Assert.False(overlay.ActiveSelf);
    }
}
