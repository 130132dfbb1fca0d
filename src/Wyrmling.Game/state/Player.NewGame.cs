/*
 * Puts the player's state in place for a story start or a build-mode start. Both begin with
 * ResetForNewGame, which empties the collections and resets the counters, so whatever they grant
 * has to come after it. Both then call TransformTo with scene loading on, once the stations, items
 * and characters of that start are set. The build-mode start also switches on a long list of story
 * flags and hands out a creature, cards, companions and missions.
 */
using Wyrmling.Engine;
using ItemSystem;

namespace PlayerInformation;

// The two new-game set-ups. Fields they do not name keep their values (options, obtained species,
// return points, the auto-save flags of a story start, ...).
public static partial class Player
{
    public const string PrologueLocation = "序幕";
    public const string TutorialLocation = "教程";
    public const string BuildModeStarter = "琢烨";

    /// <summary>Story progress that counts as a cleared story.</summary>
    public const int ClearedStoryProgress = 86;

    internal static readonly string[] BuildModeCards = { "鹰身女妖", "狮鹫", "史莱姆", "狼人" };
    /// <summary>
    /// Walked twice by the build-mode start: once to add the characters, then to raise their
    /// relationships.
    /// </summary>
    internal static readonly string[] MainCompanions = { "zod", "魏央", "杨斌", "vu", "吕清成", "安德斯", "艾格妮丝" };

    internal static readonly string[] BuildModeMissions =
        { "初心未改", "你我并非命运的囚徒", "风雨同舟", "求道者", "追问世界之本源", "水波中的纳西索斯", "汝之蜜糖彼之砒霜" };

    // The story flags a build-mode game starts with, in the order they are switched on ("理论追寻对话" twice).
    internal static readonly string[] BuildModeFlagsBefore =
    {
        "切换教学完成", "说过一遍打昏乱", "打开鲤龙的门", "被渊兽围殴", "和vu搭话", "和魏央搭话", "和zod搭话", "和吕清成搭话",
        "先回魏央信息", "答应魏央", "天台魏央选项", "被围殴获胜", "点亮孔明灯一", "点亮孔明灯二", "点亮孔明灯三",
        "为什么要做到这个地步", "打赢阿瓦隆一", "打赢阿瓦隆", "打赢阿瓦隆三", "打赢阿瓦隆四", "理论追寻对话", "获得电梯卡",
        "解锁电子锁", "打赢阿瓦隆五", "打赢阿瓦隆六", "理论追寻对话", "物品替换技能教学完成", "第一次去地铁站",
        "万灯迷乱开始打魂体场", "开始调查周围找吕老师",
    };

    // Declared before the flags that use it: static fields initialise in text order.
    private static readonly string[] ChineseNumerals = { "一", "二", "三", "四", "五", "六", "七", "八", "九", "十", "十一", "十二", "十三", "十四" };

    /// <summary>
    /// Switched off between the two flag lists, so adding this name to the second list would turn
    /// it on again.
    /// </summary>
    internal const string BuildModeFlagOff = "出去找吕老师";

    /// <summary>
    /// Each series adds numbered names: ChatSeries("班长", 13) yields "班长闲聊一" to "班长闲聊十三". ToArray
    /// builds them all once, when the static fields initialise.
    /// </summary>
    internal static readonly string[] BuildModeFlagsAfter = new[]
    {
        "大张契约疑龙", "魏央契约乌魔龙", "初中对话选项", "工作室中二选项", "选魏央是否没品", "选择是不是自己的观点",
        "安德斯结束演讲", "选择觉得安德斯对不对", "选完是否接受魏央交易", "选完大张是不是直的", "选完魏央邀请加入",
        "魏央邀请加入选项前", "外浦滩钟前进一次", "照过镜子", "打破军时对话显示过一", "打破军时对话显示过二",
    }
    .Concat(ChatSeries("班长", 13)).Concat(ChatSeries("魏央", 13)).Concat(ChatSeries("老师", 12))
    .Concat(ChatSeries("杨斌", 12)).Concat(ChatSeries("大张", 13)).Concat(ChatSeries("艾格妮丝", 14))
    .Concat(ChatSeries("安德斯", 12)).ToArray();

    /// <summary>
    /// Take stops at the end of the numerals, so a count above 14 needs more entries there first.
    /// </summary>
    private static IEnumerable<string> ChatSeries(string who, int count) =>
        ChineseNumerals.Take(count).Select(n => who + "闲聊" + n);

    public static void SetInitialData()
    {
        ResetForNewGame(cash: 0, storyProgress: 0);
        UnlockStation(12);
        // Station 3 is unlocked but not marked as visited; station 12 is both.
        UnlockStation(3);
        VisitStation(12);
        StationIDNow = 12;
        BuildMode = false;
        TransformTo(PrologueLocation, true, 0, true, true);
        // Has to follow TransformTo, which sets the location this writes to and gives it the
        // default picture.
        SetBackground("BG000");
    }

    public static void SetInitialDataForNonStory()
    {
        ResetForNewGame(cash: 2000, storyProgress: ClearedStoryProgress);
        StationIDNow = 12;
        foreach (var name in BuildModeFlagsBefore) SetVariable(name, true);
        SetVariable(BuildModeFlagOff, false);
        foreach (var name in BuildModeFlagsAfter) SetVariable(name, true);
        // If the starter cannot be created, the set-up goes on with an empty team.
        if (Wyrmling.Create(BuildModeStarter, 1500, NormalTemplate) is { } starter) Team.AddDragon(starter);
        foreach (var card in BuildModeCards) GainItem(card, 1, ItemType.Stereotype, false);
        foreach (var who in MainCompanions) AddCharacter(who);
        // Each companion gets ten separate gains of 50, 500 requested in all, after every one of
        // them has been added.
        for (int round = 0; round < 10; round++)
            foreach (var who in MainCompanions) CharacterGainRelationship(who, 50);
        // Not silent, so a banner in the scene is used; main quests and auto-trigger missions
        // start at once.
        foreach (var mission in BuildModeMissions) AddMission(mission, false);
        BuildMode = true;
        // Set before TransformTo asks for the loading scene.
        DontAutoSaveAfterLoading = true;
        // The 180 s rest counts from this start, as after a load.
        GameObject.Find(AutoSaveObj.ObjectName)?.GetComponent<AutoSaveObj>()?.ResetTimerWhenLoad();
        TransformTo(TutorialLocation, true, 0, true, true);
    }

    // The resets both set-ups share, in order, up to the preset in use.
    internal static void ResetForNewGame(int cash, int storyProgress)
    {
        isInBattle = false;
        battleResult = 0;
        tulpaCash = cash;
        battleSpeed = 1f;
        BattleOffsetHorizonal = 0f;
        BattleOffsetVertical = 0f;
        BattleFieldOfView = 60;
        support = null;
        boxDragons.Clear();
        // The team is replaced while the box list is emptied in place, so references to the old
        // team do not see the new one.
        team = new DragonTeam(true);
        seenDragonIDs.Clear();
        canEscape = false;
        canOrganizeBox = false;
        trinkets.Clear();
        items.Clear();
        StoryProgress = storyProgress;
        ProgressVariables.Clear();
        missions.Clear();
        characters.Clear();
        UnlockedStationIDs.Clear();
        VisitedStationIDs.Clear();
        CameraPositionX = 0f;
        EncounteredSFs.Clear();
        PickupedItems.Clear();
        Tiredness = 0;
        CountDown = 0f;
        CountDownOriginal = 0f;
        SalonDifficulty = 0;
        // Fills the array with -1, not 0, since 0 is among the values RandomizeInfiniteMaze can
        // draw.
        ClearInfiniteMazeArray();
        SalonEliteWinIDs = new List<int>();
        CompeteDifficulty = 0;
        ReservedMissionComplete = "无";
        TempTeam = new DragonTeam(true);
        IsAutoControlBattle = false;
        // A 0 in the first place marks a preset as empty: LoadTeamSave ignores it, and
        // AddContractedDragon takes it as the sign that defaults are still to be made.
        SavedTeam1 = new int[4];
        SavedTeam2 = new int[4];
        SavedTeam3 = new int[4];
        SavedTeam4 = new int[4];
        TeamSaveUsedNow = 1;
    }
}
