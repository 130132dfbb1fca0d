/*
 * Drives the narrative sample scene on a headless host and checks what a player would get from it:
 * the lines said, the choices offered, the drawn text, the typing speed and auto-play. Each test
 * boots one variant of the scene, advances frames or game time, and reads the dialogs, the
 * flowchart variables and a transcript collected from the flowcharts' trace events. Input is
 * scheduled for the next frame, so it takes effect only once the host is stepped. A second class
 * boots a scene of two bare objects instead, and checks the contract by which game code sets
 * flowchart variables and starts blocks.
 */
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Game.Tests.Exploration;

public sealed class NarrativeSampleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Filled by the handlers that Boot attaches, so it holds only what is traced after the scene
    /// is up, in forms such as "say name: text", "start Block" and "select 2".
    /// </summary>
    private readonly List<string> transcript = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Scenes must be registered before the host can boot one by name, and the flowcharts exist for
    /// subscription only after the boot. A null language means Chinese. Returns the sample's
    /// control, whose dialogs the auto-play tests need.
    /// </summary>
    private NarrativeSampleControl Boot(string? language = null, int speedLevel = 3, bool auto = false)
    {
        GameScenes.RegisterAll(host.Runtime);
        bool english = language == NarrativeLanguages.English;
        // Two flags pick one of four scenes: English with auto gives EnglishAuto, auto alone gives
        // Auto, English alone gives English, and neither gives the plain sample.
        host.Boot(auto ? (english ? NarrativeSampleScene.EnglishAuto : NarrativeSampleScene.Auto) : english ? NarrativeSampleScene.English : NarrativeSampleScene.Name);
        FlowchartOptions.Apply(1f, 1f, speedLevel, language ?? NarrativeLanguages.Chinese);
        // Inactive objects are included so that a flowchart that is switched off at boot is still
        // heard when it runs later.
        foreach (var f in GameObject.FindObjectsOfType<Flowchart>(includeInactive: true)) f.Traced += (c, l) => transcript.Add(l);
        return GameObject.Find("DialogTrigger")!.GetComponent<NarrativeSampleControl>()!;
    }

    private static SayDialog Active => SayDialog.ActiveSayDialog!;
    private static MenuDialog Menu => MenuDialog.GetMenuDialog()!;

    /// <summary>Clicks through lines until a menu shows; returns the menu's texts.</summary>
    private string[] ClickToMenu()
    {
        // Bounded at 600 rounds of two frames, 1200 frames in all, so a conversation that stalls
        // fails at the assertion below instead of hanging the run.
        for (int i = 0; i < 600 && !Menu.IsShowing; i++)
        {
            // Clicks only when a line is waiting, since a click at another moment could have a
            // different effect, such as stopping auto-play. The two steps that follow carry the
            // host past the frame the click is set for.
            if (SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true }) host.Input.Click(host.Frame + 1, new System.Numerics.Vector2(10, 10));
            host.Step(2);
        }
        Assert.True(Menu.IsShowing);
        return Menu.Options.Select(o => o.Text).ToArray();
    }

    [Fact]
    public void The_sample_talks_offers_a_choice_calls_its_script_and_leaves()
    {
        Boot();
        Assert.Equal(new[] { "去地铁站", "再聊一会儿", "换成英文" }, ClickToMenu());
        // On a miss the actual value becomes the whole transcript, so the failure message shows
        // what was said instead of a bare false.
        Assert.Equal("向导", transcript.Contains("say 向导: 欢迎来到这座车站。末班车已经开走了，月台上只剩下我们两个人。") ? "向导" : string.Join("\n", transcript));

        Menu.Options[2].Click(); // switch to English: both flowcharts answer, the script counts a second visit
        Assert.Equal(new[] { "To the metro", "Talk a while longer", "Switch to Chinese" }, ClickToMenu());
        Menu.Options[1].Click(); // talk a while longer
        Assert.Equal(new[] { "To the metro", "Talk a while longer", "Switch to Chinese" }, ClickToMenu());
        Assert.Equal("SayDialogEng", Active.Name);
        Menu.Options[2].Click(); // and back to Chinese
        Assert.Equal(new[] { "去地铁站", "再聊一会儿", "换成英文" }, ClickToMenu());
        Assert.Equal("SayDialog", Active.Name);
        var flowchart = Flowchart.Named(FlowchartContract.Flowchart)!;
        // The opening counts 1, the switch to English 2, the longer talk 3 and the switch back 4.
        // One variable carries the count across both languages, which the two lines below confirm
        // with 3 in English and 4 in Chinese.
        Assert.Equal(4, flowchart.GetIntegerVariable("Visits"));
        Assert.Contains("say Guide: We meet again. This is visit number 3 to this station, and the wind on the platform is as cold as ever.", transcript);
        Assert.Contains("say 向导: 又见面了。这是你第4次来到这座车站，月台上的风还是一样冷。", transcript);

        Menu.Options[0].Click();
        Assert.Equal("地铁站", flowchart.GetStringVariable("TargetLocation"));
        // The farewell runs on the other flowchart, the common one, so both must be found by name
        // and the choice has to reach across them.
        Assert.True(Flowchart.Named(FlowchartContract.CommonFlowchartForMaze)!.IsExecuting("OnFarewell"));
        host.RunUntil(() => Active.Writer.IsWaitingForInput);
        Assert.Equal("列车进站了。", Active.Writer.FullText);
        host.Input.Click(host.Frame + 1, new System.Numerics.Vector2(10, 10));
        host.Step(3);
        // The farewell block is still running after its line is clicked away; a little over a
        // second of game time lets it finish and the music fade out.
        host.RunForGameTime(1.1f);
        Assert.False(FlowchartContract.IsMazeBusy());
        Assert.Equal(0f, NarrativeManager.Music.Music.Volume);
        // The fade takes the volume to zero but leaves the track set, so silence cannot be
        // detected by looking for a missing track.
        Assert.Equal("BGM/Station", NarrativeManager.Music.MusicNow!.Path);
    }

    [Fact]
    public void Starting_in_English_uses_the_English_dialog_its_long_name_plate_and_English_texts()
    {
        Boot(NarrativeLanguages.English);
        // Stops while the line is still being typed. FullText already holds the complete line at
        // that point, so its start can be compared without waiting.
        host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.IsWriting: true });
        Assert.Equal("SayDialogEng", Active.Name);
        Assert.Equal("NameBackgroundLong", Active.NamePlate!.Name);
        Assert.Equal("Guide", Active.CharacterName);
        Assert.StartsWith("Welcome to this station.", Active.Writer.FullText, StringComparison.Ordinal);
        Assert.Equal(new[] { "To the metro", "Talk a while longer", "Switch to Chinese" }, ClickToMenu());
        // The Chinese dialog is not the one in use here, so the lookup has to include inactive
        // objects.
        var cn = GameObject.Find("SayDialog", includeInactive: true)!.GetComponent<SayDialog>()!;
        Assert.Equal("NameBackground", cn.NamePlate!.Name);
    }

    [Fact]
    public void A_pointer_click_on_a_choice_button_takes_that_choice_and_keys_work_too()
    {
        Boot();
        ClickToMenu();
        // The button's screen rectangle comes from the layout, which must be brought up to date
        // before the centre is read, or the click could land elsewhere.
        host.Runtime.Ui.UpdateLayout();
        var option = (Wyrmling.Engine.Ui.RectTransform)Menu.Options[1].Transform;
        var centre = Wyrmling.Engine.Ui.UiSystem.ScreenBounds(option).Center;
        host.Input.Click(host.Frame + 1, centre);
        host.Step(2);
        // The transcript numbers choices from one, so Options[1] is traced as "select 2".
        Assert.Contains("select 2", transcript);
        Assert.Contains("start Talk", transcript);

        ClickToMenu();
        host.Input.Press(host.Frame + 1, Key.S);      // highlight the first choice
        host.Step(2);
        host.Input.Press(host.Frame + 1, Key.S);      // then the second
        host.Step(2);
        host.Input.Press(host.Frame + 1, Key.Space);  // take it
        host.Step(2);
        // One start came from the pointer and one from the keys; a key press that took the wrong
        // choice would leave the count at one.
        Assert.Equal(2, transcript.Count(l => l == "start Talk"));
    }

    [Theory]
    [InlineData(null, "去地铁站")]
    [InlineData("English", "To the metro")]
    public void The_auto_variants_reach_the_menu_unattended(string? language, string firstChoice)
    {
        Boot(language, speedLevel: 1, auto: true);
        // No input is sent, so the scene has to advance its own lines and reach the menu within
        // 600 frames.
        Assert.True(host.RunUntil(() => Menu.IsShowing, 60 * 10));
        Assert.Equal(firstChoice, Menu.Options[0].Text);
        Assert.Equal(3, Menu.Options.Count);
    }

    /// <summary>
    /// Reads the text from the draw commands and not from the dialog objects, so it shows what is
    /// really put on screen, in drawing order.
    /// </summary>
    private string DrawnText()
    {
        host.Runtime.Ui.UpdateLayout();
        // Code points up to 32, the space among them, and nearly transparent glyphs are dropped.
        // That is why the expected English choices are written without spaces, as in "Tothemetro".
        var glyphs = host.Runtime.Ui.BuildDrawList().AllCommands.Where(c => c.Codepoint > 32 && c.Color.A > 0.01f);
        return string.Concat(glyphs.Select(c => char.ConvertFromUtf32(c.Codepoint)));
    }

    [Theory]
    [InlineData(null, "向导", "欢迎来到这", "剩下我们", new[] { "去地铁站", "再聊一会儿", "换成英文" })]
    [InlineData("English", "Guide", "Welcome", "platform", new[] { "Tothemetro", "Talkawhilelonger", "SwitchtoChinese" })]
    public void The_dialogs_draw_a_half_typed_line_with_its_name_plate_then_three_choices(string? language, string name, string typed, string notYet, string[] choices)
    {
        Boot(language, speedLevel: 1);
        // Twelve characters are enough to include "欢迎来到这" or "Welcome", while "剩下我们" and
        // "platform" come later in their lines and must not be drawn yet.
        host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.VisibleCount: >= 12 });
        host.Step();
        var drawn = DrawnText();
        Assert.Contains(name, drawn, StringComparison.Ordinal);
        Assert.Contains(typed, drawn, StringComparison.Ordinal);
        Assert.DoesNotContain(notYet, drawn, StringComparison.Ordinal);
        ClickToMenu();
        host.Step();
        drawn = DrawnText();
        foreach (var c in choices) Assert.Contains(c, drawn, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("简体中文", 1, 20)]
    [InlineData("简体中文", 2, 40)]
    [InlineData("简体中文", 3, 99999999)]
    [InlineData("English", 1, 40)]
    [InlineData("English", 2, 80)]
    [InlineData("English", 3, 99999999)]
    public void Writers_type_at_the_speed_of_the_language_and_option_level(string language, int level, int speed)
    {
        Boot(language == NarrativeLanguages.English ? language : null, level);
        host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.IsWriting: true });
        // The writer has already begun, so the speed is measured as the growth from here and not
        // from zero.
        int before = Active.Writer.VisibleCount;
        host.RunForGameTime(0.1f);
        // Both sides are floats. 99999999 has no exact float and rounds to 100000000, so the cast
        // is needed for the instant level to compare equal.
        Assert.Equal((float)speed, Active.Writer.writingSpeed);
        int written = Active.Writer.VisibleCount - before;
        // A tenth of a second at speed 40 should add 4 characters, and 3 to 5 are accepted because
        // frames do not line up with characters. The instant speed has no such rate to measure, so
        // it is only required to have written a good part of the line.
        if (speed == FlowchartOptions.Instant) Assert.True(written > 0 && Active.Writer.VisibleCount >= 9, $"{Active.Writer.VisibleCount}");
        else Assert.InRange(written, speed / 10 - 1, speed / 10 + 1);
    }

    [Fact]
    public void A_click_during_auto_play_only_stops_it_and_the_next_click_advances()
    {
        var control = Boot(speedLevel: 3);
        // Full alpha is required as well as a waiting writer, so that the dialog has finished
        // fading in before auto-play begins.
        host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true, Alpha: 1f });
        string line = Active.Writer.FullText;
        DialogueClicks.StartAutoPlay(control.SayDialogs, 3f);
        host.Step();
        // Starting auto-play clicks once: the first line moves on.
        Assert.NotEqual(line, Active.Writer.FullText);
        host.RunUntil(() => Active.Writer.IsWaitingForInput && Active.Alpha == 1f);
        line = Active.Writer.FullText;

        host.Input.Click(host.Frame + 1, new System.Numerics.Vector2(10, 10));
        host.Step(2);
        Assert.False(DialogueClicks.AnyAutoPlay(control.SayDialogs));
        Assert.Equal(line, Active.Writer.FullText);
        // Four seconds is longer than the three-second wait, so auto-play that was still running
        // would have moved the line on by now.
        host.RunForGameTime(4f);
        Assert.Equal(line, Active.Writer.FullText);     // auto-play stopped: no advance
        Assert.True(Menu.IsShowing == false);

        host.Input.Click(host.Frame + 1, new System.Numerics.Vector2(10, 10));
        host.Step(3);
        Assert.True(Menu.IsShowing);
    }

    [Fact]
    public void Auto_play_advances_each_line_once_after_its_wait()
    {
        var control = Boot(speedLevel: 3);
        host.RunUntil(() => SayDialog.ActiveSayDialog is { Writer.IsWaitingForInput: true, Alpha: 1f });
        DialogueClicks.StartAutoPlay(control.SayDialogs, 3f); // its one click moves the first line on
        host.Step(2);
        Assert.Contains("say 张三: 接下来去哪里？", transcript);
        // 2.9 seconds stays just short of the three-second wait and the next 0.2 passes it, which
        // pins the advance to that moment.
        host.RunForGameTime(2.9f);
        Assert.False(Menu.IsShowing);
        host.RunForGameTime(0.2f);
        Assert.True(Menu.IsShowing);
        // A second advance from the same wait would go past the menu or trace it again, so exactly
        // one menu entry is expected.
        Assert.Equal(1, transcript.Count(l => l.StartsWith("menu", StringComparison.Ordinal)));
    }
}

public sealed class FlowchartContractTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The objects carry the names the contract looks up but no flowchart yet; a test that needs
    /// one compiles and installs its own text.
    /// </summary>
    public FlowchartContractTests()
    {
        host.Runtime.Scenes.Register("T", _ =>
        {
            new GameObject(FlowchartContract.Flowchart);
            new GameObject(FlowchartContract.MazeNPCFlowchart);
        });
        host.Boot("T");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Game_code_sets_variables_by_object_and_name_and_misses_are_no_ops()
    {
        // The block waits a second after its message arrives, which keeps it executing long enough
        // for the busy check further down to see it.
        FlowchartLoader.Install(FlowchartLoader.Compile(new[] { ("""
            flowchart Flowchart
              int TulpaCash = 0
              bool IsBuildMode = false
              string TargetLocation = ""
              float PosX = 0
              block Wait on "GoToMaze"
                wait 1
            """, "t.flow") }, FlowchartContract.Bindings()), null);
        FlowchartContract.SetVariable("Flowchart", "TulpaCash", 500);
        FlowchartContract.SetVariable("Flowchart", "IsBuildMode", true);
        FlowchartContract.SetVariable("Flowchart", "TargetLocation", "认知空间");
        FlowchartContract.SetVariable("Flowchart", "PosX", 12.5f);
        // The first miss is an unknown variable on a real flowchart, the second an object that the
        // scene does not have. Both must pass without throwing and leave the other values alone.
        FlowchartContract.SetVariable("Flowchart", "NoSuchVariable", 1);
        FlowchartContract.SetVariable("InfiniteMazeFlowchart", "InfiniteFloor", 3);
        var f = Flowchart.Named("Flowchart")!;
        Assert.Equal((500, true, "认知空间", 12.5f), (f.GetIntegerVariable("TulpaCash"), f.GetBooleanVariable("IsBuildMode"), f.GetStringVariable("TargetLocation"), f.GetFloatVariable("PosX")));

        Assert.False(FlowchartContract.IsMazeBusy());
        // The result is the number of blocks that the message started: one block listens for
        // "GoToMaze", none for the name tried last.
        Assert.Equal(1, FlowchartContract.StartBlock("GoToMaze"));
        Assert.True(FlowchartContract.IsMazeBusy());
        Assert.Equal(0, FlowchartContract.StartBlock("NobodyWaitsForThis"));
    }

    [Theory]
    [InlineData("Flowchart", "bool BattleID = false", 2)]
    [InlineData("MazeNPCFlowchart", "string TulpaCash = \"\"", 2)]
    [InlineData("Flowchart", "int PosX = 0", 2)]
    public void A_flowchart_that_declares_a_game_variable_with_another_type_does_not_load(string chart, string declaration, int line)
    {
        var text = $"flowchart {chart}\n  {declaration}\n";
        // The bindings bring the types that game code expects, so the mismatch is caught on
        // compiling, before anything is installed.
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { (text, "bad.flow") }, FlowchartContract.Bindings()));
        var d = Assert.Single(e.Diagnostics);
        Assert.Equal(("bad.flow", line), (d.File, d.Line));
        Assert.Contains("type mismatch", d.Message, StringComparison.Ordinal);
    }
}
