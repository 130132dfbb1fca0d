using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;

namespace PlayerInformation;

// The stackable inventory, the trinkets in the bag and the maze pickups.
public static partial class Player
{
    public const string MazeFlowchartObject = "CommonFlowchartForMaze";

    /// <summary>Save. The trinkets lying in the bag (worn ones belong to their creature).</summary>
    public static List<ItemTrinket> trinkets = new();

    public static List<ItemTrinket> Trinkets => trinkets;

    // Record lists cached for restoring items by ID, and the state records for colouring.
    public static List<ItemCommon> allItemCommon = new();
    public static List<ItemMaterial> allItemMaterial = new();
    public static List<ItemImportant> allItemImportant = new();
    public static List<ItemStereotype> allItemStereotype = new();
    public static List<ItemState>? allStates;

    // Working values of SwapTwoItemStructures.
    public static int indexA;
    public static int indexB;
    public static ItemStructure? itemStructureA;
    public static ItemStructure? itemStructureB;

    public static void GainItem(string itemName, int number, ItemType type, bool useSE)
    {
        if (useSE) SEPlayer.InScene()?.PlayGain();
        if (!CheckItemCorrect(itemName, type)) return;
        foreach (var entry in items)
            if (entry.itemName == itemName)
            {
                entry.Number = entry.Number + number;
                return;
            }
        items.Add(new ItemStructure(itemName, number, false, (int)type));
        // Key items may carry permanent stat bonuses.
        if (type == ItemType.Important) KeyItemsChanged();
    }

    /// <summary>Restoring a save: appends an entry for record number <paramref name="itemID"/> of the cached list, without merging.</summary>
    public static void GainItem(int itemID, int number, ItemType type)
    {
        IReadOnlyList<ItemBase>? list = type switch
        {
            ItemType.Common => allItemCommon,
            ItemType.Stereotype => allItemStereotype,
            ItemType.Material => allItemMaterial,
            ItemType.Important => allItemImportant,
            _ => null,
        };
        string name = "";
        if (list is not null)
        {
            if (itemID < 1 || itemID > list.Count)
            {
                Log.Error($"读取了不存在的物品编号：{type} {itemID}");
                return;
            }
            name = list[itemID - 1].itemName;
        }
        items.Add(new ItemStructure(name, number, false, (int)type));
        if (type == ItemType.Important) KeyItemsChanged();
    }

    private static bool restoringItems, keyItemsRestored;

    private static void KeyItemsChanged()
    {
        if (restoringItems) keyItemsRestored = true;
        else RecalculateAllStats();
    }

    /// <summary>
    /// Restoring a save's inventory: the stats are recomputed once at the end when a key item came back, not once
    /// per key item (every recompute reads every key item, for every creature owned).
    /// </summary>
    internal static void RestoreItems(Action restore)
    {
        restoringItems = true;
        keyItemsRestored = false;
        try { restore(); }
        finally { restoringItems = false; }
        if (keyItemsRestored) RecalculateAllStats();
    }

    public static void LoseItem(string itemName, int number)
    {
        ItemStructure? emptied = null;
        foreach (var entry in items)
            if (entry.itemName == itemName)
            {
                entry.Number = entry.Number - number;
                if (entry.Number == 0) emptied = entry;
            }
        if (emptied is null) return;
        items.Remove(emptied);
        RecalculateAllStats();
    }

    public static int ItemNumOf(string itemName)
    {
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].itemName == itemName) return items[i].Number;
        return 0;
    }

    internal static bool CheckItemCorrect(string itemName, ItemType type)
    {
        if (ItemSystemUtility.GetItemCopy(itemName, type) is not null) return true;
        Log.Error("获取了错误的物品！");
        return false;
    }

    /// <summary>Kinds of item the bag can hold: the writer keeps one entry per kind.</summary>
    public static int ItemRecordCount() =>
        ItemSystemUtility.CountOf(ItemType.Common) + ItemSystemUtility.CountOf(ItemType.Material)
        + ItemSystemUtility.CountOf(ItemType.Important) + ItemSystemUtility.CountOf(ItemType.Stereotype);

    /// <summary>Trinkets may be held in copies; no game gathers more than one per creature it can keep.</summary>
    public static int TrinketLimit() => PlayerSave.MaxBoxDragons + DragonTeam.MaxDragons;

    public static void ListAllItems(List<ItemStereotype> allStereotypes)
    {
        allItemCommon = ItemSystemUtility.GetAllTypeItems<ItemCommon>(ItemType.Common);
        allItemMaterial = ItemSystemUtility.GetAllTypeItems<ItemMaterial>(ItemType.Material);
        allItemImportant = ItemSystemUtility.GetAllTypeItems<ItemImportant>(ItemType.Important);
        allItemStereotype = allStereotypes;
    }

    public static void SwapTwoItemStructures(string itemA, string itemB)
    {
        indexA = items.FindLastIndex(e => e.itemName == itemA);
        indexB = items.FindLastIndex(e => e.itemName == itemB);
        if (indexA < 0 || indexB < 0) return;
        itemStructureA = items[indexA];
        itemStructureB = items[indexB];
        items[indexA] = itemStructureB;
        items[indexB] = itemStructureA;
    }

    /// <summary>A fresh copy of the record of every persona-card entry, in inventory order.</summary>
    public static List<ItemStereotype> AllStereotypes()
    {
        var result = new List<ItemStereotype>();
        foreach (var entry in items)
            if (entry.itemType == (int)ItemType.Stereotype && ItemSystemUtility.GetItemCopy(entry.itemName, ItemType.Stereotype) is ItemStereotype card)
                result.Add(card);
        return result;
    }

    // Trinkets -------------------------------------------------------------------------------------------

    public static void GainTrinket(string trinketName, bool isPinned)
    {
        if (ItemSystemUtility.GetItemCopy(trinketName, ItemType.Trinket) is not ItemTrinket trinket) return;
        trinket.pinned = isPinned;
        trinkets.Add(trinket);
    }

    public static bool HaveTrinket(string itemName) =>
        OwnedDragons().Any(d => d.trinket?.itemName == itemName) || trinkets.Any(t => t.itemName == itemName);

    public static int TrinketNum() => OwnedDragons().Count(d => d.trinket is not null) + trinkets.Count;

    public static void RefreshTrinketEquipedFlag()
    {
        foreach (var d in OwnedDragons())
            if (d.trinket is not null) d.trinket.Equiped = true;
        foreach (var t in trinkets) t.Equiped = false;
    }

    // Maze pickups ---------------------------------------------------------------------------------------

    public static void PickUpItem(string itemName, string tagName, ItemType type)
    {
        var flowchart = GameObject.Find(MazeFlowchartObject);
        if (flowchart is null) return;
        if (!PickupedItems.Contains(tagName)) PickupedItems.Add(tagName);
        Narrative.SetString(flowchart, "ItemName", ItemSystemUtility.GetItemCopy(itemName, type)?.ItemName ?? "");
        GameObject.Find(MazeMethods.ObjectName)?.GetComponent<MazeMethods>()?.FlowchartMessage("PickupItem");
    }

    // Description colouring ------------------------------------------------------------------------------

    /// <summary>Wraps keywords and state names of a description in colour tags for display.</summary>
    public static string ColorItemDescription(string desc)
    {
        // Cached once the content is there; a call before it colours the keywords only.
        if (allStates is null && ItemSystemUtility.vidLists is not null)
            allStates = ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State);
        return ColorKeywords(desc, Language, allStates?.Select(s => s.ItemName) ?? Enumerable.Empty<string>());
    }
}
