using System.Text;
using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>What reading a save or options file found.</summary>
public enum SaveReadStatus { Missing, Empty, Read, NotAFile, TooLarge }

/// <summary>
/// Writes save files so that a crash never leaves a half-written slot: the text goes to a temporary file in the same
/// folder, is flushed to disk and moved over the old file, whose previous content stays as a ".bak" backup.
/// A file that cannot be parsed is kept under a new name, never deleted or silently overwritten.
/// Nothing here follows a link or opens anything but a regular file: the folder is the player's, and a planted link
/// or FIFO must not make the game write elsewhere or hang.
/// </summary>
public static class SaveFileStore
{
    /// <summary>Slots and the options file are tens of KiB; a box of 100,000 creatures stays well below this.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>For tests: runs after the temporary file is complete and before it replaces the slot.</summary>
    internal static Action<string>? BeforeReplace;

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>The fixed temporary name of earlier builds; a leftover one is removed before writing.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Each write gets a name of its own, created new, so nothing planted at a known name is written through.</summary>
    private static string FreshTemporaryPath(string path) => path + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";

    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        switch (FileProbe.KindOf(path))
        {
            case FileKind.Directory:
                throw new IOException($"{Path.GetFileName(path)} is a folder, not a file");
            case FileKind.Link or FileKind.Other:
                // Not the game's file: moved aside (a rename never follows the link), then written fresh.
                KeepUnreadable(path);
                break;
        }
        RemoveLeftover(TemporaryPath(path));
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
        var tmp = FreshTemporaryPath(path);
        try
        {
            using (var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(path);
            if (FileProbe.KindOf(path) == FileKind.Regular) File.Replace(tmp, path, BackupPath(path), ignoreMetadataErrors: true);
            else File.Move(tmp, path);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    private static void RemoveLeftover(string tmp)
    {
        // Deleting a link removes the link itself, not what it points to.
        if (FileProbe.KindOf(tmp) is FileKind.Regular or FileKind.Link) TryDelete(tmp);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {Path.GetFileName(path)}: {e.Message}");
        }
    }

    /// <summary>
    /// Reads a slot or options file: only a regular file of at most <see cref="MaxFileBytes"/>; a folder, link, FIFO
    /// or device in its place is <see cref="SaveReadStatus.NotAFile"/> and is not opened.
    /// </summary>
    public static SaveReadStatus TryReadAllText(string path, out string text)
    {
        text = "";
        var bytes = FileProbe.ReadRegular(path, MaxFileBytes, out var refusal);
        if (bytes is null)
        {
            return refusal switch
            {
                FileRefusal.Missing => SaveReadStatus.Missing,
                FileRefusal.TooLarge => SaveReadStatus.TooLarge,
                _ => SaveReadStatus.NotAFile,
            };
        }
        text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return text.Length == 0 ? SaveReadStatus.Empty : SaveReadStatus.Read;
    }

    /// <summary>
    /// Moves an unreadable file aside ("name.unreadable", then "name.unreadable-2", ...) and gives its new path; null
    /// when it cannot be moved (a read-only folder, say), which is logged: the file then simply stays where it is.
    /// </summary>
    public static string? KeepUnreadable(string path)
    {
        try
        {
            string target = path + ".unreadable";
            for (int n = 2; FileProbe.KindOf(target) != FileKind.Missing; n++) target = path + ".unreadable-" + n;
            File.Move(path, target);
            Log.Warning($"Unreadable save file kept as {Path.GetFileName(target)}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unreadable save file {Path.GetFileName(path)} could not be moved aside: {e.Message}");
            return null;
        }
    }
}
