/*
 * Checks the Mission panel and the mission banner in scenes loaded through the shared rig. Panel
 * tests put a mission list into Player before opening the menu, then click buttons or lines and
 * read the result back from the tagged line objects. Banner tests either reserve a completion
 * before the scene loads or add a mission while it runs, then follow the banner until it is gone.
 * Player state is static, so each test sets the values it depends on before it loads the scene.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>The Mission panel: order, filter cycle, level texts, the detail window and its seen marker; the banner.</summary>
public sealed class MissionPanelTests : IDisposable
{
    private readonly MenuPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// State 0 is not started, 1 ongoing and 2 completed, as the filter test shows. Missions count
    /// as seen unless a test says otherwise, so new markers stay out of the way.
    /// </summary>
    private static ItemMission Mission(string name, int level, int state, bool main = false, bool hard = false, string special = "",
        bool hideInBuild = false, bool seen = true) =>
        new()
        {
            itemName = name, itemNameEn = name, minLevel = level, state = state, isMainQuest = main, isHard = hard,
            specialLevel = special, hideInBuildMode = hideInBuild, isChecked = seen,
            steps = new[] { new ItemMission.step { tag = ItemMission.Inquiry, target = "目标", paramGoal = 1 } },
            paramOfSteps = new List<int> { 0 },
        };

    /// <summary>
    /// Names the listed missions in the order the tag search returns their lines, which the order
    /// tests rely on. Lines that hold no mission are skipped.
    /// </summary>
    private static string[] Listed() =>
        GameObject.FindGameObjectsWithTag(MainMenuMission.LineTag).Select(l => l.GetComponent<MissionLine>()!)
            .Where(l => l.myMission is not null).Select(l => l.myMission!.itemName).ToArray();

    [Fact]
    public void Missions_are_sorted_by_level_with_the_last_ongoing_main_quest_moved_to_the_front()
    {
        Player.missions = new List<ItemMission>
        {
            Mission("甲", 5, 1), Mission("主一", 1, 1, main: true), Mission("乙", 30, 2), Mission("主二", 3, 1, main: true), Mission("丙", 12, 0),
        };
        var p = rig.OpenOn<MainMenuMission>(MainMenu.Mission);
        // By falling level the order is 乙 30, 丙 12, 甲 5, 主二 3, 主一 1; the last ongoing main quest
        // in it, 主一, then moves to the front.
        Assert.Equal(new[] { "主一", "乙", "丙", "甲", "主二" }, Listed());
        // The list itself keeps the order.
        Assert.Equal(Listed(), Player.missions.Select(m => m.itemName).ToArray());
        p.ClickLevelButton();
        Assert.True(p.IsLevelUp);
        // By rising level 主二 comes after 主一, so this time 主二 is the one moved up.
        Assert.Equal(new[] { "主二", "主一", "甲", "丙", "乙" }, Listed());
    }

    [Fact]
    public void The_filter_goes_all_completed_not_started_ongoing_and_back_and_build_mode_hides_its_missions()
    {
        Player.missions = new List<ItemMission> { Mission("完", 1, 2), Mission("未", 2, 0), Mission("进", 3, 1), Mission("藏", 4, 1, hideInBuild: true) };
        var p = rig.OpenOn<MainMenuMission>(MainMenu.Mission);
        // The first entry is the unfiltered list, so seen[n] is the list after n clicks; the
        // fourth click is back at all.
        var seen = new List<string[]> { Listed() };
        for (int i = 0; i < 4; i++)
        {
            p.ClickFilterButton();
            seen.Add(Listed());
        }
        Assert.Equal(new[] { "藏", "进", "未", "完" }, seen[0]);
        Assert.Equal(new[] { "完" }, seen[1]);
        Assert.Equal(new[] { "未" }, seen[2]);
        Assert.Equal(new[] { "藏", "进" }, seen[3]);
        Assert.True(p.IsFilterAll);
        Player.BuildMode = true;
        // Three clicks from all reach ongoing again, where 藏 is now missing because build mode is
        // on.
        p.ClickFilterButton();
        p.ClickFilterButton();
        p.ClickFilterButton();
        Assert.True(p.IsFilterOngoing);
        Assert.Equal(new[] { "进" }, Listed());
    }

    /// <summary>
    /// A main quest shows no level, just "+" when it is hard. Other missions show the prefix and
    /// the level, and a special level such as "??" takes the place of the number 7.
    /// </summary>
    [Theory]
    [InlineData(true, true, "", "+")]
    [InlineData(false, true, "??", MissionLine.LevelPrefix + "??+")]
    [InlineData(false, false, "", MissionLine.LevelPrefix + "7")]
    [InlineData(true, false, "", "")]
    public void Level_texts(bool main, bool hard, string special, string text) =>
        Assert.Equal(text, MissionLine.LevelText(Mission("任", 7, 1, main, hard, special)));

    [Fact]
    public void Opening_a_detail_marks_the_mission_seen_clears_the_menu_icon_and_a_right_click_goes_back_then_out()
    {
        Player.missions = new List<ItemMission> { Mission("新任务", 2, 1, seen: false) };
        // Opened by hand instead of through OpenOn, because the menu's icon must be checked
        // between opening the menu and choosing the panel.
        var m = rig.Load();
        m.ClickMenuTriangle();
        rig.Fx.RunFor(0.35f);
        Assert.True(m.newMissionIcon!.ActiveSelf);
        m.ClickChoiceMission();
        rig.Fx.RunFor(0.35f);
        var line = GameObject.FindGameObjectsWithTag(MainMenuMission.LineTag)[0].GetComponent<MissionLine>()!;
        Assert.True(line.newIcon!.ActiveSelf);
        line.ClickLine();
        var p = m.Choices[MainMenu.Mission - 1]!.GetComponent<MainMenuMission>()!;
        Assert.True(Player.missions[0].isChecked);
        Assert.False(m.newMissionIcon.ActiveSelf);
        Assert.True(p.detailWindow!.ActiveSelf);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag(MainMenuMission.DetailTag).Count);
        // The first right click closes just the detail window, so the index still names the
        // Mission panel; the second leaves the panel with the menu open.
        rig.RightClick();
        Assert.False(p.detailWindow.ActiveSelf);
        Assert.False(line.newIcon.ActiveSelf);
        Assert.Equal(MainMenu.Mission, m.index);
        rig.Fx.RunFor(0.35f);
        rig.RightClick();
        rig.Fx.RunFor(0.35f);
        Assert.Equal(-1, m.index);
        Assert.True(m.isOpen);
    }

    [Fact]
    public void A_completion_reserved_elsewhere_is_shown_by_the_next_banner_and_a_key_runs_it_five_times_faster_until_it_fades()
    {
        // Reserved before the load, because the banner takes it up as the scene starts. Once
        // shown, the reservation must be cleared or the next scene would show it again.
        Player.ReservedMissionComplete = "主线任务";
        rig.Load();
        var banner = GameObject.Find(NewMissionCanvas.ObjectName)!.GetComponent<NewMissionCanvas>()!;
        Assert.Equal(new[] { ("主线任务", false) }, banner.Shown);
        Assert.True(banner.Showing);
        rig.Fx.RunFor(0.2f);
        rig.Press(Key.Space);
        Assert.Equal(NewMissionCanvas.FastTimeScale, Time.TimeScale);
        // The limit makes a banner that never ends fail the test instead of hanging it. The time
        // scale is global, so it must be back at 1 once the banner is gone.
        Assert.True(rig.Fx.Host.RunUntil(() => !banner.Showing, 2000));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(NewMissionCanvas.NoReservation, Player.ReservedMissionComplete);
        Assert.Equal(0f, banner.missionName!.Color.A);
    }

    [Fact]
    public void A_new_mission_banner_leaves_on_its_own_and_gives_the_pointer_back()
    {
        rig.Load();
        var banner = GameObject.Find(NewMissionCanvas.ObjectName)!.GetComponent<NewMissionCanvas>()!;
        Assert.False(banner.Showing);
        Player.AddMission("主线任务", false);
        // No frame runs after AddMission, so the banner must block the pointer and set its title
        // within that call.
        Assert.True(banner.backdrop!.RaycastTarget);
        Assert.Equal(PhraseLookup(NewMissionCanvas.NewTitlePhrase), banner.title!.Content);
        // After 3.3 seconds the name is still fully opaque; without a key press the fade comes
        // later and the time scale stays at 1.
        rig.Fx.RunFor(3.3f);
        Assert.Equal(1f, banner.missionName!.Color.A);
        Assert.True(rig.Fx.Host.RunUntil(() => !banner.Showing, 1000));
        Assert.Equal(1f, Time.TimeScale);
    }

    private static string PhraseLookup(string tag) => Wyrmling.Game.BattleUi.PhraseLookup.Name(tag);

    [Fact]
    public void The_kit_replaces_bare_stand_ins_of_the_banner_and_the_plate_and_keeps_one_of_each()
    {
        rig.Load(MenuPanelRig.StandIns);
        rig.Fx.Step();
        Assert.Single(GameObject.FindObjectsOfType<NewMissionCanvas>(includeInactive: true));
        Assert.Single(GameObject.FindObjectsOfType<SubMenu>(includeInactive: true));
        Assert.NotNull(GameObject.Find(NewMissionCanvas.ObjectName)!.GetComponent<NewMissionCanvas>()!.backdrop);
        Assert.NotNull(GameObject.Find(SubMenu.ObjectName)!.GetComponent<SubMenu>()!.plate);
    }
}
