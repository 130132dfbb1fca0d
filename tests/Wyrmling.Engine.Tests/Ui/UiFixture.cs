/*
 * Gives UI tests a running headless engine, a root canvas that is already fitted, and comparisons
 * with a tolerance. The constructor does the setup, and since xUnit makes a new instance for each
 * test, changes to the window, scene or input stay within one test. PointerLog is a component to
 * put on an object under test; its handlers write short event names into one list, so a test can
 * compare the whole sequence.
 */
using System.Numerics;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Engine.Tests.Ui;

/// <summary>A booted headless runtime with a 1600×900 window and one root canvas.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly Canvas Canvas;

    protected UiFixture()
    {
        // The window size is set before the boot, and the scene must be registered before it can
        // be booted by name. The canvas is made after that, and the step gives it its first fit.
        Host.Runtime.App.ScreenWidth = 1600;
        Host.Runtime.App.ScreenHeight = 900;
        Host.Runtime.Scenes.Register("Empty", _ => { });
        Host.Boot("Empty");
        Canvas = UiBuild.Canvas("Canvas");
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    protected UiSystem Ui => Host.Runtime.Ui;

    /// <summary>The window-pixel centre of a rectangle.</summary>
    protected Vector2 ScreenCentre(RectTransform rt) => UiSystem.ScreenBounds(rt).Center;

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis, and the bound
    /// itself fails. A NaN fails too, as it compares false.
    /// </summary>
    protected static void Near(Vector2 expected, Vector2 actual, float eps = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    protected static void Near(float expected, float actual, float eps = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) < eps, $"expected {expected}, got {actual}");
}

/// <summary>Records the pointer events an object receives, in order.</summary>
public sealed class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Grows for as long as the component lives; nothing here empties it between actions.
    /// </summary>
    public List<string> Events { get; } = new();

    public void OnPointerEnter(PointerEventData d) => Events.Add("enter");
    public void OnPointerExit(PointerEventData d) => Events.Add("exit");
    public void OnPointerDown(PointerEventData d) => Events.Add("down " + d.Button);
    public void OnPointerUp(PointerEventData d) => Events.Add("up " + d.Button);
    public void OnPointerClick(PointerEventData d) => Events.Add("click " + d.Button);
    public void OnBeginDrag(PointerEventData d) => Events.Add("begin-drag");
    public void OnDrag(PointerEventData d) => Events.Add("drag");
    public void OnEndDrag(PointerEventData d) => Events.Add("end-drag");
    public void OnScroll(PointerEventData d) => Events.Add("scroll " + d.ScrollDelta.Y);
}
