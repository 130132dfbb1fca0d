namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 4. Flortween, and Eternile, which plays differently in battles 298 and 299.</summary>
public sealed class FlortweenEternileAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Flortween, Plus(5f), Any(0, 1),
            [If(c => c.HpRate >= 0.5f && c.Draw(1) == 0, 3),
             // The plan is remade sooner whenever the flowers bloom on a worn-down field, usable or not.
             When(c => c.Him.Has(StateIDs.ParasiteFlower) && c.Him.Has(StateIDs.CedarFlower) && c.Him.Has(StateIDs.NightBloom) && c.HpRate < 0.5f, [To(2), Sooner(2.5f)])],
            U(4.75f)),
        Row(SpeciesIDs.Eternile, Plus(5f), Any(2, 3),
            [If(c => c.Him.GoodNonSystemSingle, 0), If(c => c.Him.Lacks(StateIDs.FelWorld) && !c.Him.Full, 1), If(c => c.Has(StateIDs.Charged), 3)],
            U(4.75f)).InBattle(298),
        Row(SpeciesIDs.Eternile, Plus(5f), Slot(3),
            [If(c => c.Him.GoodNonSystemSingle, 0), If(c => c.Him.Lacks(StateIDs.FelWorld) && !c.Him.Full, 1), If(c => c.Him.Ups > 4, 2)],
            U(4.75f)).InBattle(299),
    ];
}
