using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>
/// A text in its rectangle: rich tags, wrapping, alignment, line spacing, an optional outline. Measurements
/// (preferred size, line starts) are computed on demand with the runtime's font metrics.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string content = "";
    private TextLayoutResult? cached;
    private TextLayoutSettings? cachedSettings;
    private string? cachedContent;
    private IFontMetrics? cachedMetrics;
    private (string content, TextLayoutSettings settings, IFontMetrics metrics, float width)? unwrapped;

    public Text() => RaycastTarget = false;

    public string Content { get => content; set => content = value ?? ""; }
    public float FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public float LineSpacing { get; set; } = 1f;
    public bool RichText { get; set; } = true;

    /// <summary>Wrap at the rectangle's width; off, lines only break at newlines.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>An outline drawn round every glyph when set.</summary>
    public Color? OutlineColor { get; set; }
    public Vector2 OutlineDistance { get; set; } = new(1, -1);

    /// <summary>How many characters are shown (for typewriters); negative shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    public IFontMetrics Metrics => Runtime.Current.Ui.Fonts;

    private TextLayoutSettings Settings(bool wrap) => new()
    {
        FontSize = FontSize, Color = Color, Rich = RichText, Rect = RectTransform.Rect,
        Wrap = wrap, Anchor = Alignment, LineSpacing = LineSpacing,
    };

    /// <summary>The layout at the current rectangle.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var settings = Settings(Wrap);
            var metrics = Metrics;
            if (cached is null || cachedContent != content || cachedSettings != settings || cachedMetrics != metrics)
            {
                cached = TextLayout.Lay(content, settings, metrics);
                cachedContent = content;
                cachedSettings = settings;
                cachedMetrics = metrics;
            }
            return cached;
        }
    }

    /// <summary>Width of the widest line with no wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var settings = Settings(false) with { Rect = default };
            var metrics = Metrics;
            if (unwrapped is not { } u || u.content != content || u.settings != settings || u.metrics != metrics)
                unwrapped = (content, settings, metrics, TextLayout.Lay(content, settings, metrics).Width);
            return unwrapped.Value.width;
        }
    }

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>Index in <see cref="Content"/> where each line starts.</summary>
    public IReadOnlyList<int> LineStarts => Layout.LineStarts.ToList();

    public int LineCount => Layout.Lines.Count;

    /// <summary>Number of characters shown when every one is visible (tags excluded).</summary>
    public int CharacterCount => Layout.Chars.Count;

    protected internal override void Populate(UiDrawContext context)
    {
        var layout = Layout;
        int limit = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
        var tint = Tint;
        if (OutlineColor is { } oc)
        {
            var d = OutlineDistance;
            Span<Vector2> offsets = stackalloc Vector2[] { new(d.X, d.Y), new(-d.X, d.Y), new(d.X, -d.Y), new(-d.X, -d.Y) };
            foreach (var g in layout.Glyphs)
            {
                if (g.CharIndex >= limit) break;
                var c = new Color(oc.R * tint.R, oc.G * tint.G, oc.B * tint.B, oc.A * g.Color.A * tint.A);
                foreach (var o in offsets)
                    context.AddGlyph(g.Codepoint, g.Box with { X = g.Box.X + o.X, Y = g.Box.Y + o.Y }, c, g.Size);
            }
        }
        var effects = TextGlitch.Layers(Material, (float)Runtime.Current.Time.RealTimeSinceStart, FontSize);
        foreach (var fx in effects) if (!fx.OnTop) AddCopy(context, layout, limit, fx);
        foreach (var g in layout.Glyphs)
        {
            if (g.CharIndex >= limit) break;
            var c = new Color(g.Color.R * tint.R, g.Color.G * tint.G, g.Color.B * tint.B, g.Color.A * tint.A);
            context.AddGlyph(g.Codepoint, g.Box, c, g.Size);
        }
        foreach (var fx in effects) if (fx.OnTop) AddCopy(context, layout, limit, fx);
    }

    // A shifted, recoloured copy of the glyphs for the glitch material's looks.
    private void AddCopy(UiDrawContext context, TextLayoutResult layout, int limit, TextGlitch.Layer fx)
    {
        foreach (var g in layout.Glyphs)
        {
            if (g.CharIndex >= limit) break;
            var c = fx.Color with { A = fx.Color.A * g.Color.A * Tint.A };
            context.AddGlyph(g.Codepoint, g.Box with { X = g.Box.X + fx.OffsetX, Y = g.Box.Y + fx.OffsetY }, c, g.Size);
        }
    }

    float ILayoutElement.PreferredWidth => PreferredWidth;
    float ILayoutElement.PreferredHeight => PreferredHeight;
}

/// <summary>Re-breaks a text so no line starts with one of the given marks.</summary>
public static class LineStartFix
{
    /// <summary>
    /// While a wrapped line starts with a mark, inserts a newline before the nearest character before it that is not
    /// a mark, so that character moves down with the marks. Returns how many newlines were inserted.
    /// </summary>
    public static int Apply(Text text, string marks, int maxInsertions = 64)
    {
        int inserted = 0;
        while (inserted < maxInsertions)
        {
            var layout = text.Layout;
            int at = -1;
            for (int li = 1; li < layout.Lines.Count && at < 0; li++)
            {
                var line = layout.Lines[li];
                if (line.CharCount == 0 || !IsMark(layout.Chars[line.FirstChar].Codepoint, marks)) continue;
                int prevStart = layout.Lines[li - 1].FirstChar;
                int k = line.FirstChar - 1;
                while (k > prevStart && IsMark(layout.Chars[k].Codepoint, marks)) k--;
                if (k <= prevStart || layout.Chars[k].Codepoint == '\n') continue;
                at = layout.Chars[k].SourceIndex;
            }
            if (at < 0) break;
            text.Content = text.Content.Insert(at, "\n");
            inserted++;
        }
        return inserted;
    }

    private static bool IsMark(int cp, string marks) => cp <= 0xFFFF && marks.Contains((char)cp);
}
