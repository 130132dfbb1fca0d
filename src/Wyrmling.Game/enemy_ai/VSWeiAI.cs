/*
 * Plans for Murkdevil and Karmaflame every 0.5 s, or after 0.25 s when the plan is unusable.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 14. A trainer's team of two.</summary>
public sealed class VSWeiAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Karmaflame's last rule tests slot 1 itself because Plan would ignore an unusable slot; the
    /// test lets slot 3 be tried instead.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Murkdevil, Plus(0.5f), Any(0, 3),
            [To(c => c.Him.Has(StateIDs.Blizzard) || c.Him.Full ? 2 : 1), If(c => c.Him.Sp < 20, 3), If(c => c.Sp < 30, 0)],
            U(0.25f)),
        Row(SpeciesIDs.Karmaflame, Plus(0.5f), Slot(2),
            [If(c => c.Him.Lacks(StateIDs.Vulnerable) && c.Hp > 200, 2), If(c => c.Sp < 30 && c.Hp > 200, 1), If(c => c.Him.Ups > 4, 0),
             If(c => c.HpRate < 0.5f, c => c.Hp > 200 && c.UsableAfterWaiting(1) && c.Sp < 90 ? 1 : 3)],
            U(0.25f)),
    ];
}
