/*
 * Plays whole trips out of the maze through clicks, dialogue and scene changes: into a battle and
 * back, and through the exit gate to the metro. Player and Enemy carry state across the scene
 * loads, so the tests check those static values as well as the scene that is active. Both end by
 * requiring that no error was logged.
 */
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

public class MazeScenarioTests
{
    /// <summary>
    /// Waits for the creature's first move, so that a click is aimed at where it stands afterwards.
    /// The assert is needed because RunUntil can run out of its 600 frames without the condition
    /// holding.
    /// </summary>
    private static WildDragon Hopped(MazeRun run, string name)
    {
        var w = GameObject.Find(name)!.GetComponent<WildDragon>()!;
        run.Host.RunUntil(() => w.firstMove, 600);
        Assert.True(w.firstMove);
        return w;
    }

    /// <summary>
    /// Defeat is forced by a team without experience whose HP drops to 1 once the battle reports
    /// IsNormal; otherwise the strong default team wins.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clicked_creature_leads_to_its_battle_and_the_result_brings_the_maze_back_where_the_camera_was(bool lose)
    {
        using var run = new MazeRun(seed: 5, teamExp: lose ? 0 : 20000);
        Player.IsAutoControlBattle = true;
        run.UntilExploring();
        var wild = Hopped(run, "WildQiongJin");
        run.ClickObject(wild.GameObject);
        Assert.False(run.Maze.CanClick);
        Assert.Equal(2, MazeRun.Chart(FlowchartContract.CommonFlowchartForMaze).GetIntegerVariable("WildBattleID"));
        // Read after the click, because ClickObject first moves the camera to the creature's X.
        // This is the position the return must restore.
        float cameraX = run.Camera.Transform.Position.X;
        run.TalkUntil(() => run.Trail.Contains(GameScenes.Loading));
        Assert.Equal(cameraX, Player.CameraPositionX, 3);

        run.RunUntilScene(BattleScene.Name);
        Assert.Equal(2, Enemy.BattleID);
        var model = GameObject.FindObjectOfType<BattleManagerModel>()!;
        Assert.Equal("BattleBGM/" + CommonFlowchartForMaze.WildBattleMusic, model.GetComponent<AudioSource>()!.Clip!.Path);
        run.Host.RunUntil(() => model.IsNormal, 5000);
        if (lose) foreach (var d in Player.Team.Dragons) d.Hp = 1;
        run.Host.RunUntil(() => run.Active == GameScenes.Result, 200_000);
        Assert.Equal(lose ? Player.ResultLose : Player.ResultWin, Player.battleResult);
        var lead = Player.Team.Dragons[0];
        int hpBefore = lead.Hp;

        run.LeaveResult();
        run.RunUntilScene(MazeRun.HanHuaScene);
        Assert.Equal(cameraX, run.Camera.Transform.Position.X, 3);
        Assert.Equal(Player.ResultNone, Player.battleResult);
        Assert.Equal("", Enemy.loseBlock);
        if (lose)
        {
            // A defeat gives back half of the maximum HP, capped at the maximum: with 100, a
            // creature at 0 returns with 50 and one at 70 with 100.
            Assert.Equal(Math.Min(lead.Mhp, hpBefore + lead.Mhp / 2), lead.Hp);
            Assert.Contains(MazeRun.Chart(FlowchartContract.CommonFlowchartForMaze).ExecutingBlocks, b => b == "LoseToSF");
            // The defeat dialogue holds clicks back, so it must be talked through; after a win,
            // waiting is enough.
            run.TalkUntil(() => run.Maze.CanClick);
        }
        else run.UntilExploring();
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Down and Space are queued separately with three frames after each, so the menu has moved its
    /// selection before the choice is confirmed. The stored camera X is 0 on arrival, whereas the
    /// battle trip carries it along.
    /// </summary>
    [Fact]
    public void The_exit_gate_asks_and_takes_the_player_to_the_metro()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        run.ClickObject(GameObject.Find(MazeMethods.ExitButtonObject)!);
        run.TalkUntil(() => Engine.Narrative.MenuDialog.GetMenuDialog() is { IsShowing: true });
        run.Host.Input.Press(run.Host.Frame + 1, Key.Down);
        run.Host.Step(3);
        run.Host.Input.Press(run.Host.Frame + 1, Key.Space);
        run.Host.Step(3);
        run.RunUntilScene("Metro");
        Assert.Equal(MazeMethods.MetroLocation, Player.location!.itemName);
        Assert.Equal(0f, Player.CameraPositionX);
        Assert.Empty(run.Errors);
    }
}
