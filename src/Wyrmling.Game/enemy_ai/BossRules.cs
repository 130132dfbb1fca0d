namespace Wyrmling.Game.EnemyAi;

using PlayerInformation;

/// <summary>A timed line above one side that a boss rule shows before its script.</summary>
public readonly record struct BattleLine(bool OverPlayer, string Key, float Seconds)
{
    public void Show(DefaultEvent e)
    {
        if (OverPlayer) e.viewScript?.ShowParallelPlayerDialogue(Key, Seconds);
        else e.viewScript?.ShowParallelEnemyDialogue(Key, Seconds);
    }
}

/// <summary>
/// A test of the battle as the boss tables write it. The subject is the creature it is about, which the guard of
/// a condition rule follows (a new creature on the field starts it afresh); <see cref="State"/> is the state it
/// tests, if any, which the rule's script is meant to give or take.
/// </summary>
public sealed class Check(Func<DefaultEvent, bool> holds, Func<DefaultEvent, object?>? subject = null, int? state = null)
{
    private readonly Func<DefaultEvent, bool> holds = holds;
    private readonly Func<DefaultEvent, object?>? subject = subject;

    public int? State { get; } = state;

    public bool Holds(DefaultEvent e) => holds(e);
    public object? SubjectIn(DefaultEvent e) => subject?.Invoke(e);

    /// <summary>Both; subject and state are the right-hand one's when it has them (the creature whose state the script sets).</summary>
    public static Check operator &(Check a, Check b) => new(e => a.Holds(e) && b.Holds(e), b.subject ?? a.subject, b.State ?? a.State);
}

/// <summary>
/// What a rule does when it fires: its lines in order, each while its test holds, then the first of its event
/// scripts whose test holds.
/// </summary>
public sealed class Deed
{
    private readonly List<(BattleLine Line, Check? If)> lines = new();
    private readonly List<(int Id, Check? If)> events = new();

    public IEnumerable<BattleLine> Lines => lines.Select(l => l.Line);
    public IEnumerable<int> Events => events.Select(e => e.Id);

    public Deed Say(BattleLine line, Check? when = null)
    {
        lines.Add((line, when));
        return this;
    }

    public Deed Then(int eventID, Check? when = null)
    {
        events.Add((eventID, when));
        return this;
    }

    /// <summary>Shows the lines and starts the script; true when a sequence started.</summary>
    public bool Do(DefaultEvent e)
    {
        foreach (var (line, when) in lines)
            if (when?.Holds(e) ?? true) line.Show(e);
        foreach (var (id, when) in events)
            if (when?.Holds(e) ?? true) return e.Trigger(id);
        return false;
    }
}

/// <summary>A rule of a boss table; what it may show and start, for the checks against the content.</summary>
public abstract class BossRule
{
    public abstract IEnumerable<Deed> Deeds { get; }
}

/// <summary>The guard of each condition rule of one battle, made when the rule first runs.</summary>
public sealed class Guards
{
    private readonly Dictionary<object, WhileRule> guards = new(ReferenceEqualityComparer.Instance);

    public WhileRule Of(object rule)
    {
        if (!guards.TryGetValue(rule, out var guard)) guards[rule] = guard = new WhileRule();
        return guard;
    }
}

/// <summary>The words of the boss tables.</summary>
public static class BossWords
{
    public static BattleLine Line(string key, float seconds) => new(false, key, seconds);
    public static BattleLine PlayersLine(string key, float seconds) => new(true, key, seconds);

    public static Deed E(int eventID) => new Deed().Then(eventID);
    public static Deed Say(BattleLine line) => new Deed().Say(line);
    public static Deed Say(BattleLine line, int eventID) => new Deed().Say(line).Then(eventID);
    public static Deed Say(BattleLine first, BattleLine second, int eventID) => new Deed().Say(first).Say(second).Then(eventID);

    private static object Enemy(DefaultEvent e) => e.him;
    private static object Mine(DefaultEvent e) => e.me;

    public static Check EnemyBears(int state) => new(e => e.him.HaveState(state), Enemy, state);
    public static Check EnemyLacks(int state) => new(e => !e.him.HaveState(state), Enemy, state);
    public static Check EnemyIs(int species) => new(e => e.him.ID == species, Enemy);
    public static Check PlayersBears(int state) => new(e => e.me.HaveState(state), Mine, state);
    public static Check PlayersLacks(int state) => new(e => !e.me.HaveState(state), Mine, state);
    public static Check PlayersIs(int species) => new(e => e.me.ID == species, Mine);
    public static Check PlayersNamed(string name) => new(e => string.Equals(e.me.name, name, StringComparison.Ordinal), Mine);
    public static Check Owns(string name) => new(_ => Player.HaveDragon(name));
    public static Check Story(Func<int, bool> progress) => new(_ => progress(Player.StoryProgress));
    /// <summary>A mission not held is at step -1.</summary>
    public static Check MissionStep(string mission, Func<int, bool> step) => new(_ => step(Player.StepIndexNowOfMission(mission)));

    public static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();
}
