/*
 * Checks blocks that start with their scene, and the errors reported for flow text that does not
 * fit its rules or the game code. One test runs a harness; the others pass text to
 * FlowchartLoader.Compile and read the Diagnostics of the FlowchartLoadException it throws.
 * FlowchartBindings tells the compiler which messages game code will send, either as a fixed list
 * or worked out from the value given to an int.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

/// <summary>Blocks that start with their scene, and the blocks game code will start, checked at load.</summary>
public class SceneStartAndRequiredBlockTests
{
    [Fact]
    public void A_block_at_start_runs_by_itself_on_the_first_frame_and_others_wait()
    {
        using var h = new NarrativeHarness("""
            flowchart Flowchart
              block Lesson at start
                wait 1
              block Later on "Later"
                wait 1
            """);
        // Nothing is broadcast, so only the "at start" header can have started a block. Its wait
        // of one second keeps it executing long enough to be seen after a single frame.
        h.Host.Step();
        Assert.Equal(new[] { "Lesson" }, h.Chart().ExecutingBlocks);
    }

    [Fact]
    public void A_block_header_is_on_a_message_or_at_start_and_nothing_else()
    {
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { ("""
            flowchart Flowchart
              block Lesson at noon
                wait 1
            """, "scene.flow") }, new FlowchartBindings()));
        Assert.Contains(e.Diagnostics, d => d.Line == 2 && d.Message.Contains("at start", StringComparison.Ordinal));
    }

    private const string Chart = """
        flowchart Flowchart
          int BattleID = -1
          block Ask1 on "Ask1"
            set BattleID = 7
          block Won on "Won"
            wait 1
        """;

    [Fact]
    public void Every_message_game_code_will_send_needs_a_waiting_block()
    {
        var b = new FlowchartBindings();
        // Each entry pairs a message with the reason it is needed, and the reason becomes the
        // start of the diagnostic. "Ask1" has its block, so "Music" alone is reported.
        b.RequiredMessages.Add(("Ask1", "the script opens with 'Ask1'"));
        b.RequiredMessages.Add(("Music", "the script opens with 'Music'"));
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { (Chart, "scene.flow") }, b));
        var d = Assert.Single(e.Diagnostics);
        Assert.Equal("the script opens with 'Music': no block waits for 'Music'", d.Message);
    }

    [Fact]
    public void An_int_set_to_a_value_asks_for_the_blocks_that_value_will_start()
    {
        var b = new FlowchartBindings();
        // Called with a value assigned to BattleID, it returns the messages that value leads to.
        // For 7 these are "Won", which has a block, and "Lost", which has none and is reported at
        // the line of the assignment.
        b.MessagesForIntValue["BattleID"] = id => id == 7 ? new[] { ("Won", "won"), ("Lost", "battle 7 is lost into 'Lost'") } : Array.Empty<(string, string)>();
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { (Chart, "scene.flow") }, b));
        var d = Assert.Single(e.Diagnostics);
        Assert.Equal((4, "battle 7 is lost into 'Lost': no block waits for 'Lost'"), (d.Line, d.Message));
    }
}
