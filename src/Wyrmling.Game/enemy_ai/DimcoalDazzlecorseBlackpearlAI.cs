/*
 * Supplies decision rows for three species through one static table that Rows returns.
 * Blackpearl's two rows are each tied to one battle, so another battle with it would need a row of
 * its own.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 10. Dimcoal and Dazzlecorse keep their re-plan offsets; Blackpearl plays differently in battles 310 and 311.</summary>
public sealed class DimcoalDazzlecorseBlackpearlAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Dazzlecorse's low-Sp rule includes 20 and picks between two slots: against a KnockedFlying
    /// enemy with Sp 15 it gives 2, with Sp 14 it gives 0. Blackpearl's first rule in battle 311
    /// gives 0 from enemy Sp above 40, and 1 at exactly 40.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Dimcoal, Prior(5f), Any(0, 2),
            [If(c => c.Sp < 20 && c.Lacks(StateIDs.Suffocation), 3)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Dazzlecorse, Prior(0.5f), Any(0, 2),
            [To(c => c.Him.Has(StateIDs.KnockedFlying) ? 3 : 1), If(c => c.Sp <= 20, c => c.Him.Has(StateIDs.KnockedFlying) && c.Him.Sp >= 15 ? 2 : 0)],
            UorR(0.25f)),
        Row(SpeciesIDs.Blackpearl, Plus(0.5f), Any(0, 3),
            [To(c => c.Him.Has(StateIDs.Bewitched) ? 3 : 2), If(c => c.Him.Sp > 40, 0), If(c => c.Sp < 30, 1)],
            UorR(0.25f)).InBattle(310),
        Row(SpeciesIDs.Blackpearl, Plus(0.5f), Any(0, 3),
            [To(c => c.Him.Sp > 40 ? 0 : 1), If(c => c.Lacks(StateIDs.LifeSediment) && !c.Full, 3), To(2), SwapTo(c => c.HpRate <= 0.5f && c.Has(StateIDs.LifeSediment), SpeciesIDs.Drape)],
            UorR(0.25f)).InBattle(311),
    ];
}
