/*
 * Shows one recipe material as a held count beside the amount needed or given back, and moves that
 * amount out of or into the player's items. SetItemStructure (composing) or
 * SetItemStructureForResolve must come first, because CostMaterial, GainMaterial and the floating
 * window all work from the entry they store and do nothing without it.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Menus;

/// <summary>One material of a card's recipe: what is held against what composing needs, or what resolving gives back.</summary>
public sealed class MaterialSquare : Component
{
    public const int WindowSortingOrder = 21;

    public ItemStructure? myItemStructure;
    public Image? icon;
    public Text? num;
    public bool IsEnough = true;
    public GameObject? floatingWindowTemplate;
    public FloatingWindow? windowShown;

    public ItemStructure? MaterialItem => myItemStructure;

    static MaterialSquare()
    {
        Operations.Register<MaterialSquare>(nameof(ShowFloatingWindow), s => s.ShowFloatingWindow());
        Operations.Register<MaterialSquare>(nameof(HideFloatingWindow), s => s.HideFloatingWindow());
    }

    /// <summary>
    /// The extra cost is added to each material: a recipe amount of 3 with an extra of 1 needs 4.
    /// It is read afresh on every use.
    /// </summary>
    private int Need => (myItemStructure?.number ?? 0) + Player.AdditionalMaterialCost;

    private int Held => myItemStructure is null ? 0 : Player.ItemNumOf(myItemStructure.itemName);

    private void ShowIcon()
    {
        if (icon is not null && myItemStructure?.ItemData is { } record) icon.Sprite = RecordIcons.Item(record);
    }

    public void SetItemStructure(ItemStructure entry)
    {
        myItemStructure = entry;
        ShowIcon();
        // A snapshot: later changes to the player's items show only when the entry is set again.
        IsEnough = Held >= Need;
        if (num is not null)
        {
            num.Content = StereotypeMenu.Count(Held) + "/" + StereotypeMenu.Count(Need);
            num.Color = IsEnough ? Color.White : ShopMenu.Warning;
        }
        if (icon is not null) icon.Color = IsEnough ? Color.White : StereotypeDragonSquare.Grey;
    }

    public void SetItemStructureForResolve(ItemStructure entry)
    {
        myItemStructure = entry;
        ShowIcon();
        // Resolving needs nothing held, so this and the white colours undo any shortage left by
        // SetItemStructure.
        IsEnough = true;
        if (icon is not null) icon.Color = Color.White;
        if (num is not null)
        {
            num.Content = StereotypeMenu.Count(Held) + "+" + StereotypeMenu.Count(StereotypeMenu.ReturnedAmount(entry.itemName, entry.number));
            num.Color = Color.White;
        }
    }

    /// <summary>
    /// Takes the full Need without looking at IsEnough, so callers must check that first.
    /// </summary>
    public void CostMaterial()
    {
        if (myItemStructure is { } m) Player.LoseItem(m.itemName, Need);
    }

    /// <summary>
    /// Uses the same ReturnedAmount call as the label, so the gain follows the number shown.
    /// </summary>
    public void GainMaterial()
    {
        if (myItemStructure is { } m) Player.GainItem(m.itemName, StereotypeMenu.ReturnedAmount(m.itemName, m.number), ItemType.Material, false);
    }

    public void ShowFloatingWindow()
    {
        if (floatingWindowTemplate is null || icon is null || myItemStructure is null) return;
        // The old window must go before windowShown is overwritten, or nothing would be left to
        // destroy it by.
        HideFloatingWindow();
        windowShown = GameObject.Instantiate(floatingWindowTemplate, icon.Transform).GetComponent<FloatingWindow>();
        if (windowShown is null) return;
        windowShown.Show(52f);
        // Order 21 counts from the menu's own canvas, which sits above the scene's interface.
        if (windowShown.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = StereotypeScreen.SortingOrder + WindowSortingOrder;
        windowShown.SetDropItem(myItemStructure);
    }

    public void HideFloatingWindow()
    {
        if (windowShown is not null) GameObject.Destroy(windowShown.GameObject);
        windowShown = null;
    }
}
