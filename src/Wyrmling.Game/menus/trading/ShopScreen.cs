/*
 * Builds the shop's widgets in code and stores them in the fields of a ShopMenu, which does the
 * work from then on. Build makes the plate, the tabs and two overlapping pages; Page, Detail and
 * Steps produce the same parts for buying and selling and hand them back through out parameters.
 * Line is given to the menu as its row template and called for each entry listed.
 * ShopTabLocalization swaps the tab pictures when the game runs in English.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Builds the shop screen: two bookmark tabs on the plate's left edge, the row list on the left of each page and
/// the detail pane with the quantity steps and the trade button on the right.
/// </summary>
public static class ShopScreen
{
    public const int SortingOrder = 60;
    public static readonly Vector2 PlateSize = new(1480, 860);
    /// <summary>
    /// This tint is drawn into the glow picture itself; ShopLine.Update only switches that picture
    /// between white, which shows it as drawn, and clear.
    /// </summary>
    public static readonly Color Lit = new(0.3f, 0.55f, 1f, 0.3f);

    /// <summary>
    /// The order follows ShopMenu.Buy and ShopMenu.Sell, since ClickTab takes the tab's number.
    /// </summary>
    private static readonly (string cn, string en)[] TabWords = { ("购买", "Buy"), ("出售", "Sell") };

    public static ShopMenu Build()
    {
        var m = TradingScreen.BuildScreen<ShopMenu>(ShopMenu.ObjectName, SortingOrder, "SoundEffects/Trade");
        var root = m.Transform;
        var plate = UiBuild.Rect("Plate", root, new Vector2(60, -10), PlateSize);
        UiBuild.Image(plate, Color.White, NarrativeArt.Panel("ShopPlate", 1480, 860, MenuKit.PanelColor, new Color(1, 1, 1, 0.18f), 22f));
        MenuWords.Label(plate, "Title", new Vector2(-500, 385), new Vector2(420, 60), "商店", "Shop", 40, TextAnchor.MiddleLeft, MenuKit.Orange);
        MenuWords.Label(plate, "CashTitle", new Vector2(380, 385), new Vector2(200, 50), "资金", "Money", 26, TextAnchor.MiddleRight, MenuKit.Dim);
        m.cashText = MenuKit.Label(plate, "CashText", new Vector2(590, 385), new Vector2(200, 56), "0", 36, TextAnchor.MiddleRight, MenuKit.Orange);

        // The menu's own arrays are passed in to be filled, while the English pictures come back
        // separately in en.
        TradingScreen.BuildTabs(plate, TabWords, m.tabs, m.tabOrangeSprites, m.tabBlackSprites, m.ClickTab, out var en);
        var loc = root.GameObject.AddComponent<ShopTabLocalization>();
        // Awake of the localization component hands these arrays to the shop when the language is
        // English.
        loc.tabOrangeSpritesEn = en.lit;
        loc.tabBlackSpritesEn = en.plain;
        // RefreshTab makes no rows at all until this is set.
        m.lineTemplate = t => Line(t);

        // Buy page.
        var buy = Page(plate, "BuyPage", out m.shopLineContent, out m.buyScroll);
        // Stored under the tab's number, because ShowTabs receives the pages together with index.
        m.pages[ShopMenu.Buy] = buy.GameObject;
        m.hintBuy = MenuWords.Label(buy, "HintBuy", new Vector2(330, 0), new Vector2(640, 80), "挑一件想要的商品", "Pick something you would like",
            30, TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;
        var pane = Detail(buy, "WindowRightPart", out m.itemName, out m.itemIcon, out m.numNow, out m.desc, out m.extraDesc);
        m.windowRightPart = pane.GameObject;
        // Both panes use the same click handlers; the menu looks at its open tab to decide which
        // set of widgets to update.
        Steps(pane, m, out m.minus, out m.plus, out m.left, out m.right, out m.operationNum, out m.priceCashText, ("总价", "Total"));
        m.buyButton = MenuWords.Button(pane, "BuyButton", new Vector2(0, -305), new Vector2(300, 76), "购买", "Buy", m.ClickBuyButton, MenuKit.ButtonColor, 32).GameObject;
        // Lies exactly where the buy button is and looks like it in grey. RefreshOperationNum
        // shows one or the other, and a click here only sounds a refusal.
        m.buyButtonGrey = MenuWords.Button(pane, "BuyButtonGrey", new Vector2(0, -305), new Vector2(300, 76), "购买", "Buy", m.ClickGreyButton,
            new Color(0.3f, 0.31f, 0.35f), 32).GameObject;

        // Sell page.
        var sell = Page(plate, "SellPage", out m.shopLineContentSell, out m.sellScroll);
        m.pages[ShopMenu.Sell] = sell.GameObject;
        m.hintSell = MenuWords.Label(sell, "HintSell", new Vector2(330, 0), new Vector2(640, 80), "挑一件要卖掉的物品", "Pick something to sell",
            30, TextAnchor.MiddleCenter, MenuKit.Dim).GameObject;
        var paneSell = Detail(sell, "WindowRightPartSell", out m.itemNameSell, out m.itemIconSell, out m.numNowSell, out m.descSell, out m.extraDescSell);
        m.windowRightPartSell = paneSell.GameObject;
        Steps(paneSell, m, out m.minusSell, out m.plusSell, out m.leftSell, out m.rightSell, out m.operationNumSell, out m.priceCashTextSell, ("收入", "Earns"));
        m.sellButton = MenuWords.Button(paneSell, "SellButton", new Vector2(0, -305), new Vector2(300, 76), "出售", "Sell", m.ClickSellButton,
            new Color(0.55f, 0.35f, 0.15f), 32).GameObject;

        // The buy page is left out because index starts at 0, the buy tab. The panes and buttons
        // stay hidden until RefreshDetail finds a selected entry, and the hints until it finds
        // none.
        foreach (var go in new[] { m.hintBuy, m.windowRightPart, m.buyButton, m.buyButtonGrey, m.hintSell, m.windowRightPartSell, m.sellButton, sell.GameObject })
            go?.SetActive(false);
        return m;
    }

    /// <summary>
    /// Both pages get the same place and size on the plate, which works because only the open tab's
    /// page is meant to be active.
    /// </summary>
    private static RectTransform Page(RectTransform plate, string name, out RectTransform content, out ScrollRect scroll)
    {
        var page = UiBuild.Rect(name, plate, new Vector2(0, -30), new Vector2(1440, 780));
        // The list covers x from -700 to -40 and the detail pane from 10 to 710, so both fit the
        // 1440 wide page with a gap of 50.
        scroll = UiBuild.ScrollView(name + "Scroll", page, new Vector2(-370, 0), new Vector2(660, 760));
        content = scroll.Content!;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new Padding(10, 10, 10, 10);
        // Lets the content grow with its rows, which is what gives the list something to scroll.
        // Seven rows need 7 * 96 + 6 * 10 + 20 = 752 and fit the 760 high view; an eighth goes
        // past it.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return page;
    }

    /// <summary>
    /// Creates the texts empty; RefreshDetail fills them once an entry is selected, and the pane is
    /// hidden until then.
    /// </summary>
    private static RectTransform Detail(RectTransform page, string name, out Text? itemName, out Image? icon, out Text? numNow, out Text? desc, out Text? extraDesc)
    {
        var pane = UiBuild.Rect(name, page, new Vector2(360, 0), new Vector2(700, 760));
        UiBuild.Image(pane, Color.White, NarrativeArt.Panel("ShopDetailPlate", 700, 760, new Color(0.1f, 0.12f, 0.18f), new Color(1, 1, 1, 0.12f), 16f))
            .RaycastTarget = false;
        icon = UiBuild.Image(UiBuild.Rect("ItemIcon", pane, new Vector2(-230, 270), new Vector2(150, 150)), Color.White);
        icon.RaycastTarget = false;
        itemName = MenuKit.Label(pane, "ItemName", new Vector2(90, 300), new Vector2(440, 60), "", 36);
        numNow = MenuKit.Label(pane, "NumNow", new Vector2(90, 240), new Vector2(440, 44), "", 26, TextAnchor.MiddleLeft, MenuKit.Orange);
        desc = MenuKit.Label(pane, "Desc", new Vector2(0, 90), new Vector2(620, 160), "", 26, TextAnchor.UpperLeft);
        extraDesc = MenuKit.Label(pane, "ExtraDesc", new Vector2(0, -40), new Vector2(620, 90), "", 24, TextAnchor.UpperLeft, MenuKit.Dim);
        return pane;
    }

    /// <summary>
    /// The out parameters must reach the matching fields: the menu greys minus and left together at
    /// the low end, and plus and right together at the high end.
    /// </summary>
    private static void Steps(RectTransform pane, ShopMenu m, out Image? minus, out Image? plus, out Image? left, out Image? right,
        out Text? number, out Text? total, (string cn, string en) totalWord)
    {
        minus = StepButton(pane, "Minus", -250, "−10", m.ClickMinus);
        left = StepButton(pane, "Left", -130, "◀", m.ClickLeftArrow);
        right = StepButton(pane, "Right", 130, "▶", m.ClickRightArrow);
        plus = StepButton(pane, "Plus", 250, "+10", m.ClickPlus);
        // Starts as 01 to match the starting quantity and the two-digit format of
        // RefreshOperationNum.
        number = MenuKit.Label(pane, "OperationNum", new Vector2(0, -150), new Vector2(140, 70), "01", 44, TextAnchor.MiddleCenter);
        MenuWords.Label(pane, "TotalTitle", new Vector2(-120, -240), new Vector2(200, 50), totalWord.cn, totalWord.en, 28, TextAnchor.MiddleRight, MenuKit.Dim);
        total = MenuKit.Label(pane, "PriceCashText", new Vector2(120, -240), new Vector2(260, 56), "0", 38, TextAnchor.MiddleLeft);
    }

    private static Image StepButton(RectTransform pane, string name, float x, string label, Action click)
    {
        // The plate carries the colour, so the white and grey tints of the steps read as lit and greyed.
        var b = MenuKit.TextButton(pane, name, new Vector2(x, -150), new Vector2(96, 64), label, click, Color.White, 28);
        // Relies on TextButton putting the Image on the button's own object; the menu later tints
        // this same image.
        var image = b.GetComponent<Image>()!;
        image.Sprite = NarrativeArt.Panel("ShopStep", 96, 64, MenuKit.ButtonColor, new Color(1, 1, 1, 0.25f), 12f);
        return image;
    }

    /// <summary>One list row: icon, name, the number with its caption, hover frame and selection light.</summary>
    public static ShopLine Line(Transform parent)
    {
        var rt = UiBuild.Rect("ShopLine", parent, Vector2.Zero, new Vector2(620, 96));
        // Gives the list's layout the row height; it repeats the 96 of the rectangle and has to
        // change with it.
        rt.GameObject.AddComponent<LayoutElement>().PreferredHeight = 96;
        var l = rt.GameObject.AddComponent<ShopLine>();
        UiBuild.Image(rt, Color.White, NarrativeArt.Panel("ShopLinePlate", 620, 96, MenuKit.RowColor, new Color(1, 1, 1, 0.1f), 12f)).RaycastTarget = false;
        (l.blueLightLong, l.blueLight) = Lights(rt, "ShopLine", 620, 96);
        l.goodIcon = Picture(UiBuild.Rect("GoodIcon", rt, new Vector2(-250, 0), new Vector2(76, 76)), null);
        // Picture leaves an image clear, which suits the lights and the frame, but the icon has to
        // be visible from the start.
        l.goodIcon.Color = Color.White;
        l.goodName = MenuKit.Label(rt, "GoodName", new Vector2(-30, 0), new Vector2(340, 60), "", 24);
        l.priceTitle = MenuKit.Label(rt, "PriceTitle", new Vector2(200, 18), new Vector2(160, 30), "", 20, TextAnchor.MiddleRight, MenuKit.Dim);
        l.priceNum = MenuKit.Label(rt, "PriceNum", new Vector2(200, -14), new Vector2(160, 40), "", 30, TextAnchor.MiddleRight, MenuKit.Orange);
        // Stretched 3 units beyond the row on every side, hence a picture of 626 by 102 for a row
        // of 620 by 96.
        l.blueBorder = Picture(UiBuild.Stretch("BlueBorder", rt, -3), NarrativeArt.Panel("ShopLineHover", 626, 102, Color.Clear, new Color(0.45f, 0.75f, 1f), 14f));
        l.blueBorder.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        (l.trigger, var events) = Trigger(rt);
        events.Add(PointerEventType.Enter, _ => l.Hover());
        events.Add(PointerEventType.Exit, _ => l.Exit());
        // Other mouse buttons are ignored, so they neither select a row nor sound the refusal.
        events.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) l.Click(); });
        return l;
    }

    /// <summary>A row's selection light: the long glow over the row and the orange mark at its left end.</summary>
    internal static (Image glow, Image mark) Lights(RectTransform row, string name, int w, int h)
    {
        // Inset by 3 on each side, so the picture is 6 smaller than the row both ways.
        var glow = Picture(UiBuild.Stretch("BlueLightLong", row, 3), NarrativeArt.Panel(name + "Light", w - 6, h - 6, Lit, Color.Clear, 10f));
        // Anchored along the row's whole left edge: 8 wide, 6 in from the side and 16 shorter than
        // the row, which makes 80 for a height of 96.
        var mark = Picture(UiBuild.Rect("BlueLight", row, new Vector2(0, 0), new Vector2(0, 1), new Vector2(6, 0), new Vector2(8, -16), new Vector2(0, 0.5f)),
            MenuKit.Solid("ShopLineMark", MenuKit.Orange));
        return (glow, mark);
    }

    /// <summary>The clear pointer area over a row: it passes drags on to the list and takes the row's pointer events.</summary>
    internal static (ScrollFix fix, EventTrigger events) Trigger(RectTransform row)
    {
        var trigger = UiBuild.Stretch("Trigger", row);
        // Invisible, but unlike the images from Picture it stays a raycast target; without it the
        // pointer would have nothing to hit.
        UiBuild.Image(trigger, Color.Clear);
        return (trigger.GameObject.AddComponent<ScrollFix>(), trigger.GameObject.AddComponent<EventTrigger>());
    }

    /// <summary>
    /// For decoration only: the image ignores the pointer and starts clear, so the caller or a
    /// later update must colour it before it can be seen.
    /// </summary>
    internal static Image Picture(RectTransform rt, Sprite? sprite)
    {
        var image = UiBuild.Image(rt, Color.Clear, sprite);
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>Gives the shop the tab pictures of the game's language.</summary>
public sealed class ShopTabLocalization : Component
{
    public Sprite?[] tabOrangeSprites = new Sprite?[2], tabBlackSprites = new Sprite?[2];
    public Sprite?[] tabOrangeSpritesEn = new Sprite?[2], tabBlackSpritesEn = new Sprite?[2];

    protected override void Awake()
    {
        // Has to sit on the same object as the ShopMenu; without one nothing is swapped.
        if (GetComponent<ShopMenu>() is not { } shop) return;
        // Keeps the shop's first set of pictures here, since the swap below replaces the shop's
        // references to it.
        tabOrangeSprites = shop.tabOrangeSprites;
        tabBlackSprites = shop.tabBlackSprites;
        if (Player.Language == Player.English)
        {
            // Replaces whole arrays, so the English ones must be filled before this runs. The tabs
            // take the new pictures when RefreshPage next passes the arrays on.
            shop.tabOrangeSprites = tabOrangeSpritesEn;
            shop.tabBlackSprites = tabBlackSpritesEn;
        }
    }
}
