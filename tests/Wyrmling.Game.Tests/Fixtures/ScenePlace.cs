using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Fixtures;

/// <summary>
/// Where the game stands once a place's scene is open, read from the scene itself: a stand-in names its place
/// and index in its caption; the metro map is the current place's; a narrative scene is the current place's, and its
/// opening line names the place (or,
/// before any line, as behind an opening picture book, the location plate does).
/// </summary>
public sealed record ScenePlace(string LocationName, int SceneIndex, string Caption)
{
    public static ScenePlace? Current()
    {
        if (GameObject.FindObjectOfType<PlaceholderLocation>() is { } stand)
            return new ScenePlace(stand.LocationName, stand.SceneIndex, stand.caption?.Content ?? "");
        if (GameObject.Find(MetroMethods.ObjectName) is not null && Player.location is { } metro)
            return new ScenePlace(metro.itemName, Player.SceneIndex, "");
        if (GameObject.Find(NarrativeMethods.ObjectName) is not null && Player.location is { } place)
            return new ScenePlace(place.itemName, Player.SceneIndex,
                SayDialog.GetSayDialog()?.Writer.FullText is { Length: > 0 } said ? said : PlateName());
        // A maze scene of the place, named on its plate.
        if (GameObject.Find(MazeMethods.ObjectName) is not null && Player.location is { } maze)
            return new ScenePlace(maze.itemName, Player.SceneIndex, PlateName() is { Length: > 0 } plate ? plate : maze.ShowName);
        return null;
    }

    private static string PlateName() =>
        GameObject.Find(Wyrmling.Game.Menus.SubMenu.ObjectName, includeInactive: true)?.GetComponent<Wyrmling.Game.Menus.SubMenu>()?.mapNameText?.Content ?? "";
}
