/*
 * Drives the bestiary panel through a menu rig that opens it, sends right clicks and counts the
 * sounds played. A square is Light when the species or trinket is owned, Dark when its details are
 * withheld and Question when it is unknown, and that state decides what the detail window and the
 * picture show. The panel reads static Player data, so tests that need certain trinkets or
 * progress set them before opening it.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The bestiary: owned, seen and unknown squares, the detail texts, the picture and the right-click cascade.</summary>
public sealed class BestiaryPanelTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private static ItemDragon Species(int id) => (ItemDragon)ItemSystemUtility.GetItemCopy(StateFixture.Species(id), ItemType.Dragon)!;

    private List<BestiarySquare> Squares()
    {
        // A frame must pass before the search, so squares just built or destroyed by a tab change
        // have settled; the filter then keeps live ones lying directly under "Content".
        rig.Fx.Step();
        return GameObject.FindGameObjectsWithTag(MainMenuBestiary.SquareTag).Where(o => !o.IsDestroyed && o.Transform.Parent?.GameObject.Name == "Content")
            .Select(o => o.GetComponent<BestiarySquare>()!).ToList();
    }

    [Theory]
    [InlineData(14, false, BestiarySquare.Question)]
    [InlineData(14, true, BestiarySquare.Dark)]
    [InlineData(86, false, BestiarySquare.Dark)]
    public void A_species_is_owned_seen_or_unknown_and_from_progress_86_never_unknown(int progress, bool seen, int state)
    {
        Player.StoryProgress = progress;
        var d = Species(4);
        if (seen) Player.seenDragonIDs.Add(d.ID);
        Assert.Equal(state, BestiarySquare.StateOf(d));
        // Owning the species wins over both the seen list and progress, so each row ends as Light.
        Player.team.AddDragon(StateFixture.Creature(4));
        Assert.Equal(BestiarySquare.Light, BestiarySquare.StateOf(d));
    }

    [Fact]
    public void A_seen_species_shows_unknown_stats_and_its_hint_and_an_unknown_one_refuses()
    {
        var p = rig.OpenOn<MainMenuBestiary>(MainMenu.Bestiary);
        var squares = Squares();
        // Species with an ID of 0 or less get no square.
        Assert.Equal(p.allDragons.Count(d => d.ID > 0), squares.Count);
        var unknown = squares.First(s => s.myState == BestiarySquare.Question);
        rig.ClearHeard();
        unknown.ClickSquare();
        Assert.Equal(1, rig.Heard("Banned"));
        Assert.False(p.detailWindow!.ActiveSelf);

        var d = Species(5);
        d.getHint = "在雨夜出没";
        p.ShowDetailWindow(d, BestiarySquare.Dark);
        Assert.All(p.statsText, t => Assert.Equal(MainMenuBestiary.Unknown, t!.Content));
        Assert.Equal("在雨夜出没", p.dragonDesc!.Content);
        Player.BuildMode = true;
        p.RefreshDetail(BestiarySquare.Dark);
        // Without a hint of its own for build mode, the species falls back to the ordinary hint.
        Assert.Equal("在雨夜出没", p.dragonDesc.Content);
        d.getHintInBuildMode = "构筑模式提示";
        p.RefreshDetail(BestiarySquare.Dark);
        Assert.Equal("构筑模式提示", p.dragonDesc.Content);
        // The same window shows real numbers once the state is Light, so what is hidden depends on
        // the state passed in and not on the species.
        p.RefreshDetail(BestiarySquare.Light);
        Assert.Equal("284", p.statsText[0]!.Content);
    }

    [Fact]
    public void Right_clicks_close_the_picture_then_the_detail_then_leave_and_a_seen_picture_is_grey_and_still()
    {
        var p = rig.OpenOn<MainMenuBestiary>(MainMenu.Bestiary);
        p.ShowDetailWindow(Species(2), BestiarySquare.Dark);
        // True asks for the picture of a species only seen, false for that of an owned one. Had
        // the second press been taken, the picture would be coloured and moving.
        p.ClickPicButton(true);
        // A second press while the picture fades in is not taken.
        p.ClickPicButton(false);
        rig.Fx.RunFor(0.6f);
        Assert.True(p.pictureBack!.GameObject.ActiveSelf);
        Assert.Equal(MainMenuBestiary.StillPicture, p.dragonSkeleton!.Color);
        Assert.Equal(0f, p.dragonSkeleton.TimeScale);
        Assert.Equal(StateFixture.Species(2), p.chosenDragon!.itemName);
        var m = MainMenu.InScene()!;
        // Each right click closes one layer: first the picture, then the detail window, then the
        // panel, after which the menu index is -1.
        rig.RightClick();
        rig.Fx.RunFor(0.6f);
        Assert.False(p.pictureBack.GameObject.ActiveSelf);
        Assert.True(p.detailWindow!.ActiveSelf);
        rig.RightClick();
        Assert.False(p.detailWindow.ActiveSelf);
        Assert.Equal(MainMenu.Bestiary, m.index);
        rig.RightClick();
        rig.Fx.RunFor(0.35f);
        Assert.Equal(-1, m.index);
    }

    [Fact]
    public void A_missing_skeleton_falls_back_to_the_error_skeleton()
    {
        var error = new SkeletonAsset { Path = ItemDragon.ErrorSkeletonPath, SkeletonName = "Debugdbb", Seed = 7 };
        // Answers only for the error path and gives null for the species' own skeleton, which
        // forces the fallback.
        rig.Fx.Host.Runtime.Resources.SetStandIn<SkeletonAsset>(path => path == ItemDragon.ErrorSkeletonPath ? error : null);
        var p = rig.OpenOn<MainMenuBestiary>(MainMenu.Bestiary);
        p.ShowDetailWindow(Species(3), BestiarySquare.Light);
        p.ClickPicButton(false);
        Assert.Same(error, p.dragonSkeleton!.Skeleton);
        Assert.Equal(1f, p.dragonSkeleton.TimeScale);
    }

    [Fact]
    public void The_trinket_tab_leaves_hidden_trinkets_out_and_the_shown_tab_refuses_its_own_click()
    {
        // Added before the panel opens, so its absence from the squares comes from the hidden mark
        // and not from a late entry.
        rig.Fx.State.Add(rig.Fx.State.Lists.autoTrinket, ItemType.Trinket, new ItemTrinket { hidden = true }, "隐藏加护");
        Player.GainTrinket("龙指甲", false);
        var p = rig.OpenOn<MainMenuBestiary>(MainMenu.Bestiary);
        rig.ClearHeard();
        // The panel opens on the creature tab, so this click asks for what is already shown and
        // only the refusal sound is heard.
        p.ClickWyrmling();
        Assert.Equal(1, rig.Heard("Banned"));
        p.ClickTrinkets();
        var squares = Squares();
        Assert.Equal(new[] { "龙指甲", "凤凰羽毛" }, squares.Select(s => s.myTrinket!.itemName));
        // The gained trinket is Light, while the one not owned is Dark and still opens, with its
        // description withheld.
        Assert.Equal(new[] { BestiarySquare.Light, BestiarySquare.Dark }, squares.Select(s => s.myState));
        squares[1].ClickSquare();
        Assert.Equal(MainMenuBestiary.Unknown, p.trinketDesc!.Content);
    }
}
