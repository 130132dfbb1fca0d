namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// The support character's timer on the support's own object: the first intervention after 6 s of normal,
/// player-controlled battle time, then every 12 s. It counts scaled time, so it follows the battle speed.
/// </summary>
public sealed class Supports : Component
{
    public const float FirstSeconds = 6f, EverySeconds = 12f;
    public const string TemplateFolder = "Supports/";

    /// <summary>Resolves the support records' object templates ("Supports/Support_N"): the support's object with its timer.</summary>
    public static void RegisterTemplates(Runtime runtime) => runtime.Resources.AddProvider((path, type) =>
    {
        if (type != typeof(GameObject) || !path.StartsWith(TemplateFolder, StringComparison.Ordinal) || path.Length == TemplateFolder.Length) return null;
        var template = GameObject.CreateTemplate(path[TemplateFolder.Length..]);
        template.AddComponent<Supports>();
        return template;
    });

    public float timer;
    public BattleManagerModel? modelScript;
    public IBattleManagerView? viewScript;

    protected override void Start()
    {
        timer = FirstSeconds;
        modelScript = BattleControls.FindModel();
        viewScript = BattleControls.FindView();
    }

    protected override void Update()
    {
        if (modelScript is not { IsNormal: true } model || Player.IsAutoControlBattle) return;
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        timer = EverySeconds;
        model.TriggerSupportSequence();
    }
}
