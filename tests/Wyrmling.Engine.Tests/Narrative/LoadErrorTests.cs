/*
 * Checks that faulty flowchart texts are refused when compiled, with diagnostics that name the
 * file, the line and the kind of fault. The tests pass text straight to FlowchartLoader.Compile
 * together with Bindings, which tells the compiler what exists outside the text, so no host or
 * scene is needed. Faults are collected into a single FlowchartLoadException instead of stopping
 * at the first one. The last test is the counterpart: a text that must compile.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

public class LoadErrorTests
{
    // Each file must fail to load, naming the file and the line of the fault.
    public static TheoryData<string, string, int, string> Cases => new()
    {
        {
            "syntax error",
            """
            flowchart Flowchart
              block Start on "Begin"
                say "没有英文"
            """, 3, "both languages"
        },
        {
            "unclosed text",
            """
            flowchart Flowchart
              block Start
                say "半句 | "half"
            """, 3, "not closed"
        },
        {
            "unknown call",
            """
            flowchart Flowchart
              block Start
                call Probe.Ping
                call Probe.Dance
            """, 4, "unknown call"
        },
        {
            "call on a missing object",
            """
            flowchart Flowchart
              block Start
                call Nobody.Ping
            """, 3, "unknown call"
        },
        {
            "unknown message target",
            """
            flowchart Flowchart
              block Start
                send "NobodyListens"
            """, 3, "unknown message target"
        },
        {
            "type mismatch in a set",
            """
            flowchart Flowchart
              int Count = 0
              block Start
                set Count = "三"
            """, 4, "type mismatch"
        },
        {
            "type mismatch of a call argument",
            """
            flowchart Flowchart
              block Start
                call Probe.Add "five"
            """, 3, "type mismatch"
        },
        {
            "type mismatch against the variables game code uses",
            """
            flowchart Flowchart
              string BattleID = "1"
              block Start
                say "好" | "OK"
            """, 2, "type mismatch"
        },
        {
            "condition that is not a bool",
            """
            flowchart Flowchart
              int Count = 0
              block Start
                if Count + 1
                end
            """, 4, "type mismatch"
        },
        {
            "unknown choice target",
            """
            flowchart Flowchart
              block Start
                menu
                  "走" | "Go" -> Nowhere
                end
            """, 3, "unknown block"
        },
        {
            "if without end",
            """
            flowchart Flowchart
              bool B = true
              block Start
                if B
                  say "好" | "OK"
              block Other
            """, 4, "not closed"
        },
        {
            "undeclared variable in a text",
            """
            flowchart Flowchart
              block Start
                say "你好{Who}" | "Hi {Who}"
            """, 3, "unknown variable"
        },
    };

    /// <summary>
    /// The outside world the cases compile against: one object, Probe, whose calls are known by its
    /// type, and one variable that game code expects as an int. A call on another object or a
    /// different type for BattleID is thereby a fault.
    /// </summary>
    private static FlowchartBindings Bindings() =>
        new FlowchartBindings()
            .AddObject("Probe", typeof(Probe))
            .AddContract(new[] { new ContractVariable("Flowchart", "BattleID", VariableType.Int) });

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fails_with_file_and_line(string name, string text, int line, string words)
    {
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { (text, "scene.flow") }, Bindings()));
        // One matching diagnostic is enough, so a text may raise further ones. File, line and
        // words must all agree in the same diagnostic.
        Assert.True(e.Diagnostics.Any(d => d.File == "scene.flow" && d.Line == line && d.Message.Contains(words, StringComparison.Ordinal)),
            $"{name}: {e.Message}");
    }

    [Fact]
    public void Every_statement_left_open_is_named_with_its_line()
    {
        const string text = """
            flowchart Flowchart
              bool B = true
              block Start
                if B
                  if B
                    if B
                      menu
              block Other
            """;
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { (text, "open.flow") }, Bindings()));
        var open = e.Diagnostics.Where(d => d.Message.Contains("is not closed", StringComparison.Ordinal)).Select(d => (d.Line, d.Message[..d.Message.IndexOf(' ')]));
        // The comparison is in order, outermost statement first. Naming just the innermost would
        // send the writer through four rounds of loading.
        Assert.Equal(new[] { (4, "'if'"), (5, "'if'"), (6, "'if'"), (7, "'menu'") }, open);
    }

    [Fact]
    public void Every_problem_is_reported_at_once()
    {
        const string text = """
            flowchart Flowchart
              int Count = 0
              block Start
                set Count = true
                call Probe.Nothing
                send "Nobody"
                jump Missing
                bogus command
            """;
        var e = Assert.Throws<FlowchartLoadException>(() => FlowchartLoader.Compile(new[] { (text, "many.flow") }, Bindings()));
        // One diagnostic per faulty line, in line order: a bool set into an int, an unknown call,
        // a message nobody hears, a jump to a missing block and an unknown command. A second
        // diagnostic for one line would fail this too.
        Assert.Equal(new[] { 4, 5, 6, 7, 8 }, e.Diagnostics.Select(d => d.Line).ToArray());
        // The exception's own text carries the places as file:line:, down to the last fault, so a
        // log of the message alone is enough to find them.
        Assert.Contains("many.flow:8:", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_message_sent_to_a_block_of_another_flowchart_of_the_scene_is_fine()
    {
        const string text = """
            flowchart Flowchart
              block Start
                send "Other"
            flowchart Second
              block Listen on "Other"
                stop
            """;
        // "Other" is heard only in Second, so message targets must be checked after all flowcharts
        // are read, not chart by chart. The programs come back in the order of the text.
        var programs = FlowchartLoader.Compile(new[] { (text, "ok.flow") }, Bindings());
        Assert.Equal(new[] { "Flowchart", "Second" }, programs.Select(p => p.Name).ToArray());
    }
}
