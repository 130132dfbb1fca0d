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

    public static void Register()
    {
        var table = Build();
        foreach (var (id, script) in table.Scripts)
            SkillSequence.RegisterScript(SkillSequence.EventScriptName(id), script);
    }

    // Shapes many scripts share ------------------------------------------------------------------------------------

    /// <summary>wait a → the operation; wait b → end.</summary>
    public static Func<SkillSequence, IEnumerator> OneOp(float a, Action<SkillSequence> op, float b) => s => RunOneOp(s, a, op, b);

    private static IEnumerator RunOneOp(SkillSequence s, float a, Action<SkillSequence> op, float b)
    {
        yield return s.Step(a);
        op(s);
        yield return s.Step(b);
        s.EndThisSequence();
    }

    public const string SuperTargetState = "超级靶子";

    /// <summary>The practice targets: wait 1 → "超级靶子" (1 s); wait 1 → the practice state (300 s); wait 0.5 → end.</summary>
    public static Func<SkillSequence, IEnumerator> TrainingTarget(string practiceState) => s => RunTrainingTarget(s, practiceState);

    private static IEnumerator RunTrainingTarget(SkillSequence s, string practiceState)
    {
        yield return s.Step(1f);
        s.OpponentAddState(SuperTargetState, 1f);
        yield return s.Step(1f);
        s.OpponentAddState(practiceState, 300f);
        yield return s.Step(0.5f);
        s.EndThisSequence();
    }

    /// <summary>A boss's emotion: wait 0.5 → the state on the enemy for 99 s; wait 0.5 → end.</summary>
    public static Func<SkillSequence, IEnumerator> Emotion(string state) => OneOp(0.5f, s => s.OpponentAddState(state, 99f), 0.5f);
}

/// <summary>The event scripts by ID; a second script for an ID is a fault of the code.</summary>
public sealed class EventTable
{
    private readonly SortedDictionary<int, Func<SkillSequence, IEnumerator>> scripts = new();

    public void Add(int eventID, Func<SkillSequence, IEnumerator> script)
    {
        if (eventID < 1 || eventID > EventScripts.LastEventID)
            throw new ArgumentOutOfRangeException(nameof(eventID), eventID, "no such event ID");
        if (!scripts.TryAdd(eventID, script))
            throw new InvalidOperationException($"event {eventID} already has a script");
    }

    public bool TryGet(int eventID, out Func<SkillSequence, IEnumerator> script) => scripts.TryGetValue(eventID, out script!);

    public bool Has(int eventID) => scripts.ContainsKey(eventID);

    public IEnumerable<int> IDs => scripts.Keys;

    public IEnumerable<KeyValuePair<int, Func<SkillSequence, IEnumerator>>> Scripts => scripts;
}
