/*
 * Swaps two item stacks when one square is dropped on another: BeginDragItem lets the square
 * follow the mouse, and EndDragItem swaps by item name and rebuilds the list.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

// Reordering stacks by dragging a small square onto another.
public sealed partial class MainMenuItems
{
    public void BeginDragItem(SquareContents square)
    {
        Sound?.PlaySelect();
        draggedThing = square;
        square.GetComponent<UI2DanchoredPosition>()?.FollowMouseMove();
        // The squares below take the pointer while this one follows it.
        if (square.trigger is not null) square.trigger.RaycastTarget = false;
        if (itemScroll is not null) itemScroll.Vertical = false;
    }

    public void EndDragItem()
    {
        if (draggedThing is not { } dragged) return;
        // Both squares must hold stacks; a trinket or a drop on nothing swaps nothing.
        if (hoveredThing is { } hovered && dragged.MyItemStructure is { } a && hovered.MyItemStructure is { } b)
        {
            Player.SwapTwoItemStructures(a.itemName, b.itemName);
            // Cleared first, because the rebuild destroys the square it may point to.
            SelectedThing = null;
            RefreshContentsUp();
        }
        // After a swap the square may be gone; otherwise it returns to its place and takes the
        // pointer again.
        if (!dragged.IsDestroyed)
        {
            dragged.GetComponent<UI2DanchoredPosition>()?.RecoverOriginalPos();
            if (dragged.trigger is not null) dragged.trigger.RaycastTarget = true;
        }
        draggedThing = null;
        if (itemScroll is not null) itemScroll.Vertical = true;
    }
}
