/*
 * Plays skills 294 to 315, each as an iterator that alternates rule calls on the sequence with
 * yielded waits. Two kinds of wait are used: Step, which paces the script, and Hold, which stands
 * between a change to the user and the matching change to the opponent. Several scripts turn a
 * count into a number of hits, skill points or healing, and these depend on reading the count at
 * the right moment relative to the call that clears it. Skill_308 is the longest: it hides the
 * user, loops over its Agi stage, and resets that stage at the end.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Gives the script method for an ID from 294 to 315 and null for any other, without starting
    /// anything. Each arm pairs an ID with the method of the same number, so keep the two in step
    /// when adding one.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills294To315(int id) => id switch
    {
        294 => Skill_294,
        295 => Skill_295,
        296 => Skill_296,
        297 => Skill_297,
        298 => Skill_298,
        299 => Skill_299,
        300 => Skill_300,
        301 => Skill_301,
        302 => Skill_302,
        303 => Skill_303,
        304 => Skill_304,
        305 => Skill_305,
        306 => Skill_306,
        307 => Skill_307,
        308 => Skill_308,
        309 => Skill_309,
        310 => Skill_310,
        311 => Skill_311,
        312 => Skill_312,
        313 => Skill_313,
        314 => Skill_314,
        315 => Skill_315,
        _ => null,
    };

    /// <summary>The void fang's effect turns about y by a draw from [min, max) on each side.</summary>
    public const int VoidFangTurnPlayerMin = 70, VoidFangTurnPlayerMax = 90;
    /// <summary>
    /// The enemy side turns the opposite way. The upper bound is left out of the draw, so
    /// whole-number draws run from -90 to -71 here and from 70 to 89 for the player.
    /// </summary>
    public const int VoidFangTurnEnemyMin = -90, VoidFangTurnEnemyMax = -70;

    private static IEnumerator Skill_294(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // A second full hit under the same effect, which is not started again. It replaces the
        // first one's value in directDamage, so that field should not be read as a sum.
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_295(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        s.UserHeal(s.user!.Mhp_ / 5);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_296(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentLoseCp(20000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_297(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("终焉", 60f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_298(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainSp(40);
        yield return s.Step(1f);
        s.UserAddState("回避", 7f);
        // The flag is recorded for the user under this skill's ID, whether or not the state above
        // took hold.
        s.AddBattleFlag(s.user!, SkillIDs.EvasiveArt);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_299(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsDown(Mhp, 1);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_300(SkillSequence s)
    {
        // Clearing comes before the effect with no wait between them, so the user's lowered stages
        // are dealt with at the very start of the cast.
        s.UserStatsDownClear();
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("束缚", 12f);
        yield return s.Step(1f);
        s.OpponentAddState("致盲", 9f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_301(SkillSequence s)
    {
        s.UserStatsDownClear();
        s.Effect();
        yield return s.Step(1.75f);
        // Mhp_ is read after the clear at the top, so the half is taken from the maximum as it
        // stands once the user's lowered stages are gone.
        s.UserHeal(s.user!.Mhp_ / 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_302(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsDown(All, 1);
        // Only what the user's change added is waited out before the opponent's.
        yield return s.Hold();
        s.OpponentStatsDown(All, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_303(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_304(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(40);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_305(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Raised stages are cleared only after the hit, so the hit itself still meets the opponent
        // with them in place.
        s.OpponentStatsUpClear();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_306(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("碎裂", 8f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_307(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 3);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_308(SkillSequence s)
    {
        // Kept in a local because it is used across many waits. It is the same object throughout,
        // so its stages are still read live through it.
        var user = s.user!;
        s.HideSkeletonInSequence(user, 1f);
        yield return s.Step(1f);
        int i = 0;
        // The stage is read before every pass: a change during the passes changes their number (at most five).
        while (i < user.statsLevels[Agi])
        {
            var at = PlacementNow(s);
            float turn = user.IsPlayer
                ? SkillSequence.RandomRange(VoidFangTurnPlayerMin, VoidFangTurnPlayerMax)
                : SkillSequence.RandomRange(VoidFangTurnEnemyMin, VoidFangTurnEnemyMax);
            // Only the turn about y is replaced; position and the other two angles stay as looked
            // up for this pass. Each pass draws its own turn.
            ShowAnimAt(s, at with { RotY = turn });
            yield return s.Step(1f);
            s.DealDirectDamage();
            yield return s.Step(1f);
            // Counts finished passes against the live stage. A steady stage of 3 gives three
            // passes of effect and hit; a stage of 0 or below gives none, and the script goes
            // straight on to show the user again.
            i++;
        }
        s.ShowSkeletonInSequence(user, 0.5f);
        yield return s.Step(0.5f);
        // Must stay after the loop: the loop compares against this stage, so setting it to 0
        // earlier would end the passes at once.
        s.StatBecome(user, Agi, 0);
        s.Popup(PhraseTags.解除敏捷强化);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_309(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserStatsDown(All, 1);
        yield return s.Hold();
        s.OpponentStatsDown(All, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_310(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Taken before the clear, since afterwards the total would no longer tell how much was
        // removed.
        int count = s.user!.StatsDownTotal;
        s.UserStatsDownClear();
        yield return s.Step(1f);
        // Five skill points for each lowered stage that was counted: a total of 4 gives 20, and a
        // total of 0 gives nothing.
        s.UserGainSp(5 * count);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_311(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The script gives three states in pairs, the user first and then the opponent with the
        // same duration. Hold separates the two halves of a pair, and a one-second step separates
        // the pairs.
        s.UserAddState("窒息", 6f);
        yield return s.Hold();
        s.OpponentAddState("窒息", 6f);
        yield return s.Step(1f);
        s.UserAddState("衰竭", 8f);
        yield return s.Hold();
        s.OpponentAddState("衰竭", 8f);
        yield return s.Step(1f);
        s.UserAddState("凋零", 4f);
        yield return s.Hold();
        s.OpponentAddState("凋零", 4f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_312(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The states counted are exactly the ones the removal takes.
        int count = s.user!.NotSystemSingleStateCount;
        s.UserRemoveAllSingleStates();
        yield return s.Step(1f);
        // A tenth of the battle maximum for each state counted, with any fraction cut off by the
        // cast. With a maximum of 1005 and 3 states that is 301.5, so 301; with no states it is 0.
        s.UserHeal((int)(s.user!.Mhp_ * 0.1f * count));
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_313(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("灼伤", 4f);
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_314(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Atk, 3);
        yield return s.Step(1f);
        // The cost follows the gain and does not depend on the hit: Atk goes up three stages, then
        // Agi goes down two.
        s.UserStatsDown(Agi, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_315(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Def, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }
}
