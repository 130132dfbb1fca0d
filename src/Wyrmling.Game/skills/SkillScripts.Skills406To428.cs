/*
 * Scripts skills 406 to 428 as iterators over a SkillSequence, with a lookup from id to method.
 * Most are a straight run of effect, hit and state changes with yielded Steps between. Skills 413
 * and 419 can repeat their hit: they turn autoBack off first, let a fighter's condition decide the
 * number of passes, and must call MeDragonBack themselves before ending. Every script has
 * StartEndSkill as its last call, and three of them set a battle flag on the user before it.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using EnemyInformation;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>The most passes of Mind Thrust, and the HP each pass costs (and that the user must keep above to go on).</summary>
    public const int MindThrustPasses = 12, MindThrustCost = 200;

    /// <summary>
    /// Gives null for an id without an arm, which has to be checked before the result is invoked.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills406To428(int id) => id switch
    {
        406 => Skill_406,
        407 => Skill_407,
        408 => Skill_408,
        409 => Skill_409,
        410 => Skill_410,
        411 => Skill_411,
        412 => Skill_412,
        413 => Skill_413,
        414 => Skill_414,
        415 => Skill_415,
        416 => Skill_416,
        417 => Skill_417,
        418 => Skill_418,
        419 => Skill_419,
        420 => Skill_420,
        421 => Skill_421,
        422 => Skill_422,
        423 => Skill_423,
        424 => Skill_424,
        425 => Skill_425,
        426 => Skill_426,
        427 => Skill_427,
        428 => Skill_428,
        _ => null,
    };

    private static IEnumerator Skill_406(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserGainSp(30);
        yield return s.Step(1f);
        s.UserAddState("吸血", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_407(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_408(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStealSp(30);
        yield return s.Step(0.25f);
        // Set before StartEndSkill, so the flag is already there when the ending begins.
        s.AddBattleFlag(s.user!, SkillIDs.MindRend);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_409(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_410(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 5f);
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 3f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_411(SkillSequence s)
    {
        // The effect starts once the user has begun to fade out.
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.25f);
        s.Effect();
        yield return s.Step(0.25f);
        // Done before the hit so that the lowered Def is in place when damage is dealt. A null
        // opponent or one without the state skips the drop, and the hit follows all the same.
        if (s.opponent is { } o && o.HaveState(StateIDs.KnockedFlying)) s.OpponentStatsDown(Def, 5);
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // The fade back is given 0.5f and the next step is as long, which keeps StartEndSkill from
        // cutting in while the user is still fading in.
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_412(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("吸收", 3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_413(SkillSequence s)
    {
        // With autoBack off the user is not sent back before a hit, so it stays out between passes
        // and MeDragonBack has to follow the loop.
        s.autoBack = false;
        yield return s.Step(0.75f);
        // The burn is looked at once, before the first pass.
        int attackTimes = s.opponent!.HaveState("灼伤") ? 2 : 1;
        int i = 0;
        s.Shake();
        s.Effect();
        yield return s.Step(1.25f);
        while (true)
        {
            s.DealDirectDamage();
            yield return s.Step(1f);
            // Each pass earns its own follow-up: one whose direct damage is 0 adds nothing, even
            // if the other landed. Pat_ 333 gives 99.9, cut to 99.
            if (s.directDamage > 0) s.DealEffectDamage((int)(0.3f * s.user!.Pat_));
            i++;
            // Leaves before the next shake and effect, so these play once per pass: one pass
            // without the burn, two with it.
            if (i >= attackTimes) break;
            s.Shake();
            s.Effect();
            yield return s.Step(1.25f);
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_414(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserAddState("洞察", 3f);
        yield return s.Step(1f);
        // This one goes on the user, not on the opponent as in Skill_391, and lasts twice as long
        // as the state before it.
        s.UserAddState("易伤", 6f);
        yield return s.Step(1f);
        s.UserGainSp(50);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_415(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        s.UserHealAll();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_416(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Atk, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(Pat, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_417(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentLoseCp(20000);
        yield return s.Step(1f);
        s.OpponentLoseSp(100);
        s.AddBattleFlag(s.user!, SkillIDs.RushSlam);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_418(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("衰竭", 25f);
        yield return s.Step(1f);
        // These 24f plus the 1f step above equal the 25f of the first state; changing any one of
        // the three breaks that match.
        s.UserAddState("不死", 24f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_419(SkillSequence s)
    {
        s.autoBack = false;
        yield return s.Step(0.25f);
        int i = 0;
        TurnedEffect(s);
        yield return s.Step(0.25f);
        // The HP is looked at after each pass, so the first pass always plays.
        while (true)
        {
            s.DealDirectDamage();
            // Charged on each pass, whatever the hit did, and with no check first: a user at 200
            // HP or less still pays for the opening pass.
            s.Damage(s.user!, MindThrustCost);
            yield return s.Step(0.75f);
            s.UserGainCp(2500);
            yield return s.Step(0.25f);
            s.UserGainSp(10);
            yield return s.Step(0.25f);
            i++;
            // Going on takes more than 200 HP; exactly 200 stops. From 650 HP the cost leaves 450,
            // 250, then 50, so the third pass is the last; from 600 it ends after two. The full 12
            // passes cost 2400 HP and ask for 30000 CP and 120 SP. HP is read anew each time, so
            // other changes during the steps count.
            if (!(s.user!.Hp > MindThrustCost && i < MindThrustPasses)) break;
            TurnedEffect(s);
            s.Shake();
            yield return s.Step(0.25f);
        }
        s.MeDragonBack();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The skill's effect at its placement, turned about z by a whole number of degrees drawn anew.
    private static void TurnedEffect(SkillSequence s)
    {
        // A null skill is looked up as id 0 and a null user as not the player, so neither stops
        // the lookup from being made.
        var p = SkillPlacements.For(s.skill?.ID ?? 0, s.user is { IsPlayer: true }, Enemy.battleID);
        // Called in place of Effect, so that each pass can have its own angle.
        s.ShowAnim(p.X, p.Y, p.Z, p.RotX, p.RotY, SkillSequence.RandomRange(0, 360));
    }

    private static IEnumerator Skill_420(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3.5f);
        // The states go a step before OpponentDie, so that call meets an opponent without single
        // states unless one is added in between. No damage call is involved.
        s.OpponentRemoveAllSingleStates();
        yield return s.Step(1f);
        s.OpponentDie();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_421(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Raised a step after the hit, so this skill's own hit does not gain from it.
        s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_422(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_423(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("充能", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_424(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("邪能世界", 10f);
        yield return s.Step(1f);
        s.UserGainCp(7500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_425(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Tested at the moment of the gain; a null opponent counts as not having the state and
        // gives 30.
        s.UserGainSp(s.opponent is { } o && o.HaveState("僵直") ? 50 : 30);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_426(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_427(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(1f);
        s.OpponentLoseCp(5000);
        yield return s.Hold();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_428(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(Mhp, 5);
        // Follows the raise in the same advance, so no pause falls between the stat change and the
        // flag.
        s.AddBattleFlag(s.user!, SkillIDs.VitalArt);
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }
}
