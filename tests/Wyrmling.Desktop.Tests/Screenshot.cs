using System.Numerics;
using Raylib_cs;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

namespace Wyrmling.Desktop.Tests;

/// <summary>A screenshot, decoded (rows from the top, RGBA), read in window coordinates with y up; and pixel checks.</summary>
public sealed unsafe class Screenshot
{
    public readonly int Width, Height;
    private readonly byte[] rgba;

    public Screenshot(byte[] png)
    {
        var img = Raylib.LoadImageFromMemory(".png", png);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Width = img.Width;
        Height = img.Height;
        rgba = new ReadOnlySpan<byte>(img.Data, Width * Height * 4).ToArray();
        Raylib.UnloadImage(img);
    }

    /// <summary>The pixel at window coordinates with y up, as the interface counts them.</summary>
    public EColor At(Vector2 p)
    {
        int x = Math.Clamp((int)p.X, 0, Width - 1), y = Math.Clamp(Height - 1 - (int)p.Y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return EColor.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public int Count(UiRect r, Func<EColor, bool> match)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
                if (match(At(new Vector2(x + 0.5f, y + 0.5f)))) n++;
        return n;
    }

    public static bool Close(EColor a, EColor b, float tol = 0.08f) =>
        MathF.Abs(a.R - b.R) < tol && MathF.Abs(a.G - b.G) < tol && MathF.Abs(a.B - b.B) < tol;

    public static void AtLeast(float least, int count, string what) =>
        Assert.True(count > least, $"{what}: {count} pixels, wanted more than {least}");

    public static void AssertColour(EColor expected, EColor actual, string what) =>
        Assert.True(Close(expected, actual), $"{what}: expected {expected.ToHex()}, got {actual.ToHex()}");
}
