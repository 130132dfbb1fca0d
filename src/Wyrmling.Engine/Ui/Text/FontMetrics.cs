namespace Wyrmling.Engine.Ui;

/// <summary>
/// Size of one glyph in units of the font size: the pen advance and the picture's box relative to the pen on the
/// baseline (y up). <see cref="Present"/> is false when no font has the character (the host draws a box then).
/// </summary>
public readonly record struct GlyphMetrics(float Advance, UiRect Box, bool Present = true);

/// <summary>Measures text for layout. The window host fills it from the real fonts; tests use the fallback.</summary>
public interface IFontMetrics
{
    /// <summary>Height above the baseline of a line's top, as a fraction of the font size.</summary>
    float Ascent { get; }

    /// <summary>Distance between baselines at line spacing 1, as a fraction of the font size.</summary>
    float LineHeight { get; }

    GlyphMetrics GetGlyph(int codepoint);

    /// <summary>Called with the characters of a text before it is measured, so new glyphs can be loaded at once.</summary>
    void Require(IEnumerable<int> codepoints);
}

/// <summary>Fonts that load glyphs on demand and can let them go (a scene's end frees what its texts needed).</summary>
public interface IDynamicFontData
{
    /// <summary>Drops the glyphs loaded so far; texts still on screen get theirs back before they are drawn again.</summary>
    void ClearDynamicData();
}

/// <summary>Deterministic metrics with no font files: wide characters one em, others half an em.</summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    public static readonly FallbackFontMetrics Instance = new();

    public float Ascent => 0.8f;
    public float LineHeight => 1.2f;

    public GlyphMetrics GetGlyph(int codepoint)
    {
        if (codepoint == ' ') return new GlyphMetrics(0.3f, new UiRect(0, 0, 0, 0));
        float w = TextChars.IsWide(codepoint) ? 1f : 0.5f;
        return new GlyphMetrics(w, new UiRect(0.05f * w, -0.1f, 0.9f * w, 0.9f));
    }

    public void Require(IEnumerable<int> codepoints) { }
}

/// <summary>Character classes text layout needs.</summary>
public static class TextChars
{
    /// <summary>Characters set one em wide (Chinese, Japanese, Korean, full-width forms) that lines may break around.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>The code points of a string (surrogate pairs joined).</summary>
    public static IEnumerable<int> Codepoints(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                yield return char.ConvertToUtf32(s[i], s[i + 1]);
                i++;
            }
            else yield return s[i];
        }
    }
}
