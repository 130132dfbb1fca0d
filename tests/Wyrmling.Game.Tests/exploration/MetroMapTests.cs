/*
 * Checks what the metro map does with story progress, build mode, companions, missions and input.
 * Each test builds a MetroRun, which writes the static Player state, runs the test's "before"
 * action and only then boots the scene, so whatever the map reads at boot has to be set inside
 * that action. The test then steps frames, because dots, faces and fades change as the host runs,
 * and reads the station objects and Player back. Clicks and key presses are queued for a coming
 * frame, and tests that use them first let the entry fade finish with UntilMap. Disposing the run
 * resets the shared Player fields.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Exploration;

[Trait("Category", "Metro")]
public class MetroMapTests
{
    /// <summary>
    /// The two stations MetroRun unlocks before the map boots, so they belong to the expected set
    /// at each progress value.
    /// </summary>
    private static readonly int[] Start = { 12, 3 };
    /// <summary>
    /// The eleven stations that open together at progress 15, written as "F" in the rows below.
    /// With the two of Start and the six later ones (18, 4, 11, 13, 10, 5) they make up all
    /// nineteen.
    /// </summary>
    private static readonly int[] Fifteen = { 1, 8, 15, 16, 14, 6, 7, 2, 17, 9, 19 };

    private static int[] Ids(string list) => list.Length == 0 ? Array.Empty<int>() : list.Split(',').Select(int.Parse).ToArray();

    [Theory]
    [InlineData(Player.Chinese)]
    [InlineData(Player.English)]
    public void An_open_stations_name_has_a_backdrop_as_wide_as_its_text_and_a_locked_one_none(string language)
    {
        // Progress 0 leaves most stations locked, so one run covers both the open and the locked
        // branch of the loop.
        using var run = new MetroRun(0, language: language);
        run.Host.Step(3);
        var stations = GameObject.FindGameObjectsWithTag(MetroMethods.StationTag).Select(o => o.GetComponent<MetroStation>()!).ToList();
        Assert.Contains(stations, s => !s.IsUnlocked);
        foreach (var station in stations)
        {
            var back = station.GameObject.Transform.Children.Single(c => c.GameObject.Name == "StationNameBack");
            var name = station.stationName!.GetComponent<Text>()!;
            Assert.Equal(station.IsUnlocked, back.GameObject.GetComponent<Image>()!.Enabled);
            // The backdrop must be strictly wider than the text. The second condition keeps an
            // unmeasured or empty name, with a width of 0, from passing.
            if (station.IsUnlocked)
                Assert.True(((RectTransform)back).SizeDelta.X > name.PreferredWidth && name.PreferredWidth > 0, name.Content);
        }
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 14 and 15, 19 and 20, 27 and 28, 33 and 34, 48
    /// and 49, 67 and 68, 70 and 71. Moving a threshold by one breaks a row.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(14, "")]
    [InlineData(15, "F")]
    [InlineData(19, "F")]
    [InlineData(20, "F,18")]
    [InlineData(27, "F,18")]
    [InlineData(28, "F,18,4")]
    [InlineData(33, "F,18,4")]
    [InlineData(34, "F,18,4,11")]
    [InlineData(48, "F,18,4,11")]
    [InlineData(49, "F,18,4,11,13")]
    [InlineData(67, "F,18,4,11,13")]
    [InlineData(68, "F,18,4,11,13,10")]
    [InlineData(70, "F,18,4,11,13,10")]
    [InlineData(71, "F,18,4,11,13,10,5")]
    public void Story_progress_opens_the_stations_of_its_threshold_and_keeps_the_first_two(int progress, string opened)
    {
        using var run = new MetroRun(progress);
        // "F" expands to the whole group and any other entry to its own number. "F,18" at progress
        // 20 gives 2 + 11 + 1 = 14 stations. Both sides are sorted because the order of unlocking
        // is not part of the rule.
        var expected = Start.Concat(opened.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(x => x == "F" ? Fifteen : new[] { int.Parse(x) })).Order().ToArray();
        Assert.Equal(expected, Player.UnlockedStationIDs.Order().ToArray());
        Assert.Equal(expected.Length, Player.UnlockedStationIDs.Count);
        // Past 33 the homunculus mission is there, added without its banner.
        Assert.Equal(progress > 33, Player.HaveMission(MetroMethods.HomunculusMission));
        Assert.Empty(GameObject.Find(NewMissionCanvas.ObjectName)!.GetComponent<NewMissionCanvas>()!.Shown);
        Assert.False(Player.BanAutoSave);
    }

    [Theory]
    [InlineData(MetroStations.XiaqiaoRoad, "霞桥路")]
    [InlineData(MetroStations.NewWorld, "新世界")]
    [InlineData(MetroStations.CivicSquare, "市政广场")]
    [InlineData(MetroStations.Embankment, "外浦滩")]
    [InlineData(MetroStations.AlteredProvidence, "天理篡改")]
    [InlineData(MetroStations.EraAvenue, "时代大道")]
    [InlineData(MetroStations.HuatingHiTech, "华亭高科")]
    [InlineData(MetroStations.SilverBridge, "银桥")]
    [InlineData(MetroStations.MedicalCentre, "医学中心")]
    [InlineData(MetroStations.Villa, "别墅")]
    [InlineData(MetroStations.TaishanTemple, "泰山府君庙")]
    [InlineData(MetroStations.Studio, "渊兽工作室")]
    [InlineData(MetroStations.DatongCivil, "大同土木")]
    [InlineData(MetroStations.AntaiGarden, "安泰园")]
    [InlineData(MetroStations.FengzhaoPark, "丰兆公园")]
    [InlineData(MetroStations.PuanStadium, "浦岸体育场")]
    [InlineData(MetroStations.UniversityTown, "大学城")]
    [InlineData(MetroStations.JianyeSchool, "建业实验中学")]
    [InlineData(MetroStations.TVTower, "电视塔")]
    public void Station_constants_are_their_locations_and_the_map_places_each_once(int id, string location)
    {
        // At progress 86 the whole map is in place. The checks tie three sources together by
        // number: the constant, the location record in the item database and the icon in the
        // scene.
        using var run = new MetroRun(86);
        run.Host.Step();
        Assert.Equal(id, ((ItemLocation)ItemSystemUtility.GetItemCopy(location, ItemType.Location)!).ID);
        Assert.Equal(location, run.Station(id).locationData!.itemName);
        // Looking a station up by id yields one icon even if two carry that id, so duplicates are
        // searched for among all tagged objects.
        Assert.Single(GameObject.FindGameObjectsWithTag(MetroMethods.StationTag), g => g.GetComponent<MetroStation>()!.id == id);
    }

    [Fact]
    public void Unlocking_never_locks_a_station_again()
    {
        // Story progress opens station 13 only from 49 on. Finding it still open at progress 0
        // shows that booting the map adds stations and does not rebuild the list.
        using var run = new MetroRun(0, before: () => Player.UnlockStation(13));
        Assert.Contains(13, Player.UnlockedStationIDs);
    }

    /// <summary>
    /// Puts the game in build mode with exactly n contracted creatures. MetroRun has already
    /// contracted the starter when "before" runs, so n - 1 others are added and the starter is
    /// filtered out of the candidates. The database must hold at least n - 1 other species, or the
    /// index runs out of range.
    /// </summary>
    private static void OwnCreatures(int n)
    {
        Player.BuildMode = true;
        var species = ItemSystemUtility.GetAllTypeItems<ItemDragon>(ItemType.Dragon)
            .Where(d => d.ID > 0 && d.itemName != Player.BuildModeStarter).Select(d => d.itemName).ToList();
        for (int i = 0; i < n - 1; i++) Player.AddContractedDragon(species[i], 100);
        Assert.Equal(n, MetroMethods.OwnedDragonCount);
    }

    /// <summary>
    /// Creatures owned plus the number still needed gives the next threshold: 5 + 1 = 6, 6 + 6 =
    /// 12, 12 + 8 = 20. At 20 all nineteen stations are open and nothing more is needed.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(6, 10, 6)]
    [InlineData(11, 10, 1)]
    [InlineData(12, 16, 8)]
    [InlineData(19, 16, 1)]
    [InlineData(20, 19, 0)]
    public void Build_mode_opens_stations_by_creatures_owned_with_a_hint_of_how_many_more(int creatures, int stations, int more)
    {
        // Progress 86 lies beyond the last story threshold, yet five creatures open just 5
        // stations, so in build mode the creature count decides and not the story.
        using var run = new MetroRun(86, before: () => OwnCreatures(creatures));
        Assert.Equal(stations, Player.UnlockedStationIDs.Count);
        Assert.Equal(more, MetroMethods.NumOfDragonNeed());
        var banner = GameObject.Find(NewMissionCanvas.ObjectName)!.GetComponent<NewMissionCanvas>()!;
        // The mission arrives with the first creature threshold, at 6, and here its banner is
        // shown, unlike on the story route, where the banner list stays empty.
        Assert.Equal(creatures > 5, Player.HaveMission(MetroMethods.HomunculusMission));
        Assert.Equal(creatures > 5 ? new[] { (MetroMethods.HomunculusMission, true) } : Array.Empty<(string, bool)>(), banner.Shown);
        var hint = run.Methods.bigHintBuildMode!;
        Assert.Equal(creatures < 20, MetroRun.Shown(hint));
        // With twenty creatures the hint is hidden, so its text is not checked.
        if (creatures >= 20) return;
        var text = hint.GetComponentInChildren<Text>()!;
        Assert.Equal(34, text.FontSize);
        Assert.Equal(new[] { "契约更多的渊兽以开放新的站点", "当前契约渊兽数量：" + creatures, "距离下次开放还需：" + more }, text.Content.Split('\n'));
    }

    [Fact]
    public void The_build_mode_hint_is_smaller_in_english()
    {
        using var run = new MetroRun(86, language: Player.English, before: () => OwnCreatures(5));
        var text = run.Methods.bigHintBuildMode!.GetComponentInChildren<Text>()!;
        Assert.Equal(24, text.FontSize);
        Assert.StartsWith("Bond with more wyrmlings", text.Content);
    }

    private static readonly string[] Companions = { "zod", "魏央", "杨斌", "vu", "吕清成", "安德斯", "艾格妮丝" };

    /// <summary>
    /// "all" says whether companions may leave at that progress, and the last column names those
    /// who must stay all the same. It is filled only in rows where "all" is true.
    /// </summary>
    [Theory]
    [InlineData(14, false, "")]
    [InlineData(15, true, "")]
    [InlineData(17, false, "")]
    [InlineData(20, true, "")]
    [InlineData(22, false, "")]
    [InlineData(25, true, "")]
    [InlineData(31, false, "")]
    [InlineData(33, true, "")]
    [InlineData(38, true, "杨斌")]
    [InlineData(47, true, "")]
    [InlineData(52, true, "杨斌,vu,魏央,艾格妮丝")]
    [InlineData(56, false, "")]
    [InlineData(63, true, "vu")]
    [InlineData(69, false, "")]
    [InlineData(86, true, "")]
    [InlineData(120, true, "")]
    public void Who_may_leave_the_party_follows_the_story(int progress, bool all, string except)
    {
        using var run = new MetroRun(progress, before: () =>
        {
            foreach (var who in Companions) Player.AddCharacter(who);
            // A flag left from before the map is overwritten, not kept.
            foreach (var c in Player.characters) c.CanLeave = !all;
        });
        var kept = except.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Companions.Length, Player.characters.Count);
        foreach (var c in Player.characters)
            Assert.True(c.CanLeave == (all && !kept.Contains(c.itemName)), $"{c.itemName} at {progress}");
    }

    /// <summary>
    /// Adds a mission and puts it at the given step with state 1, the value the map treats as
    /// ongoing; states 0 and 2 mark nothing, as a later test shows. Called from "before", so the
    /// mission exists when the map boots.
    /// </summary>
    private static void Ongoing(string mission, int step)
    {
        Player.AddMission(mission, true);
        var m = Player.Mission(mission)!;
        m.state = 1;
        m.stepIndexNow = step;
    }

    /// <summary>
    /// Several missions move their mark as they advance. 善意的谎言 marks station 12 at step 0, 13 at
    /// steps 1 to 4, and 12 again from step 5, so the rows take the first and last step of a
    /// stretch.
    /// </summary>
    [Theory]
    [InlineData("意外来客", 0, 12)]
    [InlineData("意外来客", 1, 12)]
    [InlineData("重返母校", 0, 18)]
    [InlineData("重返母校", 3, 18)]
    [InlineData("重返母校", 4, 12)]
    [InlineData("约会与告白", 2, 4)]
    [InlineData("约会与告白", 3, 12)]
    [InlineData("无事不求佛", 3, 11)]
    [InlineData("无事不求佛", 4, 12)]
    [InlineData("善意的谎言", 0, 12)]
    [InlineData("善意的谎言", 1, 13)]
    [InlineData("善意的谎言", 4, 13)]
    [InlineData("善意的谎言", 5, 12)]
    [InlineData("善意的谎言", 6, 12)]
    [InlineData("忠诚还是背叛", 5, 7)]
    [InlineData("为生命奏响圣钟", 0, 12)]
    [InlineData("为生命奏响圣钟", 1, 4)]
    [InlineData("为生命奏响圣钟", 2, 10)]
    [InlineData("为生命奏响圣钟", 3, 10)]
    [InlineData("为生命奏响圣钟", 6, 5)]
    [InlineData("拥有人心的神", 2, 5)]
    [InlineData("魔都异闻", 0, 5)]
    [InlineData("魔都异闻", 1, 12)]
    public void An_ongoing_mission_marks_its_station_red_and_hides_the_blue_dot(string mission, int step, int station)
    {
        using var run = new MetroRun(86, before: () => Ongoing(mission, step));
        run.Host.Step();
        // The loop covers all nineteen stations, so a second red dot elsewhere fails too. Station
        // 12 was visited in MetroRun's set-up and has no blue dot in any row: 17 blue dots remain
        // when the red one is elsewhere, 18 when it is on 12.
        foreach (int id in Enumerable.Range(1, 19))
        {
            var s = run.Station(id);
            Assert.Equal(id == station, MetroRun.Shown(s.redDot));
            // Unvisited open stations show the blue dot, unless the red one took its place.
            Assert.Equal(id != station && id != 12, MetroRun.Shown(s.blueDot));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_mission_not_ongoing_marks_nothing(int state)
    {
        using var run = new MetroRun(86, before: () =>
        {
            // With state 1 this same mission and step marks station 10 in the test above. Only the
            // state is changed afterwards, so a missing red dot can come from nothing else.
            Ongoing("为生命奏响圣钟", 3);
            Player.Mission("为生命奏响圣钟")!.state = state;
        });
        run.Host.Step();
        Assert.False(MetroRun.Shown(run.Station(10).redDot));
        Assert.True(MetroRun.Shown(run.Station(10).blueDot));
    }

    [Fact]
    public void A_new_game_shows_two_open_stations_and_the_players_face_at_the_current_one()
    {
        // Takes the real new-game route, with the game's own initial data and the loading scene,
        // instead of the state MetroRun otherwise puts together by hand. MetroRun returns early on
        // this route and would not run a "before" action.
        using var run = new MetroRun(newGame: true);
        run.UntilMap();
        foreach (int id in Enumerable.Range(1, 19))
        {
            var s = run.Station(id);
            var icon = s.icon!.GetComponent<Image>()!;
            // Open stations show their normal icon at full opacity with a name; locked ones show
            // the question icon at half opacity without one. Of the two open stations, 3 is
            // unvisited and gets the blue dot, while 12 is the current one and gets the mark and
            // the face.
            bool open = id is 12 or 3;
            Assert.Same(open ? s.normalIcon : s.questionIcon, icon.Sprite);
            Assert.Equal(open ? 1f : 0.5f, icon.Color.A);
            Assert.Equal(open, MetroRun.Shown(s.stationName));
            Assert.Equal(id == 3, MetroRun.Shown(s.blueDot));
            Assert.Equal(id == 12, MetroRun.Shown(s.locationMark));
            Assert.Equal(id == 12, MetroRun.Shown(s.characterHere));
        }
        Assert.Same(run.Station(12).tanFace, run.Station(12).characterHere!.GetComponent<Image>()!.Sprite);
        // The authored Chinese record name becomes the localised one.
        Assert.Equal("市政广场", MetroRun.TextOf(run.Station(3).stationName));
        Assert.Equal(28, run.Station(3).stationName!.GetComponent<Text>()!.FontSize);
        // The log is cleared just before boot, so this covers errors from the loading scene as
        // well as from the map.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Station_names_are_english_in_an_english_game()
    {
        using var run = new MetroRun(0, language: Player.English);
        run.Host.Step();
        Assert.Equal("Civic Square", MetroRun.TextOf(run.Station(3).stationName));
        Assert.Equal(20, run.Station(3).stationName!.GetComponent<Text>()!.FontSize);
    }

    [Fact]
    public void Companions_show_their_face_where_they_wait_or_inside_a_place_the_station_contains()
    {
        using var run = new MetroRun(86, before: () =>
        {
            Player.AddCharacter("魏央");
            Player.AddCharacter("杨斌");
            Player.AddCharacter("vu");
            Player.AutoStationWindow = true; // keeps the places put: no re-roll of where companions are
        });
        // Companions are placed after boot, and the map must pick the places up on the following
        // frames. The test runs only a few frames, so the window that the auto flag opens after a
        // second does not interfere.
        var wei = Player.characters.First(c => c.itemName == "魏央");
        var yang = Player.characters.First(c => c.itemName == "杨斌");
        var vu = Player.characters.First(c => c.itemName == "vu");
        wei.SetSituation(ItemCharacter.Visiting, true);
        wei.SetLocationName("新世界");
        // Inside a contained place the situation is not asked.
        yang.SetSituation(ItemCharacter.Waiting, true);
        yang.SetLocationName("城中寺");
        // Waiting at the station itself does not show.
        vu.SetSituation(ItemCharacter.Waiting, true);
        vu.SetLocationName("外浦滩");
        run.Host.Step(2);
        Assert.True(MetroRun.Shown(run.Station(2).locationMarkCharacter));
        Assert.Equal(MetroArt.Face(wei.SupportFaceInMenu!.Path), run.Station(2).characterHere!.GetComponent<Image>()!.Sprite);
        // A companion's face and the player's face use different frames, so the frame is compared
        // as well as the picture.
        Assert.Same(run.Station(2).companionFrame, run.Station(2).faceFrame!.Sprite);
        Assert.Same(run.Station(12).playerFrame, run.Station(12).faceFrame!.Sprite);
        Assert.True(MetroRun.Shown(run.Station(11).characterHere));
        Assert.Equal(MetroArt.Face(yang.SupportFaceInMenu!.Path), run.Station(11).characterHere!.GetComponent<Image>()!.Sprite);
        Assert.False(MetroRun.Shown(run.Station(4).characterHere));
        Assert.False(MetroRun.Shown(run.Station(4).locationMarkCharacter));
        // The player's own station shows the player, whoever else is there.
        wei.SetLocationName("渊兽工作室");
        run.Host.Step();
        Assert.Same(run.Station(12).tanFace, run.Station(12).characterHere!.GetComponent<Image>()!.Sprite);
        Assert.False(MetroRun.Shown(run.Station(12).locationMarkCharacter));
    }

    [Fact]
    public void The_map_pans_with_the_axes_and_never_leaves_its_bounds()
    {
        using var run = new MetroRun(0);
        run.UntilMap();
        var map = (RectTransform)run.Methods.backgroundBlack!.Transform;
        run.Host.Input.Press(run.Host.Frame + 1, Key.Right, 30);
        run.Host.Step(31);
        // Half a second of "right": two units a second to the left.
        Assert.InRange(map.AnchoredPosition.X, -1.1f, -0.9f);
        // 4000 frames are about 67 seconds, longer than the 60 second run, so both keys are still
        // down when the position is read. Two units a second would carry the map about 120 units
        // sideways, so only the clamp can hold it at the limit.
        run.Host.Input.Press(run.Host.Frame + 1, Key.Left, 4000).Press(run.Host.Frame + 1, Key.Down, 4000);
        run.Host.RunFor(60f);
        Assert.Equal(new Vector2(MetroMethods.PanLimitX, MetroMethods.PanLimitY), map.AnchoredPosition);
        // A point beyond the bounds is cut to them on each axis separately, and a point inside
        // comes back unchanged.
        Assert.Equal(new Vector2(-40, -20), MetroMethods.ClampPan(new Vector2(-500, -300)));
        Assert.Equal(new Vector2(12, -3), MetroMethods.ClampPan(new Vector2(12, -3)));
    }

    [Fact]
    public void The_help_line_blinks_only_at_the_tutorial_step()
    {
        // The first run is disposed before the second starts, because both write the same static
        // Player state.
        using (var run = new MetroRun(MetroMethods.TutorialProgress))
        {
            var group = run.Methods.helpLine!.GetComponent<CanvasGroup>()!;
            Assert.True(MetroRun.Shown(run.Methods.helpLine));
            // The alpha falls from 1 to 0 in about two seconds and rises again in the next two, so
            // it is read near the low point at 2.05 s and near the top at 4.05 s.
            run.RunFor(2.05f);
            Assert.InRange(group.Alpha, 0f, 0.05f);
            run.RunFor(2f);
            Assert.InRange(group.Alpha, 0.95f, 1f);
        }
        using (var run = new MetroRun(9))
        {
            run.Host.Step();
            Assert.False(MetroRun.Shown(run.Methods.helpLine));
        }
    }

    [Fact]
    public void The_entry_fades_from_black_saves_and_hands_the_menu_tab_its_clicks()
    {
        using var run = new MetroRun(5);
        var mask = run.Methods.frozenMask!;
        run.Host.Step();
        // After one frame the fade has hardly begun: the mask is still almost opaque, and a red
        // part of 0 tells black from a white fade.
        Assert.InRange(mask.GetComponent<Image>()!.Color.A, 0.9f, 1f);
        Assert.Equal(0f, mask.GetComponent<Image>()!.Color.R);
        var menu = run.Methods.mainMenu!.GetComponent<MainMenu>()!;
        // The menu tab takes clicks and stands at its shown position after 0.3 seconds. The mask
        // itself is only required to be gone after about 1.1 seconds.
        run.RunFor(0.3f);
        Assert.True(menu.CanClick);
        Assert.Equal(MetroMethods.MenuTabShownX, ((RectTransform)menu.Transform).AnchoredPosition.X);
        run.RunFor(0.8f);
        Assert.False(mask.ActiveSelf);
        Assert.False(MetroRun.Shown(run.Methods.stationDetailCanvas));
    }

    [Fact]
    public void With_the_auto_window_flag_the_current_station_opens_once_after_a_second()
    {
        using var run = new MetroRun(30, before: () =>
        {
            // The current station must also be open, and it differs from MetroRun's default of 12,
            // so the id check proves that the window follows StationIDNow.
            Player.UnlockStation(18);
            Player.StationIDNow = 18;
            Player.AutoStationWindow = true;
        });
        // The readings at 0.95 and 1.05 seconds enclose the one-second delay.
        run.RunFor(0.95f);
        Assert.False(MetroRun.Shown(run.Methods.stationDetailCanvas));
        run.RunFor(0.1f);
        Assert.True(MetroRun.Shown(run.Methods.stationDetailCanvas));
        Assert.Equal(18, run.Detail.myId);
        Assert.False(Player.AutoStationWindow);
        // The window is given time to finish its fade before it is closed. The three seconds that
        // follow are well over the delay, so a second opening would be seen.
        run.RunFor(0.4f);
        run.Methods.ClickBackWhenDetailShowing();
        run.RunFor(3f);
        Assert.False(MetroRun.Shown(run.Methods.stationDetailCanvas));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F1_grants_everything_only_behind_the_developer_switch(bool developer)
    {
        using var run = new MetroRun(0);
        // The switch is set after boot and before the key press. The count is taken before the
        // press too, since the run already owns the starter.
        run.Host.Runtime.App.DeveloperMode = developer;
        run.UntilMap();
        int before = MetroMethods.OwnedDragonCount;
        run.Host.Input.Press(run.Host.Frame + 1, Key.F1);
        run.Host.Step(3);
        Assert.Equal(developer, MetroMethods.OwnedDragonCount > before);
    }

    [Fact]
    public void A_locked_station_refuses_the_click()
    {
        using var run = new MetroRun(0);
        run.UntilMap();
        // Station 4 opens at progress 28, so it is locked here. The mask is checked as well,
        // because a refused click must not dim the map either.
        run.Click(run.Station(4).icon!);
        Assert.False(MetroRun.Shown(run.Methods.stationDetailCanvas));
        Assert.False(run.Methods.frozenMask!.ActiveSelf);
        // The same kind of click on an open station does work, which shows that the first one was
        // refused and did not simply miss.
        run.Click(run.Station(3).icon!);
        Assert.True(MetroRun.Shown(run.Methods.stationDetailCanvas));
    }

    [Fact]
    public void Opening_and_closing_the_window_dims_the_map_and_the_music_and_brings_them_back()
    {
        using var run = new MetroRun(0);
        run.UntilMap();
        var music = Engine.Narrative.NarrativeManager.Music.Music;
        // Taken before the window opens, so the half volume and the restored volume are both
        // measured against the actual level and not a fixed number.
        float full = music.Volume;
        run.Open(3);
        Assert.Equal(new Color(0, 0, 0, 0.5f), run.Methods.frozenMask!.GetComponent<Image>()!.Color);
        Assert.Equal(1f, run.WindowGroup.Alpha);
        Assert.True(run.WindowGroup.Interactable);
        Assert.Equal(full * 0.5f, music.Volume, 3);
        Assert.False(run.Methods.mainMenu!.GetComponent<MainMenu>()!.CanClick);
        // A right click closes it when no countdown runs.
        run.Host.Input.HoldButton(run.Host.Frame + 1, MouseButton.Right);
        // The button press is queued for the next frame, so two frames let it arrive before the
        // closing fade is waited out.
        run.Host.Step(2);
        run.RunFor(0.4f);
        Assert.False(MetroRun.Shown(run.Methods.stationDetailCanvas));
        Assert.False(run.Methods.frozenMask!.ActiveSelf);
        Assert.Equal(full, music.Volume, 3);
        Assert.True(run.Methods.mainMenu!.GetComponent<MainMenu>()!.CanClick);
    }
}
