namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 22. Witchgon, Judgemal and Starbarrie; some rules act only while the own creature has no HP left.</summary>
public sealed class WitchgonJudgemalStarbarrieAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Witchgon, Plus(0.5f), Slot(3),
            [If(c => c.Lacks(StateIDs.Evasion) && c.Lacks(StateIDs.Focus), 2), If(c => c.Hp <= 0, 1), If(c => c.Sp <= 25, 0)],
            U(0.25f)),
        Row(SpeciesIDs.Judgemal, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.Finale), 0), If(c => c.Hp <= 0 && c.Him.Has(StateIDs.Finale), 1), If(c => c.Hp > 0 && c.Him.Has(StateIDs.Finale), 3), If(c => c.Sp <= 35, 2)],
            U(0.25f)),
        Row(SpeciesIDs.Starbarrie, Plus(5f), Any(0, 2),
            [If(c => c.Sp > 40 && !c.Him.Lowered, 0), If(c => c.Downs > 9, 2), If(c => c.Hp <= 0 && c.Lowered, 3)],
            U(4.75f)),
    ];
}
