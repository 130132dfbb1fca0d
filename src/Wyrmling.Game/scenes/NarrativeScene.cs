/*
 * Assembles the object tree of a story scene in code and hands its parts to one controller. A
 * spec, filled by hand or read from a scene file, decides which optional parts are built. Build
 * creates the controller first, then runs one helper per group of widgets; most of them store what
 * they made on the controller, while the log and the defeat screen wire their own components
 * instead. The scene's stage and flowchart source come last, once the widgets are in place. Parts
 * that wait for a cue are built inactive, transparent or unable to take clicks, and canvas sorting
 * numbers settle what lies over what.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Scenes;

/// <summary>What a narrative scene holds besides its standard parts.</summary>
public sealed class NarrativeSceneSpec
{
    /// <summary>The flowchart file "flowcharts/NAME.flow"; null when <see cref="FlowchartText"/> is given.</summary>
    public string? Flowchart;
    /// <summary>
    /// Build copies this and the file name to the flowchart source side by side, without choosing
    /// between them, so a spec should fill in just one.
    /// </summary>
    public string? FlowchartText;
    /// <summary>The block the stand-in scene script opens with; empty for none.</summary>
    public string Opening = "Ask1";
    /// <summary>The place a check run stands at when it opens the scene outside any place.</summary>
    public string? Place;
    /// <summary>
    /// When false, no review row is built, so Build adds nothing to the controller's ReviewButtons
    /// or SkipButtons lists.
    /// </summary>
    public bool ReviewButtons = true;
    /// <summary>
    /// Read only when ReviewButtons is true; the row is then built and registered but starts
    /// inactive.
    /// </summary>
    public bool ReviewIntro;
    public bool DefeatScreen = true;
    /// <summary>
    /// When false, the controller's ShopMenu and StereotypeMenu are not assigned here; the main
    /// menu and its mask are still built.
    /// </summary>
    public bool TraderMenus = true;
    /// <summary>Whether the scene has a capsule machine and a toy shelf for its flowchart to use.</summary>
    public bool CapsuleMachine, ToyShelf;
    /// <summary>
    /// Starts as an instance with everything off, so Build can read it without a null check; the
    /// scene file reader changes it in place only if the file has a "video" section.
    /// </summary>
    public VideoSettings Video = new();
    /// <summary>The scene-script class that opens the scene in place of the stand-in; empty for none.</summary>
    public string Script = "";
    /// <summary>The scene file, when the scene has one: its stage and the script's fields.</summary>
    public SceneData? Data;

    /// <summary>
    /// Playback settings for the moving background, copied one by one onto its EasyVideo component
    /// when the backgrounds are built.
    /// </summary>
    public sealed class VideoSettings
    {
        public bool AutoCloseOnEnd;
        public bool Repeat;
        /// <summary>
        /// The scene file reader reports a negative count as a fault and stores 0 in its place.
        /// </summary>
        public int RepeatTimes;
    }
}

/// <summary>
/// Puts a narrative scene together: background and moving background, the dialogue click area, the say dialog and
/// the choices, the review buttons, the skip box and sign, the mask, the review log, the defeat screen, and the
/// controller wired to all of them; then the scene's flowchart.
/// </summary>
public static class NarrativeScene
{
    public const string SayDialogName = "SayDialog";
    public const string CameraName = "Main Camera";

    /// <summary>
    /// Read from the player's language on each use, so the choice made from it is fixed at the
    /// moment the scene is built.
    /// </summary>
    private static bool English => Player.Language == Player.English;

    /// <summary>
    /// Builds everything in the current scene and returns the wired controller. The controller must
    /// exist before the helpers run, because they bind its methods to buttons and fill its fields.
    /// </summary>
    public static NarrativeMethods Build(NarrativeSceneSpec spec)
    {
        SEPlayer.CreateInScene();
        var flowchartObject = new GameObject(FlowchartContract.Flowchart);
        if (spec.Opening.Length > 0 && spec.Script.Length == 0) flowchartObject.AddComponent<StandInSceneScript>().openingBlock = spec.Opening;

        var controller = new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
        Backgrounds(spec);
        DialogArea(controller);

        var say = NarrativeWidgets.BuildSayDialog(SayDialogName);
        // The dialog starts hidden; the controller reaches it through its list, not by looking for
        // an active object.
        say.GameObject.SetActive(false);
        controller.SayDialogs.Add(say.GameObject);

        var menu = NarrativeWidgets.BuildMenuDialog();
        menu.View = new NarrativeChoiceView();
        menu.keyboardNavigation = false;
        // The choice column is 945 wide for English and 645 otherwise, with the height 440 in both
        // cases. If the group's transform is not a RectTransform, its size is left as it was.
        if (menu.ButtonGroup.Transform is RectTransform group) group.SizeDelta = new Vector2(English ? 945 : 645, 440);
        menu.ButtonGroup.AddComponent<MenuDialogueButtonGroup>();
        menu.GameObject.SetActive(false);
        controller.ChoiceMenu = menu.GameObject;

        if (spec.ReviewButtons) ReviewGroup(controller, spec.ReviewIntro);
        SkipBox(controller);
        SkipSign(controller);
        MazeSceneBuilder.BuildPlate();
        Menu(controller, spec.TraderMenus);
        if (spec.CapsuleMachine) GashaScreens.BuildMachine();
        if (spec.ToyShelf) GashaScreens.BuildShelf();
        LogMenu();
        if (spec.DefeatScreen) DefeatScreen();

        // A spec without scene data skips this step, so Script has no object built for it here.
        // The flowchart object is passed in, so it has to be created before this point.
        if (spec.Data is { } data) SceneStage.BuildWithScript(data, flowchartObject, spec.Script);
        // Added after the widgets and the stage, so the controller's references are already filled
        // when the flowchart source joins the scene.
        var source = flowchartObject.AddComponent<SceneFlowchartSource>();
        source.text = spec.FlowchartText;
        source.file = spec.Flowchart;
        return controller;
    }

    private static void Backgrounds(NarrativeSceneSpec spec)
    {
        // Order -10 puts the backgrounds below the dialogue click area, which sits at 0.
        var canvas = UiBuild.Canvas("BackgroundCanvas", -10);
        // The background is seen through the scene's camera, so the menus can blur it behind themselves.
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = BuildCamera();
        var still = UiBuild.Stretch("MapBackground", canvas.Transform);
        // Neither background takes pointer hits, so they cannot swallow clicks meant for the
        // interface.
        UiBuild.Image(still, Color.White).RaycastTarget = false;
        // Added after the still picture, so as the later sibling it covers that picture when
        // shown. It stays inactive until something turns it on.
        var moving = UiBuild.Stretch("VideoBackground", canvas.Transform);
        var raw = moving.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        var video = moving.GameObject.AddComponent<EasyVideo>();
        video.autoCloseOnEnd = spec.Video.AutoCloseOnEnd;
        video.repeat = spec.Video.Repeat;
        video.repeatTimes = spec.Video.RepeatTimes;
        moving.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the camera that the background canvas is drawn through. Its tag and its CameraBlur
    /// component go together: the tag marks it as a camera to blur, and the component starts
    /// disabled so the picture is sharp at first.
    /// </summary>
    private static Camera BuildCamera()
    {
        var go = new GameObject(CameraName) { Tag = CameraBlur.NeedBlurTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.BackgroundColor = Color.Black;
        // The scene's pictures are all interface; the camera only carries the background. It draws after a
        // story camera of the stage, whose clear would otherwise cover the blurred picture.
        camera.CullingMask = 0;
        // Keep this above the depth of any story camera on the stage, since cameras draw in rising
        // depth order.
        camera.Depth = 1f;
        go.AddComponent(new CameraBlur { Enabled = false });
        return camera;
    }

    /// <summary>
    /// Turns a click anywhere on the screen that no higher canvas takes into the controller's
    /// DialogClicked.
    /// </summary>
    private static void DialogArea(NarrativeMethods controller)
    {
        // The click area sits under the dialogs and choices, so their own buttons take their clicks.
        var trigger = UiBuild.Canvas("DialogTrigger", 0);
        var area = UiBuild.Stretch("Area", trigger.Transform);
        // The image is invisible but still needed: it is the graphic that pointer hits land on.
        UiBuild.Image(area, Color.Clear);
        area.GameObject.AddComponent<Button>().OnClick.AddListener(controller.DialogClicked);
    }

    /// <summary>
    /// Builds the row of four icons with their hover behaviour. Auto and skip each get a second,
    /// lit button that stops the mode the plain one starts or asks for.
    /// </summary>
    private static void ReviewGroup(NarrativeMethods controller, bool hidden)
    {
        var canvas = UiBuild.Canvas("ReviewCanvas", 7);
        var root = UiBuild.Rect("ReviewButtons", canvas.Transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-432, 372), new Vector2(624, 80));
        // A transparent image over the whole row lets the gaps between icons count as hovering
        // too, so the enter and exit handlers are not limited to the icons.
        UiBuild.Image(root, Color.Clear);
        var group = root.GameObject.AddComponent<ReviewButton>();
        var hover = root.GameObject.AddComponent<EventTrigger>();
        hover.Add(PointerEventType.Enter, _ => group.ResumeIcons());
        hover.Add(PointerEventType.Exit, _ => group.TransparentIcons());

        var line = UiBuild.Rect("Line", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(624, 1));
        group.line = UiBuild.Image(line, Color.White);
        group.line.RaycastTarget = false;

        // The order here is the order on screen from left to right; the click handlers are bound
        // to the group component made above.
        var icons = new (NarrativeArt.Icon icon, string cn, string en, Action click)[]
        {
            (NarrativeArt.Icon.Review, "回顾", "Log", group.ShowReviewContents),
            (NarrativeArt.Icon.CloseBox, "隐藏", "Hide", group.CloseDialogBox),
            (NarrativeArt.Icon.Auto, "自动", "Auto", group.StartAutoPlay),
            (NarrativeArt.Icon.Skip, "跳过", "Skip", group.ShowSkipAsk),
        };
        for (int i = 0; i < icons.Length; i++)
        {
            var (icon, cn, en, click) = icons[i];
            // Four slots of 156 fill the row's 624, centred on it: the icons land at -234, -78, 78
            // and 234. Adding a fifth entry means changing the start, the step or the row width.
            float x = -234 + i * 156;
            var button = IconButton(root, icon.ToString(), x, icon, false, cn, en, click);
            group.buttons.Add(button.GetComponent<Image>()!);
            // Only the four plain icons go into animImages, while buttons also receives the two
            // lit ones below.
            group.animImages.Add(button.GetComponent<Image>()!);
            if (icon == NarrativeArt.Icon.Auto)
            {
                group.autoButton = button;
                // The lit button takes the same x as the plain one, so the two share a slot, and
                // its click goes straight to the controller rather than to the group.
                group.autoOnButton = IconButton(root, "AutoOn", x, icon, true, cn, en, controller.StopAutoPlay);
                group.buttons.Add(group.autoOnButton.GetComponent<Image>()!);
            }
            if (icon == NarrativeArt.Icon.Skip)
            {
                group.skipButton = button;
                group.skipOnButton = IconButton(root, "SkipOn", x, icon, true, cn, en, controller.StopSkipNarrative);
                group.buttons.Add(group.skipOnButton.GetComponent<Image>()!);
                // Only the plain skip button is listed with the controller; the lit one is known
                // to the group alone.
                controller.SkipButtons.Add(button);
            }
        }
        controller.ReviewButtons.Add(root.GameObject);
        // A group with an intro waits for the flowchart to show it.
        if (hidden) root.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one 60 by 60 icon with its caption below and returns its object, on which callers rely
    /// to find an Image and a Button. The name must be given separately because the plain and lit
    /// versions use the same icon.
    /// </summary>
    private static GameObject IconButton(RectTransform parent, string name, float x, NarrativeArt.Icon icon, bool lit, string cn, string en, Action click)
    {
        var rt = UiBuild.Rect(name, parent, new Vector2(x, 12), new Vector2(60, 60));
        var image = UiBuild.Image(rt, Color.White, NarrativeArt.IconSprite(icon, lit));
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The button does no tinting or swapping of its own, leaving the look of the icon to the
        // group that holds its image.
        button.Transition = ButtonTransition.None;
        button.OnClick.AddListener(click);
        var label = UiBuild.Text(UiBuild.Rect("Label", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(150, 30)), "", 22,
            NarrativeArt.Ink, TextAnchor.UpperCenter);
        MenuWords.Localized(label, cn, en);
        return rt.GameObject;
    }

    /// <summary>
    /// Builds the question shown before skipping. Order 12 places it over the review row at 7 and
    /// the skip sign at 8. Only the box is switched off, and the canvas around it stays active.
    /// </summary>
    private static void SkipBox(NarrativeMethods controller)
    {
        var canvas = UiBuild.Canvas("SkipAskCanvas", 12);
        var box = UiBuild.Rect("SkipAsk", canvas.Transform, Vector2.Zero, new Vector2(760, 340));
        UiBuild.Image(box, Color.White, NarrativeArt.Panel("SkipAskPanel", 760, 340, new Color(0.07f, 0.08f, 0.12f, 0.96f), new Color(1, 1, 1, 0.3f), 22f));
        var ask = box.GameObject.AddComponent<SkipAsk>();
        // Both button pictures must be set before SkipChoice is called, because it reads
        // normalButton from the component for the starting picture.
        ask.normalButton = NarrativeArt.Panel("SkipAskButton", 240, 80, new Color(0.16f, 0.18f, 0.26f, 1f), new Color(1, 1, 1, 0.25f), 14f);
        ask.lightenButton = NarrativeArt.Panel("SkipAskButtonLit", 240, 80, new Color(0.55f, 0.36f, 0.12f, 1f), NarrativeArt.Accent, 14f);
        var question = UiBuild.Text(UiBuild.Rect("AskText", box, new Vector2(0, 70), new Vector2(680, 120)), "", 38, NarrativeArt.Ink, TextAnchor.MiddleCenter);
        MenuWords.Localized(question, "跳过这一段剧情吗？\n<size=26>跳过时点击画面即可停下。</size>", "Skip this part of the story?\n<size=26>Click the scene to stop skipping.</size>");
        ask.askText = question.GameObject;
        ask.yesButton = SkipChoice(box, "YesButton", -150, "跳过", "Skip", ask, true);
        ask.noButton = SkipChoice(box, "NoButton", 150, "取消", "Cancel", ask, false);
        // Takes the first child of the button, which is the label SkipChoice puts there. Giving
        // the button another child ahead of the label would make this point at the wrong object.
        ask.yesText = ask.yesButton.Transform.Children[0].GameObject;
        box.GameObject.SetActive(false);
        controller.SkipAsk = box.GameObject;
    }

    /// <summary>
    /// Makes one answer button out of an image and pointer events, without a Button component. The
    /// yes flag is captured by the handlers and picks which pair of highlight methods and which
    /// confirmation they call.
    /// </summary>
    private static Image SkipChoice(RectTransform box, string name, float x, string cn, string en, SkipAsk ask, bool yes)
    {
        // The centres are 300 apart and each button is 240 wide, which leaves a gap of 60 between
        // the two.
        var rt = UiBuild.Rect(name, box, new Vector2(x, -90), new Vector2(240, 80));
        var image = UiBuild.Image(rt, Color.White, ask.normalButton);
        var label = UiBuild.Text(UiBuild.Stretch("Text", rt), "", 32, NarrativeArt.Ink, TextAnchor.MiddleCenter);
        MenuWords.Localized(label, cn, en);
        var trigger = rt.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.Enter, _ => { if (yes) ask.LightenYes(); else ask.LightenNo(); });
        trigger.Add(PointerEventType.Exit, _ => { if (yes) ask.DarkenYes(); else ask.DarkenNo(); });
        // Only the left mouse button answers; a right or middle click on either choice does
        // nothing here.
        trigger.Add(PointerEventType.Click, d => { if (d.Button == MouseButton.Left) { if (yes) ask.ConfirmSkip(); else ask.ConfirmCancel(); } });
        return image;
    }

    /// <summary>
    /// Builds the sign shown in the top right corner during skipping. Its images ignore the
    /// pointer, because a click on the scene is what stops the skipping. Here the whole canvas is
    /// inactive, so the controller shows the sign by activating the canvas object.
    /// </summary>
    private static void SkipSign(NarrativeMethods controller)
    {
        var canvas = UiBuild.Canvas("SkipAnim", 8);
        var sign = UiBuild.Rect("Sign", canvas.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-210, -70), new Vector2(320, 70));
        UiBuild.Image(sign, Color.White, NarrativeArt.Panel("SkipSign", 320, 70, new Color(0.05f, 0.06f, 0.1f, 0.75f), new Color(1, 1, 1, 0.2f), 35f)).RaycastTarget = false;
        var anim = canvas.GameObject.AddComponent<SkipAnimation>();
        for (int i = 0; i < 3; i++)
        {
            // The three arrows stand 34 apart, at -110, -76 and -42, and enter the animation's
            // list from left to right.
            var arrow = UiBuild.Rect("Arrow" + i, sign, new Vector2(-110 + i * 34, 0), new Vector2(40, 40));
            var image = UiBuild.Image(arrow, NarrativeArt.Accent, NarrativeArt.IconSprite(NarrativeArt.Icon.Auto, false));
            image.RaycastTarget = false;
            anim.arrows.Add(image);
        }
        var words = UiBuild.Text(UiBuild.Rect("Text", sign, new Vector2(60, 0), new Vector2(170, 60)), "", 30, NarrativeArt.Ink, TextAnchor.MiddleLeft);
        MenuWords.Localized(words, "快进中", "Skipping");
        canvas.GameObject.SetActive(false);
        controller.SkipAnim = canvas.GameObject;
    }

    /// <summary>The in-game menu and its mask; the mask is the scene's one mask, drawn at its own order.</summary>
    private static void Menu(NarrativeMethods controller, bool traders)
    {
        var menu = MenuShell.Build();
        // The tab takes clicks once the controller has slid it in.
        menu.CanClick = false;
        // Relies on MenuShell.Build having set FrozenMask; a null here would throw.
        var mask = menu.FrozenMask!.GameObject;
        var canvas = mask.AddComponent<Canvas>();
        // The mask lies inside the menu, so without its own overriding canvas it would be sorted
        // with its parent and MaskOrder would have no effect.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = NarrativeMethods.MaskOrder;
        // A nested canvas needs its own raycaster for its graphics to receive pointer hits, which
        // lets the mask block clicks.
        mask.AddComponent<GraphicRaycaster>();
        controller.FrozenMask = mask;
        controller.MainMenu = menu.GameObject;
        if (!traders) return;
        var shop = ShopMenu.CreateInScene();
        var cards = StereotypeMenu.CreateInScene();
        // The trader screens darken the scene's one mask, so the overlays stay exclusive.
        foreach (var screen in new TradingScreen[] { shop, cards })
        {
            // A screen that brought its own mask loses it before the shared one is assigned, so no
            // second mask is left behind in the scene.
            if (screen.frozenMask is { } own) GameObject.Destroy(own.GameObject);
            screen.frozenMask = menu.FrozenMask;
        }
        controller.ShopMenu = shop.GameObject;
        controller.StereotypeMenu = cards.GameObject;
    }

    /// <summary>
    /// Builds the story log in a hidden state without deactivating it: the canvas is transparent,
    /// its raycaster is off and it sits at LogOrderHidden. Showing the log therefore means undoing
    /// all of these and activating the back area.
    /// </summary>
    private static void LogMenu()
    {
        var canvas = UiBuild.Canvas("SaveAndLogMenu", NarrativeMethods.LogOrderHidden);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var menu = canvas.GameObject.AddComponent<NarrativeLogMenu>();
        // Transparency alone does not stop pointer hits, so without this the unseen log could
        // catch clicks.
        canvas.GameObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        menu.NarrativeLogForRayCaster = canvas.GameObject;

        // The back area: everywhere around the panel; a click there closes the log.
        var back = UiBuild.Stretch("BackButton", canvas.Transform);
        UiBuild.Image(back, Color.Clear);
        back.GameObject.AddComponent<BackTrigger>();
        back.GameObject.SetActive(false);
        menu.BackButton = back.GameObject;

        // Added after the back area and therefore in front of it, so a click on the panel does not
        // count as a click outside.
        var panel = UiBuild.Rect("LogPanel", canvas.Transform, new Vector2(0, -20), new Vector2(1440, 900));
        UiBuild.Image(panel, Color.White, NarrativeArt.Panel("LogPanel", 1440, 900, new Color(0.05f, 0.06f, 0.1f, 0.94f), new Color(1, 1, 1, 0.22f), 24f));
        var title = UiBuild.Text(UiBuild.Rect("Title", panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(1300, 60)), "", 40,
            NarrativeArt.Accent, TextAnchor.MiddleLeft);
        MenuWords.Localized(title, "回顾", "Story so far");
        var hint = UiBuild.Text(UiBuild.Rect("Hint", panel, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-20, 34), new Vector2(1340, 40)), "", 24,
            NarrativeArt.Ink with { A = 0.6f }, TextAnchor.MiddleRight);
        hint.Wrap = false;
        MenuWords.Localized(hint, "滚轮翻阅 · 右键、Esc 或点击外侧返回", "Wheel to scroll · right click, Esc or a click outside to return");
        var view = UiBuild.ScrollView("Entries", panel, new Vector2(0, -10), new Vector2(1360, 720), 14);
        // Clears the scroll view's own picture so the panel shows through; the view is expected to
        // have an Image.
        view.GetComponent<Image>()!.Color = Color.Clear;
        // A quiet bar: a faint track and a warm handle.
        if (view.VerticalScrollbar is { } bar)
        {
            if (bar.GetComponent<Image>() is { } track) track.Color = new Color(1, 1, 1, 0.06f);
            if (bar.Handle?.GameObject.GetComponent<Image>() is { } handle) handle.Color = NarrativeArt.Accent with { A = 0.55f };
        }
        var content = view.Content!;
        // The layout stacks the entries 22 apart and the fitter below stretches the content to
        // their total height, which gives the view its scroll range. Three entries, for example,
        // add two gaps, or 44, to their own heights.
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 22;
        layout.Padding = new Padding(20, 20, 10, 10);
        layout.ChildForceExpandCross = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        canvas.GameObject.AddComponent<NarrativeLogView>().view = view;
    }

    /// <summary>
    /// Builds the defeat screen at order 50, over the review row, the skip sign and the skip
    /// question. There are two canvas groups: one on the canvas itself and an inner one around
    /// everything visible, which starts at alpha 0 and is the one given to the GameOver component.
    /// </summary>
    private static void DefeatScreen()
    {
        var canvas = UiBuild.Canvas("GameOver", 50);
        canvas.GameObject.AddComponent<CanvasGroup>();
        var screen = canvas.GameObject.AddComponent<GameOver>();
        var visible = UiBuild.Stretch("GameOverCanvas", canvas.Transform);
        var group = visible.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        screen.GameOverCanvas = group;
        UiBuild.Image(UiBuild.Stretch("Backdrop", visible), new Color(0.04f, 0.02f, 0.03f, 0.94f));
        var band = UiBuild.Rect("Band", visible, new Vector2(0, 150), new Vector2(1920, 4));
        UiBuild.Image(band, new Color(0.7f, 0.16f, 0.18f, 0.8f)).RaycastTarget = false;
        var title = UiBuild.Text(UiBuild.Rect("Title", visible, new Vector2(0, 250), new Vector2(1400, 140)), "", 96, new Color(0.92f, 0.3f, 0.3f), TextAnchor.MiddleCenter);
        MenuWords.Localized(title, "败 北", "DEFEATED");
        var line = UiBuild.Text(UiBuild.Rect("Line", visible, new Vector2(0, 90), new Vector2(1400, 80)), "", 34, NarrativeArt.Ink, TextAnchor.MiddleCenter);
        MenuWords.Localized(line, "意识逐渐远去……但故事还没有结束。", "Your mind drifts away... but the story is not over yet.");
        var buttons = new (string name, string cn, string en, Action click)[]
        {
            ("BackToTitle", "返回标题", "Back to title", screen.BackToTitle),
            ("Rechallenge", "再次挑战", "Try again", screen.Rechallenge),
            ("LoadSave", "读取存档", "Load a save", screen.OpenMainMenuAndLoad),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, cn, en, click) = buttons[i];
            // The three buttons are centred at -420, 0 and 420; at 340 wide they leave gaps of 80.
            var rt = UiBuild.Rect(name, visible, new Vector2(-420 + i * 420, -170), new Vector2(340, 96));
            var image = UiBuild.Image(rt, Color.White, NarrativeArt.Panel("DefeatButton", 340, 96, new Color(0.16f, 0.08f, 0.1f, 1f), new Color(0.9f, 0.35f, 0.35f, 0.7f), 16f));
            var b = rt.GameObject.AddComponent<Button>();
            b.TargetGraphic = image;
            // Sprite swapping uses the state set below, where only the highlighted picture is
            // given.
            b.Transition = ButtonTransition.SpriteSwap;
            b.SpriteState = new SpriteState
            {
                Highlighted = NarrativeArt.Panel("DefeatButtonLit", 340, 96, new Color(0.5f, 0.14f, 0.16f, 1f), new Color(1f, 0.6f, 0.55f, 0.9f), 16f),
            };
            b.OnClick.AddListener(click);
            MenuWords.Localized(UiBuild.Text(UiBuild.Stretch("Text", rt), "", 36, NarrativeArt.Ink, TextAnchor.MiddleCenter), cn, en);
        }
        // Must stay the last child so that it covers the backdrop, texts and buttons. It ignores
        // the pointer, so the buttons beneath can still be clicked.
        var black = UiBuild.Stretch("GameOverBlack", visible);
        screen.GameOverBlack = UiBuild.Image(black, Color.Black);
        screen.GameOverBlack.RaycastTarget = false;
    }
}
