/*
 * Fights one wild battle of the maze as a win and as a loss, and checks what the result screen
 * pays or takes and what the maze gets back. Cash, drops and held items are noted once the battle
 * is normal, compared on the result screen, and experience is compared after leaving it. The
 * readings depend on that order, because the battle, the result screen and the maze change the
 * same static Player and Enemy state.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Exploration;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>A wild battle of the shipped maze, fought to its end, settled on the result screen and left back to the maze.</summary>
public class ResultReturnScenarios
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_from_the_maze_is_settled_on_the_result_screen_and_a_key_brings_the_maze_back_with_its_blocks(bool lose)
    {
        using var run = new MazeRun(seed: 7, teamExp: lose ? 0 : 12000);
        Player.IsAutoControlBattle = true;
        run.UntilExploring();
        var wild = GameObject.Find("WildQiongJin")!.GetComponent<WildDragon>()!;
        run.Host.RunUntil(() => wild.firstMove, 600);
        run.ClickObject(wild.GameObject);
        run.TalkUntil(() => run.Trail.Contains(GameScenes.Loading));
        run.RunUntilScene(BattleScene.Name);
        var model = GameObject.FindObjectOfType<BattleManagerModel>()!;
        run.Host.RunUntil(() => model.IsNormal, 5000);
        // Besides starting with no experience, the whole team drops to 1 health, so that no later
        // member can turn the fight into a win.
        if (lose) foreach (var d in Player.Team.Dragons) d.Hp = 1;
        int cash = Player.TulpaCash, battleCash = Enemy.dropCash;
        var drops = Enemy.dropItem.Select(d => (d.itemName, d.number)).ToArray();
        // Sums over the entries with that name, so an item the player does not hold counts as 0.
        int Held(string name) => Player.items.Where(i => i.itemName == name).Sum(i => i.number);
        var heldBefore = drops.Select(d => Held(d.itemName)).ToArray();

        Assert.True(run.Host.RunUntil(() => run.Active == GameScenes.Result, 200_000), "the battle ends");
        run.Host.Step(2);
        var screen = ResultScreenDriver.Screen;
        var lead = Player.Team.ActiveDragon;
        // Read before the screen is left, because the final experience is checked against these
        // two numbers.
        int exp = lead.Exp, gain = screen.Cards.First().expGainCalculated;

        if (lose)
        {
            // A loss costs a fifth of the battle's cash in whole numbers: 103 would take 20.
            Assert.Equal(cash - battleCash / 5, Player.TulpaCash);
            Assert.Equal(heldBefore, drops.Select(d => Held(d.itemName)).ToArray());
            Assert.Equal(0, gain);
        }
        else
        {
            int paid = lead.HaveTalent(ResultScene.DoubleCashTalent) ? 2 * battleCash : battleCash;
            Assert.Equal(cash + paid, Player.TulpaCash);
            Assert.Equal(heldBefore.Zip(drops, (h, d) => h + d.number), drops.Select(d => Held(d.itemName)));
            Assert.True(gain > 0);
        }

        var atLoading = new List<(string, int)>();
        // Attached only now, so the loading scene on the way into the battle is not recorded and
        // exactly one entry is expected. It captures the block name and result while they are
        // still set, since both are cleared once the maze has used them.
        run.Host.Runtime.Scenes.SceneLoaded += s =>
        {
            if (s.Name == GameScenes.Loading) atLoading.Add((Enemy.loseBlock, Player.battleResult));
        };
        ResultScreenDriver.LeaveResultScreen(run.Host);
        // The gain stops at the creature's maximum experience, so the lead may receive less than
        // the card shows.
        Assert.Equal(Math.Min(exp + gain, lead.MaxExp), lead.Exp);

        run.RunUntilScene(MazeRun.HanHuaScene);
        // The generator put the battle's block names back for the maze's controller, which played and forgot them.
        Assert.Equal(new[] { ("LoseToSF", lose ? Player.ResultLose : Player.ResultWin) }, atLoading);
        Assert.Equal(Player.ResultNone, Player.battleResult);
        Assert.Equal("", Enemy.loseBlock);
        Assert.Equal(1f, run.Host.Runtime.Time.TimeScale);
        if (lose) Assert.Contains(MazeRun.Chart(FlowchartContract.CommonFlowchartForMaze).ExecutingBlocks, b => b == "LoseToSF");
        Assert.Empty(run.Errors);
    }
}
