namespace SpecialStatsCalculator;

using PlayerInformation;

/// <summary>While "吕清成" travels with the party, supports 21 to 25 raise one stat each by a fifth.</summary>
public static class SupportCalculator
{
    public const string Companion = "吕清成";

    public static Wyrmling? calculatedDragon;

    // Tested in this order: support ID and the stat it raises.
    private static readonly (int support, int stat)[] Boosts =
    {
        (21, Wyrmling.DefIndex), (22, Wyrmling.PdfIndex), (23, Wyrmling.AtkIndex), (24, Wyrmling.PatIndex), (25, Wyrmling.AgiIndex),
    };

    public static void CalculateStats(Wyrmling dragon)
    {
        calculatedDragon = dragon;
        if (!Player.IsCharacterTogether(Companion)) return;
        var stats = dragon.stats;
        foreach (var (support, stat) in Boosts)
            if (Player.HaveSupport(support)) stats[stat] = Math.Clamp((int)(stats[stat] * 1.2f), 1, 9999);
    }
}
