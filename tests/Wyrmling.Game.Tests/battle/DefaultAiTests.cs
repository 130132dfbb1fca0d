/*
 * Runs a real battle on a headless host and watches what the enemy's decision rules choose to
 * cast. Each test replaces the enemy's skill slots, runs to the normal state, and only then fills
 * the gauge and sets the points, so the few steps that follow show the choice.
 */
using EnemyInformation;
using ItemSystem;
using Wyrmling.Game.Battle;

namespace Wyrmling.Game.Tests.Battle;

public class DefaultAiTests
{
    [Fact]
    public void The_decision_rules_keep_skill_points_for_a_damaging_skill()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle(quietEnemy: false);
        var enemy = Enemy.Team.ActiveDragon;
        enemy.skillsNow = new[] { BattleScope.Record<ItemSkill>(ItemType.Skill, 4), BattleScope.Record<ItemSkill>(ItemType.Skill, 1), null, null };
        scope.RunUntilNormal();
        enemy.Cp = 10000;
        Enemy.Team.Sp = 7f;
        scope.Host.Step(3);
        Assert.True(model.IsNormal, "the support skill (cost 5) is not worth the points the tackle (cost 10) needs");
        // Exactly the tackle's cost is enough, and lastSkillID shows that the points went to it.
        Enemy.Team.Sp = 10f;
        scope.Host.Step(2);
        Assert.True(model.IsSequencing);
        Assert.Equal(1, enemy.lastSkillID);
        Assert.Equal(1, Enemy.skillTimes);
    }

    [Fact]
    public void Without_a_damaging_skill_the_decision_rules_cast_support()
    {
        using var scope = new BattleScope();
        var model = scope.StartBattle(quietEnemy: false);
        var enemy = Enemy.Team.ActiveDragon;
        enemy.skillsNow = new[] { BattleScope.Record<ItemSkill>(ItemType.Skill, 4), null, null, null };
        scope.RunUntilNormal();
        enemy.Cp = 10000;
        // The same seven points that were held back in the other test are spent here, as there is
        // no damaging skill to save for.
        Enemy.Team.Sp = 7f;
        scope.Host.Step(2);
        Assert.True(model.IsSequencing);
        Assert.Equal(4, enemy.lastSkillID);
    }
}
