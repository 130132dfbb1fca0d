namespace Wyrmling.Engine;

/// <summary>
/// Delayed and repeating calls of registered operations by name. When one frame covers several due calls they run in
/// order of due time, then in the order they were scheduled, so a 0.005 s call always precedes a 0.01 s one.
/// </summary>
internal sealed class InvocationScheduler
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public Action? Action;
        public double Due;
        public float Rate;
        public long Sequence;
        public bool Cancelled;
    }

    private readonly Runtime runtime;
    private readonly List<Entry> entries = new();
    private long sequence;

    public InvocationScheduler(Runtime runtime) => this.runtime = runtime;

    public void Add(Component owner, string name, Action? action, float delay, float rate)
    {
        if (action is null && Operations.Find(owner.GetType(), name) is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        entries.Add(new Entry
        {
            Owner = owner, Name = name, Action = action, Rate = rate,
            Due = runtime.Time.TimeSinceStart + Math.Max(0f, delay), Sequence = sequence++,
        });
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
        entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsInvoking(Component owner, string name) => entries.Any(e => !e.Cancelled && e.Owner == owner && e.Name == name);

    public void RunDue()
    {
        double now = runtime.Time.TimeSinceStart + 1e-6;
        while (true)
        {
            Entry? next = null;
            foreach (var e in entries)
            {
                if (e.Cancelled || e.Due > now) continue;
                if (next is null || e.Due < next.Due || e.Due == next.Due && e.Sequence < next.Sequence) next = e;
            }
            if (next is null) break;

            if (next.Rate > 0f) next.Due += next.Rate;
            else next.Cancelled = true;

            if (next.Owner.IsDestroyed) { next.Cancelled = true; continue; }
            if (!next.Owner.GameObject.ActiveInHierarchy) continue;
            if (next.Action is not null) runtime.Guard(next.Owner, next.Name, next.Action);
            else CallByName(next);
        }
        entries.RemoveAll(e => e.Cancelled || e.Owner.IsDestroyed);
    }

    // Apart from the loop: a lambda there would allocate its captured entry on every pass, due or not.
    private void CallByName(Entry e) => runtime.Guard(e.Owner, e.Name, () => Operations.Call(e.Owner, e.Name));
}
