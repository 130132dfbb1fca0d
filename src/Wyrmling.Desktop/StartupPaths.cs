namespace Wyrmling.Desktop;

/// <summary>
/// Paths from the environment and the command line, checked before anything runs: a storage folder the game cannot
/// write to, or a screenshot that cannot be written, gets one clear line and a non-zero exit, not a stack trace.
/// </summary>
internal static class StartupPaths
{
    public static IEnumerable<string> Problems(CommandLine options)
    {
        if (Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } data && StorageProblem(data) is { } storage)
            yield return $"WYRMLING_DATA_DIR {data}: {storage}";
        if (options.Screenshot is { } shot && ScreenshotProblem(shot) is { } screenshot)
            yield return $"--screenshot {shot}: {screenshot}";
        foreach (var (_, file) in options.Captures)
            if (ScreenshotProblem(file) is { } capture) yield return $"--capture {file}: {capture}";
    }

    /// <summary>Why saves could not be kept in the folder; null when a file can be created there.</summary>
    public static string? StorageProblem(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, ".wyrmling-probe-" + Guid.NewGuid().ToString("N")[..8]);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "not a folder the game can write to (" + e.Message + ")";
        }
    }

    public static string? ScreenshotProblem(string file)
    {
        string full;
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        var dir = Path.GetDirectoryName(full);
        if (dir is not null && !Directory.Exists(dir)) return $"the folder {dir} does not exist";
        if (Directory.Exists(full)) return "is a folder";
        return null;
    }
}
