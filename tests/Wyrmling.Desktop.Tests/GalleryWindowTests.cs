using System.Numerics;
using Raylib_cs;
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Engine.Ui;
using EColor = Wyrmling.Engine.Color;

using static Wyrmling.Desktop.Tests.Screenshot;

namespace Wyrmling.Desktop.Tests;

/// <summary>Renders the interface gallery in a real window and reads the screenshot back.</summary>
public class GalleryWindowTests
{
    private const int W = 1600, H = 900;

    /// <summary>Where the gallery's named rectangles land in a 1600×900 window, laid out headless.</summary>
    private static Dictionary<string, UiRect> GalleryLayout()
    {
        using var host = new HeadlessHost();
        host.Runtime.App.ScreenWidth = W;
        host.Runtime.App.ScreenHeight = H;
        FixtureScenes.RegisterAll(host.Runtime);
        host.Boot(FixtureScenes.UiGallery);
        host.Step(2);
        var rects = new Dictionary<string, UiRect>();
        foreach (var name in new[] { "ChineseLine", "EnglishLine", "ScrollView", "Progress", "Input" })
            rects[name] = UiSystem.ScreenBounds((RectTransform)GameObject.Find(name)!.Transform);
        for (int i = 0; i < UiGalleryScene.ButtonStates.Length; i++)
            rects["Button" + i] = UiSystem.ScreenBounds((RectTransform)GameObject.Find("Button" + i)!.Transform);
        return rects;
    }

    [Fact]
    public void GalleryRendersTextButtonsClippedScrollViewProgressAndInput()
    {
        string file = Path.Combine(WindowRunner.ArtifactsDir, "ui-gallery.png");
        File.Delete(file);
        var (code, output) = WindowRunner.Run("--scene", FixtureScenes.UiGallery, "--screenshot", file, "--frames", "45");
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("No font has a glyph", output);
        Assert.DoesNotContain("Error", output);
        var pic = new Screenshot(File.ReadAllBytes(file));
        Assert.Equal((W, H), (pic.Width, pic.Height));
        var at = GalleryLayout();

        AssertColour(UiGalleryScene.Background, pic.At(new Vector2(5, 5)), "background");

        // Rich text: the coloured words show in their colours, and the lines have glyph ink (about half of what a run shows).
        var cn = at["ChineseLine"];
        AtLeast(35, pic.Count(cn, c => Close(c, EColor.FromBytes(0xF8, 0x25, 0x25), 0.15f)), "red words of the Chinese line");
        AtLeast(100, pic.Count(cn, c => Close(c, EColor.FromBytes(0x31, 0xBF, 0xFF), 0.15f)), "blue words of the Chinese line");
        AtLeast(240, pic.Count(cn, c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f), "white glyphs of the Chinese line");
        var en = at["EnglishLine"];
        AtLeast(50, pic.Count(en, c => Close(c, EColor.FromBytes(0xFF, 0x9B, 0x06), 0.15f)), "orange figure of the English line");
        // Latin letters are drawn at nine tenths of their font's size to sit with the Chinese: a little less ink.
        AtLeast(300, pic.Count(en, c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f), "white glyphs of the English line");

        // Each button shows its state's picture (sampled left of the label).
        string[] shown = { "normal", "highlighted", "pressed", "selected", "disabled" };
        for (int i = 0; i < shown.Length; i++)
        {
            var b = at["Button" + i];
            AssertColour(UiGalleryScene.ButtonStates[i].color, pic.At(new Vector2(b.X + b.Width * 0.12f, b.Center.Y)), shown[i] + " button");
        }

        // The scroll view: rows inside, nothing of them below its bottom edge although the content goes on.
        var view = at["ScrollView"];
        AtLeast(view.Width * view.Height * 0.4f, pic.Count(view, c => Close(c, UiGalleryScene.RowColor)), "rows inside the view");
        var below = new UiRect(view.X, view.Y - 40, view.Width, 35);
        Assert.Equal(0, pic.Count(below, c => Close(c, UiGalleryScene.RowColor)));

        // The bar has animated from 10% to 75%.
        var bar = at["Progress"];
        AssertColour(UiGalleryScene.ProgressFill, pic.At(new Vector2(bar.X + bar.Width * 0.7f, bar.Center.Y)), "filled part");
        Assert.False(Close(UiGalleryScene.ProgressFill, pic.At(new Vector2(bar.X + bar.Width * 0.8f, bar.Center.Y))), "empty part");

        // The input field shows its text and the selection highlight.
        var input = at["Input"];
        AtLeast(400, pic.Count(input, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f), "input text");
        AtLeast(500, pic.Count(input, c => c.B > c.R + 0.2f && c.B > 0.45f), "selection");
    }

    [Fact]
    public void EveryCharacterOfTheSampleHasAGlyph()
    {
        using var host = new HeadlessHost();
        var atlas = new GlyphAtlas(new FontSettings());
        Assert.NotNull(atlas.ChinesePath);
        Assert.NotNull(atlas.LatinPath);
        string sample = string.Concat(UiGalleryScene.TitleLine, UiGalleryScene.ChineseLine, UiGalleryScene.EnglishLine, UiGalleryScene.InputText,
            string.Concat(UiGalleryScene.Rows), string.Concat(UiGalleryScene.ButtonStates.Select(s => s.label)), ContentSample);
        var missing = new List<string>();
        foreach (int cp in TextChars.Codepoints(RichText.Strip(sample)).Distinct())
        {
            if (cp < 32 || TextChars.IsSpace(cp)) continue;
            var g = atlas.GetGlyph(cp);
            if (!g.Present || atlas.InkOf(cp) == 0) missing.Add($"U+{cp:X4} {char.ConvertFromUtf32(cp)}");
        }
        Assert.Empty(missing);
        // Adding characters grows the atlas and keeps the earlier ones.
        int before = atlas.GlyphCount;
        atlas.Require(TextChars.Codepoints("鳞爪翼渊"));
        Assert.True(atlas.GlyphCount >= before + 1);
        Assert.True(atlas.InkOf('暴') > 0);
        atlas.Dispose();
    }

    // Text of the kind the game shows: dialogue, menus, punctuation of both languages.
    private const string ContentSample =
        "“你终于醒了。”她低声说道——列车已经驶过了第七站。《渊兽图鉴》【任务】完成度：85%！" +
        "技能点不足？请先休息……（按空格键继续）队伍、背包、设置、存档、读档、退出游戏。" +
        "攻击力+12，防御力-3；暴击率×1.5、速度÷2。「提示」『注意』～·•" +
        "Save slot 01 — 09:05   2023/7/4 · Lv. 100 MAX · x3 · 3/5 · 3+2 · HP 1,234 (80%) \"quoted\" 'single' [ok] {set} #1 @ & * _ = < >";
}

/// <summary>The README's run command: no options opens the window on the start scene.</summary>
public class DefaultStartTests
{
    [Fact]
    public void TheWindowOpensOnTheStartSceneWithoutErrors()
    {
        string file = Path.Combine(WindowRunner.ArtifactsDir, "start.png");
        File.Delete(file);
        var (code, output) = WindowRunner.Run("--screenshot", file, "--frames", "20");
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error:", output);
        Assert.DoesNotContain("No font has a glyph", output);
        Assert.True(new FileInfo(file).Length > 1000);
    }
}
