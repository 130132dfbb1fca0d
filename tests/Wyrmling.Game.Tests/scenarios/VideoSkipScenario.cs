using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>The save lesson's scene entered again at story progress 2, with its real flowchart and video skip.</summary>
public sealed class VideoSkipScenario
{
    [Fact]
    public void Back_at_progress_2_the_lesson_starts_its_maze_block_once_without_its_video()
    {
        using var run = new GameRun();
        run.StartToTitle("English");
        var trace = new List<string>();
        run.Host.Runtime.Scenes.SceneLoaded += s =>
        {
            if (s.Name == "TeachSave" && Flowchart.Named(FlowchartContract.Flowchart) is { } f) f.Traced += (_, line) => trace.Add(line);
        };
        Player.StoryProgress = VideoSkip.SeenProgress;
        Player.TransformTo(Player.TutorialLocation, true, 1, false, true);
        run.At("TeachSave");
        var skip = GameObject.Find(FlowchartContract.Flowchart)!.GetComponent<VideoSkip>()!;
        Assert.False(skip.Enabled);
        Assert.False(GameObject.Find("videoCanvas", includeInactive: true)!.ActiveSelf);
        run.Host.RunFor(2f);
        // The skip starts the maze block; the flowchart's own opening stops at progress 2.
        Assert.Equal(1, trace.Count(l => l == "start " + VideoSkip.GoToMazeBlock));
        Assert.Equal("stop", trace.SkipWhile(l => l != "start Intro").ElementAt(2));
        Assert.Empty(run.Errors);
    }
}
