using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A small narrative scene: two flowcharts, say dialogs for both languages, a choice menu, the review log menu and a
/// scene script the flowchart calls. Used by tests and shown in the window.
/// </summary>
public static class NarrativeSampleScene
{
    public const string Name = "NarrativeSample";
    /// <summary>Variants for window checks: English from the start, and auto-play (0.5 s after each line) to reach the menu unattended.</summary>
    public const string English = Name + "English", Auto = Name + "Auto", EnglishAuto = Name + "EnglishAuto";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, _ => Build(NarrativeLanguages.Chinese, -1f));
        runtime.Scenes.Register(English, _ => Build(NarrativeLanguages.English, -1f));
        runtime.Scenes.Register(Auto, _ => Build(NarrativeLanguages.Chinese, 0.5f));
        runtime.Scenes.Register(EnglishAuto, _ => Build(NarrativeLanguages.English, 0.5f));
    }

    private static void Build(string language, float autoPlayWait)
    {
        var flowchart = new GameObject(FlowchartContract.Flowchart);
        flowchart.AddComponent<NarrativeSampleScript>();
        new GameObject(FlowchartContract.CommonFlowchartForMaze);

        var background = UiBuild.Canvas("MapBackground", -10);
        UiBuild.Image(UiBuild.Stretch("Picture", background.Transform), new Color(0.16f, 0.2f, 0.28f)).RaycastTarget = false;
        UiBuild.Text(UiBuild.Rect("Title", background.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -70), new Vector2(-160, 80)),
            "NarrativeSample", 30, new Color(1, 1, 1, 0.5f), TextAnchor.MiddleCenter);

        // The full-screen click area sits under the dialogs, so choice buttons take their own clicks.
        var trigger = UiBuild.Canvas("DialogTrigger", 0);
        var area = UiBuild.Stretch("Area", trigger.Transform);
        UiBuild.Image(area, Color.Clear);
        var control = trigger.GameObject.AddComponent<NarrativeSampleControl>();
        control.startLanguage = language;
        control.autoPlayWait = autoPlayWait;
        area.GameObject.AddComponent<Button>().OnClick.AddListener(control.DialogClicked);

        foreach (var name in new[] { "SayDialog", "SayDialogEng" })
            NarrativeWidgets.BuildSayDialog(name).GameObject.SetActive(false);

        var menu = NarrativeWidgets.BuildMenuDialog();
        menu.keyboardNavigation = true;
        menu.GameObject.SetActive(false);

        var log = new GameObject("SaveAndLogMenu");
        var logMenu = log.AddComponent<NarrativeLogMenu>();
        logMenu.BackButton = new GameObject("BackButton", parent: log.Transform);
        logMenu.BackButton.SetActive(false);
        logMenu.NarrativeLogForRayCaster = new GameObject("NarrativeLogForRayCaster", parent: log.Transform);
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

    public string startLanguage = NarrativeLanguages.Chinese;
    /// <summary>Seconds auto-play waits after each line; negative leaves auto-play off.</summary>
    public float autoPlayWait = -1f;
    /// <summary>Narrative speed option, 1 slow to 3 instant.</summary>
    public int speedLevel = 1;

    public List<SayDialog> SayDialogs { get; } = new();

    protected override void Awake()
    {
        FlowchartOptions.Apply(1f, 1f, speedLevel, startLanguage);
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
        if (startLanguage == NarrativeLanguages.English) FlowchartContract.StartBlock("SetLanguageEN");
        if (autoPlayWait >= 0f)
            foreach (var d in SayDialogs) { d.Writer.waitSecondBeforeNext = autoPlayWait; d.Writer.isAutoPlay = true; }
        FlowchartContract.StartBlock("StartSample");
    }

    public void DialogClicked() => DialogueClicks.Click(SayDialogs);
}
