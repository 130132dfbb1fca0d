using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>
/// A maze scene on the headless host with the shipped content: a new game at a story progress, one creature in the
/// team, the location set, the mouse resting mid-screen (away from the panning edges), the scene booted.
/// </summary>
public sealed class MazeRun : IDisposable
{
    public const string HanHua = "汉华迷宫", HanHuaScene = "HanHuaMaze";
    public const string Layered = "层叠迷宫", InfiniteFixture = "FixtureInfiniteMaze";

    public HeadlessHost Host { get; }
    public List<string> Trail { get; } = new();

    public MazeRun(string location = HanHua, int progress = 8, int index = 0, ulong seed = 1, string language = Player.Chinese,
        Action? before = null, string? scene = null, RuntimePlatform platform = RuntimePlatform.LinuxPlayer, int teamExp = 20000, float frameDelta = 1f / 60f)
    {
        Fresh();
        Player.Narrative = Bridge;
        Host = new HeadlessHost(new HeadlessOptions { Platform = platform, Seed = seed, FrameDelta = frameDelta });
        GameScenes.RegisterAll(Host.Runtime);
        Host.Runtime.Scenes.SceneLoaded += s => Trail.Add(s.Name);
        ItemSystemUtility.LoadItemDatabase();
        Player.ResetForNewGame(cash: 1000, storyProgress: progress);
        Player.Language = language;
        Player.AddContractedDragon(Player.BuildModeStarter, teamExp);
        Player.TransformTo(location, false, index, true, true);
        Centre = new Vector2(Host.Runtime.App.ScreenWidth / 2f, Host.Runtime.App.ScreenHeight / 2f);
        Host.Input.MoveMouse(0, Centre);
        before?.Invoke();
        Log.Clear();
        Host.Boot(scene ?? Player.location!.SceneNames[index]);
    }

    public Vector2 Centre { get; }

    private static void Fresh()
    {
        ItemSystemUtility.Unload();
        Player.location = null;
        Player.SceneIndex = 0;
        Player.LoadBattle = false;
        Player.BuildMode = false;
        Player.BanAutoSave = false;
        Player.DontAutoSaveAfterLoading = false;
        Player.ShowLoadingDot = true;
        Player.CountDown = Player.CountDownOriginal = 0f;
        Player.CameraPositionX = 0f;
        Player.FoolProofingShown = false;
        Player.BanBlinkEffect = false;
        Player.battleResult = Player.ResultNone;
        Enemy.ClearBlock();
        Enemy.ForceSetIDDontRefresh(0);
        Enemy.dropItem.Clear();
    }

    /// <summary>The real narrative bridge, with every message the game sends recorded in order.</summary>
    public sealed class ForwardingBridge : INarrativeBridge
    {
        private readonly FlowchartNarrativeBridge inner = new();
        public List<string> Broadcasts { get; } = new();
        public void Broadcast(string message) { Broadcasts.Add(message); inner.Broadcast(message); }
        public void SetBoolean(GameObject f, string name, bool on) => inner.SetBoolean(f, name, on);
        public void SetInteger(GameObject f, string name, int num) => inner.SetInteger(f, name, num);
        public void SetString(GameObject f, string name, string str) => inner.SetString(f, name, str);
        public void ClearDialogueLog() => inner.ClearDialogueLog();
        public void SetLanguageCode(string code) => inner.SetLanguageCode(code);
        public void RelocaliseAll() => inner.RelocaliseAll();
        public AudioClipAsset? MusicNow => inner.MusicNow;
    }

    public ForwardingBridge Bridge { get; } = new();

    public void Dispose()
    {
        Player.Narrative = new FlowchartNarrativeBridge();
        Fresh();
        Player.Language = Player.Chinese;
        Host.Dispose();
    }

    public string Active => Host.Runtime.Scenes.ActiveSceneName;
    public MazeMethods Maze => MazeMethods.InScene()!;
    public MazeButtons Buttons => Maze.Buttons!;
    public GameObject Camera => GameObject.Find(MazeMethods.CameraObject)!;
    public float Now => (float)Host.Runtime.Time.TimeSinceStart;

    /// <summary>Runs until a game time (seconds since the host started).</summary>
    public void RunTo(float seconds) => Host.RunUntil(() => Now >= seconds - 1e-4f, 100_000);

    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Runs until the maze accepts clicks (its start sequence done).</summary>
    public void UntilExploring(int maxFrames = 600)
    {
        Host.RunUntil(() => MazeMethods.InScene() is { CanClick: true }, maxFrames);
        Assert.True(Maze.CanClick, "the maze never accepted clicks");
    }

    public void RunUntilScene(string scene, int maxFrames = 20_000)
    {
        Host.RunUntil(() => Active == scene, maxFrames);
        Assert.Equal(scene, Active);
        Host.Step(2);
    }

    /// <summary>Where an object of the panorama shows on the screen now.</summary>
    public Vector2 ScreenOf(GameObject go)
    {
        var p = Camera.GetComponent<Engine.Camera>()!.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Clicks the screen point a frame from now, then rests the mouse mid-screen again.</summary>
    public void ClickAt(Vector2 at)
    {
        Host.Input.MoveMouse(Host.Frame + 1, at).HoldButton(Host.Frame + 1, MouseButton.Left).MoveMouse(Host.Frame + 3, Centre);
        Host.Step(3);
    }

    public static Flowchart Chart(string name) => Flowchart.Named(name)!;

    /// <summary>Clicks the dialogue (through the maze's mask) until the condition holds.</summary>
    public void TalkUntil(Func<bool> done, int maxClicks = 40)
    {
        for (int i = 0; i < maxClicks && !done(); i++)
        {
            Host.Input.MoveMouse(Host.Frame + 1, Centre).HoldButton(Host.Frame + 1, MouseButton.Left);
            Host.Step(2);
            Host.RunFor(0.3f);
        }
        Assert.True(done(), "the dialogue did not get there");
    }

    /// <summary>Points the panorama camera at an object and clicks it.</summary>
    public void ClickObject(GameObject go)
    {
        var cam = Camera.Transform;
        cam.Position = cam.Position with { X = go.Transform.Position.X };
        Host.Step();
        ClickAt(ScreenOf(go));
    }

    /// <summary>Leaves the result screen as a key press does: the battle's parameters again, back to the place.</summary>
    public void LeaveResult() => Fixtures.ResultScreenDriver.LeaveResultScreen(Host);
}
