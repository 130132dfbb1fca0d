/*
 * Drives the starting room through handlers that the scene's flowchart can call by name, while the
 * component itself looks after the platform's hints. Awake and Start find the menu, hide the other
 * platform's controls, start the endless hint pulse and schedule the opening, which leads to the
 * Music block. Update then ties the hints' visibility to the menu on each frame, independently of
 * the fades. Lesson progress is kept in player variables, which the handlers set and
 * JudgeSeeWhichTutorial reads back.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The room where a build-mode game begins: the starter choice, three optional lessons, a practice opponent, and
/// pulsing hints on moving and leaving (keys on the desktop, drags on Android) shown only while the menu takes clicks.
/// </summary>
public sealed class Tutorial : Component
{
    public const string MusicBlock = "Music";
    /// <summary>
    /// These strings are the keys under which progress is both flagged and read, so changing one
    /// cuts the link to values already stored under it.
    /// </summary>
    public const string Lesson1 = "看过教程一", Lesson2 = "看过教程二", Lesson3 = "看过教程三", PracticeFought = "打过教程火头";
    /// <summary>
    /// Length of one fade, so a full pulse, out and back in, takes 2 seconds.
    /// </summary>
    public const float PulseSeconds = 1f;

    /// <summary>
    /// The skill handlers address skillCategoryPics by position: 0, 2 and 4 turn white at once, and
    /// the picture after each (1, 3, 5) fades in as its info. Reordering the list in the scene
    /// would make a handler show the wrong picture.
    /// </summary>
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<Tutorial>()
        .Opening(s => s.StartInitialBlock())
        .Handler("SeeTutorial1", _ => Shapes.Flag(Lesson1))
        .Handler("SeeTutorial2", _ => Shapes.Flag(Lesson2))
        .Handler("SeeTutorial3", _ => Shapes.Flag(Lesson3))
        .Handler("BattleTutorialNPC", _ => Shapes.Flag(PracticeFought))
        .Handler(nameof(JudgeSeeWhichTutorial), _ => JudgeSeeWhichTutorial())
        .Handler("ShowExplainDamage", s => Stage.FadeIn(s.explainDamage, 1f))
        .Handler("HideExplainDamage", s => Stage.FadeOut(s.explainDamage, 1f))
        .Handler("HideAllSkillExplain", s => s.skillCategoryPics.ForEach(Stage.SetClear))
        .Handler("ShowUsePhysicalSkill", s => Stage.SetWhite(Stage.At(s.skillCategoryPics, 0)))
        .Handler("ShowUsePhantomSkill", s => Stage.SetWhite(Stage.At(s.skillCategoryPics, 2)))
        .Handler("ShowUseSupportSkill", s => Stage.SetWhite(Stage.At(s.skillCategoryPics, 4)))
        .Handler("ShowPhysicalSkillInfo", s => Stage.FadeIn(Stage.At(s.skillCategoryPics, 1), 1f))
        .Handler("ShowPhantomSkillInfo", s => Stage.FadeIn(Stage.At(s.skillCategoryPics, 3), 1f))
        .Handler("ShowSupportSkillInfo", s => Stage.FadeIn(Stage.At(s.skillCategoryPics, 5), 1f))
        .Handler(nameof(ChooseTeamAgain), s => s.ChooseTeamAgain())
        .Bool("NotSeeAllTutorial", "NotBattleEnemy")
        .Blocks(MusicBlock)
        .Objects("tapHint", "exitHint", "wildHint", "tapHintMobile", "exitHintMobile", "wildHintMobile",
            "AButton", "DButton", "DragL", "DragR", "explainDamage", "chooseStarter")
        .Lists("skillCategoryPics")
        .Build();

    public GameObject? tapHint, exitHint, wildHint, tapHintMobile, exitHintMobile, wildHintMobile;
    public GameObject? AButton, DButton, DragL, DragR, explainDamage, chooseStarter;
    public List<GameObject> skillCategoryPics = new();
    public MainMenu? mainMenu;

    /// <summary>
    /// Anything that is not Android gets the desktop controls and hints.
    /// </summary>
    public static bool IsAndroid => Runtime.Current.App.Platform == RuntimePlatform.Android;

    /// <summary>The three hint texts of the platform the game runs on.</summary>
    public IEnumerable<GameObject?> Hints => IsAndroid ? new[] { tapHintMobile, wildHintMobile, exitHintMobile } : new[] { tapHint, wildHint, exitHint };

    protected override void Awake()
    {
        Player.BanMiniMap = true;
        mainMenu = MainMenu.InScene();
    }

    protected override void Start()
    {
        // A second try, for a menu that could not be found yet in Awake; if it is still missing,
        // Update leaves the hints alone.
        mainMenu ??= MainMenu.InScene();
        // What is hidden here stays hidden as far as this class goes, because Update and the pulse
        // only touch the current platform's Hints.
        if (IsAndroid) foreach (var go in new[] { AButton, DButton, tapHint, exitHint, wildHint }) Stage.Hide(go);
        else foreach (var go in new[] { DragL, DragR, tapHintMobile, exitHintMobile, wildHintMobile }) Stage.Hide(go);
        Player.FullRecover();
        PulseOut();
        SceneScriptFrame.ScheduleOpening(this);
    }

    protected override void Update()
    {
        // Without the menu the hints stay as they are.
        if (mainMenu is null) return;
        // Written on every frame, so a hint switched on or off elsewhere is overridden at the next
        // update.
        foreach (var go in Hints) go?.SetActive(mainMenu.CanClick);
    }

    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.Else(MusicBlock) };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    // The three hints fade together; the exit hint's fade paces the next one, without end.
    private void PulseOut()
    {
        // Hints lists the exit hint last, so index 2 is the one that carries the callback. If its
        // fade returns null, no callback is attached and the pulse ends there.
        var hints = Hints.ToArray();
        foreach (var go in hints.Take(2)) Stage.FadeOut(go, PulseSeconds);
        Stage.FadeOut(hints[2], PulseSeconds)?.OnComplete(PulseIn);
    }

    private void PulseIn()
    {
        var hints = Hints.ToArray();
        foreach (var go in hints.Take(2)) Stage.FadeIn(go, PulseSeconds);
        Stage.FadeIn(hints[2], PulseSeconds)?.OnComplete(PulseOut);
    }

    public static void JudgeSeeWhichTutorial()
    {
        // One unseen lesson is enough: with lessons 1 and 2 seen and 3 still false,
        // NotSeeAllTutorial is true.
        Shapes.Judge("NotSeeAllTutorial", new[] { Lesson1, Lesson2, Lesson3 }.Any(v => Player.VariableIs(v, false)));
        Shapes.Judge("NotBattleEnemy", Player.VariableIs(PracticeFought, false));
    }

    /// <summary>Opens the starter choice again, through the choice screen on its object.</summary>
    public void ChooseTeamAgain()
    {
        if (chooseStarter is null) return;
        // Finds the choice screen by its registered operation instead of its type, and calls only
        // the first component that has one. The warning below is reached only when none does; a
        // missing chooseStarter returns silently.
        foreach (var c in chooseStarter.Components)
            if (Operations.Find(c.GetType(), nameof(ChooseTeamAgain)) is not null)
            {
                Operations.Call(c, nameof(ChooseTeamAgain));
                return;
            }
        Log.Warning("教程：选择初始队伍的界面还不在场景里");
    }
}
