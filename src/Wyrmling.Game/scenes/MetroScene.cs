/*
 * Builds the metro map scene in one pass, turning the scene file's values into interface objects
 * and wiring them to one MetroMethods controller. Build runs first and calls the private helpers
 * in order: stations are read before the lines that refer to them, and each finished object is
 * handed to a field of the controller, the station or the window. Faults do not stop the pass;
 * they gather in the scene data and are thrown together at the very end. The window's buttons
 * reach the controller by operation name when clicked, so the file decides what each button does.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

/// <summary>
/// Puts the metro map together from its scene file: the line map with its station icons, the help line and the
/// build-mode hint, the mask, the station window with its buttons bound to the controller's operations by name,
/// the in-game menu, the plate, the focus camera, and the flowchart. Every fault of the file is reported at once.
/// </summary>
public static class MetroScene
{
    public const string MapCanvas = "MetroMapCanvas";
    /// <summary>
    /// The name is given to the canvas that carries StationDetail itself, so switching that one
    /// object on or off shows or hides the whole window.
    /// </summary>
    public const string DetailCanvas = "StationDetailCanvas";
    public const string MapObject = "BackgroundBlack";
    public const string HelpLineObject = "HelpLine";
    public const string BuildModeHintObject = "BigHintBuildMode";
    public const string ParticlesObject = "Particles";
    public const string PlayerFace = "Portraits/TanFace";
    /// <summary>
    /// Station ids run from 1 to this number, and ReadStations demands an icon for each of them.
    /// </summary>
    public const int StationCount = MetroStations.Count;
    /// <summary>
    /// Canvas orders from back to front: map 0, mask 3, window 5, log 20, focus cover 30. The mask
    /// has to stay between the map and the window, or it would either cover the window or fail to
    /// cover the map.
    /// </summary>
    public const int DetailOrder = 5, MaskOrder = 3, FocusOrder = 30;
    /// <summary>
    /// The window is placed around its centre, so a child with centred anchors has from -780 to 780
    /// across and from -430 to 430 up and down.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1560, 860);

    private static bool English => Player.Language == Player.English;

    /// <summary>The window's buttons by their role in the file, and the field of the window each one fills.</summary>
    private static readonly Dictionary<string, (MetroArt.ButtonKind kind, MetroArt.Glyph glyph, Action<StationDetail, GameObject> set)> Roles = new(StringComparer.Ordinal)
    {
        ["walk"] = (MetroArt.ButtonKind.Travel, MetroArt.Glyph.Walk, (d, g) => d.walkButton = g),
        ["taxi"] = (MetroArt.ButtonKind.Travel, MetroArt.Glyph.Taxi, (d, g) => d.taxiButton = g),
        ["taxiGrey"] = (MetroArt.ButtonKind.Grey, MetroArt.Glyph.Taxi, (d, g) => d.taxiButtonGrey = g),
        ["underground"] = (MetroArt.ButtonKind.Travel, MetroArt.Glyph.Underground, (d, g) => d.undergroundButton = g),
        ["stroll"] = (MetroArt.ButtonKind.Travel, MetroArt.Glyph.Stroll, (d, g) => d.strollButton = g),
        ["strollGrey"] = (MetroArt.ButtonKind.Grey, MetroArt.Glyph.Stroll, (d, g) => d.strollButtonGrey = g),
        ["getOn"] = (MetroArt.ButtonKind.Travel, MetroArt.Glyph.GetOn, (d, g) => d.getOnButton = g),
        ["ignore"] = (MetroArt.ButtonKind.Decline, MetroArt.Glyph.Ignore, (d, g) => d.ignoreButton = g),
        ["explore"] = (MetroArt.ButtonKind.Event, MetroArt.Glyph.Explore, (d, g) => d.exploreButton = g),
        ["notExplore"] = (MetroArt.ButtonKind.Decline, MetroArt.Glyph.Decline, (d, g) => d.notExloreButton = g),
        ["join"] = (MetroArt.ButtonKind.Event, MetroArt.Glyph.Join, (d, g) => d.joinButton = g),
        ["notJoin"] = (MetroArt.ButtonKind.Decline, MetroArt.Glyph.Decline, (d, g) => d.notJoinButton = g),
        ["back"] = (MetroArt.ButtonKind.Decline, MetroArt.Glyph.Back, (d, g) => d.backButton = g),
    };

    /// <summary>
    /// A class record, not a struct: ReadLines looks a station up with FirstOrDefault and relies on
    /// null to mean that the id was not found.
    /// </summary>
    private sealed record StationSpec(int Id, string Name, Vector2 Position);

    /// <summary>
    /// Expects a scene with none of these objects yet. A faulty value is noted and the build goes
    /// on with what it has, so one run can show the author several mistakes; the half-right scene
    /// never gets used, because the last call throws.
    /// </summary>
    public static void Build(Scene scene, SceneData data)
    {
        var root = data.Root;
        SEPlayer.CreateInScene();
        // Made before the rest, since the steps below fill its fields one by one and the window's
        // buttons capture it for their clicks.
        var controller = new GameObject(MetroMethods.ObjectName).AddComponent<MetroMethods>();

        var stations = ReadStations(root);
        var mapValues = root.Object("map");
        // Without a size in the file the map is 2000 by 1300 units. The same size goes to the rect
        // and to the drawn picture, which keeps icons and lines in step.
        var size = Vec2(mapValues.Point("size", new Vector3(2000, 1300, 0)));
        var lines = ReadLines(root.Objects("lines"), stations);
        var river = root.Points("river").Select(Vec2).ToList();
        string mapName = mapValues.String("picture", "Metro/CityLines");
        // Has to follow the last read of this block, because a key counts as unknown until it has
        // been asked for. The same order holds at each ReportUnread below.
        mapValues.ReportUnread();

        var mapCanvas = UiBuild.Canvas(MapCanvas, 0);
        var map = UiBuild.Rect(MapObject, mapCanvas.Transform, Vector2.Zero, size);
        // The picture is drawn from the same positions the icons are placed at, so moving a
        // station in the file moves its lines as well. It takes no raycasts, leaving clicks to the
        // icons.
        UiBuild.Image(map, Color.White, MetroArt.Map(mapName, size, river, lines, stations.Select(s => s.Position).ToList())).RaycastTarget = false;
        controller.backgroundBlack = map.GameObject;
        foreach (var s in stations) BuildStation(map, s);

        var particles = root.Object("particles");
        var motesRect = UiBuild.Stretch(ParticlesObject, mapCanvas.Transform);
        var motes = motesRect.GameObject.AddComponent<AmbientMotes>();
        // The file may set the number of motes; 40 is used when it does not.
        motes.count = particles.Int("count", 40);
        motes.Color = new Color(0.95f, 0.85f, 0.6f, 0.7f);
        motes.RaycastTarget = false;
        particles.ReportUnread();
        controller.particles = motesRect.GameObject;

        controller.helpLine = HelpLine(mapCanvas.Transform, root.Object("helpLine"));
        controller.bigHintBuildMode = BuildModeHint(mapCanvas.Transform, root.Object("hint"));

        MazeSceneBuilder.BuildPlate();
        var menu = MenuShell.Build();
        // The menu starts with its clicks off; code that opens it has to turn them on.
        menu.CanClick = false;
        controller.mainMenu = menu.GameObject;
        var maskCanvas = UiBuild.Canvas("FrozenMaskCanvas", MaskOrder);
        // The mask is made by MenuShell.Build as part of the menu, so the menu must exist first.
        // It is then moved to a canvas of its own, which gives it an order independent of the
        // menu's.
        var mask = (RectTransform)menu.FrozenMask!.Transform;
        mask.SetParent(maskCanvas.Transform, false);
        // Anchors at opposite corners with no offset and no extra size make the mask fill its new
        // canvas whatever the screen size; the values it had under the menu would not fit here.
        mask.SetAnchors(Vector2.Zero, Vector2.One);
        mask.AnchoredPosition = Vector2.Zero;
        mask.SizeDelta = Vector2.Zero;
        controller.frozenMask = mask.GameObject;

        // Returns with its canvas already inactive, yet the references taken from it below remain
        // valid.
        var detail = BuildWindow(controller, root.Object("window"), data);
        controller.stationDetailCanvas = detail.GameObject;
        // The link goes both ways: the controller holds the window's object, and the window holds
        // the controller.
        detail.metroMethods = controller;

        var log = UiBuild.Canvas(MetroMethods.SaveAndLogMenuObject, 20);
        log.GameObject.AddComponent<NarrativeLogMenu>();
        BuildFocusCamera();

        var flowchart = new GameObject(FlowchartContract.Flowchart);
        string opening = root.String("opening", "Music");
        // A file without "opening" gets the block "Music"; one that gives an empty string gets no
        // opening script at all.
        if (opening.Length > 0) flowchart.AddComponent<StandInSceneScript>().openingBlock = opening;
        // Unless the file names another flowchart, the one with the scene's own name is used.
        flowchart.AddComponent<SceneFlowchartSource>().file = root.String("flowchart", scene.Name);
        root.ReportUnread();
        // Kept last on purpose: a throw any earlier would hide the faults that later steps find.
        data.ThrowIfFaulty();
    }

    /// <summary>
    /// Points in the file are read with three parts; the flat map drops the third.
    /// </summary>
    private static Vector2 Vec2(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Checks each entry against the location records and returns the entries in file order. A
    /// faulty station is still added, so that the lines passing through it do not raise a second,
    /// misleading fault.
    /// </summary>
    private static List<StationSpec> ReadStations(SceneValues root)
    {
        var list = root.Objects("stations");
        var result = new List<StationSpec>();
        foreach (var o in list)
        {
            int id = o.Int("id");
            string name = o.String("name");
            var at = Vec2(o.Point("position"));
            o.ReportUnread();
            // The name must lead to a location record; a missing item and an item of another kind
            // both fail this test.
            if (ItemSystemUtility.GetItemCopy(name, ItemType.Location) is not ItemLocation place)
                o.Problem("name", $"'{name}' names no location record");
            else if (place.ID != id)
                o.Problem("id", $"station {id} names '{name}', whose location ID is {place.ID}");
            // Tested before the entry is added, otherwise each station would find itself. With a
            // repeated id, the lines use the first entry's position.
            if (result.Any(s => s.Id == id)) o.Problem("id", $"station {id} is placed twice");
            result.Add(new StationSpec(id, name, at));
        }
        // The reverse check: a station left out of the file would otherwise just be missing from
        // the map without a word.
        foreach (int id in Enumerable.Range(1, StationCount))
            if (result.All(s => s.Id != id)) root.Problem("stations", $"station {id} has no icon");
        return result;
    }

    /// <summary>
    /// Turns each line's station ids into a list of points, with a corner between neighbouring
    /// stations. Needs the finished station list, as the file gives lines no coordinates of their
    /// own.
    /// </summary>
    private static List<MetroArt.MapLine> ReadLines(List<SceneValues> list, List<StationSpec> stations)
    {
        var lines = new List<MetroArt.MapLine>();
        foreach (var o in list)
        {
            // Red, green and blue are stored as a point's three parts, from 0 to 1; white if left
            // out.
            var c = o.Point("color", new Vector3(1, 1, 1));
            var ids = o.Ints("stations");
            // The result is dropped on purpose. Reading the key marks it as known, so a line may
            // carry a name for the file's readers without being reported.
            o.String("name");
            o.ReportUnread();
            var points = new List<Vector2>();
            foreach (int id in ids)
            {
                if (stations.FirstOrDefault(s => s.Id == id) is not { } s)
                {
                    o.Problem("stations", $"station {id} is not on the map");
                    // The unknown station is skipped and its neighbours are joined directly, which
                    // lets the remaining ids be checked too.
                    continue;
                }
                // Lines run straight or at 45 degrees, as drawn maps do.
                if (points.Count > 0) points.Add(Bend(points[^1], s.Position));
                points.Add(s.Position);
            }
            lines.Add(new MetroArt.MapLine(new Color(c.X, c.Y, c.Z), points));
        }
        return lines;
    }

    /// <summary>
    /// Finds the corner between two stations: first the straight run along the longer axis, then
    /// the diagonal. From (0, 0) to (300, 100) the surplus is 200, so the corner is (200, 0) and
    /// the rest climbs 100 by 100. From (0, 0) to (100, -300) it is (0, -200). A pure diagonal
    /// gives back a and a level run gives b, so the corner then merely repeats a point.
    /// </summary>
    private static Vector2 Bend(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        return ax > ay ? new Vector2(a.X + MathF.Sign(d.X) * (ax - ay), a.Y) : new Vector2(a.X, a.Y + MathF.Sign(d.Y) * (ay - ax));
    }

    /// <summary>
    /// Builds one icon with its marks, name, dots and face, and hands the parts to MetroStation,
    /// which works through these fields. A new part needs both its object here and its field there.
    /// </summary>
    private static void BuildStation(RectTransform map, StationSpec s)
    {
        var rt = UiBuild.Rect("Station" + s.Id, map, s.Position, new Vector2(96, 96));
        // The tag is the controller's own constant, so stations can be found by it; keep both
        // sides on the same one.
        rt.GameObject.Tag = MetroMethods.StationTag;
        var station = rt.GameObject.AddComponent<MetroStation>();
        station.id = s.Id;
        // Both looks of the icon are handed over, so the station can change between them without
        // asking for art again.
        station.questionIcon = MetroArt.StationLocked();
        station.normalIcon = MetroArt.StationOpen();
        station.tanFace = MetroArt.Face(PlayerFace);

        station.locationMark = Decoration(rt, "LocationMark", Vector2.Zero, new Vector2(150, 150), MetroArt.Mark(false));
        station.locationMarkCharacter = Decoration(rt, "LocationMarkCharacter", Vector2.Zero, new Vector2(130, 130), MetroArt.Mark(true));

        var icon = UiBuild.Rect("Icon", rt, Vector2.Zero, new Vector2(72, 72));
        var image = UiBuild.Image(icon, Color.White, station.normalIcon);
        var button = icon.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The colours tint the icon's sprite. Disabled stays white, so an icon whose button is
        // switched off does not turn grey by itself.
        button.Colors = new ColorBlock { Normal = Color.White, Highlighted = new Color(1f, 0.85f, 0.6f), Pressed = new Color(0.8f, 0.7f, 0.5f), Selected = Color.White, Disabled = Color.White };
        button.OnClick.AddListener(station.Click);
        station.icon = icon.GameObject;

        // Made with no width, since the length of the name is not known here; the backdrop
        // component gets the label to go by, which is why it is added only after the text exists.
        var back = UiBuild.Rect("StationNameBack", rt, new Vector2(0, -62), new Vector2(0, 38));
        UiBuild.Image(back, MetroArt.Night with { A = 0.8f }).RaycastTarget = false;
        var name = UiBuild.Text(UiBuild.Rect("StationName", rt, new Vector2(0, -62), new Vector2(300, 40)), s.Name, 28, MetroArt.Ink, TextAnchor.MiddleCenter);
        name.Wrap = false;
        name.RaycastTarget = false;
        back.GameObject.AddComponent<StationNameBackdrop>().label = name;
        station.stationName = name.GameObject;

        station.blueDot = Decoration(rt, "BlueDot", new Vector2(30, 30), new Vector2(30, 30), MetroArt.Dot(false));
        station.redDot = Decoration(rt, "RedDot", new Vector2(30, 30), new Vector2(30, 30), MetroArt.Dot(true));

        var face = UiBuild.Rect("CharacterHere", rt, new Vector2(0, 96), new Vector2(76, 76));
        UiBuild.Image(face, Color.White).RaycastTarget = false;
        // The frame is larger than the 76-unit face and sits 7 lower: it reaches 6.5 past each
        // side, 5.5 above and 19.5 below.
        station.faceFrame = Decoration(face, "Frame", new Vector2(0, -7), new Vector2(89, 101), MetroArt.FaceFrame(false)).GetComponent<Image>();
        station.playerFrame = MetroArt.FaceFrame(true);
        station.companionFrame = MetroArt.FaceFrame(false);
        station.characterHere = face.GameObject;
    }

    /// <summary>
    /// Makes an image that is only looked at. It takes no raycasts, so a mark lying over a button
    /// cannot swallow its clicks.
    /// </summary>
    private static GameObject Decoration(RectTransform parent, string name, Vector2 at, Vector2 size, Sprite sprite)
    {
        var rt = UiBuild.Rect(name, parent, at, size);
        UiBuild.Image(rt, Color.White, sprite).RaycastTarget = false;
        return rt.GameObject;
    }

    /// <summary>
    /// Reads a pair of texts, Chinese first. No entry gives the defaults without a fault. One text
    /// is a fault but serves for both languages, and of three the first two are taken; either way
    /// the caller gets usable words and the build can go on.
    /// </summary>
    private static (string cn, string en) Words(SceneValues o, string key, string cn, string en)
    {
        var words = o.Strings(key);
        if (words.Count == 0) return (cn, en);
        if (words.Count != 2) o.Problem(key, "should be [\"中文\", \"English\"]");
        return (words[0], words.Count > 1 ? words[1] : words[0]);
    }

    /// <summary>
    /// Position and text may come from the file, each with its own default. The text object starts
    /// empty and is filled by MenuWords.Localized from the two wordings.
    /// </summary>
    private static GameObject HelpLine(Transform parent, SceneValues o)
    {
        var at = Vec2(o.Point("position", new Vector3(0, -470, 0)));
        var (cn, en) = Words(o, "text", "点击亮起的站点，选择前往的方式", "Click a lit station to choose how to get there");
        o.ReportUnread();
        var rt = UiBuild.Rect(HelpLineObject, parent, at, new Vector2(1100, 70));
        UiBuild.Image(rt, Color.White, MetroArt.Panel("HelpLine", 1100, 70)).RaycastTarget = false;
        rt.GameObject.AddComponent<CanvasGroup>();
        var text = UiBuild.Text(UiBuild.Stretch("Text", rt, 8), "", 32, MetroArt.Amber, TextAnchor.MiddleCenter);
        text.RaycastTarget = false;
        MenuWords.Localized(text, cn, en);
        return rt.GameObject;
    }

    /// <summary>
    /// Anchored and pivoted at the lower left corner, so the position is the gap from that corner,
    /// 36 by 36 by default. It is left hidden and without words: whoever shows it must also set its
    /// text.
    /// </summary>
    private static GameObject BuildModeHint(Transform parent, SceneValues o)
    {
        var at = Vec2(o.Point("position", new Vector3(36, 36, 0)));
        o.ReportUnread();
        // Low in the corner, under the lowest station's name, so no icon hides behind it.
        var rt = UiBuild.Rect(BuildModeHintObject, parent, Vector2.Zero, Vector2.Zero, at, new Vector2(620, 150), Vector2.Zero);
        UiBuild.Image(rt, Color.White, MetroArt.Panel("BuildHint", 620, 150)).RaycastTarget = false;
        var text = UiBuild.Text(UiBuild.Stretch("Text", rt, 14), "", 34, MetroArt.Ink, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>
    /// Lays out the window, then adds the file's buttons and checks that no role is missing. Texts
    /// and pictures that depend on the station start empty and are reached through the fields set
    /// here.
    /// </summary>
    private static StationDetail BuildWindow(MetroMethods controller, SceneValues o, SceneData data)
    {
        var canvas = UiBuild.Canvas(DetailCanvas, DetailOrder);
        canvas.GameObject.AddComponent<CanvasGroup>();
        var d = canvas.GameObject.AddComponent<StationDetail>();
        var panel = UiBuild.Rect("Panel", canvas.Transform, Vector2.Zero, PanelSize);
        UiBuild.Image(panel, Color.White, MetroArt.Panel("Window", (int)PanelSize.X, (int)PanelSize.Y));

        // Pinned to the panel's left edge, the title covers 60 to 830; the danger sign begins at
        // 1000, so a longer title area would soon meet it.
        var title = UiBuild.Text(UiBuild.Rect("LocationName", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60, 355), new Vector2(770, 70), new Vector2(0, 0.5f)),
            "", 46, MetroArt.Ink, TextAnchor.MiddleLeft);
        title.Wrap = false;
        d.locationName = title.GameObject;
        var rule = UiBuild.Rect("TitleRule", panel, new Vector2(0, 310), new Vector2(PanelSize.X - 120, 2));
        UiBuild.Image(rule, MetroArt.Amber with { A = 0.5f }).RaycastTarget = false;

        var level = UiBuild.Text(UiBuild.Rect("LevelText", panel, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-150, 355), new Vector2(220, 60), new Vector2(1, 0.5f)),
            "", 40, MetroArt.Ink, TextAnchor.MiddleRight);
        d.levelText = level.GameObject;
        var danger = UiBuild.Rect("Danger", panel, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-560, 355), new Vector2(240, 60), new Vector2(0, 0.5f));
        Decoration(danger, "Mark", new Vector2(-90, 0), new Vector2(52, 52), MetroArt.DangerMark());
        // This text and the caution text below share one place, so they must not be shown
        // together.
        d.dangerText = MenuWords.Localized(UiBuild.Text(UiBuild.Rect("DangerText", danger, new Vector2(30, 0), new Vector2(180, 50)), "", 30, new Color(1f, 0.3f, 0.22f), TextAnchor.MiddleLeft), "危 险", "DANGER").GameObject;
        d.cautionText = MenuWords.Localized(UiBuild.Text(UiBuild.Rect("CautionText", danger, new Vector2(30, 0), new Vector2(180, 50)), "", 30, new Color(1f, 0.55f, 0.2f), TextAnchor.MiddleLeft), "注 意", "CAUTION").GameObject;
        d.danger = danger.GameObject;

        var picture = UiBuild.Rect("Pic", panel, new Vector2(-360, 60), new Vector2(640, 360));
        UiBuild.Image(picture, Color.White).RaycastTarget = false;
        Decoration(picture, "Frame", Vector2.Zero, new Vector2(652, 372), MetroArt.PictureFrame());
        d.pic = picture.GameObject;
        var desc = UiBuild.Text(UiBuild.Rect("Desc", panel, new Vector2(370, 60), new Vector2(640, 360)), "", 24, MetroArt.Ink, TextAnchor.UpperLeft);
        desc.LineSpacing = 1.25f;
        d.desc = desc.GameObject;

        var hint = UiBuild.Text(UiBuild.Rect("Hint", panel, new Vector2(0, -185), new Vector2(480, 56)), "", 34, Color.White, TextAnchor.MiddleCenter);
        hint.Wrap = false;
        d.hint = hint.GameObject;
        // Each bar is pivoted at its inner end, 10 units from the 480-wide hint. A change of width
        // therefore moves the outer ends only, and the bars shrink towards the hint from both
        // sides.
        d.lineL = Bar(panel, "LineL", new Vector2(-250, -185), new Vector2(1, 0.5f));
        d.lineR = Bar(panel, "LineR", new Vector2(250, -185), new Vector2(0, 0.5f));

        var tired = UiBuild.Rect("TirednessPlate", panel, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-40, 30), new Vector2(330, 50), new Vector2(1, 0));
        // The label ends at 85 and the number starts at 90, counted from the plate's centre;
        // widening either one makes them overlap.
        MenuWords.Localized(UiBuild.Text(UiBuild.Rect("Label", tired, new Vector2(-40, 0), new Vector2(250, 50)), "", 26, MetroArt.Ink with { A = 0.7f }, TextAnchor.MiddleRight), "剩余体力", "Energy left");
        d.tiredness = UiBuild.Text(UiBuild.Rect("Tiredness", tired, new Vector2(125, 0), new Vector2(70, 50)), "6", 36, MetroArt.Amber, TextAnchor.MiddleRight).GameObject;

        // Fills the window's button fields by role. The check below walks the roles instead, since
        // a role absent from the file would leave its field null and fail only when the window
        // used it.
        foreach (var b in o.Objects("buttons")) BuildButton(controller, d, panel, b);
        foreach (var role in Roles.Keys)
            if (!o.Objects("buttons").Any(b => b.String("role") == role)) o.Problem("buttons", $"no button has the role '{role}'");
        o.ReportUnread();
        // Can be copied only now, because the field is filled while the button with the role
        // "back" is built.
        controller.backButton = d.backButton;
        canvas.GameObject.SetActive(false);
        return d;
    }

    /// <summary>
    /// Makes one of the two bars beside the hint. The pivot also tells the art which side it is
    /// for: above 0.5 means the left bar.
    /// </summary>
    private static GameObject Bar(RectTransform panel, string name, Vector2 at, Vector2 pivot)
    {
        var rt = UiBuild.Rect(name, panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(StationDetail.BarWidth, StationDetail.BarHeight), pivot);
        UiBuild.Image(rt, Color.White, MetroArt.CountdownBar(pivot.X > 0.5f)).RaycastTarget = false;
        return rt.GameObject;
    }

    /// <summary>
    /// Reads and checks one button entry, then builds it and stores it through its role's setter.
    /// An unknown role ends the work early, as there is neither art nor a field for it.
    /// </summary>
    private static void BuildButton(MetroMethods controller, StationDetail d, RectTransform panel, SceneValues b)
    {
        string role = b.String("role");
        string call = b.String("call");
        var at = Vec2(b.Point("position"));
        var (cn, en) = Words(b, "label", "", "");
        // A missing argument stays null, which differs from an argument of 0: null stands for
        // calling the operation with nothing.
        object? argument = b.Has("argument") ? b.Int("argument") : null;
        b.ReportUnread();
        if (!Roles.TryGetValue(role, out var kind))
        {
            b.Problem("role", $"'{role}' is not a button of the window ({string.Join(", ", Roles.Keys)})");
            return;
        }
        // The operation is looked up now, although it is called only on a click, so that a
        // misspelt name or a wrong argument fails on loading and not under the player's hand.
        var op = Operations.Find(typeof(MetroMethods), call);
        if (op is null) b.Problem("call", $"'{call}' is not an operation of {MetroMethods.ObjectName}");
        else if (!op.AcceptsArgument(argument)) b.Problem("argument", $"'{call}' takes {(op.ArgumentType?.Name ?? "no argument")}");

        // The back button is a small square with art of its own and no label; the others share one
        // size and take their look from the role.
        bool back = role == "back";
        var size = back ? new Vector2(88, 88) : new Vector2(MetroArt.ButtonWidth, MetroArt.ButtonHeight);
        var rt = UiBuild.Rect(role + "Button", panel, at, size);
        var image = UiBuild.Image(rt, Color.White, back ? MetroArt.BackButton(false) : MetroArt.Button(kind.kind, kind.glyph, false));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState { Highlighted = back ? MetroArt.BackButton(true) : MetroArt.Button(kind.kind, kind.glyph, true) };
        // Captures the name and argument of this one entry; the call goes to the scene's single
        // controller.
        button.OnClick.AddListener(() => Operations.Call(controller, call, argument));
        if (!back)
        {
            var label = UiBuild.Text(UiBuild.Rect("Label", rt, new Vector2(30, 0), new Vector2(200, 70)), "", 32, MetroArt.ButtonInk(kind.kind), TextAnchor.MiddleCenter);
            label.Wrap = false;
            label.RaycastTarget = false;
            MenuWords.Localized(label, cn, en);
            // A long label ("Leave the station") is set smaller rather than run over the glyph at its left.
            float width = label.RectTransform.SizeDelta.X;
            // Measured after the words are set, as an empty label would always fit. The size falls
            // in proportion: a text 250 wide in the 200-wide label goes from 32 to 25.6.
            if (label.PreferredWidth > width) label.FontSize *= width / label.PreferredWidth;
        }
        kind.set(d, rt.GameObject);
    }

    /// <summary>
    /// Pairs a black orthographic camera holding the FocusTransition with a full-screen cover that
    /// follows it. The cover's canvas has the highest order here, so it lies over the map, the
    /// window and the log.
    /// </summary>
    private static void BuildFocusCamera()
    {
        var go = new GameObject(MetroMethods.BackgroundCameraObject);
        var camera = go.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.BackgroundColor = Color.Black;
        var focus = go.AddComponent<FocusTransition>();
        var canvas = UiBuild.Canvas("FocusTransitionCanvas", FocusOrder);
        var cover = UiBuild.Stretch("Cover", canvas.Transform).GameObject.AddComponent<FocusTransitionCover>();
        cover.source = focus;
        // The cover spans the whole screen; if it took raycasts, nothing beneath it could be
        // clicked.
        cover.RaycastTarget = false;
    }
}
