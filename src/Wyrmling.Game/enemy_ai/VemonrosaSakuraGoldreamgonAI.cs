/*
 * Supplies the rows for Vemonrosa, Sakura and Goldreamgon through Rows, as lambdas over the state
 * of both sides.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 21. Vemonrosa, Sakura and Goldreamgon.</summary>
public sealed class VemonrosaSakuraGoldreamgonAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Conditions may overlap or leave gaps: an opposing Sp of 9 meets both Vemonrosa rules, while
    /// Goldreamgon with Sleep and Sp 30 meets none of its three.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Vemonrosa, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Sp < 30, 2), If(c => c.Him.Sp < 10, 1)],
            U(0.25f)),
        Row(SpeciesIDs.Sakura, Plus(0.5f), Any(0, 3),
            [If(c => c.Has(StateIDs.RhinocerosSign), c => c.Him.Stage(PDF) < -3 ? 0 : 2), If(c => c.Has(StateIDs.HunterSign), c => c.Him.Stage(DEF) < -3 ? 3 : 1), If(c => c.Sp < 25, 0)],
            U(0.25f)),
        Row(SpeciesIDs.Goldreamgon, Plus(0.5f), Any(0, 3),
            [If(c => c.Sp < 25, 2), If(c => c.Lacks(StateIDs.Sleep), 0), If(c => c.Has(StateIDs.Sleep) && c.HpRate > 0.3f && c.Sp >= 40, 3)],
            U(0.25f)),
    ];
}
