/*
 * Runs the dream floor where the electron mission begins. Start hides the thumb, the message and
 * the creature, then brings back what the mission state calls for: the thumb before the mission is
 * activated, the creature at steps 1 to 3. In play, the flowchart calls ShowNewInformation and
 * then ShowBoss, which triggers the mission and brings in the creature through the same BringBoss
 * that Start uses. The dolphin runs apart from all this, in a loop of tweens that SwimOut restarts
 * itself.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

namespace Wyrmling.Game.Locations;

/// <summary>The dream floor with the message board: the glitching thumb, the creature that comes out of it, a swimming dolphin and the best damage line.</summary>
public sealed class PaiHuaiMengXiang2 : Component
{
    public const string BestDamagePhrase = "您的最高伤害", BestDamageVariable = "锟斤拷伤害";
    public const float DolphinFarX = 1116f, DolphinNearX = 542f, DolphinSeconds = 6f;

    /// <summary>
    /// The level test is inclusive: a highest level of 50 answers true and 49 answers false.
    /// SetStepIndex2 and SetStepIndex3 pass 1 and 2 to Advance, one less than the number in their
    /// names.
    /// </summary>
    public static readonly SceneScriptContract Contract = SceneScriptContract.For<PaiHuaiMengXiang2>()
        .Opening(s => s.StartInitialBlock())
        .Handler("JudgePlayerHighestLeveAbove50", _ => Shapes.Judge("PlayerHighestLeveAbove50", Player.HighestLevel >= 50))
        .Handler(nameof(ShowNewInformation), s => s.ShowNewInformation())
        .Handler(nameof(ShowBoss), s => s.ShowBoss())
        .Handler("SetStepIndex2", _ => Shapes.Advance(Shapes.ElectronMission, 1))
        .Handler("SetStepIndex3", _ => Shapes.Advance(Shapes.ElectronMission, 2))
        .Handler("BattleBUG", s =>
        {
            Stage.ToY(s.bug, 0f, 1f);
            Stage.FadeIn(s.bug, 1f);
            Shapes.BattleMusic("Battle3");
        })
        .Handler("GetStepIndexNow", _ => Shapes.GetStep("StepIndexNow", Shapes.ElectronMission))
        .Bool("PlayerHighestLeveAbove50")
        .Int("StepIndexNow")
        .Blocks("Music")
        .Objects("dolphin", "thumbUp", "newInformation", "boss", "bug", "damage", "exitRing", "spiritField1", "spiritField2",
            "inquireButtonHidden", "NPC", "nothing")
        .Lists("thumbUpTriggers")
        .Pictures("thumbUpGlitch")
        .Build();

    public GameObject? dolphin, thumbUp, newInformation, boss, bug, damage, exitRing, spiritField1, spiritField2, inquireButtonHidden, NPC, nothing;
    public List<GameObject> thumbUpTriggers = new();
    public string? thumbUpGlitch;

    protected override void Awake()
    {
        inquireButtonHidden?.SetActive(Shapes.AfterOrCollection(Shapes.DreamUnlockMission, Shapes.DreamUnlockCollection));
        // Past progress 7 the NPC stands at another spot; its own Z is kept so that its depth does
        // not change.
        if (Player.StoryProgress > 7 && NPC is not null) NPC.Transform.LocalPosition = new Vector3(-907, -397, NPC.Transform.LocalPosition.Z);
        if (Player.StoryProgress <= 7) Stage.Hide(nothing);
        Shapes.DreamMiniMap(collectionCounts: true);
    }

    protected override void Start()
    {
        if (Player.StoryProgress <= 7) Stage.Hide(exitRing);
        if (Player.StoryProgress <= 5)
        {
            Stage.Hide(spiritField1);
            Stage.Hide(spiritField2);
        }
        RefreshText();
        // Hide first, then show by mission state. With the order reversed, these calls would hide
        // what the checks below had just shown.
        Stage.Hide(thumbUp);
        Stage.Hide(newInformation);
        Stage.Hide(boss);
        if (Player.IsMissionUnactivated(Shapes.ElectronMission)) Stage.Show(thumbUp);
        // Step 0 is left out, so a return visit at that step does not bring the creature in from
        // here; ShowBoss does that during play.
        if (Player.StepIndexNowOfMission(Shapes.ElectronMission) is > 0 and <= 3) BringBoss();
        SwimOut();
        SceneScriptFrame.ScheduleOpening(this);
    }

    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.Else("Music") };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    public void RefreshText()
    {
        // The phrase and the number go on two lines. Without the damage object or its Text the
        // board is left as it is.
        if (damage?.GetComponent<Text>() is { } t) t.Content = GetPhrase(BestDamagePhrase) + "\n" + Player.IntVariable(BestDamageVariable);
    }

    public static string GetPhrase(string tag) => PhraseLookup.Name(tag);

    public static string GetPhraseDesc(string tag) => PhraseLookup.Description(tag);

    public void ShowNewInformation()
    {
        Stage.HideAll(thumbUpTriggers);
        // The picture changes when there is both an Image and a glitch path; otherwise the thumb
        // keeps its sprite and the message still appears.
        if (thumbUp?.GetComponent<Image>() is { } img && thumbUpGlitch is { } path) img.Sprite = Sprite.Load(path);
        Stage.Show(newInformation);
    }

    public void ShowBoss()
    {
        // The mission is triggered before its step 0 is advanced, since the advance belongs to a
        // mission already under way.
        Player.TriggerMission(Shapes.ElectronMission);
        Shapes.Advance(Shapes.ElectronMission, 0);
        Stage.Hide(newInformation);
        BringBoss();
    }

    private void BringBoss()
    {
        Stage.Show(boss);
        Stage.ToY(boss, -513f, 1.5f);
        Stage.FadeIn(boss, 1.5f);
    }

    // The dolphin swims out, turns, swims back and turns again, without end.
    private void SwimOut()
    {
        // Without a dolphin the loop never starts. Otherwise each leg begins in the callback of
        // the one before, so a full lap takes 12 seconds, and the first leg starts from wherever
        // the scene placed the dolphin.
        if (dolphin is null) return;
        Stage.Then(Stage.ToX(dolphin, DolphinFarX, DolphinSeconds), () =>
        {
            Stage.SetRotation(dolphin, new Vector3(0, 180, 0));
            Stage.Then(Stage.ToX(dolphin, DolphinNearX, DolphinSeconds), () =>
            {
                Stage.SetRotation(dolphin, Vector3.Zero);
                SwimOut();
            });
        });
    }
}
