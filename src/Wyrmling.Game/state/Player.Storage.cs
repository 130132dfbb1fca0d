using System.Text.Json;
using Wyrmling.Engine;

namespace PlayerInformation;

public static partial class Player
{
    /// <summary>Application ID in the Android storage path.</summary>
    public static string AndroidApplicationId = "com.wyrmling.wyrmling2";

    public const string StorageProductName = "Wyrmling2";

    /// <summary>The folder of the save slots and the options file, ending with a separator.</summary>
    public static string STORAGE_DIRECTORY
    {
        get
        {
            var app = Runtime.Current.App;
            if (app.Platform == RuntimePlatform.Android) return "/data/data/" + AndroidApplicationId + "/files/";
            // The persistent folder of the product "Wyrmling2"; a test or user override is used as the base as it is.
            var baseDir = app.DataDirectoryOverride ?? app.PersistentDataPathFor(StorageProductName);
            return Path.Combine(baseDir, StorageProductName + "Saves") + Path.DirectorySeparatorChar;
        }
    }

    public const int SlotCount = 45;

    public static string FullRPGSaveFilePath(int slot) => STORAGE_DIRECTORY + "SaveRPG" + slot + ".json";

    public static string FullOptionSaveFilePath() => STORAGE_DIRECTORY + "SaveOption.json";

    // Options -------------------------------------------------------------------------------------------

    public static void SaveOptionContents() => WriteOptions(new OptionSave(true));

    public static void CreateOptionContents()
    {
        var record = new OptionSave(true);
        record.SetDefault();
        WriteOptions(record);
    }

    private static void WriteOptions(OptionSave record)
    {
        record.RepairNumbers();
        try
        {
            SaveFileStore.WriteAllText(FullOptionSaveFilePath(), JsonSerializer.Serialize(record, OptionSaveJson.Files.OptionSave));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException or ArgumentException)
        {
            // The options stay in memory and the file keeps its previous text.
            Log.Warning("选项保存失败: " + e.Message);
        }
    }

    public static void CheckNoOptionSave()
    {
        if (!File.Exists(FullOptionSaveFilePath())) CreateOptionContents();
    }

    public static void LoadOptionContents()
    {
        var path = FullOptionSaveFilePath();
        string text;
        try
        {
            var status = SaveFileStore.TryReadAllText(path, out text);
            if (status is SaveReadStatus.NotAFile or SaveReadStatus.TooLarge) Log.Warning($"选项文件未读取 ({status})");
            if (status != SaveReadStatus.Read) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("选项读取失败: " + e.Message);
            return;
        }
        text = SaveTextMigration.AliasText(text);
        if (text.Length == 0) return;
        OptionSave? record;
        try { record = JsonSerializer.Deserialize(text, OptionSaveJson.Files.OptionSave); }
        catch (JsonException) { record = null; }
        if (record is null)
        {
            // Leave the options as they are, and keep the bad file for a look instead of writing over it later.
            SaveFileStore.KeepUnreadable(path);
            return;
        }
        record.ApplyOptions();
    }
}
