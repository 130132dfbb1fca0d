/*
 * Picks plans for Shineproto and Spectra. The two Spectra rows split on battle 238, so exactly one
 * covers it in any battle and their order does not matter.
 */
namespace Wyrmling.Game.EnemyAi;

using ItemSystem;

/// <summary>Decision rules of index 6. Shineproto, and Spectra, whose rules change in battle 238.</summary>
public sealed class ShineprotoSpectraAI : RuleSetAI
{
    public override IReadOnlyList<AiRow> Rows => Table;

    /// <summary>
    /// The last usable rule wins: in battle 238, under 50 Sp, slot 0 beats the choice by opponent
    /// type. An unusable or repeated plan cuts Spectra's 0.5 s to 0.25 s.
    /// </summary>
    private static readonly AiRow[] Table =
    [
        Row(SpeciesIDs.Shineproto, Plus(5f), Any(0, 1),
            [If(c => c.Stage(DEF) <= 0, 2), If(c => c.HpRate >= 0.7f && c.Sp <= 15, 3)],
            UR(4.75f, 3f)),
        Row(SpeciesIDs.Spectra, Plus(0.5f), Any(0, 3),
            [If(c => c.Lacks(StateIDs.NeonCloudRing) && !c.Full, 1), If(c => c.Him.Type == 2, 3), If(c => c.Him.Type == 3, 2), If(c => c.Sp < 50, 0)],
            UorR(0.25f)).InBattle(238),
        Row(SpeciesIDs.Spectra, Plus(0.5f), Any(0, 3),
            [If(c => c.Has(StateIDs.NeonCloudRing) && c.Him.Type == 3, 1), If(c => c.Full && (c.HpRate < 0.7f || c.Him.Type == 2) && c.Alive > 1, 0),
             If(c => c.Lacks(StateIDs.NeonCloudRing) && !c.Full, 3), If(c => c.Lacks(StateIDs.RainbowStream) && !c.Full, 2)],
            UorR(0.25f)).NotInBattle(238),
    ];
}
