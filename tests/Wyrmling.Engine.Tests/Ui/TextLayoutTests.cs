/*
 * Checks how text is broken into lines, measured, aligned and turned into glyph commands. Most
 * tests put a Text on a rectangle of chosen width and read its Layout, which must follow later
 * changes to content, size and settings. Expected numbers are sums of the fallback glyph widths,
 * so a line's break can be worked out by hand. One test calls TextLayout.Lay directly with
 * recording metrics, and another covers LineStartFix, which rewrites a text's content so that
 * lines do not begin with closing marks.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

/// <summary>With the fallback metrics at size 20: Chinese 20 wide, Latin 10, space 6, lines 24 apart.</summary>
public class TextLayoutTests : UiFixture
{
    private Text MakeText(string content, float width, float height = 200)
    {
        var rt = UiBuild.Rect("text", Canvas.Transform, Vector2.Zero, new Vector2(width, height));
        return UiBuild.Text(rt, content, 20);
    }

    /// <summary>
    /// Rebuilds each line from its range of laid-out characters. Trailing spaces belong to the line
    /// they end, while the newline that breaks a line is in neither.
    /// </summary>
    private static List<string> Lines(Text t)
    {
        var layout = t.Layout;
        return layout.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstChar, l.CharCount)
            .Select(i => char.ConvertFromUtf32(layout.Chars[i].Codepoint)))).ToList();
    }

    [Theory]
    [InlineData("一二三四五六七", 100, new[] { "一二三四五", "六七" })]
    [InlineData("hello world again", 120, new[] { "hello world ", "again" })]
    [InlineData("使用Skill攻击敌人", 100, new[] { "使用Skill", "攻击敌人" })]
    [InlineData("使用Skills攻击", 90, new[] { "使用", "Skills攻", "击" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("第一行\n第二行", 400, new[] { "第一行", "第二行" })]
    [InlineData("攻击 attack 防御", 100, new[] { "攻击 ", "attack 防", "御" })]
    public void WrapsMixedChineseAndEnglish(string content, float width, string[] expected)
    {
        // At width 90 the two Chinese characters take 40 and Skills 60, too much together, so the
        // word moves down whole. There 60 + 20 fits and another 20 does not. A word longer than a
        // whole line is cut where the line is full, as the letters at width 50 show.
        Assert.Equal(expected, Lines(MakeText(content, width)));
    }

    // The layout is as wide as its widest line, wherever that line is, and as high as its lines together.
    [Theory]
    [InlineData("一二三\nab\nc", 60, 72)]
    [InlineData("ab\n一二三\nc", 60, 72)]
    [InlineData("c\nab\n一二三", 60, 72)]
    [InlineData("abcd", 40, 24)]
    [InlineData("", 0, 0)]
    public void The_layout_measures_its_widest_line_and_all_lines(string content, float width, float height)
    {
        // The rectangle is 400 wide, so only newlines break these texts. Empty text has no height
        // at all, not that of one line.
        var layout = MakeText(content, 400).Layout;
        Near(width, layout.Width);
        Near(height, layout.Height);
    }

    /// <summary>
    /// Measures exactly like the fallback metrics, but notes each request. The sequence is copied
    /// during the call, so the record does not depend on what happens to it later.
    /// </summary>
    private sealed class RecordingMetrics : IFontMetrics
    {
        public readonly List<int[]> Required = new();
        public float Ascent => FallbackFontMetrics.Instance.Ascent;
        public float LineHeight => FallbackFontMetrics.Instance.LineHeight;
        public GlyphMetrics GetGlyph(int codepoint) => FallbackFontMetrics.Instance.GetGlyph(codepoint);
        public void Require(IEnumerable<int> codepoints) => Required.Add(codepoints.ToArray());
    }

    // The metrics are asked for each character once, in the order the text first uses it (the order new glyphs are
    // packed in): short texts, and texts with hundreds of characters, many of them again.
    [Theory]
    [InlineData("abcab一a\nb")]
    [InlineData("")]
    [InlineData("<color=#ff0000>红</color>红b")]
    [InlineData("long")]
    public void A_text_asks_for_each_of_its_characters_once_in_order_of_first_use(string content)
    {
        // Makes 3000 characters out of 600 different ones. 7919 shares no factor with 600, so the
        // steps (0, 119, 238 and so on) reach all 600 before any comes again, in an order that is
        // not sorted.
        if (content == "long")
            content = string.Concat(Enumerable.Range(0, 3000).Select(i => char.ConvertFromUtf32(0x4E00 + i * 7919 % 600)));
        var metrics = new RecordingMetrics();
        var layout = TextLayout.Lay(content, new TextLayoutSettings(), metrics);
        // Single also demands that there is one request for the whole text, even when the text is
        // empty and the request holds nothing.
        Assert.Equal(layout.Chars.Select(c => c.Codepoint).Distinct(), Assert.Single(metrics.Required));
    }

    [Fact]
    public void PreferredSizesMeasureTheText()
    {
        var t = MakeText("一二三四五六七", 100);
        // The preferred width ignores wrapping: seven characters of 20 make 140. The preferred
        // height does use the width of 100, which gives two lines of 24.
        Near(140, t.PreferredWidth);
        Near(48, t.PreferredHeight);
        t.LineSpacing = 0.8f;
        Near(2 * 24 * 0.8f, t.PreferredHeight);
        t.Content = "ab<size=40>C</size>";
        Near(10 + 10 + 20, t.PreferredWidth);
        // The largest character sets the height of the line: 40 * 1.2 = 48, times the spacing of
        // 0.8 that is still set, makes 38.4.
        Near(40 * 1.2f * 0.8f, t.PreferredHeight);
        t.Content = "<line-height=28>一\n二";
        // A tagged line height is taken as it is: two lines of 28 make 56, without the 0.8
        // spacing. The tag also reaches past the newline.
        Near(56, t.PreferredHeight);
        t.Content = "";
        Near(0, t.PreferredHeight);
    }

    [Fact]
    public void LineStartsIndexTheSourceString()
    {
        var t = MakeText("<color=#ff0000>一二三四五</color>六七", 100);
        // The first start is 15 and not 0, because it points at the first visible character behind
        // the tag. The second is 15 + 5 + 8 = 28, behind the closing tag.
        Assert.Equal(new[] { "<color=#ff0000>".Length, "<color=#ff0000>一二三四五</color>".Length }, t.LineStarts);
    }

    [Fact]
    public void AlignmentPlacesEachLine()
    {
        var t = MakeText("一二\n三", 100, 100);
        t.Alignment = TextAnchor.UpperRight;
        var layout = t.Layout;
        var rect = t.RectTransform.Rect;
        // The right edge is at 100, and the lines are 40 and 20 wide, so each begins at its own X.
        Near(rect.X + 100 - 40, layout.Lines[0].X);
        Near(rect.X + 100 - 20, layout.Lines[1].X);
        t.Content = "一\n<align=center>二";
        t.Alignment = TextAnchor.MiddleLeft;
        layout = t.Layout;
        Near(rect.X, layout.Lines[0].X);
        // The tag overrides the text's left alignment for its line only: (100 - 20) / 2 = 40.
        Near(rect.X + 40, layout.Lines[1].X);
        // Middle: the two lines (48 high) are centred vertically.
        Near(rect.Y + 50 + 24 - 16, layout.Lines[0].Baseline);
    }

    [Fact]
    public void ClosingMarksAreMovedOffLineStarts()
    {
        const string marks = "！？，。、）：；";
        var t = MakeText("一二三四五，六七八", 100);
        Assert.Equal(new[] { "一二三四五", "，六七八" }, Lines(t));
        // The return value counts the lines that were changed. The fifth character goes down with
        // the comma by way of a newline written into the content, and the new line of five just
        // fits in 100.
        Assert.Equal(1, LineStartFix.Apply(t, marks));
        Assert.Equal(new[] { "一二三四", "五，六七八" }, Lines(t));
        Assert.Equal("一二三四\n五，六七八", t.Content);
        // Stable on the next layout, and runs of marks move with their character.
        Assert.Equal(0, LineStartFix.Apply(t, marks));
        t.Content = "一二三Ab。）好";
        t.RectTransform.SizeDelta = new Vector2(80, 200);
        Assert.Equal(new[] { "一二三Ab", "。）好" }, Lines(t));
        Assert.Equal(1, LineStartFix.Apply(t, marks));
        Assert.Equal(new[] { "一二三A", "b。）好" }, Lines(t));
        // Nothing but marks back to the previous line's start: left as it is, and the fix ends.
        t.Content = "一。。。。。";
        t.RectTransform.SizeDelta = new Vector2(40, 200);
        Assert.Equal(0, LineStartFix.Apply(t, marks));
    }

    [Fact]
    public void GlyphsCarryTheirColourAndSize()
    {
        var t = MakeText("<#ff0000>红<size=30>大</size>", 200);
        var glyphs = t.Layout.Glyphs;
        Assert.Equal(2, glyphs.Count);
        Assert.Equal("#ff0000", glyphs[0].Color.ToHex());
        Assert.Equal(30f, glyphs[1].Size);
        Assert.True(glyphs[1].X > glyphs[0].X);
    }

    [Fact]
    public void DrawListHoldsEveryVisibleGlyphWithItsOutline()
    {
        var t = MakeText("ab 中", 300);
        t.OutlineColor = Color.Black;
        var cmds = Ui.BuildDrawList().AllCommands.Where(c => c.Kind == UiDrawKind.Glyph).ToList();
        // Three glyphs are drawn, as the space has none, and each comes five times: four outline
        // copies and itself.
        Assert.Equal(3 * 5, cmds.Count);
        // The 12 outline copies come first, so that the letters are painted over them.
        Assert.Equal(new[] { 'a', 'b', '中' }.Select(c => (int)c), cmds.Skip(12).Select(c => c.Codepoint));
        t.MaxVisibleCharacters = 1;
        t.OutlineColor = null;
        Assert.Single(Ui.BuildDrawList().AllCommands, c => c.Kind == UiDrawKind.Glyph);
    }
}
