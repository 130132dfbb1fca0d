namespace Wyrmling.Engine.Narrative;

/// <summary>
/// Loads a scene's flowchart file: parses it, checks it against the bindings (all problems at once), then puts each
/// flowchart on the scene object of its name (created when missing) with the scene's localisation table.
/// </summary>
public static class FlowchartLoader
{
    public const string Folder = "flowcharts/";
    public const string Extension = ".flow";
    public const string LocalizationObjectName = "Localization";

    /// <summary>Parses and checks without touching the scene; throws <see cref="FlowchartLoadException"/> with every problem.</summary>
    public static IReadOnlyList<FlowchartProgram> Compile(IEnumerable<(string text, string file)> files, FlowchartBindings bindings)
    {
        var errors = new List<FlowchartDiagnostic>();
        var programs = new List<FlowchartProgram>();
        foreach (var (text, file) in files) programs.AddRange(FlowchartParser.Parse(text, file, errors));
        // Each flowchart's object will carry the flowchart itself, whose own operations its blocks may call.
        foreach (var p in programs) bindings.AddObject(p.Name, typeof(Flowchart));
        errors.AddRange(FlowchartChecker.Check(programs, bindings));
        if (errors.Count > 0) throw new FlowchartLoadException(errors.OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line).ToList());
        return programs;
    }

    /// <summary>Loads "flowcharts/NAME.flow" (and the table "flowcharts/NAME.csv" when there is one) into the active scene.</summary>
    public static IReadOnlyList<Flowchart> LoadScene(string name, FlowchartBindings? bindings = null)
    {
        var res = Runtime.Current.Resources;
        string path = Folder + name + Extension;
        var asset = res.Load<TextAsset>(path)
            ?? throw new FlowchartLoadException(new[] { new FlowchartDiagnostic(path, 0, "flowchart file not found") });
        var table = res.Load<TextAsset>(Folder + name + ".csv") is { } csv ? NarrativeLocalization.ParseCsv(csv.Text, Folder + name + ".csv") : null;
        return Install(Compile(new[] { (asset.Text, path) }, bindings ?? FlowchartBindings.FromScene()), table);
    }

    public static IReadOnlyList<Flowchart> LoadText(string text, string file, FlowchartBindings? bindings = null) =>
        Install(Compile(new[] { (text, file) }, bindings ?? FlowchartBindings.FromScene()), null);

    /// <summary>Puts checked programs on their objects; without a table the programs' own texts serve as one.</summary>
    public static IReadOnlyList<Flowchart> Install(IReadOnlyList<FlowchartProgram> programs, List<LocalizationRow>? table)
    {
        var result = new List<Flowchart>();
        foreach (var p in programs)
        {
            var go = GameObject.Find(p.Name, includeInactive: true) ?? new GameObject(p.Name);
            var f = go.GetComponent<Flowchart>() ?? go.AddComponent<Flowchart>();
            f.Load(p);
            result.Add(f);
        }
        var locObject = GameObject.Find(LocalizationObjectName, includeInactive: true) ?? new GameObject(LocalizationObjectName);
        var loc = locObject.GetComponent<NarrativeLocalization>() ?? locObject.AddComponent<NarrativeLocalization>();
        loc.Table = table;
        // New flowcharts hold their authored Chinese texts; they take the scene's table and a language chosen earlier in the run.
        // The scene is that of the flowcharts: a builder may load them before its scene becomes the active one.
        string scene = result.FirstOrDefault()?.GameObject.Scene?.Name ?? Runtime.Current.Scenes.ActiveSceneName;
        if ((table is not null || NarrativeLocalization.RunLanguage != NarrativeLanguages.Chinese) && !NarrativeLocalization.IsExcluded(scene))
            loc.Apply(NarrativeLocalization.RunLanguage, table ?? NarrativeLocalization.TableOf(programs), result);
        return result;
    }
}
