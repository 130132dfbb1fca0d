/*
 * Turns a left click, or a direct call of ClickButton, into a pause or resume on the battle model,
 * and keeps the sprite in step with that state and the pointer. The model and the four sprites
 * come through the SystemButtons on the parent object; BattleControls finds the model when the
 * parent gives none. Hide and Show bracket a time in which clicks do nothing.
 */
namespace Wyrmling.Game.BattleUi;

using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The pause button: pauses and resumes the battle (also for the Space key, through the system buttons), lit while
/// hovered, and faded out with the system buttons while an action runs, when clicks are ignored silently.
/// </summary>
public sealed class PauseTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool inButton;
    public bool canClick = true;

    public bool InButton => inButton;
    public SystemButtons? systemButtonsScript => Transform.Parent?.GameObject.GetComponent<SystemButtons>();

    private Image? Picture => GetComponent<Image>();

    /// <summary>
    /// Switches the model before calling Lighten, which reads IsPaused again: pausing a running
    /// battle therefore ends on the lit continue sprite.
    /// </summary>
    public void ClickButton()
    {
        var buttons = systemButtonsScript;
        var model = buttons?.Model ?? BattleControls.FindModel();
        if (!canClick || model is null || model.IsSequencing || model.IsInitializing) return;
        model.SEPlayer?.PlayConfirm();
        if (model.IsPaused)
        {
            model.SetSituationNormal();
            buttons?.HidePauseItems();
        }
        else
        {
            model.SetSituationPaused();
            buttons?.ShowPauseItems();
        }
        Lighten();
    }

    private bool Paused => (systemButtonsScript?.Model ?? BattleControls.FindModel()) is { IsPaused: true };

    public void Lighten()
    {
        if (Picture is { } p && systemButtonsScript is { } b) p.Sprite = Paused ? b.ContinuePicLighten : b.PausePicLighten;
    }

    public void Darken()
    {
        if (Picture is { } p && systemButtonsScript is { } b) p.Sprite = Paused ? b.ContinuePicNormal : b.PausePicNormal;
    }

    public void OnPointerEnter(PointerEventData data)
    {
        inButton = true;
        Lighten();
    }

    public void OnPointerExit(PointerEventData data)
    {
        inButton = false;
        Darken();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) ClickButton();
    }

    /// <summary>
    /// Refuses clicks at once, before the fade has run; Show accepts them again only in its fade's
    /// callback.
    /// </summary>
    public void Hide()
    {
        canClick = false;
        BattleControls.Fade(Picture, Color.Clear, 0.25f);
    }

    public void Show() => BattleControls.Fade(Picture, Color.White, 0.25f, () => canClick = true);
}
