/*
 * Plans for Moonled and Sixwing; an unusable plan is remade after 0.1 s and 0.25 s respectively,
 * and repeats are not shortened.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 26. A trainer's team of two.</summary>
public sealed class VSAiAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// In Moonled's third rule &amp;&amp; binds before ||, so an opponent without Bewitched is
    /// enough for slot 3 at any HP.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Moonled, Plus(0.5f), Any(0, 3),
            [If(c => c.HpRate < 0.3f, 2), If(c => c.Lacks(StateIDs.Evasion), 0), If(c => c.Him.Lacks(StateIDs.Bewitched) || c.Has(StateIDs.Evasion) && c.HpRate >= 0.3f, 3), If(c => c.Sp <= 40, 1)],
            U(0.4f)),
        Row(SpeciesIDs.Sixwing, Plus(5f), Any(0, 3),
            [If(c => c.Lacks(StateIDs.Refraction), 0), To(c => c.HpRate > 0.5f ? 1 : 3), If(c => c.Sp <= 50 && c.HpRate <= 0.5f, 2)],
            U(4.75f)),
    ];
}
