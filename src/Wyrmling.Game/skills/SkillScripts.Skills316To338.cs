/*
 * Plays skills 316 to 338 as iterators driven through a shared SkillSequence. Many follow a plain
 * path of effect, wait, rule call and StartEndSkill, but several choose their result from battle
 * state: the type of either side, raised stages, remaining HP, or the damage of the hit just
 * dealt. In these the order of reading and changing matters, so some values are kept in a local
 * before a wait or a change. Two scripts close with a swap, one of the user and one of the
 * opponent.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using ItemSystem;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Looks up the script for an ID from 316 to 338 and returns it unstarted. Any other ID, for
    /// example 339, gives null.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills316To338(int id) => id switch
    {
        316 => Skill_316,
        317 => Skill_317,
        318 => Skill_318,
        319 => Skill_319,
        320 => Skill_320,
        321 => Skill_321,
        322 => Skill_322,
        323 => Skill_323,
        324 => Skill_324,
        325 => Skill_325,
        326 => Skill_326,
        327 => Skill_327,
        328 => Skill_328,
        329 => Skill_329,
        330 => Skill_330,
        331 => Skill_331,
        332 => Skill_332,
        333 => Skill_333,
        334 => Skill_334,
        335 => Skill_335,
        336 => Skill_336,
        337 => Skill_337,
        338 => Skill_338,
        _ => null,
    };

    /// <summary>The user's share of its battle maximum HP at or under which the spirit wave raises two stages.</summary>
    public const float SpiritWaveLowRate = 0.5f;

    /// <summary>Effect damage per raised stage of the total dance.</summary>
    public const int TotalDancePerStage = 80;

    private static IEnumerator Skill_316(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        // The user's last direct hit, from an earlier cast; 0 (the gate refuses it) is raised to 1 by the damage rules.
        s.DealEffectDamage(s.user!.directDamageLog);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_317(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(6f);
        s.DealDirectDamage();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    // The user's type turns 1 -> 2 -> 3 -> 1; type 0 stays.
    private static IEnumerator Skill_318(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(25);
        yield return s.Step(1f);
        // The type is read here, after the hit and the gain, so a change made earlier in the cast
        // counts. One cast moves it one place: three casts starting from type 1 lead through 2 and
        // 3 back to 1.
        switch (s.user!.Type)
        {
            case 1: s.UserChangeTypeTo(2); break;
            case 2: s.UserChangeTypeTo(3); break;
            case 3: s.UserChangeTypeTo(1); break;
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_319(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentAddState("烟火粉", 12f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_320(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.OpponentAddState("碎冰钉", 12f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_321(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // A swap like any other for that team: its swap skill points and swap-in effects come with it.
        s.SwapOutOpponent();
    }

    // The user takes the type that beats the opponent's; against type 0 any of the three.
    private static IEnumerator Skill_322(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        switch (s.opponent!.Type)
        {
            // The upper bound is left out of the draw, so this gives 1, 2 or 3 and never 0. The
            // fixed cases below set out the circle: 3 beats 1, 1 beats 2 and 2 beats 3.
            case 0: s.UserChangeTypeTo(SkillSequence.RandomRange(1, 4)); break;
            case 1: s.UserChangeTypeTo(3); break;
            case 2: s.UserChangeTypeTo(1); break;
            case 3: s.UserChangeTypeTo(2); break;
        }
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_323(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.UserGainSp(40);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_324(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        // Raises by as many stages as the user's Agi currently has: a stage of 2 asks for two of
        // Def here and two of Pdf below. The Agi stage is read again for the second raise, so a
        // change in the second between them shows up there.
        s.UserStatsUp(Def, s.user!.statsLevels[Agi]);
        yield return s.Step(1f);
        s.UserStatsUp(Pdf, s.user!.statsLevels[Agi]);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_325(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_326(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.UserGainCp(5000);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_327(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // A hit that did no damage earns no follow-up. This early way out has to call
        // StartEndSkill itself, because yield break skips the one at the bottom.
        if (s.directDamage < 1)
        {
            s.StartEndSkill();
            yield break;
        }
        // Follow-up worth half the user's current Agi value, not its stage: a value of 90 adds 45
        // effect damage.
        s.DealEffectDamage(s.user!.Agi_ / 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_328(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        // The total is fixed here, two seconds before it is used. Stages raised or lost during
        // that wait do not alter the damage.
        int level = s.user!.StatsUpTotal;
        yield return s.Step(2f);
        // With six raised stages this is 80 * 6 = 480. The user's own lowering comes afterwards
        // and so cannot reduce it.
        s.DealEffectDamage(TotalDancePerStage * level);
        yield return s.Step(1f);
        s.UserStatsDown(All, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_329(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(0.75f);
        s.UserStealSp(50);
        // Set right after the steal and regardless of how much was stolen. It marks the user, not
        // the opponent.
        s.AddBattleFlag(s.user!, SkillIDs.MindArray);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_330(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.UserAddState("水循环", 15f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_331(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Not tied to the damage: the opponent's group states are removed even when the hit did
        // nothing.
        s.OpponentRemoveAllGroupStates();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_332(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainCp(10000);
        yield return s.Step(1f);
        s.OpponentAddState("窒息", 6f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_333(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // More than the team may hold; the gain stops at the cap.
        s.UserGainSp(130);
        yield return s.Step(1f);
        // The swap is the closing call, with no StartEndSkill after it. The hit and the gain are
        // placed before it, while the caster is still on the field.
        s.SwapOut();
    }

    private static IEnumerator Skill_334(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.OpponentAddState("惊慌", 5f);
        yield return s.Step(1.2f);
        s.UserAddState("重生", 10f);
        yield return s.Step(0.3f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_335(SkillSequence s)
    {
        s.Effect();
        // Remembered before the change below, because once the type is 0 none of the cases would
        // match. An opponent that was already type 0 gives the user no raise.
        int typeBefore = s.opponent!.Type;
        yield return s.Step(1f);
        s.OpponentChangeTypeTo(0);
        yield return s.Step(1f);
        // By the type it had: the raise comes even when the change did not take.
        switch (typeBefore)
        {
            case 1: s.UserStatsUp(Mhp, 2); break;
            case 2: s.UserStatsUp(Def, 2); break;
            case 3: s.UserStatsUp(Pdf, 2); break;
        }
        s.StartEndSkill();
    }

    private static IEnumerator Skill_336(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The halving is a fixed cost that follows the hit, whether or not the hit did damage.
        s.UserHalveHp();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_337(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Decided once, after the hit, so both raises use the same number. The limit is included:
        // 500 of 1000 HP is a rate of 0.5 and gives two stages each, while 501 gives one.
        int stages = s.user!.HpRate_ <= SpiritWaveLowRate ? 2 : 1;
        s.UserStatsUp(Pat, stages);
        yield return s.Step(1f);
        s.UserStatsUp(Agi, stages);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_338(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("折射", 7f);
        s.StartEndSkill();
    }
}
