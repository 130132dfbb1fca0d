using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>
/// The persistent auto-save guard: records every species the player ever obtained, every 3 s, and keeps the
/// auto-save off for 180 real seconds after a load or a build-mode start.
/// </summary>
public sealed class AutoSaveObj : Component
{
    public const string ObjectName = "AutoSaveObj";
    public const float AutoSaveRest = 180f;

    private float timer;

    static AutoSaveObj()
    {
        Operations.Register<AutoSaveObj>(nameof(RecordObtainedDragons), a => a.RecordObtainedDragons());
        Operations.Register<AutoSaveObj>(nameof(ResetTimerWhenLoad), a => a.ResetTimerWhenLoad());
    }

    public float Timer => timer;

    /// <summary>The run's one guard object, created persistent on first use.</summary>
    public static AutoSaveObj Ensure()
    {
        var existing = GameObject.Find(ObjectName)?.GetComponent<AutoSaveObj>();
        if (existing is not null) return existing;
        return new GameObject(ObjectName).AddComponent<AutoSaveObj>();
    }

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        InvokeRepeating(nameof(RecordObtainedDragons), 3f, 3f);
    }

    protected override void Update()
    {
        if (!Player.DontAutoSaveAfterLoading) return;
        float scale = Runtime.Current.Time.TimeScale;
        // Real seconds at any game speed; a stopped clock counts the real frame time as it is.
        timer += scale > 0f ? Time.DeltaTime / scale : Time.UnscaledDeltaTime;
        if (timer >= AutoSaveRest) Player.DontAutoSaveAfterLoading = false;
    }

    public void ResetTimerWhenLoad() => timer = 0f;

    public void RecordObtainedDragons()
    {
        int before = Player.obtainedDragonIDs.Count;
        foreach (var d in Player.Team.Dragons.Concat(Player.boxDragons))
            if (!Player.obtainedDragonIDs.Contains(d.ID)) Player.obtainedDragonIDs.Add(d.ID);
        if (Player.obtainedDragonIDs.Count != before) Player.SaveOptionContents();
    }
}
