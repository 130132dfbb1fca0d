/*
 * Drives the metro map's station window through MetroRun and checks which buttons, texts and
 * timers each way of travelling leaves behind. The usual path is to build a run at a story
 * progress, wait with UntilMap, open a station, press a button through run.Methods, and read the
 * outcome from run.Detail or the static Player. Missions, tiredness and visited stations are
 * prepared in the before callback. A ride or stroll that finds an event starts a countdown, so
 * tests that go round again first end it with ClearTimer and a few steps.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.Exploration;

[Trait("Category", "Metro")]
public class StationWindowTests
{
    /// <summary>
    /// The cases sit on both sides of each limit, taken as level minus highest. With a highest of
    /// 30, +6 is Danger, +5 and -4 are Caution, and -5 is Safe. With a highest of 100 even level
    /// 200 is Safe, and so is 96, although its -4 would be Caution at 30. The Safe label also
    /// leaves the number outside the colour tag.
    /// </summary>
    [Theory]
    [InlineData(36, 30, "<color=#ff1300>Lv. 36</color>", StationDetail.Danger.Danger)]
    [InlineData(35, 30, "<color=#ff6600>Lv. 35</color>", StationDetail.Danger.Caution)]
    [InlineData(26, 30, "<color=#ff6600>Lv. 26</color>", StationDetail.Danger.Caution)]
    [InlineData(25, 30, "<color=#31bfff>Lv.</color> 25", StationDetail.Danger.Safe)]
    [InlineData(200, 100, "<color=#31bfff>Lv.</color> 200", StationDetail.Danger.Safe)]
    [InlineData(96, 100, "<color=#31bfff>Lv.</color> 96", StationDetail.Danger.Safe)]
    public void The_level_label_weighs_the_place_against_the_best_creature(int level, int highest, string label, StationDetail.Danger mark)
    {
        Assert.Equal((label, mark), StationDetail.LevelLabel(level, highest));
    }

    [Fact]
    public void The_travel_view_shows_the_place_its_danger_and_the_ways_there()
    {
        // Station 3 is level 5: five above a team of none asks for caution.
        using var run = new MetroRun(0, before: () => Player.Team.Dragons.Clear());
        run.UntilMap();
        run.Open(3);
        var d = run.Detail;
        Assert.Equal("市政广场", MetroRun.TextOf(d.locationName));
        Assert.Equal("如 何 前 往", MetroRun.TextOf(d.hint));
        Assert.True(MetroRun.Shown(d.danger) && MetroRun.Shown(d.cautionText) && !MetroRun.Shown(d.dangerText));
        Assert.Equal("<color=#ff6600>Lv. 5</color>", MetroRun.TextOf(d.levelText));
        // Station 3 has not been visited here, so the taxi appears only in grey and the
        // underground is the way offered.
        Assert.True(MetroRun.Shown(d.taxiButtonGrey) && MetroRun.Shown(d.undergroundButton));
        Assert.False(MetroRun.Shown(d.walkButton) || MetroRun.Shown(d.taxiButton) || MetroRun.Shown(d.strollButton) || MetroRun.Shown(d.getOnButton));
        // The player stands at station 12 while the window shows station 3. Same demands the very
        // object from allLocations, not an equal copy.
        Assert.Same(d.allLocations.First(l => l.ID == 12), d.PlayerLocation);
        Assert.True(((RectTransform)d.locationName!.Transform).SizeDelta.X <= StationDetail.TitleMaxWidth);
        run.Methods.ClickBackWhenDetailShowing();
        run.RunFor(0.4f);
        // The current station is walked to; a visited one takes a taxi.
        run.Open(12);
        Assert.True(MetroRun.Shown(d.walkButton));
        Assert.False(MetroRun.Shown(d.undergroundButton) || MetroRun.Shown(d.taxiButton) || MetroRun.Shown(d.taxiButtonGrey));
    }

    [Theory]
    [InlineData(Player.Chinese)]
    [InlineData(Player.English)]
    public void Every_way_button_label_fits_its_box_right_of_the_glyph(string language)
    {
        using var run = new MetroRun(0, language: language);
        run.UntilMap();
        var d = run.Detail;
        var buttons = new[]
        {
            d.walkButton, d.taxiButton, d.taxiButtonGrey, d.undergroundButton, d.strollButton, d.strollButtonGrey, d.getOnButton,
            d.ignoreButton, d.exploreButton, d.notExloreButton, d.joinButton, d.notJoinButton,
        };
        Assert.All(buttons, b =>
        {
            // Most of these buttons are hidden at this point, so inactive children must be
            // included. Single also fails the test if a button has no label or more than one.
            var label = b!.GetComponentsInChildren<Text>(includeInactive: true).Single();
            // Half a unit of overhang is tolerated: a box of 100 accepts a label 100.5 wide.
            Assert.True(label.PreferredWidth <= label.RectTransform.SizeDelta.X + 0.5f,
                $"\"{label.Content}\" is {label.PreferredWidth:0} wide in a box of {label.RectTransform.SizeDelta.X:0}");
        });
    }

    [Fact]
    public void Titles_are_capped_at_their_width()
    {
        using var run = new MetroRun(0);
        run.UntilMap();
        run.Open(3);
        var title = run.Detail.locationName!.GetComponent<Text>()!;
        // Five characters repeated twenty times make a title of 100 characters, long enough that
        // the width must land exactly on the cap and not merely below it.
        title.Content = string.Concat(Enumerable.Repeat("很长的站名", 20));
        run.Detail.RefreshTitleLength();
        Assert.Equal(StationDetail.TitleMaxWidth, ((RectTransform)title.Transform).SizeDelta.X);
    }

    [Fact]
    public void Walking_to_a_station_visits_it_and_loads_its_place()
    {
        using var run = new MetroRun(newGame: true);
        run.UntilMap();
        run.Open(3);
        // Only a visited station offers the taxi; the grey one is refused.
        run.Click(run.Detail.taxiButtonGrey!);
        Assert.True(MetroRun.Shown(run.Methods.stationDetailCanvas));
        run.Methods.ClickGoToButton(MetroMethods.WalkingSound);
        // The current station changes with the click itself, before the place's scene has loaded.
        // The visited list is checked only after the load.
        Assert.Equal(3, Player.StationIDNow);
        var focus = GameObject.Find(MetroMethods.BackgroundCameraObject)!.GetComponent<FocusTransition>()!;
        // Half a second lands in the middle of the camera's move, while it is still closing in on
        // the station's icon.
        run.RunFor(0.5f);
        Assert.True(focus.Transitioning);
        var icon = MetroMethods.ViewportOf(run.Station(3));
        Assert.Equal(icon, focus.Focus);
        Assert.False(MetroRun.Shown(run.Methods.particles));
        run.RunUntilScene("ShiZhengGuangChang");
        Assert.Equal("市政广场", Player.location!.itemName);
        Assert.Contains(3, Player.VisitedStationIDs);
        Assert.Empty(run.Errors);
    }

    /// <summary>A ride from the studio at a progress where only timed mazes are drawn, with no mission waiting.</summary>
    private static MetroRun RideToAMaze(string language = Player.Chinese)
    {
        // Station 3 is opened from station 12, and the run is handed back with the event's
        // countdown already running. The caller owns the run and must dispose it.
        var run = new MetroRun(12, language: language);
        run.UntilMap();
        run.Open(3);
        run.Methods.ClickUndergroundButton();
        return run;
    }

    [Fact]
    public void An_underground_ride_raises_a_timed_maze_which_explore_enters_and_its_end_brings_back_the_metro()
    {
        using var run = RideToAMaze();
        var d = run.Detail;
        // The ride moves the player at once, before the raised event is answered.
        Assert.Equal(3, Player.StationIDNow);
        Assert.True(d.isCountingDown);
        Assert.False(d.isStationEvent);
        var e = (ItemEvent)ItemSystemUtility.GetItemCopy(MetroRun.TextOf(d.locationName), ItemType.Event)!;
        Assert.True(e.IsTimeLimitedMaze);
        Assert.Equal(e.Duration, d.timeTotal);
        Assert.True(MetroRun.Shown(d.exploreButton) && MetroRun.Shown(d.notExloreButton) && MetroRun.Shown(d.ignoreButton));
        Assert.False(MetroRun.Shown(d.backButton) || MetroRun.Shown(d.getOnButton) || MetroRun.Shown(d.levelText));
        Assert.Equal(MetroMethods.GetPhrase(StationDetail.TitleTags[e.TitleCategory]), MetroRun.TextOf(d.hint));
        // A right click is refused while the countdown runs.
        run.Host.Input.HoldButton(run.Host.Frame + 1, MouseButton.Right);
        run.Host.Step(3);
        Assert.True(MetroRun.Shown(run.Methods.stationDetailCanvas));
        // The bars shrink with the time left.
        run.RunFor(2f);
        // The width is the remaining share of the full bar: with 8 of 10 seconds left it would be
        // 0.8 of BarWidth. The comparison is to one decimal place.
        Assert.Equal((d.timeLimit * StationDetail.BarWidth / d.timeTotal), ((RectTransform)d.lineL!.Transform).SizeDelta.X, 1);

        run.Methods.ClickExploreButton();
        // Two countdowns follow each other: the window's own stops on the click, and the maze's
        // limit is put in Player.CountDown before the maze loads.
        Assert.Equal(e.MazeTimeLimit, Player.CountDown);
        Assert.False(d.isCountingDown);
        var place = (ItemLocation)ItemSystemUtility.GetItemCopy(e.TargetLocationName, ItemType.Location)!;
        run.RunUntilScene(place.SceneNames[0]);
        Assert.Equal(e.TargetLocationName, Player.location!.itemName);
        Assert.Contains(3, Player.VisitedStationIDs);
        Assert.False(Player.VariableIs(MetroMethods.SalonFromStadiumVariable, true));
        var maze = MazeMethods.InScene()!;
        // The maze must be accepting clicks before its clock is cut to 0.05 s. From there it runs
        // out by itself, which is what brings back the metro scene.
        run.Host.RunUntil(() => maze.CanClick, 2000);
        Player.CountDown = 0.05f;
        run.RunUntilScene(MetroRun.MetroScene);
        Assert.Equal(0f, Player.CountDown);
    }

    [Fact]
    public void Without_a_choice_the_countdown_ends_on_the_platform_with_the_gate_closing()
    {
        using var run = RideToAMaze();
        var d = run.Detail;
        run.RunFor(d.timeTotal + 0.1f);
        Assert.False(d.isCountingDown);
        Assert.True(MetroRun.Shown(d.backButton) && MetroRun.Shown(d.strollButton) && MetroRun.Shown(d.getOnButton));
        Assert.False(MetroRun.Shown(d.exploreButton) || MetroRun.Shown(d.ignoreButton));
        Assert.Equal("市政广场站 · 站台", MetroRun.TextOf(d.locationName));
        Assert.Equal("要 做 什 么", MetroRun.TextOf(d.hint));
        // The label shows the strolls left and not the tiredness, so an untired player reads 6. A
        // Tiredness of 4 reads 2 in the stroll test below.
        Assert.Equal("6", MetroRun.TextOf(d.tiredness));
        Assert.Equal(StationDetail.BarWidth, ((RectTransform)d.lineR!.Transform).SizeDelta.X);
    }

    [Fact]
    public void An_english_countdown_runs_a_quarter_longer_and_three_seconds_more()
    {
        using var run = RideToAMaze(Player.English);
        var e = (ItemEvent)ItemSystemUtility.GetAllTypeItems<ItemEvent>(ItemType.Event).First(x => x.ItemName == MetroRun.TextOf(run.Detail.locationName));
        // An event of 20 seconds would give 20 * 1.25 + 3 = 28 in English.
        Assert.Equal(e.Duration * 1.25f + 3f, run.Detail.timeTotal, 3);
    }

    /// <summary>
    /// The cases lie on both sides of progress 9: at 5 a ride must not raise a timed maze, and from
    /// 9 on it must.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(24)]
    public void Rides_without_mission_events_follow_the_story(int progress)
    {
        using var run = new MetroRun(progress, before: () =>
        {
            // Holding every mission of the table empties missionPool, so the rides draw from the
            // other events.
            foreach (var row in StationDetail.MissionEvents) Player.AddMission(row.Mission, true);
        });
        run.UntilMap();
        var d = run.Detail;
        // Forty rides check many draws, since a single one could meet the expectation by chance.
        for (int i = 0; i < 40; i++)
        {
            run.Open(3);
            run.Methods.ClickUndergroundButton();
            Assert.Empty(d.missionPool);
            var e = ItemSystemUtility.GetAllTypeItems<ItemEvent>(ItemType.Event).First(x => x.ItemName == MetroRun.TextOf(d.locationName));
            Assert.False(e.IsSalon);
            Assert.Equal(progress >= 9, e.IsTimeLimitedMaze);
            d.ClearTimer();
            run.Host.Step(2);
            run.Methods.ClickBackWhenDetailShowing();
            // The ride left the player at station 3. Without this reset the next round would open
            // the current station, which offers walking and hides the underground button.
            Player.StationIDNow = 12;
            run.RunFor(0.3f);
        }
    }

    [Fact]
    public void A_mission_event_waits_on_every_ride_and_stroll_until_its_mission_is_held()
    {
        using var run = new MetroRun(17);
        run.UntilMap();
        run.Open(3);
        run.Methods.ClickUndergroundButton();
        // The pool holds item keys while the window shows ItemName, so the keys are looked up
        // before the comparison.
        Assert.Contains(MetroRun.TextOf(run.Detail.locationName), run.Detail.missionPool.Select(n => ItemSystemUtility.GetItemCopy(n, ItemType.Event)!.ItemName));
        Assert.Contains("对了 说到要契约龙啊", run.Detail.missionPool);
    }

    [Fact]
    public void Ignoring_an_event_adds_its_mission_with_the_banner_and_ends_the_countdown_next_frame()
    {
        using var run = new MetroRun(17, before: () =>
        {
            // Every mission but the one tied to this event is already held, which leaves the ride
            // a single mission event to raise.
            foreach (var row in StationDetail.MissionEvents.Where(r => r.Event != "对了 说到要契约龙啊")) Player.AddMission(row.Mission, true);
        });
        run.UntilMap();
        run.Open(3);
        run.Methods.ClickUndergroundButton();
        var d = run.Detail;
        Assert.Equal("电子的回忆", d.eventMissionName);
        run.Methods.ClickIgnoreButton();
        Assert.True(Player.HaveMission("电子的回忆"));
        Assert.Contains(("电子的回忆", true), GameObject.Find(Wyrmling.Game.Menus.NewMissionCanvas.ObjectName)!.GetComponent<Wyrmling.Game.Menus.NewMissionCanvas>()!.Shown);
        // Ignoring does not stop the countdown inside the click: it is still running here and has
        // ended after one step.
        Assert.True(d.isCountingDown);
        run.Host.Step();
        Assert.False(d.isCountingDown);
        Assert.True(MetroRun.Shown(d.getOnButton));
        // Get-on within half a second of ignoring is refused; after it, it leaves.
        run.Methods.ClickGetOnButton();
        // Full opacity after 0.3 s shows that the first click started no fade. The second wait
        // brings the time since ignoring to about 0.6 s, past the half second, so the next click
        // is accepted and the window begins to fade.
        run.RunFor(0.3f);
        Assert.True(MetroRun.Shown(run.Methods.stationDetailCanvas));
        Assert.Equal(1f, run.WindowGroup.Alpha);
        run.RunFor(0.3f);
        run.Methods.ClickGetOnButton();
        run.RunFor(0.3f);
        Assert.True(run.WindowGroup.Alpha < 1f);
    }

    [Fact]
    public void Strolls_tire_the_player_and_the_sixth_is_refused()
    {
        using var run = new MetroRun(30, before: () =>
        {
            // Starting at 4 leaves two strolls, which take Tiredness to 5 and then 6. The third
            // click meets the limit.
            Player.Tiredness = 4;
            foreach (var row in StationDetail.MissionEvents) Player.AddMission(row.Mission, true);
        });
        run.UntilMap();
        run.Open(12);
        var d = run.Detail;
        // Called directly to bring up the stroll count without first taking a ride.
        d.SetStation();
        Assert.Equal("2", MetroRun.TextOf(d.tiredness));
        run.Methods.ClickStrollButton();
        Assert.True(d.isStationEvent);
        d.ClearTimer();
        run.Host.Step(2);
        run.Methods.ClickStrollButton();
        Assert.Equal(6, Player.Tiredness);
        Assert.Equal("0", MetroRun.TextOf(d.tiredness));
        d.ClearTimer();
        run.Host.Step(2);
        run.Methods.ClickStrollButton();
        Assert.Equal(6, Player.Tiredness);
        Assert.False(MetroRun.Shown(d.strollButton));
        Assert.True(MetroRun.Shown(d.strollButtonGrey));
        // Which refusal line is shown is not fixed, so any phrase from TooTiredTags passes.
        var refusals = StationDetail.TooTiredTags.Select(MetroMethods.GetPhraseDesc).ToList();
        Assert.Contains(MetroRun.TextOf(d.desc), refusals);
        Assert.False(d.isCountingDown);
    }

    [Fact]
    public void Strolls_meet_every_station_event_once_before_any_again()
    {
        using var run = new MetroRun(30, before: () =>
        {
            foreach (var row in StationDetail.MissionEvents) Player.AddMission(row.Mission, true);
        });
        run.UntilMap();
        run.Open(12);
        var d = run.Detail;
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Tiredness is cleared each round so that the limit of 6 cannot refuse a stroll and
            // upset the count.
            Player.Tiredness = 0;
            run.Methods.ClickStrollButton();
            seen.Add(MetroRun.TextOf(d.locationName));
            d.ClearTimer();
            run.Host.Step(2);
        }
        // Both lists are sorted, so the events may come in any order. A repeat within the four
        // strolls would push another event out and fail the comparison, and the station must have
        // exactly four events.
        Assert.Equal(d.TargetLocation!.StationEvents.Select(n => ItemSystemUtility.GetItemCopy(n, ItemType.Event)!.ItemName).Order(), seen.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_acceptable_event_a_ride_or_stroll_stays_on_the_platform_and_says_so(bool ride)
    {
        using var run = new MetroRun(10, before: () =>
        {
            foreach (var row in StationDetail.MissionEvents) Player.AddMission(row.Mission, true);
        });
        run.UntilMap();
        run.Open(3);
        var d = run.Detail;
        // A place of salons only, and an origin with nothing at all.
        var salons = d.TargetLocation!;
        // The location's lists are narrowed in place to salons, and the origin's metro events are
        // emptied as well, so neither end of the trip offers the ride an event it can use.
        salons.stationEvents = salons.StationEvents.Where(n => ((ItemEvent)ItemSystemUtility.GetItemCopy(n, ItemType.Event)!).IsSalon).ToList();
        salons.metroEvents = salons.stationEvents;
        d.PlayerLocation!.metroEvents = Array.Empty<string>();
        // Cleared just before the click, so that the single error expected at the end comes from
        // the failed draw.
        Log.Clear();
        if (ride) run.Methods.ClickUndergroundButton();
        else run.Methods.ClickStrollButton();
        Assert.False(d.isCountingDown);
        Assert.True(MetroRun.Shown(d.getOnButton) && MetroRun.Shown(d.strollButton));
        // A stroll that finds no event costs no tiredness.
        Assert.Equal(0, Player.Tiredness);
        Assert.Single(run.Errors);
    }

    [Fact]
    public void A_visited_station_is_reached_by_taxi()
    {
        using var run = new MetroRun(0, before: () => Player.VisitStation(3));
        run.UntilMap();
        run.Open(3);
        Assert.True(MetroRun.Shown(run.Detail.taxiButton));
        Assert.False(MetroRun.Shown(run.Detail.taxiButtonGrey));
        run.Click(run.Detail.taxiButton!);
        Assert.Equal(3, Player.StationIDNow);
        Assert.False(MetroRun.Shown(run.Methods.backButton));
        run.RunUntilScene("ShiZhengGuangChang");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_salon_met_on_a_stroll_is_joined_at_its_place()
    {
        using var run = new MetroRun(30, before: () =>
        {
            foreach (var row in StationDetail.MissionEvents) Player.AddMission(row.Mission, true);
            // Set to true beforehand so that the false found at the end shows that joining writes
            // it.
            Player.SetVariable(MetroMethods.SalonFromStadiumVariable, true);
        });
        run.UntilMap();
        run.Open(12);
        var d = run.Detail;
        // Four rounds are enough because the station's four events come up once each before any
        // repeats. The break leaves before ClearTimer, so the salon's countdown is still running
        // when it is joined.
        for (int i = 0; i < 4 && !MetroRun.Shown(d.joinButton); i++)
        {
            Player.Tiredness = 0;
            run.Methods.ClickStrollButton();
            if (MetroRun.Shown(d.joinButton)) break;
            d.ClearTimer();
            run.Host.Step(2);
        }
        Assert.True(MetroRun.Shown(d.joinButton) && MetroRun.Shown(d.notJoinButton));
        // Read before the click, so the expected place does not depend on what joining does to the
        // window.
        string target = d.eventLocationName;
        run.Methods.ClickJoinButton();
        Assert.False(d.isCountingDown);
        run.Host.RunUntil(() => Player.location?.itemName == target, 600);
        Assert.Equal(target, Player.location!.itemName);
        Assert.True(Player.VariableIs(MetroMethods.SalonFromStadiumVariable, false));
        Assert.Contains(12, Player.VisitedStationIDs);
    }
}
