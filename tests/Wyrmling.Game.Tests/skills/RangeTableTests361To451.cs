namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Skills;

/// <summary>The scripted ranges from 361 on: each ID has its own script, a skill record and a placement.</summary>
public sealed class RangeTableTests361To451
{
    // The one skill of these ranges that shows no effect, so it needs no placement.
    private const int ChaosRend = 439;

    public static TheoryData<int, int> Ranges => new()
    {
        { 361, 383 },
        { 384, 405 },
        { 406, 428 },
        { 429, 451 },
        { 361, 451 },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Each_id_of_the_range_has_its_own_script_a_record_and_a_placement(int first, int last)
    {
        using var scope = new ShippedCastScope();
        var ids = Enumerable.Range(first, last - first + 1).ToList();
        Assert.Equal(ids, SkillScripts.Table.IDs.Where(id => id >= first && id <= last).Order());
        Assert.All(ids, id => Assert.NotNull(ShippedCastScope.SkillName(id)));
        Assert.All(ids.Where(id => id != ChaosRend), id => Assert.True(SkillPlacements.Table.Has(id), $"skill {id} has no placement"));
    }
}
