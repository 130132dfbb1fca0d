/*
 * Drives missions through their life and checks counters, state, log messages and the objective
 * text built for each language. A test builds its mission with Mission, which registers a record,
 * takes a copy and sets up its counters. It then triggers the copy and calls AchieveProgress, or
 * SetParamsOfStepsNow, which needs no trigger. The log, the player's language and the reserved
 * completion come from outside the mission, so tests set or read them around these calls.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Content;

public class MissionTests : ContentScope
{
    private static ItemMission.step Step(string tag, string target, string targetEn, int goal,
        string hint = "", string hintEn = "", string toWhom = "", string toWhomEn = "") =>
        new() { tag = tag, target = target, targetEn = targetEn, paramGoal = goal, hint = hint, hintEn = hintEn, toWhom = toWhom, toWhomEn = toWhomEn };

    /// <summary>
    /// Registers the steps as a mission record and hands back a copy fetched by that record's name,
    /// so progress is made on the copy. InitializeParams has to run before any progress: it leaves
    /// one zero counter per step.
    /// </summary>
    private ItemMission Mission(params ItemMission.step[] steps)
    {
        Fixture.Add<ItemMission>(ItemType.Mission, "试炼", m => m.steps = steps);
        var copy = (ItemMission)ItemSystemUtility.GetItemCopy("试炼", ItemType.Mission)!;
        copy.InitializeParams();
        return copy;
    }

    /// <summary>
    /// Keeps each call in order, so a test can check the name, the flag and the number of
    /// announcements at once.
    /// </summary>
    private sealed class Banner : Component, IMissionBanner
    {
        public List<(string, bool)> Shown { get; } = new();
        public void SetMissionAndShow(string name, bool isAdd) => Shown.Add((name, isAdd));
    }

    [Fact]
    public void Progress_passes_one_step_per_call_and_completes()
    {
        var m = Mission(Step("击败", "花间龙", "Flower Dragon", 2), Step("前往", "地铁站", "Metro", 1));
        Assert.Equal(new[] { 0, 0 }, m.paramOfSteps);
        Assert.True(m.IsUnactivated);
        m.TriggerThisMission();
        Assert.True(m.IsOngoing && m.IsDefeat);
        Assert.Equal("花间龙", m.TargetNow);

        var trace = new List<(int, int, int, int)>();
        for (int i = 0; i < 3; i++)
        {
            m.AchieveProgress(false);
            trace.Add((m.paramOfSteps![0], m.paramOfSteps[1], m.StepIndexNow, m.State));
        }
        // Each entry is first counter, second counter, step index, state. With goals 2 and 1, the
        // second call fills step 0 and moves the index to 1. The third fills step 1 and turns the
        // state from 1 (ongoing) to 2 (completed), while the index stays on the last step.
        Assert.Equal(new[] { (1, 0, 0, 1), (2, 0, 1, 1), (2, 1, 1, 2) }, trace);
        Assert.True(m.IsCompleted && m.IsGoTo);
        Assert.Equal(3, m.totalParams);

        // Cleared so that the error found below can only come from the extra call. That call asks
        // for the completion to be shown, yet nothing is reserved, so a refused call announces
        // nothing.
        Log.Clear();
        m.AchieveProgress(true);
        Assert.True(Log.Contains("正在增加未激活或者已完成的任务进度，请检查！", LogLevel.Error));
        Assert.Equal((2, 1, 1, 2), (m.paramOfSteps![0], m.paramOfSteps[1], m.StepIndexNow, m.State));
        Assert.Equal("无", Player.ReservedMissionComplete);
    }

    /// <summary>
    /// With goal 0 the first call moves the index from 0 to 1 and leaves the counter at 0. The call
    /// is used up by that step, so step 1 gets its count only from the second call.
    /// </summary>
    [Fact]
    public void A_goal_zero_step_takes_one_call_of_its_own()
    {
        var m = Mission(Step("对话", "杨斌", "Yang Bin", 0), Step("调查", "书店", "Bookshop", 1), Step("调查", "公园", "Park", 1));
        m.TriggerThisMission();
        m.AchieveProgress(false);
        Assert.Equal(1, m.StepIndexNow);
        Assert.Equal(new[] { 0, 0, 0 }, m.paramOfSteps);
        m.AchieveProgress(false);
        Assert.Equal(2, m.StepIndexNow);
        Assert.Equal(new[] { 0, 1, 0 }, m.paramOfSteps);
    }

    [Fact]
    public void Set_params_ignores_state_and_has_no_upper_limit()
    {
        var m = Mission(Step("调查", "书店", "Bookshop", 3), Step("调查", "公园", "Park", 1));
        m.SetParamsOfStepsNow(5, false);
        // The goal is 3, but the counter keeps the full 5, and totalParams follows the counters
        // rather than the goals. The index moves on while the state stays 0, not activated.
        Assert.Equal((1, 5, 5, 0), (m.StepIndexNow, m.paramOfSteps![0], m.totalParams, m.State));
        m.SetParamsOfStepsNow(-2, false);
        Assert.Equal((1, -2), (m.StepIndexNow, m.paramOfSteps![1]));
        m.ClearParamsOfStepsNow();
        Assert.Equal(0, m.paramOfSteps![1]);
        m.SetParamsOfStepsNow(1, false);
        Assert.True(m.IsCompleted); // completed without ever being triggered
    }

    [Fact]
    public void Triggering_twice_is_refused()
    {
        var m = Mission(Step("调查", "书店", "Bookshop", 1));
        m.AchieveProgress(false);
        Assert.True(Log.Contains("正在增加未激活或者已完成的任务进度，请检查！", LogLevel.Error));
        Assert.Equal(0, m.paramOfSteps![0]);
        m.TriggerThisMission();
        m.TriggerThisMission();
        Assert.True(Log.Contains("正在激活进行中或者已完成的任务，请检查！", LogLevel.Error));
        Assert.True(m.IsOngoing);
        m.Check();
        Assert.True(m.IsChecked);
    }

    /// <summary>
    /// The cases are shown without a banner (the name is reserved), not shown (nothing is reserved)
    /// and shown with a banner (it gets the call and nothing is reserved). "无" is the value for no
    /// reserved mission.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Completion_goes_to_the_banner_or_is_kept_for_the_next_scene(bool show, bool withBanner)
    {
        var banner = withBanner ? new GameObject(ItemMission.BannerObjectName).AddComponent<Banner>() : null;
        var m = Mission(Step("调查", "书店", "Bookshop", 1));
        m.TriggerThisMission();
        m.AchieveProgress(show);
        Assert.True(m.IsCompleted);
        string expectedReserved = show && !withBanner ? "试炼" : "无";
        Assert.Equal(expectedReserved, Player.ReservedMissionComplete);
        if (banner is not null) Assert.Equal(new[] { ("试炼", false) }, banner.Shown);
    }

    private ItemMission ErrandMission() => Mission(
        Step("调查", "旧书店", "Old Bookshop", 2, "看看柜台", "Check the counter"),
        Step("交纳", "钥匙", "Key", 1, toWhom: "魏央", toWhomEn: "Wei Yang"),
        Step("对话", "杨斌", "Yang Bin", 1));

    /// <summary>
    /// Before triggering, the first step is shown without the arrow and later ones as question
    /// marks. A language with no wording gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("简体中文", "调查旧书店 ( 0 / 2 )  【<color=#feb407>提示：</color>看看柜台】\n？？？\n？？？")]
    [InlineData("English", "Investigate Old Bookshop ( 0 / 2 )  \n[<color=#feb407>Hint:</color> Check the counter]\n???\n???")]
    [InlineData("Français", "")]
    public void Objectives_of_a_mission_not_yet_triggered(string language, string expected)
    {
        var m = ErrandMission();
        Player.Language = language;
        Assert.Equal(expected, m.Targets);
    }

    [Theory]
    [InlineData("简体中文", "调查旧书店 ( 2 / 2 )  【<color=#feb407>提示：</color>看看柜台】\n交纳钥匙给魏央 ( 0 / 1 )  ← \n？？？")]
    [InlineData("English", "Investigate Old Bookshop ( 2 / 2 )  \n[<color=#feb407>Hint:</color> Check the counter]\nHand Key To Wei Yang ( 0 / 1 )  ← \n???")]
    public void Objectives_mark_the_current_step(string language, string expected)
    {
        var m = ErrandMission();
        m.TriggerThisMission();
        m.AchieveProgress(false);
        m.AchieveProgress(false);
        // Set after the progress calls, because Targets follows the language in force when it is
        // read.
        Player.Language = language;
        Assert.Equal(expected, m.Targets);
    }

    [Theory]
    [InlineData("简体中文", "契约花间龙 ( 1 / 1 )  \n击败秘灵龙 ( 1 / 1 )  \n前往地铁站 ( 1 / 1 )  \n和杨斌对话 ( 1 / 1 )  \n ( 1 / 1 )  ")]
    [InlineData("English", "Seal a Pact with Flower Dragon ( 1 / 1 )  \nDefeat Spirit Dragon ( 1 / 1 )  \nHead to Metro ( 1 / 1 )  \nTalk to Yang Bin ( 1 / 1 )  \n ( 1 / 1 )  ")]
    public void Objectives_of_a_completed_mission_have_no_mark(string language, string expected)
    {
        // The last step's tag has no wording in either language, so its line holds only the count.
        var m = Mission(Step("契约", "花间龙", "Flower Dragon", 1), Step("击败", "秘灵龙", "Spirit Dragon", 1),
            Step("前往", "地铁站", "Metro", 1), Step("对话", "杨斌", "Yang Bin", 1), Step("护送", "?", "?", 1));
        m.TriggerThisMission();
        for (int i = 0; i < 5; i++) m.AchieveProgress(false);
        Assert.True(m.IsCompleted);
        Player.Language = language;
        Assert.Equal(expected, m.Targets);
    }
}
