/*
 * Runs small flowcharts and compares the commands they trace with a written plan. Each entry of
 * Cases holds a name, the flow text and its plan; the plan is both the expected transcript and the
 * source of the player's choices. Transcript_matches plays each case twice through
 * NarrativeHarness, once straight and once with a save and restore at every new wait point. The
 * last test checks the saved variables and the pending line directly.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

/// <summary>
/// Some expected values need working out. In the arithmetic case Count becomes 2 * 3 + 1 = 7, Speed
/// becomes 0.5 + 7 = 7.5, and Count / 2 - -1 is 3 + 1 = 4, because int division drops the fraction.
/// In the component case the probe starts at 42, so (42 + 5) * 2 = 94 and the branch that sends
/// "Other" is taken. A block left by a jump, a menu choice or StopAllBlocks traces no "stop" line.
/// </summary>
public class TranscriptTests
{
    // Each case: a flowchart started by the message "Begin", and its whole transcript. "select N" lines are also
    // the choices the player makes (1 = first shown choice).
    public static TheoryData<string, string, string> Cases => new()
    {
        {
            "say lines with and without a character",
            """
            flowchart Flowchart
              character Zhang "张" | "Zhang"
              block Start on "Begin"
                say Zhang "你好。" | "Hello."
                say "风吹过。" | "The wind blows."
            """,
            """
            start Start
            say 张: 你好。
            say 风吹过。
            stop
            """
        },
        {
            "menu shows only choices whose condition holds and starts the chosen block",
            """
            flowchart Flowchart
              bool Met = false
              block Start on "Begin"
                say "去哪？" | "Where to?"
                menu
                  "离开" | "Leave" -> Leave
                  "留下" | "Stay" -> Stay
                  "秘密" | "Secret" -> Leave if Met
                end
                say "选了以后不会到这里" | "never reached"
              block Leave
                say "再见。" | "Bye."
              block Stay
                set Met = true
                say "好。" | "Fine."
                menu
                  "离开" | "Leave" -> Leave
                  "秘密" | "Secret" -> Leave if Met
                end
            """,
            """
            start Start
            say 去哪？
            menu 离开 | 留下
            select 2
            start Stay
            set Met = true
            say 好。
            menu 离开 | 秘密
            select 2
            start Leave
            say 再见。
            stop
            """
        },
        {
            "variables, arithmetic, branches, texts filled from variables and a wait",
            """
            flowchart Flowchart
              int Count = 2
              float Speed = 0.5
              string Place = "地铁站"
              block Start on "Begin"
                set Count = Count * 3 + 1
                if Count > 6 and Place == "地铁站"
                  set Speed = Speed + Count
                  say "到了{Place}，{Count}。" | "At {Place}, {Count}."
                else if Count == 7
                  say "不会" | "never"
                else
                  say "也不会" | "never"
                end
                wait 0.5
                if not (Count == 7)
                  say "不会" | "never"
                else
                  set Place = Place + "口"
                end
                set Count = Count / 2 - -1
            """,
            """
            start Start
            set Count = 7
            set Speed = 7.5
            say 到了地铁站，7。
            wait 0.5
            set Place = 地铁站口
            set Count = 4
            stop
            """
        },
        {
            "calls into a game component that reports through a variable, and a message to another flowchart",
            """
            flowchart Flowchart
              int Answer = 0
              block Start on "Begin"
                call Probe.Ping
                call Probe.Add 5
                call Probe.Scale 2
                call Probe.Report
                if Answer == 94
                  send "Other"
                end
                stop
                say "不会" | "never"
            flowchart Second
              block Listen on "Other"
                say "收到。" | "Got it."
            """,
            """
            start Start
            call Probe.Ping
            call Probe.Add 5
            call Probe.Scale 2
            call Probe.Report
            send Other
            start Listen
            say 收到。
            stop
            stop
            """
        },
        {
            "one pending say at a time: a block keeps the dialogue until it waits or ends",
            """
            flowchart Flowchart
              block A on "Begin"
                say "甲一" | "A1"
                say "甲二" | "A2"
                wait 0.1
                say "甲三" | "A3"
              block B on "Begin"
                say "乙一" | "B1"
            """,
            """
            start A
            say 甲一
            start B
            say 甲二
            wait 0.1
            say 乙一
            stop
            say 甲三
            stop
            """
        },
        {
            "jump ends the block and starts another; a called operation may stop the flowchart",
            """
            flowchart Flowchart
              int Loops = 0
              block Start on "Begin"
                set Loops = Loops + 1
                if Loops < 3
                  jump Start
                end
                say "第{Loops}次" | "Time {Loops}"
                call Probe.StopEverything
                say "不会" | "never"
            """,
            """
            start Start
            set Loops = 1
            jump Start
            start Start
            set Loops = 2
            jump Start
            start Start
            set Loops = 3
            say 第3次
            call Probe.StopEverything
            """
        },
    };

    /// <summary>
    /// Choice numbers count the shown choices, so a choice hidden by its condition takes no number.
    /// In the case with two blocks on "Begin", A holds the dialogue through both of its first says,
    /// although B has started; A's wait releases it, B speaks and ends, and A's third say follows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Transcript_matches(string name, string flow, string plan)
    {
        var expected = Lines(plan);
        // The second pass must give the very same lines. A restore may therefore neither lose a
        // pending command nor trace it again, since the harness goes on adding to the same
        // Transcript after it has rebuilt the scene.
        foreach (bool roundTrip in new[] { false, true })
        {
            using var h = new NarrativeHarness(flow);
            // Play removes the choices from the queue as it uses them, so a new queue is built for
            // each pass.
            h.Play("Begin", Selections(expected), roundTrip);
            // The message prints both transcripts in full, with the case name and the pass, so a
            // failure can be read without a debugger.
            Assert.True(expected.SequenceEqual(h.Transcript),
                $"{name} (round trip: {roundTrip})\nexpected:\n{string.Join("\n", expected)}\nactual:\n{string.Join("\n", h.Transcript)}");
        }
    }

    /// <summary>
    /// Trimming also removes a carriage return left by the split, so the plans compare equal
    /// whichever line ends the source is stored with. Blank lines are dropped.
    /// </summary>
    private static List<string> Lines(string plan) =>
        plan.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToList();

    /// <summary>
    /// "select " is seven characters long, so l[7..] is the number: "select 2" gives 2. The queue
    /// keeps the plan's order, and Play subtracts 1 to index the shown options.
    /// </summary>
    private static Queue<int> Selections(List<string> lines) =>
        new(lines.Where(l => l.StartsWith("select ", StringComparison.Ordinal)).Select(l => int.Parse(l[7..], System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Saved_variables_come_back_with_their_types()
    {
        // One variable of each type, set to a value unlike its declared one, so a variable that
        // fell back to its initial value would be noticed. The four assignments come before the
        // first say and have run by the time it waits.
        const string flow = """
            flowchart Flowchart
              int Count = 1
              bool Flag = false
              string Name = "a"
              float PosX = 0.25
              block Start on "Begin"
                set Count = 5
                set Flag = true
                set Name = "魏央"
                set PosX = -3.5
                say "等" | "Wait"
                say "{Name}{Count}" | "{Name}{Count}"
            """;
        using var h = new NarrativeHarness(flow);
        Flowchart.Broadcast("Begin");
        // Two frames take the block to "等", which is left unanswered so that the state is saved
        // with a say pending.
        h.Host.Step(2);
        h.RoundTrip();
        // Fetched after the round trip because the old host and its flowcharts are gone; h.Host
        // and h.Say refer to the new scene as well.
        var f = h.Chart();
        Assert.Equal(5, f.GetIntegerVariable("Count"));
        Assert.True(f.GetBooleanVariable("Flag"));
        Assert.Equal("魏央", f.GetStringVariable("Name"));
        Assert.Equal(-3.5f, f.GetFloatVariable("PosX"));
        // The position in the block is restored along with the variables, so Start goes on from
        // the pending say without a new broadcast.
        Assert.True(f.IsExecuting("Start"));
        h.Host.Step(2);
        Assert.Equal("等", h.Say.Writer.FullText); // the pending line is shown again
        h.Say.Input.SetDialogClickedFlag();
        h.Host.Step(2);
        // The placeholders are filled from the restored variables: "魏央" and 5 give "魏央5", where
        // the declared values would give "a1".
        Assert.Equal("魏央5", h.Say.Writer.FullText);
    }
}
