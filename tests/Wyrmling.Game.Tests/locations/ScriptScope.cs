/*
 * Gives location script tests a running game without a window. The constructor resets the static
 * state, starts the host, loads the items, begins a new game, installs a recording narrative
 * bridge and boots a small scene whose flowchart text is generated here. Tests then add script
 * components to the Flowchart object, read variables through Chart and compare Sent with the
 * blocks they expect. Player and Enemy are static, so two scopes must not be alive at once, and
 * each must be disposed.
 */
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Locations;

namespace Wyrmling.Game.Tests.LocationScripts;

/// <summary>
/// The shipped content on the headless host, a new story game, and a scene with one object "Flowchart" whose
/// flowchart declares what a script class writes and waits for the blocks it starts. Every message the game sends
/// is recorded in order. Disposing puts the static holders back.
/// </summary>
public sealed class ScriptScope : IDisposable
{
    public const string SceneName = "ScriptStage";

    public HeadlessHost Host { get; }
    public List<string> Sent { get; } = new();
    /// <summary>
    /// Filled in by the scene callback, so it is null until Boot has loaded the scene.
    /// </summary>
    public GameObject Flowchart { get; private set; } = null!;

    public ScriptScope(SceneScriptContract? contract = null, string? extraBlocks = null, RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        Fresh();
        Host = new HeadlessHost(new HeadlessOptions { Platform = platform });
        ItemSystemUtility.LoadItemDatabase();
        Player.ResetForNewGame(cash: 0, storyProgress: 0);
        // Installed before Boot, so messages sent while the scene loads are recorded too.
        Player.Narrative = new Recorder(Sent);
        string text = FlowchartFor(contract, extraBlocks);
        Host.Runtime.Scenes.Register(SceneName, _ =>
        {
            Flowchart = new GameObject(FlowchartContract.Flowchart);
            FlowchartLoader.LoadText(text, "flowcharts/" + SceneName + ".flow", FlowchartContract.Bindings());
        });
        Host.Boot(SceneName);
        Log.Clear();
    }

    public Flowchart Chart => Flowchart.GetComponent<Flowchart>()!;

    /// <summary>Declares the contract's variables and "BattleID", and one waiting block per block it starts.</summary>
    public static string FlowchartFor(SceneScriptContract? contract, string? extraBlocks)
    {
        var lines = new List<string> { "flowchart Flowchart", "  int BattleID = -1" };
        // A bool variable X becomes "bool X = false" and an int becomes "int X = 0"; other types
        // are declared as string.
        foreach (var v in contract?.Variables ?? Array.Empty<SceneVariable>())
            lines.Add("  " + v.Type switch { VariableType.Bool => "bool", VariableType.Int => "int", _ => "string" } + " " + v.Name
                + (v.Type switch { VariableType.Bool => " = false", VariableType.Int => " = 0", _ => " = \"\"" }));
        // A block Ask1 listens for the message "Ask1" and waits briefly, so a broadcast finds a
        // block that really runs.
        foreach (var b in contract?.Blocks ?? Array.Empty<string>())
            lines.AddRange(new[] { "", $"  block {b} on \"{b}\"", "    wait 0.01" });
        // Added word for word after the contract's blocks. Without a contract it directly follows
        // BattleID, so it can also hold variable declarations, indented by two spaces.
        if (extraBlocks is not null) lines.Add(extraBlocks);
        return string.Join("\n", lines) + "\n";
    }

    public T Add<T>() where T : Component, new() => Flowchart.AddComponent<T>();

    /// <summary>
    /// Runs both before the host is made and on disposal, so neither an earlier test's leftovers
    /// nor this one's carry over in these fields.
    /// </summary>
    private static void Fresh()
    {
        ItemSystemUtility.Unload();
        Player.location = null;
        Player.BuildMode = false;
        Player.BanMiniMap = false;
        Player.BattleBGMSpecial = "";
        Player.Language = Player.Chinese;
        Player.battleResult = Player.ResultNone;
        Enemy.ClearBlock();
        Enemy.ForceSetIDDontRefresh(0);
        Enemy.dropItem.Clear();
    }

    public void Dispose()
    {
        // Replaces the recorder first, so later messages no longer go into this scope's list.
        Player.Narrative = new FlowchartNarrativeBridge();
        Fresh();
        Host.Dispose();
    }

    /// <summary>The real bridge, with every message recorded.</summary>
    private sealed class Recorder(List<string> sent) : INarrativeBridge
    {
        private readonly FlowchartNarrativeBridge inner = new();
        /// <summary>
        /// Records before passing the message on, so if handling it sends another message, that one
        /// comes later in the list.
        /// </summary>
        public void Broadcast(string message) { sent.Add(message); inner.Broadcast(message); }
        public void SetBoolean(GameObject f, string name, bool on) => inner.SetBoolean(f, name, on);
        public void SetInteger(GameObject f, string name, int num) => inner.SetInteger(f, name, num);
        public void SetString(GameObject f, string name, string str) => inner.SetString(f, name, str);
        public void ClearDialogueLog() => inner.ClearDialogueLog();
        public void SetLanguageCode(string code) => inner.SetLanguageCode(code);
        public void RelocaliseAll() => inner.RelocaliseAll();
        public AudioClipAsset? MusicNow => inner.MusicNow;
    }
}
