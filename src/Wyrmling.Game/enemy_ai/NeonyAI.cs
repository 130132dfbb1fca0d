namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 3. One row for every creature of the battles that select it.</summary>
public sealed class NeonyAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        AnyRow(Plus(5f), Any(0, 3),
            [To(c => c.Stage(DEF) > 1 || c.Stage(PDF) > 1 ? 1 : 2), If(c => c.HpRate < 0.4f, 3), If(c => c.Downs > 3, 0)],
            UR(4.75f, 3f)),
    ];
}
