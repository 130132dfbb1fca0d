/*
 * Checks what the title and its panels show: texts in the run language, layout inside panels and
 * windows, and the window sizes on offer. Some tests open the real title through the fixture, wait
 * 1.3 s until commands are taken and then go through the options panel. Others build just the
 * piece they need as loose objects inside the fixture's host. Language is static, so Dispose sets
 * it back to Chinese.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>What a new player met on the title and its panels.</summary>
public sealed class TitleLookTests : IDisposable
{
    private readonly TitleFixture fx = new();

    public void Dispose()
    {
        Player.Language = Player.Chinese;
        fx.Dispose();
    }

    [Fact]
    public void An_empty_card_after_a_full_one_shows_no_level_name_or_picture()
    {
        var go = new GameObject("Card");
        go.AddComponent<Image>();
        var card = go.AddComponent<SaveLoadCards>();
        card.level = UiBuild.Text(UiBuild.Rect("Level", go.Transform, Vector2.Zero, new Vector2(100, 30)), "");
        card.dragonName = UiBuild.Text(UiBuild.Rect("Name", go.Transform, Vector2.Zero, new Vector2(100, 30)), "");
        card.dragonPic = UiBuild.Image(UiBuild.Rect("Pic", go.Transform, Vector2.Zero, new Vector2(100, 100)), Color.White);
        // Fills the card first, so that SetNull has a level, a name and a picture to clear.
        card.SetDragon(new WyrmlingSave { ID = 1, exp = 16000 }, 2);
        Assert.StartsWith("Lv. ", card.level.Content, StringComparison.Ordinal);
        Assert.NotNull(card.dragonPic.Sprite);
        card.SetNull();
        Assert.Equal(("", ""), (card.level.Content, card.dragonName.Content));
        Assert.Null(card.dragonPic.Sprite);
        Assert.Null(card.Shown);
    }

    /// <summary>
    /// The first row has phrases without spaces and the line gains them; the second brings its own
    /// and they are not doubled. Chinese joins its parts with no space at all.
    /// </summary>
    [Theory]
    [InlineData(Player.English, "Wait after text", "Seconds", "Wait after text 3 Seconds")]
    [InlineData(Player.English, "Wait ", " s", "Wait 3 s")]
    [InlineData(Player.Chinese, "显示完后等待", "秒", "显示完后等待3秒")]
    public void The_auto_play_line_reads_right_in_both_languages(string language, string before, string unit, string line)
    {
        foreach (var (tag, text) in new[] { ("显示完后等待", before), ("秒", unit) })
        {
            var phrase = fx.State.Lists.autoPhrase.First(p => p.itemName == tag);
            // A Chinese row needs no change, because there the phrase's own name is the text
            // shown.
            if (language == Player.English) phrase.itemNameEn = text;
        }
        Player.Language = language;
        Assert.Equal(line, MainMenuOption.AutoWaitLine(3f));
    }

    [Fact]
    public void The_privacy_panel_opened_after_a_language_switch_speaks_the_new_language()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        // Command 3 opens the options panel, and the wait lets it fade in before its arrow is
        // used.
        title.Command(3);
        fx.RunFor(0.3f);
        // The language changes while the privacy panel is hidden, so the panel has to pick up the
        // new language when it opens.
        title.menuOption!.GetComponent<MainMenuOption>()!.ClickLanguageArrow();
        Assert.Equal(Player.English, Player.Language);
        title.CommandPrivacy();
        fx.Step();
        var heading = title.privacyCanvas!.GameObject.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Heading");
        Assert.Equal("Privacy Policy", heading.Content);
    }

    [Fact]
    public void The_options_heading_sits_inside_its_panel()
    {
        var root = OptionPanel.Build(UiBuild.Canvas("C").Transform);
        fx.Step();
        var plate = (RectTransform)root.Transform.Children.First(c => c.GameObject.Name == "Plate");
        var heading = (RectTransform)plate.Children.First(c => c.GameObject.Name == "OptionTitle");
        // The left edge is the anchored position less the part of the width left of the pivot: a
        // heading 200 wide with pivot 0.5 at -100 starts at -200. Comparing it with minus half the
        // plate width assumes the heading is anchored to the plate's centre.
        float left = heading.AnchoredPosition.X - heading.SizeDelta.X * heading.Pivot.X;
        Assert.True(left >= -plate.SizeDelta.X / 2, $"heading starts at {left}, the plate at {-plate.SizeDelta.X / 2}");
    }

    [Fact]
    public void A_location_stand_in_names_the_place_in_the_run_language()
    {
        Player.TransformTo(Player.PrologueLocation, false, 0, true, true);
        Player.Language = Player.English;
        var go = new GameObject("Placeholder");
        var caption = UiBuild.Text(UiBuild.Rect("Caption", go.Transform, Vector2.Zero, new Vector2(100, 30)), "");
        // The object is inactive while the component is added, so the component does not wake
        // before its caption is assigned; activating it afterwards makes it write the text.
        go.SetActive(false);
        var placeholder = go.AddComponent<PlaceholderLocation>();
        placeholder.caption = caption;
        go.SetActive(true);
        Assert.Contains("Location: " + Player.location!.itemNameEn, caption.Content, StringComparison.Ordinal);
        Assert.DoesNotContain(Player.PrologueLocation, caption.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// The arrow does not wrap at the top: from 1366 on a 1366 monitor, right stays put and left
    /// goes down to 1280. On a 2560 monitor, right from 1920 reaches 2560.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080, false, 1920)] // the largest size the monitor holds is the last one offered
    [InlineData(1366, 768, 1366, 768, false, 1366)]
    [InlineData(1366, 768, 1366, 768, true, 1280)]
    [InlineData(2560, 1440, 1920, 1080, false, 2560)]
    public void Only_window_sizes_that_fit_the_monitor_are_offered(int monitorW, int monitorH, int startW, int startH, bool left, int expectedW)
    {
        fx.Host.Services.MonitorSize = (monitorW, monitorH);
        fx.Host.Runtime.App.Platform = RuntimePlatform.WindowsPlayer;
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(3);
        fx.RunFor(0.3f);
        var o = title.menuOption!.GetComponent<MainMenuOption>()!;
        // Sets the start size after the panel is open and gives it a frame, so the arrow moves on
        // from this size.
        fx.Host.Runtime.App.SetResolution(startW, startH, false);
        fx.Step();
        o.ClickResolutionArrow(left);
        Assert.Equal(expectedW, fx.Host.Runtime.App.ScreenWidth);
    }

    /// <summary>
    /// Covers wide, 4:3, square and 5:4 windows, as a layout made for one shape can leave gaps or
    /// overlaps in another.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(1280, 1024)]
    public void At_any_window_shape_the_backdrop_covers_it_and_the_word_mark_stays_clear_of_the_commands(int w, int h)
    {
        fx.Host.Runtime.App.ScreenWidth = w;
        fx.Host.Runtime.App.ScreenHeight = h;
        var title = fx.OpenTitle();
        fx.RunFor(1.5f);
        // Rectangles that touch, or share up to half a pixel in either direction, do not count as
        // overlapping, which leaves room for rounding.
        static bool Overlap(UiRect a, UiRect b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };
        var backdrop = TitleFixture.Component<Image>("TitleBackground");
        var back = UiSystem.ScreenBounds(backdrop.RectTransform);
        // Covering means the backdrop starts at or before the window's origin and ends at or past
        // its far corner; it may stick out.
        Assert.True(back.X <= 0 && back.Y <= 0 && back.Max.X >= w && back.Max.Y >= h, $"backdrop {back} in a {w}x{h} window");
        Assert.True(backdrop.CoverRect);
        var logo = (RectTransform)GameObject.Find("Logo")!.Transform;
        // Measures the visible parts under the logo and not the logo's own rectangle, which may
        // differ from what is drawn.
        foreach (var mark in logo.Children.OfType<RectTransform>())
        {
            var m = UiSystem.ScreenBounds(mark);
            Assert.True(m.X >= 0 && m.Y >= 0 && m.Max.X <= w && m.Max.Y <= h, $"{mark.GameObject.Name} {m} leaves the {w}x{h} window");
            foreach (var command in title.commands)
                Assert.False(Overlap(m, UiSystem.ScreenBounds((RectTransform)command.Transform)), $"{mark.GameObject.Name} meets {command.Name} in a {w}x{h} window");
        }
    }
}
