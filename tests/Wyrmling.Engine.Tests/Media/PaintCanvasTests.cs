/*
 * Checks the fast drawing routines of the canvases against a slow reference that blends pixel by
 * pixel. Each test draws the same shape twice on two canvases that start out equal, once with the
 * routine under test and once through Blend, then compares the whole buffers byte for byte.
 * Equality is exact, so a change in rounding or blending order inside a fast routine fails here
 * even where the eye would see nothing.
 */
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Media;

/// <summary>The row-at-once drawing gives the very pixels that blending pixel by pixel gives.</summary>
public class PaintCanvasTests
{
    private static PixelCanvas Speckled(int w, int h)
    {
        // The fixed seed gives two calls of the same size identical noise, so a difference after
        // drawing comes from the drawing. Noise also makes the result depend on what lay
        // underneath, which a blank canvas would hide.
        var c = new PixelCanvas(w, h);
        var rnd = new RandomStream(5);
        for (int i = 0; i < c.Pixels.Length; i++) c.Pixels[i] = (byte)rnd.Range(0, 256);
        return c;
    }

    /// <summary>
    /// First and last column, both inclusive, then alpha, for a row 20 pixels wide. From 14 to 40
    /// just columns 14 to 19 are drawn.
    /// </summary>
    public static TheoryData<int, int, float> Rows() => new()
    {
        { 3, 12, 0.37f },   // inside
        { -4, 5, 0.8f },    // clipped on the left
        { 14, 40, 0.5f },   // clipped on the right
        { -3, 30, 1f },     // both
        { 9, 4, 0.6f },     // empty
        { 0, 19, -0.2f },   // alpha below nothing
        { 0, 19, 1.7f },    // and past full
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_blends_as_its_pixels_one_by_one(int x0, int x1, float alpha)
    {
        var colour = new Color(0.83f, 0.21f, 0.57f, alpha);
        var row = Speckled(20, 3);
        var single = Speckled(20, 3);
        // Row 1 of 3 has a neighbour on both sides. An unclipped x of -4 would land on column 16
        // of row 0, and the full comparison would show it.
        row.BlendRow(1, x0, x1, colour);
        for (int x = x0; x <= x1; x++) single.Blend(x, 1, colour);
        Assert.Equal(single.Pixels, row.Pixels);
    }

    [Fact]
    public void Spans_around_a_panorama_seam_and_the_vignette_match_pixel_blending()
    {
        // A span past the right edge of a wrapping canvas comes back on the left, each pixel once.
        var colour = new Color(0.3f, 0.6f, 0.9f, 0.45f);
        foreach (var (a, b) in new[] { (90f, 130.4f), (-12.6f, 7f), (0f, 99f), (-50f, 300f) })
        {
            var canvas = new PaintCanvas(100, 2, wrap: true);
            var expected = new PaintCanvas(100, 2, wrap: true);
            canvas.Span(1, a, b, colour);
            int from = (int)MathF.Ceiling(a), to = (int)MathF.Floor(b);
            // A span at least as wide as the canvas is cut to one lap. Looping from -50 to 300
            // would blend the same wrapped columns several times.
            if (to - from >= 100) (from, to) = (0, 99);
            for (int x = from; x <= to; x++) expected.Blend(x, 1, colour);
            // A partly covered end pixel takes alpha in proportion. For a = -12.6 the first whole
            // column is -12 and fa is 0.6, so column -13, wrapped to 87, gets 0.45 * 0.6 = 0.27.
            float fa = from - a, fb = b - to;
            if (fa > 0) expected.Blend(from - 1, 1, colour with { A = colour.A * fa });
            if (fb > 0) expected.Blend(to + 1, 1, colour with { A = colour.A * fb });
            Assert.Equal(expected.Pixels.Pixels, canvas.Pixels.Pixels);
        }

        var vignetted = new PaintCanvas(64, 36, wrap: false);
        var blended = new PaintCanvas(64, 36, wrap: false);
        vignetted.Vignette(0.35f);
        for (int y = 0; y < 36; y++)
            for (int x = 0; x < 64; x++)
            {
                // Both axes run from -1 to just under 1. At the top left corner d is (0.6 + 1) *
                // 0.5 = 0.8, giving alpha 0.35 * 0.75 = 0.2625; near the centre d stays under 0.05
                // and the pixel is untouched.
                float vx = (x / 64f - 0.5f) * 2f, vy = (y / 36f - 0.5f) * 2f;
                float d = (vx * vx * 0.6f + vy * vy) * 0.5f;
                if (d > 0.05f) blended.Blend(x, y, new Color(0.02f, 0.02f, 0.05f, MathF.Min(1f, 0.35f * (d - 0.05f))));
            }
        Assert.Equal(blended.Pixels.Pixels, vignetted.Pixels.Pixels);
    }
}
