using Wyrmling.Desktop;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

var options = CommandLine.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine(e);
    Console.Error.WriteLine("usage: Wyrmling.Desktop [--headless] [--frames N] [--scene NAME] [--screenshot FILE] [--dev] [--battle ID --seed N] [--dev --tool NAME ARGS...]");
    return 2;
}

if (options.Tool is not null) return ItemSystem.ContentTools.Run(options.Tool, options.Developer, Console.Out);

return HeadlessRun.Run(options);

internal static class HeadlessRun
{
    public static int Run(CommandLine options)
    {
        Log.Written += e => Console.WriteLine($"[{e.Frame,6}] {e.Level}: {e.Message}");
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed,
            DataDirectory = Environment.GetEnvironmentVariable("WYRMLING_DATA_DIR") is { Length: > 0 } d ? d : null,
            ThrowOnException = false,
        });
        host.Runtime.App.DeveloperMode = options.Developer;
        GameScenes.RegisterAll(host.Runtime);
        string scene = options.Scene ?? GameScenes.Loading;
        if (!host.Runtime.Scenes.Has(scene))
        {
            Console.Error.WriteLine($"unknown scene {scene}");
            return 2;
        }
        host.Boot(scene);
        int frames = options.Frames ?? 600;
        host.RunUntil(() => host.Frame >= frames || host.Runtime.App.QuitRequested, frames + 1);
        Console.WriteLine($"ran {host.Frame} frames headless; active scene: {host.Runtime.Scenes.ActiveSceneName}");
        return host.Runtime.Exceptions.Count == 0 ? 0 : 1;
    }
}
