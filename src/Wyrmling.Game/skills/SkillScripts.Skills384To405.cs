/*
 * Plays skills 384 to 405, each as an iterator over a SkillSequence picked by id. A script starts
 * the effect, then alternates its changes to the fighters with yielded Steps, so a number kept in
 * a local stays fixed across the pauses while one read from a fighter may have moved. Amounts and
 * branches are therefore settled at the line that reads them. Skills 400 and 401 share one hit
 * loop, and Skill_404 ends on SwapOut where the others call StartEndSkill.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Null means that no arm here has the id. A new script needs both its method and an arm, or
    /// this lookup will not find it.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills384To405(int id) => id switch
    {
        384 => Skill_384,
        385 => Skill_385,
        386 => Skill_386,
        387 => Skill_387,
        388 => Skill_388,
        389 => Skill_389,
        390 => Skill_390,
        391 => Skill_391,
        392 => Skill_392,
        393 => Skill_393,
        394 => Skill_394,
        395 => Skill_395,
        396 => Skill_396,
        397 => Skill_397,
        398 => Skill_398,
        399 => Skill_399,
        400 => Skill_400,
        401 => Skill_401,
        402 => Skill_402,
        403 => Skill_403,
        404 => Skill_404,
        405 => Skill_405,
        _ => null,
    };

    private static IEnumerator Skill_384(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The counterpart of Skill_382: here 实相 doubles the stages, and the second stat is Agi.
        // One read serves both raises, so losing the state between them changes nothing.
        int stages = s.user!.HaveState("实相") ? 2 : 1;
        s.UserStatsUp(Mhp, stages);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, stages);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_385(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Both amounts below are taken after the hit and cut to whole numbers: damage from current
        // Hp, healing from Mhp_. With Hp 401 the extra damage is 200; with Mhp_ 999 the heal is
        // 499. Neither state means nothing is added to the direct hit.
        var user = s.user!;
        // The real phase wins when both are held.
        if (user.HaveState("实相")) s.DealEffectDamage((int)(0.5f * user.Hp));
        else if (user.HaveState("虚相")) s.UserHeal((int)(0.5f * user.Mhp_));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_386(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Counted once: the heal gives back what was dealt, whatever the states do meanwhile.
        int num = 50 * s.opponent!.SingleStateCount;
        // With 3 single states this call and the heal both get 150, and with none both get 0. The
        // heal repeats the amount asked for, not a measured loss.
        s.DealEffectDamage(num);
        yield return s.Step(1f);
        s.UserHeal(num);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_387(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.UserHealAll();
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        // Put on the user itself, and only after the heal and the SP have been given.
        s.UserAddState("僵直", 1.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_388(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentAddState("衰竭", 30f);
        yield return s.Step(1f);
        s.OpponentAddState("致盲", 7f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_389(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.OpponentAddState("腐蚀", 120f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_390(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("污染", 8f);
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_391(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // Just long enough to weaken the opponent for this skill's own hit.
        s.OpponentAddState("易伤", 1f);
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_392(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.UserStatsUp(All, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_393(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("碎裂", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_394(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 3f);
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_395(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainSp(20);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_396(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // Half of Pat_ as it stands after the step, the fraction dropped: 301 heals 150.
        s.UserHeal(s.user!.Pat_ / 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_397(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 1.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_398(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Grows by one per level from a base of 300, so level 60 asks for 360, with no battle stat
        // in the sum.
        s.DealEffectDamage(s.user!.level + 300);
        yield return s.Step(1f);
        s.UserAddState("终焉", 20f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_399(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The type changes a step after the hit, so this skill's own hit is made against the type
        // the opponent had before.
        s.OpponentChangeTypeTo(ErosionType);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(1f);
        s.UserGainSp(35);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Not an iterator itself: it returns the enumerator of Hits, with the count bound at the call.
    /// </summary>
    private static IEnumerator Skill_400(SkillSequence s) => Hits(s, 2);

    private static IEnumerator Skill_401(SkillSequence s) => Hits(s, 3);

    // autoBack stays on, so the user returns to its place before each hit.
    private static IEnumerator Hits(SkillSequence s, int hits)
    {
        s.Effect();
        int i = 0;
        yield return s.Step(0.75f);
        // The test sits after the hit, so a count of 0 or less would still hit once, and no 0.75f
        // step follows the last hit. With hits at 2: hit, i is 1, step, hit, i is 2, leave. All
        // steps together come to 1.75f for 2 hits and 2.5f for 3, while the effect is started
        // once.
        while (true)
        {
            s.DealDirectDamage();
            i++;
            if (i >= hits) break;
            yield return s.Step(0.75f);
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_402(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(70);
        // Set in the same advance as the SP gain, with no yield between, so a script stopped at a
        // pause has done both or neither.
        s.AddBattleFlag(s.user!, SkillIDs.ErodingSeal);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_403(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("霓云星环", 45f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_404(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 7f);
        yield return s.Step(1.5f);
        // Takes the place of StartEndSkill, after the hit and the state have both been given.
        s.SwapOut();
    }

    private static IEnumerator Skill_405(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("虹光幻流", 60f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
