using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The items panel of the in-game menu (object "Menu-Items"), as far as the game state needs it: the
/// selection and the rebuild of its squares. The drawn panel replaces this file.
/// </summary>
public sealed class MainMenuItems : Component
{
    public const string ObjectName = "Menu-Items";

    private object? selectedThing;

    public bool ChoosingCreature { get; set; }

    public int Rebuilds { get; private set; }

    /// <summary>The selected item square; writing it also leaves creature-choosing mode.</summary>
    public object? SelectedThing
    {
        get => selectedThing;
        set
        {
            selectedThing = value;
            ChoosingCreature = false;
        }
    }

    public void RefreshContentsUp() => Rebuilds++;
}
