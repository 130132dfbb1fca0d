/*
 * Judges the story walk and the scene check by exit code and printed lines. WindowRunner.Run
 * starts a separate process and returns its stdout followed by its stderr, which Lines cuts up for
 * comparison. One test also calls StoryWalkCommand.Walk inside the test process, through
 * InProcess, and holds its lines against a command-line run. The walks expected to succeed share
 * seed 1, which is what makes their outputs comparable.
 */
using System.Text.RegularExpressions;
using Wyrmling.Desktop;

namespace Wyrmling.Desktop.Tests;

/// <summary>The story walk and the scene check, as the command line runs them.</summary>
public class StoryWalkTests
{
    /// <summary>
    /// Trimming also strips the '\r' of Windows line ends and blank lines drop out, so lines[^1] is
    /// the last line with text.
    /// </summary>
    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void A_new_story_walks_from_the_title_through_the_book_the_lessons_and_the_first_battle_to_8_the_same_way_twice()
    {
        var (code, output) = WindowRunner.Run("--headless", "--story-walk", "--seed", "1", "--until", "8");
        Assert.True(code == 0, output);
        var lines = Lines(output);
        Assert.Equal("story: progress 8 at PaiHuaiMengXiang1", lines[^1]);
        Assert.Contains("step 3 the picture book: progress 0 at Prologue -> progress 0 at ZoryeFlying", lines);
        Assert.Contains("step 6 save in the menu: progress 1 at TeachSave -> progress 2 at PaiHuaiMengXiang4", lines);
        Assert.Contains("step 9 the first battle and its result: progress 3 at Battle -> progress 4 at PaiHuaiMengXiang0", lines);
        Assert.Contains("step 11 use an item: progress 5 at PaiHuaiMengXiang0 -> progress 6 at PaiHuaiMengXiang0", lines);
        Assert.Contains("step 12 change a skill: progress 6 at PaiHuaiMengXiang0 -> progress 7 at PaiHuaiMengXiang0", lines);
        Assert.Contains("step 13 the lesson's end: progress 7 at PaiHuaiMengXiang0 -> progress 7 at PaiHuaiMengXiang1", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        // Compares the whole output of two processes, so a time or temporary path printed by the
        // walk would fail here.
        Assert.Equal(output, WindowRunner.Run("--headless", "--story-walk", "--seed", "1", "--until", "8").output);
    }

    [Fact]
    public void A_build_mode_game_takes_the_starter_choice_the_lessons_and_the_practice_battle_to_the_metro_also_after_another_walk_in_the_process()
    {
        var (code, output) = WindowRunner.Run("--headless", "--story-walk", "--build-mode", "--seed", "1");
        Assert.True(code == 0, output);
        var lines = Lines(output);
        Assert.Equal("story: progress 86 at Metro", lines[^1]);
        Assert.Contains("step 3 the starter choice: progress 86 at Tutorial -> progress 86 at Tutorial", lines);
        Assert.Contains("step 5 the practice battle: progress 86 at Tutorial -> progress 86 at Battle", lines);

        // In one process, after a story walk has left its place, progress and options behind, a walk still starts as a
        // fresh program does and plays the same.
        InProcess(false, 3);
        // The null limit matches the command line above, which gives no --until.
        var (again, ok) = InProcess(true, null);
        Assert.True(ok, string.Join("\n", again));
        Assert.Equal(lines, again);
    }

    /// <summary>
    /// Each call gets a new folder, deleted even when the walk throws, so only state held in the
    /// process can pass from one walk to the next.
    /// </summary>
    private static (List<string> Lines, bool Ok) InProcess(bool buildMode, int? until)
    {
        string folder = Path.Combine(Path.GetTempPath(), "wyrmling-walk-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            return StoryWalkCommand.Walk(buildMode, 1, until, folder);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Every_location_scene_builds_with_its_flowcharts_and_none_has_a_problem()
    {
        var (code, output) = WindowRunner.Run("--headless", "--check-scenes");
        Assert.True(code == 0, output);
        // The literal 0 makes any reported problem fail the match. Success is asserted before
        // int.Parse, which would throw on the empty groups of a failed match.
        var m = Regex.Match(Lines(output)[^1], @"^scenes: (\d+) built, (\d+) from files, (\d+) generated, 0 problems$");
        Assert.True(m.Success, output);
        // Each scene built must be counted under one source: 15 built fits 13 from files and 2
        // generated.
        Assert.Equal(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value) + int.Parse(m.Groups[3].Value));
        Assert.True(int.Parse(m.Groups[2].Value) >= 13, output);
    }

    /// <summary>
    /// Exit code 2 is expected for a mode without --headless, for --until without a walk, and for a
    /// limit that is not a number.
    /// </summary>
    [Theory]
    [InlineData("--story-walk")]
    [InlineData("--check-scenes")]
    [InlineData("--headless", "--until", "8")]
    [InlineData("--headless", "--story-walk", "--until", "soon")]
    public void The_walk_and_the_check_refuse_what_they_cannot_run(params string[] args)
    {
        var (code, _) = WindowRunner.Run(args);
        Assert.Equal(2, code);
    }
}
