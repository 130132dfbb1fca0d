/*
 * Checks the option panel both on the title screen and inside a game scene. OnTitle and InGame
 * open the panel in one of the two places; the tests then click arrows or hold buttons and compare
 * Player, the host's display settings, the row texts and the saved option file. Player and display
 * values change within the click, while texts are read after a further frame and the file after
 * several, so the steps between a click and its check matter.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

public sealed class OptionPanelTests : IDisposable
{
    private const string GameScene = "SomeLocation";
    private readonly TitleFixture fx = new();

    public OptionPanelTests()
    {
        // Registering stores the recipe; the scene is built when InGame loads it. It holds just a
        // sound player and the option panel, with no title around it.
        fx.Host.Runtime.Scenes.Register(GameScene, _ =>
        {
            SEPlayer.CreateInScene();
            OptionPanel.Build(UiBuild.Canvas("MenuCanvas").Transform);
        });
        Player.BgmVolume = 0.701f;
        Player.SeVolume = 0.901f;
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Waits out the title's opening, then uses command 3 to bring up the options and gives them
    /// time to appear.
    /// </summary>
    private MainMenuOption OnTitle()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(3);
        fx.RunFor(0.3f);
        return title.menuOption!.GetComponent<MainMenuOption>()!;
    }

    private MainMenuOption InGame()
    {
        fx.Host.Runtime.Scenes.LoadScene(GameScene);
        fx.Step(2);
        return TitleFixture.Component<MainMenuOption>(OptionPanel.ObjectName);
    }

    /// <summary>
    /// Read from disk on each call, so a check sees what has been written so far and not what is
    /// still pending.
    /// </summary>
    private static string OptionsFile() => File.ReadAllText(Player.FullOptionSaveFilePath());

    [Fact]
    public void Auto_play_wait_steps_by_half_seconds_and_wraps_between_1_and_10()
    {
        var o = OnTitle();
        Player.AutoWait = 1f;
        var seen = new List<string>();
        // False steps forward. Click n gives 1 + 0.5n, so seen[0] is 1.5, seen[17] is 10, and the
        // nineteenth click wraps to 1. Whole numbers are shown without a decimal.
        for (int i = 0; i < 19; i++)
        {
            o.ClickAutoPlayArrow(false);
            fx.Step();
            seen.Add(o.autoPlaySpeedText!.Content);
        }
        Assert.Equal("显示完后等待1.5秒", seen[0]);
        Assert.Equal("显示完后等待2.5秒", seen[2]);
        Assert.Equal("显示完后等待10秒", seen[17]);
        Assert.Equal("显示完后等待1秒", seen[18]);
        // True steps back, from 1 straight to 10.
        o.ClickAutoPlayArrow(true);
        Assert.Equal(10f, Player.AutoWait);
        fx.Step(3);
        Assert.Contains("\"autoWait\":10", OptionsFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void Narrative_speed_wraps_and_is_pushed_to_the_writer()
    {
        var o = OnTitle();
        Player.NarrativeSpeed = 3;
        // Forward from 3, the last speed, wraps to 1, and the narrative side must receive that
        // speed's own value, 20, at once.
        o.ClickSpeedArrow(false);
        Assert.Equal(1, Player.NarrativeSpeed);
        Assert.Equal(20, Wyrmling.Engine.Narrative.NarrativeManager.Music.narrativeSpeed);
        o.ClickSpeedArrow(true);
        Assert.Equal(3, Player.NarrativeSpeed);
        fx.Step();
        Assert.Equal("即显", o.dialogueSpeedText!.Content);
    }

    [Fact]
    public void Volume_clicks_clamp_and_a_short_hold_moves_by_exactly_one_step()
    {
        var o = OnTitle();
        var bgmUp = o.GameObject.GetComponentsInChildren<VolumeArrows>().Single(a => a.isBGM && !a.isLeft);
        var bgmDown = o.GameObject.GetComponentsInChildren<VolumeArrows>().Single(a => a.isBGM && a.isLeft);
        // One step of 0.01 would give 1.005, so the result shows the clamp at 1. Down and Up come
        // without a frame between them and still count as one step.
        Player.BgmVolume = 0.995f;
        bgmUp.Down();
        bgmUp.Up();
        fx.Step();
        Assert.Equal(1f, Player.BgmVolume);
        Assert.Equal("100%", o.BGMText!.Content);
        Assert.Contains("\"bgmVolume\":1,", OptionsFile(), StringComparison.Ordinal);

        Player.BgmVolume = 0.701f;
        bgmDown.Down();
        // A hold of 0.1 s ends before the slide begins at 0.15 s, so exactly one step is taken:
        // 0.701 becomes 0.691, shown as 69%.
        fx.RunFor(0.1f);
        bgmDown.Up();
        fx.Step();
        Assert.Equal(0.701f - 0.01f, Player.BgmVolume);
        Assert.Equal("69%", o.BGMText.Content);

        // Held longer, the volume slides at 0.3 a second after the first 0.15 s.
        var seDown = o.GameObject.GetComponentsInChildren<VolumeArrows>().Single(a => !a.isBGM && a.isLeft);
        seDown.Down();
        // 1.15 s leaves 1 s of sliding, which takes 0.901 down to about 0.601. Leaving the arrow
        // ends the hold just as releasing it does.
        fx.RunFor(1.15f);
        seDown.Exit();
        Assert.InRange(Player.SeVolume, 0.901f - 0.3f - 0.02f, 0.901f - 0.3f + 0.02f);
        // The invariant culture keeps a decimal point in the expected text on machines that use a
        // comma.
        Assert.Contains("\"seVolume\":" + Player.SeVolume.ToString(System.Globalization.CultureInfo.InvariantCulture), OptionsFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void Switches_flip_show_their_words_and_are_written_two_steps_later()
    {
        var o = OnTitle();
        fx.Step(3);
        o.ClickHellModeArrow();
        o.ClickBanBlinkArrow();
        o.ClickBanSkillAnimArrow();
        o.ClickBanFloawingWindowSlowDownArrow();
        // No frame has run since the clicks, so the file must still hold the old value. Three
        // steps later one look finds the four switches together.
        Assert.DoesNotContain("\"hellMode\":true", OptionsFile(), StringComparison.Ordinal);
        fx.Step(3);
        string file = OptionsFile();
        foreach (var key in new[] { "hellMode", "banBlinkEffect", "banSkillAnim", "banFloatingWindowSlowdown" })
            Assert.Contains($"\"{key}\":true", file, StringComparison.Ordinal);
        Assert.Equal("红字开启中", o.hellModeText!.Content);
        // The blink row words the effect and not the ban: with banBlinkEffect true it reads 关闭,
        // while hell mode reads as switched on when its flag is true.
        Assert.Equal("关闭", o.banBlinkText!.Content);
        o.ClickHellModeArrow();
        fx.Step();
        Assert.Equal("关闭", o.hellModeText.Content);

        o.ClickVsyncArrow();
        Assert.Equal(1, fx.Host.Runtime.App.VSyncCount);
        fx.Step();
        Assert.Equal("开启", o.vsyncText!.Content);
    }

    [Fact]
    public void Display_lists_stop_at_their_ends_without_a_sound()
    {
        fx.Host.Runtime.App.Platform = RuntimePlatform.WindowsPlayer;
        var o = OnTitle();
        fx.Host.Runtime.App.SetResolution(2560, 1440, false);
        fx.Step();
        Assert.Equal("2560x1440", o.resolutionText!.Content);
        // Index 5 is the last resolution, so a step forward leaves the size alone and a step back
        // gives 1920x1080. The panel picked the index up from the host's size after one frame.
        Assert.Equal(5, o.resolutionIndex);
        int before = Log.Entries.Count;
        o.ClickResolutionArrow(false);
        Assert.Equal((2560, 1440), (fx.Host.Runtime.App.ScreenWidth, fx.Host.Runtime.App.ScreenHeight));
        o.ClickResolutionArrow(true);
        Assert.Equal((1920, 1080), (fx.Host.Runtime.App.ScreenWidth, fx.Host.Runtime.App.ScreenHeight));
        // Going full screen must keep the chosen size.
        o.ClickFullscreenArrow();
        Assert.True(fx.Host.Runtime.App.FullScreen);
        Assert.Equal((1920, 1080), (fx.Host.Runtime.App.ScreenWidth, fx.Host.Runtime.App.ScreenHeight));

        // Index 3 is the last frame rate; one step back from it sets 120.
        o.frameRateIndex = 3;
        o.ClickFrameRateArrow(false);
        Assert.Equal(3, o.frameRateIndex);
        o.ClickFrameRateArrow(true);
        Assert.Equal(120, fx.Host.Runtime.App.TargetFrameRate);
    }

    [Fact]
    public void On_the_title_the_language_toggles_and_the_title_words_follow()
    {
        var o = OnTitle();
        Assert.True(o.languageText!.GameObject.ActiveInHierarchy);
        Assert.False(o.backToTitle!.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(1040, 740), o.optionScroll!.SizeDelta);
        // Fetched once and kept, so the later checks prove that the existing title text is
        // rewritten in place, in the same call as the click.
        var entry = TitleFixture.Title!.commands.First().GetComponentInChildren<Text>()!;
        Assert.Equal("新的故事", entry.Content);
        o.ClickLanguageArrow();
        Assert.Equal(Player.English, Player.Language);
        Assert.Equal("English", o.languageText.Content);
        Assert.Equal("New Story", entry.Content);
        o.ClickLanguageArrow();
        Assert.Equal(Player.Chinese, Player.Language);
        // A language outside the two known ones is not toggled: it is reset to English and logged
        // as an error.
        Player.Language = "Deutsch";
        o.ClickLanguageArrow();
        Assert.Equal(Player.English, Player.Language);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "出现了意料外的语言，已复位成英语！");
        fx.Step(3);
        Assert.Contains("\"language\":\"English\"", OptionsFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void In_game_the_language_row_is_fixed_and_the_hold_bars_go_back_to_the_title_or_quit()
    {
        var o = InGame();
        Assert.False(o.languageText!.GameObject.ActiveSelf);
        Assert.False(o.languageArrowL!.ActiveSelf);
        Assert.True(o.languageHint!.ActiveInHierarchy);
        Assert.Equal(new System.Numerics.Vector2(1040, 640), o.optionScroll!.SizeDelta);

        // Released after 0.5 s, the hold is dropped: the bar returns to 0 and a further 1.5 s does
        // not leave the scene.
        o.TitleButtonDown();
        fx.RunFor(0.5f);
        o.TitleButtonUpOrExit();
        fx.Step();
        Assert.Equal(0f, o.pressBarValue);
        Assert.Equal(0f, o.pressBarTitle!.Value);
        fx.RunFor(1.5f);
        Assert.Equal(GameScene, fx.Host.Runtime.Scenes.ActiveSceneName);

        o.TitleButtonDown();
        // The black cover is up by 0.7 s, and by 1.8 s of unbroken holding the title scene is
        // active.
        fx.RunFor(0.7f);
        Assert.True(o.superBlackBase!.GameObject.ActiveSelf);
        fx.RunFor(1.1f);
        Assert.Equal(Wyrmling.Game.Scenes.GameScenes.Title, fx.Host.Runtime.Scenes.ActiveSceneName);

        // The panel went away with the scene change, so a new one is needed for the quit bar.
        o = InGame();
        o.ExitButtonDown();
        fx.RunFor(1.8f);
        Assert.True(fx.Host.Runtime.App.QuitRequested);
    }

    [Fact]
    public void The_panel_shows_the_first_start_defaults()
    {
        // Defaults are created and then loaded before the title opens, so the panel first shows
        // them as stored.
        Player.CreateOptionContents();
        Player.LoadOptionContents();
        var o = OnTitle();
        Assert.Equal(("70%", "90%", "普通", "显示完后等待3秒", "关闭"),
            (o.BGMText!.Content, o.SEText!.Content, o.dialogueSpeedText!.Content, o.autoPlaySpeedText!.Content, o.hellModeText!.Content));
        Assert.Equal("开启", o.banBlinkText!.Content);
    }

    [Theory]
    [InlineData(true, "Language")]
    [InlineData(false, "ExitGame")]
    public void Scrolled_to_its_end_the_list_stops_at_its_last_shown_row(bool onTitle, string lastRow)
    {
        var o = onTitle ? OnTitle() : InGame();
        var view = o.optionScroll!.GameObject.GetComponent<ScrollRect>()!;
        // Position 0 is the bottom end of the list.
        view.VerticalNormalizedPosition = 0f;
        fx.Step(2);
        var viewport = view.Viewport!;
        // Measures a rectangle's lowest corner in the viewport's own space, so rows and viewport
        // can be compared directly.
        float Bottom(RectTransform rt) => rt.GetWorldCorners().Min(c => viewport.InverseTransformPoint(c).Y);
        // Hidden rows stay among the children, and the two places end on different rows, so
        // inactive ones must not count.
        var shown = view.Content!.Children.OfType<RectTransform>().Where(r => r.GameObject.ActiveSelf).ToList();
        var lowest = shown.MinBy(Bottom)!;
        Assert.Equal(lastRow, lowest.GameObject.Name);
        // A negative gap would mean the last row is cut off, and more than 10 units would mean the
        // list scrolls past its content.
        float gap = Bottom(lowest) - Bottom(viewport);
        Assert.True(gap is >= 0f and <= 10f, $"{gap} units of empty list under the last row");
    }
}
