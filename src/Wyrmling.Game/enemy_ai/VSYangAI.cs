/*
 * Supplies the decision rows for Blackpearl, Drape and Machinia as one static table, which Rows
 * hands to the RuleSetAI base. Blackpearl and Drape name each other as swap targets, and Machinia
 * can only name Blackpearl.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 16. A trainer's team that hands over to Blackpearl.</summary>
public sealed class VSYangAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// The comparisons are strict: Blackpearl's first rule gives 0 at an opposing Sp of 41, but 1
    /// at 40.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Blackpearl, Plus(5f), Any(0, 3),
            [To(c => c.Him.Sp > 40 ? 0 : 1), If(c => c.Lacks(StateIDs.LifeSediment) && !c.Full, 3), To(2), SwapTo(c => c.HpRate <= 0.5f && c.Has(StateIDs.LifeSediment), SpeciesIDs.Drape)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Drape, Plus(5f), Any(0, 3),
            [SwapTo(c => c.Lacks(StateIDs.Evasion), SpeciesIDs.Blackpearl), If(c => c.Lacks(StateIDs.HealingHoard) && !c.Full, 1)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Machinia, Plus(5f), Any(0, 3),
            [To(c => c.Has(StateIDs.MithrilArmor) ? 1 : 0), If(c => c.Cp > 14999, c => c.HpRate >= 0.5f ? 3 : 2), SwapTo(c => c.Lacks(StateIDs.Insight), SpeciesIDs.Blackpearl)],
            UR(4.75f, 4.5f)),
    ];
}
