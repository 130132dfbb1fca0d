/*
 * Checks the narrative log with its menu, and the translation, export and import of flowchart
 * texts. Most tests let NarrativeHarness boot a scene with dialogs and load flow text, while tests
 * about scene names or scene changes drive a HeadlessHost directly and register the same
 * BuildScene. The localization tests mostly share Flow, broadcast "Begin", step the host and read
 * what the dialogs show. Loc() finds the localization component by its object's name, so it is
 * called after a harness has loaded its text. NarrativeLogMenu.narrativeLogActive is static, so
 * the log tests set it before they toggle.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

public class NarrativeLogTests
{
    [Fact]
    public void Says_are_logged_and_the_log_menu_toggles_with_its_back_button_and_raycaster()
    {
        using var h = new NarrativeHarness("""
            flowchart Flowchart
              character Zhang "张" | "Zhang"
              block Start on "Begin"
                say Zhang "你好" | "Hi"
                say "风" | "Wind"
            """);
        // Play returns once no block is executing, so both says are in the log by then. The queue
        // may be empty because this flow has no menu; a menu would dequeue from it and throw.
        h.Play("Begin", new Queue<int>(), roundTrip: false);
        var log = NarrativeManager.Log!;
        // A say with a character is logged as name, colon and text, and one without a character as
        // its text alone. Entries are joined by a line feed, with none after the last.
        Assert.Equal("张: 你好\n风", log.PrettyHistory());

        var menuObject = new GameObject("SaveAndLogMenu");
        var menu = menuObject.AddComponent<NarrativeLogMenu>();
        menu.BackButton = new GameObject("BackButton", parent: menuObject.Transform);
        // The button starts inactive, so finding it active later proves that the toggle switched
        // it on.
        menu.BackButton.SetActive(false);
        menu.NarrativeLogForRayCaster = new GameObject("NarrativeLogForRayCaster", parent: menuObject.Transform);
        // The flag is static and keeps its value between tests in the same process, so the first
        // toggle counts as opening only after this reset.
        NarrativeLogMenu.narrativeLogActive = false;

        menu.ToggleNarrativeLogView();
        // At 0.1 s the flag is already true but the alpha is still between 0 and 1. The next 0.15
        // s bring the total to 0.25 s, by which time the fade must have reached exactly 1.
        h.Host.RunForGameTime(0.1f);
        Assert.True(NarrativeLogMenu.narrativeLogActive);
        Assert.InRange(menu.GroupAlpha, 0.01f, 0.99f);
        h.Host.RunForGameTime(0.15f);
        Assert.Equal(1f, menu.GroupAlpha);
        Assert.True(menu.BackButton.ActiveSelf);
        Assert.True(menu.RaycasterEnabled);
        Assert.Equal("张: 你好\n风", menu.Contents);

        menu.ToggleNarrativeLogView();
        // Closing gets the same 0.25 s in one run, after which the flag, alpha, button and
        // raycaster must all be back in their closed state.
        h.Host.RunForGameTime(0.25f);
        Assert.Equal((false, 0f, false, false), (NarrativeLogMenu.narrativeLogActive, menu.GroupAlpha, menu.BackButton.ActiveSelf, menu.RaycasterEnabled));

        log.Clear();
        Assert.Empty(log.Entries);
    }
}

public class NarrativeLogMenuTests
{
    [Fact]
    public void Toggling_drives_the_log_groups_alpha_and_the_raycaster_of_its_object()
    {
        using var h = new NarrativeHarness("""
            flowchart Flowchart
              block Start on "Begin"
                say "风" | "Wind"
            """);
        var menuObject = new GameObject("SaveAndLogMenu");
        // The group sits on the same object as the menu and is not assigned to it, so the menu has
        // to find it there. Alpha 0 is the closed state that the first toggle starts from.
        var group = menuObject.AddComponent<Wyrmling.Engine.Ui.CanvasGroup>();
        group.Alpha = 0f;
        var menu = menuObject.AddComponent<NarrativeLogMenu>();
        var rayObject = new GameObject("NarrativeLogForRayCaster", parent: menuObject.Transform);
        // The raycaster is on a child object that the menu knows through NarrativeLogForRayCaster.
        // It starts disabled so that the first toggle has something to change.
        var raycaster = rayObject.AddComponent<Wyrmling.Engine.Ui.GraphicRaycaster>();
        raycaster.Enabled = false;
        menu.NarrativeLogForRayCaster = rayObject;
        NarrativeLogMenu.narrativeLogActive = false;

        menu.ToggleNarrativeLogView();
        h.Host.RunForGameTime(0.25f);
        Assert.Equal((1f, true), (group.Alpha, raycaster.Enabled));

        menu.ToggleNarrativeLogView();
        h.Host.RunForGameTime(0.25f);
        Assert.Equal((0f, false), (group.Alpha, raycaster.Enabled));
    }
}

public class LocalizationTests
{
    /// <summary>
    /// Holds four translatable texts: one character name, one say and two choices. Both choices
    /// lead back to Start, so after a choice the same say runs again and can be read in another
    /// language.
    /// </summary>
    private const string Flow = """
        flowchart Flowchart
          character Zhang "张" | "Zhang"
          block Start on "Begin"
            say Zhang "你好" | "Hello"
            menu
              "走" | "Go" -> Start
              "留" | "Stay" -> Start
            end
        """;

    private static NarrativeLocalization Loc() => GameObject.Find(FlowchartLoader.LocalizationObjectName)!.GetComponent<NarrativeLocalization>()!;

    [Fact]
    public void Switching_language_replaces_say_choice_and_character_texts_by_key()
    {
        using var h = new NarrativeHarness(Flow);
        NarrativeLocalization.SetActiveLanguage("English");
        // The harness sets a huge narrativeSpeed, so two frames are enough to start the block and
        // write out the whole line.
        Flowchart.Broadcast("Begin");
        h.Host.Step(2);
        Assert.Equal(("Zhang", "Hello"), (h.Say.CharacterName, h.Say.Writer.FullText));
        // The click ends the wait on the say, and the block goes on to its menu.
        h.Say.Input.SetDialogClickedFlag();
        h.Host.Step(2);
        Assert.Equal(new[] { "Go", "Stay" }, h.Menu.Options.Select(o => o.Text).ToArray());
        Assert.Contains("say Zhang: Hello", h.Transcript);

        // The language changes while the English menu is open. Clicking a choice restarts Start,
        // and its say must then use the new language for both name and text.
        NarrativeLocalization.SetActiveLanguage("简体中文");
        h.Menu.Options[0].Click();
        h.Host.Step(2);
        Assert.Equal(("张", "你好"), (h.Say.CharacterName, h.Say.Writer.FullText));
    }

    [Theory]
    [InlineData("Battle")]
    [InlineData("Loading")]
    [InlineData("Result")]
    [InlineData("Metro")]
    public void Switching_language_in_the_excluded_scenes_changes_no_text(string scene)
    {
        using var host = new HeadlessHost();
        // The same scene content is registered under each name, so the name alone can make the
        // difference to the result.
        host.Runtime.Scenes.Register(scene, NarrativeHarness.BuildScene);
        host.Boot(scene);
        FlowchartLoader.LoadText(Flow, "f.flow");
        NarrativeLocalization.SetActiveLanguage("English");
        Flowchart.Broadcast("Begin");
        host.Step(2);
        // English is active, yet the text is still the first one authored in the flow, "你好" and
        // not "Hello".
        Assert.Equal("你好", GameObject.Find("SayDialog")!.GetComponent<SayDialog>()!.Writer.FullText);
    }

    [Fact]
    public void The_active_language_holds_for_the_flowcharts_of_the_next_scenes()
    {
        using var host = new HeadlessHost();
        foreach (var name in new[] { "First", "Second", "Battle", "Third" }) host.Runtime.Scenes.Register(name, NarrativeHarness.BuildScene);
        // Moves to the scene, loads Flow into it and returns what its say dialog shows. The two
        // steps after LoadScene let the scene change finish first; text loaded earlier would not
        // belong to the new scene.
        string SaidIn(string scene)
        {
            host.Runtime.Scenes.LoadScene(scene);
            host.Step(2);
            FlowchartLoader.LoadText(Flow, scene + ".flow");
            NarrativeManager.Music.narrativeSpeed = 99999999;
            Flowchart.Broadcast("Begin");
            host.Step(2);
            // Inactive objects are included because a say dialog deactivates itself once it has
            // faded out.
            return GameObject.Find("SayDialog", includeInactive: true)!.GetComponent<SayDialog>()!.Writer.FullText;
        }
        host.Boot("First");
        FlowchartLoader.LoadText(Flow, "First.flow");
        NarrativeLocalization.SetActiveLanguage("English");
        Assert.Equal("Hello", SaidIn("Second"));
        Assert.Equal("你好", SaidIn("Battle"));   // the excluded scenes keep their authored texts
        // English is still active after Battle, since an excluded scene ignores the language
        // without resetting it. It takes this call to bring the authored texts back in Third.
        NarrativeLocalization.SetActiveLanguage("简体中文");
        Assert.Equal("你好", SaidIn("Third"));
    }

    [Fact]
    public void Flowcharts_loaded_while_their_scene_is_built_take_the_run_language_too()
    {
        using var host = new HeadlessHost();
        // An empty scene to start from: no flowchart exists when the language is set, so the
        // language has to be kept apart from any flowchart.
        host.Runtime.Scenes.Register("Loading", _ => { });
        foreach (var name in new[] { "Street", "Result" })
            host.Runtime.Scenes.Register(name, scene =>
            {
                NarrativeHarness.BuildScene(scene);
                // Here the text is loaded inside the scene's build callback, not after the scene
                // change as in the test above, so the language must be applied at that early
                // moment too.
                FlowchartLoader.LoadText(Flow, name + ".flow", new FlowchartBindings());
            });
        host.Boot("Loading");
        NarrativeLocalization.SetActiveLanguage("English");
        // Street takes English. Result is one of the excluded scenes and keeps "你好", even when its
        // text is loaded during the build.
        foreach (var (scene, said) in new[] { ("Street", "Hello"), ("Result", "你好") })
        {
            host.Runtime.Scenes.LoadScene(scene);
            host.Step(2);
            NarrativeManager.Music.narrativeSpeed = 99999999;
            Flowchart.Broadcast("Begin");
            host.Step(2);
            Assert.Equal(said, GameObject.Find("SayDialog", includeInactive: true)!.GetComponent<SayDialog>()!.Writer.FullText);
        }
    }

    [Fact]
    public void A_key_missing_from_an_assigned_table_is_logged_and_keeps_its_text()
    {
        using var h = new NarrativeHarness(Flow);
        var loc = Loc();
        // Takes the current rows and drops the one for the second choice "留". The last number of a
        // menu key is the choice's position counted from 0, so 0.1 is the second choice of the
        // menu.
        loc.Table = loc.CurrentRows().Where(r => r.Key != "MENU.Flowchart.Start.0.1").ToList();
        // Clears earlier messages, so the one found below must come from SetActiveLanguage.
        Log.Clear();
        NarrativeLocalization.SetActiveLanguage("English");
        Assert.True(Log.Contains("字典里没有MENU.Flowchart.Start.0.1"));
        Flowchart.Broadcast("Begin");
        h.Host.Step(2);
        h.Say.Input.SetDialogClickedFlag();
        h.Host.Step(2);
        // A missing row affects its own text alone: the first choice is translated and the second
        // keeps the text it had.
        Assert.Equal(new[] { "Go", "留" }, h.Menu.Options.Select(o => o.Text).ToArray());
    }

    [Fact]
    public void Exports_need_the_developer_switch_and_the_csv_reads_back()
    {
        // Puts a comma and quotation marks into the English text, the characters a CSV cell has to
        // quote and escape. Without them the read-back below would not test the quoting.
        using var h = new NarrativeHarness(Flow.Replace("\"Hello\"", "\"Hello, \\\"friend\\\"\"", StringComparison.Ordinal));
        var loc = Loc();
        // With DeveloperMode still off the export gives null, not an empty text.
        Assert.Null(loc.ExportCsv());
        h.Host.Runtime.App.DeveloperMode = true;
        Log.Clear();
        var csv = loc.ExportCsv()!;
        Assert.StartsWith("Key,Description,zh-CN,en\n", csv, StringComparison.Ordinal);
        // The four items are the character name, the say and the two choices.
        Assert.True(Log.Contains("Exported 4 localization text items."));
        var back = NarrativeLocalization.ParseCsv(csv, "t.csv");
        Assert.Equal(loc.CurrentRows(), back);
        Assert.Equal("Hello, \"friend\"", back.Single(r => r.Key == "SAY.Flowchart.Start.0").English);
        Assert.Equal("张\n你好\n走\n留\n", loc.ExportStandardText());
        // Without a header, GetCSVData must equal the export with its first line cut off, so the
        // two ways to get the CSV cannot drift apart.
        Assert.Equal(csv["Key,Description,zh-CN,en\n".Length..], loc.GetCSVData(hasHeader: false));
        Assert.Equal(loc.ExportStandardText(), loc.GetTxtData());
    }

    [Fact]
    public void The_text_export_trims_each_text_and_ends_every_one_with_a_line_feed()
    {
        // Exports of several scenes are concatenated, so the last text must end its line too.
        using var h = new NarrativeHarness("""
            flowchart Flowchart
              block Start on "Begin"
                say "  风起了。 " | " The wind rises. "
                say "雨" | "Rain"
            """);
        h.Host.Runtime.App.DeveloperMode = true;
        Assert.Equal("风起了。\n雨\n", Loc().ExportStandardText());
    }

    [Fact]
    public void A_short_table_row_is_reported_at_its_own_line_after_cells_that_span_lines()
    {
        const string table = "Key,Description,zh-CN,en\nSAY.A,,\"第一行\n第二行\",\"one\ntwo\"\nSAY.B,,只有三列\n";
        var e = Assert.Throws<FlowchartLoadException>(() => NarrativeLocalization.ParseCsv(table, "scene.csv"));
        var d = Assert.Single(e.Diagnostics);
        Assert.Equal(("scene.csv", 5), (d.File, d.Line));
    }

    [Fact]
    public void Exports_leave_out_flowcharts_removed_from_the_scene_and_take_translations_from_the_table()
    {
        // The raw string opens with a blank line because Flow does not end in a line feed; without
        // it the new flowchart header would run into the last "end".
        using var h = new NarrativeHarness(Flow + """

            flowchart CommonFlowchartForMaze
              block Other
                say "别处" | "Elsewhere"
            """);
        h.Host.Runtime.App.DeveloperMode = true;
        var loc = Loc();
        Assert.Contains("别处", loc.ExportStandardText()!, StringComparison.Ordinal);
        // The table covers one key of the four. The other rows must still be exported, so they
        // cannot come from the table.
        loc.Table = new List<LocalizationRow> { new("SAY.Flowchart.Start.0", "Zhang", "你好", "Hi there") };
        GameObject.Destroy(GameObject.Find("CommonFlowchartForMaze"));
        // The destroyed object is gone after a frame, so the export has to wait for this step.
        h.Host.Step();
        var rows = NarrativeLocalization.ParseCsv(loc.ExportCsv()!, "t.csv");
        // Five texts were loaded; the one in the destroyed flowchart drops out and leaves four.
        Assert.Equal(4, rows.Count);
        Assert.Equal("Hi there", rows.Single(r => r.Key == "SAY.Flowchart.Start.0").English);
    }
}
