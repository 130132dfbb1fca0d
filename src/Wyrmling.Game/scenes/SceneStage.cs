using System.Globalization;
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Locations;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// The objects a scene script works on, from a scene file's "stage": story canvases, pictures, texts, creature
/// graphics, groups, effects and the story camera, nested by "children". Pictures are paths the generated stand-ins
/// draw. Then the script named by "script" goes onto "Flowchart" with its "fields" set: an object field takes the
/// object named in "fields", else the stage object of its own name; a field the class needs and the scene does not
/// set is a fault of the file at that key.
/// </summary>
public static class SceneStage
{
    public const int DefaultCanvasOrder = -5;
    public const string StageCanvasName = "StageCanvas";

    /// <summary>The build-mode starter choice, a whole screen on a canvas of its own.</summary>
    public const string StarterChoiceKind = "starterChoice";

    /// <summary>The stage, then the script with its fields; throws with every fault of the file.</summary>
    public static void BuildWithScript(SceneData data, GameObject flowchart, string script)
    {
        Build(data.Root);
        if (script.Length > 0) SceneScriptBinding.Attach(data.Root, script, flowchart);
        data.ThrowIfFaulty();
    }

    /// <summary>Builds the stage of a file, if it has one.</summary>
    public static void Build(SceneValues root)
    {
        if (!root.Has("stage")) return;
        Canvas? loose = null;
        foreach (var o in root.Objects("stage"))
        {
            if (o.String("kind") is "canvas" or "camera" or StarterChoiceKind) BuildEntry(o, null);
            else
            {
                loose ??= StoryCanvas(StageCanvasName, DefaultCanvasOrder);
                BuildEntry(o, loose.Transform);
            }
        }
    }

    private static Canvas StoryCanvas(string name, int order)
    {
        var c = UiBuild.Canvas(name, order);
        // Story pictures never take the pointer: the dialogue's click area lies under them in order only.
        if (c.GetComponent<GraphicRaycaster>() is { } r) r.Enabled = false;
        return c;
    }

    private static void BuildEntry(SceneValues o, Transform? parent)
    {
        string kind = o.String("kind");
        string name = o.String("name", kind);
        GameObject go;
        switch (kind)
        {
            case "canvas":
                if (parent is not null) o.Problem("kind", "a canvas stands at the top of the stage");
                var canvas = StoryCanvas(name, o.Int("order", DefaultCanvasOrder));
                go = canvas.GameObject;
                // A canvas whose whole picture fades as one.
                if (o.Has("alpha")) go.AddComponent<CanvasGroup>().Alpha = o.Float("alpha", 1f);
                if (o.Bool("blocksPointer", false))
                {
                    // A cover that takes every click, so the dialogue under it cannot be clicked on.
                    if (go.GetComponent<GraphicRaycaster>() is { } raycaster) raycaster.Enabled = true;
                    UiBuild.Image(UiBuild.Stretch(name + "Cover", go.Transform), Color.Clear);
                }
                break;
            case "camera":
                go = Camera(o, name);
                break;
            case StarterChoiceKind:
                if (parent is not null) o.Problem("kind", "the starter choice stands at the top of the stage");
                go = StarterChoiceScreen.Build(o.Int("order", StarterChoiceScreen.CanvasOrder)).Transform.Parent!.GameObject;
                break;
            case "picture" or "text" or "skeleton" or "group" or "emitter" or "rect" or "mask":
                if (parent is null)
                {
                    o.Problem("kind", "stands inside a canvas");
                    o.ReportUnread();
                    return;
                }
                go = Rect(o, name, parent, kind);
                break;
            default:
                o.Problem("kind", $"'{kind}' is not a stage kind (canvas, picture, text, skeleton, group, emitter, rect, mask, camera, starterChoice)");
                o.ReportUnread();
                return;
        }
        foreach (var child in o.Objects("children")) BuildEntry(child, go.Transform);
        go.SetActive(o.Bool("active", true));
        o.ReportUnread();
    }

    private static GameObject Camera(SceneValues o, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = o.Point("position", new Vector3(0, 0, -10));
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.BackgroundColor = Color.Black;
        var lid = go.AddComponent<EyelidBlink>();
        lid.Enabled = false;
        // The lids are drawn over the story pictures, under the dialogue.
        var canvas = UiBuild.Canvas(name + "Eyelids", o.Int("order", -1));
        if (canvas.GetComponent<GraphicRaycaster>() is { } r) r.Enabled = false;
        var view = canvas.GameObject.AddComponent<EyelidOverlay>();
        view.lid = lid;
        view.Build();
        return go;
    }

    private static GameObject Rect(SceneValues o, string name, Transform parent, string kind)
    {
        bool sized = o.Has("size");
        var at = o.Point("position");
        var rt = sized ? UiBuild.Rect(name, parent, new Vector2(at.X, at.Y), Size(o)) : UiBuild.Stretch(name, parent);
        if (!sized) rt.AnchoredPosition = new Vector2(at.X, at.Y);
        // Kept by a side of the window rather than its middle, so a narrower window does not push it off screen.
        if (sized && o.Has("anchor") && EdgeAnchor(o) is { } edge)
        {
            rt.SetAnchors(edge, edge);
            rt.AnchoredPosition = new Vector2(at.X, at.Y);
        }
        rt.AnchoredPosition3D = rt.AnchoredPosition3D with { Z = at.Z };
        var go = rt.GameObject;
        var color = ColorOf(o, "color", Color.White);
        switch (kind)
        {
            case "picture":
                var img = UiBuild.Image(rt, color, Sprite.Load(o.String("picture", "Backgrounds/" + name)));
                img.RaycastTarget = false;
                img.CoverRect = o.Bool("cover", !sized);
                break;
            case "text":
                var words = o.Strings("text");
                if (words.Count != 2) o.Problem("text", "holds the Chinese and the English text");
                string content = words.Count == 2 ? (Player.Language == Player.English ? words[1] : words[0]) : "";
                var t = UiBuild.Text(rt, content, o.Float("fontSize", 40), color, Alignment(o));
                t.LineSpacing = o.Float("lineSpacing", 1.2f);
                break;
            case "skeleton":
                var graphic = go.AddComponent<PuppetGraphic>();
                graphic.Color = color;
                graphic.FigureScale = o.Float("scale", 1f);
                if (o.Has("species")) graphic.Load(SkeletonOf(o));
                else graphic.Load(o.String("skeleton", "SkeletonDatas/" + name));
                if (o.Bool("shaker", false))
                {
                    var shaker = go.AddComponent<SimpleShaker>();
                    shaker.shakeAmount = new Vector3(18f, 10f, 0f);
                }
                break;
            case "group":
                go.AddComponent<CanvasGroup>().Alpha = o.Float("alpha", 1f);
                break;
            case "emitter":
                var emitter = go.AddComponent<StageEmitter>();
                emitter.tint = color;
                emitter.loop = o.Bool("loop", false);
                emitter.Build();
                break;
            case "rect":
                if (o.Has("color")) UiBuild.Image(rt, color).RaycastTarget = false;
                break;
            case "mask":
                // Children show only inside it: moving it uncovers what lies beneath.
                go.AddComponent<RectMask>();
                break;
        }
        return go;
    }

    private static string SkeletonOf(SceneValues o)
    {
        string species = o.String("species");
        if (ItemSystemUtility.GetItemCopy<ItemDragon>(species, ItemType.Dragon) is { } d) return d.SkeletonFilePathFront;
        o.Problem("species", "names no creature record: " + species);
        return ItemDragon.ErrorSkeletonPath;
    }

    private static Vector2 Size(SceneValues o)
    {
        var s = o.Point("size", new Vector3(100, 100, 0));
        return new Vector2(s.X, s.Y);
    }

    private static Vector2? EdgeAnchor(SceneValues o) => o.String("anchor") switch
    {
        "left" => new Vector2(0f, 0.5f),
        "right" => new Vector2(1f, 0.5f),
        "center" => new Vector2(0.5f, 0.5f),
        var other => BadAnchor(o, other),
    };

    private static Vector2? BadAnchor(SceneValues o, string value)
    {
        o.Problem("anchor", $"'{value}' is not an anchor (left, right, center)");
        return null;
    }

    private static TextAnchor Alignment(SceneValues o) => o.String("align", "center") switch
    {
        "left" => TextAnchor.MiddleLeft,
        "right" => TextAnchor.MiddleRight,
        "upperLeft" => TextAnchor.UpperLeft,
        "center" => TextAnchor.MiddleCenter,
        var other => Bad(o, other),
    };

    private static TextAnchor Bad(SceneValues o, string value)
    {
        o.Problem("align", $"'{value}' is not left, right, upperLeft or center");
        return TextAnchor.MiddleCenter;
    }

    /// <summary>"white", "clear", "black" or "#RRGGBB" / "#RRGGBBAA".</summary>
    public static Color ColorOf(SceneValues o, string key, Color fallback)
    {
        if (!o.Has(key)) return fallback;
        string s = o.String(key);
        switch (s)
        {
            case "white": return Stage.White;
            case "clear": return Stage.Clear;
            case "black": return Stage.Black;
        }
        if (s.Length is 7 or 9 && s[0] == '#' && uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            if (s.Length == 7) v = (v << 8) | 0xFF;
            return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        }
        o.Problem(key, "should be white, clear, black or #RRGGBB(AA)");
        return fallback;
    }
}
