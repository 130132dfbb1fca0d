/*
 * Holds one row each for Pyrusflos and Aurumpython, which RuleSetAI looks up at each re-plan.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 19. Pyrusflos, and Aurumpython, which re-plans every 0.1 s around a paralysed opponent.</summary>
public sealed class PyrusflosAurumpythonAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// Aurumpython's second When runs whether or not the opponent is paralysed: at 50 Sp or less a
    /// usable slot 2 overrides the earlier choice, above that the next plan comes after 0.1 - 0.075
    /// = 0.025 s.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Pyrusflos, Plus(5f), Any(0, 3),
            [If(c => c.HpRate > 0.15f && c.Lacks(StateIDs.Evasion), 0), If(c => c.Has(StateIDs.Evasion), c => c.TimeRatio(StateIDs.Evasion) <= 0.5f ? 3 : 2), If(c => c.HpRate < 0.6f && c.Lacks(StateIDs.Recovery) && c.Lacks(StateIDs.Regeneration), 1)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Aurumpython, Plus(0.1f), Slot(3),
            [When(c => c.Him.Has(StateIDs.Paralysis), [If(c => c.HpRate < 0.4f, 1), If(c => c.Him.Cp > 10999, 0)], [To(c => c.Draw(1))]),
             When(c => c.Sp <= 50, [To(2)], [Sooner(0.075f)])],
            NoPenalty),
    ];
}
