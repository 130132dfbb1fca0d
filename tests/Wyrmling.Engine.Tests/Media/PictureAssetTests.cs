/*
 * Exercises the life of a picture's pixels: painted on demand or ahead of time, kept for later
 * reads, and let go once they are no longer needed. The tests hand the asset a painter that counts
 * its runs, then read Pixels and compare both the content and the count. SceneArtPixels builds a
 * fresh but equal array per call, so a comparison with it is by content, while Assert.Same checks
 * that one array is kept.
 */
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Media;

public class PictureAssetTests
{
    [Fact]
    public void A_picture_painted_ahead_reads_the_same_pixels_and_paints_once()
    {
        int painted = 0;
        byte[] Paint()
        {
            // The increment is atomic so that two paints running at the same time would both be
            // counted and fail the test.
            Interlocked.Increment(ref painted);
            Thread.Sleep(20); // still painting when the first read comes
            return SceneArtPixels();
        }
        var ahead = new PictureAsset { Path = "Backgrounds/BG000", Width = 64, Height = 36, PaintOnFirstRead = Paint };
        ahead.PaintAhead();
        // The second request must join or skip the first, not start another paint; the count of 1
        // below proves it.
        ahead.PaintAhead();
        Assert.Equal(SceneArtPixels(), ahead.Pixels);
        Assert.Same(ahead.Pixels, ahead.Pixels);
        Assert.True(ahead.IsPainted);
        Assert.Equal(1, painted);

        // A painter that fails fails the first read, as it would painting there.
        var broken = new PictureAsset { Path = "x", Width = 1, Height = 1, PaintOnFirstRead = () => throw new InvalidOperationException("no paint") };
        // The failure must not surface here but wait for the read. Assert.Throws wants the exact
        // type, so the painter's exception has to arrive unwrapped.
        broken.PaintAhead();
        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => broken.Pixels).Message);
    }

    [Fact]
    public void Pixels_let_go_after_upload_paint_again_the_same_when_read_and_given_pixels_stay()
    {
        int painted = 0;
        var caption = new PictureCaption("站", 8, 8, 12, Color.White);
        var generated = new PictureAsset
        {
            Path = "UI/Icon", Width = 64, Height = 36,
            PaintWithCaptionsOnFirstRead = () => { painted++; return (SceneArtPixels(), new[] { caption }); },
        };
        Assert.False(generated.ReleasePixels()); // nothing painted yet
        var first = generated.Pixels;
        Assert.True(generated.ReleasePixels());
        // Releasing drops the pixels but keeps the captions, which came from the same painter
        // call.
        Assert.False(generated.IsPainted);
        Assert.Equal(new[] { caption }, generated.Captions);
        Assert.Equal(1, painted); // the captions were known: reading them paints nothing
        // This read runs the painter again, so a painter must give the same result each time it is
        // called.
        Assert.Equal(first, generated.Pixels);
        Assert.Equal(2, painted);

        // Pixels set directly have no painter to bring them back, so the release is refused and
        // they stay readable.
        var given = new PictureAsset { Path = "UI/Given", Width = 64, Height = 36, Pixels = SceneArtPixels() };
        Assert.False(given.ReleasePixels());
        Assert.Equal(SceneArtPixels(), given.Pixels);
    }

    private static byte[] SceneArtPixels()
    {
        // The size must agree with the 64 by 36 declared by the assets that use these pixels.
        var c = new PixelCanvas(64, 36);
        c.BlendRow(3, 0, 63, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        return c.Pixels;
    }
}
