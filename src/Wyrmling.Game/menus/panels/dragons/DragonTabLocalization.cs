/*
 * On Awake, keeps the panel's two tab sprites and then assigns the English pair in an English
 * game, or the kept pair in a Chinese one; in any other language the panel is left untouched.
 */
namespace Wyrmling.Game.Menus;

using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>Gives the creatures panel the tab strip pictures of the game's language.</summary>
public sealed class DragonTabLocalization : Component
{
    public Sprite? teamTabSprite, boxTabSprite, teamTabSpriteEn, boxTabSpriteEn;

    protected override void Awake()
    {
        if (GetComponent<MainMenuDragons>() is not { } panel) return;
        teamTabSprite = panel.teamTabSprite;
        boxTabSprite = panel.boxTabSprite;
        if (Player.Language == Player.English) (panel.teamTabSprite, panel.boxTabSprite) = (teamTabSpriteEn, boxTabSpriteEn);
        else if (Player.Language == Player.Chinese) (panel.teamTabSprite, panel.boxTabSprite) = (teamTabSprite, boxTabSprite);
    }
}
