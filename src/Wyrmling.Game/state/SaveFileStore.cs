using System.Text;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>What reading a save or options file found.</summary>
public enum SaveReadStatus { Missing, Empty, Read }

/// <summary>
/// Writes save files so that a crash never leaves a half-written slot: the text goes to a temporary file in the same
/// folder, is flushed to disk and moved over the old file, whose previous content stays as a ".bak" backup.
/// A file that cannot be parsed is kept under a new name, never deleted or silently overwritten.
/// </summary>
public static class SaveFileStore
{
    /// <summary>For tests: runs after the temporary file is complete and before it replaces the slot.</summary>
    internal static Action<string>? BeforeReplace;

    public static string BackupPath(string path) => path + ".bak";
    public static string TemporaryPath(string path) => path + ".tmp";

    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = TemporaryPath(path);
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke(path);
        if (File.Exists(path)) File.Replace(tmp, path, BackupPath(path), ignoreMetadataErrors: true);
        else File.Move(tmp, path);
    }

    public static SaveReadStatus TryReadAllText(string path, out string text)
    {
        text = "";
        if (!File.Exists(path)) return SaveReadStatus.Missing;
        text = File.ReadAllText(path, Encoding.UTF8);
        return text.Length == 0 ? SaveReadStatus.Empty : SaveReadStatus.Read;
    }

    /// <summary>Moves an unreadable file aside ("name.unreadable", then "name.unreadable-2", ...) and gives its new path.</summary>
    public static string KeepUnreadable(string path)
    {
        string target = path + ".unreadable";
        for (int n = 2; Path.Exists(target); n++) target = path + ".unreadable-" + n;
        File.Move(path, target);
        Log.Warning($"Unreadable save file kept as {Path.GetFileName(target)}");
        return target;
    }
}
