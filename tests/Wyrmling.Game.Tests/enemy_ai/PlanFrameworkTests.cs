/*
 * Checks the planning machinery shared by the enemy AIs, mostly through DefaultAI: how long a plan
 * lives, when a swap is planned, when the clock runs, and how a plan turns into a cast. Some tests
 * attach the AI without running it and drive it by hand, through Replan or direct calls, with the
 * clock set to a known value. Others attach it with running set to true and advance the battle in
 * fixed steps, so that the AI's own update makes and tries the plans. In both kinds the outcome is
 * read from the AI's plan fields and from the battle model.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Battle;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.EnemyAi;

public class PlanFrameworkTests
{
    /// <summary>
    /// Both plans are emptied first, so what is read afterwards comes from this decision alone;
    /// judgePoint is then the given time plus the plan's life.
    /// </summary>
    private static void Replan(PlanningAI ai, float now)
    {
        ai.aiTime = now;
        ai.skillPlanIndex = PlanningAI.NoPlan;
        ai.swapPlanIndex = -1;
        ai.DecideNewPlan();
    }

    /// <summary>
    /// Slot 0 is the one good plan and lives 5 seconds, due at 6. The other three are still chosen
    /// but come due at 1.25, so the draw does not leave out bad slots; it only drops them sooner.
    /// </summary>
    [Fact]
    public void A_default_plan_that_is_empty_unusable_or_a_repeat_is_remade_after_a_quarter_second()
    {
        using var rig = new AiRig(3);
        // Slot 1 is refused above 2500 gauge, even after waiting; slot 3 is empty; slot 2 was cast last.
        rig.Me.skillsNow = new[] { BattleScope.Record<ItemSkill>(ItemType.Skill, 1), BattleScope.Record<ItemSkill>(ItemType.Skill, 529), BattleScope.Record<ItemSkill>(ItemType.Skill, 2), null };
        rig.Me.Cp = 5000;
        var ai = rig.Attach<DefaultAI>();
        ai.lastSkillIndex = 2;
        var seen = new HashSet<int>();
        for (int i = 0; i < 80; i++)
        {
            Replan(ai, 1f);
            seen.Add(ai.skillPlanIndex);
            Assert.Equal(ai.skillPlanIndex == 0 ? 6f : 1.25f, ai.judgePoint, 4);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 5, false)]
    [InlineData(false, 0, false)]
    public void The_one_in_ten_swap_needs_a_living_benched_creature_and_at_most_four_ups(bool benchAlive, int ups, bool swaps)
    {
        using var rig = new AiRig(5);
        // The fainted creature takes team index 1, so the first living one is at 2, and in the
        // last row there is none.
        rig.Bench(77, alive: false);
        rig.Bench(78, alive: benchAlive);
        // Splits the rises over two stats, 5 becoming 3 and 2, so the limit is tested on their sum
        // and not on a single stage.
        rig.Me.statsLevels[Dragon.AtkIndex] = Math.Min(ups, 3);
        rig.Me.statsLevels[Dragon.DefIndex] = ups - Math.Min(ups, 3);
        var ai = rig.Attach<DefaultAI>();
        int planned = 0;
        for (int i = 0; i < 400; i++)
        {
            Replan(ai, 1f);
            if (ai.swapPlanIndex != -1)
            {
                Assert.Equal(2, ai.swapPlanIndex); // the first living one
                planned++;
            }
        }
        // At one in ten, 400 rounds give about 40 swaps.
        if (swaps) Assert.InRange(planned, 20, 70);
        else Assert.Equal(0, planned);
    }

    [Theory]
    [InlineData(BattleManagerModel.Paused)]
    [InlineData(BattleManagerModel.Frozen)]
    [InlineData(BattleManagerModel.Sequencing)]
    public void The_clock_counts_only_normal_battle_time(int situation)
    {
        using var rig = new AiRig();
        // With no usable slot the AI cannot cast, which would change the battle situation while
        // the clock is being measured.
        rig.Me.skillsNow = AiRig.Slots(false, false, false, false);
        var ai = rig.Attach<DefaultAI>(running: true);
        rig.Host.Step(30);
        float before = ai.aiTime;
        Assert.True(before > 0.4f);
        rig.Model.battleSituation = situation;
        rig.Host.Step(60);
        // Exact equality: 60 steps, a full second of normal time, must add nothing at all.
        Assert.Equal(before, ai.aiTime);
        rig.Model.battleSituation = BattleManagerModel.Normal;
        rig.Host.Step(60);
        Assert.InRange(ai.aiTime - before, 0.98f, 1.02f);
    }

    /// <summary>
    /// With an empty gauge the first step only makes the plan. Once the gauge is filled, the very
    /// next step casts that same slot, so a waiting plan is tried again without being remade. The
    /// cast then records the slot, counts one skill and clears the plan.
    /// </summary>
    [Fact]
    public void A_plan_is_retried_every_normal_step_and_the_first_plan_comes_at_the_first_normal_step()
    {
        using var rig = new AiRig(2);
        rig.Me.Cp = 0;
        var ai = rig.Attach<DefaultAI>(running: true);
        rig.FixedSteps(1);
        Assert.NotEqual(PlanningAI.NoPlan, ai.skillPlanIndex);
        int plan = ai.skillPlanIndex;
        Assert.True(rig.Model.IsNormal, "no gauge yet, so nothing is cast");
        rig.Me.Cp = 15000;
        rig.FixedSteps(1);
        Assert.True(rig.Model.IsSequencing);
        Assert.Equal(plan, ai.lastSkillIndex);
        Assert.Equal(1, ai.skillTimeCount);
        Assert.Equal(PlanningAI.NoPlan, ai.skillPlanIndex);
        Assert.Equal(rig.Me.SkillsNow[plan]!.ID, rig.Model.Sequence!.skill!.ID);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.52f, true)]
    public void The_tutorial_enemy_does_nothing_while_the_player_has_half_of_its_hp_or_less(float rate, bool casts)
    {
        // The AI is attached without running, so the clock stays at 2 and the one attempt is the
        // direct call below.
        using var rig = new AiRig(4);
        rig.Me.Cp = 15000;
        rig.Him.hp = (int)MathF.Round(rig.Him.Mhp_ * rate);
        var ai = rig.Attach<TeachingAI>();
        ai.aiTime = 2f;
        ai.skillPlanIndex = 1;
        ai.skillTimeCount = 7;
        ai.TryUseSkill(1);
        Assert.Equal(casts, rig.Model.IsSequencing);
        if (!casts)
        {
            Assert.Equal(1, ai.skillPlanIndex);
            return;
        }
        Assert.Equal(1, ai.lastSkillIndex);
        // Here a cast leaves the skill count as it was, unlike the DefaultAI cast above, which
        // raises it.
        Assert.Equal(7, ai.skillTimeCount);
        // Planned again at once: outside the normal situation no slot is usable, so the plan lives 0.25 s.
        Assert.InRange(ai.skillPlanIndex, 0, 3);
        Assert.Equal(2.25f, ai.judgePoint, 4);
    }

    /// <summary>
    /// The bench fills team indexes 1 to 3 in order, so of the two creatures with ID 7 the one at 3
    /// is planned.
    /// </summary>
    [Fact]
    public void A_swap_by_creature_id_plans_the_later_of_two_and_refuses_a_fainted_or_missing_one()
    {
        using var rig = new AiRig();
        rig.Bench(7);
        rig.Bench(5, alive: false);
        rig.Bench(7);
        var ai = rig.Attach<DefaultAI>();
        ai.NextSwapIsByDragonID(7);
        Assert.Equal(3, ai.swapPlanIndex);
        ai.NextSwapIsByDragonID(5);
        Assert.Equal(-1, ai.swapPlanIndex);
        // Sets a valid plan again, so that the -1 after the unknown ID shows a plan being cleared
        // and not one left empty from before.
        ai.NextSwapIsByDragonID(7);
        ai.NextSwapIsByDragonID(42);
        Assert.Equal(-1, ai.swapPlanIndex);
    }

    [Fact]
    public void A_swap_plan_goes_before_the_skill_plan_and_resets_the_skill_count()
    {
        using var rig = new AiRig();
        var benched = rig.Bench(7);
        rig.Me.Cp = 15000;
        var ai = rig.Attach<DefaultAI>(running: true);
        // Puts the next decision far off, so the step acts on the plans set by hand here and does
        // not replace them.
        ai.judgePoint = 100f;
        ai.skillPlanIndex = 0;
        ai.swapPlanIndex = 1;
        ai.lastSkillIndex = 2;
        ai.skillTimeCount = 3;
        rig.FixedSteps(1);
        Assert.True(rig.Model.IsSequencing);
        // A sequence without a skill is the swap; the planned slot 0 was not cast, and its plan is
        // dropped together with the swap plan.
        Assert.Null(rig.Model.Sequence!.skill);
        Assert.Equal((-1, -1, -1, 0), (ai.lastSkillIndex, ai.skillPlanIndex, ai.swapPlanIndex, ai.skillTimeCount));
        // The step only starts the swap; the benched creature becomes active some frames later,
        // while the sequence plays.
        Assert.True(rig.Host.RunUntil(() => Enemy.Team.ActiveDragon == benched, 600));
    }
}
