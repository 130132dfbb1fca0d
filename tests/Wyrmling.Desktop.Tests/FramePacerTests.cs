using System.Globalization;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// The frame cap on a made-up clock: the rate holds when wake-ups come late, frames longer than the period are not
/// waited for and are not made up by a burst of short ones, and the frame times add up to the time that passed up
/// to the last frame's boundary (its deadline when it slept).
/// </summary>
public class FramePacerTests
{
    private const int Frames = 600;

    [Theory]
    // cap, each frame's work (ms), how late each wake-up comes (ms), a frame that runs long (index, ms),
    // then the clock after the run (ms) and the sleeps taken
    [InlineData(60, 5.0, 0.3, -1, 0.0, 10000.3002, 600)]
    [InlineData(144, 2.0, 0.0, -1, 0.0, 4166.6664, 600)]
    [InlineData(30, 10.0, 0.1, 100, 50.0, 20016.866467, 599)]
    [InlineData(120, 9.0, 0.05, -1, 0.0, 5400.0, 0)]
    [InlineData(0, 3.0, 0.0, -1, 0.0, 1800.0, 0)]
    public void Keeps_the_rate_and_times_frames_by_the_clock(int fps, double workMs, double lateMs, int longAt, double longMs,
        double endMs, int sleeps)
    {
        long t = 0, late = Ns(lateMs), boundary = 0;
        int slept = 0;
        var pacer = new FramePacer(() => t, deadline => { slept++; boundary = deadline; t = Math.Max(t, deadline) + late; });
        pacer.SetTarget(fps);
        double total = 0, shortestAfterLong = double.MaxValue;
        for (int i = 0; i < Frames; i++)
        {
            t += Ns(i == longAt ? longMs : workMs);
            int before = slept;
            pacer.Wait();
            if (slept == before) boundary = t;
            total += pacer.FrameTime;
            if (longAt >= 0 && i > longAt) shortestAfterLong = Math.Min(shortestAfterLong, pacer.FrameTime);
        }
        Assert.Equal(endMs, t / 1e6, 4);
        Assert.Equal(sleeps, slept);
        Assert.Equal(boundary / 1e9, total, 5);
        if (longAt >= 0) Assert.True(shortestAfterLong >= 1.0 / fps - 1e-6, $"a frame after the long one took {shortestAfterLong * 1e3:F3} ms");
    }

    [Fact]
    public void The_first_frame_counts_from_the_restart()
    {
        long t = 5_000_000_000;
        var pacer = new FramePacer(() => t, deadline => t = deadline);
        Assert.Equal(0f, pacer.FrameTime);
        t += Ns(250);
        pacer.Restart();
        pacer.SetTarget(60);
        t += Ns(40);
        pacer.Wait();
        Assert.Equal(0.040, pacer.FrameTime, 5);
        t += Ns(4);
        pacer.Wait();
        Assert.Equal(1.0 / 60, pacer.FrameTime, 5);
    }

    [Theory]
    // cap, each frame's work (ms), how late the wake-ups come (ms, in turn: as many as do not divide the frames, so
    // waits start and end on different ones), the wait (s) and the frames it takes
    [InlineData(60, 3.0, "0.16 0.04", 0.25, 15)]
    [InlineData(60, 3.0, "0.04 0.09 0.16 0.02", 0.25, 15)]
    [InlineData(60, 3.0, "0.04 0.09 0.16 0.02 0.11 0.07 0.13", 0.5, 30)]
    [InlineData(30, 8.0, "0.3 0.05 0.2 0.1", 1.0, 30)]
    public void A_wait_of_whole_frames_ends_on_its_frame_however_late_the_wake_ups(int fps, double workMs, string lateMs, float seconds, int frames)
    {
        var lateness = lateMs.Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).Select(Ns).ToArray();
        long t = 0;
        int wake = 0;
        var pacer = new FramePacer(() => t, deadline => t = Math.Max(t, deadline) + lateness[wake++ % lateness.Length]);
        pacer.SetTarget(fps);
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var ends = new List<int>();
        runtime.Scenes.Register("Waits", _ => new GameObject("Waiter").AddComponent<Waiter>().Init(seconds, ends));
        runtime.Boot("Waits");
        // The host's frame: the runtime's frame on the last frame's time, then the cap.
        for (int i = 0; i < frames * 12; i++)
        {
            runtime.Frame(pacer.FrameTime);
            t += Ns(workMs);
            pacer.Wait();
        }
        Assert.True(ends.Count >= 8, $"only {ends.Count} waits ended");
        Assert.All(ends.Zip(ends.Skip(1), (a, b) => b - a), n => Assert.Equal(frames, n));
    }

    // Waits one span after another, noting the frame each ends on.
    private sealed class Waiter : Component
    {
        private float seconds;
        private List<int> ends = new();

        public Waiter Init(float span, List<int> endFrames)
        {
            (seconds, ends) = (span, endFrames);
            return this;
        }

        protected override void Start() => StartRoutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            while (true)
            {
                yield return new WaitForSeconds(seconds);
                ends.Add(Time.FrameCount);
            }
        }
    }

    private static long Ns(double ms) => (long)Math.Round(ms * 1e6);
}
