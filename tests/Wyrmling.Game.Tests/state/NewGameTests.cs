/*
 * Checks the two ways of starting a new game: Player.SetInitialData for the story and
 * Player.SetInitialDataForNonStory for build mode. The main tests dirty the static Player store
 * with PlayABit, run one set-up, and compare the whole store, printed by Snapshot, with an
 * expected text. The last line of that text, Kept, lists fields that both set-ups must leave as
 * they were. A further test pins the story flags that build mode switches on.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.State;

public class NewGameTests : IDisposable
{
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>Leaves traces of a game in progress in every field the set-ups reset.</summary>
    private static void PlayABit()
    {
        // Values here need to differ from those the set-ups assign, or a forgotten reset would go
        // unnoticed. Cash is 777, for example, because the story game sets 0 and build mode 2000.
        Player.isInBattle = true;
        Player.battleResult = 2;
        Player.tulpaCash = 777;
        Player.battleSpeed = 2f;
        Player.BattleOffsetHorizonal = Player.BattleOffsetVertical = 3f;
        Player.BattleFieldOfView = 45;
        Player.SetSupport("魏央的支援");
        Player.boxDragons.Add(StateFixture.Creature(2));
        Player.team.AddDragon(StateFixture.Creature(1));
        Player.seenDragonIDs.Add(1);
        Player.canEscape = Player.canOrganizeBox = true;
        Player.GainTrinket("龙指甲", true);
        Player.GainItem("伤药", 5, ItemType.Common, false);
        Player.StoryProgress = 40;
        Player.SetVariable("旧变量", 9);
        Player.AddMission("求道者", true);
        Player.AddCharacter("vu");
        Player.UnlockStation(7);
        Player.VisitStation(7);
        Player.StationIDNow = 7;
        Player.CameraPositionX = 5f;
        Player.EncounteredSFs.Add("影子");
        Player.PickupedItems.Add("瓶");
        Player.Tiredness = 4;
        Player.CountDown = Player.CountDownOriginal = 30f;
        Player.SalonDifficulty = 9;
        Player.SalonEliteWinIDs.Add(3);
        Player.CompeteDifficulty = 8;
        // Fills the maze array with something other than its reset value, so the ten -1 entries
        // expected later show a real reset.
        Player.RandomizeInfiniteMaze();
        Player.ReservedMissionComplete = "求道者";
        Player.TempTeam.AddDragon(StateFixture.Creature(3));
        Player.IsAutoControlBattle = true;
        Player.SavedTeam1 = new[] { 1, 0, 0, 0 };
        Player.SavedTeam4 = new[] { 4, 0, 0, 0 };
        Player.TeamSaveUsedNow = 4;
        // Fields neither set-up touches.
        Player.BgmVolume = 0.3f;
        Player.obtainedDragonIDs.Add(9);
        Player.InfiniteGateIndex = 2;
        Player.InfiniteFloor = 6;
        Player.PreviousLocationName = "旧地";
        Player.PreviousSceneIndex = 1;
        Player.PreviousPosX = 4f;
        Player.BattleBGMSpecial = "Boss";
        Player.AutoStationWindow = true;
    }

    /// <summary>
    /// The brackets keep an empty list visible as [] in the snapshot.
    /// </summary>
    private static string Join<T>(IEnumerable<T> items) => "[" + string.Join(",", items) + "]";

    /// <summary>
    /// Prints the store as one text so that a single comparison covers every field and a failure
    /// shows the differing part. The order and format of these lines must match the expected blocks
    /// in both tests, so a field added here must be added there too.
    /// </summary>
    private static string Snapshot() => string.Join("\n", new[]
    {
        $"battle={Player.isInBattle} result={Player.battleResult} speed={Player.battleSpeed} offsets={Player.BattleOffsetHorizonal},{Player.BattleOffsetVertical} fov={Player.BattleFieldOfView}",
        $"cash={Player.tulpaCash} story={Player.StoryProgress} build={Player.BuildMode} support={Player.support?.itemName ?? "none"} auto={Player.IsAutoControlBattle}",
        $"team={Join(Player.team.Dragons.Select(d => $"{d.name}/{d.Exp}"))} box={Player.boxDragons.Count} temp={Player.TempTeam.Dragons.Count} seen={Join(Player.seenDragonIDs)}",
        $"escape={Player.canEscape} organize={Player.canOrganizeBox} trinkets={Player.trinkets.Count} items={Join(Player.items.Select(i => $"{i.itemName}:{i.Number}"))}",
        $"missions={Join(Player.missions.Select(m => $"{m.itemName}/{m.State}"))}",
        $"companions={Join(Player.characters.Select(c => $"{c.itemName}/{c.StateNow}/{c.RelationshipPoints}"))}",
        $"stations={Join(Player.UnlockedStationIDs)} visited={Join(Player.VisitedStationIDs)} at={Player.StationIDNow} camera={Player.CameraPositionX}",
        $"met={Player.EncounteredSFs.Count} picked={Player.PickupedItems.Count} tired={Player.Tiredness} countdown={Player.CountDown}/{Player.CountDownOriginal}",
        $"salon={Player.SalonDifficulty} elite={Player.SalonEliteWinIDs.Count} compete={Player.CompeteDifficulty} maze={Join(Player.InfiniteMazeArray)} reserved={Player.ReservedMissionComplete}",
        $"presets={Join(new[] { Player.SavedTeam1, Player.SavedTeam2, Player.SavedTeam3, Player.SavedTeam4 }.Select(p => string.Join(",", p)))} used={Player.TeamSaveUsedNow}",
        $"location={Player.location?.itemName} scene={Player.SceneIndex} background={Player.Background?.Path ?? "none"} noautosave={Player.DontAutoSaveAfterLoading}",
        $"kept: bgm={Player.BgmVolume} obtained={Join(Player.obtainedDragonIDs)} gate={Player.InfiniteGateIndex} floor={Player.InfiniteFloor} previous={Player.PreviousLocationName}/{Player.PreviousSceneIndex}/{Player.PreviousPosX} music={Player.BattleBGMSpecial} station-window={Player.AutoStationWindow}",
    });

    /// <summary>
    /// Repeats the values PlayABit gives to the fields outside the reset. Both tests expect this
    /// line, so a set-up that begins to touch one of these fields fails.
    /// </summary>
    private const string Kept = "kept: bgm=0.3 obtained=[9] gate=2 floor=6 previous=旧地/1/4 music=Boss station-window=True";

    [Fact]
    public void A_new_story_game_starts_in_the_prologue()
    {
        PlayABit();
        Player.SetInitialData();
        // Station 7 from the earlier game is gone and only 12 and 3 remain, so the station lists
        // are replaced, not extended. The sixteen zeros are four team presets of four slots each.
        Assert.Equal(string.Join("\n", new[]
        {
            "battle=False result=0 speed=1 offsets=0,0 fov=60",
            "cash=0 story=0 build=False support=none auto=False",
            "team=[] box=0 temp=0 seen=[]",
            "escape=False organize=False trinkets=0 items=[]",
            "missions=[]",
            "companions=[]",
            "stations=[12,3] visited=[12] at=12 camera=0",
            "met=0 picked=0 tired=0 countdown=0/0",
            "salon=0 elite=0 compete=0 maze=[-1,-1,-1,-1,-1,-1,-1,-1,-1,-1] reserved=无",
            "presets=[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0] used=1",
            "location=序幕 scene=0 background=Backgrounds/BG000 noautosave=False",
            Kept,
        }), Snapshot());
        // Progress variables are not part of the snapshot, so the removal of 旧变量 is checked
        // separately.
        Assert.Empty(Player.ProgressVariables);
        Assert.NotNull(Player.location!.SceneMapNames);
        // The set-up only requests the loading scene, which becomes active on the next step.
        fx.Step();
        Assert.Equal(Player.LoadingScene, fx.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_new_build_mode_game_starts_in_the_tutorial_with_the_story_cleared()
    {
        PlayABit();
        // Added after PlayABit, so Shown can hold only the missions announced by the set-up.
        var banner = new GameObject(NewMissionCanvas.ObjectName).AddComponent<NewMissionCanvas>();
        Player.SetInitialDataForNonStory();
        // The expected text is built from the same lists the game uses, so it follows changes to
        // their names. Each main companion must appear in list order with state 4 and 100
        // relationship points, and each build-mode mission with state 0.
        string companions = Join(Player.MainCompanions.Select(n => n + "/4/100"));
        string missions = Join(Player.BuildModeMissions.Select(n => n + "/0"));
        // Unlike the story game, this one starts with 2000 cash, story progress 86, one creature
        // with 1500 experience, four items and autosave after loading held off. The current
        // station is 12 even though no station is unlocked or visited.
        Assert.Equal(string.Join("\n", new[]
        {
            "battle=False result=0 speed=1 offsets=0,0 fov=60",
            "cash=2000 story=86 build=True support=none auto=False",
            "team=[琢烨/1500] box=0 temp=0 seen=[]",
            "escape=False organize=False trinkets=0 items=[鹰身女妖:1,狮鹫:1,史莱姆:1,狼人:1]",
            "missions=" + missions,
            "companions=" + companions,
            "stations=[] visited=[] at=12 camera=0",
            "met=0 picked=0 tired=0 countdown=0/0",
            "salon=0 elite=0 compete=0 maze=[-1,-1,-1,-1,-1,-1,-1,-1,-1,-1] reserved=无",
            "presets=[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0] used=1",
            "location=教程 scene=0 background=Backgrounds/BG_Tutorial noautosave=True",
            Kept,
        }), Snapshot());
        // The missions are announced on the banner, in list order, and not added silently.
        Assert.Equal(Player.BuildModeMissions.Select(m => (m, true)), banner.Shown);
        fx.Step();
        Assert.Equal(Player.LoadingScene, fx.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_build_mode_game_switches_on_134_story_flags_and_one_off()
    {
        // Runs without PlayABit, so the counts below cover what the set-up itself writes.
        Player.SetInitialDataForNonStory();
        var vars = Player.ProgressVariables;
        Assert.Equal(135, vars.Count);
        Assert.Equal(134, vars.Count(v => v.on));
        Assert.All(vars, v => Assert.Equal(0, v.num));
        // A flag switched on twice must update its existing entry. Otherwise names would repeat
        // and the total would pass 135.
        Assert.Equal(vars.Count, vars.Select(v => v.name).Distinct().Count());
        Assert.Equal(new[] { "切换教学完成", "说过一遍打昏乱", "打开鲤龙的门" }, vars.Take(3).Select(v => v.name));
        // "理论追寻对话" is switched on twice, so the name after the off switch is the 30th variable.
        Assert.Equal(("出去找吕老师", false), (vars[29].name, vars[29].on));
        Assert.Equal("大张契约疑龙", vars[30].name);
        // The number beside each name is how many 闲聊 flags that character has. They sum to 89,
        // which leaves 46 of the 135 variables for other events. The single flag that is off is
        // 出去找吕老师, so all of these are on.
        foreach (var (who, count) in new[] { ("班长", 13), ("魏央", 13), ("老师", 12), ("杨斌", 12), ("大张", 13), ("艾格妮丝", 14), ("安德斯", 12) })
        {
            Assert.Equal(count, vars.Count(v => v.name!.StartsWith(who + "闲聊", StringComparison.Ordinal)));
            Assert.True(Player.VariableIs(who + "闲聊十", true));
        }
        // Checks both ends of the numbering: the longest series runs to 十四, while the one for 安德斯
        // stops at 十二.
        Assert.True(Player.VariableIs("艾格妮丝闲聊十四", true));
        Assert.False(Player.HaveVariable("安德斯闲聊十三"));
        // Pins the final entry, so a flag appended after the last series is caught by position as
        // well as by the total.
        Assert.Equal("安德斯闲聊十二", vars[^1].name);
    }
}
