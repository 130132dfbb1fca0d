namespace Wyrmling.Game.EnemyAi;

using EnemyTeamGenerator;
using ItemSystem;

/// <summary>Decision rules of index 25. Anders, and its remade form, whose rules follow the mood state it bears; with neither mood it has no row.</summary>
public sealed class AndesAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Anders, Plus(5f), Any(0, 1),
            [If(c => c.Has(StateIDs.Rebirth), 3), If(c => c.BadSingle, 2)],
            UR(4.75f, 3f)),
        Row(SpeciesMarks.RemakerMark, Plus(5f), Any(1, 2),
            [If(c => c.BadSingle, 3), If(c => c.Has(StateIDs.Rebirth), 0)],
            UR(4.75f, 3f)).While(c => c.Has(StateIDs.Mercy)),
        Row(SpeciesMarks.RemakerMark, Plus(5f), Slot(2),
            [If(c => c.Lacks(StateIDs.Rebirth) || c.HpRate < 0.5f, 1), If(c => c.Him.Ups > 4, 2), If(c => c.Has(StateIDs.Rebirth), 0), If(c => c.Sp <= 30, 3)],
            UR(4.75f, 3f)).While(c => c.Has(StateIDs.GriefAndFury) && c.Lacks(StateIDs.Mercy)),
    ];
}
