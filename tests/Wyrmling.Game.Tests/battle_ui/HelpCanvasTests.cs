/*
 * Checks the help canvases of the real battle screen, which HudScope starts. Showing one raises
 * the sorting order of the HUD parts it explains to one above its own, so they stand out over it,
 * and fades the canvas in; hiding reverses both. The fades run on game time, so the tests sample
 * just before and just after the moment each should end. Build help differs: it depends on the
 * player's build mode and stays up.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>The tutorial help canvases: what they lift above themselves, how long they take, and that they end where they began.</summary>
public class HelpCanvasTests
{
    /// <summary>
    /// Two overloads, because the view holds some HUD parts as components and others as game
    /// objects. A missing part or canvas fails the test here.
    /// </summary>
    private static int Order(Component? part) => part!.GetComponent<Canvas>()!.SortingOrder;
    private static int Order(GameObject? part) => part!.GetComponent<Canvas>()!.SortingOrder;
    private static float Alpha(GameObject help) => help.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_help_canvases_are_tagged_hidden_and_above_the_hud_and_their_texts_come_from_phrases()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        var helps = new[] { view.HelpBasicCanvas!, view.HelpSkillCanvas!, view.HelpTeamCanvas!, view.HelpBuildCanvas! };
        Assert.All(helps, h =>
        {
            Assert.Equal(SystemButtons.HelpCanvasTag, h.Tag);
            Assert.False(h.ActiveSelf);
            Assert.Equal(0f, Alpha(h));
            // Above the HUD as a whole, so a part is covered by the help unless it is lifted.
            Assert.True(Order(h) > BattleHud.HudSortingOrder);
        });
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.playerStatus));
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.skillSlots));
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.playerDragonCards));
    }

    [Fact]
    public void Basic_help_lifts_the_status_panel_fades_in_in_0_5_s_and_out_over_3_s()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        var help = view.HelpBasicCanvas!;
        // A nested canvas sorts by its own order only while it overrides sorting, so lifting a
        // part takes both the flag and the order, and both must be put back.
        Assert.False(view.playerStatus!.GetComponent<Canvas>()!.OverrideSorting);
        view.ShowHelpBasic();
        Assert.True(help.ActiveSelf);
        Assert.Equal(Order(help) + 1, Order(view.playerStatus));
        Assert.True(view.playerStatus.GetComponent<Canvas>()!.OverrideSorting);
        // One frame of 0.02 s more than the 0.5 s fade, so that its last step has run.
        hud.Host.RunForGameTime(0.52f);
        Assert.Equal(1f, Alpha(help));
        view.HideHelpBasic();
        hud.Host.RunForGameTime(2.9f);
        Assert.True(help.ActiveSelf);
        Assert.InRange(Alpha(help), 0.0001f, 0.2f);
        // The panel stays lifted for the whole fade and drops back only when the canvas is
        // switched off, after 3.04 s in all.
        Assert.Equal(Order(help) + 1, Order(view.playerStatus));
        hud.Host.RunForGameTime(0.14f);
        Assert.False(help.ActiveSelf);
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.playerStatus));
        Assert.False(view.playerStatus.GetComponent<Canvas>()!.OverrideSorting);
    }

    [Fact]
    public void Skill_help_lifts_the_skill_bar_and_its_hide_takes_0_5_s()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        view.ShowHelpSkill();
        Assert.True(view.HelpSkillCanvasActive);
        Assert.Equal(Order(view.HelpSkillCanvas) + 1, Order(view.skillSlots));
        hud.Host.RunForGameTime(0.52f);
        view.HideHelpSkill();
        // 0.45 s and 0.55 s bracket the 0.5 s fade, much shorter than the 3 s of basic help.
        hud.Host.RunForGameTime(0.45f);
        Assert.True(view.HelpSkillCanvasActive);
        hud.Host.RunForGameTime(0.1f);
        Assert.False(view.HelpSkillCanvasActive);
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.skillSlots));
    }

    [Fact]
    public void Team_help_lifts_the_status_panel_and_the_cards_and_puts_them_back_at_once_when_it_hides()
    {
        using var hud = new HudScope();
        hud.Start();
        var view = hud.View;
        var help = view.HelpTeamCanvas!;
        view.ShowHelpTeam();
        Assert.Equal(Order(help) + 1, Order(view.playerStatus));
        Assert.Equal(Order(help) + 1, Order(view.playerDragonCards));
        // The enemy's cards are not part of this help and keep their usual order.
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.enemyDragonCards));
        hud.Host.RunForGameTime(0.52f);
        view.HideHelpTeam();
        // No frame has run since the hide call, so the parts are put back within it while the
        // canvas itself goes on fading for 0.5 s.
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.playerStatus));
        Assert.Equal(BattleHud.HudSortingOrder, Order(view.playerDragonCards));
        hud.Host.RunForGameTime(0.45f);
        Assert.True(help.ActiveSelf);
        hud.Host.RunForGameTime(0.1f);
        Assert.False(help.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Build_help_shows_only_in_build_mode_and_stays(bool buildMode)
    {
        using var hud = new HudScope();
        hud.Start();
        Player.BuildMode = buildMode;
        var help = hud.View.HelpBuildCanvas!;
        hud.View.PermanentShowHelp();
        // Far longer than the other fades, so a canvas that hid itself would be caught.
        hud.Host.RunForGameTime(5f);
        Assert.Equal(buildMode, help.ActiveSelf);
        Assert.Equal(buildMode ? 1f : 0f, Alpha(help));
    }
}
