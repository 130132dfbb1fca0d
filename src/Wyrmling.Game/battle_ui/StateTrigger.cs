/*
 * Pointer enter copies the row's window template under the icon, places it for the row's side and
 * fills it with the state and its owner; pointer exit hides that copy. Side and template are read
 * from the StateRow on the parent object, and myState has to be assigned beforehand, or both
 * handlers only update inButton.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>Opens the floating window of its icon's state while the pointer rests on the icon.</summary>
public sealed class StateTrigger : Component, IPointerEnterHandler, IPointerExitHandler
{
    public FloatingWindow? floatingWindow;
    public bool inButton;
    public ItemState? myState;

    private StateRow? Row => Transform.Parent?.GameObject.GetComponent<StateRow>();

    public bool isSingle => Row is BattleSingleStates;
    public GameObject? myWindow => Row?.Window;
    public bool isPlayer => Row?.isPlayer ?? false;
    public bool InButton => inButton;

    public void SetState(ItemState state) => myState = state;

    public void OnPointerEnter(PointerEventData data)
    {
        inButton = true;
        if (myState is null || myWindow is not { } template) return;
        floatingWindow = GameObject.Instantiate(template, Transform).GetComponent<FloatingWindow>();
        if (floatingWindow is null) return;
        bool player = isPlayer;
        if (player) floatingWindow.ShowAndModefy(0f, 51f, 0.5f, 0f);
        else floatingWindow.ShowAndModefy(0f, -3f, 0.5f, 1f);
        // Rows other than BattleSingleStates get a further offset, 8 for the player and -8 for the
        // enemy.
        if (!isSingle) floatingWindow.Offset(0f, player ? 8f : -8f);
        var model = InterimOverlay.Model;
        // Without a battle model the owner is null, and the window is still filled from the state.
        Wyrmling? owner = model is null ? null : player ? model.PlayerDragon : model.EnemyDragon;
        floatingWindow.SetState(myState, owner);
    }

    public void OnPointerExit(PointerEventData data)
    {
        inButton = false;
        if (myState is null || floatingWindow is null) return;
        floatingWindow.Hide();
    }
}
