/*
 * Scripts the casts of skills 151 to 180 and looks them up by number. As the lookup's delegates
 * return iterators, a script does its work piece by piece, between yielded steps, and changes
 * battle through the SkillSequence it is given. Most of the choices made here come after the hit
 * and look at what is true by then: the opponent's states, type or HP rate, or the damage just
 * done. Each path finishes by calling StartEndSkill, also the early exit in Skill_175.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;
using W = PlayerInformation.Wyrmling;

public static partial class SkillScripts
{
    /// <summary>
    /// The arms are matched by number alone; the method names carry no meaning for the lookup, so a
    /// number and its method have to be kept in step by hand. Other numbers give null.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills151To180(int id) => id switch
    {
        151 => Skill_151,
        152 => Skill_152,
        153 => Skill_153,
        154 => Skill_154,
        155 => Skill_155,
        156 => Skill_156,
        157 => Skill_157,
        158 => Skill_158,
        159 => Skill_159,
        160 => Skill_160,
        161 => Skill_161,
        162 => Skill_162,
        163 => Skill_163,
        164 => Skill_164,
        165 => Skill_165,
        166 => Skill_166,
        167 => Skill_167,
        168 => Skill_168,
        169 => Skill_169,
        170 => Skill_170,
        171 => Skill_171,
        172 => Skill_172,
        173 => Skill_173,
        174 => Skill_174,
        175 => Skill_175,
        176 => Skill_176,
        177 => Skill_177,
        178 => Skill_178,
        179 => Skill_179,
        180 => Skill_180,
        _ => null,
    };

    /// <summary>The type whose phrase is "侵蚀": skill 172 gives it, skill 175 burns it harder.</summary>
    public const int ErosionType = 3;

    private static IEnumerator Skill_151(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("铜墙铁壁", 20f);
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_152(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("镜面反射", 20f);
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_153(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(100);
        yield return s.Step(1f);
        // Halving comes last, two full steps after the hit, so it works on the HP the user has by
        // then. It does not depend on the hit or on the SP gained.
        s.UserHalveHp();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_154(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(1f);
        s.UserStatsDown(W.AgiIndex, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_155(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // Comes a short 0.25 after the hit and is owed even when that hit did nothing. Level 30
        // costs 130.
        s.ReceiveEffectDamage(s.user!.level + 100);
        yield return s.Step(1f);
        s.UserStatsUp(W.PatIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_156(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserStatsUp(W.PatIndex, 3);
        yield return s.Step(1f);
        s.UserStatsUp(W.AgiIndex, 3);
        yield return s.Step(1f);
        s.UserGainCp(12500);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_157(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserGainCp(17500);
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 2.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_158(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // Level counts twice here, so the cost climbs faster than the level + 100 of Skill_155:
        // level 30 costs 210 and level 50 costs 250.
        s.ReceiveEffectDamage(s.user!.level * 2 + 150);
        yield return s.Step(1f);
        s.OpponentAddState("易伤", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_159(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        // No step lies between the hit and the ending, so both are issued in the same advance. An
        // action added after the hit needs a step of its own if it is to be seen apart.
        s.StartEndSkill();
    }

    private static IEnumerator Skill_160(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_161(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        // A flat amount: no stat, level or state of either side goes into the number passed, and
        // there is no direct hit before it.
        s.DealEffectDamage(100);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_162(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserStatsUp(W.MhpIndex, 1);
        yield return s.Step(1f);
        s.UserStatsUp(W.DefIndex, 1);
        yield return s.Step(1f);
        s.UserStatsUp(W.PdfIndex, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_163(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 8f);
        // Set on the user, in the same advance as the state given to the opponent.
        s.AddBattleFlag(s.user!, SkillIDs.Dominion);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_164(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(W.AtkIndex, 2);
        yield return s.Step(1f);
        s.UserStatsUp(W.AgiIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_165(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(W.AtkIndex, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(W.PatIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_166(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("庄严礼遇", 20f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_167(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("再生", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_168(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        // The stiffness is taken away a full step before the hit, so the damage is dealt to an
        // opponent already freed of it. Swapping the two would let the hit land while the state is
        // still held.
        s.OpponentRemoveState("僵直");
        yield return s.Step(1f);
        s.DealDirectDamage();
        s.StartEndSkill();
    }

    private static IEnumerator Skill_169(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The rate is read after the hit, so the hit itself can bring the opponent into range:
        // from 0.6 down to 0.45 qualifies. Exactly 0.5 qualifies as well; above it nothing is
        // added.
        if (s.opponent!.HpRate_ <= 0.5f) s.OpponentAddState("终焉", 0.5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_170(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        // One or the other, not both: the first cast sets the burn, and a cast made while the burn
        // lasts heals instead and does not renew it. The heal is a third of the user's Mhp_,
        // rounded down, so 1000 gives 333.
        if (s.opponent!.HaveState("灼伤")) s.UserHeal(s.user!.Mhp_ / 3);
        else s.OpponentAddState("灼伤", 5f);
        yield return s.Step(1f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_171(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.OpponentAddState("烈火燎原", 25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_172(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // Goes through the shared constant because Skill_175 compares the opponent's type with the
        // same one; a bare number here could drift away from that test.
        s.OpponentChangeTypeTo(ErosionType);
        yield return s.Step(1f);
        s.UserGainCp(10000);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_173(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHealAll();
        yield return s.Step(1f);
        s.UserGainCp(10000);
        // Set after the heal and the CP gain have both been issued, with no step before the
        // ending.
        s.AddBattleFlag(s.user!, SkillIDs.RebirthInFire);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_174(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Looks at the state after the hit and a full step, so a burn that runs out during that
        // time counts as absent: the opponent is then burnt anew and the user gets no SP.
        if (s.opponent!.HaveState("灼伤")) s.UserGainSp(50);
        else s.OpponentAddState("灼伤", 10f);
        s.StartEndSkill();
    }

    // The user's own HP after the hit becomes effect damage, more against the eroded type; a hit that did
    // nothing ends it.
    private static IEnumerator Skill_175(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Leaves before the user's HP is read, so a hit that did nothing gives no effect damage,
        // whatever the opponent's type.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        // Current HP, not Mhp_, so a hurt user deals less: at 400 of 1000 HP the damage starts
        // from 400. The HP is only read here; the user does not spend it.
        int damage = s.user!.Hp;
        // Tested at this moment, so a type change made earlier by Skill_172 counts if it still
        // holds.
        if (s.opponent!.Type == ErosionType)
        {
            float scaled = damage * 1.35f;
            // The cast cuts the fraction and does not round: 101 HP gives 136.35, so 136, and 1000
            // HP gives 1350.
            damage = (int)scaled;
        }
        s.DealEffectDamage(damage);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_176(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(W.DefIndex, 2);
        yield return s.Step(1f);
        s.OpponentStatsDown(W.AgiIndex, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_177(SkillSequence s)
    {
        // Set before the hit, so the return waits for the MeDragonBack call 0.25 after it. Without
        // that call the user would not be sent back by this script.
        s.autoBack = false;
        s.Effect();
        yield return s.Step(0.25f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.MeDragonBack();
        yield return s.Step(0.75f);
        // A user at full HP is not healed at all. Otherwise half the damage done comes back,
        // rounded down: 81 gives 40. The rate is read 1 after the hit, so HP lost in that time
        // opens the way to the heal.
        if (s.user!.HpRate_ < 1f) s.UserHeal(s.directDamage / 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_178(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("生长", 5f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_179(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        // The same cost as in Skill_158, level 30 giving 210, with level read after the hit and
        // its step.
        s.ReceiveEffectDamage(s.user!.level * 2 + 150);
        yield return s.Step(1f);
        s.OpponentAddState("僵直", 4f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_180(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.UserAddState("恢复", 10f);
        yield return s.Step(1f);
        // The second state starts 1 after the first and is given half its length: 5 against 10.
        s.UserAddState("再生", 5f);
        s.StartEndSkill();
    }
}
