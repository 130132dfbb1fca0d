namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 23. A trainer's team: Tungsteel hands over to Alkaid only on a lucky draw.</summary>
public sealed class VSZhengAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Tungsteel, Plus(0.5f), Any(1, 2),
            [If(c => c.Ups <= 4, 3), If(c => c.Him.Has(StateIDs.Vulnerable) || c.Him.Has(StateIDs.KnockedFlying), 1),
             When(c => c.Sp < 30, [When(c => c.Draw(8) != 0 || c.Lacks(StateIDs.EnergyTherapy) || c.Ups > 4, [To(0)], [SwapTo(SpeciesIDs.Alkaid)])])],
            U(0.25f)),
        Row(SpeciesIDs.Alkaid, Plus(0.5f), Slot(2),
            [If(c => c.Lacks(StateIDs.EnergyTherapy) && !c.Full, 0), If(c => c.Sp < 30, 1), If(c => c.Has(StateIDs.EnergyTherapy) && c.HpRate < 0.4f && c.Alive > 1, 3)],
            U(0.25f)),
    ];
}
