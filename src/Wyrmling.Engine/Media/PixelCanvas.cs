namespace Wyrmling.Engine;

/// <summary>A small RGBA drawing surface for generated pictures (rows from the top).</summary>
internal sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width; Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void Blend(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(c.A, 0f, 1f);
        BlendAt(Pixels.AsSpan((y * Width + x) * 4, 4), c.R * 255f, c.G * 255f, c.B * 255f, a, (int)(a * 255f));
    }

    /// <summary>The blend of one pixel (the span's first four bytes): colour in 0..255, coverage a in 0..1, alpha its byte.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static void BlendAt(Span<byte> p, float r, float g, float b, float a, int alpha)
    {
        p[0] = (byte)(p[0] + (r - p[0]) * a);
        p[1] = (byte)(p[1] + (g - p[1]) * a);
        p[2] = (byte)(p[2] + (b - p[2]) * a);
        p[3] = (byte)Math.Max(p[3], alpha);
    }

    /// <summary>
    /// <see cref="Blend"/> of one colour over x0..x1 (inclusive) of row y, clipped to the canvas: the same
    /// arithmetic, worked out once for the colour instead of once a pixel.
    /// </summary>
    public void BlendRow(int y, int x0, int x1, Color c)
    {
        if ((uint)y >= (uint)Height) return;
        x0 = Math.Max(x0, 0);
        x1 = Math.Min(x1, Width - 1);
        if (x0 > x1) return;
        float a = Math.Clamp(c.A, 0f, 1f);
        float r = c.R * 255f, g = c.G * 255f, b = c.B * 255f;
        int alpha = (int)(a * 255f);
        var p = Pixels.AsSpan((y * Width + x0) * 4, (x1 - x0 + 1) * 4);
        for (int i = 0; i < p.Length; i += 4) BlendAt(p[i..], r, g, b, a, alpha);
    }

    public void VerticalGradient(Color top, Color bottom, int y0 = 0, int y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            var c = Color.Lerp(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
            for (int x = 0; x < Width; x++) Blend(x, y, c);
        }
    }

    public void FillRect(int x0, int y0, int w, int h, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
                Blend(x, y, c);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Color c)
    {
        for (int y = (int)MathF.Max(0, cy - ry); y <= (int)MathF.Min(Height - 1, cy + ry); y++)
            for (int x = (int)MathF.Max(0, cx - rx); x <= (int)MathF.Min(Width - 1, cx + rx); x++)
            {
                float dx = (x - cx) / rx, dy = (y - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Blend(x, y, c);
            }
    }

    /// <summary>A triangle with a horizontal base from (x0, baseY) to (x1, baseY) and its apex at (ax, ay).</summary>
    public void FillTriangle(float x0, float x1, float baseY, float ax, float ay, Color c)
    {
        int top = (int)MathF.Max(0, MathF.Min(ay, baseY)), bottom = (int)MathF.Min(Height - 1, MathF.Max(ay, baseY));
        for (int y = top; y <= bottom; y++)
        {
            float t = MathF.Abs(baseY - ay) < 1e-3f ? 1f : (y - ay) / (baseY - ay);
            float l = ax + (x0 - ax) * t, r = ax + (x1 - ax) * t;
            for (int x = (int)MathF.Max(0, l); x <= (int)MathF.Min(Width - 1, r); x++) Blend(x, y, c);
        }
    }

    /// <summary>A convex polygon, its corners in canvas pixels (y down), in either winding.</summary>
    public void FillConvex(IReadOnlyList<System.Numerics.Vector2> points, Color c)
    {
        if (points.Count < 3) return;
        float top = points.Min(p => p.Y), bottom = points.Max(p => p.Y);
        for (int y = (int)MathF.Max(0, MathF.Floor(top)); y <= (int)MathF.Min(Height - 1, bottom); y++)
        {
            float sy = y + 0.5f, l = float.MaxValue, r = float.MinValue;
            for (int i = 0; i < points.Count; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Count];
                if ((sy < a.Y) == (sy < b.Y)) continue;
                float x = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                l = MathF.Min(l, x);
                r = MathF.Max(r, x);
            }
            for (int x = (int)MathF.Max(0, MathF.Round(l)); x < (int)MathF.Min(Width, MathF.Round(r)); x++) Blend(x, y, c);
        }
    }

    public void Frame(int thickness, Color c)
    {
        FillRect(0, 0, Width, thickness, c);
        FillRect(0, Height - thickness, Width, thickness, c);
        FillRect(0, 0, thickness, Height, c);
        FillRect(Width - thickness, 0, thickness, Height, c);
    }
}
