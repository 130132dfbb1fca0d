using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// Drawing for generated pictures on a <see cref="PixelCanvas"/>: polygons, soft glows, ridgelines filled to the
/// bottom. With <see cref="Wrap"/> every x is taken around the width, so a panorama closes on itself.
/// </summary>
internal sealed class PaintCanvas
{
    private readonly PixelCanvas c;

    public PaintCanvas(int width, int height, bool wrap)
    {
        c = new PixelCanvas(width, height);
        Wrap = wrap;
    }

    public int Width => c.Width;
    public int Height => c.Height;
    public bool Wrap { get; }
    public PixelCanvas Pixels => c;

    // Layouts start their rows of props at x = 0; shifting everything a little keeps those edges off the seam.
    private int Shift => Wrap ? (int)(Width * 0.1234567f) + 13 : 0;

    private int X(int x) => Wrap ? (((x + Shift) % Width) + Width) % Width : x;

    public void Blend(int x, int y, Color col) => c.Blend(X(x), y, col);

    public void Span(int y, float x0, float x1, Color col)
    {
        if ((uint)y >= (uint)Height) return;
        int a = (int)MathF.Ceiling(x0), b = (int)MathF.Floor(x1);
        if (!Wrap) { a = Math.Max(a, 0); b = Math.Min(b, Width - 1); }
        else if (b - a >= Width) { a = 0; b = Width - 1; }
        if (a <= b)
        {
            // Each pixel once: around the width, the run is at most two pieces.
            int start = X(a), length = b - a + 1;
            c.BlendRow(y, start, Math.Min(Width - 1, start + length - 1), col);
            if (start + length > Width) c.BlendRow(y, 0, start + length - Width - 1, col);
        }
        // Edges a little soft, so shapes read as painted rather than stepped.
        float fa = a - x0, fb = x1 - b;
        if (fa > 0) c.Blend(X(a - 1), y, col with { A = col.A * fa });
        if (fb > 0) c.Blend(X(b + 1), y, col with { A = col.A * fb });
    }

    public void Gradient(int y0, int y1, Color top, Color bottom)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            Span(y, 0, Width - 1, Color.Lerp(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1)));
    }

    public void Rect(float x, float y, float w, float h, Color col)
    {
        for (int yy = (int)MathF.Max(0, y); yy < (int)MathF.Min(Height, y + h); yy++) Span(yy, x, x + w - 1, col);
    }

    /// <summary>A rectangle darker at its foot: walls and pillars lit from above.</summary>
    public void ShadedRect(float x, float y, float w, float h, Color col, float footShade = 0.75f)
    {
        for (int yy = (int)MathF.Max(0, y); yy < (int)MathF.Min(Height, y + h); yy++)
            Span(yy, x, x + w - 1, col.Shade(1f - (1f - footShade) * (yy - y) / MathF.Max(1, h)));
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color col)
    {
        for (int y = (int)MathF.Max(0, cy - ry); y <= (int)MathF.Min(Height - 1, cy + ry); y++)
        {
            float dy = (y - cy) / ry;
            float half = rx * MathF.Sqrt(MathF.Max(0, 1 - dy * dy));
            if (half > 0) Span(y, cx - half, cx + half, col);
        }
    }

    /// <summary>A glow: alpha falls off from the centre to nothing at the radius.</summary>
    public void Glow(float cx, float cy, float r, Color col)
    {
        for (int y = (int)MathF.Max(0, cy - r); y <= (int)MathF.Min(Height - 1, cy + r); y++)
            for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
            {
                float dx = x - cx, dy = y - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                if (d < 1f) Blend(x, y, col with { A = col.A * (1 - d) * (1 - d) });
            }
    }

    /// <summary>Scanline fill of any simple polygon (even-odd).</summary>
    public void Polygon(IReadOnlyList<Vector2> pts, Color col)
    {
        float minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y);
        var xs = new List<float>();
        for (int y = (int)MathF.Max(0, minY); y <= (int)MathF.Min(Height - 1, maxY); y++)
        {
            xs.Clear();
            float sy = y + 0.5f;
            for (int i = 0; i < pts.Count; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Count];
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy)) xs.Add(a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            for (int i = 0; i + 1 < xs.Count; i += 2) Span(y, xs[i], xs[i + 1], col);
        }
    }

    public void Triangle(float x0, float y0, float x1, float y1, float x2, float y2, Color col) =>
        Polygon(new[] { new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x2, y2) }, col);

    /// <summary>Fills from the ridge <paramref name="top"/>(x) down to <paramref name="bottom"/>, shading toward the foot.</summary>
    public void Ridge(Func<int, float> top, int bottom, Color col, Color foot)
    {
        for (int x = 0; x < Width; x++)
        {
            float t = top(x);
            int y0 = (int)MathF.Max(0, MathF.Floor(t));
            for (int y = y0; y < Math.Min(Height, bottom); y++)
            {
                float k = (y - t) / MathF.Max(1, bottom - t);
                var cc = Color.Lerp(col, foot, k);
                // A soft top edge.
                c.Blend(x, y, y == y0 ? cc with { A = cc.A * (1 - (t - y0)) } : cc);
            }
        }
    }

    public void Line(float x0, float y0, float x1, float y1, float width, Color col)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        float len = d.Length();
        if (len < 1e-3f) return;
        var n = new Vector2(-d.Y, d.X) / len * (width / 2f);
        Polygon(new[] { new Vector2(x0, y0) + n, new Vector2(x1, y1) + n, new Vector2(x1, y1) - n, new Vector2(x0, y0) - n }, col);
    }

    private static readonly Color VignetteShade = new(0.02f, 0.02f, 0.05f);

    /// <summary>Darkens the corners a little: every generated scene gets the same soft frame of light.</summary>
    public void Vignette(float strength)
    {
        // Blend's arithmetic with the colour's share worked out once.
        var shade = VignetteShade;
        float r = shade.R * 255f, g = shade.G * 255f, b = shade.B * 255f;
        var p = c.Pixels;
        // The column's share of the distance, the same for every row.
        var across = new float[Width];
        for (int x = 0; x < Width; x++)
        {
            float vx = Wrap ? 0f : (x / (float)Width - 0.5f) * 2f;
            across[x] = vx * vx * 0.6f;
        }
        for (int y = 0; y < Height; y++)
        {
            float vy = (y / (float)Height - 0.5f) * 2f;
            float down = vy * vy;
            for (int x = 0; x < Width; x++)
            {
                float d = (across[x] + down) * 0.5f;
                if (d <= 0.05f) continue;
                float a = Math.Clamp(MathF.Min(1f, strength * (d - 0.05f)), 0f, 1f);
                PixelCanvas.BlendAt(p.AsSpan((y * Width + x) * 4, 4), r, g, b, a, (int)(a * 255f));
            }
        }
    }
}
