/*
 * Loads the shipped flowchart and scene JSON files in a headless game and checks that they fit
 * together. Both theories take their cases from directory listings under the assets root, so a
 * newly added file becomes a case without an edit here. The flowchart theory boots the scene that
 * shares the file's name, and returns early for shared maze files and files that a scene file
 * names. The scene theory covers scene files, either by booting a registered name or by opening a
 * MazeRun at the location that lists the scene. Both require a Program on the Flowcharts they
 * find, inactive ones included.
 */
using System.Text.Json;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

public class ShippedFlowchartTests
{
    private static string Root => ResourceStore.FindAssetsRoot() ?? throw new InvalidOperationException("no assets folder");

    // Files every maze loads, and the files scene files name: these belong to location scenes built from data.
    private static readonly string[] SharedMazeFiles = { MazeSceneBuilder.CommonFlowchartFile, MazeSceneBuilder.StandInFlowchartFile };

    private static Dictionary<string, List<string>> SceneFileFlowcharts() =>
        Directory.GetFiles(Path.Combine(Root, "scenes"), "*.json").ToDictionary(
            f => Path.GetFileNameWithoutExtension(f),
            f => Flowcharts(JsonDocument.Parse(File.ReadAllText(f)).RootElement));

    // Mazes list theirs; the metro names its one flowchart.
    private static List<string> Flowcharts(JsonElement root) =>
        root.TryGetProperty("flowcharts", out var list) ? list.EnumerateArray().Select(e => e.GetString()!).ToList()
        : root.TryGetProperty("flowchart", out var one) ? new List<string> { one.GetString()! } : new List<string>();

    /// <summary>
    /// GetProperty throws when the key is absent, so a scene file without a kind fails its case
    /// instead of slipping past the maze check.
    /// </summary>
    private static string KindOf(string scene) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "scenes", scene + ".json"))).RootElement.GetProperty("kind").GetString()!;

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        // Directory.GetFiles promises no order, so the ordinal sort keeps the case order the same
        // on every machine.
        foreach (var f in Directory.GetFiles(Path.Combine(Root, "flowcharts"), "*" + FlowchartLoader.Extension).Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    public static TheoryData<string> SceneFiles()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneFileFlowcharts().Keys.Order(StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_flowchart_file_belongs_to_a_scene_and_loads_against_its_objects(string scene)
    {
        if (SharedMazeFiles.Contains(scene) || SceneFileFlowcharts().Values.Any(l => l.Contains(scene)))
            return; // loaded and checked with the scene files that use them, below
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime);
        Assert.True(host.Runtime.Scenes.Has(scene), $"no scene named {scene} for its flowchart file");
        host.Boot(scene);
        host.Step(2);
        var charts = GameObject.FindObjectsOfType<Flowchart>(includeInactive: true);
        Assert.NotEmpty(charts);
        Assert.All(charts, f => Assert.NotNull(f.Program));
    }

    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void Every_scene_file_builds_at_its_location_with_its_flowcharts(string scene)
    {
        // Registered names are tried first because they boot directly; the rest need a location or
        // a fixture run to stand in.
        if (IsNamedScene(scene))
        {
            // A sample with a name of its own opens without a place.
            using var host = new HeadlessHost();
            GameScenes.RegisterAll(host.Runtime);
            host.Boot(scene);
            host.Step(2);
            Assert.Equal(scene, host.Runtime.Scenes.ActiveSceneName);
            Assert.All(GameObject.FindObjectsOfType<Flowchart>(includeInactive: true), f => Assert.NotNull(f.Program));
            Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
            return;
        }
        // JsonElement is a struct, so a miss gives a default value with ValueKind Undefined rather
        // than null. That is why the assertion below tests for Object.
        var location = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "content", "Location.json"))).RootElement.EnumerateArray()
            .FirstOrDefault(l => l.GetProperty("sceneNames").EnumerateArray().Any(n => n.GetString() == scene));
        // Fixture scenes stand at a maze of their kind without being one of its scenes.
        bool fixture = scene.StartsWith("Fixture", StringComparison.Ordinal);
        Assert.True(fixture || location.ValueKind == JsonValueKind.Object, $"no location has the scene {scene}");
        // The index is the scene's position in the location's sceneNames: the third name gives 2.
        // A fixture has no such position and passes its name instead.
        using var run = fixture ? new MazeRun(MazeRun.Layered, scene: scene) : new MazeRun(location.GetProperty("itemName").GetString()!,
            index: location.GetProperty("sceneNames").EnumerateArray().Select(n => n.GetString()).ToList().IndexOf(scene));
        run.Host.Step(2);
        Assert.Equal(scene, run.Active);
        var charts = GameObject.FindObjectsOfType<Flowchart>(includeInactive: true);
        if (KindOf(scene) == "maze") Assert.Contains(charts, f => f.Name == FlowchartContract.CommonFlowchartForMaze);
        Assert.All(charts, f => Assert.NotNull(f.Program));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The probe host is disposed on return, before the caller creates the host or run it tests
    /// with.
    /// </summary>
    private static bool IsNamedScene(string scene)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime);
        return host.Runtime.Scenes.Has(scene);
    }
}
