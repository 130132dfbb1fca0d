using PlayerInformation;
using Wyrmling.Game.Battle;

namespace Wyrmling.Game.Tests.Battle;

public class HeadlessBattleRunnerTests
{
    private static HeadlessBattleRunner.Outcome Play(int playerExp, ulong seed)
    {
        using var scope = new BattleScope(seed);
        Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, playerExp));
        Assert.Null(HeadlessBattleRunner.Prepare(BattleScope.WildBattle));
        return HeadlessBattleRunner.Play(scope.Host);
    }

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
