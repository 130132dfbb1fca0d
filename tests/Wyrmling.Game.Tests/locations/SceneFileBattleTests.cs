using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Exploration;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>Battles a scene file's objects start need their after-battle blocks in the maze's flowcharts.</summary>
public sealed class SceneFileBattleTests
{
    [Fact]
    public void A_spirit_field_whose_battle_is_lost_into_a_block_nobody_waits_for_is_a_fault_of_the_file()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        // Battle 7 is lost into "LoseToBoss", which only boss floors answer; battle 5 into the shared "LoseToSF".
        var data = SceneData.Parse("""
            { "kind": "maze", "flowcharts": ["MazeStandIn"],
              "objects": [
                { "kind": "SpiritField", "name": "Boss", "values": { "dragonName": "机铁龙", "battleID": 7 } },
                { "kind": "SpiritField", "name": "Field", "values": { "dragonName": "昏乱", "battleID": 5 } }
              ] }
            """, "BossField", "scenes/BossField.json");
        run.Host.Runtime.Scenes.Register("BossField", scene => MazeSceneBuilder.Build(scene, data));
        var thrown = Record.Exception(() =>
        {
            run.Host.Runtime.Scenes.LoadScene("BossField");
            run.Host.Step(2);
        });
        var e = Assert.IsType<SceneDataException>(thrown is SceneDataException ? thrown : thrown?.InnerException);
        var problem = Assert.Single(e.Problems, p => p.Contains("battle", StringComparison.Ordinal));
        Assert.StartsWith("objects[0] (Boss): battle 7 is lost into 'LoseToBoss'", problem, StringComparison.Ordinal);
    }
}
