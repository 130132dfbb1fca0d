using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using ItemSystem;
using ItemSystem.Database;

namespace Wyrmling.Game.Tests.Content;

/// <summary>
/// Writes the content reader's typed code from the record types: what it takes of each type, by the rules the
/// serializer reads the same way (anything else makes the reader give up, and the serializer reads that file).
/// </summary>
internal static class RecordReaderSource
{
    public const string FileName = "RecordReader.Generated.cs";

    /// <summary>The records read from content files as arrays: every listed type's record kind.</summary>
    public static IReadOnlyList<Type> ArrayRoots() => VIDItemListsV32.ListedTypes.Select(ContentJson.RecordType).ToList();

    /// <summary>The records read from content files as one object: the registry.</summary>
    public static IReadOnlyList<Type> ObjectRoots() => new[] { typeof(ContentRegistry) };

    private enum Kind { Unsupported, Int, Enum, Float, Bool, String, Vector2, Vector3, Asset, Object, List, Array }

    private sealed record Member(FieldInfo Field, Shape Shape, bool Nullable);

    private sealed class Shape
    {
        public required Type Type { get; init; }
        public Kind Kind { get; set; }
        public Shape? Element { get; set; }

        /// <summary>The type a value is made as (a List&lt;T&gt; for a read-only list field too).</summary>
        public Type? Made { get; set; }
        public List<Member>? Members { get; set; }
    }

    private sealed class Shapes
    {
        private readonly Dictionary<Type, Shape> known = new();
        private readonly NullabilityInfoContext nullability = new();

        public IEnumerable<Shape> All => known.Values;

        public Shape Of(Type type)
        {
            if (known.TryGetValue(type, out var shape)) return shape;
            shape = new Shape { Type = type };
            known[type] = shape; // before its members, for types that hold themselves
            Build(shape);
            return shape;
        }

        private void Build(Shape s)
        {
            var type = s.Type;
            s.Kind = type switch
            {
                _ when type == typeof(int) => Kind.Int,
                _ when type == typeof(float) => Kind.Float,
                _ when type == typeof(bool) => Kind.Bool,
                _ when type == typeof(string) => Kind.String,
                _ when type == typeof(System.Numerics.Vector2) => Kind.Vector2,
                _ when type == typeof(System.Numerics.Vector3) => Kind.Vector3,
                _ when type == typeof(AssetRef) => Kind.Asset,
                { IsEnum: true } when Enum.GetUnderlyingType(type) == typeof(int) => Kind.Enum,
                _ => Kind.Unsupported,
            };
            if (s.Kind != Kind.Unsupported || type.IsEnum || type.IsPrimitive) return;
            if (type.IsArray)
            {
                if (type.GetArrayRank() != 1) return;
                s.Element = Of(type.GetElementType()!);
                s.Kind = s.Element.Kind == Kind.Unsupported ? Kind.Unsupported : Kind.Array;
                s.Made = type;
                return;
            }
            if (type.IsGenericType)
            {
                var definition = type.GetGenericTypeDefinition();
                // The serializer fills a list for a read-only list as well.
                Type? made = definition == typeof(List<>) ? type
                    : definition == typeof(IReadOnlyList<>) ? typeof(List<>).MakeGenericType(type.GetGenericArguments()) : null;
                if (made is null) return;
                var element = Of(type.GetGenericArguments()[0]);
                if (element.Kind == Kind.Unsupported) return;
                s.Made = made;
                s.Element = element;
                s.Kind = Kind.List;
                return;
            }
            BuildObject(s);
        }

        // A plain object: created by its public parameterless constructor, its public fields read by name.
        private void BuildObject(Shape s)
        {
            var type = s.Type;
            if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || type.ContainsGenericParameters) return;
            if (typeof(IEnumerable).IsAssignableFrom(type) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return;
            if (HasSerializerAttribute(type) || type.IsDefined(typeof(RequiredMemberAttribute), true)) return;
            if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null) return;
            // A struct with a constructor that takes values, which the serializer might pick, is left to it.
            if (type.IsValueType && type.GetConstructors().Any(c => c.GetParameters().Length > 0)) return;
            var members = new List<Member>();
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute), false)) continue;
                if (field.IsInitOnly || HasSerializerAttribute(field) || members.Any(m => m.Field.Name == field.Name)) return;
                var shape = Of(field.FieldType);
                // Null only where the field's declaration lets it be (the serializer checks the same).
                bool nullable = !field.FieldType.IsValueType && nullability.Create(field).WriteState == NullabilityState.Nullable;
                members.Add(new Member(field, shape, nullable));
            }
            // A field of a shape read otherwise is fine as long as no file sets it: such a value gives up at read time.
            s.Members = members;
            s.Kind = Kind.Object;
        }

        private static bool HasSerializerAttribute(MemberInfo member) =>
            member.GetCustomAttributes(true).Any(a => a.GetType().Namespace?.StartsWith("System.Text.Json", StringComparison.Ordinal) == true);
    }

    /// <summary>The source of the typed reader for the given roots.</summary>
    public static string Generate(IReadOnlyList<Type> arrayRoots, IReadOnlyList<Type> objectRoots)
    {
        var shapes = new Shapes();
        var arrays = arrayRoots.Where(r => shapes.Of(r).Kind == Kind.Object).ToList();
        var objects = objectRoots.Where(r => shapes.Of(r).Kind == Kind.Object).ToList();
        var readable = arrays.Concat(objects).Distinct().ToList();
        // One method per made type, for every shape a readable root reaches.
        var methods = new SortedDictionary<string, Shape>(StringComparer.Ordinal);
        var seen = new HashSet<Type>();
        void Reach(Shape s) => ReachShape(s, true);
        void ReachShape(Shape s, bool asMethod)
        {
            if (s.Kind == Kind.Unsupported) return;
            if (!asMethod)
            {
                foreach (var m in s.Members!) Reach(m.Shape);
                return;
            }
            if (!seen.Add(s.Type)) return;
            string name = MethodName(s);
            if (methods.TryGetValue(name, out var other) && MadeType(other) != MadeType(s))
                throw new InvalidOperationException($"two shapes named {name}: {other.Type} and {s.Type}");
            methods[name] = s;
            if (s.Element is { } e) Reach(e);
            foreach (var m in s.Members ?? new List<Member>()) Reach(m.Shape);
        }
        foreach (var r in objects) Reach(shapes.Of(r));
        // A list's records are read inside its array's loop: that method runs once a file, so it is never compiled
        // again at run time (a method per record would be, as soon as a file holds a few hundred).
        foreach (var r in arrays) ReachShape(shapes.Of(r), false);

        var o = new StringBuilder();
        o.Append("""
            // <auto-generated>
            // Written by the game tests' RecordReaderSource from the record types; a test checks that it matches them.
            // After a record type changes, run that test with WYRMLING_WRITE_READERS=1 to write it again.
            // </auto-generated>
            #nullable enable
            using System.Text.Json;

            namespace ItemSystem.Database;

            internal static partial class RecordReader
            {
                private static bool IsReadable(Type type) =>

            """);
        o.Append(string.Join(" ||\n", readable.Select(r => $"        type == typeof({CsName(r)})"))).Append(";\n\n");
        o.Append("    private static bool ReadArray(Type type, ref Utf8JsonReader reader, List<object> records)\n    {\n");
        foreach (var r in arrays) o.Append($"        if (type == typeof({CsName(r)})) return ReadArrayOf{Ident(r)}(ref reader, records);\n");
        o.Append("        return false;\n    }\n\n");
        o.Append("    private static bool ReadRecord(Type type, ref Utf8JsonReader reader, out object? record)\n    {\n");
        foreach (var r in objects)
        {
            var s = shapes.Of(r);
            o.Append($"        if (type == typeof({CsName(r)})) {{ bool read = {MethodName(s)}(ref reader, out var value); record = value; return read; }}\n");
        }
        o.Append("        record = null;\n        return false;\n    }\n");
        foreach (var r in arrays) o.Append('\n').Append(ArrayMethod(shapes.Of(r)));
        foreach (var (name, s) in methods) o.Append('\n').Append(Method(name, s));
        o.Append("}\n");
        return o.ToString();
    }

    private static Type MadeType(Shape s) => s.Made ?? s.Type;

    private static string Method(string name, Shape s)
    {
        var o = new StringBuilder();
        string made = CsName(MadeType(s));
        o.Append($"    private static bool {name}(ref Utf8JsonReader reader, out {made} value)\n    {{\n");
        switch (s.Kind)
        {
            case Kind.Int:
                o.Append("        value = 0;\n        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);\n");
                break;
            case Kind.Enum:
                o.Append("        value = default;\n        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int number)) return false;\n");
                o.Append($"        value = ({made})number;\n        return true;\n");
                break;
            case Kind.Float:
                o.Append("        value = 0;\n        return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value);\n");
                break;
            case Kind.Bool:
                o.Append("        value = false;\n        if (reader.TokenType is not (JsonTokenType.True or JsonTokenType.False)) return false;\n");
                o.Append("        value = reader.GetBoolean();\n        return true;\n");
                break;
            case Kind.String:
                o.Append("        value = null!;\n        if (reader.TokenType != JsonTokenType.String) return false;\n");
                o.Append("        value = reader.GetString()!;\n        return true;\n");
                break;
            case Kind.Vector2:
            case Kind.Vector3:
            case Kind.Asset:
                // The content's own converters' reads, so the values are the same.
                string reads = s.Kind switch
                {
                    Kind.Vector2 => "ValueJson.ReadVector2", Kind.Vector3 => "ValueJson.ReadVector3", _ => "ValueJson.ReadAssetRef",
                };
                o.Append($"        value = {reads}(ref reader);\n        return true;\n");
                break;
            case Kind.List:
            case Kind.Array:
                string element = CsName(MadeType(s.Element!));
                o.Append("        value = null!;\n        if (reader.TokenType != JsonTokenType.StartArray) return false;\n");
                o.Append($"        var items = new global::System.Collections.Generic.List<{element}>();\n");
                o.Append("        while (true)\n        {\n            if (!reader.Read()) return false;\n");
                o.Append("            if (reader.TokenType == JsonTokenType.EndArray) break;\n");
                o.Append("            // A null in a list is let through by the serializer whatever the list's type says; rare enough to leave to it.\n");
                o.Append("            if (reader.TokenType == JsonTokenType.Null) return false;\n");
                o.Append($"            if (!{MethodName(s.Element!)}(ref reader, out var item)) return false;\n");
                o.Append("            items.Add(item);\n        }\n");
                o.Append(s.Kind == Kind.Array ? "        value = items.ToArray();\n" : "        value = items;\n");
                o.Append("        return true;\n");
                break;
            case Kind.Object:
                o.Append("        value = default!;\n        if (reader.TokenType != JsonTokenType.StartObject) return false;\n");
                o.Append($"        value = new {made}();\n");
                o.Append($"        global::System.Span<bool> seen = stackalloc bool[{Math.Max(1, s.Members!.Count)}];\n");
                ObjectBody(o, s, "        ", "return true;");
                break;
        }
        o.Append("    }\n");
        return o.ToString();
    }

    // The records of a list, each read in the loop (the reader stands on the array's start; it ends on its end).
    private static string ArrayMethod(Shape s)
    {
        var o = new StringBuilder();
        o.Append($"    private static bool ReadArrayOf{Ident(s.Type)}(ref Utf8JsonReader reader, List<object> records)\n    {{\n");
        o.Append($"        global::System.Span<bool> seen = stackalloc bool[{Math.Max(1, s.Members!.Count)}];\n");
        o.Append("        while (true)\n        {\n            if (!reader.Read()) return false;\n");
        o.Append("            if (reader.TokenType == JsonTokenType.EndArray) return true;\n");
        o.Append("            if (reader.TokenType != JsonTokenType.StartObject) return false;\n");
        o.Append($"            var value = new {CsName(s.Type)}();\n            seen.Clear();\n");
        ObjectBody(o, s, "            ", "break;");
        o.Append("            records.Add(value);\n        }\n    }\n");
        return o.ToString();
    }

    // Reads the fields of the object the reader stands on into `value`, marking them in `seen`; at its end, onEnd.
    private static void ObjectBody(StringBuilder o, Shape s, string indent, string onEnd)
    {
        var members = s.Members!;
        o.Append(indent + "while (true)\n" + indent + "{\n");
        o.Append(indent + "    if (!reader.Read()) return false;\n");
        o.Append(indent + $"    if (reader.TokenType == JsonTokenType.EndObject) {onEnd}\n");
        o.Append(indent + "    if (reader.TokenType != JsonTokenType.PropertyName) return false;\n");
        o.Append(indent + "    int member = reader.GetString() switch\n" + indent + "    {\n");
        for (int i = 0; i < members.Count; i++) o.Append(indent + $"        {Literal(members[i].Field.Name)} => {i},\n");
        o.Append(indent + "        _ => -1,\n" + indent + "    };\n");
        o.Append(indent + "    if (member < 0 || seen[member]) return false;\n" + indent + "    seen[member] = true;\n");
        o.Append(indent + "    if (!reader.Read()) return false;\n");
        o.Append(indent + "    bool isNull = reader.TokenType == JsonTokenType.Null;\n");
        o.Append(indent + "    switch (member)\n" + indent + "    {\n");
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            string field = "value." + m.Field.Name;
            string onNull = m.Nullable ? $"{{ {field} = null; break; }}" : "return false;";
            string read = m.Shape.Kind == Kind.Unsupported ? "return false;"
                : $"if (!{MethodName(m.Shape)}(ref reader, out var v{i})) return false; {field} = v{i}; break;";
            o.Append(indent + $"        case {i}: if (isNull) {onNull} {read}\n");
        }
        o.Append(indent + "    }\n" + indent + "}\n");
    }

    private static string Literal(string text) => "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";

    private static string MethodName(Shape s) => "Read" + Ident(MadeType(s));

    private static string Ident(Type t)
    {
        if (t.IsArray) return Ident(t.GetElementType()!) + "Array";
        string name = t.IsGenericType ? t.Name[..t.Name.IndexOf('`')] + "Of" + string.Concat(t.GetGenericArguments().Select(Ident)) : t.Name;
        return t.DeclaringType is { } outer ? Ident(outer) + "_" + name : name;
    }

    private static string CsName(Type t)
    {
        if (t == typeof(int)) return "int";
        if (t == typeof(float)) return "float";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(string)) return "string";
        if (t.IsArray) return CsName(t.GetElementType()!) + "[]";
        string name = t.IsGenericType ? t.Name[..t.Name.IndexOf('`')] + "<" + string.Join(", ", t.GetGenericArguments().Select(CsName)) + ">" : t.Name;
        return t.DeclaringType is { } outer ? CsName(outer) + "." + name : "global::" + t.Namespace + "." + name;
    }
}
