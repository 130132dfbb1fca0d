using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The maze controller of a scene (object "MazeMethods"), as far as the game state needs it: running a
/// narrative block while the maze accepts clicks, and what the in-game menu asks of it. The full controller replaces this file.
/// </summary>
public sealed class MazeMethods : Component
{
    public const string ObjectName = "MazeMethods";

    /// <summary>The maze interface accepts clicks.</summary>
    public bool CanClick { get; set; } = true;

    public bool MenuTabHidden { get; private set; }
    public bool CameraMovedIn { get; private set; }

    /// <summary>The panorama camera's x, kept by the menu as the place to come back to.</summary>
    public float MazePosition { get; set; }

    /// <summary>The maze's own buttons and plates are on screen.</summary>
    public bool MazeUIShown { get; private set; } = true;

    /// <summary>Patrolling spirit fields stand still.</summary>
    public bool SpiritFieldsFrozen { get; private set; }

    public void MoveAndHideMazeUI() => MazeUIShown = false;
    public void MoveAndShowMazeUI() => MazeUIShown = true;
    public void FrozeSpiritFields() => SpiritFieldsFrozen = true;

    public void FlowchartMessage(string message)
    {
        if (!CanClick) return;
        MenuTabHidden = true;
        Player.StartBlock(message);
        CameraMovedIn = true;
    }
}
