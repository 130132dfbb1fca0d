using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Game.Battle;

namespace Wyrmling.Game.Tests.Battle;

public class GateTests
{
    private static ItemSkill Skill(int id) => BattleScope.Record<ItemSkill>(ItemType.Skill, id);

    [Theory]
    [InlineData(529, 0, 20f, true)]        // exempt from the full-gauge test
    [InlineData(529, 2500, 20f, true)]
    [InlineData(529, 2501, 20f, false)]    // its own precondition
    [InlineData(1, 9999, 20f, false)]      // the gauge must be full
    [InlineData(1, 10000, 20f, true)]
    [InlineData(1, 10000, 9.5f, false)]    // cost 10
    [InlineData(31, 12499, 20f, false)]
    [InlineData(31, 12500, 20f, true)]
    [InlineData(110, 12499, 20f, true)]
    [InlineData(110, 12500, 20f, false)]
    public void Gauge_and_cost_rows(int skillID, int cp, float sp, bool allowed)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.Cp = cp;
        Player.Team.Sp = sp;
        Assert.Equal(allowed, model.CanUseSkill(player, Skill(skillID), true));
    }

    [Fact]
    public void Outside_normal_nothing_may_be_cast_and_without_common_conditions_the_table_still_holds()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle();
        var player = Player.Team.ActiveDragon;
        player.Cp = 10000;
        Assert.False(model.CanUseSkill(player, Skill(1), true), "initializing");
        scope.RunUntilNormal();
        Assert.False(model.CanUseSkill(player, null, false));
        player.Cp = 0;
        Assert.True(model.CanUseSkill(player, Skill(1), false));
        Assert.False(model.CanUseSkill(player, Skill(31), false), "the table applies without the common conditions");
    }

    [Fact]
    public void Under_state_162_only_the_last_skill_may_be_repeated()
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.Cp = 10000;
        player.AddState("执念", 30f);
        Assert.True(model.CanUseSkill(player, Skill(2), true), "no last skill yet");
        player.lastSkillID = 1;
        Assert.True(model.CanUseSkill(player, Skill(1), true));
        Assert.False(model.CanUseSkill(player, Skill(2), true));
    }

    [Fact]
    public void Swap_gates()
    {
        using var scope = new BattleScope();
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 100));
        var model = scope.StartBattle();
        var active = Player.Team.ActiveDragon;
        var bench = Player.Team.NotActiveDragons[0];
        Assert.False(model.CanSwapAI(1, false, true), "not normal yet");
        scope.RunUntilNormal();
        active.Cp = 9999;
        Assert.False(BattleManagerModel.CanSwap(active, bench));
        Assert.True(model.CanSwapAI(1, false, true));
        Assert.False(model.CanSwapAI(1, true, true));
        active.Cp = 10000;
        Assert.True(BattleManagerModel.CanSwap(active, bench));
        Assert.False(BattleManagerModel.CanSwap(active, active));
        Assert.True(model.CanSwapAI(1, true, true));
        Assert.False(model.CanSwapAI(0, false, true));
        Assert.False(model.CanSwapAI(-1, false, true));
        Assert.False(model.CanSwapAI(2, false, true), "beyond the bench");
        Assert.False(model.CanSwapAI(1, false, false), "the enemy has no bench");
        bench.hp = 0;
        Assert.False(BattleManagerModel.CanSwap(active, bench));
        Assert.False(BattleManagerModel.CanSwapSpecial(bench));
        Assert.True(BattleManagerModel.CanSwapSpecial(active));
    }

    [Theory]
    [InlineData(56, 17499, false)]
    [InlineData(56, 17500, true)]
    [InlineData(5, 5000, true)]
    [InlineData(5, 5001, false)]
    [InlineData(32, 0, false)]  // nobody holds a single state
    [InlineData(7, 0, true)]
    public void Trinket_rows(int trinketID, int cp, bool allowed)
    {
        using var scope = new BattleScope();
        var model = scope.StartNormalBattle();
        var player = Player.Team.ActiveDragon;
        player.Cp = cp;
        var trinket = BattleScope.Record<ItemTrinket>(ItemType.Trinket, trinketID);
        trinket.passive = false;
        Assert.False(new BattleManagerModel().CanUseTrinket(player, trinket), "a model that never ran has no battle time");
        scope.Host.RunUntil(() => model.RealTime > 0.06f);
        player.Cp = cp;
        Assert.Equal(allowed, model.CanUseTrinket(player, trinket));
        trinket.used = true;
        Assert.False(model.CanUseTrinket(player, trinket));
    }

    [Theory]
    [InlineData(5, 10, 10, true)]
    [InlineData(10, 5, 5, true)]
    [InlineData(10, 5, 10, false)]
    [InlineData(9999, 10000, 10000, true)]
    [InlineData(10000, 10001, 10000, false)]
    [InlineData(12501, 12500, 12500, true)]
    [InlineData(7, 7, 7, false)]
    public void Naturally_surpass(int a, int b, int border, bool crossed) =>
        Assert.Equal(crossed, BattleManagerModel.JudgeNaturallySurpass(a, b, border));

    [Fact]
    public void Every_precondition_row_names_a_distinct_skill()
    {
        var ids = BattleManagerModel.SkillPreconditions.Keys.ToList();
        Assert.Equal(161, ids.Count);
        Assert.All(ids, id => Assert.InRange(id, 1, 538));
    }
}
