/*
 * Plays the battle skills numbered 61 to 90 as coroutines over a shared SkillSequence.
 * Skills061To090 maps an id to its routine, and the routine does its work piece by piece as its
 * enumerator is advanced, pausing at each yielded Step. Most play Effect first, wait, then apply
 * damage, stages, states, SP or CP, and every one finishes with StartEndSkill. Order carries
 * meaning: values such as directDamage and isCritial are read from the sequence after the hit, and
 * stage counts are taken before they are cleared.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;
using W = PlayerInformation.Wyrmling;

public static partial class SkillScripts
{
    /// <summary>
    /// Gives back a delegate without starting it, and null for an id outside 61 to 90. The arm and
    /// the routine must be added together.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills061To090(int id) => id switch
    {
        61 => Skill_61,
        62 => Skill_62,
        63 => Skill_63,
        64 => Skill_64,
        65 => Skill_65,
        66 => Skill_66,
        67 => Skill_67,
        68 => Skill_68,
        69 => Skill_69,
        70 => Skill_70,
        71 => Skill_71,
        72 => Skill_72,
        73 => Skill_73,
        74 => Skill_74,
        75 => Skill_75,
        76 => Skill_76,
        77 => Skill_77,
        78 => Skill_78,
        79 => Skill_79,
        80 => Skill_80,
        81 => Skill_81,
        82 => Skill_82,
        83 => Skill_83,
        84 => Skill_84,
        85 => Skill_85,
        86 => Skill_86,
        87 => Skill_87,
        88 => Skill_88,
        89 => Skill_89,
        90 => Skill_90,
        _ => null,
    };

    /// <summary>
    /// State names looked up by Skill_73. Skill_79 spells out the same three names itself, so a
    /// change to this list has to be repeated there.
    /// </summary>
    private static readonly string[] FlowerStates = { "寄生花", "杉树花", "昙花" };

    // Both creatures' stages go first, then the big rises, and the price is all but one HP.
    private static IEnumerator Skill_61(SkillSequence s)
    {
        // Has to stay ahead of the rises: run after them, it would wipe the 5 stages just given.
        s.UserStatsClear();
        s.OpponentStatsClear();
        yield return s.Step(1f);
        s.Effect();
        yield return s.Step(0.5f);
        s.UserStatsUp(W.AtkIndex, 5);
        yield return s.Step(1f);
        s.UserStatsUp(W.PatIndex, 5);
        yield return s.Step(1f);
        s.UserStatsUp(W.AgiIndex, 5);
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        // The price is taken last, after the stages and the SP have been granted.
        s.UserHpBecomeOne();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_62(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Follows the hit, so the lowered Pdf helps later attacks, not this one.
        s.OpponentStatsDown(W.PdfIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_63(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Both rises come after the hit and are given whatever its result.
        s.UserStatsUp(W.AtkIndex, 1);
        yield return s.Step(1f);
        s.UserStatsUp(W.AgiIndex, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_64(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // The recoil is a fifth of the user's Atk_, not of the damage dealt, and the cast drops
        // the fraction: 333 gives 66.6 and so 66. The SP gain comes only after it.
        s.ReceiveEffectDamage((int)(s.user!.Atk_ * 0.2f));
        yield return s.Step(1f);
        s.UserGainSp(50);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_65(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("易伤", 10f);
        s.StartEndSkill();
    }

    // Once per stay on the field: the flag is cleared when the user leaves.
    private static IEnumerator Skill_66(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 10f);
        // Marks the user only after the hit and the state, in the same stretch that ends the
        // skill.
        s.AddBattleFlag(s.user!, SkillIDs.DiveSwim);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_67(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The user pays with its own Pat, after the hit has been dealt at the old stage.
        s.UserStatsDown(W.PatIndex, 2);
        s.StartEndSkill();
    }

    /// <summary>
    /// Deals no damage. Each stat is lowered on both sides with no wait between the two calls, so
    /// user and opponent drop in the same moment, stat by stat.
    /// </summary>
    private static IEnumerator Skill_68(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.UserStatsDown(W.DefIndex, 1);
        s.OpponentStatsDown(W.DefIndex, 1);
        yield return s.Step(1f);
        s.UserStatsDown(W.PdfIndex, 1);
        s.OpponentStatsDown(W.PdfIndex, 1);
        yield return s.Step(1f);
        s.UserStatsDown(W.AgiIndex, 1);
        s.OpponentStatsDown(W.AgiIndex, 1);
        s.StartEndSkill();
    }

    // Every stage of both creatures counts by its size, read before the clears wipe them.
    private static IEnumerator Skill_69(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        var u = s.user!;
        // Both creatures must be present from here on; a null one would throw at the sum below.
        var o = s.opponent!;
        int stages = u.StatsUpTotal + u.StatsDownTotal + o.StatsUpTotal + o.StatsDownTotal;
        s.UserStatsClear();
        s.OpponentStatsClear();
        yield return s.Step(1f);
        // With 2 up and 1 down on the user and 3 up on the opponent, the count is 6, so a level 40
        // user deals 240. With no stages at all the amount passed is 0.
        s.DealEffectDamage(stages * s.user!.level);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_70(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("柔韧", 18f);
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_71(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Heals by the directDamage kept in the sequence, so it must come after DealDirectDamage.
        s.UserHeal(s.directDamage);
        yield return s.Step(1f);
        // Lowers all the user's stats as the price, after both the hit and the heal.
        s.UserStatsDown(W.AllStats, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    /// <summary>
    /// The CP gain is a fixed amount and does not depend on the damage.
    /// </summary>
    private static IEnumerator Skill_72(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(5000);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The flowers on the opponent wilt twice as fast; the note shows even when none is there.
    private static IEnumerator Skill_73(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        var o = s.opponent;
        // A flower with 8 left is cut to 4. A missing opponent or a flower not held fails the
        // pattern and is passed over, so nothing is added or removed here.
        foreach (string flower in FlowerStates)
            if (o?.GetStateByName(flower) is { } held) held.Duration = held.duration * 0.5f;
        // The note goes to the opponent's side. With no opponent, the side is the opposite of the
        // user's; with neither creature, the fallback works out to false.
        s.ShowTextOnlyPopup(SkillSequence.GetPhrase("减半状态时间") + "<sub>" + SkillSequence.GetPhraseDesc("花系列状态标注"),
            1f, 1f, 1f, 1f, o?.IsPlayer ?? !(s.user?.IsPlayer ?? true), 1);
        yield return s.Step(1f);
        s.UserGainSp(40);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_74(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The Agi drop comes one wait after the hit, so the hit is dealt at the old stage.
        s.OpponentStatsDown(W.AgiIndex, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_75(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.AgiIndex, 1);
        yield return s.Step(1f);
        s.UserGainSp(25);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_76(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHealAll();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_77(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // The big Def rise is given first, and the state that pays for it falls on the user itself
        // one wait later.
        s.UserStatsUp(W.DefIndex, 5);
        yield return s.Step(1f);
        s.UserAddState("惊慌", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_78(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_79(SkillSequence s)
    {
        s.Effect();
        // The three flowers are removed one at a time while the effect plays, and all are gone
        // before the hit, which comes 2.5 of step time in. Removal is tried for each name without
        // checking that it is held.
        s.OpponentRemoveState("寄生花");
        yield return s.Step(0.75f);
        s.OpponentRemoveState("杉树花");
        yield return s.Step(0.75f);
        s.OpponentRemoveState("昙花");
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("凋零", 15f);
        s.StartEndSkill();
    }

    // Two lashes; the user stays forward between them and comes back once at the end.
    private static IEnumerator Skill_80(SkillSequence s)
    {
        // Without this the user could be sent back after the first lash; MeDragonBack below does
        // it once, when the loop is over.
        s.autoBack = false;
        for (int hit = 0; hit < 2; hit++)
        {
            // The effect is played anew for each lash and the hit follows at once, with no wait
            // between them.
            s.Effect();
            if (hit > 0) s.Shake();
            s.DealDirectDamage();
            yield return s.Step(0.75f);
            // Taken per lash, so the full skill asks for 2 x 5000 = 10000 CP.
            s.OpponentLoseCp(5000);
            yield return s.Step(0.1f);
        }
        s.MeDragonBack();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_81(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // The whole skill is this one state; no damage is dealt.
        s.OpponentAddState("混乱", 7f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_82(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainCp(15000);
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_83(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // isCritial describes the hit above, so the check has to stay after it. Without a critical
        // the skill ends with no rise.
        if (s.isCritial) s.UserStatsUp(W.PatIndex, 2);
        s.StartEndSkill();
    }

    /// <summary>
    /// Deals no damage; the three rises are one wait apart, so a sequence stopped midway keeps only
    /// those already given.
    /// </summary>
    private static IEnumerator Skill_84(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.PatIndex, 2);
        yield return s.Step(1f);
        s.UserStatsUp(W.DefIndex, 2);
        yield return s.Step(1f);
        s.UserStatsUp(W.PdfIndex, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The opponent's own MHP stat, whatever its stage.
    private static IEnumerator Skill_85(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The heal goes to the opponent, as the price for the user's SP. The cast cuts the
        // fraction: an Mhp of 1234 gives 246.8 and so 246. The opponent must be present here.
        s.OpponentHeal((int)(s.opponent!.Mhp * 0.2f));
        yield return s.Step(1f);
        s.UserGainSp(50);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_86(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("治愈聚敛", 15f);
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_87(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // User and opponent get the same state for the same time with no wait between, so neither
        // starts ahead of the other.
        s.UserAddState("睡眠", 5f);
        s.OpponentAddState("睡眠", 5f);
        yield return s.Step(0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_88(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.AllStats, 1);
        yield return s.Step(1f);
        // A level 25 user takes 25 + 75 = 100. The rise in all stats comes first, so it is already
        // in place when this damage arrives.
        s.ReceiveEffectDamage(s.user!.level + 75);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_89(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(70);
        yield return s.Step(1f);
        // The price for the SP: the state goes on the user, one wait after the gain.
        s.UserAddState("衰竭", 10f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_90(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Added after the hit and for a much shorter time than the 10 that Skill_66 gives the same
        // state.
        s.OpponentAddState("窒息", 1.5f);
        s.StartEndSkill();
    }
}
