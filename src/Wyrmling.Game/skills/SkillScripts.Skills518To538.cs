/*
 * Supplies the skill scripts for IDs 518 to 538. Skills518To538 is the last range that
 * SkillScripts.Script tries, and Build walks it too when it fills the table; both only receive a
 * delegate, and the routine's body runs when the sequence steps through it. Each routine works on
 * the SkillSequence it is given, which holds user, opponent and the last direct damage, and yields
 * s.Step between operations so that effects, damage and states follow one another. Every path must
 * reach StartEndSkill, as that call hands the turn of events back to the sequence.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Null for an ID outside the range is part of the contract: it lets the ?? chain in Script go
    /// on and makes Build skip the ID. A new script needs an arm here as well as its method, and an
    /// ID claimed by another range too makes ScriptTable.Add throw.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills518To538(int id) => id switch
    {
        518 => Skill_518,
        519 => Skill_519,
        520 => Skill_520,
        521 => Skill_521,
        522 => Skill_522,
        523 => Skill_523,
        524 => Skill_524,
        525 => Skill_525,
        526 => Skill_526,
        527 => Skill_527,
        528 => Skill_528,
        529 => Skill_529,
        530 => Skill_530,
        531 => Skill_531,
        532 => Skill_532,
        533 => Skill_533,
        534 => Skill_534,
        535 => Skill_535,
        536 => Skill_536,
        537 => Skill_537,
        538 => Skill_538,
        _ => null,
    };

    /// <summary>How much harder the follow-up strikes land on an opponent in the state they look for.</summary>
    public const float FollowUpStateRate = 1.35f;

    /// <summary>
    /// The user is hidden for the effect, shown again after the revival, and dies only at the end,
    /// once its HP has served as the damage amount.
    /// </summary>
    private static IEnumerator Skill_518(SkillSequence s)
    {
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        s.Effect();
        yield return s.Step(2f);
        s.TeamReviveRandomOne();
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(1f);
        // HP is read here, at the moment of the blow, so this has to stay ahead of UserDie, which
        // leaves the user at 0 HP and would leave nothing to deal.
        s.DealEffectDamage(s.user!.Hp);
        yield return s.Step(1f);
        s.UserDie();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_519(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStealSp(30);
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 3f);
        s.AddBattleFlag(s.user!, SkillIDs.ChaosArrow);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_520(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(Pat, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_521(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("睡眠", 5f);
        yield return s.Step(1f);
        s.OpponentAddState("消沉", 7f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Both states are added whatever the direct hit did; directDamage is not checked here, unlike
    /// in FollowUpOnState.
    /// </summary>
    private static IEnumerator Skill_522(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("灼伤", 7f);
        yield return s.Step(1f);
        s.OpponentAddState("污染", 3f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Waits 3 for the effect, then follows up with half of Pat_, raised if the opponent has the
    /// state named here.
    /// </summary>
    private static IEnumerator Skill_523(SkillSequence s) => FollowUpOnState(s, 3f, "睡眠", phantom: true);

    /// <summary>
    /// Shares its routine with Skill_523, so a change to FollowUpOnState alters both skills.
    /// Passing false for phantom takes Pdf_ instead of Pat_.
    /// </summary>
    private static IEnumerator Skill_533(SkillSequence s) => FollowUpOnState(s, 2f, "麻痹", phantom: false);

    // A hit, then half of the user's phantom attack (or defence) as effect damage, harder on an opponent in the state.
    private static IEnumerator FollowUpOnState(SkillSequence s, float effectWait, string state, bool phantom)
    {
        s.Effect();
        yield return s.Step(effectWait);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // A direct hit of less than 1 earns no follow-up. The early exit skips the end of the
        // routine, so it has to call StartEndSkill itself.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        // Integer division drops the odd point: a stat of 101 gives 50.
        int half = (phantom ? s.user!.Pat_ : s.user!.Pdf_) / 2;
        // The state is looked up now, after the direct hit and the pause, not when the skill
        // began. The cast cuts the fraction off: a half of 50 gives 67.5 and deals 67 with the
        // state, 50 without it.
        s.DealEffectDamage(s.opponent!.HaveState(state) ? (int)((float)half * FollowUpStateRate) : half);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Each operation here falls on the user: recoil and a binding state first, then the SP and CP
    /// gained in return.
    /// </summary>
    private static IEnumerator Skill_524(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.Damage(s.user!, SelfRecoil);
        yield return s.Step(1f);
        s.UserAddState("束缚", 10f);
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_525(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("化生", 15f);
        yield return s.Step(1f);
        s.UserAddState("吸收", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// The state is added before the hit, so the user already bears it when DealDirectDamage runs;
    /// Skill_531 and Skill_538 do it the other way round.
    /// </summary>
    private static IEnumerator Skill_526(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("化生", 15f);
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_527(SkillSequence s)
    {
        // Only a user already bearing the state, which Skill_524 for one adds, gets its running
        // time set back to the full length and sees the popup. Without it the block is skipped and
        // the rest plays the same.
        if (s.user!.GetStateByName("束缚") is { } bound)
        {
            bound.Duration = bound.OriginalDuration;
            s.WhitePopup(SkillSequence.GetPhrase(PhraseTags.重置状态时间) + "<sub>" + SkillSequence.GetPhraseDesc(PhraseTags.束缚标注));
        }
        // Pairs with ShowSkeletonInSequence near the end; an exit added between the two would have
        // to show the user again.
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("充能", 3f);
        yield return s.Step(0.5f);
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_528(SkillSequence s)
    {
        // The user dies before the effect and the hit, so the blow is struck from 0 HP and the
        // check below decides whether the user comes back.
        s.UserDie();
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(1.5f);
        // Only a hit that leaves the opponent at exactly 0 brings the user back, from 0 HP.
        if (s.opponent!.Hp == 0) s.UserHealAll();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_529(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserGainCp(12500);
        // Ends right after the gain with no closing pause, as Skill_521 and Skill_530 do.
        s.StartEndSkill();
    }

    private static IEnumerator Skill_530(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        yield return s.Step(1f);
        // A fifth of Mhp_ in whole points: 333 heals 66. The raises above touch Def, Pdf and Agi,
        // not the stat used here.
        s.UserHeal(s.user!.Mhp_ / 5);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_531(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("反击", 9f);
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_532(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(7500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_534(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(25);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        yield return s.Step(1f);
        // This state goes on the user, not the opponent, after the gains.
        s.UserAddState("碎裂", 3f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_535(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentAddState("易伤", 5f);
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_536(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(40);
        yield return s.Step(1f);
        s.UserAddState("充能", 2f);
        yield return s.Step(1f);
        // Like the charge before it, this longer state lands on the user itself.
        s.UserAddState("衰竭", 18f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_537(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("再生", 10f);
        yield return s.Step(1f);
        s.UserGainCp(7500);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_538(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("僵直", 3f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
