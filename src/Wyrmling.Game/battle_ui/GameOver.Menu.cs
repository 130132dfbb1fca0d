namespace Wyrmling.Game.BattleUi;

// What the defeat screen asks of the in-game menu.
public sealed partial class GameOver
{
    private void BanMenuClicks() { }

    private void OpenMenu() { }

    private void OpenLoadPanel() { }
}
