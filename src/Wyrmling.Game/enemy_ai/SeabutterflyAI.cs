namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 8. One row for every creature: it stays idle until a rule gives it a skill.</summary>
public sealed class SeabutterflyAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        AnyRow(Plus(0.5f), IdleStart,
            [If(c => c.Sp < 40, 1), If(c => c.HpRate < 0.5f && c.Cp <= 9999, 2), If(c => c.Cp > 14999, 0), If(c => c.Cp > 17499, 3)],
            // Idleness is not a plan to shorten.
            c => { if (c.Ai.skillPlanIndex != Idle && !c.PlanUsable) c.Ai.judgePoint -= 0.25f; }),
    ];
}
