using Wyrmling.Engine.Raylib;

namespace Wyrmling.Desktop.Tests;

/// <summary>
/// The frame cap on a made-up clock: the rate holds when wake-ups come late, frames longer than the period are not
/// waited for and are not made up by a burst of short ones, and the frame times add up to the time that passed.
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
        long t = 0, late = Ns(lateMs);
        int slept = 0;
        var pacer = new FramePacer(() => t, deadline => { slept++; t = Math.Max(t, deadline) + late; });
        pacer.SetTarget(fps);
        double total = 0, shortestAfterLong = double.MaxValue;
        for (int i = 0; i < Frames; i++)
        {
            t += Ns(i == longAt ? longMs : workMs);
            pacer.Wait();
            total += pacer.FrameTime;
            if (longAt >= 0 && i > longAt) shortestAfterLong = Math.Min(shortestAfterLong, pacer.FrameTime);
        }
        Assert.Equal(endMs, t / 1e6, 4);
        Assert.Equal(sleeps, slept);
        Assert.Equal(t / 1e9, total, 4);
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

    private static long Ns(double ms) => (long)Math.Round(ms * 1e6);
}
