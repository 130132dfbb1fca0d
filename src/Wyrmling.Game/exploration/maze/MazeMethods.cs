/*
 * Prepares a maze scene on loading and keeps its interface in step with the player's state in each
 * frame. Awake finds the scene's objects, picks the layout for the language and notes where the
 * arrows rest; Start depends on this, as it locks input, moves the arrows away and chooses which
 * rings and panels show. StartScene then opens the eyes, and 0.75 s later AfterMaskCleared saves
 * and, unless a map name is to be shown, brings the interface back. From then on Update drives
 * blinking, the countdown, the counters and the fading of the panels. The click lock is kept in
 * MazeButtons, while floor, time and items are kept in Player.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The controller of a maze scene (object "MazeMethods"): the start sequence, when the maze accepts clicks, the one
/// road by which maze objects start narrative blocks, hiding and showing the maze interface, every scene change out
/// of the maze, the eyes, the timed-maze countdown, keyboard choices and the endless maze's bookkeeping.
/// </summary>
public sealed partial class MazeMethods : Component
{
    public const string ObjectName = "MazeMethods";
    public const string MainMenuObject = "MainMenuBackground";
    public const string SaveAndLogMenuObject = "SaveAndLogMenu";
    public const string CameraObject = "BackgroundCameraPers";
    public const string ChooseScriptObject = "ChooseScript";
    public const string ButtonGroupObject = "ButtonGroup";
    public const string ExitButtonObject = "ExitButton";
    public const string NextButtonObject = "NextButton";
    public const string NextButtonPlusObject = "NextButtonPlus";
    public const string InquireButtonTag = "InquireButton";
    public const string SpiritFieldTag = "SpiritField";
    public const string MenuOptionTag = "MenuOption";
    public const string SubconsciousItem = "潜意识";
    public const string TimerPauseVariable = "瞬时计时器暂停";
    /// <summary>
    /// Start hides the exit ring in this scene, whether it is the active scene or the one that
    /// holds this object.
    /// </summary>
    public const string SceneWithoutExit = "System1-1";
    public const float MenuTabShownX = 88f, MenuTabHiddenX = 234f;

    public GameObject? mainMenu;
    public GameObject? frozenMask;
    public GameObject? SEPlayer;
    public GameObject? logMenu;
    public GameObject? mazeUICanvas;
    public List<GameObject> inquireButtons = new();
    public List<GameObject> spiritFields = new();
    public RectTransform? leftArrowButton, rightArrowButton;
    public Image? leftArrowTrigger, rightArrowTrigger;
    public Vector3 cameraFocusPos;
    public GameObject? ceilingVideo, floorVideo, backgroundVideo;
    public GameObject? infiniteMazeInfo, infiniteMazeInfoMax, timeLimitedMazeInfo;
    /// <summary>
    /// Index 0 is the Chinese dialog and index 1 the English one; LayOutByLanguage keeps one and
    /// destroys the other.
    /// </summary>
    public GameObject?[] sayDialogs = new GameObject?[2];
    public GameObject? sayDialogInUse;
    public Text? consciousNum, stairNum;
    public RectTransform? iconConscious, consciousText;
    public GameObject? nextFloorRing, nextFloorRingPlus, exitRing;
    public GameObject? exitRingCollapsed;
    /// <summary>
    /// Set once AutoShowMenuTriangleAfterInitilized has run, even when a running block kept the
    /// interface hidden.
    /// </summary>
    public bool menuInitialized;
    public float blinkCountDown;
    public float blinkMultiplier = 1f;
    public int menuIndex = -1;
    public Vector3 mousePosPrior;
    public List<GameObject> menuOptions = new();
    public Tween? blinkTween;

    // Where the arrows rest when shown; designed by the scene, kept from creation.
    private float leftArrowDesignX, rightArrowDesignX;

    /// <summary>
    /// Looked up at each use and null without a canvas or its component; CanClick then reads false
    /// and ignores writes, and MazePosition reads 0.
    /// </summary>
    public MazeButtons? Buttons => mazeUICanvas?.GetComponent<MazeButtons>();

    /// <summary>Whether the maze accepts clicks: the panorama's own flag.</summary>
    public bool CanClick
    {
        get => Buttons?.canClick ?? false;
        set { if (Buttons is { } b) b.canClick = value; }
    }

    public float MazePosition => Buttons?.MazePosition ?? 0f;

    /// <summary>A block runs in the scene's flowchart or the shared one, or in an optional maze flowchart that exists.</summary>
    public bool IsExecutingBlock => FlowchartContract.IsMazeBusy();

    /// <summary>
    /// Null when no such object is found, as outside a maze. Callers such as PickupItem.Take use
    /// this to refuse to act.
    /// </summary>
    public static MazeMethods? InScene() => GameObject.Find(ObjectName)?.GetComponent<MazeMethods>();

    private static GameObject? CameraPers => GameObject.Find(CameraObject);

    /// <summary>
    /// Follows the app's mobile flag: where it is true the arrows stay and keyboard choices are
    /// off.
    /// </summary>
    private static bool IsAndroid => Runtime.Current.App.IsMobile;

    protected override void Awake()
    {
        // The global:: prefix is needed because the field SEPlayer hides the type of the same name
        // inside this class.
        SEPlayer = GameObject.Find(global::PlayerInformation.SEPlayer.ObjectName);
        mainMenu = GameObject.Find(MainMenuObject);
        logMenu = GameObject.Find(SaveAndLogMenuObject);
        RefreshLists();
        LayOutByLanguage();
        foreach (var v in new[] { ceilingVideo, floorVideo, backgroundVideo })
            if (v?.GetComponent<RawImage>() is { } raw) raw.Material = null;
        ceilingVideo?.SetActive(false);
        floorVideo?.SetActive(false);
        // Must be read before InitializeMazeUI, called from Start, shifts the arrows; read later,
        // the hidden place would be taken for the resting one.
        leftArrowDesignX = leftArrowButton?.AnchoredPosition.X ?? 0f;
        rightArrowDesignX = rightArrowButton?.AnchoredPosition.X ?? 0f;
        if (!IsAndroid)
        {
            leftArrowButton?.GameObject.SetActive(false);
            rightArrowButton?.GameObject.SetActive(false);
            leftArrowTrigger?.GameObject.SetActive(false);
            rightArrowTrigger?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Both lists are replaced as a whole, and Upkeep does this every frame, so objects that come
    /// or go are followed. Anything added to the lists by hand is lost at the next frame.
    /// </summary>
    private void RefreshLists()
    {
        inquireButtons = GameObject.FindGameObjectsWithTag(InquireButtonTag);
        spiritFields = GameObject.FindGameObjectsWithTag(SpiritFieldTag);
    }

    private void LayOutByLanguage()
    {
        // The index of the dialog to keep, so 1 - keep is the one to remove: for English, keep is
        // 1 and dialog 0 is destroyed. Another language returns early and leaves both dialogs and
        // the layout untouched.
        int keep;
        if (Player.Language == Player.Chinese)
        {
            if (iconConscious is not null) iconConscious.AnchoredPosition = new Vector2(-220, 48);
            if (consciousText is not null) consciousText.SizeDelta = new Vector2(160, 40);
            if (consciousNum?.Transform is RectTransform n) n.AnchoredPosition = new Vector2(48, 0);
            keep = 0;
        }
        else if (Player.Language == Player.English)
        {
            if (iconConscious is not null) iconConscious.AnchoredPosition = new Vector2(-344, 48);
            if (consciousText is not null) consciousText.SizeDelta = new Vector2(280, 40);
            if (consciousNum?.Transform is RectTransform n) n.AnchoredPosition = new Vector2(182, 0);
            keep = 1;
        }
        else return;
        sayDialogInUse = sayDialogs.Length > keep ? sayDialogs[keep] : null;
        if (sayDialogs.Length > 1 - keep && sayDialogs[1 - keep] is { } other) GameObject.Destroy(other);
        if (sayDialogInUse?.GetComponent<SayDialog>() is { } say) SayDialog.ActiveSayDialog = say;
    }

    protected override void Start()
    {
        Player.BanFlowchartDialogueInput(false);
        blinkCountDown = Runtime.Current.Cosmetic.Range(6f, 8f);
        // Menu and maze stay locked through the start sequence, so that no click can begin
        // something before the interface is ready.
        SetMenuCanClick(false);
        CanClick = false;
        if (mainMenu?.Transform is RectTransform tab) tab.AnchoredPosition = new Vector2(MenuTabHiddenX, 0);
        RefreshCounts();
        infiniteMazeInfoMax?.SetActive(false);
        // The exact comparison with 0 works because the code that ends a countdown assigns 0
        // outright instead of leaving a remainder.
        if (Player.CountDown == 0f) timeLimitedMazeInfo?.SetActive(false);
        // An endless maze starts without an exit, an ordinary one without the floor panel and the
        // ways down. JudgeMaxFloor must come after this and the next test, since on the deepest
        // floor it shows the exit ring again.
        if (Player.IsInfiniteMazeRandomed) exitRing?.SetActive(false);
        else
        {
            infiniteMazeInfo?.SetActive(false);
            nextFloorRing?.SetActive(false);
            nextFloorRingPlus?.SetActive(false);
        }
        if (exitRingCollapsed is not null || Runtime.Current.Scenes.ActiveSceneName == SceneWithoutExit || GameObject.Scene?.Name == SceneWithoutExit)
            exitRing?.SetActive(false);
        JudgeMaxFloor();
        InitializeMazeUI();
        StartScene();
        // The after-battle block starts once this method is done, yet well before the 0.75 s mark.
        // If it still runs then in the scene's or the common flowchart, the interface stays
        // hidden.
        Invoke(nameof(StartPreInitialBlock), 0.005f);
    }

    /// <summary>
    /// Upkeep rewrites the item count each frame but not the floor, so a floor change within the
    /// scene would need another call here.
    /// </summary>
    private void RefreshCounts()
    {
        if (consciousNum is not null) consciousNum.Content = Player.ItemNumOf(SubconsciousItem).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (stairNum is not null) stairNum.Content = Player.InfiniteFloor.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>On the deepest floor the way on closes and the exit opens.</summary>
    public void JudgeMaxFloor()
    {
        // Without the flowchart or its "MaxFloor" there is no limit and nothing changes. With a
        // limit of 10, floor 9 returns at the next line, while floor 10 or above closes the way
        // on.
        if (Flowchart.Named(FlowchartContract.InfiniteMazeFlowchart) is not { } f || !f.HasVariable("MaxFloor")) return;
        if (Player.InfiniteFloor < f.GetIntegerVariable("MaxFloor")) return;
        nextFloorRing?.SetActive(false);
        nextFloorRingPlus?.SetActive(false);
        infiniteMazeInfo?.SetActive(false);
        infiniteMazeInfoMax?.SetActive(true);
        exitRing?.SetActive(true);
    }

    private void InitializeMazeUI()
    {
        foreach (var b in inquireButtons)
            b.GetComponent<InquireButton>()?.HideImage();
        // The arrows go 275 units outward from their resting places. Counting from the stored X
        // instead of the current one keeps repeated calls from pushing them further: a rest at 60
        // gives -215 on the left each time.
        if (leftArrowButton is not null) leftArrowButton.AnchoredPosition = new Vector2(leftArrowDesignX - 275f, leftArrowButton.AnchoredPosition.Y);
        if (rightArrowButton is not null) rightArrowButton.AnchoredPosition = new Vector2(rightArrowDesignX + 275f, rightArrowButton.AnchoredPosition.Y);
        if (leftArrowTrigger is not null) leftArrowTrigger.Color = Color.Clear;
        if (rightArrowTrigger is not null) rightArrowTrigger.Color = Color.Clear;
    }

    private void StartScene()
    {
        HideMenuTriangle();
        if (logMenu?.GetComponent<Canvas>() is { } logCanvas) logCanvas.SortingOrder = -1;
        if (frozenMask?.GetComponent<Image>() is { } mask)
        {
            mask.Color = Color.Clear;
            OpenEyes(2.5f);
            // The colour runs from clear to clear, so nothing visible changes; the tween serves as
            // a 0.75 s timer. Without a mask, InvokeAction below gives the same delay.
            mask.TweenColor(Color.Clear, 0.75f).OnComplete(AfterMaskCleared);
        }
        else
        {
            OpenEyes(2.5f);
            InvokeAction(AfterMaskCleared, 0.75f);
        }
    }

    /// <summary>
    /// The save comes before the interface returns. With a map name the method stops early, so
    /// neither the interface nor menuInitialized is touched here, and
    /// AutoShowMenuTriangleAfterInitilized has to be called separately.
    /// </summary>
    private void AfterMaskCleared()
    {
        Player.SaveAllContents(0);
        frozenMask?.SetActive(false);
        if (HasMapName()) return;
        AutoShowMenuTriangleAfterInitilized();
    }

    /// <summary>The scene map name of the current scene index exists and is not empty (the banner shows it).</summary>
    public static bool HasMapName() => MapName.NameNow() is { Length: > 0 };

    /// <summary>Ends the start sequence; the interface comes back unless a block runs or the starter screen is open.</summary>
    public void AutoShowMenuTriangleAfterInitilized()
    {
        var scene = Flowchart.Named(FlowchartContract.Flowchart);
        var common = Flowchart.Named(FlowchartContract.CommonFlowchartForMaze);
        // A missing flowchart counts as idle. Only these two flowcharts are asked, whereas
        // IsExecutingBlock also takes in the optional maze flowcharts.
        bool busy = (scene?.HasExecutingBlocks() ?? false) || (common?.HasExecutingBlocks() ?? false);
        if (!busy && GameObject.Find(ChooseScriptObject) is null) ShowMenuTriangleDo();
        menuInitialized = true;
    }

    protected override void Update()
    {
        UpdateBlink();
        UpdateCountDown();
        Upkeep();
        if (!IsAndroid) KeyboardChoices();
    }

    private void Upkeep()
    {
        RefreshLists();
        if (consciousNum is not null) consciousNum.Content = Player.ItemNumOf(SubconsciousItem).ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool talking = sayDialogInUse is { ActiveInHierarchy: true };
        foreach (var panel in new[] { infiniteMazeInfo, infiniteMazeInfoMax, timeLimitedMazeInfo })
        {
            if (panel is not { ActiveInHierarchy: true } || panel.GetComponent<CanvasGroup>() is not { } g) continue;
            // A fade starts only when none is running on the panel; otherwise each frame would
            // start a new one. If talk ends halfway through a fade-out, that fade first finishes
            // at 0 and the next frame begins the way back to 1.
            if (talking && g.Alpha > 0f && !Runtime.Current.Tweens.IsTweening(g, TweenKind.Alpha)) g.TweenAlpha(0f, 0.5f);
            else if (!talking && g.Alpha < 1f && !Runtime.Current.Tweens.IsTweening(g, TweenKind.Alpha)) g.TweenAlpha(1f, 0.5f);
        }
    }

    /// <summary>Timed mazes lose time only while the maze accepts clicks and the timer is not paused; at 0 the metro.</summary>
    private void UpdateCountDown()
    {
        // Zero also stands for a maze without a time limit, so it must return here. With 0.01 s
        // left and a frame of 0.016 s the count falls to -0.006, is set to 0 and calls the metro
        // once; the next frame stops at this test.
        if (Player.CountDown <= 0f || !CanClick || !Player.VariableIs(TimerPauseVariable, false)) return;
        Player.CountDown -= Time.DeltaTime;
        if (Player.CountDown > 0f) return;
        Player.CountDown = 0f;
        GoToMetro();
    }
}
