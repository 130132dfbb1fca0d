namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 21. Vemonrosa, Sakura and Goldreamgon.</summary>
public sealed class VemonrosaSakuraGoldreamgonAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Vemonrosa, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Sp < 30, 2), If(c => c.Him.Sp < 10, 1)],
            U(0.25f)),
        Row(SpeciesID.Sakura, Plus(0.5f), Any(0, 3),
            [If(c => c.Has(StateID.RhinocerosSign), c => c.Him.Stage(PDF) < -3 ? 0 : 2), If(c => c.Has(StateID.HunterSign), c => c.Him.Stage(DEF) < -3 ? 3 : 1), If(c => c.Sp < 25, 0)],
            U(0.25f)),
        Row(SpeciesID.Goldreamgon, Plus(0.5f), Any(0, 3),
            [If(c => c.Sp < 25, 2), If(c => c.Lacks(StateID.Sleep), 0), If(c => c.Has(StateID.Sleep) && c.HpRate > 0.3f && c.Sp >= 40, 3)],
            U(0.25f)),
    ];
}
