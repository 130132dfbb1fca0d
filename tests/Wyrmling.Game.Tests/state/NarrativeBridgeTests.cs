/*
 * Runs Player's narrative calls through a real FlowchartNarrativeBridge on a headless host. Most
 * tests load the Flow text first, call Player, then inspect the resulting flowcharts, localisation
 * or dialogue log. Player.Narrative and Player.Language are static, so both are saved before the
 * constructor installs the bridge and are put back in Dispose.
 */
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Tests.State;

/// <summary>The store against the engine's narrative runtime, with real flowcharts.</summary>
public class NarrativeBridgeTests : IDisposable
{
    /// <summary>
    /// Holds the two flowcharts that Player addresses by name, with a variable of each type the
    /// tests set. The language blocks start on a message, and their "wait 1" keeps them running
    /// long enough to be seen in ExecutingBlocks.
    /// </summary>
    private const string Flow = """
        flowchart Flowchart
          bool Seen = false
          int Count = 0
          string ItemName = ""
          character Zhang "张" | "Zhang"
          block Chinese on "SetLanguageCN"
            wait 1
          block English on "SetLanguageEN"
            wait 1
          block Greet
            say Zhang "你好" | "Hello"
        flowchart InfiniteMazeFlowchart
          bool Gate = false
          int Floor = 0
        """;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the bridge that was in
    /// place before the swap.
    /// </summary>
    private readonly INarrativeBridge previous = Player.Narrative;
    private readonly string language = Player.Language;

    public NarrativeBridgeTests()
    {
        Player.Narrative = new FlowchartNarrativeBridge();
        // The scene must be registered before Boot can start it by name.
        host.Runtime.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
    }

    public void Dispose()
    {
        Player.Narrative = previous;
        Player.Language = language;
        host.Dispose();
    }

    /// <summary>
    /// Usable only after LoadText has created the chart, since the null result is not checked.
    /// </summary>
    private static Flowchart Chart(string name) => Flowchart.Named(name)!;

    [Fact]
    public void Flowchart_setters_do_nothing_without_the_named_object()
    {
        // No flowchart has been loaded here, so the setters must neither throw nor create the
        // missing objects.
        Player.SetFlowchartVariable("Seen", true);
        Player.SetInfiniteMazeVariable("Floor", 3);
        Assert.Null(GameObject.Find(Player.FlowchartObject));
        Assert.Null(GameObject.Find(Player.InfiniteMazeFlowchartObject));
    }

    [Fact]
    public void Flowchart_variables_are_set_on_the_named_flowcharts()
    {
        FlowchartLoader.LoadText(Flow, "t.flow");
        // The type of the value decides which kind of variable is written: boolean, integer or
        // string.
        Player.SetFlowchartVariable("Seen", true);
        Player.SetFlowchartVariable("Count", 7);
        Player.SetFlowchartVariable("ItemName", "伤药");
        Player.SetInfiniteMazeVariable("Gate", true);
        Player.SetInfiniteMazeVariable("Floor", 3);
        Assert.True(Chart("Flowchart").GetBooleanVariable("Seen"));
        Assert.Equal(7, Chart("Flowchart").GetIntegerVariable("Count"));
        Assert.Equal("伤药", Chart("Flowchart").GetStringVariable("ItemName"));
        Assert.True(Chart("InfiniteMazeFlowchart").GetBooleanVariable("Gate"));
        Assert.Equal(3, Chart("InfiniteMazeFlowchart").GetIntegerVariable("Floor"));
    }

    /// <summary>
    /// Each row gives the language to set, the active language expected and the block that should
    /// run. For 简体中文, the refresh sends "SetLanguageCN", which starts the block named Chinese.
    /// </summary>
    [Theory]
    [InlineData("English", "English", "English")]
    [InlineData("简体中文", "简体中文", "Chinese")]
    public void The_language_switch_starts_the_language_block_and_relocalises(string language, string active, string block)
    {
        FlowchartLoader.LoadText(Flow, "t.flow");
        // Loading the text creates the localisation object, so it can be looked up only after
        // LoadText.
        var loc = GameObject.Find(FlowchartLoader.LocalizationObjectName)!.GetComponent<NarrativeLocalization>()!;
        Player.Language = language;
        Player.RefreshLanguage();
        Assert.Equal(active, loc.ActiveLanguage);
        Assert.Equal(new[] { block }, Chart("Flowchart").ExecutingBlocks);
    }

    [Fact]
    public void A_block_is_started_by_its_message_and_the_log_is_cleared()
    {
        FlowchartLoader.LoadText(Flow, "t.flow");
        // The argument is the message a block listens for, not its name: "SetLanguageEN" starts
        // the block English.
        Player.StartBlock("SetLanguageEN");
        Assert.Equal(new[] { "English" }, Chart("Flowchart").ExecutingBlocks);
        // A line goes in first, so the empty log afterwards proves that the clear worked.
        NarrativeManager.Log!.AddLine("张", "你好");
        Player.Narrative.ClearDialogueLog();
        Assert.Empty(NarrativeManager.Log!.Entries);
    }
}
