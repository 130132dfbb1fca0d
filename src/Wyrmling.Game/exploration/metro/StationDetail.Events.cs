/*
 * Chooses and shows the timed event that a metro ride or a platform stroll leads to.
 * SetCarriageEvent and SetStationEvent rebuild the mission pool first and draw from it if it holds
 * anything; otherwise they draw from the places' own event lists, by rules that depend on story
 * progress. ShowEvent then fills the window and starts the countdown, which Update runs down. When
 * a draw yields nothing, the window goes back to the platform through SetStation.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

// What happens on a ride or a stroll: mission events first, then the places' own events, and their countdown.
public sealed partial class StationDetail
{
    /// <summary>Draws give up after this many tries; content with no acceptable event must not hang the window.</summary>
    public const int MaxDraws = 256;
    public const int SalonsFromProgress = 25;
    public const string ExtraCarriageEvent = "丨类型十六丨瞬时拟茧房出现";
    public const string ExtraCarriageMission = "阴谋下的同人社团";
    public const string ExtraCarriageCreature = "纳加";

    /// <summary>
    /// A mission event: offered while its mission is not held and, in a story game, progress is above
    /// <see cref="StoryAbove"/> (and <see cref="StoryOwned"/> is owned); in build mode with at least
    /// <see cref="BuildAtLeast"/> creatures (and <see cref="BuildOwned"/> owned) and none of the excluding creatures.
    /// </summary>
    public sealed record MissionEventRow(string Event, string Mission, int StoryAbove, int BuildAtLeast, string[] Excluding,
        string StoryOwned = "", string BuildOwned = "", string Completed = "");

    private static readonly string[] None = Array.Empty<string>();

    /// <summary>
    /// Row order gives no priority, because the offered names go into one pool and one is picked at
    /// random. StoryAbove is exclusive: 16 offers its row from progress 17 on. The excluding
    /// creatures count in build mode only, and int.MinValue in the last row takes story progress
    /// out of that row's test.
    /// </summary>
    public static readonly MissionEventRow[] MissionEvents =
    {
        new("从学弟那边听说了渊兽同人比赛", "阴谋下的同人社团", 51, 12, new[] { "纳加" }),
        new("对了 说到要契约龙啊", "电子的回忆", 16, 1, new[] { "机铁龙" }),
        new("之前我在步行街等车时候听到", "符号消费", 13, 1, new[] { "双烽龙", "霓龙" }),
        new("我那不知天高地厚的同行", "意识诱导", 19, 6, new[] { "木星" }),
        new("那个从拟茧房摔出去的孩子", "宜疏不宜堵", 24, 4, new[] { "花间龙", "帘龙" }),
        new("脖子上套着面包的巨型鸽子", "作者的化身", 24, 5, new[] { "面包咕" }),
        new("我在外浦滩进行人类观察的时候", "染色的蝶翼", 29, 6, new[] { "海蝶" }),
        new("既然都撕破脸皮了", "终将冲破黑夜", 32, 7, new[] { "破晓" }),
        new("最近的泰山府君庙好像", "人乃倒影之集合", 37, 10, new[] { "望兰龙" }),
        new("渊兽的所作所为ーー", "反噬", 37, 11, new[] { "灼日龙" }),
        new("说起来你们上次去调查大同土木", "恶龙自有恶人磨", 51, 12, new[] { "秘灵龙", "樱花龙" }),
        new("医学中心的废弃诊室闹鬼啦", "笔下微光", 51, 8, new[] { "黄粱龙" }),
        new("围绕都市传说的不法生意", "地下钱庄", 51, 14, new[] { "缀空" }),
        new("情况还是在越变越糟啊", "清醒梦", 61, 16, new[] { "星幕" }),
        new("阿瓦隆那边又有渊兽竞技的气息", "公正与正义", 61, 15, new[] { "裁决龙" }),
        new("关于混合体的新线索", "禁忌", 61, 20, None, Completed: MetroMethods.HomunculusMission),
        new("可别怪我没说过", "直至人类不复存在", 85, 0, new[] { "永劫龙" }, BuildOwned: "安德斯"),
        new("浦岸体育场大乱斗诚邀您参赛", "稳赚不赔", int.MinValue, 0, new[] { "华贵龙" }, StoryOwned: "耀骸龙", BuildOwned: "耀骸龙"),
    };

    public static bool IsOffered(MissionEventRow row)
    {
        if (Player.HaveMission(row.Mission)) return false;
        // Applies in story and build mode alike, so it is tested before the two part.
        if (row.Completed.Length > 0 && !Player.IsMissionCompleted(row.Completed)) return false;
        if (!Player.BuildMode)
            return Player.StoryProgress > row.StoryAbove && (row.StoryOwned.Length == 0 || Player.HaveDragon(row.StoryOwned));
        return MetroMethods.OwnedDragonCount >= row.BuildAtLeast
            && (row.BuildOwned.Length == 0 || Player.HaveDragon(row.BuildOwned))
            && !row.Excluding.Any(Player.HaveDragon);
    }

    public void RefreshMissionPool()
    {
        missionPool.Clear();
        foreach (var row in MissionEvents)
            if (IsOffered(row)) missionPool.Add(row.Event);
        extraCarriageEvents.Clear();
        if (Player.StepIndexNowOfMission(ExtraCarriageMission) >= 6 && !Player.HaveDragon(ExtraCarriageCreature))
            extraCarriageEvents.Add(ExtraCarriageEvent);
    }

    /// <summary>
    /// The cast gives null instead of throwing when the item is not an ItemEvent; callers take null
    /// as no event.
    /// </summary>
    private static ItemEvent? EventNamed(string name) => ItemSystemUtility.GetItemCopy(name, ItemType.Event) as ItemEvent;

    private static RandomStream Random => Runtime.Current.Simulation;

    /// <summary>Whether a place's ride event fits the story so far: no salons until 25, no mazes until 9, then only mazes.</summary>
    public static bool IsAcceptableRide(ItemEvent e, int p) =>
        !(p <= 24 && e.IsSalon) && !(p <= 8 && e.IsTimeLimitedMaze) && !(p >= 9 && !e.IsTimeLimitedMaze);

    public void SetCarriageEvent()
    {
        // Yields 0 or 1 and is drawn even when a mission event wins, so the stream advances by
        // this step on each ride. With the mission pool empty, 0 lets the extra carriage event in
        // if it is listed.
        int b = Random.Range(0, 2);
        RefreshMissionPool();
        ItemEvent? chosen = null;
        if (missionPool.Count > 0) chosen = EventNamed(Random.Pick(missionPool));
        else if (b == 0 && extraCarriageEvents.Count > 0) chosen = EventNamed(Random.Pick(extraCarriageEvents));
        else chosen = DrawRideEvent();
        if (chosen is null)
        {
            Log.Error("乘车事件抽取不到合适的事件，回到站台：" + (myLocation?.itemName ?? ""));
            SetStation();
            return;
        }
        ShowEvent(chosen, false);
    }

    private ItemEvent? DrawRideEvent()
    {
        var places = new[] { myLocation, playerLocation };
        // Without this check, two empty lists would use up all the tries for nothing.
        if (places.All(l => l is null || l.MetroEvents.Count == 0)) return null;
        int p = Player.StoryProgress;
        for (int i = 0; i < MaxDraws; i++)
        {
            // Each try chooses anew between the target and the player's station, so a longer event
            // list gives a place no advantage. A try that lands on an empty place is spent.
            var place = places[Random.Range(0, 2)];
            if (place is null || place.MetroEvents.Count == 0) continue;
            // At progress 8 only events that are neither salon nor maze pass, from 9 to 24 only
            // mazes that are not salons, and from 25 any maze, salon or not.
            if (EventNamed(Random.Pick(place.MetroEvents)) is { } e && IsAcceptableRide(e, p)) return e;
        }
        return null;
    }

    public void SetStationEvent()
    {
        // Refuses from a tiredness of 6 on: the text and the stroll button change, but no event
        // starts and no draw is made from the event pools.
        if (Player.Tiredness > MaxTiredness - 1)
        {
            Metro?.PlayBannedSE();
            strollButton?.SetActive(false);
            strollButtonGrey?.SetActive(true);
            SetText(desc, MetroMethods.GetPhraseDesc(Random.Pick(TooTiredTags)));
            return;
        }
        RefreshMissionPool();
        var chosen = missionPool.Count > 0 ? EventNamed(Random.Pick(missionPool)) : DrawStationEvent();
        if (chosen is null)
        {
            // Nothing to meet: the stroll costs nothing and the platform stays.
            Log.Error("站台事件抽取不到合适的事件，留在站台：" + (myLocation?.itemName ?? ""));
            SetStation();
            return;
        }
        Metro?.PlayStrollSE();
        // Raised before RefreshTiredness, which shows what is left: going from 2 to 3 makes it
        // show 3.
        Player.Tiredness++;
        RefreshTiredness();
        ShowEvent(chosen, true);
    }

    private ItemEvent? DrawStationEvent()
    {
        var events = myLocation?.StationEvents ?? Array.Empty<string>();
        if (events.Count == 0) return null;
        // Starts a new round once as many draws are noted as there are events; with every index
        // noted, the loop below could accept nothing from progress 25 on.
        if (randomStationEventBeenSeen.Count >= events.Count) randomStationEventBeenSeen.Clear();
        bool early = Player.StoryProgress < SalonsFromProgress;
        for (int i = 0; i < MaxDraws; i++)
        {
            int index = Random.Range(0, events.Count);
            var e = EventNamed(events[index]);
            if (e is null) continue;
            // Before progress 25 only salons are barred and an event may repeat; from 25 on salons
            // are let in, and an index noted in this round is skipped.
            if (early ? e.IsSalon : randomStationEventBeenSeen.Contains(index)) continue;
            randomStationEventBeenSeen.Add(index);
            return e;
        }
        return null;
    }

    private void ShowEvent(ItemEvent e, bool isStation)
    {
        eventLocationName = e.TargetLocationName;
        eventMissionName = e.TargetMissionName;
        mazeTimeLimit = e.MazeTimeLimit;
        // TitleString also hides the level label and the danger mark, which belong to the view of
        // how to reach the station.
        SetText(hint, TitleString(e));
        // English text gets a quarter more time plus 3 s, so 20 s become 28 s.
        StartCountDown(English ? e.Duration * 1.25f + 3f : e.Duration, isStation);
        SetTitle(e.ItemName);
        SetPicture(e.itemIcon?.Path);
        SetText(desc, e.ItemDescription);
        // Clears the platform and back buttons before the event's own appear. The flags below are
        // tested separately, so one event can show more than one set.
        DoWhatButtonsDisappear();
        if (e.IsIgnore) ignoreButton?.SetActive(true);
        if (e.IsTimeLimitedMaze)
        {
            exploreButton?.SetActive(true);
            notExloreButton?.SetActive(true);
        }
        if (e.IsSalon)
        {
            joinButton?.SetActive(true);
            notJoinButton?.SetActive(true);
        }
    }

    /// <summary>
    /// Indexed by an event's TitleCategory, 0 to 8, so reordering the tags would retitle events; a
    /// category outside that range gets OtherTitleTag.
    /// </summary>
    public static readonly string[] TitleTags =
    {
        "业 界 新 闻", "本 地 新 闻", "电 视 节 目", "论 坛 热 帖", "群 内 话 题", "国 际 新 闻", "电 视 广 告", "破 站 视 频", "异 闻 情 报",
    };

    public const string OtherTitleTag = "事 件 发 生";

    public string TitleString(ItemEvent e)
    {
        levelText?.SetActive(false);
        danger?.SetActive(false);
        return MetroMethods.GetPhrase(e.TitleCategory >= 0 && e.TitleCategory < TitleTags.Length ? TitleTags[e.TitleCategory] : OtherTitleTag);
    }
}
