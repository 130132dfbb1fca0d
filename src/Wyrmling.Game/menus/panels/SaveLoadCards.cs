using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>A team card of the save preview: the saved creature's picture and level, or an empty card.</summary>
public sealed class SaveLoadCards : Component
{
    public Sprite? nullCardSprite, backgroundCardSprite;
    public GameObject? mask;
    public Image? dragonPic;
    public Text? dragonName;
    public Text? level;

    /// <summary>The creature now shown, none for an empty card.</summary>
    public PlayerInformation.Wyrmling? Shown { get; private set; }

    public void SetDragon(WyrmlingSave saved, int saveVersion)
    {
        // Species and experience are all a card needs, so no look-up lists.
        var dragon = saved.ConvertToWyrmling(saveVersion, null, null, null, null, null);
        if (dragon is null)
        {
            SetNull();
            return;
        }
        Shown = dragon;
        if (GetComponent<Image>() is { } card) card.Sprite = backgroundCardSprite;
        mask?.SetActive(true);
        // A species without a picture file shows its generated figure, as on every other team card.
        if (dragonPic is not null) dragonPic.Sprite = RecordIcons.CreatureCard(dragon);
        if (dragonName is not null) dragonName.Content = "";
        if (level is not null) level.Content = "Lv. " + dragon.Level;
    }

    public void SetNull()
    {
        Shown = null;
        if (GetComponent<Image>() is { } card) card.Sprite = nullCardSprite;
        mask?.SetActive(false);
        // Another slot's creature must not show through on an empty card.
        if (dragonPic is not null) dragonPic.Sprite = null;
        if (dragonName is not null) dragonName.Content = "";
        if (level is not null) level.Content = "";
    }
}
