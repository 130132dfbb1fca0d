/*
 * Carries the scripts for skills 249 to 270 and the switch that selects them. A chosen script
 * advances from yield to yield and works on the SkillSequence, which also hands back what the hit
 * produced. Several amounts here are worked out on the spot from directDamage, isCritial, the
 * opponent's Sp or the user's StatsUpTotal, so the place of a read relative to hits, stat changes
 * and yields is part of the rule. Skill_250 also uses LengthenSingleStates, a helper that takes
 * one combatant and not the sequence.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Matches exact ids and clamps nothing: 248 and 271 both give null.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills249To270(int id) => id switch
    {
        249 => Skill_249,
        250 => Skill_250,
        251 => Skill_251,
        252 => Skill_252,
        253 => Skill_253,
        254 => Skill_254,
        255 => Skill_255,
        256 => Skill_256,
        257 => Skill_257,
        258 => Skill_258,
        259 => Skill_259,
        260 => Skill_260,
        261 => Skill_261,
        262 => Skill_262,
        263 => Skill_263,
        264 => Skill_264,
        265 => Skill_265,
        266 => Skill_266,
        267 => Skill_267,
        268 => Skill_268,
        269 => Skill_269,
        270 => Skill_270,
        _ => null,
    };

    private static IEnumerator Skill_249(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Held in a local so that the three raises agree even if isCritial changes during the
        // yields between them. A critical gives 2 stages to each of the three stats, 6 in total,
        // and an ordinary hit gives 3.
        int stages = s.isCritial ? 2 : 1;
        s.UserStatsUp(Pat, stages);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, stages);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, stages);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_250(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The user is required and the opponent is optional: with no opponent, only the user's
        // states are lengthened.
        LengthenSingleStates(s.user!, 8f);
        if (s.opponent is { } o) LengthenSingleStates(o, 8f);
        // Built once and shown on both sides. The popups are not tied to the opponent check above.
        string text = SkillSequence.GetPhrase(PhraseTags.延长状态时间) + "<sub>" + SkillSequence.GetPhraseDesc(PhraseTags.单体生效标注);
        s.WhitePopup(text);
        s.WhitePopup(text, besideOpponent: true);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_251(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.5f);
        s.DealDirectDamage();
        // Read straight after the hit with no yield between, so it is this hit's critical that
        // decides whether the heal happens.
        if (!s.isCritial)
        {
            yield return s.Step(0.25f);
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        // directDamage still belongs to the hit above because no other direct hit comes between. A
        // critical of 250 asks for a heal of 250.
        s.UserHeal(s.directDamage);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_252(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("危机", 6f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_253(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStealSp(30);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_254(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // These points go to the opponent, and only the gain in the next step is the user's.
        s.OpponentGainSp(80);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_255(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.UserStealSp(100);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_256(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.OpponentAddState("混乱", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_257(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The extra damage needs a hit that did something. It grows as the opponent's points
        // shrink: at an Sp of 30 it is (100 - 30) * 10 = 700, and at 0 it is 1000.
        if (s.directDamage <= 0)
        {
            s.StartEndSkill();
            yield break;
        }
        // At 100 skill points or more this is 0 or negative; the effect damage itself raises it to 1.
        s.DealEffectDamage((int)((100f - s.opponent!.Sp) * 10f));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_258(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_259(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Def, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_260(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainSp(100);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(1f);
        // The two gains go to the user but this state goes to the opponent, and the script ends
        // with no further wait.
        s.OpponentAddState("易伤", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_261(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("吸血", 3f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_262(SkillSequence s)
    {
        s.HideSkeletonInSequence(s.user!, 0.5f);
        // The half second before the effect only lengthens the step; the effect still starts now.
        s.Wait(0.5f);
        s.Effect();
        yield return s.Step(1f);
        // Matches the hiding above and comes just before the hit. An early exit added ahead of
        // this line would leave the user hidden.
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Added a full step after the hit, so this 不死 is not in force while the hit is dealt.
        s.UserAddState("不死", 1.25f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_263(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Taken after the hit, so the damage is worked out with the stats both sides had before
        // the theft.
        s.UserStealStats();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_264(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        // Tested right after the hit. With no bad state on the user the skill ends at once and the
        // 10000 is not granted, so that gain is tied to having something to remove.
        if (!s.user!.HaveAnyBadSingleState)
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.UserRemoveAllBadSingleStates();
        yield return s.Step(1f);
        s.UserGainCp(10000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_265(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Placed after the hit, so the damage does not profit from the doubled raises.
        s.UserStatsUpDouble();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_266(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        s.UserGainCp(12500);
        yield return s.Step(1f);
        // Lands on the user itself, and last, so the raises and the gain are complete before it
        // begins.
        s.UserAddState("混乱", 2f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_267(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        yield return s.Step(1f);
        s.UserGainCp(12500);
        yield return s.Step(1f);
        // The same closing price as in Skill_266, paid whatever the hit did.
        s.UserAddState("混乱", 2f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_268(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Read after the hit and its wait, so a raise gained by then counts. A total of 6 gives 18
        // points, and 0 asks for 0.
        s.UserGainSp(3 * s.user!.StatsUpTotal);
        yield return s.Step(1f);
        // A fifth of Mhp_, so 1000 asks for 200. It does not depend on the damage dealt or on the
        // raises counted above.
        s.UserHeal(s.user.Mhp_ / 5);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_269(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Comes a full step before the halving, so HP is cut on an opponent whose raises are
        // already cleared.
        s.OpponentStatsUpClear();
        yield return s.Step(1f);
        s.OpponentHalveHp();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_270(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(60);
        yield return s.Step(1f);
        // A fixed price, unlike Skill_194, where it follows the level, and Skill_238, where it
        // follows Mhp_. The points have already been granted when it is taken.
        s.ReceiveEffectDamage(200);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
