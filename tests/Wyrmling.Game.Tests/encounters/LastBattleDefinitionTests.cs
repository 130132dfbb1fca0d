/*
 * Checks what the late battle records build and pay. Assigning Enemy.BattleID builds the foes and
 * fills in the rewards, and the tests then compare Foes, Enemy and Player with the expected
 * values. All of that is static state, so each test gets a fresh ShippedWorld through the field
 * and resets it in Dispose. Difficulty, missions and held items must be set before the ID is
 * assigned, because the build reads them. TeamGenerator.Generate with false applies the record
 * again but keeps the creatures already built.
 */
namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using ItemSystem;
using PlayerInformation;
using static ShippedWorld;

/// <summary>The last battle definitions: elite salon, hybrids, the layered maze, the mission, betting and mirror battles.</summary>
public sealed class LastBattleDefinitionTests : IDisposable
{
    private readonly ShippedWorld world = new(seed: 7);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(267, 30, 2, 21000)]
    [InlineData(269, 3, 3, 3200)]
    [InlineData(271, 0, 4, 1000)]
    public void Elite_salon_strength_follows_the_number_of_creatures(int battle, int s, int count, int exp)
    {
        Player.SalonDifficulty = s;
        Enemy.BattleID = battle;
        Assert.Equal(count, Foes.Count);
        // A species whose own maximum lies below the row's experience is built at that maximum, so
        // the expected value is the smaller of the two.
        Assert.All(Foes, f => Assert.Equal(Math.Min(exp, f.MaxExp), f.exp));
        Assert.All(Foes, f => BattleDefinitionTests.AssertBuilt(f, f.name + "/" + f.name + "精英"));
        // The cash grows with the salon difficulty: 5000 at 30, 2300 at 3 and 2000 at 0.
        Assert.Equal((100 * s + 2000, 200, 28), (Enemy.DropCash, Enemy.dropExp, Enemy.aiID));
        Assert.Equal(6, Enemy.dropItem.Count);   // two each of salon, instant and elite materials
        Assert.Equal(new[] { 5, 5, 3, 3, 3, 3 }, Enemy.dropItem.Select(d => d.Number));
        Assert.False(Enemy.canContract);
    }

    [Fact]
    public void Elite_salon_gives_the_late_clue_notes_while_the_forbidden_mission_is_held()
    {
        // At this step a single clue note takes the place of the two salon materials, which is why
        // five drops are expected below instead of six.
        AtStep(TeamGenerator.ForbiddenMission, 0);
        Enemy.BattleID = 268;
        Assert.Equal("神秘线索八", Enemy.dropItem[0].itemName);
        Assert.Equal(5, Enemy.dropItem.Count);
    }

    [Fact]
    public void Hybrids_are_never_doubled_by_hell_mode_or_support_30()
    {
        Player.HellMode = true;
        GiveSupport(30);
        // Support 30 doubles by chance, so a single build could pass by luck; twenty builds make a
        // stray doubling show up.
        for (int i = 0; i < 20; i++)
        {
            Enemy.BattleID = 278;
            Assert.Equal(1, DropNumber("幻想基因"));
        }
        Assert.Equal((666, "WinHorror"), (Enemy.DropCash, Enemy.winBlock));
    }

    [Theory]
    [InlineData(291, true, "蛛赊", 10000, "蛛赊强", 125, 75)]
    [InlineData(291, false, "蛛赊", 8000, "蛛赊弱", 100, 50)]
    [InlineData(293, false, "灭碎者", 9000, "灭碎者弱", 110, 60)]
    [InlineData(295, true, "摘除者", 13000, "摘除者强", 155, 120)]
    public void Layered_maze_pays_only_on_the_rebuild(int battle, bool hard, string species, int exp, string template, int cash, int reward)
    {
        Player.InfiniteFloor = 10;
        // The variable picks the strong or weak template while the foes are built, so it has to be
        // set before the ID.
        Player.SetVariable(TeamGenerator.LayeredHardVariable, hard);
        Enemy.BattleID = battle;
        var foe = Assert.Single(Foes);
        BattleDefinitionTests.AssertBuilt(foe, species + "/" + template);
        Assert.Equal(Math.Min(exp, foe.MaxExp), foe.exp);
        Assert.Equal((cash, reward), (Enemy.DropCash, Enemy.dropExp));
        Assert.Equal(hard ? 10 : 5, DropNumber("潜意识"));
        // Applying the record without a rebuild clears cash, experience and drops but leaves the
        // same foe object standing, so the maze reward exists only after the rebuild.
        TeamGenerator.Generate(battle, false);
        Assert.Equal((0, 0, "LoseToSF"), (Enemy.DropCash, Enemy.dropExp, Enemy.loseBlock));
        Assert.Empty(Enemy.dropItem);
        Assert.Same(foe, Assert.Single(Foes));
    }

    /// <summary>
    /// A step of -1 leaves the mission out, while state 2 keeps it held at step 7 but no longer
    /// ongoing. Both held rows give the stronger foe and pay 110; the contract condition also needs
    /// the mission to be ongoing.
    /// </summary>
    [Theory]
    [InlineData(7, true, 1300, 110, true)]
    [InlineData(7, false, 1300, 110, false)]
    [InlineData(-1, false, 500, 70, false)]
    public void Battle_318_follows_the_author_mission(int step, bool ongoing, int exp, int reward, bool condition)
    {
        if (step >= 0)
        {
            AtStep(TeamGenerator.AuthorMission, step);
            Player.Mission(TeamGenerator.AuthorMission)!.state = ongoing ? 1 : 2;
            Assert.Equal(ongoing, Player.IsMissionOngoing(TeamGenerator.AuthorMission));
        }
        Enemy.BattleID = 318;
        var foe = Assert.Single(Foes);
        Assert.Equal(exp, foe.exp);
        Assert.Equal((reward, reward), (Enemy.DropCash, Enemy.dropExp));
        Assert.Equal(condition, foe.contractCondition.itemName == TeamGenerator.AuthorCondition);
        if (!condition) return;
        // Every application gives a fresh copy, also without rebuild.
        var first = foe.contractCondition;
        TeamGenerator.Generate(318, false);
        Assert.NotSame(first, foe.contractCondition);
        Assert.Equal(TeamGenerator.AuthorCondition, foe.contractCondition.itemName);
    }

    [Fact]
    public void Battle_324_sets_only_its_values_and_keeps_the_callers_creatures()
    {
        // These two draws stand in for the caller, which fills the enemy team itself because
        // record 324 builds no creatures.
        TeamGenerator.AddRandomSalonEnemy(99999);
        TeamGenerator.AddRandomSalonEnemy(99999);
        var built = Foes.ToList();
        // The lower-case field stores the number without building; assigning the BattleID property
        // here would clear the two creatures just added.
        Enemy.battleID = 324;
        // A non-zero amount is planted so that the zero checked below proves the record overwrote
        // it.
        Enemy.DropCash = 77;
        TeamGenerator.Generate(324, false);
        Assert.Equal(built, Foes);
        Assert.Equal((0, 0), (Enemy.DropCash, Enemy.dropExp));
        Assert.Equal(("LeftWin", "RightWin", "BetLose"), (Enemy.winBlock, Enemy.loseBlock, Enemy.escapeBlock));
        Assert.Empty(Enemy.dropItem);
    }

    [Fact]
    public void Battle_326_drops_the_stolen_fruit_only_while_none_is_held()
    {
        Enemy.BattleID = 326;
        Assert.Equal(new[] { TeamGenerator.StolenFruit, "遭殃的鸡蛋", "出芽的种子" }, DropNames);
        // Holding the fruit changes nothing until the next assignment, which builds the drop list
        // anew.
        Hold(TeamGenerator.StolenFruit);
        Enemy.BattleID = 326;
        Assert.Equal(new[] { "遭殃的鸡蛋", "出芽的种子" }, DropNames);
        Assert.Equal((100, "Battle4", false), (Enemy.DropCash, Player.BattleBGMSpecial, Player.canEscape));
    }

    [Fact]
    public void Battle_337_mirrors_the_team_in_use_with_its_own_slots()
    {
        var mine = new[] { Own("破晓", 2000), Own("琢烨", 3100), Own("鸦龙", 1200) };
        Enemy.BattleID = 337;
        Assert.Equal(3, Foes.Count);
        for (int i = 0; i < 3; i++)
        {
            var copy = Foes[i];
            BattleDefinitionTests.AssertBuilt(copy, mine[i].name + "/" + TeamGenerator.MirrorTemplate);
            Assert.Equal((mine[i].exp, TeamGenerator.MirrorMark), (copy.exp, copy.ID));
            // A skill slot can be empty, hence the null-tolerant name comparison; the order of the
            // slots must match too.
            Assert.Equal(mine[i].SkillsNow.Select(s => s?.itemName), copy.SkillsNow.Select(s => s?.itemName));
            Assert.NotSame(mine[i].SkillsNow, copy.SkillsNow);
        }
        // Changing a slot of the copy must not reach the player's creature, which would happen if
        // both shared one slot collection.
        Foes[0].ForceChangeSkill(0, "没");
        Assert.NotNull(mine[0].SkillsNow[0]);
        Assert.Equal((250, 50, "LoseToBoss", "Battle4"), (Enemy.DropCash, Enemy.dropExp, Enemy.loseBlock, Player.BattleBGMSpecial));
        Assert.Equal(TeamGenerator.MirrorPrize, Assert.Single(DropNames));

        Hold(TeamGenerator.MirrorPrize);
        Enemy.BattleID = 337;
        // With the prize already held, the battle pays five times its cash, 250 * 5 = 1250, and
        // drops nothing.
        Assert.Equal(1250, Enemy.DropCash);
        Assert.Empty(Enemy.dropItem);
    }

    [Fact]
    public void Battle_337_with_no_team_builds_no_creature()
    {
        // The player's team is empty, so there is nothing to mirror, yet the record still sets its
        // cash.
        Enemy.BattleID = 337;
        Assert.Empty(Foes);
        Assert.Equal(250, Enemy.DropCash);
    }

    [Fact]
    public void Battle_337_mirrors_the_borrowed_team_while_it_holds_a_creature()
    {
        // The player's own team is filled as well, so the result shows that the borrowed team
        // takes precedence.
        Own("破晓", 2000);
        Player.TempTeam.AddDragon(Wyrmling.Create("鸦龙", 900, "鸦龙")!);
        Enemy.BattleID = 337;
        Assert.Equal(("鸦龙", 900), (Assert.Single(Foes).name, Foes[0].exp));
    }

    [Theory]
    [InlineData(309, "业火龙", "手铐", 500)]
    [InlineData(341, "汉华", "宇宙魔方", 400)]
    public void Four_guardians_keep_their_contract_and_return_once_owned(int battle, string species, string prize, int cash)
    {
        Enemy.BattleID = battle;
        Assert.Equal(4, Foes.Count);
        // The contract stays open although four foes stand in the field, a number that closes it
        // for battle 96.
        Assert.True(Enemy.canContract);
        // Ownership raises the foes to full experience, and the held prize turns the drop into
        // five times the cash, for example 500 * 5 = 2500 for battle 309.
        Own(species);
        Hold(prize);
        Enemy.BattleID = battle;
        Assert.All(Foes, f => Assert.Equal(f.MaxExp, f.exp));
        Assert.Equal(cash * 5, Enemy.DropCash);
        Assert.Empty(Enemy.dropItem);
    }

    [Theory]
    [InlineData(289, 300, "余烬")]
    [InlineData(290, 1000, "余烬暴走")]
    public void Ember_guardians_follow_ownership(int battle, int cash, string template)
    {
        Enemy.BattleID = battle;
        BattleDefinitionTests.AssertBuilt(Assert.Single(Foes), "余烬/" + template);
        Assert.Equal(3500, Foes[0].exp);
        // Only ownership changes here. The prize is not held, so the cash stays at its base and
        // the prize drops.
        Own("余烬");
        Enemy.BattleID = battle;
        Assert.Equal(Foes[0].MaxExp, Foes[0].exp);
        Assert.Equal((cash, "永恒火种"), (Enemy.DropCash, Assert.Single(DropNames)));
    }
}
