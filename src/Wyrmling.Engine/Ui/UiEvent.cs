/*
 * Keeps delegates in a list that Invoke runs synchronously, so one added twice runs twice.
 */
namespace Wyrmling.Engine.Ui;

/// <summary>A list of listeners called in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    public int ListenerCount => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    /// <summary>
    /// Drops the first equal delegate; an unknown one changes nothing.
    /// </summary>
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public void Invoke()
    {
        // Walks a copy, so listeners may add or remove listeners mid-call, effective from the next
        // Invoke.
        foreach (var l in listeners.ToArray()) l();
    }
}

/// <summary>A list of listeners taking one argument.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public void Invoke(T value)
    {
        // An exception from one listener leaves the later ones uncalled.
        foreach (var l in listeners.ToArray()) l(value);
    }
}
