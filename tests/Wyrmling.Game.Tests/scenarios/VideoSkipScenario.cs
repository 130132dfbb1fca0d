using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>The save lesson's scene with its real flowchart and video skip: entered again at story progress 2, or first with its video.</summary>
public sealed class VideoSkipScenario
{
    /// <summary>From the title into the save lesson at a story progress, its flowchart's steps traced.</summary>
    private static (List<string> trace, VideoSkip skip) EnterLesson(GameRun run, int progress)
    {
        run.StartToTitle("English");
        var trace = new List<string>();
        run.Host.Runtime.Scenes.SceneLoaded += s =>
        {
            if (s.Name == "TeachSave" && Flowchart.Named(FlowchartContract.Flowchart) is { } f) f.Traced += (_, line) => trace.Add(line);
        };
        Player.StoryProgress = progress;
        Player.TransformTo(Player.TutorialLocation, true, 1, false, true);
        run.At("TeachSave");
        return (trace, GameObject.Find(FlowchartContract.Flowchart)!.GetComponent<VideoSkip>()!);
    }

    [Fact]
    public void Back_at_progress_2_the_lesson_starts_its_maze_block_once_without_its_video()
    {
        using var run = new GameRun();
        var (trace, skip) = EnterLesson(run, VideoSkip.SeenProgress);
        Assert.False(skip.Enabled);
        Assert.False(GameObject.Find("videoCanvas", includeInactive: true)!.ActiveSelf);
        run.Host.RunFor(2f);
        // The skip starts the maze block; the flowchart's own opening stops at progress 2.
        Assert.Equal(1, trace.Count(l => l == "start " + VideoSkip.GoToMazeBlock));
        Assert.Equal("stop", trace.SkipWhile(l => l != "start Intro").ElementAt(2));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_click_on_the_video_brings_the_skip_hint_a_second_skips_and_the_lesson_then_takes_dialogue_clicks()
    {
        using var run = new GameRun();
        var (trace, skip) = EnterLesson(run, 0);
        run.Host.RunFor(1f);
        var centre = new Vector2(run.Host.Runtime.App.ScreenWidth / 2f, run.Host.Runtime.App.ScreenHeight / 2f);
        void ClickCentre()
        {
            run.Host.Input.MoveMouse(run.Host.Frame + 1, centre).Click(run.Host.Frame + 1, centre);
            run.Host.Step(2);
        }

        ClickCentre();
        Assert.True(skip.hintIsShowing);
        Assert.DoesNotContain("start " + VideoSkip.SkipVideoBlock, trace);
        run.Host.RunFor(0.3f);
        ClickCentre();
        Assert.Contains("start " + VideoSkip.SkipVideoBlock, trace);
        Assert.False(GameObject.Find("videoCanvas", includeInactive: true)!.ActiveSelf);

        // With the video gone, a click on the screen reads the dialogue on.
        Assert.True(run.Host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true }, 600));
        string line = SayDialog.ActiveSayDialog!.Writer.FullText;
        ClickCentre();
        Assert.True(run.Host.RunUntil(() => SayDialog.ActiveSayDialog?.Writer.FullText is { Length: > 0 } now && now != line, 300));
        Assert.Empty(run.Errors);
    }
}
