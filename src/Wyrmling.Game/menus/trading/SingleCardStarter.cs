/*
 * Switches a team card between its empty and filled backgrounds and, when it holds a creature,
 * fills in the name, picture and level.
 */
namespace Wyrmling.Game.Menus;

using ItemSystem;
using PlayerInformation;
using System.Globalization;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

/// <summary>One team card of the starter choice: empty, or a creature's name, picture and level.</summary>
public sealed class SingleCardStarter : Component
{
    public GameObject? nullBackground, normalBackground;
    public Text? dragonName;
    public Image? dragonPic;
    public Text? levelText;
    public Wyrmling? myDragon;

    public void SetDragon(Wyrmling? dragon)
    {
        myDragon = dragon;
        nullBackground?.SetActive(dragon is null);
        normalBackground?.SetActive(dragon is not null);
        // An empty card keeps its old name and picture, which do no harm as their background has
        // just been hidden.
        if (dragon is null) return;
        // The size tag makes English names 28 high, a little below the label's own 30.
        if (dragonName is not null)
            dragonName.Content = Player.Language == Player.English ? "<size=28>" + dragon.ItemName + "</size>" : dragon.ItemName;
        if (dragonPic is not null)
        {
            dragonPic.Sprite = RecordIcons.CreatureCard(dragon);
            dragonPic.Color = Color.White;
        }
        if (levelText is not null) levelText.Content = SingleCard.LevelPrefix + dragon.Level.ToString(CultureInfo.InvariantCulture);
    }
}
