/*
 * Checks the layers below the game's saves: SaveFileStore, which replaces and sets aside files,
 * SaveTextMigration, which shortens the keys of old files, and SaveExportCodec, which turns a save
 * into a text to paste and back. No game host is needed, since these work on paths and strings
 * alone. File tests use a temporary folder of their own, deleted afterwards. The one shared state
 * is the static hook SaveFileStore.BeforeReplace, which must be cleared after use.
 */
using System.IO.Compression;
using PlayerInformation;

namespace Wyrmling.Game.Tests.State;

public sealed class SaveFilesTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests apart, as xUnit makes a new instance for each. Nothing creates
    /// the folder here, so a test that writes with File directly has to create it first.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wyrmling-saves-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The hook is static: left in place after a failed test, it would make later saves throw.
        SaveFileStore.BeforeReplace = null;
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_save_replaces_the_slot_and_keeps_the_previous_text_as_a_backup()
    {
        var path = Path.Combine(dir, "SaveRPG3.json");
        SaveFileStore.WriteAllText(path, "{\"first\":1}");
        SaveFileStore.WriteAllText(path, "{\"second\":2}");
        Assert.Equal("{\"second\":2}", File.ReadAllText(path));
        Assert.Equal("{\"first\":1}", File.ReadAllText(SaveFileStore.BackupPath(path)));
        // The temporary file is gone after a finished save; only the slot and its backup remain.
        Assert.False(File.Exists(SaveFileStore.TemporaryPath(path)));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_move_leaves_the_old_slot_readable()
    {
        var path = Path.Combine(dir, "SaveRPG0.json");
        SaveFileStore.WriteAllText(path, "{\"old\":true}");
        // The hook runs once the new text is in the temporary file but before the slot is
        // replaced, so throwing here stands for a crash at that moment.
        SaveFileStore.BeforeReplace = _ => throw new IOException("power cut");
        Assert.Throws<IOException>(() => SaveFileStore.WriteAllText(path, "{\"new\":true}"));
        SaveFileStore.BeforeReplace = null;
        Assert.Equal(SaveReadStatus.Read, SaveFileStore.TryReadAllText(path, out var text));
        Assert.Equal("{\"old\":true}", text);
        // The next save still goes through, over the stale temporary file.
        SaveFileStore.WriteAllText(path, "{\"new\":true}");
        Assert.Equal("{\"new\":true}", File.ReadAllText(path));
    }

    /// <summary>
    /// KeepUnreadable moves the file and returns its new path. The slot name is free afterwards,
    /// and the second call must find another name instead of overwriting the first text.
    /// </summary>
    [Fact]
    public void An_unreadable_file_is_kept_under_a_new_name_each_time()
    {
        var path = Path.Combine(dir, "SaveRPG7.json");
        Directory.CreateDirectory(dir);
        File.WriteAllText(path, "not json");
        var kept = SaveFileStore.KeepUnreadable(path);
        File.WriteAllText(path, "still not json");
        var kept2 = SaveFileStore.KeepUnreadable(path);
        Assert.False(File.Exists(path));
        Assert.Equal("not json", File.ReadAllText(kept!));
        Assert.Equal("still not json", File.ReadAllText(kept2!));
        Assert.NotEqual(kept, kept2);
    }

    /// <summary>
    /// A name counts as taken when a folder holds it too, so a check for files alone would not do.
    /// The search goes on with the suffix "-2".
    /// </summary>
    [Fact]
    public void Keeping_an_unreadable_file_passes_over_a_name_a_folder_holds()
    {
        var path = Path.Combine(dir, "SaveRPG7.json");
        Directory.CreateDirectory(path + ".unreadable");
        File.WriteAllText(path, "not json");
        var kept = SaveFileStore.KeepUnreadable(path);
        Assert.Equal(path + ".unreadable-2", kept);
        Assert.Equal("not json", File.ReadAllText(kept!));
    }

    /// <summary>
    /// Version 0 renames more keys than version 1, which leaves itemName as it is; version 2 and a
    /// text without a version stay unchanged. The first row also shows that the renaming works on
    /// text, not on parsed JSON: the value "state" becomes "st" just like a key.
    /// </summary>
    [Theory]
    [InlineData("{\"saveVersion\":0,\"tulpaCash\":5,\"itemsSave\":[{\"itemName\":\"a\",\"number\":2}],\"x\":\"state\"}",
                "{\"saveVersion\":0,\"tC\":5,\"iS\":[{\"iN\":\"a\",\"nu\":2}],\"x\":\"st\"}")]
    [InlineData("{\"saveVersion\":1,\"tulpaCash\":5,\"itemsSave\":[{\"itemName\":\"a\"}]}",
                "{\"saveVersion\":1,\"tC\":5,\"iS\":[{\"itemName\":\"a\"}]}")]
    [InlineData("{\"BDMD\":false,\"saveVersion\":2,\"tulpaCash\":5}", "{\"BDMD\":false,\"saveVersion\":2,\"tulpaCash\":5}")]
    [InlineData("{\"tulpaCash\":1}", "{\"tulpaCash\":1}")]
    public void Old_files_get_their_keys_renamed_by_version(string before, string after)
    {
        Assert.Equal(after, SaveTextMigration.AliasText(before));
    }

    /// <summary>
    /// If "state" were replaced first, stateNow would become stNow and statesSave would become
    /// stsSave, and their own replacements would no longer match.
    /// </summary>
    [Fact]
    public void The_rename_of_state_happens_after_the_longer_keys_that_contain_it()
    {
        var text = "{\"saveVersion\":0,\"stateNow\":1,\"bestStateEver\":2,\"state\":3,\"statesSave\":[]}";
        Assert.Equal("{\"saveVersion\":0,\"sN\":1,\"bSE\":2,\"st\":3,\"sS\":[]}", SaveTextMigration.AliasText(text));
    }

    /// <summary>
    /// The export writes "$" in place of the "/" of base64. The second text checks that characters
    /// outside ASCII survive.
    /// </summary>
    [Theory]
    [InlineData("{\"BDMD\":false,\"saveVersion\":2}")]
    [InlineData("{\"lN\":\"序幕\",\"spN\":\"魏央\"}")]
    public void An_export_string_decodes_to_the_same_text(string text)
    {
        var exported = SaveExportCodec.Compress(text);
        Assert.DoesNotContain('/', exported);
        Assert.Equal(text, SaveExportCodec.Decompress(exported));
    }

    [Fact]
    public void Empty_text_exports_to_the_empty_string_and_back()
    {
        Assert.Equal("", SaveExportCodec.Compress(""));
        Assert.Equal("", SaveExportCodec.DecodePasted(""));
    }

    [Fact]
    public void Control_characters_in_a_paste_are_dropped_before_decoding()
    {
        // Varied content, so the base64 surely holds a "/" (written as "$").
        var text = "{" + string.Join(",", Enumerable.Range(0, 300).Select(i => $"\"k{i * 7919 % 1000}\":{i * i}")) + "}";
        var exported = SaveExportCodec.Compress(text);
        Assert.Contains('$', exported);
        // The breaks land inside the encoded text, as they would when a long line is wrapped in
        // transit, so trimming the ends would not be enough.
        var pasted = exported.Insert(10, "\r\n").Insert(3, "\t");
        Assert.Equal(text, SaveExportCodec.DecodePasted(pasted));
    }

    /// <summary>
    /// Refusal may come back as null or as an empty string, and callers have to accept both.
    /// </summary>
    [Theory]
    [InlineData("definitely not base64 $$$")]
    [InlineData("QUJD")] // plain base64 without any "$" is refused
    [InlineData("H4sI$$$$")]
    public void Garbage_pastes_do_not_decode(string pasted)
    {
        Assert.True(string.IsNullOrEmpty(SaveExportCodec.DecodePasted(pasted)));
    }

    [Fact]
    public void Oversized_pastes_and_decompression_bombs_are_refused()
    {
        // One character over the limit, made of valid base64 letters, to test the bound on length.
        Assert.Null(SaveExportCodec.DecodePasted(new string('A', SaveExportCodec.MaxEncodedLength + 1)));

        // 64 MB of zeros compress to about 64 KB: small to paste, far too large to inflate.
        using var packed = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so the bytes are taken only
        // after this block; leaveOpen keeps the memory stream usable.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (int i = 0; i < 64; i++) gzip.Write(zeros);
        }
        var bomb = Convert.ToBase64String(packed.ToArray()).Replace('/', '$');
        // Makes sure that the limit on pasted length is not what refuses this input.
        Assert.True(bomb.Length < SaveExportCodec.MaxEncodedLength);
        // A paste without any "$" is refused outright, so one is appended if the encoded data
        // happens to hold none.
        Assert.Null(SaveExportCodec.DecodePasted(bomb + (bomb.Contains('$') ? "" : "$")));
    }

    /// <summary>
    /// 0xFF can never occur in UTF-8, so decoding has to be strict here; a lenient decoder would
    /// return replacement characters instead of refusing.
    /// </summary>
    [Fact]
    public void Text_that_is_not_utf8_after_inflating_is_refused()
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(new byte[] { 0xFF, 0xFE, 0xFD, (byte)'/', (byte)'/' });
        var s = Convert.ToBase64String(packed.ToArray()).Replace('/', '$');
        Assert.Null(SaveExportCodec.Decompress(s));
    }
}
