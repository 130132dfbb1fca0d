/*
 * Plans for Smogfish and Gorgea every 0.5 s, or after 0.25 s when the plan is unusable; a repeat
 * costs nothing.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 20. Smogfish and Gorgea.</summary>
public sealed class SmogfishGorgeaAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// With both conditions met the second rule wins, so slot 3 replaces the first choice if
    /// usable.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Smogfish, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.Blind), 1), If(c => c.Cp > 14999, 3)],
            U(0.25f)),
        Row(SpeciesIDs.Gorgea, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.Shattered), 0), If(c => c.Has(StateIDs.Charged), 3)],
            U(0.25f)),
    ];
}
