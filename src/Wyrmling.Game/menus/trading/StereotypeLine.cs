/*
 * Draws one persona card as a row and forwards its clicks and hovers. The same component serves
 * the equip slots, where a click sends the row's index to ClickSlot, and the compose and resolve
 * lists, where ClickListLine gets the row itself. SetStereotype fills the row, and Update lights
 * it while its index equals the menu's SelectedStereotypeIndex. The shortage text is handled apart
 * from that: the menu calls RefreshEnoughText or HideEnoughText once the rows exist.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>A card row of the persona-card menu: one of a creature's three slots, or a row of the compose or resolve list.</summary>
public sealed class StereotypeLine : Component
{
    public int myIndex;
    public ItemStereotype? myStereotype;
    public Text? stereotypeName, stereotypeDesc, notEnoughText;
    public Image? stereotypeIcon, blueLight, blueLightLong, blueBorder;
    public ScrollFix? trigger, greyBackground;
    public StereotypeMenu? menu;

    public ItemStereotype? Stereotype => myStereotype;

    private StereotypeMenu? Menu => menu ??= GameObject.Find(StereotypeMenu.ObjectName)?.GetComponent<StereotypeMenu>();

    /// <summary>
    /// Compares positions, not cards. The menu's -1 for no selection matches no row, as rows are
    /// numbered from 0.
    /// </summary>
    public bool IsSelected => Menu is { } m && m.SelectedStereotypeIndex == myIndex;

    static StereotypeLine()
    {
        Operations.Register<StereotypeLine>(nameof(ClickSquare), l => l.ClickSquare());
        Operations.Register<StereotypeLine>(nameof(ClickSquareInComposeOrResolve), l => l.ClickSquareInComposeOrResolve());
        Operations.Register<StereotypeLine>(nameof(HoverSquare), l => l.HoverSquare());
        Operations.Register<StereotypeLine>(nameof(ExitSquare), l => l.ExitSquare());
    }

    protected override void Update()
    {
        var c = IsSelected ? Color.White : Color.Clear;
        if (blueLight is not null) blueLight.Color = c;
        if (blueLightLong is not null) blueLightLong.Color = c;
    }

    public void SetStereotype(ItemStereotype? card)
    {
        myStereotype = card;
        // Clears the hover border as well as the lights, so a refilled row starts unlit; Update
        // puts the lights back if the row is selected.
        foreach (var g in new[] { blueLight, blueLightLong, blueBorder })
            if (g is not null) g.Color = Color.Clear;
        if (stereotypeName is not null) stereotypeName.Content = card?.ItemName ?? GetPhrase("空");
        if (stereotypeDesc is not null) stereotypeDesc.Content = card?.ItemDescription ?? GetPhrase("无能力变化");
        if (stereotypeIcon is null) return;
        stereotypeIcon.Sprite = card is null ? null : RecordIcons.Item(card);
        stereotypeIcon.Color = card is null ? Color.Clear : Color.White;
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger is not null) trigger.Scroll = scroll;
        if (greyBackground is not null) greyBackground.Scroll = scroll;
    }

    public void ClickSquare() => Menu?.ClickSlot(myIndex);

    public void ClickSquareInComposeOrResolve() => Menu?.ClickListLine(this);

    public void HoverSquare() => TradingScreen.HoverIn(blueBorder);

    public void ExitSquare() => TradingScreen.HoverOut(blueBorder);

    /// <summary>Whether the bag holds every material of the card, with the trader's extra count on each.</summary>
    public bool IsMaterialEnough()
    {
        // An empty row counts as enough, so it doesn't show the shortage text.
        if (myStereotype is not { } card) return true;
        // The extra cost is added to each material: with a recipe number of 2 and an extra of 1,
        // holding 2 fails and holding 3 passes.
        for (int i = 0; i < card.materials.Count; i++)
            if (Player.ItemNumOf(card.materials[i]) < card.materialNums[i] + Player.AdditionalMaterialCost) return false;
        return true;
    }

    public void RefreshEnoughText() => notEnoughText?.GameObject.SetActive(!IsMaterialEnough());

    public void HideEnoughText() => notEnoughText?.GameObject.SetActive(false);

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);
    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);
}
