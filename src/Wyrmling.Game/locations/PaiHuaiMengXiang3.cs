/*
 * Runs the dream floor where a boss arrives on a timer. Start schedules the opening music and,
 * when the electron mission is ongoing at step 6, also queues ShowBoss and EmitThunder. The
 * flowchart can call the same two methods through the contract, as well as the shake and dash,
 * which hand the boss object to Shapes. The inquire button stays hidden until the boss has faded
 * in or the player already owns the creature.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Locations;

/// <summary>The dream floor of the boss "机铁龙": at step 6 it arrives with thunder; the shared maze flowchart calls its shake and dash.</summary>
public sealed class PaiHuaiMengXiang3 : Component, IMazeBoss
{
    public const string BossCreature = "机铁龙";
    public const float BossArrives = 1f, ThunderAt = 1.25f;

    public static readonly SceneScriptContract Contract = SceneScriptContract.For<PaiHuaiMengXiang3>()
        .Opening(s => s.StartInitialBlock())
        .Handler("JudgeHaveBoss", _ => Shapes.JudgeHaveBoss("HaveBoss", BossCreature))
        .Handler(nameof(ShowBoss), s => s.ShowBoss())
        .Handler(nameof(EmitThunder), s => s.EmitThunder())
        .Handler(nameof(BossShake), s => s.BossShake())
        .Handler(nameof(BossDash), s => s.BossDash())
        .Handler("SetStoryProgress3", _ =>
        {
            Shapes.Progress(3);
            Shapes.GainCreature(PaiHuaiMengXiang0.FirstCreature, PaiHuaiMengXiang0.FirstCreatureExp, PaiHuaiMengXiang0.FirstCreatureTemplate);
        })
        .Bool("HaveBoss")
        .Blocks("Music")
        .Objects("boss", "emitter", "inquireButton")
        .Build();

    public GameObject? boss, emitter, inquireButton;

    public int BossPriority => 10;

    protected override void Awake() => Shapes.DreamMiniMap(collectionCounts: true);

    protected override void Start()
    {
        Stage.Hide(inquireButton);
        SceneScriptFrame.ScheduleOpening(this);
        // Both tests are needed, as a step number alone does not show that the mission is still
        // running. The thunder comes at 1.25 seconds, a quarter second into the boss's two-second
        // rise.
        if (Player.StepIndexNowOfMission(Shapes.ElectronMission) == 6 && Player.IsMissionOngoing(Shapes.ElectronMission))
        {
            Invoke(nameof(ShowBoss), BossArrives);
            Invoke(nameof(EmitThunder), ThunderAt);
        }
        // An owner of the creature gets the button at once, without waiting for the fade in
        // ShowBoss. This has to follow the Hide above.
        if (Player.HaveDragon(BossCreature)) Stage.Show(inquireButton);
    }

    public static IReadOnlyList<OpeningRule> OpeningList() => new[] { OpeningRule.Else("Music") };

    public void StartInitialBlock() => SceneScriptFrame.RunOpening(OpeningList());

    public void ShowBoss()
    {
        Stage.Show(boss);
        Stage.ToY(boss, -529f, 2f);
        Stage.Then(Stage.FadeIn(boss, 2f), () => Stage.Show(inquireButton));
    }

    public void EmitThunder() => Stage.Emit(emitter);

    public void BossShake() => Shapes.BossShake(boss);

    public void BossDash() => Shapes.BossDash(boss);
}
