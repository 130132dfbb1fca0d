/*
 * Starts a headless engine, loads the item database and runs the one tool named by the first
 * argument, reporting to the given writer and returning an exit code. Run checks the developer
 * flag and the arguments before it builds the host, then hands the host and the components on a
 * shared tools object to a private method for the chosen tool. The code is 0 for success, 1 for a
 * failed load or a recorded exception, and 2 for wrong use.
 */
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace ItemSystem;

/// <summary>
/// The developer tools run from the command line, on a headless engine with the shipped content loaded.
/// Usage (after --dev --tool):
///   export-content                                   every record list to ./DataExport
///   import-materials IDS [NAMES_EN [DESCS_EN [EXTRA_EN]]]  English material texts by itemID ("-" skips a file),
///                                                    then the export, so the result lands in ./DataExport
///   rewrite-dialogue DIALOGUE SHEET.csv              ./DialogueExport/DialogueOutput.txt
///   export-flowcharts | export-flowcharts-txt        ./DialogueExport/localization-all.csv | TotalTxt.txt
/// </summary>
public static class ContentTools
{
    public const string Usage =
        "tools (with --dev --tool): export-content | import-materials IDS [NAMES_EN [DESCS_EN [EXTRA_EN]]] | " +
        "rewrite-dialogue DIALOGUE SHEET | export-flowcharts | export-flowcharts-txt";

    public static int Run(IReadOnlyList<string> args, bool developer, TextWriter output)
    {
        if (!developer)
        {
            output.WriteLine("developer tools need --dev");
            return 2;
        }
        if (args.Count == 0)
        {
            output.WriteLine(Usage);
            return 2;
        }
        // With ThrowOnException off, exceptions raised inside the engine are collected, and the
        // last line of Run turns them into the exit code.
        using var host = new HeadlessHost(new HeadlessOptions { ThrowOnException = false });
        host.Runtime.App.DeveloperMode = true;
        GameScenes.RegisterAll(host.Runtime);
        ItemSystemUtility.LoadItemDatabase();
        // Lists that are still null after the load leave the tools nothing to work on, so the
        // logged errors are printed and no tool starts.
        if (ItemSystemUtility.vidLists is null)
        {
            output.WriteLine("the content did not load:");
            foreach (var e in Log.Entries.Where(e => e.Level == LogLevel.Error)) output.WriteLine(e.Message);
            return 1;
        }

        var tools = new GameObject("DeveloperTools");
        GameObject.DontDestroyOnLoad(tools);
        var import = tools.AddComponent<ItemTextImport>();
        // The guards count the command itself, so rewrite-dialogue with its two files has 3
        // arguments. A wrong count matches no case and gives -1, just like an unknown command, and
        // -1 leads to the usage text.
        int code = args[0] switch
        {
            "export-content" => Export(host, tools, output),
            "import-materials" when args.Count >= 2 => ImportMaterials(host, tools, import, args, output),
            "rewrite-dialogue" when args.Count == 3 => RewriteDialogue(import, args, output),
            "export-flowcharts" => RunRoutine(host, import, import.ExportFlowchartLocalization(), "localization-all.csv", output),
            "export-flowcharts-txt" => RunRoutine(host, import, import.ExportFlowchartLocalizationTxt(), "TotalTxt.txt", output),
            _ => -1,
        };
        if (code == -1)
        {
            output.WriteLine(Usage);
            return 2;
        }
        // Info entries are left out except the two messages tested here; entries of any other
        // level are all printed.
        foreach (var e in Log.Entries.Where(e => e.Level != LogLevel.Info || e.Message.Contains("字典里没有", StringComparison.Ordinal) || e.Message == "导入完毕！"))
            output.WriteLine($"{e.Level}: {e.Message}");
        // One recorded exception makes the result 1, even if the tool returned 0 and has printed
        // its success line.
        return host.Runtime.Exceptions.Count == 0 ? code : 1;
    }

    private static TextAsset? FileArgument(IReadOnlyList<string> args, int index)
    {
        // A dash holds the place of a skipped file: with "import-materials ids - descs", index 2
        // gives null, index 3 still reads descs, and index 4 is past the end and gives null too.
        if (index >= args.Count || args[index] == "-") return null;
        return new TextAsset { Path = args[index], Bytes = File.ReadAllBytes(args[index]) };
    }

    private static int Export(HeadlessHost host, GameObject tools, TextWriter output)
    {
        var export = tools.AddComponent<ItemTextExport>();
        // The flag has to be set before the host steps, since the step is what lets the component
        // act on it.
        export.Do = true;
        host.Step();
        output.WriteLine("exported to " + ItemTextExport.DATABASE_DIRECTORY);
        return 0;
    }

    private static int ImportMaterials(HeadlessHost host, GameObject tools, ItemTextImport import, IReadOnlyList<string> args, TextWriter output)
    {
        import.txtFileID = FileArgument(args, 1);
        import.txtFileNameEN = FileArgument(args, 2);
        import.txtFileDescEN = FileArgument(args, 3);
        import.txtFileExDescEN = FileArgument(args, 4);
        // The ID file is the one required input; a dash in its place returns -1 before anything is
        // imported or exported.
        if (import.txtFileID is null) return -1;
        import.ImportMaterials();
        return Export(host, tools, output);
    }

    private static int RewriteDialogue(ItemTextImport import, IReadOnlyList<string> args, TextWriter output)
    {
        import.originalDialogue = FileArgument(args, 1);
        import.replaceSheet = FileArgument(args, 2);
        if (import.originalDialogue is null || import.replaceSheet is null) return -1;
        import.RewriteDialogue();
        output.WriteLine("written " + ItemTextImport.DialogueExportDirectory + "DialogueOutput.txt");
        return 0;
    }

    private static int RunRoutine(HeadlessHost host, ItemTextImport import, System.Collections.IEnumerator routine, string file, TextWriter output)
    {
        var running = import.StartRoutine(routine);
        // Starting the routine does not finish it, so the host is driven until IsDone is true.
        host.RunUntil(() => running.IsDone, 100_000);
        output.WriteLine("written " + ItemTextImport.DialogueExportDirectory + file);
        return 0;
    }
}
