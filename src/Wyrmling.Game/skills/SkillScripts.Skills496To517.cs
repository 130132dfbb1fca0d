/*
 * Holds the scripts for skill ids 496 to 517 and their lookup. Many use fixed amounts, while 497,
 * 501, 507 and 509 scale a gain by a count or total read from the user or the opponent at that
 * moment. BothRaise and HitThenOwnState carry the scripts that differ only in their stats or their
 * state name. The scripts end the sequence through StartEndSkill, except Skill_511, which closes
 * with SwapOut.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Gives null for an id outside 496 to 517. The helpers have no arm of their own, since they
    /// need arguments beyond the sequence; their wrappers stand here instead.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills496To517(int id) => id switch
    {
        496 => Skill_496,
        497 => Skill_497,
        498 => Skill_498,
        499 => Skill_499,
        500 => Skill_500,
        501 => Skill_501,
        502 => Skill_502,
        503 => Skill_503,
        504 => Skill_504,
        505 => Skill_505,
        506 => Skill_506,
        507 => Skill_507,
        508 => Skill_508,
        509 => Skill_509,
        510 => Skill_510,
        511 => Skill_511,
        512 => Skill_512,
        513 => Skill_513,
        514 => Skill_514,
        515 => Skill_515,
        516 => Skill_516,
        517 => Skill_517,
        _ => null,
    };

    /// <summary>Hits (each with an agility fall) of the swift stream.</summary>
    public const int SwiftStreamHits = 5;

    /// <summary>
    /// The three states are a second apart and each is shorter than the one before. Counted from
    /// the first, their own times of 15, 10 and 8 s run out at about 15, 11 and 10 s.
    /// </summary>
    private static IEnumerator Skill_496(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 15f);
        yield return s.Step(1f);
        s.OpponentAddState("消沉", 10f);
        yield return s.Step(1f);
        s.OpponentAddState("危机", 8f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Needs an opponent, whose bad single states set both gains. With an Mhp_ of 1005 and 3 such
    /// states the heal is 301.5, cut to 301, and the points are 30. With no such state both calls
    /// are still made, with 0.
    /// </summary>
    private static IEnumerator Skill_497(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // The whole-number product first, then a tenth of it in single precision.
        s.UserHeal((int)(0.1f * (float)(s.user!.Mhp_ * s.opponent!.BadSingleStateCount)));
        yield return s.Step(1f);
        // Counted again, not kept from the heal, so a state that ends during the step lowers only
        // this gain.
        s.UserGainSp(10 * s.opponent!.BadSingleStateCount);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// This and the next two differ only in the pair of stats they pass, so a change of timing in
    /// BothRaise reaches all three.
    /// </summary>
    private static IEnumerator Skill_498(SkillSequence s) => BothRaise(s, Def, Pdf);

    private static IEnumerator Skill_499(SkillSequence s) => BothRaise(s, Mhp, Agi);

    private static IEnumerator Skill_500(SkillSequence s) => BothRaise(s, Atk, Pat);

    // Two stats raised by three stages on both sides, each side with its own refusals.
    private static IEnumerator BothRaise(SkillSequence s, int first, int second)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(first, 3);
        // The hold parts the two sides and the step parts the two stats; the user goes first both
        // times.
        yield return s.Hold();
        s.OpponentStatsUp(first, 3);
        yield return s.Step(1f);
        s.UserStatsUp(second, 3);
        yield return s.Hold();
        s.OpponentStatsUp(second, 3);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_501(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // Five points for each unit of the user's total: 7 gives 35, and 0 gives nothing.
        s.UserGainSp(5 * s.user!.StatsUpTotal);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_502(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_503(SkillSequence s) => HitThenOwnState(s, "金犀座");

    private static IEnumerator Skill_504(SkillSequence s) => HitThenOwnState(s, "猎手座");

    private static IEnumerator Skill_505(SkillSequence s) => HitThenOwnState(s, "巨虎座");

    private static IEnumerator Skill_506(SkillSequence s) => HitThenOwnState(s, "黑羊座");

    // The four sign strikes: a hit, then the sign on the user for 15 s.
    private static IEnumerator HitThenOwnState(SkillSequence s, string state)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // directDamage is not checked, so the state is asked for whatever the hit did.
        s.UserAddState(state, 15f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_507(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // Renewing before the count can keep a state that was about to end from dropping out of
        // it. It writes times only, so it adds nothing to the count itself.
        RenewSingleStates(s.user!);
        s.WhitePopup(SkillSequence.GetPhrase(PhraseTags.重置状态时间));
        yield return s.Step(1f);
        // Ten points for each state counted, so four give 40.
        s.UserGainSp(10 * s.user!.NotSystemSingleStateCount);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_508(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_509(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Read a second after the hit is started, so a change in that time counts. A total of 4
        // gives 20 points. Needs an opponent.
        s.UserGainSp(5 * s.opponent!.StatsDownTotal);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_510(SkillSequence s)
    {
        // The effect is played afresh for each pass. By step times the first takes 2.5 s and the
        // second 2 s.
        for (int pass = 0; pass < 2; pass++)
        {
            s.Effect();
            yield return s.Step(0.25f);
            s.DealDirectDamage();
            yield return s.Step(0.75f);
            s.OpponentStatsDown(Atk, 1);
            yield return s.Step(0.75f);
            s.OpponentStatsDown(Def, 1);
            // The longer wait parts the two passes; the shorter one only closes the skill.
            yield return s.Step(pass == 0 ? 0.75f : 0.25f);
        }
        s.StartEndSkill();
    }

    private static IEnumerator Skill_511(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHealAll();
        yield return s.Step(1f);
        s.UserGainSp(80);
        yield return s.Step(1f);
        s.OpponentLoseCp(20000);
        yield return s.Step(1f);
        // Stands in the place of StartEndSkill as the last act, so the heal, the points and the
        // opponent's loss all have to come before it.
        s.SwapOut();
    }

    private static IEnumerator Skill_512(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 15f);
        yield return s.Step(1f);
        s.OpponentStatsDown(Pat, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_513(SkillSequence s)
    {
        // The user stays hidden through all the hits. The show after the loop undoes this, so a
        // new way out of the loop must still reach it.
        s.HideSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.5f);
        s.Effect();
        int i = 0;
        yield return s.Step(0.75f);
        // The exit stands before the wait, so the last fall has no gap after it. With five hits
        // they start at 1.25, 2.75, 4.25, 5.75 and 7.25 s by step times.
        while (true)
        {
            s.DealDirectDamage();
            yield return s.Step(0.75f);
            // A refused fall still counts as a pass.
            s.OpponentStatsDown(Agi, 1);
            i++;
            if (i >= SwiftStreamHits) break;
            yield return s.Step(0.75f);
        }
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Like Skill_515, a hit, a state on the opponent, then a gain for the user, but here the gain
    /// is split between Cp and Sp.
    /// </summary>
    private static IEnumerator Skill_514(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("危机", 8f);
        yield return s.Step(1f);
        s.UserGainCp(2500);
        yield return s.Step(0.25f);
        s.UserGainSp(25);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_515(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("致盲", 6f);
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_516(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // No direct hit comes before this, so there is no damage result to wait for.
        s.OpponentAddState("窒息", 8f);
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_517(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        // Takes no amount, as in Skill_511, but here the user stays in and the script ends the
        // usual way.
        s.UserHealAll();
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(0.5f);
        s.OpponentAddState("灼伤", 12f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
