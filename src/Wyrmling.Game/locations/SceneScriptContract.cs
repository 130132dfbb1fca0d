using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Locations;

/// <summary>What a scene file sets on a scene script's field: one object, a list of objects, a sound clip's or a picture's path, or a designer number.</summary>
public enum SceneFieldKind { Object, Objects, Clip, Picture, Number }

public sealed record SceneField(string Name, SceneFieldKind Kind, bool Required);

public sealed record SceneVariable(string Name, VariableType Type);

/// <summary>
/// What one scene-script class promises its scenes and flowcharts: the handlers it answers by name, the flowchart
/// variables it writes (with their types), the blocks it can start and the fields its scenes must set.
/// </summary>
public sealed class SceneScriptContract
{
    internal SceneScriptContract(Type type, IReadOnlyList<string> handlers, IReadOnlyList<SceneVariable> variables,
        IReadOnlyList<string> blocks, IReadOnlyList<SceneField> fields, Func<GameObject, Component> add)
    {
        ScriptType = type;
        Handlers = handlers;
        Variables = variables;
        Blocks = blocks;
        Fields = fields;
        Add = add;
    }

    public string ClassName => ScriptType.Name;
    public Type ScriptType { get; }
    public IReadOnlyList<string> Handlers { get; }
    public IReadOnlyList<SceneVariable> Variables { get; }
    public IReadOnlyList<string> Blocks { get; }
    public IReadOnlyList<SceneField> Fields { get; }
    public Func<GameObject, Component> Add { get; }

    public SceneField? Field(string name) => Fields.FirstOrDefault(f => f.Name == name);

    public static Builder<T> For<T>() where T : Component, new() => new();

    /// <summary>
    /// Declares a class: every handler is registered under its exact name (spelling as the flowcharts use it), and
    /// <c>StartInitialBlock</c> among them where the class has an opening list.
    /// </summary>
    public sealed class Builder<T> where T : Component, new()
    {
        private readonly List<string> handlers = new();
        private readonly List<SceneVariable> variables = new();
        private readonly List<string> blocks = new();
        private readonly List<SceneField> fields = new();
        private readonly HashSet<string> optional = new(StringComparer.Ordinal);

        public Builder<T> Handler(string name, Action<T> op)
        {
            if (handlers.Contains(name)) throw new InvalidOperationException($"{typeof(T).Name} registers {name} twice");
            Operations.Register(name, op);
            handlers.Add(name);
            return this;
        }

        /// <summary>A handler bound to a button of the scene, with the button's index.</summary>
        public Builder<T> Handler(string name, Action<T, int> op)
        {
            Operations.Register(name, op);
            handlers.Add(name);
            return this;
        }

        /// <summary>The delayed opening, called by name 0.01 s after the first frame; not a flowchart handler.</summary>
        public Builder<T> Opening(Action<T> op)
        {
            Operations.Register(SceneScriptFrame.StartInitialBlock, op);
            return this;
        }

        /// <summary>A step the class invokes by name after a delay (a repeating thunder, a delayed boss).</summary>
        public Builder<T> Delayed(string name, Action<T> op)
        {
            Operations.Register(name, op);
            return this;
        }

        public Builder<T> Bool(params string[] names) => Vars(VariableType.Bool, names);
        public Builder<T> Int(params string[] names) => Vars(VariableType.Int, names);
        public Builder<T> String(params string[] names) => Vars(VariableType.String, names);

        private Builder<T> Vars(VariableType type, string[] names)
        {
            variables.AddRange(names.Select(n => new SceneVariable(n, type)));
            return this;
        }

        public Builder<T> Blocks(params string[] names)
        {
            blocks.AddRange(names);
            return this;
        }

        public Builder<T> Objects(params string[] names) => Fields(SceneFieldKind.Object, names);
        public Builder<T> Lists(params string[] names) => Fields(SceneFieldKind.Objects, names);
        public Builder<T> Clips(params string[] names) => Fields(SceneFieldKind.Clip, names);
        public Builder<T> Pictures(params string[] names) => Fields(SceneFieldKind.Picture, names);
        public Builder<T> Numbers(params string[] names) => Fields(SceneFieldKind.Number, names);

        /// <summary>Fields that only staging reads, skipped when a scene leaves them empty.</summary>
        public Builder<T> Optional(params string[] names)
        {
            foreach (var n in names) optional.Add(n);
            return this;
        }

        private Builder<T> Fields(SceneFieldKind kind, string[] names)
        {
            fields.AddRange(names.Select(n => new SceneField(n, kind, true)));
            return this;
        }

        public SceneScriptContract Build() => new(typeof(T), handlers.ToArray(), variables.ToArray(), blocks.Distinct().ToArray(),
            fields.Select(f => f with { Required = !optional.Contains(f.Name) }).ToArray(), go => go.AddComponent<T>());
    }
}
