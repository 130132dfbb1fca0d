/*
 * Supplies decision rows for three species through one static table that Rows returns. Some rules
 * name a fixed slot, while Drape's first works its slot out from the creature's current Cp and Sp.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 5. Drape, Emberth, and Alkaid, which has rows only in battles 312 and 313.</summary>
public sealed class DrapeEmberthAlkaidAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Drape's first rule at Cp 14999 gives 0; at 15000 it gives 1 with Sp 19 and 2 with Sp 20.
    /// With Sp 10 the rule for slot 3 holds as well. Alkaid's AGI test in battle 312 needs stage -4
    /// or lower.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Drape, Plus(0.5f), Any(0, 3),
            [To(c => c.Cp >= 15000 ? (c.Sp < 20 ? 1 : 2) : 0), If(c => c.Sp < 15, 3)],
            UR(0.4f, 0.25f)),
        Row(SpeciesIDs.Emberth, Plus(0.5f), Any(0, 2),
            [If(c => c.Lacks(StateIDs.ChargedUp), 1), If(c => c.Sp <= 20, 0), If(c => c.HpRate == 1f, 2), If(c => c.Has(StateIDs.ChargedUp) && c.Sp > 40, 3)],
            UR(0.4f, 0.25f)),
        Row(SpeciesIDs.Alkaid, Plus(0.5f), Slot(2),
            [If(c => c.Stage(AGI) < -3, 3), If(c => c.Him.HpRate <= 0.35f, 0), If(c => c.Sp < 30, 1)],
            U(0.25f)).InBattle(312),
        Row(SpeciesIDs.Alkaid, Plus(0.5f), Slot(2),
            [If(c => c.Lacks(StateIDs.EnergyTherapy) && !c.Full, 0), If(c => c.Sp < 30, 1), If(c => c.Has(StateIDs.EnergyTherapy) && c.HpRate < 0.4f && c.Alive > 1, 3)],
            U(0.25f)).InBattle(313),
    ];
}
