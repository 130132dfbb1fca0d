namespace Wyrmling.Game.EnemyAi;

using System.Collections;
using Wyrmling.Engine;
using Wyrmling.Game.Battle;

/// <summary>
/// Battle event scripts ("Event_" + ID), one iterator per ID, registered by range. The user is the player's
/// creature and the opponent the enemy's, whichever side the event plays for; every script ends its own
/// sequence (but the one that leaves the battle).
/// </summary>
public static partial class EventScripts
{
    public const int LastEventID = 112;

    static partial void Events001To030(EventTable t);
    static partial void Events031To060(EventTable t);
    static partial void Events061To086(EventTable t);
    static partial void Events087To112(EventTable t);

    /// <summary>Every event script, by ID.</summary>
    public static EventTable Build()
    {
        var t = new EventTable();
        Events001To030(t);
        Events031To060(t);
        Events061To086(t);
        Events087To112(t);
        return t;
    }

    private static readonly Lazy<EventTable> table = new(Build);

    /// <summary>The script of that event ID, or none (the table is built when a battle first plays an event).</summary>
    public static Func<SkillSequence, IEnumerator>? Script(int eventID) => table.Value.TryGet(eventID, out var script) ? script : null;

    /// <summary>Registers every event script now, over any routine registered in their place.</summary>
    public static void Register()
    {
        foreach (var (id, script) in table.Value.Scripts)
            SkillSequence.RegisterScript(SkillSequence.EventScriptName(id), script);
    }

    // Shapes many scripts share ------------------------------------------------------------------------------------

    /// <summary>For <see cref="InSteps"/>: the sequence ends in the step of the last operations, with no wait after them.</summary>
    public static readonly float? EndAtOnce = null;

    /// <summary>
    /// Each step waits its seconds, then runs its operations; after the last step, wait <paramref name="endWait"/>
    /// → end, or end at once when it is <see cref="EndAtOnce"/>.
    /// </summary>
    public static Func<SkillSequence, IEnumerator> InSteps(float? endWait, params (float Wait, Action<SkillSequence> Ops)[] steps) =>
        s => RunInSteps(s, endWait, steps);

    private static IEnumerator RunInSteps(SkillSequence s, float? endWait, (float Wait, Action<SkillSequence> Ops)[] steps)
    {
        foreach (var (wait, ops) in steps)
        {
            yield return s.Step(wait);
            ops(s);
        }
        if (endWait is { } last) yield return s.Step(last);
        s.EndThisSequence();
    }

    /// <summary>wait a → the operation; wait b → end.</summary>
    public static Func<SkillSequence, IEnumerator> OneOp(float a, Action<SkillSequence> op, float b) => InSteps(b, (a, op));

    /// <summary>wait a → the first operation; wait b → the second; wait c → end.</summary>
    public static Func<SkillSequence, IEnumerator> TwoOp(float a, Action<SkillSequence> first, float b, Action<SkillSequence> second, float c) =>
        InSteps(c, (a, first), (b, second));

    public const string SuperTargetState = "超级靶子";

    /// <summary>The practice targets: wait 1 → "超级靶子" (1 s); wait 1 → the practice state (300 s); wait 0.5 → end.</summary>
    public static Func<SkillSequence, IEnumerator> TrainingTarget(string practiceState) =>
        InSteps(0.5f, (1f, s => s.OpponentAddState(SuperTargetState, 1f)), (1f, s => s.OpponentAddState(practiceState, 300f)));

    /// <summary>A boss's emotion: wait 0.5 → the state on the enemy for 99 s; wait 0.5 → end.</summary>
    public static Func<SkillSequence, IEnumerator> Emotion(string state) => OneOp(0.5f, s => s.OpponentAddState(state, 99f), 0.5f);
}

/// <summary>The event scripts by ID; a second script for an ID is a fault of the code.</summary>
public sealed class EventTable
{
    // By event ID (an array: a dictionary keyed by ints has its code compiled on first use at run time).
    private readonly Func<SkillSequence, IEnumerator>?[] scripts = new Func<SkillSequence, IEnumerator>?[EventScripts.LastEventID + 1];

    public void Add(int eventID, Func<SkillSequence, IEnumerator> script)
    {
        if (eventID < 1 || eventID > EventScripts.LastEventID)
            throw new ArgumentOutOfRangeException(nameof(eventID), eventID, "no such event ID");
        if (scripts[eventID] is not null)
            throw new InvalidOperationException($"event {eventID} already has a script");
        scripts[eventID] = script;
    }

    public bool TryGet(int eventID, out Func<SkillSequence, IEnumerator> script)
    {
        script = eventID >= 0 && eventID < scripts.Length ? scripts[eventID]! : null!;
        return script is not null;
    }

    public bool Has(int eventID) => TryGet(eventID, out _);

    /// <summary>The IDs that have a script, in order.</summary>
    public IEnumerable<int> IDs => Scripts.Select(s => s.Key);

    /// <summary>The scripts by ID, in ID order.</summary>
    public IEnumerable<KeyValuePair<int, Func<SkillSequence, IEnumerator>>> Scripts
    {
        get
        {
            for (int id = 1; id < scripts.Length; id++)
                if (scripts[id] is { } script) yield return new(id, script);
        }
    }
}
