namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 23. A trainer's team: Tungsteel hands over to Alkaid only on a lucky draw.</summary>
public sealed class VSZhengAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Tungsteel, Plus(0.5f), Any(1, 2),
            [If(c => c.Ups <= 4, 3), If(c => c.Him.Has(StateID.Vulnerable) || c.Him.Has(StateID.KnockedFlying), 1),
             When(c => c.Sp < 30, [When(c => c.Draw(8) != 0 || c.Lacks(StateID.EnergyTherapy) || c.Ups > 4, [To(0)], [SwapTo(SpeciesID.Alkaid)])])],
            U(0.25f)),
        Row(SpeciesID.Alkaid, Plus(0.5f), Slot(2),
            [If(c => c.Lacks(StateID.EnergyTherapy) && !c.Full, 0), If(c => c.Sp < 30, 1), If(c => c.Has(StateID.EnergyTherapy) && c.HpRate < 0.4f && c.Alive > 1, 3)],
            U(0.25f)),
    ];
}
