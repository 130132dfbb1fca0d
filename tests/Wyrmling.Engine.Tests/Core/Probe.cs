/*
 * Lets a test see which callbacks and named operations reached a component, and in what order, by
 * reading text entries prefixed with its Label. The list is static and shared between instances
 * and hosts, so a test class has to clear it before it asserts.
 */
using Wyrmling.Engine;

namespace Wyrmling.Engine.Tests.Core;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
internal class Probe : Component
{
    public static readonly List<string> Journal = new();
    public string Label = "probe";
    public int Value;
    public List<int> Numbers = new();
    public GameObject? Partner;
    public Action<Probe>? OnUpdate;

    /// <summary>
    /// Runs once, before the first instance exists, so these names are registered by the time a
    /// probe can be asked to invoke them.
    /// </summary>
    static Probe()
    {
        Operations.Register<Probe>("Ping", p => Journal.Add($"{p.Label}.Ping"));
        Operations.Register<Probe, int>("Add", (p, n) => p.Value += n);
        Operations.Register<Probe>("Early", p => Journal.Add($"{p.Label}.Early@{Time.TimeSinceStart:F3}"));
        Operations.Register<Probe>("Late", p => Journal.Add($"{p.Label}.Late@{Time.TimeSinceStart:F3}"));
    }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void Start() => Journal.Add($"{Label}.Start");
    protected internal override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");
    protected internal override void Update()
    {
        // Written before the hook runs, so entries the hook adds come after it.
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}

