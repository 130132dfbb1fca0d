using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>The scene scripts a maze file may name, put on its object "Flowchart" before the flowcharts load.</summary>
public static class MazeSceneScripts
{
    private static readonly Dictionary<string, Func<GameObject, Component>> Scripts = new(StringComparer.Ordinal)
    {
        [nameof(SystemMaze1)] = go => go.AddComponent<SystemMaze1>(),
    };

    public static IEnumerable<string> Names => Scripts.Keys;

    public static bool TryAdd(string name, GameObject flowchart)
    {
        if (!Scripts.TryGetValue(name, out var add)) return false;
        add(flowchart);
        return true;
    }
}
