/*
 * Checks that slot files of save versions 0, 1 and 2 load into the right game state. Each test
 * passes one handwritten text to Load, which writes it to a slot and loads it, and then reads the
 * static Player back. The versions differ in how an entry finds its record: by name in version 0,
 * mostly by ID in version 1 with creature states still by name, and by ID in version 2 even when
 * an old name disagrees. Entries whose name or ID has no record are mixed in to show that they are
 * dropped. Creature and Describe keep the creature texts and the expected results short.
 */
using ItemSystem;
using PlayerInformation;

namespace Wyrmling.Game.Tests.State;

/// <summary>
/// Small slot files as each writer left them (long keys and names, long keys and IDs, short keys and IDs), each loaded
/// into a fresh game state and read back field by field.
/// </summary>
public sealed class SaveVersionTests : IDisposable
{
    /// <summary>
    /// Created before each test and disposed after it, since the loads change static state.
    /// </summary>
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Creates the folder first because nothing has been saved yet in these tests, and WriteAllText
    /// does not create missing folders.
    /// </summary>
    private static void Load(int slot, string text)
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullRPGSaveFilePath(slot), text);
        Player.LoadAllContents(slot);
    }

    /// <summary>
    /// Gives each creature the same experience, so the tests vary only the fields in the body.
    /// Expected texts take the level from the loaded creature and do not fix it as a number.
    /// </summary>
    private static string Creature(string body) => "{\"exp\":16000," + body + "}";

    /// <summary>Species, level, states (name:remaining/full), cards, trinket (name, pinned) and HP of a loaded creature.</summary>
    private static string Describe(PlayerInformation.Wyrmling d) =>
        $"{d.Name} Lv{d.Level} states[{string.Join(",", d.states.Select(s => $"{s.itemName}:{s.Duration}/{s.OriginalDuration}"))}] " +
        $"cards[{string.Join(",", d.stereotypes.Select(c => c?.itemName ?? "-"))}] trinket[{d.trinket?.itemName ?? "-"} {d.trinket?.pinned}] hp {d.Hp}/{d.Mhp}";

    /// <summary>
    /// Everything here is looked up by name, and the creature, trinket and mission without a record
    /// must disappear without stopping the load.
    /// </summary>
    [Fact]
    public void A_version_zero_file_finds_records_by_name_and_drops_creature_states_and_pins()
    {
        Load(12,
            "{\"saveVersion\":0,\"tulpaCash\":300,\"battleSpeed\":1.5,\"supportName\":\"魏央的支援\"," +
            "\"boxDragonsSave\":[" + Creature("\"statesSave\":[{\"itemName\":\"灼伤\",\"orignalDuration\":10,\"duration\":5}],\"stereotypesName\":[\"狮鹫\",\"\",\"\"]," +
                "\"trinketName\":\"凤凰羽毛\",\"name\":\"渊兽03\",\"hp\":50,\"hpRate\":0.5,\"skillsNowName\":[\"\",\"\",\"\",\"\"]") + "]," +
            "\"teamSave\":{\"DragonsSave\":[" + Creature("\"name\":\"渊兽01\",\"hp\":2000,\"hpRate\":0.1") + "," + Creature("\"name\":\"没有的兽\",\"hp\":9") + "]}," +
            "\"seenDragonIDs\":[1,3],\"locationName\":\"序幕\",\"sceneIndex\":1,\"backgroundName\":\"BG_Night\"," +
            "\"trinketsName\":[\"龙指甲\",\"没有的饰品\"],\"itemsSave\":[{\"itemName\":\"伤药\",\"number\":4,\"itemType\":14},{\"itemName\":\"铜片\",\"number\":2,\"itemType\":16}]," +
            "\"storyProgress\":5,\"progressVariables\":[{\"name\":\"旧标记\",\"num\":2,\"on\":true}]," +
            "\"missionsSave\":[{\"itemName\":\"主线任务\",\"totalParamsOfSteps\":0,\"state\":2,\"isChecked\":true},{\"itemName\":\"没有的任务\",\"state\":1}]," +
            "\"charactersSave\":[{\"itemName\":\"魏央\",\"stateNow\":2,\"relationshipPoints\":40,\"situation\":\"闲逛\",\"locationName\":\"天台\",\"bestStateEver\":2,\"canLeave\":true}]," +
            "\"pT\":[2],\"tiredness\":4,\"countDown\":12.5}");

        Assert.Equal((300, 1.5f, "魏央的支援", 5, 4, 12.5f), (Player.TulpaCash, Player.battleSpeed, Player.support?.itemName, Player.StoryProgress, Player.Tiredness, Player.CountDown));
        // The file has no field of view, and a missing one loads as 60.
        Assert.Equal(60, Player.BattleFieldOfView);
        // HP is the larger of the stored hp and hpRate times the maximum, with the fraction cut
        // off: 0.5 × 1003 gives 501, which beats the stored 50. The stored state is gone, and
        // empty card names keep their places as empty slots.
        Assert.Equal("渊兽03 Lv" + Player.boxDragons[0].Level + " states[] cards[狮鹫,-,-] trinket[凤凰羽毛 False] hp 501/1003", Describe(Player.boxDragons[0]));
        Assert.Equal("渊兽01", Player.Team.Dragons.Single().Name);
        // The stored 2000 is above the maximum, so it is capped at 1003.
        Assert.Equal(1003, Player.Team.Dragons[0].Hp);
        Assert.Equal(new[] { 1, 3 }, Player.seenDragonIDs);
        // The file holds the bare background name; the folder prefix is added on loading.
        Assert.Equal((Player.PrologueLocation, 1, "Backgrounds/BG_Night"), (Player.location?.itemName, Player.SceneIndex, Player.Background?.Path));
        Assert.Equal("龙指甲 False", string.Join(";", Player.trinkets.Select(t => $"{t.itemName} {t.pinned}")));
        Assert.Equal("伤药×4;铜片×2", string.Join(";", Player.items.Select(i => $"{i.itemName}×{i.Number}")));
        Assert.Equal(2, Player.IntVariable("旧标记"));
        Assert.True(Player.VariableIs("旧标记", true));
        var mission = Player.missions.Single();
        // The file stores a total of 0 for this mission at state 2, yet 3 is loaded. The stored
        // number is therefore not simply copied.
        Assert.Equal(("主线任务", 2, true, 3), (mission.itemName, mission.state, mission.isChecked, mission.totalParams));
        var companion = Player.characters.Single();
        Assert.Equal(("魏央", 2, 40, "闲逛", "天台", 2, true),
            (companion.itemName, companion.StateNow, companion.RelationshipPoints, companion.situation, companion.locationName, companion.bestStateEver, companion.canLeave));
    }

    /// <summary>
    /// IDs count separately for each item type: ID 1 of type 14 and ID 2 of type 16 are different
    /// kinds of item. Item 999, trinket 99, creature 99 and mission 40 have no record and are
    /// dropped.
    /// </summary>
    [Fact]
    public void A_version_one_file_finds_records_by_ID_and_creature_states_by_name()
    {
        Load(13,
            "{\"saveVersion\":1,\"tulpaCash\":9,\"supportName\":\"\"," +
            "\"boxDragonsSave\":[" +
                Creature("\"sS\":[{\"iN\":\"强化护盾\",\"ID\":1,\"oD\":10,\"du\":12}],\"stIs\":[2,0,0],\"tI\":2,\"ID\":3,\"hp\":200,\"hpRate\":0.1,\"sNNi\":[0,0,0,0]") + "," +
                Creature("\"ID\":4,\"hp\":1,\"hpRate\":0") + "]," +
            "\"teamSave\":{\"DragonsSave\":[" + Creature("\"ID\":1,\"tI\":2") + "," + Creature("\"ID\":2") + "," + Creature("\"ID\":5") + "," + Creature("\"ID\":99") + "]}," +
            "\"trinketsID\":[1,99],\"itemsSave\":[{\"ID\":1,\"nu\":2,\"iT\":14},{\"ID\":999,\"nu\":1,\"iT\":14},{\"ID\":2,\"nu\":3,\"iT\":16}]," +
            "\"progressVariables\":[{\"num\":3,\"on\":false,\"id\":1},{\"num\":1,\"on\":true,\"id\":0,\"name\":\"自有\"}]," +
            "\"missionsSave\":[{\"ID\":8,\"tPS\":1,\"st\":1,\"iC\":false},{\"ID\":9,\"tPS\":0,\"st\":0},{\"ID\":40,\"st\":1}]," +
            "\"lN\":\"教程\",\"sceneIndex\":0,\"pT\":[2],\"sT1\":[0,0,0,0]}");

        Assert.Equal(9, Player.TulpaCash);
        Assert.Null(Player.support);
        // The remaining time of 12 is cut to the full duration of 10. Here the stored hp of 200
        // wins, because 0.1 × 1003 gives only 100. The worn trinket comes back pinned, unlike in
        // version 0.
        Assert.Equal("渊兽03 Lv" + Player.boxDragons[0].Level + " states[强化护盾:10/10] cards[狮鹫,-,-] trinket[凤凰羽毛 True] hp 200/1003", Describe(Player.boxDragons[0]));
        // With a rate of 0 the stored hp of 1 decides, so the creature does not load with 0 HP.
        Assert.Equal(1, Player.boxDragons[1].Hp);
        // The unknown creature stood last, and the three others keep their order.
        Assert.Equal(new[] { "渊兽01", "渊兽02", "渊兽05" }, Player.Team.Dragons.Select(d => d.Name));
        // Two creatures wearing the same trinket record wear objects of their own.
        Assert.NotSame(Player.boxDragons[0].trinket, Player.Team.Dragons[0].trinket);
        Assert.True(Player.Team.Dragons[0].trinket!.pinned);
        Assert.Equal("龙指甲 False", string.Join(";", Player.trinkets.Select(t => $"{t.itemName} {t.pinned}")));
        Assert.Equal("伤药×2;铜片×3", string.Join(";", Player.items.Select(i => $"{i.itemName}×{i.Number}")));
        // ID 1 is turned into a name through the variable records, while the entry with ID 0 keeps
        // the name it carries.
        Assert.Equal(3, Player.IntVariable("被围殴获胜"));
        Assert.Equal(1, Player.IntVariable("自有"));
        Assert.Equal(new[] { ("主线任务", 1, 1), ("自动任务", 0, 0) }, Player.missions.Select(m => (m.itemName, m.state, m.totalParams)));
        // Three in the team and two in the box with no first preset: the default presets are set.
        Assert.Equal(new[] { 1, 2, 5, 0 }, Player.SavedTeam1);
        Assert.Equal(Player.TutorialLocation, Player.location?.itemName);
    }

    /// <summary>
    /// Several old names contradict the IDs beside them on purpose: the creature, its trinket, its
    /// state, the item and the variable each name one record and point to another. The support is
    /// the exception, since spN is still read as a name.
    /// </summary>
    [Fact]
    public void A_version_two_file_finds_everything_by_ID_and_ignores_the_old_name_fields()
    {
        Load(14,
            "{\"BDMD\":true,\"saveVersion\":2,\"tC\":70,\"bFOV\":45,\"spN\":\"魏央的支援\"," +
            "\"bDS\":[" + Creature("\"sS\":[{\"iN\":\"灼伤\",\"ID\":3,\"oD\":10,\"du\":-3}],\"stIs\":[0,0,4],\"tI\":1,\"tN\":\"凤凰羽毛\",\"name\":\"渊兽09\",\"ID\":3,\"hp\":50,\"hpRate\":0.5") + "]," +
            "\"tS\":{\"DragonsSave\":[" + Creature("\"ID\":18,\"hp\":10,\"hpRate\":0.01") + "]}," +
            "\"lN\":\"地铁站\",\"sI\":1,\"bN\":\"\",\"vN\":\"Metro2\",\"bBGMS\":\"BattleTheme\",\"cE\":false,\"cOB\":false," +
            "\"trinketsName\":[\"凤凰羽毛\"],\"trinketsID\":[2],\"iS\":[{\"iN\":\"大伤药\",\"ID\":1,\"nu\":1,\"iT\":14}],\"sP\":86," +
            "\"pV\":[{\"name\":\"随便\",\"num\":5,\"on\":true,\"id\":2,\"ID\":7}],\"mS\":[{\"ID\":8,\"tPS\":0,\"st\":2,\"iC\":false}]," +
            "\"uSID\":[12,3],\"vSID\":[12],\"sEWID\":[4],\"sIDN\":3,\"cPX\":-2.5,\"eSF\":[\"SF1\"],\"iMA\":[3,1,4,1,5,9,2,6,5,3],\"iGI\":2,\"iFl\":7," +
            "\"pI\":[\"00天台\"],\"sDi\":1,\"cDi\":2,\"pLN\":\"序幕\",\"pSI\":1,\"pPX\":4.5,\"pT\":[2,1]," +
            "\"sT1\":[18,0,0,0],\"sT2\":[0,18,0,0],\"sT3\":[0,0,18,0],\"sT4\":[0,0,0,18],\"sTUN\":3}");

        Assert.True(Player.BuildMode);
        Assert.Equal((70, 45, "魏央的支援", 86), (Player.TulpaCash, Player.BattleFieldOfView, Player.support?.itemName, Player.StoryProgress));
        // ID 3 picks the state and the creature despite their other names. The negative remaining
        // time is raised to 0, and the card with ID 4 stays in the third slot.
        Assert.Equal("渊兽03 Lv" + Player.boxDragons[0].Level + " states[专注:0/10] cards[-,-,狼人] trinket[龙指甲 True] hp 501/1003", Describe(Player.boxDragons[0]));
        Assert.Equal(Player.BuildModeStarter, Player.Team.Dragons.Single().Name);
        // 0.01 × 1003 is 10.03, which is cut to 10, the same as the stored hp.
        Assert.Equal(10, Player.Team.Dragons[0].Hp);
        // An empty background name loads as no background at all, while the video name gets its
        // folder in front.
        Assert.Equal(("地铁站", 1, null, "BackgroundMovies/Metro2"), (Player.location?.itemName, Player.SceneIndex, Player.Background?.Path, Player.BackgroundVideo?.Path));
        // The file does give a name for this field, but after the load it is empty.
        Assert.Equal("", Player.BattleBGMSpecial);
        Assert.False(Player.canEscape || Player.canOrganizeBox);
        Assert.Equal("凤凰羽毛 True", string.Join(";", Player.trinkets.Select(t => $"{t.itemName} {t.pinned}")));
        Assert.Equal("伤药×1", string.Join(";", Player.items.Select(i => $"{i.itemName}×{i.Number}")));
        Assert.Equal(5, Player.IntVariable("理论追寻对话"));
        // The entry's id of 2 decided the name. Nothing was stored under the written name, so
        // reading it gives 0.
        Assert.Equal(0, Player.IntVariable("随便"));
        Assert.Equal(("主线任务", 2, 3), Player.missions.Select(m => (m.itemName, m.state, m.totalParams)).Single());
        // Neighbouring fields hold different numbers where possible, so two that were swapped
        // while loading would show.
        Assert.Equal((3, -2.5f, 2, 7, 1, 2), (Player.StationIDNow, Player.CameraPositionX, Player.InfiniteGateIndex, Player.InfiniteFloor, Player.SalonDifficulty, Player.CompeteDifficulty));
        Assert.Equal(new[] { 12, 3 }, Player.UnlockedStationIDs);
        Assert.Equal(new[] { 12 }, Player.VisitedStationIDs);
        Assert.Equal(new[] { 4 }, Player.SalonEliteWinIDs);
        Assert.Equal(new[] { "SF1" }, Player.EncounteredSFs);
        Assert.Equal(new[] { "00天台" }, Player.PickupedItems);
        Assert.Equal(new[] { 3, 1, 4, 1, 5, 9, 2, 6, 5, 3 }, Player.InfiniteMazeArray);
        Assert.Equal(("序幕", 1, 4.5f), (Player.PreviousLocationName, Player.PreviousSceneIndex, Player.PreviousPosX));
        // Creature 18 sits at a different position in each of the four presets, so a mix-up
        // between them would be noticed.
        Assert.Equal(new[] { 0, 0, 18, 0 }, Player.SavedTeam3);
        Assert.Equal(3, Player.TeamSaveUsedNow);
    }
}
