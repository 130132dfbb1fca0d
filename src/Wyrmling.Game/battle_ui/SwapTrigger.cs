namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The click handler of one team card: asks the battle model to swap the active creature for that bench member.
/// The card objects are named so that their first character, less one, is the card's index.
/// </summary>
public sealed class SwapTrigger : Component, IPointerClickHandler
{
    public int index => Name.Length > 0 && char.IsAsciiDigit(Name[0]) ? Name[0] - '0' - 1 : -1;

    public DragonCards? myCards => Transform.Parent?.GameObject.GetComponent<DragonCards>();

    private static BattleManagerModel? Model => InterimOverlay.Model;

    public bool CanSwap
    {
        get
        {
            if (Model is not { IsNormal: true } model) return false;
            if (index == 0 || index < 0) return false;
            if (myCards is not { isPlayer: true }) return false;
            var bench = Player.Team.NotActiveDragons;
            if (bench.Count < index) return false;
            return BattleManagerModel.CanSwap(model.PlayerDragon, bench[index - 1]);
        }
    }

    public void ClickButton(bool useSE)
    {
        var model = Model;
        if (CanSwap && !Player.IsAutoControlBattle && model is not null)
        {
            if (useSE) model.SEPlayer?.PlayConfirm();
            model.PlayerSwapDragon(index);
        }
        else if (useSE) (model?.SEPlayer ?? SEPlayer.InScene())?.PlayBanned();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left) ClickButton(true);
    }
}
