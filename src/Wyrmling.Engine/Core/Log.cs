namespace Wyrmling.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>The engine log. Developer messages go here word for word; tests read them back.</summary>
public static class Log
{
    private static readonly List<LogEntry> entries = new();
    private static readonly object gate = new();

    /// <summary>Hosts subscribe to print entries; tests usually just read <see cref="Entries"/>.</summary>
    public static event Action<LogEntry>? Written;

    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Runtime.CurrentOrNull?.Time.FrameCount ?? 0);
        lock (gate)
        {
            entries.Add(entry);
            // Keep the log bounded for long runs; tests only look at recent entries.
            if (entries.Count > 20000) entries.RemoveRange(0, 10000);
        }
        Written?.Invoke(entry);
    }

    public static bool Contains(string text, LogLevel? level = null)
    {
        lock (gate)
            return entries.Any(e => (level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal));
    }

    public static int Count(string text)
    {
        lock (gate) return entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));
    }

    public static void Clear()
    {
        lock (gate) entries.Clear();
    }
}
