namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 12. Sunscald, Opal and Embelli.</summary>
public sealed class SunscaldOpalEmbelliAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Sunscald, Plus(5f), Any(2, 3),
            [If(c => c.Has(StateID.Finale) && c.Remaining(StateID.Finale) < c.FullTime(StateID.Finale) / 3f, 1), If(c => c.Has(StateID.Finale) && c.Sp < 30, 1), If(c => c.Lacks(StateID.Finale) || c.Stage(MHP) <= 2, 0)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Opal, Plus(5f), Any(0, 2),
            [If(c => c.Him.Ups > 4, 3), If(c => c.SkillTimeCount == 0 && c.AiTime <= 15f, 0)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Embelli, Plus(5f), Any(0, 2),
            [To(0), If(c => c.Lacks(StateID.TigerSign), 2), If(c => c.Lacks(StateID.BlackRamSign), 3), If(c => c.Sp < 20 && c.NonSystemSingles > 1, 1)],
            UR(4.75f, 4.5f)),
    ];
}
