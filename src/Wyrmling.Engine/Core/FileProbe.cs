using System.Runtime.InteropServices;

namespace Wyrmling.Engine;

/// <summary>What a path names on disk, seen without following a final link.</summary>
public enum FileKind { Missing, Regular, Directory, Link, Other }

/// <summary>
/// Looks at files before they are opened: opening a FIFO blocks until somebody writes to it, and a link can point
/// anywhere, so readers of player files and assets ask here first.
/// </summary>
public static class FileProbe
{
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000, LinkType = 0xA000;

    public static FileKind KindOf(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0')) return FileKind.Missing;
        if (!OperatingSystem.IsWindows())
        {
            // The runtime's own stat keeps its layout on every Unix; the mode is its second field.
            Span<byte> status = stackalloc byte[256];
            try
            {
                if (LStat(path, ref MemoryMarshal.GetReference(status)) != 0) return FileKind.Missing;
                return (BitConverter.ToInt32(status[4..]) & TypeMask) switch
                {
                    RegularType => FileKind.Regular,
                    DirectoryType => FileKind.Directory,
                    LinkType => FileKind.Link,
                    _ => FileKind.Other,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Falls through to what the file API can tell.
            }
        }
        var info = new FileInfo(path);
        if (!info.Exists) return Directory.Exists(path) ? (new DirectoryInfo(path).LinkTarget is null ? FileKind.Directory : FileKind.Link) : FileKind.Missing;
        if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint)) return FileKind.Link;
        if (info.Attributes.HasFlag(FileAttributes.Device)) return FileKind.Other;
        return FileKind.Regular;
    }

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/> bytes; anything else (missing, not a plain file,
    /// too large) gives null and the kind or size in <paramref name="refusal"/>.
    /// </summary>
    public static byte[]? ReadRegular(string path, long maxBytes, out FileRefusal refusal)
    {
        refusal = FileRefusal.None;
        switch (KindOf(path))
        {
            case FileKind.Missing: refusal = FileRefusal.Missing; return null;
            case FileKind.Regular: break;
            default: refusal = FileRefusal.NotAFile; return null;
        }
        // No buffer of the stream's own: the reads below are as large as the file.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > maxBytes) { refusal = FileRefusal.TooLarge; return null; }
        // Straight into an array of the size the file has, which it may leave while it is read.
        var whole = new byte[stream.Length];
        int filled = 0, n;
        while (filled < whole.Length && (n = stream.Read(whole, filled, whole.Length - filled)) > 0) filled += n;
        if (filled < whole.Length) return whole[..filled];
        var chunk = new byte[81920];
        if ((n = stream.Read(chunk, 0, chunk.Length)) == 0) return whole;
        // It grew: never take more than the cap.
        var buffer = new MemoryStream();
        buffer.Write(whole, 0, filled);
        do
        {
            if (buffer.Length + n > maxBytes) { refusal = FileRefusal.TooLarge; return null; }
            buffer.Write(chunk, 0, n);
        }
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0);
        return buffer.ToArray();
    }

    /// <summary>
    /// The path with every link on the way resolved, or null when a link is broken or loops. Used to keep reads inside
    /// a root folder whatever links lie in it.
    /// </summary>
    public static string? RealPath(string path) => RealPath(path, 0);

    private static string? RealPath(string path, int depth)
    {
        if (depth > 40) return null;
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "";
        return Follow(root, full[root.Length..], depth);
    }

    /// <summary>
    /// The same for a path below a folder whose real path is known already: only the parts below it are looked at,
    /// which gives what <see cref="RealPath(string)"/> of the whole path gives.
    /// </summary>
    public static string? RealPathBelow(string realFolder, string below) => Follow(realFolder, below, 0);

    // Walks the parts of rest from current (a real path), resolving each link met on the way.
    private static string? Follow(string current, string rest, int depth)
    {
        foreach (var part in rest.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            if (KindOf(current) != FileKind.Link) continue;
            FileSystemInfo? target;
            try { target = new FileInfo(current).ResolveLinkTarget(returnFinalTarget: false); }
            catch (IOException) { return null; }
            if (target is null) return null;
            // The target may hold links of its own on the way.
            var resolved = RealPath(target.FullName, depth + 1);
            if (resolved is null) return null;
            current = resolved;
        }
        return current;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte output);
}

public enum FileRefusal { None, Missing, NotAFile, TooLarge }
