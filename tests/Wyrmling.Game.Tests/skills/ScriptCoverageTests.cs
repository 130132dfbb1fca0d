namespace Wyrmling.Game.Tests.Skills;

using ItemSystem;
using Wyrmling.Game.Skills;

/// <summary>Which skills play their own script, and that the cast runner ends every cast of them.</summary>
public sealed class ScriptCoverageTests
{
    /// <summary>The skills written so far: each of these has its own script.</summary>
    public const int LastScriptedSkill = 180;

    [Fact]
    public void Skills_1_to_180_each_have_their_own_script_and_every_script_has_a_skill_record()
    {
        var missing = Enumerable.Range(1, LastScriptedSkill).Where(id => !SkillScripts.Table.Has(id)).ToList();
        Assert.True(missing.Count == 0, "still generic: " + string.Join(",", missing));
        Assert.All(Enumerable.Range(1, LastScriptedSkill), id =>
        {
            Assert.True(SkillScripts.Table.TryGet(id, out var script));
            Assert.NotEqual(SkillScripts.Generic, script);
        });
        using var scope = new ShippedCastScope();
        var records = ItemSystemUtility.vidLists!.RecordsOf(ItemType.Skill).Cast<ItemBase>().Select(r => r.ID).ToHashSet();
        Assert.All(SkillScripts.Table.IDs, id => Assert.Contains(id, records));
        // From 61 on every script has effect placements of its own.
        Assert.All(Enumerable.Range(61, LastScriptedSkill - 60), id => Assert.True(SkillPlacements.Table.Has(id), $"skill {id} has no placement"));
    }

    [Fact]
    public void Every_cast_of_skills_61_to_180_ends_for_a_fixed_seed()
    {
        const ulong seed = 1;
        using var scope = new ShippedCastScope(seed);
        var outcome = SkillCastRunner.Run(scope.Host, 61, 180, seed);
        Assert.True(outcome.AllEnded, $"seed {seed}:\n" + string.Join("\n", outcome.Lines.Where(l => !l.Contains(" ended ", StringComparison.Ordinal))));
        Assert.Equal(240, outcome.Casts.Count);
        Assert.All(outcome.Casts, c => Assert.NotEmpty(c.Calls));
    }
}
