/*
 * Plays the battle skills numbered 31 to 60 as coroutines that act on one SkillSequence, which
 * carries the user, the opponent and the calls for damage, states, stat stages, SP and CP.
 * Skills031To060 only picks the routine; its body runs as the returned enumerator is advanced, and
 * each yielded Step hands control back until the next advance. The usual path is Effect, a wait,
 * the hit or state changes with waits between them, then StartEndSkill. Skill_59 leaves through
 * SwapOut instead. The elemental skills share the Blaze and FrostFlame names, and Skill_40 has a
 * helper for state times.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Returns the method itself, so a lookup has no effect on the battle. An id outside 31 to 60
    /// gives null, which the caller has to handle. A new skill needs both its routine and an arm
    /// here, or the lookup never finds it.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills031To060(int id) => id switch
    {
        31 => Skill_31,
        32 => Skill_32,
        33 => Skill_33,
        34 => Skill_34,
        35 => Skill_35,
        36 => Skill_36,
        37 => Skill_37,
        38 => Skill_38,
        39 => Skill_39,
        40 => Skill_40,
        41 => Skill_41,
        42 => Skill_42,
        43 => Skill_43,
        44 => Skill_44,
        45 => Skill_45,
        46 => Skill_46,
        47 => Skill_47,
        48 => Skill_48,
        49 => Skill_49,
        50 => Skill_50,
        51 => Skill_51,
        52 => Skill_52,
        53 => Skill_53,
        54 => Skill_54,
        55 => Skill_55,
        56 => Skill_56,
        57 => Skill_57,
        58 => Skill_58,
        59 => Skill_59,
        60 => Skill_60,
        _ => null,
    };

    private static IEnumerator Skill_31(SkillSequence s)
    {
        var u = s.user!;
        // With the automatic return off, this routine must call MeDragonBack itself, which it does
        // after the long wait and before the hits.
        s.autoBack = false;
        s.HideSkeletonInSequence(u, 1.5f);
        s.Effect();
        yield return s.Step(6f);
        s.MeDragonBack();
        // Five separate hits, each followed by its own wait, so the loop takes 5 x 0.5 = 2.5 of
        // step time after the opening 6.
        for (int i = 0; i < 5; i++)
        {
            s.DealDirectDamage();
            yield return s.Step(0.5f);
        }
        // Pairs with the hide at the start; the wait after it matches its 1f, so the skill ends
        // only once that time has passed.
        s.ShowSkeletonInSequence(u, 1f);
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    /// <summary>
    /// The two waits add up to 1 before the hit, but they are two yields, so the routine is resumed
    /// once between them.
    /// </summary>
    private static IEnumerator Skill_32(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_33(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Comes after the hit, so this skill's own damage is dealt before the Agi rise.
        s.UserStatsUp(Agi, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_34(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStealSp(40);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_35(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Both states follow the hit and sit one wait apart, so the second starts later as well as
        // being asked for longer.
        s.OpponentAddState("易伤", 10f);
        yield return s.Step(1f);
        s.OpponentAddState("衰竭", 12f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Deals no damage: three single-stage drops, one wait apart, then the CP gain.
    /// </summary>
    private static IEnumerator Skill_36(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentStatsDown(Def, 1);
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 1);
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 1);
        yield return s.Step(1f);
        s.UserGainCp(7500);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_37(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        // Half the user's Agi_, with the fraction cut off by the cast: 301 gives 150.5 and so 150.
        // It goes through DealEffectDamage, not the direct hit.
        s.DealEffectDamage((int)(0.5f * s.user!.Agi_));
        yield return s.Step(1.5f);
        s.UserAddState("回避", 4f);
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_38(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        yield return s.Step(0.75f);
        s.OpponentAddState("幻惑", 6f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_39(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("回避", 12f);
        yield return s.Step(1f);
        s.UserAddState("恢复", 18f);
        yield return s.Step(1f);
        s.UserAddState("专注", 22f);
        // Set in the last stretch of the routine, so a sequence stopped at an earlier wait leaves
        // the user without the flag.
        s.AddBattleFlag(s.user!, SkillIDs.MoonlitVeil);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_40(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Runs after the hit and treats both sides alike, so the opponent's own helpful single
        // states are lengthened too. A missing opponent is skipped.
        LengthenSingleStates(s.user!, 5f);
        if (s.opponent is { } o) LengthenSingleStates(o, 5f);
        string text = SkillSequence.GetPhrase(PhraseTags.延长状态时间) + "<sub>" + SkillSequence.GetPhraseDesc(PhraseTags.单体生效标注);
        // The same text is shown on both sides, and it appears even when neither creature had a
        // state to lengthen.
        s.WhitePopup(text);
        s.WhitePopup(text, besideOpponent: true);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The full time grows first, so the remaining time gains the whole amount under its clamp.
    private static void LengthenSingleStates(Wyrmling who, float seconds)
    {
        // Edits the states in place; adding or removing one inside this loop would disturb the
        // enumeration.
        foreach (var state in who.states)
        {
            // Only states that are single and not system states are changed; the rest keep their
            // times.
            if (!state.IsSingle || state.IsSystem) continue;
            // Read before OriginalDuration is touched, so the sum starts from the old remaining
            // time. With 3 left of 10 and 5 added, the state ends up with 8 left of 15.
            float before = state.Duration;
            state.OriginalDuration += seconds;
            state.Duration = before + seconds;
        }
    }

    private static IEnumerator Skill_41(SkillSequence s)
    {
        // The user is sent back by hand below, half a step unit after the hit.
        s.autoBack = false;
        s.Effect();
        yield return s.Step(0.05f);
        s.DealDirectDamage();
        yield return s.Step(0.5f);
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_42(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(Atk, 1);
        yield return s.Step(1f);
        s.UserStatsUp(Def, 1);
        s.StartEndSkill();
    }

    /// <summary>
    /// These are the keys by which the states are found, added and removed, so the spelling must
    /// match the state names exactly. Skills 43, 44, 45, 48 and 49 all use them.
    /// </summary>
    private const string Blaze = "炽炎", FrostFlame = "霜炎";

    /// <summary>
    /// Switches the user between the two flames, or picks one at random when neither is held. Both
    /// branches wait 2 in total, so the CP gain comes at the same moment either way.
    /// </summary>
    private static IEnumerator Skill_43(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        var u = s.user!;
        if (u.HaveState(Blaze) || u.HaveState(FrostFlame))
        {
            // Remembered before the removal, since asking again afterwards would give a different
            // answer. Blaze wins if both are held: it is removed and FrostFlame is added for 8.
            bool blaze = u.HaveState(Blaze);
            s.UserRemoveState(blaze ? Blaze : FrostFlame);
            yield return s.Step(1f);
            s.UserAddState(blaze ? FrostFlame : Blaze, 8f);
            yield return s.Step(1f);
        }
        else
        {
            // RandomInclusive(0, 1) can give 0 or 1, and 0 picks Blaze.
            s.UserAddState(SkillSequence.RandomInclusive(0, 1) == 0 ? Blaze : FrostFlame, 8f);
            yield return s.Step(1f);
            yield return s.Step(1f);
        }
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_44(SkillSequence s)
    {
        // Added before the effect plays, so the user already holds Blaze when the opponent's
        // stages drop.
        s.UserAddState(Blaze, 8f);
        yield return s.Step(1f);
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentStatsDown(Def, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_45(SkillSequence s)
    {
        // Added ahead of the hit, so the damage is dealt while the user holds FrostFlame; moving
        // it below would change that.
        s.UserAddState(FrostFlame, 8f);
        yield return s.Step(1f);
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("冰封", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_46(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserStatsUp(All, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_47(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The drop follows the hit, so it does not weaken the opponent for this skill's own
        // damage.
        s.OpponentStatsDown(All, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_48(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(80);
        yield return s.Step(1f);
        // The swap to Blaze comes after the hit, which is therefore dealt under whatever state the
        // user came in with. Blaze is added whether or not FrostFlame was there to remove.
        s.UserRemoveState(FrostFlame);
        yield return s.Step(1f);
        s.UserAddState(Blaze, 8f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// Mirror of Skill_48: CP in place of SP, and the swap goes from Blaze to FrostFlame.
    /// </summary>
    private static IEnumerator Skill_49(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(12500);
        yield return s.Step(1f);
        s.UserRemoveState(Blaze);
        yield return s.Step(1f);
        s.UserAddState(FrostFlame, 8f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_50(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        // Same halved and truncated Agi_ as Skill_37, but this is the whole skill: no state is
        // added.
        s.DealEffectDamage((int)(0.5f * s.user!.Agi_));
        s.StartEndSkill();
    }

    private static IEnumerator Skill_51(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_52(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Def, 3);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_53(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("惊慌", 2f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_54(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_55(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // The state goes on the user, not the opponent.
        s.UserAddState("睡眠", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_56(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The rises and the Def and Pdf drops that pay for them all land after the hit, so none of
        // them counts towards it.
        s.UserStatsUp(Atk, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        s.UserStatsDown(Def, 1);
        yield return s.Step(1f);
        s.UserStatsDown(Pdf, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_57(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsDownClear();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_58(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(Def, 2);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, 2);
        yield return s.Step(1f);
        // The price for the two rises; the SP gain comes last.
        s.UserStatsDown(Agi, 2);
        yield return s.Step(1f);
        s.UserGainSp(50);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_59(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("混乱", 5f);
        yield return s.Step(1.5f);
        // Takes the place of StartEndSkill as the last call, after a longer wait that follows the
        // state.
        s.SwapOut();
    }

    private static IEnumerator Skill_60(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // The heal is the nominal amount, whatever the damage really dealt.
        int amount = s.user!.level + 100;
        // At level 30 this deals 130, and the same stored number is healed one wait later.
        s.DealEffectDamage(amount);
        yield return s.Step(1f);
        s.UserHeal(amount);
        s.StartEndSkill();
    }
}
