namespace Wyrmling.Desktop.Tests;

/// <summary>The window check tools: a battle opened in a window of a given size, captured frame by frame.</summary>
public class CheckToolWindowTests
{
    // The runner gives standard output and the error stream together; audio warnings may follow the closing lines.
    private static string[] ClosingLines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("ran ", StringComparison.Ordinal) || l.StartsWith("result: ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_window_battle_by_hand_is_captured_at_its_frames_and_ends_with_its_result()
    {
        string first = Path.Combine(WindowRunner.ArtifactsDir, "battle-by-hand-20.png");
        string second = Path.Combine(WindowRunner.ArtifactsDir, "battle-by-hand-90.png");
        File.Delete(first);
        File.Delete(second);
        var (code, output) = WindowRunner.Run("--battle", "2", "--seed", "7", "--window", "1024x768",
            "--capture", $"20:{first}", "--capture", $"90:{second}");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = ClosingLines(output);
        // Nobody played: the battle is still undecided when the last capture is taken.
        Assert.Equal("ran 90 frames in the window; active scene: Battle", lines[^2]);
        Assert.Equal("result: none", lines[^1]);
        foreach (var file in new[] { first, second })
        {
            var shot = new Screenshot(File.ReadAllBytes(file));
            Assert.Equal((1024, 768), (shot.Width, shot.Height));
        }
    }

    [Fact]
    public void An_automatic_window_battle_plays_to_its_result()
    {
        // A battle without battle events: the first lesson (battle 1) plays some 20 s of its own before it is fought.
        // Drawn whole, it takes about two minutes at a load of 45 here, and more beside the other window tests.
        var (code, output) = WindowRunner.RunLong(10, "--battle", "13", "--seed", "3", "--auto", "--frames", "30000",
            "--capture", $"1:{Path.Combine(WindowRunner.ArtifactsDir, "battle-auto-1.png")}");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = ClosingLines(output);
        Assert.Matches("^result: (win|lose|escape|timeup)$", lines[^1]);
        Assert.Matches("^ran \\d+ frames in the window; active scene: Result$", lines[^2]);
        var headless = WindowRunner.Run("--headless", "--battle", "13", "--seed", "3").output;
        Assert.EndsWith(lines[^1], headless.TrimEnd());
    }
}
