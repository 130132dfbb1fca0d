/*
 * Turns skill ids 361 to 383 into the iterator methods that play those skills out. The lookup
 * hands back a method; calling it with a SkillSequence gives an enumerator that runs nothing until
 * it is advanced, then stops at each yielded Step or Hold. The scripts work on both fighters
 * through that SkillSequence, and some read its directDamage a step after DealDirectDamage. A
 * script closes with StartEndSkill, except the two that end on a swap, so an early way out must
 * call it before yield break.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// An id without an arm gives null rather than throwing, so the result has to be tested before
    /// it is invoked. An arm gives the method itself, and each invocation builds a fresh enumerator
    /// with its own locals.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills361To383(int id) => id switch
    {
        361 => Skill_361,
        362 => Skill_362,
        363 => Skill_363,
        364 => Skill_364,
        365 => Skill_365,
        366 => Skill_366,
        367 => Skill_367,
        368 => Skill_368,
        369 => Skill_369,
        370 => Skill_370,
        371 => Skill_371,
        372 => Skill_372,
        373 => Skill_373,
        374 => Skill_374,
        375 => Skill_375,
        376 => Skill_376,
        377 => Skill_377,
        378 => Skill_378,
        379 => Skill_379,
        380 => Skill_380,
        381 => Skill_381,
        382 => Skill_382,
        383 => Skill_383,
        _ => null,
    };

    private static IEnumerator Skill_361(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainCp(5000);
        yield return s.Hold();
        s.OpponentGainCp(5000);
        yield return s.Step(1f);
        s.UserAddState("惊慌", 3f);
        yield return s.Hold();
        s.OpponentAddState("惊慌", 3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_362(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        // Looked at as the hit starts, before anything it does has landed.
        if (s.opponent is { } o && o.HaveState("麻痹"))
        {
            // An opponent that already has the state does not get it anew, and the hit is the
            // skill's only result. Without the yield break the script would run on, add the state
            // and call StartEndSkill twice. A null opponent fails the pattern and takes the longer
            // path.
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.OpponentAddState("麻痹", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_363(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.5f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        s.UserAddState("充能", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_364(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_365(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Unlike Skill_362, the state is tested a step after the hit, so one gained or lost in
        // between counts. With directDamage at 300, a holder of the state brings the user a heal
        // of 300 and no new state; otherwise, null included, the 5f branch runs and nothing is
        // healed.
        if (s.opponent is { } o && o.HaveState("麻痹")) s.UserHeal(s.directDamage);
        else s.OpponentAddState("麻痹", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_366(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("回避", 10f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_367(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserStatsUp(Def, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 1);
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_368(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 6f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_369(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The bonus depends on the hit having done something: at directDamage 0 the script ends
        // here. The step before this test matters, because DealDirectDamage only starts the hit.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        // The stats are read now, after the hit, not when the skill began. A sum of 1239 gives
        // 123.9, cut to 123.
        s.DealEffectDamage(TenthOfBattleStats(s.user!));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>A tenth of the six battle stats added up, the sum scaled in single precision and truncated.</summary>
    private static int TenthOfBattleStats(PlayerInformation.Wyrmling w) =>
        (int)(0.1f * (w.Mhp_ + w.Atk_ + w.Def_ + w.Pat_ + w.Pdf_ + w.Agi_));

    private static IEnumerator Skill_370(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(35);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_371(SkillSequence s)
    {
        // Removed before the effect and the hit, so the opponent meets the hit without this state
        // unless something puts it back during the 1.75f step.
        s.OpponentRemoveState("僵直");
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(90);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_372(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserAddState("卓越", 15f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_373(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.OpponentAddState("亢奋", 8f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_374(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.UserStatsUp(Mhp, 1);
        yield return s.Step(1f);
        s.UserAddState("再生", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_375(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.OpponentAddState("窒息", 5f);
        yield return s.Step(1f);
        // Ends the script in place of StartEndSkill. The state is added a step earlier, so it goes
        // to the opponent present before the swap.
        s.SwapOutOpponent();
    }

    private static IEnumerator Skill_376(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsUpClear();
        yield return s.Step(1f);
        s.OpponentRemoveAllGoodSingleStates();
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_377(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("睡眠", 8f);
        yield return s.Step(1f);
        // Stands where other scripts call StartEndSkill. Keep it last, so the hit and the state
        // are both given before the swap.
        s.SwapOut();
    }

    private static IEnumerator Skill_378(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserAddState("能量疗愈", 20f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_379(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainSp(SkillSequence.RandomRange(1, 101));
        s.StartEndSkill();
    }

    private static IEnumerator Skill_380(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainSp(60);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_381(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(All, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_382(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Read once, after the hit, and kept for both raises: a user with the state gets 2 stages
        // of Mhp and 2 of Pat, otherwise 1 and 1, even if the state runs out in the step between
        // them.
        int stages = s.user!.HaveState("虚相") ? 2 : 1;
        s.UserStatsUp(Mhp, stages);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, stages);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_383(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainSp(40);
        yield return s.Step(1f);
        // With both phases held the real one gives way.
        string? from = s.user!.HaveState("实相") ? "实相" : s.user.HaveState("虚相") ? "虚相" : null;
        // A user with neither state skips the exchange and keeps just the SP.
        if (from is not null)
        {
            s.UserRemoveState(from);
            yield return s.Step(1f);
            // Goes by the name saved before the removal, since the state itself can no longer be
            // asked for. A user with 虚相 alone is given 实相 for 60f; one with both loses 实相 and is
            // given 虚相 again.
            s.UserAddState(from == "实相" ? "虚相" : "实相", 60f);
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
