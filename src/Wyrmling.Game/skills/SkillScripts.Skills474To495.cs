/*
 * Holds the scripts for skill ids 474 to 495 and their lookup. Two groups hang together. Skills
 * 480 to 486 give items, and only when UserOnPlayerSide is true; two helpers serve the first five.
 * Around the Sleep state, 487 puts it on the user, 488, 490 and 491 test for it, and 492 takes it
 * off. Where a script stops early it calls StartEndSkill before yield break, so the sequence is
 * ended on that path too.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using EnemyTeamGenerator;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// The arms for 480 to 484 name thin wrappers that pass an item name to a helper, which keeps
    /// them to the one-argument shape the lookup returns. Ids outside 474 to 495 give null.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills474To495(int id) => id switch
    {
        474 => Skill_474,
        475 => Skill_475,
        476 => Skill_476,
        477 => Skill_477,
        478 => Skill_478,
        479 => Skill_479,
        480 => Skill_480,
        481 => Skill_481,
        482 => Skill_482,
        483 => Skill_483,
        484 => Skill_484,
        485 => Skill_485,
        486 => Skill_486,
        487 => Skill_487,
        488 => Skill_488,
        489 => Skill_489,
        490 => Skill_490,
        491 => Skill_491,
        492 => Skill_492,
        493 => Skill_493,
        494 => Skill_494,
        495 => Skill_495,
        _ => null,
    };

    /// <summary>
    /// The name is the key by which the state is given, tested and removed. One constant keeps the
    /// scripts that do so on the same spelling.
    /// </summary>
    private const string Sleep = "睡眠";

    /// <summary>
    /// A missing user fails the pattern and counts as not being on the player's side, so no items
    /// are given.
    /// </summary>
    private static bool UserOnPlayerSide(SkillSequence s) => s.user is { IsPlayer: true };

    private static IEnumerator Skill_474(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_475(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(80);
        yield return s.Step(1f);
        // A flat 300, taken a step after the points have been gained.
        s.ReceiveEffectDamage(300);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_476(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_477(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 8f);
        yield return s.Step(1f);
        // Starts a second after the 8 s state. By their own times this one runs out about 5 s
        // later than the first.
        s.OpponentAddState("麻痹", 12f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_478(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The losses and the rise after them are fixed amounts, asked for without looking at what
        // the hit did.
        s.OpponentLoseCp(2500);
        yield return s.Step(0.5f);
        s.OpponentLoseSp(10);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_479(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Read after the step, when the hit has had time to land. Less than 1 counts as no hit and
        // ends the skill without the second damage or the closing wait; exactly 1 goes on.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        // Half the user's Pat_, cut to a whole number: 301 gives 150. The size of the hit matters
        // only for the check above.
        s.DealEffectDamage((int)(0.5f * s.user!.Pat_));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The gift skills: a hit, then items for the player only; cast by an enemy they end sooner.
    private static IEnumerator Skill_480(SkillSequence s) => HitThenCommonItem(s, "鱼雷");

    private static IEnumerator Skill_481(SkillSequence s) => HitThenCommonItem(s, "稻草人");

    private static IEnumerator Skill_482(SkillSequence s) => HitThenItemAndCommonDrop(s, "时空门");

    private static IEnumerator Skill_483(SkillSequence s) => HitThenItemAndCommonDrop(s, "碳钢鳞");

    private static IEnumerator Skill_484(SkillSequence s) => HitThenItemAndCommonDrop(s, "外星卵");

    /// <summary>
    /// A cast from the enemy's side ends as soon as the hit is started, while a player's waits a
    /// second more and gives one item: 0.25 s against 1.25 s by step times.
    /// </summary>
    private static IEnumerator HitThenCommonItem(SkillSequence s, string item)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        if (!UserOnPlayerSide(s))
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.GetCommonItem(item);
        s.StartEndSkill();
    }

    /// <summary>
    /// Unlike HitThenCommonItem, this has one exit, and both sides share the closing wait. By step
    /// times an enemy's cast takes 1.25 s and a player's 3.25 s.
    /// </summary>
    private static IEnumerator HitThenItemAndCommonDrop(SkillSequence s, string item)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        if (UserOnPlayerSide(s))
        {
            yield return s.Step(1f);
            s.GetCommonItem(item);
            yield return s.Step(1f);
            // The drop is drawn inside the branch, so an enemy's cast makes no draw.
            s.GetMaterialItem(TeamGenerator.RandomCommonDrop());
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_485(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(100);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        // The two gains above go to a user of either side; only the items are kept for the player.
        if (!UserOnPlayerSide(s))
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(0.5f);
        s.GetCommonItem("金坷垃");
        yield return s.Step(1f);
        s.GetMaterialItem(TeamGenerator.RandomRareDrop());
        s.StartEndSkill();
    }

    /// <summary>
    /// Close to HitThenItemAndCommonDrop, but the hit starts at 1.5 s, the drop comes from the rare
    /// draw, and an enemy's cast ends without a closing wait.
    /// </summary>
    private static IEnumerator Skill_486(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        if (!UserOnPlayerSide(s))
        {
            s.StartEndSkill();
            yield break;
        }
        yield return s.Step(1f);
        s.GetCommonItem("除颤仪");
        yield return s.Step(1f);
        s.GetMaterialItem(TeamGenerator.RandomRareDrop());
        s.StartEndSkill();
    }

    /// <summary>
    /// Gives the Sleep that Skill_488, Skill_490 and Skill_491 look for, so their larger results
    /// depend on its 12 s.
    /// </summary>
    private static IEnumerator Skill_487(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState(Sleep, 12f);
        yield return s.Step(1f);
        s.UserStatsUp(Def, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_488(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        // Looked at as the hit starts, before it lands.
        if (s.user!.HaveState(Sleep))
        {
            yield return s.Step(1f);
            // The check was made a second earlier, so a Sleep that ends in between does not stop
            // the loss.
            s.OpponentLoseCp(20000);
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_489(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Mhp, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Tests Sleep with no step after DealDirectDamage, as Skill_488 does, so what counts is the
    /// state as the hit starts, not what the hit may do to it.
    /// </summary>
    private static IEnumerator Skill_490(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        if (s.user!.HaveState(Sleep))
        {
            yield return s.Step(1f);
            s.OpponentAddState("混乱", 2f);
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_491(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Sleep is only read here, not used up, so a further cast while it lasts gives 100 again.
        s.UserGainSp(s.user!.HaveState(Sleep) ? 100 : 50);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_492(SkillSequence s)
    {
        // The step after this matches its 0.5 s, so the effect starts once the user is hidden.
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        s.Effect();
        yield return s.Step(0.5f);
        s.UserRemoveState(Sleep);
        // Undoes the hide above and must stay paired with it. Its 0.5 s fits inside the 1.25 s
        // before the hit.
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        // Gives the hit time to land, since directDamage is checked next. With 801 Hp at that
        // moment the second damage is 400.
        yield return s.Step(1f);
        // Half of the user's own HP, not of the hit.
        if (s.directDamage >= 1) s.DealEffectDamage((int)(0.5f * s.user!.Hp));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_493(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.OpponentAddState("麻痹", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_494(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_495(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("灼伤", 10f);
        yield return s.Step(1f);
        s.OpponentAddState("幻惑", 7f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
