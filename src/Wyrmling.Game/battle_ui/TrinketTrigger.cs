/*
 * Turns pointer events on the trinket button into use of the trinket or its information window. It
 * takes the trinket, model and rule from the TrinketButton on the same object, which must be
 * present.
 */
namespace Wyrmling.Game.BattleUi;

using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>The pointer side of the trinket button: a left click uses the trinket, hovering opens its window.</summary>
public sealed partial class TrinketTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool inButton;
    public GameObject? floatingWindow;

    private TrinketButton Button => GetComponent<TrinketButton>()!;
    public ItemTrinket? myTrinket => Button.Trinket;
    public GameObject? windowTemplate => Button.WindowTemplate;
    public BattleManagerModel? modelScript => Button.modelScript;
    public bool haveTrinket => !Button.HaveNoTrinket;
    public bool canUseTrinket => Button.CanUseTrinket;
    public bool InButton => inButton;

    public void ClickButton(bool playBannedSE)
    {
        // An automatic battle refuses the player's use even when the rule allows it. The sound
        // falls back to a search because the button has no model before its first refresh.
        if (canUseTrinket && !Player.IsAutoControlBattle) modelScript?.PlayerUseTrinket();
        else if (playBannedSE) BattleControls.PlayBanned(modelScript ?? BattleControls.FindModel());
    }

    public void OnPointerEnter(PointerEventData data)
    {
        // Recorded even during a fade, so TrinketButton.Show can open the window afterwards.
        inButton = true;
        if (haveTrinket && !Button.IsTweening) ShowFloatingWindow();
    }

    public void OnPointerExit(PointerEventData data)
    {
        inButton = false;
        if (haveTrinket && !Button.IsTweening) HideFloatingWindow();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) ClickButton(true);
    }
}
