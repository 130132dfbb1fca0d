/*
 * Plays through the title screen: its opening delay, commands, panels, marker, hover effects and
 * links. Tests open the title through the fixture, then either call Command with an entry's number
 * or send real pointer input, and run time forward to let fades finish. Most panel actions are
 * gated by a fade, so the tests act once too early, check that nothing happened, and act again
 * when the fade is done. Results are read from the panels, the static Player state and the host's
 * recorded requests.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

public sealed class TitleScreenTests : IDisposable
{
    private readonly TitleFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Both lookups include inactive objects, because the panels are hidden for much of each test.
    /// </summary>
    private static GameObject Options => GameObject.Find(OptionPanel.ObjectName, true)!;
    private static GameObject Load => GameObject.Find(SaveLoadPanel.ObjectName, true)!;

    [Fact]
    public void A_click_on_an_entry_1_2_s_after_the_title_opened_is_ignored_and_at_1_3_s_taken()
    {
        var title = fx.OpenTitle();
        // The loops around the two clicks stop within 1/120 s of the wanted time, so that a timer
        // just short of it through rounding does not cost another frame. Click itself then runs
        // two frames.
        var entry = title.commands.Single(c => c.GetComponent<TriggerBlocker>()!.commandIndex == 3);
        while (title.Timer < 1.2f - 1f / 120) fx.Step();
        fx.Click(entry);
        // Confirms that the refused click really fell close to 1.2 s, so the test cannot pass by
        // clicking far too early.
        Assert.InRange(title.Timer, 1.2f, 1.25f);
        Assert.False(Options.ActiveSelf);
        while (title.Timer < 1.3f - 1f / 120) fx.Step();
        fx.Click(entry);
        Assert.True(Options.ActiveSelf);
    }

    [Fact]
    public void The_first_frame_hides_panels_and_marker_and_writes_the_options_two_steps_later()
    {
        var title = fx.OpenTitle();
        Assert.False(Options.ActiveSelf);
        Assert.False(Load.ActiveSelf);
        Assert.False(title.orangeLine!.GameObject.ActiveSelf);
        Assert.False(title.certificateBackground!.ActiveSelf);
        Assert.False(title.privacyCanvas!.GameObject.ActiveSelf);
        Assert.False(title.privacyButton!.ActiveSelf);
        Assert.True(Player.UseMouseHint);
        // The options file is not there on the first frame; it is written shortly after, so a few
        // frames must pass before looking for it.
        fx.Step(3);
        Assert.True(File.Exists(Player.FullOptionSaveFilePath()));
    }

    [Fact]
    public void The_backdrop_closes_a_panel_only_once_it_stands_at_0_7()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(2);
        var saveLoad = Load.GetComponent<MainMenuSaveLoad>()!;
        Assert.True(Load.ActiveSelf);
        Assert.False(saveLoad.IsSave);
        // No slot is chosen when the panel opens, which -1 stands for; the nine slots carry the
        // indices 0 to 8 in order.
        Assert.Equal(-1, saveLoad.SelectedSlotIndex);
        Assert.Equal(Enumerable.Range(0, 9), saveLoad.saveFileSlots.Select(s => s.Index));
        Assert.False(Player.UseMouseHint);

        // After 0.1 s the backdrop is still darkening, so this click is dropped. The further 0.3 s
        // shows that it was not kept for later: the panel is still open and fully visible.
        fx.RunFor(0.1f);
        title.ClickBlankBlack();
        fx.RunFor(0.3f);
        Assert.True(Load.ActiveSelf);
        Assert.Equal(0.7f, title.blankBlack!.Color.A);
        Assert.Equal(1f, Load.GetComponent<CanvasGroup>()!.Alpha);

        title.ClickBlankBlack();
        // The mouse hint returns with the click itself, while the panel and the backdrop need
        // their fade before they are switched off.
        Assert.True(Player.UseMouseHint);
        fx.RunFor(0.3f);
        Assert.False(Load.ActiveSelf);
        Assert.False(title.blankBlack.GameObject.ActiveSelf);
        Assert.Equal(0f, title.blankBlack.Color.A);

        // A right click in the open options panel backs out the same way.
        title.Command(3);
        fx.RunFor(0.3f);
        // Scheduled for the next frame; 0.4 s covers both the press and the fade that follows.
        fx.Host.Input.HoldButton(fx.Host.Frame + 1, MouseButton.Right);
        fx.RunFor(0.4f);
        Assert.False(Options.ActiveSelf);
    }

    [Theory]
    [InlineData(Player.English, 1, -315, 428)]
    [InlineData(Player.Chinese, 1, -309, 428)]
    [InlineData(Player.English, 2, -235, 248)]
    [InlineData(Player.Chinese, 3, -121, 160)]
    [InlineData(Player.English, 4, -134, 73)]
    [InlineData("Français", 8, -250, 338)]
    public void The_marker_stands_by_the_command_and_blinks(string language, int command, float x, float y)
    {
        var title = fx.OpenTitle();
        Player.Language = language;
        // The language is read at this call, so changing it after the title opened is enough to
        // get the other position.
        title.ShowAndSetOrangeLinePos(command);
        var line = title.orangeLine!;
        Assert.True(line.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(x, y), line.RectTransform.AnchoredPosition);
        Assert.Equal(Color.White, line.Color);
        // The marker is close to invisible after 1.5 s and back after 3 s, so one blink takes
        // about 3 s.
        fx.RunFor(1.5f);
        Assert.True(line.Color.A < 0.05f);
        fx.RunFor(1.5f);
        Assert.True(line.Color.A > 0.95f);
        // Command 5 has no position of its own and must leave the marker where it stood.
        title.ShowAndSetOrangeLinePos(5);
        Assert.Equal(new Vector2(x, y), line.RectTransform.AnchoredPosition);
        title.HideOrangeLine();
        Assert.False(line.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_privacy_panel_agrees_only_at_full_alpha_and_links_open_by_language()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(7);
        Assert.Equal(new Vector2(-36, -14), title.privacyTrigger!.AnchoredPosition);
        fx.RunFor(0.2f);
        // At 0.2 s the panel is still fading in, so agreeing does nothing; 0.4 s later it stands
        // at full alpha and the same call closes it.
        title.ClickAgree();
        fx.RunFor(0.4f);
        Assert.Equal(1f, title.privacyCanvas!.Alpha);
        title.ClickAgree();
        fx.RunFor(0.3f);
        Assert.False(title.privacyCanvas.GameObject.ActiveSelf);

        Player.Language = Player.English;
        title.Command(7);
        // The trigger's place depends on the language and is set again each time the panel opens.
        Assert.Equal(new Vector2(350, 2), title.privacyTrigger.AnchoredPosition);
        title.OpenPrivacy1();
        title.Command(5);
        Player.Language = Player.Chinese;
        title.Command(5);
        // A language with no community link opens nothing. Of the five link calls in this test
        // three reach the list: privacy, English and Chinese; this one and the plain http link add
        // no entry.
        Player.Language = "Français";
        title.Command(5);
        // A link that is not https is never opened.
        TitleSettings.CommunityLinkChinese = "http://community.example.org/zh";
        Player.Language = Player.Chinese;
        title.Command(5);
        Assert.Equal(new[] { "https://community.example.org/privacy", "https://community.example.org/en", "https://community.example.org/zh" },
            fx.Host.Services.OpenedUrls);

        Assert.False(fx.Host.Runtime.App.QuitRequested);
        // No frame has run since the panel was reopened, so disagreeing is not held back by the
        // fade as agreeing is.
        title.ClickDisagree();
        Assert.True(fx.Host.Runtime.App.QuitRequested);
    }

    [Fact]
    public void Quit_and_unknown_commands()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        // Commands 6 and 0 must do nothing; quitting belongs to command 4.
        title.Command(6);
        title.Command(0);
        Assert.False(fx.Host.Runtime.App.QuitRequested);
        title.Command(4);
        Assert.True(fx.Host.Runtime.App.QuitRequested);
    }

    [Fact]
    public void A_new_story_fades_to_black_and_then_starts_at_the_prologue()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        // A value a new story must wipe, which makes the moment of the reset visible. At 0.9 s it
        // is still 500 and no location is set; by 1.1 s the reset and the move to the prologue are
        // done, so both wait for the fade.
        Player.TulpaCash = 500;
        title.Command(1);
        fx.RunFor(0.9f);
        Assert.Equal(500, Player.TulpaCash);
        Assert.Null(Player.location);
        fx.RunFor(0.2f);
        Assert.Equal(Player.PrologueLocation, Player.location?.itemName);
        Assert.Equal(0, Player.TulpaCash);
        Assert.False(Player.BuildMode);
    }

    [Fact]
    public void Entries_light_their_borders_under_the_pointer_and_follow_the_language()
    {
        var title = fx.OpenTitle();
        var entry = title.commands.Single(c => c.GetComponent<TriggerBlocker>()!.commandIndex == 2);
        var border = GameObject.Find("2Border")!.GetComponent<BorderAnimate>()!;
        var own = border.GetComponent<Image>()!;
        var before = (own.Sprite, border.myLine!.Sprite, border.myBlueDeco!.Color);
        var at = UiSystem.ScreenBounds((RectTransform)entry.Transform).Center;
        // The test does not wait out the opening delay first: entries react to hovering from the
        // start, and it is commands that are held back.
        fx.Host.Input.MoveMouse(fx.Host.Frame + 1, at);
        fx.Step(2);
        Assert.True(entry.GetComponent<TitleCommands>()!.InCommand);
        Assert.Equal(Color.White, border.myBlueDeco.Color);
        Assert.NotEqual(before.Item1, own.Sprite);
        Assert.True(title.orangeLine!.GameObject.ActiveSelf);
        fx.Host.Input.MoveMouse(fx.Host.Frame + 1, new Vector2(5, 5));
        fx.Step(2);
        // Compares all three remembered values at once, so leaving the entry must undo every part
        // of the highlight.
        Assert.Equal(before, (own.Sprite, border.myLine.Sprite, border.myBlueDeco.Color));

        var label = entry.GetComponentInChildren<Text>()!;
        Assert.Equal("继续游戏", label.Content);
        Player.Language = Player.English;
        title.RefreshSpritesLocalization();
        Assert.Equal("Continue", label.Content);
    }

    [Fact]
    public void A_blocked_entry_ignores_the_pointer_and_greets_it_when_unblocked()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        var entry = title.commands.Single(c => c.GetComponent<TriggerBlocker>()!.commandIndex == 3);
        var blocker = entry.GetComponent<TriggerBlocker>()!;
        var border = GameObject.Find("3Border")!.GetComponent<BorderAnimate>()!;
        blocker.Block();
        // Besides testing the refused click, this leaves the pointer resting on the entry, which
        // the second half depends on.
        fx.Click(entry);
        Assert.False(Options.ActiveSelf);
        Assert.Equal(Color.Clear, border.myBlueDeco!.Color);
        blocker.StartRoutine(blocker.UnBlock(0.5f));
        // The pointer has not moved since the click, so the border lights because of the
        // unblocking alone. unblockMoment is already false again by then.
        fx.RunFor(0.6f);
        Assert.True(blocker.responsing);
        Assert.False(blocker.unblockMoment);
        Assert.Equal(Color.White, border.myBlueDeco.Color);
    }
}

/// <summary>
/// Covers closing the privacy panel without an answer: it obeys the same full-alpha rule as
/// agreeing, and unlike disagreeing it does not quit the game.
/// </summary>
public sealed class TitlePrivacyCloseTests : IDisposable
{
    private readonly TitleFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Closing_the_privacy_panel_works_only_at_full_alpha()
    {
        var title = fx.OpenTitle();
        fx.RunFor(1.3f);
        title.Command(7);
        // Called in the same frame as the opening, so it is dropped; the panel still being there
        // 0.6 s later shows the request was not saved up for the end of the fade.
        title.ClosePrivacy();
        fx.RunFor(0.6f);
        Assert.True(title.privacyCanvas!.GameObject.ActiveSelf);
        title.ClosePrivacy();
        fx.RunFor(0.3f);
        Assert.False(title.privacyCanvas.GameObject.ActiveSelf);
        Assert.False(fx.Host.Runtime.App.QuitRequested);
    }
}
