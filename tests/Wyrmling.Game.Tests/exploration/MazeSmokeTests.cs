using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Exploration;

public class MazeSmokeTests
{
    [Fact]
    public void The_sample_maze_boots_and_accepts_clicks()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        Assert.Equal(MazeRun.HanHuaScene, run.Active);
        run.UntilExploring();
        Assert.Empty(run.Errors);
    }
}
