using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Builds a location scene that has no builder of its own: by its scene file's kind, else generated from its place
/// (a maze or a narrative scene), else as the placeholder that names what it stands for.
/// </summary>
public static class LocationScenes
{
    public static void Build(Scene scene)
    {
        if (SceneData.Load(scene.Name) is { } data)
        {
            data.ThrowIfFaulty();
            switch (data.Kind)
            {
                case SceneKind.Maze:
                    MazeSceneBuilder.Build(scene, data);
                    return;
                case SceneKind.Narrative:
                    NarrativeSceneData.Build(NarrativeSceneData.Read(data));
                    return;
                case SceneKind.Metro:
                    MetroScene.Build(scene, data);
                    return;
            }
        }
        else if (IsMazeSceneOfCurrentLocation(scene.Name))
        {
            MazeSceneBuilder.BuildGenerated(scene);
            return;
        }
        if (LocationNarrativeScene.IsNarrativeScene(scene.Name)) LocationNarrativeScene.Build(scene);
        else PlaceholderLocationScene.Build(scene);
    }

    public static bool IsMazeSceneOfCurrentLocation(string scene) =>
        Player.location is { IsMaze: true } here && here.SceneNames.Contains(scene, StringComparer.Ordinal);
}
