/*
 * Plays whole battles without a screen and checks the transcript they leave. Prepare sets up a
 * battle by ID and returns null when it is ready or a message when it is not; Play then drives the
 * scope's host to the end and returns an Outcome with the result and the told lines. The player's
 * team has to be filled before Prepare, and both calls need an open BattleScope, whose seed makes
 * a battle repeatable.
 */
using PlayerInformation;
using Wyrmling.Game.Battle;

namespace Wyrmling.Game.Tests.Battle;

public class HeadlessBattleRunnerTests
{
    /// <summary>
    /// Opens a new scope for the run and closes it before returning, so two runs with one seed
    /// share no state and can be compared line by line.
    /// </summary>
    private static HeadlessBattleRunner.Outcome Play(int playerExp, ulong seed)
    {
        using var scope = new BattleScope(seed);
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, playerExp));
        Assert.Null(HeadlessBattleRunner.Prepare(BattleScope.WildBattle));
        return HeadlessBattleRunner.Play(scope.Host);
    }

    /// <summary>
    /// Only the player's experience differs between the first two rows, which is enough to turn the
    /// same seed from a win into a loss.
    /// </summary>
    [Theory]
    [InlineData(3000, 7UL, "win")]
    [InlineData(0, 7UL, "lose")]
    [InlineData(3000, 11UL, "win")]
    public void Plays_a_battle_to_its_end_and_the_same_seed_repeats_it(int playerExp, ulong seed, string expected)
    {
        var first = Play(playerExp, seed);
        var second = Play(playerExp, seed);
        Assert.True(expected == first.Result, string.Join("\n", first.Lines));
        Assert.Equal("result: " + expected, first.Lines[^1]);
        Assert.Equal(first.Lines, second.Lines);
        Assert.Contains(first.Lines, l => l.Contains(" uses ", StringComparison.Ordinal));
        Assert.Contains(first.Lines, l => l.Contains(" faints", StringComparison.Ordinal));
    }

    [Fact]
    public void A_battle_without_an_enemy_team_is_refused()
    {
        using var scope = new BattleScope();
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 100));
        Assert.Contains("unknown battle ID 300", HeadlessBattleRunner.Prepare(300));
    }
}

public class HeadlessBattleRunnerFieldLineTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(7UL)]
    [InlineData(8UL)]
    public void Swaps_and_creatures_sent_out_after_a_faint_are_told_with_their_side(ulong seed)
    {
        using var scope = new BattleScope(seed);
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 3000));
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, 3000));
        // The second enemy joins between Prepare and Play, under a name of its own by which its
        // lines can be found.
        Assert.Null(HeadlessBattleRunner.Prepare(BattleScope.WildBattle));
        var second = PlayerInformation.Wyrmling.Create(BattleScope.WildSpecies, 800, BattleScope.WildSpecies)!;
        second.name = "后援";
        EnemyInformation.Enemy.Team.AddDragon(second);
        var outcome = HeadlessBattleRunner.Play(scope.Host);
        var lines = outcome.Lines.ToList();
        foreach (var line in lines) output.WriteLine(line);
        Assert.Equal("win", outcome.Result);
        int faint = lines.FindIndex(l => l.EndsWith("enemy 穷尽 faints", StringComparison.Ordinal));
        int sent = lines.FindIndex(l => l.EndsWith("enemy sends out 后援", StringComparison.Ordinal));
        // Either story is accepted: the first enemy faints and the reserve is sent out later, or
        // the enemy swaps it in beforehand. One of them must occur, so the format check below has
        // at least one line to test.
        Assert.True(faint >= 0 && sent > faint || lines.Any(l => l.EndsWith("enemy swaps to 后援", StringComparison.Ordinal)), string.Join("\n", lines));
        // A line reads like "[ 12.34] enemy swaps to 后援": padded seconds with two decimals, the
        // side, the verb and a name without spaces.
        Assert.All(lines.Where(l => l.Contains(" swaps to ", StringComparison.Ordinal) || l.Contains(" sends out ", StringComparison.Ordinal)),
            l => Assert.Matches(@"^\[ *\d+\.\d\d\] (player|enemy) (swaps to|sends out) \S+$", l));
    }
}
