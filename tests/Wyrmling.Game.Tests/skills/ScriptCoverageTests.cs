/*
 * Compares the whole span of skill IDs with the script table and the skill records, checks that
 * IDs just outside it are refused, and casts one block of skills to the end. The first test ties
 * three sources together: table keys, method names and record IDs must all match the range from 1
 * to LastSkillID.
 */
namespace Wyrmling.Game.Tests.Skills;

using System.Reflection;
using ItemSystem;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Skills;

/// <summary>Which skills play their own script, and that the cast runner ends every cast of them.</summary>
public sealed class ScriptCoverageTests
{
    public const int FirstPlacedSkill = 61, Skills061To180Last = 180;

    [Fact]
    public void Every_skill_id_has_exactly_one_script_of_its_own_and_every_script_has_a_skill_record()
    {
        using var scope = new ShippedCastScope();
        var ids = Enumerable.Range(1, SkillScripts.LastSkillID).ToList();
        // The table keys are a set and a second script for an ID is refused, so equality is "no gap, nothing outside".
        Assert.Equal(ids, SkillScripts.Table.IDs);
        // IDs missing from the table are caught by the equality above, so this lists only those
        // whose delegate is a method named for something else.
        var shared = ids.Where(id => SkillScripts.Table.TryGet(id, out var script) && script.Method.Name != "Skill_" + id).ToList();
        Assert.True(shared.Count == 0, "not the ID's own script: " + string.Join(",", shared));
        Assert.Empty(typeof(SkillScripts).GetMember("Generic", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static));
        // The IDs are kept as a sorted list and not a set, so two records with the same ID also
        // break the equality.
        var records = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemBase>().Select(r => r.ID).Order().ToList();
        Assert.Equal(ids, records);
        Assert.All(Enumerable.Range(FirstPlacedSkill, Skills061To180Last - FirstPlacedSkill + 1), id => Assert.True(SkillPlacements.Table.Has(id), $"skill {id} has no placement"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(SkillScripts.LastSkillID + 1)]
    public void Registering_an_id_without_a_script_is_refused(int id)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SkillScripts.Register(id));
        // The refusal must come before anything is registered: no operation may be left under the
        // ID's script name.
        Assert.Null(Operations.Find(typeof(SkillSequence), SkillSequence.SkillScriptName(id)));
    }

    [Fact]
    public void Every_cast_of_skills_61_to_180_ends_for_a_fixed_seed()
    {
        const ulong seed = 1;
        using var scope = new ShippedCastScope(seed);
        var outcome = SkillCastRunner.Run(scope.Host, FirstPlacedSkill, Skills061To180Last, seed);
        Assert.True(outcome.AllEnded, $"seed {seed}:\n" + string.Join("\n", outcome.Lines.Where(l => !l.Contains(" ended ", StringComparison.Ordinal))));
        // 61 to 180 is 120 IDs, with two casts each.
        Assert.Equal(240, outcome.Casts.Count);
        Assert.All(outcome.Casts, c => Assert.NotEmpty(c.Calls));
    }
}
