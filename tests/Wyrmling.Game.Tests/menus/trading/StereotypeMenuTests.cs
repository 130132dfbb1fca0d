/*
 * Drives StereotypeMenu through its equip, compose and resolve tabs and checks the cards,
 * materials and creature stats that each action moves. The constructor puts two creatures in the
 * team and one in the box, and the tests then add cards, materials or recipes before Open builds
 * the menu. Equipping goes from a slot click to the chooser and then to a card of the bag.
 * Composing and resolving go from a list row to its material squares and then to a confirm button.
 * Expected numbers come from the recipes and stat changes that TradingRig registers, so changing
 * those changes the results here.
 */
using ItemSystem;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;
using static Wyrmling.Game.Tests.Menus.Trading.TradingRig;

namespace Wyrmling.Game.Tests.Menus.Trading;

/// <summary>The persona-card menu: slots and the chooser's filters, composing with the trader's extra cost, resolving.</summary>
public sealed class StereotypeMenuTests : IDisposable
{
    private readonly TradingRig rig = new();
    /// <summary>
    /// The type is written with its namespace because, inside these namespaces, the bare name
    /// Wyrmling means the root namespace.
    /// </summary>
    private readonly PlayerInformation.Wyrmling first, second;

    /// <summary>
    /// The rig is a field initializer, so its item lists are in place before the creatures are made
    /// and handed to the static Player state.
    /// </summary>
    public StereotypeMenuTests()
    {
        first = StateFixture.Creature(1);
        second = StateFixture.Creature(2);
        Player.team.AddDragon(first);
        Player.team.AddDragon(second);
        Player.boxDragons.Add(StateFixture.Creature(3));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Bag and recipe list should be filled before this call. It resets the selection and tab,
    /// shows the menu and lets 0.3 seconds pass before a tab is clicked. The sounds are cleared
    /// last, so counts in the tests start after opening and don't include the tab change.
    /// </summary>
    private StereotypeMenu Open(int tab = StereotypeMenu.Equip)
    {
        var menu = StereotypeMenu.CreateInScene();
        menu.GameObject.SetActive(true);
        menu.SelectedDragon = null;
        menu.Index = StereotypeMenu.Equip;
        menu.ShowWholeMenu();
        rig.RunFor(0.3f);
        if (tab != StereotypeMenu.Equip) menu.ClickTab(tab);
        rig.Step();
        rig.ClearHeard();
        return menu;
    }

    private List<StereotypeLine> ListRows => rig.Tagged<StereotypeLine>(StereotypeMenu.ComposeLineTag);
    private List<MaterialSquare> Squares => rig.Tagged<MaterialSquare>(StereotypeMenu.MaterialSquareTag);
    private List<string> Chooser => rig.Tagged<StereotypeLineLong>(StereotypeMenu.LineLongTag).Select(l => l.myItemStructure!.itemName).ToList();

    [Fact]
    public void Opening_selects_the_first_team_creature_on_the_equip_tab_with_the_creature_list_shown()
    {
        var menu = Open();
        Assert.Same(first, menu.SelectedDragon);
        Assert.True(menu.chooseDragonCell!.ActiveSelf);
        Assert.False(menu.IsChoosingStereotype);
        Assert.True(menu.hint!.ActiveSelf);
        Assert.Equal(-1, menu.SelectedStereotypeIndex);
        var squares = rig.Tagged<StereotypeDragonSquare>(StereotypeMenu.DragonSquareTag);
        // Two creatures from the team and one from the box.
        Assert.Equal(3, squares.Count);
        Assert.Equal(new[] { "空", "空", "空" }, menu.stereotypeLines.Select(l => l!.stereotypeName!.Content));
        Assert.Equal("Lv. " + first.level, menu.detailDragonLevel!.Content);
        // The tints are read one step later: white marks the selected creature, grey the others.
        rig.Step();
        Assert.Equal(Color.White, squares[0].dragonPic!.Color);
        Assert.Equal(StereotypeDragonSquare.Grey, squares[1].dragonPic!.Color);

        // The first click selects the second creature and confirms; the repeat hits the one
        // already selected and is refused.
        squares[1].ClickSquare();
        squares[1].ClickSquare();
        Assert.Same(second, menu.SelectedDragon);
        Assert.Equal(1, rig.Heard("Confirm"));
        Assert.Equal(1, rig.Heard("Banned"));
    }

    /// <summary>
    /// A numbered filter is an index into the stat arrays and passes a card that changes that stat
    /// in either direction, by rate or by flat amount. For index 2, Knight adds 5 while its rates
    /// are all 1, and Bulwark has rate 0.8, so both are listed. Fox has 1.2 at index 0. Plain
    /// changes nothing and appears only under NoChange and AllCards. Iron is a material and is left
    /// out under each filter.
    /// </summary>
    [Theory]
    [InlineData(StereotypeMenu.AllCards, new[] { Fox, Knight, Plain, Bulwark })]
    [InlineData(0, new[] { Fox })]
    [InlineData(2, new[] { Knight, Bulwark })]
    [InlineData(4, new string[0])]
    [InlineData(StereotypeMenu.NoChange, new[] { Plain })]
    public void The_chooser_lists_the_cards_of_the_bag_that_pass_its_filter(int filter, string[] listed)
    {
        foreach (var card in new[] { Fox, Knight, Plain, Bulwark }) Player.GainItem(card, 2, ItemType.Stereotype, false);
        Player.GainItem(Iron, 5, ItemType.Material, false);
        var menu = Open();
        menu.stereotypeLines[0]!.ClickSquare();
        Assert.True(menu.IsChoosingStereotype);
        Assert.False(menu.chooseDragonCell!.ActiveSelf);
        Assert.True(menu.completeButton!.ActiveSelf);
        Assert.True(menu.unequipButtonGrey!.ActiveSelf);
        // AllCards is the filter the chooser opens with, so clicking it here would already be
        // refused. The click at the end relies on the same rule for each filter.
        if (filter != StereotypeMenu.AllCards) menu.ClickFilter(filter);
        Assert.Equal(listed, Chooser);
        Assert.Equal(StereotypeMenu.FilterPosition(filter), menu.filterBackground!.AnchoredPosition);
        rig.ClearHeard();
        menu.ClickFilter(filter);
        Assert.Equal(1, rig.Heard("Banned"));
    }

    [Fact]
    public void Equipping_takes_a_card_from_the_bag_swaps_back_a_different_one_and_refuses_the_same_one()
    {
        Player.GainItem(Fox, 2, ItemType.Stereotype, false);
        Player.GainItem(Knight, 1, ItemType.Stereotype, false);
        var menu = Open();
        // Taken before equipping, because the card's rate of 1.2 on stat 0 is applied to the
        // creature's stats at once.
        int mhp = first.stats[0];
        menu.stereotypeLines[1]!.ClickSquare();
        var fox = Player.items.Single(s => s.itemName == Fox);
        menu.ClickLineLong(fox);
        Assert.Equal(Fox, first.stereotypes[1]!.itemName);
        Assert.Equal(1, Player.ItemNumOf(Fox));
        Assert.True(first.stats[0] > mhp);
        Assert.Equal(first.stats[0].ToString(), menu.statTexts[0]!.Content);
        Assert.Equal(Fox, menu.stereotypeLines[1]!.stereotypeName!.Content);

        // The same card again: refused, nothing moves.
        menu.ClickLineLong(Player.items.Single(s => s.itemName == Fox));
        Assert.Equal(1, Player.ItemNumOf(Fox));
        Assert.Equal(1, rig.Heard("Banned"));

        // A different card: the worn one goes back to the bag.
        menu.ClickLineLong(Player.items.Single(s => s.itemName == Knight));
        Assert.Equal(Knight, first.stereotypes[1]!.itemName);
        // One Fox stayed in the bag and the worn one came back, which makes 2. The only Knight is
        // now worn, so the chooser no longer lists it.
        Assert.Equal(2, Player.ItemNumOf(Fox));
        Assert.Equal(0, Player.ItemNumOf(Knight));
        Assert.Equal(new[] { Fox }, Chooser);
        Assert.True(menu.unequipButton!.ActiveSelf);

        menu.ClickUnequip();
        Assert.Null(first.stereotypes[1]);
        Assert.Equal(1, Player.ItemNumOf(Knight));
        Assert.Equal(new[] { Fox, Knight }, Chooser);
        Assert.True(menu.unequipButtonGrey!.ActiveSelf);
        menu.ClickUnequip();
        // The sounds aren't cleared on the way: one refusal is the repeated Fox, the other is
        // taking a card from a slot that is already empty.
        Assert.Equal(2, rig.Heard("Banned"));
    }

    [Fact]
    public void Escape_closes_the_chooser_first_and_the_menu_after()
    {
        var menu = Open();
        menu.stereotypeLines[2]!.ClickSquare();
        // The key is set for the next frame, so the two steps run through that frame and the one
        // after it.
        rig.Fx.Host.Input.Press(rig.Fx.Host.Frame + 1, Key.Escape);
        rig.Step(2);
        Assert.False(menu.IsChoosingStereotype);
        Assert.True(menu.chooseDragonCell!.ActiveSelf);
        Assert.Equal(-1, menu.SelectedStereotypeIndex);
        // Full opacity shows that the first Escape was used up by the chooser and didn't also
        // start closing the menu.
        Assert.Equal(1f, menu.GetComponent<CanvasGroup>()!.Alpha);
        rig.Fx.Host.Input.Press(rig.Fx.Host.Frame + 1, Key.Escape);
        rig.Step(2);
        // The menu fades out over time, so alpha 0 and the lifted mask are checked only after 0.3
        // seconds.
        rig.RunFor(0.3f);
        Assert.False(menu.frozenMask!.GameObject.ActiveSelf);
        Assert.Equal(0f, menu.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(2, rig.Heard("Cancel"));
    }

    /// <summary>
    /// Plain needs 3 Iron, and the extra is added to each material. With extra 1 the need is 4, so
    /// holding 3 shows "3/4" and is refused, while 4 is just enough. With extra 0, 3 suffice.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "3/4", false)]
    [InlineData(1, 4, "4/4", true)]
    [InlineData(0, 3, "3/3", true)]
    public void Composing_needs_each_material_plus_the_trader_extra(int extra, int held, string shown, bool enough)
    {
        NPC.StereotypeList.Clear();
        NPC.AddStereotype(Fox);
        NPC.AddStereotype(Plain);
        Player.GainItem(Iron, held, ItemType.Material, false);
        var menu = Open(StereotypeMenu.Compose);
        Player.AdditionalMaterialCost = extra;
        // The extra cost is set after the menu is open, so the tab is refreshed before its rows
        // are read.
        menu.RefreshTab(true);
        rig.Step();
        var plain = ListRows.Single(r => r.Stereotype!.itemName == Plain);
        Assert.Equal(!enough, plain.notEnoughText!.GameObject.ActiveSelf);
        // Fox also needs Copper and Glass, which the player never gets here, so it stays short in
        // each case.
        Assert.True(ListRows.Single(r => r.Stereotype!.itemName == Fox).notEnoughText!.GameObject.ActiveSelf);
        Assert.True(menu.composeHint!.ActiveSelf);
        plain.ClickSquareInComposeOrResolve();
        var square = Assert.Single(Squares);
        Assert.Equal(shown, square.num!.Content);
        Assert.Equal(enough ? Color.White : ShopMenu.Warning, square.num.Color);
        Assert.Equal(enough, menu.confirmComposeButton!.ActiveSelf);
        Assert.Equal(!enough, menu.confirmComposeButtonGrey!.ActiveSelf);

        rig.ClearHeard();
        menu.ClickConfirmCompose();
        Assert.Equal(enough ? 1 : 0, Player.ItemNumOf(Plain));
        Assert.Equal(enough ? held - 3 - extra : held, Player.ItemNumOf(Iron));
        Assert.Equal(enough ? 0 : 1, rig.Heard("Banned"));
        Assert.Equal(enough ? 1 : 0, rig.Heard("Craft"));
        if (!enough) return;
        rig.Step();
        Assert.Equal("当前持有：1", menu.stereotypeNumCompose!.Content);
        // Both successful cases use up all the Iron (4 - 3 - 1 and 3 - 3 - 0), so the same row
        // must now be marked as short.
        Assert.True(ListRows.Single(r => r.Stereotype!.itemName == Plain).notEnoughText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Both recipes ask for 1, 3 and 4. Half rounded up turns these into 1, 2 and 2. Star is
    /// limited, so Knight gives back all 4 of it.
    /// </summary>
    [Theory]
    [InlineData(Fox, new[] { Iron, Copper, Glass }, new[] { 1, 2, 2 })]
    [InlineData(Knight, new[] { Iron, Copper, Star }, new[] { 1, 2, 4 })]
    public void Resolving_gives_back_half_rounded_up_and_all_of_a_limited_material(string card, string[] materials, int[] returned)
    {
        Player.GainItem(card, 2, ItemType.Stereotype, false);
        Player.GainItem(Bulwark, 1, ItemType.Stereotype, false);
        var menu = Open(StereotypeMenu.Resolve);
        Assert.True(menu.resolveHint!.ActiveSelf);
        Assert.All(ListRows, r => Assert.False(r.notEnoughText!.GameObject.ActiveSelf));
        ListRows.Single(r => r.Stereotype!.itemName == card).ClickSquareInComposeOrResolve();
        // A square reads as held plus returned. None of the materials is held yet, hence the "0+".
        Assert.Equal(returned.Select(n => "0+" + n), Squares.Select(s => s.num!.Content));

        menu.ClickConfirmResolve();
        rig.Step();
        Assert.Equal(returned, materials.Select(Player.ItemNumOf));
        Assert.Equal(1, Player.ItemNumOf(card));
        // One of two resolved: the same card stays chosen, its squares count what is now held.
        Assert.Equal(card, menu.SelectedStereotypeInComposeOrResolve!.itemName);
        Assert.Equal(0, menu.SelectedStereotypeIndex);
        Assert.Equal(returned.Select(n => n + "+" + n), Squares.Select(s => s.num!.Content));

        menu.ClickConfirmResolve();
        rig.Step();
        Assert.Equal(0, Player.ItemNumOf(card));
        // The last copy is gone, so the selection and squares are cleared and the hint returns.
        // Bulwark is left but must not be selected in its place.
        Assert.Equal(-1, menu.SelectedStereotypeIndex);
        Assert.True(menu.resolveHint.ActiveSelf);
        Assert.False(menu.confirmResolveButton!.ActiveSelf);
        Assert.Empty(Squares);
        Assert.Equal(new[] { Bulwark }, ListRows.Select(r => r.Stereotype!.itemName));
        Assert.Equal(2, rig.Heard("Craft"));
    }

    [Fact]
    public void Hovering_a_material_shows_what_it_is_above_the_menu_and_leaving_removes_it()
    {
        NPC.StereotypeList.Clear();
        NPC.AddStereotype(Plain);
        var menu = Open(StereotypeMenu.Compose);
        ListRows.Single().ClickSquareInComposeOrResolve();
        var square = Assert.Single(Squares);
        square.ShowFloatingWindow();
        var window = square.windowShown!;
        Assert.Equal(Iron, window.title!.Content);
        Assert.Same(square.icon!.Transform, window.Transform.Parent);
        // The window hangs under the icon but has its own canvas, whose higher sorting order draws
        // it over the menu.
        Assert.True(window.GetComponent<Canvas>()!.SortingOrder > StereotypeScreen.SortingOrder);
        square.HideFloatingWindow();
        // The destroyed state is checked after a step has passed.
        rig.Step();
        Assert.True(window.GameObject.IsDestroyed);
        Assert.Null(square.windowShown);
    }
}
