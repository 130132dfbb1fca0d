/*
 * Holds the scripts for skill ids 452 to 473, as iterators that a skill sequence steps through,
 * and the lookup that finds them. The usual path is effect, wait, hit, wait, then a change of
 * state, stat or points, closed by StartEndSkill. The waits carry meaning: DealDirectDamage only
 * starts a hit, which lands later, so its result is read after a further step. Random picks are
 * drawn inside the scripts, and a list is checked for being empty before it is drawn from.
 * RenewSingleStates is also used by Skill_507.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Only finds the script and starts nothing. An id below 452 or above 473 gives null, which the
    /// caller has to be ready for.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills452To473(int id) => id switch
    {
        452 => Skill_452,
        453 => Skill_453,
        454 => Skill_454,
        455 => Skill_455,
        456 => Skill_456,
        457 => Skill_457,
        458 => Skill_458,
        459 => Skill_459,
        460 => Skill_460,
        461 => Skill_461,
        462 => Skill_462,
        463 => Skill_463,
        464 => Skill_464,
        465 => Skill_465,
        466 => Skill_466,
        467 => Skill_467,
        468 => Skill_468,
        469 => Skill_469,
        470 => Skill_470,
        471 => Skill_471,
        472 => Skill_472,
        473 => Skill_473,
        _ => null,
    };

    /// <summary>The HP the recoil skills take from their own user.</summary>
    public const int SelfRecoil = 100;

    private static IEnumerator Skill_452(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_453(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        // Paid whether the hit lands or not.
        s.Damage(s.user!, SelfRecoil);
        yield return s.Step(1f);
        // Not tied to the hit either: directDamage is not looked at before the gain.
        s.UserGainCp(10000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_454(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Any one of the six stats, never all of them.
        s.UserStatsUp(SkillSequence.RandomRange(Mhp, All), 2);
        yield return s.Step(1f);
        // A fresh draw, separate from the user's, so the stat lowered here can be the same one
        // that was raised.
        s.OpponentStatsDown(SkillSequence.RandomRange(Mhp, All), 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_455(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStealSp(35);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_456(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState(SkillSequence.PigeonState, 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_457(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The candidates come from the state records, not from what either side holds. ToList
        // fixes them once, because the count and the items are both used again, the last time
        // after the hold.
        var statesToAdd = ItemSystemUtility.GetAllTypeItems<ItemState>(ItemType.State).Where(st => st.IsSingle && !st.IsSystem).ToList();
        // No candidate record: nothing to give either side, and the script goes on.
        int index2 = -1;
        if (statesToAdd.Count > 0)
        {
            // Both draws are made while the list is known to have items: with 12 candidates each
            // gives 0 to 11. They are independent, so both sides can get the same state.
            int a = SkillSequence.RandomRange(0, statesToAdd.Count);
            index2 = SkillSequence.RandomRange(0, statesToAdd.Count);
            s.UserAddState(statesToAdd[a].itemName, 8f);
        }
        yield return s.Hold();
        // Still -1 when there was nothing to draw from, which keeps this line off an empty list.
        if (index2 >= 0) s.OpponentAddState(statesToAdd[index2].itemName, 8f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_458(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("反击", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_459(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserAddState("柔韧", 10f);
        yield return s.Step(1f);
        s.UserAddState("再生", 7f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_460(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentLoseSp(100);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_461(SkillSequence s)
    {
        // Turned off for the whole run, since the script hits again and again and calls
        // MeDragonBack itself after the loop. Keep the two together.
        s.autoBack = false;
        yield return s.Step(0.25f);
        // Counts the passes done. With 2 single states on the user and 1 on the opponent there are
        // three passes; if a hit adds one more, there is a fourth. With none on either side no hit
        // is made and the script goes straight to the return. A missing opponent counts as 0.
        int i = 0;
        // The bound is counted again before every pass: hits can add or take away states on either side.
        while (i < s.user!.SingleStateCount + (s.opponent?.SingleStateCount ?? 0))
        {
            s.Effect();
            if (i >= 1) s.Shake();
            yield return s.Step(0.25f);
            s.DealDirectDamage();
            yield return s.Step(0.75f);
            // Asked for once a pass, so three passes come to 3000.
            s.OpponentLoseCp(1000);
            yield return s.Hold();
            i++;
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_462(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Fetched once, so both popups show the same text.
        string text = SkillSequence.GetPhrase(PhraseTags.重置单体状态时间);
        RenewSingleStates(s.user!);
        s.WhitePopup(text);
        if (s.opponent is { } o) RenewSingleStates(o);
        s.WhitePopup(text, besideOpponent: true);
        yield return s.Step(1f);
        // Draws 0 or 1 to settle the side before its states are looked at, so a side with nothing
        // to lose is not swapped for the other.
        bool fromOpponent = SkillSequence.RandomRange(0, 2) == 1;
        var side = fromOpponent ? s.opponent : s.user;
        // A missed hit can have taken the drawn side's last such state since the cast was allowed: then none goes.
        var held = side?.states.Where(st => st.IsSingle && !st.IsSystem).ToList() ?? new List<ItemState>();
        if (held.Count > 0)
        {
            // Drawn from held, a list of its own, so nothing is walking the side's states when one
            // is taken off by name.
            string name = held[SkillSequence.RandomRange(0, held.Count)].itemName;
            if (fromOpponent) s.OpponentRemoveState(name);
            else s.UserRemoveState(name);
        }
        s.StartEndSkill();
    }

    // Single, non-system states back to their full time; "亢奋" keeps the time it has left.
    private static void RenewSingleStates(Wyrmling who)
    {
        // Only Duration is written, so the list keeps its members during the walk. A state with an
        // OriginalDuration of 10 and 3 s left goes back to 10; time is not added on top, so a
        // second call straight after changes nothing.
        foreach (var state in who.states)
            if (state.IsSingle && !state.IsSystem && state.ID != StateIDs.Overexcited) state.Duration = state.OriginalDuration;
    }

    private static IEnumerator Skill_463(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 5f);
        yield return s.Step(1f);
        // Given to the user, a second after the opponent got its own state.
        s.UserAddState("僵直", 1.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_464(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        s.OpponentGainSp(20);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_465(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// No hit: the same 5 s state goes to both sides, with a hold between the two calls as in
    /// Skill_457.
    /// </summary>
    private static IEnumerator Skill_466(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("回避", 5f);
        yield return s.Hold();
        s.OpponentAddState("回避", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_467(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Heals by what the hit did. The hit has not landed when DealDirectDamage returns, so this
        // must stay after the step; moved up, it would read a value this hit has not set yet.
        s.UserHeal(s.directDamage);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_468(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 2.5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_469(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserGainCp(17500);
        yield return s.Step(1f);
        s.UserAddState("蓄力", 5f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Takes the same steps, with the same wait, as Skill_452.
    /// </summary>
    private static IEnumerator Skill_470(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_471(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Def, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Gives the user about as many points as are already there: 37.6 gives a gain of 37, which
    /// makes 74.6 before any limit. Below 1 point the gain is 0.
    /// </summary>
    private static IEnumerator Skill_472(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        // The team's points are fractional; the gain is their whole part.
        s.UserGainSp((int)s.user!.Sp);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_473(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("碎裂", 7f);
        s.StartEndSkill();
    }
}
