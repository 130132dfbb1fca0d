using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Exploration;

// Dialogue choices by keys: W/S or Up/Down pick, Space takes; a pointer move drops the pick.
public sealed partial class MazeMethods
{
    private void KeyboardChoices()
    {
        menuOptions = GameObject.FindGameObjectsWithTag(MenuOptionTag);
        if (menuOptions.Count == 0) return;
        // An index left over from an earlier, longer menu counts as none.
        if (menuIndex >= menuOptions.Count) menuIndex = -1;
        var mouse = new Vector3(Input.MousePosition, 0f);
        if (menuIndex != -1 && mouse != mousePosPrior)
        {
            menuIndex = -1;
            ShowChoiceSprites();
        }
        mousePosPrior = mouse;
        bool up = Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W);
        bool down = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S);
        bool take = Input.GetKeyDown(Key.Space);
        if (menuIndex == -1)
        {
            if (up || down || take)
            {
                menuIndex = 0;
                ShowChoiceSprites();
            }
            return;
        }
        if (take)
        {
            var chosen = menuOptions[menuIndex];
            menuIndex = -1;
            ShowChoiceSprites();
            if (chosen.GetComponent<MenuOption>() is { } option) option.Click();
            else chosen.GetComponent<Button>()?.Click();
            return;
        }
        if (up) menuIndex = menuIndex == 0 ? menuOptions.Count - 1 : menuIndex - 1;
        else if (down) menuIndex = menuIndex == menuOptions.Count - 1 ? 0 : menuIndex + 1;
        else return;
        ShowChoiceSprites();
    }

    // The rest look for every choice, the selected look for the picked one.
    private void ShowChoiceSprites()
    {
        for (int i = 0; i < menuOptions.Count; i++)
            if (menuOptions[i].GetComponent<Button>() is { } b) b.IsSelected = i == menuIndex;
    }
}
