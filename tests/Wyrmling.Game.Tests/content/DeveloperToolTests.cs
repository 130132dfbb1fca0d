/*
 * Runs the export and import tools end to end and checks the files they write or the records they
 * change. The tools use relative paths, so the constructor moves the process into a unique
 * temporary folder and Dispose moves it back before deleting that folder. Inputs are built in
 * memory as TextAsset objects. A tool is triggered by its Do flag and a host step, by a direct
 * method call, by a key press or by a routine, and the results are read from disk, from the log or
 * through fresh item copies.
 */
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Content;

/// <summary>The developer export and import tools, each run in a scratch working folder.</summary>
public class DeveloperToolTests : ContentScope
{
    /// <summary>
    /// Captured by a field initializer, which runs before the constructor body changes the working
    /// folder.
    /// </summary>
    private readonly string previousFolder = Directory.GetCurrentDirectory();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wyrmling-tools-" + Guid.NewGuid().ToString("N"));

    public DeveloperToolTests()
    {
        // The folder must exist before it can become the current one, since SetCurrentDirectory
        // throws on a missing path.
        Directory.CreateDirectory(folder);
        Directory.SetCurrentDirectory(folder);
        Host.Runtime.App.DeveloperMode = true;
    }

    public override void Dispose()
    {
        // The process has to leave the folder first, as some systems refuse to delete the current
        // directory. The delete is recursive because the tools create subfolders.
        Directory.SetCurrentDirectory(previousFolder);
        Directory.Delete(folder, true);
        base.Dispose();
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the tools see exactly the given characters.
    /// </summary>
    private static TextAsset Text(string text) => new() { Path = "test", Bytes = System.Text.Encoding.UTF8.GetBytes(text) };

    [Fact]
    public void Export_then_import_gives_equal_records()
    {
        // The two records cover shapes that are easily lost in text: a nested step array, a flag,
        // fractions, a vector with a negative part and an asset reference.
        Fixture.Add<ItemMission>(ItemType.Mission, "护送", m =>
        {
            m.steps = new[] { new ItemMission.step { tag = "前往", target = "地铁站", targetEn = "Metro", paramGoal = 2, hint = "快" } };
            m.isMainQuest = true;
        });
        Fixture.Add<ItemDragon>(ItemType.Dragon, "花间龙", d =>
        {
            d.expRate = 1.25f;
            d.skeletonFrontPos = new System.Numerics.Vector3(1.5f, -2, 0.1f);
            d.itemIcon = new AssetRef("Icons/Dragons/花间龙");
        });
        new GameObject("Export").AddComponent<ItemTextExport>().Do = true;
        Host.Step();

        // Listed names start with a slash, which is trimmed for the comparison. Both sides are
        // sorted because GetFiles promises no order, so the folder must hold exactly the listed
        // files.
        Assert.Equal(ItemTextExport.ExportFiles.Select(e => e.file.TrimStart('/')).Order(),
            Directory.GetFiles(ItemTextExport.DATABASE_DIRECTORY).Select(Path.GetFileName).Order());
        var imported = ItemTextExport.ImportDatabase(ItemTextExport.DATABASE_DIRECTORY);
        Assert.Empty(imported.Faults);
        ContentAssert.SameRecords(Fixture.Lists, imported.Lists!);
        Assert.Equal(Fixture.Lists.usedIDs.Order(), imported.Lists!.usedIDs.Order());
    }

    /// <summary>
    /// Each row leaves one of the two conditions unmet. Two steps are run, one more than the
    /// successful export above needs.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Nothing_is_exported_without_the_switch_and_the_flag(bool developer, bool doExport)
    {
        Host.Runtime.App.DeveloperMode = developer;
        new GameObject("Export").AddComponent<ItemTextExport>().Do = doExport;
        Host.Step(2);
        Assert.False(Directory.Exists(ItemTextExport.DATABASE_DIRECTORY));
    }

    /// <summary>
    /// The doubled backslash puts a literal \n into the line, and that marks the segments. Known
    /// segments are replaced and joined with a space, and spaces around a segment are ignored. An
    /// unknown segment is logged; it is kept when the line has several segments, but a line that is
    /// one unknown segment comes out empty.
    /// </summary>
    [Theory]
    [InlineData("你好\\n再见", "Hello Bye", null)]
    [InlineData("陌生\\n再见", "陌生 Bye", "字典里没有陌生")]
    [InlineData("你好 再见", "", "字典里没有你好 再见")]
    [InlineData(" 你好 ", "Hello", null)]
    public void Dialogue_lines_are_rewritten_segment_by_segment(string line, string output, string? logged)
    {
        var import = new GameObject("Import").AddComponent<ItemTextImport>();
        import.originalDialogue = Text(line + "\n你好");
        import.replaceSheet = Text("source,target\n你好,Hi\n再见,Bye\n你好,Hello\n");
        import.RewriteDialogue();
        var written = File.ReadAllText(Path.Combine(folder, "DialogueExport", "DialogueOutput.txt"));
        // 你好 is in the table twice and the later row wins, giving Hello and not Hi.
        Assert.Equal(output + "\nHello\n", written);
        if (logged is not null) Assert.True(Log.Contains(logged));
    }

    /// <summary>
    /// The input splits into four lines. "你好\n" has an empty second segment, giving "Hello " with
    /// the joining space; the blank line stays blank, 再见 becomes Bye, and the text after the last
    /// line break is a fourth, empty line. The table row with no source must not put 空 into any of
    /// them.
    /// </summary>
    [Fact]
    public void A_table_row_without_a_source_text_leaves_empty_segments_alone()
    {
        var import = new GameObject("Import").AddComponent<ItemTextImport>();
        import.originalDialogue = Text("你好\\n\n\n再见\n");
        import.replaceSheet = Text("source,target\n你好,Hello\n,空\n再见,Bye\n");
        import.RewriteDialogue();
        var written = File.ReadAllText(Path.Combine(folder, "DialogueExport", "DialogueOutput.txt"));
        Assert.Equal("Hello \n\nBye\n\n", written);
    }

    [Fact]
    public void Material_texts_are_imported_into_the_database_by_item_id()
    {
        var scale = Fixture.Add<ItemMaterial>(ItemType.Material, "鳞片", m => m.itemDescriptionEn = "old");
        var horn = Fixture.Add<ItemMaterial>(ItemType.Material, "角", m => m.itemExtraDescriptionEn = "keep");
        var import = new GameObject("Import").AddComponent<ItemTextImport>();
        import.txtFileID = Text($"{scale.itemID}\r\nnot a number\r\n{horn.itemID}\r\n");
        import.txtFileNameEN = Text("Scale\r\nx\r\nHorn\r\n");
        import.txtFileDescEN = Text("Hard scale\r\n");
        import.ImportMaterials();

        // Fresh copies are read to show that the database itself was changed.
        var copy = (ItemMaterial)ItemSystemUtility.GetItemCopy("鳞片", ItemType.Material)!;
        Assert.Equal(("Scale", "Hard scale"), (copy.itemNameEn, copy.itemDescriptionEn));
        var other = (ItemMaterial)ItemSystemUtility.GetItemCopy("角", ItemType.Material)!;
        Assert.Equal(("Horn", "", "keep"), (other.itemNameEn, other.itemDescriptionEn, other.itemExtraDescriptionEn));
        Assert.True(Log.Contains("导入完毕！"));
    }

    [Fact]
    public void Keys_act_only_with_the_developer_switch()
    {
        var scale = Fixture.Add<ItemMaterial>(ItemType.Material, "鳞片");
        var import = new GameObject("Import").AddComponent<ItemTextImport>();
        import.txtFileID = Text(scale.itemID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        import.txtFileNameEN = Text("Scale");
        Host.Runtime.App.DeveloperMode = false;
        // The press is scheduled for the next frame, and three steps run past it. The same press
        // is repeated with the switch on, so the switch is the only difference.
        Host.Input.Press(Host.Frame + 1, Key.F10);
        Host.Step(3);
        Assert.False(Log.Contains("导入完毕！"));
        Host.Runtime.App.DeveloperMode = true;
        Host.Input.Press(Host.Frame + 1, Key.F10);
        Host.Step(3);
        Assert.True(Log.Contains("导入完毕！"));
        Assert.Equal("Scale", ItemSystemUtility.GetItemCopy("鳞片", ItemType.Material)!.itemNameEn);
    }

    [Fact]
    public void Flowchart_texts_of_every_scene_are_exported_with_one_header()
    {
        // Each scene builds its own flowchart object and a table with one row, so every line in
        // the file can be traced to its scene.
        foreach (var name in new[] { "第一", "第二", "第三" })
            Host.Runtime.Scenes.Register(name, _ =>
            {
                new GameObject("InfiniteMazeFlowchart");
                var localization = new GameObject("Localization").AddComponent<NarrativeLocalization>();
                localization.Table = new List<LocalizationRow> { new(name + "-1", "", name, name + " en") };
            });
        var tools = new GameObject("Tools");
        var import = tools.AddComponent<ItemTextImport>();
        Host.Step();
        // The tools object has to sit in the persistent scene, so that the routine's owner
        // outlives the scenes that come and go.
        Assert.True(tools.Scene == Host.Runtime.Scenes.PersistentScene);
        var routine = import.StartRoutine(import.ExportFlowchartLocalization());
        Assert.True(Host.RunUntil(() => routine.IsDone, 200));
        var csv = File.ReadAllText(Path.Combine(folder, "DialogueExport", "localization-all.csv"));
        // The header appears once, followed by one row per scene in the order of registration. The
        // empty second column comes from the blank second value of each row.
        Assert.Equal(NarrativeLocalization.CsvHeader + "\n第一-1,,第一,第一 en\n第二-1,,第二,第二 en\n第三-1,,第三,第三 en\n", csv);
        // No flowchart object may be left over once the routine has finished.
        Assert.Null(GameObject.Find("InfiniteMazeFlowchart"));
    }
}
