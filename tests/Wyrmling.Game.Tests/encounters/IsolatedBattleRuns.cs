namespace Wyrmling.Game.Tests.Encounters;

using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

/// <summary>
/// Whole headless battles run side by side. The game keeps its state in statics, so each worker loads its own
/// copy of the game and engine assemblies, with statics of its own, and plays its share of the battles there.
/// </summary>
public static class IsolatedBattleRuns
{
    /// <summary>Workers at most: the machine is shared.</summary>
    public const int Workers = 4;

    public sealed record Run(int Code, string[] Lines, string Errors)
    {
        public string Result => Code == 0 && Lines.Length > 0 && Lines[^1].StartsWith("result: ", StringComparison.Ordinal)
            ? Lines[^1]["result: ".Length..] : $"exit {Code} {Errors}";
    }

    /// <summary>A play of one battle: ID, seed, reference variant (or none for the build-mode starter).</summary>
    public delegate Run Play(int battle, ulong seed, string? reference = null);

    /// <summary>
    /// Runs <paramref name="check"/> on every job, <see cref="Workers"/> at a time, each with a play function
    /// of its worker's own game; returns what the checks reported, in job order.
    /// </summary>
    public static List<string> ForEach<T>(IReadOnlyList<T> jobs, Func<T, Play, IEnumerable<string>> check)
    {
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var reports = new List<string>[jobs.Count];
        var workers = Enumerable.Range(0, Math.Min(Workers, jobs.Count)).Select(k => new Thread(() =>
        {
            var play = Games[k].Value;
            while (queue.TryDequeue(out int i))
            {
                try { reports[i] = check(jobs[i], play).ToList(); }
                catch (Exception e) { reports[i] = [$"{jobs[i]}: {e}"]; }
            }
        }, maxStackSize: 16 << 20)).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return reports.SelectMany(r => r ?? []).ToList();
    }

    // One game per worker, kept for the next test: assemblies loaded this way stay loaded.
    private static readonly Lazy<Play>[] Games = Enumerable.Range(0, Workers).Select(_ => new Lazy<Play>(Load)).ToArray();

    // The command line's story progress for check battles.
    private const int Progress = 86;

    private static Play Load()
    {
        var context = new GameContext();
        var game = context.LoadFromAssemblyName(new AssemblyName("Wyrmling.Game"));
        var session = game.GetType("Wyrmling.Game.Battle.HeadlessBattleSession", throwOnError: true)!;
        var run = session.GetMethod("Run", BindingFlags.Public | BindingFlags.Static)!;
        return (battle, seed, reference) =>
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            int code = (int)run.Invoke(null, [battle, seed, Progress, reference, null, output, errors, null])!;
            return new Run(code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), errors.ToString());
        };
    }

    private sealed class GameContext() : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is "Wyrmling.Game" or "Wyrmling.Engine"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
