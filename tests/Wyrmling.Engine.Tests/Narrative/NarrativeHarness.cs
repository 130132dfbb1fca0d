using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

/// <summary>A game component flowcharts call in tests; it reports through the flowchart's variables.</summary>
public sealed class Probe : Component
{
    public int total = 42;

    static Probe()
    {
        Operations.Register<Probe>("Ping", p => { });
        Operations.Register<Probe, int>("Add", (p, n) => p.total += n);
        Operations.Register<Probe, float>("Scale", (p, f) => p.total = (int)(p.total * f));
        Operations.Register<Probe>("Report", p => Flowchart.Named("Flowchart")?.SetIntegerVariable("Answer", p.total));
        Operations.Register<Probe>("StopEverything", p => Flowchart.Named("Flowchart")?.StopAllBlocks());
    }
}

/// <summary>
/// A headless scene with a say dialog, a menu dialog and a probe object, running flowchart text. It answers says by
/// clicking and menus by the plan's "select N" lines, and records every traced command.
/// </summary>
public sealed class NarrativeHarness : IDisposable
{
    public const string File = "fixture.flow";

    public HeadlessHost Host { get; private set; } = null!;
    public List<string> Transcript { get; } = new();
    public SayDialog Say { get; private set; } = null!;
    public MenuDialog Menu { get; private set; } = null!;
    private readonly string text;

    public NarrativeHarness(string flowText)
    {
        text = flowText;
        Start();
    }

    private void Start()
    {
        Host = new HeadlessHost();
        Host.Runtime.Scenes.Register("Test", BuildScene);
        Host.Boot("Test");
        NarrativeManager.Music.narrativeSpeed = 99999999;
        foreach (var f in FlowchartLoader.LoadText(text, File)) f.Traced += (_, line) => Transcript.Add(line);
        Say = GameObject.Find("SayDialog", includeInactive: true)!.GetComponent<SayDialog>()!;
        Menu = GameObject.Find("MenuDialog", includeInactive: true)!.GetComponent<MenuDialog>()!;
    }

    public static void BuildScene(Scene scene)
    {
        var say = new GameObject("SayDialog");
        say.AddComponent<SayDialog>();
        say.AddComponent<Writer>();
        say.AddComponent<DialogInput>();
        var menu = new GameObject("MenuDialog");
        menu.AddComponent<MenuDialog>();
        new GameObject("ButtonGroup", parent: menu.Transform);
        new GameObject("Probe").AddComponent<Probe>();
    }

    public Flowchart Chart(string name = "Flowchart") => Flowchart.Named(name)!;

    public bool Busy => GameObject.FindObjectsOfType<Flowchart>(includeInactive: true).Any(f => f.HasExecutingBlocks());

    public bool AtWaitPoint =>
        Say.Writer.IsWaitingForInput || Menu.IsShowing ||
        GameObject.FindObjectsOfType<Flowchart>(includeInactive: true).Any(f => f.Executions.Any(e => e.Waiting == ExecutionWait.Seconds));

    /// <summary>Plays the dialogue to its end. With <paramref name="roundTrip"/>, at every new wait point the state is saved, the scene thrown away and the state restored into a fresh one.</summary>
    public void Play(string message, Queue<int> selections, bool roundTrip, int maxFrames = 5000)
    {
        Flowchart.Broadcast(message);
        int savedAt = -1;
        for (int i = 0; i < maxFrames && Busy; i++)
        {
            if (roundTrip && AtWaitPoint && savedAt != Transcript.Count)
            {
                savedAt = Transcript.Count;
                RoundTrip();
                continue;
            }
            if (Say.Writer.IsWaitingForInput) Say.Input.SetDialogClickedFlag();
            else if (Menu.IsShowing) Menu.Options[selections.Dequeue() - 1].Click();
            Host.Step();
        }
        Assert.False(Busy, "the dialogue did not end");
    }

    public void RoundTrip()
    {
        var state = NarrativeState.Save();
        Host.Dispose();
        Start();
        NarrativeState.Restore(state);
    }

    public void Dispose() => Host.Dispose();
}
