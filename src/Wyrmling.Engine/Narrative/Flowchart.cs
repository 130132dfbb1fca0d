namespace Wyrmling.Engine.Narrative;

/// <summary>
/// A flowchart on a scene object: its program, its typed variables and its running blocks. Blocks start by a
/// message broadcast to every flowchart of the scene or by name; several may run side by side.
/// </summary>
public sealed class Flowchart : Component
{
    private readonly Dictionary<string, FlowValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private List<BlockExecution> executions = new();

    static Flowchart()
    {
        Operations.Register<Flowchart, string>("ExecuteBlock", (f, name) => f.ExecuteBlock(name));
        // A block can end another that holds the dialogue, so its own line is said now instead of queueing behind it.
        Operations.Register<Flowchart, string>("StopBlock", (f, name) => f.StopBlock(name));
        Operations.Register<Flowchart>("StopAllBlocks", f => f.StopAllBlocks());
    }

    public FlowchartProgram? Program { get; private set; }

    /// <summary>Every command the flowchart runs, as one transcript line ("say 张: 你好", "set X = 1", "stop").</summary>
    public event Action<Flowchart, string>? Traced;

    /// <summary>Installs a program: variables take their declared defaults, texts their standard (Chinese) form.</summary>
    public void Load(FlowchartProgram program)
    {
        StopAllBlocks();
        Program = program;
        values.Clear();
        foreach (var v in program.Variables) values[v.Name] = v.Default;
        texts.Clear();
        foreach (var t in program.Texts()) texts[t.Key] = t.Chinese;
    }

    // Variables ---------------------------------------------------------------------------------------------------

    public bool HasVariable(string name) => values.ContainsKey(name);

    public VariableType? VariableTypeOf(string name) => Program?.Variable(name)?.Type;

    internal FlowValue GetValue(string name) => values.TryGetValue(name, out var v) ? v : FlowValue.Of(0);

    internal void SetValue(string name, FlowValue value) => values[name] = value;

    public int GetIntegerVariable(string name) => Read(name, VariableType.Int).Int;
    public bool GetBooleanVariable(string name) => Read(name, VariableType.Bool).Bool;
    public string GetStringVariable(string name) => Read(name, VariableType.String).Text;
    public float GetFloatVariable(string name) => Read(name, VariableType.Float).Float;

    public void SetIntegerVariable(string name, int value) => Write(name, FlowValue.Of(value));
    public void SetBooleanVariable(string name, bool value) => Write(name, FlowValue.Of(value));
    public void SetStringVariable(string name, string value) => Write(name, FlowValue.Of(value ?? ""));
    public void SetFloatVariable(string name, float value) => Write(name, FlowValue.Of(value));

    private FlowValue Read(string name, VariableType type)
    {
        if (!values.TryGetValue(name, out var v))
        {
            Log.Warning($"Flowchart '{Name}' has no variable '{name}'.");
            return FlowValue.Default(type);
        }
        if (v.Type != type)
        {
            Log.Error($"Variable '{name}' of flowchart '{Name}' is {v.Type.Name()}, read as {type.Name()}.");
            return FlowValue.Default(type);
        }
        return v;
    }

    // A missing variable makes a write a no-op; a wrong type is refused rather than changing the variable's type.
    private void Write(string name, FlowValue value)
    {
        if (!values.TryGetValue(name, out var old)) return;
        if (!VariableTypes.Fits(value.Type, old.Type))
        {
            Log.Error($"Variable '{name}' of flowchart '{Name}' is {old.Type.Name()}, cannot set {value.Type.Name()} {value}.");
            return;
        }
        values[name] = value.As(old.Type);
    }

    // Blocks ------------------------------------------------------------------------------------------------------

    public bool HasExecutingBlocks() => executions.Any(e => !e.IsDone);

    public bool IsExecuting(string block) => executions.Any(e => !e.IsDone && e.Block.Name == block);

    public IReadOnlyList<string> ExecutingBlocks => executions.Where(e => !e.IsDone).Select(e => e.Block.Name).ToList();

    /// <summary>Starts a block by name; its first commands run inside this call. A block already running is not started twice.</summary>
    public bool ExecuteBlock(string name)
    {
        if (Program?.Block(name) is not { } block)
        {
            Log.Error($"Flowchart '{Name}' has no block '{name}'.");
            return false;
        }
        if (IsExecuting(name))
        {
            Log.Warning($"Block '{name}' of flowchart '{Name}' is already executing.");
            return false;
        }
        var e = new BlockExecution(this, block);
        executions.Add(e);
        Trace($"start {name}");
        e.Run();
        return true;
    }

    public void StopBlock(string name)
    {
        foreach (var e in executions.ToArray()) if (e.Block.Name == name) e.Stop();
    }

    public void StopAllBlocks()
    {
        foreach (var e in executions.ToArray()) e.Stop();
        executions.Clear();
    }

    /// <summary>Starts every block of this flowchart that waits for the message; returns how many started.</summary>
    public int ReceiveMessage(string message)
    {
        if (Program is null) return 0;
        int n = 0;
        foreach (var b in Program.Blocks)
            if (b.Trigger == message && ExecuteBlock(b.Name)) n++;
        return n;
    }

    /// <summary>Sends a message to every active flowchart of the loaded scenes; a message no block waits for does nothing.</summary>
    public static int Broadcast(string message)
    {
        int n = 0;
        foreach (var f in GameObject.FindObjectsOfType<Flowchart>()) n += f.ReceiveMessage(message);
        return n;
    }

    /// <summary>The flowchart component of the object of that name, or null.</summary>
    public static Flowchart? Named(string objectName) =>
        (GameObject.Find(objectName) ?? GameObject.Find(objectName, includeInactive: true))?.GetComponent<Flowchart>();

    internal void ExecutionEnded(BlockExecution e) => executions.Remove(e);

    internal IReadOnlyList<BlockExecution> Executions => executions;

    internal void AddResumed(BlockExecution e) => executions.Add(e);

    protected internal override void Update()
    {
        foreach (var e in executions.ToArray()) e.Tick();
    }

    protected internal override void OnDestroy() => StopAllBlocks();

    protected internal override void Start()
    {
        if (Program is null) return;
        foreach (var b in Program.Blocks)
            if (b.StartsWithScene) ExecuteBlock(b.Name);
    }

    // Texts and dialogs --------------------------------------------------------------------------------------------

    internal string TextOf(LocalizedText t) => texts.TryGetValue(t.Key, out var s) ? s : t.Chinese;

    /// <summary>Replaces an authored text by its key; only the localisation switch does this. False for an unknown key.</summary>
    internal bool SetTextByKey(string key, string text)
    {
        if (!texts.ContainsKey(key)) return false;
        texts[key] = text;
        return true;
    }

    internal IEnumerable<string> TextKeys => texts.Keys;

    /// <summary>Makes the say dialog on the named object the active one, for every flowchart of the scene.</summary>
    internal void SetSayDialog(string objectName)
    {
        var go = GameObject.Find(objectName) ?? GameObject.Find(objectName, includeInactive: true);
        var d = go?.GetComponent<SayDialog>();
        if (d is null) Log.Error($"Flowchart '{Name}': no say dialog on '{objectName}'.");
        else SayDialog.ActiveSayDialog = d;
    }

    /// <summary>The say dialog a say uses: the active one, else the scene's first.</summary>
    internal static SayDialog? ResolveSayDialog() => SayDialog.GetSayDialog();

    internal void Trace(string line) => Traced?.Invoke(this, line);
}
