/*
 * Exercises the player's bag: gaining, losing, swapping, restoring and listing items, and the
 * effect of key items on creature stats. The bag is the static list Player.items, so every test
 * starts from a new fixture. Most tests change it through Player and compare the whole list in
 * order, because order and duplicate entries are part of the result. The last ones look beyond the
 * bag, at trinkets worn by creatures and at pickups in the maze.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.State;

public class InventoryTests : IDisposable
{
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Writes the bag as name:number in list order, so one comparison shows merging, leftover zero
    /// entries and order.
    /// </summary>
    private static string Bag() => string.Join(" ", Player.items.Select(e => $"{e.itemName}:{e.Number}"));

    /// <summary>
    /// 60 + 60 stops at 99, and 150 is cut on the first gain already. 5 - 10 stops at 0, and the
    /// entry stays in the bag instead of being removed.
    /// </summary>
    [Theory]
    [InlineData(60, 60, "伤药:99")]
    [InlineData(3, 4, "伤药:7")]
    [InlineData(150, 0, "伤药:99")]
    [InlineData(5, -10, "伤药:0")]
    public void Gains_merge_into_one_stack_clamped_to_99(int first, int second, string bag)
    {
        Player.GainItem("伤药", first, ItemType.Common, false);
        Player.GainItem("伤药", second, ItemType.Common, false);
        Assert.Equal(bag, Bag());
    }

    /// <summary>
    /// Name and type must both match exactly: 伤药 exists as a common item but not as a material, and
    /// a trailing space makes it another name.
    /// </summary>
    [Theory]
    [InlineData("不存在", ItemType.Common)]
    [InlineData("伤药", ItemType.Material)]
    [InlineData("伤药 ", ItemType.Common)]
    public void A_gain_of_a_name_without_a_record_of_that_type_adds_nothing(string name, ItemType type)
    {
        Player.GainItem(name, 1, type, false);
        Assert.Empty(Player.items);
        Assert.True(Log.Contains("获取了错误的物品！", LogLevel.Error));
    }

    [Fact]
    public void A_new_key_item_recalculates_team_and_box_but_more_of_a_held_one_does_not()
    {
        var inTeam = StateFixture.Creature(1);
        var inBox = StateFixture.Creature(2);
        Player.Team.AddDragon(inTeam);
        Player.boxDragons.Add(inBox);
        int atk = inTeam.Atk, boxAtk = inBox.Atk;

        Player.GainItem("力量徽章", 1, ItemType.Important, false);
        Assert.Equal((atk + 10, boxAtk + 10), (inTeam.Atk, inBox.Atk));
        // Each badge is worth 10 attack, but the second only raises the number of an existing
        // entry and triggers no recalculation. The extra 10 appear once CalculateStats runs, which
        // gives +20.
        Player.GainItem("力量徽章", 1, ItemType.Important, false);
        Assert.Equal((atk + 10, boxAtk + 10), (inTeam.Atk, inBox.Atk));
        inTeam.CalculateStats();
        Assert.Equal(atk + 20, inTeam.Atk);
    }

    [Fact]
    public void Losing_a_whole_stack_removes_it_and_recalculates_while_a_partial_loss_does_not()
    {
        var d = StateFixture.Creature(1);
        Player.Team.AddDragon(d);
        int atk = d.Atk;
        Player.GainItem("力量徽章", 7, ItemType.Important, false);
        Assert.Equal(atk + 70, d.Atk);
        // Two badges would be worth 20, yet attack stays at +70 because the entry still exists.
        Player.LoseItem("力量徽章", 5);
        Assert.Equal("力量徽章:2", Bag());
        Assert.Equal(atk + 70, d.Atk);
        // Asking for five when two are left empties the stack. Removing the entry triggers the
        // recalculation, and attack returns to its starting value.
        Player.LoseItem("力量徽章", 5);
        Assert.Empty(Player.items);
        Assert.Equal(atk, d.Atk);
    }

    [Fact]
    public void A_loss_lowers_every_entry_of_the_name_and_removes_the_last_that_emptied()
    {
        // Added to the list directly, since GainItem would merge the three 铁片 entries into one.
        foreach (var (name, n) in new[] { ("铁片", 1), ("铜片", 4), ("铁片", 1), ("铁片", 3) })
            Player.items.Add(new ItemStructure(name, n, false, (int)ItemType.Material));
        Player.LoseItem("铁片", 1);
        // Lowering each 铁片 by 1 turns 1, 1, 3 into 0, 0, 2. Only the later of the two empty
        // entries is removed, so the first stays with 0.
        Assert.Equal("铁片:0 铜片:4 铁片:2", Bag());
        Player.LoseItem("不存在", 1);
        Assert.Equal("铁片:0 铜片:4 铁片:2", Bag());
        Assert.Equal(2, Player.ItemNumOf("铁片"));
        Assert.Equal(0, Player.ItemNumOf("不存在"));
    }

    /// <summary>
    /// With an absent name nothing moves. When a name occurs twice its last place is used: in "A B
    /// A" the final A trades with B, giving "A A B".
    /// </summary>
    [Theory]
    [InlineData("A C B", "A", "B", "B C A")]
    [InlineData("A C", "A", "B", "A C")]
    [InlineData("A B A", "A", "B", "A A B")]
    [InlineData("A C B", "C", "C", "A C B")]
    public void Swapping_two_entries_exchanges_their_places(string before, string a, string b, string after)
    {
        foreach (var name in before.Split(' ')) Player.items.Add(new ItemStructure(name, 1, false, (int)ItemType.Material));
        Player.SwapTwoItemStructures(a, b);
        Assert.Equal(after, string.Join(" ", Player.items.Select(e => e.itemName)));
    }

    [Fact]
    public void Restoring_by_record_number_appends_without_merging()
    {
        Player.ListAllItems(ItemSystemUtility.GetAllTypeItems<ItemStereotype>(ItemType.Stereotype));
        Player.GainItem("大伤药", 3, ItemType.Common, false);
        // The overload with a record number always adds an entry, so 大伤药 stands twice, with 3 and
        // 5, where the overload with a name would have merged them.
        Player.GainItem(2, 5, ItemType.Common);
        Player.GainItem(2, 1, ItemType.Stereotype);
        Player.GainItem(1, 1, ItemType.Material);
        Player.GainItem(1, 4, ItemType.Trinket);
        Assert.Equal("大伤药:3 大伤药:5 狮鹫:1 铁片:1 :4", Bag());
        // Numbers without a record, too high or 0, add nothing, so the five entries from above
        // remain.
        Player.GainItem(99, 1, ItemType.Common);
        Player.GainItem(0, 1, ItemType.Important);
        Assert.Equal(5, Player.items.Count);
    }

    [Fact]
    public void Persona_cards_are_listed_one_copy_per_entry_in_inventory_order()
    {
        Player.GainItem("狼人", 3, ItemType.Stereotype, false);
        Player.GainItem("伤药", 3, ItemType.Common, false);
        Player.GainItem("狮鹫", 1, ItemType.Stereotype, false);
        var cards = Player.AllStereotypes();
        // The three 狼人 cards give one element, and the common item is left out.
        Assert.Equal(new[] { "狼人", "狮鹫" }, cards.Select(c => c.itemName));
        // Each call makes new copies, so results of two calls must not be compared by reference.
        Assert.NotSame(Player.AllStereotypes()[0], cards[0]);
    }

    [Fact]
    public void Trinkets_are_counted_and_found_on_the_team_the_box_and_in_the_bag()
    {
        var a = StateFixture.Creature(1);
        var b = StateFixture.Creature(2);
        Player.Team.AddDragon(a);
        Player.boxDragons.Add(b);
        Player.GainTrinket("龙指甲", true);
        // An unknown name adds nothing, which leaves a single trinket in the bag.
        Player.GainTrinket("不存在", true);
        Assert.Single(Player.trinkets);
        Assert.True(Player.trinkets[0].pinned);
        Assert.True(Player.HaveTrinket("龙指甲"));
        Assert.False(Player.HaveTrinket("凤凰羽毛"));
        Assert.Equal(1, Player.TrinketNum());

        // Set directly on the creature in the box, so the trinket is worn while its own Equiped
        // flag has not been brought up to date. Both the search and the count must find it without
        // that flag.
        b.trinket = (ItemTrinket)ItemSystemUtility.GetItemCopy("凤凰羽毛", ItemType.Trinket)!;
        Assert.True(Player.HaveTrinket("凤凰羽毛"));
        Assert.Equal(2, Player.TrinketNum());

        // Derives Equiped and EquipDragon from what the creatures wear; the trinket lying in the
        // bag stays unequipped.
        Player.RefreshTrinketEquipedFlag();
        Assert.True(b.trinket.Equiped);
        Assert.Same(b, b.trinket.EquipDragon);
        Assert.False(Player.trinkets[0].Equiped);
        Assert.Null(Player.trinkets[0].EquipDragon);
    }

    [Fact]
    public void A_pickup_needs_the_maze_flowchart_and_is_recorded_once()
    {
        // Without the flowchart object the pickup is dropped and not recorded, so it can be made
        // again later.
        Player.PickUpItem("伤药", "00瓶", ItemType.Common);
        Assert.Empty(Player.PickupedItems);

        // A pickup looks these objects up in the scene, so the flowchart, the clickable buttons
        // and the maze must all exist before the next call.
        var flowchart = new GameObject(Player.MazeFlowchartObject);
        var buttons = new GameObject("MazeUICanvas").AddComponent<MazeButtons>();
        buttons.canClick = true;
        var maze = new GameObject(MazeMethods.ObjectName).AddComponent<MazeMethods>();
        maze.mazeUICanvas = buttons.GameObject;
        Player.Language = Player.English;
        Player.PickUpItem("伤药", "00瓶", ItemType.Common);
        Player.PickUpItem("伤药", "00瓶", ItemType.Common);
        Assert.Equal(new[] { "00瓶" }, Player.PickupedItems);
        // The flowchart receives the name in the current language, although the item is asked for
        // by its Chinese name.
        Assert.Equal("Salve", fx.Bridge.Variables[(Player.MazeFlowchartObject, "ItemName")]);
        Assert.Equal(new[] { "PickupItem" }, fx.Bridge.Broadcasts);
        // The accepted message hid the maze interface, so the second pickup was refused.
        Assert.False(maze.CanClick);
    }
}
