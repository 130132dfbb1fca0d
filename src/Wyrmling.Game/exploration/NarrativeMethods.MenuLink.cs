using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Exploration;

// What the controller asks of the in-game menu and the trader menus.
public sealed partial class NarrativeMethods
{
    private Menus.MainMenu? Menu => MainMenu?.GetComponent<Menus.MainMenu>();

    /// <summary>Whether the in-game menu's tab takes clicks.</summary>
    private bool MenuClicks
    {
        get => Menu?.CanClick ?? false;
        set
        {
            if (Menu is { } m) m.CanClick = value;
        }
    }

    private bool MenuIsOpen => Menu?.IsOpen ?? false;

    private void CloseMainMenu() => Menu?.CloseMenu();

    /// <summary>Opens a trader menu with nothing selected, on its first tab.</summary>
    private static void ShowTraderMenu(GameObject menu)
    {
        if (menu.GetComponent<Menus.ShopMenu>() is { } shop)
        {
            shop.SelectedItemStructure = null;
            shop.Index = Menus.ShopMenu.Buy;
            shop.ShowWholeMenu();
        }
        else if (menu.GetComponent<Menus.StereotypeMenu>() is { } cards)
        {
            cards.SelectedDragon = null;
            cards.Index = Menus.StereotypeMenu.Equip;
            cards.ShowWholeMenu();
        }
    }

    private static void ClearSubMenuAssets(GameObject subMenu) => subMenu.GetComponent<SubMenu>()?.ClearAssetData();
}
