namespace Wyrmling.Game.EnemyAi;

/// <summary>Decision rules of index 19. Pyrusflos, and Aurumpython, which re-plans every 0.1 s around a paralysed opponent.</summary>
public sealed class PyrusflosAurumpythonAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesID.Pyrusflos, Plus(5f), Any(0, 3),
            [If(c => c.HpRate > 0.15f && c.Lacks(StateID.Evasion), 0), If(c => c.Has(StateID.Evasion), c => c.TimeRatio(StateID.Evasion) <= 0.5f ? 3 : 2), If(c => c.HpRate < 0.6f && c.Lacks(StateID.Recovery) && c.Lacks(StateID.Regeneration), 1)],
            UR(4.75f, 3f)),
        Row(SpeciesID.Aurumpython, Plus(0.1f), Slot(3),
            [When(c => c.Him.Has(StateID.Paralysis), [If(c => c.HpRate < 0.4f, 1), If(c => c.Him.Cp > 10999, 0)], [To(c => c.Draw(1))]),
             When(c => c.Sp <= 50, [To(2)], [Sooner(0.075f)])],
            NoPenalty),
    ];
}
