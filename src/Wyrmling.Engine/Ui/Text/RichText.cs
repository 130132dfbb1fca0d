/*
 * Turns marked-up text into a flat list of styled characters in one left-to-right pass. At each
 * '<', Parse gets the tag's text from TryTag and hands it to Apply, which either changes the style
 * state or refuses, and a refused '<' goes out as an ordinary character. Colour, size, alignment
 * and line height each have their own stack, so tags of different kinds may overlap without
 * nesting. That state lives in Parse's locals, so nothing carries over between calls.
 */
using System.Globalization;

namespace Wyrmling.Engine.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>One visible character with the style the tags gave it, and where it sits in the source string.</summary>
public readonly record struct RichChar(int Codepoint, int SourceIndex, Color Color, float Size, bool Sub, TextAlign? Align, float? LineHeight);

/// <summary>
/// Reads rich-text tags: &lt;color=#rrggbb&gt; (or #rrggbbaa) and &lt;#rrggbb&gt; up to &lt;/color&gt; or the end,
/// &lt;size=N&gt; (or +N, -N, N%), &lt;sub&gt;, &lt;align=left|center|right&gt;, &lt;line-height=N&gt; and their closing tags.
/// Unclosed tags run to the end of the text; anything else in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Consulted only for the color=... form, after the value fails to parse as hex; case does not
    /// matter.
    /// </summary>
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
    };

    public static List<RichChar> Parse(string text, Color color, float size, bool rich = true)
    {
        var result = new List<RichChar>(text.Length);
        var colors = new List<Color>();
        var sizes = new List<float>();
        var aligns = new List<TextAlign>();
        var lineHeights = new List<float>();
        // A depth counter is enough because sub carries no value; nested subs shrink the text
        // once, so size 28 gives 16.8 at any depth.
        int sub = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out int end, out var tag))
            {
                if (Apply(tag, size, colors, sizes, aligns, lineHeights, ref sub))
                {
                    // Leaves i on the '>', and the loop's own increment then steps past it.
                    i = end;
                    continue;
                }
            }
            int cp = text[i];
            // Taken before a surrogate pair advances i, so SourceIndex points at the pair's first
            // half and counts the tags before it.
            int start = i;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            // Dropping it makes "\r\n" yield a single newline character.
            if (cp == '\r') continue;
            float s = sizes.Count > 0 ? sizes[^1] : size;
            // A tag sets the colour, but never makes the text more opaque than the text's own colour, so fades reach it.
            var c = colors.Count > 0 ? colors[^1] with { A = MathF.Min(colors[^1].A, color.A) } : color;
            result.Add(new RichChar(cp, start, c, sub > 0 ? s * 0.6f : s, sub > 0,
                aligns.Count > 0 ? aligns[^1] : null, lineHeights.Count > 0 ? lineHeights[^1] : null));
        }
        return result;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string text)
    {
        var chars = Parse(text, Color.White, 1f);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    private static bool TryTag(string text, int at, out int end, out string tag)
    {
        tag = "";
        end = text.IndexOf('>', at + 1);
        if (end < 0) return false;
        int nextOpen = text.IndexOf('<', at + 1);
        // A second '<' before the '>' makes this one literal: in "a < b <sub>" the first is shown
        // and the second is tried on its own turn.
        if (nextOpen >= 0 && nextOpen < end) return false;
        tag = text.Substring(at + 1, end - at - 1).Trim();
        // Apply reads tag[0], so an empty tag must be turned away here.
        return tag.Length > 0;
    }

    private static bool Apply(string tag, float baseSize, List<Color> colors, List<float> sizes, List<TextAlign> aligns, List<float> lineHeights, ref int sub)
    {
        if (tag[0] == '#')
        {
            if (!Color.TryParseHex(tag, out var c)) return false;
            colors.Add(c);
            return true;
        }
        int eq = tag.IndexOf('=');
        string name = (eq < 0 ? tag : tag[..eq]).Trim().ToLowerInvariant();
        string value = eq < 0 ? "" : tag[(eq + 1)..].Trim().Trim('"', '\'');
        switch (name)
        {
            case "color" when eq > 0:
                if (Color.TryParseHex(value, out var c) || named.TryGetValue(value, out c)) { colors.Add(c); return true; }
                return false;
            // A closing tag with nothing open still counts as recognised: Pop does nothing and the
            // tag is hidden.
            case "/color": Pop(colors); return true;
            case "size" when eq > 0:
                // Relative sizes build on the innermost open size: from 28, "+4" gives 32, and
                // "50%" inside it gives 16.
                if (!TrySize(value, sizes.Count > 0 ? sizes[^1] : baseSize, out var s)) return false;
                sizes.Add(s);
                return true;
            case "/size": Pop(sizes); return true;
            case "sub" when eq < 0: sub++; return true;
            case "/sub": sub = Math.Max(0, sub - 1); return true;
            case "align" when eq > 0:
                switch (value.ToLowerInvariant())
                {
                    case "left": aligns.Add(TextAlign.Left); return true;
                    case "center": aligns.Add(TextAlign.Center); return true;
                    case "right": aligns.Add(TextAlign.Right); return true;
                    default: return false;
                }
            case "/align": Pop(aligns); return true;
            case "line-height" when eq > 0:
                // Zero is accepted here, while TrySize refuses it.
                if (!TryNumber(value, out var lh) || lh < 0) return false;
                lineHeights.Add(lh);
                return true;
            case "/line-height": Pop(lineHeights); return true;
            default: return false;
        }
    }

    // "N" is absolute; "+N" and "-N" change the size in force, "N%" scales it.
    private static bool TrySize(string value, float current, out float size)
    {
        size = 0;
        bool percent = value.EndsWith('%');
        if (!TryNumber(percent ? value[..^1] : value, out var n)) return false;
        // An empty value has already failed in TryNumber, so value[0] exists. The percent test
        // comes first, so "+50%" halves the size instead of adding to it.
        size = percent ? current * n / 100f : value[0] is '+' or '-' ? current + n : n;
        return size > 0;
    }

    private static bool TryNumber(string value, out float number)
    {
        if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        // The invariant culture keeps '.' as the decimal point whatever the player's locale.
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }
}
