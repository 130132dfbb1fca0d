/*
 * Drives VideoSkip in a small scene built in code, with a hint, a black background, a video object
 * and the component itself. Keys are entered for the coming frame, and a skip is seen as a
 * SkipVideoBlock broadcast in the fixture's bridge. Open loads the scene and empties the
 * broadcasts, so a test counts only what its own keys caused.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The opening video's skip: Escape at once, a second press while the hint shows, nothing at progress 2.</summary>
public sealed class VideoSkipTests : IDisposable
{
    private const string Scene = "VideoSkipScene";
    private readonly StateFixture fx = new();

    public VideoSkipTests()
    {
        fx.Host.Runtime.Scenes.Register(Scene, _ =>
        {
            var canvas = UiBuild.Canvas("C");
            var video = new GameObject("VideoCanvas");
            // The alpha of 0.8 must be remembered by VideoSkip: the background goes clear without
            // the hint and has to come back to this value with it.
            var back = UiBuild.Image(UiBuild.Rect("Back", canvas.Transform, Vector2.Zero, new Vector2(600, 80)), new Color(0, 0, 0, 0.8f));
            var hint = UiBuild.Text(UiBuild.Rect("Hint", canvas.Transform, Vector2.Zero, new Vector2(600, 80)), "again to skip");
            var skip = new GameObject("Flowchart").AddComponent<VideoSkip>();
            skip.hint = hint;
            skip.blackBackground = back;
            skip.videoCanvas = video;
        });
    }

    public void Dispose() => fx.Dispose();

    private VideoSkip Open(int progress = 0)
    {
        Player.StoryProgress = progress;
        fx.Host.Runtime.Scenes.LoadScene(Scene);
        fx.Step(2);
        fx.Bridge.Broadcasts.Clear();
        return GameObject.Find("Flowchart", includeInactive: true)!.GetComponent<VideoSkip>()!;
    }

    /// <summary>
    /// Keys are entered for the next frame and then one step is run, so several keys given together
    /// fall in the same frame.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var k in keys) fx.Host.Input.Press(fx.Host.Frame + 1, k);
        fx.Step();
    }

    private int Skips => fx.Bridge.Broadcasts.Count(b => b == VideoSkip.SkipVideoBlock);

    [Fact]
    public void Escape_skips_at_once_without_the_hint()
    {
        var v = Open();
        Press(Key.Escape);
        Assert.Equal(1, Skips);
        Assert.False(v.hintIsShowing);
        Assert.Equal(Color.Clear, v.hint!.Color);
    }

    /// <summary>
    /// By 0.3 seconds the hint has fully faded in, and at 0.5 it still shows. Enter serves as the
    /// second press, so the two keys need not match.
    /// </summary>
    [Fact]
    public void A_second_space_half_a_second_later_skips()
    {
        var v = Open();
        Press(Key.Space);
        Assert.True(v.hintIsShowing);
        Assert.Equal(0, Skips);
        fx.Host.RunFor(0.3f);
        Assert.Equal(Color.White, v.hint!.Color);
        Assert.Equal(new Color(0, 0, 0, 0.8f), v.blackBackground!.Color);
        fx.Host.RunFor(0.2f);
        Press(Key.Enter);
        Assert.Equal(1, Skips);
    }

    /// <summary>
    /// The hint is gone by 1.3 seconds, so the press at 2 seconds counts as a first one again.
    /// </summary>
    [Fact]
    public void A_second_space_two_seconds_later_shows_the_hint_again_and_skips_nothing()
    {
        var v = Open();
        Press(Key.Space);
        fx.Host.RunFor(1.3f);
        Assert.False(v.hintIsShowing);
        Assert.Equal(Color.Clear, v.hint!.Color);
        Assert.Equal(Color.Clear, v.blackBackground!.Color);
        fx.Host.RunFor(0.7f);
        Press(Key.Space);
        Assert.True(v.hintIsShowing);
        Assert.Equal(0, Skips);
    }

    /// <summary>
    /// Escape does not use up the frame: Space is still read and brings up the hint, yet only one
    /// skip is sent.
    /// </summary>
    [Fact]
    public void Escape_and_space_in_one_frame_skip_and_show_the_hint()
    {
        var v = Open();
        Press(Key.Escape, Key.Space);
        Assert.Equal(1, Skips);
        Assert.True(v.hintIsShowing);
    }

    [Fact]
    public void At_progress_2_the_video_is_gone_the_maze_block_starts_once_and_keys_do_nothing()
    {
        // Open is not used here, since it would empty the broadcasts and lose the one sent while
        // the scene starts.
        Player.StoryProgress = 2;
        fx.Host.Runtime.Scenes.LoadScene(Scene);
        fx.Step(2);
        var v = GameObject.Find("Flowchart")!.GetComponent<VideoSkip>()!;
        Assert.Equal(new[] { VideoSkip.GoToMazeBlock }, fx.Bridge.Broadcasts);
        Assert.False(GameObject.Find("VideoCanvas", includeInactive: true)!.ActiveSelf);
        Assert.False(v.Enabled);
        Press(Key.Escape);
        Press(Key.Space);
        Assert.Equal(0, Skips);
        Assert.False(v.hintIsShowing);
    }
}
