/*
 * Supplies the rule table from which skill plans are made for three species, one row each.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 24. Pily, Scarlett and Froztile.</summary>
public sealed class PilyScarlettFroztileAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Order within a row is priority, because a later matching rule overwrites the plan if its
    /// skill is usable after waiting: Scarlett at Sp 40 ends on slot 3 even when the rules for 2
    /// and 1 match.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Pily, Plus(5f), Any(0, 3),
            [To(c => c.Stage(AGI) <= 0 ? 2 : (c.Draw(1) == 1 || c.Him.Stage(AGI) < 0 || c.Him.Talent(TalentIDs.FortifiedFields) ? 3 : 1)), If(c => c.Sp < 30, 0)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Scarlett, Plus(0.5f), Slot(0),
            [If(c => c.Him.Stage(DEF) >= 0 && !c.Him.Talent(TalentIDs.FortifiedFields), 2), If(c => c.DamageLog >= 500 && !c.Him.Talent(TalentIDs.TwinWings) && !c.Him.Talent(TalentIDs.SwiftLightning), 1), If(c => c.Sp < 50, 3)],
            UorR(0.25f)),
        Row(SpeciesIDs.Froztile, Plus(0.5f), Slot(3),
            [If(c => c.Him.Stage(DEF) >= 0 && !c.Him.Talent(TalentIDs.FortifiedFields), 0), If(c => c.Sp < 30, 1), If(c => c.Lacks(StateIDs.Repulsion), 2)],
            UorR(0.25f)),
    ];
}
