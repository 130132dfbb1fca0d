using System.Globalization;
using Wyrmling.Engine;

namespace ItemSystem.Database;

/// <summary>The database object: lookups and ID-registry upkeep over the item lists.</summary>
public class ItemDatabaseV32
{
    public static string dbName = "ItemDatabaseV32";

    public VIDItemListsV32? autoVidLists;

    /// <summary>Takes the item lists when the database is loaded (they are loaded first, so it is the same object).</summary>
    public void OnEnable()
    {
        autoVidLists = Runtime.Current.Resources.Load<VIDItemListsV32>(VIDItemListsV32.itemListsName);
    }

    private IReadOnlyList<ItemBase>? ListOf(ItemType type) =>
        VIDItemListsV32.HasList(type) && autoVidLists is not null ? autoVidLists.RecordsOf(type) : null;

    public int CountOf(ItemType type) => ListOf(type)?.Count ?? 0;

    // Names are looked up for every creature made (species, talent, skills, template): an index per list, rebuilt
    // when the list grows, and checked against the record so a renamed record is still found by a scan. Kept by
    // type in an array of objects: a table over a tuple has its code compiled at run time, in a first battle.
    private readonly NameIndex?[] nameIndex = new NameIndex?[(int)ItemType.Phrase + 1];

    private sealed record NameIndex(int Count, Dictionary<string, ItemBase> ByName);

    public ItemBase? GetItem(string itemName, ItemType type)
    {
        if (FindItem(itemName, type) is { } found) return found;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Item of Type '{0}' and of Name '{1}' Does NOT exist", type, itemName));
        return null;
    }

    /// <summary>The record of that name, or none, without a warning.</summary>
    internal ItemBase? FindItem(string itemName, ItemType type)
    {
        var list = ListOf(type);
        if (list is not null)
        {
            var index = nameIndex[(int)type];
            if (index is null || index.Count != list.Count)
            {
                var byName = new Dictionary<string, ItemBase>(list.Count, StringComparer.Ordinal);
                foreach (var item in list)
                    if (item.itemName is { } n) byName.TryAdd(n, item);
                nameIndex[(int)type] = index = new NameIndex(list.Count, byName);
            }
            if (itemName is not null && index.ByName.TryGetValue(itemName, out var hit) && hit.itemName == itemName) return hit;
            foreach (var item in list)
                if (item.itemName == itemName) return item;
        }
        return null;
    }

    public ItemBase? GetItem(int id, ItemType type)
    {
        var list = ListOf(type);
        if (list is not null && ItemExists(id))
            foreach (var item in list)
                if (item.itemID == id) return item;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Item of Type '{0}' and of ID '{1}' Does NOT exist", type, id));
        return null;
    }

    public ItemBase? GetRandomItem(ItemType type)
    {
        var list = ListOf(type);
        if (list is null)
        {
            Log.Error(type + " type was not found, did you forget to add a check for it?");
            return null;
        }
        if (list.Count == 0)
        {
            Log.Error(type + " has no items in it");
            return null;
        }
        return list[Runtime.Current.Simulation.Range(0, list.Count)];
    }

    public bool ItemExists(ItemBase item) => ItemExists(item.itemID);

    public bool ItemExists(int id) => autoVidLists is not null && autoVidLists.usedIDs.Contains(id);

    /// <summary>A fresh registered ID: never 0, never -1, never one in use.</summary>
    public int GetNewID(ItemType IDType)
    {
        var random = Runtime.Current.Simulation;
        int id;
        do id = random.FullRangeInt();
        while (id == -1 || id == 0 || ItemExists(id));
        AddID(id, IDType);
        return id;
    }

    private void AddID(int id, ItemType type)
    {
        var lists = autoVidLists!;
        lists.usedIDs.Add(id);
        lists.typesOfUsedIDs.Add(type);
    }

    public void DeleteID(ItemBase item) => DeleteID(item.itemID);

    public void DeleteID(int id)
    {
        if (autoVidLists is null) return;
        int index = autoVidLists.usedIDs.IndexOf(id);
        if (index < 0) return;
        autoVidLists.usedIDs.RemoveAt(index);
        autoVidLists.typesOfUsedIDs.RemoveAt(index);
    }

    public int GetItemIndex(ItemBase item) => GetItemIndex(item.itemID, item.itemType);

    public int GetItemIndex(int id, ItemType type)
    {
        if (!ItemExists(id)) return -1;
        var list = ListOf(type);
        if (list is null) return -1;
        for (int i = 0; i < list.Count; i++)
            if (list[i].itemID == id) return i;
        return -1;
    }

    public void ValidateDatabase() => AddMissingIDs();

    private void AddMissingIDs()
    {
        if (autoVidLists is null) return;
        foreach (var type in VIDItemListsV32.ListedTypes)
            foreach (var item in autoVidLists.RecordsOf(type))
                if (!ItemExists(item.itemID)) AddID(item.itemID, type);
    }

    /// <summary>Drops registry entries whose type has no list or whose record left its list.</summary>
    internal void RemoveExtraIDs()
    {
        if (autoVidLists is null) return;
        var lists = autoVidLists;
        for (int i = lists.usedIDs.Count - 1; i >= 0; i--)
        {
            int id = lists.usedIDs[i];
            var list = ListOf(lists.typesOfUsedIDs[i]);
            if (list is null || !list.Any(r => r.itemID == id))
            {
                lists.usedIDs.RemoveAt(i);
                lists.typesOfUsedIDs.RemoveAt(i);
            }
        }
    }
}
