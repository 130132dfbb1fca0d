using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A small narrative scene: two flowcharts, say dialogs for both languages, a choice menu, the review log menu and a
/// scene script the flowchart calls. Used by tests and shown in the window.
/// </summary>
public static class NarrativeSampleScene
{
    public const string Name = "NarrativeSample";

    /// <summary>The language the scene starts in.</summary>
    [ThreadStatic] public static string? StartLanguage;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var flowchart = new GameObject(FlowchartContract.Flowchart);
        flowchart.AddComponent<NarrativeSampleScript>();
        new GameObject(FlowchartContract.CommonFlowchartForMaze);

        SayDialogObject("SayDialog");
        SayDialogObject("SayDialogEng");

        var menu = new GameObject("MenuDialog");
        menu.AddComponent<MenuDialog>().keyboardNavigation = true;
        new GameObject(MenuDialog.ButtonGroupName, parent: menu.Transform);
        menu.SetActive(false);

        var log = new GameObject("SaveAndLogMenu");
        var logMenu = log.AddComponent<NarrativeLogMenu>();
        logMenu.BackButton = new GameObject("BackButton", parent: log.Transform);
        logMenu.BackButton.SetActive(false);
        logMenu.NarrativeLogForRayCaster = new GameObject("NarrativeLogForRayCaster", parent: log.Transform);

        new GameObject("DialogTrigger").AddComponent<NarrativeSampleControl>();
    }

    private static void SayDialogObject(string name)
    {
        var go = new GameObject(name);
        var say = go.AddComponent<SayDialog>();
        go.AddComponent<Writer>().punchObject = new GameObject("Panel", parent: go.Transform);
        go.AddComponent<DialogInput>();
        say.nameBackground = new GameObject("NameBackground", parent: go.Transform);
        say.nameBackgroundLong = new GameObject("NameBackgroundLong", parent: go.Transform);
        go.SetActive(false);
    }
}

/// <summary>The scene script of the sample: counts visits and reports into the flowchart.</summary>
public sealed class NarrativeSampleScript : Component
{
    static NarrativeSampleScript()
    {
        Operations.Register<NarrativeSampleScript>("CountVisit", s => s.CountVisit());
    }

    public void CountVisit()
    {
        var f = GetComponent<Flowchart>();
        if (f is null) return;
        int visits = f.GetIntegerVariable("Visits") + 1;
        f.SetIntegerVariable("Visits", visits);
        f.SetBooleanVariable("VisitedBefore", visits > 1);
    }
}

/// <summary>Loads the sample's flowcharts, lays out the say dialogs by language and turns clicks into dialog clicks.</summary>
public sealed class NarrativeSampleControl : Component
{
    static NarrativeSampleControl()
    {
        Operations.Register<NarrativeSampleControl>("Begin", c => c.Begin());
    }

    public List<SayDialog> SayDialogs { get; } = new();

    protected override void Awake()
    {
        FlowchartContract.Load(NarrativeSampleScene.Name);
        foreach (var (name, language) in new[] { ("SayDialog", NarrativeLanguages.Chinese), ("SayDialogEng", NarrativeLanguages.English) })
        {
            var d = GameObject.Find(name, includeInactive: true)!.GetComponent<SayDialog>()!;
            d.SetLanguage(language);
            SayDialogs.Add(d);
        }
        SayDialog.ActiveSayDialog = SayDialogs[0];
    }

    protected override void Start() => Invoke("Begin", 0.01f);

    private void Begin()
    {
        if (NarrativeSampleScene.StartLanguage == NarrativeLanguages.English) FlowchartContract.StartBlock("SetLanguageEN");
        FlowchartContract.StartBlock("StartSample");
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left) && MenuDialog.GetMenuDialog() is not { IsShowing: true })
            DialogueClicks.Click(SayDialogs);
    }
}
