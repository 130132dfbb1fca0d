namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 22. Witchgon, Judgemal and Starbarrie; some rules act only while the own creature has no HP left.</summary>
public sealed class WitchgonJudgemalStarbarrieAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Witchgon, Plus(0.5f), Slot(3),
            [If(c => c.Lacks(StateID.Evasion) && c.Lacks(StateID.Focus), 2), If(c => c.Hp <= 0, 1), If(c => c.Sp <= 25, 0)],
            U(0.25f)),
        Row(SpeciesID.Judgemal, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateID.Finale), 0), If(c => c.Hp <= 0 && c.Him.Has(StateID.Finale), 1), If(c => c.Hp > 0 && c.Him.Has(StateID.Finale), 3), If(c => c.Sp <= 35, 2)],
            U(0.25f)),
        Row(SpeciesID.Starbarrie, Plus(5f), Any(0, 2),
            [If(c => c.Sp > 40 && !c.Him.Lowered, 0), If(c => c.Downs > 9, 2), If(c => c.Hp <= 0 && c.Lowered, 3)],
            U(4.75f)),
    ];
}
