namespace Wyrmling.Game.Tests.Encounters;

using ItemSystem;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Tests.Content;

/// <summary>
/// Whole headless battles of the shipped content as the command line plays them: every definition with seeds 1
/// to 3, and every battle with its story stage, which must reach its expected result within seeds 1 to 5.
/// </summary>
public sealed class ReferenceRunTests : IDisposable
{
    private const int LastBattle = BattleDefinitionCompletenessTests.LastDefined;

    // The command line's story progress for check battles.
    private const int Progress = 86;

    public void Dispose()
    {
        CreatureWorld.ResetState();
        ItemSystemUtility.Unload();
    }

    private static (int code, string[] lines, string errors) Run(int battle, ulong seed, string? reference = null)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = HeadlessBattleSession.Run(battle, seed, Progress, reference, null, output, errors);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), errors.ToString());
    }

    [Fact]
    public void Every_battle_plays_to_a_result_without_errors_and_repeats_with_its_seed()
    {
        var faults = new List<string>();
        for (int battle = 0; battle <= LastBattle; battle++)
            for (ulong seed = 1; seed <= 3; seed++)
            {
                var first = Run(battle, seed);
                var again = Run(battle, seed);
                string at = $"battle {battle}, seed {seed}";
                if (first.code != 0) faults.Add($"{at}: exit {first.code}: {first.errors}");
                else if (first.lines.Length == 0 || !first.lines[^1].StartsWith("result: ", StringComparison.Ordinal)) faults.Add($"{at}: no result line");
                if (first.errors.Length > 0) faults.Add($"{at}: {first.errors}");
                if (!first.lines.SequenceEqual(again.lines)) faults.Add($"{at}: a second run printed other lines");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_battle_reaches_its_expected_result_with_its_stage_within_five_seeds()
    {
        var faults = new List<string>();
        foreach (var entry in ReferenceTeams.Battles.Where(b => b.BattleID <= LastBattle))
        {
            var tried = new List<string>();
            bool reached = false;
            for (ulong seed = 1; seed <= 5 && !reached; seed++)
            {
                var (code, lines, errors) = Run(entry.BattleID, seed, entry.Variant);
                string result = code == 0 && lines.Length > 0 ? lines[^1].Replace("result: ", "", StringComparison.Ordinal) : $"exit {code} {errors}";
                Assert.Equal($"reference: stage {entry.Stage.Name}, expected {entry.Expected}", lines[0]);
                reached = code == 0 && entry.Reached(result);
                tried.Add($"seed {seed} {result}");
            }
            if (!reached) faults.Add($"battle {entry.Label}, stage {entry.Stage.Name}, expected {entry.Expected}: {string.Join(", ", tried)}");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} battles missed their result:\n" + string.Join("\n", faults));
    }
}
