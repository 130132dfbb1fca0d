/*
 * Paints the metro interface's pictures in code, pixel by pixel, on a float canvas called Raster.
 * A public method usually asks Cached for a key; on a miss its drawing function fills a Raster
 * back to front with shapes given as distance functions, and Raster.Picture turns the result into
 * bytes for a Sprite. Pixel coordinates start at the top left with y growing downwards, and only
 * Map converts from centred units with y up. The sprite cache is the one piece of shared changing
 * state, so a key has to tell apart pictures that must differ.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Generated pictures of the metro map: the night line map of the city (blocks, parks, the river, the lines and
/// their station rings, no lettering), station icons open and locked, dots, marks, the window's buttons and the
/// cards that frame a record's picture. Shapes are distance fields, so edges stay soft; each picture is made once.
/// </summary>
public static class MetroArt
{
    /// <summary>
    /// Points are joined in order as an open path, in the same centred units as the map's size.
    /// Fewer than two points draw nothing.
    /// </summary>
    public sealed record MapLine(Color Color, IReadOnlyList<Vector2> Points);

    public enum ButtonKind { Travel, Event, Decline, Grey }

    /// <summary>
    /// The names of these values become part of the cache key in Button, and None leaves the plate
    /// without a symbol.
    /// </summary>
    public enum Glyph { Walk, Taxi, Underground, Stroll, GetOn, Ignore, Explore, Join, Decline, Back, None }

    public static readonly Color Ink = new(0.93f, 0.93f, 0.9f);
    public static readonly Color Night = new(0.07f, 0.08f, 0.12f);
    public static readonly Color Amber = new(0.98f, 0.66f, 0.25f);
    public static readonly Color BlueDot = new(0.3f, 0.66f, 1f);
    public static readonly Color RedDot = new(1f, 0.27f, 0.25f);
    public static readonly Color Teal = new(0.35f, 0.9f, 0.8f);

    /// <summary>
    /// Holds finished sprites by key for as long as the program runs; nothing here removes an
    /// entry.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    private sealed class Raster(int width, int height)
    {
        public readonly int W = width, H = height;
        /// <summary>
        /// Four floats per pixel, red, green, blue and alpha, row by row from the top. Colour is
        /// not multiplied by alpha, and a new canvas is fully transparent.
        /// </summary>
        public readonly float[] Px = new float[width * height * 4];

        public void Blend(int x, int y, Color c, float cover)
        {
            // The cast turns a negative coordinate into a huge number, so one comparison per axis
            // rejects both sides. Shapes may therefore run off the canvas.
            if ((uint)x >= (uint)W || (uint)y >= (uint)H) return;
            float a = Math.Clamp(c.A * cover, 0f, 1f);
            if (a <= 0f) return;
            int i = (y * W + x) * 4;
            // Lays the new colour over the old and divides by the joint alpha to keep the colour
            // unmultiplied. White at 0.5 over black at 0.5 gives alpha 0.75 and a grey of 0.5 /
            // 0.75, about 0.67.
            float outA = a + Px[i + 3] * (1f - a);
            for (int k = 0; k < 3; k++)
            {
                float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
                Px[i + k] = outA <= 0f ? 0f : (src * a + Px[i + k] * Px[i + 3] * (1f - a)) / outA;
            }
            Px[i + 3] = outA;
        }

        public void Fill(Color c)
        {
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++) Blend(x, y, c, 1f);
        }

        public void Gradient(Color top, Color bottom)
        {
            for (int y = 0; y < H; y++)
            {
                // Dividing by H - 1 lets the last row reach the bottom colour exactly; Max avoids
                // a division by zero on a canvas one row high.
                var c = Color.Lerp(top, bottom, y / (float)Math.Max(1, H - 1));
                for (int x = 0; x < W; x++) Blend(x, y, c, 1f);
            }
        }

        /// <summary>Shades every pixel of a box by a distance function (negative inside), antialiased over one pixel.</summary>
        public void Shape(float x0, float y0, float x1, float y1, Func<Vector2, float> distance, Color c, float soft = 1f)
        {
            // The box only limits the work: it is widened by 2 pixels for the soft edge and cut to
            // the canvas. A caller's box must enclose its shape, or the shape is cropped.
            for (int y = Math.Max(0, (int)y0 - 2); y <= Math.Min(H - 1, (int)y1 + 2); y++)
                for (int x = Math.Max(0, (int)x0 - 2); x <= Math.Min(W - 1, (int)x1 + 2); x++)
                {
                    // Measured at the pixel's centre. With soft 1, a distance of -0.5 gives full
                    // cover, 0 gives half and 0.5 gives none; a larger soft stretches this ramp
                    // into a glow.
                    float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                    float cover = Math.Clamp(0.5f - d / soft, 0f, 1f);
                    if (cover > 0f) Blend(x, y, c, cover);
                }
        }

        /// <summary>
        /// A thick line with round ends, r being half its width. Equal end points give a disc.
        /// </summary>
        public void Capsule(Vector2 a, Vector2 b, float r, Color c) =>
            Shape(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r, p => Segment(p, a, b) - r, c);

        public void Disc(Vector2 o, float r, Color c, float soft = 1f) => Shape(o.X - r, o.Y - r, o.X + r, o.Y + r, p => (p - o).Length() - r, c, soft);

        /// <summary>
        /// The stroke reaches half to each side of r, so r 47 with half 4.5 covers radii from 42.5
        /// to 51.5.
        /// </summary>
        public void Ring(Vector2 o, float r, float half, Color c) =>
            Shape(o.X - r - half, o.Y - r - half, o.X + r + half, o.Y + r + half, p => MathF.Abs((p - o).Length() - r) - half, c);

        public PictureAsset Picture(string path)
        {
            var bytes = new byte[Px.Length];
            // Adding 0.5 before the cast rounds to the nearest byte, so 0.5 becomes 128; clamping
            // first keeps the value from overflowing.
            for (int i = 0; i < Px.Length; i++) bytes[i] = (byte)(Math.Clamp(Px[i], 0f, 1f) * 255f + 0.5f);
            return new PictureAsset { Path = path, Width = W, Height = H, Pixels = bytes, IsStandIn = true };
        }
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        // Distance from p to the nearest point of the segment. h is how far along it that point
        // lies, held between 0 and 1: for a segment from (0,0) to (10,0) and p (13,4), h is 1 and
        // the distance is 5. When both ends coincide, h is 0 and the distance to a results.
        var pa = p - a; var ba = b - a;
        float l = Vector2.Dot(ba, ba);
        float h = l <= 0f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / l, 0f, 1f);
        return (pa - ba * h).Length();
    }

    private static float RoundRect(Vector2 p, Vector2 half, float r)
    {
        // Signed distance for a box centred on the origin; half includes the rounded corners, so r
        // should not exceed its smaller side. For half (10,6), r 2 and the centre, q is (-8,-4)
        // and the result is -6, the depth below the nearest edge.
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>
    /// The key is also the picture's path, and it alone decides what comes back: Map called again
    /// with the same name but other lines returns the first picture. Two threads may both draw a
    /// missing key, but both receive the one sprite that is stored.
    /// </summary>
    private static Sprite Cached(string key, Func<string, PictureAsset> draw) => cache.GetOrAdd(key, k => new Sprite(draw(k)));

    // The map ---------------------------------------------------------------------------------------------

    /// <summary>
    /// The line map: <paramref name="size"/> in canvas units (centred, y up), painted at <paramref name="scale"/>
    /// pixels per unit. Blocks and parks come from a fixed seed, so the city is the same on every run.
    /// </summary>
    public static Sprite Map(string name, Vector2 size, IReadOnlyList<Vector2> river, IReadOnlyList<MapLine> lines, IReadOnlyList<Vector2> stations, float scale = 0.8f)
        => Cached("Generated/MetroMap/" + name, path =>
    {
        int w = Math.Max(16, (int)(size.X * scale)), h = Math.Max(16, (int)(size.Y * scale));
        // Later shapes cover earlier ones, so the order of the steps below is the layering. The
        // river's banks are finished along its whole length before the water, otherwise the bank
        // of one stretch would cover the water of the one before.
        var r = new Raster(w, h);
        // Moves the origin to the top left and flips y. With a size of 1000 by 600 and scale 0.8,
        // (0,0) lands on (400,240) and (-500,300) on (0,0).
        Vector2 Px(Vector2 u) => new((u.X + size.X / 2f) * scale, (size.Y / 2f - u.Y) * scale);
        r.Gradient(new Color(0.1f, 0.12f, 0.18f), new Color(0.06f, 0.07f, 0.11f));

        // City blocks: a loose grid of rounded plots, a few of them parks.
        var rnd = new RandomStream(StablePathHash.Of(name));
        // The random stream is seeded by the map's name, so each name has its own city. At the
        // default scale a cell is 62.4 pixels wide.
        float cell = 78f * scale;
        for (float y = cell * 0.3f; y < h; y += cell)
            for (float x = cell * 0.3f; x < w; x += cell)
            {
                // A skipped cell takes one random number and a built one takes four. Adding,
                // removing or reordering a draw shifts the values for the cells after it and
                // changes the city.
                if (rnd.Value < 0.18f) continue;
                // A plot fills at most 85% of its cell's width and 82% of its height, which leaves
                // the streets between plots.
                float bw = cell * rnd.Range(0.55f, 0.85f), bh = cell * rnd.Range(0.5f, 0.82f);
                var c = new Vector2(x + cell / 2f, y + cell / 2f);
                bool park = rnd.Value < 0.1f;
                var colour = park ? new Color(0.12f, 0.22f, 0.17f) : new Color(0.14f, 0.16f, 0.23f);
                r.Shape(c.X - bw / 2, c.Y - bh / 2, c.X + bw / 2, c.Y + bh / 2, p => RoundRect(p - c, new Vector2(bw / 2, bh / 2), 6f * scale), colour);
            }

        // The river: a wide band with darker banks, over the blocks.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i + 1 < river.Count; i++)
                r.Capsule(Px(river[i]), Px(river[i + 1]), (pass == 0 ? 58f : 46f) * scale,
                    pass == 0 ? new Color(0.08f, 0.13f, 0.2f) : new Color(0.13f, 0.25f, 0.38f));
        // A thin translucent glint along the water, moved by 10 units towards the top of the
        // picture, as pixel y grows downwards.
        for (int i = 0; i + 1 < river.Count; i++)
            r.Capsule(Px(river[i]) + new Vector2(0, -10 * scale), Px(river[i + 1]) + new Vector2(0, -10 * scale), 3f * scale, new Color(0.3f, 0.48f, 0.65f, 0.35f));

        // Lines: a dark casing first, so crossings read, then the colour.
        foreach (var line in lines)
            for (int i = 0; i + 1 < line.Points.Count; i++)
                r.Capsule(Px(line.Points[i]), Px(line.Points[i + 1]), 13f * scale, new Color(0.03f, 0.04f, 0.06f, 0.9f));
        // A separate loop, so that no line's casing falls on another line's colour. Where two
        // lines cross, the one later in the list lies on top.
        foreach (var line in lines)
            for (int i = 0; i + 1 < line.Points.Count; i++)
            {
                r.Capsule(Px(line.Points[i]), Px(line.Points[i + 1]), 8.5f * scale, line.Color);
                r.Capsule(Px(line.Points[i]), Px(line.Points[i + 1]), 2.5f * scale, line.Color.Lighten(0.35f) with { A = 0.6f });
            }
        foreach (var s in stations)
        {
            // From below: a faint glow, a dark disc of radius 21 and a bright ring from 12 to 20,
            // which leaves a dark core and a thin dark rim. The glow's softness is in pixels and
            // does not follow scale.
            r.Disc(Px(s), 30f * scale, new Color(0.95f, 0.75f, 0.4f, 0.12f), 10f);
            r.Disc(Px(s), 21f * scale, new Color(0.03f, 0.04f, 0.06f));
            r.Ring(Px(s), 16f * scale, 4f * scale, Ink);
        }
        // Comes last so that lines and stations darken towards the edges together with the ground.
        Vignette(r, 0.45f);
        return r.Picture(path);
    });

    private static void Vignette(Raster r, float strength)
    {
        for (int y = 0; y < r.H; y++)
            for (int x = 0; x < r.W; x++)
            {
                // vx and vy run from about -1 to 1 across the picture. d is 0 in the middle, 0.35
                // at the side edges, 0.5 at top and bottom and 0.85 in the corners, so at strength
                // 0.45 a corner gets about 0.35 of the dark tint and the area with d up to 0.08
                // stays untouched.
                float vx = (x / (float)r.W - 0.5f) * 2f, vy = (y / (float)r.H - 0.5f) * 2f;
                float d = (vx * vx * 0.7f + vy * vy) * 0.5f;
                if (d > 0.08f) r.Blend(x, y, new Color(0.01f, 0.01f, 0.03f), MathF.Min(1f, strength * (d - 0.08f)));
            }
    }

    // Icons, dots and marks -------------------------------------------------------------------------------

    private const int IconSize = 96;
    /// <summary>
    /// The point (48,48) lies between the two middle pixels on each axis, so shapes around it come
    /// out symmetrical.
    /// </summary>
    private static readonly Vector2 Mid = new(IconSize / 2f);

    /// <summary>An open station: a bright ring around a dark core with a lit centre.</summary>
    public static Sprite StationOpen() => Cached("Generated/MetroStationOpen", path =>
    {
        var r = new Raster(IconSize, IconSize);
        // Each smaller disc covers the middle of the last one: the ink of radius 33 under a core
        // of 24 remains as a ring 9 pixels wide.
        r.Disc(Mid, 40f, new Color(0.02f, 0.03f, 0.05f, 0.55f), 6f);
        r.Disc(Mid, 33f, Ink);
        r.Disc(Mid, 24f, new Color(0.1f, 0.12f, 0.18f));
        r.Disc(Mid, 11f, Amber);
        return r.Picture(path);
    });

    /// <summary>A locked station: a grey ring with a question mark (the icon is shown at half alpha).</summary>
    public static Sprite StationLocked() => Cached("Generated/MetroStationLocked", path =>
    {
        var r = new Raster(IconSize, IconSize);
        r.Disc(Mid, 33f, new Color(0.55f, 0.58f, 0.65f));
        r.Disc(Mid, 27f, new Color(0.14f, 0.15f, 0.2f));
        // Centre of the question mark's bow, 7 pixels above the icon's middle; the stem starts at
        // the bottom of the bow, 10 pixels below this point.
        var hook = Mid + new Vector2(0, -7);
        r.Shape(Mid.X - 16, Mid.Y - 22, Mid.X + 16, Mid.Y + 8, p =>
        {
            // y grows downwards, so a positive q.Y is below the bow's centre. The huge distance
            // returned for the cut corner gives zero cover there.
            var q = p - hook;
            float arc = MathF.Abs(q.Length() - 10f) - 3.2f;
            // Only the upper three quarters of the circle, open at the lower left.
            return q.Y > 2f && q.X < 0f ? float.MaxValue : arc;
        }, Ink);
        r.Capsule(hook + new Vector2(1, 10), Mid + new Vector2(0, 9), 3.2f, Ink);
        r.Disc(Mid + new Vector2(0, 18), 3.6f, Ink);
        return r.Picture(path);
    });

    public static Sprite Dot(bool red) => Cached(red ? "Generated/MetroRedDot" : "Generated/MetroBlueDot", path =>
    {
        var r = new Raster(32, 32);
        var o = new Vector2(16);
        // A dark soft rim, then ink to 12.5 and colour to 9.5, which leaves a light border 3
        // pixels wide.
        r.Disc(o, 15f, new Color(0.02f, 0.03f, 0.05f, 0.6f), 2f);
        r.Disc(o, 12.5f, Ink);
        r.Disc(o, 9.5f, red ? RedDot : BlueDot);
        return r.Picture(path);
    });

    /// <summary>A soft point of light.</summary>
    public static Sprite Mote() => Cached("Generated/MetroMote", path =>
    {
        var r = new Raster(32, 32);
        // Softness equal to the radius makes this a glow: full cover ends 7 pixels from the centre
        // and it fades from there. The small second disc gives it a bright core.
        r.Disc(new Vector2(16), 14f, Ink with { A = 0.5f }, 14f);
        r.Disc(new Vector2(16), 3f, Ink, 2f);
        return r.Picture(path);
    });

    /// <summary>Where the player stands (warm halo) or where a companion waits (cool ring).</summary>
    public static Sprite Mark(bool companion) => Cached(companion ? "Generated/MetroCompanionMark" : "Generated/MetroLocationMark", path =>
    {
        var r = new Raster(160, 160);
        var o = new Vector2(80);
        var c = companion ? Teal : Amber;
        // The softness of 40 spreads the edge into a halo; the rings over it tell the kinds apart,
        // one thin ring for a companion and a thicker one with a faint second ring for the player.
        r.Disc(o, 74f, c with { A = 0.35f }, 40f);
        r.Ring(o, 54f, companion ? 2.5f : 4f, c);
        if (!companion) r.Ring(o, 64f, 1.5f, c with { A = 0.6f });
        return r.Picture(path);
    });

    /// <summary>The frame over a face: a ring with a small pointer below it, towards the station.</summary>
    public static Sprite FaceFrame(bool player) => Cached(player ? "Generated/MetroFaceFramePlayer" : "Generated/MetroFaceFrame", path =>
    {
        var r = new Raster(112, 128);
        // The ring is centred in the upper 112 by 112 pixels, not in the whole picture; the
        // remaining 16 rows make room for the pointer.
        var o = new Vector2(56, 56);
        var c = player ? Amber : Teal;
        // The pointer is a wedge with its tip at y 124 that widens upwards to 12.6 pixels each
        // side at y 96. The larger of the distances keeps only what lies inside the slopes and
        // both y limits. The ring is drawn afterwards and hides its upper part.
        r.Shape(40, 90, 72, 126, p => MathF.Max(MathF.Abs(p.X - 56) - (124 - p.Y) * 0.45f, MathF.Max(p.Y - 124, 96 - p.Y)), c);
        r.Ring(o, 47f, 4.5f, c);
        r.Ring(o, 52f, 1.2f, new Color(0.02f, 0.03f, 0.05f, 0.8f));
        return r.Picture(path);
    });

    /// <summary>A round cut of a face picture, so faces sit inside their ring.</summary>
    public static Sprite Face(string path) => Cached("Generated/MetroFace/" + path, key =>
    {
        var source = Runtime.Current.Resources.Load<PictureAsset>(path);
        const int size = 96;
        var r = new Raster(size, size);
        var o = new Vector2(size / 2f);
        r.Disc(o, 44f, new Color(0.16f, 0.18f, 0.26f));
        // Without a source picture the plain disc is the result, and it stays cached for this
        // path.
        if (source is not null)
        {
            float side = MathF.Min(source.Width, source.Height);
            // Takes the largest square, centred across but only a fifth of the way down the spare
            // height: a 100 by 200 picture uses rows 20 to 120.
            float sx = (source.Width - side) / 2f, sy = (source.Height - side) * 0.2f;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // Uses the same radius as the disc below, so both edges coincide, and
                    // transparent parts of the face show the disc.
                    float d = (new Vector2(x + 0.5f, y + 0.5f) - o).Length() - 44f;
                    float cover = Math.Clamp(0.5f - d, 0f, 1f);
                    if (cover <= 0f) continue;
                    r.Blend(x, y, Sample(source, sx + (x + 0.5f) / size * side, sy + (y + 0.5f) / size * side), cover);
                }
        }
        return r.Picture(key);
    });

    private static Color Sample(PictureAsset p, float x, float y)
    {
        // Takes the nearest pixel without smoothing and holds the position inside the picture. The
        // picture needs at least one pixel each way, since Math.Clamp throws when its upper limit
        // is below the lower.
        int xi = Math.Clamp((int)x, 0, p.Width - 1), yi = Math.Clamp((int)y, 0, p.Height - 1);
        int i = (yi * p.Width + xi) * 4;
        return new Color(p.Pixels[i] / 255f, p.Pixels[i + 1] / 255f, p.Pixels[i + 2] / 255f, p.Pixels[i + 3] / 255f);
    }

    /// <summary>
    /// A record's picture fitted to the window's 16:9 frame: a picture of that shape as it is, any other (icons)
    /// centred on a dusky card tinted by its path.
    /// </summary>
    public static Sprite Picture(string path)
    {
        var source = Runtime.Current.Resources.Load<PictureAsset>(path);
        // Paths without a picture share one key, so a single empty card serves them, tinted by the
        // first such path.
        if (source is null) return Cached("Generated/MetroCardEmpty", k => Card(k, null, path));
        float aspect = source.Width / (float)Math.Max(1, source.Height);
        // Accepts ratios within 0.08 of 1.78: 1280 by 720 passes, while 1024 by 640 at 1.6 goes on
        // a card. This sprite wraps the loaded picture directly and is not kept in the cache.
        if (MathF.Abs(aspect - 16f / 9f) < 0.08f) return new Sprite(source);
        return Cached("Generated/MetroCard/" + path, k => Card(k, source, path));
    }

    private static PictureAsset Card(string key, PictureAsset? source, string path)
    {
        const int w = 640, h = 360;
        var r = new Raster(w, h);
        // Hashing the path gives a record the same hue each time.
        float hue = (StablePathHash.Of(path) % 360) / 360f;
        var tone = PuppetMotion.HueColor(hue, 0.35f, 0.35f);
        r.Gradient(tone.Lighten(0.1f), Night);
        // Radii grow from 120 to 304 while alpha falls from 0.12 to 0.04; rings larger than the
        // card are cut at its edges.
        for (int i = 0; i < 5; i++)
            r.Ring(new Vector2(w / 2f, h / 2f), 120f + i * 46f, 1.2f, Ink with { A = 0.12f - i * 0.02f });
        if (source is not null)
        {
            // The square starts at (180,40). The source is spread over all of it, each axis scaled
            // by its own size, and the gradient shows through transparent pixels.
            float side = 280f, x0 = (w - side) / 2f, y0 = (h - side) / 2f;
            for (int y = 0; y < (int)side; y++)
                for (int x = 0; x < (int)side; x++)
                    r.Blend((int)x0 + x, (int)y0 + y, Sample(source, (x + 0.5f) / side * source.Width, (y + 0.5f) / side * source.Height), 1f);
        }
        Vignette(r, 0.5f);
        return r.Picture(key);
    }

    /// <summary>The warning mark beside a dangerous level: a rounded triangle with an exclamation mark.</summary>
    public static Sprite DangerMark() => Cached("Generated/MetroDanger", path =>
    {
        var r = new Raster(72, 72);
        Vector2 a = new(36, 8), b = new(66, 62), c = new(6, 62);
        // Subtracting 3 grows the triangle by 3 pixels and rounds its corners; adding 3 on the
        // next line shrinks it by as much. What stays visible of the first shape is a border about
        // 6 pixels wide.
        r.Shape(0, 0, 72, 72, p => Triangle(p, a, b, c) - 3f, new Color(1f, 0.55f, 0.2f));
        r.Shape(0, 0, 72, 72, p => Triangle(p, a, b, c) + 3f, new Color(0.12f, 0.06f, 0.04f));
        r.Capsule(new Vector2(36, 26), new Vector2(36, 42), 3.6f, new Color(1f, 0.62f, 0.25f));
        r.Disc(new Vector2(36, 52), 3.8f, new Color(1f, 0.62f, 0.25f));
        return r.Picture(path);
    });

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Distance to the nearest edge, made negative inside. A point is inside when it lies on
        // the same side of all three edges; testing both signs makes the order of the corners
        // irrelevant.
        float d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(a - c, p - c);
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>A thin frame around the window's picture.</summary>
    public static Sprite PictureFrame() => Cached("Generated/MetroPictureFrame", path =>
    {
        // The frame is 6 pixels larger on each side than the 640 by 360 card.
        const int w = 652, h = 372;
        var r = new Raster(w, h);
        var o = new Vector2(w / 2f, h / 2f);
        // Taking the absolute distance turns the filled box into its outline, here 3 pixels wide.
        r.Shape(0, 0, w, h, p => MathF.Abs(RoundRect(p - o, new Vector2(w / 2f - 3, h / 2f - 3), 10f)) - 1.5f, Ink with { A = 0.55f });
        return r.Picture(path);
    });

    /// <summary>A countdown bar, bright at the end that faces the hint and fading outwards.</summary>
    public static Sprite CountdownBar(bool leftSide) => Cached(leftSide ? "Generated/MetroBarL" : "Generated/MetroBarR", path =>
    {
        const int w = 250, h = 16;
        var r = new Raster(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // u is the brightness along the bar: for the left bar it rises to 1 at the right
                // end, for the right bar at the left end.
                float u = leftSide ? x / (float)(w - 1) : 1f - x / (float)(w - 1);
                // v is 0 at the bar's middle line and near 1 at its long edges. Cover climbs from
                // about 0.19 in the first row to 0.56, 0.94 and then 1, which softens those edges.
                float v = MathF.Abs(y + 0.5f - h / 2f) / (h / 2f);
                float cover = Math.Clamp((1f - v) * 3f, 0f, 1f);
                r.Blend(x, y, Color.Lerp(MetroArt.Amber with { A = 0.35f }, MetroArt.Amber.Lighten(0.4f), u), cover);
            }
        return r.Picture(path);
    });

    // Buttons ---------------------------------------------------------------------------------------------

    public const int ButtonWidth = 300, ButtonHeight = 96;

    /// <summary>
    /// Grey takes the last arm, the only one with dimmed ink, as would any value not named here.
    /// </summary>
    private static (Color fill, Color rim, Color ink) ButtonColours(ButtonKind kind) => kind switch
    {
        ButtonKind.Travel => (new Color(0.12f, 0.27f, 0.4f), new Color(0.45f, 0.75f, 1f), Ink),
        ButtonKind.Event => (new Color(0.42f, 0.24f, 0.08f), Amber, Ink),
        ButtonKind.Decline => (new Color(0.16f, 0.17f, 0.22f), new Color(0.6f, 0.62f, 0.7f), Ink),
        _ => (new Color(0.14f, 0.14f, 0.16f, 0.9f), new Color(0.35f, 0.35f, 0.38f), new Color(0.5f, 0.5f, 0.52f)),
    };

    /// <summary>The text colour of a button of a kind.</summary>
    public static Color ButtonInk(ButtonKind kind) => ButtonColours(kind).ink;

    /// <summary>A button plate with its glyph at the left; <paramref name="lit"/> for the hovered form.</summary>
    public static Sprite Button(ButtonKind kind, Glyph glyph, bool lit) => Cached($"Generated/MetroButton{kind}{glyph}{(lit ? "Lit" : "")}", path =>
    {
        var (fill, rim, ink) = ButtonColours(kind);
        // A grey button keeps its fill when hovered; only its rim becomes thicker.
        if (lit && kind != ButtonKind.Grey) fill = fill.Lighten(0.25f);
        var r = new Raster(ButtonWidth, ButtonHeight);
        var o = new Vector2(ButtonWidth / 2f, ButtonHeight / 2f);
        var half = new Vector2(ButtonWidth / 2f - 3, ButtonHeight / 2f - 3);
        r.Shape(0, 0, ButtonWidth, ButtonHeight, p => RoundRect(p - o, half, 20f), fill);
        // The rim's middle runs 1.5 pixels inside the plate's edge, and its width is 4 pixels when
        // lit and 2.4 otherwise.
        r.Shape(0, 0, ButtonWidth, ButtonHeight, p => MathF.Abs(RoundRect(p - o, half, 20f) + 1.5f) - (lit ? 2f : 1.2f), rim);
        if (glyph != Glyph.None) DrawGlyph(r, glyph, new Vector2(52, ButtonHeight / 2f), ink);
        return r.Picture(path);
    });

    /// <summary>The round close button of the window.</summary>
    public static Sprite BackButton(bool lit) => Cached(lit ? "Generated/MetroBackLit" : "Generated/MetroBack", path =>
    {
        var r = new Raster(88, 88);
        var o = new Vector2(44);
        r.Disc(o, 40f, lit ? new Color(0.3f, 0.18f, 0.1f) : new Color(0.12f, 0.13f, 0.18f));
        // The ring covers radii 36 to 40 and so ends flush with the disc.
        r.Ring(o, 38f, 2f, lit ? Amber : Ink with { A = 0.6f });
        DrawGlyph(r, Glyph.Back, o, lit ? Amber : Ink);
        return r.Picture(path);
    });

    /// <summary>
    /// Draws a symbol from offsets around o, with y downwards. Boxes handed to Shape must enclose
    /// their figure, and None matches no case, so it draws nothing.
    /// </summary>
    private static void DrawGlyph(Raster r, Glyph glyph, Vector2 o, Color ink)
    {
        // Full stroke width; Capsule and Ring take half of it.
        const float t = 3.2f;
        switch (glyph)
        {
            case Glyph.Walk:
                // Two footprints, one ahead of the other.
                r.Shape(o.X - 24, o.Y - 24, o.X + 24, o.Y + 24, p => Ellipse(p - (o + new Vector2(-8, 6)), new Vector2(6, 11)), ink);
                r.Shape(o.X - 24, o.Y - 24, o.X + 24, o.Y + 24, p => Ellipse(p - (o + new Vector2(8, -8)), new Vector2(6, 11)), ink);
                break;
            case Glyph.Taxi:
                r.Shape(o.X - 26, o.Y - 20, o.X + 26, o.Y + 20, p => RoundRect(p - (o + new Vector2(0, 4)), new Vector2(22, 9), 4), ink);
                r.Shape(o.X - 26, o.Y - 20, o.X + 26, o.Y + 20, p => RoundRect(p - (o + new Vector2(0, -7)), new Vector2(12, 6), 4), ink);
                r.Disc(o + new Vector2(-12, 14), 5f, ink);
                r.Disc(o + new Vector2(12, 14), 5f, ink);
                break;
            case Glyph.Underground:
            case Glyph.GetOn:
                r.Shape(o.X - 22, o.Y - 24, o.X + 22, o.Y + 24, p => MathF.Abs(RoundRect(p - o, new Vector2(15, 18), 7)) - t / 2f, ink);
                r.Capsule(o + new Vector2(-9, -4), o + new Vector2(9, -4), t / 2f, ink);
                r.Disc(o + new Vector2(-7, 8), 2.8f, ink);
                r.Disc(o + new Vector2(7, 8), 2.8f, ink);
                r.Capsule(o + new Vector2(-10, 22), o + new Vector2(-16, 28), t / 2f, ink);
                r.Capsule(o + new Vector2(10, 22), o + new Vector2(16, 28), t / 2f, ink);
                // The two rail symbols differ only in this dot, which stays amber whatever ink is
                // passed.
                if (glyph == Glyph.GetOn) r.Disc(o + new Vector2(20, -18), 6f, Amber);
                break;
            case Glyph.Stroll:
                // A loop of steps: a round path with a dot walking it.
                r.Ring(o, 15f, t / 2f, ink);
                r.Disc(o + new Vector2(11, -11), 5f, ink);
                break;
            case Glyph.Ignore:
                // A shaft and two slanted strokes that meet at (14,0), forming an arrow to the
                // right.
                r.Capsule(o + new Vector2(-14, 0), o + new Vector2(14, 0), t / 2f, ink);
                r.Capsule(o + new Vector2(4, -10), o + new Vector2(14, 0), t / 2f, ink);
                r.Capsule(o + new Vector2(4, 10), o + new Vector2(14, 0), t / 2f, ink);
                break;
            case Glyph.Explore:
                // A door standing open with an arrow going in.
                r.Shape(o.X - 22, o.Y - 24, o.X + 22, o.Y + 24, p => MathF.Abs(RoundRect(p - (o + new Vector2(6, 0)), new Vector2(11, 19), 3)) - t / 2f, ink);
                r.Capsule(o + new Vector2(-20, 0), o + new Vector2(4, 0), t / 2f, ink);
                r.Capsule(o + new Vector2(-4, -8), o + new Vector2(4, 0), t / 2f, ink);
                r.Capsule(o + new Vector2(-4, 8), o + new Vector2(4, 0), t / 2f, ink);
                break;
            case Glyph.Join:
                r.Disc(o + new Vector2(-9, -8), 6f, ink);
                r.Disc(o + new Vector2(9, -8), 6f, ink);
                // The smaller of two distances joins both shapes, so the overlapping shoulders are
                // painted once as one figure.
                r.Shape(o.X - 24, o.Y, o.X + 24, o.Y + 20, p => MathF.Min(Ellipse(p - (o + new Vector2(-9, 12)), new Vector2(10, 7)), Ellipse(p - (o + new Vector2(9, 12)), new Vector2(10, 7))), ink);
                break;
            case Glyph.Decline:
            case Glyph.Back:
                r.Capsule(o + new Vector2(-11, -11), o + new Vector2(11, 11), t / 2f + 0.4f, ink);
                r.Capsule(o + new Vector2(-11, 11), o + new Vector2(11, -11), t / 2f + 0.4f, ink);
                break;
        }
    }

    private static float Ellipse(Vector2 p, Vector2 radii)
    {
        // k is 1 on the outline, below 1 inside and above 1 outside, so the sign is exact but the
        // size is an estimate. For radii (6,11), the point (12,0) gives the true 6, while (0,22)
        // also gives 6 where the real distance is 11. That suffices for a thin soft edge; both
        // radii must be above zero.
        float k = (p / radii).Length();
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>A soft panel for the window and the hints.</summary>
    public static Sprite Panel(string name, int width, int height) =>
        NarrativeArt.Panel("Metro" + name, width, height, new Color(0.06f, 0.07f, 0.11f, 0.96f), new Color(1, 1, 1, 0.22f), 26f);
}
