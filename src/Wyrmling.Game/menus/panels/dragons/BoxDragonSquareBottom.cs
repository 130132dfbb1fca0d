/*
 * Represents one choice in the exchange list for the creature being moved. SetDragon makes it a
 * box creature to swap with, and SetDragonStandby makes it the standby entry, marked by a null
 * myDragon. ClickSquare reads that mark and the panel's draggedDragon, changes the team, and then
 * has the panel redraw itself.
 */
namespace Wyrmling.Game.Menus;

using System.Globalization;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.BattleUi;

/// <summary>A square of tab 1's exchange list: a box creature to swap the moved one with, or the standby entry.</summary>
public sealed class BoxDragonSquareBottom : Component
{
    /// <summary>
    /// Null means the standby entry, which is how ClickSquare chooses between a swap and a standby.
    /// </summary>
    public Wyrmling? myDragon;
    public Image? dragonPic;
    public Text? level;
    public Image? trigger;
    public GameObject? nullIcon;
    public Text? standbyText;
    public MainMenuDragons? menuDragonsScript;

    static BoxDragonSquareBottom()
    {
        Operations.Register<BoxDragonSquareBottom>(nameof(ClickSquare), s => s.ClickSquare());
    }

    private static SEPlayer? Sound => SEPlayer.InScene();

    protected override void Start()
    {
        // The standby caption is set once here, with a smaller font in English; other languages
        // keep the built size.
        if (standbyText is null) return;
        if (Player.Language == Player.Chinese) standbyText.FontSize = 24;
        else if (Player.Language == Player.English) standbyText.FontSize = 16;
        standbyText.Content = PhraseLookup.Name("待机");
    }

    public void SetDragon(Wyrmling dragon)
    {
        myDragon = dragon;
        if (dragonPic is not null)
        {
            dragonPic.Sprite = ItemSystem.RecordIcons.CreatureCard(dragon);
            dragonPic.Color = Color.White;
        }
        if (level is not null)
        {
            level.GameObject.SetActive(true);
            level.Content = SingleCard.LevelPrefix + dragon.Level.ToString(CultureInfo.InvariantCulture);
        }
        // The level and the standby caption sit at almost the same height in the square, so
        // showing one goes with hiding the other.
        standbyText?.GameObject.SetActive(false);
        nullIcon?.SetActive(false);
    }

    public void SetDragonStandby()
    {
        myDragon = null;
        if (dragonPic is not null)
        {
            dragonPic.Sprite = null;
            // With no sprite the image would still draw in its own colour, so it is made
            // transparent as well.
            dragonPic.Color = Color.Clear;
        }
        level?.GameObject.SetActive(false);
        nullIcon?.SetActive(true);
    }

    public void SetScroll(ScrollRect? scroll)
    {
        if (trigger?.GetComponent<ScrollFix>() is { } fix) fix.Scroll = scroll;
    }

    public void ClickSquare()
    {
        // Uses the panel handed to this square, or finds it by name if none was set. With no panel
        // or no creature being moved, the click does nothing.
        var panel = menuDragonsScript ?? GameObject.Find(MainMenuDragons.ObjectName)?.GetComponent<MainMenuDragons>();
        if (panel?.draggedDragon is not { } moved) return;
        // The team never empties: standby needs a second creature in it.
        if (myDragon is null && Player.Team.Dragons.Count <= 1)
        {
            Sound?.PlayBanned();
            return;
        }
        Sound?.PlayTab();
        if (myDragon is { } other)
        {
            // The team is changed first, then its saved form, and only then the panel, so the
            // redraw reads the new team. The selection comes last and lands on the creature that
            // came in from the box.
            Player.SwapDragonsOutBattle(moved, other);
            Player.RefreshSavedTeam();
            panel.RefreshContentsUp();
            panel.Index = 1;
            panel.SelectedDragon = other;
        }
        else
        {
            Player.StandbyDragon(moved);
            Player.RefreshSavedTeam();
            panel.RefreshContentsUp();
            panel.Index = 1;
            // Nothing takes the moved creature's place, so the selection is cleared.
            panel.SelectedDragon = null;
        }
    }
}
