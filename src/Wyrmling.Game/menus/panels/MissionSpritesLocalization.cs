/*
 * Keeps the line's first marks in stateSprites and switches the line to stateSpritesEn when the
 * language is English.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Gives a mission line the state marks of the game's language.</summary>
public sealed class MissionSpritesLocalization : Component
{
    public Sprite?[] stateSprites = new Sprite?[3];
    public Sprite?[] stateSpritesEn = new Sprite?[3];

    protected override void Awake()
    {
        if (GetComponent<MissionLine>() is not { } line) return;
        stateSprites = line.stateSprites;
        // The line gets the array itself, so marks written into it later still reach the line.
        if (Player.Language == Player.English) line.stateSprites = stateSpritesEn;
        else if (Player.Language == Player.Chinese) line.stateSprites = stateSprites;
    }
}
