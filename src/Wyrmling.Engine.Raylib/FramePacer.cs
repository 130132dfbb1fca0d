using System.Runtime.InteropServices;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// A frame-rate cap that sleeps to an absolute deadline. Raylib's own cap sleeps 95 % of the wait and spins the rest
/// on the main thread. Deadlines keep to a grid of the period while frames fit in it, so a late wake-up shortens the
/// next wait rather than slowing the rate; a frame that overruns starts the grid again from its end, as raylib's does.
/// A frame is timed from one frame's boundary to the next: the deadline it slept to, or the moment it ended when it
/// overran. Timed from the wake-ups instead, frames that fit would add up to the grid plus the difference of two
/// wake-ups' lateness, and a wait of a whole number of frames (a quarter second is 15) would run a frame more
/// whenever the last wake-up came a little earlier than the first.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> now;
    private readonly Action<long> sleepUntil;
    private long period, gridAt, lastEnd;

    /// <param name="now">A monotonic clock in nanoseconds.</param>
    /// <param name="sleepUntil">Sleeps until that clock reads at least the given time.</param>
    public FramePacer(Func<long> now, Action<long> sleepUntil)
    {
        this.now = now;
        this.sleepUntil = sleepUntil;
        gridAt = lastEnd = now();
    }

    /// <summary>On the monotonic clock, where the C library has an absolute sleep on it (Linux); otherwise none.</summary>
    public static FramePacer? ForThisSystem() => MonotonicClock.Available ? new FramePacer(MonotonicClock.Now, MonotonicClock.SleepUntil) : null;

    /// <summary>Seconds from the last frame's boundary to the one before (update, draw and wait); 0 before the first one ends.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Starts the clock again from now, as raylib's starts when its window opens.</summary>
    public void Restart() => gridAt = lastEnd = now();

    /// <summary>Frames a second to keep to; below 1, none (no wait).</summary>
    public void SetTarget(int fps) => period = fps < 1 ? 0 : (long)Math.Round(1e9 / fps);

    /// <summary>After the frame is shown: waits out what is left of the period.</summary>
    public void Wait()
    {
        long t = now(), deadline = gridAt + period;
        if (period > 0 && t < deadline)
        {
            sleepUntil(deadline);
            t = deadline;
        }
        gridAt = t;
        FrameTime = (float)((t - lastEnd) / 1e9);
        lastEnd = t;
    }
}

internal static unsafe class MonotonicClock
{
    private const int Monotonic = 1, AbsoluteTime = 1, Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    private static readonly delegate* unmanaged<int, TimeSpec*, int> GetTime = (delegate* unmanaged<int, TimeSpec*, int>)Find("clock_gettime");
    private static readonly delegate* unmanaged<int, int, TimeSpec*, TimeSpec*, int> Sleep = (delegate* unmanaged<int, int, TimeSpec*, TimeSpec*, int>)Find("clock_nanosleep");

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out var f) ? f : 0;

    public static bool Available => GetTime is not null && Sleep is not null;

    public static long Now()
    {
        TimeSpec t;
        GetTime(Monotonic, &t);
        return t.Seconds * 1_000_000_000 + t.Nanoseconds;
    }

    public static void SleepUntil(long ns)
    {
        var t = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        // A signal cuts the sleep short; the deadline is absolute, so it is simply asked again.
        while (Sleep(Monotonic, AbsoluteTime, &t, null) == Interrupted) { }
    }
}
