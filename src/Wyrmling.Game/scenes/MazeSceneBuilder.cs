using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Puts a maze scene together from its scene file (or, without one, from its location): the panorama camera, the
/// contents with their objects, the maze interface, the mask, the dialogs, the controller and the flowcharts
/// (the scene's own and the shared maze flowchart). Every fault of the file is reported at once.
/// </summary>
public static partial class MazeSceneBuilder
{
    public const string CommonFlowchartFile = "CommonFlowchartForMaze";
    public const string StandInFlowchartFile = "MazeStandIn";
    public const float ContentsZ = 40f, CameraZ = -10f;
    public const int DefaultContentsWidth = 2400, ContentsHeight = 660;
    /// <summary>How far (contents units) the panorama's margins reach past its picture: the closest look, at an object on the edge, sees about 240.</summary>
    public const int PanoramaMargin = 320;

    /// <summary>What one maze object sends through the controller, with where it sits in the file.</summary>
    private sealed record SentMessage(string Where, string Message);

    private sealed class MazeBuild
    {
        public required SceneData? Data;
        public readonly List<SentMessage> Messages = new();
        /// <summary>Int variables of "Flowchart" that objects write and the controller reads.</summary>
        public readonly List<(string where, string name)> RequiredVariables = new();
        /// <summary>Battles the file's objects start, whose after-battle blocks some flowchart must answer.</summary>
        public readonly List<(string where, int battle)> Battles = new();
        public readonly List<(string where, string problem)> Problems = new();
        public MazeMethods Maze = null!;
        public MazeButtons Buttons = null!;
        public GameObject Contents = null!;
        public Camera Camera = null!;
        public Canvas Ui = null!;

        public void Problem(string where, string what)
        {
            if (Data is not null) Data.Problem(where, what);
            else Problems.Add((where, what));
        }
    }

    /// <summary>Builds from "scenes/NAME.json".</summary>
    public static void Build(Scene scene, SceneData data) => BuildWith(scene, data);

    /// <summary>A maze scene with no file: the place's panorama, an exit gate and the stand-in opening.</summary>
    public static void BuildGenerated(Scene scene) => BuildWith(scene, null);

    private static void BuildWith(Scene scene, SceneData? data)
    {
        var b = new MazeBuild { Data = data };
        var root = data?.Root;
        int width = root?.Int("contentsWidth", DefaultContentsWidth) ?? DefaultContentsWidth;
        if (width <= 0) b.Problem("contentsWidth", "should be above 0");
        // The leisure space shows the place it was entered from.
        bool fromPrevious = root?.Bool("panoramaFromPrevious") == true && Player.PreviousLocationName.Length > 0;
        string place = fromPrevious ? Player.PreviousLocationName
            : root?.String("panorama", "") is { Length: > 0 } p ? p : Player.location?.itemName ?? scene.Name;

        SEPlayer.CreateInScene();
        BuildCamera(b);
        // The panorama's interface comes first, so it copies the contents before any of them has started.
        BuildInterface(b, root);
        BuildContents(b, Math.Max(1, width), place);
        b.Buttons.mazeItems = b.Contents;
        BuildController(b, root);

        var flowcharts = root?.Strings("flowcharts") ?? new List<string>();
        string script = root?.String("script", "standIn") ?? "standIn";
        if (data is null) flowcharts.Add(StandInFlowchartFile);
        var objects = root?.Objects("objects") ?? new List<SceneValues>();
        foreach (var o in objects) BuildObject(b, o);
        if (data is null) BuildGeneratedExit(b, width);
        if (root is not null) SceneStage.Build(root);
        AddSceneScript(b, script, root);
        if (root?.Has("leisure") == true) BuildLeisure(b, root.Object("leisure"));
        root?.ReportUnread();
        LoadFlowcharts(b, scene.Name, flowcharts);
        data?.ThrowIfFaulty();
        if (b.Problems.Count > 0) throw new SceneDataException("generated maze " + scene.Name, b.Problems.Select(p => p.where + ": " + p.problem).ToList());
    }

    private static void BuildCamera(MazeBuild b)
    {
        // The in-game menu blurs the maze behind it through this camera.
        var go = new GameObject(MazeMethods.CameraObject) { Tag = CameraBlur.NeedBlurTag };
        go.Transform.Position = new Vector3(0, 0, CameraZ);
        b.Camera = go.AddComponent<Camera>();
        b.Camera.FieldOfView = 60f;
        b.Camera.BackgroundColor = Color.Black;
        go.AddComponent<EyelidBlink>();
        go.AddComponent<FocusTransition>();
        go.AddComponent(new CameraBlur { Enabled = false });
    }

    // The contents: a rect as wide as the loop (its width over 10 is the loop length), drawn at scale 0.1.
    private static void BuildContents(MazeBuild b, int width, string place)
    {
        var rect = new RectTransform();
        b.Contents = GameObject.Create("MazeItems", rect);
        rect.SizeDelta = new Vector2(width, ContentsHeight);
        rect.Position = new Vector3(0, 0, ContentsZ);
        rect.LocalScale = new Vector3(1f / MazeButtons.ContentsUnitsPerWorldUnit);

        var picture = new GameObject("Panorama", b.Contents.Transform);
        picture.Transform.LocalPosition = new Vector3(0, 0, 2f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        int px = Math.Clamp(width * 5 / 4, 256, 4096);
        int py = Math.Max(64, px * ContentsHeight / width);
        sprite.Sprite = MazeArt.Panorama(place, px, py);
        sprite.PixelsPerUnit = px / (float)width;
        sprite.SortingOrder = -10;

        // Past the picture's bottom and top, overlapping it a little: the camera's close look at a low or high
        // object reaches beyond the picture's own height.
        foreach (bool below in new[] { true, false })
        {
            var margin = new GameObject(below ? "PanoramaBelow" : "PanoramaAbove", b.Contents.Transform);
            margin.Transform.LocalPosition = new Vector3(0, (below ? -1 : 1) * (ContentsHeight / 2f - 2f), 2f);
            var edge = margin.AddComponent<SpriteRenderer>();
            edge.Sprite = MazeArt.PanoramaMargin(place, px, Math.Max(1, (int)(PanoramaMargin * sprite.PixelsPerUnit)), below);
            edge.PixelsPerUnit = sprite.PixelsPerUnit;
            edge.Pivot = new Vector2(0.5f, below ? 1f : 0f);
            edge.SortingOrder = -11;
        }
    }

    private static void LoadFlowcharts(MazeBuild b, string sceneName, List<string> files)
    {
        var res = Runtime.Current.Resources;
        var texts = new List<(string text, string file)>();
        foreach (var name in new[] { CommonFlowchartFile }.Concat(files).Distinct(StringComparer.Ordinal))
        {
            string path = FlowchartLoader.Folder + name + FlowchartLoader.Extension;
            if (res.Load<TextAsset>(path) is { } asset) texts.Add((asset.Text, path));
            else b.Problem("flowcharts", "no flowchart file " + path);
        }
        IReadOnlyList<FlowchartProgram> programs;
        try { programs = FlowchartLoader.Compile(texts, FlowchartContract.Bindings()); }
        catch (FlowchartLoadException e)
        {
            foreach (var d in e.Diagnostics) b.Problem(d.File + ":" + d.Line, d.Message);
            return;
        }
        // A message that starts no block would leave the maze hidden for good.
        foreach (var m in b.Messages)
            if (!programs.Any(p => p.Blocks.Any(k => k.Trigger == m.Message)))
                b.Problem(m.Where, $"sends \"{m.Message}\", which no block of the maze's flowcharts waits for");
        foreach (var (where, battle) in b.Battles)
            foreach (var (message, why) in Locations.BattleBlocks.Required(battle))
                if (!programs.Any(p => p.Blocks.Any(k => k.Trigger == message)))
                    b.Problem(where, $"{why}, which no block of the maze's flowcharts waits for");
        var own = programs.FirstOrDefault(p => p.Name == FlowchartContract.Flowchart);
        foreach (var (where, name) in b.RequiredVariables)
            if (own?.Variable(name)?.Type != VariableType.Int)
                b.Problem(where, $"needs an int {name} on the flowchart \"{FlowchartContract.Flowchart}\"");
        var table = res.Load<TextAsset>(FlowchartLoader.Folder + sceneName + ".csv") is { } csv
            ? NarrativeLocalization.ParseCsv(csv.Text, FlowchartLoader.Folder + sceneName + ".csv") : null;
        FlowchartLoader.Install(programs, table);
        foreach (var f in GameObject.FindObjectsOfType<Flowchart>(includeInactive: true))
            if (f.Name == FlowchartContract.CommonFlowchartForMaze && f.GetComponent<CommonFlowchartForMaze>() is null)
                f.GameObject.AddComponent<CommonFlowchartForMaze>();
    }

    private static void AddSceneScript(MazeBuild b, string script, SceneValues? root)
    {
        var flowchart = GameObject.Find(FlowchartContract.Flowchart, includeInactive: true) ?? new GameObject(FlowchartContract.Flowchart);
        var common = GameObject.Find(FlowchartContract.CommonFlowchartForMaze, includeInactive: true) ?? new GameObject(FlowchartContract.CommonFlowchartForMaze);
        if (common.GetComponent<CommonFlowchartForMaze>() is null) common.AddComponent<CommonFlowchartForMaze>();
        switch (script)
        {
            case "standIn": flowchart.AddComponent<Locations.MazeStandInScript>(); break;
            case "none": break;
            default:
                if (Locations.MazeSceneScripts.TryAdd(script, flowchart)) break;
                if (root is not null && Locations.SceneScripts.Find(script) is not null) SceneScriptBinding.Attach(root, script, flowchart);
                else b.Problem("script", $"'{script}' is not a maze scene script");
                break;
        }
    }
}
