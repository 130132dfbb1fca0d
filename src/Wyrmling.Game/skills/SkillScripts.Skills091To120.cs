/*
 * Scripts one battle cast for each skill numbered 91 to 120 and finds the script by number.
 * Skills091To120 hands back a delegate and runs nothing; a script's body starts when its
 * enumerator is first advanced, then runs from one yielded Step to the next. Battle state is
 * reached through the SkillSequence passed in, and the scripts store nothing of their own between
 * casts. Order matters: directDamage and isCritial are read after the DealDirectDamage they
 * describe, and each path through a script finishes by calling StartEndSkill.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using Wyrmling.Game.Battle;
using W = PlayerInformation.Wyrmling;

public static partial class SkillScripts
{
    /// <summary>
    /// An id outside 91 to 120 gives null instead of an exception, so the result has to be tested
    /// before it is invoked. A script without an arm here cannot be reached through this lookup.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills091To120(int id) => id switch
    {
        91 => Skill_91,
        92 => Skill_92,
        93 => Skill_93,
        94 => Skill_94,
        95 => Skill_95,
        96 => Skill_96,
        97 => Skill_97,
        98 => Skill_98,
        99 => Skill_99,
        100 => Skill_100,
        101 => Skill_101,
        102 => Skill_102,
        103 => Skill_103,
        104 => Skill_104,
        105 => Skill_105,
        106 => Skill_106,
        107 => Skill_107,
        108 => Skill_108,
        109 => Skill_109,
        110 => Skill_110,
        111 => Skill_111,
        112 => Skill_112,
        113 => Skill_113,
        114 => Skill_114,
        115 => Skill_115,
        116 => Skill_116,
        117 => Skill_117,
        118 => Skill_118,
        119 => Skill_119,
        120 => Skill_120,
        _ => null,
    };

    /// <summary>The most strikes one cast of the critical chain can make.</summary>
    public const int CriticalChainLimit = 5;

    private static IEnumerator Skill_91(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_92(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.MhpIndex, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_93(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // Reads the HP left after the step, not at the start of the cast. Integer division drops
        // the remainder: 399 HP gives 19 SP, and fewer than 20 HP gives 0.
        s.UserGainSp(s.user!.Hp / 20);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_94(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // A quarter of Mhp_, not of the missing HP, so the amount is the same however hurt the
        // user is; 1001 gives 250.
        s.UserHeal(s.user!.Mhp_ / 4);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_95(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("易伤", 8f);
        s.OpponentAddState("易伤", 8f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_96(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("幻惑", 8f);
        s.OpponentAddState("幻惑", 8f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_97(SkillSequence s)
    {
        // The hide and the step after it share the value 0.75, so the CP gain comes once the
        // hide's time has passed. Change the two together.
        s.HideSkeletonInSequence(s.user!, 0.75f);
        s.Effect();
        yield return s.Step(0.75f);
        s.UserGainCp(10000);
        yield return s.Step(1f);
        // No step separates the reappearance from the stat rise, so both are issued in the same
        // advance of the enumerator.
        s.ShowSkeletonInSequence(s.user!, 0.75f);
        s.UserStatsUp(W.AgiIndex, 5);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_98(SkillSequence s)
    {
        s.HideSkeletonInSequence(s.user!, 1f);
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The state is given while the skeleton is still coming back; the 0.75 step after it
        // matches the show's time and holds the ending until that is over.
        s.ShowSkeletonInSequence(s.user!, 0.75f);
        s.UserAddState("终焉", 3f);
        yield return s.Step(0.75f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_99(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("吸血", 12f);
        s.StartEndSkill();
    }

    // The crush follows through only when the hit landed.
    private static IEnumerator Skill_100(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Below 1 means the hit did nothing. The script then ends here, without the extra damage
        // or the pause that goes with it.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        // Uses the user's own Def_ as it stands a full step after the hit. The cast cuts the
        // fraction: Def_ 75 gives 37.5, so 37.
        s.DealEffectDamage((int)(s.user!.Def_ * 0.5f));
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_101(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.AtkIndex, 1);
        yield return s.Step(1f);
        s.UserAddState("回避", 4f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_102(SkillSequence s)
    {
        // Turned off before the first strike so that the user stays forward for all three; the
        // MeDragonBack call after the loop is then what brings the user back.
        s.autoBack = false;
        yield return s.Step(0.25f);
        for (int hit = 0; hit < 3; hit++)
        {
            s.Effect();
            // The index runs 0, 1, 2, so the first strike has no shake and the other two each get
            // one. The loop has no early exit: a strike that does nothing does not stop the rest.
            if (hit > 0) s.Shake();
            s.DealDirectDamage();
            yield return s.Step(0.75f);
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    // Two strikes; each critical one leaves a state. The second strike's short wait has no hold of its own:
    // a critical second strike waits it out with the next step, otherwise the ending inherits it.
    private static IEnumerator Skill_103(SkillSequence s)
    {
        s.autoBack = false;
        yield return s.Step(0.25f);
        s.Effect();
        s.DealDirectDamage();
        // Still describes the first strike. The test must stay ahead of the second
        // DealDirectDamage, since the later check reads the same field for the second strike. A
        // critical here also delays that strike, from 0.75 to 1.75.
        if (s.isCritial)
        {
            yield return s.Step(1f);
            s.OpponentAddState("易伤", 6f);
        }
        yield return s.Step(0.75f);
        s.Effect();
        s.Shake();
        s.DealDirectDamage();
        s.Wait(0.25f);
        s.MeDragonBack();
        if (!s.isCritial)
        {
            s.StartEndSkill();
            yield break;
        }
        // Together with the 0.25 still pending from the Wait above, the second state comes 1 after
        // the strike.
        yield return s.Step(0.75f);
        s.OpponentAddState("惊慌", 6f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_104(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserAddState("反击", 12f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_105(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(W.PdfIndex, 2);
        yield return s.Step(1f);
        s.UserGainSp(30);
        s.StartEndSkill();
    }

    // The second gain grows with the HP already lost; at full HP it is 0.
    private static IEnumerator Skill_106(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(0.5f);
        // At a quarter of full HP this is 10000 - 2500 = 7500, on top of the flat 10000. The rate
        // is read after the first gain and its step, so HP changed in between counts.
        s.UserGainCp(10000 - (int)(s.user!.HpRate_ * 10000f));
        s.StartEndSkill();
    }

    // Strikes again after every critical hit, up to the chain's limit; each strike returns the user by itself.
    private static IEnumerator Skill_107(SkillSequence s)
    {
        // Hidden once for the whole chain. Both ways out of the loop lead to the show after it, so
        // a new exit must not skip that call.
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        // Counts critical strikes, not all strikes: a cast whose first hit is not critical leaves
        // the loop with 0 here after one strike.
        int strikes = 0;
        while (true)
        {
            s.Effect();
            yield return s.Step(0.75f);
            s.DealDirectDamage();
            yield return s.Step(0.75f);
            s.OpponentStatsDown(W.DefIndex, 1);
            yield return s.Step(0.75f);
            s.UserGainCp(2500);
            yield return s.Step(0.5f);
            // Tested at the end of the round, so the defence drop and the 2500 CP are given for a
            // strike whether or not it was critical. Nothing between the hit and this line may
            // deal another direct hit, or the flag would describe that one.
            if (!s.isCritial) break;
            strikes++;
            // The fifth critical raises the count to 5 and stops the chain, so one cast gives at
            // most 5 x 2500 = 12500 CP and five defence drops. Without this test a run of
            // criticals would have no bound.
            if (strikes >= CriticalChainLimit) break;
        }
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The recoil is fixed at the hit, before anything the hit sets off can change the level.
    private static IEnumerator Skill_108(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        int recoil = s.user!.level + 50;
        yield return s.Step(0.25f);
        s.ReceiveEffectDamage(recoil);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_109(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(60);
        yield return s.Step(1f);
        // Level is read here, after both steps, whereas Skill_108 stores it at the hit. Level 30
        // costs 130.
        s.ReceiveEffectDamage(s.user!.level + 100);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_110(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainCp(17500);
        yield return s.Step(1f);
        s.UserStatsDown(W.AgiIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_111(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserHeal((int)(s.user!.Mhp_ * 0.5f));
        yield return s.Step(1f);
        s.UserAddState("专注", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_112(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Decided once, after the hit, so both stats rise by the same number of stages even if the
        // state runs out during the step between them: 2 and 2 with it, 1 and 1 without.
        int stages = s.user!.HaveState("专注") ? 2 : 1;
        s.UserStatsUp(W.DefIndex, stages);
        yield return s.Step(1f);
        s.UserStatsUp(W.PdfIndex, stages);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_113(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // Not tied to directDamage: the user pays level + 100 even when the hit did nothing.
        s.ReceiveEffectDamage(s.user!.level + 100);
        yield return s.Step(1f);
        s.OpponentAddState("碎裂", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_114(SkillSequence s)
    {
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        s.Effect();
        yield return s.Step(2.5f);
        // Shown again before the hit, not after it as in Skill_107. The steps add up to 0.5 + 2.5
        // + 1 = 4 before the damage is dealt.
        s.ShowSkeletonInSequence(s.user!, 1f);
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_115(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("终焉", 12f);
        s.OpponentAddState("终焉", 12f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_116(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentStatsDown(W.DefIndex, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(W.AgiIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_117(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("冰封", 3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_118(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The same gate as in Skill_100, but the follow-up below takes half of Pdf_ instead of
        // Def_; Pdf_ 81 gives 40.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        s.DealEffectDamage((int)(s.user!.Pdf_ * 0.5f));
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_119(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("砂砾四散", 15f);
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_120(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Neither state depends on directDamage or isCritial, so both are given after a hit that
        // did nothing; the step between them keeps them 1 apart.
        s.OpponentAddState("易伤", 4f);
        yield return s.Step(1f);
        s.OpponentAddState("碎裂", 4f);
        s.StartEndSkill();
    }
}
