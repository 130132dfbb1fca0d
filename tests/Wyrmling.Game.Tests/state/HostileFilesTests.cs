/*
 * Puts links, pipes, folders, oversized files and impossible numbers where slots and options are
 * stored, then checks what loading and saving make of them. Each test plants a file by hand, calls
 * the Player entry points, and reads back the file kind, Player.SaveProblem or the log. Refused
 * input must leave both the files it points to and the game in progress unchanged. Repaired input
 * must also survive the next save. Reads that could block run on a second thread with a time
 * limit.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

/// <summary>Slots and options files that a player, a broken disk or somebody else put in the storage folder.</summary>
public sealed class HostileFilesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is already up when the
    /// constructor creates the storage folder.
    /// </summary>
    private readonly StateFixture fx = new();
    /// <summary>
    /// Lies beside the storage folder, not in it, so a link target here changes only if something
    /// writes through the link. The GUID keeps test instances apart.
    /// </summary>
    private readonly string outside = Path.Combine(Path.GetTempPath(), "wyrmling-outside-" + Guid.NewGuid().ToString("N"));

    public HostileFilesTests()
    {
        Directory.CreateDirectory(Player.STORAGE_DIRECTORY);
        Directory.CreateDirectory(outside);
    }

    public void Dispose()
    {
        fx.Dispose();
        if (Directory.Exists(outside)) Directory.Delete(outside, true);
    }

    private static string Slot(int slot) => Player.FullRPGSaveFilePath(slot);

    /// <summary>
    /// Gives the game a known location before it is saved, since a record naming an unknown one is
    /// refused on loading.
    /// </summary>
    private static void GoSomewhere() => Player.TransformTo(Player.PrologueLocation, false, 1, true, true);

    /// <summary>
    /// Runs the same check for the options file and for a slot, as both are written under a
    /// temporary name first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_planted_at_the_temporary_name_is_never_written_through(bool options)
    {
        GoSomewhere();
        var target = Path.Combine(outside, "victim.txt");
        File.WriteAllText(target, "precious");
        var path = options ? Player.FullOptionSaveFilePath() : Slot(1);
        File.CreateSymbolicLink(SaveFileStore.TemporaryPath(path), target);
        if (options) Player.SaveOptionContents();
        else Player.SaveAllContents(1);
        // The target keeps its text, the final path is a real file and the planted link is gone.
        // The *.tmp search also catches a leftover under any other temporary name.
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal(FileKind.Regular, FileProbe.KindOf(path));
        Assert.Equal(FileKind.Missing, FileProbe.KindOf(SaveFileStore.TemporaryPath(path)));
        Assert.Empty(Directory.GetFiles(Player.STORAGE_DIRECTORY, "*.tmp"));
    }

    [Fact]
    public void A_slot_that_is_a_link_is_moved_aside_and_written_fresh_leaving_its_target_alone()
    {
        GoSomewhere();
        var target = Path.Combine(outside, "victim.txt");
        File.WriteAllText(target, "precious");
        File.CreateSymbolicLink(Slot(2), target);
        // Reading refuses the link and names the slot in SaveProblem. The save that follows must
        // replace the link itself, after which the same slot reads normally.
        Assert.Null(Player.SaveData(2));
        Assert.Contains("2", Player.SaveProblem, StringComparison.Ordinal);
        Player.SaveAllContents(2);
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal(FileKind.Regular, FileProbe.KindOf(Slot(2)));
        Assert.NotNull(Player.SaveData(2));
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_is_reported_and_stays()
    {
        // A name too long for one more suffix stands in for a read-only folder, which root ignores.
        var path = Path.Combine(Player.STORAGE_DIRECTORY, new string('s', 250));
        // Common Linux file systems allow 255 bytes in a name, so 250 characters can be created
        // but a suffix of more than five cannot be added.
        File.WriteAllText(path, "not json");
        // Null tells the caller that the file was not moved. It must then still be there with its
        // content, and the log must say so.
        Assert.Null(SaveFileStore.KeepUnreadable(path));
        Assert.Equal("not json", File.ReadAllText(path));
        Assert.Contains(Log.Entries, e => e.Message.Contains("could not be moved aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pairs each kind of file with a word that SaveProblem must contain: "not a regular file" for
    /// the first three, the size unit for the oversized one and "empty file" for the last.
    /// </summary>
    public static TheoryData<string, string> NotPlainFiles => new()
    {
        { "fifo", "不是普通文件" },
        { "link to a device", "不是普通文件" },
        { "folder", "不是普通文件" },
        { "huge", "MiB" },
        { "empty", "空文件" },
    };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public async Task A_slot_that_is_not_a_plain_file_of_sensible_size_is_not_read_and_says_why(string kind, string word)
    {
        var path = Slot(4);
        switch (kind)
        {
            case "fifo": Mkfifo(path); break;
            // /dev/zero never reaches an end, so a reader that followed the link would go on until
            // memory ran out or the time limit struck.
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "huge":
                // SetLength gives the file its size without writing the data; one byte over
                // MaxFileBytes is the smallest size that must be refused.
                using (var f = new FileStream(path, FileMode.CreateNew)) f.SetLength(SaveFileStore.MaxFileBytes + 1);
                break;
            case "empty": File.WriteAllText(path, ""); break;
        }
        // The null result alone would not tell the cases apart, so the message must hold both the
        // reason and the slot number.
        Assert.Null(await WithinSeconds(() => Player.SaveData(4)));
        Assert.Contains(word, Player.SaveProblem, StringComparison.Ordinal);
        Assert.Contains("4", Player.SaveProblem, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_options_file_that_is_a_fifo_does_not_hang_the_start()
    {
        // Opening a pipe for reading blocks until somebody opens it for writing, and nobody does
        // here. Loading the options has to notice the file kind before opening it.
        Mkfifo(Player.FullOptionSaveFilePath());
        Assert.True(await WithinSeconds(() => { Player.LoadOptionContents(); return true; }));
    }

    /// <summary>Runs on another thread so that a read that blocks fails the test instead of hanging the run.</summary>
    private async Task<T> WithinSeconds<T>(Func<T> work)
    {
        var runtime = fx.Host.Runtime;
        var task = Task.Run(() =>
        {
            // The worker has to adopt the fixture's runtime before the work uses it. It gives it
            // up in finally, even after an exception, because pool threads are reused by later
            // work.
            runtime.MakeCurrent();
            try { return work(); }
            finally { Runtime.ClearCurrent(); }
        });
        // After 20 seconds WaitAsync throws a TimeoutException, which fails the test. It does not
        // stop the blocked work, which keeps its pool thread.
        return await task.WaitAsync(TimeSpan.FromSeconds(20));
    }

    private static void Mkfifo(string path)
    {
        using var p = System.Diagnostics.Process.Start("mkfifo", new[] { path });
        p.WaitForExit();
        // Shows both that the command created the pipe and that the probe tells it from a regular
        // file, which the calling tests rely on.
        Assert.Equal(FileKind.Other, FileProbe.KindOf(path));
    }

    /// <summary>
    /// 1e40 is beyond the largest float, about 3.4e38. Battle speed falls back to 1 and the others
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData("bS", 1f)]
    [InlineData("bOH", 0f)]
    [InlineData("bOV", 0f)]
    [InlineData("cPX", 0f)]
    [InlineData("cD", 0f)]
    [InlineData("cDO", 0f)]
    [InlineData("pPX", 0f)]
    public void A_number_out_of_float_range_loads_as_its_default_and_the_next_save_works(string field, float expected)
    {
        File.WriteAllText(Slot(5), $"{{\"saveVersion\":2,\"lN\":\"{Player.PrologueLocation}\",\"{field}\":1e40}}");
        Assert.True(Player.LoadAllContents(5));
        float loaded = field switch
        {
            "bS" => Player.battleSpeed, "bOH" => Player.BattleOffsetHorizonal, "bOV" => Player.BattleOffsetVertical,
            "cPX" => Player.CameraPositionX, "cD" => Player.CountDown, "cDO" => Player.CountDownOriginal, _ => Player.PreviousPosX,
        };
        Assert.Equal(expected, loaded);
        // Drops what the load logged, so a "存档失败" entry can only come from the save below. JSON
        // has no literal for infinity, so a value left infinite could not be written as a number.
        Log.Clear();
        Player.SaveAllContents(6);
        Assert.DoesNotContain(Log.Entries, e => e.Message == "存档失败");
        Assert.NotNull(Player.SaveData(6));
    }

    /// <summary>
    /// 0, -1 and 2.5 fall back to 1, while 0.5, 1.25 and 2 are kept as stored. The rows thus pin 2
    /// as still accepted.
    /// </summary>
    [Theory]
    [InlineData("0", 1f)]
    [InlineData("-1", 1f)]
    [InlineData("2.5", 1f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("2", 2f)]
    [InlineData("1.25", 1.25f)]
    public void A_battle_speed_is_repaired_only_when_it_cannot_run(string stored, float expected)
    {
        File.WriteAllText(Slot(5), $"{{\"saveVersion\":2,\"lN\":\"{Player.PrologueLocation}\",\"bS\":{stored}}}");
        Player.LoadAllContents(5);
        Assert.Equal(expected, Player.battleSpeed);
    }

    /// <summary>
    /// An overflowing or negative wait becomes 3. The third row writes bgmVolume twice, first 0.701
    /// and then 1e40, and must still end at 0.701 while its valid wait of 2 is kept.
    /// </summary>
    [Theory]
    [InlineData("\"autoWait\":1e40", 3f, 0.701f)]
    [InlineData("\"autoWait\":-4", 3f, 0.701f)]
    [InlineData("\"autoWait\":2,\"bgmVolume\":1e40", 2f, 0.701f)]
    public void An_options_file_with_impossible_numbers_loads_repaired_and_saves_again(string fields, float wait, float volume)
    {
        File.WriteAllText(Player.FullOptionSaveFilePath(), $"{{\"frameRate\":60,\"language\":\"English\",\"bgmVolume\":0.701,{fields}}}");
        Player.LoadOptionContents();
        Assert.Equal((wait, volume), (Player.AutoWait, Player.BgmVolume));
        Log.Clear();
        Player.SaveOptionContents();
        Assert.DoesNotContain(Log.Entries, e => e.Message.StartsWith("选项保存失败", StringComparison.Ordinal));
        // The repaired value has to reach the file too, otherwise the next start would meet the
        // same bad number.
        Assert.Contains($"\"autoWait\":{wait}", File.ReadAllText(Player.FullOptionSaveFilePath()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_team_of_more_than_four_loads_four_and_the_rest_into_the_box()
    {
        var creature = "{\"ID\":1,\"exp\":100,\"hp\":10}";
        var team = string.Join(",", Enumerable.Repeat(creature, 7));
        File.WriteAllText(Slot(5), $"{{\"saveVersion\":2,\"lN\":\"{Player.PrologueLocation}\",\"tS\":{{\"DragonsSave\":[{team}]}},\"bDS\":[{creature}]}}");
        Assert.True(Player.LoadAllContents(5));
        // Of the seven team records four fill the team, and the other three join the one already
        // in the box, which makes four there as well.
        Assert.Equal((4, 4), (Player.Team.Dragons.Count, Player.boxDragons.Count));
    }

    /// <summary>
    /// The first save names a place that does not exist. The second has a valid location but 500
    /// inventory entries, and the reason given must mention that count.
    /// </summary>
    public static TheoryData<string, string> RefusedSaves => new()
    {
        { "\"lN\":\"没有这个地方\"", "没有这个地方" },
        { $"\"lN\":\"{Player.PrologueLocation}\",\"iS\":[" + string.Join(",", Enumerable.Repeat("{\"ID\":1,\"nu\":1,\"iT\":14}", 500)) + "]", "500" },
    };

    [Theory]
    [MemberData(nameof(RefusedSaves))]
    public void A_save_that_cannot_be_loaded_leaves_the_game_in_progress_as_it_was(string fields, string why)
    {
        // Builds a game with its own cash, creature and items, so that anything taken over from
        // the refused record would show in the snapshot.
        GoSomewhere();
        Player.TulpaCash = 321;
        Player.Team.AddDragon(StateFixture.Creature(2));
        Player.GainItem("伤药", 3, ItemType.Common, false);
        var before = Snapshot();
        // The valid fields stand before the bad one. A loader that applied values while reading
        // would already have changed the game when it reached the problem.
        File.WriteAllText(Slot(5), $"{{\"saveVersion\":2,\"tC\":5,\"bDS\":[{{\"ID\":1,\"exp\":1}}],{fields}}}");
        Assert.False(Player.LoadAllContents(5));
        Assert.Contains(why, Player.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
        // A refused load must not start the pause in auto-saving that follows a successful one.
        Assert.False(Player.DontAutoSaveAfterLoading);
    }

    [Fact]
    public void A_save_whose_box_holds_more_than_the_cap_is_refused()
    {
        var record = new PlayerSave { lN = Player.PrologueLocation };
        // The loop includes its upper bound, so it adds one record more than box and team limits
        // together. Removing one lands exactly on the limit, which is accepted.
        for (int i = 0; i <= PlayerSave.MaxBoxDragons + DragonTeam.MaxDragons; i++) record.bDS.Add(new WyrmlingSave { ID = 1 });
        Assert.Contains((PlayerSave.MaxBoxDragons + DragonTeam.MaxDragons + 1).ToString(), record.Problem(), StringComparison.Ordinal);
        record.bDS.RemoveAt(0);
        Assert.Null(record.Problem());
    }

    /// <summary>
    /// Turns the running game into the text a save would hold. Comparing two of these covers
    /// everything that is saved, but nothing that is kept only in memory.
    /// </summary>
    private static string Snapshot()
    {
        var record = new PlayerSave();
        record.GenerateSaveContents();
        return Player.SerializeSave(record);
    }
}
