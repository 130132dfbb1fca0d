/*
 * Counts the listed treasures the player holds, sells them for cash, and hands the count, the gain
 * and a mission's step to flowchart variables.
 */
using PlayerInformation;

namespace Wyrmling.Game.Locations;

public static partial class Shapes
{
    public static readonly IReadOnlyList<string> Treasures = new[] { "万花之宝藏", "枯骨之宝藏", "囚徒之宝藏", "利欲之宝藏", "狂热之宝藏" };
    public const int TreasurePrice = 10000;
    public const string BlackMarketMission = "地下钱庄";

    public static int TreasureCount => Treasures.Sum(Player.ItemNumOf);

    public static int GetChestNum()
    {
        int total = TreasureCount;
        Get("ChestNum", total);
        return total;
    }

    /// <summary>Sells every treasure for 10000 each (money clamps at its ceiling); with none held nothing changes.</summary>
    public static int SellChestGainTPC()
    {
        // Taken before the loop removes the items, because the gain, the cash and the return value
        // all use it.
        int total = TreasureCount;
        Get("TPCGain", total * TreasurePrice);
        // Adding as long keeps the sum from wrapping before the clamp: 2147480000 cash plus one
        // treasure gives 2147490000, stored as 2147483647.
        Player.TulpaCash = (int)Math.Min((long)Player.TulpaCash + (long)total * TreasurePrice, int.MaxValue);
        foreach (var t in Treasures) Player.LoseItem(t, 99);
        return total;
    }

    public static void GetMissionProgress() => GetStep("MissionProgressGot", BlackMarketMission);
}
