/*
 * Checks how RichText.Parse turns a tagged string into one entry for each visible character,
 * carrying colour, size, alignment, line height and its index in the source. Tests compare the
 * visible text first or alone, since a tag that was not understood stays in it as plain
 * characters. The rest look at single entries by their place in the visible text, with white and
 * size 20 as the usual starting values.
 */
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

public class RichTextTests
{
    private static readonly Color Base = Color.White;

    /// <summary>
    /// Joins code points and not chars, so a character outside the basic plane would come back
    /// whole as a surrogate pair.
    /// </summary>
    private static string Visible(List<RichChar> chars) => string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint)));

    [Theory]
    [InlineData("<color=#F82525>暴击", "暴击", "#f82525")]
    [InlineData("<color=#ff1300>火</color>水", "火水", "#ff1300")]
    [InlineData("<#2DB8FF>Lv. <#FFFFFF>5", "Lv. 5", "#2db8ff")]
    [InlineData("<color=\"#31bfff\">x", "x", "#31bfff")]
    public void ColourTagsColourTheirText(string source, string visible, string firstColour)
    {
        var chars = RichText.Parse(source, Base, 20);
        Assert.Equal(visible, Visible(chars));
        // ToHex writes lower case, so the expected colours are lower case whatever the tag used.
        Assert.Equal(firstColour, chars[0].Color.ToHex());
    }

    [Fact]
    public void UnclosedTagsRunToTheEndAndClosingTagsPop()
    {
        var chars = RichText.Parse("a<color=#FF9B06>b<size=18>c</size>d</color>e<sub>f", Base, 20);
        Assert.Equal("abcdef", Visible(chars));
        Assert.Equal(Base, chars[0].Color);
        Assert.Equal("#ff9b06", chars[1].Color.ToHex());
        // Entry 2 is c, inside the size tag. Entry 3 is d, after the closing size tag: back at 20
        // but still coloured, since each kind of tag closes on its own.
        Assert.Equal(18f, chars[2].Size);
        Assert.Equal(20f, chars[3].Size);
        Assert.Equal("#ff9b06", chars[3].Color.ToHex());
        Assert.Equal(Base, chars[4].Color);
        Assert.True(chars[5].Sub);
        Assert.True(chars[5].Size < 20f);
        // Source indices point into the tagged string.
        Assert.Equal('b', "a<color=#FF9B06>b<size=18>c</size>d</color>e<sub>f"[chars[1].SourceIndex]);
    }

    [Theory]
    [InlineData("<size=18>x", 18f)]
    [InlineData("<size=+4>x", 24f)]
    [InlineData("<size=-5>x", 15f)]
    [InlineData("<size=150%>x", 30f)]
    [InlineData("<size=30><size=-4>x", 26f)]
    [InlineData("<size=18px>x", 18f)]
    public void SizeTagsSetOrChangeTheSize(string source, float size)
    {
        var chars = RichText.Parse(source, Base, 20);
        Assert.Equal("x", Visible(chars));
        // Signed and percent values work on the size in force: from 20, +4 gives 24 and 150% gives
        // 30, while -4 inside a size of 30 gives 26.
        Assert.Equal(size, chars[0].Size);
    }

    [Fact]
    public void TaggedTextFadesWithTheTextsOwnAlpha()
    {
        var faded = new Color(1, 1, 1, 0.25f);
        var chars = RichText.Parse("<color=#F82525>Lv. <color=#ff000080>5", faded, 20);
        Assert.Equal("#f82525", chars[0].Color.ToHex());
        // The tag names no alpha, so the text's own 0.25 stays.
        Assert.Equal(0.25f, chars[0].Color.A);
        // Entry 4 is the 5, after the four characters of the level label. Its tag has alpha 128 /
        // 255, about 0.5, yet the result is 0.25 and not the product of about 0.125.
        Assert.Equal(0.25f, chars[4].Color.A);
        // Opaque text keeps a tag's own transparency.
        Assert.Equal(128 / 255f, RichText.Parse("<color=#ff000080>5", Base, 20)[0].Color.A, 3);
    }

    [Fact]
    public void NestedColoursRestoreTheOuterOne()
    {
        var chars = RichText.Parse("<color=#feb407>x<#FFE523>y</color>z", Base, 20);
        Assert.Equal("#feb407", chars[0].Color.ToHex());
        Assert.Equal("#ffe523", chars[1].Color.ToHex());
        // One closing tag ends only the inner colour, even though that one was opened in the short
        // form.
        Assert.Equal("#feb407", chars[2].Color.ToHex());
    }

    [Fact]
    public void AlignAndLineHeightTagsMarkTheirCharacters()
    {
        var chars = RichText.Parse("<align=center><line-height=28>a</align>b<align=right>c", Base, 20);
        Assert.Equal(TextAlign.Center, chars[0].Align);
        Assert.Equal(28f, chars[0].LineHeight);
        // The closing tag leaves no alignment of its own (null), which is different from an
        // explicit left.
        Assert.Null(chars[1].Align);
        Assert.Equal(TextAlign.Right, chars[2].Align);
    }

    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x")]
    [InlineData("x</color>y", "xy")]
    [InlineData("<size=", "<size=")]
    [InlineData("<<#ff0000>>", "<>")]
    public void AnythingElseStaysAsText(string source, string visible)
    {
        // A stray closing tag vanishes, but unknown or broken tags stay. In the doubled bracket
        // case the first < and the last > remain, and the valid colour tag between them is taken
        // out.
        Assert.Equal(visible, Visible(RichText.Parse(source, Base, 20)));
    }

    [Fact]
    public void PlainModeShowsTags() =>
        Assert.Equal("<#ff0000>x", Visible(RichText.Parse("<#ff0000>x", Base, 20, rich: false)));
}
