/*
 * Covers the Player methods that handle missions by name: adding, triggering, advancing and
 * querying them, and announcing new ones on the NewMissionCanvas banner. Missions live in the
 * static Player.missions list in the order they were added, and the tests read their state and
 * step counters from there. The banner and the NarrativeMethods controller take part only when a
 * test puts them in the scene.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.State;

public class MissionHookTests : IDisposable
{
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_mission_is_added_once_and_main_or_self_triggering_ones_start_at_once()
    {
        Player.AddMission("初心未改", true);
        // Five calls leave three missions: the repeated name and the unknown name add nothing.
        Player.AddMission("初心未改", true);
        Player.AddMission("主线任务", true);
        Player.AddMission("自动任务", true);
        Player.AddMission("不存在", true);
        Assert.Equal(new[] { "初心未改", "主线任务", "自动任务" }, Player.missions.Select(m => m.itemName));
        Assert.True(Player.IsMissionUnactivated("初心未改"));
        Assert.True(Player.HaveCanTriggerMission("初心未改"));
        Assert.True(Player.IsMissionOngoing("主线任务"));
        Assert.True(Player.IsMissionOngoing("自动任务"));
        // There is one counter per step, so this two-step mission starts as 0, 0.
        Assert.Equal(new[] { 0, 0 }, Player.missions[1].paramOfSteps);
    }

    [Fact]
    public void The_banner_shows_a_new_mission_unless_silent_and_stops_the_fast_skip()
    {
        var banner = new GameObject(NewMissionCanvas.ObjectName).AddComponent<NewMissionCanvas>();
        var narrative = new GameObject(NarrativeMethods.ObjectName).AddComponent<NarrativeMethods>();
        // Sets up a fast skip in progress, flag on and time scale at 30. The silent add must leave
        // the flag alone, while the announced one must switch it off and bring the time scale back
        // to 1.
        narrative.isSkippingDialog = true;
        fx.Host.Runtime.Time.TimeScale = 30f;
        Player.AddMission("求道者", true);
        Assert.Empty(banner.Shown);
        Assert.True(narrative.isSkippingDialog);
        Player.AddMission("风雨同舟", false);
        Assert.Equal(new[] { ("风雨同舟", true) }, banner.Shown);
        Assert.Equal("新 增 任 务", banner.Title);
        Assert.False(narrative.isSkippingDialog);
        Assert.Equal(1f, fx.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Progress_by_name_advances_only_missions_at_the_given_step()
    {
        Player.AddMission("主线任务", true);
        Assert.Equal(0, Player.StepIndexNowOfMission("主线任务"));
        Assert.Equal("目标", Player.TargetNowOfMission("主线任务"));
        // The mission is still at step 0, so progress reported for step 1 is ignored and both
        // counters stay 0.
        Player.AchieveMissionProgress("主线任务", 1);
        Assert.Equal(new[] { 0, 0 }, Player.missions[0].paramOfSteps);
        Player.AchieveMissionProgress("主线任务", 0);
        Player.SetParamsOfMission("主线任务", 0, 1);
        Assert.Equal(1, Player.StepIndexNowOfMission("主线任务"));
        Player.SetParamsOfMission("主线任务", 1, 5);
        Player.ClearParamsOfMission("主线任务", 1);
        // Step 0 ends at 2: one from AchieveMissionProgress plus the 1 given to
        // SetParamsOfMission, which adds to the counter instead of replacing it. Clearing step 1
        // returns its 5 to 0, yet the mission still counts as completed.
        Assert.Equal(new[] { 2, 0 }, Player.missions[0].paramOfSteps);
        Assert.True(Player.IsMissionCompleted("主线任务"));
        // No banner object in the scene: the completion waits for the next one.
        Assert.Equal("主线任务", Player.ReservedMissionComplete);
    }

    [Fact]
    public void Triggering_by_name_activates_and_an_active_mission_logs()
    {
        Player.AddMission("求道者", true);
        Player.TriggerMission("求道者");
        Assert.True(Player.IsMissionOngoing("求道者"));
        // A second trigger on an ongoing mission is reported as a logged error, not as an
        // exception.
        Player.TriggerMission("求道者");
        Assert.True(Log.Contains("正在激活进行中或者已完成的任务，请检查！", LogLevel.Error));
    }

    [Fact]
    public void Missions_not_held_answer_neutral_values()
    {
        Assert.Equal(-1, Player.StepIndexNowOfMission("求道者"));
        Assert.Equal("", Player.TargetNowOfMission("求道者"));
        Assert.False(Player.HaveMission("求道者"));
        Assert.False(Player.IsMissionOngoing("求道者"));
        // Triggering or advancing a mission that is not held must not add it to the list.
        Player.TriggerMission("求道者");
        Player.AchieveMissionProgress("求道者", 0);
        Assert.Empty(Player.missions);
    }
}
