/*
 * Checks a creature's stats, HP, gauge, states and stage levels on entering a battle, during it
 * and after it. Many tests call Battle(), which puts a creature on each side and clears the
 * recorded view messages, then change one thing and compare battle values or the exact messages
 * sent. Names with a trailing underscore, such as Atk_ and Mhp_, are battle values computed from
 * the plain ones. The teams and the battle flag are static on Player and Enemy, so they must be
 * set before the code that depends on them runs.
 */
namespace Wyrmling.Game.Tests.Content;

using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

public sealed class CreatureBattleStateTests : IDisposable
{
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A player creature of level 100 (ATK 340) facing an enemy, in battle.</summary>
    private (Wyrmling player, Wyrmling enemy) Battle()
    {
        var player = CreatureWorld.PlayerTeam(16000).ActiveDragon;
        var enemy = CreatureWorld.Make(16000);
        Enemy.team.AddDragon(enemy);
        Player.isInBattle = true;
        player.AttendBattle();
        enemy.AttendBattle();
        // Refreshes from the setup are dropped here, so a test can compare the whole message list
        // with what its own steps cause.
        world.View.Clear();
        return (player, enemy);
    }

    /// <summary>
    /// The values follow from a truncated factor per stage. ATK gains 0.5 per stage up and loses
    /// 0.18 per stage down: stage 2 gives 340 x 2 = 680, stage -3 gives 340 x 0.46 = 156. MHP moves
    /// by 0.15 and 0.09: stage 5 gives 418 x 1.75 = 731. Support 27 strengthens only the ups,
    /// trinket 81 cancels stages both ways, and the opponent's talent 75 cancels only the ups.
    /// </summary>
    public static IEnumerable<object?[]> StageCases() => new[]
    {
        //          stage, support, trinket, opponent talent, battle ATK (from 340), battle MHP (from 418)
        new object?[] { 5, 0, 0, 0, 1190, 731 },
        new object?[] { -5, 0, 0, 0, 34, 229 },
        new object?[] { 2, 0, 0, 0, 680, 543 },
        new object?[] { -3, 0, 0, 0, 156, 305 },
        new object?[] { 5, 27, 0, 0, 1615, 836 },
        new object?[] { -5, 27, 0, 0, 34, 229 },
        new object?[] { 5, 0, 81, 0, 340, 418 },
        new object?[] { -5, 0, 81, 0, 340, 418 },
        new object?[] { 5, 0, 0, 75, 340, 418 },
        new object?[] { -5, 0, 0, 75, 34, 229 },
    };

    /// <summary>
    /// Support, trinket and talent are in place before StatsBecome, because the stage change is
    /// what recomputes the battle stats compared here.
    /// </summary>
    [Theory]
    [MemberData(nameof(StageCases))]
    public void Stage_factors(int stage, int support, int trinket, int opponentTalent, int atk, int mhp)
    {
        var (player, enemy) = Battle();
        if (support != 0) world.GiveSupport(support);
        if (trinket != 0) player.Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("Trinket#" + trinket, ItemType.Trinket);
        if (opponentTalent != 0) enemy.Talent = ItemSystemUtility.GetItemCopy<ItemTalent>("Talent#" + opponentTalent, ItemType.Talent)!;
        player.StatsBecome(new[] { stage, stage, 0, 0, 0, 0 });
        Assert.Equal((atk, mhp), (player.Atk_, player.Mhp_));
    }

    [Theory]
    [InlineData(-5, 0, 0, 100)]
    [InlineData(5, 0, 0, 3500)]
    [InlineData(5, 27, 0, 4750)]
    [InlineData(5, 0, 81, 1000)]
    [InlineData(-5, 0, 81, 1000)]
    public void Stage_factors_on_an_atk_of_1000(int stage, int support, int trinket, int atk)
    {
        var (player, _) = Battle();
        player.statsBase[Wyrmling.AtkIndex] = 320; // level 100: 3 x 320 + 40
        if (support != 0) world.GiveSupport(support);
        if (trinket != 0) player.Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("Trinket#" + trinket, ItemType.Trinket);
        // Writing an element of statsBase recomputes nothing by itself, so the battle stats are
        // brought up to date by hand.
        player.CalculateStatsBattle();
        Assert.Equal(1000, player.Atk_);
        player.StatBecome(Wyrmling.AtkIndex, stage);
        Assert.Equal(atk, player.Atk_);
    }

    /// <summary>
    /// 777 is planted as a marker: it survives the call, while battle MHP takes the level 0 value
    /// of 66.
    /// </summary>
    [Fact]
    public void Outside_battle_only_the_battle_mhp_is_refreshed()
    {
        var w = CreatureWorld.Make(0, template: CreatureWorld.Strong);
        Enemy.team.AddDragon(w);
        w.statsBattle[Wyrmling.AtkIndex] = 777;
        w.CalculateStatsBattle();
        Assert.Equal((66, 777), (w.Mhp_, w.Atk_));
    }

    /// <summary>
    /// The template's ATK rate is 1.5, so 100 becomes 150 for an enemy and 100 x 1.5 x 2 = 300 in
    /// hell mode. The plain Atk stays at 100.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100)]
    [InlineData(false, true, 100)]
    [InlineData(true, false, 150)]
    [InlineData(true, true, 300)]
    public void Template_rates_apply_to_enemies_only_doubled_in_hell_mode(bool enemySide, bool hell, int atk)
    {
        var w = CreatureWorld.Make(16000, template: CreatureWorld.Strong);
        (enemySide ? Enemy.team : Player.team).AddDragon(w);
        w.statsBase[Wyrmling.AtkIndex] = 20; // level 100: 3 x 20 + 40
        Player.HellMode = hell;
        Player.isInBattle = true;
        w.CalculateStatsBattle();
        Assert.Equal((100, atk), (w.Atk, w.Atk_));
    }

    /// <summary>
    /// States 74 and 34 and trinket 63 stop HP at 1. States 152 and 232 do so at 4 bell hits but no
    /// longer at 5, where HP reaches 0. State 139 stops it at 1000.
    /// </summary>
    public static IEnumerable<object?[]> FloorCases() => new[]
    {
        // state held, trinket worn, bell hits, HP after a huge hit
        new object?[] { null, 0, 0, 0 },
        new object?[] { 74, 0, 0, 1 },
        new object?[] { 34, 0, 0, 1 },
        new object?[] { null, 63, 0, 1 },
        new object?[] { 152, 0, 4, 1 },
        new object?[] { 152, 0, 5, 0 },
        new object?[] { 232, 0, 4, 1 },
        new object?[] { 232, 0, 5, 0 },
        new object?[] { 139, 0, 0, 1000 },
    };

    [Theory]
    [MemberData(nameof(FloorCases))]
    public void Hp_floors_in_battle(int? state, int trinket, int bellHits, int hpAfter)
    {
        var (player, _) = Battle();
        // MHP and hp are written directly and the state goes straight into the list, because
        // AddState can recompute the battle stats and replace the 5000, leaving no room for the
        // 1000 floor.
        player.statsBattle[Wyrmling.MhpIndex] = 5000;
        player.hp = 5000;
        if (state is { } id) player.states.Add(world.StateAt(id));
        if (trinket != 0) player.Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("Trinket#" + trinket, ItemType.Trinket);
        Player.SetVariable(Wyrmling.BellHitsVariable, bellHits);
        player.Damage(99999);
        Assert.Equal(hpAfter, player.Hp);
    }

    /// <summary>
    /// The floor of state 139 is the smaller of 1000 and the battle MHP, here 418.
    /// </summary>
    [Fact]
    public void State_139_with_a_small_battle_mhp_keeps_the_battle_mhp()
    {
        var (player, _) = Battle();
        player.states.Add(world.StateAt(139));
        player.Damage(99999);
        Assert.Equal(player.Mhp_, player.Hp);
        Assert.True(player.Mhp_ < 1000);
    }

    [Fact]
    public void Out_of_battle_hp_stays_between_1_and_mhp()
    {
        var w = CreatureWorld.Make(0);
        w.Hp = -20;
        Assert.Equal(1, w.Hp);
        w.Hp = 9999;
        Assert.Equal(w.Mhp, w.Hp);
        w.DamageNotDie(500);
        Assert.Equal(1, w.Hp);
    }

    /// <summary>
    /// The gauge runs from 0 to 20000, so 5000 + 30000 stops at the top. Three changes leave two
    /// messages, as the plain assignment to Cp sends none.
    /// </summary>
    [Fact]
    public void Gauge_clamps_and_refreshes()
    {
        var (player, _) = Battle();
        player.Cp = 5000;
        player.GainCp(30000);
        Assert.Equal(20000, player.Cp);
        player.LoseCp(99999);
        Assert.Equal(0, player.Cp);
        Assert.Equal(new[] { "RefreshCp(player)", "RefreshCp(player)" }, world.Messages());
    }

    /// <summary>
    /// Running 0.6 outlasts the tween of 0.5, and the target of 25000 is clamped to 20000. The
    /// message count has only a lower bound, so the exact number of frames doesn't matter.
    /// </summary>
    [Fact]
    public void Gauge_tween_ends_on_its_target_and_refreshes_each_frame()
    {
        var (player, _) = Battle();
        player.TweenCpTo(25000, 0.5f);
        world.Host.RunForGameTime(0.6f);
        Assert.Equal(20000, player.Cp);
        Assert.True(world.Messages().Count(m => m == "RefreshCp(player)") > 5);
    }

    /// <summary>
    /// AddState returns 0 when the state is added, 1 when a held state blocks it, 2 when a limit is
    /// reached and -1 for an unknown name. The limits are nine single and two group states, counted
    /// apart; a system state doesn't count towards the nine, so it still goes in.
    /// </summary>
    public static IEnumerable<object?[]> AddStateCases() => new[]
    {
        // states held first, state added, result
        new object?[] { new string[0], CreatureWorld.Burn, 0 },
        new object?[] { new[] { CreatureWorld.Burn }, CreatureWorld.Burn, 1 },
        new object?[] { new[] { CreatureWorld.Full }, CreatureWorld.Sleepy, 1 },
        new object?[] { new[] { CreatureWorld.Shield, CreatureWorld.Cheer }, CreatureWorld.Fog, 2 },
        new object?[] { Singles(9), "State#19", 2 },
        new object?[] { Singles(8), "State#19", 0 },
        new object?[] { Singles(9), CreatureWorld.SystemMark, 0 },
        new object?[] { Singles(9), CreatureWorld.Shield, 0 },
        new object?[] { new string[0], "没有这个状态", -1 },
    };

    private static string[] Singles(int count) => Enumerable.Range(10, count).Select(id => "State#" + id).ToArray();

    [Theory]
    [MemberData(nameof(AddStateCases))]
    public void AddState_results(string[] held, string added, int result)
    {
        var w = CreatureWorld.PlayerTeam(0).ActiveDragon;
        foreach (var name in held) Assert.Equal(0, w.AddState(name, 5f));
        int before = w.states.Count;
        Assert.Equal(result, w.AddState(added, 5f));
        Assert.Equal(before + (result == 0 ? 1 : 0), w.states.Count);
    }

    /// <summary>
    /// The second Burn is refused with 1 and its 20 is dropped. The third argument caps the second,
    /// so 12 with 10 becomes 10.
    /// </summary>
    [Fact]
    public void Adding_a_held_state_keeps_its_duration_and_durations_clamp()
    {
        var w = CreatureWorld.Make(0);
        w.AddState(CreatureWorld.Burn, 3f, 8f);
        Assert.Equal(1, w.AddState(CreatureWorld.Burn, 20f));
        var held = w.GetStateByName(CreatureWorld.Burn)!;
        Assert.Equal((3f, 8f), (held.Duration, held.OriginalDuration));
        w.AddState(CreatureWorld.Shield, 12f, 10f);
        Assert.Equal(10f, w.GetStateByName(CreatureWorld.Shield)!.Duration);
    }

    [Fact]
    public void Energy_healing_keeps_half_the_battle_mhp()
    {
        var (player, _) = Battle();
        player.AddState(Wyrmling.EnergyHealingState, 5f);
        Assert.Equal(418 / 2, player.GetStateByName(Wyrmling.EnergyHealingState)!.TempParam);
    }

    /// <summary>
    /// Shield is a group state and Burn a single one, so only Shield spreads. Shield from a and
    /// Cheer from b fill the two group places of c, whose own AddState then returns 2.
    /// </summary>
    [Fact]
    public void A_group_state_is_one_object_shared_and_removed_across_the_team()
    {
        var team = CreatureWorld.PlayerTeam(0, 0, 0);
        var (a, b, c) = (team.Dragons[0], team.Dragons[1], team.Dragons[2]);
        a.AddState(CreatureWorld.Shield, 5f);
        a.AddState(CreatureWorld.Burn, 5f);
        var shared = a.GetStateByName(CreatureWorld.Shield)!;
        Assert.All(team.Dragons, d => Assert.Same(shared, d.GetStateByName(CreatureWorld.Shield)));
        Assert.False(b.HaveState(CreatureWorld.Burn));

        // the shared object counts for every member's limit
        b.AddState(CreatureWorld.Cheer, 5f);
        Assert.Equal(2, c.AddState(CreatureWorld.Fog, 5f));

        c.RemoveState(CreatureWorld.Shield);
        Assert.All(team.Dragons, d => Assert.False(d.HaveState(CreatureWorld.Shield)));
        Assert.True(a.HaveState(CreatureWorld.Burn));
    }

    /// <summary>
    /// ModifyStateList is used because AddState would refuse the second Burn. The copies are told
    /// apart by reference, so the surviving first one shows that removal took the later entry.
    /// </summary>
    [Fact]
    public void RemoveState_by_name_takes_the_last_match_lookups_find_the_first()
    {
        var w = CreatureWorld.Make(0);
        var first = ItemSystemUtility.GetItemCopy<ItemState>(CreatureWorld.Burn, ItemType.State)!;
        var second = ItemSystemUtility.GetItemCopy<ItemState>(CreatureWorld.Burn, ItemType.State)!;
        w.ModifyStateList(first, true);
        w.ModifyStateList(second, true);
        Assert.Same(first, w.GetStateByName(CreatureWorld.Burn));
        w.RemoveState(CreatureWorld.Burn);
        Assert.Same(first, Assert.Single(w.states));
    }

    [Fact]
    public void RemoveState_of_a_state_not_held_still_refreshes_without_failing()
    {
        var (player, _) = Battle();
        player.RemoveState("没有这个状态");
        Assert.Equal(new[] { "RefreshGroupStates(player)", "RefreshHp(player)" }, world.Messages());
    }

    [Fact]
    public void State_changes_send_the_state_refresh_then_hp()
    {
        var (_, enemy) = Battle();
        enemy.AddState(CreatureWorld.Burn, 5f);
        enemy.AddState(CreatureWorld.Shield, 5f);
        Assert.Equal(new[] { "RefreshSingleStates(enemy)", "RefreshHp(enemy)", "RefreshGroupStates(enemy)", "RefreshHp(enemy)" },
            world.Messages());
    }

    /// <summary>
    /// Each Heal lacks one condition: loner has no team, then the battle flag is down, then the
    /// view is gone. The flag is raised again so that the last call tests the view alone.
    /// </summary>
    [Fact]
    public void No_message_outside_battle_without_team_or_without_a_live_view()
    {
        var (player, _) = Battle();
        var loner = CreatureWorld.Make(0);
        loner.Heal(1);
        Player.isInBattle = false;
        player.Heal(1);
        Player.isInBattle = true;
        GameObject.Destroy(Player.viewObject);
        world.Host.Step();
        player.Heal(1);
        Assert.Empty(world.Messages());
    }

    /// <summary>
    /// Each expected list builds on the one before, so the order of calls matters.
    /// RemoveSingleStates takes Burn and Full but spares the system state, RemoveBadStates takes
    /// Fog, and AfterDie takes SystemMark.
    /// </summary>
    [Fact]
    public void Removal_family_and_counts()
    {
        var w = CreatureWorld.Make(0);
        foreach (var name in new[] { CreatureWorld.Burn, CreatureWorld.Shield, CreatureWorld.Fog, CreatureWorld.SystemMark, CreatureWorld.Full })
            w.AddState(name, 5f);
        Assert.Equal((3, 2, 2, 1), (w.SingleStateCount, w.NotSystemSingleStateCount, w.GroupStateCount, w.BadSingleStateCount));
        w.RemoveSingleStates();
        Assert.Equal(new[] { CreatureWorld.Shield, CreatureWorld.Fog, CreatureWorld.SystemMark }, w.states.Select(s => s.itemName));
        w.RemoveBadStates();
        Assert.Equal(new[] { CreatureWorld.Shield, CreatureWorld.SystemMark }, w.states.Select(s => s.itemName));
        w.AfterDie();
        Assert.Equal(CreatureWorld.Shield, Assert.Single(w.states).itemName);
    }

    /// <summary>
    /// Stages are held between -5 and 5, so 4 + 2 stops at 5 while -5 + 2 gives -3.
    /// </summary>
    [Fact]
    public void StatsLevelUp_all_six_by_two()
    {
        var (player, _) = Battle();
        player.StatsBecome(new[] { 4, 0, -5, 0, 0, 0 });
        world.View.Clear();
        player.StatsLevelUp(Wyrmling.AllStats, 2);
        Assert.Equal(new[] { 5, 2, -3, 2, 2, 2 }, player.StatsLevels);
        // MHP went from stage 4 to 5: the recompute heals by the increase before the stage refresh
        Assert.Equal(new[] { "RefreshHp(player)", "RefreshStatsLevels(player)", "RefreshHp(player)" }, world.Messages());
        Assert.Equal(731, player.Mhp_);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 1)]
    public void Stage_operations_refuse_bad_arguments(int index, int level)
    {
        var w = CreatureWorld.Make(0);
        w.StatsLevelDown(index, level);
        Assert.True(w.HaveNoStatsLevels);
        Assert.True(Log.Contains(Wyrmling.StageErrorMessage, LogLevel.Error));
    }

    /// <summary>
    /// Only negative stages are changed: -3 doubles to -6, is held at -5, and reverses to 5. The up
    /// total is then 5 + 3 + 5 + 1 = 14.
    /// </summary>
    [Fact]
    public void Doubling_and_reversing_stay_within_the_stage_range()
    {
        var w = CreatureWorld.Make(0);
        w.StatsBecome(new[] { -3, 3, -5, 0, 1, 0 });
        w.StatsDownDouble();
        Assert.Equal(new[] { -5, 3, -5, 0, 1, 0 }, w.StatsLevels);
        w.StatsDownReverse();
        Assert.Equal(new[] { 5, 3, 5, 0, 1, 0 }, w.StatsLevels);
        Assert.Equal((14, 0), (w.StatsUpTotal, w.StatsDownTotal));
        Assert.True(w.IsStatsMax(0));
        Assert.False(w.IsStatsMax(Wyrmling.AllStats));
    }

    /// <summary>
    /// States 173, 174 and 175 force types 2, 1 and 3. The last one wins by this order of ids and
    /// not by the order held: 175, 174, 173 still gives 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 173 }, 2)]
    [InlineData(new[] { 174 }, 1)]
    [InlineData(new[] { 173, 175 }, 3)]
    [InlineData(new[] { 175, 174, 173 }, 3)]
    public void Forcing_states_decide_the_type_last_one_winning(int[] held, int type)
    {
        var w = CreatureWorld.Make(0);
        w.Type = 1;
        foreach (var id in held) w.states.Add(world.StateAt(id));
        Assert.Equal(type, w.Type);
        // Type is read first; after that the field holds the forced value too, although only 1 was
        // assigned.
        Assert.Equal(type, w.type);
    }

    /// <summary>
    /// The state multiplies MHP by 100, and HP ends at 100 + 41382 = 41482.
    /// </summary>
    [Fact]
    public void State_133_multiplies_mhp_uncapped_and_heals_by_the_increase()
    {
        var (player, _) = Battle();
        player.hp = 100;
        player.AddState(world.StateName(133), 5f);
        Assert.Equal(41800, player.Mhp_);
        Assert.Equal(100 + 41800 - 418, player.Hp);
    }

    [Fact]
    public void Leaving_a_battle_resets_a_fainted_creature()
    {
        var (player, _) = Battle();
        player.AddState(CreatureWorld.Burn, 5f);
        player.AddState(CreatureWorld.Full, 5f);
        player.StatsLevelUp(1, 3);
        player.AddBattleFlag(1005);
        player.Cp = 12000;
        player.Type = 2;
        player.Damage(99999);
        Assert.Equal(0, player.Hp);
        // The flag goes down before LeaveBattle, so the reset runs under the out-of-battle rules,
        // where HP stays at 1 or above.
        Player.isInBattle = false;
        player.LeaveBattle();
        Assert.Equal((1, 0, 0), (player.Hp, player.Cp, player.Type));
        Assert.True(player.HaveNoStatsLevels);
        Assert.Empty(player.battleflags);
        Assert.Equal(CreatureWorld.Full, Assert.Single(player.states).itemName);
    }

    /// <summary>
    /// Full starts with 2 of its 30 left and is set back to 30 on entry, and the trinket's used
    /// mark is cleared.
    /// </summary>
    [Fact]
    public void Attending_a_battle_resets_flagged_out_of_battle_durations()
    {
        var w = CreatureWorld.Make(0);
        w.AddState(CreatureWorld.Full, 2f, 30f);
        w.trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>("紫罗兰钻", ItemType.Trinket);
        w.trinket!.used = true;
        w.AttendBattle();
        Assert.Equal(30f, w.OutBattleState!.Duration);
        Assert.False(w.trinket.used);
    }
}
