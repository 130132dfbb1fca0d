using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

// The in-game menu's side of the maze: whether its tab takes clicks, and the scene ban.
public sealed partial class MazeMethods
{
    private MainMenu? Menu => mainMenu?.GetComponent<MainMenu>();

    private void SetMenuCanClick(bool on)
    {
        if (Menu is { } menu) menu.CanClick = on;
    }

    private void BanMenu() => Menu?.Ban();
}
