/*
 * Tests the rules of a creature team and of the static Enemy holder, including what happens when a
 * battle ID is set. The team half covers swapping, bench indices, skill points and HP. The enemy
 * half covers drops, contract conditions, recovery and the values TeamGenerator assigns per
 * battle. Player and Enemy are static and shared, so each test sets what it needs after
 * CreatureWorld is built, and the world is disposed afterwards. Many tests write lower-case fields
 * directly to set up a state and then read through the properties to see the rule applied.
 */
namespace Wyrmling.Game.Tests.Content;

using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

public sealed class TeamAndEnemyTests : IDisposable
{
    private readonly CreatureWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void SwapTo_takes_the_bench_as_it_was_and_tells_the_view_in_order()
    {
        var team = CreatureWorld.PlayerTeam(0, 100, 200, 300);
        team.activateIndex = 2;
        var leaving = team.ActiveDragon;
        Assert.Equal(new[] { 0, 1, 3 }, team.NotActiveDragons.Select(team.IndexOfThisDragon));
        Player.isInBattle = true;
        // The leaving creature gets a stat level and two running timers, so the checks below can
        // tell that the swap cleared them.
        leaving.StatsBecome(new[] { 0, 2, 0, 0, 0, 0 });
        leaving.Timer = 0.3f;
        leaving.OnFieldTimerSingle = 7f;
        // Discards the messages caused by the setup, so the list compared below holds only those
        // of the swap.
        world.View.Clear();

        team.SwapTo(3);

        Assert.Equal(3, team.ActivateIndex);
        Assert.Equal(new[] { 0, 1, 2 }, team.NotActiveDragons.Select(team.IndexOfThisDragon));
        Assert.True(leaving.HaveNoStatsLevels);
        Assert.Equal((0f, 0f), (leaving.Timer, leaving.OnFieldTimerSingle));
        // The order is part of the check: a view that redraws on each message would otherwise show
        // a different sequence of states.
        Assert.Equal(new[]
        {
            "RefreshStatsLevels(player)", "RefreshHp(player)",
            "RefreshTeam(player)", "RefreshSkillSlots(player)", "RefreshHp(player)", "RefreshSingleStates(player)",
            "RefreshStatsLevels(player)", "RefreshTrinket",
        }, world.Messages());
    }

    /// <summary>
    /// BenchCount and BenchMember have to give the same members in the same order as the
    /// NotActiveDragons list. The last two rows, -1 and 4, lie outside a team of four and must
    /// agree as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(4)]
    public void Bench_members_read_in_place_are_the_bench_list(int active)
    {
        var team = CreatureWorld.PlayerTeam(0, 100, 200, 300);
        team.activateIndex = active;
        var list = team.NotActiveDragons;
        Assert.Equal(list.Count, team.BenchCount);
        Assert.Equal(list, Enumerable.Range(0, team.BenchCount).Select(team.BenchMember));
    }

    [Fact]
    public void Card_indices_and_their_errors()
    {
        var team = CreatureWorld.PlayerTeam(0, 0, 0);
        team.activateIndex = 1;
        Assert.Equal(2, team.CardIndexOfThisDragon(team.Dragons[2]));
        // The active creature has no card, so asking for its index logs an error and returns
        // NotFound.
        Assert.Equal(DragonTeam.NotFound, team.CardIndexOfThisDragon(team.ActiveDragon));
        Assert.True(Log.Contains("找不到该渊兽的card index！", LogLevel.Error));
        Assert.Equal(DragonTeam.NotFound, team.IndexOfThisDragon(CreatureWorld.Make()));
        Assert.True(Log.Contains("找不到该渊兽的index！", LogLevel.Error));
        // A swap to an index outside the team is ignored and the active index stays at 1.
        team.SwapTo(5);
        Assert.Equal(1, team.ActivateIndex);
    }

    /// <summary>
    /// Writes are limited to 0 at the bottom and to 100 at the top, or 150 while the active
    /// creature has state 121. So 120 is stored as 100 without the state and as 120 with it.
    /// </summary>
    [Theory]
    [InlineData(120f, false, 100f)]
    [InlineData(120f, true, 120f)]
    [InlineData(170f, true, 150f)]
    [InlineData(-5f, false, 0f)]
    [InlineData(37.5f, false, 37.5f)]
    public void Skill_points_cap_at_100_or_150_under_state_121(float written, bool state121, float stored)
    {
        var team = CreatureWorld.PlayerTeam(0);
        if (state121) team.ActiveDragon.AddState(world.StateName(121), 5f);
        team.Sp = written;
        Assert.Equal(stored, team.Sp);
    }

    [Fact]
    public void Skill_points_above_100_stay_until_the_next_write()
    {
        var team = CreatureWorld.PlayerTeam(0);
        var w = team.ActiveDragon;
        w.AddState(world.StateName(121), 5f);
        w.GainSp(140f);
        w.RemoveState(world.StateName(121));
        // Removing the state does not cut the points, because the cap is applied on writing. The
        // next loss computes 139, which is then limited to 100.
        Assert.Equal(140f, w.Sp);
        w.LoseSp(1f);
        Assert.Equal(100f, w.Sp);
    }

    [Fact]
    public void Alive_count_reads_clamped_hp()
    {
        var team = CreatureWorld.PlayerTeam(0, 0, 0);
        Player.isInBattle = true;
        team.Dragons[0].hp = 0;
        team.Dragons[1].hp = 5;
        team.Dragons[2].hp = -3;
        // Only the creature with 5 HP counts. Counting also corrects the stored -3 to 0, as the
        // next line shows.
        Assert.Equal(1, team.aliveDragonCount);
        Assert.Equal(0, team.Dragons[2].hp);
    }

    [Theory]
    [InlineData(100000000, 99999999)]
    [InlineData(-300, -300)]
    [InlineData(-100000000, -99999999)]
    public void Drop_cash_is_clamped(int written, int stored)
    {
        Enemy.DropCash = written;
        Assert.Equal(stored, Enemy.DropCash);
    }

    /// <summary>
    /// A second entry with a known name is dropped whole: its amount is not added and its type is
    /// not taken over. Amounts are limited to 99, so 150 is stored as 99.
    /// </summary>
    [Fact]
    public void AddDropItem_keeps_the_first_entry_of_a_name()
    {
        Enemy.AddDropItem("念体修复剂", 1, (int)ItemType.Common);
        Enemy.AddDropItem("念体修复剂", 3, (int)ItemType.Material);
        Enemy.AddDropItem("萤石项链", 150, (int)ItemType.Material);
        Assert.Equal(new[] { ("念体修复剂", 1, 14), ("萤石项链", 99, 16) },
            Enemy.DropItem.Select(d => (d.itemName, d.Number, d.itemType)));
    }

    [Theory]
    [InlineData(false, false, false, 40, false)] // contracting off: the ID is 0, no condition ID matches
    [InlineData(true, false, false, 40, true)]
    [InlineData(true, false, false, 41, false)]
    [InlineData(true, true, false, 40, false)] // the player owns the species already
    [InlineData(true, false, true, 1, true)]   // build mode: the flagged condition becomes "只需击败" (ID 1)
    [InlineData(true, false, true, 40, false)]
    public void MeetCondition(bool canContract, bool owned, bool buildMode, int conditionID, bool met)
    {
        Enemy.team.AddDragon(CreatureWorld.Make(0, CreatureWorld.Rival));
        Enemy.canContract = canContract;
        Player.BuildMode = buildMode;
        // Gives the player a creature of the enemy's species, which prevents the condition from
        // being met.
        if (owned) CreatureWorld.PlayerTeam().AddDragon(CreatureWorld.Make(0, CreatureWorld.Rival));
        Assert.Equal(canContract ? (buildMode ? 1 : 40) : 0, Enemy.ConditionID);
        Enemy.MeetCondition(conditionID);
        Assert.Equal(met, Enemy.ConditionMet);
        if (met)
        {
            // Once met, the condition stays met; a later call with another ID does not undo it.
            Enemy.MeetCondition(0);
            Assert.True(Enemy.ConditionMet);
        }
    }

    [Fact]
    public void Condition_is_the_no_contract_record_while_contracting_is_off()
    {
        Enemy.team.AddDragon(CreatureWorld.Make());
        Assert.Equal(Enemy.NoContractCondition, Enemy.Condition!.itemName);
        Enemy.canContract = true;
        Assert.Equal(CreatureWorld.Condition, Enemy.Condition!.itemName);
        // Without an enemy the condition ID is 0. Reporting condition 0 must still not count as a
        // match, although the two numbers are equal.
        Enemy.team.Clear();
        Assert.Equal(0, Enemy.ConditionID);
        Enemy.MeetCondition(0);
        Assert.False(Enemy.ConditionMet);
    }

    [Fact]
    public void Recover_all_unless_banned_and_highest_experience()
    {
        Enemy.team.AddDragon(CreatureWorld.Make(300));
        Enemy.team.AddDragon(CreatureWorld.Make(900));
        Assert.Equal(900, Enemy.HighestExpInTeam);
        Player.isInBattle = true;
        Enemy.StartBattle();
        foreach (var d in Enemy.team.Dragons) d.hp = 3;
        // The ban makes RecoverAll leave the HP at 3. With the ban lifted, the same call fills
        // each creature to its maximum.
        Enemy.banRecover = true;
        Enemy.RecoverAll();
        Assert.All(Enemy.team.Dragons, d => Assert.Equal(3, d.Hp));
        Enemy.banRecover = false;
        Enemy.RecoverAll();
        Assert.All(Enemy.team.Dragons, d => Assert.Equal(d.Mhp_, d.Hp));
    }

    [Fact]
    public void Setting_the_battle_id_rebuilds_the_same_team_object_and_resets_the_holder()
    {
        var team = Enemy.team;
        // Sets leftovers in several fields so that the checks can tell a reset from a value that
        // was never changed.
        Enemy.aiID = 9;
        Enemy.winBlock = "旧的";
        Enemy.dropExp = 77;
        Player.SalonDifficulty = 35;
        Player.CompeteDifficulty = 61;
        Enemy.BattleID = 3;
        // The team object is refilled, not replaced, so references taken earlier remain valid.
        Assert.Same(team, Enemy.Team);
        Assert.Equal("蛰伏", Assert.Single(team.Dragons).name);
        Assert.Equal((0, "", "LoseToSF", 20, 20), (Enemy.AiID, Enemy.WinBlock, Enemy.LoseBlock, Enemy.DropCash, Enemy.DropExp));
        Assert.Equal(("3", 30, 60, true), (Player.EnemyIDString, Player.SalonDifficulty, Player.CompeteDifficulty, Player.canEscape));
        Assert.Equal("念体修复剂", Enemy.DropItem[0].itemName);

        // Setting the same ID again rebuilds the team and does not append to it, so there is still
        // one creature.
        Enemy.BattleID = 3;
        Assert.Single(team.Dragons);
        // Changes only the number: the creature of battle 3 stays although the ID now reads 4.
        Enemy.ForceSetIDDontRefresh(4);
        Assert.Equal(("蛰伏", 4), (Assert.Single(team.Dragons).name, Enemy.BattleID));
    }

    [Fact]
    public void Opening_battles_set_their_own_values()
    {
        Enemy.BattleID = 1;
        var lead = Assert.Single(Enemy.team.Dragons);
        Assert.Equal(("机铁龙", 100), (lead.name, lead.exp));
        Assert.Equal((1, 1, 1, 15, 50), (Enemy.AiID, Enemy.EventID, Enemy.BattleEnvironmentID, Enemy.DropCash, Enemy.DropExp));
        Assert.Equal(("Battle2", false), (Player.BattleBGMSpecial, Player.canEscape));

        Enemy.BattleID = 4;
        Assert.Equal(("黑月龙", 7, 1500, true), (Enemy.team.ActiveDragon.name, Enemy.EventID, Enemy.DropCash, Enemy.CanContract));
        Assert.Equal(("WinButNotContract", "LoseToBoss", true), (Enemy.WinBlock, Enemy.LoseBlock, Player.canEscape));

        // Once the player owns the species, setting up the same battle switches contracting off.
        CreatureWorld.PlayerTeam().AddDragon(CreatureWorld.Make(0, "黑月龙"));
        Enemy.BattleID = 4;
        Assert.False(Enemy.CanContract);
    }

    [Fact]
    public void Battle_zero_grants_its_creature_on_every_call()
    {
        Enemy.BattleID = 0;
        Assert.Equal(("破晓", 1500), (Player.team.ActiveDragon.name, Player.team.ActiveDragon.exp));
        Assert.NotSame(Enemy.team.ActiveDragon, Player.team.ActiveDragon);
        // The gift does not depend on the rebuild argument, so this second call adds another
        // creature and the count becomes 2.
        TeamGenerator.Generate(0, false);
        Assert.Equal(2, Player.team.dragonCount);
    }

    [Fact]
    public void A_second_call_without_rebuild_keeps_creatures_and_hp_and_sets_values_again()
    {
        Enemy.BattleID = 2;
        var lead = Enemy.team.ActiveDragon;
        lead.hp = 7;
        Enemy.loseBlock = "";
        Enemy.DropCash = 0;
        // With false as the second argument the creature object and its 7 HP stay, while the
        // blocks and rewards are assigned again.
        TeamGenerator.Generate(2, false);
        Assert.Same(lead, Enemy.team.ActiveDragon);
        Assert.Equal((7, "LoseToSF", 15), (lead.hp, Enemy.LoseBlock, Enemy.DropCash));
    }

    [Fact]
    public void Unknown_battle_ids_only_reset()
    {
        // Battle 4 comes first so that there are values and a creature for the unknown ID to
        // clear.
        Enemy.BattleID = 4;
        Enemy.BattleID = 345;
        Assert.Empty(Enemy.team.Dragons);
        Assert.Equal((0, 0, "", false), (Enemy.EventID, Enemy.DropCash, Enemy.WinBlock, Enemy.CanContract));
        Enemy.BattleID = -1;
        Assert.Equal("-1", Player.EnemyIDString);
    }

    /// <summary>
    /// Support 14 multiplies the cash by 1.1, so 15 becomes 16.5 and is stored as 16. Hell mode
    /// doubles the repair items and leaves the cash alone, and the two rules combine.
    /// </summary>
    [Theory]
    [InlineData(0, false, 15, 1)]
    [InlineData(14, false, 16, 1)]
    [InlineData(0, true, 15, 2)]
    [InlineData(14, true, 16, 2)]
    public void Common_rules_on_the_rewards(int support, bool hell, int cash, int repairCount)
    {
        if (support != 0) world.GiveSupport(support);
        Player.HellMode = hell;
        Enemy.BattleID = 5;
        Assert.Equal(cash, Enemy.DropCash);
        Assert.Equal(repairCount, Enemy.DropItem[0].Number);
    }

    [Fact]
    public void Amethyst_wearers_add_300_after_the_support_factor()
    {
        world.GiveSupport(14);
        foreach (var w in CreatureWorld.PlayerTeam(0, 0).Dragons)
            w.Trinket = ItemSystemUtility.GetItemCopy<ItemTrinket>(TeamGenerator.AmethystTrinket, ItemType.Trinket);
        Enemy.BattleID = 4;
        // 1500 times 1.1 is 1650, and two wearers add 300 each. Adding the bonus before the factor
        // would give 2310 instead of 2250.
        Assert.Equal(1650 + 600, Enemy.DropCash);
    }

    [Fact]
    public void A_coin_flip_decides_the_material_drop()
    {
        // Collects the drop counts over 40 rounds and expects both 1 and 2. With a fair coin, the
        // chance of seeing only one of them is about 1 in 2 to the power of 39.
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            Enemy.BattleID = 2;
            seen.Add(Enemy.DropItem.Count);
            Assert.Equal("念体修复剂", Enemy.DropItem[0].itemName);
        }
        Assert.Equal(new[] { 1, 2 }, seen.Order());
    }
}
