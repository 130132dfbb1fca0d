/*
 * Answers whether a creature may use a skill, be swapped or use a trinket at this moment. A skill
 * passes general gates first and then a per-ID test from a table built once, when the class is
 * initialised; an ID without an entry has no special condition. Table entries return true to
 * refuse, the opposite sense of the public checks, so a requirement must be entered negated. The
 * considerCommonCondition flag of the skill and AI swap checks switches the stun and gauge tests,
 * and for skills also sleep and skill points; the other tests apply either way.
 */
namespace Wyrmling.Game.Battle;

using ItemSystem;
using PlayerInformation;

// Whether an action may start now. Pure queries: they change nothing.
public sealed partial class BattleManagerModel
{
    /// <summary>
    /// Exempt from the full-gauge test in CanUseSkill. Its table entry works the other way and
    /// refuses it above 2500 gauge.
    /// </summary>
    public const int GaugeFreeSkill = 529;

    public bool CanUseSkill(Wyrmling dragon, ItemSkill? skill, bool considerCommonCondition)
    {
        if (skill is null || !IsNormal) return false;
        if (considerCommonCondition)
        {
            // These four tests are the common conditions. Sleep does not block a holder of
            // DreamingWings, and a gauge of 9999 is still too low while 10000 passes.
            if (IsStunned(dragon)) return false;
            if (dragon.HaveState(StateIDs.Sleep) && !dragon.HaveTalent(TalentIDs.DreamingWings)) return false;
            if (dragon.Cp <= 9999 && skill.ID != GaugeFreeSkill) return false;
            if (dragon.Sp < skill.cost) return false;
        }
        if (skill.IsSupport && dragon.HaveState(StateIDs.Panic)) return false;
        // Overexcited locks the creature to its last skill. A lastSkillID of 0 lifts the lock,
        // otherwise a creature with no recorded skill could use none.
        if (dragon.HaveState(StateIDs.Overexcited) && dragon.lastSkillID != 0 && skill.ID != dragon.lastSkillID) return false;
        // The table has the last word even when the common conditions are skipped.
        return !(SkillPreconditions.TryGetValue(skill.ID, out var refused) && refused(dragon, dragon.Opponent));
    }

    /// <summary>Per skill ID: the condition under which that skill is refused (own creature, its opponent).</summary>
    public static readonly IReadOnlyDictionary<int, Func<Wyrmling, Wyrmling?, bool>> SkillPreconditions = BuildPreconditions();

    private static Dictionary<int, Func<Wyrmling, Wyrmling?, bool>> BuildPreconditions()
    {
        var t = new Dictionary<int, Func<Wyrmling, Wyrmling?, bool>>();
        // Registers one test for several IDs. Add throws on a repeated ID, and as the table fills
        // during static initialisation, a duplicate makes the whole class unusable.
        void R(Func<Wyrmling, Wyrmling?, bool> refused, params int[] ids)
        {
            foreach (int id in ids) t.Add(id, refused);
        }
        // Tests on the opponent answer "not refused" when there is none.
        static bool O(Wyrmling? o, Func<Wyrmling, bool> test) => o is not null && test(o);
        // Not the same as negating HaveState through O: a missing opponent gives false here, so
        // the skill stays allowed.
        static bool Lacks(Wyrmling? o, int state) => o is not null && !o.HaveState(state);

        R((d, o) => d.Sp > 40f, 3);
        R((d, o) => d.HaveState(StateIDs.ThunderFlash), 5);
        R((d, o) => O(o, x => x.Type == 2), 10, 284);
        R((d, o) => !d.HaveAnyNotSystemSingleState && !d.HaveAnyNotSystemGroupState, 12);
        R((d, o) => d.HaveState(StateIDs.RoaringWaves), 13);
        R((d, o) => !d.HaveState(StateIDs.Rebirth), 15);
        // Each of these skills is refused once the battle flag with its own number is set. The
        // loop variable is fresh per pass, so each lambda keeps its own flag.
        foreach (int flag in new[] { 19, 39, 66, 133, 163, 193, 203, 219, 233, 234, 247, 298, 329, 402, 408, 417, 428, 451, 519 })
            R((d, o) => d.HaveBattleFlag(flag), flag);
        R((d, o) => d.HaveState(StateIDs.Endurance), 21);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Burn) && x.HaveState(StateIDs.Bound)), 22);
        R((d, o) => d.OnFieldTimerTotal < 15f, 24);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Paralysis) && x.HaveState(StateIDs.Vulnerable)), 27);
        R((d, o) => d.HaveState(StateIDs.MithrilArmor), 28);
        R((d, o) => !d.HaveState(StateIDs.MithrilArmor), 29);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Suffocation) && x.HaveState(StateIDs.Bound)), 30);
        // Needs 12500 gauge or more, while skill 110 below is refused from 12500 up. With the
        // common conditions on, 110 is therefore usable only from 10000 to 12499.
        R((d, o) => d.Cp < 12500, 31);
        R((d, o) => d.Sp > 25f, 34);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Bewitched)), 38);
        R((d, o) => d.HaveState(StateIDs.Blaze), 44);
        R((d, o) => d.HaveState(StateIDs.FrostFlame), 45);
        R((d, o) => !d.HaveState(StateIDs.Blaze), 46, 48);
        R((d, o) => !d.HaveState(StateIDs.FrostFlame), 47, 49);
        R((d, o) => d.HaveState(StateIDs.Sleep), 55, 487, 489);
        R((d, o) => !d.HaveAnyStatsDown, 57, 301, 310);
        // Refused only when neither side has stat levels; a missing opponent counts as having
        // none.
        R((d, o) => d.HaveNoStatsLevels && (o is null || o.HaveNoStatsLevels), 69);
        R((d, o) => d.HaveState(StateIDs.Supple), 70);
        // Refused when the opponent has none of the three flowers, so one is enough. The next
        // entry joins the tests with "or" and so demands all three: with two present, 73 is
        // allowed but 76 and 79 are not.
        R((d, o) => O(o, x => !x.HaveState(StateIDs.ParasiteFlower) && !x.HaveState(StateIDs.CedarFlower) && !x.HaveState(StateIDs.NightBloom)), 73);
        R((d, o) => O(o, x => !x.HaveState(StateIDs.ParasiteFlower) || !x.HaveState(StateIDs.CedarFlower) || !x.HaveState(StateIDs.NightBloom)), 76, 79);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Confusion)), 81);
        R((d, o) => d.HaveState(StateIDs.HealingHoard), 86);
        R((d, o) => d.HaveState(StateIDs.Exhaustion), 89);
        R((d, o) => d.HaveState(StateIDs.Counter), 104);
        R((d, o) => d.Cp >= 12500, 110);
        R((d, o) => d.HaveState(StateIDs.Finale) && O(o, x => x.HaveState(StateIDs.Finale)), 115);
        R((d, o) => O(o, x => x.HaveState(StateIDs.ScatteredGrit)), 119);
        R((d, o) => O(o, x => !x.HaveState(StateIDs.Burn) && !x.HaveState(StateIDs.Suffocation)), 126);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Frozen) && x.HaveState(StateIDs.Shattered)), 134);
        R((d, o) => Lacks(o, StateIDs.Stagger), 139, 168, 370, 371);
        R((d, o) => Lacks(o, StateIDs.Confusion), 146);
        R((d, o) => O(o, x => !x.HaveAnyStatsDown), 147);
        // Any one of the three refuses, so the user must be at half health or less with neither
        // DefLevel nor PdfLevel above 0.
        R((d, o) => d.HpRate_ > 0.5f || d.DefLevel > 0 || d.PdfLevel > 0, 150);
        R((d, o) => d.HaveState(StateIDs.IronWall), 151);
        R((d, o) => d.HaveState(StateIDs.MirrorReflection), 152);
        // Usable at exactly 1 HP.
        R((d, o) => d.Hp != 1, 156, 157);
        R((d, o) => d.HaveState(StateIDs.SolemnCourtesy), 166);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Wildfire)), 171);
        R((d, o) => O(o, x => x.Type == 3), 172, 399);
        R((d, o) => d.HaveBattleFlag(173) || d.HpRate_ == 1f, 173);
        R((d, o) => d.HaveState(StateIDs.Growth), 178);
        R((d, o) => d.HaveState(StateIDs.Recovery) && d.HaveState(StateIDs.Regeneration), 180, 240);
        // Usable only at full health, the reverse of 199, which is refused there.
        R((d, o) => d.HpRate_ < 1f, 181, 380, 444);
        R((d, o) => d.HaveState(StateIDs.Repulsion) && d.HaveState(StateIDs.Evasion), 188);
        R((d, o) => d.HaveState(StateIDs.Lifesteal) && d.HaveState(StateIDs.Focus), 189);
        R((d, o) => d.HaveState(StateIDs.Supple) && d.HaveState(StateIDs.Counter), 190);
        R((d, o) => !d.HaveAnySingleState, 191);
        // Reads both sides. Equal skill points pass; only having fewer than the opponent refuses.
        R((d, o) => O(o, x => d.Sp < x.Sp), 196);
        R((d, o) => Lacks(o, StateIDs.Watched), 197);
        R((d, o) => d.HaveState(StateIDs.Absorb), 198);
        R((d, o) => d.HpRate_ == 1f, 199);
        // Requires being the last one alive in the team, with at most 50 skill points. A creature
        // without a team is refused.
        R((d, o) => d.team is null || d.team.aliveDragonCount != 1 || d.Sp > 50f, 200);
        R((d, o) => d.HaveState(StateIDs.SideEffect), 201);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Blizzard)), 207);
        R((d, o) => !d.HaveState(StateIDs.Confusion), 211, 213);
        R((d, o) => d.HaveState(StateIDs.Confusion), 212, 439);
        R((d, o) => d.HaveState(StateIDs.LifeSediment), 217);
        R((d, o) => O(o, x => x.HaveState(StateIDs.BottomlessWhirlpool)), 223);
        R((d, o) => Lacks(o, StateIDs.KnockedFlying), 225);
        R((d, o) => !d.HaveState(StateIDs.Evasion), 241, 242);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Blind)), 244);
        R((d, o) => !d.HaveAnySingleState && (o is null || !o.HaveAnySingleState), 250);
        R((d, o) => d.Sp > 15f, 253, 260);
        R((d, o) => O(o, x => x.Sp < 80f), 255);
        R((d, o) => O(o, x => x.Sp > 10f || x.HaveState(StateIDs.Confusion)), 256);
        R((d, o) => O(o, x => !x.HaveAnyStatsUp), 269);
        R((d, o) => d.Sp > 20f, 276, 455);
        R((d, o) => d.HaveState(StateIDs.Evasion) && d.HaveState(StateIDs.Focus), 278);
        // Two separate refusals: the user has no lowered stat, or the opponent is both Blind and
        // Bound. Only one of those two states on the opponent does not refuse.
        R((d, o) => !d.HaveAnyStatsDown || O(o, x => x.HaveState(StateIDs.Blind) && x.HaveState(StateIDs.Bound)), 300);
        R((d, o) => d.AgiLevel < 1, 308, 324);
        R((d, o) => !d.HaveAnyNotSystemSingleState, 312, 507);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Burn)), 313);
        R((d, o) => d.directDamageLog == 0, 316);
        R((d, o) => d.Type == 0, 318);
        R((d, o) => d.HaveState(StateIDs.FireworkPowder), 319);
        R((d, o) => d.HaveState(StateIDs.IceSpikes), 320);
        R((d, o) => !d.HaveAnyStatsUp, 328, 501);
        R((d, o) => d.HaveState(StateIDs.WaterCycle), 330);
        R((d, o) => O(o, x => x.Type == 0), 335);
        R((d, o) => d.HaveState(StateIDs.Refraction), 338);
        R((d, o) => d.HpRate_ > 0.5f, 339);
        R((d, o) => d.HaveAnyNotSystemSingleState, 357);
        R((d, o) => d.Sp > 50f, 368);
        R((d, o) => d.HaveState(StateIDs.Excellence), 372);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Overexcited)), 373);
        // Either phase is enough; only lacking both refuses.
        R((d, o) => !d.HaveState(StateIDs.RealPhase) && !d.HaveState(StateIDs.VoidPhase), 383);
        R((d, o) => O(o, x => !x.HaveAnySingleState), 386);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Exhaustion) && x.HaveState(StateIDs.Blind)), 388);
        R((d, o) => O(o, x => x.HaveAnyBadSingleState), 389, 516);
        R((d, o) => d.Sp > 10f, 395);
        R((d, o) => d.HaveState(StateIDs.NeonCloudRing), 403);
        R((d, o) => d.HaveState(StateIDs.RainbowStream), 405);
        R((d, o) => Lacks(o, StateIDs.Burn), 412);
        // Allowed up to 199 HP, while 419 is allowed from 200 up, so exactly one of the pair
        // passes its table test at any health.
        R((d, o) => d.Hp > 199, 415);
        R((d, o) => d.HaveState(StateIDs.Exhaustion) && d.HaveState(StateIDs.Undying), 418);
        R((d, o) => d.Hp <= 199, 419);
        R((d, o) => O(o, x => x.HpRate_ > 0.5f), 420);
        R((d, o) => d.HaveState(StateIDs.Absorb) && d.HaveState(StateIDs.Focus), 432);
        R((d, o) => d.HaveState(StateIDs.FleshReforged) || d.HpRate_ > 0.5f, 438);
        R((d, o) => d.HaveState(StateIDs.HollowAbyss), 448);
        R((d, o) => O(o, x => x.Sp < 95f), 460);
        // Both sides need a non-system single state; without an opponent only the user's own
        // counts.
        R((d, o) => !d.HaveAnyNotSystemSingleState || O(o, x => !x.HaveAnyNotSystemSingleState), 462);
        R((d, o) => !d.HaveState(StateIDs.Sleep), 492);
        R((d, o) => O(o, x => x.HaveState(StateIDs.Paralysis)), 493);
        R((d, o) => O(o, x => !x.HaveAnyBadSingleState), 497);
        // The raised stages of both sides must total at least 6: 4 and 2 pass, 3 and 2 are
        // refused. A missing opponent adds 0.
        R((d, o) => d.StatsUpTotal + (o?.StatsUpTotal ?? 0) <= 5, 502);
        // Refused while the whole team is alive, so at least one must have fallen. Without a team
        // it is allowed, unlike 200.
        R((d, o) => d.team is { } team && team.aliveDragonCount == team.dragonCount, 518);
        R((d, o) => d.HaveState(StateIDs.Metamorphosis) && d.HaveState(StateIDs.Absorb), 525);
        R((d, o) => !d.HaveState(StateIDs.Bound), 527);
        R((d, o) => d.Cp > 2500, GaugeFreeSkill);
        R((d, o) => d.HaveState(StateIDs.Regeneration), 537);
        return t;
    }

    /// <summary>
    /// A full gauge of 10000 is required, both creatures must be alive, and Bound holds the current
    /// one in place.
    /// </summary>
    public static bool CanSwap(Wyrmling current, Wyrmling target) =>
        current != target && current.Cp >= 10000 && current.Hp > 0 && target.Hp > 0 && !current.HaveState(StateIDs.Bound);

    /// <summary>
    /// Leaves out the gauge and the target; only being alive and not Bound count.
    /// </summary>
    public static bool CanSwapSpecial(Wyrmling current) => current.Hp > 0 && !current.HaveState(StateIDs.Bound);

    /// <summary>
    /// The index is 1-based into the inactive creatures: with two of them, 1 and 2 are valid, while
    /// 0 and 3 are refused.
    /// </summary>
    public bool CanSwapAI(int index, bool considerCommonCondition, bool isPlayerAutoControl)
    {
        if (!IsNormal || index < 1) return false;
        var team = isPlayerAutoControl ? Player.Team : EnemyInformation.Enemy.Team;
        var bench = team.NotActiveDragons;
        if (index > bench.Count || team.ActiveOrNone is not { } current) return false;
        var target = bench[index - 1];
        if (target == current || target.Hp <= 0 || current.Hp <= 0 || current.HaveState(StateIDs.Bound)) return false;
        // Without the common conditions the swap is allowed at this point; with them the creature
        // must be free of stun and have 10000 gauge.
        return !considerCommonCondition || !IsStunned(current) && current.Cp >= 10000;
    }

    public bool CanUseTrinket(Wyrmling dragon, ItemTrinket? trinket)
    {
        // Besides the trinket being active and unused, the battle must have run over 0.05 and the
        // time since a swap must exceed 0.02.
        if (trinket is null || !IsNormal || realTime <= 0.05f || afterSwapTime <= 0.02f || trinket.passive || trinket.used) return false;
        // Three trinkets carry their own condition and the rest pass. For 32, one single state on
        // either side is enough.
        return trinket.ID switch
        {
            56 => dragon.Cp >= 17500,
            32 => dragon.SingleStateCount + (dragon.Opponent?.SingleStateCount ?? 0) >= 1,
            5 => dragon.Cp <= 5000,
            _ => true,
        };
    }

    /// <summary>
    /// True when the step from numA to numB reaches or passes the border from either side. Landing
    /// on it counts, starting on it does not: with border 100, 90 to 100 and 110 to 100 are true,
    /// 100 to 110 is false.
    /// </summary>
    public static bool JudgeNaturallySurpass(int numA, int numB, int borderLine) =>
        numA < borderLine && borderLine <= numB || numB <= borderLine && borderLine < numA;
}
