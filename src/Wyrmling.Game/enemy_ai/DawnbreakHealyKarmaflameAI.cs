/*
 * Supplies decision rows for three species through one static table that Rows returns. Healy has
 * two rows, one kept to battle 221 and one kept out of it, so both must name the same battle to
 * leave neither a gap nor an overlap.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 9. Dawnbreak, Healy, which plays differently in battle 221, and Karmaflame.</summary>
public sealed class DawnbreakHealyKarmaflameAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Karmaflame's last rule chooses its slot when tested: at HpRate 0.6, Hp 250 and Sp 50 it
    /// gives 1 if slot 1 passes UsableAfterWaiting, but at Hp 200 it gives 3.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Dawnbreak, Plus(5f), Any(1, 3),
            [If(c => c.Lacks(StateIDs.Focus), 0)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Healy, Plus(5f), Any(0, 3),
            [If(c => c.Sp <= 50, 0)],
            UR(4.75f, 3f)).InBattle(221),
        Row(SpeciesIDs.Healy, Plus(5f), Any(0, 2),
            [If(c => c.Sp <= 50, 0), If(c => c.Lacks(StateIDs.ReturnToTheRoots) && !c.Full, 3), If(c => c.HpRate <= 0.5f && c.Has(StateIDs.ReturnToTheRoots) && c.Alive > 1, 2)],
            UR(4.75f, 3f)).NotInBattle(221),
        Row(SpeciesIDs.Karmaflame, Plus(0.5f), Slot(2),
            [If(c => c.Him.Lacks(StateIDs.Vulnerable) && c.Hp > 200, 2), If(c => c.Sp < 30 && c.Hp > 200, 1), If(c => c.Him.Ups > 4, 0),
             If(c => c.HpRate < 0.7f, c => c.Hp > 200 && c.UsableAfterWaiting(1) && c.Sp < 90 ? 1 : 3)],
            U(0.25f)),
    ];
}
