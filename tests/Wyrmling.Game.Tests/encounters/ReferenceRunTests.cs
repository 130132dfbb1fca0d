/*
 * Plays whole battles through IsolatedBattleRuns, which hands each job to a callback together with
 * a play function and gathers the faults the callbacks return. An empty list means the job passed,
 * so one test run reports all failing battles together. The first test looks for clean, repeatable
 * runs, the second for the expected result at each battle's story stage.
 */
namespace Wyrmling.Game.Tests.Encounters;

using Wyrmling.Game.Battle;

/// <summary>
/// Whole headless battles of the shipped content as the command line plays them: every definition with seeds 1
/// to 3, and every battle with its story stage, which must reach its expected result within seeds 1 to 5.
/// </summary>
public sealed class ReferenceRunTests
{
    private const int LastBattle = EnemyTeamGenerator.TeamGenerator.LastBattleID;

    [Fact]
    public void Every_battle_plays_to_a_result_without_errors_and_repeats_with_its_seed()
    {
        // The range starts at 0 and includes the last ID, hence the + 1; each battle appears three
        // times, once per seed.
        var jobs = Enumerable.Range(0, LastBattle + 1).SelectMany(b => new ulong[] { 1, 2, 3 }.Select(seed => (battle: b, seed))).ToList();
        var faults = IsolatedBattleRuns.ForEach(jobs, (job, play) =>
        {
            var first = play(job.battle, job.seed);
            var again = play(job.battle, job.seed);
            string at = $"battle {job.battle}, seed {job.seed}";
            var found = new List<string>();
            // A failed exit is reported as such, and the missing result line is only examined when
            // the exit code is 0.
            if (first.Code != 0) found.Add($"{at}: exit {first.Code}: {first.Errors}");
            else if (first.Lines.Length == 0 || !first.Lines[^1].StartsWith("result: ", StringComparison.Ordinal)) found.Add($"{at}: no result line");
            // Error output counts as a fault even if the run exits with 0.
            if (first.Errors.Length > 0) found.Add($"{at}: {first.Errors}");
            // The same seed must print the same lines in the same order, which fails as soon as a
            // battle draws on anything outside its seed.
            if (!first.Lines.SequenceEqual(again.Lines)) found.Add($"{at}: a second run printed other lines");
            return found;
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_battle_reaches_its_expected_result_with_its_stage_within_five_seeds()
    {
        var entries = ReferenceTeams.Battles.Where(b => b.BattleID <= LastBattle).ToList();
        var faults = IsolatedBattleRuns.ForEach(entries, (entry, play) =>
        {
            var tried = new List<string>();
            for (ulong seed = 1; seed <= 5; seed++)
            {
                var run = play(entry.BattleID, seed, entry.Variant);
                string header = $"reference: stage {entry.Stage.Name}, expected {entry.Expected}";
                // The header shows which stage was really applied. A wrong one ends the job at
                // once, since a result reached with another stage would prove nothing.
                if (run.Lines.FirstOrDefault() != header) return [$"battle {entry.Label}: first line {run.Lines.FirstOrDefault()}, not {header}"];
                // The first seed that reaches the expected result settles the entry, so later
                // seeds are not played.
                if (run.Code == 0 && entry.Reached(run.Result)) return [];
                tried.Add($"seed {seed} {run.Result}");
            }
            return [$"battle {entry.Label}, stage {entry.Stage.Name}, expected {entry.Expected}: {string.Join(", ", tried)}"];
        });
        Assert.True(faults.Count == 0, $"{faults.Count} battles missed their result:\n" + string.Join("\n", faults));
    }
}
