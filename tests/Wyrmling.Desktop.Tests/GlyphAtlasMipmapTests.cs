/*
 * Compares the atlas's own mipmaps byte for byte with those the GL driver generates from the same
 * first level. One test feeds random pixels to BuildMipmaps directly, the other reads back the
 * texture of a real atlas, before and after glyphs are added. Both get the driver's version from
 * DriverLevels, which uploads a level, lets the driver fill in the rest and reads them through
 * ReadLevels. All GL work needs the context that InWindow opens.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Desktop.Tests;

/// <summary>The atlas makes its own mipmaps; text drawn small must look as it did when the GL driver made them.</summary>
public unsafe class GlyphAtlasMipmapTests
{
    [Theory]
    [InlineData(64, 16)]  // wider than tall: the last levels are one pixel high
    [InlineData(8, 32)]   // taller than wide
    [InlineData(16, 16)]
    public void The_mipmaps_made_here_are_the_drivers_own_to_the_byte(int width, int height)
    {
        var level0 = new byte[width * height * 2];
        // The seed comes from the size (64 by 16 gives 2000), so a failing case fails again with
        // the same pixels.
        new Random(width * 31 + height).NextBytes(level0);
        int levels = GlyphAtlas.MipmapLevels(width, height);
        var chain = new byte[GlyphAtlas.MipChainBytes(width, height, levels)];
        level0.CopyTo(chain, 0);
        // The smaller levels are written into the same array, straight after level 0, which the
        // method reads as its source.
        fixed (byte* c = chain) GlyphAtlas.BuildMipmaps(c, width, height, levels, c + level0.Length);
        InWindow(() =>
        {
            var driver = DriverLevels(level0, width, height);
            Assert.Equal(levels, driver.Count);
            // Levels lie end to end at two bytes a pixel: for 8 by 32 they start at 0, 512, 640,
            // 672 and so on.
            int offset = 0;
            for (int level = 0; level < levels; level++)
            {
                Assert.True(driver[level].AsSpan().SequenceEqual(chain.AsSpan(offset, driver[level].Length)), $"level {level} differs");
                offset += driver[level].Length;
            }
        });
    }

    [Fact]
    public void The_atlas_texture_keeps_the_drivers_mipmaps_when_made_and_when_glyphs_are_added() => InWindow(() =>
    {
        using var host = new HeadlessHost();
        var atlas = new GlyphAtlas(new FontSettings());
        try
        {
            atlas.Require(TextChars.Codepoints("渊兽 Wyrmling"));
            var made = atlas.Texture;
            AssertDriversLevels(made);
            atlas.Require(TextChars.Codepoints("鳞爪翼地铁站 0123456789"));
            var updated = atlas.Texture;
            // An unchanged id means the new glyphs went into the existing texture, so the check
            // below covers levels refreshed in place.
            Assert.Equal(made.Id, updated.Id);
            AssertDriversLevels(updated);
        }
        finally { atlas.Dispose(); }
    });

    /// <summary>
    /// The driver starts from the atlas's own level 0, so only the smaller levels can differ.
    /// </summary>
    private static void AssertDriversLevels(Texture2D tex)
    {
        var own = ReadLevels(tex.Id, tex.Width, tex.Height, tex.Mipmaps);
        var driver = DriverLevels(own[0], tex.Width, tex.Height);
        Assert.Equal(driver.Count, own.Count);
        for (int level = 0; level < own.Count; level++) Assert.True(driver[level].AsSpan().SequenceEqual(own[level]), $"level {level} differs");
    }

    /// <summary>The levels the driver makes from the first one.</summary>
    private static List<byte[]> DriverLevels(byte[] level0, int width, int height)
    {
        Texture2D tex;
        fixed (byte* p = level0)
            tex = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        // Passed by reference because the call stores the new level count in the texture, and
        // ReadLevels is given that count.
        Raylib.GenTextureMipmaps(ref tex);
        var levels = ReadLevels(tex.Id, width, height, tex.Mipmaps);
        Raylib.UnloadTexture(tex);
        return levels;
    }

    /// <summary>
    /// Each side halves, rounding down, and stops at one: 64 by 16 runs through 8 by 2 and 4 by 1
    /// to 1 by 1, seven levels.
    /// </summary>
    private static List<byte[]> ReadLevels(uint id, int width, int height, int count)
    {
        var levels = new List<byte[]>();
        Rlgl.EnableTexture(id);
        // Rows read back packed, as the chain holds them (a one-pixel-wide level has rows of two bytes).
        PixelStore(PackAlignment, 1);
        for (int level = 0, w = width, h = height; level < count; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            var pixels = new byte[w * h * 2];
            fixed (byte* d = pixels) GetTexImage(Texture2DTarget, level, RedGreen, UnsignedByte, d);
            levels.Add(pixels);
        }
        Rlgl.DisableTexture();
        return levels;
    }

    /// <summary>
    /// The window is closed even when a check throws, so the next test can open its own.
    /// </summary>
    private static void InWindow(Action check)
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "mipmaps");
        try { check(); }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// RedGreen with UnsignedByte reads two one-byte channels, which is why ReadLevels allocates w
    /// * h * 2 bytes.
    /// </summary>
    private const uint Texture2DTarget = 0x0DE1, RedGreen = 0x8227, UnsignedByte = 0x1401, PackAlignment = 0x0D05;

    /// <summary>
    /// No buffer size is passed, so the caller must provide room for the whole level.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glGetTexImage")]
    private static extern void GetTexImage(uint target, int level, uint format, uint type, byte* pixels);

    [DllImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static extern void PixelStore(uint name, int value);
}
