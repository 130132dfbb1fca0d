/*
 * Turns a left click on the escape button into a frozen battle with the escape question on top,
 * and swaps the button's picture as the pointer enters and leaves. The pictures come from the
 * SystemButtons on the parent, and so do model and view, for which a click can fall back to
 * BattleControls. Hide and Show fade the picture and gate clicks through canClick.
 */
namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>
/// The escape button: asks whether to escape over a fresh veil and freezes the battle. Where escaping is not
/// allowed it keeps its banned picture and only plays the not-allowed sound.
/// </summary>
public sealed class EscapeTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool inButton;
    public bool canClick = true;

    public bool InButton => inButton;
    public SystemButtons? systemButtonsScript => Transform.Parent?.GameObject.GetComponent<SystemButtons>();

    private Image? Picture => GetComponent<Image>();

    public void ClickButton()
    {
        var buttons = systemButtonsScript;
        var model = buttons?.Model ?? BattleControls.FindModel();
        // These clicks are dropped in silence, while a forbidden escape below still answers with a
        // sound.
        if (!canClick || model is null || model.IsSequencing || model.IsInitializing) return;
        if (!Player.canEscape)
        {
            BattleControls.PlayBanned(model);
            return;
        }
        buttons?.DestroyHint(false);
        // Read before SetSituationFrozen at the end, so the mask is told the situation the battle
        // had at the click.
        bool fromPause = model.IsPaused;
        model.SEPlayer?.PlayConfirm();
        var view = buttons?.View ?? BattleControls.FindView();
        view?.ShowFrozenMask(fromPause);
        view?.ShowEscapeAsk();
        model.SetSituationFrozen();
    }

    public void Lighten()
    {
        if (Player.canEscape && Picture is { } p && systemButtonsScript is { } b) p.Sprite = b.EscapePicLighten;
    }

    public void Darken()
    {
        if (Player.canEscape && Picture is { } p && systemButtonsScript is { } b) p.Sprite = b.EscapePicNormal;
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (!Player.canEscape) return;
        inButton = true;
        Lighten();
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (!Player.canEscape) return;
        inButton = false;
        Darken();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) ClickButton();
    }

    public void Hide()
    {
        canClick = false;
        BattleControls.Fade(Picture, Color.Clear, 0.25f);
    }

    /// <summary>
    /// Clicks come back only when the fade-in completes, whereas Hide blocks them at once, before
    /// its fade starts.
    /// </summary>
    public void Show() => BattleControls.Fade(Picture, Color.White, 0.25f, () => canClick = true);
}
