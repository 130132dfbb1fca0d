/*
 * Checks that mazes start, both from a scene file and generated, and that bad scene data is turned
 * down with a SceneDataException. Text that is not JSON fails in SceneData.Parse itself, while
 * faults in readable data are gathered in Problems and can surface later, when the scene is built.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

public class MazeSmokeTests
{
    /// <summary>
    /// MazeRun clears the log just before booting, so the errors checked here come from the boot
    /// onwards.
    /// </summary>
    [Fact]
    public void The_sample_maze_boots_and_accepts_clicks()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        Assert.Equal(MazeRun.HanHuaScene, run.Active);
        run.UntilExploring();
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Music is checked through the opening block's message, which the bridge records before
    /// passing it on. Sending Leave must then block further clicks.
    /// </summary>
    [Fact]
    public void A_maze_place_without_a_scene_file_gets_a_generated_maze_with_an_exit_and_its_music()
    {
        using var run = new MazeRun("蘑菇森林");
        run.Host.Step(3);
        Assert.Equal("SideMaze2", run.Active);
        Assert.NotNull(GameObject.Find(MazeMethods.ExitButtonObject));
        Assert.Contains(Locations.MazeStandInScript.OpeningBlock, run.Bridge.Broadcasts);
        run.UntilExploring();
        run.Maze.FlowchartMessage("Leave");
        Assert.False(run.Maze.CanClick);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_scene_file_reports_every_fault_at_once()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        // Six separate faults: a width that is text, an unknown key, an unknown creature name, an
        // unknown value "speed", a message without a receiver and an unknown object kind. Stopping
        // at the first would fail the later asserts.
        const string text = """
            { "kind": "maze", "contentsWidth": "wide", "colour": 3, "flowcharts": ["MazeStandIn"],
              "objects": [
                { "kind": "WildDragon", "name": "W", "values": { "dragonName": "没有这种渊兽", "battleID": 2, "positions": [[1, 2]], "speed": 4 } },
                { "kind": "InquireButton", "name": "S", "values": { "message": "NobodyWaits" } },
                { "kind": "Teapot" }
              ] }
            """;
        // Parse stands outside Record.Exception, so it must return normally despite the faults;
        // they have to come out while the scene loads.
        var data = SceneData.Parse(text, "Broken", "scenes/Broken.json");
        run.Host.Runtime.Scenes.Register("Broken", scene => MazeSceneBuilder.Build(scene, data));
        var thrown = Record.Exception(() =>
        {
            run.Host.Runtime.Scenes.LoadScene("Broken");
            run.Host.Step(2);
        });
        // Loading may throw the exception directly or wrapped in another, so both forms are
        // accepted.
        var e = Assert.IsType<SceneDataException>(thrown is SceneDataException ? thrown : thrown?.InnerException);
        Assert.Contains(e.Problems, p => p.StartsWith("contentsWidth"));
        Assert.Contains(e.Problems, p => p.StartsWith("colour"));
        Assert.Contains(e.Problems, p => p.Contains("没有这种渊兽"));
        Assert.Contains(e.Problems, p => p.Contains("speed"));
        Assert.Contains(e.Problems, p => p.Contains("NobodyWaits"));
        Assert.Contains(e.Problems, p => p.Contains("Teapot"));
    }

    /// <summary>
    /// The first text is valid JSON with an unknown kind, and its problem must name that kind. The
    /// second cannot be read, so Parse throws without ThrowIfFaulty.
    /// </summary>
    [Fact]
    public void A_scene_file_without_a_known_kind_is_refused()
    {
        var e = Assert.Throws<SceneDataException>(() => SceneData.Parse("""{ "kind": "castle" }""", "X", "scenes/X.json").ThrowIfFaulty());
        Assert.Contains(e.Problems, p => p.Contains("castle"));
        Assert.Throws<SceneDataException>(() => SceneData.Parse("{ not json", "X", "scenes/X.json"));
    }
}
