namespace Wyrmling.Engine.Narrative;

/// <summary>A variable that game code reads or writes on a named flowchart, with the type it uses.</summary>
public sealed record ContractVariable(string Flowchart, string Variable, VariableType Type);

/// <summary>
/// What flowcharts may name, checked when they load: the scene objects with their component types (for calls and
/// say dialogs), messages that game code handles outside flowcharts, and the variables game code uses.
/// </summary>
public sealed class FlowchartBindings
{
    private readonly Dictionary<string, List<Type>> objects = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, string), ContractVariable> contract = new();

    public IReadOnlyDictionary<string, List<Type>> Objects => objects;
    public HashSet<string> ExternalMessages { get; } = new(StringComparer.Ordinal);

    /// <summary>Messages game code sends into the scene, each with why: some block must wait for each.</summary>
    public List<(string Message, string Why)> RequiredMessages { get; } = new();

    /// <summary>
    /// For an int variable set to a literal ("set BattleID = 4"): the messages game code will send for that value,
    /// each with why; some block must wait for each.
    /// </summary>
    public Dictionary<string, Func<int, IEnumerable<(string Message, string Why)>>> MessagesForIntValue { get; } = new(StringComparer.Ordinal);

    public FlowchartBindings AddObject(string name, params Type[] componentTypes)
    {
        if (!objects.TryGetValue(name, out var list)) objects[name] = list = new List<Type>();
        foreach (var t in componentTypes) if (!list.Contains(t)) list.Add(t);
        return this;
    }

    public FlowchartBindings AddContract(IEnumerable<ContractVariable> variables)
    {
        foreach (var v in variables) contract[(v.Flowchart, v.Variable)] = v;
        return this;
    }

    public ContractVariable? Contract(string flowchart, string variable) => contract.GetValueOrDefault((flowchart, variable));

    /// <summary>Every object of the loaded scenes (inactive ones included) with the types of its components.</summary>
    public static FlowchartBindings FromScene()
    {
        var b = new FlowchartBindings();
        foreach (var go in Runtime.Current.AllObjects(includeInactive: true))
            b.AddObject(go.Name, go.Components.Select(c => c.GetType()).ToArray());
        return b;
    }
}
