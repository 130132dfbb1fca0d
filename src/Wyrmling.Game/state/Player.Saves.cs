using System.Text.Json;
using Wyrmling.Engine;

namespace PlayerInformation;

// Save slots: writing, reading in the fixed order, the export string and its import.
public static partial class Player
{
    /// <summary>
    /// What went wrong with the last slot read or import, in the current language, for the save and load panel to
    /// show; empty when the last one went well.
    /// </summary>
    public static string SaveProblem = "";

    public static void SaveAllContents(int slot)
    {
        if (slot == 0 && (BanAutoSave || DontAutoSaveAfterLoading)) return;
        if (StoryProgress == 1) StoryProgress = 2;
        try
        {
            SaveRPGContents(slot);
            SaveOptionContents();
        }
        catch (Exception e)
        {
            // Whatever fails (the disk, or a value the writer cannot put into JSON), the game goes on unsaved.
            Log.Error("存档失败");
            Log.Info(e.Message);
        }
    }

    public static void SaveRPGContents(int slot)
    {
        var record = new PlayerSave();
        record.GenerateSaveContents();
        // Whatever the state holds, the file gets only numbers it can be read back with.
        record.Repair();
        SaveFileStore.WriteAllText(FullRPGSaveFilePath(slot), SerializeSave(record));
    }

    internal static string SerializeSave(PlayerSave record) => JsonSerializer.Serialize(record, PlayerSaveJson.Files.PlayerSave);

    /// <summary>Parses a slot text; null when it is not a save record.</summary>
    internal static PlayerSave? ParseSave(string text)
    {
        try { return JsonSerializer.Deserialize(text, PlayerSaveJson.Files.PlayerSave); }
        catch (JsonException) { return null; }
        catch (NotSupportedException) { return null; }
    }

    /// <summary>Loads a slot; false, with <see cref="SaveProblem"/> saying why, when nothing changed.</summary>
    public static bool LoadAllContents(int slot)
    {
        if (!LoadRPGContents(slot)) return false;
        DontAutoSaveAfterLoading = true;
        GameObject.Find(AutoSaveObj.ObjectName)?.GetComponent<AutoSaveObj>()?.ResetTimerWhenLoad();
        return true;
    }

    public static bool LoadRPGContents(int slot)
    {
        SaveProblem = "";
        var record = SaveData(slot);
        if (record is null)
        {
            if (SaveProblem.Length == 0) SaveProblem = Language == Chinese ? $"存档{slot}是空的。" : $"Save {slot} is empty.";
            return false;
        }
        return record.ConvertContentsToGameObjs();
    }

    /// <summary>
    /// The parsed record of a slot, none when the file is missing, empty or unreadable. An unreadable file is moved
    /// aside (kept, never deleted) so the slot does not get overwritten unnoticed, and <see cref="SaveProblem"/> says so.
    /// </summary>
    public static PlayerSave? SaveData(int slot)
    {
        var path = FullRPGSaveFilePath(slot);
        string text;
        try
        {
            switch (SaveFileStore.TryReadAllText(path, out text))
            {
                case SaveReadStatus.Missing:
                    return null;
                case SaveReadStatus.Empty:
                    SaveProblem = Language == Chinese ? $"存档{slot}是空文件。" : $"Save {slot} is an empty file.";
                    return null;
                case SaveReadStatus.NotAFile:
                    SaveProblem = Language == Chinese ? $"存档{slot}不是普通文件，未读取。" : $"Save {slot} is not a regular file; it was not read.";
                    return null;
                case SaveReadStatus.TooLarge:
                    SaveProblem = Language == Chinese
                        ? $"存档{slot}超过{SaveFileStore.MaxFileBytes / (1024 * 1024)} MiB，未读取。"
                        : $"Save {slot} is larger than {SaveFileStore.MaxFileBytes / (1024 * 1024)} MiB; it was not read.";
                    return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = Language == Chinese ? $"存档{slot}无法读取。" : $"Save {slot} could not be read.";
            Log.Warning(e.Message);
            return null;
        }
        text = SaveTextMigration.AliasText(text);
        if (text.Length == 0) return null;
        var record = ParseSave(text);
        // The slot list reads the record too, so it gets the repaired form as well.
        record?.Repair();
        if (record is null)
        {
            var kept = SaveFileStore.KeepUnreadable(path);
            SaveProblem = kept is null
                ? Language == Chinese ? $"存档{slot}已损坏。" : $"Save {slot} is damaged."
                : Language == Chinese
                    ? $"存档{slot}已损坏，已另存为 {Path.GetFileName(kept)}。"
                    : $"Save {slot} is damaged; it was kept as {Path.GetFileName(kept)}.";
        }
        return record;
    }

    public static string SaveDataString(int slot)
    {
        string text;
        try { SaveFileStore.TryReadAllText(FullRPGSaveFilePath(slot), out text); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(e.Message);
            text = "";
        }
        return GZipCompressString(SaveTextMigration.AliasText(text));
    }

    public static string GZipCompressString(string text) => SaveExportCodec.Compress(text);

    /// <summary>The inverse of <see cref="GZipCompressString"/>; the empty string when the text does not decode.</summary>
    public static string GZipDecompressString(string text) => SaveExportCodec.Decompress(text) ?? "";

    /// <summary>
    /// Imports a pasted export string into a slot from 1 to 44. Anything that does not decode and parse writes nothing;
    /// <see cref="SaveProblem"/> then says why. True when the slot was written.
    /// </summary>
    public static bool InheritSaveFile(int slot, string playerDataStr)
    {
        SaveProblem = "";
        if (slot < 1 || slot >= SlotCount)
        {
            SaveProblem = Language == Chinese ? "只能导入到存档1至44。" : "Saves can only be imported into slots 1 to 44.";
            return false;
        }
        var text = SaveExportCodec.DecodePasted(playerDataStr ?? "");
        if (string.IsNullOrEmpty(text) || ParseSave(text) is null)
        {
            SaveProblem = Language == Chinese ? "导入的内容不是有效的存档。" : "The pasted text is not a valid save.";
            return false;
        }
        try
        {
            SaveFileStore.WriteAllText(FullRPGSaveFilePath(slot), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = Language == Chinese ? $"存档{slot}无法写入。" : $"Save {slot} could not be written.";
            Log.Warning(e.Message);
            return false;
        }
        return true;
    }

    public static bool CheckAnySave()
    {
        for (int slot = 0; slot < SlotCount; slot++)
            if (File.Exists(FullRPGSaveFilePath(slot))) return true;
        return false;
    }
}
