/*
 * Measures glyphs from a GlyphAtlas under different FontSettings, and checks what is reported when
 * a font is broken or absent. The first three tests run in-process, each holding a HeadlessHost
 * while it asks its atlases for glyphs. The last starts the program through WindowRunner with font
 * paths that lead nowhere, then judges both its output and the pixels of its screenshot.
 */
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;

namespace Wyrmling.Desktop.Tests;

/// <summary>Text on a machine without the fonts, and Latin beside Chinese on one line.</summary>
public sealed class FontFallbackTests
{
    [Fact]
    public void Latin_digits_stand_no_taller_than_the_Chinese_beside_them_and_the_pairing_is_one_setting()
    {
        using var host = new HeadlessHost();
        var paired = new GlyphAtlas(new FontSettings());
        // A Latin scale of 1 is the yardstick for the default setting: a digit 40 units high here
        // must come out 36 high in the paired atlas, while 存 must match in both.
        var plain = new GlyphAtlas(new FontSettings { LatinScale = 1f });
        float digit = paired.GetGlyph('0').Box.Height, han = paired.GetGlyph('存').Box.Height;
        Assert.InRange(digit / han, 0.6f, 0.85f);
        Assert.Equal(plain.GetGlyph('0').Box.Height * 0.9f, digit, 3);
        // The Chinese glyphs are not touched by the setting.
        Assert.Equal(plain.GetGlyph('存').Box.Height, han, 4);
        paired.Dispose();
        plain.Dispose();
    }

    [Fact]
    public void The_ideographic_space_is_as_wide_as_a_Chinese_character()
    {
        using var host = new HeadlessHost();
        using var atlas = new GlyphAtlas(new FontSettings());
        // The space has no ink to measure, so the advances are compared; both code points are
        // requested before either is read.
        atlas.Require(new[] { 0x3000, (int)'存' });
        Assert.Equal(atlas.GetGlyph('存').Advance, atlas.GetGlyph(0x3000).Advance, 2);
    }

    public static TheoryData<string> BrokenFonts => new() { "text", "truncated" };

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void A_Chinese_font_setting_that_names_no_font_is_reported_missing_and_the_Latin_font_still_draws(string kind)
    {
        using var host = new HeadlessHost();
        string file = Path.Combine(host.DataDirectory, "broken.ttf");
        if (kind == "text") File.WriteAllText(file, "not a font");
        // A real font's first bytes: its header says TrueType, its tables point past the end.
        else File.WriteAllBytes(file, File.ReadAllBytes(new FontSettings().ResolveChinese()!)[..256]);
        // The two kinds of broken file surface differently. Plain text ends in the settings' own
        // missing-font message, while the truncated font is reported through an error in the log.
        // In both cases 'A' must still have an advance.
        var settings = new FontSettings { ChineseFontPath = file };
        using var atlas = new GlyphAtlas(settings);
        Assert.True(atlas.GetGlyph('A').Advance > 0);
        if (kind == "text") Assert.StartsWith("No Chinese font file was found", settings.MissingFontMessage(), StringComparison.Ordinal);
        else Assert.True(Log.Contains("broken.ttf: Not a TrueType font", LogLevel.Error), "the broken font is not reported");
    }

    [Fact]
    public unsafe void Without_font_files_the_window_says_what_to_install_in_readable_letters()
    {
        string file = Path.Combine(WindowRunner.ArtifactsDir, "no-fonts.png");
        // A picture left by an earlier run must not pass for this one's; deleting a file that does
        // not exist does nothing.
        File.Delete(file);
        var (code, output) = WindowRunner.RunWithEnvironment(
            new Dictionary<string, string> { ["WYRMLING_FONT_LATIN"] = "/no/such/font.ttf", ["WYRMLING_FONT_CJK"] = "/no/such/font.ttf" },
            "--scene", "UiGallery", "--screenshot", file, "--frames", "5");
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.Contains("No font file was found. Install fonts-dejavu-core and fonts-droid-fallback", output, StringComparison.Ordinal);
        var img = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(file));
        // Four bytes a pixel are forced here because the span's length and the index below depend
        // on it.
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            // The message's warm letters across the top band.
            var px = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4);
            int letters = 0;
            for (int y = 0; y < 50; y++)
                for (int x = 0; x < img.Width; x++)
                {
                    // For a picture 1600 wide, x = 10 and y = 2 give (3200 + 10) * 4 = 12840, the
                    // red byte, with green and blue in the next two.
                    int i = (y * img.Width + x) * 4;
                    // Blue must lie from 101 to 189 while red is above 200, so white and grey
                    // pixels, whose channels are equal, are not counted.
                    if (px[i] > 200 && px[i + 1] > 160 && px[i + 2] < 190 && px[i + 2] > 100) letters++;
                }
            Screenshot.AtLeast(800, letters, "message letters");
        }
        finally { Raylib.UnloadImage(img); }
    }
}
