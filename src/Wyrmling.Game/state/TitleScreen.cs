/*
 * Runs the title menu: Start hides the panels, and Command then maps an entry's number to a game
 * start, a panel, a link or quitting. A game start fades the music and the blankBlack image before
 * handing over to Player; the options and load panels use the same image as a backdrop, whose
 * exact alpha decides whether a click closes them. The store login is a chain of callbacks that
 * begins in Awake and ends in OnAntiAddictionResult, which sets the storeCertified flag read by
 * the start, arcade and continue commands. The identity check is separate and has its own
 * cooldown, counted down in Update.
 */
using System.Collections;
using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

/// <summary>
/// The title menu on the object "Functions": new story game, continue, options, quit, community link, privacy
/// panel and build mode; commands are ignored for the first 1.25 s. On Android builds that enable it, the store
/// login and the anti-addiction kit must clear the player before a game starts.
/// </summary>
public sealed class TitleScreen : Component
{
    public const string ObjectName = "Functions";
    public const string LocalizationTag = "NeedLocalizationRefresh";
    public const float IgnoreCommandsFor = 1.25f;
    public const float PanelBackdropAlpha = 0.7f;

    public Image? orangeLine;
    public Sprite? cursorTexture;
    public GameObject? menuOption;
    public GameObject? menuLoad;
    /// <summary>
    /// Shared by the fade to full black before a game start and the 0.7 backdrop behind a panel, so
    /// a change to its colour or active state affects both.
    /// </summary>
    public Image? blankBlack;
    public GameObject? certificateBackground;
    public InputField? idcardText;
    public InputField? nameText;
    public Text? descriptionText;
    public CanvasGroup? privacyCanvas;
    public GameObject? privacyButton;
    public RectTransform? privacyTrigger;
    public List<GameObject> commands = new();
    public List<GameObject> needLocalizationRefresh = new();
    /// <summary>
    /// Start resets this to false, so a value set before then does not last.
    /// </summary>
    public bool needCertificate;
    public bool isStoreSdk;

    private AudioSource? audioSource;
    private float timer;
    private float certificateCooldown;
    private bool storeCertified;

    static TitleScreen()
    {
        // Each entry makes a method callable by name on a given TitleScreen, two of them with an
        // int argument. The key comes from nameof, so renaming a method also changes the name its
        // callers must use.
        Operations.Register<TitleScreen, int>(nameof(Command), (t, i) => t.Command(i));
        Operations.Register<TitleScreen>(nameof(StartStoryMode), t => t.StartStoryMode());
        Operations.Register<TitleScreen>(nameof(StartBuildMode), t => t.StartBuildMode());
        Operations.Register<TitleScreen>(nameof(OpenPrivacy1), t => t.OpenPrivacy1());
        Operations.Register<TitleScreen>(nameof(ClickAgree), t => t.ClickAgree());
        Operations.Register<TitleScreen>(nameof(ClickDisagree), t => t.ClickDisagree());
        Operations.Register<TitleScreen>(nameof(ClosePrivacy), t => t.ClosePrivacy());
        Operations.Register<TitleScreen>(nameof(ClickCertificate), t => t.ClickCertificate());
        Operations.Register<TitleScreen>(nameof(ClickBlankBlack), t => t.ClickBlankBlack());
        Operations.Register<TitleScreen>(nameof(RefreshSpritesLocalization), t => t.RefreshSpritesLocalization());
        Operations.Register<TitleScreen, int>(nameof(ShowAndSetOrangeLinePos), (t, i) => t.ShowAndSetOrangeLinePos(i));
        Operations.Register<TitleScreen>(nameof(HideOrangeLine), t => t.HideOrangeLine());
        Operations.Register<TitleScreen>(nameof(PlayConfirmSound), t => t.PlayConfirmSound());
        Operations.Register<TitleScreen>(nameof(PlayCancelSound), t => t.PlayCancelSound());
        Operations.Register<TitleScreen>(nameof(PlaySelectSound), t => t.PlaySelectSound());
    }

    public float Timer => timer;
    /// <summary>Whether the ignore window of the start has passed.</summary>
    public bool TakesCommands => timer >= IgnoreCommandsFor;
    public float CertificateCooldown => certificateCooldown;
    public bool StoreCertified => storeCertified;
    public AudioSource? AudioSource => audioSource;

    private static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;
    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Awake()
    {
        privacyButton?.SetActive(false);
        // The desktop keeps the system cursor and has no multi-touch to switch off.
        InitStoreSdk();
    }

    protected override void Start()
    {
        orangeLine?.GameObject.SetActive(false);
        needCertificate = false;
        Player.UseMouseHint = true;
        audioSource = GameObject.Find(SEPlayer.ObjectName)?.GetComponent<AudioSource>();
        // needCertificate was cleared just above, so this hides the background whatever
        // CertificateClear says.
        if (!needCertificate || Player.CertificateClear) certificateBackground?.SetActive(false);
        if (privacyCanvas is not null)
        {
            privacyCanvas.Alpha = 0f;
            privacyCanvas.GameObject.SetActive(false);
        }
        foreach (var panel in new[] { menuOption, menuLoad })
        {
            if (panel is null) continue;
            // Starting from zero lets OpenPanel fade the panel in; it only tweens towards 1 and
            // sets no start value itself.
            if (panel.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
            panel.SetActive(false);
        }
        if (blankBlack is not null)
        {
            blankBlack.Color = Color.Clear;
            blankBlack.GameObject.SetActive(false);
        }
        Player.RefreshLanguage();
        Player.SetFlowchartOptions();
        StartRoutine(SaveOptionsSoon());
    }

    private static IEnumerator SaveOptionsSoon()
    {
        // The save happens two fixed steps after Start, so it writes the options as they stand at
        // that point.
        yield return WaitForFixedStep.Instance;
        yield return WaitForFixedStep.Instance;
        Player.SaveOptionContents();
    }

    protected override void Update()
    {
        certificateCooldown = MathF.Max(0f, certificateCooldown - Time.DeltaTime);
        timer += Time.DeltaTime;
    }

    // Commands -------------------------------------------------------------------------------------------

    public void Command(int index)
    {
        // The ignore window is checked only here, so direct calls to the methods below, including
        // those through the registered operations, are not held back by it. A number without a
        // case, such as 6, does nothing.
        if (!TakesCommands) return;
        switch (index)
        {
            case 1: CommandStart(); break;
            case 2: CommandContinue(); break;
            case 3: CommandOptions(); break;
            case 4:
                PlayConfirmSound();
                Runtime.Current.App.Quit();
                break;
            case 5: CommandCommunity(); break;
            case 7: CommandPrivacy(); break;
            case 8: CommandArcade(); break;
        }
    }

    /// <summary>On Android with the store enabled, an uncleared player restarts the login instead of playing.</summary>
    private bool StoreHoldsBack()
    {
        // The refused click is not remembered: the login chain starts again, and once it has set
        // storeCertified the player has to choose the entry again. Off Android, or with isStoreSdk
        // false, nothing is held back.
        if (!isStoreSdk || !IsAndroid || storeCertified) return false;
        InitStoreSdk();
        return true;
    }

    public void CommandStart()
    {
        PlayConfirmSound();
        if (StoreHoldsBack()) return;
        FadeOutAndStart(0.95f, 1f, Player.SetInitialData);
    }

    public void CommandArcade()
    {
        PlayConfirmSound();
        if (StoreHoldsBack()) return;
        FadeOutAndStart(0.7f, 0.75f, Player.SetInitialDataForNonStory);
    }

    /// <summary>
    /// Does the same as CommandStart but without the store check; StartBuildMode relates to
    /// CommandArcade in the same way.
    /// </summary>
    public void StartStoryMode()
    {
        PlayConfirmSound();
        FadeOutAndStart(0.95f, 1f, Player.SetInitialData);
    }

    public void StartBuildMode()
    {
        PlayConfirmSound();
        FadeOutAndStart(0.7f, 0.75f, Player.SetInitialDataForNonStory);
    }

    private void FadeOutAndStart(float musicFade, float blackFade, Action start)
    {
        // Both callers pass a music fade slightly shorter than the black fade (0.95 against 1, 0.7
        // against 0.75), so the music is down before start runs. Without a blankBlack image start
        // runs at once, while the music fade has only begun.
        NarrativeManager.Music.SetAudioVolume(0f, musicFade, null);
        if (blankBlack is null)
        {
            start();
            return;
        }
        blankBlack.GameObject.SetActive(true);
        blankBlack.TweenColor(Color.Black, blackFade).OnComplete(start);
    }

    public void CommandContinue()
    {
        PlayConfirmSound();
        if (StoreHoldsBack()) return;
        Player.UseMouseHint = false;
        OpenPanel(menuLoad);
        if (menuLoad?.GetComponent<MainMenuSaveLoad>() is { } saveLoad)
        {
            // Mode and selection are set before RefreshFileSlots so that the slots are rebuilt for
            // loading, with the index at -1 rather than at a slot chosen earlier.
            saveLoad.IsSave = false;
            saveLoad.SelectedSlotIndex = -1;
            saveLoad.RefreshFileSlots();
        }
        ShowBackdrop();
    }

    public void CommandOptions()
    {
        PlayConfirmSound();
        Player.UseMouseHint = false;
        OpenPanel(menuOption);
        menuOption?.GetComponent<MainMenuOption>()?.RefreshContents();
        ShowBackdrop();
    }

    private static void OpenPanel(GameObject? panel)
    {
        if (panel is null) return;
        panel.SetActive(true);
        panel.GetComponent<CanvasGroup>()?.TweenAlpha(1f, 0.25f);
    }

    private void ShowBackdrop()
    {
        if (blankBlack is null) return;
        blankBlack.GameObject.SetActive(true);
        // The tween must end on the same constant that ClickBlankBlack compares with; a different
        // end value here would leave the panels impossible to close by clicking the backdrop.
        blankBlack.TweenColor(Color.Black with { A = PanelBackdropAlpha }, 0.25f);
    }

    public void CommandCommunity()
    {
        PlayConfirmSound();
        // In a language other than these two the sound still plays but no page opens.
        if (Player.Language == Player.Chinese) Runtime.Current.App.OpenUrl(TitleSettings.CommunityLinkChinese);
        else if (Player.Language == Player.English) Runtime.Current.App.OpenUrl(TitleSettings.CommunityLinkEnglish);
    }

    public void CommandPrivacy()
    {
        if (privacyTrigger is not null)
        {
            // The trigger gets a position for each of the two languages before the panel appears;
            // in another language it stays where it was.
            if (Player.Language == Player.Chinese) privacyTrigger.AnchoredPosition = new Vector2(-36, -14);
            else if (Player.Language == Player.English) privacyTrigger.AnchoredPosition = new Vector2(350, 2);
        }
        PlayConfirmSound();
        if (privacyCanvas is null) return;
        privacyCanvas.GameObject.SetActive(true);
        privacyCanvas.TweenAlpha(1f, 0.5f);
    }

    public void OpenPrivacy1()
    {
        PlayConfirmSound();
        Runtime.Current.App.OpenUrl(TitleSettings.PrivacyDocumentLink);
    }

    public void ClickAgree()
    {
        // Only a fully shown panel reacts, so clicks during the 0.5 s fade-in, or once the
        // fade-out has lowered the alpha, are ignored. The pattern also fails on null, which is
        // what lets HidePrivacy use the canvas without a check of its own.
        if (privacyCanvas is not { Alpha: 1f }) return;
        PlayConfirmSound();
        HidePrivacy();
    }

    public void ClosePrivacy()
    {
        if (privacyCanvas is not { Alpha: 1f }) return;
        PlayCancelSound();
        HidePrivacy();
    }

    private void HidePrivacy()
    {
        var canvas = privacyCanvas!;
        canvas.TweenAlpha(0f, 0.25f).OnComplete(() => canvas.GameObject.SetActive(false));
    }

    public void ClickDisagree() => Runtime.Current.App.Quit();

    /// <summary>Closes the options or the load panel; only while the backdrop stands at its panel alpha.</summary>
    public void ClickBlankBlack()
    {
        // The exact comparison ignores clicks while the backdrop is still fading in or out, and
        // also on the full black of a game start, where alpha ends at 1 instead of 0.7.
        if (blankBlack is null || blankBlack.Color.A != PanelBackdropAlpha) return;
        PlayCancelSound();
        var backdrop = blankBlack;
        backdrop.TweenColor(Color.Clear, 0.25f);
        // Options wins if both panels are active. Panel and backdrop are switched off only when
        // the panel's fade completes, since deactivating them at once would cut the fade short.
        var open = menuOption is { ActiveSelf: true } ? menuOption : menuLoad is { ActiveSelf: true } ? menuLoad : null;
        if (open?.GetComponent<CanvasGroup>() is { } group)
            group.TweenAlpha(0f, 0.25f).OnComplete(() =>
            {
                backdrop.GameObject.SetActive(false);
                open.SetActive(false);
            });
        Player.UseMouseHint = true;
    }

    public void RefreshSpritesLocalization()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(LocalizationTag)) go.GetComponent<ButtonLocalization>()?.RefreshButtonSprites();
        // Objects in this list are refreshed whether or not they carry the tag; one that is both
        // tagged and listed is refreshed twice.
        foreach (var go in needLocalizationRefresh) go.GetComponent<ButtonLocalization>()?.RefreshButtonSprites();
    }

    // The orange marker ---------------------------------------------------------------------------------

    /// <summary>The marker's anchored position for a command; null for commands without one.</summary>
    public static Vector2? OrangeLinePosition(int which, string language)
    {
        // Only x depends on the language, and any language but English takes the second value:
        // command 2 gives (-235, 248) in English and (-206, 248) otherwise.
        bool en = language == Player.English;
        return which switch
        {
            1 => new Vector2(en ? -315 : -309, 428),
            2 => new Vector2(en ? -235 : -206, 248),
            3 => new Vector2(en ? -185 : -121, 160),
            4 => new Vector2(en ? -134 : -56, 73),
            8 => new Vector2(en ? -276 : -250, 338),
            _ => null,
        };
    }

    public void ShowAndSetOrangeLinePos(int which)
    {
        if (orangeLine is null) return;
        orangeLine.GameObject.SetActive(true);
        // The previous blink must end before the colour is reset, or two fades would work on the
        // same alpha. The new one runs from opaque to transparent in 1.5 s and back again.
        Runtime.Current.Tweens.Kill(orangeLine);
        orangeLine.Color = Color.White;
        orangeLine.TweenFade(0f, 1.5f).SetLoops(-1, LoopType.Yoyo);
        // For a command without a position, such as 5 or 7, the marker blinks where it last stood.
        if (OrangeLinePosition(which, Player.Language) is { } at) orangeLine.RectTransform.AnchoredPosition = at;
    }

    public void HideOrangeLine()
    {
        if (orangeLine is null) return;
        Runtime.Current.Tweens.Kill(orangeLine);
        orangeLine.GameObject.SetActive(false);
    }

    // Sounds --------------------------------------------------------------------------------------------

    public void PlayConfirmSound() => Sound?.PlayConfirm();
    public void PlayCancelSound() => Sound?.PlayCancel();

    public void PlaySelectSound()
    {
        // Android gets no select sound, whether it comes from TitleCommands or from the registered
        // operation.
        if (!IsAndroid) Sound?.PlaySelect();
    }

    // Identity check ------------------------------------------------------------------------------------

    public const string TooManyAttempts = "实名认证次数超出上限。";
    public const string TooFrequent = "请勿频繁操作（至少间隔3秒）。";
    public const string CheckPassed = "实名认证通过！";
    public const string CheckMinor = "您的实名信息为未成年人，只有成年人才能进入本游戏。";
    public const string CheckWrong = "实名信息有误，请检查。";
    public const string CheckNoConnection = "请连接网络。";

    public void ClickCertificate()
    {
        // The count is tested before it is raised, so from 0 sixteen attempts go through (counts 0
        // to 15) and the next is refused. The limit holds on Android only.
        if (IsAndroid && Player.CertificateTimes > 15)
        {
            SetCertificateMessage(TooManyAttempts);
            return;
        }
        if (certificateCooldown > 0f)
        {
            SetCertificateMessage(TooFrequent);
            return;
        }
        // Clicks refused above cost no attempt. The raised count is saved before the check runs,
        // so the attempt stays counted even if the check does not finish, and a second save below
        // stores the verdict.
        Player.CertificateTimes += 1;
        Player.SaveOptionContents();
        certificateCooldown = 3f;
        var verdict = IdentityCheck.Run(idcardText?.Text ?? "", nameText?.Text ?? "", Runtime.Current.App.LocalClock());
        // Any verdict but Adult sets this to false, even if an earlier attempt had passed.
        Player.CertificateClear = verdict == CertificateVerdict.Adult;
        Player.SaveOptionContents();
        switch (verdict)
        {
            case CertificateVerdict.Adult:
                SetCertificateMessage(CheckPassed);
                // The one-second delay leaves the success message readable before its background
                // closes.
                InvokeAction(() =>
                {
                    Player.UseMouseHint = true;
                    certificateBackground?.SetActive(false);
                }, 1f);
                break;
            case CertificateVerdict.Minor: SetCertificateMessage(CheckMinor); break;
            case CertificateVerdict.Wrong: SetCertificateMessage(CheckWrong); break;
            default: SetCertificateMessage(CheckNoConnection); break;
        }
    }

    private void SetCertificateMessage(string message)
    {
        if (descriptionText is not null) descriptionText.Content = message;
    }

    // Store login and anti-addiction --------------------------------------------------------------------

    public void InitStoreSdk()
    {
        // Runs from Awake and again from StoreHoldsBack, so both services may be initialised more
        // than once. Both are set up before the login request, because its success leads on to
        // AntiAddiction.Startup.
        if (!isStoreSdk || !IsAndroid) return;
        StoreServices.Login.Init(TitleSettings.StoreClientId);
        StoreServices.AntiAddiction.Init(TitleSettings.StoreClientId, useTimeLimit: true, usePaymentLimit: false, showSwitchAccount: true,
            OnAntiAddictionResult, message => Log.Error(message));
        GetIsStoreLogin();
    }

    /// <summary>
    /// With a token the chain goes straight to the profile; without one it asks for a login first,
    /// and a successful login joins at the same step.
    /// </summary>
    public void GetIsStoreLogin() => StoreServices.Login.GetAccessToken(StoreAntiAddictionUI, _ => StoreLogin());

    /// <summary>
    /// A failed login ends the chain silently and storeCertified keeps its value; if that is false,
    /// the next start, arcade or continue command tries again.
    /// </summary>
    public void StoreLogin() => StoreServices.Login.Login(StoreAntiAddictionUI, _ => { });

    /// <summary>
    /// The open ID from the profile is what the kit is started with; its answer arrives through the
    /// callback given to AntiAddiction.Init, not through this call.
    /// </summary>
    public void StoreAntiAddictionUI() => StoreServices.Login.FetchProfile(openId => StoreServices.AntiAddiction.Startup(true, openId), _ => { });

    /// <summary>The kit's verdicts on the player.</summary>
    public void OnAntiAddictionResult(int code)
    {
        // Only the first group clears the player. 1000 and 1001 withdraw the clearance and go
        // through logout and a new login, 9002 withdraws it and repeats the profile step, and 1030
        // withdraws it without a retry. Any other code leaves storeCertified as it was.
        switch (code)
        {
            case 500 or 1050 or 1095:
                storeCertified = true;
                StoreServices.AntiAddiction.EnterGame();
                break;
            case 1000 or 1001:
                storeCertified = false;
                StoreServices.Login.Logout();
                StoreLogin();
                break;
            case 1030:
                storeCertified = false;
                break;
            case 9002:
                storeCertified = false;
                StoreAntiAddictionUI();
                break;
        }
    }
}
