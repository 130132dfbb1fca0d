using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The maze controller of a scene (object "MazeMethods"), as far as the game state needs it: running a
/// narrative block while the maze accepts clicks. The full controller replaces this file.
/// </summary>
public sealed class MazeMethods : Component
{
    public const string ObjectName = "MazeMethods";

    /// <summary>The maze interface accepts clicks.</summary>
    public bool CanClick { get; set; } = true;

    public bool MenuTabHidden { get; private set; }
    public bool CameraMovedIn { get; private set; }

    public void FlowchartMessage(string message)
    {
        if (!CanClick) return;
        MenuTabHidden = true;
        Player.StartBlock(message);
        CameraMovedIn = true;
    }
}
