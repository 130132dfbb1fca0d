/*
 * Plays the prologue in two stages, a picture book driven by input and then a story driven by the
 * flowchart. Start hides the later pictures and opens the first page; ClickBg1 and ClickBg2 turn
 * the pages, guarded by three flags that the tweens raise when a text is ready. Closing the book
 * calls StartGame, which schedules the opening and so leads to StartInitialBlock. After that the
 * flowchart calls the picture, camera and eyelid handlers through the contract. These mostly start
 * a tween and return, so their timing against each other rests with the caller.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The prologue: a two-page picture book leafed through by click or Space, then the story pictures, camera moves
/// and eyelids its flowchart plays. The book schedules the opening when it closes; Escape or the right button while
/// the book is open goes back to the title.
/// </summary>
public sealed class Prologue : Component
{
    public const string StartGameBlock = "StartGame", SetNoMusicBlock = "SetNoMusic", TitleScene = "Title";

    /// <summary>
    /// The numbers given to ShowPair and FadePair are positions in ZhangTanCGs. ShowZhangTan4_1 and
    /// 4_2 share picture 3 and differ in the second one, 4 or 5, while both fades of the fourth
    /// pair use 3 and 5. Of the objects, storyCanvas4 alone is marked optional.
    /// </summary>
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<Prologue>()
        .Opening(s => s.StartInitialBlock())
        .Handler(nameof(ClickBg1), s => s.ClickBg1())
        .Handler(nameof(ClickBg2), s => s.ClickBg2())
        .Handler(nameof(ShowHand), s => s.ShowHand())
        .Handler(nameof(ShowApple), s => s.ShowApple())
        .Handler(nameof(ShowCrowd), s => s.ShowCrowd())
        .Handler(nameof(HideApple), s => s.HideApple())
        .Handler(nameof(DimAll), s => s.DimAll())
        .Handler(nameof(HideAll), s => s.HideAll())
        .Handler(nameof(ShowAndScrollCity), s => s.ShowAndScrollCity())
        .Handler(nameof(HideCity), s => s.HideCity())
        .Handler(nameof(DragonFlyThroughSky), s => s.DragonFlyThroughSky())
        .Handler("ShowPhoneAds", s => Stage.FadeIn(s.phoneAds, 1f))
        .Handler("ShowMetroAds1", s => Stage.FadeIn(s.metroAds1, 1f))
        .Handler("ShowMetroAds2", s => Stage.FadeIn(s.metroAds2, 1f))
        .Handler("ShowTRPG", s => Stage.FadeIn(s.TRPG, 1f))
        .Handler("HidePhoneAds", s => Stage.FadeOut(s.phoneAds, 1f))
        .Handler("HideMetroAds1", s => Stage.FadeOut(s.metroAds1, 1f))
        .Handler("HideMetroAds2", s => Stage.FadeOut(s.metroAds2, 1f))
        .Handler("HideTRPG", s => Stage.FadeOut(s.TRPG, 1f))
        .Handler("StartEmitDust", s => Stage.Emit(s.dustEmitter))
        .Handler("StopEmitDust", s => Stage.StopEmit(s.dustEmitter))
        .Handler("ShowStoryCanvas3", s => Stage.Show(s.storyCanvas3))
        .Handler("HideAllZhangTan", s => Stage.HideAll(s.ZhangTanCGs))
        .Handler("ShowZhangTan1", s => s.ShowPair(0, 6))
        .Handler("ShowZhangTan2", s => s.ShowPair(1, 7))
        .Handler("ShowZhangTan3", s => s.ShowPair(2, 4))
        .Handler("ShowZhangTan4_1", s => s.ShowPair(3, 4))
        .Handler("ShowZhangTan4_2", s => s.ShowPair(3, 5))
        .Handler("FadeInZhangTan1", s => s.FadePair(0, 6, true))
        .Handler("FadeInZhangTan2", s => s.FadePair(1, 7, true))
        .Handler("FadeInZhangTan3", s => s.FadePair(2, 4, true))
        .Handler("FadeInZhangTan4", s => s.FadePair(3, 5, true))
        .Handler("FadeOutZhangTan1", s => s.FadePair(0, 6, false))
        .Handler("FadeOutZhangTan2", s => s.FadePair(1, 7, false))
        .Handler("FadeOutZhangTan3", s => s.FadePair(2, 4, false))
        .Handler("FadeOutZhangTan4", s => s.FadePair(3, 5, false))
        .Handler(nameof(ShowZoryeOpenEyes), s => s.ShowZoryeOpenEyes())
        .Handler("HideZoryeOpenEyes", s => Stage.Then(Stage.FadeOut(s.zoryeOpenEyes, 1f), () => Stage.Hide(s.zoryeOpenEyes)))
        .Handler("CloseEyesSlowly", s => Stage.EyesTo(s.backgroundCamera, 1f, 2f))
        .Handler("OpenEyes", s => Stage.EyesTo(s.backgroundCamera, 0f, 0.25f))
        .Handler("CloseEyes", s => Stage.EyesTo(s.backgroundCamera, 1f, 0.25f))
        .Handler("SetEyesOpen", s => Stage.EyesOpenNow(s.backgroundCamera))
        .Handler("SetEyesClosed", s => Stage.EyesClosedNow(s.backgroundCamera))
        .Handler("ShowTeacherSilhouette", s => Stage.FadeIn(s.teacherSilhouette, 1f))
        .Handler("HideTeacherSilhouette", s => Stage.FadeOut(s.teacherSilhouette, 1f))
        .Handler("ShowWeiAtDoor", s => Stage.FadeIn(s.weiAtDoor, 1f))
        .Handler("HideWeiAtDoor", s => Stage.Hide(s.weiAtDoor))
        .Handler("ShowPhoneN", s => Stage.Show(s.phoneN))
        .Handler("HidePhoneN", s => Stage.Hide(s.phoneN))
        .Handler("ShowPhoneL", s => Stage.Show(s.phoneL))
        .Handler("FadePhoneL", s => Stage.FadeOut(s.phoneL, 0.5f))
        .Handler(nameof(TanWaveHand), s => s.TanWaveHand())
        .Handler("CameraFocusPhone", s => Stage.CameraTo(s.backgroundCamera, new Vector3(7, 3, -8), 1.5f))
        .Handler("CameraAway", s => Stage.CameraTo(s.backgroundCamera, new Vector3(0, 0, -12), 1f))
        .Handler("CameraFocusRight", s => Stage.CameraAt(s.backgroundCamera, new Vector3(8, 2, -7)))
        .Handler("CameraFocusZhang", s => Stage.CameraTo(s.backgroundCamera, new Vector3(0, 2, -7), 2.5f))
        .Handler("CameraFocusZhangCloser", s => Stage.CameraTo(s.backgroundCamera, new Vector3(0, 2, -6), 0.5f))
        .Handler("JudgeIsPC", s => Shapes.Judge("IsPC", IsWindowsDesktop))
        .Handler(nameof(StartGame), s => s.StartGame())
        .Bool("IsPC")
        .Blocks(StartGameBlock, SetNoMusicBlock)
        .Objects("storyCanvas1", "storyCanvas2", "storyCanvas3", "storyCanvas5", "prologueBg1", "prologueBg2",
            "text_1_1", "text_1_2", "text_2_1", "text_2_2", "textMask", "hand", "apple", "crowd", "cityFullView",
            "dragonSilhouette", "phoneAds", "metroAds1", "metroAds2", "TRPG", "dustEmitter", "zoryeOpenEyes",
            "teacherSilhouette", "weiAtDoor", "phoneN", "phoneL", "tanHand", "backgroundCamera")
        .Objects("storyCanvas4")
        .Optional("storyCanvas4")
        .Lists("ZhangTanCGs")
        .Clips("pageTurn", "readingBook")
        .Build();

    public GameObject? storyCanvas1, storyCanvas2, storyCanvas3, storyCanvas4, storyCanvas5;
    public GameObject? prologueBg1, prologueBg2, text_1_1, text_1_2, text_2_1, text_2_2, textMask;
    public string? pageTurn, readingBook;
    public GameObject? hand, apple, crowd, cityFullView, dragonSilhouette, phoneAds, metroAds1, metroAds2, TRPG, dustEmitter;
    /// <summary>
    /// The order matters, because handlers address the pictures by index. Indexes 0 to 7 are in
    /// use, so the list needs eight entries, and inserting one in the middle would shift the pairs.
    /// </summary>
    public List<GameObject> ZhangTanCGs = new();
    public GameObject? zoryeOpenEyes, teacherSilhouette, weiAtDoor, phoneN, phoneL, tanHand, backgroundCamera;

    /// <summary>
    /// At most one of these is true at a time. Each is raised when its text has finished fading in
    /// and lowered by the click that uses it, so clicks during a page change do nothing.
    /// </summary>
    public bool canClickBg1_1, canClickBg1_2, canClickBg2_1;

    public static bool IsWindowsDesktop =>
        Runtime.Current.App.Platform == RuntimePlatform.WindowsPlayer;

    protected override void Start()
    {
        // This block is started directly and does not pass through OpeningList, so it runs
        // whatever the story progress is.
        Player.StartBlock(SetNoMusicBlock);
        foreach (var go in new[] { storyCanvas2, storyCanvas3, zoryeOpenEyes, phoneN, phoneL, tanHand }) Stage.Hide(go);
        // Start does not schedule the opening itself. That waits for ClickBg2, so the story cannot
        // begin behind the open book.
        ShowPrologueBackground();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            // One press moves the book one step: ClickBg1 lowers its flag at once, and
            // canClickBg2_1 is raised only at the end of the tweens it starts.
            if (canClickBg1_1 || canClickBg1_2) ClickBg1();
            if (canClickBg2_1) ClickBg2();
        }
        // The book counts as open while storyCanvas5 is active. ClickBg2 hides that canvas after
        // its fade, and from then on these inputs no longer leave the scene.
        if ((Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(MouseButton.Right)) && storyCanvas5 is { ActiveInHierarchy: true })
            BackToTitle();
    }

    /// <summary>Only a new story opens the prologue's narrative; any other progress waits after the book.</summary>
    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.If(() => Player.StoryProgress == 0, StartGameBlock) };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    public void StartGame() => SceneScriptFrame.ScheduleOpening(this);

    // The book ------------------------------------------------------------------------------------------------

    public void ShowPrologueBackground()
    {
        Stage.Hide(prologueBg2);
        // The background takes one second and the first text another, so the first click counts
        // about two seconds after the scene starts.
        Stage.Then(Stage.FadeIn(prologueBg1, 1f), () =>
        {
            Stage.Sound(pageTurn);
            Stage.Then(Stage.FadeIn(text_1_1, 1f), () => canClickBg1_1 = true);
        });
    }

    public void ClickBg1()
    {
        // The first click swaps text_1_1 for text_1_2 and the second turns the page. The else
        // keeps one call from doing both.
        if (canClickBg1_1)
        {
            Stage.Sound(pageTurn);
            // Lowered before the fades begin, so that a second click cannot start the same chain
            // again while it is running.
            canClickBg1_1 = false;
            Stage.Then(Stage.FadeOut(text_1_1, 0.5f), () => Stage.Then(Stage.FadeIn(text_1_2, 0.5f), () => canClickBg1_2 = true));
        }
        else if (canClickBg1_2)
        {
            Stage.Sound(pageTurn);
            canClickBg1_2 = false;
            // The steps run one after another: text out 0.5, page out 0.5, new page in 0.5, text
            // slide 3 and last text in 1. The next click therefore counts after about 5.5 seconds.
            Stage.Then(Stage.FadeOut(text_1_2, 0.5f), () => Stage.Then(Stage.FadeOut(prologueBg1, 0.5f), () =>
            {
                Stage.Hide(prologueBg1);
                Stage.Show(prologueBg2);
                Stage.Then(Stage.FadeIn(prologueBg2, 0.5f), () =>
                {
                    // The text is made white at once instead of being faded in, because the
                    // sliding mask is what uncovers it.
                    Stage.SetWhite(text_2_1);
                    // Mask and text both slide to X 0 in three seconds at a steady rate. Keep
                    // duration and easing equal for the two, or they drift apart during the
                    // reveal. The follow-up hangs on the text's tween alone.
                    Stage.ToX(textMask, 0f, 3f)?.SetEase(Ease.Linear);
                    Stage.Then(Stage.ToX(text_2_1, 0f, 3f)?.SetEase(Ease.Linear),
                        () => Stage.Then(Stage.FadeIn(text_2_2, 1f), () => canClickBg2_1 = true));
                });
            }));
        }
    }

    public void ClickBg2()
    {
        if (!canClickBg2_1) return;
        Stage.Sound(readingBook);
        canClickBg2_1 = false;
        // Three fades of 1.5 seconds run side by side. The one on text_2_1 carries the follow-up
        // that closes the book and starts the story, so a longer fade on the others would be cut
        // off by it.
        Stage.Then(Stage.FadeOut(prologueBg2, 1.5f), () => Stage.Hide(prologueBg2));
        Stage.FadeOut(text_2_2, 1.5f);
        Stage.Then(Stage.FadeOut(text_2_1, 1.5f), () =>
        {
            Stage.Hide(storyCanvas5);
            StartGame();
        });
    }

    private void BackToTitle()
    {
        SEPlayer.InScene()?.PlayCancel();
        var music = NarrativeManager.Music;
        // A volume tween still running would overwrite the zero set on the next line, so it is
        // killed first. The ambiance is stopped separately before the title loads.
        Runtime.Current.Tweens.Kill(music.Music, TweenKind.Volume);
        music.Music.Volume = 0f;
        music.StopAmbiance();
        Runtime.Current.Scenes.LoadScene(TitleScene);
    }

    // Story pictures ------------------------------------------------------------------------------------------

    public void ShowHand() => Stage.FadeIn(hand, 2f);
    public void ShowApple() => Stage.FadeIn(apple, 2f);
    public void ShowCrowd() => Stage.FadeIn(crowd, 2f);
    public void HideApple() => Stage.FadeOut(apple, 2f);

    public void DimAll()
    {
        foreach (var go in new[] { hand, apple, crowd }) Stage.ToWhiteAt(go, 0.3f, 1f);
    }

    public void HideAll()
    {
        Stage.FadeOut(hand, 2f);
        Stage.FadeOut(apple, 2f);
        // The canvas is hidden from the crowd's fade alone. All three fades last two seconds, so
        // the hand and the apple are finished by then too; keep the durations equal.
        Stage.Then(Stage.FadeOut(crowd, 2f), () => Stage.Hide(storyCanvas1));
    }

    public void ShowAndScrollCity()
    {
        Stage.Show(storyCanvas2);
        Stage.FadeIn(cityFullView, 1f);
        // The scroll lasts 20 seconds against one for the fade, so the city goes on moving long
        // after it is fully visible. Nothing here waits for it, and HideCity may start while it is
        // still running.
        Stage.ToY(cityFullView, 250f, 20f);
    }

    public void HideCity() => Stage.Then(Stage.FadeOut(cityFullView, 1f), () => Stage.Hide(dragonSilhouette));

    /// <summary>
    /// InQuart starts very slowly and then rushes: halfway through the time, at 1.5 seconds, the
    /// silhouette has covered only a sixteenth of its way.
    /// </summary>
    public void DragonFlyThroughSky() => Stage.ToX(dragonSilhouette, 2190f, 3f)?.SetEase(Ease.InQuart);

    private void ShowPair(int a, int b)
    {
        Stage.Show(Stage.At(ZhangTanCGs, a));
        Stage.Show(Stage.At(ZhangTanCGs, b));
    }

    private void FadePair(int a, int b, bool fadeIn)
    {
        foreach (var go in new[] { Stage.At(ZhangTanCGs, a), Stage.At(ZhangTanCGs, b) })
        {
            // The starting colour is set first, so the fade runs over its full range whatever
            // state an earlier handler left the picture in: from clear when fading in, from white
            // when fading out.
            Stage.SetColor(go, fadeIn ? Stage.Clear : Stage.White);
            if (fadeIn) Stage.FadeIn(go, 1f);
            else Stage.FadeOut(go, 1f);
        }
    }

    public void ShowZoryeOpenEyes()
    {
        Stage.Show(zoryeOpenEyes);
        // The object is active but clear, so its animation already plays unseen. The fade starts
        // after 2.25 seconds and shows what is left of the animation, which runs once without
        // looping. The delay therefore has to fit the animation's length.
        Stage.SetClear(zoryeOpenEyes);
        if (zoryeOpenEyes?.GetComponent<PuppetGraphic>() is { } g) g.Animator.SetAnimation(0, "animation", false);
        InvokeAction(() => Stage.FadeIn(zoryeOpenEyes, 0.5f), 2.25f);
    }

    public void TanWaveHand()
    {
        Stage.Show(tanHand);
        Stage.SetClear(tanHand);
        Stage.FadeIn(tanHand, 0.5f);
        // The hand swings to -20 degrees in 0.5 seconds while it fades in, then to 15 degrees in
        // one second, and then fades out in 0.5, two seconds in all. It is left active and turned
        // to 15 degrees, so a second wave would start from there.
        Stage.Then(Stage.ToRotation(tanHand, new Vector3(0, 0, -20), 0.5f)?.SetEase(Ease.OutQuad),
            () => Stage.Then(Stage.ToRotation(tanHand, new Vector3(0, 0, 15), 1f)?.SetEase(Ease.InQuad), () => Stage.FadeOut(tanHand, 0.5f)));
    }
}
