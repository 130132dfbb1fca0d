/*
 * Puts the rule-driven enemy AIs through single decisions and checks the skill or swap they plan
 * and when they will look again. Each planning test makes an AiRig, writes the creature's ID,
 * gauge, points, stages or states, and attaches the AI under test. The decision then reads those
 * values, which partly live in the static Enemy.Team and Player.Team, so they have to be in place
 * before it is asked for. Starts and some swaps are drawn at random, so such tests repeat the
 * decision and check each start or the number of swaps.
 */
using ItemSystem;
using EnemyTeamGenerator;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.EnemyAi;

public class RuleSetTests
{
    /// <summary>
    /// Clears both plans before deciding, so an index read afterwards comes from this decision and
    /// not from an earlier round. With the default time of 1 s, a judgePoint of 1.5 means the AI
    /// waits half a second before it looks again.
    /// </summary>
    private static void Replan(PlanningAI ai, float now = 1f)
    {
        ai.aiTime = now;
        ai.skillPlanIndex = PlanningAI.NoPlan;
        ai.swapPlanIndex = -1;
        ai.DecideNewPlan();
    }

    /// <summary>How many of <paramref name="decisions"/> fresh decisions plan a swap, each to <paramref name="position"/>.</summary>
    private static int Swaps(PlanningAI ai, int decisions, int position)
    {
        int planned = 0;
        for (int i = 0; i < decisions; i++)
        {
            Replan(ai);
            if (ai.swapPlanIndex == -1) continue;
            // Checked on each planned swap, so one to the wrong position fails at once instead of
            // being counted.
            Assert.Equal(position, ai.swapPlanIndex);
            planned++;
        }
        return planned;
    }

    /// <summary>
    /// Slots 0 and 1 are filled in each row; slot2 and slot3 vary. An expected value of -1 is no
    /// slot index: it tells the test to compare with the start plan that was drawn. In the third
    /// row the points ask for slot 3, but that slot is empty, so the plan is 1.
    /// </summary>
    [Theory]
    // The gauge rule asks for 2, the skill-point rule after it for 3: the last one whose slot could be cast wins.
    [InlineData(true, true, 16000, 25, 2)]
    [InlineData(true, true, 16000, 10, 3)]
    [InlineData(true, false, 16000, 10, 1)]
    [InlineData(true, true, 14999, 25, 0)]
    // Slot 2 empty: the rule leaves the random start in place.
    [InlineData(false, true, 16000, 25, -1)]
    public void The_last_applicable_rule_whose_slot_is_usable_wins(bool slot2, bool slot3, int cp, int sp, int expected)
    {
        using var rig = new AiRig(6);
        rig.Me.ID = SpeciesIDs.Drape;
        rig.Me.skillsNow = AiRig.Slots(true, true, slot2, slot3);
        rig.Me.Cp = cp;
        Enemy.Team.Sp = sp;
        var ai = rig.Attach<DrapeEmberthAlkaidAI>();
        for (int i = 0; i < 20; i++)
        {
            Replan(ai);
            // The start is drawn anew in each decision, so it can only be read from Facts after
            // Replan.
            int plan = expected >= 0 ? expected : ai.Facts.StartPlan;
            Assert.Equal(plan, ai.skillPlanIndex);
            // From a time of 1 s, a usable plan waits 0.5 s and an unusable one only 0.1 s.
            Assert.Equal(ai.Facts.PlanUsable ? 1.5f : 1.1f, ai.judgePoint, 4);
        }
    }

    [Fact]
    public void Prior_re_plans_add_to_the_previous_point_not_to_now()
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Dimcoal;
        Enemy.Team.Sp = 40;
        var ai = rig.Attach<DimcoalDazzlecorseBlackpearlAI>(running: true);
        rig.FixedSteps(1);
        Assert.Equal(5.1f, ai.judgePoint, 4);
        // A cast at 2 s; its start never draws slot 3, so the next plan is no repeat.
        rig.FixedSteps(99);
        ai.lastSkillIndex = 3;
        // With no plan held, the next step decides again although the point of 5.1 s is still
        // ahead.
        ai.skillPlanIndex = PlanningAI.NoPlan;
        rig.FixedSteps(1);
        // 5.1 + 5 gives 10.1; counted from the current time of about 2 s it would be near 7.
        Assert.Equal(10.1f, ai.judgePoint, 4);
    }

    /// <summary>
    /// The two gauges lie on either side of the threshold: at 12499 the wait is 0.025 s, at 12500
    /// it is 0.2 s, both added to the decision time of 1 s.
    /// </summary>
    [Theory]
    [InlineData(12499, 1.025f)]
    [InlineData(12500, 1.2f)]
    public void Autumleaf_looks_again_after_a_fortieth_of_a_second_until_the_opponent_nears_a_second_gauge(int hisCp, float due)
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Autumleaf;
        rig.Him.Cp = hisCp;
        var ai = rig.Attach<FirespineAutumleafAI>();
        Replan(ai);
        Assert.Equal(due, ai.judgePoint, 4);
    }

    [Theory]
    [InlineData(0, BattleManagerModel.Normal, 1)]
    [InlineData(50, BattleManagerModel.Normal, 3)]
    // Outside the normal situation nothing is usable: the start stands and takes the penalty.
    [InlineData(0, BattleManagerModel.Sequencing, 3)]
    public void A_rule_on_no_hp_left_applies_only_while_the_battle_is_still_normal(int hp, int situation, int expected)
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Witchgon;
        AiRig.Give(rig.Me, StateIDs.Evasion);
        Enemy.Team.Sp = 30;
        rig.Me.hp = hp;
        var ai = rig.Attach<WitchgonJudgemalStarbarrieAI>();
        rig.Model.battleSituation = situation;
        Replan(ai);
        Assert.Equal(expected, ai.skillPlanIndex);
        // The second and third rows both end on slot 3, so the index alone cannot tell them apart.
        // The wait does: 0.5 s for a usable plan, 0.25 s for the start that stands while a
        // sequence runs.
        Assert.Equal(situation == BattleManagerModel.Normal ? 1.5f : 1.25f, ai.judgePoint, 4);
    }

    /// <summary>
    /// The shares are 2/10 = 0.2, which plans slot 3, and 6/10 = 0.6, which plans slot 2. A full
    /// time of 0 cannot be divided by, and its ratio of 1 falls on the same side as 0.6.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, 3)]
    [InlineData(6f, 10f, 2)]
    // No full time: the ratio counts as 1.
    [InlineData(2f, 0f, 2)]
    public void A_rule_on_the_share_of_a_state_left_reads_the_borne_state(float left, float full, int expected)
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Pyrusflos;
        AiRig.Give(rig.Me, StateIDs.Evasion, left, full);
        var ai = rig.Attach<PyrusflosAurumpythonAI>();
        Replan(ai);
        Assert.Equal(expected, ai.skillPlanIndex);
    }

    [Fact]
    public void A_creature_without_a_row_makes_no_plan()
    {
        using var rig = new AiRig();
        // Alkaid has rows in battles 312 and 313 only; the remade legend only while it bears a mood state.
        foreach (var (id, ai) in new (int, PlanningAI)[] { (SpeciesIDs.Alkaid, rig.Attach<DrapeEmberthAlkaidAI>()), (SpeciesMarks.RemakerMark, rig.Attach<AndesAI>()) })
        {
            rig.Me.ID = id;
            // A point of 2 s that already lies behind the time of 3 s, and a plan of 1, are marks
            // that a decision would overwrite; both must come through unchanged.
            ai.aiTime = 3f;
            ai.judgePoint = 2f;
            ai.skillPlanIndex = 1;
            ai.DecideNewPlan();
            Assert.Equal((1, 2f), (ai.skillPlanIndex, ai.judgePoint));
        }
    }

    [Fact]
    public void A_start_plan_of_1_turns_into_2_only_at_a_gauge_of_17500()
    {
        using var rig = new AiRig(9);
        rig.Me.ID = SpeciesIDs.Silverbell;
        foreach (var ai in new RuleSetAI[] { rig.Attach<VSAvalonAI>(), rig.Attach<VSSalonAI>() })
            foreach (int cp in new[] { 17499, 17500 })
            {
                rig.Me.Cp = cp;
                var starts = new HashSet<int>();
                for (int i = 0; i < 40; i++)
                {
                    Replan(ai);
                    int start = ai.Facts.StartPlan;
                    starts.Add(start);
                    Assert.Equal(cp == 17500 && start == 1 ? 2 : start, ai.skillPlanIndex);
                }
                // Guards against an empty proof: unless a start of 1 was drawn at least once in
                // the 40 decisions, the changeover from 1 to 2 was not exercised at this gauge.
                Assert.Contains(1, starts);
            }
    }

    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 5, false)]
    public void Tungsteel_short_of_points_hands_over_to_Alkaid_only_on_a_lucky_draw(bool therapy, int ups, bool swaps)
    {
        using var rig = new AiRig(8);
        rig.Me.ID = SpeciesIDs.Tungsteel;
        rig.Bench(SpeciesIDs.Alkaid);
        if (therapy) AiRig.Give(rig.Me, StateIDs.EnergyTherapy);
        // Spreads the stages over attack and defence with at most 3 on attack: 4 becomes 3 and 1,
        // 5 becomes 3 and 2. The rows thus differ only in the defence stage.
        rig.Me.statsLevels[Dragon.AtkIndex] = Math.Min(ups, 3);
        rig.Me.statsLevels[Dragon.DefIndex] = ups - Math.Min(ups, 3);
        Enemy.Team.Sp = 20;
        var ai = rig.Attach<VSZhengAI>();
        int planned = Swaps(ai, 450, 1);
        // One draw in nine.
        if (swaps) Assert.InRange(planned, 25, 80);
        else Assert.Equal(0, planned);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Jadewing_swaps_out_one_time_in_three_and_only_without_a_raised_stage(int ups, bool swaps)
    {
        using var rig = new AiRig(10);
        rig.Me.ID = SpeciesIDs.Jadewing;
        // The fallen creature still takes bench position 1, so the swap to Carpy has to name
        // position 2.
        rig.Bench(SpeciesIDs.Neony, alive: false);
        rig.Bench(SpeciesIDs.Carpy);
        rig.Me.statsLevels[Dragon.AgiIndex] = ups;
        var ai = rig.Attach<VSSalonAI>();
        int planned = Swaps(ai, 300, 2);
        // About 100 of 300 decisions are expected to swap.
        if (swaps) Assert.InRange(planned, 70, 130);
        else Assert.Equal(0, planned);
    }

    [Theory]
    [InlineData(38, 20, true)]
    [InlineData(20, 20, true)]
    [InlineData(34, 40, true)]
    [InlineData(34, 60, false)]
    public void Some_salon_creatures_hand_over_to_Jadewing_one_time_in_fifteen(int id, int hisSp, bool swaps)
    {
        using var rig = new AiRig(11);
        rig.Me.ID = id;
        // Neony is alive at position 1 yet must not be chosen; Swaps insists on position 2, where
        // Jadewing stands.
        rig.Bench(SpeciesIDs.Neony);
        rig.Bench(SpeciesIDs.Jadewing);
        Player.Team.Sp = hisSp;
        var ai = rig.Attach<VSSalonAI>();
        int planned = Swaps(ai, 600, 2);
        // One in fifteen of 600 decisions is about 40. For creature 34 the opponent's points
        // decide whether a draw happens: 40 allows it, 60 rules it out.
        if (swaps) Assert.InRange(planned, 20, 65);
        else Assert.Equal(0, planned);
    }

    /// <summary>
    /// Only a strictly higher Pat value leads to Mountfall; the tie at 150 goes to Gorgea.
    /// </summary>
    [Theory]
    [InlineData(100, 200, SpeciesIDs.Mountfall)]
    [InlineData(200, 100, SpeciesIDs.Gorgea)]
    [InlineData(150, 150, SpeciesIDs.Gorgea)]
    public void Swiftlight_picks_its_partner_by_the_opponents_stronger_attack(int hisPat, int hisAtk, int target)
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Swiftlight;
        rig.Bench(SpeciesIDs.Mountfall);
        rig.Bench(SpeciesIDs.Gorgea);
        Player.Team.Sp = 60;
        rig.Him.statsBattle[Dragon.PatIndex] = hisPat;
        rig.Him.statsBattle[Dragon.AtkIndex] = hisAtk;
        var ai = rig.Attach<VSSalonAI>();
        Replan(ai);
        // Swap positions count from 1 while the list counts from 0. No draw is involved, so a
        // single decision must have planned the swap for this lookup to work.
        Assert.Equal(target, Enemy.Team.NotActiveDragons[ai.swapPlanIndex - 1].ID);
    }

    [Theory]
    [InlineData(SpeciesIDs.Scarlett, true, false)]
    [InlineData(SpeciesIDs.Scarlett, false, true)]
    // No row: no plan, so no slot to test; it counts as unusable and the draw is made.
    [InlineData(99, true, true)]
    public void The_salons_last_swap_is_drawn_only_when_the_plan_is_not_usable(int id, bool slots, bool swaps)
    {
        using var rig = new AiRig(12);
        rig.Me.ID = id;
        rig.Me.skillsNow = AiRig.Slots(slots, slots, slots, slots);
        rig.Bench(SpeciesIDs.Neony);
        var ai = rig.Attach<VSSalonAI>();
        int planned = 0;
        for (int i = 0; i < 600; i++)
        {
            ai.aiTime = 1f;
            ai.swapPlanIndex = -1;
            // Creature 99 has no row to overwrite this value, so the swap check meets NoPlan and
            // Idle in turn and must treat both as unusable. Replan would write NoPlan in each
            // round, which is why the loop sets the fields itself.
            ai.skillPlanIndex = i % 2 == 0 ? PlanningAI.NoPlan : PlanningAI.Idle;
            ai.DecideNewPlan();
            if (ai.swapPlanIndex == 1) planned++;
        }
        if (swaps) Assert.InRange(planned, 20, 65);
        else Assert.Equal(0, planned);
    }
}

/// <summary>
/// Asks RowFor directly which row matches the creature, without making a plan, so a wrong match
/// shows up apart from the rules inside the row.
/// </summary>
public class MarkedCreatureRowTests
{
    [Theory]
    // The remade legend: its mood decides the row (after the legend's own, row 0), and with both moods the first holds.
    [InlineData(true, false, 1)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, -1)]
    public void The_remade_legends_row_follows_its_mood(bool mercy, bool grief, int row)
    {
        using var rig = new AiRig();
        rig.Me.ID = EnemyTeamGenerator.SpeciesMarks.RemakerMark;
        if (mercy) AiRig.Give(rig.Me, StateIDs.Mercy);
        if (grief) AiRig.Give(rig.Me, StateIDs.GriefAndFury);
        var ai = rig.Attach<AndesAI>();
        var found = ai.RowFor(ai.Facts);
        // Turns the found row into its place in Rows, with -1 for no match, so that the rows'
        // order is checked as well.
        Assert.Equal(row, found is null ? -1 : ai.Rows.ToList().IndexOf(found));
    }

    [Fact]
    public void The_planet_sized_creature_carries_the_id_whose_row_drives_it()
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Jupiter;
        var ai = rig.Attach<DuelbonfireJupiterMoonledAI>();
        Assert.Equal(SpeciesIDs.Jupiter, ai.RowFor(ai.Facts)!.Creature);
    }
}
