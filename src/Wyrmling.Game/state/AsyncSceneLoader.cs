/*
 * Carries the game from one scene to the next through a loading scene. Awake either starts loading
 * or, on a first start without a chosen language, opens the language panel and leaves the start to
 * ClickCheck. StartLoading fades the image in and leads to PreLoadScene, which picks the battle
 * routine or the ordinary one; that one also builds the database while Player.location is still
 * null. Both hold the new scene back in asyncOperation until WaitAndActivate has faded the image
 * out and DoLoadScene releases it. Static Player fields carry the destination and the display
 * flags between activations.
 */
using System.Collections;
using System.Numerics;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace PlayerInformation;

/// <summary>
/// The loading scene's controller. On the run's first activation it reads the options, lets the player choose a
/// language once, creates the persistent "DataBase" and loads the content; on every activation it loads the next
/// scene behind the loading image and activates it when ready.
/// </summary>
public sealed class AsyncSceneLoader : Component
{
    public const string TitleSceneName = "Title";
    public const string BattleSceneName = "Battle";
    public const string DataBaseObjectName = "DataBase";

    /// <summary>
    /// These scene references may be missing: each use allows for null and then skips that piece of
    /// the display.
    /// </summary>
    public Image? loadingImage;
    public Text? loadingText;
    public CanvasGroup? languageCanvas;
    public RectTransform? schinese;
    public RectTransform? english;
    public GameObject? arrowSchinese;
    public GameObject? arrowEnglish;
    public Text? questionMark;
    public Image? check;
    public Image? cross;
    public GameObject? errorCanvas;
    public GameObject? contentFaultCanvas;
    public Text? contentFaultTitle;
    public Text? contentFaultText;

    /// <summary>Faults shown at most on the start-up error screen; the log and the console get them all.</summary>
    public const int ShownFaults = 18;

    /// <summary>
    /// Null until LoadHeld has been called, and still null when there is no scene to load;
    /// WaitAndActivate and DoLoadScene then do nothing with it.
    /// </summary>
    private SceneLoadOperation? asyncOperation;
    /// <summary>
    /// Empty while no language is picked. Any other value also locks Hover and Pick until
    /// ClickCross empties it again.
    /// </summary>
    private string chosenLanguage = "";
    /// <summary>
    /// Turned off only when the language panel has to be answered first. Awake alone reads it;
    /// ClickCheck calls StartLoading directly.
    /// </summary>
    private bool startLoading = true;

    /// <summary>
    /// Ties each method to its own name, so renaming one of them also changes the name it is
    /// registered under.
    /// </summary>
    static AsyncSceneLoader()
    {
        Operations.Register<AsyncSceneLoader>(nameof(PreLoadScene), l => l.PreLoadScene());
        Operations.Register<AsyncSceneLoader>(nameof(DoLoadScene), l => l.DoLoadScene());
        Operations.Register<AsyncSceneLoader>(nameof(HoverSchinese), l => l.HoverSchinese());
        Operations.Register<AsyncSceneLoader>(nameof(HoverEnglish), l => l.HoverEnglish());
        Operations.Register<AsyncSceneLoader>(nameof(ClickSchinese), l => l.ClickSchinese());
        Operations.Register<AsyncSceneLoader>(nameof(ClickEnglish), l => l.ClickEnglish());
        Operations.Register<AsyncSceneLoader>(nameof(ClickCheck), l => l.ClickCheck());
        Operations.Register<AsyncSceneLoader>(nameof(ClickCross), l => l.ClickCross());
        Operations.Register<AsyncSceneLoader>(nameof(HideErrorCanvas), l => l.HideErrorCanvas());
        Operations.Register<AsyncSceneLoader>(nameof(QuitOnContentFaults), l => l.QuitOnContentFaults());
    }

    /// <summary>
    /// Any language but Chinese gets the English text. The second value tells whether the lists are
    /// in: English with true gives "Loading Database...".
    /// </summary>
    public static string Caption(string language, bool listsLoaded) => (language, listsLoaded) switch
    {
        (Player.Chinese, false) => "正在加载资源...",
        (Player.Chinese, true) => "正在加载数据库...",
        (_, false) => "Loading Assets...",
        (_, true) => "Loading Database...",
    };

    public bool LanguagePanelShown => languageCanvas?.GameObject.ActiveSelf == true;
    public string ChosenLanguage => chosenLanguage;
    public SceneLoadOperation? AsyncOperation => asyncOperation;

    protected override void Awake()
    {
        languageCanvas?.GameObject.SetActive(false);
        // A null location marks the run's first activation, when neither options nor content have
        // been read.
        if (Player.location is null)
        {
            Player.CheckNoOptionSave();
            // Has to come before the checks below, which rely on the language settings it loads.
            Player.LoadOptionContents();
            if (!Player.LanguageChosen)
            {
                startLoading = false;
                languageCanvas?.GameObject.SetActive(true);
                Player.UseMouseHint = true;
                HideAllLanguageArrows();
            }
            else if (Player.Language != Player.Chinese && Player.Language != Player.English)
            {
                // A stored language that is neither of the two known ones becomes English;
                // otherwise Update would never set a caption.
                Player.Language = Player.English;
                Log.Error("出现了意料外的语言，已复位成英语！");
            }
        }
        errorCanvas?.SetActive(false);
        contentFaultCanvas?.SetActive(false);
        if (startLoading) StartLoading();
    }

    protected override void Update()
    {
        if (loadingText is null) return;
        // The caption is worked out again each frame, so it changes by itself once the lists are
        // loaded. While no known language is set, the text stays as it was.
        if (Player.Language == Player.Chinese || Player.Language == Player.English)
            loadingText.Content = Caption(Player.Language, ItemSystemUtility.Request2IsDone());
    }

    private void StartLoading()
    {
        // Puts the game speed back to normal, whatever the previous scene left, before the fades
        // and waits begin.
        Runtime.Current.Time.TimeScale = 1f;
        Player.UseMouseHint = false;
        // With the image in use, loading begins only once it is fully visible; otherwise
        // PreLoadScene runs at once. The block started at the end runs in both cases and does not
        // wait for the fade.
        if (Player.ShowLoadingDot && loadingImage is not null)
        {
            loadingImage.GameObject.SetActive(true);
            loadingImage.TweenColor(loadingImage.Color with { R = 1, G = 1, B = 1, A = 1 }, 0.5f).OnComplete(PreLoadScene);
        }
        else
        {
            loadingImage?.GameObject.SetActive(false);
            PreLoadScene();
        }
        Player.StartBlock("FadeRecover");
    }

    public void PreLoadScene()
    {
        // Free what the last location held before the next one loads.
        GC.Collect();
        Runtime.Current.Resources.ClearCache();
        if (Player.LoadBattle)
        {
            // The request counts once: cleared here, it cannot send the next activation into
            // battle again.
            Player.LoadBattle = false;
            StartRoutine(PreLoadBattleScene_());
        }
        else StartRoutine(PreLoadScene_());
    }

    public void DoLoadScene()
    {
        // Makes the next loading show its image, unless something turns the flag off before then.
        Player.ShowLoadingDot = true;
        if (asyncOperation is not null) asyncOperation.AllowSceneActivation = true;
    }

    private IEnumerator PreLoadScene_()
    {
        if (Player.location is null)
        {
            yield return new WaitForSeconds(0.25f);
            var db = new GameObject(DataBaseObjectName);
            db.AddComponent<ItemSystemUtility>();
            // The database object has to outlive this scene, which the title scene is about to
            // replace.
            GameObject.DontDestroyOnLoad(db);
            loadingText?.TweenColor(Color.White, 0.25f);
            yield return new WaitForSeconds(0.25f);
            // The numbers run against the order: Request2 stands for these lists, loaded first,
            // and Request1 for the item database, begun only when the lists are done. Caption
            // switches its text on Request2.
            ItemSystemUtility.LoadVidListsAsync();
            while (!ItemSystemUtility.Request2IsDone()) yield return null;
            yield return new WaitForSeconds(0.25f);
            ItemSystemUtility.LoadItemDatabaseAsync();
            while (!ItemSystemUtility.Request1IsDone()) yield return null;
            // Runs after both loads have finished. A null or empty result passes; a single fault
            // shows the error screen and ends the routine before any scene is requested, so
            // asyncOperation stays null.
            if (ItemSystem.Database.StartupCheck.Run(Runtime.Current.Resources) is { Count: > 0 } faults)
            {
                ShowContentFaults(faults);
                yield break;
            }
            loadingText?.TweenColor(Color.White with { A = 0 }, 0.25f);
            // The title's backdrop paints while the caption fades and the last waits run.
            global::Wyrmling.Game.Scenes.TitleScene.LoadArtAhead();
            yield return new WaitForSeconds(0.25f);
            asyncOperation = LoadHeld(TitleSceneName);
        }
        else
        {
            var names = Player.location.SceneNames;
            int index = Player.SceneIndex;
            // With 3 scenes the valid indices are 0 to 2, so 3 is logged and becomes 0. An empty
            // list also lands here, since 0 >= 0.
            if (index < 0 || index >= names.Count)
            {
                // The game state never produces this; fall back to the location's first scene rather than hang.
                Log.Error($"场景序号超出范围：{Player.location.itemName} {index}");
                index = 0;
            }
            // A location with no scenes yields null, and WaitAndActivate then returns at once,
            // leaving the loading scene in place.
            asyncOperation = names.Count > 0 ? LoadHeld(names[index]) : null;
        }
        yield return WaitAndActivate();
    }

    private IEnumerator PreLoadBattleScene_()
    {
        asyncOperation = LoadHeld(BattleSceneName);
        yield return WaitAndActivate();
    }

    /// <summary>
    /// Starts a load that may not activate by itself, so the new scene cannot cut into the fade.
    /// Null from the scene system is passed on for the callers to handle.
    /// </summary>
    private static SceneLoadOperation? LoadHeld(string scene)
    {
        var op = Runtime.Current.Scenes.LoadSceneAsync(scene);
        if (op is not null) op.AllowSceneActivation = false;
        return op;
    }

    /// <summary>
    /// Waits for 0.9 instead of 1 because the operation is still held back; DoLoadScene lets it
    /// finish. With an image to fade, the release comes from the end of the tween, otherwise
    /// straight away.
    /// </summary>
    private IEnumerator WaitAndActivate()
    {
        if (asyncOperation is null) yield break;
        while (asyncOperation.Progress < 0.9f) yield return null;
        if (!Player.ShowLoadingDot || loadingImage is null)
        {
            DoLoadScene();
            yield break;
        }
        yield return new WaitForSeconds(0.25f);
        loadingImage.TweenColor(loadingImage.Color with { A = 0 }, 0.25f).OnComplete(DoLoadScene);
    }

    // The language panel of the first start ---------------------------------------------------------------

    private SEPlayer? Sound => SEPlayer.InScene();

    public void HideAllLanguageArrows()
    {
        arrowSchinese?.SetActive(false);
        arrowEnglish?.SetActive(false);
    }

    public void HoverSchinese() => Hover(arrowSchinese);
    public void HoverEnglish() => Hover(arrowEnglish);

    private void Hover(GameObject? arrow)
    {
        // After a pick the arrows stay hidden, even if the pointer moves over the other language.
        if (chosenLanguage.Length > 0) return;
        HideAllLanguageArrows();
        Sound?.PlaySelect();
        arrow?.SetActive(true);
    }

    public void ClickSchinese() => Pick(Player.Chinese, schinese, english);
    public void ClickEnglish() => Pick(Player.English, english, schinese);

    /// <summary>
    /// Runs as a chain: the picked name slides left, then the question fades in, then the check and
    /// the cross. Each step starts when the one before completes, so a missing picked or
    /// questionMark ends the chain there.
    /// </summary>
    private void Pick(string language, RectTransform? picked, RectTransform? other)
    {
        if (chosenLanguage.Length > 0) return;
        HideAllLanguageArrows();
        Sound?.PlayConfirm();
        // Set before the animation starts, so a second click during the slide is ignored by the
        // test above.
        chosenLanguage = language;
        other?.GameObject.SetActive(false);
        if (picked is null) return;
        picked.TweenAnchorPosX(-300f, 0.5f).OnComplete(() =>
        {
            if (questionMark is null) return;
            questionMark.TweenColor(questionMark.Color with { R = 1, G = 1, B = 1, A = 1 }, 0.5f).OnComplete(() =>
            {
                ShowChoice(check);
                ShowChoice(cross);
            });
        });
    }

    /// <summary>
    /// The image takes clicks only once its fade is complete, so an answer cannot be given while it
    /// is still appearing.
    /// </summary>
    private static void ShowChoice(Image? image)
    {
        if (image is null) return;
        image.TweenColor(Color.White, 0.5f).OnComplete(() => image.RaycastTarget = true);
    }

    public void ClickCheck()
    {
        Sound?.PlayConfirm();
        // Stops a second click from confirming again and starting the load twice.
        SetChoicesClickable(false);
        Player.UseMouseHint = false;
        // The language has to be in place before RefreshLanguage, which applies it, and before
        // StartLoading, whose captions depend on it.
        Player.Language = chosenLanguage;
        Player.LanguageChosen = true;
        Player.RefreshLanguage();
        if (languageCanvas is null)
        {
            StartLoading();
            return;
        }
        // The panel takes no input during its one-second fade, and loading starts only when that
        // fade ends.
        languageCanvas.Interactable = false;
        languageCanvas.BlocksRaycasts = false;
        languageCanvas.TweenAlpha(0f, 1f).OnComplete(StartLoading);
    }

    /// <summary>
    /// Undoes Pick: both names return, to -200 and 200, and the question and its answers fade out.
    /// Alpha alone changes, so the colours are kept for the next pick.
    /// </summary>
    public void ClickCross()
    {
        Sound?.PlayCancel();
        SetChoicesClickable(false);
        questionMark?.TweenColor(questionMark.Color with { A = 0 }, 0.5f);
        schinese?.GameObject.SetActive(true);
        english?.GameObject.SetActive(true);
        schinese?.TweenAnchorPosX(-200f, 0.5f);
        english?.TweenAnchorPosX(200f, 0.5f);
        check?.TweenColor(check.Color with { A = 0 }, 0.5f);
        cross?.TweenColor(cross.Color with { A = 0 }, 0.5f);
        HideAllLanguageArrows();
        // Opens Hover and Pick again at once, without waiting for the tweens above.
        chosenLanguage = "";
    }

    private void SetChoicesClickable(bool on)
    {
        if (check is not null) check.RaycastTarget = on;
        if (cross is not null) cross.RaycastTarget = on;
    }

    /// <summary>Broken content or flowcharts: the game stays here and says which files, instead of failing later.</summary>
    private void ShowContentFaults(IReadOnlyList<string> faults)
    {
        loadingText?.GameObject.SetActive(false);
        loadingImage?.GameObject.SetActive(false);
        if (contentFaultTitle is not null)
            contentFaultTitle.Content = Player.Language == Player.English
                ? $"The game's files are damaged ({faults.Count} problems); it cannot start."
                : $"游戏文件有误（{faults.Count}处），无法开始。";
        if (contentFaultText is not null)
        {
            // Cuts the list to ShownFaults and adds one line for the rest: 20 faults show 18 and
            // "... and 2 more". The title still gives the full count.
            var shown = faults.Take(ShownFaults).ToList();
            if (faults.Count > ShownFaults)
                shown.Add(Player.Language == Player.English ? $"... and {faults.Count - ShownFaults} more (see the log)" : $"……另有{faults.Count - ShownFaults}处（见日志）");
            contentFaultText.Content = string.Join("\n", shown);
        }
        contentFaultCanvas?.SetActive(true);
    }

    public void QuitOnContentFaults() => Runtime.Current.App.Quit();

    /// <summary>
    /// Closing this error screen also starts the loading, by the same way as Awake and ClickCheck.
    /// </summary>
    public void HideErrorCanvas()
    {
        errorCanvas?.SetActive(false);
        StartLoading();
    }
}
