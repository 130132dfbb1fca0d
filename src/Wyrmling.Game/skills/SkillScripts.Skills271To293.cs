/*
 * Plays skills 271 to 293 as timed scripts, one iterator method per skill, found by ID through a
 * switch. A script gets a SkillSequence and does its work through it: it starts the effect, yields
 * steps to let time pass, and calls the battle rules between them. The sequence also carries what
 * the calls share, namely the user, the opponent and the damage of the latest direct hit. A script
 * must close itself, with StartEndSkill or, where the user leaves the field, with SwapOut. The two
 * placement helpers serve scripts that place an effect themselves instead of calling Effect.
 */
namespace Wyrmling.Game.Skills;

using System.Collections;
using EnemyInformation;
using Wyrmling.Game.Battle;

public static partial class SkillScripts
{
    /// <summary>
    /// Returns the method itself, so the lookup runs nothing; even calling the delegate only builds
    /// the iterator, and the first line of a script runs when it is first advanced. An ID outside
    /// 271 to 293, say 300, gives null, which tells the caller that this range has no script for
    /// it. A new script needs its own arm here or it cannot be reached by ID.
    /// </summary>
    private static partial Func<SkillSequence, IEnumerator>? Skills271To293(int id) => id switch
    {
        271 => Skill_271,
        272 => Skill_272,
        273 => Skill_273,
        274 => Skill_274,
        275 => Skill_275,
        276 => Skill_276,
        277 => Skill_277,
        278 => Skill_278,
        279 => Skill_279,
        280 => Skill_280,
        281 => Skill_281,
        282 => Skill_282,
        283 => Skill_283,
        284 => Skill_284,
        285 => Skill_285,
        286 => Skill_286,
        287 => Skill_287,
        288 => Skill_288,
        289 => Skill_289,
        290 => Skill_290,
        291 => Skill_291,
        292 => Skill_292,
        293 => Skill_293,
        _ => null,
    };

    /// <summary>The opponent's share of its battle maximum HP at or under which the void stream fells it.</summary>
    public const float VoidStreamFellRate = 0.25f;

    // The placement the user's side gets now, for scripts that emit the effect again or turn it.
    private static Placement PlacementNow(SkillSequence s) =>
        SkillPlacements.For(s.skill?.ID ?? 0, s.user is { IsPlayer: true }, Enemy.battleID);

    /// <summary>
    /// Spreads a placement over the six arguments of ShowAnim. The placement is passed in and not
    /// looked up here, so a caller can reuse one or change a part of it first.
    /// </summary>
    private static void ShowAnimAt(SkillSequence s, Placement p) => s.ShowAnim(p.X, p.Y, p.Z, p.RotX, p.RotY, p.RotZ);

    private static IEnumerator Skill_271(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Pat, 2);
        yield return s.Step(1f);
        // The recoil is a fixed 100, whatever the hit did, and comes last, after the hit and the
        // raise have been applied.
        s.ReceiveEffectDamage(100);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_272(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("易伤", 15f);
        yield return s.Step(1f);
        s.ReceiveEffectDamage(200);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_273(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.75f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 3);
        yield return s.Step(1f);
        s.ReceiveEffectDamage(300);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_274(SkillSequence s)
    {
        // Both sides are stripped before the effect and long before the hit, so the good single
        // states removed here play no part in that hit.
        s.UserRemoveAllGoodSingleStates();
        s.OpponentRemoveAllGoodSingleStates();
        s.HideSkeletonInSequence(s.user!, 0.5f);
        // The half second lengthens the step only; the effect starts with the fade.
        s.Wait(0.5f);
        s.Effect();
        yield return s.Step(4f);
        s.DealDirectDamage();
        // The user is brought back before the step that leads to its death, so it is fading in
        // during that second and not still hidden when it falls.
        s.ShowSkeletonInSequence(s.user!, 0.5f);
        yield return s.Step(1f);
        // Whatever the hit did; a felled last creature is judged once the sequence is over.
        s.UserDie();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_275(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        // Half of the user's battle maximum, not of what it has lost: with a maximum of 1000 the
        // call asks for 500 at any current HP.
        s.UserHeal(s.user!.Mhp_ / 2);
        yield return s.Step(1f);
        s.OpponentAddState("麻痹", 15f);
        yield return s.Step(1f);
        s.UserAddState("磁之咏唱", 3f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_276(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.OpponentLoseCp(20000);
        yield return s.Step(1f);
        s.UserGainSp(50);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_277(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.UserStatsUp(Mhp, 2);
        yield return s.Step(1f);
        s.UserAddState("星之咏唱", 2f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_278(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserAddState("回避", 4f);
        yield return s.Step(1f);
        s.UserAddState("专注", 10f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_279(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("咒之咏唱", 7f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_280(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealEffectDamage(500);
        yield return s.Step(0.25f);
        // Both sides take the same fixed 500 as effect damage. The opponent's comes first, a
        // quarter second ahead of the user's.
        s.ReceiveEffectDamage(500);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_281(SkillSequence s)
    {
        // Looked up once and kept, so both passes show the effect at the same place. Skill_308
        // looks its placement up again on each pass instead.
        var at = PlacementNow(s);
        ShowAnimAt(s, at);
        yield return s.Step(0.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Mhp, 1);
        yield return s.Step(1f);
        // The second pass shows the effect again before its own hit, and each hit is followed by
        // its own lowering, so a full cast asks for two hits and two stages of Mhp in all.
        ShowAnimAt(s, at);
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentStatsDown(Mhp, 1);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_282(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("衰竭", 15f);
        yield return s.Step(1f);
        s.OpponentAddState("束缚", 10f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_283(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserGainSp(30);
        yield return s.Step(1f);
        s.OpponentStatsDown(Agi, 1);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_284(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        // The type change comes first and the lowering a second later. Neither depends on the
        // other, and there is no direct hit in this script.
        s.OpponentChangeTypeTo(2);
        yield return s.Step(1f);
        s.OpponentStatsDown(Pdf, 2);
        yield return s.Step(1f);
        s.UserGainSp(40);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_285(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        // The step lets the hit resolve before the branch below reads its results. An opponent
        // already in the state is not given it again; the user is healed by the hit's damage
        // instead, so a hit of 120 asks for a heal of 120.
        yield return s.Step(1f);
        // Looked at after the hit: a panic the hit itself caused counts.
        if (s.opponent!.HaveState("惊慌")) s.UserHeal(s.directDamage);
        else s.OpponentAddState("惊慌", 15f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_286(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStealSp(40);
        yield return s.Step(1f);
        s.OpponentChangeTypeTo(3);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_287(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // The state is read a second after the hit, so one that the hit brought about already
        // earns 40 instead of 30. The gain itself comes in either case.
        s.UserGainSp(s.opponent!.HaveState("击飞") ? 40 : 30);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_288(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserHeal(s.user!.Mhp_ / 4);
        yield return s.Step(1f);
        // The swap closes this script, in the place where the others call StartEndSkill. The heal
        // has to come before it, while s.user is still the creature that cast the skill.
        s.SwapOut();
    }

    private static IEnumerator Skill_289(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.OpponentAddState("麻痹", 5f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_290(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserStatsUp(Agi, 2);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_291(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(2.25f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        // Read after the hit, so the hit's own damage counts, and the limit itself is included.
        // With a maximum of 1000, an opponent brought from 400 to 250 stands at 0.25 and is
        // felled; one left at 251 is not.
        if (s.opponent!.HpRate_ <= VoidStreamFellRate) s.OpponentDie();
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_292(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(3f);
        s.DealDirectDamage();
        yield return s.Step(1f);
        s.UserAddState("战意高昂", 10f);
        yield return s.Step(0.25f);
        s.StartEndSkill();
    }

    private static IEnumerator Skill_293(SkillSequence s)
    {
        s.Effect();
        yield return s.Step(1.5f);
        s.UserGainSp(60);
        yield return s.Step(1f);
        // The price of the 60 skill points: two stages each of Def and Pdf, taken as separate
        // changes a second apart and only after the gain.
        s.UserStatsDown(Def, 2);
        yield return s.Step(1f);
        s.UserStatsDown(Pdf, 2);
        s.StartEndSkill();
    }
}
