using ItemSystem;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.EnemyAi;

/// <summary>
/// The battle model creates the enemy AI, then the battle events, then the automatic control, and they act in
/// that order in a fixed step: whoever starts a sequence first wins and the others are refused.
/// </summary>
public class SameStepTests
{
    /// <summary>An event component that triggers an event script in the first normal step it sees.</summary>
    private sealed class EagerEvent : Component
    {
        public bool tried, refused;

        protected override void FixedUpdate()
        {
            var model = GameObject.Find(BattleManagerModel.ObjectName)!.GetComponent<BattleManagerModel>()!;
            if (tried || model.realTime <= 0f) return;
            tried = true;
            var before = model.Sequence;
            model.TriggerEventSequence(1);
            refused = model.Sequence == before;
        }
    }

    private static BattleManagerModel Load(BattleScope scope, bool auto)
    {
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 1500));
        Player.IsAutoControlBattle = auto;
        Enemy.BattleID = BattleScope.WildBattle;
        scope.Host.Runtime.Scenes.LoadScene(BattleScene.Name);
        scope.Host.Step();
        // The scene is built and its objects not started yet: the model makes its components in the next frame.
        var model = scope.Model;
        var eager = GameObject.CreateTemplate("EagerEvent");
        eager.AddComponent<EagerEvent>();
        model.eventAssets[Enemy.eventID] = eager;
        return model;
    }

    private static void FillGauges()
    {
        Enemy.Team.ActiveDragon.Cp = 15000;
        Player.Team.ActiveDragon.Cp = 15000;
    }

    [Fact]
    public void An_enemy_cast_in_the_same_step_as_an_event_trigger_wins_and_the_trigger_is_refused()
    {
        using var scope = new BattleScope(2);
        var model = Load(scope, auto: false);
        scope.Host.Step();
        var ai = GameObject.FindObjectOfType<DefaultAI>()!;
        // Every slot of the enemy is castable from the first normal step on.
        Enemy.Team.ActiveDragon.skillsNow = AiRig.Slots(true, true, true, true);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal && model.realTime == 0f, 2000));
        FillGauges();
        Assert.True(scope.Host.RunUntil(() => model.IsSequencing, 5));
        var eager = GameObject.FindObjectOfType<EagerEvent>()!;
        Assert.True(eager.tried && eager.refused);
        Assert.Same(Enemy.Team.ActiveDragon, model.Sequence!.user);
        Assert.Equal(1, ai.skillTimeCount);
    }

    [Fact]
    public void In_an_automatic_battle_the_enemy_ai_acts_before_the_automatic_control()
    {
        using var scope = new BattleScope(2);
        var model = Load(scope, auto: true);
        scope.Host.Step();
        var components = GameObject.FindObjectsOfType<Component>().Where(c => c is PlanningAI or EagerEvent).Select(c => c.GetType()).ToList();
        Assert.Equal(new[] { typeof(DefaultAI), typeof(EagerEvent), typeof(DefaultAIPlayerAutoControl) }, components);
        Enemy.Team.ActiveDragon.skillsNow = AiRig.Slots(true, true, true, true);
        Player.Team.ActiveDragon.skillsNow = AiRig.Slots(true, true, true, true);
        Assert.True(scope.Host.RunUntil(() => model.IsNormal && model.realTime == 0f, 2000));
        FillGauges();
        // Both hold a plan of slot 0 when the battle turns normal.
        var enemy = GameObject.FindObjectOfType<DefaultAI>()!;
        var auto = GameObject.FindObjectOfType<DefaultAIPlayerAutoControl>()!;
        foreach (PlanningAI ai in new PlanningAI[] { enemy, auto })
        {
            ai.skillPlanIndex = 0;
            ai.judgePoint = 100f;
        }
        Assert.True(scope.Host.RunUntil(() => model.IsSequencing, 5));
        Assert.Same(Enemy.Team.ActiveDragon, model.Sequence!.user);
        Assert.Equal((0, 1), (enemy.lastSkillIndex, enemy.skillTimeCount));
        Assert.Equal((-1, 0, 0), (auto.lastSkillIndex, auto.skillPlanIndex, auto.skillTimeCount));
        Assert.Equal(0f, auto.aiTime);
    }
}
