namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>A small RGBA drawing surface for the battle controls' generated pictures (rows from the top, y down).</summary>
internal sealed class ArtCanvas
{
    private readonly List<PictureCaption> captions = new();

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Blend(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        float a = Math.Clamp(c.A, 0f, 1f);
        float old = Pixels[i + 3] / 255f, outA = a + old * (1f - a);
        if (outA <= 0f) return;
        // Straight alpha over a possibly transparent pixel.
        for (int k = 0; k < 3; k++)
        {
            float src = (k == 0 ? c.R : k == 1 ? c.G : c.B) * 255f;
            Pixels[i + k] = (byte)Math.Clamp((src * a + Pixels[i + k] * old * (1f - a)) / outA, 0f, 255f);
        }
        Pixels[i + 3] = (byte)Math.Clamp(outA * 255f, 0f, 255f);
    }

    /// <summary>Fills the pixels whose centre passes the test, with a colour that may depend on the point.</summary>
    public void Fill(Func<Vector2, bool> inside, Func<Vector2, Color> colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (inside(p)) Blend(x, y, colour(p));
            }
    }

    public void Fill(Func<Vector2, bool> inside, Color colour) => Fill(inside, _ => colour);

    public void Polygon(Color colour, params Vector2[] points) => Fill(p => InsidePolygon(p, points), colour);

    public void Circle(Vector2 centre, float radius, Color colour) => Fill(p => Vector2.Distance(p, centre) <= radius, colour);

    public void Ring(Vector2 centre, float radius, float thickness, Color colour) =>
        Fill(p => MathF.Abs(Vector2.Distance(p, centre) - radius) <= thickness / 2f, colour);

    public void Rect(float x, float y, float w, float h, Color colour) => Fill(p => p.X >= x && p.X < x + w && p.Y >= y && p.Y < y + h, colour);

    /// <summary>A rectangle with rounded corners.</summary>
    public void RoundRect(float x, float y, float w, float h, float r, Color colour) => Fill(p =>
    {
        float cx = Math.Clamp(p.X, x + r, x + w - r), cy = Math.Clamp(p.Y, y + r, y + h - r);
        return p.X >= x && p.X < x + w && p.Y >= y && p.Y < y + h && Vector2.Distance(p, new Vector2(cx, cy)) <= r;
    }, colour);

    /// <summary>A thick line segment with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color colour) => Fill(p => DistanceToSegment(p, a, b) <= thickness / 2f, colour);

    public void VerticalGradient(Color top, Color bottom) => Fill(_ => true, p => Color.Lerp(top, bottom, p.Y / Height));

    /// <summary>Text the window host paints into the picture (centre, size in pixels).</summary>
    public void Caption(string text, float x, float y, float size, Color colour) => captions.Add(new PictureCaption(text, x, y, size, colour));

    /// <summary>
    /// The picture <paramref name="draw"/> paints on a fresh canvas. Without a window nothing draws it, so it is
    /// painted only if something reads its pixels or captions.
    /// </summary>
    public static Sprite Picture(string name, int width, int height, Action<ArtCanvas> draw)
    {
        (byte[], IReadOnlyList<PictureCaption>) Paint()
        {
            var c = new ArtCanvas(width, height);
            draw(c);
            return (c.Pixels, c.captions.ToArray());
        }
        string path = "BattleControls/" + name;
        if (Runtime.CurrentOrNull?.App.Platform == RuntimePlatform.Headless)
            return new Sprite(new PictureAsset { Path = path, IsStandIn = true, Width = width, Height = height, PaintWithCaptionsOnFirstRead = Paint });
        var (pixels, captions) = Paint();
        return new Sprite(new PictureAsset { Path = path, IsStandIn = true, Width = width, Height = height, Pixels = pixels, Captions = captions });
    }

    private static bool InsidePolygon(Vector2 p, Vector2[] v)
    {
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        return inside;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
