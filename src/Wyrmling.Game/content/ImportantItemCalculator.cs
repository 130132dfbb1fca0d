namespace SpecialStatsCalculator;

using ItemSystem;
using PlayerInformation;

/// <summary>Key items in the inventory add their permanent stats, times the count held.</summary>
public static class ImportantItemCalculator
{
    public static Wyrmling? calculatedDragon;

    public static void CalculateStats(Wyrmling dragon)
    {
        calculatedDragon = dragon;
        var stats = dragon.stats;
        if (fixedKeyItems is { } found)
        {
            foreach (var (entry, record) in found) Add(stats, record, entry.number);
            return;
        }
        foreach (var entry in Player.items)
        {
            if (entry.itemType != (int)ItemType.Important) continue;
            if (entry.SharedRecord is not ItemImportant record) continue;
            Add(stats, record, entry.number);
        }
    }

    private static void Add(int[] stats, ItemImportant record, int number)
    {
        for (int i = 0; i < Wyrmling.StatCount && i < record.permanentStats.Count; i++)
            stats[i] = Math.Clamp(stats[i] + record.permanentStats[i] * number, 1, 9999);
    }

    private static List<(ItemStructure entry, ItemImportant record)>? fixedKeyItems;

    /// <summary>
    /// Runs a pass over many creatures during which the inventory does not change: the key items are found once
    /// for all of them instead of once per creature. When one has no record the pass runs as usual (its warning
    /// comes once per creature, as always).
    /// </summary>
    internal static void WithInventoryFixed(Action pass)
    {
        if (fixedKeyItems is not null)
        {
            pass();
            return;
        }
        var found = new List<(ItemStructure, ItemImportant)>();
        foreach (var entry in Player.items)
        {
            if (entry.itemType != (int)ItemType.Important) continue;
            if (ItemSystemUtility.SharedRecordOrNone(entry.itemName, ItemType.Important) is not ItemImportant record)
            {
                pass();
                return;
            }
            found.Add((entry, record));
        }
        fixedKeyItems = found;
        try { pass(); }
        finally { fixedKeyItems = null; }
    }
}
