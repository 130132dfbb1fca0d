/*
 * Checks when ArtCanvas.Picture runs its drawing callback: at once under a windowed platform, or
 * on the first read of the contents under a headless host. The same callback serves both, and its
 * counter shows when painting happens.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

public class ArtCanvasTests
{
    [Fact]
    public void Without_a_window_a_picture_is_painted_on_first_read_and_matches_the_one_painted_at_once()
    {
        int paints = 0;
        void Draw(ArtCanvas c)
        {
            paints++;
            c.RoundRect(2, 2, 20, 12, 3, Color.White);
            c.Caption("甲", 12, 8, 10, Color.White);
        }
        Sprite windowed, headless;
        using (new HeadlessHost(new HeadlessOptions { Platform = RuntimePlatform.LinuxPlayer }))
            windowed = ArtCanvas.Picture("Test", 24, 16, Draw);
        Assert.Equal(1, paints);
        using (new HeadlessHost())
            headless = ArtCanvas.Picture("Test", 24, 16, Draw);
        Assert.Equal(1, paints);
        // The size is known before any painting, so code that needs just the measurements does not
        // trigger it.
        Assert.False(headless.Picture.IsPainted);
        Assert.Equal((24, 16), (headless.Picture.Width, headless.Picture.Height));

        // Reading the captions paints the picture, once.
        Assert.Equal(windowed.Picture.Captions, headless.Picture.Captions);
        Assert.Single(headless.Picture.Captions);
        Assert.Equal(2, paints);
        // Pixels come from the painting that the captions caused, so the count stays at 2.
        Assert.Equal(windowed.Picture.Pixels, headless.Picture.Pixels);
        Assert.Equal(2, paints);
    }
}
