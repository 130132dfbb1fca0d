/*
 * Supplies RuleSetAI with a fixed table of one row per species. Each row pairs conditions read
 * from AiFacts with the skill slot they propose.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 13. Bestowal, Coral, and Doubtie, whose last rule depends on the battle.</summary>
public sealed class BestowalCoralDoubtieAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Thresholds are strict: a confused Doubtie at 39 Sp meets the condition for slot 1, at 40 it
    /// does not. Its two battle-bound conditions read opposite sides, 305 the player's HP rate
    /// through Him and 306 the creature's own.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Bestowal, Plus(5f), Any(0, 2),
            [If(c => (c.Has(StateIDs.Dusk) || c.Singles > 1) && c.Stage(MHP) <= 3, 3), If(c => c.Hp > 1000 && c.Lacks(StateIDs.Dusk), 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Coral, Plus(5f), Any(0, 3),
            [If(c => c.Sp < 30, 0), To(c => c.Him.Has(StateIDs.Crisis) ? 3 : 1), If(c => c.Him.Sp > 50, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Doubtie, Plus(5f), Any(0, 3),
            [To(3), If(c => c.Lacks(StateIDs.Confusion), 0), If(c => c.Has(StateIDs.Confusion) && c.Sp < 40, 1),
             If(c => c.Battle == 305 && c.Him.HpRate < 0.25f, 2), If(c => c.Battle == 306 && c.Has(StateIDs.Confusion) && c.HpRate < 0.4f, 2)],
            UR(4.75f, 4.5f)),
    ];
}
