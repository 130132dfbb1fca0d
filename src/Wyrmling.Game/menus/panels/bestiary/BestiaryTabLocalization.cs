/*
 * On Awake, keeps the panel's own two tab sprites in its fields and, in an English game, puts the
 * English pair on the panel, whose RefreshContents then draws from them.
 */
namespace Wyrmling.Game.Menus;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>Gives the bestiary the English tab pictures in an English game.</summary>
public sealed class BestiaryTabLocalization : Component
{
    public Sprite? wyrmlingTabSprite, trinketsTabSprite, wyrmlingTabSpriteEn, trinketsTabSpriteEn;

    protected override void Awake()
    {
        if (GetComponent<MainMenuBestiary>() is not { } panel) return;
        wyrmlingTabSprite = panel.wyrmlingTabSprite;
        trinketsTabSprite = panel.trinketsTabSprite;
        if (Player.Language == Player.English) (panel.wyrmlingTabSprite, panel.trinketsTabSprite) = (wyrmlingTabSpriteEn, trinketsTabSpriteEn);
    }
}
