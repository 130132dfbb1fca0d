/*
 * Runs skills 227 to 248, some of which change course partway. The switch turns an id into a
 * coroutine delegate; the coroutine then reads isCritial or directDamage from the sequence after
 * its hit, or a state such as 致盲 before it, to choose between paths. An early exit has to call
 * StartEndSkill itself, because yield break skips the call at the bottom. Skill_243 and Skill_245
 * can repeat their hit in a loop and steer the user's return with autoBack and MeDragonBack, and
 * Skill_246 hides the user and has to show it again.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// An id with no arm falls through to null instead of throwing, so a forgotten arm shows up as
    /// a skill without a script and not as an error in this switch.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills227To248(int id) => id switch
    {
        227 => Skill_227,
        228 => Skill_228,
        229 => Skill_229,
        230 => Skill_230,
        231 => Skill_231,
        232 => Skill_232,
        233 => Skill_233,
        234 => Skill_234,
        235 => Skill_235,
        236 => Skill_236,
        237 => Skill_237,
        238 => Skill_238,
        239 => Skill_239,
        240 => Skill_240,
        241 => Skill_241,
        242 => Skill_242,
        243 => Skill_243,
        244 => Skill_244,
        245 => Skill_245,
        246 => Skill_246,
        247 => Skill_247,
        248 => Skill_248,
        _ => null,
    };

    private static IEnumerator Skill_227(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Follows the hit, so the opponent's good states are still on it while the damage is
        // worked out. Moving this up would make the hit meet an opponent already stripped of them.
        s.OpponentRemoveAllGoodSingleStates();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_228(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("凋零", 6f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_229(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // There is no direct hit in this skill, so directDamage plays no part. The amount rests on
        // the opponent's Pdf_ alone, 300 for a Pdf_ of 400, and an opponent has to be present.
        s.DealEffectDamage((int)(0.75f * s.opponent!.Pdf_));
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_230(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // A hit that did nothing loses the extra damage but not the price: both paths lower the
        // user's stats by one stage, so a change to the penalty has to be made in both places.
        if (s.directDamage <= 0)
        {
            s.UserStatsDown(All, 1);
            s.StartEndSkill();
            yield break;
        }
        // Taken from Atk_ before this skill's own stage loss: 500 gives 250. With the loss moved
        // above it, the damage would be based on the lowered value.
        s.DealEffectDamage((int)(0.5f * s.user!.Atk_));
        yield return s.Step(1f);
        s.UserStatsDown(All, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_231(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainSp(30);
        yield return s.Step(1f);
        // A tenth of the user's Mhp_, whatever HP is missing: 1500 asks for 150.
        s.UserHeal(s.user!.Mhp_ / 10);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_232(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Atk, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 1);
        yield return s.Step(1f);
        s.UserGainSp(45);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_233(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 2);
        yield return s.Step(1f);
        s.OpponentAddState("麻痹", 15f);
        s.AddBattleFlag(s.user!, SkillIDs.NumbingDance);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_234(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(17500);
        yield return s.Step(1f);
        s.UserAddState("反击", 1.5f);
        yield return s.Step(0.25f);
        // Recorded only at the end, after the hit, the gain and the 反击, with no yield left before
        // the ending starts.
        s.AddBattleFlag(s.user!, SkillIDs.RiposteArrow);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_235(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        // The hit judges its critical during the call, so this step can already branch on it.
        if (!s.isCritial)
        {
            yield return s.Step(0.25f);
            s.StartEndSkill();
            yield break;
        }
        // Reached only on a critical hit. Two raises of 2 stages follow, a full step apart, while
        // the short path above waits a quarter step and ends.
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_236(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.75f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_237(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHalveSingleStateDuration();
        yield return s.Step(1f);
        s.UserGainCp(12500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_238(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // The recoil is paid whether or not the hit landed.
        s.ReceiveEffectDamage((int)(0.15f * s.user!.Mhp_));
        yield return s.Step(1f);
        // Comes after the recoil, so the 回避 from this skill is not yet on the user when it takes
        // that damage. Skill_239 uses the opposite order.
        s.UserAddState("回避", 10f);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_239(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserAddState("回避", 30f);
        yield return s.Step(1f);
        s.UserAddState("生长", 8f);
        yield return s.Step(1f);
        // Both states were added in earlier steps and can already be on the user when this damage
        // arrives. The amount is 0.3 of Mhp_, so 1000 gives 300, and any fraction is dropped.
        s.ReceiveEffectDamage((int)(0.3f * s.user!.Mhp_));
        s.StartEndSkill();
    }

    private static IEnumerator Skill_240(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Looked at before anything is added, so one use cannot give both states. A first use adds
        // 恢复; another use while that lasts adds 再生 and leaves the running 恢复 alone.
        if (s.user!.HaveState("恢复")) s.UserAddState("再生", 10f);
        else s.UserAddState("恢复", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_241(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(17500);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_242(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Has two forms, chosen by the opponent's 致盲. Without it there is one hit and one gain of
    /// 5000; with it there are three of each, which asks for 15000 in all.
    /// </summary>
    private static IEnumerator Skill_243(SkillSequence s)
    {
        // Blindness is looked at once: losing it mid-run does not cut the passes short.
        if (!s.opponent!.HaveState("致盲"))
        {
            // The hit moves the user back on its own here, so the return plays twice.
            s.Effect();
            yield return s.Step(1f);
            s.DealDirectDamage();
            yield return s.Step(1f);
            s.UserGainCp(5000);
            yield return s.Step(1f);
            s.MeDragonBack();
            s.StartEndSkill();
            yield break;
        }
        // Must be set before the first hit, so that the hits do not send the user back between
        // passes.
        s.autoBack = false;
        yield return s.Step(0.25f);
        int i = 0;
        s.Effect();
        yield return s.Step(0.5f);
        while (true)
        {
            s.DealDirectDamage();
            yield return s.Step(0.75f);
            s.UserGainCp(5000);
            yield return s.Step(0.25f);
            i++;
            // Tested after the increment, so i is 1, 2 and 3 at the end of the passes and the
            // third one leaves. The lines below prepare a further pass and are skipped after the
            // last; the first pass had its effect above the loop, without the Shake.
            if (i > 2) break;
            s.Effect();
            s.Shake();
            yield return s.Step(0.5f);
        }
        // The one return for the three passes, needed because autoBack is off.
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_244(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("致盲", 6f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Shaped like Skill_243, but autoBack is off for both forms, so each of them has to call
    /// MeDragonBack itself. One hit brings 20 points without 致盲; with it, two hits bring 40.
    /// </summary>
    private static IEnumerator Skill_245(SkillSequence s)
    {
        s.autoBack = false;
        yield return s.Step(0.25f);
        // Read after the opening quarter step, so a 致盲 that runs out in that time leads to the
        // single hit. It is not read again, so losing it later does not shorten the loop.
        if (!s.opponent!.HaveState("致盲"))
        {
            s.Effect();
            yield return s.Step(1f);
            s.DealDirectDamage();
            yield return s.Step(1f);
            s.UserGainSp(20);
            yield return s.Step(1f);
            s.MeDragonBack();
            s.StartEndSkill();
            yield break;
        }
        int i = 0;
        s.Effect();
        yield return s.Step(0.5f);
        while (true)
        {
            s.DealDirectDamage();
            yield return s.Step(1f);
            s.UserGainSp(20);
            yield return s.Step(0.5f);
            i++;
            // After the first pass i is 1 and the loop goes on; after the second it is 2 and the
            // loop ends before another effect starts.
            if (i > 1) break;
            s.Effect();
            s.Shake();
            yield return s.Step(0.5f);
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_246(SkillSequence s)
    {
        s.HideSkeletonInSequence(s.user!, 0.75f);
        // The half second before the effect only lengthens the step; the effect still starts now.
        s.Wait(0.5f);
        s.Effect();
        yield return s.Step(1f);
        // Undoes the hiding above. It stands before the critical test so that both exits leave the
        // user shown; moved below, the short path would end with the user still hidden.
        s.ShowSkeletonInSequence(s.user!, 0.75f);
        s.DealDirectDamage();
        if (!s.isCritial)
        {
            yield return s.Step(0.25f);
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_247(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(7500);
        yield return s.Step(1f);
        s.UserGainSp(25);
        s.AddBattleFlag(s.user!, SkillIDs.MindFang);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_248(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Added ahead of the critical test, so the opponent gets it on both paths; only the 40
        // points depend on the critical.
        s.OpponentAddState("碎裂", 9f);
        // Read a full step after the hit, so no other direct hit may be placed in between, or this
        // would judge that one instead.
        if (!s.isCritial)
        {
            yield return s.Step(0.25f);
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.UserGainSp(40);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
