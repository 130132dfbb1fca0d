namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 18. The academy's team battles, twelve creatures in all.</summary>
public sealed class VSAvalonAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Brocatail, Plus(5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateID.BottomlessWhirlpool) && !c.Him.Full, 1), If(c => c.Him.Cp > 12500, c => c.Sp >= 30 ? 0 : 3), If(c => c.Him.Has(StateID.KnockedFlying) && c.Sp < 40, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Sunscald, Plus(5f), Any(0, 3),
            [To(c => c.HpRate > 0.5f ? 0 : 3), If(c => c.Lacks(StateID.Finale), 2), If(c => c.Sp < 50, 1)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Carpy, Plus(5f), Any(0, 3),
            [If(c => c.Lacks(StateID.Supple), 2), If(c => c.HpRate <= 0.5f, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Seabutterfly, Plus(5f), Slot(0),
            [If(c => c.Sp < 45, 1), If(c => c.HpRate <= 0.5f && c.Sp >= 45, 2), If(c => c.Cp > 15000, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Darkmoon, Plus(5f), Any(0, 3),
            [If(c => c.Him.Sp >= 25, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Ravendrake, Plus(5f), Any(0, 3),
            [If(c => c.Him.Has(StateID.Confusion), 2), If(c => c.Him.Hp < c.Hp, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Shineproto, Plus(5f), Any(0, 3),
            [If(c => c.Sp < 30, 1), If(c => c.Hp <= 0, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Swiftlight, Plus(5f), Any(0, 3),
            [If(c => c.Sp < 30, 2), If(c => c.Hp == 1 && c.Cp <= 17499, 1)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Dimcoal, Plus(5f), Any(0, 3),
            [],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Machinia, Plus(5f), Slot(2),
            [To(c => c.Has(StateID.MithrilArmor) ? 1 : 0), If(c => c.Cp > 14999, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesID.Drape, Plus(5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateID.HealingHoard) && !c.Him.Full, 0)],
            UR(4.75f, 4.5f)),
        // Only a random start of 1 can turn into 2.
        Row(SpeciesID.Silverbell, Plus(5f), Any(0, 3),
            [If(c => c.Cp > 17499 && c.StartPlan == 1, 2)],
            UR(4.75f, 4.5f)),
    ];
}
