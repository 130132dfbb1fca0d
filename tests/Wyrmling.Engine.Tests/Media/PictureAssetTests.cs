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
            Interlocked.Increment(ref painted);
            Thread.Sleep(20); // still painting when the first read comes
            return SceneArtPixels();
        }
        var ahead = new PictureAsset { Path = "Backgrounds/BG000", Width = 64, Height = 36, PaintOnFirstRead = Paint };
        ahead.PaintAhead();
        ahead.PaintAhead();
        Assert.Equal(SceneArtPixels(), ahead.Pixels);
        Assert.Same(ahead.Pixels, ahead.Pixels);
        Assert.True(ahead.IsPainted);
        Assert.Equal(1, painted);

        // A painter that fails fails the first read, as it would painting there.
        var broken = new PictureAsset { Path = "x", Width = 1, Height = 1, PaintOnFirstRead = () => throw new InvalidOperationException("no paint") };
        broken.PaintAhead();
        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => broken.Pixels).Message);
    }

    private static byte[] SceneArtPixels()
    {
        var c = new PixelCanvas(64, 36);
        c.BlendRow(3, 0, 63, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        return c.Pixels;
    }
}
