/*
 * Checks the Items panel: what its tabs list, where trinkets go when put on or taken off, what
 * using an item consumes and how dragging reorders stacks. The constructor gives Player two team
 * creatures and one in the box; a test adds items or trinkets before opening the panel, which
 * builds its squares from them. Clicking a square selects its thing, and ChooseDragon then shows
 * the creatures it can go to. Squares and CreatureSquares search again after a frame, as most
 * actions rebuild the lists.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The Items panel: tabs, trinket order and pins, putting trinkets on and off, item use, reordering by drag.</summary>
public sealed class ItemsPanelTests : IDisposable
{
    private readonly MenuPanelRig rig = new();
    /// <summary>
    /// a and b form the team in this order and boxed waits in the box, so the three cover both
    /// kinds of wearer.
    /// </summary>
    private readonly PlayerInformation.Wyrmling a, b, boxed;

    public ItemsPanelTests()
    {
        a = StateFixture.Creature(1);
        b = StateFixture.Creature(2);
        boxed = StateFixture.Creature(3);
        Player.team.AddDragon(a);
        Player.team.AddDragon(b);
        Player.boxDragons.Add(boxed);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Both names are the same, so it does not matter which language a square shows.
    /// </summary>
    private static ItemTrinket T(string name, bool pinned = false) => new() { itemName = name, itemNameEn = name, itemType = ItemType.Trinket, pinned = pinned };

    private static string[] Names(IEnumerable<ItemTrinket> list) => list.Select(t => t.itemName).ToArray();

    // A frame first, so squares of an earlier rebuild are gone.
    private List<SquareContents> Squares()
    {
        rig.Fx.Step();
        return GameObject.FindGameObjectsWithTag(MainMenuItems.SquareTag).Where(o => !o.IsDestroyed).Select(o => o.GetComponent<SquareContents>()!).ToList();
    }

    private List<TrinketDragonSquare> CreatureSquares()
    {
        rig.Fx.Step();
        return GameObject.FindGameObjectsWithTag(MainMenuItems.CreatureSquareTag).Where(o => !o.IsDestroyed).Select(o => o.GetComponent<TrinketDragonSquare>()!).ToList();
    }

    [Fact]
    public void Trinkets_list_the_teams_first_and_pinning_a_box_creatures_trinket_moves_it_from_group_4_to_2()
    {
        a.trinket = T("甲");
        boxed.trinket = T("箱");
        b.trinket = T("乙", pinned: true);
        Player.trinkets.AddRange(new[] { T("袋一"), T("袋二", pinned: true) });
        // The ordering rule is checked by itself first, then through the squares. Groups: worn in
        // the team, pinned in the bag, worn in the box, plain in the bag.
        Assert.Equal(new[] { "甲", "乙", "袋二", "箱", "袋一" }, Names(TrinketMoves.ItemsTabOrder()));
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        p.ClickTrinkets();
        Assert.Equal(new[] { "甲", "乙", "袋二", "箱", "袋一" }, Squares().Select(s => s.MyTrinket!.itemName));
        // Pinned, 箱 moves ahead of the pinned 袋二 from the bag, but not ahead of the team's two.
        Squares().First(s => s.MyTrinket!.itemName == "箱").ClickPinTrinket();
        Assert.Equal(new[] { "甲", "乙", "箱", "袋二", "袋一" }, Squares().Select(s => s.MyTrinket!.itemName));
        // A team creature's trinket stays first, pinned or not.
        Squares().First(s => s.MyTrinket!.itemName == "乙").ClickPinTrinket();
        Assert.Equal(new[] { "甲", "乙", "箱", "袋二", "袋一" }, Squares().Select(s => s.MyTrinket!.itemName));
        Assert.Null(p.SelectedThing);
    }

    /// <summary>
    /// Second row traced: the bag holds T and 袋 while the target wears O; putting T on takes it out
    /// of the bag and adds O at the end, giving 袋,O. In the first row the box creature gets O in
    /// exchange, so the bag does not change. A dash means that the target wore nothing.
    /// </summary>
    public static IEnumerable<object[]> EquipCases() => new[]
    {
        // who wears T before, whether the target C wears O, expected (C, wearer of O, bag)
        new object[] { "box", true, "T", "box:O", "袋" },
        new object[] { "bag", true, "T", "bag", "袋,O" },
        new object[] { "box", false, "T", "-", "袋" },
        new object[] { "bag", false, "T", "-", "袋" },
    };

    [Theory]
    [MemberData(nameof(EquipCases))]
    public void Putting_a_trinket_on_a_team_creature_keeps_every_trinket_once(string from, bool targetWears, string cAfter, string oAfter, string bag)
    {
        var t = T("T");
        var o = T("O");
        Player.trinkets.Add(T("袋"));
        if (from == "box") boxed.trinket = t;
        else Player.trinkets.Insert(0, t);
        if (targetWears) a.trinket = o;
        // Counted before the move and compared after it, so a trinket lost or doubled on the way
        // is noticed.
        int total = Player.TrinketNum();
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        p.ClickTrinkets();
        Squares().First(s => s.MyTrinket == t).Click();
        p.ChooseDragon();
        // Three creatures, plus the entry for taking off, which is there only when some creature
        // already wears the trinket.
        Assert.Equal(from == "box" ? 4 : 3, CreatureSquares().Count);
        rig.ClearHeard();
        CreatureSquares().First(s => s.myDragon == a).EquipTrinket();
        Assert.Equal(1, rig.Heard("Tab"));
        Assert.Equal(cAfter, a.trinket?.itemName);
        // A question mark would mean that O ended up neither on the box creature nor in the bag,
        // and it matches no row.
        Assert.Equal(oAfter, targetWears ? (boxed.trinket == o ? "box:O" : Player.trinkets.Contains(o) ? "bag" : "?") : "-");
        Assert.Equal(bag, string.Join(",", Player.trinkets.Select(x => x.itemName)));
        Assert.Equal(total, Player.TrinketNum());
        // The choice stays open after putting the trinket on, so the same creature can be clicked
        // again below.
        Assert.True(p.ChoosingDragon);
        Assert.True(t.Equiped);
        // The same creature again: refused.
        CreatureSquares().First(s => s.myDragon == a).EquipTrinket();
        Assert.Equal(1, rig.Heard("Banned"));
    }

    [Fact]
    public void The_take_off_entry_comes_only_with_a_worn_trinket_and_puts_it_at_the_end_of_the_bag()
    {
        var t = T("T");
        b.trinket = t;
        Player.trinkets.Add(T("袋"));
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        p.ClickTrinkets();
        Squares().First(s => s.MyTrinket == t).Click();
        p.ChooseDragon();
        // The entry for taking off is the square without a creature.
        var off = CreatureSquares().Single(s => s.myDragon is null);
        off.EquipTrinket();
        Assert.Null(b.trinket);
        Assert.Equal(new[] { "袋", "T" }, Names(Player.trinkets));
        // Clicked again once the trinket is in the bag: the tab sound and nothing else.
        rig.ClearHeard();
        off.EquipTrinket();
        Assert.Equal(1, rig.Heard("Tab"));
        Assert.Equal(new[] { "袋", "T" }, Names(Player.trinkets));
        p.CancelChoose();
        Squares().First(s => s.MyTrinket!.itemName == "袋").Click();
        p.ChooseDragon();
        // 袋 lies in the bag and nobody wears it, so there is nothing to take off.
        Assert.DoesNotContain(CreatureSquares(), s => s.myDragon is null);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Using_the_last_item_of_a_stack_clears_the_selection_and_one_of_several_keeps_it(int count, bool last)
    {
        Player.GainItem("伤药", count, ItemType.Common, false);
        // Hit points are lowered so that the healing item has something to restore.
        a.Hp = 1;
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        var square = Squares().Single();
        square.Click();
        p.ChooseDragon();
        var cards = GameObject.FindGameObjectsWithTag(MainMenuItems.CardTag).Select(o => o.GetComponent<SingleCard>()!).ToList();
        // There are four cards whatever the team's size; the two behind a and b are empty and
        // refuse an item.
        Assert.Equal(4, cards.Count);
        Assert.Equal(new[] { true, true, false, false }, cards.Select(c => c.myDragon is not null));
        rig.ClearHeard();
        cards[2].UseItem();
        Assert.Equal(1, rig.Heard("Banned"));
        cards[0].UseItem();
        Assert.True(Player.usingItem);
        // A second use while the first animates is refused.
        cards[0].UseItem();
        Assert.Equal(2, rig.Heard("Banned"));
        // Long enough for the use to finish; until then usingItem blocks a further one.
        rig.Fx.RunFor(0.7f);
        Assert.False(Player.usingItem);
        // Three clicks, but one item gone: the empty card and the click during the animation used
        // nothing.
        Assert.Equal(count - 1, Player.ItemNumOf("伤药"));
        if (last)
        {
            Assert.Null(p.SelectedThing);
            Assert.Empty(Squares());
        }
        else
        {
            // With 3 in the stack, 2 remain: the same square stays selected and only its number
            // changes.
            Assert.Same(square, p.SelectedThing);
            Assert.Equal("2", square.num!.Content);
        }
    }

    /// <summary>
    /// Only the two repair items depend on the maze; 伤药 stays usable in both states. The material
    /// checked at the end is refused in each row, laid out or not.
    /// </summary>
    [Theory]
    [InlineData("伤药", false, true)]
    [InlineData(ItemWindowBottom.RepairItem, false, true)]
    [InlineData(ItemWindowBottom.RepairItem, true, false)]
    [InlineData(ItemWindowBottom.MindRepairItem, true, false)]
    [InlineData("伤药", true, true)]
    public void The_repair_items_cannot_be_used_once_the_endless_maze_is_laid_out(string item, bool laidOut, bool usable)
    {
        if (laidOut) Player.InfiniteMazeArray[0] = 3;
        Assert.Equal(usable, ItemWindowBottom.CanUse(new ItemStructure(item, 1, false, (int)ItemType.Common)));
        Assert.False(ItemWindowBottom.CanUse(new ItemStructure("铁片", 1, false, (int)ItemType.Material)));
    }

    [Fact]
    public void A_greyed_use_button_answers_with_the_banned_sound()
    {
        Player.GainItem("铁片", 2, ItemType.Material, false);
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        p.ClickMaterials();
        Squares().Single().Click();
        var bottom = p.itemWindowBottom!;
        // Materials cannot be used, so the button is greyed; the sound method still answers a
        // click on it.
        Assert.False(bottom.useItemButton!.Interactable);
        rig.ClearHeard();
        bottom.PlayUseItemButtonSE();
        Assert.Equal(1, rig.Heard("Banned"));
    }

    [Fact]
    public void Tabs_refuse_the_current_one_and_the_trinket_tab_has_no_stacks()
    {
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        rig.ClearHeard();
        // The panel opens on the common items, so asking for that tab again is refused.
        p.ClickCommonItems();
        Assert.Equal(1, rig.Heard("Banned"));
        p.ClickTrinkets();
        Assert.Equal(1, rig.Heard("Tab"));
        // Emptied first, so the message found below must come from reading ItemsOfThisTab on the
        // trinket tab, which returns nothing and logs.
        Log.Clear();
        Assert.Empty(p.ItemsOfThisTab);
        Assert.Contains(Log.Entries, e => e.Message == MainMenuItems.TrinketTabAskedForStacks);
        // The panel reopens on the tab of the last visit.
        var m = MainMenu.InScene()!;
        m.RightClickThenHideLeftPart();
        rig.Fx.RunFor(0.35f);
        m.ClickChoiceItems();
        Assert.Equal(MainMenuItems.TrinketTab, p.Index);
    }

    [Fact]
    public void Dragging_a_stack_onto_another_swaps_them_onto_itself_rebuilds_and_onto_nothing_keeps_the_selection()
    {
        Player.GainItem("伤药", 1, ItemType.Common, false);
        Player.GainItem("大伤药", 1, ItemType.Common, false);
        Player.GainItem("经验糖", 1, ItemType.Common, false);
        var p = rig.OpenOn<MainMenuItems>(MainMenu.Items);
        // Reads the stacks from Player and not from the squares, so the checks below see the
        // stored order.
        string Order() => string.Join(",", Player.items.Select(s => s.itemName));
        var first = Squares()[0];
        // The drop target is whatever is hovered when the drag ends, so the pointer has to leave
        // the first square and enter the third.
        first.Hover();
        p.BeginDragItem(first);
        first.Exit();
        Squares()[2].Hover();
        p.EndDragItem();
        // First and last trade places and the middle one stays: a swap, not an insertion.
        Assert.Equal("经验糖,大伤药,伤药", Order());

        var keep = Squares()[1];
        keep.Click();
        keep.Hover();
        p.BeginDragItem(keep);
        p.EndDragItem();
        Assert.Equal("经验糖,大伤药,伤药", Order());
        // Dropping a stack on itself keeps the order, but the squares are rebuilt and the
        // selection is lost with them.
        Assert.Null(p.SelectedThing);

        var selected = Squares()[0];
        selected.Click();
        var dragged = Squares()[1];
        p.BeginDragItem(dragged);
        // No hovered square means a drop on nothing: no swap and no rebuild, so the selection
        // survives.
        p.HoveredThing = null;
        p.EndDragItem();
        Assert.Equal("经验糖,大伤药,伤药", Order());
        Assert.Same(selected, p.SelectedThing);
        Assert.Null(p.DraggedThing);
        // Ending the drag also has to leave the list scrollable, even when nothing was moved.
        Assert.True(p.itemScroll!.Vertical);
    }
}
