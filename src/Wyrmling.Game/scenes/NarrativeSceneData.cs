using System.Text.Json;
using System.Text.Json.Nodes;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// The designer values of a narrative scene, "scenes/NAME.json" with "kind" "narrative": its flowchart file, the
/// opening block, the moving background's closing, which optional parts it has, and the place it stands at when a
/// check opens it without one. Every fault of a file is reported at once, with the file and the field.
/// </summary>
public static class NarrativeSceneData
{
    public const string Folder = "scenes/";
    public const string Kind = "narrative";

    private static readonly string[] Fields = { "kind", "flowchart", "opening", "place", "video", "reviewButtons", "reviewIntro", "defeatScreen", "traderMenus" };
    private static readonly string[] VideoFields = { "autoCloseOnEnd", "repeat", "repeatTimes" };

    public static string PathOf(string scene) => Folder + scene + ".json";

    /// <summary>The scene's narrative data, or null when it has no file or a file of another kind.</summary>
    public static NarrativeSceneSpec? Find(string scene)
    {
        if (Runtime.Current.Resources.Load<TextAsset>(PathOf(scene)) is not { } file) return null;
        var root = ParseObject(file.Text, PathOf(scene));
        if (root?["kind"]?.GetValueKind() != JsonValueKind.String || root["kind"]!.GetValue<string>() != Kind) return null;
        return Parse(file.Text, PathOf(scene));
    }

    private static JsonObject? ParseObject(string text, string file)
    {
        try { return JsonNode.Parse(text) as JsonObject; }
        catch (JsonException e) { throw new SceneDataException(new[] { $"{file}: not JSON ({e.Message})" }); }
    }

    /// <summary>Reads and checks one file; throws <see cref="SceneDataException"/> listing every fault.</summary>
    public static NarrativeSceneSpec Parse(string text, string file)
    {
        var errors = new List<string>();
        var root = ParseObject(text, file) ?? throw new SceneDataException(new[] { $"{file}: the scene data is not an object" });
        var spec = new NarrativeSceneSpec();
        foreach (var (key, _) in root)
            if (!Fields.Contains(key, StringComparer.Ordinal)) errors.Add($"{file}: unknown field '{key}'");
        spec.Flowchart = String(root, "flowchart", file, errors) ?? Path.GetFileNameWithoutExtension(file);
        spec.Opening = String(root, "opening", file, errors) ?? "";
        spec.Place = String(root, "place", file, errors);
        if (spec.Place is { } place && ItemSystemUtility.itemDatabase is not null && ItemSystemUtility.GetItemCopy(place, ItemType.Location) is null)
            errors.Add($"{file}: 'place' names no location record: {place}");
        spec.ReviewButtons = Bool(root, "reviewButtons", file, errors) ?? true;
        spec.ReviewIntro = Bool(root, "reviewIntro", file, errors) ?? false;
        spec.DefeatScreen = Bool(root, "defeatScreen", file, errors) ?? true;
        spec.TraderMenus = Bool(root, "traderMenus", file, errors) ?? true;
        if (root["video"] is { } v)
        {
            if (v is not JsonObject video) errors.Add($"{file}: 'video' is not an object");
            else
            {
                foreach (var (key, _) in video)
                    if (!VideoFields.Contains(key, StringComparer.Ordinal)) errors.Add($"{file}: unknown field 'video.{key}'");
                spec.Video.AutoCloseOnEnd = Bool(video, "autoCloseOnEnd", file, errors) ?? false;
                spec.Video.Repeat = Bool(video, "repeat", file, errors) ?? false;
                int times = Int(video, "repeatTimes", file, errors) ?? 0;
                if (times < 0) errors.Add($"{file}: 'video.repeatTimes' is negative");
                spec.Video.RepeatTimes = Math.Max(0, times);
            }
        }
        if (Runtime.Current.Resources.Load<TextAsset>(Engine.Narrative.FlowchartLoader.Folder + spec.Flowchart + Engine.Narrative.FlowchartLoader.Extension) is null)
            errors.Add($"{file}: no flowchart file '{spec.Flowchart}'");
        if (errors.Count > 0) throw new SceneDataException(errors);
        return spec;
    }

    private static string? String(JsonObject o, string key, string file, List<string> errors) => o[key] switch
    {
        null => null,
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        _ => Fault<string>(errors, $"{file}: '{key}' is not a text"),
    };

    private static bool? Bool(JsonObject o, string key, string file, List<string> errors) => o[key] switch
    {
        null => null,
        JsonValue v when v.GetValueKind() is JsonValueKind.True or JsonValueKind.False => v.GetValue<bool>(),
        _ => Fault<bool?>(errors, $"{file}: '{key}' is not true or false"),
    };

    private static int? Int(JsonObject o, string key, string file, List<string> errors) => o[key] switch
    {
        null => null,
        JsonValue v when v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) => i,
        _ => Fault<int?>(errors, $"{file}: '{key}' is not a whole number"),
    };

    private static T? Fault<T>(List<string> errors, string message)
    {
        errors.Add(message);
        return default;
    }

    /// <summary>Builds the scene from its data; a check run that opens it outside any place puts the game at its place first.</summary>
    public static void Build(NarrativeSceneSpec spec)
    {
        if (Player.location is null && spec.Place is { } place && ItemSystemUtility.GetItemCopy<ItemLocation>(place, ItemType.Location) is { } copy)
        {
            Player.location = copy;
            copy.backgroundNow = copy.DefaultBackground;
        }
        NarrativeScene.Build(spec);
    }
}

/// <summary>Scene data that cannot be used, with every fault found.</summary>
public sealed class SceneDataException(IReadOnlyList<string> faults) : Exception("Scene data failed to load:\n" + string.Join("\n", faults))
{
    public IReadOnlyList<string> Faults { get; } = faults;
}
