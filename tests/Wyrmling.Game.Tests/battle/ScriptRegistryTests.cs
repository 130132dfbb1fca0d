/*
 * Checks that the name builders of SkillSequence and the operation registry agree. Each skill
 * record loaded from the content folder must lead to a registered routine, and a name that differs
 * even slightly from a built one must lead to nothing.
 */
using ItemSystem.Database;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

namespace Wyrmling.Game.Tests.Battle;

public class ScriptRegistryTests
{
    [Fact]
    public void Every_skill_of_the_shipped_content_has_a_script()
    {
        var root = ResourceStore.FindAssetsRoot();
        Assert.NotNull(root);
        var lists = ContentLoader.Load(Path.Combine(root!, "content")).Lists;
        Assert.NotNull(lists);
        // The pattern fails for null as well as for an operation that is not a routine, so both
        // end up in the list.
        var missing = lists!.autoSkill
            .Select(s => SkillSequence.SkillScriptName(s.ID))
            .Where(name => Operations.Find(typeof(SkillSequence), name) is not { IsRoutine: true })
            .ToList();
        Assert.Empty(missing);
        Assert.NotNull(Operations.Find(typeof(SkillSequence), SkillSequence.PigeonScript));
        Assert.NotNull(Operations.Find(typeof(SkillSequence), SkillSequence.EventScriptName(112)));
        Assert.NotNull(Operations.Find(typeof(SkillSequence), SkillSequence.SupportScriptName(34)));
        Assert.Null(Operations.Find(typeof(SkillSequence), SkillSequence.SupportScriptName(12)));
    }

    /// <summary>
    /// The first three names would pass a lenient integer parse as 7, and 99999999999 does not fit
    /// an int, so the lookup must neither normalise a number nor throw on it.
    /// </summary>
    [Theory]
    [InlineData("Skill_07")]
    [InlineData("Skill_+7")]
    [InlineData("Skill_7 ")]
    [InlineData("Skill_")]
    [InlineData("skill_7")]
    [InlineData("Skill_99999999999")]
    [InlineData("Event_0")]
    [InlineData("Support_-34")]
    [InlineData("Pigeon_1")]
    public void A_script_is_found_only_by_the_name_its_namer_makes(string name) =>
        Assert.Null(Operations.Find(typeof(SkillSequence), name));
}
