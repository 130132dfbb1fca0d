/*
 * Runs one dream floor from two saved values, the story progress and the step of the electron
 * mission. Awake picks which figure stays visible and Start sets the creature, thunder and spirit
 * fields to match the step and progress. Start then schedules the opening, which comes back
 * through the contract to StartInitialBlock and the rule list. From there the flowchart drives the
 * scene through the contract's handlers. Thunder begins either in Start, for a player already at
 * step 5 or later, or at the end of AchieveMissionProgress, and both go through StartThunder.
 */
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>A dream floor of the "电子的回忆" story: the creature that flies off at step 4 and the thunder after it.</summary>
public sealed class PaiHuaiMengXiang1 : Component
{
    public const string FirstMetroVisit = "第一次去地铁站", HunLuanSaid = "说过一遍打昏乱", VisitorMission = "意外来客";
    public const float ThunderStart = 1.5f, ThunderEvery = 2f;

    /// <summary>Where the thunder may strike, one chosen uniformly each time.</summary>
    public static readonly IReadOnlyList<Vector2> ThunderPositions = new Vector2[] { new(-362, -150), new(-131, -168), new(102, -42), new(373, -36) };

    /// <summary>
    /// The names given to Judge and GetStep are the ones declared through Bool and Int below, so
    /// rename them together.
    /// </summary>
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<PaiHuaiMengXiang1>()
        .Opening(s => s.StartInitialBlock())
        .Handler("SetStoryProgress8", _ => Shapes.Progress(8))
        .Handler("JudgeHunLuanSaid", _ => Shapes.Judge("DaHunLuanSaid", Player.VariableIs(HunLuanSaid, true)))
        .Handler("SetDaHunLuanSaid", _ => Shapes.Flag(HunLuanSaid))
        .Handler(nameof(AchieveMissionProgress), s => s.AchieveMissionProgress())
        .Handler("GetMissionStep", _ => Shapes.GetStep("StepIndexNow", Shapes.ElectronMission))
        .Handler(nameof(MoveThunder), s => s.MoveThunder())
        .Handler("FoundHiddenEntrance", _ => Shapes.Advance(Shapes.ElectronMission, 5))
        .Handler("ShowExplainExitRing", s => Stage.FadeIn(s.explainExitRing, 1f))
        .Handler("HideExplainExitRing", s => Stage.FadeOut(s.explainExitRing, 1f))
        .Bool("DaHunLuanSaid")
        .Int("StepIndexNow")
        .Blocks("Dialogue1", "AfterBattle", "Music")
        .Objects("zorye", "wildHintNPC", "boss", "thunderEmitter", "spiritField1", "spiritField2", "explainExitRing")
        .Build();

    public GameObject? zorye, wildHintNPC, boss, thunderEmitter, spiritField1, spiritField2, explainExitRing;

    protected override void Awake()
    {
        // One of the two is hidden on each visit, so the player does not meet both.
        if (Player.VariableIs(FirstMetroVisit, true) || Player.StoryProgress > 8) Stage.Hide(zorye);
        else Stage.Hide(wildHintNPC);
        Shapes.DreamMiniMap(collectionCounts: true);
    }

    protected override void Start()
    {
        int step = Player.StepIndexNowOfMission(Shapes.ElectronMission);
        if (step == 4)
        {
            Stage.Show(boss);
            Stage.ToY(boss, -447f, 1.5f);
            Stage.FadeIn(boss, 1.5f);
        }
        else Stage.Hide(boss);
        // Step 4 also hides the emitter: the thunder then waits until AchieveMissionProgress has
        // sent the creature away.
        if (step < 5) Stage.Hide(thunderEmitter);
        else StartThunder();
        if (Player.StoryProgress <= 5)
        {
            Stage.Hide(spiritField1);
            Stage.Hide(spiritField2);
        }
        // Raising 17 to 18 makes the opening rules choose "AfterBattle" instead of "Dialogue1", so
        // it has to happen before the opening runs.
        if (Player.IsMissionCompleted(VisitorMission) && Player.StoryProgress == 17) Player.StoryProgress = 18;
        SceneScriptFrame.ScheduleOpening(this);
    }

    public static IReadOnlyList<OpeningRule> OpeningList() => new[]
    {
        OpeningRule.If(() => Player.StoryProgress == 17, "Dialogue1"),
        OpeningRule.If(() => Player.StoryProgress == 18, "AfterBattle"),
        OpeningRule.Else("Music"),
    };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    private void StartThunder()
    {
        Stage.Show(thunderEmitter);
        // Strikes come 1.5, 3.5, 5.5 seconds after this call and so on, each through MoveThunder.
        InvokeRepeating(nameof(MoveThunder), ThunderStart, ThunderEvery);
    }

    public void AchieveMissionProgress()
    {
        Shapes.Advance(Shapes.ElectronMission, 4);
        Stage.ToY(boss, 318f, 1.5f);
        // The creature is hidden and the thunder started when the fade ends, so the flight stays
        // visible for its full 1.5 seconds.
        Stage.Then(Stage.FadeOut(boss, 1.5f), () =>
        {
            Stage.Hide(boss);
            StartThunder();
        });
    }

    public void MoveThunder()
    {
        // Where it strikes is only for the eye: the cosmetic stream picks.
        Stage.Place(thunderEmitter, Runtime.Current.Cosmetic.Pick(ThunderPositions));
        Stage.Emit(thunderEmitter);
    }
}
