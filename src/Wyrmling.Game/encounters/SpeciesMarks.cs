namespace EnemyTeamGenerator;

using PlayerInformation;

/// <summary>
/// The species IDs that enemy rules key on but the database cannot give, since it numbers species by position:
/// a spirit field is purified rather than contracted, and two special creatures carry the IDs their rules use.
/// </summary>
public static class SpeciesMarks
{
    public const int Purified = -1;
    public const int RemakerMark = -3;
    public const string Remaker = "万物的再造者";
    public const string JupiterCritical = "木星临界体";

    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal)
    {
        [Remaker] = RemakerMark,
        // Its rules are written for the creature it grew from.
        [JupiterCritical] = 64,
    };

    /// <summary>The ID a built creature of that species carries in battle, or none to keep the database's.</summary>
    public static int? MarkOf(ItemSystem.ItemDragon species) =>
        species.isSpiritField ? Purified : ByName.TryGetValue(species.itemName, out int id) ? id : null;

    public static void Apply(Wyrmling w)
    {
        if (MarkOf(w.dragonData) is { } id) w.ID = id;
    }
}
