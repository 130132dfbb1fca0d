/*
 * Checks skill scripts over spans of IDs, first against the script and placement tables and the
 * loaded records, then by casting them. Both tests open a ShippedCastScope before touching a
 * skill, because its constructor loads the records that SkillName reads. The cast test hands the
 * scope's host to SkillCastRunner and judges the outcome it returns.
 */
namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Skills;

/// <summary>The scripted ranges from 181 on: each ID has its own script and placement, and every cast ends.</summary>
public sealed class LaterRangeTableTests
{
    [Theory]
    [InlineData(181, 203)]
    [InlineData(204, 226)]
    [InlineData(227, 248)]
    [InlineData(249, 270)]
    [InlineData(181, 270)]
    public void Each_id_of_the_range_has_its_own_script_and_placement(int first, int last)
    {
        using var scope = new ShippedCastScope();
        var ids = Enumerable.Range(first, last - first + 1).ToList();
        Assert.Equal(ids, SkillScripts.Table.IDs.Where(id => id >= first && id <= last).Order());
        Assert.All(ids, id => Assert.True(SkillPlacements.Table.Has(id), $"skill {id} has no placement"));
        Assert.All(ids, id => Assert.NotNull(ShippedCastScope.SkillName(id)));
    }

    [Theory]
    [InlineData(181, 203)]
    [InlineData(204, 226)]
    [InlineData(227, 248)]
    [InlineData(249, 270)]
    [InlineData(361, 383)]
    [InlineData(384, 405)]
    [InlineData(406, 428)]
    [InlineData(429, 451)]
    public void Every_cast_of_the_range_ends_for_three_seeds(int first, int last)
    {
        foreach (ulong seed in new ulong[] { 1, 2, 3 })
        {
            using var scope = new ShippedCastScope(seed);
            var outcome = SkillCastRunner.Run(scope.Host, first, last, seed);
            Assert.True(outcome.AllEnded, $"seed {seed}:\n" + string.Join("\n", outcome.Lines.Where(l => !l.Contains(" ended ", StringComparison.Ordinal))));
            // The runner returns two casts per ID, so 181 to 203 must give 46; without this count,
            // casts that were left out would go unnoticed.
            Assert.Equal(2 * (last - first + 1), outcome.Casts.Count);
        }
    }
}
