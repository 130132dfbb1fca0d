/*
 * Pins the creatures, rewards and flags of battles whose outcome depends on story progress,
 * difficulty, possessions or a random draw. A test first puts the player into a state, then
 * assigns Enemy.BattleID, which rebuilds the team and rewards at once, even when the ID is
 * unchanged; state set later has no effect until the next assignment. Several tests then call
 * TeamGenerator.Generate with false, the second pass, which runs the definition again but keeps
 * the creatures. Results are read from the static Foes, Enemy and Player.
 */
namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using PlayerInformation;
using static ShippedWorld;

/// <summary>The battle definitions whose rows vary with the story, the player's state or a coin flip.</summary>
public sealed class BattleDefinitionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no state carries over, and the
    /// fixed seed makes the draws repeat from run to run.
    /// </summary>
    private readonly ShippedWorld world = new(seed: 3);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Battle_zero_grants_a_copy_of_its_creature_on_both_calls()
    {
        Enemy.BattleID = 0;
        Assert.Equal(("破晓", 1500), (Player.team.ActiveDragon.name, Player.team.ActiveDragon.exp));
        // The player's dragon must be a separate object, or changes to the opponent in battle
        // would also reach the team.
        Assert.NotSame(Foes[0], Player.team.ActiveDragon);
        TeamGenerator.Generate(0, false);
        // One copy came from the assignment and one from the second pass, so the grant happens in
        // both.
        Assert.Equal(2, Player.team.dragonCount);
    }

    [Theory]
    [InlineData(18, "锟斤拷伤害", 150001, "键盘")]
    [InlineData(80, "锟斤拷承受直伤", 5001, "鼠标")]
    [InlineData(81, "锟斤拷承受效伤", 5001, "手柄")]
    [InlineData(82, "锟斤拷消耗技力", 501, "U盘")]
    public void Training_battles_drop_their_key_item_from_the_threshold_until_it_is_held(int battle, string record, int threshold, string item)
    {
        // One below the threshold must still give nothing, for example 150000 in battle 18.
        Player.SetVariable(record, threshold - 1);
        Enemy.BattleID = battle;
        Assert.Empty(Enemy.dropItem);
        Assert.Equal("LoseToBUG", Enemy.loseBlock);
        // The larger amount shows that the condition is "at least", not an exact match.
        foreach (int amount in new[] { threshold, threshold + 1000 })
        {
            Player.SetVariable(record, amount);
            Enemy.BattleID = battle;
            Assert.Equal(item, Assert.Single(DropNames));
        }
        // The record is still over its threshold here, so only possession of the item can stop the
        // drop.
        Hold(item);
        Enemy.BattleID = battle;
        Assert.Empty(Enemy.dropItem);
    }

    [Theory]
    [InlineData(-1, 40)]
    [InlineData(2, 40)]
    [InlineData(3, 0)]
    [InlineData(4, 40)]
    public void Battle_41_pays_no_experience_at_step_3_of_its_mission(int step, int exp)
    {
        // A step of -1 leaves the mission untouched. Steps 2 and 4 pay the full 40, so the
        // exception holds for step 3 alone, and the cash stays at 50 throughout.
        if (step >= 0) AtStep("终将冲破黑夜", step);
        Enemy.BattleID = 41;
        Assert.Equal((50, exp), (Enemy.DropCash, Enemy.dropExp));
    }

    [Theory]
    [InlineData(70, "幽煤龙", 2500, 250, "煤气罐")]
    [InlineData(71, "吹雪龙", 1250, 125, "小雪人")]
    [InlineData(83, "帝座龙", 2500, 225, "玉手镯")]
    [InlineData(150, "梨花", 3000, 275, "绿叶书签")]
    public void A_guardian_comes_back_at_full_strength_with_its_prize_once_owned(int battle, string species, int exp, int cash, string prize)
    {
        Enemy.BattleID = battle;
        Assert.Equal(exp, Assert.Single(Foes).exp);
        Assert.Equal((cash, true), (Enemy.DropCash, Enemy.canContract));
        Assert.Empty(Enemy.dropItem);

        // Ownership alone raises the experience, ends the contract and adds the prize; the cash
        // changes only once the prize is held.
        Own(species);
        Enemy.BattleID = battle;
        Assert.Equal(Foes[0].MaxExp, Foes[0].exp);   // 99999, held at the species' ceiling
        Assert.Equal((cash, false), (Enemy.DropCash, Enemy.canContract));
        Assert.Equal(prize, Assert.Single(DropNames));

        Hold(prize);
        Enemy.BattleID = battle;
        // For battle 70 this is 250 * 5 = 1250, paid in place of the drop.
        Assert.Equal(cash * 5, Enemy.DropCash);
        Assert.Empty(Enemy.dropItem);
        // The prize belongs to the rebuild only: the result screen's call pays the plain amount.
        TeamGenerator.Generate(battle, false);
        Assert.Equal(cash, Enemy.DropCash);
    }

    [Fact]
    public void A_held_prize_pays_five_times_and_support_14_a_tenth_on_top()
    {
        Own("幽煤龙");
        Hold("煤气罐");
        Enemy.BattleID = 70;
        Assert.Equal(1250, Enemy.DropCash);
        GiveSupport(14);
        Enemy.BattleID = 70;
        // The tenth applies after the multiplier: 250 * 5 = 1250, plus 125 gives 1375. Taken from
        // the base amount it would give only 1275.
        Assert.Equal(1375, Enemy.DropCash);
    }

    /// <summary>
    /// At C 8, going from progress 68 to 69 changes the line-up or templates of battles 111 and
    /// 112, and going from 85 to 86 does so for 114. Creatures are listed in the order they must
    /// stand in Foes.
    /// </summary>
    public static TheoryData<int, int, int, string[], int, int, int, string> Sparring => new()
    {
        // battle, story progress, C: species with templates, AI, money, experience, music
        { 111, 68, 4, new[] { "乌魔龙/乌魔龙切磋菜鸟" }, 0, 1800, 140, "VSWei1" },
        { 111, 68, 8, new[] { "乌魔龙/乌魔龙切磋" }, 14, 2600, 180, "VSWei1" },
        { 111, 69, 4, new[] { "业火龙/业火龙切磋三", "乌魔龙/乌魔龙切磋三" }, 0, 1800, 140, "VSWei1" },
        { 111, 69, 8, new[] { "业火龙/业火龙切磋三", "乌魔龙/乌魔龙切磋三" }, 14, 2600, 180, "VSWei1" },
        { 112, 68, 4, new[] { "琢烨/琢烨切磋菜鸟" }, 0, 1400, 210, "VSLv1" },
        { 112, 68, 8, new[] { "琢烨/琢烨切磋" }, 0, 1800, 270, "VSLv1" },
        { 112, 69, 8, new[] { "琢烨/琢烨切磋二" }, 0, 2600, 540, "VSLv1" },
        { 113, 68, 4, new[] { "疑龙/疑龙切磋菜鸟", "鸦龙/鸦龙切磋菜鸟" }, 0, 1800, 140, "VSZhang1" },
        { 113, 69, 8, new[] { "疑龙/疑龙切磋", "鸦龙/鸦龙切磋", "望兰龙/望兰龙切磋" }, 15, 2600, 180, "VSZhang1" },
        { 114, 85, 8, new[] { "钨钢龙/钨钢龙切磋" }, 0, 2600, 180, "VSZheng1" },
        { 114, 86, 4, new[] { "破军/破军切磋三", "钨钢龙/钨钢龙切磋三" }, 0, 1800, 140, "VSZheng4" },
        { 114, 86, 8, new[] { "破军/破军切磋三", "钨钢龙/钨钢龙切磋三" }, 23, 2600, 180, "VSZheng4" },
        { 115, 68, 4, new[] { "黑珍珠龙/黑珍珠龙切磋菜鸟", "帘龙/帘龙切磋菜鸟" }, 0, 1800, 140, "VSYang1" },
        { 115, 69, 8, new[] { "黑珍珠龙/黑珍珠龙切磋", "帘龙/帘龙切磋", "机铁龙/机铁龙切磋" }, 16, 2600, 180, "VSYang1" },
    };

    [Theory]
    [MemberData(nameof(Sparring))]
    public void Sparring_follows_the_story_and_the_difficulty(int battle, int progress, int c, string[] foes, int ai, int cash, int exp, string music)
    {
        Player.StoryProgress = progress;
        Player.CompeteDifficulty = c;
        Enemy.BattleID = battle;
        Assert.Equal(foes.Length, Foes.Count);
        for (int i = 0; i < foes.Length; i++) AssertBuilt(Foes[i], foes[i]);
        // This is the creatures' own experience, not the reward: at C 4 it is 1000 for battles 113
        // and 115 and 1500 for the others, at C 8 it is 1800 and 2700.
        int perExp = battle is 113 or 115 ? 200 * c + 200 : 300 * c + 300;
        Assert.All(Foes, f => Assert.Equal(perExp, f.exp));
        Assert.Equal((ai, cash, exp, music), (Enemy.aiID, Enemy.DropCash, Enemy.dropExp, Player.BattleBGMSpecial));
    }

    [Theory]
    [InlineData(111, "和魏央切磋")]
    [InlineData(112, "和老吕切磋")]
    [InlineData(113, "和大张切磋")]
    [InlineData(114, "和班长切磋")]
    [InlineData(115, "和杨斌切磋")]
    public void Sparring_sets_its_variable_on_both_calls(int battle, string variable)
    {
        Enemy.BattleID = battle;
        Assert.True(Player.VariableIs(variable, true));
        // Cleared so that a true value afterwards can come only from the second pass.
        Player.SetVariable(variable, false);
        TeamGenerator.Generate(battle, false);
        Assert.True(Player.VariableIs(variable, true));
    }

    [Theory]
    [InlineData(145, 2)]
    [InlineData(148, 2)]
    [InlineData(146, 0)]
    [InlineData(149, 0)]
    [InlineData(160, 0)]
    [InlineData(162, 0)]
    public void Reduced_health_battles_act_again_on_the_kept_creatures(int battle, int divisor)
    {
        Enemy.BattleID = battle;
        var full = Foes.Select(f => f.Mhp).ToArray();
        // A divisor of 0 marks the battles that leave 1 health whatever the maximum; otherwise the
        // division drops the remainder.
        int Expected(int hp) => divisor == 0 ? 1 : hp / divisor;
        Assert.Equal(full.Select(Expected), Foes.Select(f => f.Hp));
        Assert.True(Enemy.banRecover);
        // An odd value far from the built one shows that the second pass halves current health: 7
        // / 2 = 3. Working from the maximum would give the first result again.
        Foes[0].Hp = 7;
        TeamGenerator.Generate(battle, false);
        Assert.Equal(divisor == 0 ? 1 : 3, Foes[0].Hp);
    }

    [Fact]
    public void Battle_121_draws_its_second_creature_only_when_the_team_is_built()
    {
        var seen = new HashSet<string>();
        // Thirty builds from one seeded world give both outcomes of the draw room to appear.
        for (int i = 0; i < 30; i++)
        {
            Enemy.BattleID = 121;
            Assert.Equal("荒犁", Foes[0].name);
            seen.Add(Foes[1].name);
            var second = Foes[1];
            TeamGenerator.Generate(121, false);
            Assert.Equal(2, Foes.Count);
            // The same object, not just the same name, proves that the second pass drew nothing
            // new.
            Assert.Same(second, Foes[1]);
        }
        // A set has no promised order, so the names are sorted by code point, independent of
        // culture.
        Assert.Equal(new[] { "仇伏", "暴恣" }, seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_salon_round_at_S_30_pays_4000_and_builds_31_times_the_base()
    {
        Player.SalonDifficulty = 30;
        Enemy.BattleID = 67;
        Assert.Equal((4000, 100, false), (Enemy.DropCash, Enemy.dropExp, Enemy.canContract));
        Assert.Equal(4, Foes.Count);
        // The factor is S + 1, so S 30 gives 400 * 31 = 12400.
        Assert.All(Foes, f => Assert.Equal(400 * 31, f.exp));
        // The test doesn't fix which species appear, so each expected template is formed from the
        // creature's own name.
        Assert.All(Foes, f => AssertBuilt(f, f.name + "/" + f.name + TeamGenerator.SalonTemplateSuffix));
        // Salon materials twice, instant ones twice, elite ones twice.
        Assert.Equal(6, Enemy.dropItem.Count);
        Assert.Equal(new[] { 3, 3, 2, 2, 1, 1 }, Enemy.dropItem.Select(d => d.Number));
    }

    [Fact]
    public void Battle_15_keeps_its_contract_template()
    {
        // The opponent is another species, yet it takes its experience from this owned dragon.
        Own("琢烨", 2222);
        Enemy.BattleID = 15;
        AssertBuilt(Foes[0], "霓龙/霓龙契约");
        Assert.Equal(2222, Foes[0].exp);
    }

    [Fact]
    public void Team_battles_set_no_contract()
    {
        foreach (int battle in new[] { 22, 130, 131, 132, 133 })
        {
            Enemy.BattleID = battle;
            Assert.False(Enemy.canContract);
            Assert.Equal(battle == 22 ? 3 : 4, Foes.Count);
        }
    }

    /// <summary>Species and template ("species/template"): the creature carries that template's six rates.</summary>
    internal static void AssertBuilt(Wyrmling w, string speciesAndTemplate)
    {
        var parts = speciesAndTemplate.Split('/');
        // Single throws when the template name is missing or appears twice, so a mistyped row
        // fails here.
        var t = ShippedWorld.Lists.autoTemplate.Single(t => t.itemName == parts[1]);
        Assert.Equal(parts[0], w.name);
        // The order must match the layout of statsBossRate, since the arrays are compared position
        // by position.
        Assert.Equal(new[] { t.mhpRate, t.atkRate, t.defRate, t.patRate, t.pdfRate, t.agiRate }, w.statsBossRate);
    }
}
