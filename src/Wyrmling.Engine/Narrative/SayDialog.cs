namespace Wyrmling.Engine.Narrative;

/// <summary>
/// A say dialog: a name plate, a story text typed by its <see cref="Writer"/>, and a canvas-group alpha that follows
/// the writer (shown while writing, faded out when done) unless a target alpha is pinned with <see cref="SetTargetAlpha"/>.
/// </summary>
public sealed class SayDialog : Component
{
    public float targetAlpha;
    public bool updateTargetAlpha = true;
    public float fadeDuration = 0.25f;
    public bool fadeWhenDone = true;
    /// <summary>Short (Chinese) and long (English) name plates.</summary>
    public GameObject? nameBackground;
    public GameObject? nameBackgroundLong;
    public string sayLanguage = "";

    private const float FadeCoolDown = 0.1f;
    private float fadeCoolDownTimer;

    // Per runtime: a dialog of another (disposed) runtime on this thread is never the active one.
    [ThreadStatic] private static SayDialog? active;
    [ThreadStatic] private static Runtime? activeRuntime;

    public static SayDialog? ActiveSayDialog
    {
        get => active is { IsDestroyed: false } a && activeRuntime == Runtime.CurrentOrNull && a.GameObject.Scene is not null ? a : null;
        set { active = value; activeRuntime = Runtime.CurrentOrNull; }
    }

    /// <summary>The canvas group's alpha.</summary>
    public float Alpha { get; set; }

    public string? CharacterName { get; private set; }

    public Writer Writer => GetComponent<Writer>() ?? (Writer)GameObject.AddComponent(new Writer());
    public DialogInput Input => GetComponent<DialogInput>() ?? (DialogInput)GameObject.AddComponent(new DialogInput());

    public ISayDialogView? View { get; set; }

    /// <summary>The active say dialog, else the first of the loaded scenes (inactive ones included).</summary>
    public static SayDialog? GetSayDialog() => ActiveSayDialog ?? GameObject.FindObjectOfType<SayDialog>(includeInactive: true);

    public void Say(string text, string? characterName, Action? done)
    {
        ActiveSayDialog = this;
        GameObject.SetActive(true);
        CharacterName = characterName;
        Writer.Write(text, done);
    }

    public void Stop() => Writer.Stop();

    public void SetTargetAlpha(float alpha)
    {
        updateTargetAlpha = false;
        targetAlpha = alpha;
    }

    public void StartUpdatingAlpha() => updateTargetAlpha = true;

    /// <summary>Keeps one name plate per language: the short one for Chinese, the long one for English.</summary>
    public void SetLanguage(string language)
    {
        if (nameBackground is null || nameBackgroundLong is null) return;
        sayLanguage = language;
        if (language == NarrativeLanguages.Chinese) { GameObject.Destroy(nameBackgroundLong); nameBackgroundLong = null; }
        else if (language == NarrativeLanguages.English) { GameObject.Destroy(nameBackground); nameBackground = null; }
    }

    /// <summary>The name plate in use, for views.</summary>
    public GameObject? NamePlate => nameBackgroundLong is { IsDestroyed: false } l && (nameBackground is null || nameBackground.IsDestroyed) ? l : nameBackground;

    protected internal override void Awake()
    {
        // Make sure both parts exist before the first say.
        _ = Writer;
        _ = Input;
    }

    protected internal override void LateUpdate()
    {
        var w = Writer;
        if (w.IsWriting)
        {
            if (updateTargetAlpha) targetAlpha = 1f;
            fadeCoolDownTimer = FadeCoolDown;
        }
        else if (fadeWhenDone && fadeCoolDownTimer <= 0f)
        {
            if (updateTargetAlpha) targetAlpha = 0f;
        }
        else fadeCoolDownTimer = MathF.Max(0f, fadeCoolDownTimer - Time.DeltaTime);

        if (fadeDuration <= 0f) Alpha = targetAlpha;
        else
        {
            float step = 1f / fadeDuration * Time.DeltaTime;
            Alpha = Alpha < targetAlpha ? MathF.Min(targetAlpha, Alpha + step) : MathF.Max(targetAlpha, Alpha - step);
        }
        View?.Refresh(this);
        if (Alpha <= 0f && updateTargetAlpha && !w.IsWriting) GameObject.SetActive(false);
    }
}
