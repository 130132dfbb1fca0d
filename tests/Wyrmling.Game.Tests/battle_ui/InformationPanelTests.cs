/*
 * Drives the information panel through keys, mouse and tab clicks in a battle with a real
 * presenter. ThreeAgainstTwo builds that battle, Open slides the panel in, and the tests then read
 * the panel's tabs, its cells and the situation of the battle model. The panel goes from Closed
 * through Sliding to Open and back, and the slides take game time, so a test has to run the clock
 * before it checks an end state. The model is frozen while the panel is open, and what it returns
 * to depends on whether the panel was opened in play or in the pause.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The information panel of a battle built by the real presenter: three player creatures against two.</summary>
public class InformationPanelTests
{
    /// <summary>
    /// The rig brings one creature for each side and this adds two and one more. They join in
    /// beforeLoad so that the teams are complete when the battle is loaded and the presenter builds
    /// its panel.
    /// </summary>
    private static ControlRig ThreeAgainstTwo()
    {
        var rig = new ControlRig(presenter: true);
        rig.Start(beforeLoad: () =>
        {
            Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1200));
            Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1300));
            Enemy.Team.AddDragon(BattleScope.NewCreature(BattleScope.WildSpecies, 900));
        });
        // The button fades in with the other buttons when the battle turns normal.
        rig.Host.RunForGameTime(0.3f);
        return rig;
    }

    private static TeamButton Panel(ControlRig rig) => rig.Presenter.teamButtonScript!;

    private static void RunFor(ControlRig rig, float seconds) => rig.Host.RunForGameTime(seconds);

    /// <summary>
    /// Tab only starts the slide; 0.55 s is enough for it to finish. The assertion stops a test
    /// here if the panel did not open, before later checks fail for a less clear reason.
    /// </summary>
    private static void Open(ControlRig rig)
    {
        rig.Press(Key.Tab);
        RunFor(rig, 0.55f);
        Assert.Equal(TeamButton.Open, Panel(rig).menuState);
    }

    /// <summary>
    /// Six tabs: index 0 is the overview and has no creature, 1 to 3 are the player's team and 4
    /// and 5 the enemy's.
    /// </summary>
    [Fact]
    public void Tabs_count_the_overview_then_both_teams_and_the_keys_wrap_both_ways()
    {
        using var rig = ThreeAgainstTwo();
        var panel = Panel(rig);
        Assert.True(panel.Transform.Parent!.GameObject.ActiveSelf, "shown from story progress 7");
        Open(rig);
        Assert.True(rig.Model.IsFrozen);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, panel.Tabs().Select(t => t.Index));
        Assert.Null(panel.Tabs().First().Dragon);
        Assert.Equal(Player.Team.Dragons.Concat(Enemy.Team.Dragons), panel.Tabs().Skip(1).Select(t => t.Dragon!));

        // Up and W go one tab back, Down and S one forward. From 0, Up wraps to 5 and Down wraps
        // back to 0; the last W wraps from 0 to 5 again.
        var moves = new (Key key, int index)[] { (Key.Up, 5), (Key.Down, 0), (Key.S, 1), (Key.Down, 2), (Key.W, 1), (Key.Up, 0), (Key.W, 5) };
        foreach (var (key, index) in moves)
        {
            rig.Press(key);
            Assert.Equal(index, panel.index);
        }
        // One sound for each move, so opening the panel does not play it.
        Assert.Equal(moves.Length, rig.Heard("Tab"));
        Assert.Equal(panel.dragonInfo, panel.banner!.Sprite);
    }

    /// <summary>
    /// Covers two moments at which Tab must not toggle the panel. During a sequence the press is
    /// refused audibly; during the slide it is dropped.
    /// </summary>
    [Fact]
    public void Tab_during_a_sequence_only_plays_the_refusal_and_a_second_tab_while_sliding_is_ignored()
    {
        using var rig = ThreeAgainstTwo();
        var panel = Panel(rig);
        rig.Model.SetSituationSequencing();
        rig.Press(Key.Tab);
        Assert.Equal(1, rig.Banned);
        Assert.Equal(TeamButton.Closed, panel.menuState);
        rig.Model.SetSituationNormal();
        // Gives the button time to fade back in, since it takes no input before that.
        RunFor(rig, 0.3f);

        rig.Press(Key.Tab);
        Assert.Equal(TeamButton.Sliding, panel.menuState);
        // Had this press counted, the panel would not be open after the usual 0.55 s.
        rig.Press(Key.Tab);
        RunFor(rig, 0.55f);
        Assert.Equal(TeamButton.Open, panel.menuState);
        Assert.Equal(0, panel.index);
    }

    /// <summary>
    /// The trigger remembers that the panel was opened from the pause. On closing, the model is
    /// paused again in the same moment, while the panel is still sliding, and it stays paused
    /// afterwards.
    /// </summary>
    [Fact]
    public void Opened_in_the_pause_the_battle_is_paused_again_as_soon_as_the_close_starts()
    {
        using var rig = ThreeAgainstTwo();
        var panel = Panel(rig);
        rig.Model.SetSituationPaused();
        Open(rig);
        Assert.True(rig.Presenter.teamButtonScript!.GetComponent<TeamTrigger>()!.FromPause);
        rig.Press(Key.Tab);
        Assert.True(rig.Model.IsPaused);
        Assert.Equal(TeamButton.Sliding, panel.menuState);
        RunFor(rig, 0.8f);
        Assert.Equal(TeamButton.Closed, panel.menuState);
        Assert.True(rig.Model.IsPaused);
    }

    /// <summary>
    /// The counterpart of the pause case: the model stays frozen during the slide, so the battle
    /// cannot go on behind a panel that still covers it.
    /// </summary>
    [Fact]
    public void Opened_in_play_the_battle_resumes_only_once_the_panel_has_slid_out()
    {
        using var rig = ThreeAgainstTwo();
        var panel = Panel(rig);
        Open(rig);
        // The press is scheduled for the next frame and two frames are stepped so that the panel
        // has handled it.
        rig.Host.Input.HoldButton(rig.Host.Frame + 1, MouseButton.Right);
        rig.Host.Step(2);
        Assert.Equal(TeamButton.Sliding, panel.menuState);
        RunFor(rig, 0.7f);
        // Still frozen after 0.7 s and normal 0.1 s later, which places the end of the closing
        // slide between the two.
        Assert.True(rig.Model.IsFrozen);
        RunFor(rig, 0.1f);
        Assert.True(rig.Model.IsNormal);
        Assert.Equal(TeamButton.Closed, panel.menuState);
        Assert.Equal(TeamButton.ClosedPosition, panel.background!.AnchoredPosition);
    }

    /// <summary>
    /// The panel recognises a help canvas by its tag. Tab and the right button are both tried while
    /// it exists, and Tab works again once it is destroyed.
    /// </summary>
    [Fact]
    public void A_help_canvas_on_screen_keeps_tab_and_the_right_button_from_opening_the_panel()
    {
        using var rig = ThreeAgainstTwo();
        var help = new GameObject("Help") { Tag = TeamButton.HelpCanvasTag };
        rig.Press(Key.Tab);
        rig.Host.Input.HoldButton(rig.Host.Frame + 1, MouseButton.Right);
        rig.Host.Step(2);
        Assert.Equal(TeamButton.Closed, Panel(rig).menuState);
        GameObject.Destroy(help);
        rig.Host.Step();
        rig.Press(Key.Tab);
        Assert.Equal(TeamButton.Sliding, Panel(rig).menuState);
    }

    /// <summary>
    /// Follows the panel from the overview to a player creature and on to an enemy creature,
    /// checking the number of cells and the height of the scrolled content each time.
    /// </summary>
    [Fact]
    public void The_overview_holds_three_cells_a_player_creature_three_and_an_enemy_creature_two_without_a_trinket()
    {
        using var rig = ThreeAgainstTwo();
        var panel = Panel(rig);
        Open(rig);
        // Evaluated anew at each call, because a change of tab replaces the cells. Destroyed ones
        // are filtered out, as they may still be listed under the content.
        ContentsSetter[] Cells() => panel.content!.Children.Where(c => !c.GameObject.IsDestroyed)
            .Select(c => c.GameObject.GetComponent<ContentsSetter>()!).ToArray();
        Assert.Equal(3, Cells().Length);
        // The states cell comes last and varies in height, so the content height is computed from
        // its DynamicHeight.
        Assert.Equal(TeamButton.StatesCellBase + Cells()[2].DynamicHeight + TeamButton.StatesCellMargin, panel.content!.SizeDelta.Y);
        Assert.Equal(new[] { 0f, -220f, -440f }, Cells().Select(c => ((Engine.Ui.RectTransform)c.Transform).AnchoredPosition.Y));

        // Assigning the Index property switches the tab and refills the content, as a click or key
        // would.
        panel.Index = 1;
        Assert.Equal(3, Cells().Length);
        Assert.Equal(PhraseLookup.Name(PhraseTags.绑定加护), Cells()[1].title!.Content);
        // Status 460, trinket 220 and skills 660 make 1340. An enemy has no trinket cell, so its
        // skills follow at -460 and the height is 1120.
        Assert.Equal(460 + 220 + 660, panel.content.SizeDelta.Y);

        // Three player tabs come before it, so 4 is the first enemy creature.
        panel.Index = 4;
        var cells = Cells();
        Assert.Equal(2, cells.Length);
        Assert.Equal(Enemy.Team.Dragons[0].ItemName, cells[0].title!.Content);
        Assert.Equal(PhraseLookup.Name(PhraseTags.技能一览), cells[1].title!.Content);
        Assert.Equal(-460f, ((Engine.Ui.RectTransform)cells[1].Transform).AnchoredPosition.Y);
        Assert.Equal(460 + 660, panel.content.SizeDelta.Y);
    }

    [Fact]
    public void The_tabs_mark_the_side_the_stance_and_the_active_creature_and_the_chosen_tab_stands_out()
    {
        using var rig = ThreeAgainstTwo();
        // Team position 1 is shown on tab 2, as the overview takes tab 0. The type is set before
        // the panel opens.
        Player.Team.Dragons[1].type = 2;
        var panel = Panel(rig);
        Open(rig);
        var tabs = panel.Tabs().ToArray();
        Assert.False(tabs[0].activeMarkBlue!.GameObject.ActiveSelf);
        Assert.False(tabs[0].dragonHeadMask!.GameObject.ActiveSelf);
        Assert.Equal(InformationTabButton.LitMask, tabs[0].layerMask!.SizeDelta);
        // The chosen tab overrides the sorting, which lets it be drawn apart from its neighbours.
        Assert.True(tabs[0].container!.OverrideSorting);
        Assert.Equal(InformationTabButton.NormalMask, tabs[1].layerMask!.SizeDelta);

        // The first creature of each team is the active one, so the marks are lit on tabs 1 and 4.
        Assert.True(tabs[1].activeMarkBlue!.GameObject.ActiveSelf);
        Assert.False(tabs[2].activeMarkBlue!.GameObject.ActiveSelf);
        Assert.Equal(tabs[1].playerMark, tabs[1].teamMark!.Sprite);
        Assert.Equal(Color.White, tabs[1].dragonHead!.Color);
        // A creature without a type has its name in another place than one with a type mark.
        Assert.Equal(InformationTabButton.NameWithoutType, tabs[1].dragonName!.RectTransform.AnchoredPosition);
        Assert.Equal(InformationTabButton.NameWithType, tabs[2].dragonName!.RectTransform.AnchoredPosition);
        Assert.Equal(tabs[2].typeSprites[2], tabs[2].typeMark!.Sprite);
        Assert.Equal(Color.White, tabs[2].typeMark!.Color);

        Assert.True(tabs[4].activeMarkYellow!.GameObject.ActiveSelf);
        Assert.False(tabs[5].activeMarkYellow!.GameObject.ActiveSelf);
        Assert.Equal(tabs[4].enemyMark, tabs[4].teamMark!.Sprite);
        Assert.Equal(InformationTabButton.EnemyHead, tabs[4].dragonHead!.Color);

        // Choosing a tab must also undo the old choice: tab 3 gets the lit position while tab 0
        // returns to normal and gives up its sorting.
        tabs[3].Click();
        Assert.Equal(3, panel.index);
        Assert.Equal(InformationTabButton.LitHead, tabs[3].dragonHeadMask!.AnchoredPosition);
        Assert.Equal(InformationTabButton.NormalHead, tabs[0].dragonHeadMask!.AnchoredPosition);
        Assert.False(tabs[0].container!.OverrideSorting);
    }

    /// <summary>
    /// Clicks are blocked as soon as hiding starts, but the text needs the 0.3 s to fade. No call
    /// shows the button again; the model's change to normal does it.
    /// </summary>
    [Fact]
    public void The_button_hides_with_a_sequence_and_shows_again_when_the_battle_turns_normal()
    {
        using var rig = ThreeAgainstTwo();
        var panel = Panel(rig);
        Assert.True(panel.CanClick);
        rig.Presenter.HideSystemButtons();
        Assert.False(panel.CanClick);
        RunFor(rig, 0.3f);
        Assert.Equal(Color.Clear, panel.buttonText!.Color);
        rig.Press(Key.Tab);
        Assert.Equal(TeamButton.Closed, panel.menuState);
        rig.Model.SetSituationNormal();
        RunFor(rig, 0.3f);
        Assert.True(panel.CanClick);
        Assert.Equal(Color.White, panel.buttonText.Color);
    }
}
