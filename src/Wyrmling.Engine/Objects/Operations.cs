using System.Collections;
using System.Runtime.CompilerServices;

namespace Wyrmling.Engine;

/// <summary>One public operation of a component type that data (flowcharts, messages, invocations) may call by name.</summary>
public sealed class OperationEntry
{
    internal OperationEntry(string name, Type owner, Type? argumentType, Action<Component, object?>? call, Func<Component, object?, IEnumerator>? routine)
    {
        Name = name; Owner = owner; ArgumentType = argumentType; this.call = call; this.routine = routine;
    }

    private readonly Action<Component, object?>? call;
    private readonly Func<Component, object?, IEnumerator>? routine;

    public string Name { get; }
    public Type Owner { get; }
    /// <summary>The one argument's type, or null for an operation without argument.</summary>
    public Type? ArgumentType { get; }
    public bool IsRoutine => routine is not null;

    public bool AcceptsArgument(object? argument) =>
        ArgumentType is null ? argument is null
        : argument is null ? !ArgumentType.IsValueType || Nullable.GetUnderlyingType(ArgumentType) is not null
        : ArgumentType.IsInstanceOfType(argument);

    internal bool Invoke(Component target, object? argument)
    {
        if (!Check(target, argument)) return false;
        if (call is not null) call(target, argument);
        else if (routine is not null) target.StartRoutine(routine(target, argument));
        return true;
    }

    internal IEnumerator? CreateRoutine(Component target, object? argument) =>
        Check(target, argument) ? routine!(target, argument) : null;

    private bool Check(Component target, object? argument)
    {
        if (AcceptsArgument(argument)) return true;
        Log.Error($"Operation '{Name}' of {Owner.Name} on {target.GameObject.Name} takes {(ArgumentType?.Name ?? "no argument")}, got {(argument?.GetType().Name ?? "null")}.");
        return false;
    }
}

/// <summary>
/// The registry of operations callable by name. Components register theirs in a static constructor;
/// nothing is found by reflecting over methods.
/// </summary>
public static class Operations
{
    private static readonly Dictionary<Type, Dictionary<string, OperationEntry>> table = new();
    private static readonly Dictionary<Type, Func<string, OperationEntry?>> sources = new();
    private static readonly object gate = new();
    // What Find answered, per type and then name (messages are sent by name many times a frame); emptied by every
    // Add. Keyed by reference types, not a (type, name) pair: the framework's compiled code serves those, where a
    // pair key would have its dictionary code compiled at run time on first use (the first battle's first frame).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, System.Collections.Concurrent.ConcurrentDictionary<string, OperationEntry?>> found = new();

    public static void Register<T>(string name, Action<T> op) where T : Component =>
        Add(new OperationEntry(name, typeof(T), null, (c, _) => op((T)c), null));

    public static void Register<T, TArg>(string name, Action<T, TArg> op) where T : Component =>
        Add(new OperationEntry(name, typeof(T), typeof(TArg), (c, a) => op((T)c, (TArg)a!), null));

    public static void RegisterRoutine<T>(string name, Func<T, IEnumerator> routine) where T : Component =>
        Add(new OperationEntry(name, typeof(T), null, null, (c, _) => routine((T)c)));

    public static void RegisterRoutine<T, TArg>(string name, Func<T, TArg, IEnumerator> routine) where T : Component =>
        Add(new OperationEntry(name, typeof(T), typeof(TArg), null, (c, a) => routine((T)c, (TArg)a!)));

    /// <summary>
    /// Routines of <typeparamref name="T"/> made on first use: a name the type has not registered is asked of the
    /// source, and the routine it gives is registered under that name. For a large family of routines (one per
    /// record) of which a run plays few; <see cref="Of"/> lists only those made so far.
    /// </summary>
    public static void RegisterRoutineSource<T>(Func<string, Func<T, IEnumerator>?> source) where T : Component
    {
        lock (gate)
        {
            sources[typeof(T)] = name => source(name) is { } routine
                ? new OperationEntry(name, typeof(T), null, null, (c, _) => routine((T)c))
                : null;
            if (!found.IsEmpty) found.Clear();
        }
    }

    private static void Add(OperationEntry entry)
    {
        lock (gate)
        {
            if (!table.TryGetValue(entry.Owner, out var ops)) table[entry.Owner] = ops = new(StringComparer.Ordinal);
            ops[entry.Name] = entry;
            if (!found.IsEmpty) found.Clear();
        }
    }

    /// <summary>Runs the static constructors of a type and its bases, so their registrations exist.</summary>
    public static void EnsureRegistered(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
    }

    /// <summary>Finds the operation on the type or its nearest base type that has it.</summary>
    public static OperationEntry? Find(Type type, string name)
    {
        if (found.TryGetValue(type, out var byName) && byName.TryGetValue(name, out var known)) return known;
        EnsureRegistered(type);
        OperationEntry? entry = null;
        for (var t = type; t is not null && t != typeof(object) && entry is null; t = t.BaseType)
        {
            Func<string, OperationEntry?>? source;
            lock (gate)
            {
                if (table.TryGetValue(t, out var ops) && ops.TryGetValue(name, out entry)) break;
                sources.TryGetValue(t, out source);
            }
            // The source runs outside the lock (it may run static constructors that register more).
            if (source?.Invoke(name) is not { } made) continue;
            lock (gate)
            {
                if (!table.TryGetValue(t, out var ops)) table[t] = ops = new(StringComparer.Ordinal);
                // One registered meanwhile stands.
                if (!ops.TryAdd(name, made)) made = ops[name];
            }
            entry = made;
        }
        lock (gate) found.GetOrAdd(type, _ => new(StringComparer.Ordinal))[name] = entry;
        return entry;
    }

    public static IReadOnlyList<OperationEntry> Of(Type type)
    {
        EnsureRegistered(type);
        var result = new Dictionary<string, OperationEntry>(StringComparer.Ordinal);
        lock (gate)
        {
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                if (table.TryGetValue(t, out var ops))
                    foreach (var (k, v) in ops) result.TryAdd(k, v);
        }
        return result.Values.ToList();
    }

    /// <summary>Calls the operation on a component; false (and logged) when it has none of that name.</summary>
    public static bool Call(Component target, string name, object? argument = null)
    {
        var op = Find(target.GetType(), name);
        if (op is null)
        {
            Log.Error($"{target.GetType().Name} on {target.GameObject.Name} has no operation '{name}'.");
            return false;
        }
        return op.Invoke(target, argument);
    }

    internal static bool TryCall(Component target, string name, object? argument)
    {
        var op = Find(target.GetType(), name);
        return op is not null && op.Invoke(target, argument);
    }
}
