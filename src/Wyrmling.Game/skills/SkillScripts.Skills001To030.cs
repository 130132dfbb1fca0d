/*
 * Maps skill IDs 1 to 30 to coroutines that play out one cast each. A body acts through its
 * SkillSequence, which holds the user, the opponent and the damage results, and yields wherever
 * the cast must wait. Every path ends with StartEndSkill, also on an early exit. Scripts that set
 * autoBack to false call MeDragonBack themselves at a moment they choose.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    public const string TestSkillMessage = "测试技能触发！";
    /// <summary>
    /// Skill_15 uses this text as the key for both reading and writing the counter, so changing it
    /// would start a separate count from zero or whatever that key holds.
    /// </summary>
    public const string BellHitsVariable = "被圣钟打的次数";

    /// <summary>
    /// Returns the method itself without starting it, or null for an ID outside the range. The
    /// bodies are iterators, so even calling the delegate runs no line until the first MoveNext.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills001To030(int id) => id switch
    {
        1 => Skill_1,
        2 => Skill_2,
        3 => Skill_3,
        4 => Skill_4,
        5 => Skill_5,
        6 => Skill_6,
        7 => Skill_7,
        8 => Skill_8,
        9 => Skill_9,
        10 => Skill_10,
        11 => Skill_11,
        12 => Skill_12,
        13 => Skill_13,
        14 => Skill_14,
        15 => Skill_15,
        16 => Skill_16,
        17 => Skill_17,
        18 => Skill_18,
        19 => Skill_19,
        20 => Skill_20,
        21 => Skill_21,
        22 => Skill_22,
        23 => Skill_23,
        24 => Skill_24,
        25 => Skill_25,
        26 => Skill_26,
        27 => Skill_27,
        28 => Skill_28,
        29 => Skill_29,
        30 => Skill_30,
        _ => null,
    };

    private static IEnumerator Skill_1(SkillSequence s)
    {
        Log.Info(TestSkillMessage);
        yield return s.Step(2f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_2(SkillSequence s)
    {
        s.autoBack = false;
        s.Effect();
        yield return s.Step(0.75f);
        // The return is started before the hits, so they land while or after the dragon goes back.
        s.MeDragonBack();
        // Uses the rate from before the cast: 1.5 gives four hits, 1.49 gives two.
        int hits = s.user!.previousCpRate >= 1.5f ? 4 : 2;
        for (int i = 0; i < hits; i++)
        {
            s.DealDirectDamage();
            yield return s.Step(0.75f);
        }
        s.StartEndSkill();
    }

    private static IEnumerator Skill_3(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(40);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_4(SkillSequence s)
    {
        s.Effect();
        // The rate follows the gauge the cast emptied: a tenth at one full gauge, most of the maximum at two.
        float rate = MathF.Max(0.1f, 0.1f + 0.75f * (s.user!.previousCpRate - 1f));
        yield return s.Step(2.5f);
        // The rate was fixed before the wait, but Mhp_ is read now, so a change of maximum in
        // between counts. The cast drops fractions: 0.1 of 333 heals 33.
        s.UserHeal((int)(rate * s.user.Mhp_));
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_5(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserAddState("雷霆一闪", 20f);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_6(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserRemoveAllBadSingleStates();
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_7(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHealAll();
        yield return s.Step(1f);
        // This state goes to the user, as the price of the full heal.
        s.UserAddState("易伤", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_8(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("混乱", 3f);
        yield return s.Step(1.2f);
        s.UserAddState("重生", 7f);
        yield return s.Step(0.3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_9(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Lowers the user's own maximum HP stat, whatever damage the hit did.
        s.UserStatsDown(Mhp, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_10(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentChangeTypeTo(2);
        yield return s.Step(0.75f);
        s.UserGainCp(7500);
        yield return s.Step(0.75f);
        s.UserGainSp(30);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_11(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 5f);
        yield return s.Step(1f);
        // The pattern is false for a null opponent as well as for Type 3, so both skip the stat
        // drop; the state above is added without this test.
        if (s.opponent is { Type: not 3 }) s.OpponentStatsDown(All, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_12(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // Refreshes good and bad states alike, apart from system ones and Overexcited. A state
        // with Duration 3 and OriginalDuration 20 goes back to 20. Only fields are written, so the
        // list can be enumerated safely.
        foreach (var state in s.user!.states)
            if (!state.IsSystem && state.ID != StateIDs.Overexcited) state.Duration = state.OriginalDuration;
        s.Popup(PhraseTags.重置状态时间);
        yield return s.Step(1f);
        s.UserGainSp(30);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_13(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("巨浪呼啸", 18f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_14(SkillSequence s)
    {
        s.autoBack = false;
        yield return s.Step(0.75f);
        // Each round replays the effect and shake and deals damage separately. The waits add up to
        // 0.75 + 5 × 0.75 = 4.5.
        for (int i = 0; i < 5; i++)
        {
            s.Shake();
            s.Effect();
            yield return s.Step(0.25f);
            s.DealDirectDamage();
            yield return s.Step(0.5f);
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_15(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The state is removed before the damage step, so it is already gone when the hit is
        // resolved.
        s.UserRemoveState("重生");
        yield return s.Step(2.25f);
        s.DealDirectDamage();
        yield return s.Step(0.5f);
        s.UserGainSp(50);
        // Adds one per cast in this battle only, without looking at whether the hit did damage.
        if (Enemy.battleID == RemakerBattle) s.SetVariable(BellHitsVariable, Player.IntVariable(BellHitsVariable) + 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_16(SkillSequence s)
    {
        s.autoBack = false;
        s.Effect();
        yield return s.Step(0.05f);
        s.DealDirectDamage();
        yield return s.Step(0.5f);
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_17(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.55f);
        // Takes half of the HP the user has after the wait, rounded down: 101 HP gives 50.
        s.DealEffectDamage((int)(0.5f * s.user!.Hp));
        s.StartEndSkill();
    }

    private static IEnumerator Skill_18(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_19(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // Depends on level alone, not on attack stats: level 30 passes 80.
        s.DealEffectDamage(s.user!.level + 50);
        yield return s.Step(1.25f);
        s.OpponentLoseCp(20000);
        // Neither the flag nor the end of the skill is reached until the sequence is resumed after
        // this yield.
        yield return s.Hold();
        s.AddBattleFlag(s.user, SkillIDs.Dispel);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_20(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.55f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("僵直", 5f);
        s.OpponentAddState("僵直", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_21(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("隐忍", 3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_22(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.OpponentAddState("束缚", 10f);
        yield return s.Step(1f);
        s.OpponentAddState("灼伤", 10f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_23(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Without direct damage the follow-up hit and the heal are skipped. StartEndSkill must be
        // called here too, because yield break leaves before the one at the bottom.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        s.DealEffectDamage((int)(0.5f * s.user!.Pat_));
        yield return s.Step(1f);
        // Reads the damage recorded on the sequence, not the half of Pat_ requested above, so the
        // heal follows what the hit registered.
        s.UserHeal(s.effectDamage / 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_24(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsUpClear();
        yield return s.Step(0.25f);
        s.UserGainCp(10000);
        yield return s.Step(1f);
        // No floor: the cast's own gate keeps the total from going below 0.
        var u = s.user!;
        u.OnFieldTimerTotal -= 15f;
        u.OnFieldTimerSingle -= 15f;
        s.Popup(PhraseTags.减少在场时间计时);
        // Must come after both timers are changed, or the recalculation would work from the old
        // values.
        s.CalculateStatsBattle(u);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_25(SkillSequence s)
    {
        s.autoBack = false;
        s.Effect();
        yield return s.Step(3.3f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.MeDragonBack();
        var u = s.user!;
        // The reverse of Skill_24, with 30 added to both timers so that total and single stay in
        // step.
        u.OnFieldTimerTotal += 30f;
        u.OnFieldTimerSingle += 30f;
        s.Popup(PhraseTags.增加在场时间计时);
        s.CalculateStatsBattle(u);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_26(SkillSequence s)
    {
        s.autoBack = false;
        yield return s.Step(0.25f);
        for (int i = 0; i < 3; i++)
        {
            s.Effect();
            // The first hit comes without a shake, so three hits give two shakes.
            if (i > 0) s.Shake();
            s.DealDirectDamage();
            yield return s.Step(0.75f);
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_27(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Checked after the wait: a first cast adds 麻痹, and another while it lasts adds 易伤
        // instead. A null opponent also takes the else branch.
        if (s.opponent is { } o && o.HaveState("麻痹")) s.OpponentAddState("易伤", 10f);
        else s.OpponentAddState("麻痹", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_28(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // Skill_29 removes this state by the same text, so the two strings must stay identical.
        s.UserAddState("秘银护甲", 15f);
        yield return s.Step(1f);
        s.UserStatsUp(Def, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_29(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // There is no test for whether the user has the state; the gains below follow either way.
        s.UserRemoveState("秘银护甲");
        yield return s.Step(1f);
        s.UserGainCp(17500);
        yield return s.Step(1f);
        s.UserStatsUp(Atk, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_30(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 8f);
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 15f);
        s.StartEndSkill();
    }
}
