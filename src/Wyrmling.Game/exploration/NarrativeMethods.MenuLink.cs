using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

// What the controller asks of the in-game menu and the trader menus.
public sealed partial class NarrativeMethods
{
    private bool menuClicks;

    /// <summary>Whether the in-game menu's tab takes clicks.</summary>
    private bool MenuClicks { get => menuClicks; set => menuClicks = value; }

    private bool MenuIsOpen => false;

    private void CloseMainMenu() { }

    private static void ShowTraderMenu(GameObject menu) { }

    private static void ClearSubMenuAssets(GameObject subMenu) { }
}
