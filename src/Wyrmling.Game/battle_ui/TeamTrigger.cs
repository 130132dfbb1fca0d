namespace Wyrmling.Game.BattleUi;

using System.Collections;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>The pointer on the information button: hover pictures, and a left click that opens the panel.</summary>
public sealed class TeamTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool inButton;
    public bool fromPause;

    public bool InButton => inButton;
    public bool FromPause => fromPause;
    public TeamButton? teamButtonScript => GetComponent<TeamButton>();
    public Image? buttonText => teamButtonScript?.buttonText;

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

    public void Lighten()
    {
        if (buttonText is not null) buttonText.Sprite = teamButtonScript!.TeamHoverSprite;
    }

    public void Darken()
    {
        if (buttonText is not null) buttonText.Sprite = teamButtonScript!.TeamNormalSprite;
    }

    /// <summary>
    /// Opens the panel and freezes the battle, remembering whether it was paused. Only a closed panel of an unfrozen
    /// battle opens: a click on the button while the panel or another frozen screen is up would lose the pause.
    /// </summary>
    public void ClickButton()
    {
        if (teamButtonScript is not { } button || !button.canClick || button.modelScript is not { } model) return;
        if (button.menuState != TeamButton.Closed || model.IsFrozen) return;
        if (model.IsSequencing)
        {
            SEPlayer.InScene()?.PlayBanned();
            return;
        }
        if (model.IsInitializing) return;
        fromPause = model.IsPaused;
        SEPlayer.InScene()?.PlayConfirm();
        SEPlayer.InScene()?.PlayDrag();
        model.SetSituationFrozen();
        StartRoutine(MoveBackgroundRight());
    }

    /// <summary>Slides the panel in on the overview; the back button follows once it is there.</summary>
    public IEnumerator MoveBackgroundRight()
    {
        var button = teamButtonScript!;
        button.menuState = TeamButton.Sliding;
        button.Index = 0;
        button.RefreshContent();
        button.background?.TweenAnchorPos(TeamButton.OpenPosition, 0.5f);
        yield return new WaitForSeconds(0.5f);
        if (button.backTriangle is { } back)
        {
            back.RectTransform.AnchoredPosition = TeamButton.BackOutside;
            back.GameObject.SetActive(true);
            back.RectTransform.TweenAnchorPos(TeamButton.BackInside, 0.25f);
        }
        button.menuState = TeamButton.Open;
    }
}
