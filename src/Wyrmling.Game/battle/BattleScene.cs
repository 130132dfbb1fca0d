namespace Wyrmling.Game.Battle;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.EnemyAi;

/// <summary>
/// Puts the battle scene together: camera, sound effects, the battle view, the templates of popups, sequences,
/// decision rules and events, and the battle model (created last, so the view already exists when the model's
/// creation callback looks for it).
/// </summary>
public static class BattleScene
{
    public const string Name = "Battle";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, Build);
        Supports.RegisterTemplates(runtime);
        BattleEffectPresets.RegisterSkillEffects(runtime);
    }

    public static void Build(Scene scene) => Build(scene, recordingView: false);

    /// <summary>The battle scene with the recording view in place of the screen, for the rules' tests.</summary>
    public static void BuildWithRecordingView(Scene scene) => Build(scene, recordingView: true);

    private static void Build(Scene scene, bool recordingView)
    {
        var camera = new GameObject(MovingCamera.ObjectName) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<MovingCamera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0f, Player.BattleOffsetVertical - 0.75f, -10.5f);
        var sePlayer = SEPlayer.CreateInScene();
        var viewObject = new GameObject(Player.BattleViewObject);
        if (recordingView) viewObject.AddComponent<RecordingBattleView>();
        else BattleHud.Install(viewObject.AddComponent<BattleManagerView>());

        var popups = PopupTemplates.Create();

        var sequenceTemplate = GameObject.CreateTemplate("SkillSequence");
        sequenceTemplate.AddComponent<SkillSequence>().popupTemplates = popups;

        var modelObject = new GameObject(BattleManagerModel.ObjectName);
        modelObject.AddComponent<AudioSource>();
        var model = modelObject.AddComponent<BattleManagerModel>();
        model.sePlayerObject = sePlayer.GameObject;
        model.popupTemplates = popups;
        model.skillSequenceTemplate = sequenceTemplate;
        model.aiAssets.AddRange(AiTemplates.Create());
        model.eventAssets.AddRange(EventTemplates.Create());
    }
}
