/*
 * Builds the screen interface of a maze scene and wires it to the components that run it.
 * BuildInterface goes first: it needs b.Camera and fills b.Ui and b.Buttons, which BuildController
 * uses before it fills b.Maze. Object builders that read b.Ui or b.Maze have to run after both.
 * Helpers such as HintText and InfinitePanel return the objects that end up in fields of
 * MazeButtons or MazeMethods. Canvas sorting orders carry the layering: 0 for the pointer area, 2
 * for the maze interface, 3 for the mask, 4 for the banner and 20 for the log.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

// The maze interface: pointer area, movement hints, tutorial overlays, endless-maze and timed-maze panels, the
// mask, the banner, the dialogs, and the controller that ties them together.
public static partial class MazeSceneBuilder
{
    /// <summary>
    /// Shared by the movement tutorial, both endless-maze panels and the timer, so they read as one
    /// set.
    /// </summary>
    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.12f, 0.78f);
    private static readonly Color AccentColor = new(0.55f, 0.85f, 1f, 1f);

    /// <summary>
    /// The choice is made when this is called, so a label keeps the language that was set while the
    /// scene was being built. A language other than Player.English gets the Chinese text.
    /// </summary>
    private static string L(string chinese, string english) => Player.Language == Player.English ? english : chinese;

    /// <summary>
    /// Expects b.Camera to be set, and leaves b.Ui and b.Buttons ready for BuildController. A null
    /// root is allowed and means the default speeds.
    /// </summary>
    private static void BuildInterface(MazeBuild b, SceneValues? root)
    {
        // Through the panorama camera, under every other canvas that sees through it (the leisure space's creatures).
        var drag = UiBuild.Canvas(MazePointer.ObjectName, 0);
        drag.RenderMode = CanvasRenderMode.Camera;
        drag.WorldCamera = b.Camera;
        // The image is invisible, but unlike the decorative ones here its RaycastTarget is left
        // alone, because it is the surface the pointer meets when the view is dragged.
        UiBuild.Image(UiBuild.Stretch("Area", drag.Transform), Color.Clear);
        var pointer = drag.GameObject.AddComponent<MazePointer>();
        pointer.cameraPers = b.Camera.GameObject;

        b.Ui = UiBuild.Canvas("MazeUICanvas", 2);
        var buttons = b.Ui.GameObject.AddComponent<MazeButtons>();
        b.Buttons = buttons;
        pointer.buttons = buttons;
        buttons.cameraPers = b.Camera.GameObject;
        // The default stands twice on purpose: the inner 40 covers a root without this setting,
        // the outer one a null root.
        buttons.movingSpeed = root?.Float("movingSpeed", 40f) ?? 40f;
        buttons.autoSpeed = root?.Float("autoSpeed", 0f) ?? 0f;
        var ring = new GameObject("CameraRing");
        buttons.cameraRing = ring;
        var ui = b.Ui.Transform;

        // Both hints take the same place at the bottom edge, one worded for keys and one for
        // touch, so showing them together would print one over the other. The touch hint alone is
        // also listed in mobileHints.
        buttons.hintPC = HintText(ui, "HintPC", L("A / D 或 ← / → 移动　拖动画面　点击查看", "A / D or ← / → to move · drag the view · click to look"));
        buttons.hint = HintText(ui, "Hint", L("按住两侧箭头或拖动画面移动", "Hold an arrow or drag the view to move"));
        buttons.mobileHints.Add(buttons.hint);

        buttons.darken = Overlay(ui, "Darken", L("试着拖动画面，或按 A / D 四处看看。", "Drag the view, or press A / D, to look around."));
        buttons.dragHint = Hand(buttons.darken.Transform, "DragHint", new Vector2(0, -120));
        // The empty text keeps Overlay from adding a line of its own; the lines added next are
        // kept in separate fields so that each can be shown by itself.
        buttons.darken2 = Overlay(ui, "Darken2", "");
        buttons.darken2Hint1 = OverlayLine(buttons.darken2, "Hint1", L("先去找吕老师吧。", "Go and find Teacher Lv first."));
        // Takes the same spot as Hint1, as both use the default offset, so the two are
        // alternatives. The skill line sits 60 units lower and can appear beneath either.
        buttons.darken2Hint2 = OverlayLine(buttons.darken2, "Hint2", L("琢烨已经足够强大了。", "Zhuoye has grown strong enough."));
        buttons.darken2Skill = OverlayLine(buttons.darken2, "Skill", L("它学会了新的技能。", "It has learned a new skill."), -60);
        buttons.darken3 = Overlay(ui, "Darken3", L("点击闪光处可以拾取物品。", "Click a glitter to pick up what lies there."));

        var fool = UiBuild.Rect("FoolProofing", ui, new Vector2(0, 240), new Vector2(760, 220));
        UiBuild.Image(fool, PanelColor).RaycastTarget = false;
        // Starts transparent and lets clicks through, so the panel can exist from the start
        // without covering the view. Raising the group's alpha reveals the text, keys and hand in
        // one go.
        var foolGroup = fool.GameObject.AddComponent<CanvasGroup>();
        foolGroup.Alpha = 0f;
        foolGroup.BlocksRaycasts = false;
        UiBuild.Text(UiBuild.Rect("Text", fool, new Vector2(0, 50), new Vector2(700, 70)),
            L("按 A / D 或拖动画面来移动视角", "Press A / D or drag the view to move"), 34, Color.White, TextAnchor.MiddleCenter);
        buttons.keyboardHintA = KeyCap(fool, "KeyA", "A", new Vector2(-90, -45));
        buttons.keyboardHintD = KeyCap(fool, "KeyD", "D", new Vector2(90, -45));
        // Sits midway between the two key caps, which are 90 units to either side at the same
        // height.
        buttons.dragHint2 = Hand(fool, "DragHint2", new Vector2(0, -45));
        buttons.foolProofing = fool.GameObject;
    }

    /// <summary>
    /// Anchored to the middle of the bottom edge, 40 units up, so it stays there whatever the
    /// canvas height.
    /// </summary>
    private static GameObject HintText(Transform parent, string name, string text)
    {
        var rt = UiBuild.Rect(name, parent, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1200, 44));
        UiBuild.Text(rt, text, 26, new Color(1, 1, 1, 0.6f), TextAnchor.MiddleCenter);
        // The controller fades the hint out and in with the rest of the maze interface.
        rt.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return rt.GameObject;
    }

    /// <summary>
    /// Dims the whole screen without catching input: neither the image nor the group takes
    /// raycasts, so the player can drag or click the maze beneath, as the tutorial text asks. An
    /// empty text leaves out the line.
    /// </summary>
    private static GameObject Overlay(Transform parent, string name, string text)
    {
        var rt = UiBuild.Stretch(name, parent);
        UiBuild.Image(rt, new Color(0, 0, 0, 0.55f)).RaycastTarget = false;
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        if (text.Length > 0) OverlayLine(rt.GameObject, "Text", text);
        return rt.GameObject;
    }

    /// <summary>
    /// The y argument shifts the line from its usual height of 80; the skill line passes -60 and so
    /// lands at 20.
    /// </summary>
    private static GameObject OverlayLine(GameObject overlay, string name, string text, float y = 0)
    {
        var rt = UiBuild.Rect(name, overlay.Transform, new Vector2(0, 80 + y), new Vector2(1300, 70));
        UiBuild.Text(rt, text, 40, Color.White, TextAnchor.MiddleCenter);
        return rt.GameObject;
    }

    // A hand drawn as a glowing pad with a finger tip; the tutorials slide it left and right.
    private static RectTransform Hand(Transform parent, string name, Vector2 position)
    {
        var rt = UiBuild.Rect(name, parent, position, new Vector2(70, 70));
        UiBuild.Image(rt, AccentColor with { A = 0.85f }).RaycastTarget = false;
        // A child of the pad, so sliding the returned rect carries the finger tip along.
        var tip = UiBuild.Rect("Tip", rt, new Vector2(0, 45), new Vector2(22, 40));
        UiBuild.Image(tip, Color.White).RaycastTarget = false;
        return rt;
    }

    private static GameObject KeyCap(Transform parent, string name, string key, Vector2 position)
    {
        var rt = UiBuild.Rect(name, parent, position, new Vector2(70, 70));
        UiBuild.Image(rt, new Color(0.85f, 0.9f, 1f, 0.95f)).RaycastTarget = false;
        UiBuild.Text(UiBuild.Stretch("Label", rt), key, 36, new Color(0.1f, 0.12f, 0.2f), TextAnchor.MiddleCenter);
        return rt.GameObject;
    }

    /// <summary>
    /// Runs after BuildInterface, as it hangs its panels on b.Ui and completes b.Buttons. The
    /// widgets are made first, then MazeMethods is added and handed references to them.
    /// </summary>
    private static void BuildController(MazeBuild b, SceneValues? root)
    {
        var ui = b.Ui.Transform;
        // Arrows exist for touch screens; the controller switches them off elsewhere.
        var left = ArrowButton(ui, "LeftArrow", new Vector2(0, 0.5f), 200, "◀");
        var right = ArrowButton(ui, "RightArrow", new Vector2(1, 0.5f), -200, "▶");
        var (infinite, stair, icon, label, count) = InfinitePanel(ui, "InfiniteMazeInfo", new Vector2(-300, -40));
        // Has the same top right corner as InfiniteMazeInfo, because it replaces that panel on the
        // deepest floor; the two are not meant to be seen together.
        var infiniteMax = UiBuild.Rect("InfiniteMazeInfoMax", ui, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-300, -40), new Vector2(420, 120), new Vector2(1, 1));
        UiBuild.Image(infiniteMax, PanelColor).RaycastTarget = false;
        infiniteMax.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Text(UiBuild.Stretch("Text", infiniteMax, 16), L("已抵达最深处", "The deepest floor"), 36, new Color(1f, 0.85f, 0.4f), TextAnchor.MiddleCenter);
        var timed = TimedPanel(ui);

        // One mask serves the maze and the in-game menu: under the dialogs, over the maze interface.
        BuildPlate();
        // The search includes inactive objects because a menu that exists may be hidden; without
        // that a second one would be built beside it.
        var menu = GameObject.Find(MainMenu.ObjectName, includeInactive: true)?.GetComponent<MainMenu>() ?? MenuShell.Build();
        var maskCanvas = UiBuild.Canvas("FrozenMaskCanvas", 3);
        // A mask the menu already owns is reused, otherwise one is made here under maskCanvas.
        var maskImage = menu.FrozenMask ?? UiBuild.Image(UiBuild.Stretch(MainMenu.FrozenMaskName, maskCanvas.Transform), Color.Clear);
        var mask = (RectTransform)maskImage.Transform;
        // Moves a reused mask out of the menu onto canvas 3. A reused mask may carry another
        // layout, so its anchors, position and size are then reset to fill the screen, and its
        // colour to clear.
        mask.SetParent(maskCanvas.Transform, false);
        mask.SetAnchors(Vector2.Zero, Vector2.One);
        mask.AnchoredPosition = Vector2.Zero;
        mask.SizeDelta = Vector2.Zero;
        maskImage.Color = Color.Clear;
        // While the mask covers the maze, a click on it counts as a click on the dialog, so the
        // player need not hit the text box itself.
        mask.GameObject.AddComponent<Button>().OnClick.AddListener(DialogueClicks.DialogClicked);

        BuildBanner();
        // One dialog is built per language, each bound to its own. The sayDialogs array below
        // keeps the order Chinese, then English.
        var say = NarrativeWidgets.BuildSayDialog("SayDialog");
        var sayEn = NarrativeWidgets.BuildSayDialog("SayDialogEng");
        say.SetLanguage(NarrativeLanguages.Chinese);
        sayEn.SetLanguage(NarrativeLanguages.English);
        NarrativeWidgets.BuildMenuDialog();
        var log = UiBuild.Canvas(MazeMethods.SaveAndLogMenuObject, 20);
        log.GameObject.AddComponent<NarrativeLogMenu>();

        var go = new GameObject(MazeMethods.ObjectName);
        var m = go.AddComponent<MazeMethods>();
        // Gate and spirit field builders write to or read b.Maze, so it has to be set before they
        // run.
        b.Maze = m;
        b.Buttons.mazeMethods = go;
        m.mazeUICanvas = b.Ui.GameObject;
        m.frozenMask = mask.GameObject;
        m.leftArrowButton = left.rect;
        m.rightArrowButton = right.rect;
        m.leftArrowTrigger = left.trigger;
        m.rightArrowTrigger = right.trigger;
        m.infiniteMazeInfo = infinite;
        m.infiniteMazeInfoMax = infiniteMax.GameObject;
        m.timeLimitedMazeInfo = timed;
        // Index 0 is the Chinese dialog and index 1 the English one; code that picks by index
        // relies on this order.
        m.sayDialogs = new GameObject?[] { say.GameObject, sayEn.GameObject };
        m.consciousNum = count;
        m.stairNum = stair;
        m.iconConscious = icon;
        m.consciousText = label;
        m.blinkMultiplier = root?.Float("blinkMultiplier", 1f) ?? 1f;
        // Comparing with true also handles a null root, which gives null and so creates nothing.
        if (root?.Bool("exitCollapsed", false) == true) m.exitRingCollapsed = new GameObject("ExitRingCollapsed");
    }

    /// <summary>
    /// Returns the visible arrow and, separately, the image that senses the pointer, since the
    /// controller keeps both.
    /// </summary>
    private static (RectTransform rect, Image trigger) ArrowButton(Transform parent, string name, Vector2 anchor, float x, string mark)
    {
        var rt = UiBuild.Rect(name, parent, anchor, anchor, new Vector2(x, 0), new Vector2(140, 220));
        var image = UiBuild.Image(rt, new Color(0.1f, 0.14f, 0.24f, 0.7f));
        UiBuild.Text(UiBuild.Stretch("Mark", rt), mark, 64, Color.White, TextAnchor.MiddleCenter);
        // The sensing area is a sibling of the arrow, centred on it and larger: 180 by 260 against
        // 140 by 220, which leaves 20 units of margin on each side.
        var hit = UiBuild.Rect(name + "Trigger", parent, anchor, anchor, new Vector2(x, 0), new Vector2(180, 260));
        var trigger = UiBuild.Image(hit, Color.White);
        var events = hit.GameObject.AddComponent<EventTrigger>();
        // The anchor tells the side: X is 0 for the left arrow and 1 for the right.
        bool leftSide = anchor.X < 0.5f;
        // Movement starts when the pointer enters and stops when it leaves, with no press needed.
        // Enter and Exit must stay paired, or the view would go on moving after the pointer has
        // left.
        events.Add(PointerEventType.Enter, _ => { if (Buttons() is { } mb) { if (leftSide) mb.DownLeft(false); else mb.DownRight(false); } });
        events.Add(PointerEventType.Exit, _ => { if (Buttons() is { } mb) { if (leftSide) mb.UpLeft(false); else mb.UpRight(false); } });
        return (rt, trigger);
    }

    /// <summary>
    /// Looked up at each event instead of being captured, so an arrow event does nothing when no
    /// MazeButtons is found.
    /// </summary>
    private static MazeButtons? Buttons() => GameObject.FindObjectOfType<MazeButtons>();

    /// <summary>
    /// The tuple order matters: BuildController unpacks it by position into the fields of
    /// MazeMethods.
    /// </summary>
    private static (GameObject panel, Text stair, RectTransform icon, RectTransform label, Text count) InfinitePanel(Transform parent, string name, Vector2 position)
    {
        var rt = UiBuild.Rect(name, parent, new Vector2(1, 1), new Vector2(1, 1), position, new Vector2(460, 150), new Vector2(1, 1));
        UiBuild.Image(rt, PanelColor).RaycastTarget = false;
        rt.GameObject.AddComponent<CanvasGroup>();
        var floorLabel = UiBuild.Rect("FloorLabel", rt, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -14), new Vector2(200, 50), new Vector2(0, 1));
        UiBuild.Text(floorLabel, L("层数", "Floor"), 30, new Color(1, 1, 1, 0.7f), TextAnchor.MiddleLeft);
        var stair = UiBuild.Text(UiBuild.Rect("StairNum", rt, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -14), new Vector2(160, 50), new Vector2(1, 1)), "0", 40, AccentColor, TextAnchor.MiddleRight);
        var icon = UiBuild.Rect("IconConscious", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-220, 48), new Vector2(40, 40));
        UiBuild.Image(icon, new Color(0.75f, 0.55f, 1f)).RaycastTarget = false;
        // The label hangs on the icon's right edge and the number on the label's, so moving the
        // icon moves all three, and a wider label pushes the number along.
        var label = UiBuild.Rect("ConsciousText", icon, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(10, 0), new Vector2(160, 40), new Vector2(0, 0.5f));
        UiBuild.Text(label, L("潜意识", "Subconscious"), 28, Color.White, TextAnchor.MiddleLeft);
        var count = UiBuild.Text(UiBuild.Rect("ConsciousNum", label, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(48, 0), new Vector2(120, 40), new Vector2(0, 0.5f)), "0", 30, AccentColor, TextAnchor.MiddleLeft);
        return (rt.GameObject, stair, icon, label, count);
    }

    /// <summary>
    /// Hangs from the middle of the top edge. The countdown component sits on the bar itself and
    /// writes the remaining time to the text on the right.
    /// </summary>
    private static GameObject TimedPanel(Transform parent)
    {
        var rt = UiBuild.Rect("TimeLimitedMazeInfo", parent, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(640, 90), new Vector2(0.5f, 1));
        UiBuild.Image(rt, PanelColor).RaycastTarget = false;
        rt.GameObject.AddComponent<CanvasGroup>();
        // Shifted 40 units to the left to leave room for the 100 unit wide number.
        var bar = UiBuild.ProgressBar("Bar", rt, new Vector2(-40, 0), new Vector2(480, 26), new Color(1, 1, 1, 0.15f), new Color(1f, 0.55f, 0.3f));
        var time = bar.GameObject.AddComponent<CountDownTimeBar>();
        time.timeNum = UiBuild.Text(UiBuild.Rect("TimeNum", rt, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(100, 60), new Vector2(1, 0.5f)), "0", 44, Color.White, TextAnchor.MiddleRight);
        return rt.GameObject;
    }

    /// <summary>
    /// Canvas 4 lies above the mask on 3, so the place name stays readable while the maze is
    /// masked.
    /// </summary>
    private static void BuildBanner()
    {
        var canvas = UiBuild.Canvas("MapNameCanvas", 4);
        // Made before the text so that it is drawn behind it.
        var back = UiBuild.Rect("MapNameBackground", canvas.Transform, new Vector2(0, 120), new Vector2(1920, 92));
        UiBuild.Image(back, new Color(0.04f, 0.05f, 0.1f, 0.75f)).RaycastTarget = false;
        var text = UiBuild.Text(UiBuild.Rect("MapName", canvas.Transform, new Vector2(0, 120), new Vector2(1600, 160)), "", 120, Color.White, TextAnchor.MiddleCenter);
        // The text and the MapName component share this one instance, so a value the component
        // sets on the material shows on the letters.
        text.Material = new Material("MapNameGlitch");
        var banner = text.GameObject.AddComponent<MapName>();
        banner.material = text.Material;
        banner.mapNameBackground = back;
    }

    // The location plate, faded out with the scene's end; narrative scenes carry it too.
    internal static void BuildPlate() => SubMenuPlate.Build();
}
