using System.Collections.Concurrent;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Generated pictures of the mazes: a seamless panorama per place (no text in it: the banner names the place),
/// the inquiry sign, gates and rings. Each is made once per key and kept.
/// </summary>
public static class MazeArt
{
    private static readonly ConcurrentDictionary<string, PictureAsset> cache = new(StringComparer.Ordinal);

    private sealed class Raster(int width, int height)
    {
        public readonly int W = width, H = height;
        public readonly byte[] Px = new byte[width * height * 4];

        public void Blend(int x, int y, Color c)
        {
            if ((uint)y >= (uint)H) return;
            x = ((x % W) + W) % W;
            int i = (y * W + x) * 4;
            float a = Math.Clamp(c.A, 0f, 1f);
            Px[i] = (byte)(Px[i] + (c.R * 255f - Px[i]) * a);
            Px[i + 1] = (byte)(Px[i + 1] + (c.G * 255f - Px[i + 1]) * a);
            Px[i + 2] = (byte)(Px[i + 2] + (c.B * 255f - Px[i + 2]) * a);
            Px[i + 3] = (byte)Math.Max(Px[i + 3], (int)(a * 255f));
        }

        public void Gradient(Color top, Color bottom, int y0, int y1)
        {
            for (int y = Math.Max(0, y0); y < Math.Min(H, y1); y++)
            {
                var c = Color.Lerp(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
                for (int x = 0; x < W; x++) Blend(x, y, c);
            }
        }

        // Shapes wrap around the left and right edges, so a panorama closes into a loop without a seam.
        public void Rect(float x0, float y0, float w, float h, Color c)
        {
            for (int y = (int)MathF.Max(0, y0); y < (int)MathF.Min(H, y0 + h); y++)
                for (int x = (int)x0; x < (int)(x0 + w); x++) Blend(x, y, c);
        }

        public void Ellipse(float cx, float cy, float rx, float ry, Color c)
        {
            for (int y = (int)MathF.Max(0, cy - ry); y <= (int)MathF.Min(H - 1, cy + ry); y++)
                for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
                {
                    float dx = (x - cx) / rx, dy = (y - cy) / ry;
                    float d = dx * dx + dy * dy;
                    if (d <= 1f) Blend(x, y, c with { A = c.A * MathF.Min(1f, (1f - d) * 6f) });
                }
        }

        public void Glow(float cx, float cy, float r, Color c)
        {
            for (int y = (int)MathF.Max(0, cy - r); y <= (int)MathF.Min(H - 1, cy + r); y++)
                for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
                {
                    float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r;
                    if (d < 1f) Blend(x, y, c with { A = c.A * (1f - d) * (1f - d) });
                }
        }

        public void Ring(float cx, float cy, float rx, float ry, float thickness, Color c)
        {
            for (int y = (int)MathF.Max(0, cy - ry - thickness); y <= (int)MathF.Min(H - 1, cy + ry + thickness); y++)
                for (int x = (int)(cx - rx - thickness); x <= (int)(cx + rx + thickness); x++)
                {
                    float dx = (x - cx) / rx, dy = (y - cy) / ry;
                    float d = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry) / thickness;
                    if (d < 1f) Blend(x, y, c with { A = c.A * (1f - d * d) });
                }
        }

        public void Arch(float cx, float baseY, float w, float h, float thick, Color c)
        {
            Rect(cx - w / 2, baseY - h + w / 2, thick, h - w / 2, c);
            Rect(cx + w / 2 - thick, baseY - h + w / 2, thick, h - w / 2, c);
            for (int i = 0; i <= 40; i++)
            {
                float a = MathF.PI * i / 40f;
                float x = cx - MathF.Cos(a) * (w / 2 - thick / 2), y = baseY - h + w / 2 - MathF.Sin(a) * (w / 2 - thick / 2);
                Ellipse(x, y, thick / 2, thick / 2, c);
            }
        }

        public PictureAsset Picture(string path) => new() { Path = path, Width = W, Height = H, Pixels = Px };
    }

    private static float Hash01(string key, int salt) => (StablePathHash.Of(key + "#" + salt) % 10007) / 10007f;

    private static Color Hue(float h, float s, float v) => PuppetMotion.HueColor(h - MathF.Floor(h), s, v);

    /// <summary>A place's looping panorama: sky, far walls, arches and lanterns in the place's own colours, a tiled floor.</summary>
    public static PictureAsset Panorama(string place, int width, int height) => cache.GetOrAdd($"panorama:{place}:{width}x{height}", path =>
    {
        var r = new Raster(width, height);
        float hue = Hash01(place, 0);
        var skyTop = SkyTop(hue);
        var skyLow = Hue(hue + 0.08f, 0.45f, 0.55f);
        int horizon = (int)(height * 0.6f);
        r.Gradient(skyTop, skyLow, 0, horizon);
        r.Gradient(Hue(hue + 0.5f, 0.3f, 0.32f), FloorBottom(hue), horizon, height);
        // Stars or motes high up.
        for (int i = 0; i < width / 12; i++)
            r.Glow(Hash01(place, 100 + i) * width, Hash01(place, 5000 + i) * horizon * 0.7f, 2f + 3f * Hash01(place, 9000 + i), new Color(1f, 0.95f, 0.85f, 0.55f));
        // Far walls of the maze: a skyline of blocks, in a colder shade.
        var far = Hue(hue + 0.6f, 0.35f, 0.3f);
        float x = 0;
        for (int i = 0; x < width; i++)
        {
            float w = width * (0.02f + 0.03f * Hash01(place, 200 + i));
            float h = height * (0.12f + 0.18f * Hash01(place, 300 + i));
            r.Rect(x, horizon - h, w + 1, h, far);
            x += w;
        }
        // Arches, every few screens, each with a pair of lanterns.
        int arches = Math.Max(4, width / 420);
        var stone = Hue(hue + 0.05f, 0.25f, 0.55f);
        var lamp = Hue(hue + 0.12f, 0.6f, 1f);
        for (int i = 0; i < arches; i++)
        {
            float cx = (i + 0.5f) * width / arches + (Hash01(place, 400 + i) - 0.5f) * width / arches * 0.3f;
            float aw = height * (0.28f + 0.12f * Hash01(place, 500 + i)), ah = height * (0.42f + 0.15f * Hash01(place, 600 + i));
            r.Arch(cx, horizon + height * 0.05f, aw, ah, height * 0.035f, stone);
            r.Glow(cx, horizon - ah * 0.35f, aw * 0.45f, lamp with { A = 0.25f });
            foreach (float side in new[] { -1f, 1f })
            {
                float lx = cx + side * aw * 0.75f, ly = horizon - height * 0.02f;
                r.Rect(lx - 3, ly - height * 0.2f, 6, height * 0.2f, stone.Shade(0.5f));
                r.Glow(lx, ly - height * 0.22f, height * 0.06f, lamp with { A = 0.9f });
                r.Ellipse(lx, ly - height * 0.22f, height * 0.012f, height * 0.016f, Color.White);
            }
        }
        // The floor: bands that narrow towards the horizon, and joints across them.
        var joint = Joint(hue);
        for (int b = 0; b < 9; b++)
        {
            float y = horizon + (height - horizon) * (b * b) / 64f;
            r.Rect(0, y, width, 2, joint);
        }
        FloorJoints(r, joint, horizon, height - horizon);
        return r.Picture(path);
    });

    /// <summary>
    /// What lies past a panorama's bottom edge (its floor's last colour, the joints running on) or its top edge (its
    /// top sky colour): a camera brought close to something low or high on the panorama sees these, not black.
    /// </summary>
    public static PictureAsset PanoramaMargin(string place, int width, int height, bool below) =>
        cache.GetOrAdd($"panorama-{(below ? "below" : "above")}:{place}:{width}x{height}", path =>
        {
            var r = new Raster(width, height);
            float hue = Hash01(place, 0);
            r.Rect(0, 0, width, height, below ? FloorBottom(hue) : SkyTop(hue));
            if (below) FloorJoints(r, Joint(hue), 0, height);
            return r.Picture(path);
        });

    private static Color SkyTop(float hue) => Hue(hue, 0.55f, 0.22f);
    private static Color FloorBottom(float hue) => Hue(hue + 0.5f, 0.35f, 0.12f);
    private static Color Joint(float hue) => Hue(hue + 0.5f, 0.2f, 0.45f) with { A = 0.35f };

    private static void FloorJoints(Raster r, Color joint, float y, float h)
    {
        for (int j = 0; j < r.W / 60; j++) r.Rect(j * 60f, y, 2, h, joint with { A = 0.15f });
    }

    /// <summary>The inquiry sign: a glowing plate with a question mark, plain or lit.</summary>
    public static PictureAsset Sign(bool lit) => cache.GetOrAdd(lit ? "sign:lit" : "sign", path =>
    {
        var r = new Raster(128, 160);
        var glow = lit ? new Color(1f, 0.85f, 0.35f) : new Color(0.55f, 0.85f, 1f);
        r.Glow(64, 64, 62, glow with { A = 0.6f });
        r.Ellipse(64, 64, 46, 46, new Color(0.08f, 0.1f, 0.18f, 0.95f));
        r.Ring(64, 64, 46, 46, 4, glow);
        // The question mark: an open hook, a stem and a dot.
        for (int i = 0; i <= 50; i++)
        {
            float a = MathF.PI * (-1.1f + 1.6f * i / 50f);
            r.Ellipse(64 + MathF.Cos(a) * 16, 52 + MathF.Sin(a) * 16, 6, 6, Color.White);
        }
        r.Rect(60, 66, 8, 12, Color.White);
        r.Ellipse(64, 90, 6, 6, Color.White);
        r.Rect(61, 112, 6, 46, glow with { A = 0.7f });
        return r.Picture(path);
    });

    /// <summary>A gate: a ring of light around a darker heart, in the gate's colour.</summary>
    public static PictureAsset Gate(string name, Color color) => cache.GetOrAdd("gate:" + name, path =>
    {
        var r = new Raster(256, 320);
        r.Glow(128, 170, 125, color with { A = 0.5f });
        r.Ellipse(128, 170, 80, 120, color.Shade(0.25f) with { A = 0.9f });
        r.Ring(128, 170, 80, 120, 10, color.Lighten(0.4f));
        r.Ring(128, 170, 60, 96, 4, color with { A = 0.7f });
        for (int i = 0; i < 14; i++)
            r.Glow(128 + MathF.Cos(i * 0.45f) * 70, 170 + MathF.Sin(i * 0.45f) * 105, 10, Color.White with { A = 0.6f });
        return r.Picture(path);
    });

    /// <summary>A flat ring (selection rings, the leisure entrance's base).</summary>
    public static PictureAsset Ring(string name, Color color) => cache.GetOrAdd("ring:" + name, path =>
    {
        var r = new Raster(256, 96);
        r.Glow(128, 48, 120, color with { A = 0.35f });
        r.Ring(128, 48, 110, 34, 6, color);
        return r.Picture(path);
    });

    /// <summary>A soft round marker (the trader's stand-in picture per kind).</summary>
    public static PictureAsset Trader(int kind) => cache.GetOrAdd("trader:" + kind, path =>
    {
        var r = new Raster(160, 240);
        var c = Hue(kind / 6f + 0.05f, 0.55f, 0.9f);
        r.Glow(80, 120, 78, c with { A = 0.4f });
        r.Ellipse(80, 150, 44, 70, c.Shade(0.45f));
        r.Ellipse(80, 70, 34, 34, c.Shade(0.6f));
        r.Ellipse(68, 66, 6, 8, Color.White);
        r.Ellipse(92, 66, 6, 8, Color.White);
        r.Ring(80, 205, 60, 14, 3, c);
        return r.Picture(path);
    });
}
