/*
 * Supplies the rows for Platinum and Luxurio; RuleSetAI moves the re-plan point, draws a start
 * slot, then runs the rules in order.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 27. Platinum and Luxurio keep their re-plan offsets.</summary>
public sealed class PlatinumLuxurioAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Prior adds to the previous re-plan point, so an unusable plan nets only 0.05 s for Platinum
    /// and 0.25 s for Luxurio.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Platinum, Prior(0.1f), Any(0, 1),
            [If(c => c.Him.Has(StateIDs.Stagger), 2), If(c => c.Sp >= 90 && c.LastSkill != 3 && !c.Full, 3), SwapToFirstLiving(c => c.Has(StateIDs.Excellence) && c.Remaining(StateIDs.Excellence) <= 3f)],
            U(0.05f)),
        Row(SpeciesIDs.Luxurio, Prior(0.5f), Any(0, 2),
            [If(c => c.Lacks(StateIDs.Undying), 3)],
            U(0.25f)),
    ];
}
