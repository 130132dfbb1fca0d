/*
 * Holds one row for each of twelve creatures, keyed by species alone, so row order does not
 * matter. They share one timing: 5 s, cut to 0.25 s when the plan is unusable or 0.5 s when it
 * repeats. What differs is the start slot and the rules, and Dimcoal, with no rules, keeps its
 * random start.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 18. The academy's team battles, twelve creatures in all.</summary>
public sealed class VSAvalonAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Later rules override earlier ones only when their slot is usable. Brocatail facing 12501 Cp
    /// tries slot 0 at 30 Sp and slot 3 at 29, yet a knocked-flying opponent then moves it to slot
    /// 2 below 40 Sp. Machinia's start slot 2 is a fallback, kept only when neither the
    /// MithrilArmor choice nor slot 3 can be used.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Brocatail, Plus(5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.BottomlessWhirlpool) && !c.Him.Full, 1), If(c => c.Him.Cp > 12500, c => c.Sp >= 30 ? 0 : 3), If(c => c.Him.Has(StateIDs.KnockedFlying) && c.Sp < 40, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Sunscald, Plus(5f), Any(0, 3),
            [To(c => c.HpRate > 0.5f ? 0 : 3), If(c => c.Lacks(StateIDs.Finale), 2), If(c => c.Sp < 50, 1)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Carpy, Plus(5f), Any(0, 3),
            [If(c => c.Lacks(StateIDs.Supple), 2), If(c => c.HpRate <= 0.5f, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Seabutterfly, Plus(5f), Slot(0),
            [If(c => c.Sp < 45, 1), If(c => c.HpRate <= 0.5f && c.Sp >= 45, 2), If(c => c.Cp > 15000, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Darkmoon, Plus(5f), Any(0, 3),
            [If(c => c.Him.Sp >= 25, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Ravendrake, Plus(5f), Any(0, 3),
            [If(c => c.Him.Has(StateIDs.Confusion), 2), If(c => c.Him.Hp < c.Hp, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Shineproto, Plus(5f), Any(0, 3),
            [If(c => c.Sp < 30, 1), If(c => c.Hp <= 0, 2)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Swiftlight, Plus(5f), Any(0, 3),
            [If(c => c.Sp < 30, 2), If(c => c.Hp == 1 && c.Cp <= 17499, 1)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Dimcoal, Plus(5f), Any(0, 3),
            [],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Machinia, Plus(5f), Slot(2),
            [To(c => c.Has(StateIDs.MithrilArmor) ? 1 : 0), If(c => c.Cp > 14999, 3)],
            UR(4.75f, 4.5f)),
        Row(SpeciesIDs.Drape, Plus(5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.HealingHoard) && !c.Him.Full, 0)],
            UR(4.75f, 4.5f)),
        // Only a random start of 1 can turn into 2.
        Row(SpeciesIDs.Silverbell, Plus(5f), Any(0, 3),
            [If(c => c.Cp > 17499 && c.StartPlan == 1, 2)],
            UR(4.75f, 4.5f)),
    ];
}
