namespace Wyrmling.Game.Battle;

using System.Globalization;
using Wyrmling.Engine;

/// <summary>One call a script made itself: when (battle seconds since the sequence began), what, with what.</summary>
// A class: a list of a struct has its code compiled at run time, in the first skill of a process.
public sealed record ScriptCall(float Time, string Name, IReadOnlyList<object?> Arguments)
{
    /// <summary>`Name`, or `Name(a,b)` with invariant numbers.</summary>
    public override string ToString() =>
        Arguments.Count == 0 ? Name : Name + "(" + string.Join(",", Arguments.Select(Format)) + ")";

    public static string Format(object? a) => a switch
    {
        null => "null",
        bool b => b ? "on" : "off",
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => a.ToString() ?? "",
    };
}

// The calls of this sequence's scripts, as they made them. An operation that other operations or the routines
// they start call again is recorded only for the script's own call.
public partial class SkillSequence
{
    private readonly List<ScriptCall> calls = new();
    private double createdAt = Runtime.Current.Time.TimeSinceStart;
    private int scriptDepth, callDepth;

    public IReadOnlyList<ScriptCall> Calls => calls;

    /// <summary>Battle seconds since this sequence was created.</summary>
    public float SequenceTime => (float)(Runtime.Current.Time.TimeSinceStart - createdAt);

    // A sequence is a copy of the scene's template, made when its action starts; the copied field would be the
    // template's own creation time.
    protected override void OnCopied(Component source, CopyMap map) => createdAt = Runtime.Current.Time.TimeSinceStart;

    /// <summary>Marks an operation for the record; dispose it when the operation returns.</summary>
    public CallScope Call(string name, params object?[] arguments)
    {
        if (scriptDepth > 0 && callDepth == 0) calls.Add(new ScriptCall(SequenceTime, name, arguments));
        callDepth++;
        return new CallScope(this);
    }

    private string Who(PlayerInformation.Wyrmling dragon) => ReferenceEquals(dragon, user) ? "user" : "opponent";

    public readonly struct CallScope : IDisposable
    {
        private readonly SkillSequence owner;
        internal CallScope(SkillSequence owner) => this.owner = owner;
        public void Dispose() => owner.callDepth--;
    }
}
