/*
 * On waking, swaps the tab pictures of the MainMenuItems on the same object for the English set
 * when the game is in English; other languages keep the set the panel already has.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Gives the Items panel the tab strip pictures of the game's language.</summary>
public sealed class ItemTabLocalization : Component
{
    public Sprite?[] tabSprites = new Sprite?[5];
    public Sprite?[] tabSpritesEn = new Sprite?[5];

    protected override void Awake()
    {
        if (GetComponent<MainMenuItems>() is not { } panel) return;
        tabSprites = panel.tabSprites;
        if (Player.Language == Player.English) panel.tabSprites = tabSpritesEn;
        else if (Player.Language == Player.Chinese) panel.tabSprites = tabSprites;
    }
}
