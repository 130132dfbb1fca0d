/*
 * Covers one block of skill IDs at three levels: the tables and records that describe the skills,
 * a run of every cast through SkillCastRunner, and single casts whose recorded calls or texts are
 * compared with exact values. Each test builds its own ShippedCastScope first, since the record
 * lists are filled by its constructor.
 */
namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Skills;

/// <summary>Skills 271 to 360: each plays its own script with its own placements, and every cast of them ends.</summary>
public sealed class Range271To360TableTests
{
    public const int First = 271, Last = 360;

    [Fact]
    public void Each_id_has_its_own_script_and_every_script_has_a_skill_record()
    {
        using var scope = new ShippedCastScope();
        var ids = Enumerable.Range(First, Last - First + 1).ToList();
        // Finding a script is not enough, since one method could serve several IDs; ID 271 passes
        // only if its delegate points at a method named Skill_271.
        var notOwn = ids.Where(id => !SkillScripts.Table.TryGet(id, out var script) || script.Method.Name != "Skill_" + id).ToList();
        Assert.True(notOwn.Count == 0, "no script of its own: " + string.Join(",", notOwn));
        var records = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemBase>().Select(r => r.ID).ToHashSet();
        // This runs the other way and over the whole table, not just this range: a script whose ID
        // has no record fails here.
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
        Assert.Equal(2 * (Last - First + 1), outcome.Casts.Count);
        // A cast that ended without recording a call would still count as ended, so the record
        // must hold something.
        Assert.All(outcome.Casts, c => Assert.NotEmpty(c.Calls));
    }

    /// <summary>
    /// The shares are a half, a quarter, a fifth and a tenth. Half of 999 is 499.5 and must heal
    /// 499; a fifth of 1234 is 246.8 and must heal 246, so rounding to nearest would fail.
    /// </summary>
    [Theory]
    [InlineData(275, 999, 499)]
    [InlineData(288, 999, 249)]
    [InlineData(295, 999, 199)]
    [InlineData(301, 999, 499)]
    [InlineData(342, 1234, 246)]
    [InlineData(352, 1234, 123)]
    public void Heals_by_a_share_of_the_battle_maximum_drop_the_remainder(int id, int mhp, int heal)
    {
        using var scope = new ShippedCastScope();
        var model = scope.Start(id);
        var s = HookedCast.Run(scope, model, HookedCast.Hold(model.PlayerDragon!, PlayerInformation.Wyrmling.MhpIndex, mhp));
        Assert.Contains(s.Calls, c => c.ToString() == $"UserHeal({heal})");
    }

    [Theory]
    [InlineData(349, "威力65，共1次；击飞对手时共3次。", "Power 65, 1 hit; 3 hits when the first knocks the opponent flying.")]
    [InlineData(350, "威力65，共1至3次。", "Power 65, 1 to 3 hits.")]
    public void The_knock_back_chains_count_their_hits_in_both_languages(int id, string zh, string en)
    {
        using var scope = new ShippedCastScope();
        var record = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemSkill>().Single(r => r.ID == id);
        Assert.Equal(zh, record.itemExtraDescription);
        Assert.Equal(en, record.itemExtraDescriptionEn);
        Assert.Equal(65, record.power);
    }
}
