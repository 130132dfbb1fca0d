/*
 * Forms a tree of immutable nodes that compute a flowchart value and can also be type-checked
 * without running. TypeOf works from the leaves up, adding a message to the shared problems list
 * and returning null where operands do not fit. Evaluate walks the same tree with a variable
 * lookup supplied by the caller, and reports no type mismatch itself, so its results are
 * meaningful only for trees that TypeOf accepts. The two must agree: an operator added to one
 * needs its case in the other.
 */
namespace Wyrmling.Engine.Narrative;

/// <summary>A value expression of a flowchart: literals, variables, arithmetic, comparisons and logic.</summary>
public abstract record Expression
{
    /// <summary>
    /// The lookup is called each time a variable node is reached, so the result follows the values
    /// at that moment and nothing is cached between calls.
    /// </summary>
    public abstract FlowValue Evaluate(Func<string, FlowValue> variable);

    /// <summary>The type of the expression, or null (with a reason) when it does not type.</summary>
    public abstract VariableType? TypeOf(Func<string, VariableType?> declared, List<string> problems);

    /// <summary>
    /// Names appear once per use, so "x + x" yields x twice; a caller that needs a set must remove
    /// duplicates.
    /// </summary>
    public abstract IEnumerable<string> Variables();
}

public sealed record LiteralExpression(FlowValue Value) : Expression
{
    public override FlowValue Evaluate(Func<string, FlowValue> variable) => Value;
    public override VariableType? TypeOf(Func<string, VariableType?> declared, List<string> problems) => Value.Type;
    public override IEnumerable<string> Variables() => Array.Empty<string>();
    public override string ToString() => Value.Type == VariableType.String ? $"\"{Value.Text}\"" : Value.ToString();
}

public sealed record VariableExpression(string Name) : Expression
{
    public override FlowValue Evaluate(Func<string, FlowValue> variable) => variable(Name);

    /// <summary>
    /// This is where an undeclared name is reported; the enclosing nodes pass the null on without
    /// adding messages of their own.
    /// </summary>
    public override VariableType? TypeOf(Func<string, VariableType?> declared, List<string> problems)
    {
        var t = declared(Name);
        if (t is null) problems.Add($"unknown variable '{Name}'");
        return t;
    }

    public override IEnumerable<string> Variables() => new[] { Name };
    public override string ToString() => Name;
}

public sealed record UnaryExpression(string Op, Expression Operand) : Expression
{
    public override FlowValue Evaluate(Func<string, FlowValue> variable)
    {
        var v = Operand.Evaluate(variable);
        // Anything other than "not" is treated as minus. The sign change keeps the operand's kind,
        // so an int stays an int, as TypeOf promises.
        return Op == "not" ? FlowValue.Of(!v.Bool)
            : v.Type == VariableType.Int ? FlowValue.Of(-v.Int) : FlowValue.Of(-v.Float);
    }

    public override VariableType? TypeOf(Func<string, VariableType?> declared, List<string> problems)
    {
        var t = Operand.TypeOf(declared, problems);
        // The operand has already explained its problem, so one mistake gives one message.
        if (t is null) return null;
        if (Op == "not")
        {
            if (t == VariableType.Bool) return t;
            problems.Add($"'not' needs a bool, got {t.Value.Name()}");
            return null;
        }
        if (t is VariableType.Int or VariableType.Float) return t;
        problems.Add($"'-' needs a number, got {t.Value.Name()}");
        return null;
    }

    public override IEnumerable<string> Variables() => Operand.Variables();
    public override string ToString() => Op == "not" ? $"not {Operand}" : $"-{Operand}";
}

public sealed record BinaryExpression(string Op, Expression Left, Expression Right) : Expression
{
    public override FlowValue Evaluate(Func<string, FlowValue> variable)
    {
        // Logic is handled before both sides are evaluated, so the right side is skipped when the
        // left decides: false for "and", true for "or".
        if (Op == "and") return FlowValue.Of(Left.Evaluate(variable).Bool && Right.Evaluate(variable).Bool);
        if (Op == "or") return FlowValue.Of(Left.Evaluate(variable).Bool || Right.Evaluate(variable).Bool);
        var a = Left.Evaluate(variable);
        var b = Right.Evaluate(variable);
        switch (Op)
        {
            case "==": return FlowValue.Of(Same(a, b));
            case "!=": return FlowValue.Of(!Same(a, b));
            // Ordering goes through Number, which widens ints, so 2 < 2.5 compares 2f with 2.5f.
            case "<": return FlowValue.Of(a.Number < b.Number);
            case "<=": return FlowValue.Of(a.Number <= b.Number);
            case ">": return FlowValue.Of(a.Number > b.Number);
            case ">=": return FlowValue.Of(a.Number >= b.Number);
        }
        // The operator is not looked at here, since TypeOf accepts "+" as the only arithmetic on
        // strings.
        if (a.Type == VariableType.String) return FlowValue.Of(a.Text + b.Text);
        if (a.Type == VariableType.Int && b.Type == VariableType.Int)
            return Op switch
            {
                "+" => FlowValue.Of(a.Int + b.Int),
                "-" => FlowValue.Of(a.Int - b.Int),
                "*" => FlowValue.Of(a.Int * b.Int),
                // Whole-number division truncates; dividing by zero gives 0 rather than stopping the story.
                _ => FlowValue.Of(b.Int == 0 ? 0 : a.Int / b.Int),
            };
        // Reached when at least one side is a float, so 7 / 2.0 gives 3.5 where two ints give 3.
        // Division by zero gives 0 here too, instead of infinity or NaN.
        return Op switch
        {
            "+" => FlowValue.Of(a.Number + b.Number),
            "-" => FlowValue.Of(a.Number - b.Number),
            "*" => FlowValue.Of(a.Number * b.Number),
            _ => FlowValue.Of(b.Number == 0f ? 0f : a.Number / b.Number),
        };
    }

    /// <summary>
    /// Numbers compare by value across kinds, so int 2 equals float 2.0. Other values need the same
    /// type as well as equal content; strings compare ordinally, with case.
    /// </summary>
    private static bool Same(FlowValue a, FlowValue b) =>
        a.Type is VariableType.Int or VariableType.Float && b.Type is VariableType.Int or VariableType.Float
            ? a.Number == b.Number
            : a.Type == b.Type && a.Boxed.Equals(b.Boxed);

    public override VariableType? TypeOf(Func<string, VariableType?> declared, List<string> problems)
    {
        // Both sides are typed before either result is tested, so problems in the left and the
        // right operand are reported in one pass.
        var l = Left.TypeOf(declared, problems);
        var r = Right.TypeOf(declared, problems);
        if (l is null || r is null) return null;
        bool numbers = l is VariableType.Int or VariableType.Float && r is VariableType.Int or VariableType.Float;
        switch (Op)
        {
            case "and" or "or":
                if (l == VariableType.Bool && r == VariableType.Bool) return VariableType.Bool;
                break;
            case "==" or "!=":
                // Equality also accepts two bools or two strings, unlike the ordering operators,
                // which need numbers.
                if (numbers || l == r) return VariableType.Bool;
                break;
            case "<" or "<=" or ">" or ">=":
                if (numbers) return VariableType.Bool;
                break;
            // A string joined with a number misses this case, falls to the default and is
            // reported: there is no implicit conversion to text.
            case "+" when l == VariableType.String && r == VariableType.String:
                return VariableType.String;
            default:
                // The result is int only when both sides are int; one float makes it float,
                // matching the two arithmetic branches in Evaluate.
                if (numbers) return l == VariableType.Int && r == VariableType.Int ? VariableType.Int : VariableType.Float;
                break;
        }
        problems.Add($"'{Op}' cannot combine {l.Value.Name()} and {r.Value.Name()}");
        return null;
    }

    public override IEnumerable<string> Variables() => Left.Variables().Concat(Right.Variables());
    public override string ToString() => $"{Left} {Op} {Right}";
}
