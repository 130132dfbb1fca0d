/*
 * Awake takes the tab sprites from the StereotypeMenu on the same object into this component's own
 * fields, then puts the English arrays into the menu if Player.Language is English. In another
 * language the menu keeps the arrays it has.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Gives the persona-card menu the tab pictures of the game's language.</summary>
public sealed class StereotypeTabLocalization : Component
{
    public Sprite?[] tabOrangeSprites = new Sprite?[3], tabBlackSprites = new Sprite?[3];
    public Sprite?[] tabOrangeSpritesEn = new Sprite?[3], tabBlackSpritesEn = new Sprite?[3];

    protected override void Awake()
    {
        if (GetComponent<StereotypeMenu>() is not { } menu) return;
        tabOrangeSprites = menu.tabOrangeSprites;
        tabBlackSprites = menu.tabBlackSprites;
        if (Player.Language == Player.English)
        {
            menu.tabOrangeSprites = tabOrangeSpritesEn;
            menu.tabBlackSprites = tabBlackSpritesEn;
        }
    }
}
