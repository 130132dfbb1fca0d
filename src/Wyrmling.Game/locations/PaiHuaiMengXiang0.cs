/*
 * Runs a story scene by tying the handler names its flowchart calls to stage effects, lessons and
 * progress changes. Declare builds that table once for the type, and each handler receives the
 * scene instance it acts on. Start hides the objects that come in later and schedules the opening,
 * where StartInitialBlock hands the rules of OpeningList to the frame to choose a block by story
 * progress. From there the flowchart calls the handlers, which share the scene objects held in the
 * fields, so a show handler and its hide handler have to agree on the state they leave.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Locations;

/// <summary>
/// The dream area's central scene: the battle, item and skill lessons over story progress 3 to 7, the first
/// creature, and the memories its flowchart plays (pictures, the dated city scroll, two creatures in silhouette,
/// the room in reality, a raven).
/// </summary>
public sealed class PaiHuaiMengXiang0 : Component
{
    /// <summary>
    /// Names of progress variables: FinishTeaching sets the first, and the handler
    /// JudgeIsSwapTeached reads the second.
    /// </summary>
    public const string ItemSkillLessonDone = "物品替换技能教学完成", SwapLessonDone = "切换教学完成";
    public const string FirstCreature = "琢烨", FirstCreatureTemplate = "普通", RavenCreature = "鸦龙";
    public const int FirstCreatureExp = 300;

    /// <summary>
    /// The contract lists these object and list fields again as plain strings, so renaming a field
    /// means changing its string in Declare too.
    /// </summary>
    public GameObject? backgroundCamera, storyCanvas3, storyCanvas4, storyCanvas5;
    public List<GameObject> hintItemGroup = new(), hintDragonGroup = new(), spiritFields = new();
    public GameObject? zoryeCG, zoryeEmitter, recall1, recall2, explainIllusion, virtualReality, zoryeSilhouette, machiniaSilhouette;
    public GameObject? zoryeDark, machiniaDark, laptop, roomTwist1, roomTwist2, roomInReality, roomInRealityDistortion, chair;
    public GameObject? ravenDark, ravenSilhouette, explainSpiritField, compareDragonAndSF, zoryeCGOutMaze, zoryeCGDistortion, metroCorridorMemory;
    public GameObject? shanghaiWhite, shanghaiScroll, pollution, dateText, numText, dateBorder;

    /// <summary>
    /// Builds a new card from the current fields at each read, so nothing written to one card
    /// carries over to the next handler.
    /// </summary>
    private DateCard Card => new()
    {
        canvas = storyCanvas4, shanghaiWhite = shanghaiWhite, shanghaiScroll = shanghaiScroll, pollution = pollution,
        dateText = dateText, numText = numText, dateBorder = dateBorder,
    };

    /// <summary>
    /// Runs in a static initialiser, before any particular scene instance is involved, so handlers
    /// must reach objects through their parameter and not capture them here. The names passed to
    /// Blocks are those that OpeningList can choose; a new opening rule needs its block added
    /// there.
    /// </summary>
    private static SceneScriptContract Declare()
    {
        var b = SceneScriptContract.For<PaiHuaiMengXiang0>()
            .Opening(s => s.StartInitialBlock())
            .Handler(nameof(ShowHintItemGroup), s => s.ShowHintItemGroup())
            .Handler(nameof(HideHintItemGroup), s => s.HideHintItemGroup())
            .Handler(nameof(ShowHintDragonGroup), s => s.ShowHintDragonGroup())
            .Handler(nameof(HideHintDragonGroup), s => s.HideHintDragonGroup())
            .Handler(nameof(SetProgress5), _ => SetProgress5())
            .Handler(nameof(BlockDialogue), s => s.BlockDialogue())
            .Handler(nameof(UnblockDialogue), s => s.UnblockDialogue())
            .Handler(nameof(FinishTeaching), _ => FinishTeaching())
            .Handler("JudgeIsSwapTeached", _ => Shapes.Judge("IsSwapTeached", Player.VariableIs(SwapLessonDone, true)))
            .Handler("GetZorye", _ => Shapes.GainCreature(FirstCreature, FirstCreatureExp, FirstCreatureTemplate))
            .Handler(nameof(YangLeaveProgress19), _ => YangLeaveProgress19())
            .Handler("ShowZoryeCG", s => Stage.Then(Stage.FadeIn(s.zoryeCG, 0.5f), () =>
            {
                // Runs once the half-second fade-in is over, so the slow 6 s slide and the emitter
                // start on a fully visible picture.
                Stage.ToY(s.zoryeCG, -162f, 6f);
                Stage.Emit(s.zoryeEmitter);
            }))
            .Handler("HideZoryeCG", s => Stage.Hide(s.zoryeCG))
            .Handler("ShowShanghaiScroll", s => Shapes.ShowShanghaiScroll(s.Card))
            .Handler("ShowDateText", s => Shapes.ShowDateText(s.Card))
            .Handler("HideShanghaiScroll", s => Shapes.HideShanghaiScroll(s.Card))
            .Handler("ChangeDateTo7", s => Shapes.ChangeDate(s.Card, Shapes.MonthText(2021, 7), "60"))
            .Handler("ChangeDateTo8", s => Shapes.ChangeDate(s.Card, Shapes.MonthText(2021, 8), "95"))
            .Handler("RotateDateBack", s => Shapes.RotateDateBack(s.Card))
            .Handler("ShowRecall1", s => Stage.SetWhite(s.recall1))
            .Handler("ShowRecall2", s => Stage.Then(Stage.FadeIn(s.recall2, 1f), () => Stage.Hide(s.recall1)))
            .Handler("HideRecall2", s =>
            {
                // Cleared as well as hidden, so that making the object active again does not by
                // itself bring the picture back.
                Stage.SetClear(s.recall2);
                Stage.Hide(s.recall2);
            })
            .Handler("ShowDragonSilhouette", s =>
            {
                // Both silhouettes darken together over the same second; neither waits for the
                // other.
                Stage.ToColor(s.machiniaSilhouette, Stage.Black, 1f);
                Stage.ToColor(s.zoryeSilhouette, Stage.Black, 1f);
            })
            .Handler("HideDragonSilhouette", s =>
            {
                Stage.FadeOut(s.machiniaSilhouette, 1f);
                Stage.FadeOut(s.zoryeSilhouette, 1f);
            })
            .Handler("ShowDragonDark", s =>
            {
                Stage.FadeIn(s.machiniaDark, 1f);
                Stage.FadeIn(s.zoryeDark, 1f);
            })
            .Handler("TwoDragonsStepBack", s =>
            {
                // The pair moves to x 214 and -111, which leaves 325 between them;
                // TwoDragonsBattle later drives them to 587 and -501, 1088 apart.
                Stage.ToX(s.machiniaDark, 214f, 1.5f);
                Stage.ToX(s.zoryeDark, -111f, 1.5f);
            })
            .Handler("TwoDragonsBattle", s =>
            {
                Stage.ToX(s.machiniaDark, 587f, 1f);
                Stage.ToX(s.zoryeDark, -501f, 1f);
            })
            .Handler("ShowRoomInReality", s => s.ShowRoomInReality(true))
            .Handler("ShowRoomInRealityWithoutChair", s => s.ShowRoomInReality(false))
            .Handler("HideRoomInReality", s =>
            {
                // Only the room's fade carries the follow-up. Both fades last 1 s, so the
                // distortion is not cut short when the follow-up hides all three objects; the
                // chair gets no fade of its own here.
                Stage.FadeOut(s.roomInRealityDistortion, 1f);
                Stage.Then(Stage.FadeOut(s.roomInReality, 1f), () =>
                {
                    Stage.Hide(s.roomInReality);
                    Stage.Hide(s.roomInRealityDistortion);
                    Stage.Hide(s.chair);
                });
            })
            .Handler("MoveChair", s =>
            {
                // Slides and fades at the same time. The chair's object stays active afterwards,
                // until HideRoomInReality hides it.
                Stage.FadeOut(s.chair, 1f);
                Stage.ToX(s.chair, -448f, 1f);
            })
            .Handler("ShowRavenSilhouette", s => Stage.Show(s.ravenSilhouette))
            .Handler("MoveRavenSilhouetteFromLeft", s => Stage.ToX(s.ravenSilhouette, 41f, 3f))
            .Handler("MoveRavenSilhouetteOut", s => Stage.Then(Stage.ToX(s.ravenSilhouette, -371f, 0.5f), () => Stage.Hide(s.ravenSilhouette)))
            .Handler("HideRavenSilhouette", s => Stage.FadeOut(s.ravenSilhouette, 1f))
            .Handler("ShowSpeedLine", s =>
            {
                // The canvas has to be active and at alpha 0 before the ramp begins; otherwise the
                // lines would appear at once instead of over half a second.
                Stage.Show(s.storyCanvas5);
                Stage.SetAlpha(s.storyCanvas5, 0f);
                Stage.ToAlpha(s.storyCanvas5, 1f, 0.5f);
            })
            .Handler("HideSpeedLine", s => Stage.Then(Stage.ToAlpha(s.storyCanvas5, 0f, 0.5f), () => Stage.Hide(s.storyCanvas5)))
            .Handler("ShowSpiritFields", s => s.spiritFields.ForEach(Stage.SetWhite))
            .Handler("ShowZoryeDistortion", s =>
            {
                Stage.Show(s.zoryeCGOutMaze);
                Stage.Show(s.zoryeCGDistortion);
                Stage.FadeIn(s.zoryeCGOutMaze, 1f);
                // The distortion stops at 0.25 while the picture beneath fades in fully, so it
                // stays a faint layer.
                Stage.ToWhiteAt(s.zoryeCGDistortion, 0.25f, 1f);
            })
            .Handler("HideZoryeDistortion", s =>
            {
                Stage.ToWhiteAt(s.zoryeCGOutMaze, 0f, 3f);
                // Both fades take 3 s, so hiding the two objects at the end of this one does not
                // cut the other short.
                Stage.Then(Stage.ToWhiteAt(s.zoryeCGDistortion, 0f, 3f), () =>
                {
                    Stage.Hide(s.zoryeCGOutMaze);
                    Stage.Hide(s.zoryeCGDistortion);
                });
            })
            .Handler("ShowMetroCorridorMemory", s =>
            {
                // Appears at once, without a fade, and HideMetroCorridorMemory removes it just as
                // abruptly.
                Stage.Show(s.metroCorridorMemory);
                Stage.SetWhite(s.metroCorridorMemory);
            })
            .Handler("HideMetroCorridorMemory", s =>
            {
                Stage.Hide(s.metroCorridorMemory);
                Stage.SetClear(s.metroCorridorMemory);
            })
            .Handler("OpenEyesSlowly", s => Stage.EyesTo(s.backgroundCamera, 0f, 2f))
            .Handler("CloseEyesSlowly", s => Stage.EyesTo(s.backgroundCamera, 1f, 2f))
            .Handler("OpenEyes", s => Stage.EyesTo(s.backgroundCamera, 0f, 0.25f))
            .Handler("CloseEyes", s => Stage.EyesTo(s.backgroundCamera, 1f, 0.25f))
            .Handler("SetEyesOpen", s => Stage.EyesOpenNow(s.backgroundCamera))
            .Handler("SetEyesClosed", s => Stage.EyesClosedNow(s.backgroundCamera))
            .Handler("LookAroundTwoDragons", s => Stage.Then(Stage.CameraX(s.backgroundCamera, -15f, 1f),
                () => Stage.Then(Stage.CameraX(s.backgroundCamera, 15f, 2f), () => Stage.CameraX(s.backgroundCamera, 0f, 1f))))
            .Handler("LookAroundSFs", s => Stage.Then(Stage.CameraTo(s.backgroundCamera, new Vector3(-17, 3, -2), 2f),
                () => Stage.Then(Stage.CameraTo(s.backgroundCamera, new Vector3(28, 0, -2), 2f),
                    () => Stage.CameraTo(s.backgroundCamera, new Vector3(0, 0, -12), 2f))))
            .Bool("IsSwapTeached")
            .Blocks("Dialogue1", "Dialogue2", "TeachItem", "Dialogue2Part2", "Dialogue4", "Dialogue5", "Dialogue3")
            .Objects("backgroundCamera", "storyCanvas3", "storyCanvas4", "storyCanvas5", "zoryeCG", "zoryeEmitter", "recall1",
                "recall2", "explainIllusion", "virtualReality", "zoryeSilhouette", "machiniaSilhouette", "zoryeDark", "machiniaDark",
                "laptop", "roomTwist1", "roomTwist2", "roomInReality", "roomInRealityDistortion", "chair", "ravenDark",
                "ravenSilhouette", "explainSpiritField", "compareDragonAndSF", "zoryeCGOutMaze", "zoryeCGDistortion",
                "metroCorridorMemory", "shanghaiWhite", "shanghaiScroll", "pollution", "dateText", "numText", "dateBorder")
            .Lists("hintItemGroup", "hintDragonGroup", "spiritFields");
        // The plain fades of one picture, in and out in 1 s.
        foreach (var (show, hide, field) in new (string, string, Func<PaiHuaiMengXiang0, GameObject?>)[]
        {
            ("ShowExplainIllusion", "HideExplainIllusion", s => s.explainIllusion),
            ("ShowVirtualReality", "HideVirtualReality", s => s.virtualReality),
            ("ShowLaptop", "HideLaptop", s => s.laptop),
            ("ShowRoomTwist1", "HideRoomTwist1", s => s.roomTwist1),
            ("ShowRoomTwist2", "HideRoomTwist2", s => s.roomTwist2),
            ("ShowRavenDark", "HideRavenDark", s => s.ravenDark),
            ("ShowExplainSpiritField", "HideExplainSpiritField", s => s.explainSpiritField),
            ("ShowCompareDragonAndSF", "HideCompareDragonAndSF", s => s.compareDragonAndSF),
        })
        {
            // Each pass has its own field selector, and it is called when the handler runs, so it
            // finds the object the scene holds at that moment.
            b.Handler(show, s => Stage.FadeIn(field(s), 1f));
            b.Handler(hide, s => Stage.FadeOut(field(s), 1f));
        }
        // The choice between gliding and jumping is made here, at registration: CameraAwayFast
        // with 0.5 glides, SetCameraInitialPos with 0 jumps. The cast gives the conditional its
        // delegate type, which the bare lambdas do not supply.
        foreach (var (name, to, seconds) in Cameras)
            b.Handler(name, seconds > 0f ? s => Stage.CameraTo(s.backgroundCamera, to, seconds) : (Action<PaiHuaiMengXiang0>)(s => Stage.CameraAt(s.backgroundCamera, to)));
        return b.Build();
    }

    /// <summary>Camera handlers: where to and in how long (0 sets at once).</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 To, float Seconds)> Cameras = new (string, Vector3, float)[]
    {
        ("CameraAway", new(0, 0, -13), 5f), ("CameraAwayFast", new(0, 0, -12), 0.5f), ("CameraFocusDragonsDark", new(0, 0, -8), 1f),
        ("CameraClose", new(0, 3, -7), 1f), ("CameraCloseSlow", new(0, 3, -7), 2f), ("CameraFocusChair", new(7, -6, -7), 1f),
        ("CameraRush", new(0, 3, -1), 0.75f), ("CameraFocusZhang", new(-7.5f, 0, -12), 1f), ("CameraFocusZhang2", new(0, 0, -12), 1f),
        ("CameraFocusZorye", new(4.5f, 4, -8), 1f), ("CameraFocusZorye2", new(20, 4.5f, -7), 1f), ("CameraFocusRaven", new(-15, 0, -7), 1f),
        ("CameraFocusRaven2", new(-15, 0, -3), 0.5f), ("SetCameraPosDown", new(0, -10, -1), 0f), ("SetCameraInitialPos", new(0, 0, -7), 0f),
        ("SetCameraInitialPosFar", new(0, 0, -12), 0f),
    };

    // After the camera table, which it reads.
    public static readonly SceneScriptContract Contract = Declare();

    protected override void Start()
    {
        // Handlers for the rooms, the speed lines, the raven silhouette and the distorted picture
        // call Stage.Show before they animate, so these objects can start inactive.
        foreach (var go in new[] { storyCanvas3, storyCanvas4, storyCanvas5, roomInRealityDistortion, roomInReality, chair, zoryeCGOutMaze, zoryeCGDistortion, ravenSilhouette })
            Stage.Hide(go);
        // Comes after the hiding, so that nothing the opening block shows is hidden again by this
        // method.
        SceneScriptFrame.ScheduleOpening(this);
    }

    /// <summary>The opening list, by story progress; progress 6 (an interrupted item lesson) goes back to 5 and replays it.</summary>
    public static IReadOnlyList<OpeningRule> OpeningList() => new[]
    {
        OpeningRule.If(() => Player.StoryProgress == 3, "Dialogue1"),
        OpeningRule.If(() => Player.StoryProgress == 4, "Dialogue2"),
        OpeningRule.If(() => Player.StoryProgress is 5 or 6, () => Player.StoryProgress = 5, "TeachItem"),
        OpeningRule.If(() => Player.StoryProgress == 7, "Dialogue2Part2"),
        OpeningRule.If(() => Player.StoryProgress == 8 && Player.HaveDragon(RavenCreature), "Dialogue5"),
        OpeningRule.If(() => Player.StoryProgress == 8, "Dialogue4"),
        OpeningRule.If(() => Player.StoryProgress == 18, "Dialogue3"),
    };

    /// <summary>
    /// The rules read progress when they are evaluated, not when the list is built. At progress 8
    /// two conditions can hold, so the one that also asks for the raven creature stands ahead of
    /// the plain one; swapping them would put the general case first. Progress 9, for example,
    /// matches no rule.
    /// </summary>
    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    // The menu's hints ----------------------------------------------------------------------------------------

    public void ShowHintItemGroup() => Stage.ShowAll(hintItemGroup);
    public void HideHintItemGroup() => Stage.HideAll(hintItemGroup);
    public void ShowHintDragonGroup() => Stage.ShowAll(hintDragonGroup);
    public void HideHintDragonGroup() => Stage.HideAll(hintDragonGroup);

    /// <summary>
    /// Progress 5 is also what the opening rule for TeachItem looks for, so entering the scene
    /// again during the lesson starts it over. The shine stays on until FinishTeaching.
    /// </summary>
    public static void SetProgress5()
    {
        Player.StoryProgress = 5;
        SetMenuShine(true);
    }

    /// <summary>
    /// Needs a matching UnblockDialogue, or the flowchart's dialogue goes on ignoring input. The
    /// hints hidden here do not come back with the unblocking; their own handlers have to show
    /// them.
    /// </summary>
    public void BlockDialogue()
    {
        Stage.Show(storyCanvas3);
        Player.BanFlowchartDialogueInput(true);
        HideHintItemGroup();
        HideHintDragonGroup();
    }

    public void UnblockDialogue()
    {
        Stage.Hide(storyCanvas3);
        Player.BanFlowchartDialogueInput(false);
    }

    /// <summary>
    /// Leaves story progress alone and records the finished lesson only in its variable.
    /// </summary>
    public static void FinishTeaching()
    {
        SetMenuShine(false);
        Player.SetVariable(ItemSkillLessonDone, true);
    }

    /// <summary>The menu button's shine: the menu's own highlight colour stands for the shining material.</summary>
    private static void SetMenuShine(bool on)
    {
        // Without a menu in the scene nothing happens, and the shine is not made up for later.
        if (MainMenu.InScene() is not { } menu) return;
        // The flag is set even when the menu has no image to colour.
        menu.shinyMenu = on;
        if (menu.menuImage is { } image) image.Color = on ? MenuShell.ShinyColor : MenuShell.StripColor;
    }

    /// <summary>
    /// Moves the story past 18, the value that opens Dialogue3; no opening rule matches 19, so that
    /// dialogue is not chosen on the next visit. The three characters are marked as gone before the
    /// random situations are dealt out.
    /// </summary>
    public static void YangLeaveProgress19()
    {
        Player.StoryProgress = 19;
        foreach (var who in new[] { "杨斌", "zod", "吕清成" }) Player.SetCharacterSituationLeave(who);
        Player.RandomCharacterSituation();
    }

    private void ShowRoomInReality(bool withChair)
    {
        Stage.Show(roomInReality);
        Stage.Show(roomInRealityDistortion);
        Stage.FadeIn(roomInReality, 1f);
        // Held at a quarter strength over the room, as in ShowZoryeDistortion; HideRoomInReality
        // fades both layers out.
        Stage.ToWhiteAt(roomInRealityDistortion, 0.25f, 1f);
        // Leaves the chair as it is and does not hide it, so a chair shown earlier is not removed
        // by the variant without one.
        if (!withChair) return;
        Stage.Show(chair);
        Stage.FadeIn(chair, 1f);
    }
}
