/*
 * Runs the swap, death, trinket, state and talent routines of SkillSequence without a battle
 * screen and checks what they leave on creatures, teams and the static player and enemy data. The
 * constructor builds four player and two enemy creatures with the same stats in a world of fixed
 * seed; xUnit makes a new instance for each test, so none inherits another's world. A test
 * prepares its creatures, makes a rig for the one that acts and runs one routine to its end. Index
 * 0 of each list is the active creature at the start, and a further routine gets a new rig.
 */
namespace Wyrmling.Game.Tests.Battle;

using EnemyInformation;
using PlayerInformation;
using Wyrmling.Game.Battle;

/// <summary>The swap and death sequences, the end of a battle, and the state, talent and trinket routines.</summary>
public sealed class SwapDeathPassiveTests : IDisposable
{
    private readonly CombatWorld world = new(seed: 5);
    private readonly List<Wyrmling> mine, theirs;

    public SwapDeathPassiveTests()
    {
        mine = CombatWorld.PlayerTeam(4);
        theirs = CombatWorld.EnemyTeam(2);
        foreach (var d in mine.Concat(theirs)) CombatWorld.SetStats(d, 1000, 100, 100, 100, 100, 100, hp: 1000);
    }

    public void Dispose() => world.Dispose();

    private SequenceRig Rig(Wyrmling user) => new(world, user);

    // Swap --------------------------------------------------------------------------------------------------------------

    [Fact]
    public void Light_colour_gift_passes_the_stages_and_a_swap_counts()
    {
        CombatWorld.GiveTalent(mine[0], "轻彩馈赠");
        // Index 1 of the stages is read back as AtkLevel and index 5 as AgiLevel. One raised and
        // one lowered stage show that both signs pass over.
        mine[0].statsLevels[1] = 3;
        mine[0].statsLevels[5] = -2;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Swap(2, Player.team));
        Assert.Same(mine[2], Player.team.ActiveDragon);
        Assert.Equal(3, mine[2].AtkLevel);
        Assert.Equal(-2, mine[2].AgiLevel);
        // The stages are moved and not copied, so the leaving creature must be back at zero.
        Assert.Equal(0, mine[0].AtkLevel);
        Assert.Equal(1, Player.swapTimes);
        Assert.Equal(20f, Player.team.Sp);
    }

    [Fact]
    public void Light_colour_gift_with_no_stages_leaves_the_arriving_creature_its_own()
    {
        CombatWorld.GiveTalent(mine[0], "轻彩馈赠");
        mine[1].statsLevels[2] = 2;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Swap(1, Player.team));
        Assert.Same(mine[1], Player.team.ActiveDragon);
        // With nothing to pass, the talent must not write its zeros over the stages the arriving
        // creature already has.
        Assert.Equal(2, mine[1].DefLevel);
    }

    [Fact]
    public void Nature_gift_passes_single_states_and_gem_gift_gives_gauge()
    {
        CombatWorld.GiveTalent(mine[0], "自然馈赠");
        mine[0].AddState("灼伤", 7f);
        mine[0].AddState("护佑", 7f);
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Swap(1, Player.team));
        // The state arrives with the 7 s it had left, not with a new duration.
        Assert.Equal(7f, mine[1].GetStateByName("灼伤")!.Duration);

        CombatWorld.GiveTalent(mine[1], "宝石赠礼");
        var rig2 = Rig(mine[1]);
        // Position 1 now holds mine[0], because the first swap made the two change places; the
        // same number therefore brings it back.
        rig2.Run(rig2.Sequence.Swap(1, Player.team));
        Assert.Same(mine[0], Player.team.ActiveDragon);
        Assert.Equal(7500, mine[0].Cp);
    }

    [Fact]
    public void An_enemy_swap_with_supports_10_and_26_gains_gauge_and_heals_the_leaving_creature()
    {
        world.GiveSupport(10);
        var rig = Rig(theirs[0]);
        rig.Run(rig.Sequence.Swap(1, Enemy.team));
        Assert.Same(theirs[1], Enemy.team.ActiveDragon);
        Assert.Equal(1000, theirs[1].Cp);
        // Only the player's own swaps are counted here, so an enemy swap leaves the count at zero.
        Assert.Equal(0, Player.swapTimes);

        Player.support = null;
        // The first support and its character are removed, so the healing that follows can come
        // only from support 26.
        Player.characters.Clear();
        world.GiveSupport(26);
        theirs[1].hp = 500;
        var rig2 = Rig(theirs[1]);
        rig2.Run(rig2.Sequence.Swap(1, Enemy.team));
        // The creature that leaves gains 250 on its 500, though it is no longer the active one
        // when this is read.
        Assert.Equal(750, theirs[1].Hp);
    }

    [Fact]
    public void Arrival_states_in_order_war_spirit_then_fireworks()
    {
        mine[1].AddState("战意高昂", 30f);
        mine[1].AddState("烟火粉", 30f);
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Swap(1, Player.team), settle: 4f);
        Assert.Equal(2, mine[1].AtkLevel);
        Assert.Equal(2, mine[1].PatLevel);
        // The fireworks cost 3 hp per level of the arriving creature; at level 50 that would leave
        // 850 of 1000.
        Assert.Equal(1000 - 3 * mine[1].level, mine[1].Hp);
    }

    [Fact]
    public void Leaving_creatures_lose_their_field_flags()
    {
        foreach (int f in SkillSequence.ExitFlags) mine[0].AddBattleFlag(f);
        mine[0].AddBattleFlag(777);
        theirs[0].AddBattleFlag(1036);
        mine[0].directDamageLog = 50;
        var rig = Rig(mine[0]);
        // The argument names the side that leaves. Its active creature loses the flags in
        // ExitFlags and its damage log, while 777, which is not among them, stays. The creature
        // opposite loses 1036 too, although it is not in the team passed in.
        rig.Sequence.RemoveBattleFlagExit(Player.team);
        Assert.Equal(new[] { 777 }, mine[0].battleflags);
        Assert.False(theirs[0].HaveBattleFlag(1036));
        Assert.Equal(0, mine[0].directDamageLog);
    }

    // Death --------------------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(new[] { 0, 0, 500, 500 }, 2)]
    [InlineData(new[] { 0, 500, 0, 500 }, 1)]
    [InlineData(new[] { 0, 0, 0, 500 }, 3)]
    [InlineData(new[] { 0, 0, 0, 0 }, 0)]
    public void The_next_creature_is_the_first_living_one_on_the_bench(int[] hps, int position)
    {
        for (int i = 0; i < 4; i++) mine[i].hp = hps[i];
        // The search goes in bench order, so with living creatures at 1 and 3 it gives 1. When
        // nobody is left it gives 0, the active place, which a caller has to read as none and not
        // as a creature to send in.
        Assert.Equal(position, SkillSequence.NextLivingPosition(Player.team));
    }

    [Fact]
    public void A_death_sends_in_bench_position_2_of_fainted_living_living()
    {
        mine[0].hp = 0;
        mine[1].hp = 0;
        mine[0].AddState("灼伤", 30f);
        mine[0].type = 2;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Death(Player.team));
        Assert.Same(mine[2], Player.team.ActiveDragon);
        // The type was set to 2 above, so the 0 shows that the death resets it, just as it clears
        // the states. Two creatures still live, so the battle must not end.
        Assert.Equal(0, mine[0].type);
        Assert.False(mine[0].HaveState("灼伤"));
        Assert.False(rig.Sequence.battleEnd);
    }

    [Fact]
    public void The_last_enemy_falling_is_a_win_with_the_contract_tested()
    {
        Enemy.canContract = true;                 // the rival's condition is 26: few swaps, nobody fainted
        theirs[0].hp = 0;
        // Both must be down: with this one still alive, the death would send it in and the battle
        // would go on.
        theirs[1].hp = 0;
        var rig = Rig(theirs[0]);
        rig.Run(rig.Sequence.Death(Enemy.team));
        Assert.True(rig.Sequence.battleEnd);
        Assert.Equal(Player.ResultWin, Player.battleResult);
        Assert.True(Enemy.conditionMet);
    }

    [Fact]
    public void The_last_player_creature_falling_is_a_loss()
    {
        foreach (var d in mine) d.hp = 0;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Death(Player.team));
        Assert.True(rig.Sequence.battleEnd);
        Assert.Equal(Player.ResultLose, Player.battleResult);
    }

    [Fact]
    public void Dusk_ember_gives_its_holder_twilight_when_the_other_side_faints()
    {
        CombatWorld.GiveTalent(theirs[0], "落日余烬");
        // The creature that faints is on the other side from the talent's holder. The rest of its
        // team still lives, so this is an ordinary death and not the end of the battle.
        mine[0].hp = 0;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Death(Player.team));
        Assert.True(theirs[0].HaveState("黄昏"));
    }

    // Passive routines ----------------------------------------------------------------------------------------------------

    [Fact]
    public void Trinket_63_can_be_used_again_and_again_other_trinkets_are_spent()
    {
        var reusable = CombatWorld.TrinketCopy(63);
        mine[0].trinket = reusable;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Trinket(mine[0]));
        Assert.Equal(0, theirs[0].Hp);
        Assert.False(reusable.used);
        // Brought back to full hp, as a second zero would otherwise prove nothing about the second
        // use.
        theirs[0].hp = 1000;
        var rig2 = Rig(mine[0]);
        rig2.Run(rig2.Sequence.Trinket(mine[0]));
        Assert.Equal(0, theirs[0].Hp);
        Assert.False(reusable.used);

        var spent = CombatWorld.TrinketCopy(5);
        mine[0].trinket = spent;
        var rig3 = Rig(mine[0]);
        rig3.Run(rig3.Sequence.Trinket(mine[0]));
        Assert.Equal(10000, mine[0].Cp);
        // An ordinary trinket is marked as used on the object itself, the mark that trinket 63
        // must not get.
        Assert.True(spent.used);
    }

    [Fact]
    public void Trinket_32_with_no_single_states_raises_by_nothing()
    {
        mine[0].trinket = CombatWorld.TrinketCopy(32);
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Trinket(mine[0]));
        // The raise goes by the number of single states, so a count of zero must give no stage at
        // all and not a minimum of one.
        Assert.Equal(0, mine[0].MhpLevel);
        Assert.Equal(0, mine[0].AgiLevel);
    }

    [Fact]
    public void An_expiring_state_on_mirror_flower_gives_5000_and_still_acts()
    {
        CombatWorld.GiveTalent(mine[0], "镜花水月");
        // A duration of 0 makes the state one that has just run out, and the last argument of the
        // routine is true for that case.
        mine[0].AddState("生长", 0f);
        var state = mine[0].GetStateByName("生长")!;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.State(state, mine[0], true));
        // The talent gives the 5000 gauge, and the full skill points show that the state's own
        // effect was not replaced by it.
        Assert.Equal(5000, mine[0].Cp);
        Assert.Equal(100f, Player.team.Sp);
    }

    [Fact]
    public void Meme_spread_passes_an_expiring_state_on_at_its_full_duration()
    {
        CombatWorld.GiveTalent(theirs[0], "迷因传播");
        mine[0].AddState("灼伤", 12f);
        var state = mine[0].GetStateByName("灼伤")!;
        state.Duration = 0f;
        // The state is taken off its holder before the routine runs, which works because the
        // routine gets the state object itself and need not find it on the creature.
        mine[0].RemoveState(state);
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.State(state, mine[0], true));
        // The burn still takes its 10 hp from the old holder. It passes on with 12 s and not 0, so
        // the state must keep its starting duration apart from the one that runs down.
        Assert.Equal(990, mine[0].Hp);
        Assert.Equal(12f, theirs[0].GetStateByName("灼伤")!.Duration);
    }

    [Fact]
    public void The_end_on_an_enemy_meets_condition_36_before_it_falls()
    {
        theirs[0].ContractCondition.ID = 36;
        Enemy.canContract = true;
        theirs[0].AddState("终焉", 0f);
        var rig = Rig(theirs[0]);
        rig.Run(rig.Sequence.State(theirs[0].GetStateByName("终焉")!, theirs[0], true));
        // The state drops its holder to 0 hp, yet the condition has to count as met, so it must be
        // tested while the creature still stands.
        Assert.True(Enemy.conditionMet);
        Assert.Equal(0, theirs[0].Hp);
    }

    [Fact]
    public void The_bells_echo_ends_the_battle_as_an_escape_without_returning_to_normal()
    {
        mine[0].AddState("圣钟残响", 0f);
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.State(mine[0].GetStateByName("圣钟残响")!, mine[0], true), settle: 2f);
        Assert.Equal(Player.ResultEscape, Player.battleResult);
        // The escape leaves the battle, so the sequence must not go through the ending that would
        // destroy it and hand control back.
        Assert.False(rig.Sequence.IsDestroyed);
    }

    // The fourth memory adds the first again and sets the cycle back to 1; a number outside the cycle adds none
    // and stays.
    [Theory]
    [InlineData(0, "尘封回忆Ⅰ", 1)]
    [InlineData(2, "尘封回忆Ⅲ", 3)]
    [InlineData(3, "尘封回忆Ⅰ", 1)]
    [InlineData(4, null, 4)]
    [InlineData(-1, null, -1)]
    public void Mercy_adds_the_memory_after_the_last_one_and_moves_the_cycle_on(int last, string? memory, int next)
    {
        Player.SetVariable(SkillSequence.LastMemoryVariable, last);
        theirs[0].AddState("慈悲为怀", 0f);
        var rig = Rig(theirs[0]);
        rig.Run(rig.Sequence.State(theirs[0].GetStateByName("慈悲为怀")!, theirs[0], true));
        string[] memories = { "尘封回忆Ⅰ", "尘封回忆Ⅱ", "尘封回忆Ⅲ" };
        // The whole list is compared, so a wrong memory, or a second one beside the right one,
        // fails as well. The state checked next comes in every case, also when the number lies
        // outside the cycle and no memory is added.
        Assert.Equal(memory is null ? Array.Empty<string>() : new[] { memory }, memories.Where(theirs[0].HaveState));
        Assert.True(theirs[0].HaveState("悲愤交加"));
        Assert.Equal(next, Player.IntVariable(SkillSequence.LastMemoryVariable));
    }

    [Fact]
    public void The_rebuild_talent_spends_rebirth_and_heals_half()
    {
        CombatWorld.GiveTalent(mine[0], "幻想再构");
        mine[0].AddState("重生", 7f);
        mine[0].hp = 100;
        var rig = Rig(mine[0]);
        rig.Run(rig.Sequence.Talent(mine[0].Talent, mine[0]));
        Assert.False(mine[0].HaveState("重生"));
        // Half of the maximum is added to the 100 hp left, so a maximum of 1000 gives 600; the hp
        // are not set to half.
        Assert.Equal(100 + mine[0].Mhp_ / 2, mine[0].Hp);
    }
}
