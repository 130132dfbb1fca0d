/*
 * Drives VideoPlayer through preparing, playing, looping, stopping and changing clips, and looks
 * at the frame it leaves on a render texture. Time moves only when a test steps or runs the host,
 * so states such as "not yet prepared" can be observed between steps. The players all draw to the
 * texture named "RenderTexture", which is how the tests see what is shown and how two players come
 * to compete for it.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Rendering;

namespace Wyrmling.Engine.Tests.Media;

public class VideoTests : WorldFixture
{
    private VideoPlayer Player(bool loop = false)
    {
        var vp = Make<VideoPlayer>("VideoPlayer");
        // Playing on awake is switched off so that a test decides itself when preparing or playing
        // begins.
        vp.PlayOnAwake = false;
        vp.IsLooping = loop;
        vp.TargetTexture = RenderTexture.Named("RenderTexture");
        return vp;
    }

    [Fact]
    public void PlaysIntoTheSharedTextureForTheClipsLength()
    {
        var vp = Player();
        vp.LoadClip("BackgroundMovies/Rain");
        var clip = vp.Clip!;
        Assert.InRange(clip.Length, 6f, 12f);
        Assert.Equal(clip.Length, vp.Length, 3);
        vp.Prepare();
        // Preparation takes steps of the host: it is not done when Prepare returns, but is after
        // two steps. Code that needs the texture has to wait for IsPrepared.
        Assert.False(vp.IsPrepared);
        Host.Step(2);
        Assert.True(vp.IsPrepared);
        var rt = RenderTexture.Named("RenderTexture");
        Assert.True(rt.IsCreated);
        vp.Play();
        Host.RunFor(1f);
        Assert.True(vp.IsPlaying);
        var frame = rt.VideoFrame!;
        Assert.Same(clip, frame.Clip);
        Assert.InRange(frame.Index, 20, 26);
        int ends = 0;
        // Subscribed one second into the clip; running a full clip length from here is sure to
        // pass the end. The handler must fire once, and the last frame stays on the texture after
        // playing has ended.
        vp.LoopPointReached += _ => ends++;
        Host.RunFor(clip.Length);
        Assert.False(vp.IsPlaying);
        Assert.Equal(1, ends);
        Assert.Equal(clip.FrameCount - 1, rt.VideoFrame!.Index);
    }

    [Fact]
    public void LoopingWrapsAndKeepsPlaying()
    {
        var vp = Player(loop: true);
        vp.LoadClip("BackgroundMovies/Sea");
        vp.Play();
        // Two and a half lengths cross the end twice, so Time must have wrapped to stay within the
        // clip.
        Host.RunFor((float)vp.Length * 2.5f);
        Assert.True(vp.IsPlaying);
        Assert.InRange(vp.Time, 0, vp.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewClipAfterPreparingIsTheOneThatPlays(bool playing)
    {
        var vp = Player();
        vp.LoadClip("BackgroundMovies/Rain");
        if (playing) vp.Play(); else vp.Prepare();
        Host.Step(3);
        Assert.True(vp.IsPrepared);
        vp.LoadClip("BackgroundMovies/Sea");
        // A different clip voids the preparation at once, and Length already tells of the new
        // clip. The player then prepares again by itself and keeps whether it was playing.
        Assert.False(vp.IsPrepared);
        Assert.Equal(vp.Clip!.Length, vp.Length, 3);
        Host.Step(2);
        Assert.True(vp.IsPrepared);
        Assert.Equal(playing, vp.IsPlaying);
        vp.Play();
        Host.Step();
        Assert.Same(vp.Clip, RenderTexture.Named("RenderTexture").VideoFrame!.Clip);
        // The new clip starts from its beginning; the old clip's position must not carry over.
        Assert.InRange(vp.Time, 0.0, 0.5);
    }

    [Fact]
    public void SettingTheSameClipAgainKeepsThePreparation()
    {
        var vp = Player();
        vp.LoadClip("BackgroundMovies/Rain");
        vp.Play();
        Host.Step(3);
        // Both ways of setting the clip are tried, the property and the load by path. Neither may
        // reset a player that already has that clip, unlike the change to another clip above.
        vp.Clip = vp.Clip;
        vp.LoadClip("BackgroundMovies/Rain");
        Assert.True(vp.IsPrepared && vp.IsPlaying);
    }

    [Fact]
    public void StoppingOnePlayerLeavesAnothersFrameOnTheSharedTexture()
    {
        var first = Player();
        first.LoadClip("BackgroundMovies/Rain");
        first.Play();
        Host.Step(3);
        var second = Player();
        second.LoadClip("BackgroundMovies/Sea");
        second.Play();
        Host.Step(3);
        var rt = RenderTexture.Named("RenderTexture");
        Assert.Same(second.Clip, rt.VideoFrame!.Clip);
        // A stopping player may clear the texture only while the frame on it is its own. The first
        // player's frame was already replaced by the second's, so the texture empties when the
        // second stops.
        first.Stop();
        Assert.Same(second.Clip, rt.VideoFrame!.Clip);
        second.Stop();
        Assert.Null(rt.VideoFrame);
    }

    [Fact]
    public void AnExistingTextureKeepsItsSize()
    {
        var rt = RenderTexture.Named("RenderTexture");
        // Created before the player touches it, so the player has to draw into the size it finds
        // and not impose the clip's.
        rt.Create(640, 360);
        var vp = Player();
        vp.LoadClip("BackgroundMovies/Rain");
        vp.Play();
        Host.Step(3);
        Assert.Equal(640, rt.Width);
    }

    /// <summary>
    /// Covers web schemes, a file scheme, a network share, a climb out of the folder and a drive
    /// path.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/intro.mp4")]
    [InlineData("http://example.com/intro.mp4")]
    [InlineData("file:///etc/passwd")]
    [InlineData("//host/share/v.mp4")]
    [InlineData("../../secret")]
    [InlineData("C:\\videos\\a.mp4")]
    public void RemoteAndOutsideAddressesAreRefused(string url)
    {
        // Cleared so that the warning found at the end belongs to this address.
        Log.Clear();
        var vp = Player();
        vp.Source = VideoSource.Url;
        vp.Url = url;
        vp.Prepare();
        Host.Step(3);
        // A refused address still counts as prepared, with length 0, so that a caller waiting for
        // IsPrepared goes on. Playing it then shows no frame.
        Assert.True(vp.IsPrepared); // nothing waits on it forever
        Assert.Equal(0, vp.Length);
        vp.Play();
        Host.Step();
        Assert.Null(RenderTexture.Named("RenderTexture").VideoFrame);
        Assert.True(Log.Contains("Refused to play a video from an address", LogLevel.Warning));
    }

    [Fact]
    public void ARelativeAddressPlaysLikeAClip()
    {
        var vp = Player();
        vp.Source = VideoSource.Url;
        // The same path that LoadClip takes elsewhere, given here through Url; Play is called
        // without Prepare and has to prepare on its own.
        vp.Url = "BackgroundMovies/Rain";
        vp.Play();
        Host.Step(3);
        Assert.True(vp.IsPlaying);
        Assert.True(vp.Length > 0);
    }
}
