using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// The values a narrative scene file ("kind": "narrative") holds beside its kind: its flowchart file, the opening
/// block, the moving background's closing, which optional parts it has, and the place it stands at when a check
/// opens it outside any place. Faults go into the file's list, reported together.
/// </summary>
public static class NarrativeSceneData
{
    /// <summary>The scene's narrative data, or null when it has no file or a file of another kind; a faulty file throws.</summary>
    public static NarrativeSceneSpec? Find(string scene)
    {
        if (SceneData.Load(scene) is not { Kind: SceneKind.Narrative } data) return null;
        return Read(data);
    }

    /// <summary>Reads and checks the narrative values; throws <see cref="SceneDataException"/> listing every fault.</summary>
    public static NarrativeSceneSpec Read(SceneData data)
    {
        var root = data.Root;
        root.String("kind");
        var spec = new NarrativeSceneSpec
        {
            Flowchart = root.String("flowchart", data.Scene),
            Opening = root.String("opening", ""),
            Place = root.Has("place") ? root.String("place") : null,
            ReviewButtons = root.Bool("reviewButtons", true),
            ReviewIntro = root.Bool("reviewIntro", false),
            DefeatScreen = root.Bool("defeatScreen", true),
            TraderMenus = root.Bool("traderMenus", true),
            CapsuleMachine = root.Bool("capsuleMachine", false),
            ToyShelf = root.Bool("toyShelf", false),
            Script = root.String("script", ""),
            Data = data,
        };
        // The stage and the script's fields are read while the scene is built, where their objects exist.
        root.Object("fields");
        root.Objects("stage");
        if (spec.Script.Length > 0 && spec.Opening.Length > 0) root.Problem("opening", "a scene with a script opens through it");
        if (spec.Place is { } place && ItemSystemUtility.itemDatabase is not null && ItemSystemUtility.GetItemCopy(place, ItemType.Location) is null)
            root.Problem("place", "names no location record: " + place);
        if (root.Has("video"))
        {
            var video = root.Object("video");
            spec.Video.AutoCloseOnEnd = video.Bool("autoCloseOnEnd");
            spec.Video.Repeat = video.Bool("repeat");
            int times = video.Int("repeatTimes");
            if (times < 0) video.Problem("repeatTimes", "should not be negative");
            spec.Video.RepeatTimes = Math.Max(0, times);
            video.ReportUnread();
        }
        root.ReportUnread();
        if (Runtime.Current.Resources.Load<TextAsset>(Engine.Narrative.FlowchartLoader.Folder + spec.Flowchart + Engine.Narrative.FlowchartLoader.Extension) is null)
            root.Problem("flowchart", $"no flowchart file '{spec.Flowchart}'");
        data.ThrowIfFaulty();
        return spec;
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
