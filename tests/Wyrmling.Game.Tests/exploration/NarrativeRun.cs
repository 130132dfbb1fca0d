using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

/// <summary>
/// The real scenes and shipped content on the headless host, with a game state put at a place and a story
/// progress, for the narrative scenes. Disposing puts the static holders back.
/// </summary>
public sealed class NarrativeRun : IDisposable
{
    public const string Start = "Start";
    public const string XiaQiaoLu = "霞桥路";

    public HeadlessHost Host { get; }
    public List<string> Trail { get; } = new();
    public List<string> Transcript { get; } = new();

    public NarrativeRun(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, ulong seed = 1)
    {
        Fresh();
        Host = new HeadlessHost(new HeadlessOptions { Platform = platform, Seed = seed });
        GameScenes.RegisterAll(Host.Runtime);
        Host.Runtime.Scenes.Register(Start, _ => { });
        Host.Runtime.Scenes.SceneLoaded += s => Trail.Add(s.Name);
        Host.Runtime.Audio.Device = Sounds;
        Host.Boot(Start);
        ItemSystemUtility.LoadItemDatabase();
        Log.Clear();
    }

    public void Dispose()
    {
        Fresh();
        Host.Dispose();
    }

    private static void Fresh()
    {
        ItemSystemUtility.Unload();
        Player.ResetForNewGame(cash: 0, storyProgress: 0);
        Player.location = null;
        Player.SceneIndex = 0;
        Player.Language = Player.Chinese;
        Player.LoadBattle = false;
        Player.BuildMode = false;
        Player.BanAutoSave = false;
        Player.DontAutoSaveAfterLoading = false;
        Player.ShowLoadingDot = true;
        Player.battleResult = 0;
        Player.AutoWait = 3f;
        Enemy.ForceSetIDDontRefresh(0);
        Enemy.ClearBlock();
        Enemy.dropItem.Clear();
        NarrativeLogMenu.narrativeLogActive = false;
        NPCInformation.NPC.isMainCharacter = false;
        NPCInformation.NPC.id = 0;
        NPCInformation.NPC.discount = 1f;
        NPCInformation.NPC.GoodList.Clear();
        NPCInformation.NPC.StereotypeList.Clear();
    }

    /// <summary>Every clip started, by path.</summary>
    public ListeningDevice Sounds { get; } = new();

    public sealed class ListeningDevice : IAudioDevice
    {
        public List<string> Heard { get; } = new();
        public bool IsAvailable => true;

        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Heard.Add(clip.Path);
            return null;
        }
    }

    public string Active => Host.Runtime.Scenes.ActiveSceneName;

    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Goes to a place as the game does and runs until its scene's first frame has passed.</summary>
    public NarrativeMethods Enter(string place, int progress, int index = 0, string? language = null)
    {
        Player.StoryProgress = progress;
        if (language is not null)
        {
            // As the title does once the language is known: the run's flowcharts load in it.
            Player.Language = language;
            Player.RefreshLanguage();
        }
        Player.TransformTo(place, true, index, true, true);
        string scene = Player.location!.SceneNames[index];
        return AtScene(scene);
    }

    /// <summary>Runs until the scene is active, then one frame for its starts.</summary>
    public NarrativeMethods AtScene(string scene, int maxFrames = 3000)
    {
        Host.RunUntil(() => Active == scene && Controller is not null, maxFrames);
        Assert.Equal(scene, Active);
        Host.Step();
        foreach (var f in GameObject.FindObjectsOfType<Flowchart>(includeInactive: true)) f.Traced += (_, l) => Transcript.Add(l);
        return Controller!;
    }

    public static NarrativeMethods? Controller => GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>();

    public static SayDialog Say => SayDialog.GetSayDialog()!;

    public static MenuDialog Menu => MenuDialog.GetMenuDialog()!;

    /// <summary>Runs until the say dialog shows a fully written line.</summary>
    public void UntilLineWaits(int maxFrames = 2000) =>
        Assert.True(Host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true, Alpha: 1f }, maxFrames), "no line waits");

    public void Click(System.Numerics.Vector2 at)
    {
        Host.Input.MoveMouse(Host.Frame + 1, at).Click(Host.Frame + 1, at);
        Host.Step(2);
    }

    public void Press(Key key, int frames = 1)
    {
        Host.Input.Press(Host.Frame + 1, key, frames);
        Host.Step(frames + 1);
    }
}
