namespace Wyrmling.Desktop.Tests;

/// <summary>`--headless --battle ID --seed N` plays the shipped battle to its end, the same way every time.</summary>
public class HeadlessBattleTests
{
    [Fact]
    public void A_shipped_battle_plays_to_a_result_and_repeats_with_its_seed()
    {
        var (code, output) = WindowRunner.Run("--headless", "--battle", "2", "--seed", "7");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Matches("^result: (win|lose|escape|timeup)$", lines[^1]);
        var (again, outputAgain) = WindowRunner.Run("--headless", "--battle", "2", "--seed", "7");
        Assert.Equal(0, again);
        Assert.Equal(output, outputAgain);
    }

    [Fact]
    public void An_unknown_battle_ID_fails_with_a_message()
    {
        var (code, output) = WindowRunner.Run("--headless", "--battle", "9999", "--seed", "1");
        Assert.NotEqual(0, code);
        Assert.Contains("unknown battle ID 9999", output);
    }
}
