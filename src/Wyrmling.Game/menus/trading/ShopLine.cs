/*
 * Shows one trader's good or one bag stack in the shop's list and passes clicks on it to the shop.
 * ShopScreen.Line builds the row; ShopMenu then calls SetItemStructure, which finds the shop and
 * fills the texts for the open tab, and SetScroll. Click hands the entry to ShopMenu.Select, and
 * Update picks up the resulting selection by itself.
 */
using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>One row of the shop's buy or sell list: the good with its unit price, or a stack with its count.</summary>
public sealed class ShopLine : Component
{
    public Text? goodName, priceNum, priceTitle;
    public Image? goodIcon, blueBorder, blueLight, blueLightLong;
    public ScrollFix? trigger;
    public GameObject? shopCanvas;
    public ShopMenu? shopMenuScript;
    public ItemStructure? myItemStructure;

    public ItemStructure? Good => myItemStructure;

    /// <summary>
    /// Compared by reference and not by item name, so two entries for the same item light up
    /// separately.
    /// </summary>
    public bool IsSelected => shopMenuScript is not null && myItemStructure is not null
        && ReferenceEquals(shopMenuScript.SelectedItemStructure, myItemStructure);

    static ShopLine()
    {
        Operations.Register<ShopLine>(nameof(Click), l => l.Click());
        Operations.Register<ShopLine>(nameof(Hover), l => l.Hover());
        Operations.Register<ShopLine>(nameof(Exit), l => l.Exit());
    }

    protected override void Start()
    {
        if (goodName is null) return;
        if (Player.Language == Player.Chinese) goodName.FontSize = 24;
        else if (Player.Language == Player.English) goodName.FontSize = 20;
    }

    /// <summary>
    /// Polls the selection, so a row lights up or goes dark without being told when another row is
    /// chosen.
    /// </summary>
    protected override void Update()
    {
        var c = IsSelected ? Color.White : Color.Clear;
        if (blueLight is not null) blueLight.Color = c;
        if (blueLightLong is not null) blueLightLong.Color = c;
    }

    public void SetItemStructure(ItemStructure entry)
    {
        // The shop has to be found first, since its index decides below between price and count.
        shopCanvas = GameObject.Find(ShopMenu.ObjectName);
        shopMenuScript = shopCanvas?.GetComponent<ShopMenu>();
        myItemStructure = entry;
        foreach (var g in new[] { blueLight, blueLightLong, blueBorder })
            if (g is not null) g.Color = Color.Clear;
        var record = entry.ItemData;
        if (goodName is not null) goodName.Content = record?.ItemName ?? "";
        if (goodIcon is not null) goodIcon.Sprite = record is null ? null : RecordIcons.Item(record);
        bool buying = shopMenuScript is { index: ShopMenu.Buy };
        if (priceTitle is not null) priceTitle.Content = GetPhrase(buying ? "价格" : "持有");
        // A buy row shows what one unit costs after all price factors; a sell row, or a row that
        // finds no shop, shows the entry's own count.
        if (priceNum is not null)
            priceNum.Content = (buying ? ShopMenu.BuyTotal(record?.price ?? 0, 1) : entry.number).ToString(CultureInfo.InvariantCulture);
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger is not null) trigger.Scroll = scroll;
    }

    public void Click()
    {
        if (myItemStructure is not null) shopMenuScript?.Select(myItemStructure);
    }

    public void Hover() => TradingScreen.HoverIn(blueBorder);

    public void Exit() => TradingScreen.HoverOut(blueBorder);

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
