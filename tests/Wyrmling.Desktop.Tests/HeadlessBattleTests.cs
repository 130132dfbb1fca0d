/*
 * Runs the program as a separate process through WindowRunner and judges it by exit code and
 * printed output alone. Battles must end in a result line and repeat exactly under the same seed;
 * location, support and reference runs must print their own lines in the expected places. The
 * remaining tests cover refusals: options that cannot work exit with 2, and a window that cannot
 * be opened exits with 3, each with a message.
 */
namespace Wyrmling.Desktop.Tests;

/// <summary>`--headless --battle ID --seed N` plays the shipped battle to its end, the same way every time.</summary>
public class HeadlessBattleTests
{
    [Fact]
    public void A_shipped_battle_plays_to_a_result_and_repeats_with_its_seed()
    {
        var (code, output) = WindowRunner.Run("--headless", "--battle", "2", "--seed", "7");
        Assert.True(code == 0, $"exit {code}\n{output}");
        // Empty entries are dropped and the rest trimmed, so the last element is the last printed
        // text even when the output ends in a newline.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Matches("^result: (win|lose|escape|timeup)$", lines[^1]);
        var (again, outputAgain) = WindowRunner.Run("--headless", "--battle", "2", "--seed", "7");
        Assert.Equal(0, again);
        // The whole output is compared, so a difference anywhere in the battle's log fails the
        // test, even if the result agrees.
        Assert.Equal(output, outputAgain);
    }

    [Fact]
    public void An_unknown_battle_ID_fails_with_a_message()
    {
        var (code, output) = WindowRunner.Run("--headless", "--battle", "9999", "--seed", "1");
        Assert.NotEqual(0, code);
        Assert.Contains("unknown battle ID 9999", output);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(3, 11)]
    [InlineData(4, 5)]
    [InlineData(5, 9)]
    public void The_first_battles_repeat_with_their_seed_and_log_no_error(int battle, int seed)
    {
        string[] args = { "--headless", "--battle", battle.ToString(), "--seed", seed.ToString() };
        var (code, output) = WindowRunner.Run(args);
        Assert.True(code == 0, $"exit {code}\n{output}");
        Assert.DoesNotContain("Error", output);
        // The raw output is matched here, not split lines, so the pattern allows for trailing
        // white space.
        Assert.Matches("result: (win|lose|escape|timeup)\\s*$", output);
        Assert.Equal(output, WindowRunner.Run(args).output);
    }

    [Fact]
    public void A_headless_location_run_opens_the_location_and_ends_with_the_closing_line()
    {
        // The random name keeps test runs that share the temp directory from overwriting each
        // other's script.
        string script = Path.Combine(Path.GetTempPath(), "wyrmling-replay-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, "10 key Enter\n100 click 960 540\n");
        try
        {
            var (code, output) = WindowRunner.Run("--headless", "--location", "地铁站", "--input", script);
            Assert.True(code == 0, $"exit {code}\n{output}");
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // The script's last event is at frame 100; counting from frame 0, that makes 101
            // frames.
            Assert.Equal("ran 101 frames headless; active scene: Metro", lines[^1]);
        }
        finally { File.Delete(script); }
    }

    // A player's start opens its window before it sets the game up; other window runs open it after their checks.
    [Theory]
    [InlineData("", "--frames 5")]
    [InlineData("no-server", "--frames 5")]
    [InlineData("", "--scene Title --frames 5")]
    [InlineData("no-server", "--scene Title --frames 5")]
    public void Without_a_display_the_window_says_so_and_exits_3(string display, string args)
    {
        // DISPLAY names an X server, so elsewhere the test passes without checking anything. The
        // unused number is found by looking for neither a lock file nor a socket, and First throws
        // if all of 4000 to 4999 are taken.
        if (!OperatingSystem.IsLinux()) return;
        // A display number no server here listens on.
        if (display == "no-server")
            display = ":" + Enumerable.Range(4000, 1000).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        var (code, output) = WindowRunner.RunWithEnvironment(new Dictionary<string, string> { ["DISPLAY"] = display }, args.Split(' '));
        Assert.Equal(3, code);
        Assert.Contains("The window could not be opened", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--location", "没有这个地方")]
    [InlineData("--location", "地铁站", "--index", "5")]
    [InlineData("--window", "big")]
    [InlineData("--capture", "frame.png")]
    [InlineData("--headless", "--capture", "5:frame.png")]
    [InlineData("--battle", "2", "--location", "地铁站")]
    [InlineData("--battle", "2", "--support", "999")]
    [InlineData("--battle", "2", "--support", "1", "--auto")]
    [InlineData("--support", "1")]
    [InlineData("--headless", "--battle", "2", "--reference", "--support", "1")]
    public void Check_options_that_cannot_work_exit_with_a_message(params string[] args)
    {
        // Every case runs headless. Distinct removes the second --headless where a case already
        // has one, which works only while no case needs the same argument twice, such as two equal
        // values.
        var (code, output) = WindowRunner.Run(args.Append("--headless").Distinct().ToArray());
        Assert.Equal(2, code);
        Assert.False(string.IsNullOrWhiteSpace(output));
    }

    [Fact]
    public void A_battle_with_a_support_is_the_players_own_and_logs_its_events_and_interventions()
    {
        var (code, output) = WindowRunner.Run("--headless", "--battle", "26", "--seed", "1", "--support", "1");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Reads the battle time between the brackets: "[ 6.02] support 1" gives 6.02. The line
        // must start with its bracket, which the trimming above ensures.
        double At(string line) => double.Parse(line[1..line.IndexOf(']')], System.Globalization.CultureInfo.InvariantCulture);
        // Matching the end of the line keeps out other IDs that begin with 1, such as 10.
        var supports = lines.Where(l => l.EndsWith("] support 1", StringComparison.Ordinal)).Select(At).ToList();
        Assert.True(supports.Count >= 1, output);
        Assert.InRange(supports[0], 6.0, 6.1);
        // The support's timer counts rendered frames in which the battle is normal, so each change of situation
        // within a frame may add up to a frame's worth against the fixed-step battle clock.
        if (supports.Count > 1) Assert.InRange(supports[1] - supports[0], 11.95, 12.5);
        // The pattern accepts events 6 and 7 only, with a time of two decimals; the end anchor
        // shuts out longer numbers such as 60. If no line matches, the index below throws and the
        // test still fails.
        var strikes = lines.Where(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\[\s*\d+\.\d\d\] event [67]$")).Select(At).ToList();
        Assert.InRange(strikes[0], 0.5, 0.54);
        Assert.Contains(lines, l => l.Contains("] player ", StringComparison.Ordinal) && l.Contains(" uses ", StringComparison.Ordinal));
        Assert.Matches("^result: (win|lose|escape|timeup)$", lines[^1]);
    }

    [Theory]
    [InlineData("4", null, "reference: stage 初入渊境, expected win")]
    [InlineData("111", "b", "reference: stage 再度切磋, expected win")]
    public void A_reference_run_names_its_stage_before_the_battle(string battle, string? variant, string first)
    {
        var args = new List<string> { "--headless", "--battle", battle, "--seed", "1", "--reference" };
        // The variant follows --reference as its value, giving "--reference b"; without one the
        // option stands last and alone.
        if (variant is not null) args.Add(variant);
        var (code, output) = WindowRunner.Run(args.ToArray());
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The stage must come first and the battle second, so any line printed ahead of them fails
        // the test.
        Assert.Equal(first, lines[0]);
        Assert.StartsWith($"battle {battle}: ", lines[1]);
        Assert.Matches("^result: (win|lose|escape|timeup)$", lines[^1]);
    }

    [Fact]
    public void A_reference_run_of_a_battle_without_a_stage_fails_with_a_message()
    {
        // The same ID without --reference is reported as an unknown battle; with it, the missing
        // stage must be what the message names.
        var (code, output) = WindowRunner.Run("--headless", "--battle", "9999", "--seed", "1", "--reference");
        Assert.Equal(2, code);
        Assert.Contains("battle 9999 has no reference stage", output);
    }
}
