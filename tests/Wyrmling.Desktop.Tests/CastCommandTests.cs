/*
 * Runs the program headless with a --cast range and judges it by its exit code and printed text. A
 * good range exits with 0, one with an unknown skill with a non-zero code, and a malformed one
 * with 2.
 */
namespace Wyrmling.Desktop.Tests;

/// <summary>`--headless --cast A-B --seed N`: one line per cast and a closing count; unknown IDs fail.</summary>
public class CastCommandTests
{
    [Fact]
    public void A_cast_run_prints_a_line_per_cast_and_the_count()
    {
        var (code, output) = WindowRunner.Run("--headless", "--cast", "1-3", "--seed", "4");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Skills 1 to 3, cast once by the player and once by the enemy, make six.
        Assert.Equal("cast: 6 of 6 ended, seed 4", lines[^1]);
        Assert.Matches(@"^skill 1 player ended \d+\.\d\d s: Wait\(2\) DealDirectDamage EndSkill$", lines[0]);
        Assert.StartsWith("skill 3 enemy ended ", lines[^2]);
    }

    /// <summary>
    /// Skill 1 lies inside 0-2 and casts in the test above, yet one unknown ID fails the run.
    /// </summary>
    [Theory]
    [InlineData("0-2")]
    [InlineData("537-540")]
    public void A_range_with_an_unknown_skill_fails_with_a_message(string range)
    {
        var (code, output) = WindowRunner.Run("--headless", "--cast", range, "--seed", "1");
        Assert.NotEqual(0, code);
        Assert.Contains("unknown skill ID", output);
    }

    /// <summary>
    /// The first range has no number at its start; the second runs backwards.
    /// </summary>
    [Theory]
    [InlineData("--cast", "x-2")]
    [InlineData("--cast", "5-2")]
    public void A_malformed_range_is_a_usage_error(params string[] args)
    {
        var (code, output) = WindowRunner.Run(args.Prepend("--headless").ToArray());
        Assert.Equal(2, code);
        Assert.Contains("--cast needs a skill range", output);
    }
}
