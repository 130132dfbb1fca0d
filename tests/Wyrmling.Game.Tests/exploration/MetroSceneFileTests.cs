/*
 * Checks the shipped metro scene file and what a boot makes of it. One test damages a copy in
 * memory and loads it as a second scene to see the faults reported, one compares the window's
 * buttons with the operations registered for MetroMethods, and one boots the map and reads the
 * flowchart and the music.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

[Trait("Category", "Metro")]
public class MetroSceneFileTests
{
    private static string Shipped() =>
        File.ReadAllText(Path.Combine(ResourceStore.FindAssetsRoot()!, "scenes", MetroRun.MetroScene + ".json"));

    /// <summary>
    /// Seven edits must give nine separate problems in one exception, so the loader has to collect
    /// faults and not stop at the first.
    /// </summary>
    [Fact]
    public void A_broken_metro_file_reports_every_fault_at_load()
    {
        using var run = new MetroRun(0);
        run.Host.Step(2);
        var root = JsonNode.Parse(Shipped())!.AsObject();
        var stations = root["stations"]!.AsArray();
        stations[0]!["name"] = "没有这个地点";
        // One edit, two faults: the record named there has location ID 2, and station 7 now
        // appears twice.
        stations[1]!["id"] = 7;
        stations.RemoveAt(18);
        var buttons = root["window"]!["buttons"]!.AsArray();
        buttons[0]!["call"] = "FlyThere";
        buttons[1]!["argument"] = null;
        buttons[1]!.AsObject().Remove("argument");
        // Renaming the role also gives two faults, an unknown role and the missing 'taxiGrey' that
        // this button had filled.
        buttons[2]!["role"] = "teleport";
        root["colour"] = 3;
        var data = SceneData.Parse(root.ToJsonString(), "BrokenMetro", "scenes/BrokenMetro.json");
        run.Host.Runtime.Scenes.Register("BrokenMetro", scene => MetroScene.Build(scene, data));
        var thrown = Record.Exception(() =>
        {
            run.Host.Runtime.Scenes.LoadScene("BrokenMetro");
            run.Host.Step(2);
        });
        // The exception may arrive directly or wrapped in another one, so one level is unwrapped
        // before its type is checked.
        var e = Assert.IsType<SceneDataException>(thrown is SceneDataException ? thrown : thrown?.InnerException);
        Assert.Contains(e.Problems, p => p.Contains("'没有这个地点' names no location record"));
        Assert.Contains(e.Problems, p => p.Contains("station 7 names '新世界', whose location ID is 2"));
        Assert.Contains(e.Problems, p => p.Contains("station 7 is placed twice"));
        Assert.Contains(e.Problems, p => p.Contains("station 19 has no icon"));
        Assert.Contains(e.Problems, p => p.Contains("'FlyThere' is not an operation"));
        Assert.Contains(e.Problems, p => p.Contains("'ClickGoToButton' takes Int32"));
        Assert.Contains(e.Problems, p => p.Contains("'teleport' is not a button"));
        Assert.Contains(e.Problems, p => p.Contains("no button has the role 'taxiGrey'"));
        Assert.Contains(e.Problems, p => p.StartsWith("colour"));
    }

    [Fact]
    public void Every_window_button_calls_a_registered_operation_with_what_it_takes()
    {
        var root = JsonDocument.Parse(Shipped()).RootElement;
        var buttons = root.GetProperty("window").GetProperty("buttons").EnumerateArray().ToList();
        Assert.Equal(13, buttons.Count);
        foreach (var b in buttons)
        {
            var op = Operations.Find(typeof(MetroMethods), b.GetProperty("call").GetString()!);
            Assert.NotNull(op);
            // A button without an argument is passed as null, which the operation must accept, so
            // a missing number fails here just like a superfluous one.
            object? argument = b.TryGetProperty("argument", out var a) ? a.GetInt32() : null;
            Assert.True(op!.AcceptsArgument(argument), b.GetProperty("role").GetString());
        }
        var walk = buttons.First(b => b.GetProperty("role").GetString() == "walk");
        var taxi = buttons.First(b => b.GetProperty("role").GetString() == "taxi");
        Assert.Equal(MetroMethods.WalkingSound, walk.GetProperty("argument").GetInt32());
        Assert.Equal(MetroMethods.TaxiSound, taxi.GetProperty("argument").GetInt32());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flowchart_learns_the_progress_and_the_mode_and_plays_the_metros_music(bool buildMode)
    {
        using var run = new MetroRun(23, before: () => Player.BuildMode = buildMode);
        // The flowchart variables and the music are read after a short run, not straight after
        // boot.
        run.RunFor(0.1f);
        var chart = Flowchart.Named(FlowchartContract.Flowchart)!;
        Assert.Equal(23, chart.GetIntegerVariable("PlayerProgressGot"));
        Assert.Equal(buildMode, chart.GetBooleanVariable("IsBuildMode"));
        Assert.Equal("BGM/Metro", NarrativeManager.Music.MusicNow?.Path);
        Assert.Empty(run.Errors);
    }
}
