/*
 * Drives ShopMenu in a running test scene and checks what it shows, what it charges and which
 * clicks it refuses. A test first fills the trader's stock through Goods or the bag through
 * Player.GainItem, then calls Open, which builds the list from that state. It then finds a row by
 * item name, clicks it, presses the quantity steps and confirms the trade. Results are read back
 * from the menu's texts and buttons, from the static Player and NPC state, and from the sounds the
 * rig has recorded. That static state is shared between tests, so Dispose has to run after each
 * one.
 */
using ItemSystem;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;
using static Wyrmling.Game.Tests.Menus.Trading.TradingRig;

namespace Wyrmling.Game.Tests.Menus.Trading;

/// <summary>The shop: prices, quantity steps and their caps, buying, selling and the two lists.</summary>
public sealed class ShopMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// its own rig and an empty sound record.
    /// </summary>
    private readonly TradingRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Stock, bag, discount and cash must be set before this call, since the rows are built here.
    /// The selection and index are put back to a known start before the menu is shown, and the
    /// scene then runs 0.3 seconds before anything is clicked. The sell tab is reached by a real
    /// tab click, which is why it leaves a "Tab" sound behind; the sounds are not cleared here.
    /// </summary>
    private ShopMenu Open(int tab = ShopMenu.Buy)
    {
        var shop = ShopMenu.CreateInScene();
        shop.GameObject.SetActive(true);
        shop.SelectedItemStructure = null;
        shop.Index = ShopMenu.Buy;
        shop.ShowWholeMenu();
        rig.RunFor(0.3f);
        if (tab != ShopMenu.Buy) shop.ClickTab(tab);
        rig.Step();
        return shop;
    }

    private List<ShopLine> Rows => rig.Tagged<ShopLine>(ShopMenu.LineTag);

    /// <summary>
    /// Single makes the lookup a check as well: it throws if the item has no row, or if two rows
    /// carry the same name.
    /// </summary>
    private ShopLine Row(string name) => Rows.Single(r => r.Good!.itemName == name);

    /// <summary>
    /// Replaces the whole stock. Stone is entered as a material and every other name as a common
    /// item, so a good of another type needs its own AddItemStructure call.
    /// </summary>
    private static void Goods(params string[] names)
    {
        NPC.GoodList.Clear();
        foreach (var n in names) NPC.AddItemStructure(n, n == Stone ? (int)ItemType.Material : (int)ItemType.Common);
    }

    /// <summary>
    /// Gives the four step buttons in the order -10, -1, +1, +10, true where a button is grey. The
    /// buy and sell pages have separate buttons, so the flag must match the open tab.
    /// </summary>
    private static bool[] Grey(ShopMenu s, bool buy) =>
        (buy ? new[] { s.minus, s.left, s.right, s.plus } : new[] { s.minusSell, s.leftSell, s.rightSell, s.plusSell })
        .Select(b => b!.Color == ShopMenu.GreyStep).ToArray();

    /// <summary>
    /// The total is worked out from the unrounded price and cut to a whole number only at the end.
    /// With no bargainer and rate 1, 33 x 0.95 = 31.35 shows as 31, while three cost 94.05 and are
    /// charged as 94, not 3 x 31 = 93. At rate 2 the unit is 62.7, shown as 62, and three come to
    /// 188.1, charged as 188.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 29, 89)]
    [InlineData(false, 2f, 62, 188)]
    [InlineData(false, 1f, 31, 94)]
    public void A_good_priced_33_at_discount_0_95_shows_its_unit_price_and_charges_the_total_of_three(bool bargainer, float rate, int unit, int total)
    {
        if (bargainer) GiveBargainer();
        Player.BuyPriceRate = rate;
        Goods(Candy);
        NPC.discount = 0.95f;
        // The cash is exactly the total, so the purchase must be allowed at equality and must
        // leave 0.
        Player.TulpaCash = total;
        var shop = Open();
        var row = Row(Candy);
        Assert.Equal(unit.ToString(), row.priceNum!.Content);
        Assert.Equal("价格", row.priceTitle!.Content);
        row.Click();
        shop.ClickRightArrow();
        shop.ClickRightArrow();
        Assert.Equal("03", shop.operationNum!.Content);
        Assert.Equal(total.ToString(), shop.priceCashText!.Content);
        Assert.Equal(Color.White, shop.priceCashText.Color);
        Assert.True(shop.buyButton!.ActiveSelf);
        Assert.False(shop.buyButtonGrey!.ActiveSelf);

        shop.ClickBuyButton();
        Assert.Equal(0, Player.tulpaCash);
        Assert.Equal(3, Player.ItemNumOf(Candy));
        // The good stays selected with the quantity back at 1, and one less than three is out of reach now.
        Assert.Same(NPC.GoodList[0], shop.SelectedItemStructure);
        Assert.Equal("01", shop.operationNum.Content);
        Assert.Equal(ShopMenu.Warning, shop.priceCashText.Color);
        Assert.True(shop.buyButtonGrey.ActiveSelf);
        Assert.False(shop.buyButton.ActiveSelf);
        shop.ClickGreyButton();
        // Nothing has cleared the sounds since the rig was built, so a count of 1 also shows that
        // no earlier click was refused.
        Assert.Equal(1, rig.Heard("Banned"));
    }

    [Fact]
    public void One_coin_short_of_the_total_greys_the_buy_button()
    {
        Goods(Candy);
        // With no discount, three cost 3 x 33 = 99, so 98 is the largest amount that must still be
        // refused.
        Player.TulpaCash = 98;
        var shop = Open();
        Row(Candy).Click();
        shop.ClickRightArrow();
        shop.ClickRightArrow();
        Assert.Equal("99", shop.priceCashText!.Content);
        Assert.Equal(ShopMenu.Warning, shop.priceCashText.Color);
        Assert.True(shop.buyButtonGrey!.ActiveSelf);
        Assert.False(shop.buyButton!.ActiveSelf);
    }

    /// <summary>
    /// The quantity starts at 1, or at 0 when the stack is full, and its cap is 99 minus what is
    /// held. A step that overshoots is cut to the limit without a sound; only a step that can't
    /// move at all is refused. Holding 95, P goes from 1 to 11, is cut to 4, and a following R is
    /// refused. Holding none, ten P presses run 11, 21 and so on to 91, and then stop at 99. Going
    /// down, M from 7 stops at 1.
    /// </summary>
    public static IEnumerable<object[]> BuySteps() => new[]
    {
        // held, steps (L/R one, M/P ten), quantity after, the banned sounds, and which of -10, -1, +1, +10 are grey
        new object[] { 95, "P", 4, 0, new[] { false, false, true, true } },
        new object[] { 95, "PR", 4, 1, new[] { false, false, true, true } },
        new object[] { 99, "LRMP", 0, 4, new[] { true, true, true, true } },
        new object[] { 0, "RRRRRRM", 1, 0, new[] { true, true, false, false } },
        new object[] { 0, "PRRRRM", 5, 0, new[] { false, false, false, false } },
        new object[] { 0, "PPPPPPPPPP", 99, 0, new[] { false, false, true, true } },
        new object[] { 0, "L", 1, 1, new[] { true, true, false, false } },
        new object[] { 90, "RRRRRRRRR", 9, 1, new[] { false, false, true, true } },
    };

    /// <summary>
    /// Plays one click per letter, in order. Any letter other than L, R and M counts as +10, so a
    /// mistyped step string doesn't fail here.
    /// </summary>
    private static void Press(ShopMenu shop, string steps)
    {
        foreach (char c in steps)
            (c switch { 'L' => (Action)shop.ClickLeftArrow, 'R' => shop.ClickRightArrow, 'M' => shop.ClickMinus, _ => shop.ClickPlus })();
    }

    [Theory]
    [MemberData(nameof(BuySteps))]
    public void Buying_steps_stop_at_a_full_stack_of_99(int held, string steps, int quantity, int refused, bool[] grey)
    {
        Goods(Tonic);
        if (held > 0) Player.GainItem(Tonic, held, ItemType.Common, false);
        Player.TulpaCash = 5000;
        var shop = Open();
        Row(Tonic).Click();
        // Dropping the sounds of opening and selecting leaves only the step presses in the refusal
        // count.
        rig.ClearHeard();
        Press(shop, steps);
        Assert.Equal(quantity, shop.buySellNum);
        Assert.Equal(quantity.ToString("00"), shop.operationNum!.Content);
        Assert.Equal(refused, rig.Heard("Banned"));
        Assert.Equal(grey, Grey(shop, buy: true));
        // Nothing to buy at 0: the total shows in the warning colour and only the grey button is there.
        Assert.Equal(quantity > 0, shop.buyButton!.ActiveSelf);
        if (quantity == 0) Assert.Equal(ShopMenu.Warning, shop.priceCashText!.Color);
    }

    /// <summary>
    /// Same columns as BuySteps, but the cap is the number held. With 12 held, PPM goes 1, 11, 12,
    /// 2: the second P is cut from 21 to 12, and M then takes off a full ten. With a single item,
    /// all four buttons are grey.
    /// </summary>
    public static IEnumerable<object[]> SellSteps() => new[]
    {
        new object[] { 1, "", 1, 0, new[] { true, true, true, true } },
        new object[] { 1, "RP", 1, 2, new[] { true, true, true, true } },
        new object[] { 12, "P", 11, 0, new[] { false, false, false, false } },
        new object[] { 12, "PP", 12, 0, new[] { false, false, true, true } },
        new object[] { 12, "PPM", 2, 0, new[] { false, false, false, false } },
        new object[] { 30, "PPPR", 30, 1, new[] { false, false, true, true } },
    };

    [Theory]
    [MemberData(nameof(SellSteps))]
    public void Selling_steps_stop_at_what_is_held(int held, string steps, int quantity, int refused, bool[] grey)
    {
        Player.GainItem(Stone, held, ItemType.Material, false);
        var shop = Open(ShopMenu.Sell);
        Row(Stone).Click();
        rig.ClearHeard();
        Press(shop, steps);
        Assert.Equal(quantity, shop.buySellNum);
        Assert.Equal(refused, rig.Heard("Banned"));
        Assert.Equal(grey, Grey(shop, buy: false));
        // Stone costs 100 and sells for a third. Multiplying before the whole-number division
        // matters: 12 stones give 1200 / 3 = 400, while 12 x 33 would give 396.
        Assert.Equal((quantity * 100 / 3).ToString(), shop.priceCashTextSell!.Content);
    }

    [Fact]
    public void Selling_pays_a_third_keeps_a_stack_that_remains_and_clears_one_sold_out()
    {
        Player.GainItem(Stone, 3, ItemType.Material, false);
        Player.TulpaCash = 10;
        var shop = Open(ShopMenu.Sell);
        Row(Stone).Click();
        shop.ClickRightArrow();
        Assert.Equal("66", shop.priceCashTextSell!.Content);
        shop.ClickSellButton();
        Assert.Equal(76, Player.tulpaCash);
        Assert.Equal("76", shop.cashText!.Content);
        // The sale rebuilds the list, and a step must pass before the old rows are gone and Row
        // can find just one Stone.
        rig.Step();
        Assert.Equal("1", Row(Stone).priceNum!.Content);
        Assert.Equal("持有", Row(Stone).priceTitle!.Content);
        Assert.Equal(Stone, shop.SelectedItemStructure!.itemName);
        Assert.Equal("33", shop.priceCashTextSell.Content);
        Assert.True(shop.windowRightPartSell!.ActiveSelf);

        shop.ClickSellButton();
        rig.Step();
        // The last stone adds 33 to 76. Rounding happens per sale, so three stones sold as two and
        // one bring 66 + 33 = 99, not 100.
        Assert.Equal(109, Player.tulpaCash);
        Assert.Null(shop.SelectedItemStructure);
        Assert.Empty(Rows);
        Assert.True(shop.hintSell!.ActiveSelf);
        Assert.False(shop.windowRightPartSell.ActiveSelf);
        Assert.False(shop.sellButton!.ActiveSelf);
        Assert.Equal(2, rig.Heard("Trade"));
    }

    /// <summary>
    /// Each left-out entry fails for a different reason. The leaf is a common item with price 0,
    /// the signpost and the card have prices but the wrong type, and the last name isn't in the
    /// database. That one is put straight into Player.items.
    /// </summary>
    [Fact]
    public void The_sell_list_holds_only_priced_common_items_and_materials_in_inventory_order()
    {
        Player.GainItem(Tonic, 2, ItemType.Common, false);
        Player.GainItem(FreeLeaf, 2, ItemType.Common, false);
        Player.GainItem(Signpost, 1, ItemType.Important, false);
        Player.GainItem(Fox, 1, ItemType.Stereotype, false);
        Player.GainItem(Stone, 4, ItemType.Material, false);
        Player.GainItem(Candy, 1, ItemType.Common, false);
        Player.items.Add(new ItemStructure("不存在的药", 3, false, (int)ItemType.Common));
        Open(ShopMenu.Sell);
        Assert.Equal(new[] { Tonic, Stone, Candy }, Rows.Select(r => r.Good!.itemName));
    }

    /// <summary>
    /// The unknown good sits between two known ones, so the test also shows that removing it
    /// doesn't skip or lose its neighbour. The stock list itself shrinks to 2, not just the rows.
    /// </summary>
    [Fact]
    public void A_good_the_database_lacks_is_dropped_from_the_stock_and_logged()
    {
        NPC.GoodList.Clear();
        NPC.AddItemStructure(Candy, (int)ItemType.Common);
        NPC.AddItemStructure("不存在的货", (int)ItemType.Common);
        NPC.AddItemStructure(Tonic, (int)ItemType.Common);
        Open();
        Assert.Equal(new[] { Candy, Tonic }, Rows.Select(r => r.Good!.itemName));
        Assert.Equal(2, NPC.GoodList.Count);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("不存在的物品"));
    }

    [Fact]
    public void The_open_tab_and_the_selected_row_say_no_and_change_nothing()
    {
        Goods(Candy, Tonic);
        var shop = Open();
        Assert.True(shop.hintBuy!.ActiveSelf);
        Assert.False(shop.windowRightPart!.ActiveSelf);
        Row(Tonic).Click();
        shop.ClickRightArrow();
        rig.ClearHeard();
        shop.ClickTab(ShopMenu.Buy);
        Row(Tonic).Click();
        // One refusal comes from the tab that is already open and one from the row that is already
        // selected. The quantity of 2 shows that neither click reset the page.
        Assert.Equal(2, rig.Heard("Banned"));
        Assert.Equal(2, shop.buySellNum);
        Assert.True(shop.IsBuying);

        // Another row resets the quantity; the other tab clears the selection and shows its own page.
        Row(Candy).Click();
        Assert.Equal(1, shop.buySellNum);
        Assert.Equal("当前持有：0", shop.numNow!.Content);
        shop.ClickTab(ShopMenu.Sell);
        Assert.Equal(1, rig.Heard("Tab"));
        Assert.Null(shop.SelectedItemStructure);
        Assert.True(shop.IsSelling);
        Assert.False(shop.IsBuying);
        var tabs = shop.tabs.Select(t => ((RectTransform)t!.Transform).AnchoredPosition.X).ToArray();
        // Positions are in tab order, buy then sell, so only the second stands at the open place.
        Assert.Equal(new[] { TradingScreen.TabX, TradingScreen.OpenTabX }, tabs);
        Assert.Same(shop.tabOrangeSprites[ShopMenu.Sell], shop.tabs[ShopMenu.Sell]!.Sprite);
        Assert.False(shop.tabs[ShopMenu.Sell]!.Maskable);
        Assert.True(shop.tabs[ShopMenu.Buy]!.Maskable);
    }
}
