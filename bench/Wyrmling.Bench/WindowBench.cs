using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Game.Scenes;
using Rl = Raylib_cs.Raylib;

/// <summary>
/// The title in a real window against an empty Raylib-cs window of the same size and flags: main-thread CPU per
/// frame, resident memory, and how long the program takes to reach a title that takes commands.
/// </summary>
internal static class WindowBench
{
    public const int Width = 1600, Height = 900, Frames = 300;

    /// <summary>The loading scene's waits and the title's ignore window: the game's own time, not start-up cost.</summary>
    public const double GameWaits = 0.5 + 6 * 0.25 + PlayerInformation.TitleScreen.IgnoreCommandsFor;

    /// <summary>
    /// The title run. <paramref name="dataDirectory"/> holds a returning player's options (see
    /// <see cref="ReturningPlayer"/>); without it the run writes them itself first, and that writing counts in its
    /// start-up.
    /// </summary>
    public static void Title(int frames = Frames, string? dataDirectory = null)
    {
        // As the desktop program's start: the last start's code compiled ahead, recorded up to the title; the
        // window opened, then the content read begun on a worker, before the game is set up.
        StartupProfile.Begin();
        var options = new RaylibHostOptions { Width = Width, Height = Height, VSync = false, TargetFrameRate = 0 };
        using var host = new RaylibHost(options);
        host.OpenWindow();
        ItemSystem.ItemSystemUtility.LoadContentAhead(ResourceStore.FindAssetsRoot());
        var runtime = new Runtime(host, RuntimePlatform.LinuxPlayer, 1);
        runtime.MakeCurrent();
        StartupProfile.EndOnTitle(runtime);
        runtime.App.LocalClock = () => DateTime.Now;
        string? own = dataDirectory is null ? Scratch.NewFolder() : null;
        if (own is not null) WriteReturningPlayer(runtime, own);
        else runtime.App.DataDirectoryOverride = dataDirectory;
        GameScenes.RegisterAll(runtime);
        host.Open(runtime);
        runtime.Boot(GameScenes.Loading);
        // Real frame times, as a player's run: the waits pass in real seconds.
        double onTitle = 0;
        PlayerInformation.TitleScreen? title = null;
        var bound = Stopwatch.StartNew();
        while (onTitle < PlayerInformation.TitleScreen.IgnoreCommandsFor)
        {
            if (bound.Elapsed.TotalSeconds > 60)
            {
                Console.Error.WriteLine($"the title did not come within 60 s (scene {runtime.Scenes.ActiveSceneName})");
                return;
            }
            host.Step();
            // The title's own timer: it takes commands once that has run past the ignore window.
            if (runtime.Scenes.ActiveSceneName == GameScenes.Title)
                onTitle = (title ??= GameObject.FindObjectOfType<PlayerInformation.TitleScreen>())?.Timer ?? 0;
        }
        Figures.Emit("ready_s", SinceProcessStart());
        Measure(host.Step, frames);
        if (own is not null) Scratch.Remove(own);
    }

    /// <summary>A new folder holding a returning player's options, written by a child process of its own.</summary>
    public static string ReturningPlayer()
    {
        string dir = Scratch.NewFolder();
        Figures.Child("--child-returning-player", "--data=" + dir);
        return dir;
    }

    public static void WriteReturningPlayer(string dataDirectory)
    {
        using var host = new HeadlessHost();
        WriteReturningPlayer(host.Runtime, dataDirectory);
        // Something for the parent to read: a child that prints no figure is reported as failed.
        Figures.Emit("options_bytes", new FileInfo(PlayerInformation.Player.FullOptionSaveFilePath()).Length);
    }

    // The language was chosen on an earlier run, so the loading scene goes straight on.
    private static void WriteReturningPlayer(Runtime runtime, string dataDirectory)
    {
        runtime.App.DataDirectoryOverride = dataDirectory;
        PlayerInformation.Player.Language = PlayerInformation.Player.Chinese;
        PlayerInformation.Player.LanguageChosen = true;
        Directory.CreateDirectory(PlayerInformation.Player.STORAGE_DIRECTORY);
        PlayerInformation.Player.SaveOptionContents();
    }

    public static void Empty(int frames = Frames)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Rl.InitWindow(Width, Height, "empty");
        Rl.SetTargetFPS(0);
        void Frame()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new Raylib_cs.Color(15, 15, 20, 255));
            Rl.EndDrawing();
        }
        Frame();
        Figures.Emit("ready_s", SinceProcessStart());
        Measure(Frame, frames);
        Rl.CloseWindow();
    }

    private static void Measure(Action frame, int frames)
    {
        for (int i = 0; i < 60; i++) frame();
        var cpu = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            double before = ThreadCpuMs();
            frame();
            cpu[i] = ThreadCpuMs() - before;
        }
        Figures.Emit("frame_ms", Figures.Median(cpu));
        Figures.Emit("rss_mb", Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0));
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private const int ThreadCpuClock = 3;

    /// <summary>CPU time of the calling thread (the main thread here), in milliseconds.</summary>
    private static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux()) return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        ClockGetTime(ThreadCpuClock, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}
