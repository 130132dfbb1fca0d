namespace Wyrmling.Game.Skills;

/// <summary>Where a skill's effect plays: a position and Euler rotation in degrees, in battle-scene units.</summary>
public readonly record struct Placement(float X, float Y, float Z, float RotX, float RotY, float RotZ);

/// <summary>
/// The effect placements of the scripts, apart from their steps: per skill ID a set for a user on the player's
/// side and one for the enemy's (or one for both, or a set for the enemy's side in one battle). Skills without
/// sets of their own play in front of the user.
/// </summary>
public static partial class SkillPlacements
{
    public static readonly Placement PlayerDefault = new(0f, -1f, 0f, 0f, 0f, 0f);
    public static readonly Placement EnemyDefault = new(0f, 1f, 0f, 0f, 0f, 0f);

    private static readonly Lazy<PlacementTable> table = new(Build);

    public static PlacementTable Table => table.Value;

    /// <summary>The set for that skill, side and battle.</summary>
    public static Placement For(int skillID, bool isPlayer, int battleID) => Table.For(skillID, isPlayer, battleID);

    private static PlacementTable Build()
    {
        var t = new PlacementTable();
        Skills001To030(t);
        Skills031To060(t);
        Skills061To090(t);
        Skills091To120(t);
        Skills121To150(t);
        Skills151To180(t);
        Skills181To203(t);
        Skills204To226(t);
        Skills227To248(t);
        Skills249To270(t);
        Skills271To293(t);
        Skills294To315(t);
        Skills316To338(t);
        Skills339To360(t);
        Skills361To383(t);
        Skills384To405(t);
        Skills406To428(t);
        Skills429To451(t);
        Skills452To473(t);
        Skills474To495(t);
        Skills496To517(t);
        Skills518To538(t);
        return t;
    }

    // One per range file, as for the scripts.
    static partial void Skills001To030(PlacementTable t);
    static partial void Skills031To060(PlacementTable t);
    static partial void Skills061To090(PlacementTable t);
    static partial void Skills091To120(PlacementTable t);
    static partial void Skills121To150(PlacementTable t);
    static partial void Skills151To180(PlacementTable t);
    static partial void Skills181To203(PlacementTable t);
    static partial void Skills204To226(PlacementTable t);
    static partial void Skills227To248(PlacementTable t);
    static partial void Skills249To270(PlacementTable t);
    static partial void Skills271To293(PlacementTable t);
    static partial void Skills294To315(PlacementTable t);
    static partial void Skills316To338(PlacementTable t);
    static partial void Skills339To360(PlacementTable t);
    static partial void Skills361To383(PlacementTable t);
    static partial void Skills384To405(PlacementTable t);
    static partial void Skills406To428(PlacementTable t);
    static partial void Skills429To451(PlacementTable t);
    static partial void Skills452To473(PlacementTable t);
    static partial void Skills474To495(PlacementTable t);
    static partial void Skills496To517(PlacementTable t);
    static partial void Skills518To538(PlacementTable t);
}

public sealed class PlacementTable
{
    // By skill ID; arrays, not dictionaries keyed by value types, whose code is compiled on first use at run time.
    private readonly Placement[] player = new Placement[SkillScripts.LastSkillID + 1];
    private readonly Placement[] enemy = new Placement[SkillScripts.LastSkillID + 1];
    private readonly bool[] placed = new bool[SkillScripts.LastSkillID + 1];
    private readonly List<InBattle> enemyInBattle = new();

    private sealed record InBattle(int SkillID, int BattleID, Placement Enemy);

    /// <summary>A set for each side.</summary>
    public void Sides(int skillID, Placement player, Placement enemy)
    {
        CheckID(skillID);
        if (placed[skillID]) throw new InvalidOperationException($"skill {skillID} already has placements");
        placed[skillID] = true;
        this.player[skillID] = player;
        this.enemy[skillID] = enemy;
    }

    /// <summary>One set for both sides.</summary>
    public void Both(int skillID, Placement both) => Sides(skillID, both, both);

    /// <summary>A set for a user on the enemy's side in one battle only.</summary>
    public void EnemyInBattle(int skillID, int battleID, Placement enemy)
    {
        CheckID(skillID);
        if (SpecialFor(skillID, battleID) is not null) throw new InvalidOperationException($"skill {skillID} already has a set for battle {battleID}");
        enemyInBattle.Add(new InBattle(skillID, battleID, enemy));
    }

    public bool Has(int skillID) => skillID >= 0 && skillID < placed.Length && placed[skillID];

    public Placement For(int skillID, bool isPlayer, int battleID)
    {
        if (!isPlayer && SpecialFor(skillID, battleID) is { } special) return special.Enemy;
        if (Has(skillID)) return isPlayer ? player[skillID] : enemy[skillID];
        return isPlayer ? SkillPlacements.PlayerDefault : SkillPlacements.EnemyDefault;
    }

    private InBattle? SpecialFor(int skillID, int battleID)
    {
        foreach (var s in enemyInBattle)
            if (s.SkillID == skillID && s.BattleID == battleID) return s;
        return null;
    }

    private static void CheckID(int skillID)
    {
        if (skillID < 1 || skillID > SkillScripts.LastSkillID)
            throw new ArgumentOutOfRangeException(nameof(skillID), skillID, "no such skill ID");
    }
}
