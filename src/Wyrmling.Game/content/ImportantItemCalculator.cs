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
        foreach (var entry in Player.items)
        {
            if (entry.itemType != (int)ItemType.Important) continue;
            if (entry.SharedRecord is not ItemImportant record) continue;
            for (int i = 0; i < Wyrmling.StatCount && i < record.permanentStats.Count; i++)
                stats[i] = Math.Clamp(stats[i] + record.permanentStats[i] * entry.number, 1, 9999);
        }
    }
}
