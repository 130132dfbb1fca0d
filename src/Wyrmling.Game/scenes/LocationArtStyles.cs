using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Tells the picture generator which place a path shows: every location's backdrop, battle environments and maze
/// panoramas share one palette per area of the map (its map level, in bands of ten), and the kind of place comes
/// from the location's English name. The same location therefore looks alike on the map, in its scenes and in battle.
/// </summary>
public static class LocationArtStyles
{
    public static void Install(VIDItemListsV32 lists)
    {
        // Styles held boxed: a table of references runs code compiled ahead of time, one of structs is compiled at
        // run time in the middle of the first content load.
        var styles = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var location in lists.RecordsOf(ItemType.Location).OfType<ItemLocation>())
        {
            // The kind by the words of the place's name, the hue by its area, the time of day by the place itself.
            var byName = SceneArt.StyleOf("Backgrounds/" + (location.itemNameEn ?? "").Replace(" ", "", StringComparison.Ordinal));
            var style = byName with { Hue = AreaHue(location.mapLevel) };
            void Add(string? path)
            {
                if (!string.IsNullOrEmpty(path)) styles.TryAdd(path, style);
            }
            Add(location.defaultBackground?.Path);
            foreach (var env in location.battleEnvironments) Add(env.Path);
            foreach (var scene in location.sceneNames)
            {
                Add("Maze/" + scene);
                Add("Panoramas/" + scene);
            }
        }
        SceneArt.StyleResolver = path => styles.TryGetValue(path, out var s) ? (SceneStyle)s : null;
    }

    /// <summary>Areas of the map, ten levels each, spread around the colour wheel.</summary>
    public static float AreaHue(int mapLevel) => (Math.Max(0, mapLevel) / 10 * 0.37f + 0.05f) % 1f;
}
