/*
 * Checks a block of skill IDs in the tables, casts all of them with one seed, and compares the
 * descriptions of a few records with the behaviour they promise. The text tests go through Record,
 * which reads the global record lists, so a ShippedCastScope has to be open before it is called.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Skills;

/// <summary>Skills 452 to 538: each plays its own script with its own placements, and every cast of them ends.</summary>
public sealed class Range452To538TableTests
{
    public const int First = 452, Last = 538;

    [Fact]
    public void Each_id_has_its_own_script_and_placement_and_every_script_has_a_skill_record()
    {
        using var scope = new ShippedCastScope();
        var ids = Enumerable.Range(First, Last - First + 1).ToList();
        // Only presence in the table is tested here; the name of the script's method is not looked
        // at.
        var missing = ids.Where(id => !SkillScripts.Table.Has(id)).ToList();
        Assert.True(missing.Count == 0, "no script of its own: " + string.Join(",", missing));
        var records = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemBase>().Select(r => r.ID).ToHashSet();
        // Every ID in the table is looked up, including those outside this range, so a script
        // added anywhere without a record fails this test too.
        Assert.All(SkillScripts.Table.IDs, id => Assert.Contains(id, records));
        Assert.All(ids, id => Assert.True(SkillPlacements.Table.Has(id), $"skill {id} has no placement"));
    }

    [Fact]
    public void Every_cast_ends_for_a_fixed_seed()
    {
        const ulong seed = 1;
        using var scope = new ShippedCastScope(seed);
        var outcome = SkillCastRunner.Run(scope.Host, First, Last, seed);
        Assert.True(outcome.AllEnded, $"seed {seed}:\n" + string.Join("\n", outcome.Lines.Where(l => !l.Contains(" ended ", StringComparison.Ordinal))));
        // Two casts are expected per ID: 87 IDs give 174.
        Assert.Equal(2 * (Last - First + 1), outcome.Casts.Count);
        Assert.All(outcome.Casts, c => Assert.NotEmpty(c.Calls));
    }

    /// <summary>
    /// Single throws when the ID is missing or held by two records, so a duplicate fails the
    /// calling test instead of one being picked silently.
    /// </summary>
    private static ItemSkill Record(int id) =>
        ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemSkill>().Single(r => r.ID == id);

    [Theory]
    [InlineData(454, "造成直接伤害；自身随机一项能力提升2级；对手随机一项能力下降2级。",
        "Deals direct damage; raises one of its stats, drawn at random, by 2 stage(s); lowers one of the opponent's stats, drawn at random, by 2 stage(s).")]
    [InlineData(457, "造成直接伤害；自身与对手各获得一种随机单体状态8秒。",
        "Deals direct damage; it and the opponent each gain a random single state for 8 s.")]
    public void The_random_skills_say_what_they_draw_in_both_languages(int id, string zh, string en)
    {
        using var scope = new ShippedCastScope();
        var record = Record(id);
        Assert.Equal(zh, record.itemDescription);
        Assert.Equal(en, record.itemDescriptionEn);
    }

    [Fact]
    public void Swift_stream_counts_its_five_hits_in_both_languages()
    {
        using var scope = new ShippedCastScope();
        var record = Record(513);
        Assert.Equal("威力60，共5次。", record.itemExtraDescription);
        Assert.Equal("Power 60, 5 hits.", record.itemExtraDescriptionEn);
        Assert.Contains("5次", record.itemDescription);
        // The hit count is held in a script constant and repeated in the texts, so changing one
        // without the others fails here.
        Assert.Equal(5, SkillScripts.SwiftStreamHits);
        Assert.Equal(60, record.power);
    }
}
