/*
 * Drives the location plate of the menu panel through a running scene and checks its text, size,
 * buttons and keys. A test first stores a location in the static Player state, then has the rig
 * load a scene, and finally looks the plate up by name and reads its fields. That order matters,
 * since the plate takes name, map and open flags from Player while the scene loads. The width rule
 * is tested alone, as a plain static function.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The location plate: name plate by language, help and mini map in a maze with keys H and M.</summary>
public sealed class SubMenuTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private static SubMenu Plate => GameObject.Find(SubMenu.ObjectName)!.GetComponent<SubMenu>()!;

    /// <summary>
    /// Returns the same object that it stores in Player.location, so a test can still change the
    /// name or map fields before the scene loads and the plate will show them.
    /// </summary>
    private static ItemLocation Place(string name)
    {
        var place = ItemSystemUtility.GetItemCopy<ItemLocation>(name, ItemType.Location)!;
        Player.location = place;
        return place;
    }

    /// <summary>
    /// The widened rows add 200 to the preferred width: 300 gives 500 and 238 gives 438. A
    /// preferred 200 gives 388 and not 400, so the rule is no plain maximum of the two; the switch
    /// lies above 200 and no higher than 238.
    /// </summary>
    [Theory]
    [InlineData(Player.English, 300f, 500f)]
    [InlineData(Player.English, 200f, 388f)]
    [InlineData(Player.English, 238f, 438f)]
    [InlineData(Player.Chinese, 300f, 388f)]
    public void The_plate_is_388_wide_unless_an_English_name_needs_more(string language, float preferred, float width) =>
        Assert.Equal(width, SubMenu.PlateWidthFor(language, preferred));

    [Fact]
    public void Outside_a_maze_the_plate_shows_the_place_name_on_one_line_and_no_buttons()
    {
        var place = Place(Player.PrologueLocation);
        place.showName = "雾中\n车站";
        // Both flags start as true so that the asserts below prove that loading outside a maze
        // clears them.
        Player.MiniMapIsOpen = Player.HelpIsOpen = true;
        rig.Load();
        var s = Plate;
        Assert.Equal("雾中 车站", s.mapNameText!.Content);
        Assert.False(s.miniMapHelpButton!.GameObject.ActiveSelf);
        Assert.False(Player.MiniMapIsOpen || Player.HelpIsOpen);
        Assert.Equal(new Vector2(SubMenu.PlateWidth, SubMenu.PlateHeight), s.plate!.SizeDelta);
    }

    [Fact]
    public void In_a_maze_M_over_the_help_replaces_it_by_the_map_and_M_again_closes_the_map_with_the_cancel_sound()
    {
        var place = Place(Player.PrologueLocation);
        place.defaultMiniMap = new AssetRef("MiniMaps/Prologue");
        place.miniMapArrowPos = new[] { new Vector2(40, 30) };
        rig.Load(MenuPanelRig.Maze);
        // The keys are ignored until the plate has faded in, so this wait must come before the
        // first key press.
        rig.Fx.RunFor(0.8f);
        var s = Plate;
        Assert.True(s.miniMapMapButton!.Interactable);
        rig.Press(Key.H);
        Assert.True(Player.HelpIsOpen);
        Assert.True(s.miniMapHelpTextTitle!.GameObject.ActiveSelf);
        // Forgets the sounds so far, so the counts below show that swapping help for map is silent
        // and closing the map plays one cancel sound.
        rig.ClearHeard();
        rig.Press(Key.M);
        Assert.True(s.miniMap!.ActiveSelf);
        Assert.False(s.miniMapHelpTextTitle.GameObject.ActiveSelf);
        Assert.False(Player.HelpIsOpen);
        Assert.True(Player.MiniMapIsOpen);
        Assert.Equal(0, rig.Heard("Cancel"));
        // The arrow rides on the map, which is moved so that the arrow lands at its place in the mask.
        Assert.True(s.miniMapArrow!.GameObject.ActiveSelf);
        Assert.Equal(SubMenu.ArrowTarget, s.MiniMapImage!.RectTransform.AnchoredPosition + s.miniMapArrow.AnchoredPosition);
        rig.Press(Key.M);
        Assert.False(s.miniMap.ActiveSelf);
        Assert.Equal(1, rig.Heard("Cancel"));
        Assert.False(Player.MiniMapIsOpen);
    }

    [Fact]
    public void A_maze_without_a_map_or_with_the_map_banned_disables_the_map_button_and_the_help_reopens_in_the_next_scene()
    {
        Place(Player.PrologueLocation);
        Player.MiniMapIsOpen = true;
        Player.HelpIsOpen = true;
        rig.Load(MenuPanelRig.Maze);
        var s = Plate;
        Assert.False(s.miniMapMapButton!.Interactable);
        Assert.False(Player.MiniMapIsOpen);
        Assert.True(s.miniMapHelpTextTitle!.GameObject.ActiveSelf);
        // With the fade over, a refused M can be put down to the disabled button and not to the
        // plate still appearing.
        rig.Fx.RunFor(0.8f);
        rig.Press(Key.M);
        Assert.False(Player.MiniMapIsOpen);
    }

    [Fact]
    public void The_keys_wait_for_the_plate_to_be_fully_shown_and_the_buttons_refuse_while_the_menu_is_open()
    {
        Place(Player.PrologueLocation);
        var m = rig.Load(MenuPanelRig.Maze);
        rig.Press(Key.H);
        Assert.False(Player.HelpIsOpen);
        rig.Fx.RunFor(0.8f);
        // The triangle opens the menu and the wait lets it settle. The help button's method is
        // then called directly, so the refusal comes from the method itself and not from a missed
        // pointer hit.
        m.ClickMenuTriangle();
        rig.Fx.RunFor(0.35f);
        Plate.ClickHelpButton();
        Assert.False(Player.HelpIsOpen);
    }

    [Fact]
    public void The_help_title_adds_the_scene_map_name_in_a_smaller_size()
    {
        Place(Player.PrologueLocation);
        Player.SceneIndex = 0;
        rig.Load(MenuPanelRig.Maze);
        Plate.DoShowHelp();
        Assert.EndsWith("\n<size=24>序章</size>", Plate.miniMapHelpTextTitle!.Content);
        // Scene index 0 has a map name and index 1 has none, so the second call must rebuild the
        // title without the size tag and not keep the old one.
        Player.SceneIndex = 1;
        Plate.DoShowHelp();
        Assert.DoesNotContain("<size=24>", Plate.miniMapHelpTextTitle.Content);
    }
}
