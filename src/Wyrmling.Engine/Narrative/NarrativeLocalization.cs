using System.Runtime.CompilerServices;
using System.Text;

namespace Wyrmling.Engine.Narrative;

public sealed record LocalizationRow(string Key, string Description, string Chinese, string English);

/// <summary>
/// The localisation table of a scene's flowcharts (columns key, description, "zh-CN", "en") and the language switch,
/// which replaces say texts, choice texts and character names by key.
/// </summary>
public sealed class NarrativeLocalization : Component
{
    public const string CsvHeader = "Key,Description,zh-CN,en";

    /// <summary>Scenes whose texts the language switch never touches.</summary>
    public static readonly IReadOnlyList<string> ExcludedScenes = new[] { "Loading", "Battle", "Result", "Metro" };

    /// <summary>An assigned table (a CSV file of the scene); without one the flowcharts' own texts serve as the table.</summary>
    public List<LocalizationRow>? Table { get; set; }

    public string ActiveLanguage { get; private set; } = NarrativeLanguages.Chinese;

    // The language chosen last in this run; flowcharts of later scenes load in it.
    private static readonly ConditionalWeakTable<Runtime, StrongBox<string>> runLanguage = new();

    /// <summary>The language set last in this run ("简体中文" until one is set).</summary>
    public static string RunLanguage => runLanguage.TryGetValue(Runtime.Current, out var box) ? box.Value! : NarrativeLanguages.Chinese;

    /// <summary>
    /// Sets the language of the scene's flowchart texts (nothing changes without any table rows or in the excluded
    /// scenes) and remembers it for the flowcharts of the scenes that follow.
    /// </summary>
    public static void SetActiveLanguage(string language)
    {
        if (NarrativeLanguages.Normalize(language) is { } lang) runLanguage.AddOrUpdate(Runtime.Current, new StrongBox<string>(lang));
        foreach (var loc in GameObject.FindObjectsOfType<NarrativeLocalization>(includeInactive: true))
            loc.SetLanguage(language);
    }

    public void SetLanguage(string language)
    {
        if (IsExcluded(Runtime.Current.Scenes.ActiveSceneName)) return;
        Apply(language, Table ?? CurrentRows(), GameObject.FindObjectsOfType<Flowchart>(includeInactive: true));
    }

    internal static bool IsExcluded(string sceneName) => ExcludedScenes.Contains(sceneName, StringComparer.Ordinal);

    /// <summary>Replaces the texts of the given flowcharts by key from the rows, in the language.</summary>
    internal void Apply(string language, List<LocalizationRow> rows, IEnumerable<Flowchart> flowcharts)
    {
        if (rows.Count == 0) return;
        var lang = NarrativeLanguages.Normalize(language);
        if (lang is null)
        {
            Log.Warning($"Unknown language '{language}'.");
            return;
        }
        ActiveLanguage = lang;
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var r in rows) dict[r.Key] = lang == NarrativeLanguages.English ? r.English : r.Chinese;
        foreach (var f in flowcharts)
            foreach (var key in f.TextKeys.ToList())
            {
                if (dict.TryGetValue(key, out var text)) f.SetTextByKey(key, text);
                // A missing key keeps its text; choices are the ones the runtime reports, says and names likewise.
                else Log.Warning("字典里没有" + key);
            }
    }

    /// <summary>A table built from the flowcharts' own texts in both languages.</summary>
    public static List<LocalizationRow> TableOf(IEnumerable<FlowchartProgram> programs)
    {
        var rows = new List<LocalizationRow>();
        foreach (var p in programs)
        {
            foreach (var c in p.Characters) rows.Add(new(c.Name.Key, c.Id, c.Name.Chinese, c.Name.English));
            foreach (var b in p.Blocks)
                foreach (var i in b.Instructions)
                {
                    if (i is SayInstruction s) rows.Add(new(s.Text.Key, s.Character ?? "", s.Text.Chinese, s.Text.English));
                    else if (i is MenuInstruction m)
                        foreach (var c in m.Choices) rows.Add(new(c.Text.Key, c.Target, c.Text.Chinese, c.Text.English));
                }
        }
        return rows;
    }

    // Developer exports ---------------------------------------------------------------------------------------

    /// <summary>
    /// The rows of the flowcharts now in the scene (removed flowcharts leave theirs out) with the assigned table's texts
    /// where it has the key, then the table's rows of no flowchart here.
    /// </summary>
    public List<LocalizationRow> CurrentRows()
    {
        var known = new Dictionary<string, LocalizationRow>(StringComparer.Ordinal);
        foreach (var r in Table ?? new List<LocalizationRow>()) known[r.Key] = r;
        var programs = GameObject.FindObjectsOfType<Flowchart>(includeInactive: true)
            .Where(f => !f.IsDestroyed && f.Program is not null).Select(f => f.Program!);
        var rows = TableOf(programs).Select(r => known.TryGetValue(r.Key, out var k) ? r with { Chinese = k.Chinese, English = k.English } : r).ToList();
        var keys = new HashSet<string>(rows.Select(r => r.Key), StringComparer.Ordinal);
        rows.AddRange((Table ?? new List<LocalizationRow>()).Where(r => !keys.Contains(r.Key)));
        return rows;
    }

    /// <summary>The scene's texts as CSV rows, each ending in a line feed, after the header row when asked; developer switch only (null otherwise).</summary>
    public string? GetCSVData(bool hasHeader)
    {
        if (!Runtime.Current.App.DeveloperMode) return null;
        var rows = CurrentRows();
        var sb = new StringBuilder();
        if (hasHeader) sb.Append(CsvHeader).Append('\n');
        foreach (var r in rows)
            sb.Append(Csv.Field(r.Key)).Append(',').Append(Csv.Field(r.Description)).Append(',')
              .Append(Csv.Field(r.Chinese)).Append(',').Append(Csv.Field(r.English)).Append('\n');
        Log.Info("Exported " + rows.Count + " localization text items.");
        return sb.ToString();
    }

    /// <summary>The scene's texts as CSV with the header row.</summary>
    public string? ExportCsv() => GetCSVData(true);

    /// <summary>
    /// Every standard (Chinese) text of the scene, trimmed, each ending in a line feed (exports of several scenes are
    /// joined end to end); developer switch only (null otherwise).
    /// </summary>
    public string? GetTxtData()
    {
        if (!Runtime.Current.App.DeveloperMode) return null;
        var sb = new StringBuilder();
        foreach (var r in CurrentRows()) sb.Append(r.Chinese.Trim().Replace("\n", "\\n", StringComparison.Ordinal)).Append('\n');
        return sb.ToString();
    }

    public string? ExportStandardText() => GetTxtData();

    /// <summary>Reads a table; rows need the four columns, the header row is skipped.</summary>
    public static List<LocalizationRow> ParseCsv(string text, string file)
    {
        var rows = new List<LocalizationRow>();
        var lines = new List<int>();
        var records = Csv.Parse(text, lines);
        for (int i = 0; i < records.Count; i++)
        {
            var rec = records[i];
            if (i == 0 && rec.Count > 0 && rec[0] == "Key") continue;
            if (rec.Count == 1 && rec[0].Length == 0) continue;
            if (rec.Count < 4) throw new FlowchartLoadException(new[] { new FlowchartDiagnostic(file, lines[i], $"a table row needs 4 columns, has {rec.Count}") });
            rows.Add(new LocalizationRow(rec[0], rec[1], rec[2], rec[3]));
        }
        return rows;
    }
}

/// <summary>Comma-separated values with quoted fields ("" is a quote inside a quoted field).</summary>
public static class Csv
{
    public static string Field(string s) =>
        s.IndexOfAny(new[] { ',', '"', '\n', '\r' }) >= 0 ? "\"" + s.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : s;

    /// <summary>Reads the records; <paramref name="startLines"/>, when given, gets the line (from 1) each record starts on.</summary>
    public static List<List<string>> Parse(string text, List<int>? startLines = null)
    {
        var records = new List<List<string>>();
        var rec = new List<string>();
        var field = new StringBuilder();
        bool quoted = false, any = false;
        int line = 1, recordLine = 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '\n') line++;
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else field.Append(c);
                continue;
            }
            switch (c)
            {
                case '"': quoted = true; any = true; break;
                case ',': rec.Add(field.ToString()); field.Clear(); any = true; break;
                case '\r': break;
                case '\n':
                    rec.Add(field.ToString()); field.Clear();
                    records.Add(rec); rec = new List<string>(); any = false;
                    startLines?.Add(recordLine);
                    recordLine = ++line;
                    break;
                default: field.Append(c); any = true; break;
            }
        }
        if (any || field.Length > 0) { rec.Add(field.ToString()); records.Add(rec); startLines?.Add(recordLine); }
        return records;
    }
}
