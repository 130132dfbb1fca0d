/*
 * Keeps the shop's state (open tab, selected entry, quantity) and redraws both pages from it.
 * Setting Index or clicking a tab runs RefreshPage and then RefreshTab, which rebuilds the rows
 * and refreshes the detail pane. That resets the quantity and, when an entry is selected, ends in
 * RefreshOperationNum, which sets the total and the buttons. BuyTotal and SellProceeds serve both
 * the display and the trade, so the sum shown is the sum moved. ShopScreen fills the widget fields
 * and lineTemplate beforehand; a missing widget is skipped.
 */
using System.Globalization;
using ItemSystem;
using NPCInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The shop of narrative scenes (object "ShopCanvas"): the trader's goods on the buy tab, the common items and
/// materials of the bag on the sell tab, a quantity chosen by steps of 1 and 10, and the trade itself.
/// </summary>
public sealed partial class ShopMenu : TradingScreen
{
    public const string ObjectName = "ShopCanvas";
    public const string LineTag = "ShopLine";
    /// <summary>
    /// These values also index tabs, pages and the sprite arrays, so the order in which ShopScreen
    /// builds the tabs has to match them.
    /// </summary>
    public const int Buy = 0, Sell = 1;
    /// <summary>
    /// The most of one item that buying can bring the player to; Cap subtracts what is already held
    /// from it.
    /// </summary>
    public const int StackCap = 99;

    public static readonly Color Warning = new(1f, 0.25f, 0.25f, 1f);
    public static readonly Color GreyStep = new(0.42f, 0.44f, 0.5f, 1f);

    public int index;
    /// <summary>
    /// ResetBuySellNum starts it at 1, or at 0 when the item to buy is already held 99 times.
    /// </summary>
    public int buySellNum = 1;
    /// <summary>
    /// The very object from NPC.GoodList or Player.items, not a copy made here: rows compare
    /// references to know whether they are lit. Null means nothing is chosen.
    /// </summary>
    public ItemStructure? SelectedItemStructure;

    public Text? cashText;
    public Image?[] tabs = new Image?[2];
    public Sprite?[] tabOrangeSprites = new Sprite?[2], tabBlackSprites = new Sprite?[2];
    public GameObject?[] pages = new GameObject?[2];

    /// <summary>Builds one row under a list content.</summary>
    public Func<Transform, ShopLine>? lineTemplate;

    // Buy page.
    public GameObject? hintBuy, windowRightPart, buyButton, buyButtonGrey;
    public RectTransform? shopLineContent;
    public Text? itemName, numNow, desc, extraDesc, operationNum, priceCashText;
    public Image? itemIcon, minus, plus, left, right;
    public ScrollRect? buyScroll;

    // Sell page.
    public GameObject? hintSell, windowRightPartSell, sellButton;
    public RectTransform? shopLineContentSell;
    public Text? itemNameSell, numNowSell, descSell, extraDescSell, operationNumSell, priceCashTextSell;
    public Image? itemIconSell, minusSell, plusSell, leftSell, rightSell;
    public ScrollRect? sellScroll;

    /// <summary>
    /// The names come from nameof, so renaming a method also changes the name under which it is
    /// registered.
    /// </summary>
    static ShopMenu()
    {
        Operations.Register<ShopMenu>(nameof(ShowWholeMenu), m => m.ShowWholeMenu());
        Operations.Register<ShopMenu>(nameof(CloseWholeMenu), m => m.CloseWholeMenu());
        Operations.Register<ShopMenu, int>(nameof(ClickTab), (m, i) => m.ClickTab(i));
        Operations.Register<ShopMenu>(nameof(ClickLeftArrow), m => m.ClickLeftArrow());
        Operations.Register<ShopMenu>(nameof(ClickRightArrow), m => m.ClickRightArrow());
        Operations.Register<ShopMenu>(nameof(ClickMinus), m => m.ClickMinus());
        Operations.Register<ShopMenu>(nameof(ClickPlus), m => m.ClickPlus());
        Operations.Register<ShopMenu>(nameof(ClickBuyButton), m => m.ClickBuyButton());
        Operations.Register<ShopMenu>(nameof(ClickGreyButton), m => m.ClickGreyButton());
        Operations.Register<ShopMenu>(nameof(ClickSellButton), m => m.ClickSellButton());
    }

    /// <summary>The open tab: 0 buy, 1 sell. Setting it shows that tab without a sound.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = value;
            RefreshPage();
            RefreshTab(true);
        }
    }

    /// <summary>
    /// Asks whether the page is really showing, so it is false while the screen is hidden, even
    /// with the buy tab open; OnBuyTab looks at index alone.
    /// </summary>
    public bool IsBuying => pages[Buy] is { ActiveInHierarchy: true };
    public bool IsSelling => pages[Sell] is { ActiveInHierarchy: true };

    protected override void HandBack() => narrativeMethods?.CloseShopMenu();

    public static ShopMenu CreateInScene() => ShopScreen.Build();

    protected override void Start()
    {
        // Only Chinese and English adjust the sizes; under another language the texts keep those
        // given by ShopScreen.
        bool chinese = Player.Language == Player.Chinese, english = Player.Language == Player.English;
        if (!chinese && !english) return;
        foreach (var t in new[] { extraDesc, extraDescSell }) if (t is not null) t.FontSize = chinese ? 24 : 22;
        foreach (var t in new[] { itemName, itemNameSell }) if (t is not null) t.FontSize = chinese ? 36 : 34;
    }

    // Prices ---------------------------------------------------------------------------------------------------

    /// <summary>What n of a record priced p cost here: discount, the haggling support, then the price rate; every step truncates, in single precision.</summary>
    public static int BuyTotal(int price, int n)
    {
        // The factors apply to the whole order, not to one unit. With discount and rate at 1 and
        // the haggling support, price 25 gives 23 for one (23.75 cut) but 47 for two (47.5 cut),
        // so a total need not be a multiple of the row's price.
        int total = (int)(NPC.discount * (price * n));
        if (Player.HaveSupport(SupportIDs.YangBinBargainer)) total = (int)(total * 0.95f);
        return (int)(Player.BuyPriceRate * total);
    }

    /// <summary>What selling n of a record priced p earns: a third, rounded down.</summary>
    public static int SellProceeds(int price, int n) => price * n / 3;

    /// <summary>
    /// Zero when nothing is selected or the record is gone, so the totals can be computed without a
    /// check.
    /// </summary>
    private int SelectedPrice => SelectedItemStructure?.ItemData?.price ?? 0;

    /// <summary>
    /// Looks the count up by item name each time, so it follows a trade at once.
    /// </summary>
    private int Held => SelectedItemStructure is { } s ? Player.ItemNumOf(s.itemName) : 0;

    // The open tab decides (the pages follow it), so the rules hold while the screen is still hidden.
    private bool OnBuyTab => index == Buy;

    /// <summary>
    /// The largest quantity to trade: with 30 held, 69 can be bought or 30 sold. With nothing
    /// selected it is 99 on the buy tab and 0 on the sell tab.
    /// </summary>
    private int Cap => OnBuyTab ? StackCap - Held : Held;

    // Lists ----------------------------------------------------------------------------------------------------

    public void RefreshPage() => ShowTabs(tabs, tabOrangeSprites, tabBlackSprites, pages, index);

    public void RefreshTab(bool resetSelectedGood)
    {
        // Cleared before the rows and the pane are rebuilt, since the pane shows its hint when
        // nothing is selected. A purchase passes false, so the same good stays chosen.
        if (resetSelectedGood) SelectedItemStructure = null;
        DestroyTagged(LineTag);
        if (index == Buy)
        {
            // Has to run before the loop: removing entries while foreach walks the list would
            // throw.
            DropUnknownGoods();
            foreach (var good in NPC.GoodList) MakeLine(good, shopLineContent, buyScroll);
            RefreshBuyDetail();
        }
        else if (index == Sell)
        {
            // Bag stacks of other types, or without a price above zero, get no row.
            foreach (var stack in Player.items)
                if (Sellable(stack)) MakeLine(stack, shopLineContentSell, sellScroll);
            RefreshSellDetail();
        }
    }

    /// <summary>Common items and materials with a price; a stack whose record is gone is left out.</summary>
    public static bool Sellable(ItemStructure stack) =>
        stack.itemType is (int)ItemType.Common or (int)ItemType.Material && stack.ItemData is { price: > 0 };

    /// <summary>A goods entry naming a record the database lacks never reaches the shop.</summary>
    private static void DropUnknownGoods()
    {
        // RemoveAll edits NPC.GoodList itself, so a dropped entry is gone for later refreshes too
        // and the warning is not repeated for it.
        int dropped = NPC.GoodList.RemoveAll(g => g.ItemData is null);
        if (dropped > 0) Log.Warning($"商店的商品中有{dropped}件不存在的物品，已移除。");
    }

    private void MakeLine(ItemStructure entry, RectTransform? content, ScrollRect? scroll)
    {
        if (lineTemplate is null || content is null) return;
        var line = lineTemplate(content);
        // RefreshTab removes old rows by this tag; a row without it would stay behind and pile up
        // with the new ones.
        line.GameObject.Tag = LineTag;
        // Reads the shop's index to choose between price and count, so the tab must be set before
        // rows are made.
        line.SetItemStructure(entry);
        line.SetScroll(scroll);
    }

    // Detail panes ---------------------------------------------------------------------------------------------

    public void RefreshBuyDetail() => RefreshDetail(true);

    public void RefreshSellDetail() => RefreshDetail(false);

    private void RefreshDetail(bool buying)
    {
        if (cashText is not null) cashText.Content = Player.tulpaCash.ToString(CultureInfo.InvariantCulture);
        // Runs before the empty check, so each refresh of the pane starts the quantity afresh,
        // including the one after a trade.
        ResetBuySellNum();
        var hint = buying ? hintBuy : hintSell;
        var pane = buying ? windowRightPart : windowRightPartSell;
        // Matches both no selection and a selected entry whose record is missing; either way the
        // hint replaces the pane and the trade buttons go.
        if (SelectedItemStructure?.ItemData is not { } record)
        {
            hint?.SetActive(true);
            pane?.SetActive(false);
            if (buying)
            {
                buyButton?.SetActive(false);
                buyButtonGrey?.SetActive(false);
            }
            else sellButton?.SetActive(false);
            return;
        }
        hint?.SetActive(false);
        pane?.SetActive(true);
        Set(buying ? itemName : itemNameSell, record.ItemName);
        if ((buying ? itemIcon : itemIconSell) is { } icon) icon.Sprite = RecordIcons.Item(record);
        Set(buying ? numNow : numNowSell, GetPhraseDesc("当前持有") + Held.ToString(CultureInfo.InvariantCulture));
        Set(buying ? desc : descSell, record.ItemDescriptionColored);
        Set(buying ? extraDesc : extraDescSell, record.ItemExtraDescription);
        RefreshOperationNum(buying);
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    public void RefreshOperationNum(bool isBuy)
    {
        // Two digits at least: 7 is shown as 07.
        Set(isBuy ? operationNum : operationNumSell, buySellNum.ToString("00", CultureInfo.InvariantCulture));
        if (isBuy)
        {
            int total = BuyTotal(SelectedPrice, buySellNum);
            // The zero test matters for a full stack: quantity 0 costs 0, which any cash of zero
            // or more would cover, and the live button would appear.
            bool affordable = Player.tulpaCash >= total && buySellNum != 0;
            if (priceCashText is not null)
            {
                priceCashText.Content = total.ToString(CultureInfo.InvariantCulture);
                priceCashText.Color = affordable ? Color.White : Warning;
            }
            // The two buttons share one place, so just one of them is switched on.
            buyButton?.SetActive(affordable);
            buyButtonGrey?.SetActive(!affordable);
        }
        else
        {
            // The product is divided by three as a whole: at price 10 one unit earns 3, but three
            // earn 10 and not 9.
            Set(priceCashTextSell, SellProceeds(SelectedPrice, buySellNum).ToString(CultureInfo.InvariantCulture));
            sellButton?.SetActive(true);
        }
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
