using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace ItemSystem.Database;

/// <summary>
/// What must hold before the title opens: the content loaded without a fault and every flowchart file parses. A
/// game that starts on broken files shows a black screen later, far from the cause; this names every file at once.
/// </summary>
public static class StartupCheck
{
    /// <summary>The faults found by the run's start-up check; empty until it ran or when all was well.</summary>
    public static IReadOnlyList<string> Faults { get; private set; } = Array.Empty<string>();

    public static IReadOnlyList<string> Run(ResourceStore store)
    {
        var faults = new List<string>(ItemSystemUtility.LoadFaults);
        if (ItemSystemUtility.vidLists is null && faults.Count == 0) faults.Add("The content could not be loaded.");
        faults.AddRange(FlowchartFaults(store));
        Faults = faults;
        foreach (var f in faults.Skip(ItemSystemUtility.LoadFaults.Count)) Log.Error(f);
        return faults;
    }

    /// <summary>Syntax faults of every flowchart file; calls are checked against their scene when it loads.</summary>
    public static IEnumerable<string> FlowchartFaults(ResourceStore store)
    {
        if (store.AssetsRoot is null) yield break;
        var folder = Path.Combine(store.AssetsRoot, FlowchartLoader.Folder.TrimEnd('/'));
        if (FileProbe.KindOf(folder) != FileKind.Directory) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + FlowchartLoader.Extension).Order(StringComparer.Ordinal))
        {
            var name = FlowchartLoader.Folder + Path.GetFileName(file);
            var bytes = FileProbe.ReadRegular(file, 64L * 1024 * 1024, out var refusal);
            if (bytes is null)
            {
                yield return $"{name}: not a regular file of a sensible size ({refusal})";
                continue;
            }
            var errors = new List<FlowchartDiagnostic>();
            FlowchartParser.Parse(System.Text.Encoding.UTF8.GetString(bytes), name, errors);
            foreach (var e in errors) yield return e.ToString();
        }
    }

    /// <summary>Loads the shipped content at once and checks it; why nothing can run on it, or none.</summary>
    public static string? LoadShipped()
    {
        ItemSystemUtility.LoadItemDatabase();
        var faults = Run(Runtime.Current.Resources);
        return faults.Count == 0 ? null : $"the game's files are damaged ({faults.Count} problems):\n  " + string.Join("\n  ", faults);
    }
}
