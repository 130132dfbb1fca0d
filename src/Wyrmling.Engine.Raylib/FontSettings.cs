namespace Wyrmling.Engine.Raylib;

/// <summary>
/// Where the two fonts come from: a path set here, else WYRMLING_FONT_CJK / WYRMLING_FONT_LATIN, else the first
/// system font found in the lists below.
/// </summary>
public sealed class FontSettings
{
    public string? ChineseFontPath { get; set; } = Environment.GetEnvironmentVariable("WYRMLING_FONT_CJK") is { Length: > 0 } c ? c : null;
    public string? LatinFontPath { get; set; } = Environment.GetEnvironmentVariable("WYRMLING_FONT_LATIN") is { Length: > 0 } l ? l : null;

    /// <summary>Pixel height glyphs are rasterised at; drawn sizes scale from it.</summary>
    public int AtlasPixelSize { get; set; } = 64;

    /// <summary>
    /// The one pairing setting of the text layer: Latin letters and digits are drawn at this share of their font's
    /// size, so that on one line they stand as tall and as heavy as the Chinese beside them.
    /// </summary>
    public float LatinScale { get; set; } = 0.9f;

    /// <summary>What to tell the player when a font file is missing; null when both are there.</summary>
    public string? MissingFontMessage()
    {
        bool latin = ResolveLatin() is not null, chinese = ResolveChinese() is not null;
        if (latin && chinese) return null;
        string which = !latin && !chinese ? "No font file was found" : !chinese ? "No Chinese font file was found" : "No Latin font file was found";
        return $"{which}. Install fonts-dejavu-core and fonts-droid-fallback, or set WYRMLING_FONT_LATIN and WYRMLING_FONT_CJK to TTF files.";
    }

    public static readonly string[] ChineseDefaults =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
    };

    public static readonly string[] LatinDefaults =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
    };

    public string? ResolveChinese() => Resolve(ChineseFontPath, ChineseDefaults);
    public string? ResolveLatin() => Resolve(LatinFontPath, LatinDefaults);

    private static string? Resolve(string? chosen, string[] defaults)
    {
        if (chosen is not null) return IsFontFile(chosen) ? chosen : null;
        return defaults.FirstOrDefault(IsFontFile);
    }

    // A file that does not start as a TrueType/OpenType font or collection counts as no font: it is reported as
    // missing rather than parsed.
    private static bool IsFontFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> tag = stackalloc byte[4];
            if (file.ReadAtLeast(tag, 4, throwOnEndOfStream: false) < 4) return false;
            return tag.SequenceEqual(stackalloc byte[] { 0, 1, 0, 0 }) || tag.SequenceEqual("OTTO"u8) || tag.SequenceEqual("true"u8)
                || tag.SequenceEqual("ttcf"u8);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
