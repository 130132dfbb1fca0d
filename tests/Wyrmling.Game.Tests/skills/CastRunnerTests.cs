/*
 * Casts skills 1 to 60 through SkillCastRunner and checks that each cast ends, that a repeated
 * seed gives the same text, and that bad skill ranges are refused.
 */
namespace Wyrmling.Game.Tests.Skills;

using Wyrmling.Game.Skills;

public sealed class CastRunnerTests
{
    [Fact]
    public void Every_cast_of_skills_1_to_60_ends_for_three_seeds_and_a_seed_repeats_its_output()
    {
        var outputs = new Dictionary<ulong, string>();
        // Seed 1 comes twice, each time in a new scope, so its second output is compared with the
        // stored first.
        foreach (ulong seed in new ulong[] { 1, 2, 3, 1 })
        {
            using var scope = new ShippedCastScope(seed);
            var outcome = SkillCastRunner.Run(scope.Host, 1, 60, seed);
            string text = string.Join("\n", outcome.Lines);
            Assert.True(outcome.AllEnded, $"seed {seed}:\n" + string.Join("\n", outcome.Lines.Where(l => !l.Contains(" ended ", StringComparison.Ordinal))));
            Assert.All(outcome.Casts, c => Assert.NotEmpty(c.Calls));
            // Sixty skills make 120 casts, two per skill.
            Assert.Equal(120, outcome.Casts.Count);
            if (outputs.TryGetValue(seed, out var before)) Assert.True(before == text, $"seed {seed} gave two outputs");
            outputs[seed] = text;
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(538, 539)]
    [InlineData(5, 4)]
    public void A_range_with_an_unknown_skill_is_refused(int first, int last)
    {
        using var scope = new ShippedCastScope();
        // The rows start below the first skill, end past the last one, and run backwards.
        Assert.NotNull(SkillCastRunner.Check(first, last));
        Assert.Null(SkillCastRunner.Check(1, 538));
    }
}
