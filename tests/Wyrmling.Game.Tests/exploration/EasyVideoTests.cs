/*
 * Checks when EasyVideo announces its end and hides itself, and how its image fades in. A test
 * builds one video through the Video helper, lets the host's clock run, then reads the recorded
 * broadcasts and the object's active state. The narrative bridge is global, so the constructor
 * swaps in a recorder before the scene boots and Dispose puts the earlier bridge back.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>The scene video: fading in once prepared, closing after its plays in scaled time, refusing addresses.</summary>
public sealed class EasyVideoTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingNarrativeBridge bridge = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the bridge that was in
    /// place before the swap.
    /// </summary>
    private readonly INarrativeBridge previous = Player.Narrative;

    public EasyVideoTests()
    {
        Player.Narrative = bridge;
        host.Runtime.Scenes.Register("Video", _ => { });
        host.Boot("Video");
    }

    public void Dispose()
    {
        Player.Narrative = previous;
        host.Dispose();
    }

    private EasyVideo Video(float length, bool autoClose = true, bool repeat = false, int repeatTimes = 0, int source = 0, string url = "")
    {
        var canvas = UiBuild.Canvas("Canvas");
        var rt = UiBuild.Stretch("Movie", canvas.Transform);
        var raw = rt.GameObject.AddComponent<RawImage>();
        raw.Color = new Color(1, 1, 1, 0.8f);
        var v = rt.GameObject.AddComponent<EasyVideo>();
        v.file = new VideoClipAsset { Path = "BackgroundMovies/Test", Length = length };
        (v.autoCloseOnEnd, v.repeat, v.repeatTimes, v.source, v.url) = (autoClose, repeat, repeatTimes, source, url);
        // The first frame comes after the settings are in place, so the component starts with
        // them.
        host.Step();
        return v;
    }

    private int Ends => bridge.Broadcasts.Count(b => b == EasyVideo.EndMessage);

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 2, 3)]
    public void A_self_closing_video_sends_EndVideo_after_one_plus_its_repeats_lengths(bool repeat, int repeatTimes, int plays)
    {
        var v = Video(2f, repeat: repeat, repeatTimes: repeatTimes);
        // With length 2 and two repeats the end is due at 6 s: nothing is sent by 5.9 s, and the
        // message is there by 6.1 s.
        host.RunForGameTime(2f * plays - 0.1f);
        Assert.Equal(0, Ends);
        Assert.True(v.GameObject.ActiveSelf);
        host.RunForGameTime(0.2f);
        Assert.Equal(1, Ends);
        Assert.False(v.GameObject.ActiveSelf);
        // times counts repeats, not plays: it ends at 2 after three plays.
        Assert.Equal(repeat ? repeatTimes : 0, v.times);
    }

    [Fact]
    public void Without_self_closing_it_never_ends_and_the_image_fades_to_its_scene_colour_once_prepared()
    {
        var v = Video(1f, autoClose: false);
        Assert.Equal(Color.Clear, v.rawImage!.Color);
        Assert.Same(v.render, v.rawImage.Texture);
        Assert.Equal("RenderTexture", v.render!.Name);
        host.RunForGameTime(1.2f);
        Assert.Equal(new Color(1, 1, 1, 0.8f), v.rawImage.Color);
        // More than 6 s have now passed on a 1 s clip, so an automatic close would have shown.
        host.RunForGameTime(5f);
        Assert.Equal(0, Ends);
        Assert.True(v.GameObject.ActiveSelf);

        // A new clip handed over and shown again is the one the player takes; the image keeps its colour.
        var next = new VideoClipAsset { Path = "BackgroundMovies/Next", Length = 3f };
        v.file = next;
        v.StartRoutine(v.ShowMovie());
        Assert.Same(next, v.videoPlayer!.Clip);
        host.RunForGameTime(1.2f);
        Assert.Equal(new Color(1, 1, 1, 0.8f), v.rawImage.Color);
    }

    [Fact]
    public void At_skip_speed_the_scaled_wait_closes_the_video_early()
    {
        Video(10f);
        Time.TimeScale = 30f;
        // 0.4 s at scale 30 is 12 s of game time, more than the clip's 10 s.
        host.RunFor(0.4f);
        Time.TimeScale = 1f;
        Assert.Equal(1, Ends);
    }

    [Theory]
    [InlineData("https://example.com/clip.mp4")]
    [InlineData("file:///tmp/clip.mp4")]
    public void An_address_the_player_refuses_counts_as_length_zero_so_the_video_closes_at_once(string url)
    {
        // Source 1 reads the address, so the clip's 5 s play no part in the wait.
        var v = Video(5f, source: 1, url: url);
        host.Step(2);
        Assert.Equal(1, Ends);
        Assert.False(v.GameObject.ActiveSelf);
        Assert.Contains(Log.Entries, e => e.Message.Contains(url, StringComparison.Ordinal));
    }
}
