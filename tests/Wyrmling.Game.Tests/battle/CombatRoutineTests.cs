/*
 * Checks the arithmetic and side effects of a skill sequence: direct hits, effect damage, and the
 * primitives for gauge, skill points, states, stages, types and heals. The constructor sets up one
 * player creature and three enemies with fixed stats, and Rig builds a sequence for a skill that
 * the player creature uses. Damage routines go through Run and single calls through Do, whose
 * settle time lets delayed results land before the checks. Outcomes are read from the creatures,
 * the sequence and the static Player and Enemy, so the world has to exist before the teams and is
 * disposed after the test.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>Direct hits, effect damage and the effect primitives, run on a sequence object headless.</summary>
public sealed class CombatRoutineTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world is in place when the teams
    /// are made. xUnit creates a new instance for each test case, which gives each one its own
    /// world with the same seed.
    /// </summary>
    private readonly CombatWorld world = new(seed: 3);
    private readonly Wyrmling user, target;

    public CombatRoutineTests()
    {
        user = CombatWorld.PlayerTeam(1)[0];
        CombatWorld.EnemyTeam(3);
        target = Enemy.team.Dragons[0];
        // The expected figures below rest on these stats: with them a power 100 hit has a base of
        // 70. Changing a number here shifts the damage and knockback tables.
        CombatWorld.SetStats(user, 5000, 200, 100, 200, 100, 100, hp: 5000);
        foreach (var d in Enemy.team.Dragons) CombatWorld.SetStats(d, 5000, 100, 100, 100, 100, 100, hp: 5000);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Tests override just the skill properties they are about. With the defaults a hit may or may
    /// not be critical; the tests that need a critical one pass skill 532.
    /// </summary>
    private SequenceRig Rig(int skillID = 101, int category = 1, int power = 100, int type = 0) =>
        new(world, user, CombatWorld.Skill(skillID, category, power, type));

    // Direct damage -----------------------------------------------------------------------------------------------

    [Fact]
    public void A_level_50_hit_of_power_100_lands_70_or_105_when_critical()
    {
        var rig = Rig();
        rig.Run(rig.Sequence.DealDirectDamage_());
        // Whether this hit is critical is not fixed by the test, so the flag picks the figure: 70,
        // or 70 × 1.5 = 105.
        int expected = rig.Sequence.isCritial ? 105 : 70;
        Assert.Equal(5000 - expected, target.Hp);
        Assert.Equal(expected, rig.Sequence.directDamage);
        Assert.Equal(expected, user.directDamageLog);
        Assert.Equal(1, Player.dealDirectDamageTimes);
        Assert.Contains("实体技能", Player.SequenceHistory);
        Assert.Contains("低直接伤害一", Player.SequenceHistory);
    }

    /// <summary>
    /// Type 1 against type 2 is effective, which doubles the critical factor of 1.5: 70 × 3 = 210.
    /// </summary>
    [Fact]
    public void A_critical_effective_hit_deals_three_times_the_base_truncated_once()
    {
        target.type = 2;
        var rig = Rig(skillID: 532, type: 1);
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.True(rig.Sequence.isCritial && rig.Sequence.isEffective && rig.Sequence.haveEffectiveRate);
        Assert.Equal(5000 - 210, target.Hp);
        Assert.Contains("暴击", Player.SequenceHistory);
        Assert.Equal(1, Player.criticalTimes);
    }

    /// <summary>
    /// The plain critical hit is 70 × 1.5 = 105 and the trinket lifts it to 131. In the last row
    /// the target has both the talent and 混乱, and half of 105, 52.5, is truncated to 52.
    /// </summary>
    [Theory]
    [InlineData("", "", 105)]
    [InlineData("龙指甲", "", 131)]
    [InlineData("", "追根究底", 52)]
    public void A_critical_hit_multiplies_by_one_and_a_half_or_more_with_the_claw(string trinket, string opponentTalent, int dealt)
    {
        if (trinket.Length > 0) user.trinket = CombatWorld.TrinketCopy(trinket);
        if (opponentTalent.Length > 0)
        {
            CombatWorld.GiveTalent(target, opponentTalent);
            target.AddState("混乱", 30f);
            // The stats are set again after the talent and the state, so this row starts from the
            // same figures as the others.
            CombatWorld.SetStats(target, 5000, 100, 100, 100, 100, 100, hp: 5000);
        }
        var rig = Rig(skillID: 532);
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(5000 - dealt, target.Hp);
    }

    /// <summary>
    /// An unhindered hit would push a gauge of 15000 back to 4125, so the unchanged gauge proves
    /// that the knockback was skipped. The evading state is used up by the hit.
    /// </summary>
    [Fact]
    public void An_evaded_hit_deals_nothing_records_nothing_more_and_does_not_knock_back()
    {
        target.AddState("回避", 10f);
        target.cp = 15000;
        var rig = Rig();
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(5000, target.Hp);
        Assert.False(target.HaveState("回避"));
        Assert.Equal(15000, target.Cp);
        Assert.Equal(0, rig.Sequence.directDamage);
        Assert.DoesNotContain("低直接伤害一", Player.SequenceHistory);
        Assert.Equal(0, Player.dealDirectDamageTimes);
    }

    /// <summary>
    /// Unlike an evaded hit, a shielded one still enters the history as a low hit, though neither
    /// health nor gauge moves.
    /// </summary>
    [Fact]
    public void A_physical_shield_takes_the_hit_records_a_low_hit_and_turns_into_the_other_shield()
    {
        target.AddState("实体盾", 10f);
        target.cp = 15000;
        var rig = Rig();
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(5000, target.Hp);
        Assert.Contains("低直接伤害一", Player.SequenceHistory);
        Assert.Equal(15000, target.Cp);
        Assert.False(target.HaveState("实体盾"));
        Assert.True(target.HaveState("幻体盾"));
    }

    /// <summary>
    /// A gauge of 10000 is left alone, and the loss grows quickly above it: 3843 at 12500 and 10875
    /// at 15000. At 17500 nothing is left and the target gains 击飞.
    /// </summary>
    [Theory]
    [InlineData(10000, 10000, false)]
    [InlineData(12500, 8657, false)]
    [InlineData(15000, 4125, false)]
    [InlineData(17500, 0, true)]
    public void The_hit_knocks_the_gauge_back(int gauge, int after, bool flies)
    {
        target.cp = gauge;
        var rig = Rig();
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(after, target.Cp);
        Assert.Equal(flies, target.HaveState("击飞"));
    }

    /// <summary>
    /// The gauge falls to 4125 exactly as in the table above, where the target does not fly; with
    /// the talent, 4125 lies under the bound of 5000 and it does.
    /// </summary>
    [Fact]
    public void With_the_punishing_talent_the_flying_bound_is_5000()
    {
        CombatWorld.GiveTalent(user, "天罚躯骸");
        target.cp = 15000;
        var rig = Rig();
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(4125, target.Cp);
        Assert.True(target.HaveState("击飞"));
    }

    /// <summary>
    /// Skill 40 brings the damage under one, and the floor turns that into a loss of 1.
    /// </summary>
    [Fact]
    public void Multipliers_below_one_still_deal_one()
    {
        var rig = Rig(skillID: 40);
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(4999, target.Hp);
    }

    // Effect damage ------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 100)]
    [InlineData(28, 135)]
    [InlineData(29, 65)]
    public void Effect_damage_with_supports_28_and_29(int support, int dealt)
    {
        // Support 0 stands for no support. The sequence must report the damage after the factor,
        // 135 or 65, and not the 100 asked for.
        if (support > 0) world.GiveSupport(support);
        var rig = Rig();
        rig.Do(() => rig.Sequence.DealEffectDamage(100));
        Assert.Equal(5000 - dealt, target.Hp);
        Assert.Equal(dealt, rig.Sequence.effectDamage);
        Assert.Contains("效果伤害", Player.SequenceHistory);
        Assert.Equal(1, Player.dealEffectDamageTimes);
    }

    /// <summary>
    /// Asking for 0 still deals 1. 灼伤 on the target makes 100 into 150 and 专注 makes it 50, while
    /// 悲愤交加 brings 50 down to the floor.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("灼伤", 100, 150)]
    [InlineData("专注", 100, 50)]
    [InlineData("悲愤交加", 50, 1)]
    public void Effect_damage_factors_truncate_at_each_step_and_never_fall_below_one(string state, int asked, int dealt)
    {
        if (state.Length > 0) target.AddState(state, 10f);
        var rig = Rig();
        rig.Do(() => rig.Sequence.DealEffectDamage(asked));
        Assert.Equal(5000 - dealt, target.Hp);
    }

    [Fact]
    public void Insight_sends_the_damage_back_to_the_user_and_is_spent()
    {
        target.AddState("洞察", 10f);
        var rig = Rig();
        // The returned damage lands later than the call, hence the longer settle time before the
        // user's 5000 − 100 is checked.
        rig.Do(() => rig.Sequence.DealEffectDamage(100), settle: 5f);
        Assert.Equal(5000, target.Hp);
        Assert.Equal(4900, user.Hp);
        Assert.False(target.HaveState("洞察"));
    }

    /// <summary>
    /// Two calls are made so that a protection that works just once would show: the second 800
    /// would leave 4200.
    /// </summary>
    [Fact]
    public void A_creature_with_five_phases_takes_no_effect_damage()
    {
        CombatWorld.GiveTalent(target, "五运六气");
        var rig = Rig();
        rig.Do(() => rig.Sequence.DealEffectDamage(800));
        rig.Do(() => rig.Sequence.DealEffectDamage(800));
        Assert.Equal(5000, target.Hp);
        Assert.True(target.HaveBattleFlag(1021));
    }

    /// <summary>
    /// The scarecrow state does not stop recoil, so 5000 − 300 = 4700. The second part asks for
    /// more than the target's 5000 health and must stop at 1.
    /// </summary>
    [Fact]
    public void Recoil_on_a_user_with_a_scarecrow_is_no_miss_and_a_lethal_hit_on_swift_thunder_leaves_1()
    {
        user.AddState("稻草人", 10f);
        var rig = Rig();
        rig.Do(() => rig.Sequence.ReceiveEffectDamage(300));
        Assert.Equal(4700, user.Hp);

        CombatWorld.GiveTalent(target, "迅疾雷光");
        rig.Do(() => rig.Sequence.DealEffectDamage(9999), settle: 4f);
        Assert.Equal(1, target.Hp);
    }

    [Theory]
    [InlineData("质数盾二", 2, false)]
    [InlineData("质数盾二", 0, true)]
    [InlineData("质数盾七", 7, false)]
    [InlineData("质数盾十九", 18, true)]
    public void Stage_lock_shields_hold_unless_the_stage_total_is_their_number(string shield, int total, bool shielded)
    {
        target.AddState(shield, 30f);
        // Spreads the steps over the six stats, raising even indexes and lowering odd ones. As i %
        // 6 has the same parity as i, no stat gets both signs and nothing cancels: 18 steps give
        // three stats at +3 and three at −3, a total of 18.
        for (int i = 0; i < total; i++) target.statsLevels[i % 6] += i % 2 == 0 ? 1 : -1;
        Assert.Equal(total, target.StatsUpTotal + target.StatsDownTotal);
        Assert.Equal(shielded, SkillSequence.StageLockShieldHolds(target));
        var rig = Rig();
        rig.Do(() => rig.Sequence.DealEffectDamage(100));
        Assert.Equal(shielded ? 5000 : 4900, target.Hp);
    }

    /// <summary>
    /// The return works as with 洞察, but the state stays on the target afterwards.
    /// </summary>
    [Fact]
    public void Moon_watch_sends_the_damage_back_without_being_spent()
    {
        target.AddState("月面观测", 30f);
        var rig = Rig();
        rig.Do(() => rig.Sequence.DealEffectDamage(200), settle: 5f);
        Assert.Equal(5000, target.Hp);
        Assert.Equal(4800, user.Hp);
        Assert.True(target.HaveState("月面观测"));
    }

    /// <summary>
    /// With both states held, 2000 shrinks to 300. A cap works on the result of the one before it,
    /// so reordering them can change this figure.
    /// </summary>
    [Fact]
    public void Caps_apply_in_order_on_what_the_ones_before_left()
    {
        target.AddState("折光宝珠", 30f);
        target.AddState("小彩旗", 30f);
        var rig = Rig();
        rig.Do(() => rig.Sequence.DealEffectDamage(2000), settle: 5f);
        Assert.Equal(4700, target.Hp);
    }

    /// <summary>
    /// The attacker's death must not cancel the hit that caused it: the target still loses more
    /// than 500.
    /// </summary>
    [Fact]
    public void A_big_hit_on_resentment_kills_the_attacker_and_still_lands()
    {
        target.AddState("情绪受体 怨嗟", 30f);
        var rig = Rig(power: 2000);
        rig.Run(rig.Sequence.DealDirectDamage_());
        Assert.Equal(0, user.Hp);
        Assert.True(target.Hp < 5000 - 500);
    }

    // Primitives -----------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(false, false, 5000)]
    [InlineData(true, false, 3500)]
    [InlineData(true, true, 2500)]
    public void Gauge_gain_under_paralysis(bool paralysed, bool goldenCapacitor, int gained)
    {
        if (paralysed) user.AddState("麻痹", 10f);
        if (goldenCapacitor) CombatWorld.GiveTalent(target, "黄金电容");
        var rig = Rig();
        rig.Do(() => rig.Sequence.UserGainCp(5000));
        Assert.Equal(gained, user.Cp);
    }

    [Fact]
    public void A_gauge_tween_overwrites_gains_made_while_it_runs()
    {
        var rig = Rig();
        // Called directly instead of through Do, so the tween is still running when the gauge is
        // changed below. It writes its own values up to the end value of 4000, and the 3000 added
        // midway is lost instead of making 7000.
        rig.Sequence.UserGainCp(4000);
        world.Host.RunForGameTime(0.1f);
        user.Cp += 3000;
        world.Host.RunForGameTime(1f);
        Assert.Equal(4000, user.Cp);
    }

    /// <summary>
    /// The amount is limited to what the enemy has and cut to whole points, so 12 move and the half
    /// point stays behind.
    /// </summary>
    [Fact]
    public void Stealing_30_points_from_12_and_a_half_moves_12()
    {
        Enemy.team.sp = 12.5f;
        var rig = Rig();
        rig.Do(() => rig.Sequence.UserStealSp(30));
        Assert.Equal(12f, Player.team.Sp);
        Assert.Equal(0.5f, Enemy.team.Sp);
    }

    /// <summary>
    /// With three members alive the 900 splits into 300 each. A first member with 200 health dies
    /// from its 300, so the next count finds two and each of them takes 900 / 2 = 450, which leaves
    /// 4550.
    /// </summary>
    [Theory]
    [InlineData(1000, 700, 4700)]
    [InlineData(200, 0, 4550)]
    public void Shared_damage_is_counted_again_before_each_member(int firstHp, int firstAfter, int othersAfter)
    {
        Enemy.team.Dragons[0].hp = firstHp;
        var rig = Rig();
        rig.Do(() => rig.Sequence.TeamShareDamage(900));
        Assert.Equal(firstAfter, Enemy.team.Dragons[0].Hp);
        Assert.Equal(othersAfter, Enemy.team.Dragons[1].Hp);
        Assert.Equal(othersAfter, Enemy.team.Dragons[2].Hp);
    }

    /// <summary>
    /// The state lands on the user but is shortened by 祛魅, which the target holds: 10 s become 5 s.
    /// </summary>
    [Fact]
    public void A_bad_state_bounces_off_analysis_onto_the_user_with_the_opponents_factors()
    {
        target.AddState("剖析", 30f);
        target.AddState("祛魅", 30f);
        var rig = Rig();
        rig.Do(() => rig.Sequence.OpponentAddState("灼伤", 10f));
        Assert.False(target.HaveState("灼伤"));
        Assert.Equal(5f, user.GetStateByName("灼伤")!.Duration);
        rig.Do(() => rig.Sequence.OpponentAddState("力量", 10f));      // a good state does not bounce
        Assert.True(target.HaveState("力量"));
    }

    /// <summary>
    /// The second call returns false and does not refresh the duration, so callers can tell from
    /// the result whether the state was added.
    /// </summary>
    [Fact]
    public void Adding_a_held_state_changes_nothing()
    {
        var rig = Rig();
        Assert.True(rig.Sequence.UserAddState("力量", 10f));
        Assert.False(rig.Sequence.UserAddState("力量", 20f));
        Assert.Equal(10f, user.GetStateByName("力量")!.Duration);
    }

    /// <summary>
    /// A raise of 2 lowers the stage to −2 and a drop of 2 brings it back to 0. With 超频 the
    /// inverted drop counts as a raise and gains one more step, from 0 to 3.
    /// </summary>
    [Fact]
    public void Fortune_in_misfortune_inverts_stage_changes()
    {
        CombatWorld.GiveTalent(user, "福兮祸依");
        var rig = Rig();
        rig.Do(() => rig.Sequence.UserStatsUp(1, 2));
        Assert.Equal(-2, user.AtkLevel);
        Assert.True(user.HaveBattleFlag(1009));
        rig.Do(() => rig.Sequence.UserStatsDown(1, 2));
        Assert.Equal(0, user.AtkLevel);
        user.AddState("超频", 30f);
        rig.Do(() => rig.Sequence.UserStatsDown(1, 2));
        Assert.Equal(3, user.AtkLevel);
    }

    /// <summary>
    /// Stealing moves the target's +2 across without passing the check that refuses a raise, so the
    /// stage arrives although the user holds 强化无效.
    /// </summary>
    [Fact]
    public void Raises_are_refused_under_no_strengthening_but_stealing_is_not()
    {
        user.AddState("强化无效", 30f);
        target.statsLevels[3] = 2;
        var rig = Rig();
        rig.Do(() => rig.Sequence.UserStatsUp(1, 2));
        Assert.Equal(0, user.AtkLevel);
        rig.Do(() => rig.Sequence.UserStealStats());
        Assert.Equal(2, user.PatLevel);
        Assert.Equal(0, target.PatLevel);
    }

    /// <summary>
    /// ChangeTypeAfterSkill returns true just when the type really changes: a skill of type 0 or of
    /// the user's own type 2 gives false, type 3 gives true. Under 净化锁 a differing type is refused
    /// as well.
    /// </summary>
    [Fact]
    public void Type_changes()
    {
        var rig = Rig();
        user.type = 2;
        Assert.False(rig.Sequence.ChangeTypeAfterSkill(CombatWorld.Skill(101, 1, 100, 0)));
        Assert.False(rig.Sequence.ChangeTypeAfterSkill(CombatWorld.Skill(101, 1, 100, 2)));
        Assert.True(rig.Sequence.ChangeTypeAfterSkill(CombatWorld.Skill(101, 1, 100, 3)));
        Assert.Equal(3, user.Type);
        rig.Do(() => rig.Sequence.UserChangeTypeTo(3));
        Assert.Equal(3, user.Type);
        user.AddState("净化锁", 30f);
        Assert.False(rig.Sequence.ChangeTypeAfterSkill(CombatWorld.Skill(101, 1, 100, 1)));
    }

    /// <summary>
    /// Both start at 1000, far from full, so a heal on either side would show. While the target
    /// holds 治愈聚敛 the user's 500 goes to it and is recorded as the opponent's heal.
    /// </summary>
    [Fact]
    public void Heals_go_to_the_opponent_under_its_gathering_and_nowhere_while_dejected()
    {
        user.hp = 1000;
        target.hp = 1000;
        target.AddState("治愈聚敛", 30f);
        var rig = Rig();
        rig.Do(() => rig.Sequence.UserHeal(500));
        Assert.Equal(1000, user.Hp);
        Assert.Equal(1500, target.Hp);
        Assert.Contains("对手高回复", Player.SequenceHistoryNotClear);
        // The diverting state is removed first, so that in the second heal 消沉 alone keeps the user
        // at 1000.
        target.RemoveState("治愈聚敛");
        user.AddState("消沉", 30f);
        rig.Do(() => rig.Sequence.UserHeal(500));
        Assert.Equal(1000, user.Hp);
    }
}
