/*
 * Drives the Character panel through MenuPanelRig and checks it against the static Player state,
 * the panel's texts and colours, and the sounds the rig has heard. The constructor puts the main
 * companions into Player and gives them known support and stage names; a test then adjusts a
 * companion, opens its detail window and clicks. Refused clicks are recognised by the Banned
 * sound. Windows that fade need the rig to run some game time before the next click.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The Character panel: grid, support squares by best stage, the one active support, leaving the party.</summary>
public sealed class CharacterPanelTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public CharacterPanelTests()
    {
        foreach (var who in Player.MainCompanions) Player.AddCharacter(who);
        // The first companion has its own five supports and the others share 支援6 to 支援10, so a
        // support's name tells whether it belongs to 魏央. Both word lists get the same array, so
        // the language read makes no difference.
        foreach (var c in Player.characters)
        {
            c.supportNames = c.itemName == "魏央"
                ? new[] { "魏央的支援", "支援2", "支援3", "支援4", "支援5" }
                : new[] { "支援6", "支援7", "支援8", "支援9", "支援10" };
            c.wordStrings = c.wordStringsEn = new[] { "陌生", "相识", "熟悉", "信赖", "挚友" };
        }
    }

    public void Dispose() => rig.Dispose();

    private static ItemCharacter C(string who) => Player.characters.First(c => c.itemName == who);

    /// <summary>
    /// Looks the squares up afresh and steps no frame, so after reopening the window a caller steps
    /// the rig first.
    /// </summary>
    private static SupportSquare[] Squares() =>
        GameObject.FindGameObjectsWithTag(MainMenuCharacter.SupportTag).Select(g => g.GetComponent<SupportSquare>()!).ToArray();

    private MainMenuCharacter OpenOn(string who)
    {
        var p = rig.OpenOn<MainMenuCharacter>(MainMenu.Character);
        p.ShowDetailWindow(C(who));
        return p;
    }

    [Fact]
    public void The_grid_has_its_slot_count_of_entries_companions_first_and_an_empty_entry_refuses()
    {
        var p = rig.OpenOn<MainMenuCharacter>(MainMenu.Character);
        var entries = GameObject.FindGameObjectsWithTag(MainMenuCharacter.EntryTag).Select(g => g.GetComponent<CharacterInformation>()!).ToArray();
        Assert.Equal(CharacterPanel.SlotNum, entries.Length);
        // The companions must come in the order of MainCompanions, and the entries after them must
        // hold no character.
        Assert.Equal(Player.MainCompanions, entries.Take(Player.MainCompanions.Length).Select(e => e.myCharacter!.itemName));
        Assert.All(entries.Skip(Player.MainCompanions.Length), e => Assert.Null(e.myCharacter));
        rig.ClearHeard();
        entries[^1].ClickSlot();
        Assert.Equal(1, rig.Heard("Banned"));
        Assert.False(p.detailWindow!.ActiveSelf);
    }

    [Fact]
    public void Best_stage_2_gives_three_usable_support_squares_even_when_the_stage_has_fallen_back()
    {
        // The best stage counts, not the present one: stage 2 opens squares 0, 1 and 2, although
        // stateNow is 1.
        C("魏央").bestStateEver = 2;
        C("魏央").stateNow = 1;
        OpenOn("魏央");
        var squares = Squares();
        Assert.Equal(5, squares.Length);
        Assert.Equal(new[] { true, true, true, false, false }, squares.Select(s => s.mySupport is not null));
        rig.ClearHeard();
        squares[4].Click();
        Assert.Equal(1, rig.Heard("Banned"));
        Assert.Null(Player.support);
    }

    [Fact]
    public void One_support_at_a_time_switching_plays_the_tab_sound_and_the_first_companion_then_reads_the_one_support_text()
    {
        // Stage 4 is the last of the five, so both companions have all five supports open.
        C("魏央").bestStateEver = 4;
        C("杨斌").bestStateEver = 4;
        var p = OpenOn("魏央");
        Assert.Equal(MainMenuCharacter.GetPhraseDesc("没有选用支援提示"), p.supportDesc!.Content);
        rig.ClearHeard();
        Squares()[0].Click();
        Assert.Equal(1, rig.Heard("Confirm"));
        Assert.Equal("魏央的支援", Player.support!.itemName);
        Assert.StartsWith(MainMenuCharacter.Highlight + "魏央的支援" + MainMenuCharacter.HighlightEnd, p.supportDesc.Content);
        Assert.Equal(Color.White, p.supportFace!.Color);

        p.HideDetailWindow(false);
        p.ShowDetailWindow(C("杨斌"));
        rig.Fx.Step();
        Squares().First(s => s.mySupport?.itemName == "支援6").Click();
        // The count runs since ClearHeard above, so a single Tab also shows that choosing the very
        // first support played none.
        Assert.Equal(1, rig.Heard("Tab"));
        Assert.Equal("支援6", Player.support!.itemName);

        p.HideDetailWindow(false);
        p.ShowDetailWindow(C("魏央"));
        // The active support now belongs to someone else, so this companion's page names it after
        // the one-support hint and greys the face.
        Assert.Contains("支援6", p.supportDesc.Content);
        Assert.StartsWith(MainMenuCharacter.GetPhraseDesc("只能选用一种支援提示"), p.supportDesc.Content);
        Assert.Equal(MainMenuCharacter.Grey, p.supportFace.Color);
    }

    [Fact]
    public void Clicking_the_active_support_again_removes_it()
    {
        // Even stage 0 opens the first square, which is the one clicked here.
        C("魏央").bestStateEver = 0;
        var p = OpenOn("魏央");
        Squares()[0].Click();
        // The corner takes its colour during a frame, so a step is needed before reading it.
        rig.Fx.Step();
        Assert.Equal(Color.White, Squares()[0].corner!.Color);
        rig.ClearHeard();
        Squares()[0].Click();
        rig.Fx.Step();
        Assert.Null(Player.support);
        Assert.Equal(1, rig.Heard("Cancel"));
        Assert.Equal(Color.Clear, Squares()[0].corner!.Color);
        Assert.Equal(MainMenuCharacter.GetPhraseDesc("没有选用支援提示"), p.supportDesc!.Content);
    }

    [Fact]
    public void A_companion_in_the_party_leaves_after_the_confirmation_and_asking_again_says_it_is_not_in_the_party()
    {
        var wei = C("魏央");
        wei.SetSituation(ItemCharacter.InParty, false);
        // Being in the party is not enough to leave; this flag alone makes the first confirmation
        // fail.
        wei.canLeave = false;
        var p = OpenOn("魏央");
        p.ClickLeaveButton();
        // The question fades in and takes no clicks until it is done, hence the 0.3 s before each
        // confirmation.
        Assert.False(p.menuAsk!.Interactable);
        rig.Fx.RunFor(0.3f);
        Assert.True(p.menuAsk.Interactable);
        Assert.True(p.askYes!.ActiveSelf);
        rig.ClearHeard();
        p.ConfirmLeave();
        Assert.Equal(1, rig.Heard("Banned"));
        Assert.EndsWith(MainMenuCharacter.GetPhraseDesc("暂时不能离队"), p.askOrHintText!.Content);
        // The refusal leaves the companion where it was and turns the question into a hint that
        // can be dismissed.
        Assert.True(wei.IsInParty);
        Assert.True(p.cancelAskTrigger!.ActiveSelf);

        wei.canLeave = true;
        // The question has to be closed and asked again; the second time the flag allows the
        // leave.
        p.CancelAskLeave();
        rig.Fx.RunFor(0.3f);
        Assert.False(p.menuAsk.GameObject.ActiveSelf);
        p.ClickLeaveButton();
        rig.Fx.RunFor(0.3f);
        p.ConfirmLeave();
        Assert.True(wei.IsLeave);
        Assert.Equal(Color.White, p.situationText!.Color);
        Assert.Equal(wei.SituationTranslated, p.situationText.Content);
        p.CancelAskLeave();
        rig.Fx.RunFor(0.3f);
        p.ClickLeaveButton();
        rig.Fx.RunFor(0.3f);
        // Third round: the companion has already left, so confirming just reports that.
        p.ConfirmLeave();
        Assert.EndsWith(MainMenuCharacter.GetPhraseDesc("目前不在队伍中"), p.askOrHintText.Content);
    }

    [Fact]
    public void A_right_click_closes_the_detail_then_backs_out_of_the_panel()
    {
        var p = OpenOn("杨斌");
        var m = MainMenu.InScene()!;
        rig.RightClick();
        Assert.False(p.detailWindow!.ActiveSelf);
        Assert.True(p.choiceWindow!.ActiveSelf);
        rig.RightClick();
        // The panel slides shut over time, and the menu's index goes back to -1 once no panel is
        // open.
        rig.Fx.RunFor(0.35f);
        Assert.Equal(-1, m.index);
    }
}
