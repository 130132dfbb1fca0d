/*
 * Runs the two battles that need their caller's preparation through the headless runner.
 * HeadlessBattleRunner prepares the sides first, returning null when ready or a reason when it
 * refuses, and Play then drives the battle to its outcome. Each test owns a GameRun, whose
 * disposal ends its run.
 */
namespace Wyrmling.Game.Tests.Encounters;

using EnemyInformation;
using EnemyTeamGenerator;
using PlayerInformation;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Tests.Scenarios;

/// <summary>The battles the headless runner sets up as their callers do: the betting battle and the mirror battle.</summary>
public sealed class LastBattleRunTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void The_betting_battle_plays_two_salon_creatures_a_side_and_returns_the_borrowed_team(ulong seed)
    {
        using var run = new GameRun(seed: seed);
        Assert.Null(HeadlessBattleRunner.PrepareWithShippedContent(TeamGenerator.BettingBattle));
        // The list is copied before the battle so that the check at the end compares against the
        // team as it stood then.
        var own = Player.team.Dragons.ToList();
        Assert.Equal(2, Player.TempTeam.dragonCount);
        Assert.Equal(2, Enemy.Team.dragonCount);
        Assert.All(Player.TempTeam.Dragons.Concat(Enemy.Team.Dragons), d => Assert.Contains(d.name, TeamGenerator.salonEnemies));
        Assert.Equal(("Battle9", "BetLose", TeamGenerator.BettingBattle), (Player.BattleBGMSpecial, Enemy.escapeBlock, Enemy.battleID));
        Assert.False(Enemy.canContract);
        var outcome = HeadlessBattleRunner.Play(run.Host, maxFrames: 400_000);
        // The seed decides the winner, so all three regular endings count; any other result fails
        // with the battle's own lines.
        Assert.True(outcome.Result is "win" or "lose" or "timeup", string.Join("\n", outcome.Lines));
        Assert.False(Player.HaveTempTeam);
        Assert.Equal(own, Player.team.Dragons);
    }

    [Fact]
    public void The_mirror_battle_without_a_team_is_refused()
    {
        using var run = new GameRun();
        // The content is loaded first so that the refusal can only come from the missing team.
        Assert.Null(ItemSystem.Database.StartupCheck.LoadShipped());
        string? why = HeadlessBattleRunner.Prepare(TeamGenerator.MirrorBattle);
        Assert.NotNull(why);
        Assert.Contains("team is empty", why, StringComparison.Ordinal);
    }
}
