using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Passes drags and wheel scrolls on a clickable child on to the scroll view under it and to a drag area, so the
/// list still moves under the pointer; the child takes no click while a drag or a wheel turn is going on.
/// </summary>
public sealed class ScrollFix : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The scroll view to move, or none.</summary>
    public ScrollRect? Scroll;

    /// <summary>A further receiver of the drags and scrolls (a maze's drag area), or none.</summary>
    public EventTrigger? Trigger;

    public bool scrolling;

    private IEnumerable<object> Receivers()
    {
        if (Scroll is not null) yield return Scroll;
        if (Trigger is not null) yield return Trigger;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        BanClick();
        foreach (var r in Receivers()) ((IBeginDragHandler)r).OnBeginDrag(data);
    }

    public void OnDrag(PointerEventData data)
    {
        foreach (var r in Receivers()) ((IDragHandler)r).OnDrag(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
        foreach (var r in Receivers()) ((IEndDragHandler)r).OnEndDrag(data);
        AllowClick();
    }

    public void OnScroll(PointerEventData data)
    {
        scrolling = true;
        BanClick();
        foreach (var r in Receivers()) ((IScrollHandler)r).OnScroll(data);
    }

    protected override void Update()
    {
        if (!scrolling || Input.Wheel != 0f) return;
        scrolling = false;
        AllowClick();
    }

    public void AllowClick()
    {
        if (GetComponent<Image>() is { } image) image.RaycastTarget = true;
    }

    public void BanClick()
    {
        if (GetComponent<Image>() is { } image) image.RaycastTarget = false;
    }
}
