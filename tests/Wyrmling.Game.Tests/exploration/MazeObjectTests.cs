/*
 * Checks the things placed in a maze: countdown bar, wild creatures, spirit fields, pickups,
 * signs, entrances, and the damage line and traders of the endless maze. A test starts a MazeRun,
 * usually with progress, layout or team prepared in its before callback, then moves the camera or
 * calls an object's own method and lets frames pass. Camera position is the main input, since
 * fields, signs and damage lines react to where it stands from frame to frame. Several rules are
 * kept in static Player state, which is why setup comes before the scene and some tests clear it
 * at the end.
 */
using System.Numerics;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;

namespace Wyrmling.Game.Tests.Exploration;

public class MazeObjectTests
{
    [Fact]
    public void The_time_bar_truncates_the_seconds_and_shows_the_share_left()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        var bar = GameObject.FindObjectOfType<CountDownTimeBar>(includeInactive: true)!;
        // The bar updates while it is active, so its parent is switched on by hand here.
        bar.Transform.Parent!.GameObject.SetActive(true);
        Player.CountDownOriginal = 30f;
        Player.CountDown = 0.5f;
        run.Host.Step();
        Assert.Equal("0", bar.timeNum!.Content);
        // The share comes from the exact time and not from the number shown: 0.5 of 30 is 1/60,
        // although the text reads 0.
        Assert.Equal(1f / 60f, bar.GetComponent<ProgressBar>()!.Value, 4);
        Player.CountDown = 12.9f;
        run.Host.Step();
        // 12.9 reads 12, so the seconds are cut off and not rounded.
        Assert.Equal("12", bar.timeNum.Content);
        Player.CountDownOriginal = 0f;
        run.Host.Step();
        // With a full time of 0 there is no share to work out, and the bar has to read 0 instead
        // of dividing by zero.
        Assert.Equal(0f, bar.GetComponent<ProgressBar>()!.Value);
    }

    [Fact]
    public void A_creature_stays_out_of_sight_and_ignores_clicks_until_its_first_hop_while_the_maze_accepts_clicks()
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        var w = GameObject.Find("WildQiongJin")!.GetComponent<WildDragon>()!;
        Assert.Equal(WildDragon.HiddenY, w.Transform.LocalPosition.Y);
        run.Host.RunUntil(() => run.Maze.CanClick, 600);
        Assert.False(w.firstMove);
        w.Encounter();
        // An accepted encounter would take the interface away, so CanClick still being true shows
        // that the click was ignored.
        Assert.True(run.Maze.CanClick);
        run.Host.RunFor(2.1f);
        Assert.True(w.firstMove);
        // A hop lands on one of the listed positions; x and y have to come from the same entry.
        Assert.Contains(w.probablePositions, p => p.X == w.Transform.LocalPosition.X && p.Y == w.Transform.LocalPosition.Y);

        // While a dialogue runs the creatures stay where they are.
        run.Maze.FlowchartMessageNoFocus("InspectStatue");
        var at = w.Transform.LocalPosition;
        // More than twice the 2.1 s in which the first hop came, so a creature that was not held
        // would have moved.
        run.Host.RunFor(4.5f);
        Assert.Equal(at, w.Transform.LocalPosition);
    }

    [Fact]
    public void Before_progress_8_there_are_no_creatures_and_before_6_no_pickups()
    {
        // The braces end one run before the next begins, as the runs share static player state.
        // Progress 7 has pickups but no creatures and no leisure entrance, 5 has no pickups, and 8
        // brings the entrance.
        using (var run = new MazeRun(progress: 7))
        {
            run.Host.Step(2);
            Assert.Empty(GameObject.FindObjectsOfType<WildDragon>());
            Assert.NotEmpty(GameObject.FindObjectsOfType<PickupItem>());
            Assert.Null(GameObject.FindObjectOfType<LeisureEntrance>());
        }
        using (var run = new MazeRun(progress: 5))
        {
            run.Host.Step(2);
            Assert.Empty(GameObject.FindObjectsOfType<PickupItem>());
        }
        using (var run = new MazeRun(progress: 8))
        {
            run.Host.Step(2);
            Assert.NotNull(GameObject.FindObjectOfType<LeisureEntrance>());
        }
    }

    /// <summary>
    /// Starts a run and puts the camera right on a patrolling spirit field, which makes it rise.
    /// The run is handed over still open, so the caller has to dispose it.
    /// </summary>
    private static (MazeRun run, SpiritField field) CentredOnField()
    {
        var run = new MazeRun();
        run.UntilExploring();
        var field = GameObject.Find("SpiritFieldHunLuan")!.GetComponent<SpiritField>()!;
        // Being centred matters for a patrolling field, so the camera waits until the patrol has
        // begun.
        run.Host.RunUntil(() => field.isMoving, 300);
        var cam = run.Camera.Transform;
        cam.Position = cam.Position with { X = field.pos!.Transform.Position.X };
        run.Host.Step();
        return (run, field);
    }

    [Fact]
    public void A_spirit_field_panned_away_from_within_its_second_of_rising_sinks_and_patrols_on()
    {
        var (run, field) = CentredOnField();
        using var _ = run;
        Assert.True(field.isEmerging);
        Assert.False(field.isMoving);
        // Half of the second it needs, so the rise is cut short below.
        run.Host.RunFor(0.5f);
        var cam = run.Camera.Transform;
        cam.Position = cam.Position with { X = cam.Position.X + 40f };
        run.Host.Step();
        Assert.True(field.isDisappearing);
        run.Host.RunFor(0.55f);
        Assert.False(field.isDisappearing);
        Assert.True(field.isMoving);
        // A field is recorded once it has risen for the full second; a broken-off rise leaves no
        // trace and it can be met again.
        Assert.DoesNotContain(field.logName, Player.EncounteredSFs);
        Assert.Equal(Color.Clear, field.GetComponent<Puppet>()!.Color);
    }

    [Fact]
    public void A_spirit_field_that_rises_a_full_second_is_recorded_and_its_battle_starts_1_5_s_later()
    {
        var (run, field) = CentredOnField();
        using var _ = run;
        float start = run.Now;
        run.RunTo(start + 1.05f);
        Assert.Contains(field.logName, Player.EncounteredSFs);
        // The encounter is settled from here on: clicks are refused although the battle is still
        // 1.5 s away.
        Assert.False(run.Maze.CanClick);
        // Panning away now changes nothing.
        var cam = run.Camera.Transform;
        cam.Position = cam.Position with { X = cam.Position.X + 40f };
        run.RunTo(start + 2.45f);
        // The battle is due at 1 + 1.5 = 2.5 s, so its number is missing at 2.45 s and set by 2.6
        // s.
        Assert.NotEqual(5, MazeRun.Chart(FlowchartContract.Flowchart).GetIntegerVariable("BattleID"));
        run.RunTo(start + 2.6f);
        Assert.Equal(5, MazeRun.Chart(FlowchartContract.Flowchart).GetIntegerVariable("BattleID"));
        run.Host.RunUntil(() => run.Trail.Contains(Scenes.GameScenes.Loading), 200);
        Assert.Equal(5, EnemyInformation.Enemy.BattleID);
    }

    [Fact]
    public void A_recorded_spirit_field_is_gone_when_the_maze_is_entered_again()
    {
        // Recorded fields are matched by name when the scene starts, so the record has to exist
        // before that.
        using var run = new MazeRun(before: () => Player.EncounteredSFs.Add("SpiritFieldHunLuan"));
        run.Host.Step(2);
        Assert.Empty(GameObject.FindObjectsOfType<SpiritField>());
    }

    [Fact]
    public void While_another_field_rises_a_centred_field_stays_frozen()
    {
        var (run, field) = CentredOnField();
        using var _ = run;
        // The tag lets FrozeSpiritFields find this handmade field along with the one in the scene.
        var other = new GameObject("OtherField") { Tag = MazeMethods.SpiritFieldTag }.AddComponent<SpiritField>();
        run.Host.Step();
        run.Maze.FrozeSpiritFields();
        // Stands for the rising field, which freezes the others but goes on itself.
        field.UnfrozeSelf();
        other.pos = field.pos;
        // Placed on the same centred spot and set to patrol, it would rise too, so being frozen is
        // what holds it back.
        other.isMoving = true;
        run.Host.Step(5);
        Assert.True(other.frozen);
        Assert.False(other.isEmerging);
    }

    [Fact]
    public void Two_quick_clicks_take_a_pickup_once_and_every_copy_goes_a_second_later()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var pickup = GameObject.Find("PickupRepair")!;
        var tag = pickup.GetComponent<PickupItem>()!.itemTagName;
        int before = Player.ItemNumOf("思维修复剂");
        // Two calls with no frame between them, while the object still exists, so the pickup
        // itself has to remember that it was taken.
        pickup.GetComponent<PickupItem>()!.PickupItemCommon();
        pickup.GetComponent<PickupItem>()!.PickupItemCommon();
        Assert.Equal(before + 1, Player.ItemNumOf("思维修复剂"));
        Assert.Equal(new[] { "PickupItem" }, run.Bridge.Broadcasts.Where(b => b == "PickupItem"));
        Assert.Contains(tag, Player.PickupedItems);
        // The panorama shows the same pickup three times. The copies share a tag name, stay for
        // the moment and go together a second later.
        Assert.Equal(3, GameObject.FindGameObjectsWithTag(PickupItem.Tag).Count(g => g.GetComponent<PickupItem>()!.itemTagName == tag));
        run.Host.RunFor(1.05f);
        Assert.DoesNotContain(GameObject.FindGameObjectsWithTag(PickupItem.Tag), g => g.GetComponent<PickupItem>()!.itemTagName == tag);
        Assert.Equal(ItemSystemUtility.GetItemCopy("思维修复剂", ItemType.Common)!.ItemName,
            MazeRun.Chart(FlowchartContract.CommonFlowchartForMaze).GetStringVariable("ItemName"));
    }

    /// <summary>
    /// The rows fit a straight ramp: 0 up to viewport x 0.1, 1 from 0.2, so 0.15 gives 0.5. The
    /// right side mirrors it from 0.8 to 0.9, and values further out stay at 0.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.5f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.9f, 0f)]
    [InlineData(0.85f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.2f, 1f)]
    public void A_sign_shrinks_and_fades_towards_the_sides(float viewportX, float visibility)
    {
        Assert.Equal(visibility, InquireButton.Visibility(viewportX), 3);
    }

    [Fact]
    public void A_sign_in_the_view_follows_its_place_and_one_marked_never_shown_stays_clear()
    {
        using var run = new MazeRun();
        run.UntilExploring();
        var sign = GameObject.Find("SignStatue")!.GetComponent<InquireButton>()!;
        var cam = run.Camera.GetComponent<Camera>()!;
        // Put the camera so that the sign sits at viewport x 0.85.
        float halfWidth = cam.HalfHeightAt(cam.WorldToView(sign.Transform.Position).Z) * cam.Aspect;
        // Viewport x runs from 0 to 1 with the centre at 0.5, so 0.85 lies 0.35 / 0.5 = 0.7 of the
        // half width to the right. The camera is moved left of the sign by that much.
        run.Camera.Transform.Position = run.Camera.Transform.Position with { X = sign.Transform.Position.X - 0.7f * halfWidth };
        run.Host.Step();
        Assert.Equal(0.5f, sign.groupAlpha, 2);
        Assert.Equal(sign.originalScale.X * 0.5f, sign.myImage!.Transform.LocalScale.X, 2);
        run.Maze.HideAllInquireButtons();
        // A fade-in asked for after the signs were hidden must not bring this one back.
        sign.FadeInImage();
        run.Host.RunFor(0.3f);
        Assert.Equal(Color.Clear, sign.signColor);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_first_error_entrance_shows_from_the_second_step_of_its_mission(int step, bool shown)
    {
        using var run = new MazeRun();
        run.Host.Step(2);
        Player.AddMission(ErrorEntrance.PartOneMission, true);
        // The step is set before the component is added, so the entrance finds it when it decides
        // whether to show.
        Player.missions.First(m => m.itemName == ErrorEntrance.PartOneMission).stepIndexNow = step;
        var go = new GameObject("Entrance");
        go.AddComponent<ErrorEntrance>();
        Assert.Equal(shown, go.ActiveSelf);
        Assert.False(ErrorEntrance.Shows(false));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    public void An_endless_maze_object_with_default_settings_shows_for_layout_values_up_to_5(int value, bool shown)
    {
        using var run = new MazeRun();
        // An object with default settings compares this first entry with its upper limit of 5.
        Player.InfiniteMazeArray[0] = value;
        var o = new GameObject("Thing").AddComponent<InfiniteMazeObject>();
        Assert.Equal(shown, o.Belongs());
        // The layout is static, so it is cleared for whichever test comes next.
        Player.ClearInfiniteMazeArray();
    }

    [Fact]
    public void A_damage_line_takes_150_and_80_to_50_and_1_then_a_second_crossing_reports_the_wipe()
    {
        // The second creature joins before the scene starts, as the test needs one that survives
        // the first crossing with Hp to spare and one that does not.
        using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture, before: () =>
        {
            Player.AddContractedDragon(Player.BuildModeStarter, 20000);
        });
        run.UntilExploring();
        var team = Player.Team.Dragons.Take(2).ToList();
        Assert.Equal(2, team.Count);
        team[0].Hp = 150;
        team[1].Hp = 80;
        var line = GameObject.Find("DamageLine")!;
        // The line reacts to the camera changing sides between frames, so there is a step on
        // either side. A positive value crosses from right to left, a negative one back again.
        void Cross(float side)
        {
            var cam = run.Camera.Transform;
            cam.Position = cam.Position with { X = line.Transform.Position.X + side };
            run.Host.Step();
            cam.Position = cam.Position with { X = line.Transform.Position.X - side };
            run.Host.Step();
        }
        Cross(5f);
        // A crossing costs 100 but leaves at least 1: 150 becomes 50, and 80 becomes 1 instead of
        // -20.
        Assert.Equal((50, 1), (team[0].Hp, team[1].Hp));
        Assert.DoesNotContain("LineKillAll", run.Bridge.Broadcasts);
        Cross(-5f);
        Assert.Equal((1, 1), (team[0].Hp, team[1].Hp));
        // Now the whole team stands at 1, which is what the line reports; after the first crossing
        // one creature still had 50.
        Assert.Single(run.Bridge.Broadcasts, "LineKillAll");
        // Refused clicks leave the line harmless.
        Cross(5f);
        Assert.Equal((1, 1), (team[0].Hp, team[1].Hp));
    }

    [Fact]
    public void A_line_crossing_while_the_maze_refuses_clicks_does_nothing()
    {
        using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture);
        run.UntilExploring();
        var lead = Player.Team.Dragons[0];
        lead.Hp = 300;
        run.Maze.HideMenuTriangle();
        var line = GameObject.Find("DamageLine")!;
        var cam = run.Camera.Transform;
        cam.Position = cam.Position with { X = line.Transform.Position.X + 5f };
        run.Host.Step();
        cam.Position = cam.Position with { X = line.Transform.Position.X - 5f };
        run.Host.Step();
        // A counted crossing would have left 200.
        Assert.Equal(300, lead.Hp);
    }

    [Fact]
    public void A_coin_tossing_trader_with_7_either_halves_the_party_or_doubles_the_stock()
    {
        var outcomes = new HashSet<string>();
        // The coin falls by the run's seed, so up to eight seeds are tried and the loop stops once
        // both outcomes have been seen.
        for (ulong seed = 1; seed <= 8 && outcomes.Count < 2; seed++)
        {
            using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture, seed: seed, before: () =>
            {
                Player.RandomizeInfiniteMaze();
                // Written after the random layout, which would otherwise overwrite it; 3 is the
                // entry for the coin-tossing trader.
                Player.InfiniteMazeArray[RandomMazeNPC.LayoutEntry] = 3;
            });
            run.Host.Step(2);
            Player.GainItem(MazeMethods.SubconsciousItem, 7, ItemType.Important, false);
            var lead = Player.Team.Dragons[0];
            lead.Hp = 100;
            GameObject.FindObjectOfType<RandomMazeNPC>()!.AcceptNPC();
            // One side halves Hp from 100 to 50 and leaves the stock at 7, the other doubles 7 to
            // 14 and leaves Hp alone. A mix of both fails the test.
            if (lead.Hp == 50 && Player.ItemNumOf(MazeMethods.SubconsciousItem) == 7) outcomes.Add("halved");
            else if (lead.Hp == 100 && Player.ItemNumOf(MazeMethods.SubconsciousItem) == 14) outcomes.Add("doubled");
            else Assert.Fail($"hp {lead.Hp}, stock {Player.ItemNumOf(MazeMethods.SubconsciousItem)}");
            // Unlike the money trader below, this one does not announce that it has gone after the
            // deal.
            Assert.DoesNotContain("NPCGone", run.Bridge.Broadcasts);
        }
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void A_money_trader_with_stake_1_takes_money_down_to_0_not_below_and_still_pays()
    {
        using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture, before: () =>
        {
            Player.RandomizeInfiniteMaze();
            // Entry 4 gives the money trader, again set after the random layout.
            Player.InfiniteMazeArray[RandomMazeNPC.LayoutEntry] = 4;
        });
        run.Host.Step(2);
        Player.TulpaCash = 100;
        var trader = GameObject.FindObjectOfType<RandomMazeNPC>()!;
        trader.AcceptNPC();
        // The price is more than the 100 at hand. The deal still goes through, money stops at 0
        // and the two items are paid in full.
        Assert.Equal(0, Player.tulpaCash);
        Assert.Equal(2, Player.ItemNumOf(MazeMethods.SubconsciousItem));
        Assert.Contains("NPCGone", run.Bridge.Broadcasts);
        // The trader exists once: its panorama copies are gone.
        Assert.Single(GameObject.FindObjectsOfType<RandomMazeNPC>());
    }

    [Fact]
    public void Without_a_trader_in_the_layout_the_floor_has_none()
    {
        // The layout is not drawn here, so its trader entry calls for nobody.
        using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture);
        run.Host.Step(2);
        Assert.Empty(GameObject.FindObjectsOfType<RandomMazeNPC>());
    }

    [Fact]
    public void On_the_deepest_floor_the_exit_and_the_deepest_panel_replace_the_next_floor_gates()
    {
        using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture, before: () =>
        {
            Player.RandomizeInfiniteMaze();
            // Floor 5 is the deepest. It is set before the scene starts because gates and panels
            // are chosen then.
            Player.InfiniteFloor = 5;
        });
        run.Host.Step(2);
        Assert.False(run.Maze.nextFloorRing!.ActiveSelf);
        Assert.False(run.Maze.nextFloorRingPlus!.ActiveSelf);
        Assert.True(run.Maze.exitRing!.ActiveSelf);
        Assert.True(run.Maze.infiniteMazeInfoMax!.ActiveSelf);
        Assert.False(run.Maze.infiniteMazeInfo!.ActiveSelf);
        // Layout and floor are static and would carry over into later tests.
        Player.ClearInfiniteMazeArray();
        Player.InfiniteFloor = 0;
    }

    [Fact]
    public void Entering_deepening_and_leaving_the_endless_maze_keep_its_books()
    {
        using var run = new MazeRun(MazeRun.Layered, scene: MazeRun.InfiniteFixture);
        run.Host.Step(2);
        MazeMethods.EnterInfiniteMaze();
        Assert.Equal(1, Player.InfiniteFloor);
        Assert.True(Player.IsInfiniteMazeRandomed);
        // The box cannot be organised inside the endless maze; leaving gives that back.
        Assert.False(Player.canOrganizeBox);
        Player.GainItem(MazeMethods.SubconsciousItem, 5, ItemType.Important, false);
        MazeMethods.DeepenInfiniteMaze();
        // Going one floor down costs one item, so 5 becomes 4.
        Assert.Equal((2, 4), (Player.InfiniteFloor, Player.ItemNumOf(MazeMethods.SubconsciousItem)));
        // Sets the gate index to something other than 0, so that the reset on leaving can be seen.
        MazeMethods.InfiniteGateIndex1();
        MazeMethods.LeaveInfiniteMaze();
        // Leaving also takes the four items still held, so the stock does not outlast the visit.
        Assert.Equal((0, 0, 0), (Player.InfiniteFloor, Player.InfiniteGateIndex, Player.ItemNumOf(MazeMethods.SubconsciousItem)));
        Assert.False(Player.IsInfiniteMazeRandomed);
        Assert.True(Player.canOrganizeBox);
    }
}
