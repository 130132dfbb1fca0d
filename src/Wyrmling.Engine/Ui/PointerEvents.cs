using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>The state of the pointer passed to handlers.</summary>
public sealed class PointerEventData
{
    public MouseButton Button { get; internal set; }
    /// <summary>Window pixels, y up.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>The object under the pointer (the hit graphic's object).</summary>
    public GameObject? Hovered { get; internal set; }
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public bool Used { get; private set; }
    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
public interface IScrollHandler { void OnScroll(PointerEventData data); }

public enum PointerEventType { Enter, Exit, Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

/// <summary>Calls listeners bound per pointer event type, for objects that only relay events.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Dictionary<PointerEventType, UiEvent<PointerEventData>> events = new();

    public UiEvent<PointerEventData> this[PointerEventType type] =>
        events.TryGetValue(type, out var e) ? e : events[type] = new UiEvent<PointerEventData>();

    public void Add(PointerEventType type, Action<PointerEventData> listener) => this[type].AddListener(listener);

    public bool Handles(PointerEventType type) => events.TryGetValue(type, out var e) && e.ListenerCount > 0;

    private void Fire(PointerEventType t, PointerEventData d)
    {
        if (events.TryGetValue(t, out var e)) e.Invoke(d);
    }

    public void OnPointerEnter(PointerEventData d) => Fire(PointerEventType.Enter, d);
    public void OnPointerExit(PointerEventData d) => Fire(PointerEventType.Exit, d);
    public void OnPointerDown(PointerEventData d) => Fire(PointerEventType.Down, d);
    public void OnPointerUp(PointerEventData d) => Fire(PointerEventType.Up, d);
    public void OnPointerClick(PointerEventData d) => Fire(PointerEventType.Click, d);
    public void OnBeginDrag(PointerEventData d) => Fire(PointerEventType.BeginDrag, d);
    public void OnDrag(PointerEventData d) => Fire(PointerEventType.Drag, d);
    public void OnEndDrag(PointerEventData d) => Fire(PointerEventType.EndDrag, d);
    public void OnScroll(PointerEventData d) => Fire(PointerEventType.Scroll, d);

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        // Listeners are bound in code: a copy starts with none rather than sharing the original's.
        events = new Dictionary<PointerEventType, UiEvent<PointerEventData>>();
    }
}

/// <summary>Finds and calls pointer handlers on an object or its nearest ancestor that has one.</summary>
public static class PointerEvents
{
    /// <summary>The nearest object, from <paramref name="go"/> upward, with an active handler of kind T.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    /// <summary>Calls every active handler of kind T on the object itself.</summary>
    public static bool Execute<T>(GameObject? go, Action<T> call) where T : class
    {
        if (go is null || go.IsDestroyed) return false;
        bool any = false;
        foreach (var c in go.Components.ToArray())
            if (c is T h && c.IsActiveAndEnabled)
            {
                any = true;
                Runtime.Current.Guard(c, typeof(T).Name, () => call(h));
            }
        return any;
    }

    /// <summary>Calls the handlers of the nearest object up the hierarchy that has one; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T> call) where T : class
    {
        var target = FindHandler<T>(go);
        Execute(target, call);
        return target;
    }
}
