using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>A hold-to-delete control: held for 2.5 s it sets a progress variable's number to 0.</summary>
public sealed class DeleteHistory : Component
{
    public string variableName = "";
    public ProgressBar? progressBar;
    public AudioClipAsset? deleteSound;
    public GameObject? flowchartObj;
    public float barValue;
    public bool isAddingBarValue;

    static DeleteHistory()
    {
        Operations.Register<DeleteHistory>(nameof(StartAddBarValue), d => d.StartAddBarValue());
        Operations.Register<DeleteHistory>(nameof(ClearBar), d => d.ClearBar());
    }

    protected override void Start()
    {
        if (Player.IntVariable(variableName) == 0) GameObject.SetActive(false);
    }

    public void StartAddBarValue() => isAddingBarValue = true;

    public void ClearBar()
    {
        isAddingBarValue = false;
        barValue = 0f;
        progressBar?.SetImmediate(0f);
    }

    protected override void Update()
    {
        if (!isAddingBarValue) return;
        barValue = MathF.Min(100f, barValue + 40f * Time.DeltaTime);
        progressBar?.SetImmediate(barValue / 100f);
        if (barValue < 100f) return;
        isAddingBarValue = false;
        SEPlayer.InScene()?.PlayClip(deleteSound);
        Player.SetVariable(variableName, 0);
        flowchartObj?.SendMessage("RefreshText", null, false);
        GameObject.SetActive(false);
    }
}
