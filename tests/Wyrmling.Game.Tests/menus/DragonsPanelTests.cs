/*
 * Tests the creatures panel by clicking its components as a player would and then reading Player's
 * team, box and trinkets. Team and Box fill Player before Open shows the panel, because the panel
 * builds its cards and squares from that state. The panel rebuilds them after a change, so Squares
 * and Cards step a frame and search by tag again instead of keeping old references. A square
 * without a creature is an action entry: it joins the team or sends a creature to standby,
 * depending on what is being moved. MenuPanelRig supplies the menu, the frames and the record of
 * sounds.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Tests.State;
using Creature = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The creatures panel: moving, standby and joining, presets, the right-click cascade, the detail page, skills and the trinket picker.</summary>
public sealed class DragonsPanelTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Numbers the creatures from 1 and returns them in team order, so index 0 of the result is
    /// also the first team slot.
    /// </summary>
    private static Creature[] Team(int n)
    {
        var list = Enumerable.Range(1, n).Select(i => StateFixture.Creature(i)).ToArray();
        foreach (var d in list) Player.team.AddDragon(d);
        return list;
    }

    /// <summary>
    /// Numbers start at 10 by default to stay clear of Team's; a second call in the same test needs
    /// another start, as the preset test does with 5.
    /// </summary>
    private static Creature[] Box(int n, int from = 10)
    {
        var list = Enumerable.Range(from, n).Select(i => StateFixture.Creature(i)).ToArray();
        Player.boxDragons.AddRange(list);
        return list;
    }

    private List<TrinketDragonSquare> Squares()
    {
        // The frame lets squares of an earlier rebuild go; the IsDestroyed filter drops any still
        // found.
        rig.Fx.Step();
        return GameObject.FindGameObjectsWithTag(MainMenuDragons.SquareTag).Where(o => !o.IsDestroyed)
            .Select(o => o.GetComponent<TrinketDragonSquare>()!).ToList();
    }

    private List<SingleCard> Cards()
    {
        rig.Fx.Step();
        return GameObject.FindGameObjectsWithTag(MainMenuDragons.CardTag).Where(o => !o.IsDestroyed).Select(o => o.GetComponent<SingleCard>()!).ToList();
    }

    private MainMenuDragons Open() => rig.OpenOn<MainMenuDragons>(MainMenu.Dragons);

    /// <summary>
    /// Compares by reference, so two creatures with equal values could not be mixed up, and fails
    /// unless exactly one square shows this one.
    /// </summary>
    private static TrinketDragonSquare Of(List<TrinketDragonSquare> squares, Creature d) => squares.Single(s => ReferenceEquals(s.myDragon, d));

    /// <summary>
    /// Both conditions are needed: the first row lacks the lesson, the last lacks a second creature
    /// that would keep the team from becoming empty.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(1, true, false)]
    public void The_standby_entry_needs_a_second_team_creature_and_the_switching_lesson(int teamSize, bool lessonDone, bool offered)
    {
        var team = Team(teamSize);
        Box(1);
        if (lessonDone) Player.SetVariable(MainMenuDragons.SwitchLessonDone, true);
        var p = Open();
        p.ClickBox();
        var square = Of(Squares(), team[0]);
        // The first click selects the creature and the second picks it up to be moved, which is
        // when the entry without a creature can appear.
        square.ClickSquare();
        square.ClickSquare();
        Assert.Same(team[0], p.draggedDragon);
        Assert.Equal(offered, Squares().Any(s => s.myDragon is null));
    }

    [Fact]
    public void A_box_creature_joins_at_the_end_of_a_team_of_three_and_a_full_team_offers_no_join()
    {
        var team = Team(3);
        var box = Box(2);
        var p = Open();
        p.ClickBox();
        var square = Of(Squares(), box[0]);
        square.ClickSquare();
        square.ClickSquare();
        // With a box creature picked up, the entry without a creature means joining the team.
        var join = Squares().Single(s => s.myDragon is null);
        // Right after the team's squares.
        Assert.Equal(3, join.Transform.SiblingIndex);
        join.ClickSquare();
        // The team had slots 0 to 2 filled, so the newcomer lands in slot 3, and the panel stays
        // on the box tab.
        Assert.Same(box[0], Player.team.Dragons[3]);
        Assert.Equal(2, p.Index);
        var other = Of(Squares(), box[1]);
        other.ClickSquare();
        other.ClickSquare();
        // The team now has its four creatures, so picking up the second box creature offers no
        // entry to join.
        Assert.DoesNotContain(Squares(), s => s.myDragon is null);
        Assert.Equal(4, Player.team.Dragons.Count);
        _ = team;
    }

    [Fact]
    public void Exchanging_a_team_creature_with_a_box_creature_in_tab_1_selects_the_newcomer_and_standby_selects_nothing()
    {
        var team = Team(2);
        var box = Box(1);
        Player.SetVariable(MainMenuDragons.SwitchLessonDone, true);
        var p = Open();
        // Tab 1 shows cards instead of squares, and a move starts from the swap button that the
        // selected card reveals.
        var card = Cards().Single(c => ReferenceEquals(c.myDragon, team[0]));
        card.SelectDragon();
        rig.Fx.Step();
        Assert.True(card.swapButton!.ActiveSelf);
        card.ClickSwapButton();
        Assert.Same(team[0], p.draggedDragon);
        var bottoms = GameObject.FindGameObjectsWithTag(MainMenuDragons.BottomTag).Select(o => o.GetComponent<BoxDragonSquareBottom>()!).ToList();
        // One entry for the single box creature and one without a creature, which stands for
        // standby.
        Assert.Equal(2, bottoms.Count);
        bottoms.Single(s => s.myDragon is not null).ClickSquare();
        // The newcomer takes the very slot of the creature it replaces, and the selection moves to
        // it.
        Assert.Same(box[0], Player.team.Dragons[0]);
        Assert.Same(box[0], p.SelectedDragon);

        var again = Cards().Single(c => ReferenceEquals(c.myDragon, team[1]));
        // The exchange left the newcomer selected; clearing that lets the second card start from
        // no selection.
        p.SelectedDragon = null;
        again.SelectDragon();
        again.ClickSwapButton();
        GameObject.FindGameObjectsWithTag(MainMenuDragons.BottomTag).Select(o => o.GetComponent<BoxDragonSquareBottom>()!).Single(s => s.myDragon is null).ClickSquare();
        // The team was box[0] and team[1]; sending team[1] to standby leaves one, and no card is
        // selected in its place.
        Assert.Single(Player.team.Dragons);
        Assert.Null(p.SelectedDragon);
    }

    [Fact]
    public void A_team_of_one_shows_no_swap_button_and_can_only_exchange_in_the_box_tab()
    {
        var team = Team(1);
        var box = Box(1);
        Player.SetVariable(MainMenuDragons.SwitchLessonDone, true);
        var p = Open();
        var card = Cards().Single();
        card.SelectDragon();
        rig.Fx.Step();
        // The lesson is done and the box is not empty, so the team's size is what hides the
        // button.
        Assert.False(card.swapButton!.ActiveSelf);
        p.ClickBox();
        var square = Of(Squares(), team[0]);
        square.ClickSquare();
        square.ClickSquare();
        Assert.DoesNotContain(Squares(), s => s.myDragon is null);
        // Clicking a box creature while the only team creature is picked up exchanges them, so the
        // team still counts one.
        Of(Squares(), box[0]).ClickSquare();
        Assert.Same(box[0], Player.team.Dragons.Single());
    }

    [Fact]
    public void Presets_show_only_with_more_than_four_creatures_and_an_empty_preset_becomes_the_one_in_use()
    {
        Team(2);
        Box(1);
        var p = Open();
        // Two in the team and one in the box make three creatures, too few for presets.
        Assert.All(p.teamSavesShort, o => Assert.False(o!.ActiveSelf));
        // Numbers 5 to 7 clash neither with the team's 1 and 2 nor with the box's 10; the total
        // becomes six.
        Box(3, from: 5);
        Player.SavedTeam2 = new int[4];
        // The box was filled behind the panel's back, so going to the other tab and back makes it
        // look again.
        p.ClickBox();
        p.ClickTeam();
        Assert.True(p.teamSavesLong[0]!.ActiveSelf);
        var before = Player.team.Dragons.ToList();
        // Four zeros mean that nothing is saved: the team stays as it is and only the preset in
        // use changes.
        p.LoadTeamSave2();
        Assert.Equal(before, Player.team.Dragons);
        Assert.Equal(2, Player.TeamSaveUsedNow);
        Assert.True(p.teamSavesLong[1]!.ActiveSelf);
        Assert.False(p.teamSavesLong[0]!.ActiveSelf);
        // Saving writes the present team into the preset now in use, so its first number is that
        // of the first creature.
        Player.RefreshSavedTeam();
        Assert.Equal(before[0].ID, Player.SavedTeam2[0]);
    }

    [Fact]
    public void Right_clicks_close_the_picker_then_the_selection_then_leave_the_panel()
    {
        var team = Team(2);
        // The picker refuses to open when no creature or bag holds a trinket, so one has to exist
        // somewhere.
        team[1].trinket = new ItemTrinket { itemName = "护符", itemType = ItemType.Trinket };
        var p = Open();
        p.SelectedDragon = team[0];
        p.dragonInformation!.ClickTrinket();
        Assert.NotNull(GameObject.Find(MainMenuDragons.TrinketPickerName));
        Assert.True(p.blackBase!.ActiveSelf);
        rig.RightClick();
        Assert.Null(GameObject.Find(MainMenuDragons.TrinketPickerName));
        Assert.False(p.blackBase.ActiveSelf);
        // One right click undoes one layer: the picker is gone, the selection under it remains.
        Assert.Same(team[0], p.SelectedDragon);
        rig.RightClick();
        Assert.Null(p.SelectedDragon);
        var m = MainMenu.InScene()!;
        Assert.Equal(MainMenu.Dragons, m.index);
        rig.RightClick();
        rig.Fx.RunFor(0.35f);
        Assert.Equal(-1, m.index);
        Assert.True(m.isOpen);
    }

    /// <summary>
    /// At level 100 the text replaces the number; below it, the text is the experience of the next
    /// level minus the experience so far.
    /// </summary>
    [Theory]
    [InlineData(100, "MAX")]
    public void A_level_100_creature_needs_no_experience(int level, string text)
    {
        var d = StateFixture.Creature(1, exp: 99_999_999);
        Assert.Equal(level, d.Level);
        Assert.Equal(text, DragonInformationBottom.ExpToNextLevel(d));
        var young = StateFixture.Creature(1, exp: 0);
        Assert.Equal((young.ExpOfNextLevel - young.Exp).ToString(System.Globalization.CultureInfo.InvariantCulture), DragonInformationBottom.ExpToNextLevel(young));
    }

    /// <summary>
    /// Registers the skills in the game's list; Skill looks them up there by name, so this has to
    /// come first.
    /// </summary>
    private void AddSkills(params string[] names)
    {
        foreach (var n in names) rig.Fx.State.Add(rig.Fx.State.Lists.autoSkill, ItemType.Skill, new ItemSkill { category = 1, cost = 3, power = 40 }, n);
    }

    [Fact]
    public void A_slot_offers_every_other_learned_skill_and_applying_or_exchanging_moves_the_lesson_from_6_to_7()
    {
        AddSkills("一", "二", "三", "四", "五");
        // Experience this high makes the creature level 100, so all five skills on its list count
        // as learned.
        var d = StateFixture.Creature(1, exp: 99_999_999);
        d.skillsToLearn = new[] { "一", "二", "三", "四", "五" };
        Player.team.AddDragon(d);
        d.SkillsNow = new ItemSkill?[] { Skill("一"), Skill("二"), Skill("三"), Skill("四") };
        Player.StoryProgress = 6;
        var p = Open();
        p.SelectedDragon = d;
        var slot = p.dragonInformation!.skillButtons[0]!;
        slot.ClickSkill();
        var rows = GameObject.FindGameObjectsWithTag(SkillApplyWindow.RowTag).Select(o => o.GetComponent<SkillsLearned>()!).ToList();
        // The slot's own skill 一 is left out. The next check shows the exchange button just for
        // the three that sit in other slots; 五 sits in none and can only be applied.
        Assert.Equal(new[] { "二", "三", "四", "五" }, rows.Select(r => r.mySkill!.itemName));
        Assert.Equal(new[] { true, true, true, false }, rows.Select(r => r.exchangeButton!.ActiveSelf));
        rows.Single(r => r.mySkill!.itemName == "五").ClickApply();
        Assert.Equal(7, Player.StoryProgress);
        // Applying overwrites slot 0, so 一 is no longer carried, and the window closes.
        Assert.Equal(new[] { "五", "二", "三", "四" }, d.SkillsNow.Select(s => s!.itemName));
        Assert.Null(GameObject.Find(SkillApplyWindow.ObjectName));

        p.dragonInformation.skillButtons[1]!.ClickSkill();
        GameObject.FindGameObjectsWithTag(SkillApplyWindow.RowTag).Select(o => o.GetComponent<SkillsLearned>()!).Single(r => r.mySkill!.itemName == "四").ClickExchange();
        // Exchanging slot 1 with the slot of 四 swaps the two: 五,二,三,四 becomes 五,四,三,二.
        Assert.Equal(new[] { "五", "四", "三", "二" }, d.SkillsNow.Select(s => s!.itemName));
    }

    /// <summary>
    /// Walks the tree depth first, a parent before its children, and leaves out the given root. An
    /// inactive object is skipped with everything under it, and the cast requires UI transforms
    /// throughout.
    /// </summary>
    private static IEnumerable<Wyrmling.Engine.Ui.RectTransform> ActiveRects(Transform t) =>
        t.Children.Where(c => c.GameObject.ActiveSelf).SelectMany(c => ActiveRects(c).Prepend((Wyrmling.Engine.Ui.RectTransform)c));

    [Fact]
    public void The_detail_page_keeps_every_slot_on_the_plate_and_the_skill_lesson_line_clear_of_it()
    {
        var team = Team(1);
        // At this story step the panel shows the skill lesson line, whose position is checked
        // below.
        Player.StoryProgress = 6;
        var p = Open();
        p.SelectedDragon = team[0];
        rig.Fx.Step();
        var page = p.dragonInformation!.GameObject;
        // The page hangs from the bottom window, which hangs from the panel's plate.
        var plate = ((Wyrmling.Engine.Ui.RectTransform)page.Transform.Parent!.Parent!).GetWorldCorners();
        var rects = ActiveRects(page.Transform).ToList();
        // Corners 0 and 2 are opposite ones, lowest and highest in X and Y; half a unit of
        // overshoot is tolerated.
        var outside = rects
            .Where(r => r.GetWorldCorners().Any(c => c.X < plate[0].X - 0.5f || c.X > plate[2].X + 0.5f || c.Y < plate[0].Y - 0.5f || c.Y > plate[2].Y + 0.5f))
            .Select(r => r.GameObject.Name).ToList();
        Assert.Empty(outside);

        Assert.True(p.helpLineSkill!.ActiveInHierarchy);
        var line = ((Wyrmling.Engine.Ui.RectTransform)p.helpLineSkill.Transform).GetWorldCorners();
        // The or belongs to the name pattern, so the parent condition applies to all three names.
        // Two rectangles count as overlapping when their ranges cross on both axes; merely
        // touching edges do not.
        var covered = rects.Where(r => r.Parent == page.Transform && r.GameObject.Name is "TalentTitle" or "TalentDesc" or "SkillButton")
            .Where(r => r.GetWorldCorners() is var c && c[0].X < line[2].X && line[0].X < c[2].X && c[0].Y < line[2].Y && line[0].Y < c[2].Y)
            .Select(r => r.GameObject.Name).ToList();
        Assert.Empty(covered);
    }

    private static ItemSkill Skill(string name) => (ItemSkill)ItemSystemUtility.GetItemCopy(name, ItemType.Skill)!;

    [Fact]
    public void An_empty_skill_slot_and_a_trinket_slot_with_no_trinket_anywhere_refuse()
    {
        var team = Team(1);
        // Four empty slots, and no trinket on the creature or in the bag: both clicks below are
        // refused, which gives two Banned sounds and no dark backdrop.
        team[0].SkillsNow = new ItemSkill?[4];
        var p = Open();
        p.SelectedDragon = team[0];
        rig.ClearHeard();
        p.dragonInformation!.skillButtons[2]!.ClickSkill();
        p.dragonInformation.ClickTrinket();
        Assert.Equal(2, rig.Heard("Banned"));
        Assert.False(p.blackBase!.ActiveSelf);
    }

    /// <summary>
    /// Unlike Squares, this steps no frame, so after a rebuild the caller has to do it.
    /// </summary>
    private static List<TrinketApplySquare> PickerSquares() =>
        GameObject.FindGameObjectsWithTag(TrinketApplyWindow.SquareTag).Where(o => !o.IsDestroyed).Select(o => o.GetComponent<TrinketApplySquare>()!).ToList();

    private static ItemTrinket T(string name, bool pinned = false) => new() { itemName = name, itemType = ItemType.Trinket, pinned = pinned };

    [Fact]
    public void The_picker_lists_by_group_a_pin_moves_a_box_trinket_from_group_5_to_3_and_the_first_is_selected()
    {
        var team = Team(2);
        var box = Box(1);
        team[1].trinket = T("队");
        box[0].trinket = T("箱");
        Player.trinkets.AddRange(new[] { T("袋一"), T("袋二", pinned: true) });
        var p = Open();
        p.SelectedDragon = team[0];
        p.dragonInformation!.ClickTrinket();
        var window = p.dragonInformation.trinketApplyWindow!;
        rig.Fx.Step();
        // Order of the groups here: worn in the team, pinned in the bag, worn in the box, plain in
        // the bag.
        Assert.Equal(new[] { "队", "袋二", "箱", "袋一" }, PickerSquares().Select(s => s.Trinket!.itemName));
        Assert.Equal("队", window.SelectedTrinket!.itemName);
        Assert.True(window.equipButton!.ActiveSelf);
        PickerSquares().Single(s => s.Trinket!.itemName == "箱").SelectTrinket();
        PickerSquares().Single(s => s.Trinket!.itemName == "箱").ClickPinTrinket();
        rig.Fx.Step();
        // Once pinned, the box creature's trinket passes the pinned one in the bag, but stays
        // behind the team's.
        Assert.Equal(new[] { "队", "箱", "袋二", "袋一" }, PickerSquares().Select(s => s.Trinket!.itemName));
        rig.ClearHeard();
        var selected = PickerSquares().First(s => s.isSelected);
        // Clicking the trinket already selected keeps it selected and does not toggle it off.
        selected.SelectTrinket();
        Assert.Equal(1, rig.Heard("Confirm"));
        Assert.True(selected.isSelected);
    }

    [Fact]
    public void Putting_on_another_team_creatures_trinket_while_wearing_one_exchanges_them_and_the_bag_keeps_its_length()
    {
        var team = Team(2);
        team[0].trinket = T("甲");
        team[1].trinket = T("乙");
        Player.trinkets.Add(T("袋"));
        var p = Open();
        p.SelectedDragon = team[0];
        p.dragonInformation!.ClickTrinket();
        var window = p.dragonInformation.trinketApplyWindow!;
        Assert.True(window.unequipButton!.ActiveSelf);
        rig.Fx.Step();
        PickerSquares().Single(s => s.Trinket!.itemName == "乙").SelectTrinket();
        Assert.True(window.equipButton!.ActiveSelf);
        window.EquipTrinket();
        Assert.Equal(("乙", "甲"), (team[0].trinket!.itemName, team[1].trinket!.itemName));
        // The two creatures trade directly: nothing passes through the bag, which still holds only
        // 袋.
        Assert.Single(Player.trinkets);
        Assert.False(window.GameObject.ActiveSelf);

        p.dragonInformation.ClickTrinket();
        // After the exchange the first creature wears 乙, so that is what goes to the end of the
        // bag.
        window.UnequipTrinket();
        Assert.Null(team[0].trinket);
        Assert.Equal(new[] { "袋", "乙" }, Player.trinkets.Select(t => t.itemName));
    }
}
