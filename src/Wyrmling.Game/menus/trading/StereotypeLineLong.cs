/*
 * Shows one stack of persona cards from the bag as a chooser row.
 * StereotypeMenu.RefreshStereotypeCell makes the rows and fills them through SetItemStructure;
 * hovering only switches the two lights, and a click hands the stored stack to ClickLineLong,
 * which puts the card into the selected slot.
 */
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>A row of the card chooser: a persona-card stack of the bag with its count and what the card does.</summary>
public sealed class StereotypeLineLong : Component
{
    public ItemStructure? myItemStructure;
    public Image? icon, blueLight, blueLightLong;
    public Text? num, desc;
    public ScrollFix? trigger;

    static StereotypeLineLong()
    {
        Operations.Register<StereotypeLineLong>(nameof(Click), l => l.Click());
        Operations.Register<StereotypeLineLong>(nameof(Hover), l => l.Hover());
        Operations.Register<StereotypeLineLong>(nameof(Exit), l => l.Exit());
    }

    public void SetItemStructure(ItemStructure stack)
    {
        myItemStructure = stack;
        // A stack without item data still shows its count, with no icon sprite and an empty
        // description.
        var card = stack.ItemData;
        if (icon is not null) icon.Sprite = card is null ? null : RecordIcons.Item(card);
        if (num is not null) num.Content = "x" + StereotypeMenu.Count(stack.number);
        if (desc is not null) desc.Content = card is null ? "" : card.ItemName + "  " + card.ItemDescription;
        Light(Color.Clear);
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger is not null) trigger.Scroll = scroll;
    }

    private void Light(Color c)
    {
        if (blueLight is not null) blueLight.Color = c;
        if (blueLightLong is not null) blueLightLong.Color = c;
    }

    public void Hover() => Light(Color.White);

    public void Exit() => Light(Color.Clear);

    public void Click()
    {
        // The menu is looked up by name at each click, and a row that was never filled does
        // nothing.
        if (myItemStructure is not null) GameObject.Find(StereotypeMenu.ObjectName)?.GetComponent<StereotypeMenu>()?.ClickLineLong(myItemStructure);
    }
}
