namespace Wyrmling.Engine.Ui;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

public enum ButtonTransition { None, ColorTint, SpriteSwap }

/// <summary>The pictures a button shows in each state; the normal one is the target image's own sprite.</summary>
public sealed record SpriteState
{
    public Sprite? Highlighted { get; init; }
    public Sprite? Pressed { get; init; }
    public Sprite? Selected { get; init; }
    public Sprite? Disabled { get; init; }
}

public sealed record ColorBlock
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);
    public Color Selected { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);
}

/// <summary>
/// A clickable control. It shows its state (disabled when not interactable or a canvas group forbids it, pressed,
/// selected, highlighted under the pointer, normal) on its target image, and calls <see cref="OnClick"/> on a left click.
/// </summary>
public sealed class Button : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool hovered, pressed;

    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    public SpriteState SpriteState { get; set; } = new();
    public ColorBlock Colors { get; set; } = new();

    /// <summary>Shown with the selected picture (keyboard choice); set by code.</summary>
    public bool IsSelected { get; set; }

    public UiEvent OnClick { get; private set; } = new();

    public bool IsInteractable => Interactable && UiSystem.GroupsAllowInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : pressed && hovered ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsHovered => hovered;

    /// <summary>Presses the button from code: calls the click listeners when it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData d) => hovered = true;
    public void OnPointerExit(PointerEventData d) => hovered = false;

    public void OnPointerDown(PointerEventData d)
    {
        if (d.Button == MouseButton.Left) pressed = true;
    }

    public void OnPointerUp(PointerEventData d)
    {
        if (d.Button == MouseButton.Left) pressed = false;
    }

    public void OnPointerClick(PointerEventData d)
    {
        if (d.Button == MouseButton.Left) Click();
    }

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        ApplyState();
    }

    protected internal override void LateUpdate() => ApplyState();

    /// <summary>Shows the current state on the target graphic.</summary>
    public void ApplyState()
    {
        if (TargetGraphic is null || TargetGraphic.IsDestroyed) return;
        var state = Enabled ? State : SelectionState.Normal;
        switch (Transition)
        {
            case ButtonTransition.ColorTint:
                TargetGraphic.Tint = state switch
                {
                    SelectionState.Highlighted => Colors.Highlighted,
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Selected => Colors.Selected,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                };
                break;
            case ButtonTransition.SpriteSwap when TargetGraphic is Image image:
                image.OverrideSprite = state switch
                {
                    SelectionState.Highlighted => SpriteState.Highlighted,
                    SelectionState.Pressed => SpriteState.Pressed,
                    SelectionState.Selected => SpriteState.Selected,
                    SelectionState.Disabled => SpriteState.Disabled,
                    _ => null,
                };
                break;
        }
    }

    protected internal override void OnCopied(Component source, CopyMap map) => OnClick = new UiEvent();
}
