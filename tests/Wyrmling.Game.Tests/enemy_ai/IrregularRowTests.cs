/*
 * Checks the planning rules of single enemy AI classes that depart from the common pattern. A test
 * builds an AiRig, gives the active enemy creature a species, gauge, health, stages or states,
 * attaches one AI and calls Replan, which forces a fresh decision at a fixed time. The result is
 * read from two or three fields: the planned skill slot, the planned swap, and judgePoint, the
 * time at which the plan is due to be remade. Where a plan is drawn at random, the decision is
 * repeated and the set or number of outcomes is checked.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.EnemyAi;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>The rows whose shape differs from the plain re-plan, start, rules and penalty.</summary>
public class IrregularRowTests
{
    /// <summary>
    /// Clears both plans before deciding, so nothing is left over from the last round. With the
    /// clock at 1, judgePoint minus 1 is the life of the new plan in seconds.
    /// </summary>
    private static void Replan(PlanningAI ai, float now = 1f)
    {
        ai.aiTime = now;
        ai.skillPlanIndex = PlanningAI.NoPlan;
        ai.swapPlanIndex = -1;
        ai.DecideNewPlan();
    }

    /// <summary>
    /// A plan of 3 lives 2 seconds with the attack stage at 0 and 1 second with it at 2; other
    /// plans keep their full 5 seconds, which gives 6.
    /// </summary>
    [Fact]
    public void Duelbonfire_drops_a_plan_of_3_sooner_while_its_attack_is_not_raised_and_only_then_tests_a_repeat()
    {
        using var rig = new AiRig(21);
        rig.Me.ID = SpeciesIDs.Duelbonfire;
        var ai = rig.Attach<DuelbonfireJupiterMoonledAI>();
        foreach (int atk in new[] { 0, 2 })
        {
            rig.Me.statsLevels[Dragon.AtkIndex] = atk;
            var seen = new HashSet<int>();
            for (int i = 0; i < 60; i++)
            {
                // Set before each round, so that a plan of 3 is a repeat of the last cast every
                // time.
                ai.lastSkillIndex = 3;
                Replan(ai);
                seen.Add(ai.skillPlanIndex);
                float expected = ai.skillPlanIndex == 3 ? (atk < 2 ? 3f : 2f) : 6f;
                Assert.Equal(expected, ai.judgePoint, 4);
            }
            // Plans are drawn, so this makes sure that the special case came up at each attack
            // stage.
            Assert.Contains(3, seen);
        }
    }

    /// <summary>
    /// With 40 points the plan is slot 2 and lives 0.1 seconds; with 60 it lives only 0.025.
    /// </summary>
    [Theory]
    [InlineData(60, 1.025f)]
    [InlineData(40, 1.1f)]
    public void Aurumpython_keeps_its_plan_a_tenth_of_a_second_only_while_short_of_points(int sp, float due)
    {
        using var rig = new AiRig(22);
        rig.Me.ID = SpeciesIDs.Aurumpython;
        Enemy.Team.Sp = sp;
        var ai = rig.Attach<PyrusflosAurumpythonAI>();
        for (int i = 0; i < 10; i++)
        {
            Replan(ai);
            Assert.Equal(due, ai.judgePoint, 4);
            // Without a paralysed opponent the plan is a coin flip between 0 and 1, unless points are short.
            if (sp > 50) Assert.InRange(ai.skillPlanIndex, 0, 1);
            else Assert.Equal(2, ai.skillPlanIndex);
        }
    }

    [Theory]
    [InlineData(0, PlanningAI.Idle)]
    [InlineData(16000, 0)]
    [InlineData(18000, 3)]
    public void Seabutterfly_stays_idle_until_a_rule_gives_it_a_skill_and_idleness_takes_no_penalty(int cp, int expected)
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Seabutterfly;
        rig.Me.Cp = cp;
        Enemy.Team.Sp = 50;
        var ai = rig.Attach<SeabutterflyAI>();
        Replan(ai);
        // The same due time in all three rows shows that idling gets the same half second as a
        // plan with a skill.
        Assert.Equal((expected, 1.5f), (ai.skillPlanIndex, ai.judgePoint));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 2)]
    public void Naga_short_of_points_tests_its_full_health_only_under_that_condition(float hpRate, int expected)
    {
        using var rig = new AiRig();
        rig.Me.ID = SpeciesIDs.Naga;
        Enemy.Team.Sp = 20;
        rig.Me.hp = (int)(rig.Me.Mhp_ * hpRate);
        var ai = rig.Attach<CarpyNagaMurkdevilHHAI>();
        Replan(ai);
        Assert.Equal(expected, ai.skillPlanIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Flortween_remakes_its_plan_sooner_whenever_the_three_flowers_bloom_on_a_worn_field(bool slot2)
    {
        using var rig = new AiRig(23);
        rig.Me.ID = SpeciesIDs.Flortween;
        rig.Me.hp = rig.Me.Mhp_ * 2 / 5;
        foreach (int flower in new[] { StateIDs.ParasiteFlower, StateIDs.CedarFlower, StateIDs.NightBloom }) AiRig.Give(rig.Him, flower);
        rig.Me.skillsNow = AiRig.Slots(true, true, slot2, true);
        var ai = rig.Attach<FlortweenEternileAI>();
        Replan(ai);
        // Slot 2 when it can be cast, else the start of 0 or 1; either way 2.5 s come off.
        if (slot2) Assert.Equal(2, ai.skillPlanIndex);
        else Assert.InRange(ai.skillPlanIndex, 0, 1);
        // From the full due time of 6, that is 1 + 5, taking off 2.5 leaves 3.5 in both cases.
        Assert.Equal(3.5f, ai.judgePoint, 4);
    }

    [Fact]
    public void Machinia_of_the_salon_under_thunder_draws_a_slot_of_2_or_3_or_hands_over_to_Hatchhue()
    {
        using var rig = new AiRig(24);
        rig.Me.ID = SpeciesIDs.Machinia;
        AiRig.Give(rig.Me, StateIDs.ThunderFlash);
        Enemy.Team.Sp = 60;
        rig.Bench(SpeciesIDs.Hatchhue);
        var ai = rig.Attach<VSSalonAI>();
        int swaps = 0;
        var plans = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            Replan(ai);
            if (ai.swapPlanIndex == 1) swaps++;
            else plans.Add(ai.skillPlanIndex);
        }
        // One draw in three hands over; otherwise 2 or 3 is planned.
        Assert.InRange(swaps, 70, 130);
        Assert.Equal(new[] { 2, 3 }, plans.Order());
    }
}
