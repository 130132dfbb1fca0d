using Wyrmling.Desktop;
using Wyrmling.Desktop.Fixtures;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;
using Wyrmling.Game.Scenes;

var options = CommandLine.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine(e);
    Console.Error.WriteLine("usage: Wyrmling.Desktop [--headless] [--frames N] [--scene NAME] [--screenshot FILE --frames N] [--dev] [--battle ID --seed N] [--dev --tool NAME ARGS...]");
    return 2;
}

if (options.Tool is not null) return ItemSystem.ContentTools.Run(options.Tool, options.Developer, Console.Out);

if (options.Battle is not null) return HeadlessBattleCommand.Run(options);

Log.Written += e => Console.WriteLine($"[{e.Frame,6}] {e.Level}: {e.Message}");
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
        string scene = options.Scene ?? GameScenes.Loading;
        if (!SceneSetup.Check(host.Runtime, scene)) return 2;
        host.Boot(scene);
        int frames = options.Frames ?? 600;
        host.RunUntil(() => host.Frame >= frames || host.Runtime.App.QuitRequested, frames + 1);
        Console.WriteLine($"ran {host.Frame} frames headless; active scene: {host.Runtime.Scenes.ActiveSceneName}");
        return host.Runtime.Exceptions.Count == 0 ? 0 : 1;
    }
}

internal static class WindowRun
{
    public static int Run(CommandLine options)
    {
        using var host = new RaylibHost();
        var platform = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
        var runtime = new Runtime(host, platform, options.Seed);
        runtime.App.DeveloperMode = options.Developer;
        // Save files are stamped with the player's local time; headless runs keep a fixed moment to repeat exactly.
        runtime.App.LocalClock = () => DateTime.Now;
        SceneSetup.RegisterAll(runtime);
        string scene = options.Scene ?? GameScenes.Loading;
        if (!SceneSetup.Check(runtime, scene)) return 2;
        try { host.Open(runtime); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        runtime.Boot(scene);

        int? frames = options.Frames;
        if (options.Screenshot is { } file)
        {
            frames ??= 10;
            host.FrameDrawn += h =>
            {
                if (h.FrameCount != frames) return;
                File.WriteAllBytes(file, h.CaptureScreenPng());
                Console.WriteLine($"wrote {file} at frame {h.FrameCount}");
            };
        }
        host.Run(() => frames is { } n && host.FrameCount >= n);
        return runtime.Exceptions.Count == 0 ? 0 : 1;
    }
}
