/*
 * Plays skills 339 to 360, again one iterator per skill picked by ID and run against a
 * SkillSequence. Scripts that build on their own hit wait on a Step first and then read
 * directDamage or the opponent's states, since the hit has to be resolved before those mean
 * anything. Skill_349 and Skill_350 strike a varying number of times; they switch autoBack off
 * before the first hit and so must send the user back themselves before closing. The rest give
 * states, stages, points or healing in a fixed order.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Returns the script method for an ID from 339 to 360, not yet started, or null when the ID
    /// lies outside that range.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills339To360(int id) => id switch
    {
        339 => Skill_339,
        340 => Skill_340,
        341 => Skill_341,
        342 => Skill_342,
        343 => Skill_343,
        344 => Skill_344,
        345 => Skill_345,
        346 => Skill_346,
        347 => Skill_347,
        348 => Skill_348,
        349 => Skill_349,
        350 => Skill_350,
        351 => Skill_351,
        352 => Skill_352,
        353 => Skill_353,
        354 => Skill_354,
        355 => Skill_355,
        356 => Skill_356,
        357 => Skill_357,
        358 => Skill_358,
        359 => Skill_359,
        360 => Skill_360,
        _ => null,
    };

    /// <summary>Further hits of the eroding hex when its first hit knocks the opponent flying.</summary>
    public const int ErodingHexFurtherHits = 2;

    /// <summary>
    /// State names are matched as text, so the two scripts that ask for this state several times
    /// share one constant.
    /// </summary>
    private const string KnockedFlying = "击飞";

    private static IEnumerator Skill_339(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_340(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Heals by what the hit really did, read after the step. A hit of 250 asks for 250, and
        // one that did nothing asks for 0.
        s.UserHeal(s.directDamage);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_341(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 1);
        yield return s.Step(1f);
        s.UserGainSp(25);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_342(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // This state goes on the user itself; the heal of a fifth of its maximum follows a second
        // later.
        s.UserAddState("冰封", 8f);
        yield return s.Step(1f);
        s.UserHeal(s.user!.Mhp_ / 5);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_343(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("冰封", 4f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_344(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        // A quarter second only: the step still holds until the hit is resolved, so the damage read is this hit's.
        yield return s.Step(0.25f);
        // Both conditions are needed for the follow-up: the opponent is in the state after the
        // hit, and the hit did at least 1 damage. Otherwise the script closes here, since yield
        // break skips the ending below.
        if (!s.opponent!.HaveState("冰封") || s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(0.75f);
        // Scales with the opponent's Def value, so a sturdier target takes more. The cast cuts off
        // the fraction: a value of 105 gives 31.5, so 31.
        s.DealEffectDamage((int)(0.3f * s.opponent!.Def_));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_345(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("斥力", 8f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_346(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("冰封", 8f);
        // Separates the two halves: the opponent gets the state first, and the user gets it for
        // the same time afterwards.
        yield return s.Hold();
        s.UserAddState("冰封", 8f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_347(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserAddState("叶落归根", 30f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_348(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        s.UserStatsDown(Atk, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // One hit, or three when the first knocks flying an opponent that was not flying at the start.
    private static IEnumerator Skill_349(SkillSequence s)
    {
        // Has to be set before the first hit, so that the user stays forward between hits. The
        // call to MeDragonBack near the end is the other half of this.
        s.autoBack = false;
        // Taken before the hit, as the later test must tell a state the hit caused from one that
        // was already there.
        bool isFlyingBefore = s.opponent!.HaveState(KnockedFlying);
        s.Effect();
        yield return s.Step(0.05f);
        s.DealDirectDamage();
        yield return s.Step(0.75f);
        if (s.opponent!.HaveState(KnockedFlying) && !isFlyingBefore)
        {
            int i = 0;
            s.Effect();
            yield return s.Step(0.05f);
            while (true)
            {
                s.DealDirectDamage();
                yield return s.Step(0.75f);
                i++;
                // Leaves before the next effect is started, so no effect plays without a hit. With
                // two further hits the loop runs for i = 1 and i = 2, which makes three hits with
                // the first.
                if (i >= ErodingHexFurtherHits) break;
                s.Effect();
                yield return s.Step(0.05f);
            }
        }
        // The hits left the user in its attack motion; it goes back once, after the last.
        s.MeDragonBack();
        s.StartEndSkill();
    }

    // Three hits on an opponent flying at the start, two when the first hit knocks it flying, else one.
    private static IEnumerator Skill_350(SkillSequence s)
    {
        var user = s.user!;
        s.autoBack = false;
        bool isFlyingBefore = s.opponent!.HaveState(KnockedFlying);
        s.HideSkeletonInSequence(user, 0.5f);
        yield return s.Step(0.5f);
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(0.75f);
        // Hits still to come after the first. Flying at the start gives 2 even if the state has
        // since ended; newly flying gives 1; otherwise 0, and the block below is skipped. Unlike
        // in Skill_349, being in the air beforehand is an advantage here.
        int times = isFlyingBefore ? 2 : s.opponent!.HaveState(KnockedFlying) ? 1 : 0;
        int i = 0;
        if (times > 0)
        {
            s.Effect();
            yield return s.Step(0.75f);
            while (true)
            {
                s.DealDirectDamage();
                yield return s.Step(0.75f);
                i++;
                if (i >= times) break;
                s.Effect();
                yield return s.Step(0.75f);
            }
        }
        // Needed even when there was just one hit, because autoBack was already off for it. The
        // user is sent back while still hidden and only then faded in.
        s.MeDragonBack();
        s.ShowSkeletonInSequence(user, 0.25f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_351(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserStatsUp(Mhp, 1);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(1f);
        // The opponent gains as well, half of the user's 10000, before it is held for half a
        // second by the state that follows.
        s.OpponentGainCp(5000);
        yield return s.Step(0.5f);
        s.OpponentAddState("僵直", 0.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_352(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.UserStatsDownClear();
        yield return s.Step(1f);
        // The lowered stages are cleared a second earlier, so the tenth is taken from the maximum
        // as it is after that.
        s.UserHeal(s.user!.Mhp_ / 10);
        yield return s.Step(1f);
        s.UserAddState("重生", 10f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_353(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Only the extra damage and its wait depend on the hit. The two removals below happen
        // either way.
        if (s.directDamage >= 1)
        {
            // 35 percent of the user's Pat value, fraction cut off: a value of 210 gives 73.5, so
            // 73.
            s.DealEffectDamage((int)(0.35f * s.user!.Pat_));
            yield return s.Step(1f);
        }
        s.OpponentRemoveAllGoodSingleStates();
        yield return s.Step(1f);
        s.OpponentStatsUpClear();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_354(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(60);
        yield return s.Step(1f);
        s.UserGainCp(17500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_355(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("回避", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_356(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("洞察", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_357(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainSp(70);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_358(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // The cost is paid first: five stages each of Def and Pdf go before the five stages of Agi
        // are gained.
        s.UserStatsDown(Def, 5);
        yield return s.Step(1f);
        s.UserStatsDown(Pdf, 5);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 5);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_359(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // One number serves both calls: at level 50 it is 150 effect damage and then a heal of
        // 150. The heal uses this number and not the damage the opponent really took.
        int num = s.user!.level + 100;
        s.DealEffectDamage(num);
        yield return s.Step(1f);
        s.UserHeal(num);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_360(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Given whatever the hit did; the second before it only lets the hit play out.
        s.OpponentAddState("幻惑", 9f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
