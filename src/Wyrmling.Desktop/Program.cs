using Wyrmling.Desktop;
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using ItemSystem.Database;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Scenes;

var options = CommandLine.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine(e);
    Console.Error.WriteLine("usage: Wyrmling.Desktop [--headless] [--frames N] [--scene NAME] [--screenshot FILE --frames N] [--dev] [--battle ID --seed N [--auto] [--progress P] [--support S] [--reference [V]]] [--headless --cast A-B --seed N]");
    Console.Error.WriteLine("       [--headless --story-walk [--build-mode] --seed N [--until P]] [--headless --check-scenes]");
    Console.Error.WriteLine("       [--location NAME [--index N] [--progress P] [--english] [--build-mode]] [--input FILE] [--window WxH] [--capture FRAME:FILE]... [--dev --tool NAME ARGS...]");
    return 2;
}

if (StartupPaths.Problems(options).ToList() is { Count: > 0 } pathProblems)
{
    foreach (var p in pathProblems) Console.Error.WriteLine(p);
    return 2;
}

if (options.Tool is not null) return ItemSystem.ContentTools.Run(options.Tool, options.Developer, Console.Out);

if (options.Battle is not null && options.Headless) return HeadlessBattleCommand.Run(options);
if (options.Cast is not null) return CastCommand.Run(options);
if (options.CheckScenes) return SceneCheckCommand.Run(options);
if (options.StoryWalk) return StoryWalkCommand.Run(options);

Log.Written += SceneSetup.PrintLog;
return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);

internal static class SceneSetup
{
    public static void RegisterAll(Runtime runtime)
    {
        GameScenes.RegisterAll(runtime);
        FixtureScenes.RegisterAll(runtime);
    }

    public static bool Check(Runtime runtime, string scene)
    {
        if (runtime.Scenes.Has(scene)) return true;
        Console.Error.WriteLine($"unknown scene {scene}");
        return false;
    }

    public static void PrintLog(LogEntry e) => Console.WriteLine($"[{e.Frame,6}] {e.Level}: {e.Message}");

    /// <summary>The replay of <c>--input</c>, or none when there is none; false when it cannot be read (reported).</summary>
    public static bool ReadInput(CommandLine options, Runtime runtime, out InputScript? script)
    {
        script = null;
        if (options.InputFile is not { } file) return true;
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"--input {file}: {e.Message}");
            return false;
        }
        var errors = new List<string>();
        script = InputScript.Parse(file, lines, () => (runtime.App.ScreenWidth, runtime.App.ScreenHeight), errors);
        foreach (var e in errors) Console.Error.WriteLine(e);
        return script is not null;
    }

    /// <summary>For <c>--location</c>: checks it, then starts the new game there while the loading scene boots.</summary>
    public static bool PrepareLocation(CommandLine options, Runtime runtime)
    {
        if (options.Location is null) return true;
        if (CheckStart.CheckLocation(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        runtime.Scenes.BeforeFirstSceneWakes += () => CheckStart.StartAtLocation(options);
        return true;
    }

    public static string ClosingLine(int frames, Runtime runtime, string where) =>
        $"ran {frames} frames {where}; active scene: {runtime.Scenes.ActiveSceneName}";
}

internal static class HeadlessRun
{
    public static int Run(CommandLine options)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed,
            DataDirectory = Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null,
            ThrowOnException = false,
        });
        host.Runtime.App.DeveloperMode = options.Developer;
        SceneSetup.RegisterAll(host.Runtime);
        string scene = options.Location is null ? options.Scene ?? GameScenes.Loading : GameScenes.Loading;
        if (!SceneSetup.Check(host.Runtime, scene)) return 2;
        if (!SceneSetup.ReadInput(options, host.Runtime, out var script) || !SceneSetup.PrepareLocation(options, host.Runtime)) return 2;
        if (script is not null) host.Runtime.SetInputSource(script);
        host.Boot(scene);
        int frames = options.Frames ?? script?.LastFrame ?? 600;
        host.RunUntil(() => host.Frame >= frames || host.Runtime.App.QuitRequested || StartupCheck.Faults.Count > 0, frames + 1);
        Log.Written -= SceneSetup.PrintLog;
        if (StartupCheck.Faults.Count > 0)
        {
            Console.Error.WriteLine($"the game's files are damaged ({StartupCheck.Faults.Count} problems); it cannot start:");
            foreach (var f in StartupCheck.Faults) Console.Error.WriteLine("  " + f);
            return 4;
        }
        Console.WriteLine(SceneSetup.ClosingLine(host.Frame, host.Runtime, "headless"));
        return host.Runtime.Exceptions.Count == 0 ? 0 : 1;
    }
}

internal static class WindowRun
{
    public static int Run(CommandLine options)
    {
        // A player's start (no replay, capture, battle or chosen scene) has the last start's code compiled ahead.
        bool playerStart = !options.FixedFrames && options.Battle is null && options.Location is null && (options.Scene ?? GameScenes.Loading) == GameScenes.Loading;
        if (playerStart) StartupProfile.Begin();
        var hostOptions = new RaylibHostOptions();
        if (options.Window is { } size) (hostOptions.Width, hostOptions.Height) = size;
        if (options.FixedFrames)
        {
            // Replays and captures step the game the same way on every machine, as fast as it draws.
            hostOptions.FixedFrameDelta = 1f / 60f;
            hostOptions.TargetFrameRate = 0;
        }
        int code;
        string? lastLine;
        using (var host = new RaylibHost(hostOptions))
        {
            code = Run(options, host, playerStart, out lastLine);
            Log.Written -= SceneSetup.PrintLog;
        }
        if (lastLine is not null) Console.WriteLine(lastLine);
        return code;
    }

    private static int Run(CommandLine options, RaylibHost host, bool playerStart, out string? lastLine)
    {
        lastLine = null;
        if (playerStart)
        {
            // A player's start has nothing to check before its window: the window opens first, then the content
            // read begins on a worker and the game is set up while the window's clock already runs (the loading's
            // waits count from there; work in front of the window adds to the start, and work beside it slows the
            // opening). The loading scene asks for the content about a second in.
            if (!OpenWindow(host)) return 3;
            ItemSystem.ItemSystemUtility.LoadContentAhead(ResourceStore.FindAssetsRoot());
        }
        var platform = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
        var runtime = new Runtime(host, platform, options.Seed);
        runtime.MakeCurrent();
        StartupProfile.EndOnTitle(runtime);
        runtime.App.DeveloperMode = options.Developer;
        // Save files are stamped with the player's local time; headless runs keep a fixed moment to repeat exactly.
        runtime.App.LocalClock = () => DateTime.Now;
        SceneSetup.RegisterAll(runtime);
        bool battle = options.Battle is not null;
        string scene = battle ? BattleScene.Name : options.Location is not null ? GameScenes.Loading : options.Scene ?? GameScenes.Loading;
        if (!SceneSetup.Check(runtime, scene)) return 2;
        if (!SceneSetup.ReadInput(options, runtime, out var script) || !SceneSetup.PrepareLocation(options, runtime)) return 2;
        if (battle && CheckStart.Battle(options, options.Auto) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        // The loading scene asks for the content about a second in; reading it begins now, beside the window opening.
        if (scene == GameScenes.Loading) ItemSystem.ItemSystemUtility.LoadContentAhead(runtime.Resources);
        if (!OpenWindow(host)) return 3;
        host.Open(runtime);
        if (script is not null) runtime.SetInputSource(script);
        if (battle) Console.WriteLine($"{CheckStart.Describe()}, {(options.Auto ? "played by the automatic rules" : "played by hand")}");
        runtime.Boot(scene);

        int? frames = options.Frames;
        if (options.Screenshot is { } file)
        {
            frames ??= 10;
            Capture(host, frames.Value, file);
        }
        foreach (var (frame, capture) in options.Captures) Capture(host, frame, capture);
        if (options.Scripted)
            frames ??= Math.Max(script?.LastFrame ?? 0, options.Captures.Count > 0 ? options.Captures.Max(c => c.Frame) : 0);

        int? battleOverAt = null;
        int result = Player.ResultNone;
        bool Stop()
        {
            if (battle && battleOverAt is null && Player.battleResult != Player.ResultNone && !Player.isInBattle)
            {
                battleOverAt = host.FrameCount;
                // The location's controller forgets the result once the run has gone back there.
                result = Player.battleResult;
            }
            // Two more frames let the scene change that ends the battle happen; a capture still to come plays on,
            // through the result screen (the script's keys leave it) and back to the location.
            bool playsOn = battleOverAt is { } end && options.Captures.Any(c => c.Frame > end + 2);
            return frames is { } n && host.FrameCount >= n || battleOverAt is { } over && host.FrameCount >= over + 2 && !playsOn;
        }
        host.Run(Stop);
        if (options.Scripted) lastLine = SceneSetup.ClosingLine(host.FrameCount, runtime, "in the window");
        if (battle)
        {
            if (lastLine is not null) Console.WriteLine(lastLine);
            lastLine = "result: " + HeadlessBattleRunner.ResultWord(result);
        }
        if (StartupCheck.Faults.Count > 0) return 4;
        return runtime.Exceptions.Count == 0 && !captureFailed ? 0 : 1;
    }

    private static bool OpenWindow(RaylibHost host)
    {
        try { host.OpenWindow(); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return false;
        }
        return true;
    }

    private static bool captureFailed;

    private static void Capture(RaylibHost host, int frame, string file)
    {
        host.FrameDrawn += h =>
        {
            if (h.FrameCount != frame) return;
            try
            {
                File.WriteAllBytes(file, h.CaptureScreenPng());
                Console.WriteLine($"wrote {file} at frame {h.FrameCount}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{file}: the capture could not be written ({e.Message})");
                captureFailed = true;
            }
        };
    }
}
