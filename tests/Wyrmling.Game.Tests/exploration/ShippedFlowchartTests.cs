using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

public class ShippedFlowchartTests
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        var root = ResourceStore.FindAssetsRoot() ?? throw new InvalidOperationException("no assets folder");
        foreach (var f in Directory.GetFiles(Path.Combine(root, "flowcharts"), "*" + FlowchartLoader.Extension).Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_flowchart_file_belongs_to_a_scene_and_loads_against_its_objects(string scene)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime);
        Assert.True(host.Runtime.Scenes.Has(scene), $"no scene named {scene} for its flowchart file");
        host.Boot(scene);
        host.Step(2);
        var charts = GameObject.FindObjectsOfType<Flowchart>(includeInactive: true);
        Assert.NotEmpty(charts);
        Assert.All(charts, f => Assert.NotNull(f.Program));
    }
}
