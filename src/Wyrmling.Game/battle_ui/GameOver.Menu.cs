namespace Wyrmling.Game.BattleUi;

// What the defeat screen asks of the in-game menu.
public sealed partial class GameOver
{
    private Menus.MainMenu? Menu => MainMenu?.GetComponent<Menus.MainMenu>();

    private void BanMenuClicks()
    {
        if (Menu is { } m) m.CanClick = false;
    }

    private void OpenMenu() => Menu?.ClickMenuTriangle();

    private void OpenLoadPanel() => Menu?.ClickChoiceLoad();
}
