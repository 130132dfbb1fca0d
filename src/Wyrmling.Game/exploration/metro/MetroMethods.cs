/*
 * Sets up the metro map, runs it from frame to frame and holds the references that the other
 * methods of the class share. Awake settles unlocks and leave rights, Start prepares the scene
 * objects and calls StartScene, which fades the map in and a second later lets AfterEntering hand
 * over control. Update then handles panning, closing the window by right click and the button
 * cooldown. An active frozenMask is the shared sign that the map is covered and must not pan.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The controller of the metro map (object "MetroMethods"): which stations the story or the bonded creatures open,
/// who may leave the party, the station window opening and closing, the ways out of the map and the map's pan.
/// </summary>
public sealed partial class MetroMethods : Component
{
    public const string ObjectName = "MetroMethods";
    public const string SaveAndLogMenuObject = "SaveAndLogMenu";
    public const string BackgroundCameraObject = "BackgroundCamera";
    public const string StationTag = "MetroStation";
    public const int FirstStation = MetroStations.Studio;
    public const int TutorialProgress = 8;
    public const float MenuTabShownX = 88f, MenuTabHiddenX = 234f;
    public const float PanLimitX = 40f, PanLimitY = 20f;
    public const float IgnoreCoolDown = 0.5f;
    public const float WindowFade = 0.25f;

    public GameObject? mainMenu;
    public GameObject? frozenMask;
    public GameObject? SEPlayer;
    public global::PlayerInformation.SEPlayer? SEPlayerScript;
    public GameObject? logMenu;
    public GameObject? stationDetailCanvas;
    public GameObject? backgroundBlack;
    public GameObject? helpLine;
    public GameObject? backButton;
    public GameObject? particles;
    /// <summary>
    /// Seconds left in which ClickGetOnButton ignores presses.
    /// </summary>
    public float buttonCoolDown;
    public GameObject? bigHintBuildMode;

    public static MetroMethods? InScene() => GameObject.Find(ObjectName)?.GetComponent<MetroMethods>();

    /// <summary>
    /// Looked up anew on each access and null when the canvas or the component is missing, so
    /// callers must allow for null.
    /// </summary>
    public StationDetail? Detail => stationDetailCanvas?.GetComponent<StationDetail>();

    private CanvasGroup? DetailGroup => stationDetailCanvas?.GetComponent<CanvasGroup>();

    private Image? Mask => frozenMask?.GetComponent<Image>();

    private MainMenu? Menu => mainMenu?.GetComponent<MainMenu>();

    private static bool IsAndroid => Runtime.Current.App.IsMobile;

    /// <summary>Creatures owned: the team and the box.</summary>
    public static int OwnedDragonCount => Player.Team.Dragons.Count + Player.boxDragons.Count;

    // Creation: unlocks, who may leave, the build-mode hint.
    protected override void Awake()
    {
        // References already assigned are kept; the search only fills empty ones.
        SEPlayer ??= GameObject.Find(global::PlayerInformation.SEPlayer.ObjectName);
        SEPlayerScript ??= SEPlayer?.GetComponent<global::PlayerInformation.SEPlayer>();
        Player.BanAutoSave = false;
        // Done in Awake because each MetroStation reads the unlocked stations in its Start to
        // choose its icon.
        UnlockByStory();
        SetCanLeaveByStory();
        SetBuildModeHint();
    }

    protected override void Start()
    {
        // Zero stands for no station yet; the rest of the map needs a valid one to mark and to
        // fall back on.
        if (Player.StationIDNow == 0) Player.StationIDNow = FirstStation;
        Detail?.GetAllLocationList();
        if (!Player.AutoStationWindow) Player.RandomCharacterSituation();
        stationDetailCanvas?.SetActive(false);
        // Puts the tab at its hidden position, so the slide begun by StartScene has a distance to
        // cover.
        if (mainMenu?.Transform is RectTransform tab) tab.AnchoredPosition = new Vector2(MenuTabHiddenX, 0);
        // Must come before StartScene, which changes this menu's sorting order.
        logMenu = GameObject.Find(SaveAndLogMenuObject);
        if (Player.StoryProgress == TutorialProgress)
        {
            helpLine?.SetActive(true);
            DimHelpLine();
        }
        else helpLine?.SetActive(false);
        StartScene();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // The map moves against the input, as if a camera moved over it, and twice as fast
        // sideways: a full axis shifts it 2 units a second across and 1 up or down.
        if (frozenMask is not { ActiveSelf: true } && backgroundBlack?.Transform is RectTransform map && !IsAndroid)
            map.AnchoredPosition += new Vector2(-2f * Input.GetAxis("Horizontal") * dt, -Input.GetAxis("Vertical") * dt);
        // Runs even when the input above is ignored, so the limits hold however the map was moved.
        if (backgroundBlack?.Transform is RectTransform held) held.AnchoredPosition = ClampPan(held.AnchoredPosition);
        // Alpha must be exactly 1, so a click during either fade is ignored and the window cannot
        // be closed twice. A running time limit also blocks this way out.
        if (Input.GetMouseButtonDown(MouseButton.Right) && stationDetailCanvas is { ActiveInHierarchy: true }
            && DetailGroup is { Alpha: 1f } && Detail is { TimeLimit: <= 0f })
            ClickBackWhenDetailShowing();
        if (buttonCoolDown > 0f) buttonCoolDown = MathF.Max(0f, buttonCoolDown - dt);
        // The developer grant, behind the developer switch (Cheat itself refuses without it).
        if (Runtime.Current.App.DeveloperMode && Input.GetKeyDown(Key.F1)) Player.Cheat();
    }

    /// <summary>
    /// Each axis is limited separately: (55, -30) becomes (40, -20).
    /// </summary>
    public static Vector2 ClampPan(Vector2 p) => new(Math.Clamp(p.X, -PanLimitX, PanLimitX), Math.Clamp(p.Y, -PanLimitY, PanLimitY));

    public void StartScene()
    {
        ShowMenuTriangleAndSave();
        if (logMenu?.GetComponent<Canvas>() is { } logCanvas) logCanvas.SortingOrder = -1;
        if (Mask is { } mask)
        {
            frozenMask!.SetActive(true);
            mask.Color = Color.Black;
            mask.TweenColor(Color.Clear, 1f);
        }
        // The delay equals the mask's fade, so the mask is switched off when it has just become
        // clear.
        InvokeAction(AfterEntering, 1f);
    }

    private void AfterEntering()
    {
        // Has to precede ClickStation, which switches the mask on again for its own dimming.
        frozenMask?.SetActive(false);
        if (!Player.AutoStationWindow) return;
        ClickStation(Player.StationIDNow);
        // Cleared after use, so the window opens by itself only once per request.
        Player.AutoStationWindow = false;
    }

    /// <summary>
    /// FlashHelpLine and DimHelpLine start each other on completion, giving a pulse of 4 seconds
    /// per cycle. Without a CanvasGroup the chain stops.
    /// </summary>
    public void FlashHelpLine()
    {
        if (helpLine?.GetComponent<CanvasGroup>() is { } g) g.TweenAlpha(1f, 2f).OnComplete(DimHelpLine);
    }

    public void DimHelpLine()
    {
        if (helpLine?.GetComponent<CanvasGroup>() is { } g) g.TweenAlpha(0f, 2f).OnComplete(FlashHelpLine);
    }

    /// <summary>
    /// Falls back to the tag itself when there is no such phrase, so a missing entry shows as its
    /// tag.
    /// </summary>
    public static string GetPhrase(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? tag;

    public static string GetPhraseDesc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? tag;

    public void PlayStrollSE() => SEPlayerScript?.PlayStroll();

    public void PlayBannedSE() => SEPlayerScript?.PlayBanned();
}
