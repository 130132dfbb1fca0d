/*
 * Checks later battle records whose foes, rewards or contract change with what the player owns,
 * the story, variables and difficulty. Each test sets up the static Player state, assigns
 * Enemy.BattleID to build, and reads the result from Foes, Enemy and Player. Many then call
 * TeamGenerator.Generate with false to see which values the record sets again without rebuilding
 * the creatures. A last theory sweeps the defined IDs from 170 upward through four game states and
 * checks that the log stays free of warnings and that the drops resolve to records. ShippedWorld
 * is created for each test and disposed after it, because this state is shared.
 */
namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.EnemyAi;
using static ShippedWorld;

/// <summary>The later battle definitions whose rows vary with ownership, the story, variables or difficulty.</summary>
public sealed class LaterBattleDefinitionTests : IDisposable
{
    private readonly ShippedWorld world = new(seed: 5);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Three builds trace the guardian's life: first meeting at fixed experience without a drop,
    /// then full strength with the prize once the species is owned, then money instead of the prize
    /// once that is held.
    /// </summary>
    [Theory]
    [InlineData(181, "霹雳龙", 4000, 350, "风力发电机", 1)]
    [InlineData(212, "冻土龙", 4000, 350, "指南针", 1)]
    [InlineData(218, "金蟒龙", 3250, 300, "蛇罐", 1)]
    [InlineData(219, "白金龙", 4500, 800, "矿车", 4)]
    [InlineData(237, "耀骸龙", 2000, 200, "圣甲虫", 1)]
    public void An_owned_species_guardian_returns_at_full_strength_with_its_prize_on_rebuild(
        int battle, string species, int exp, int cash, string prize, int count)
    {
        Enemy.BattleID = battle;
        Assert.Equal(count, Foes.Count);
        Assert.All(Foes, f => Assert.Equal(exp, f.exp));
        Assert.Equal((cash, true), (Enemy.DropCash, Enemy.canContract));
        Assert.Empty(Enemy.dropItem);

        Own(species);
        Enemy.BattleID = battle;
        Assert.All(Foes, f => Assert.Equal(f.MaxExp, f.exp));
        Assert.Equal(cash, Enemy.DropCash);
        Assert.Equal(prize, Assert.Single(DropNames));
        Assert.False(Enemy.canContract);   // the species is owned already

        Hold(prize);
        Enemy.BattleID = battle;
        // For battle 181 this is 350 * 5 = 1750.
        Assert.Equal(cash * 5, Enemy.DropCash);
        Assert.Empty(Enemy.dropItem);
        // The factor belongs to the rebuild, so applying the record again brings the cash back to
        // its base value.
        TeamGenerator.Generate(battle, false);
        Assert.Equal(cash, Enemy.DropCash);
        Assert.Empty(Enemy.dropItem);
    }

    [Fact]
    public void Battle_219_keeps_its_contract_with_four_unless_borrowed_or_owned()
    {
        Enemy.BattleID = 219;
        Assert.True(Enemy.canContract);
        Player.TempTeam.AddDragon(Wyrmling.Create("破晓", 500, "破晓")!);
        Enemy.BattleID = 219;
        Assert.False(Enemy.canContract);
        // The borrowed team is cleared so that the refusal below can only come from owning the
        // species.
        Player.TempTeam.Clear();
        Own("白金龙");
        Enemy.BattleID = 219;
        Assert.False(Enemy.canContract);
    }

    /// <summary>
    /// Progress 86 is the boundary. At 85 the battle pays 10000, losing ends the game and the
    /// contract is open in either mode; from 86 it pays 5000, a loss has no block, and the contract
    /// needs build mode and an unowned 安德斯.
    /// </summary>
    [Theory]
    [InlineData(85, false, false, 10000, "GameOver", true, "万物的再造者")]
    [InlineData(85, true, false, 10000, "GameOver", true, "万物的再造者")]
    [InlineData(86, false, false, 5000, "", false, "万物的再造者")]
    [InlineData(86, true, false, 5000, "", true, "万物的再造者")]
    [InlineData(86, true, true, 5000, "", false, "万物的再造者")]
    public void Battle_211_before_and_after_the_ending(int progress, bool buildMode, bool ownsAndes, int cash, string lose, bool contract, string template)
    {
        Player.StoryProgress = progress;
        Player.BuildMode = buildMode;
        if (ownsAndes) Own("安德斯");
        // The counter starts at 7 so that the checks can tell a kept value from a reset one: it
        // stays 7 before the ending and becomes 0 in the replay.
        Player.SetVariable("被圣钟打的次数", 7);
        Enemy.BattleID = 211;
        BattleDefinitionTests.AssertBuilt(Assert.Single(Foes), "万物的再造者/" + template);
        Assert.Equal((cash, lose, contract), (Enemy.DropCash, Enemy.loseBlock, Enemy.canContract));
        Assert.Equal((25, 4, 2), (Enemy.aiID, Enemy.eventID, Enemy.battleEnvironmentID));
        bool replay = progress >= 86;
        Assert.Equal(replay ? 10 : 0, Player.IntVariable("安德斯光龙难度"));
        Assert.Equal(replay ? 0 : 7, Player.IntVariable("被圣钟打的次数"));
        Assert.Empty(Enemy.dropItem);
    }

    [Fact]
    public void Battle_211_hard_memory_drops_its_shell_once_and_resets_again_on_the_second_call()
    {
        Player.StoryProgress = 86;
        Player.SetVariable(TeamGenerator.RemakerHardVariable, true);
        Enemy.BattleID = 211;
        BattleDefinitionTests.AssertBuilt(Foes[0], "万物的再造者/万物的再造者高难");
        Assert.Equal(TeamGenerator.RemakerHardPrize, Assert.Single(DropNames));
        // The counter is raised again to show that the call without a rebuild also sets it back to
        // zero.
        Player.SetVariable("被圣钟打的次数", 3);
        TeamGenerator.Generate(211, false);
        Assert.Empty(Enemy.dropItem);
        Assert.Equal(0, Player.IntVariable("被圣钟打的次数"));
        Hold(TeamGenerator.RemakerHardPrize);
        // Holding the prize must keep it out of a full rebuild too, not just out of the second
        // call above.
        Enemy.BattleID = 211;
        Assert.Empty(Enemy.dropItem);
        Assert.Equal(5000, Enemy.DropCash);   // no money factor when held
    }

    /// <summary>
    /// An order of -1 means the variable is left unset. Order 4 adds nothing either, and for battle
    /// 235 the ordered item comes before the battle's own drop, so the sequence matters.
    /// </summary>
    [Theory]
    [InlineData(234, -1, new string[0])]
    [InlineData(234, 1, new[] { "液化意志" })]
    [InlineData(234, 2, new[] { "思维修复剂" })]
    [InlineData(234, 4, new string[0])]
    [InlineData(235, 2, new[] { "思维修复剂", "蘑菇屋" })]
    [InlineData(236, -1, new[] { "变身腰带" })]
    public void Ordering_battles_add_at_most_one_ordered_drop_before_their_own(int battle, int order, string[] drops)
    {
        if (order >= 0) Player.SetVariable(TeamGenerator.OrderVariable, order);
        Enemy.BattleID = battle;
        Assert.Equal(drops, DropNames);
        if (order == 2) Assert.Equal(20, DropNumber("思维修复剂"));
    }

    [Fact]
    public void Battle_234_with_order_3_adds_two_instant_materials()
    {
        Player.SetVariable(TeamGenerator.OrderVariable, 3);
        Enemy.BattleID = 234;
        Assert.Equal(2, Enemy.dropItem.Count);
        // The two materials are drawn at random, so the test checks membership in the list and no
        // particular names.
        Assert.All(DropNames, n => Assert.Contains(n, TeamGenerator.instantDrops));
    }

    /// <summary>
    /// The second number is the index of the doubled rate, counted from zero: for battle 244 it is
    /// 3, which gives 1, 1, 1, 2, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(244, 3)]
    [InlineData(245, 1)]
    [InlineData(246, 5)]
    [InlineData(247, 4)]
    [InlineData(253, 2)]
    public void Popularity_battles_give_every_creature_its_own_rates_on_every_call(int battle, int doubled)
    {
        Player.SalonDifficulty = 2;
        Player.SetVariable(TeamGenerator.PopularityVariable, 4);
        Enemy.BattleID = battle;
        Assert.Equal(4, Foes.Count);
        Assert.All(Foes, f => Assert.Equal(800 + 800 * 2, f.exp));
        var expected = new[] { 1f, 1f, 1f, 1f, 1f, 1f };
        expected[doubled] = 2f;
        var first = Foes.Select(f => f.statsBossRate).ToList();
        // Arrays compare by reference in Distinct, so four distinct entries mean that no two
        // creatures share one array even though the values are equal.
        Assert.Equal(4, first.Distinct().Count());
        Assert.All(first, rates => Assert.Equal(expected, rates));

        TeamGenerator.Generate(battle, false);
        Assert.All(Foes, f => Assert.Equal(expected, f.statsBossRate));
        Assert.All(Foes, f => Assert.DoesNotContain(first, a => ReferenceEquals(a, f.statsBossRate)));   // fresh arrays
        // Of these five battles, 253 is the one the player may leave.
        Assert.Equal((0, 50, battle != 253), (Enemy.DropCash, Enemy.dropExp, !Player.canEscape));
    }

    /// <summary>
    /// With these settings the pair of battle 248 gets 1500 experience each, while the single foes
    /// of battles 254 and 252 get 7300 and 3700. The two single draws also differ in escape: 254
    /// forbids it and 252 allows it.
    /// </summary>
    [Fact]
    public void Popularity_pairs_and_single_draws_follow_the_variable_not_S()
    {
        Player.SalonDifficulty = 1;
        Player.SetVariable(TeamGenerator.PopularityVariable, 2);
        Enemy.BattleID = 248;
        Assert.Equal(2, Foes.Count);
        BattleDefinitionTests.AssertBuilt(Foes[0], "炎脊龙/炎脊龙沙龙");
        BattleDefinitionTests.AssertBuilt(Foes[1], "帘龙/帘龙沙龙");
        Assert.All(Foes, f => Assert.Equal(1500, f.exp));
        Enemy.BattleID = 254;
        Assert.Equal(3650 + 3650, Assert.Single(Foes).exp);
        Assert.False(Player.canEscape);
        Enemy.BattleID = 252;
        Assert.Equal(1850 + 1850, Assert.Single(Foes).exp);
        Assert.True(Player.canEscape);
    }

    /// <summary>
    /// Below a difficulty of 8 the AI is 0; from 8 each battle uses its own, 26 for 195 and 25 for
    /// 255. Battle 255 pays three times the experience of 195, for example 170 * 3 = 510.
    /// </summary>
    [Theory]
    [InlineData(195, 7, 0, 2400, 170)]
    [InlineData(195, 8, 26, 2600, 180)]
    [InlineData(255, 7, 0, 2400, 510)]
    [InlineData(255, 8, 25, 2600, 540)]
    public void Later_sparring_takes_its_ai_from_C_8(int battle, int c, int ai, int cash, int exp)
    {
        Player.CompeteDifficulty = c;
        Enemy.BattleID = battle;
        Assert.Equal((ai, cash, exp), (Enemy.aiID, Enemy.DropCash, Enemy.dropExp));
        // The foes follow the same difficulty: 300 * 7 + 300 = 2400, and 2700 at 8.
        Assert.All(Foes, f => Assert.Equal(300 * c + 300, f.exp));
        string variable = battle == 195 ? "和艾格妮丝切磋" : "和安德斯切磋";
        Assert.True(Player.VariableIs(variable, true));
        // The flag is switched off so that the next call has to set it again, even without a
        // rebuild.
        Player.SetVariable(variable, false);
        TeamGenerator.Generate(battle, false);
        Assert.True(Player.VariableIs(variable, true));
    }

    /// <summary>
    /// The lesson, event 2 with escape barred, needs progress 8 and an unset tutorial variable.
    /// Either a finished lesson or progress 9 gives the plain battle with the same four foes.
    /// </summary>
    [Theory]
    [InlineData(8, false, 2, false)]
    [InlineData(8, true, 0, true)]
    [InlineData(9, false, 0, true)]
    public void Battle_257_is_the_switching_lesson_only_at_progress_8(int progress, bool lessonDone, int ev, bool canEscape)
    {
        Player.StoryProgress = progress;
        if (lessonDone) Player.SetVariable(TeamGenerator.SwitchTutorialVariable, true);
        Enemy.BattleID = 257;
        Assert.Equal(4, Foes.Count);
        Assert.Equal((ev, canEscape), (Enemy.eventID, Player.canEscape));
    }

    [Fact]
    public void Rematches_229_and_243_keep_their_contract_templates()
    {
        Enemy.BattleID = 229;
        Assert.All(Foes, f => BattleDefinitionTests.AssertBuilt(f, "蚕蛾/蚕蛾契约"));
        Enemy.BattleID = 243;
        BattleDefinitionTests.AssertBuilt(Assert.Single(Foes), "华贵龙/华贵龙契约");
    }

    // 安德斯 lets the player go only at exactly the HP its will holds it at; below that floor it could never get there.
    [Fact]
    public void Battle_205s_foe_stands_above_its_wills_floor_so_a_heavy_blow_leaves_it_at_exactly_that()
    {
        const int AndersBattle = 205;
        Enemy.BattleID = AndersBattle;
        var andes = Assert.Single(Foes);
        Player.isInBattle = true;
        // The battle stats are worked out before the maximum HP is read, since the comparison and
        // the blow below both depend on it.
        andes.CalculateStatsBattle();
        Assert.InRange(andes.Mhp_, BossEventsType1.ExactHp + 1, int.MaxValue);
        andes.AddState("绝对意志", 99f);
        Assert.True(andes.HaveState(StateIDs.AbsoluteWill));
        // The blow equals the full HP, so the foe would stop at the floor only because the state
        // holds it there.
        andes.Damage(andes.Mhp_);
        Assert.Equal(BossEventsType1.ExactHp, andes.Hp);
    }

    /// <summary>
    /// Supplies the IDs for the sweep below. The last ID is included, and gaps in the table are
    /// skipped so that undefined battles do not fail for want of foes.
    /// </summary>
    public static TheoryData<int> LaterIDs()
    {
        var data = new TheoryData<int>();
        for (int id = 170; id <= TeamGenerator.LastBattleID; id++)
            if (TeamGenerator.IsDefined(id)) data.Add(id);
        return data;
    }

    /// <summary>Each later battle builds from the shipped records in four game states, its variants included.</summary>
    [Theory]
    [MemberData(nameof(LaterIDs))]
    public void Every_later_battle_builds_from_the_shipped_content(int battle)
    {
        foreach (var state in new Action[]
        {
            () => { },
            () => { Player.StoryProgress = 86; Player.CompeteDifficulty = 9; Player.SalonDifficulty = 30; Player.InfiniteFloor = 5; },
            () => { Player.StoryProgress = 8; Player.SetVariable(TeamGenerator.RemakerHardVariable, true); Player.SetVariable(TeamGenerator.OrderVariable, 3); },
            () => { Player.StoryProgress = 90; Player.BuildMode = true; Player.HellMode = true; },
        })
        {
            // The reset comes first so that nothing carries over from the previous state in the
            // list; the state's own settings are applied after it.
            Player.ResetForNewGame(cash: 0, storyProgress: 0);
            // The mirror battle copies the player's team, so without this creature it would build
            // no foes and fail the check below.
            Own("破晓", 3000);
            state();
            // Clearing the log after the setup ties any warning found below to this battle and
            // state.
            Log.Clear();
            Enemy.BattleID = battle;
            TeamGenerator.Generate(battle, false);
            // The betting battle's caller builds both sides; the record itself builds none.
            if (battle == 324) Assert.Empty(Foes);
            else Assert.NotEmpty(Foes);
            Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
            // The drops read here are those left by the second call; each must have a record under
            // both its name and its type.
            foreach (var d in Enemy.dropItem)
                Assert.True(ItemSystem.ItemSystemUtility.GetItemCopy(d.itemName, (ItemSystem.ItemType)d.itemType) is not null,
                    $"battle {battle}: drop {d.itemName} of type {d.itemType} has no record");
        }
    }
}
