/*
 * Supplies the rows for Doubtie, Ravendrake and Reginea through Rows; Reginea's rule list is
 * empty, so only the row's other arguments shape its choice.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 15. A trainer's team of three; the third creature keeps its random start.</summary>
public sealed class VSZhangAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Doubtie's conditions can overlap: with Confusion, Sp 39 and HpRate 0.39, both the rule for 1
    /// and the rule for 2 hold.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Doubtie, Plus(5f), Any(0, 3),
            [To(3), If(c => c.Lacks(StateIDs.Confusion), 0), If(c => c.Has(StateIDs.Confusion) && c.Sp < 40, 1), If(c => c.Has(StateIDs.Confusion) && c.HpRate < 0.4f, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Ravendrake, Plus(5f), Any(0, 3),
            [If(c => c.Him.Has(StateIDs.Confusion), 2), To(c => c.Him.Hp < c.Hp || c.Draw(1) == 1 ? 3 : 1), If(c => c.Him.Sp >= 25, 0)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Reginea, Plus(5f), Any(0, 3),
            [],
            UR(4.75f, 4.5f)),
    ];
}
