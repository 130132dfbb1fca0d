/*
 * Tests the time-up that DefaultAIPlayerAutoControl calls after 180 seconds, first by stepping the
 * component by hand on an AiRig, then in whole battles that neither side can win. Those go through
 * PlayUnwinnable, which sets up harmless teams, can pause the battle once, and plays it with the
 * time-up in force or lifted. The outcome is read from the static Player, as a battle result and
 * two variables, and from the runner's own report.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.EnemyAi;
using Wyrmling.Game.Tests.Battle;

namespace Wyrmling.Game.Tests.EnemyAi;

public class AutoControlTests
{
    [Theory]
    [InlineData(90, 90, false)]
    [InlineData(91, 90, true)]
    [InlineData(89, 90, false)]
    public void At_time_up_the_left_side_wins_only_with_strictly_more_hp_left_in_the_whole_team(int playerHp, int enemyHp, bool leftWins)
    {
        using var rig = new AiRig();
        var mine = rig.Bench(SpeciesIDs.Neony, player: true);
        var theirs = rig.Bench(SpeciesIDs.Carpy);
        rig.Him.hp = 40;
        // The active creatures tie at 40, so only the benched ones can decide: a total of 91
        // leaves 51 on the bench against 50. This shows that whole teams are summed.
        mine.hp = playerHp - 40;
        rig.Me.hp = 40;
        theirs.hp = enemyHp - 40;
        Assert.Equal((playerHp, enemyHp), (Player.Team.Dragons.Sum(d => d.Hp), Enemy.Team.Dragons.Sum(d => d.Hp)));
        var ai = rig.Attach<DefaultAIPlayerAutoControl>();
        rig.Him.Cp = 0;
        // One step brings the clock to 179.99, still short of the end, and the second to 180.01,
        // past it.
        ai.aiTime = 179.97f;
        ai.Step(0.02f);
        Assert.Equal(Player.ResultNone, Player.battleResult);
        ai.Step(0.02f);
        Assert.True(Player.VariableIs(DefaultAIPlayerAutoControl.DrawVariable, true));
        Assert.True(Player.VariableIs(DefaultAIPlayerAutoControl.LeftWinsVariable, leftWins));
        Assert.Equal(Player.ResultTimesUp, Player.battleResult);
        Assert.True(rig.Model.IsFrozen);
    }

    /// <summary>A fixture battle in which neither side has anything that hurts: the player only rests, the enemy has no skill.</summary>
    private static HeadlessBattleRunner.Outcome PlayUnwinnable(BattleScope scope, bool liftTimeUp, float pauseAt = -1f)
    {
        var player = BattleScope.NewCreature(BattleScope.PlayerSpecies, 3000);
        player.skillsNow = Enumerable.Range(0, 4).Select(_ => BattleScope.Record<ItemSkill>(ItemType.Skill, 4)).ToArray();
        Player.team.AddDragon(player);
        Assert.Null(HeadlessBattleRunner.Prepare(BattleScope.WildBattle));
        // Comes after Prepare, which creates the enemy team whose skills are emptied here.
        Enemy.Team.ActiveDragon.skillsNow = new ItemSkill?[4];
        BattleManagerModel? model = null;
        float resumeAt = -1f;
        void Pause()
        {
            // Looked up from within the hook, because the battle's model may not exist until Play
            // is under way.
            model ??= GameObject.Find(BattleManagerModel.ObjectName)?.GetComponent<BattleManagerModel>();
            if (model is null || pauseAt < 0f) return;
            // The pause begins by RealTime but ends by totalTime, which has to keep running while
            // the battle is paused. Once set, resumeAt stays positive, so there is no second
            // pause.
            if (model.IsNormal && model.RealTime >= pauseAt && resumeAt < 0f)
            {
                model.SetSituationPaused();
                resumeAt = model.totalTime + 10f;
            }
            else if (model.IsPaused && model.totalTime >= resumeAt) model.SetSituationNormal();
        }
        scope.Host.Runtime.AfterFixedStep += Pause;
        try { return HeadlessBattleRunner.Play(scope.Host, liftTimeUp: liftTimeUp); }
        finally { scope.Host.Runtime.AfterFixedStep -= Pause; }
    }

    [Fact]
    public void An_automatic_battle_nobody_can_win_is_a_time_up_after_180_s_of_normal_time()
    {
        using var scope = new BattleScope(3);
        var outcome = PlayUnwinnable(scope, liftTimeUp: false, pauseAt: 60f);
        Assert.True(outcome.Result == "timeup", string.Join("\n", outcome.Lines));
        Assert.InRange(outcome.BattleSeconds, 179.98f, 180.03f);
        // Ten seconds of pause are not counted.
        Assert.True(outcome.SceneSeconds > outcome.BattleSeconds + 10f);
        Assert.True(Player.VariableIs(DefaultAIPlayerAutoControl.DrawVariable, true));
        Assert.True(Player.VariableIs(DefaultAIPlayerAutoControl.LeftWinsVariable, true), "the player's creature has more HP");
        Assert.Contains(outcome.Lines, l => l.Contains("player 琢烨 uses 休整", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_reference_run_lifts_the_180_s_end_so_only_the_runners_limit_calls_the_battle()
    {
        using var scope = new BattleScope(3);
        var outcome = PlayUnwinnable(scope, liftTimeUp: true);
        Assert.Equal("timeup", outcome.Result);
        Assert.Contains(outcome.Lines, l => l.EndsWith("time limit reached", StringComparison.Ordinal));
        Assert.InRange(outcome.BattleSeconds, HeadlessBattleRunner.TimeLimit, HeadlessBattleRunner.TimeLimit + 0.1f);
        // The switch is static; left on, it would take the 180-second end away from later battles
        // as well.
        Assert.False(DefaultAIPlayerAutoControl.timeUpLifted);
    }
}
