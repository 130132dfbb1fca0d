/*
 * Builds location scenes one after another on a headless host and turns what they throw or log
 * into an exit code. Run loads the shipped content first, because the list of places comes from
 * it, then boots an empty scene and goes through the places. For each scene it sets progress and
 * place, loads, steps a few frames and reports. Damaged content gives 4, scene problems 1.
 */
using ItemSystem;
using ItemSystem.Database;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop;

/// <summary>
/// `--headless --check-scenes`: builds every scene of every location record, as the game opens it at its place,
/// with its flowcharts. A scene is from its file or generated; a build that throws or logs an error is a problem.
/// The last line counts them; exit 0 only without problems.
/// </summary>
internal static class SceneCheckCommand
{
    private const string Start = "SceneCheck";

    public static int Run(CommandLine options)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = options.Seed, ThrowOnException = false });
        GameScenes.RegisterAll(host.Runtime);
        // An empty scene to boot into and to return to between builds.
        host.Runtime.Scenes.Register(Start, _ => { });
        if (StartupCheck.LoadShipped() is { } damaged)
        {
            Console.Error.WriteLine(damaged);
            return 4;
        }
        host.Boot(Start);
        var errors = new List<string>();
        void Collect(LogEntry e)
        {
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        }
        // Attached after the boot, so errors logged while booting are not charged to a scene.
        Log.Written += Collect;
        int built = 0, fromFiles = 0, generated = 0, problems = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var place in ItemSystemUtility.itemDatabase!.autoVidLists!.RecordsOf(ItemType.Location).OfType<ItemLocation>().ToList())
            for (int index = 0; index < place.SceneNames.Count; index++)
            {
                string scene = place.SceneNames[index];
                // A scene shared by several places is built once, at the first place and index
                // that list it.
                if (!seen.Add(scene)) continue;
                errors.Clear();
                // Exceptions pile up over the run: with 2 held before a build and 3 after, Skip(2)
                // leaves the new one.
                int thrown = host.Runtime.Exceptions.Count;
                // Set anew for each scene, so every build starts from the same progress.
                Player.StoryProgress = options.Progress;
                Player.TransformTo(place.itemName, false, index, true, true);
                host.Runtime.Scenes.LoadScene(scene);
                host.Step(3);
                built++;
                if (SceneData.Exists(scene)) fromFiles++;
                else generated++;
                foreach (var e in host.Runtime.Exceptions.Skip(thrown))
                {
                    problems++;
                    Console.WriteLine($"problem: {scene} ({place.itemName} #{index}): {e.Message}");
                }
                foreach (var e in errors)
                {
                    problems++;
                    Console.WriteLine($"problem: {scene} ({place.itemName} #{index}): {e}");
                }
                host.Runtime.Scenes.LoadScene(Start);
                host.Step();
            }
        Log.Written -= Collect;
        Console.WriteLine($"scenes: {built} built, {fromFiles} from files, {generated} generated, {problems} problems");
        return problems == 0 ? 0 : 1;
    }
}
