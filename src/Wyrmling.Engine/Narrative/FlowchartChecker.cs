/*
 * Walks every instruction of every flowchart once and adds each problem to one list, so a bad line
 * never hides a later one. Messages are matched against the triggers of all programs together,
 * while variables, characters and block targets are looked up only in the flowchart that uses
 * them. What the game offers (objects, contracts, outside messages) comes from the bindings, which
 * FlowchartLoader.Compile must first extend with the flowcharts' own names, or calls to a
 * flowchart would be unknown. ArgumentFits and ArgumentFor apply the same type mapping to call
 * arguments.
 */
using System.Text.RegularExpressions;

namespace Wyrmling.Engine.Narrative;

/// <summary>
/// Checks the flowcharts of one scene together: variables and their types, characters, block targets, messages
/// sent, operations called and say dialogs named. Returns every problem, each with its file and line.
/// </summary>
public static partial class FlowchartChecker
{
    /// <summary>
    /// Takes whatever stands between one pair of braces as the name: "{gold} coins" gives "gold",
    /// while "{}" matches nothing. Spaces inside the braces stay part of the name.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Interpolation();

    /// <summary>
    /// Problems come out in the order of the checks, not of the lines; Compile sorts them. An empty
    /// list means the programs may be installed.
    /// </summary>
    public static List<FlowchartDiagnostic> Check(IReadOnlyList<FlowchartProgram> programs, FlowchartBindings bindings)
    {
        var errors = new List<FlowchartDiagnostic>();
        // Collected before any block is checked, because a message may be sent above the block
        // that waits for it or from another flowchart. Blocks without a trigger drop out through
        // OfType, and case matters.
        var triggers = new HashSet<string>(programs.SelectMany(p => p.Blocks).Select(b => b.Trigger).OfType<string>(), StringComparer.Ordinal);
        // The parser compares names within one file only; this also catches two files defining the
        // same name. The first definition stands and each later one is reported at its own line.
        foreach (var dup in programs.GroupBy(p => p.Name).Where(g => g.Count() > 1))
            foreach (var p in dup.Skip(1)) errors.Add(new(p.File, p.Line, $"flowchart '{p.Name}' is defined twice in this scene"));

        foreach (var p in programs)
        {
            void Error(int line, string message) => errors.Add(new FlowchartDiagnostic(p.File, line, message));
            VariableType? Declared(string n) => p.Variable(n)?.Type;

            // A contract wants the very same type, with no widening as in Typed. Variables without
            // a contract pass.
            foreach (var v in p.Variables)
                if (bindings.Contract(p.Name, v.Name) is { } c && c.Type != v.Type)
                    Error(v.Line, $"type mismatch: game code uses '{v.Name}' of '{p.Name}' as {c.Type.Name()}, declared {v.Type.Name()}");

            void Texts(LocalizedText t, int line)
            {
                // Each language is searched on its own, so a wrong name present in both texts is
                // reported twice.
                foreach (var s in new[] { t.Chinese, t.English })
                    foreach (Match m in Interpolation().Matches(s))
                        if (p.Variable(m.Groups[1].Value) is null) Error(line, $"unknown variable '{m.Groups[1].Value}' in a text");
            }

            void Typed(Expression e, int line, VariableType want, string what)
            {
                var problems = new List<string>();
                var t = e.TypeOf(Declared, problems);
                // TypeOf's own wording decides the prefix: a problem beginning with "unknown" is
                // kept as it is, any other is labelled a type mismatch. Rewording those problems
                // changes the output here.
                foreach (var pr in problems) Error(line, pr.StartsWith("unknown", StringComparison.Ordinal) ? pr : "type mismatch: " + pr);
                // A null type has nothing to compare, so the fit is tested only when the
                // expression yielded one.
                if (t is not null && !VariableTypes.Fits(t.Value, want)) Error(line, $"type mismatch: {what} needs {want.Name()}, got {t.Value.Name()} ({e})");
            }

            foreach (var b in p.Blocks)
                foreach (var ins in b.Instructions)
                {
                    int line = ins.Line;
                    // Kinds without a case, such as waits, gotos and audio, add no problems here.
                    switch (ins)
                    {
                        case SayInstruction s:
                            if (s.Character is not null && p.Character(s.Character) is null) Error(line, $"unknown character '{s.Character}'");
                            Texts(s.Text, line);
                            break;
                        case MenuInstruction m:
                            if (m.Choices.Count == 0) Error(line, "a menu without choices");
                            // Choices carry no line of their own, so their problems are reported
                            // at the line of the menu.
                            foreach (var c in m.Choices)
                            {
                                Texts(c.Text, line);
                                if (p.Block(c.Target) is null) Error(line, $"unknown block '{c.Target}' as a choice target");
                                if (c.Condition is not null) Typed(c.Condition, line, VariableType.Bool, "a choice condition");
                            }
                            break;
                        case SetInstruction set:
                            if (p.Variable(set.Variable) is not { } decl) Error(line, $"unknown variable '{set.Variable}'");
                            else Typed(set.Value, line, decl.Type, $"'{set.Variable}'");
                            // Setting certain variables to a number makes game code send messages.
                            // Only a plain int literal can be followed up here, since the value of
                            // any other expression is unknown before the run.
                            if (set.Value is LiteralExpression { Value.Type: VariableType.Int } lit
                                && bindings.MessagesForIntValue.TryGetValue(set.Variable, out var sends))
                                foreach (var (message, why) in sends(lit.Value.Int))
                                    if (!triggers.Contains(message)) Error(line, $"{why}: no block waits for '{message}'");
                            break;
                        case BranchInstruction br:
                            Typed(br.Condition, line, VariableType.Bool, "a condition");
                            break;
                        case JumpInstruction j:
                            if (p.Block(j.Block) is null) Error(line, $"unknown block '{j.Block}'");
                            break;
                        case SendInstruction send:
                            // A message needs a listener: a block in any of these flowcharts or an
                            // entry among the external messages.
                            if (!triggers.Contains(send.Message) && !bindings.ExternalMessages.Contains(send.Message))
                                Error(line, $"unknown message target: no block waits for '{send.Message}'");
                            break;
                        case CallInstruction call:
                            CheckCall(call, bindings, Error);
                            break;
                        case DialogInstruction d:
                            if (!bindings.Objects.TryGetValue(d.ObjectName, out var types) || !types.Any(t => typeof(SayDialog).IsAssignableFrom(t)))
                                Error(line, $"no say dialog on an object named '{d.ObjectName}'");
                            break;
                    }
                }
        }
        // Required messages belong to no line of a file, so the first flowchart's line stands in;
        // without programs there is nowhere to report them.
        if (programs.Count > 0)
            foreach (var (message, why) in bindings.RequiredMessages)
                if (!triggers.Contains(message)) errors.Add(new(programs[0].File, programs[0].Line, $"{why}: no block waits for '{message}'"));
        return errors;
    }

    /// <summary>
    /// Stops at the first failure, as each step needs the result of the one before. The error
    /// callback already knows the file of the calling flowchart.
    /// </summary>
    private static void CheckCall(CallInstruction call, FlowchartBindings bindings, Action<int, string> error)
    {
        if (!bindings.Objects.TryGetValue(call.ObjectName, out var types))
        {
            error(call.Line, $"unknown call: no object named '{call.ObjectName}' for '{call.Operation}'");
            return;
        }
        // Several components of one object may offer the operation; types without it give null and
        // are dropped by OfType.
        var ops = types.Select(t => Operations.Find(t, call.Operation)).OfType<OperationEntry>().ToList();
        if (ops.Count == 0)
        {
            error(call.Line, $"unknown call: no component of '{call.ObjectName}' has an operation '{call.Operation}'");
            return;
        }
        // One fitting component is enough. When none fits, the message names only the first one's
        // argument type.
        if (!ops.Any(o => ArgumentFits(o, call.Argument)))
        {
            var want = ops[0].ArgumentType is { } at ? (VariableTypes.Of(at)?.Name() ?? at.Name) : "no argument";
            var got = call.Argument is { } a ? a.Type.Name() : "no argument";
            error(call.Line, $"type mismatch: '{call.ObjectName}.{call.Operation}' takes {want}, got {got}");
        }
    }

    /// <summary>
    /// An operation without a parameter accepts only a missing argument, and one with a parameter
    /// needs one. A parameter type that has no flowchart type fits nothing.
    /// </summary>
    internal static bool ArgumentFits(OperationEntry op, FlowValue? argument)
    {
        if (op.ArgumentType is null) return argument is null;
        if (argument is not { } a) return false;
        var want = VariableTypes.Of(op.ArgumentType);
        return want is not null && VariableTypes.Fits(a.Type, want.Value);
    }

    /// <summary>The call argument in the operation's own type (an int literal passed to a float operation widens).</summary>
    internal static object? ArgumentFor(OperationEntry op, FlowValue? argument)
    {
        // Null stands for "no argument" on either side, so ArgumentFits has to be asked first to
        // tell a missing argument from a needless one.
        if (argument is not { } a || op.ArgumentType is null) return null;
        var want = VariableTypes.Of(op.ArgumentType);
        return want is null ? a.Boxed : a.As(want.Value).Boxed;
    }
}
