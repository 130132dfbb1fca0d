namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 11. Firespine, and Autumleaf, which watches the opponent's gauge closely.</summary>
public sealed class FirespineAutumleafAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Firespine, Plus(5f), Any(2, 3),
            [To(c => c.Him.Has(StateIDs.Burn) ? 3 : 2), If(c => c.Him.Lacks(StateIDs.Wildfire) && !c.Him.Full, 0), If(c => c.HpRate < 0.4f, 1)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Autumleaf, Plus(0.2f), Any(0, 3),
            [To(c => c.Sp < 35 ? 2 : (c.Him.CpRate > 0.75f ? 3 : 0)),
             // Until the opponent's gauge passes 12500 the plan is looked at again every 0.025 s.
             When(c => c.Him.CpRate >= 1.25f, [To(c => c.Sp >= 35 ? 1 : 0)], [Sooner(0.175f)])],
            NoPenalty),
    ];
}
