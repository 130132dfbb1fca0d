/*
 * Holds the scripts for skill ids 204 to 226 and the switch that picks one. Each script opens with
 * Effect, then changes damage, stat stages, states or points through its SkillSequence, with Step
 * yields spacing the changes out. Conditions are read from the live battle at the moment their
 * line runs, so moving a read across a yield, or past the script's own state change, can alter the
 * outcome. Skill_218 and Skill_225 finish with SwapOut; the others finish with StartEndSkill.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// The arms point at static iterator methods, so two runs of one skill share no locals; what
    /// they do share lives in the sequence passed in. An id without an arm gives null.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills204To226(int id) => id switch
    {
        204 => Skill_204,
        205 => Skill_205,
        206 => Skill_206,
        207 => Skill_207,
        208 => Skill_208,
        209 => Skill_209,
        210 => Skill_210,
        211 => Skill_211,
        212 => Skill_212,
        213 => Skill_213,
        214 => Skill_214,
        215 => Skill_215,
        216 => Skill_216,
        217 => Skill_217,
        218 => Skill_218,
        219 => Skill_219,
        220 => Skill_220,
        221 => Skill_221,
        222 => Skill_222,
        223 => Skill_223,
        224 => Skill_224,
        225 => Skill_225,
        226 => Skill_226,
        _ => null,
    };

    private static IEnumerator Skill_204(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_205(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The type is read once; both branches keep the same waits.
        int stages = s.opponent?.Type == 2 ? 2 : 1;
        // A missing opponent does not compare equal to 2, so the choice falls to 1 stage without
        // throwing. Type 2 loses 2 stages of both Mhp and Agi.
        s.OpponentStatsDown(Mhp, stages);
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, stages);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_206(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_207(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.OpponentAddState("暴风雪", 24f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_208(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(4f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_209(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserAddState("混乱", 3f);
        s.OpponentAddState("混乱", 3f);
        yield return s.Step(1f);
        s.UserGainCp(12500);
        s.OpponentGainCp(12500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_210(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // An opponent must be present from here on: the ! silences the compiler and checks
        // nothing.
        var o = s.opponent!;
        // Read before this skill adds its own 混乱 below, so only one that was already there counts.
        bool stronger = o.HaveState("混乱") && s.directDamage > 0;
        // A hit of 0 lowers the factor but does not cancel this damage. With Pat_ at 301 the
        // stronger case gives 150 and the other 75, as the cast drops the fraction.
        s.DealEffectDamage((int)((stronger ? 0.5f : 0.25f) * o.Pat_));
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_211(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Asked for without a test, so the points that follow are granted whether or not the user
        // had the state.
        s.UserRemoveState("混乱");
        yield return s.Step(1f);
        s.UserGainSp(80);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_212(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("混乱", 5f);
        yield return s.Step(1f);
        s.UserGainCp(15000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_213(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // As in Skill_211, the reward below does not depend on the state having been there.
        s.UserRemoveState("混乱");
        yield return s.Step(1f);
        s.UserHealAll();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_214(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Only a hit that did damage brings this extra: an opponent Pat_ of 200 adds 150. The
        // opponent is needed just inside the condition, while the count below copes with none.
        if (s.directDamage > 0) s.DealEffectDamage((int)(0.75f * s.opponent!.Pat_));
        yield return s.Step(1f);
        // Counts how many sides are in 混乱 after both damage calls. The comparison with true turns
        // the null of a missing opponent into 0. Two give 12500, one on either side gives 5000,
        // and none gives nothing.
        int confused = (s.user!.HaveState("混乱") ? 1 : 0) + (s.opponent?.HaveState("混乱") == true ? 1 : 0);
        if (confused == 2) s.UserGainCp(12500);
        else if (confused == 1) s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_215(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("幻惑", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_216(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        // The draw covers the single, non-system states known to the item system, so a newly
        // defined one joins without a change here. ToList fixes the positions, which keeps index2
        // valid across the yield below.
        var statesToAdd = ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State).Where(st => st.IsSingle && !st.IsSystem).ToList();
        int n = statesToAdd.Count;
        // With fewer than two candidates a second, different draw cannot exist: add what there is and go on.
        int index2 = -1;
        if (n > 0)
        {
            // The result is used as a list index as it stands, so this relies on RandomRange
            // leaving out its upper bound.
            int first = SkillSequence.RandomRange(0, n);
            if (n > 1)
            {
                // Draws again until the index differs, which can end only because n is at least 2
                // here. With n at 5 and first at 3, a 3 is thrown away and 0, 1, 2 or 4 is kept.
                do index2 = SkillSequence.RandomRange(0, n);
                while (index2 == first);
            }
            s.UserAddState(statesToAdd[first].itemName, 8f);
        }
        yield return s.Step(1f);
        // Still -1 when there were fewer than two candidates, so the add is skipped but the wait
        // before it is kept.
        if (index2 >= 0) s.UserAddState(statesToAdd[index2].itemName, 8f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_217(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("生命沉淀", 20f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_218(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 5f);
        yield return s.Step(1f);
        // Takes the place of StartEndSkill as the last call, so the damage and the 窒息 have to be
        // applied before it.
        s.SwapOut();
    }

    private static IEnumerator Skill_219(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(100);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 3);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 3);
        s.AddBattleFlag(s.user!, SkillIDs.SpiritArray);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_220(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The amount is a constant, not worked out from the opponent's Sp, so the real loss is
        // settled inside the call.
        s.OpponentLoseSp(999);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_221(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Plays its effect, waits one step and ends; the script itself changes no stat, state or
    /// points.
    /// </summary>
    private static IEnumerator Skill_222(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_223(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.OpponentAddState("无底潮旋", 20f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_224(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Both gains fall in one advance and are uneven: the user asks for 5000 more than the
        // opponent.
        s.UserGainCp(7500);
        s.OpponentGainCp(2500);
        yield return s.Step(0.5f);
        s.OpponentAddState("僵直", 0.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_225(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(80);
        yield return s.Step(1.5f);
        // Ends like Skill_218, with no StartEndSkill in the script; the points are granted a step
        // and a half earlier.
        s.SwapOut();
    }

    private static IEnumerator Skill_226(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
