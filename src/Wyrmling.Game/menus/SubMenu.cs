using ItemSystem;
using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// The location name plate (object "SubMenu"), as far as the game state needs it: the picture of its mini
/// map. The drawn plate replaces this file.
/// </summary>
public sealed class SubMenu : Component
{
    public const string ObjectName = "SubMenu";

    /// <summary>The sprite the mini-map image shows.</summary>
    public AssetRef? miniMap;
}
