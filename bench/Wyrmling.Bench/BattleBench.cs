using System.Diagnostics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

/// <summary>
/// A headless battle as the <c>--headless --battle</c> command plays it (1/60 s frames), timed frame by frame, and
/// its peer: an empty scene stepping the same number of frames on the same host.
/// </summary>
internal static class BattleBench
{
    public const int BattleID = 2;
    public const ulong Seed = 7;
    public const string EmptyScene = "BenchEmpty";

    public sealed record Run(double Seconds, double GameSeconds, int Frames, double WorstFrameMs, int WorstFrame = 0);

    /// <summary>Plays the battle once; content is loaded (untimed) when it is not yet.</summary>
    public static Run? Battle(int battleID = BattleID, ulong seed = Seed)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = seed, ThrowOnException = false });
        GameScenes.RegisterAll(host.Runtime);
        if (ItemSystem.Database.StartupCheck.LoadShipped() is { } damaged)
        {
            Console.Error.WriteLine($"battle: {damaged}");
            return null;
        }
        // The same start as the command, and the same again for a second battle: a fresh game at the metro station.
        Player.Team.Clear();
        Player.Team.ResetIndex();
        Player.StoryProgress = 86;
        Player.TransformTo(BattleManagerModel.TimeUpLocation, false, 0, false, true);
        if (HeadlessBattleRunner.PrepareWithShippedContent(battleID) is { } problem)
        {
            Console.Error.WriteLine($"battle: {problem}");
            return null;
        }
        var frames = new FrameTimer(host.Runtime);
        var outcome = HeadlessBattleRunner.Play(host);
        return frames.Finish(outcome.SceneSeconds);
    }

    /// <summary>The peer: an empty scene on the same kind of host, stepping <paramref name="frames"/> frames.</summary>
    public static Run Empty(int frames, ulong seed = Seed)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = seed, ThrowOnException = false });
        host.Runtime.Scenes.Register(EmptyScene, _ => { });
        var timer = new FrameTimer(host.Runtime);
        host.Runtime.Scenes.LoadScene(EmptyScene);
        host.Step(frames);
        return timer.Finish(host.Runtime.Time.TimeSinceStart);
    }

    /// <summary>Wall time of the run and of its slowest frame, read at the end of every frame.</summary>
    private sealed class FrameTimer
    {
        private readonly Runtime runtime;
        private readonly Stopwatch whole = Stopwatch.StartNew();
        private long last;
        private long worst;
        private int frames;
        private int worstFrame;

        public FrameTimer(Runtime runtime)
        {
            this.runtime = runtime;
            runtime.AfterFrame += Lap;
        }

        private void Lap()
        {
            long now = whole.ElapsedTicks;
            if (now - last > worst) (worst, worstFrame) = (now - last, frames);
            last = now;
            frames++;
        }

        public Run Finish(double gameSeconds)
        {
            runtime.AfterFrame -= Lap;
            return new Run(whole.Elapsed.TotalSeconds, gameSeconds, frames, worst * 1000.0 / Stopwatch.Frequency, worstFrame);
        }
    }
}
