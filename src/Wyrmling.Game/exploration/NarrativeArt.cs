using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Generated pictures of the narrative screens: the dialogue-control icons in plain and lit forms, rounded panels
/// and buttons. Shapes are drawn from distance functions, so edges stay soft at any size.
/// </summary>
public static class NarrativeArt
{
    public enum Icon { Review, CloseBox, Auto, Skip }

    public static readonly Color Ink = new(0.93f, 0.92f, 0.88f);
    public static readonly Color Accent = new(0.95f, 0.72f, 0.32f);
    public static readonly Color Dusk = new(0.09f, 0.1f, 0.15f);

    private const int IconSize = 96;
    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);

    /// <summary>An icon: light strokes on a faint ring, or (lit) dark strokes on a warm disc.</summary>
    public static Sprite IconSprite(Icon icon, bool lit) => Cached($"Generated/NarrativeIcon{icon}{(lit ? "On" : "")}", path =>
        Draw(path, IconSize, IconSize, p =>
        {
            var c = p - new Vector2(IconSize / 2f);
            float ring = MathF.Abs(c.Length() - 42f) - 2.5f;
            float disc = c.Length() - 44f;
            float glyph = Glyph(icon, c);
            if (lit)
            {
                float onDisc = Cover(disc), onGlyph = Cover(glyph);
                return Mix(Accent with { A = onDisc }, Dusk, onGlyph * onDisc);
            }
            float a = MathF.Max(Cover(ring) * 0.8f, Cover(glyph));
            return Ink with { A = a };
        }));

    /// <summary>A rounded panel in one colour, with a thin lighter rim; sliced stretching is not needed at its sizes.</summary>
    public static Sprite Panel(string name, int width, int height, Color fill, Color rim, float radius = 18f) => Cached("Generated/" + name, path =>
        Draw(path, width, height, p =>
        {
            float d = RoundRect(p - new Vector2(width / 2f, height / 2f), new Vector2(width / 2f - 2f, height / 2f - 2f), radius);
            float inside = Cover(d), edge = Cover(MathF.Abs(d + 1.5f) - 1.2f);
            return Mix(fill with { A = fill.A * inside }, rim, edge * rim.A);
        }));

    private static float Glyph(Icon icon, Vector2 c) => icon switch
    {
        // A page with three lines: the lines said so far.
        Icon.Review => MathF.Min(MathF.Abs(RoundRect(c, new Vector2(20, 26), 4)) - 2.5f,
            MathF.Min(Segment(c, new(-10, -10), new(10, -10)), MathF.Min(Segment(c, new(-10, 0), new(10, 0)), Segment(c, new(-10, 10), new(4, 10)))) - 2.5f),
        // A box with a bar pressed to its foot: the box put away.
        Icon.CloseBox => MathF.Min(MathF.Abs(RoundRect(c + new Vector2(0, 4), new Vector2(24, 16), 4)) - 2.5f, Segment(c, new(-14, 22), new(14, 22)) - 3f),
        // One arrow: lines move on by themselves.
        Icon.Auto => Triangle(c - new Vector2(4, 0), 18f),
        // Two arrows and a stop bar: fast forward.
        _ => MathF.Min(MathF.Min(Triangle(c - new Vector2(-9, 0), 14f), Triangle(c - new Vector2(11, 0), 14f)), Segment(c, new(26, -15), new(26, 15)) - 3f),
    };

    private static float Triangle(Vector2 p, float r)
    {
        // Pointing right: three half-planes.
        float d1 = -(p.X + r * 0.6f);
        float d2 = (p.X * 0.5f + MathF.Abs(p.Y) * 0.866f) - r * 0.6f;
        return MathF.Max(d1, d2);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    internal static float RoundRect(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    internal static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    internal static Color Mix(Color under, Color over, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float a = over.A * t + under.A * (1f - over.A * t);
        if (a <= 0f) return Color.Clear;
        Vector3 u = new(under.R, under.G, under.B), o = new(over.R, over.G, over.B);
        var rgb = (o * over.A * t + u * under.A * (1f - over.A * t)) / a;
        return new Color(rgb.X, rgb.Y, rgb.Z, a);
    }

    internal static Sprite Cached(string path, Func<string, PictureAsset> draw)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(path, out var s)) cache[path] = s = new Sprite(draw(path));
            return s;
        }
    }

    internal static PictureAsset Draw(string path, int width, int height, Func<Vector2, Color> shade)
    {
        var px = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = shade(new Vector2(x + 0.5f, y + 0.5f));
                int i = (y * width + x) * 4;
                px[i] = Byte(c.R);
                px[i + 1] = Byte(c.G);
                px[i + 2] = Byte(c.B);
                px[i + 3] = Byte(c.A);
            }
        return new PictureAsset { Path = path, Width = width, Height = height, Pixels = px, IsStandIn = true };
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
