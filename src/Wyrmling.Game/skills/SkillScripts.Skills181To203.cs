/*
 * Maps skill ids 181 to 203 to coroutine scripts and holds those scripts. The lookup hands back a
 * delegate without running it; once that is invoked and the enumerator advanced, the script
 * applies its battle changes to the SkillSequence it was given and yields Step values between them
 * to let time pass. Results such as directDamage travel through that sequence object, so a script
 * that reads them has to deal its hit first. Every path through a script here calls StartEndSkill,
 * and the early exits do so just before yield break.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Returns a method group, so picking a skill runs none of its code. An id outside 181 to 203
    /// gives null, which has to be tested before invoking. A new script needs an arm here as well
    /// as its method, or this lookup cannot reach it.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills181To203(int id) => id switch
    {
        181 => Skill_181,
        182 => Skill_182,
        183 => Skill_183,
        184 => Skill_184,
        185 => Skill_185,
        186 => Skill_186,
        187 => Skill_187,
        188 => Skill_188,
        189 => Skill_189,
        190 => Skill_190,
        191 => Skill_191,
        192 => Skill_192,
        193 => Skill_193,
        194 => Skill_194,
        195 => Skill_195,
        196 => Skill_196,
        197 => Skill_197,
        198 => Skill_198,
        199 => Skill_199,
        200 => Skill_200,
        201 => Skill_201,
        202 => Skill_202,
        203 => Skill_203,
        _ => null,
    };

    private static IEnumerator Skill_181(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(All, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_182(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Reads the damage left by the hit one step earlier, so the order matters: a hit of 120
        // asks for a heal of 360, and a hit of 0 asks for 0.
        s.UserHeal(3 * s.directDamage);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_183(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(Mhp, 3);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 3);
        yield return s.Step(1f);
        // Skill_184 and Skill_185 test for this state on their user, so the string must match
        // theirs character for character.
        s.UserAddState("终焉", 20f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_184(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // Tested after the hit and a quarter step, so a 终焉 that has run out by then no longer
        // counts. Without it the skill ends on its damage alone; with it another 0.75 brings the
        // gap after the hit to a full 1 before the opponent gets its state.
        if (!s.user!.HaveState("终焉"))
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(0.75f);
        s.OpponentAddState("消沉", 12f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_185(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // The same gate as in Skill_184: it looks at the user's state, not the opponent's. The hit
        // stands either way and only the 惊慌 depends on it.
        if (!s.user!.HaveState("终焉"))
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(0.75f);
        s.OpponentAddState("惊慌", 12f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_186(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.5f);
        // No yield separates the two heals, so both sides are restored within one advance of the
        // enumerator.
        s.UserHealAll();
        s.OpponentHealAll();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_187(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_188(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainCp(5000);
        yield return s.Step(1f);
        s.UserAddState("斥力", 15f);
        yield return s.Step(1f);
        s.UserAddState("回避", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_189(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainCp(5000);
        yield return s.Step(1f);
        s.UserAddState("吸血", 12f);
        yield return s.Step(1f);
        s.UserAddState("专注", 15f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_190(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainCp(5000);
        yield return s.Step(1f);
        s.UserAddState("柔韧", 15f);
        yield return s.Step(1f);
        s.UserAddState("反击", 12f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_191(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Counted before the removal; system states neither count nor go.
        int stateCount = s.user!.NotSystemSingleStateCount;
        s.UserRemoveAllSingleStates();
        yield return s.Step(1f);
        // The count taken before the removal drives both rewards: three states give 3 stages of
        // Mhp and a gain of 15000. With none, both calls are still made with 0.
        s.UserStatsUp(Mhp, stateCount);
        yield return s.Step(1f);
        s.UserGainCp(5000 * stateCount);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_192(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("污染", 4f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_193(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.UserAddState("不死", 12f);
        s.OpponentAddState("不死", 12f);
        // Set after both states are added and before the ending starts, so the flag is already in
        // place when StartEndSkill runs.
        s.AddBattleFlag(s.user!, SkillIDs.UndyingPact);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_194(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // The price follows the user's level and ignores directDamage: at level 60 it is 160, even
        // when the hit did nothing.
        s.ReceiveEffectDamage(s.user!.level + 100);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_195(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(70);
        yield return s.Step(1f);
        s.UserStatsDown(All, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_196(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentStatsDown(All, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_197(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Without an opponent, or without 被凝视 on it, the pattern fails and nothing changes. The
        // line reads duration and writes Duration, two separate members; a duration of 10 sets 5.
        if (s.opponent?.GetStateByName("被凝视") is { } gazed) gazed.Duration = gazed.duration * 0.5f;
        // Stands outside the condition above, so the popup appears whether or not a state was
        // found.
        s.WhitePopup(SkillSequence.GetPhrase(PhraseTags.减半状态时间) + "<sub>" + SkillSequence.GetPhraseDesc(PhraseTags.被凝视标注),
            besideOpponent: true);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_198(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHalveHp();
        yield return s.Step(1f);
        // Added a step after the halving, so the 吸收 from this skill is not yet on the user when HP
        // is cut.
        s.UserAddState("吸收", 2.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_199(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Runs before the Mhp stage is lowered, so the heal works with the Mhp the user had when
        // the skill began.
        s.UserHealAll();
        yield return s.Step(1f);
        s.UserStatsDown(Mhp, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_200(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(80);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_201(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("副作用", 20f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_202(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3.5f);
        s.TeamReviveAll();
        yield return s.Step(1f);
        // Comes after the revive because in the other order the heal would run before anyone was
        // brought back. One amount, the user's own Pat_ at this moment, serves the whole team.
        s.TeamHeal(s.user!.Pat_);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_203(SkillSequence s)
    {
        // The return motion plays once, after the last hit.
        s.autoBack = false;
        yield return s.Step(0.25f);
        s.Effect();
        // Counts finished pairs of hit and theft. The first hit is dealt ahead of the loop and the
        // loop deals the other four, so five thefts of 2 ask for 10 points in total.
        int i = 0;
        s.DealDirectDamage();
        yield return s.Step(0.5f);
        while (true)
        {
            s.UserStealSp(2);
            yield return s.Step(0.25f);
            i++;
            // Tested between a theft and the next hit, so at 5 the loop leaves after the fifth
            // theft without starting a sixth hit.
            if (i >= 5) break;
            s.DealDirectDamage();
            yield return s.Step(0.5f);
        }
        // With autoBack switched off at the start, the return has to be requested here.
        s.MeDragonBack();
        yield return s.Step(0.25f);
        s.AddBattleFlag(s.user!, SkillIDs.MindRay);
        s.StartEndSkill();
    }
}
