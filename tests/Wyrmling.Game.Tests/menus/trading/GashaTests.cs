/*
 * Tests the capsule machine and the toy shelf by calling their own methods, with no story driving
 * them. Machine and Shelf build a screen from the rig's toy list and step once, after which the
 * tests move game time on by hand and check sounds, animations and gifts at their moments. The
 * machine reports a duplicate through a flowchart variable, and the shelf reports its closing
 * through a broadcast; both are read back from the fixture's bridge.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using static Wyrmling.Game.Tests.Menus.Trading.TradingRig;

namespace Wyrmling.Game.Tests.Menus.Trading;

/// <summary>The capsule machine's turn and screen operations, and the toy shelf's pages, silhouettes and closing.</summary>
public sealed class GashaTests : IDisposable
{
    private readonly TradingRig rig = new();

    /// <summary>
    /// Puts an object with the flowchart's name in place, the name under which the duplicate
    /// variable is looked up.
    /// </summary>
    public GashaTests() => new GameObject(Player.FlowchartObject);

    public void Dispose() => rig.Dispose();

    private GashaMachineCanvas Machine()
    {
        var m = GashaScreens.BuildMachine(Toys.Take(GashaMachineCanvas.ToysDrawn).ToArray());
        rig.Step();
        return m;
    }

    /// <summary>
    /// Null means that the machine has not answered yet, which has to be told apart from an answer
    /// of false.
    /// </summary>
    private object? Duplicated => rig.Fx.Bridge.Variables.TryGetValue((Player.FlowchartObject, GashaMachineCanvas.DuplicatedVariable), out var v) ? v : null;

    /// <summary>
    /// The cost is 200 and the purse stops at zero: 500 leaves 300 and 200 leaves 0. With 150 the
    /// machine still turns and the purse is emptied, so the turn itself does not refuse for lack of
    /// money.
    /// </summary>
    [Theory]
    [InlineData(500, false, 300)]
    [InlineData(150, false, 0)]
    [InlineData(200, true, 0)]
    public void A_turn_takes_the_cost_at_once_and_gives_the_toy_8_s_later_or_a_duplicate_capsule_for_one_held(int money, bool holdAll, int left)
    {
        // Holding them all makes a duplicate certain, whichever toy is drawn.
        if (holdAll) foreach (var toy in Toys) Player.GainItem(toy, 1, ItemType.Important, false);
        Player.TulpaCash = money;
        var m = Machine();
        m.ShowGashaMachineCanvas();
        m.TurnGashaMachine();
        Assert.Equal(left, Player.tulpaCash);
        Assert.Contains(m.machine!.AnimationName, GashaMachineCanvas.MachineAnimations);
        Assert.Equal(1, rig.Heard("GashaMachine"));
        // The waits add up: the capsule rolls by 2.05 seconds, its second sound has come by 4.05,
        // the toy is chosen by 6.05, nothing is given at 7.85, and the gift is there at 8.05.
        rig.Fx.Host.RunForGameTime(2.05f);
        Assert.Contains(m.capsule!.AnimationName, GashaMachineCanvas.CapsuleAnimations);
        Assert.Equal(1, rig.Heard("GashaRoll"));
        rig.Fx.Host.RunForGameTime(2f);
        Assert.Equal(1, rig.Heard("GashaCapsule"));
        rig.Fx.Host.RunForGameTime(2f);
        // The drawn toy's picture comes up; nothing is given yet.
        Assert.InRange(m.resultNum, 0, GashaMachineCanvas.ToysDrawn - 1);
        string drawn = m.resultNames[m.resultNum];
        Assert.Equal(holdAll ? 1 : 0, Player.ItemNumOf(drawn));
        rig.Fx.Host.RunForGameTime(1.8f);
        Assert.Null(Duplicated);
        Assert.Equal(Color.White, m.resultToys[m.resultNum]!.Color);
        rig.Fx.Host.RunForGameTime(0.2f);
        Assert.Equal(holdAll, Duplicated);
        // One in both cases: either just given, or held before and not added to.
        Assert.Equal(1, Player.ItemNumOf(drawn));
        Assert.Equal(holdAll ? 1 : 0, Player.ItemNumOf(Duplicate));
        Assert.Equal(holdAll ? 1 : 0, rig.Heard("GashaBad"));
        Assert.Equal(holdAll ? 0 : 1, rig.Heard("GashaGood"));
        Assert.Equal(left, Player.tulpaCash);

        m.HideResultToy();
        rig.Fx.Host.RunForGameTime(1.05f);
        Assert.Equal(Color.Clear, m.resultToys[m.resultNum]!.Color);
    }

    [Fact]
    public void Every_one_of_the_nine_toys_can_come_up_and_no_other()
    {
        var m = Machine();
        var seen = new HashSet<int>();
        // With even odds, a given toy would be missing from 400 draws about once in 10^20 runs, so
        // a gap points to the drawing and not to chance.
        for (int i = 0; i < 400; i++)
        {
            m.RandomToyResultAndShow();
            seen.Add(m.resultNum);
        }
        Assert.Equal(Enumerable.Range(0, GashaMachineCanvas.ToysDrawn), seen.Order());
    }

    /// <summary>
    /// Two things are at work: the group's alpha, which switches at once, and the colours of the
    /// parts, which fade over about a second. Showing sets the alpha to 1 first and then fades the
    /// parts in.
    /// </summary>
    [Fact]
    public void The_machine_fades_in_gives_way_to_the_price_notice_and_hides()
    {
        var m = Machine();
        var group = m.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.Clear, m.skeleton!.Color);
        m.ShowGashaMachineCanvas();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal("200", m.price!.Content);
        // The price text is filled in on showing but stays clear until the notice comes up.
        Assert.Equal(Color.Clear, m.price.Color);
        Assert.All(m.resultToys, t => Assert.Equal(Color.Clear, t!.Color));
        rig.Fx.Host.RunForGameTime(1.05f);
        Assert.Equal(Color.White, m.skeleton.Color);
        Assert.False(m.isHidingOrShowing);

        m.ShowPaper();
        rig.Fx.Host.RunForGameTime(1.05f);
        Assert.Equal(Color.Clear, m.skeleton.Color);
        Assert.Equal(Color.White, m.paper!.Color);
        Assert.Equal(Color.Black, m.price.Color);
        m.HidePaper();
        rig.Fx.Host.RunForGameTime(1.05f);
        Assert.Equal(Color.White, m.skeleton.Color);
        Assert.Equal(Color.Clear, m.paper.Color);

        m.HideGashaMachineCanvas();
        // Hiding runs the other way round: the group stays at 1 while the parts fade, and drops to
        // 0 only after about a second. Dropped sooner, it would cut the fade off.
        rig.Fx.Host.RunForGameTime(0.9f);
        Assert.Equal(1f, group.Alpha);
        rig.Fx.Host.RunForGameTime(0.2f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.Clear, m.skeleton.Color);
    }

    /// <summary>
    /// The slots follow the order of the rig's toys, so items[8] shows Toys[8]. The list is taken
    /// once and is still used after page changes.
    /// </summary>
    private (GashaponShelf shelf, List<GashaponItem> items) Shelf()
    {
        var shelf = GashaScreens.BuildShelf(Toys);
        rig.Step();
        var items = shelf.page1Items.Select(g => g!.GetComponent<GashaponItem>()!).ToList();
        return (shelf, items);
    }

    [Fact]
    public void The_shelf_shows_held_toys_in_colour_with_their_bonus_and_the_rest_as_silhouettes()
    {
        // Toys are gained before the shelf is built, because a later gain shows only after a page
        // change. Toys[8] has a bonus, Toys[0] has none, and Toys[3] is left out to give a
        // silhouette.
        Player.GainItem(Toys[8], 1, ItemType.Important, false);
        Player.GainItem(Toys[0], 1, ItemType.Important, false);
        var (shelf, items) = Shelf();
        Assert.False(shelf.GameObject.ActiveSelf);
        Assert.Equal("1 / 3", shelf.pageNum!.Content);
        Assert.Equal(Toys.Length, items.Count);
        // ActiveSelf is an object's own switch, so the slots count as active although the shelf
        // above them is off.
        Assert.All(items, i => Assert.True(i.GameObject.ActiveSelf));

        var rare = items[8];
        Assert.Equal(Color.White, rare.GetComponent<Image>()!.Color);
        Assert.Same(rare.shinyEffect, rare.GetComponent<Image>()!.Material);
        Assert.False(rare.questionMark!.ActiveSelf);
        // One line: of ATK +3 and PDF +5 the last shows.
        Assert.Equal("幻防", rare.statsName!.Content);
        Assert.Equal("+5", rare.statsNum!.Content);

        var plain = items[0];
        Assert.Equal(Color.White, plain.GetComponent<Image>()!.Color);
        Assert.Null(plain.GetComponent<Image>()!.Material);
        Assert.False(plain.hasStatsUp);

        var missing = items[3];
        Assert.Equal(GashaponItem.Silhouette, missing.GetComponent<Image>()!.Color);
        Assert.True(missing.questionMark!.ActiveSelf);

        shelf.ShowGashaShelf();
        rig.Fx.Host.RunForGameTime(1.05f);
        rig.Step();
        // The window opens only for a toy that is held and has a bonus; the plain one and the
        // missing one ignore the same call.
        rare.ShowStatsWindow();
        Assert.True(rare.statsWindow!.ActiveSelf);
        rare.HideStatsWindow();
        plain.ShowStatsWindow();
        missing.ShowStatsWindow();
        Assert.False(plain.statsWindow!.ActiveSelf);
        Assert.False(missing.statsWindow!.ActiveSelf);
    }

    [Fact]
    public void A_toy_gained_shows_only_after_a_page_change_and_the_arrows_cycle_three_pages()
    {
        var (shelf, items) = Shelf();
        shelf.ShowGashaShelf();
        rig.Fx.Host.RunForGameTime(1.05f);
        Player.GainItem(Toys[2], 1, ItemType.Important, false);
        // Showing the shelf again does not read the items anew, so the toy just gained is still a
        // silhouette.
        shelf.ShowGashaShelf();
        rig.Fx.Host.RunForGameTime(1.05f);
        Assert.Equal(GashaponItem.Silhouette, items[2].GetComponent<Image>()!.Color);

        var pages = new List<int>();
        // Left from page 1 wraps to 3, and right from page 3 wraps to 1. The six clicks end on
        // page 1 again, where the gained toy can be looked at.
        foreach (var right in new[] { false, false, false, true, true, true })
        {
            if (right) shelf.ClickRightArrow();
            else shelf.ClickLeftArrow();
            pages.Add(shelf.pageIndex);
        }
        Assert.Equal(new[] { 3, 2, 1, 2, 3, 1 }, pages);
        Assert.Equal(6, rig.Heard("Tab"));
        Assert.Equal(Color.White, items[2].GetComponent<Image>()!.Color);
        shelf.ClickRightArrow();
        Assert.Equal("2 / 3", shelf.pageNum!.Content);
        // Page 2 switches the first page's slots off instead of showing them as silhouettes.
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void Escape_closes_the_shelf_only_while_fully_shown_and_it_then_tells_the_flowcharts()
    {
        var (shelf, _) = Shelf();
        shelf.ShowGashaShelf();
        // Half a second is about the middle of the fade. Escape is dropped there, not kept for
        // later: once the fade is over the shelf is still fully shown and no Cancel was heard.
        rig.Fx.Host.RunForGameTime(0.5f);
        rig.Fx.Host.Input.Press(rig.Fx.Host.Frame + 1, Key.Escape);
        rig.Step(2);
        rig.Fx.Host.RunForGameTime(0.6f);
        Assert.Equal(1f, shelf.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0, rig.Heard("Cancel"));

        // A held right button followed by Escape still gives one Cancel sound, so the closing
        // starts just once.
        rig.Fx.Host.Input.HoldButton(rig.Fx.Host.Frame + 1, MouseButton.Right);
        rig.Step(2);
        rig.Fx.Host.Input.Press(rig.Fx.Host.Frame + 1, Key.Escape);
        rig.Step(2);
        Assert.Equal(1, rig.Heard("Cancel"));
        // The flowcharts are not told when closing begins but after the fade, once the shelf is
        // off; told sooner, a story would go on behind a shelf still in view.
        Assert.Empty(rig.Fx.Bridge.Broadcasts);
        rig.Fx.Host.RunForGameTime(1.05f);
        Assert.False(shelf.GameObject.ActiveSelf);
        Assert.Equal(new[] { GashaponShelf.CloseMessage }, rig.Fx.Bridge.Broadcasts);
    }
}
