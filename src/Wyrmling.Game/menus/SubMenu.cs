using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The location name plate (object "SubMenu"), as far as the game state needs it: the object whose image
/// shows the mini map. The drawn plate replaces this file.
/// </summary>
public sealed class SubMenu : Component
{
    public const string ObjectName = "SubMenu";

    /// <summary>The object whose image shows the mini map.</summary>
    public GameObject? miniMap;
}
