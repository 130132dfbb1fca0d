namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 4. Flortween, and Eternile, which plays differently in battles 298 and 299.</summary>
public sealed class FlortweenEternileAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Flortween, Plus(5f), Any(0, 1),
            [If(c => c.HpRate >= 0.5f && c.Draw(1) == 0, 3),
             // The plan is remade sooner whenever the flowers bloom on a worn-down field, usable or not.
             When(c => c.Him.Has(StateID.ParasiteFlower) && c.Him.Has(StateID.CedarFlower) && c.Him.Has(StateID.NightBloom) && c.HpRate < 0.5f, [To(2), Sooner(2.5f)])],
            U(4.75f)),
        Row(SpeciesID.Eternile, Plus(5f), Any(2, 3),
            [If(c => c.Him.GoodNonSystemSingle, 0), If(c => c.Him.Lacks(StateID.FelWorld) && !c.Him.Full, 1), If(c => c.Has(StateID.Charged), 3)],
            U(4.75f)).InBattle(298),
        Row(SpeciesID.Eternile, Plus(5f), Slot(3),
            [If(c => c.Him.GoodNonSystemSingle, 0), If(c => c.Him.Lacks(StateID.FelWorld) && !c.Him.Full, 1), If(c => c.Him.Ups > 4, 2)],
            U(4.75f)).InBattle(299),
    ];
}
