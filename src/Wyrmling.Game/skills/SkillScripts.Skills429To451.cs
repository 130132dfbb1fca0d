/*
 * Holds the scripts for skill ids 429 to 451 as iterator methods, with one lookup that finds them
 * by id. Calling a script runs none of its body; that advances only as the returned IEnumerator is
 * stepped, so effects, hits and changes fall in the order of the yields. A script reads and
 * changes the battle through the SkillSequence it is given, which carries the user and the
 * opponent. Each script here finishes with StartEndSkill, and a new path out of one must reach
 * that call too.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>The enemy lines of Chaos Rend's three branches, each with its display seconds.</summary>
    public static readonly (string Line, float Seconds)[][] ChaosRendLines =
    {
        new[] { (PhraseTags.理智残片一, 2f), (PhraseTags.理智残片二, 2f) },
        new[] { (PhraseTags.理智残片三, 1f), (PhraseTags.理智残片四, 1f), (PhraseTags.理智残片五, 2f) },
        new[] { (PhraseTags.理智残片六, 1f), (PhraseTags.理智残片七, 2f), (PhraseTags.理智残片八, 1f) },
    };

    /// <summary>
    /// Hands back the method itself, not a started iterator, so the caller decides when it runs and
    /// on which sequence. Other ids give null. A new script needs an arm here as well as its
    /// method, or it can't be found by id.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills429To451(int id) => id switch
    {
        429 => Skill_429,
        430 => Skill_430,
        431 => Skill_431,
        432 => Skill_432,
        433 => Skill_433,
        434 => Skill_434,
        435 => Skill_435,
        436 => Skill_436,
        437 => Skill_437,
        438 => Skill_438,
        439 => Skill_439,
        440 => Skill_440,
        441 => Skill_441,
        442 => Skill_442,
        443 => Skill_443,
        444 => Skill_444,
        445 => Skill_445,
        446 => Skill_446,
        447 => Skill_447,
        448 => Skill_448,
        449 => Skill_449,
        450 => Skill_450,
        451 => Skill_451,
        _ => null,
    };

    /// <summary>
    /// Three hits and three agility falls taking turns. By step times the hits start at 0.25, 1 and
    /// 1.75 s, and the falls come at 1, 1.75 and 2.5 s.
    /// </summary>
    private static IEnumerator Skill_429(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        int i = 0;
        s.DealDirectDamage();
        yield return s.Step(0.75f);
        // Each pass lowers agility and then hits with no step between, so the second and third
        // hits start after a fall. The exit sits in the middle because the third fall has no hit
        // after it.
        while (true)
        {
            s.OpponentStatsDown(Agi, 1);
            i++;
            if (i >= 3) break;
            s.DealDirectDamage();
            yield return s.Step(0.75f);
        }
        s.StartEndSkill();
    }

    private static IEnumerator Skill_430(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.5f);
        // A quarter of the user's Mhp_, its fraction cut off by the cast: 1001 gives 250.25 and so
        // 250.
        s.TeamHeal((int)(0.25f * s.user!.Mhp_));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_431(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_432(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("吸收", 8f);
        yield return s.Step(1f);
        s.UserAddState("专注", 12f);
        yield return s.Step(1f);
        // The script makes no direct hit, so this rests on the user's Mhp_ alone: a fifth, cut to
        // a whole number, so 1004 gives 200.
        s.DealEffectDamage((int)(0.2f * s.user!.Mhp_));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_433(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("被凝视", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Step for step the same as Skill_436, which gives the state for 15 s instead of 10; Skill_435
    /// and Skill_437 are paired in the same way. None of the four looks at directDamage before
    /// asking for the state.
    /// </summary>
    private static IEnumerator Skill_434(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_435(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_436(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_437(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_438(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("血肉重铸", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_439(SkillSequence s)
    {
        // No effect of its own: the hit, then the enemy's broken lines.
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The upper bound is left out of the draw, so this gives 0, 1 or 2, an index into
        // ChaosRendLines. The 3 is written by hand: a branch added to the table is not drawn until
        // it is raised, and with one removed the index could run past the end.
        int rand = SkillSequence.RandomRange(0, 3);
        // The steps add up to 4 s in each branch (2 + 2, 1 + 1 + 2 and 1 + 2 + 1), plus the time
        // the bubbles take to clear.
        foreach (var (line, seconds) in ChaosRendLines[rand])
        {
            s.ShowParallelEnemyDialogue(line, seconds);
            yield return s.Step(seconds);
            // A bubble outlasts its seconds, and the view takes no line while one is up.
            yield return new WaitUntil(() => s.viewScript is not { IsEnemyDialogueUp: true });
        }
        // Goes on the user, not the opponent, and only after the last bubble is down.
        s.UserAddState("混乱", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_440(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("灼伤", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_441(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(1f);
        // A flat 500, taken a step after the gain has been given.
        s.ReceiveEffectDamage(500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_442(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(60);
        yield return s.Step(1f);
        s.UserStatsDown(Mhp, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_443(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("黄昏", 10f);
        yield return s.Step(1f);
        s.UserAddState("危机", 8f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_444(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_445(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Clears the falls already there before the 18 s state is given. Skill_446 mirrors this on
        // the opponent, where it clears rises.
        s.UserStatsDownClear();
        yield return s.Step(1f);
        s.UserAddState("弱化无效", 18f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_446(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentStatsUpClear();
        yield return s.Step(1f);
        s.OpponentAddState("强化无效", 18f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_447(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsDown(All, 1);
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_448(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("空洞深渊", 15f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_449(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainSp(70);
        yield return s.Step(1f);
        // Grows by one point with each user level: level 50 takes 350.
        s.ReceiveEffectDamage(s.user!.level + 300);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_450(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("天体风暴", 30f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_451(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.UserStatsUp(All, 1);
        yield return s.Step(1f);
        s.UserGainSp(50);
        // Set on the user before the end is started, as StartEndSkill is the script's last act.
        s.AddBattleFlag(s.user!, SkillIDs.TotalArt);
        s.StartEndSkill();
    }
}
