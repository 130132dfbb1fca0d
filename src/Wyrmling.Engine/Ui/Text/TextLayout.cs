namespace Wyrmling.Engine.Ui;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>One laid-out line: which characters it holds, where it starts in the source, its width and baseline.</summary>
public sealed class TextLine
{
    public int FirstChar { get; init; }
    public int CharCount { get; init; }
    /// <summary>Index in the source string (tags included) of the line's first character.</summary>
    public int SourceStart { get; init; }
    public float Width { get; init; }
    /// <summary>Distance to the next line's baseline.</summary>
    public float Advance { get; init; }
    public float Ascent { get; init; }
    public float Baseline { get; internal set; }
    public float X { get; internal set; }
}

/// <summary>A glyph placed in the text's local space: pen position on the baseline and picture box.</summary>
public readonly record struct PlacedGlyph(int Codepoint, int CharIndex, float X, float Baseline, float Size, Color Color, UiRect Box);

/// <summary>The result of laying out a text in a rectangle.</summary>
public sealed class TextLayoutResult
{
    public required List<RichChar> Chars { get; init; }
    public List<TextLine> Lines { get; } = new();
    public List<PlacedGlyph> Glyphs { get; } = new();
    /// <summary>Pen x of each character's left edge, and the line it is on.</summary>
    public float[] CharX { get; init; } = Array.Empty<float>();
    public float[] CharAdvance { get; init; } = Array.Empty<float>();
    public int[] CharLine { get; init; } = Array.Empty<int>();
    /// <summary>Widest line.</summary>
    public float Width { get; internal set; }
    /// <summary>Sum of the line advances.</summary>
    public float Height { get; internal set; }

    public IEnumerable<int> LineStarts => Lines.Select(l => l.SourceStart);
}

public sealed record TextLayoutSettings
{
    public float FontSize { get; init; } = 28;
    public Color Color { get; init; } = Color.White;
    public bool Rich { get; init; } = true;
    /// <summary>The rectangle (local space) the text is placed in.</summary>
    public UiRect Rect { get; init; } = new(0, 0, 100, 100);
    public bool Wrap { get; init; } = true;
    public TextAnchor Anchor { get; init; } = TextAnchor.UpperLeft;
    public float LineSpacing { get; init; } = 1f;
}

/// <summary>
/// Breaks text into lines and places glyphs. Lines break at spaces and around wide (CJK) characters; a word
/// longer than the width is cut. Each line takes the alignment of its first character's &lt;align&gt; tag or the anchor.
/// </summary>
public static class TextLayout
{
    public static TextLayoutResult Lay(string text, TextLayoutSettings s, IFontMetrics metrics)
    {
        var chars = RichText.Parse(text, s.Color, s.FontSize, s.Rich);
        metrics.Require(DistinctCodepoints(chars));
        int n = chars.Count;
        var adv = new float[n];
        for (int i = 0; i < n; i++) adv[i] = chars[i].Codepoint == '\n' ? 0 : metrics.GetGlyph(chars[i].Codepoint).Advance * chars[i].Size;

        var result = new TextLayoutResult { Chars = chars, CharX = new float[n], CharAdvance = adv, CharLine = new int[n] };
        float maxWidth = s.Wrap ? MathF.Max(0, s.Rect.Width) : float.PositiveInfinity;

        int lineStart = 0;
        float x = 0;
        int breakAt = -1; // first character after the last break opportunity
        for (int i = 0; i < n; i++)
        {
            int cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                AddLine(result, chars, adv, lineStart, i, metrics, s, i);
                lineStart = i + 1;
                x = 0;
                breakAt = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(chars, i)) breakAt = i;
            if (x + adv[i] > maxWidth + 0.01f && i > lineStart && !TextChars.IsSpace(cp))
            {
                int end = breakAt > lineStart ? breakAt : i;
                AddLine(result, chars, adv, lineStart, end, metrics, s, -1);
                lineStart = end;
                breakAt = -1;
                x = 0;
                for (int k = lineStart; k < i; k++) x += adv[k];
            }
            x += adv[i];
        }
        AddLine(result, chars, adv, lineStart, n, metrics, s, -1);
        Place(result, s, metrics);
        return result;
    }

    private static bool CanBreakBefore(List<RichChar> chars, int i)
    {
        int prev = chars[i - 1].Codepoint, cur = chars[i].Codepoint;
        if (TextChars.IsSpace(cur)) return false;
        return TextChars.IsSpace(prev) || TextChars.IsWide(prev) || TextChars.IsWide(cur);
    }

    private static void AddLine(TextLayoutResult r, List<RichChar> chars, float[] adv, int start, int end, IFontMetrics m, TextLayoutSettings s, int newlineIndex)
    {
        float width = 0, trailing = 0, size = 0;
        for (int k = start; k < end; k++)
        {
            size = MathF.Max(size, chars[k].Size);
            if (TextChars.IsSpace(chars[k].Codepoint)) trailing += adv[k];
            else { width += trailing + adv[k]; trailing = 0; }
        }
        RichChar? styleChar = start < end ? chars[start] : newlineIndex >= 0 ? chars[newlineIndex] : start > 0 ? chars[start - 1] : null;
        if (size <= 0) size = styleChar?.Size ?? s.FontSize;
        float? lineHeight = styleChar?.LineHeight;
        int sourceStart = start < chars.Count ? chars[start].SourceIndex : chars.Count > 0 ? chars[^1].SourceIndex + 1 : 0;
        int lineIndex = r.Lines.Count;
        for (int k = start; k < end; k++) r.CharLine[k] = lineIndex;
        if (newlineIndex >= 0) r.CharLine[newlineIndex] = lineIndex;
        r.Lines.Add(new TextLine
        {
            FirstChar = start, CharCount = end - start, SourceStart = sourceStart, Width = width,
            Advance = lineHeight ?? size * m.LineHeight * s.LineSpacing, Ascent = size * m.Ascent,
        });
    }

    /// <summary>
    /// The text's code points, each once, in the order they first appear. An iterator and a set of our own rather
    /// than the framework's distinct query over ints, whose code is not compiled ahead of time; nothing runs unless
    /// the metrics read it.
    /// </summary>
    private static IEnumerable<int> DistinctCodepoints(List<RichChar> chars)
    {
        // Open addressing over code point + 1 (0 marks a free slot), at most half full.
        var slots = new int[16];
        int used = 0;
        for (int i = 0; i < chars.Count; i++)
        {
            int key = chars[i].Codepoint + 1;
            int mask = slots.Length - 1, at = (int)((uint)key * 2654435769u >> 8) & mask;
            while (slots[at] != 0 && slots[at] != key) at = (at + 1) & mask;
            if (slots[at] == key) continue;
            slots[at] = key;
            if (++used * 2 > slots.Length) slots = Grown(slots);
            yield return key - 1;
        }
    }

    private static int[] Grown(int[] slots)
    {
        var grown = new int[slots.Length * 2];
        int mask = grown.Length - 1;
        foreach (int key in slots)
        {
            if (key == 0) continue;
            int at = (int)((uint)key * 2654435769u >> 8) & mask;
            while (grown[at] != 0) at = (at + 1) & mask;
            grown[at] = key;
        }
        return grown;
    }

    private static float HorizontalFactor(TextAlign a) => a switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };

    private static TextAlign AnchorAlign(TextAnchor a) => (TextAlign)((int)a % 3);

    private static void Place(TextLayoutResult r, TextLayoutSettings s, IFontMetrics m)
    {
        // Loops rather than queries over the lines: the framework's query code over this struct is not compiled ahead
        // of time, and was compiled at run time at a process's first text. As the queries did, the sum runs in
        // double and the widest line is the first one's width, replaced by any wider (and a NaN by anything).
        double sum = 0;
        float widest = 0;
        bool first = true;
        foreach (var line in r.Lines)
        {
            sum += line.Advance;
            if (first || line.Width > widest || float.IsNaN(widest)) widest = line.Width;
            first = false;
        }
        float height = (float)sum;
        if (r.Chars.Count == 0) height = 0;
        r.Height = height;
        r.Width = widest;
        int vertical = (int)s.Anchor / 3;
        float top = vertical switch
        {
            0 => s.Rect.Y + s.Rect.Height,
            1 => s.Rect.Y + s.Rect.Height / 2 + height / 2,
            _ => s.Rect.Y + height,
        };
        float y = top;
        foreach (var line in r.Lines)
        {
            line.Baseline = y - line.Ascent;
            y -= line.Advance;
            var align = line.CharCount > 0 && r.Chars[line.FirstChar].Align is { } a ? a : AnchorAlign(s.Anchor);
            line.X = s.Rect.X + (s.Rect.Width - line.Width) * HorizontalFactor(align);
            float pen = line.X;
            for (int k = line.FirstChar; k < line.FirstChar + line.CharCount; k++)
            {
                var c = r.Chars[k];
                r.CharX[k] = pen;
                if (!TextChars.IsSpace(c.Codepoint))
                {
                    float baseline = c.Sub ? line.Baseline - c.Size * 0.35f : line.Baseline;
                    var g = m.GetGlyph(c.Codepoint).Box;
                    var box = new UiRect(pen + g.X * c.Size, baseline + g.Y * c.Size, g.Width * c.Size, g.Height * c.Size);
                    r.Glyphs.Add(new PlacedGlyph(c.Codepoint, k, pen, baseline, c.Size, c.Color, box));
                }
                pen += r.CharAdvance[k];
            }
            // A newline character sits at the end of its line.
            int after = line.FirstChar + line.CharCount;
            if (after < r.Chars.Count && r.Chars[after].Codepoint == '\n') r.CharX[after] = pen;
        }
    }
}
