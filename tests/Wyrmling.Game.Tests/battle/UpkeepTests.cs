/*
 * Checks what one fixed step of a battle does to the two active creatures: gauge (Cp), skill
 * points, timed damage and healing, and the expiry of states. The gauge and skill point rates are
 * called as plain functions of numbers; the other tests open a BattleScope, start a battle and
 * drive the model through Step, a single upkeep method or the host's loop. Player and Enemy are
 * static and shared with the model, so a test sets their values after the battle has started and
 * before the step it measures.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.Battle;

public class UpkeepTests
{
    // dt is the engine's fixed step, 0.02 in single precision (a hair below 0.02), so a product that lands on
    // a whole number in decimals truncates one lower: 0.02 x 80 x 45 gives 71, not 72.
    [Theory]
    [InlineData(100, 50, 0, 1f, 71)]     // A = 66: base 80
    [InlineData(2, 50, 0, 1f, 17)]       // A = 0: the divisions give infinity, base 20
    [InlineData(100, 100, 0, 1f, 65)]    // a higher level slows the gauge: base 73
    [InlineData(300, 50, 0, 1f, 112)]    // A = 200: base 125
    [InlineData(300, 50, 0, 0.5f, 55)]   // g = trunc(0.5 x 125) = 62
    [InlineData(100, 50, 10000, 1f, 22)] // full gauge: trunc(40 ^ 0.875) = 25
    [InlineData(100, 50, 19999, 1f, 11)] // nearly at the top: trunc(40 ^ 0.708) = 13
    [InlineData(100, 50, 20000, 1f, 71)] // the top itself is not slowed
    public void Gauge_gain_of_one_step(int agi, int level, int cp, float rate, int expected) =>
        Assert.Equal(expected, BattleManagerModel.CpAmount(agi, level, cp, rate, GameTime.FixedStep));

    /// <summary>
    /// The rate is flat below 10000, and 10000 itself already belongs to the rising curve, so the
    /// pair 9999 and 10000 pins the boundary.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0625f)]
    [InlineData(9999, 0.0625f)]
    [InlineData(10000, 0.0729167f)]   // r = 1: (1 + 2.5) x 2.5 / 120
    [InlineData(20000, 0.6279603f)]   // r = 2: (16 + 2.5 x 2^2.5) x 2.5 / 120
    public void Skill_point_rate_by_gauge(int cp, float expected) =>
        Assert.Equal(expected, BattleManagerModel.SpRate(cp), 5);

    /// <summary>
    /// Columns are the row's label, the ID of the state to add (0 adds none) and the factor
    /// expected on the base gain.
    /// </summary>
    public static TheoryData<string, int, float> SpFactorRows => new()
    {
        { "none", 0, 1f },
        { "state 9", 9, 0.4f },
        { "state 23", 23, 1.5f },
        { "state 15", 15, 10f },
        { "opponent state 205", 205, 0f },
    };

    [Theory]
    [MemberData(nameof(SpFactorRows))]
    public void Skill_point_gain_of_one_step_with_its_factors(string row, int state, float factor)
    {
        using var scope = new BattleScope(extra: f =>
        {
            // The factor hangs on a state's ID, so states with exactly the IDs of the rows are
            // registered under names built from them.
            foreach (int id in new[] { 9, 15, 23, 205 }) f.Put<ItemSystem.ItemState>(ItemSystem.ItemType.State, id, "SpState" + id, s => s.category = 3);
        });
        scope.StartBattle();
        var player = Player.Team.ActiveDragon;
        // State 205 goes on the opponent while the gain is still read for the player, which shows
        // that the other side's states count too.
        var holder = state == 205 ? Enemy.Team.ActiveDragon : player;
        if (state != 0) holder.AddState("SpState" + state, 60f);
        float gain = BattleManagerModel.SpGain(player, GameTime.FixedStep);
        // At an empty gauge a step gives 0.0625 x 0.02 x 45 = 0.05625 points; state 9 makes that
        // 0.0225 and state 205 makes it 0.
        Assert.True(MathF.Abs(0.0625f * 0.02f * 45f * factor - gain) < 1e-6f, $"{row}: {gain}");
    }

    [Fact]
    public void A_gauge_reaching_20000_empties_and_gives_100_skill_points_then_gains_at_the_empty_rate()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        // State 121 lifts the cap to 150, so the step's own gain shows above 100.
        player.AddState("技力扩容", 60f);
        // 10 short of the top, so the gain of a single step has to carry the gauge to 20000.
        player.Cp = 19990;
        Player.Team.Sp = 0f;
        Enemy.Team.ActiveDragon.Cp = 0;
        model.Step(GameTime.FixedStep);
        Assert.Equal(0, player.Cp);
        // The extra 0.05625 uses the empty-gauge rate, so the gauge must be emptied before the
        // step's skill points are worked out. At the rate of a full gauge, about 0.628, the extra
        // would be about 0.565.
        Assert.Equal(100f + 0.0625f * GameTime.FixedStep * 45f, Player.Team.Sp, 4);
    }

    [Theory]
    [InlineData("灼伤", 990)]  // 0.015: trunc(7.5 + trunc(1000 x 0.015 / 5)) = 10
    [InlineData("重灼", 930)]  // 0.1: trunc(50 + 20) = 70
    [InlineData("再生", 1000)] // a heal at full HP stays at the maximum
    public void Timed_effects_act_every_half_second(string state, int hpAfterTick)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.AddState(state, 60f);
        player.statsBattle[Dragon.MhpIndex] = 1000;
        player.hp = 1000;
        player.Timer = 0f;
        model.RefreshBothSides();
        // 24 steps of 0.02 come to 0.48 s, short of the half second, so HP must still be
        // untouched.
        for (int i = 0; i < 24; i++) model.EffectsWhenUpdate(GameTime.FixedStep);
        Assert.Equal(1000, player.Hp);
        // One more step takes 0.49 to 0.51, clear of any rounding at 0.5. The timer then restarts
        // at 0; the 0.01 beyond the half second is not carried over.
        player.Timer = 0.49f;
        model.EffectsWhenUpdate(GameTime.FixedStep);
        Assert.Equal(hpAfterTick, player.Hp);
        Assert.Equal(0f, player.Timer);
    }

    [Fact]
    public void Timed_damage_reports_its_amount_and_a_heal_by_share_truncates()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.statsBattle[Dragon.MhpIndex] = 1000;
        player.hp = 500;
        // At half HP the damage is the same 10 that the timed test gets at full HP, so it follows
        // the maximum and not the current HP.
        Assert.Equal(10, model.DurativeDamage(player, 0.015f));
        Assert.Equal(10, model.damageCount);
        model.DurativeHeal(player, 0.0155f);
        // The damage left 490; the heal is trunc(1000 x 0.0155) = 15, giving 505.
        Assert.Equal(505, player.Hp);
    }

    [Fact]
    public void Expiry_stops_at_the_first_state_with_an_end_of_state_routine()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        // 0.01 s is shorter than a step, so the three states run out together and the order in
        // which they were added decides what is removed.
        foreach (var name in new[] { "PlainA", "Fixture38", "PlainC" }) Assert.Equal(0, player.AddState(name, 0.01f));

        model.DecreaseStateDuration(player, GameTime.FixedStep);

        Assert.False(player.HaveState("PlainA"));
        Assert.False(player.HaveState("Fixture38"));
        var left = player.GetStateByName("PlainC");
        Assert.NotNull(left);
        // The countdown reached this state too, but its removal did not: it is held at 0 until a
        // later step.
        Assert.Equal(0f, left!.duration);
        Assert.True(model.IsSequencing, "state 38 plays its end as a sequence");

        // After that sequence the state left at 0 expires in a later step.
        scope.Host.RunUntil(() => model.IsNormal, 1000);
        scope.Host.RunUntil(() => !player.HaveState("PlainC"), 10);
        Assert.False(player.HaveState("PlainC"));
    }

    [Fact]
    public void A_sequence_started_by_the_player_side_upkeep_skips_the_enemy_side_of_that_step()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        var enemy = Enemy.Team.ActiveDragon;
        player.AddState("Fixture38", 0.01f);
        enemy.AddState("PlainA", 0.01f);
        // Kept to show below that the enemy's gauge gain was skipped along with its durations.
        int enemyCp = enemy.Cp;
        model.Step(GameTime.FixedStep);
        Assert.True(model.IsSequencing);
        Assert.False(player.HaveState("Fixture38"));
        Assert.True(enemy.HaveState("PlainA"), "the enemy's durations did not run in that step");
        Assert.Equal(enemyCp, enemy.Cp);
    }

    [Fact]
    public void The_fixed_step_runs_upkeep_only_in_normal_and_the_player_side_first()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        var player = Player.Team.ActiveDragon;
        // A battle just started is not yet in the normal situation, so ten steps must leave the
        // gauge and RealTime at 0.
        scope.Host.Step(10);
        Assert.Equal(0, player.Cp);
        Assert.Equal(0f, model.RealTime);
        scope.RunUntilNormal();
        float total = model.totalTime;
        model.SetSituationPaused();
        scope.Host.Step(30);
        Assert.Equal(0, player.Cp);
        Assert.True(model.totalTime > total, "scene time runs in every situation");
        model.SetSituationNormal();
        scope.Host.Step(3);
        Assert.True(player.Cp > 0);
        Assert.True(model.RealTime > 0f);
    }
}
