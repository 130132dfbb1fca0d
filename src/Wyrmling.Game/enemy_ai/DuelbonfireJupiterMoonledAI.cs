namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 2. Duelbonfire, Jupiter and Moonled.</summary>
public sealed class DuelbonfireJupiterMoonledAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Duelbonfire, Plus(5f), Any(0, 3),
            [If(c => c.Has(StateIDs.FrostFlame), 2), If(c => c.Has(StateIDs.Blaze) && c.Stage(ATK) <= 1, 1), If(c => c.Has(StateIDs.Blaze) && c.Stage(ATK) > 1, 3)],
            // A plan of 3 that the attack stage does not back yet is dropped sooner instead of as a repeat.
            c =>
            {
                if (!c.PlanUsable) c.Ai.judgePoint -= 4.75f;
                else if (c.Ai.skillPlanIndex == 3 && c.Stage(ATK) < 2) c.Ai.judgePoint -= 3f;
                else if (c.PlanRepeats) c.Ai.judgePoint -= 4f;
            }),
        Row(SpeciesIDs.Jupiter, Plus(5f), Any(0, 3),
            [If(c => c.Has(StateIDs.HighMorale), 2), If(c => c.Him.Lacks(StateIDs.CelestialStorm) && !c.Him.Full, 0), If(c => c.Lacks(StateIDs.HighMorale) && !c.Full, 1), If(c => c.Sp <= 20 && c.Hp > c.Level + 300, 3)],
            UR(4.75f, 4f)),
        Row(SpeciesIDs.Moonled, Plus(0.5f), Any(0, 3),
            [If(c => c.HpRate < 0.3f, 2), If(c => c.Lacks(StateIDs.Evasion), 0), If(c => c.Him.Lacks(StateIDs.Bewitched) || c.Has(StateIDs.Evasion) && c.HpRate >= 0.3f, 3), If(c => c.Sp <= 40, 1)],
            U(0.4f)),
    ];
}
