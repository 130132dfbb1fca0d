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

    /// <summary>Two frames of one 1600×900 run of a scene, named for the check that reads them.</summary>
    public static (Screenshot First, Screenshot Second) TwoFrames(string scene, string name, int first, int second)
    {
        string a = Path.Combine(WindowRunner.ArtifactsDir, $"{name}-{first}-1600x900.png"), b = Path.Combine(WindowRunner.ArtifactsDir, $"{name}-{second}-1600x900.png");
        File.Delete(a);
        File.Delete(b);
        var (code, output) = WindowRunner.Run("--scene", scene, "--window", "1600x900",
            "--capture", first.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + a,
            "--capture", second.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + b);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        return (new Screenshot(File.ReadAllBytes(a)), new Screenshot(File.ReadAllBytes(b)));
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

    /// <summary>Neighbouring pixels (every other row) that differ by more than <paramref name="step"/>: edges a blur would have softened.</summary>
    public int SharpSteps(UiRect r, float step = 0.2f)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y += 2)
            for (int x = (int)r.X; x < (int)(r.X + r.Width) - 1; x++)
            {
                EColor a = At(new Vector2(x + 0.5f, y + 0.5f)), b = At(new Vector2(x + 1.5f, y + 0.5f));
                if (MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) > step) n++;
            }
        return n;
    }

    /// <summary>The mean of the brightest channel over a region, to tell how far a mask darkened it.</summary>
    public float MeanLevel(UiRect r)
    {
        double sum = 0;
        int n = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++, n++)
            {
                var c = At(new Vector2(x + 0.5f, y + 0.5f));
                sum += MathF.Max(c.R, MathF.Max(c.G, c.B));
            }
        return n == 0 ? 0f : (float)(sum / n);
    }

    public static bool Close(EColor a, EColor b, float tol = 0.08f) =>
        MathF.Abs(a.R - b.R) < tol && MathF.Abs(a.G - b.G) < tol && MathF.Abs(a.B - b.B) < tol;

    public static void AtLeast(float least, int count, string what) =>
        Assert.True(count > least, $"{what}: {count} pixels, wanted more than {least}");

    public static void AssertColour(EColor expected, EColor actual, string what) =>
        Assert.True(Close(expected, actual), $"{what}: expected {expected.ToHex()}, got {actual.ToHex()}");
}
