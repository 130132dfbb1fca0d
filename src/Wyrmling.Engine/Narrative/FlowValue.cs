/*
 * Holds the value type that flowchart variables and expressions share, with the mapping between
 * its four kinds, their names and their CLR types. Type tells which one of the payload fields
 * counts; the others keep their defaults. Values are built through the Of overloads, which set tag
 * and payload together, and change kind only through As, whose single widening from int to float
 * is the same rule that Fits states.
 */
using System.Globalization;

namespace Wyrmling.Engine.Narrative;

/// <summary>The four kinds of flowchart variable.</summary>
public enum VariableType { Int, Bool, String, Float }

/// <summary>A typed flowchart value.</summary>
public readonly record struct FlowValue(VariableType Type, int Int = 0, bool Bool = false, string? Str = null, float Float = 0f)
{
    /// <summary>
    /// Each overload fills just the field that matches its tag, so record equality is not disturbed
    /// by leftovers in the other fields.
    /// </summary>
    public static FlowValue Of(int v) => new(VariableType.Int, Int: v);
    public static FlowValue Of(bool v) => new(VariableType.Bool, Bool: v);
    public static FlowValue Of(string v) => new(VariableType.String, Str: v);
    public static FlowValue Of(float v) => new(VariableType.Float, Float: v);

    public static FlowValue Default(VariableType t) => t switch
    {
        VariableType.Int => Of(0),
        VariableType.Bool => Of(false),
        VariableType.String => Of(""),
        _ => Of(0f),
    };

    /// <summary>
    /// Turns a null Str into an empty string, so readers need no null check.
    /// </summary>
    public string Text => Str ?? "";

    /// <summary>The number as a float (ints widen).</summary>
    public float Number => Type == VariableType.Float ? Float : Int;

    /// <summary>Converts to a variable of type <paramref name="t"/>; only int widens to float.</summary>
    public FlowValue As(VariableType t) =>
        t == Type ? this
        : t == VariableType.Float && Type == VariableType.Int ? Of((float)Int)
        : throw new InvalidOperationException($"A {Type.Name()} value cannot be stored in a {t.Name()} variable.");

    /// <summary>
    /// Goes through Text for strings, so a null and an empty string are equal when expressions
    /// compare boxed values.
    /// </summary>
    public object Boxed => Type switch
    {
        VariableType.Int => Int,
        VariableType.Bool => Bool,
        VariableType.String => Text,
        _ => Float,
    };

    /// <summary>
    /// This form reaches the player through text interpolation and the transcript through traces,
    /// so it does not depend on the machine's culture. Floats keep at most three decimals: 2.0
    /// prints "2" and 0.12346 prints "0.123".
    /// </summary>
    public override string ToString() => Type switch
    {
        VariableType.Int => Int.ToString(CultureInfo.InvariantCulture),
        VariableType.Bool => Bool ? "true" : "false",
        VariableType.String => Text,
        _ => Float.ToString("0.###", CultureInfo.InvariantCulture),
    };
}

public static class VariableTypes
{
    public static string Name(this VariableType t) => t switch
    {
        VariableType.Int => "int",
        VariableType.Bool => "bool",
        VariableType.String => "string",
        _ => "float",
    };

    /// <summary>
    /// Reverses Name. The match is exact and case-sensitive, so "Int" gives null, as does any
    /// unknown word.
    /// </summary>
    public static VariableType? Parse(string word) => word switch
    {
        "int" => VariableType.Int,
        "bool" => VariableType.Bool,
        "string" => VariableType.String,
        "float" => VariableType.Float,
        _ => null,
    };

    /// <summary>
    /// Only these four exact types map; a long, a double or an enum gives null.
    /// </summary>
    public static VariableType? Of(Type clr) =>
        clr == typeof(int) ? VariableType.Int
        : clr == typeof(bool) ? VariableType.Bool
        : clr == typeof(string) ? VariableType.String
        : clr == typeof(float) ? VariableType.Float
        : null;

    /// <summary>Whether a value of <paramref name="from"/> may be stored where <paramref name="to"/> is expected.</summary>
    public static bool Fits(VariableType from, VariableType to) => from == to || from == VariableType.Int && to == VariableType.Float;
}
