/*
 * Runs small text and button widgets in a scene of their own and checks how the language changes
 * them. Each test passes Boot a callback that builds the widget on a canvas and hands it back
 * through a captured variable, then steps the host so the widget starts before anything is read.
 * The language lives in the static Player state, so it is set before the scene boots and put back
 * to Chinese afterwards.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The typewriter, the line-spacing widget and the button pictures of each language.</summary>
public sealed class TextWidgetTests : IDisposable
{
    /// <summary>
    /// Replaced by every Boot, which disposes the previous host first; Dispose then releases
    /// whichever host is current.
    /// </summary>
    private HeadlessHost host = new();

    public void Dispose()
    {
        Player.Language = Player.Chinese;
        host.Dispose();
    }

    private void Boot(string language, Action<Canvas> build)
    {
        host.Dispose();
        host = new HeadlessHost();
        Player.Language = language;
        host.Runtime.Scenes.Register("S", _ => build(UiBuild.Canvas("Canvas")));
        host.Boot("S");
    }

    /// <summary>
    /// Each row lists the texts in the order they appear. Ten English letters come as 3, 6, 9 and
    /// then the single one left over, so the last step may be short.
    /// </summary>
    [Theory]
    [InlineData(Player.English, "abcdefghij", new[] { "abc", "abcdef", "abcdefghi", "abcdefghij" })]
    [InlineData(Player.Chinese, "一二三", new[] { "一", "一二", "一二三" })]
    public void The_typewriter_steps_at_no_less_than_0_05_s_three_characters_in_english_one_in_chinese(string language, string words, string[] steps)
    {
        TypeWriter? w = null;
        Boot(language, c =>
        {
            var text = UiBuild.Text(UiBuild.Rect("T", c.Transform, Vector2.Zero, new Vector2(400, 40)), words);
            w = text.GameObject.AddComponent<TypeWriter>();
            // Despite its name the value is the time of one step in seconds. 0.01 is below the
            // limit and must be raised to ShortestStep on the first frame.
            w.charsPerSecond = 0.01f;
        });
        host.Step();
        Assert.Equal(TypeWriter.ShortestStep, w!.charsPerSecond);
        var seen = new List<string>();
        // The bound of 120 frames ends the loop even if the effect never finishes. Only frames
        // that change the text are recorded, because several frames pass between two steps.
        for (int i = 0; i < 120 && w.isActive; i++)
        {
            string before = w.myText!.Content;
            host.Step();
            if (w.myText.Content != before) seen.Add(w.myText.Content);
        }
        Assert.Equal(steps, seen);
        Assert.False(w.isActive);
        Assert.Equal(0, w.currentPos);
        // 0.05 s in steps of 0.02 s: a step every third physics step.
        Assert.InRange(host.Runtime.Time.TimeSinceStart, steps.Length * 0.06 - 0.001, steps.Length * 0.06 + 0.05);

        // A restart must begin again from the first step: after 0.07 s the step due at 0.06 s has
        // happened and the one at 0.12 s has not.
        w.StartEffect();
        host.RunForGameTime(0.07f);
        Assert.Equal(steps[0], w.myText!.Content);
    }

    [Theory]
    [InlineData(Player.Chinese, 0.8f)]
    [InlineData(Player.English, 1f)]
    [InlineData("Deutsch", 1.5f)]
    public void The_line_spacing_follows_the_language_and_any_other_leaves_it(string language, float spacing)
    {
        Text? t = null;
        Boot(language, c =>
        {
            t = UiBuild.Text(UiBuild.Rect("T", c.Transform, Vector2.Zero, new Vector2(400, 40)), "x");
            // A spacing that neither Chinese nor English sets, so the third row can show that an
            // unknown language leaves it alone.
            t.LineSpacing = 1.5f;
            t.GameObject.AddComponent<FullTextLocaliztion>().description = t;
        });
        host.Step();
        Assert.Equal(spacing, t!.LineSpacing);
    }

    /// <summary>
    /// The pictures change in all three rows; the size does so just for 320 by 90. With 320 by 0
    /// one side is unset, so the width stays at 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 200f)]
    [InlineData(320f, 90f, 320f)]
    [InlineData(320f, 0f, 200f)]
    public void A_button_takes_the_english_pictures_and_size_only_when_both_sides_are_set(float w, float h, float englishWidth)
    {
        var cn = MenuKit.Solid("Cn", Color.White);
        var en = MenuKit.Solid("En", Color.Black);
        var pressedEn = MenuKit.Solid("PressedEn", Color.Black);
        ButtonLocalization? loc = null;
        Boot(Player.English, c =>
        {
            var b = UiBuild.Button("B", c.Transform, Vector2.Zero, new Vector2(200, 60), "", Color.White);
            b.GetComponent<Image>()!.Sprite = cn;
            loc = b.GameObject.AddComponent<ButtonLocalization>();
            loc.sourceImageEn = en;
            loc.pressedSpriteEn = pressedEn;
            loc.newSizeEn = new Vector2(w, h);
        });
        host.Step();
        var rt = (RectTransform)loc!.Transform;
        Assert.Same(en, loc.GetComponent<Image>()!.Sprite);
        Assert.Same(pressedEn, loc.GetComponent<Button>()!.SpriteState.Pressed);
        Assert.Equal(englishWidth, rt.SizeDelta.X);
        // Going back to Chinese must restore the first picture, the empty pressed picture and the
        // 200 by 60 size, which the widget has to remember from before the English ones were
        // applied.
        Player.Language = Player.Chinese;
        loc.RefreshButtonSprites();
        Assert.Same(cn, loc.GetComponent<Image>()!.Sprite);
        Assert.Null(loc.GetComponent<Button>()!.SpriteState.Pressed);
        Assert.Equal(new Vector2(200, 60), rt.SizeDelta);
    }
}
