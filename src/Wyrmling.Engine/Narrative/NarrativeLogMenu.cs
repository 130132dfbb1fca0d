namespace Wyrmling.Engine.Narrative;

/// <summary>
/// The review log's menu: toggling flips the shared open flag, fades the log group in or out in 0.2 s, shows the back
/// button and turns the log's pointer raycaster on while open.
/// </summary>
public sealed class NarrativeLogMenu : Component
{
    public const float FadeDuration = 0.2f;

    /// <summary>Whether the review log is open; shared by every log menu.</summary>
    [ThreadStatic] public static bool narrativeLogActive;

    public GameObject? BackButton;
    public GameObject? NarrativeLogForRayCaster;

    private float groupAlpha;

    /// <summary>The log group's alpha, written to the canvas group of this object when it has one.</summary>
    public float GroupAlpha
    {
        get => groupAlpha;
        set
        {
            groupAlpha = value;
            if (GetComponent<Ui.CanvasGroup>() is { } group) group.Alpha = value;
        }
    }

    /// <summary>Whether the log's raycaster takes pointer events.</summary>
    public bool RaycasterEnabled { get; private set; }

    static NarrativeLogMenu()
    {
        Operations.Register<NarrativeLogMenu>("ToggleNarrativeLogView", m => m.ToggleNarrativeLogView());
    }

    public void ToggleNarrativeLogView()
    {
        narrativeLogActive = !narrativeLogActive;
        bool open = narrativeLogActive;
        var tweens = Runtime.Current.Tweens;
        tweens.Kill(this, TweenKind.Alpha);
        tweens.To(() => GroupAlpha, a => GroupAlpha = a, open ? 1f : 0f, FadeDuration, this, TweenKind.Alpha);
        BackButton?.SetActive(open);
        RaycasterEnabled = open;
        if (NarrativeLogForRayCaster?.GetComponent<Ui.GraphicRaycaster>() is { } raycaster) raycaster.Enabled = open;
    }

    /// <summary>What the log shows.</summary>
    public string Contents => NarrativeManager.Log?.PrettyHistory() ?? "";
}
