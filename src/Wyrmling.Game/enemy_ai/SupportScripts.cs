namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using static Wyrmling.Game.Skills.SkillScripts;

/// <summary>
/// Support interventions ("Support_" + ID): pause 0.5 s, the support's one effect, pause 2 s, end the sequence.
/// The pauses are plain scaled waits, so the pauses an effect adds to the sequence's timers do not lengthen them.
/// A support with no script here has no intervention template in the content.
/// </summary>
public static class SupportScripts
{
    public const float BeforeEffectSeconds = 0.5f, AfterEffectSeconds = 2f;

    /// <summary>The effect of each support that steps in, by support ID.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SkillSequence>> Effects = new SortedDictionary<int, Action<SkillSequence>>
    {
        [SupportIDs.ZodWeakSpot] = s => s.OpponentAddState("易伤", 5f),
        [SupportIDs.ZodGrowthCheer] = s => s.UserAddState("生长", 10f),
        [SupportIDs.WeiYangIllusionSupport] = s => s.OpponentAddState("幻惑", 5f),
        [SupportIDs.WeiYangDodgeLesson] = s => s.UserAddState("回避", 3f),
        [SupportIDs.WeiYangDisruption] = s => s.OpponentAddState("混乱", 2f),
        [SupportIDs.YangBinArmorBreak] = s => s.OpponentAddState("碎裂", 5f),
        [SupportIDs.YangBinFullEncouragement] = s => s.UserStatsUp(All, 1),
        [SupportIDs.VuIntimidation] = s => s.OpponentAddState("惊慌", 5f),
        [SupportIDs.VuHeadStart] = s => s.UserGainCp(10000),
        [SupportIDs.VuCounterOrder] = s => s.UserAddState("反击", 10f),
        [SupportIDs.AgnesFullSuppression] = s => s.OpponentStatsDown(All, 1),
        [SupportIDs.AgnesFocusSupply] = s => s.UserGainSp(20f, true),
        [SupportIDs.AgnesWarOfAttrition] = s => s.OpponentAddState("衰竭", 8f),
    };

    public static IEnumerable<int> ScriptedSupports => Effects.Keys;

    /// <summary>The intervention of that support ID, or none when it has no effect here.</summary>
    public static Func<SkillSequence, IEnumerator>? Script(int supportID) =>
        Effects.TryGetValue(supportID, out var effect) ? s => Run(s, effect) : null;

    private static IEnumerator Run(SkillSequence s, Action<SkillSequence> effect)
    {
        yield return new WaitForSeconds(BeforeEffectSeconds);
        effect(s);
        yield return new WaitForSeconds(AfterEffectSeconds);
        s.EndThisSequence();
    }
}
