/*
 * Gives developers four hotkey jobs for moving text out of and into the game. Update polls the
 * keys: F9 and F8 start a routine that loads each scene in turn and gathers its localization text
 * into one file, while F7 and F10 run to the end within the frame. RewriteDialogue and
 * ImportMaterials take their input from the TextAsset fields, and the string arrays keep the lines
 * last read. Only the F10 job changes records in memory; the others write files.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace ItemSystem;

/// <summary>
/// Developer tool behind the developer switch: F9 and F8 export the flowchart texts of every scene, F7 rewrites a
/// dialogue text through a replacement table, F10 imports English texts of material records into the loaded
/// database. Files go under the working folder.
/// </summary>
public class ItemTextImport : Component
{
    /// <summary>
    /// One record ID per line. The line position ties an ID to its texts in the three files below,
    /// so all four must stay aligned.
    /// </summary>
    public TextAsset? txtFileID;
    public TextAsset? txtFileNameEN;
    public TextAsset? txtFileDescEN;
    public TextAsset? txtFileExDescEN;
    public TextAsset? originalDialogue;
    /// <summary>
    /// A CSV table with a heading row, then the source segment in the first column and its
    /// replacement in the second.
    /// </summary>
    public TextAsset? replaceSheet;

    public string[] stringsID = Array.Empty<string>();
    public string[] stringsNameEN = Array.Empty<string>();
    public string[] stringsDescEN = Array.Empty<string>();
    public string[] stringsExDescEN = Array.Empty<string>();
    public string[] originalDialogues = Array.Empty<string>();

    /// <summary>
    /// Objects with these names are destroyed in each scene before its text is read, which keeps
    /// their texts out of the export.
    /// </summary>
    private static readonly string[] FlowchartsLeftOut = { "CommonFlowchartForMaze", "FlowchartForElite", "InfiniteMazeFlowchart", "MazeNPCFlowchart" };

    public static string DialogueExportDirectory => Directory.GetCurrentDirectory() + "/DialogueExport/";

    private static bool DeveloperSwitch => Runtime.Current.App.DeveloperMode;

    protected override void Start()
    {
        // The export routines replace the current scene again and again, so the object running
        // them must outlive a scene load.
        if (DeveloperSwitch) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        if (!DeveloperSwitch) return;
        if (Input.GetKeyDown(Key.F9)) StartRoutine(ExportFlowchartLocalization());
        if (Input.GetKeyDown(Key.F8)) StartRoutine(ExportFlowchartLocalizationTxt());
        // RewriteDialogue and ImportMaterials use their main assets without a null check, so the
        // tests on this line and the next are their precondition.
        if (Input.GetKeyDown(Key.F7) && originalDialogue is not null && replaceSheet is not null) RewriteDialogue();
        if (Input.GetKeyDown(Key.F10) && txtFileID is not null) ImportMaterials();
    }

    /// <summary>The localisation table of every scene, the header from the first scene only.</summary>
    public IEnumerator ExportFlowchartLocalization() =>
        ExportEveryScene("localization-all.csv", (localization, index) => CsvOf(localization, index == 0));

    /// <summary>The standard texts of every scene's flowcharts.</summary>
    public IEnumerator ExportFlowchartLocalizationTxt() =>
        ExportEveryScene("TotalTxt.txt", (localization, _) => localization.ExportStandardText() ?? "");

    /// <summary>
    /// The caller's textOf picks the format and also receives the scene index, which lets the CSV
    /// export treat the first scene differently.
    /// </summary>
    private static IEnumerator ExportEveryScene(string fileName, Func<NarrativeLocalization, int, string> textOf)
    {
        var scenes = Runtime.Current.Scenes;
        var text = new StringBuilder();
        for (int index = 0; index < scenes.SceneCount; index++)
        {
            scenes.LoadScene(scenes.GetSceneNameByIndex(index));
            // The pause lets the new scene come up before objects are looked up by name; the
            // shorter one below lets the destroyed flowcharts go before the text is read.
            yield return new WaitForSeconds(0.15f);
            foreach (var name in FlowchartsLeftOut)
                if (GameObject.Find(name) is { } flowchart) GameObject.Destroy(flowchart);
            yield return new WaitForSeconds(0.05f);
            // A scene without a Localization object, or whose object lacks the component, adds
            // nothing and the loop goes on.
            if (GameObject.Find("Localization")?.GetComponent<NarrativeLocalization>() is { } localization)
                text.Append(textOf(localization, index));
        }
        // Written once after the last scene, so a routine stopped halfway leaves no partial file.
        Directory.CreateDirectory(DialogueExportDirectory);
        File.WriteAllText(DialogueExportDirectory + fileName, text.ToString());
    }

    private static string CsvOf(NarrativeLocalization localization, bool withHeader)
    {
        var csv = localization.ExportCsv() ?? "";
        if (withHeader) return csv;
        string header = NarrativeLocalization.CsvHeader + "\n";
        // Cuts the header only on an exact match at the start; otherwise the text passes whole, so
        // no data row is lost.
        return csv.StartsWith(header, StringComparison.Ordinal) ? csv[header.Length..] : csv;
    }

    /// <summary>Rewrites each dialogue line segment by segment ("\n" in the text separates segments).</summary>
    public void RewriteDialogue()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var rows = Csv.Parse(replaceSheet!.Text);
        // Skips the heading row and rows with fewer than two columns. When a source text occurs
        // twice, the later row wins.
        foreach (var row in rows.Skip(1))
            if (row.Count >= 2) table[row[0]] = row[1];

        originalDialogues = originalDialogue!.Text.Split('\n');
        var output = new StringBuilder();
        foreach (var line in originalDialogues)
        {
            // Turns the two typed characters backslash and n into a single mark to split on. With
            // A to X and B to Y in the table, A\nB becomes A^B, then "X B" after the first
            // segment, then "X Y".
            string l = line.Replace("\\n", "^", StringComparison.Ordinal);
            string r = "";
            foreach (var segment in l.Split('^'))
            {
                // The lookup ignores surrounding blanks, including a carriage return at the line
                // end, but the replacement below uses the untrimmed segment, so those blanks
                // vanish with it.
                if (!table.TryGetValue(segment.Trim(), out var replacement))
                {
                    Log.Info("字典里没有" + segment);
                    // An unknown segment is logged and stays as it was if another segment of the
                    // line matches. If none matches, r stays empty and a blank line is written.
                    continue;
                }
                // The first match starts from the whole line and turns the marks into spaces;
                // later matches work on that result.
                r = r.Length == 0
                    ? ReplaceAll(l, segment, replacement).Replace("^", " ", StringComparison.Ordinal)
                    : ReplaceAll(r, segment, replacement);
            }
            output.Append(r).Append('\n');
        }
        Directory.CreateDirectory(DialogueExportDirectory);
        File.WriteAllText(DialogueExportDirectory + "DialogueOutput.txt", output.ToString());
    }

    // A table row with an empty source text matches an empty segment, which has nothing to replace.
    private static string ReplaceAll(string text, string segment, string replacement) =>
        segment.Length == 0 ? text : text.Replace(segment, replacement, StringComparison.Ordinal);

    /// <summary>Sets the English texts of material records, line by line, in the loaded database itself.</summary>
    public void ImportMaterials()
    {
        stringsID = txtFileID!.Text.Split('\n');
        stringsNameEN = LinesOf(txtFileNameEN);
        stringsDescEN = LinesOf(txtFileDescEN);
        stringsExDescEN = LinesOf(txtFileExDescEN);
        for (int i = 0; i < stringsID.Length; i++)
        {
            string line = stringsID[i].Trim();
            // A blank line is skipped but still counts in i, so the texts below it keep their
            // position.
            if (line.Length == 0) continue;
            if (!int.TryParse(line, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
            {
                Log.Warning($"第{i + 1}行不是物品ID：{line}");
                continue;
            }
            // Fetches the database's own record, not a copy, so the edits are seen by later
            // readers. An unknown ID is passed over without a log line.
            var material = ItemSystemUtility.GetItemOriginal<ItemMaterial>(id, ItemType.Material);
            if (material is null) continue;
            // A text file that is missing or too short leaves the old text, but an empty line
            // within it overwrites the text with nothing.
            if (txtFileNameEN is not null && i < stringsNameEN.Length) material.itemNameEn = stringsNameEN[i];
            if (txtFileDescEN is not null && i < stringsDescEN.Length) material.itemDescriptionEn = stringsDescEN[i];
            if (txtFileExDescEN is not null && i < stringsExDescEN.Length) material.itemExtraDescriptionEn = stringsExDescEN[i];
            // Splitting on the line feed leaves a carriage return on files with Windows line ends,
            // which would otherwise stay in the record.
            material.itemNameEn = material.itemNameEn.Replace("\r", "", StringComparison.Ordinal);
            material.itemDescriptionEn = material.itemDescriptionEn.Replace("\r", "", StringComparison.Ordinal);
            material.itemExtraDescriptionEn = material.itemExtraDescriptionEn.Replace("\r", "", StringComparison.Ordinal);
        }
        Log.Info("导入完毕！");
    }

    private static string[] LinesOf(TextAsset? file) => file is null ? Array.Empty<string>() : file.Text.Split('\n');
}
