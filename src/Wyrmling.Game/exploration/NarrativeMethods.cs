using System.Collections;
using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The controller of a narrative scene (object "NarrativeMethods"): opens the scene, starts the after-battle block,
/// owns the skip, auto-play and review states of the dialogue, drives choices by keyboard, opens the trader menus,
/// shows the background and leaves for a battle or another place. Its operations are what the scene's flowchart
/// calls by name.
/// </summary>
public sealed partial class NarrativeMethods : Component
{
    public const string ObjectName = "NarrativeMethods";
    public const string EndingScene = "Ending";
    public const string ButtonGroupObject = "ButtonGroup";
    public const string BackgroundCameraObject = "BackgroundCamera";

    /// <summary>Anchored x of the menu tab when shown and when hidden.</summary>
    public const float TabShownX = 88f, TabHiddenX = 234f;
    public const float TabSlide = 0.25f;

    /// <summary>Mask sorting order normally and while a flowchart fades the scene itself.</summary>
    public const int MaskOrder = 10, MaskOrderOnTop = 99;
    public const int LogOrderHidden = -1, LogOrderShown = 17;

    /// <summary>Writer wait while skipping.</summary>
    public const float SkipWait = 0.5f;
    public const float SkipTimeScale = 30f;

    // Scene objects --------------------------------------------------------------------------------------------
    public GameObject? FrozenMask;
    public GameObject? SkipAsk;
    public GameObject? SkipAnim;
    public List<GameObject> SkipButtons = new();
    public List<GameObject> ReviewButtons = new();
    public GameObject? ChoiceMenu;
    public GameObject? LogMenu;
    public List<GameObject> SayDialogs = new();
    public GameObject? SEPlayer;
    public GameObject? MainMenu;
    public SEPlayer? SEPlayerScript;
    public GameObject? StereotypeMenu;
    public GameObject? ShopMenu;
    public GameObject? videoBackground;
    public GameObject? mapBackground;
    public GameObject? dialogueTrigger;
    public bool menuBannedBefore;
    public List<GameObject> canvasToAdjust = new();
    public bool isDialogBoxClosedTemp;
    public bool isSkippingDialog;
    public bool isSkippingDialogCtrl;
    public int menuIndex = -1;
    public Vector3 mousePosPrior;
    public List<GameObject> menuOptions = new();

    /// <summary>The still picture last shown, while the background is not a video.</summary>
    public AssetRef? StillBackground { get; private set; }

    /// <summary>The video last handed to the moving background, while one plays.</summary>
    public AssetRef? PlayingVideo { get; private set; }

    /// <summary>How often the background was redrawn.</summary>
    public int Redraws { get; private set; }

    // Derived tests ---------------------------------------------------------------------------------------------

    private IEnumerable<SayDialog> Dialogs
    {
        get
        {
            foreach (var go in SayDialogs)
                if (go is { IsDestroyed: false } && go.GetComponent<SayDialog>() is { } d) yield return d;
        }
    }

    private IEnumerable<ReviewButton> Groups
    {
        get
        {
            foreach (var go in ReviewButtons)
                if (go is { IsDestroyed: false } && go.GetComponent<ReviewButton>() is { } r) yield return r;
        }
    }

    /// <summary>Any say dialog's canvas group is fully shown.</summary>
    public bool IsSayDialogShown => SayDialogs.Any(go => go is { IsDestroyed: false } && go.GetComponent<CanvasGroup>()?.Alpha == 1f);

    /// <summary>Any skip button is active in the scene and interactable.</summary>
    public bool IsSkipEnabled => SkipButtons.Any(go => go is { IsDestroyed: false, ActiveInHierarchy: true } && go.GetComponent<Button>() is { Interactable: true });

    /// <summary>Any writer auto-plays (auto-play or either skip).</summary>
    public bool IsAutoPlaying => Dialogs.Any(d => d.Writer.isAutoPlay);

    /// <summary>The shared full-screen mask is shown.</summary>
    public bool IsMaskUp => FrozenMask is { IsDestroyed: false, ActiveInHierarchy: true };

    private Image? MaskImage => FrozenMask?.GetComponent<Image>();
    private Canvas? MaskCanvas => FrozenMask?.GetComponent<Canvas>();
    private NarrativeLogMenu? LogView => LogMenu?.GetComponent<NarrativeLogMenu>();

    // Opening ----------------------------------------------------------------------------------------------------

    protected override void Start()
    {
        Player.BanFlowchartDialogueInput(false);
        Player.CheckAllNotTogether();
        SEPlayer = GameObject.Find(PlayerInformation.SEPlayer.ObjectName);
        SEPlayerScript = SEPlayer?.GetComponent<SEPlayer>();
        LogMenu = GameObject.Find("SaveAndLogMenu", includeInactive: true);
        videoBackground = GameObject.Find("VideoBackground", includeInactive: true);
        mapBackground = GameObject.Find("MapBackground", includeInactive: true);
        dialogueTrigger = GameObject.Find("DialogTrigger", includeInactive: true);
        foreach (var (what, go) in new[] { ("SEPlayer", SEPlayer), ("SaveAndLogMenu", LogMenu), ("VideoBackground", videoBackground), ("MapBackground", mapBackground), ("DialogTrigger", dialogueTrigger) })
            if (go is null) Log.Error($"Narrative scene '{Runtime.Current.Scenes.ActiveSceneName}' has no object '{what}'.");
        if (Tab is { } tab) tab.AnchoredPosition = new Vector2(TabHiddenX, 0);
        if (Runtime.Current.Scenes.ActiveSceneName == EndingScene)
        {
            if (Player.Language == Player.Chinese) Player.StartBlock("UseCNSayDialogue");
            else if (Player.Language == Player.English) Player.StartBlock("UseENSayDialogue");
        }
        StartRoutine(StartScene());
        Invoke(nameof(StartPreInitialBlock), 0.005f);
    }

    private IEnumerator StartScene()
    {
        ShowMenuTriangleAndSave();
        SkipAsk?.SetActive(false);
        SkipAnim?.SetActive(false);
        StereotypeMenu?.SetActive(false);
        ShopMenu?.SetActive(false);
        if (LogMenu?.GetComponent<Canvas>() is { } logCanvas) logCanvas.SortingOrder = LogOrderHidden;
        RefreshBackground();
        FrozenMask?.SetActive(true);
        if (MaskImage is { } mask) mask.Color = Color.Black;
        yield return new WaitForSeconds(0.25f);
        MaskImage?.TweenColor(Color.Clear, 1f);
        yield return new WaitForSeconds(1f);
        FrozenMask?.SetActive(false);
    }

    /// <summary>The tab slides in and, from story progress 2, the game saves to slot 0 once it has.</summary>
    public void ShowMenuTriangleAndSave()
    {
        if (Player.StoryProgress == 0) return;
        SlideTab(TabShownX, () =>
        {
            MenuClicks = true;
            if (Player.StoryProgress > 1) Player.SaveAllContents(0);
        });
    }

    public void StartPreInitialBlock()
    {
        if (GameObject.Find(ButtonGroupObject, includeInactive: true)?.Transform is RectTransform group)
        {
            if (Player.Language == Player.Chinese) group.SizeDelta = group.SizeDelta with { X = 645 };
            else if (Player.Language == Player.English) group.SizeDelta = group.SizeDelta with { X = 945 };
        }
        foreach (var d in Dialogs) d.SetLanguage(Player.Language);
        StartAfterBattleBlock();
    }

    /// <summary>Plays the block the last battle asked for, then forgets the result and the three block names.</summary>
    public static void StartAfterBattleBlock()
    {
        switch (Player.battleResult)
        {
            case Player.ResultWin when Enemy.winBlock.Length > 0:
                Player.StartBlock(Enemy.winBlock);
                break;
            case Player.ResultLose when Enemy.loseBlock.Length > 0:
                Player.RecoverAfterLose();
                Player.StartBlock(Enemy.loseBlock);
                break;
            case Player.ResultEscape when Enemy.escapeBlock.Length > 0:
                Player.StartBlock(Enemy.escapeBlock);
                break;
        }
        Player.ResetBattleResult();
        Enemy.ClearBlock();
    }

    // Background -----------------------------------------------------------------------------------------------

    public void RefreshBackground()
    {
        Redraws++;
        if (Player.BackgroundVideo is null)
        {
            StillBackground = Player.Background;
            PlayingVideo = null;
            if (mapBackground is { IsDestroyed: false })
            {
                mapBackground.SetActive(true);
                if (mapBackground.GetComponent<Image>() is { } image)
                    image.Sprite = Player.Background is { } bg ? Sprite.Load(bg.Path) : null;
            }
            videoBackground?.SetActive(false);
        }
        else
        {
            StillBackground = null;
            PlayingVideo = Player.BackgroundVideo;
            mapBackground?.SetActive(false);
            if (videoBackground is { IsDestroyed: false })
            {
                videoBackground.SetActive(true);
                if (videoBackground.GetComponent<EasyVideo>() is { } video)
                {
                    video.file = Runtime.Current.Resources.Load<VideoClipAsset>(Player.BackgroundVideo.Path);
                    video.StartRoutine(video.ShowMovie());
                }
            }
        }
    }

    // Small shared pieces --------------------------------------------------------------------------------------

    /// <summary>The optional name plate "SubMenu" fades its canvas group; the callback runs when it is done.</summary>
    private static void FadeSubMenu(float alpha, Action? done = null)
    {
        if (GameObject.Find(Menus.SubMenu.ObjectName)?.GetComponent<CanvasGroup>() is not { } group) return;
        var t = group.TweenAlpha(alpha, 0.5f);
        if (done is not null) t.OnComplete(done);
    }

    private void ShowChoiceMenu(bool shown) => ChoiceMenu?.SetActive(shown && ChoiceMenuHasChoices);

    // A choice menu that shows nothing stays hidden when an overlay gives it back.
    private bool ChoiceMenuHasChoices => ChoiceMenu?.GetComponent<MenuDialog>() is not { } m || m.IsShowing;

    /// <summary>Tweens the mask's colour; the callback runs when it completes.</summary>
    private void TweenMask(Color to, float duration, Action? done = null)
    {
        if (MaskImage is not { } mask)
        {
            done?.Invoke();
            return;
        }
        var t = mask.TweenColor(to, duration);
        if (done is not null) t.OnComplete(done);
    }

    public void HideSayDialogs()
    {
        foreach (var d in Dialogs) d.SetTargetAlpha(0f);
    }

    public void ShowSayDialogs()
    {
        foreach (var d in Dialogs)
        {
            d.SetTargetAlpha(1f);
            d.StartUpdatingAlpha();
        }
    }
}
