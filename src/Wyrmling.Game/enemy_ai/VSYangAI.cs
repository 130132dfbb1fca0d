namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 16. A trainer's team that hands over to Blackpearl.</summary>
public sealed class VSYangAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Blackpearl, Plus(5f), Any(0, 3),
            [To(c => c.Him.Sp > 40 ? 0 : 1), If(c => c.Lacks(StateID.LifeSediment) && !c.Full, 3), To(2), SwapTo(c => c.HpRate <= 0.5f && c.Has(StateID.LifeSediment), SpeciesID.Drape)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Drape, Plus(5f), Any(0, 3),
            [SwapTo(c => c.Lacks(StateID.Evasion), SpeciesID.Blackpearl), If(c => c.Lacks(StateID.HealingHoard) && !c.Full, 1)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Machinia, Plus(5f), Any(0, 3),
            [To(c => c.Has(StateID.MithrilArmor) ? 1 : 0), If(c => c.Cp > 14999, c => c.HpRate >= 0.5f ? 3 : 2), SwapTo(c => c.Lacks(StateID.Insight), SpeciesID.Blackpearl)],
            UR(4.75f, 4.5f)),
    ];
}
