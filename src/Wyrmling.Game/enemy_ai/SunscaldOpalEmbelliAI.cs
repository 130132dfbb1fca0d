/*
 * Gives Sunscald, Opal and Embelli 5 s plans, cut to 0.25 s when unusable or 0.5 s on a repeat.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 12. Sunscald, Opal and Embelli.</summary>
public sealed class SunscaldOpalEmbelliAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// For Sunscald, an MHP stage of 2 or less puts slot 0 over both Finale rules for slot 1.
    /// Embelli lacking both signs tries 2, then 3, and keeps 3 if usable.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Sunscald, Plus(5f), Any(2, 3),
            [If(c => c.Has(StateIDs.Finale) && c.Remaining(StateIDs.Finale) < c.FullTime(StateIDs.Finale) / 3f, 1), If(c => c.Has(StateIDs.Finale) && c.Sp < 30, 1), If(c => c.Lacks(StateIDs.Finale) || c.Stage(MHP) <= 2, 0)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Opal, Plus(5f), Any(0, 2),
            [If(c => c.Him.Ups > 4, 3), If(c => c.SkillTimeCount == 0 && c.AiTime <= 15f, 0)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Embelli, Plus(5f), Any(0, 2),
            [To(0), If(c => c.Lacks(StateIDs.TigerSign), 2), If(c => c.Lacks(StateIDs.BlackRamSign), 3), If(c => c.Sp < 20 && c.NonSystemSingles > 1, 1)],
            UR(4.75f, 4.5f)),
    ];
}
