/*
 * Runs small flowcharts written as text and checks how their blocks start, wait, stop and fail.
 * Most tests use NarrativeHarness, which loads the text and gives access to the charts, the say
 * dialogue and the menu; the last one builds its own host because it needs an exception to be
 * recorded. A block starts through a broadcast message or by its name, then goes on as the host is
 * stepped, so the tests look at ExecutingBlocks and the dialogue between steps. Broadcast is
 * static and reaches all loaded flowcharts.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

public class FlowchartRuntimeTests
{
    /// <summary>
    /// Blocks wait one second so that they are still running when a test looks at them. "Go" is
    /// awaited in both charts, while ByName listens to no message and can be started by name alone.
    /// </summary>
    private const string TwoCharts = """
        flowchart Flowchart
          int Count = 1
          bool Flag = false
          string Place = ""
          float PosX = 0
          block OnGo on "Go"
            wait 1
          block OnOther on "Other"
            wait 1
          block ByName
            wait 1
        flowchart CommonFlowchartForMaze
          block AlsoGo on "Go"
            wait 1
          block Quiet on "Quiet"
            wait 1
        """;

    [Fact]
    public void A_broadcast_starts_only_the_blocks_waiting_for_it_in_every_flowchart()
    {
        using var h = new NarrativeHarness(TwoCharts);
        Assert.Equal(0, Flowchart.Broadcast("NobodyWaits"));
        Assert.False(h.Busy);

        // The result is the number of blocks started: OnGo and AlsoGo, one in each chart. OnOther
        // and Quiet wait for other messages and stay idle.
        Assert.Equal(2, Flowchart.Broadcast("Go"));
        Assert.Equal(new[] { "OnGo" }, h.Chart().ExecutingBlocks);
        Assert.Equal(new[] { "AlsoGo" }, h.Chart("CommonFlowchartForMaze").ExecutingBlocks);

        // A block already running is not started a second time.
        Assert.Equal(0, Flowchart.Broadcast("Go"));
        // Slightly longer than the one second wait, so both blocks have run out.
        h.Host.RunForGameTime(1.1f);
        Assert.False(h.Busy);
    }

    [Fact]
    public void Blocks_start_by_name_and_is_executing_follows_them()
    {
        using var h = new NarrativeHarness(TwoCharts);
        var f = h.Chart();
        Assert.False(f.HasExecutingBlocks());
        Assert.True(f.ExecuteBlock("ByName"));
        Assert.True(f.HasExecutingBlocks());
        Assert.False(h.Chart("CommonFlowchartForMaze").HasExecutingBlocks());
        // An unknown name gives false and no exception, so callers must look at the result if the
        // start matters.
        Assert.False(f.ExecuteBlock("NoSuchBlock"));
        // At 0.9 seconds the wait still holds; the next 0.2 bring the total to 1.1 and past its
        // end.
        h.Host.RunForGameTime(0.9f);
        Assert.True(f.HasExecutingBlocks());
        h.Host.RunForGameTime(0.2f);
        Assert.False(f.HasExecutingBlocks());
    }

    [Fact]
    public void Variables_are_typed_per_flowchart_and_bad_writes_change_nothing()
    {
        using var h = new NarrativeHarness(TwoCharts);
        var f = h.Chart();
        f.SetIntegerVariable("Count", 7);
        f.SetBooleanVariable("Flag", true);
        f.SetStringVariable("Place", "地铁站");
        f.SetFloatVariable("PosX", -12.5f);
        Assert.Equal((7, true, "地铁站", -12.5f), (f.GetIntegerVariable("Count"), f.GetBooleanVariable("Flag"), f.GetStringVariable("Place"), f.GetFloatVariable("PosX")));

        // Writing does not declare: the name must already be in the flowchart's text, and its
        // declared type is fixed. Neither bad write throws, and Count keeps the 7 set above.
        f.SetIntegerVariable("Missing", 3);            // missing: a no-op
        f.SetBooleanVariable("Count", true);           // wrong type: refused
        Assert.False(f.HasVariable("Missing"));
        Assert.Equal(7, f.GetIntegerVariable("Count"));
        Assert.False(h.Chart("CommonFlowchartForMaze").HasVariable("Count"));
    }

    [Fact]
    public void Leaving_the_scene_mid_line_or_mid_menu_stops_its_blocks_cleanly()
    {
        using var h = new NarrativeHarness("""
            flowchart Flowchart
              block Start on "Begin"
                say "一" | "One"
              block Ask on "Ask"
                menu
                  "走" | "Go" -> Start
                end
            """);
        h.Host.Runtime.Scenes.Register("Next", _ => { });
        Flowchart.Broadcast("Ask");
        // The menu is up as soon as the broadcast returns, with no step between.
        Assert.True(h.Menu.IsShowing);
        Flowchart.Broadcast("Begin");      // waits for the menu to be answered
        h.Host.Step(2);
        // Both blocks count as executing, one held by the open menu and the other waiting for the
        // dialogue. Sorting both sides keeps the order of ExecutingBlocks out of the test.
        Assert.Equal(new[] { "Start", "Ask" }.Order(), h.Chart().ExecutingBlocks.Order());
        h.Host.Runtime.Scenes.LoadScene("Next");
        h.Host.Step(3);
        // The flowchart goes with its scene, inactive objects included, and the two blocks cut off
        // in their waits must end without an exception.
        Assert.Empty(GameObject.FindObjectsOfType<Flowchart>(includeInactive: true));
        Assert.Empty(h.Host.Runtime.Exceptions);
    }

    [Fact]
    public void A_block_that_stops_the_one_holding_the_dialogue_says_its_line_at_once()
    {
        using var h = new NarrativeHarness("""
            flowchart Flowchart
              bool Said = false
              block Lesson on "Lesson"
                say "打开菜单。" | "Open the menu."
                set Said = true
              block Next on "Next"
                call Flowchart.StopBlock "Lesson"
                say "做得好。" | "Well done."
            """);
        Flowchart.Broadcast("Lesson");
        h.Host.Step(3);
        Assert.Equal("打开菜单。", h.Say.Writer.FullText);
        // Lesson is still holding the dialogue with its unanswered line. Stopping it has to free
        // the dialogue at once, or Next would wait forever for a line nobody will finish.
        Flowchart.Broadcast("Next");
        h.Host.Step(3);
        Assert.Equal("做得好。", h.Say.Writer.FullText);
        Assert.Equal(new[] { "Next" }, h.Chart().ExecutingBlocks);
        // The stopped block never goes past its line.
        Assert.False(h.Chart().GetBooleanVariable("Said"));
        Assert.Empty(h.Host.Runtime.Exceptions);
    }

    [Fact]
    public void A_call_that_throws_is_reported_runs_once_and_the_block_goes_on()
    {
        const string text = """
            flowchart Flowchart
              block Start on "Begin"
                call Thrower.Boom
                wait 0.1
            """;
        // With throwing switched off the host collects exceptions in Runtime.Exceptions, where the
        // test can count them, and the run continues.
        using var h = new HeadlessHost(new HeadlessOptions { ThrowOnException = false });
        h.Runtime.Scenes.Register("T", _ => new GameObject("Thrower").AddComponent<Thrower>());
        // The scene must be booted before the text is loaded: creating the Thrower runs its static
        // constructor, which registers the Boom that the text calls.
        h.Boot("T");
        FlowchartLoader.LoadText(text, "t.flow");
        Flowchart.Broadcast("Begin");
        Assert.Single(h.Runtime.Exceptions);
        h.RunForGameTime(0.5f);
        // One call proves the failed command is not tried again, and the block finishing shows
        // that the wait after it still ran.
        Assert.Equal(1, Thrower.Calls);
        Assert.False(Flowchart.Named("Flowchart")!.HasExecutingBlocks());
    }

    private sealed class Thrower : Component
    {
        public static int Calls;
        /// <summary>
        /// An explicit static constructor runs before the first instance is created, and once per
        /// process, so Boom is registered a single time.
        /// </summary>
        static Thrower()
        {
            Calls = 0;
            Operations.Register<Thrower>("Boom", _ => { Calls++; throw new InvalidOperationException("boom"); });
        }
    }
}
