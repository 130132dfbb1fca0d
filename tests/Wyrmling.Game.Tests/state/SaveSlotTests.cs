/*
 * Exercises saving, loading, exporting and importing of numbered save slots against real files,
 * with the static Player holding the game state. Tests usually set state or write a slot by hand,
 * call SaveAllContents or LoadAllContents, then compare the file text or the loaded fields. Since
 * Player is static, a value set before a save is still there at the load, so tests reset it or
 * plant a different value first to show that the result came from the file. Slot 0 is the
 * auto-save and follows stricter rules than the numbered slots.
 */
using ItemSystem;
using PlayerInformation;

namespace Wyrmling.Game.Tests.State;

public sealed class SaveSlotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the fixture is created
    /// before each one and disposed after it.
    /// </summary>
    private readonly StateFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Reads the raw file, not a parsed record, so key order and omitted names can be checked. It
    /// throws if the slot was never written.
    /// </summary>
    private static string SlotText(int slot) => File.ReadAllText(Player.FullRPGSaveFilePath(slot));

    /// <summary>A game state that touches every saved part.</summary>
    private void PlayALittle()
    {
        // The third argument becomes the scene index, which the round trip later expects to be 1.
        Player.TransformTo(Player.PrologueLocation, false, 1, true, true);
        Player.SetBackground("BG_Night");
        Player.TulpaCash = 1234;
        Player.battleSpeed = 1.5f;
        Player.BattleOffsetHorizonal = 0.25f;
        Player.BattleFieldOfView = 70;
        Player.StoryProgress = 12;
        Player.Tiredness = 3;
        Player.CountDown = 42.5f;
        Player.PreviousLocationName = "地铁站";
        Player.PreviousPosX = -3.5f;
        Player.Team.AddDragon(StateFixture.Creature(1));
        Player.Team.AddDragon(StateFixture.Creature(2, 30000));
        Player.boxDragons.Add(StateFixture.Creature(3, 5000));
        Player.seenDragonIDs.AddRange(new[] { 1, 2, 3, 9 });
        Player.GainItem("伤药", 5, ItemType.Common, false);
        Player.GainItem("力量徽章", 1, ItemType.Important, false);
        Player.GainItem("铜片", 7, ItemType.Material, false);
        Player.GainTrinket("凤凰羽毛", true);
        // The two variables differ in type and in whether a test registers a record for them, so
        // both ways of writing a variable are covered.
        Player.SetVariable("打赢阿瓦隆", true);
        Player.SetVariable("没有记录的变量", 7);
        Player.AddMission("主线任务", true);
        Player.AddCharacter("魏央");
        Player.SetSupport("魏央的支援");
        Player.UnlockedStationIDs.AddRange(new[] { 12, 3 });
        Player.StationIDNow = 3;
        Player.PickupedItems.Add("00天台");
        Player.InfiniteMazeArray[0] = 4;
        Player.SavedTeam1 = new[] { 1, 2, 0, 0 };
    }

    /// <summary>
    /// Shows that the bonus of held key items is applied to loaded creatures, by comparing their
    /// stats with and without the badges.
    /// </summary>
    [Fact]
    public void A_loaded_slot_gives_every_creature_of_the_team_and_the_box_its_key_item_bonus()
    {
        PlayALittle();
        // PlayALittle already gave one badge, so two more make the three that are taken away
        // below.
        Player.GainItem("力量徽章", 2, ItemType.Important, false);
        Player.SaveAllContents(5);
        Player.ResetForNewGame(0, 0);
        Player.LoadAllContents(5);

        var owned = Player.Team.Dragons.Concat(Player.boxDragons).ToList();
        Assert.Equal(3, owned.Count);
        // ToArray and ToList take the numbers now, while the badges are held. A lazy query would
        // run only after LoseItem, and the expected difference of 30 would come out as 0.
        var loaded = owned.Select(d => d.Stats.ToArray()).ToList();
        // The badge (+10 attack each, three held) taken away: only attack drops, by 30.
        Player.LoseItem("力量徽章", 3);
        for (int i = 0; i < owned.Count; i++)
        {
            var without = owned[i].Stats;
            Assert.Equal(without[PlayerInformation.Wyrmling.AtkIndex] + 30, loaded[i][PlayerInformation.Wyrmling.AtkIndex]);
            Assert.Equal(without.Where((_, k) => k != PlayerInformation.Wyrmling.AtkIndex), loaded[i].Where((_, k) => k != PlayerInformation.Wyrmling.AtkIndex));
        }
    }

    /// <summary>
    /// Round trip: save, clear the state, load, save again. Both texts must match exactly, so a
    /// field that changes its value, order or format on the way shows up.
    /// </summary>
    [Fact]
    public void Saving_loading_and_saving_again_writes_the_same_slot()
    {
        // The record has to exist before the save, because the writer leaves out a variable's name
        // only when it finds a record for it.
        fx.Add(fx.Lists.autoVariable, ItemType.Variable, new ItemVariable(), "打赢阿瓦隆");
        PlayALittle();
        Player.SaveAllContents(3);
        var first = SlotText(3);
        // Only a variable without a Variable record keeps its name in the file.
        Assert.Contains("\"name\":\"没有记录的变量\"", first, StringComparison.Ordinal);
        Assert.DoesNotContain("\"name\":\"打赢阿瓦隆\"", first, StringComparison.Ordinal);

        // Without the reset, values the load failed to restore would still be in Player from
        // before, and the second save would hide the loss.
        Player.ResetForNewGame(0, 0);
        Player.LoadAllContents(3);
        Player.SaveAllContents(3);
        Assert.Equal(first, SlotText(3));

        // Equal texts cannot reveal a value that the writer leaves out both times, so the loaded
        // state is checked as well.
        Assert.Equal(1234, Player.TulpaCash);
        Assert.Equal(2, Player.Team.Dragons.Count);
        Assert.Single(Player.boxDragons);
        Assert.Equal(5, Player.items.Single(i => i.itemName == "伤药").Number);
        Assert.True(Player.VariableIs("打赢阿瓦隆", true));
        Assert.Equal(7, Player.IntVariable("没有记录的变量"));
        Assert.Equal("魏央的支援", Player.support?.itemName);
        Assert.True(Player.trinkets.Single().pinned);
        Assert.Equal(Player.PrologueLocation, Player.location?.itemName);
        Assert.Equal(1, Player.SceneIndex);
        Assert.True(Player.DontAutoSaveAfterLoading);
    }

    /// <summary>
    /// Two separate flags hold back slot 0, and each is tried while the other does not interfere. A
    /// blocked auto-save returns before the options file is written.
    /// </summary>
    [Fact]
    public void The_auto_save_slot_is_skipped_while_banned_and_then_the_options_stay_unwritten_too()
    {
        Player.BanAutoSave = true;
        Player.SaveAllContents(0);
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(0)));
        Assert.False(File.Exists(Player.FullOptionSaveFilePath()));
        // The ban is still on here: it stops slot 0 only, and a numbered slot writes both its own
        // file and the options.
        Player.SaveAllContents(3);
        Assert.True(File.Exists(Player.FullRPGSaveFilePath(3)));
        Assert.True(File.Exists(Player.FullOptionSaveFilePath()));
        Player.BanAutoSave = false;
        Player.DontAutoSaveAfterLoading = true;
        Player.SaveAllContents(0);
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(0)));
    }

    /// <summary>
    /// The step from 1 to 2 happens before the text is built, so memory and file agree on 2.
    /// </summary>
    [Fact]
    public void Story_progress_one_becomes_two_at_the_first_save()
    {
        Player.StoryProgress = 1;
        Player.SaveAllContents(2);
        Assert.Equal(2, Player.StoryProgress);
        Assert.Contains("\"sP\":2", SlotText(2), StringComparison.Ordinal);
    }

    /// <summary>
    /// Pins the start and end of the text to catch reordered keys, then edits the file to hold a
    /// field of view of 0.
    /// </summary>
    [Fact]
    public void Keys_come_in_file_order_and_a_zero_field_of_view_loads_as_sixty()
    {
        Player.TransformTo(Player.PrologueLocation, false, 1, true, true);
        Player.SaveAllContents(4);
        var text = SlotText(4);
        Assert.StartsWith("{\"BDMD\":false,\"saveVersion\":2,\"hour\":12,\"minute\":0,\"year\":2026,\"month\":1,\"day\":1,\"tC\":", text, StringComparison.Ordinal);
        Assert.EndsWith("\"sTUN\":1}", text, StringComparison.Ordinal);
        File.WriteAllText(Player.FullRPGSaveFilePath(4), text.Replace("\"bFOV\":60", "\"bFOV\":0", StringComparison.Ordinal));
        // 45 is neither the stored value nor the expected one, so a result of 60 must come from
        // the load and not from what Player held before.
        Player.BattleFieldOfView = 45;
        Player.LoadAllContents(4);
        Assert.Equal(60, Player.BattleFieldOfView);
    }

    [Fact]
    public void An_export_imported_into_another_slot_gives_the_same_file()
    {
        PlayALittle();
        Player.SaveAllContents(1);
        var exported = Player.SaveDataString(1);
        Assert.True(Player.InheritSaveFile(5, exported));
        // Bytes are compared because ReadAllText would swallow a difference in the byte order
        // mark.
        Assert.Equal(File.ReadAllBytes(Player.FullRPGSaveFilePath(1)), File.ReadAllBytes(Player.FullRPGSaveFilePath(5)));
        // Exporting a slot that was never written gives an empty string, not an exception.
        Assert.Equal("", Player.SaveDataString(9));
    }

    /// <summary>
    /// Runs once per pasted text. Slot 6 is filled first, so a refused import can be shown to leave
    /// the existing save alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an export")]
    [InlineData("QUJDRA==")]
    public void Pastes_that_are_not_saves_write_nothing_and_say_why(string pasted)
    {
        Player.SaveAllContents(6);
        var before = SlotText(6);
        Assert.False(Player.InheritSaveFile(6, pasted));
        Assert.Equal(before, SlotText(6));
        Assert.NotEqual("", Player.SaveProblem);
    }

    /// <summary>
    /// The export is a good one, so the refusal can only come from the slot number: 0 is the
    /// auto-save, and 45 lies just past 44, which another test here writes to.
    /// </summary>
    [Fact]
    public void A_valid_export_is_not_imported_into_the_auto_save_or_beyond_the_last_slot()
    {
        Player.SaveAllContents(1);
        var exported = Player.SaveDataString(1);
        Assert.False(Player.InheritSaveFile(0, exported));
        Assert.False(Player.InheritSaveFile(45, exported));
        Assert.False(File.Exists(Player.FullRPGSaveFilePath(0)));
    }

    /// <summary>
    /// The text breaks off before its closing brace and has a word where the cash number belongs.
    /// The load renames the file with an added suffix, puts the slot number in the problem message
    /// and leaves Player as it was.
    /// </summary>
    [Fact]
    public void A_damaged_slot_is_kept_aside_reported_and_changes_nothing()
    {
        Player.SaveAllContents(7);
        var path = Player.FullRPGSaveFilePath(7);
        File.WriteAllText(path, "{\"BDMD\":false,\"saveVersion\":2,\"tC\":\"lots\"");
        // Set after the save, so 77 exists only in memory and shows that the failed load did not
        // touch it.
        Player.TulpaCash = 77;
        Player.LoadAllContents(7);
        Assert.Equal(77, Player.TulpaCash);
        Assert.False(File.Exists(path));
        Assert.True(File.Exists(path + ".unreadable"));
        Assert.Contains("7", Player.SaveProblem, StringComparison.Ordinal);
        Assert.Null(Player.SaveData(7));
    }

    [Fact]
    public void Records_with_nulls_and_short_arrays_load_without_failing()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        // Entries without a record vanish: item 999, trinkets 0 and 57, mission 40. The null item
        // is skipped too. Trinket 2 is the one that remains.
        File.WriteAllText(Player.FullRPGSaveFilePath(8),
            "{\"BDMD\":false,\"saveVersion\":2,\"tC\":50,\"bDS\":null,\"tS\":null,\"iS\":[null,{\"ID\":999,\"nu\":3,\"iT\":14}],\"pV\":null," +
            "\"iMA\":[1,2],\"sT1\":null,\"lN\":\"地铁站\",\"trinketsID\":[0,2,57],\"mS\":[{\"ID\":40}]}");
        Player.LoadAllContents(8);
        Assert.Equal(50, Player.TulpaCash);
        Assert.Empty(Player.items);
        // The two stored numbers keep their places and the other eight are filled with -1, so the
        // array has its ten entries again.
        Assert.Equal(new[] { 1, 2, -1, -1, -1, -1, -1, -1, -1, -1 }, Player.InfiniteMazeArray);
        Assert.Equal(new[] { 0, 0, 0, 0 }, Player.SavedTeam1);
        Assert.Equal("凤凰羽毛", Player.trinkets.Single().itemName);
        Assert.Empty(Player.missions);
        Assert.Equal("地铁站", Player.location?.itemName);
    }

    /// <summary>
    /// This version finds items and trinkets by name, under long keys. Its variables carry only a
    /// name, with no ID.
    /// </summary>
    [Fact]
    public void A_version_zero_file_reads_its_long_keys_and_names()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullRPGSaveFilePath(10),
            "{\"saveVersion\":0,\"tulpaCash\":300,\"storyProgress\":5,\"itemsSave\":[{\"itemName\":\"伤药\",\"number\":4,\"itemType\":14}]," +
            "\"trinketsName\":[\"龙指甲\"],\"progressVariables\":[{\"name\":\"旧标记\",\"num\":2,\"on\":true}],\"locationName\":\"序幕\",\"lN\":\"序幕\"}");
        Player.LoadAllContents(10);
        Assert.Equal(300, Player.TulpaCash);
        Assert.Equal(5, Player.StoryProgress);
        Assert.Equal(4, Player.items.Single().Number);
        Assert.Equal("龙指甲", Player.trinkets.Single().itemName);
        Assert.Equal(2, Player.IntVariable("旧标记"));
    }

    [Fact]
    public void A_version_one_file_names_its_variables_through_their_records()
    {
        fx.Add(fx.Lists.autoVariable, ItemType.Variable, new ItemVariable(), "剧情标记");
        // IDs count from 1 in list order, so the record just added at the end has an ID equal to
        // the number of records.
        int id = ItemSystemUtility.GetAllTypeItems<ItemVariable>(ItemType.Variable).Count;
        Assert.True(id > 0);
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        // The first variable has an ID but no name and must get its name from the record. The
        // second has ID 0, which points to no record, so its own name is used.
        File.WriteAllText(Player.FullRPGSaveFilePath(11),
            "{\"saveVersion\":1,\"tulpaCash\":9,\"progressVariables\":[{\"num\":3,\"on\":false,\"id\":" + id + "},{\"num\":1,\"on\":true,\"id\":0,\"name\":\"自有\"}]," +
            "\"itemsSave\":[{\"ID\":1,\"nu\":2,\"iT\":14}],\"lN\":\"序幕\"}");
        Player.LoadAllContents(11);
        Assert.Equal(9, Player.TulpaCash);
        Assert.Equal("伤药", Player.items.Single().itemName);
        Assert.Equal(3, Player.IntVariable("剧情标记"));
        Assert.Equal(1, Player.IntVariable("自有"));
    }

    [Fact]
    public void Any_save_is_found_once_one_slot_exists()
    {
        Assert.False(Player.CheckAnySave());
        Player.SaveAllContents(44);
        Assert.True(Player.CheckAnySave());
    }

    /// <summary>
    /// The exact text fixes the key order within a variable. A number was set, so on stays false,
    /// and without a record both IDs are 0.
    /// </summary>
    [Fact]
    public void A_saved_variable_lists_its_keys_with_the_read_only_id_last()
    {
        Player.SetVariable("没有记录的变量", 7);
        Player.SaveAllContents(3);
        Assert.Contains("\"pV\":[{\"name\":\"没有记录的变量\",\"num\":7,\"on\":false,\"id\":0,\"ID\":0}]", SlotText(3), StringComparison.Ordinal);
    }

    /// <summary>
    /// JSON has no form for infinity or NaN. Each such field falls back to its own default, 0 for
    /// cD and 1 for bS, and the rest of the slot is still written.
    /// </summary>
    [Fact]
    public void A_value_the_writer_cannot_express_is_written_as_its_default_and_logged()
    {
        Player.CountDown = float.PositiveInfinity;
        Player.battleSpeed = float.NaN;
        // Cleared right before the save, so the entries checked below belong to it.
        Wyrmling.Engine.Log.Clear();
        Player.SaveAllContents(3);
        Assert.DoesNotContain(Wyrmling.Engine.Log.Entries, e => e.Level == Wyrmling.Engine.LogLevel.Error);
        Assert.Contains(Wyrmling.Engine.Log.Entries, e => e.Message.Contains("cD", StringComparison.Ordinal));
        Assert.Contains("\"cD\":0,", SlotText(3), StringComparison.Ordinal);
        Assert.Contains("\"bS\":1,", SlotText(3), StringComparison.Ordinal);
    }

    [Fact]
    public void An_old_slot_exports_already_migrated_and_imports_as_that_text()
    {
        const string old = "{\"saveVersion\":0,\"tulpaCash\":300,\"itemsSave\":[{\"itemName\":\"伤药\",\"number\":4,\"itemType\":14}],\"lN\":\"序幕\"}";
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullRPGSaveFilePath(2), old);
        Assert.True(Player.InheritSaveFile(5, Player.SaveDataString(2)));
        // The keys are now short, but saveVersion stays 0. That matters: the item still has a name
        // and no ID, so the next load must go on looking it up by name.
        Assert.Equal("{\"saveVersion\":0,\"tC\":300,\"iS\":[{\"iN\":\"伤药\",\"nu\":4,\"iT\":14}],\"lN\":\"序幕\"}", SlotText(5));
        // Exporting migrates only the returned text; the source slot keeps its old content on
        // disk.
        Assert.Equal(old, SlotText(2));
        Player.LoadAllContents(5);
        Assert.Equal((300, 4), (Player.TulpaCash, Player.items.Single().Number));
    }

    [Fact]
    public void An_import_the_disk_refuses_reports_it_and_the_game_goes_on()
    {
        Player.SaveAllContents(1);
        var exported = Player.SaveDataString(1);
        // A directory at the file's path makes the write fail. The import must turn that into a
        // false result and a message instead of an exception.
        Directory.CreateDirectory(Player.FullRPGSaveFilePath(6)); // something else holds the slot's name
        Assert.False(Player.InheritSaveFile(6, exported));
        Assert.NotEqual("", Player.SaveProblem);
        Assert.True(Directory.Exists(Player.FullRPGSaveFilePath(6)));
    }

    /// <summary>
    /// SaveData returns a record with its gaps already filled, without loading it into Player: a
    /// null list becomes empty, null creatures are dropped, and a short preset is padded with zeros
    /// to four.
    /// </summary>
    [Fact]
    public void The_record_a_slot_list_reads_has_its_missing_lists_filled_in()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        File.WriteAllText(Player.FullRPGSaveFilePath(8), "{\"BDMD\":false,\"saveVersion\":2,\"bDS\":null,\"tS\":{\"DragonsSave\":[null,{\"ID\":1}]},\"sT2\":[1]}");
        var record = Player.SaveData(8)!;
        Assert.Empty(record.bDS);
        Assert.Equal(1, record.tS!.DragonsSave.Single().ID);
        Assert.Equal(new[] { 1, 0, 0, 0 }, record.sT2);
    }
}
