/*
 * Supplies decision rows for four species through Rows, which returns one static table. A row
 * joins a species with a list of conditions on the battle and the slot that goes with each. The
 * conditions keep no state of their own and read only the c they are given.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 7. Carpy, Naga, Murkdevil and Hanhua.</summary>
public sealed class CarpyNagaMurkdevilHHAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Carpy's rule adds four counts from both sides and needs at least 5: 2+1+1+0 fails, 2+1+1+1
    /// holds. Hanhua's first two rules are opposites, so their 0.5 limits must change together; an
    /// enemy at exactly 0.5 falls under the second.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Carpy, Plus(5f), Any(0, 2),
            [If(c => c.Ups + c.Downs + c.Him.Ups + c.Him.Downs > 4, 3)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Naga, Plus(5f), Any(0, 3),
            [If(c => c.Has(StateIDs.RealPhase) || c.Has(StateIDs.VoidPhase), 3), If(c => c.Ups <= 14, 0),
             // Full health is tested only while short of skill points.
             When(c => c.Sp < 30, [To(2), If(c => c.HpRate == 1f, 1)])],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Murkdevil, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.Blizzard) && !c.Him.Full, 1), If(c => c.Him.Sp < 15, 3), If(c => c.Sp < 30, 0)],
            U(0.25f)),
        Row(SpeciesIDs.Hanhua, Plus(0.5f), Any(0, 3),
            [If(c => c.Him.HpRate > 0.5f && c.Lacks(StateIDs.Charged), 2), If(c => c.Has(StateIDs.Charged) || c.Him.HpRate <= 0.5f, 3),
             If(c => c.Lacks(StateIDs.Metamorphosis) && !c.Full, 1), If(c => c.Sp < 30 && c.Hp > 100, 0)],
            U(0.25f)),
    ];
}
