namespace Wyrmling.Game.BattleUi;

using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// A control of a template that calls registered operations of a component by name: on a left click, and when
/// the pointer enters and leaves. The target is a field, so a copy of the template calls its own copy.
/// </summary>
public sealed class ControlButton : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Component? target;
    public string onClick = "", onEnter = "", onExit = "";

    public static ControlButton On(GameObject control, Component target, string onClick, string onEnter = "", string onExit = "")
    {
        var button = control.AddComponent<ControlButton>();
        button.target = target;
        button.onClick = onClick;
        button.onEnter = onEnter;
        button.onExit = onExit;
        return button;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) Call(onClick);
    }

    public void OnPointerEnter(PointerEventData data) => Call(onEnter);
    public void OnPointerExit(PointerEventData data) => Call(onExit);

    private void Call(string operation)
    {
        if (operation.Length > 0 && target is { IsDestroyed: false } t) Operations.Call(t, operation);
    }
}
