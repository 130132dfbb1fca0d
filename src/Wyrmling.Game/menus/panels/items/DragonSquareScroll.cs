/*
 * Fills the Items panel's creature list with team squares, then box squares, then the take-off
 * entry if the trinket is worn. ItemWindowBottom removes the old squares before asking for new
 * ones.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>The creature list of a trinket: team creatures, box creatures, and the take-off entry for a worn trinket.</summary>
public sealed class DragonSquareScroll : Component
{
    public Transform? contents;
    public Scrollbar? scrollBar;
    /// <summary>Builds one creature square.</summary>
    public Func<Transform, TrinketDragonSquare>? trinketDragonSquares;
    public ScrollRect? scroll;

    public void InstantiateTrinketDragonSquares(bool trinketWorn)
    {
        if (trinketDragonSquares is null || contents is null) return;
        TrinketDragonSquare Make()
        {
            var s = trinketDragonSquares(contents);
            // RefreshTrinketDragonSquares and the clean-up in ItemWindowBottom find squares by
            // this tag alone.
            s.GameObject.Tag = MainMenuItems.CreatureSquareTag;
            s.SetScroll(scroll);
            return s;
        }
        foreach (var d in Player.Team.Dragons) Make().SetDragon(d, true);
        foreach (var d in Player.boxDragons) Make().SetDragon(d, false);
        if (trinketWorn) Make().SetNull();
        if (scrollBar is not null) scrollBar.Value = 1f;
        // Lays the squares out at once instead of waiting for the next layout pass.
        if (contents is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    public void RefreshTrinketDragonSquares()
    {
        // Destroyed squares can still turn up in the search, so they are skipped.
        foreach (var o in GameObject.FindGameObjectsWithTag(MainMenuItems.CreatureSquareTag))
            if (!o.IsDestroyed) o.GetComponent<TrinketDragonSquare>()?.RefreshContents();
    }
}
