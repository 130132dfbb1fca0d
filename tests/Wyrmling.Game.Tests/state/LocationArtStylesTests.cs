/*
 * Checks that installing a list of locations gives a place one shared art style across its
 * background, battle environment and scene paths. The test builds locations with Place, hands them
 * to LocationArtStyles.Install and then asks SceneArt.StyleOf by path. The style resolver is
 * static state that outlives the test object, so Dispose clears it.
 */
using ItemSystem;
using ItemSystem.Database;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.State;

public sealed class LocationArtStylesTests : IDisposable
{
    public void Dispose() => SceneArt.StyleResolver = null;

    /// <summary>
    /// Asset paths are the name without its spaces, so "Bubble Shore" gives
    /// Backgrounds/BubbleShore, the form the assertions ask for. With no scenes passed, sceneNames
    /// is an empty array, not null.
    /// </summary>
    private static ItemLocation Place(string nameEn, int level, params string[] scenes) => new()
    {
        itemName = nameEn, itemNameEn = nameEn, itemType = ItemType.Location, mapLevel = level,
        defaultBackground = new AssetRef("Backgrounds/" + nameEn.Replace(" ", "")),
        battleEnvironments = new[] { new AssetRef("BattleEnvironments/" + nameEn.Replace(" ", "")) },
        sceneNames = scenes,
    };

    [Fact]
    public void A_place_looks_alike_in_its_scenes_and_battles_and_its_area_sets_the_palette()
    {
        var lists = new VIDItemListsV32();
        // Levels 21 and 24 must come out with the same hue, and 55 with another.
        lists.autoLocation.Add(Place("Bubble Shore", 21, "SideMaze7"));
        lists.autoLocation.Add(Place("Maple Estate", 24, "HongFengXiaoQu"));
        lists.autoLocation.Add(Place("Hill Temple", 55));
        LocationArtStyles.Install(lists);

        var shore = SceneArt.StyleOf("Backgrounds/BubbleShore");
        Assert.Equal(PlaceKind.Water, shore.Kind);
        Assert.Equal(shore, SceneArt.StyleOf("BattleEnvironments/BubbleShore"));
        Assert.Equal(shore, SceneArt.StyleOf("Maze/SideMaze7"));
        // One area, one palette; another area, another.
        Assert.Equal(shore.Hue, SceneArt.StyleOf("Backgrounds/MapleEstate").Hue);
        Assert.Equal(PlaceKind.Street, SceneArt.StyleOf("Backgrounds/MapleEstate").Kind);
        Assert.NotEqual(shore.Hue, SceneArt.StyleOf("Backgrounds/HillTemple").Hue);
        Assert.Equal(PlaceKind.Temple, SceneArt.StyleOf("Backgrounds/HillTemple").Kind);
        // Paths of no place keep the generator's own reading.
        Assert.Equal(PlaceKind.Tower, SceneArt.StyleOf("Backgrounds/TVTower").Kind);
    }
}
