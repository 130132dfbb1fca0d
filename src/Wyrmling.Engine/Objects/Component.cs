using System.Collections;

namespace Wyrmling.Engine;

/// <summary>
/// A behaviour attached to a game object. Callbacks, in order: Awake (once every object of its scene exists),
/// OnEnable, Start (before its first fixed step or frame update), FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy.
/// Outside the engine assembly, override them as <c>protected override</c>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool destroyed;
    internal bool listed;
    internal long order;

    public bool IsDestroyed => destroyed || GameObject is null || GameObject.IsDestroyed;

    /// <summary>Disabling a component stops its callbacks but, as usual for engines of this kind, not its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            TreeChanges.Note();
            if (!awoken || destroyed) return;
            if (value && GameObject.ActiveInHierarchy) CallEnable();
            else if (!value && enableCalled) CallDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy after its fields were copied, to deep-copy what must not be shared.</summary>
    protected internal virtual void OnCopied(Component source, CopyMap map) { }

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.awoken = copy.started = copy.enableCalled = copy.destroyed = false;
        return copy;
    }

    internal void CallEnable()
    {
        if (enableCalled) return;
        enableCalled = true;
        Runtime.Current.Guard(this, Runtime.Lifecycle.OnEnable);
        if (!started) Runtime.Current.QueueStart(this);
    }

    internal void CallDisable()
    {
        if (!enableCalled) return;
        enableCalled = false;
        Runtime.Current.Guard(this, Runtime.Lifecycle.OnDisable);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    // Routines -----------------------------------------------------------------------------------------------

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Starts a registered routine by name; an unknown name starts nothing, is logged, and gives null.</summary>
    public Routine? StartRoutine(string name, object? argument = null)
    {
        var op = Operations.Find(GetType(), name);
        if (op is null || !op.IsRoutine)
        {
            Log.Error($"Coroutine '{name}' couldn't be started! No routine of that name on {GetType().Name} ({GameObject.Name}).");
            return null;
        }
        var routine = op.CreateRoutine(this, argument);
        return routine is null ? null : StartRoutine(routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Current.Routines.StopOwnedBy(this);

    // Invocations --------------------------------------------------------------------------------------------

    /// <summary>Calls the registered operation <paramref name="name"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string name, float delay) => Runtime.Current.Invocations.Add(this, name, null, delay, -1f);

    /// <summary>Calls the registered operation after <paramref name="delay"/> s, then every <paramref name="rate"/> s.</summary>
    public void InvokeRepeating(string name, float delay, float rate) => Runtime.Current.Invocations.Add(this, name, null, delay, rate);

    /// <summary>Delayed call of a delegate, for engine and game code that has the action in hand.</summary>
    public void InvokeAction(Action action, float delay) => Runtime.Current.Invocations.Add(this, "<action>", action, delay, -1f);

    public void CancelInvoke() => Runtime.Current.Invocations.Cancel(this, null);
    public void CancelInvoke(string name) => Runtime.Current.Invocations.Cancel(this, name);
    public bool IsInvoking(string name) => Runtime.Current.Invocations.IsInvoking(this, name);
}
