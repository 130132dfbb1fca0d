/*
 * Gives Silverbell, Carmine and Mothlie a plan that lasts 5 s, cut to 0.25 s when unusable or 2 s
 * on a repeat.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 17. Silverbell, Mothlie and Carmine.</summary>
public sealed class SilverbellMothlieCarmineAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Silverbell's first rule has no condition, so its random start stays only if no rule's slot
    /// is usable. At 17499 Cp it tries slot 1, at 17500 slot 2.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Silverbell, Plus(5f), Any(0, 3),
            [To(c => c.Cp < 17500 ? 1 : 2), If(c => c.Sp <= 30, 0), If(c => c.Sp >= 40 && c.Ups > 4, 3)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Carmine, Plus(5f), Any(0, 3),
            [If(c => c.Him.Lacks(StateIDs.Exhaustion), 2), If(c => !c.Him.BadSingle, 1), If(c => c.Him.Singles > 1, 3), If(c => c.HpRate < 0.25f || c.Sp <= 10, 0)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Mothlie, Plus(5f), Any(1, 3),
            [If(c => c.HpRate < 0.4f, 0)],
            UR(4.75f, 3f)),
    ];
}
