using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>
/// The metro map on the headless host with the shipped content: a new game's state at a story progress (stations
/// 12 and 3 open, 12 visited and current), moved to the metro, with whatever <c>before</c> changes, then booted.
/// </summary>
public sealed class MetroRun : IDisposable
{
    public const string Metro = "地铁站", MetroScene = "Metro";

    public HeadlessHost Host { get; }
    public List<string> Trail { get; } = new();

    public MetroRun(int progress = 0, ulong seed = 1, string language = Player.Chinese, Action? before = null, float frameDelta = 1f / 60f,
        bool newGame = false)
    {
        Fresh();
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, FrameDelta = frameDelta });
        GameScenes.RegisterAll(Host.Runtime);
        Host.Runtime.Scenes.SceneLoaded += s => Trail.Add(s.Name);
        ItemSystemUtility.LoadItemDatabase();
        if (newGame)
        {
            // A new game's own set-up, then straight to the metro through the loading scene, as a story exit goes.
            Player.Language = language;
            Player.SetInitialData();
            Player.TransformTo(Metro, true, 0, true, true);
            Log.Clear();
            Host.Boot(GameScenes.Loading);
            Host.RunUntil(() => Active == MetroScene, 2000);
            Assert.Equal(MetroScene, Active);
            return;
        }
        Player.ResetForNewGame(cash: 1000, storyProgress: progress);
        Player.UnlockStation(12);
        Player.UnlockStation(3);
        Player.VisitStation(12);
        Player.StationIDNow = 12;
        Player.Language = language;
        Player.AddContractedDragon(Player.BuildModeStarter, 20000);
        Player.TransformTo(Metro, false, 0, true, true);
        before?.Invoke();
        Log.Clear();
        Host.Boot(MetroScene);
    }

    private static void Fresh()
    {
        ItemSystemUtility.Unload();
        Player.location = null;
        Player.SceneIndex = 0;
        Player.BuildMode = false;
        Player.BanAutoSave = false;
        Player.AutoStationWindow = false;
        Player.StationIDNow = 0;
        Player.ShowLoadingDot = true;
        Player.CountDown = Player.CountDownOriginal = 0f;
        Player.battleResult = Player.ResultNone;
    }

    public void Dispose()
    {
        Fresh();
        Player.Language = Player.Chinese;
        Host.Dispose();
    }

    public string Active => Host.Runtime.Scenes.ActiveSceneName;
    public MetroMethods Methods => MetroMethods.InScene()!;
    public StationDetail Detail => Methods.Detail!;
    public CanvasGroup WindowGroup => Methods.stationDetailCanvas!.GetComponent<CanvasGroup>()!;
    public float Now => (float)Host.Runtime.Time.TimeSinceStart;

    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public MetroStation Station(int id) => MetroMethods.StationIcon(id)!;

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Past the entry fade, with the window closed.</summary>
    public void UntilMap() => Host.RunFor(1.2f);

    /// <summary>Opens a station's window and waits out its fade.</summary>
    public void Open(int id)
    {
        Methods.ClickStation(id);
        Host.RunFor(0.4f);
    }

    public void RunUntilScene(string scene, int maxFrames = 20_000)
    {
        Host.RunUntil(() => Active == scene, maxFrames);
        Assert.Equal(scene, Active);
        Host.Step(2);
    }

    public static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    public static string TextOf(GameObject? go) => go?.GetComponent<Text>()?.Content ?? "";

    /// <summary>Clicks the screen at a point of a rectangle's centre, a frame from now.</summary>
    public void Click(GameObject go, MouseButton button = MouseButton.Left)
    {
        var rt = (RectTransform)go.Transform;
        var at = new Vector2(rt.Position.X, rt.Position.Y);
        Host.Input.MoveMouse(Host.Frame + 1, at).HoldButton(Host.Frame + 1, button);
        Host.Step(3);
    }
}
