using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace ItemSystem.Database;

/// <summary>
/// Reads content files straight from their bytes through field tables built by reflection. The serializer builds
/// its metadata and compiles code for it the first time a process loads content, which costs more than the whole
/// read; this path runs on code compiled ahead of time. It takes only what the serializer reads in the same way
/// (the shapes the content uses, sound values); on anything else it gives up, and the loader reads that file
/// through the serializer again, which reports the faults.
/// </summary>
internal static class RecordReader
{
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The records of a content file (an array of objects of <paramref name="type"/>), or none.</summary>
    public static List<object>? TryReadArray(ReadOnlySpan<byte> json, Type type)
    {
        var shape = Shape.Of(type);
        if (shape.Kind != Kind.Object) return null;
        try
        {
            var reader = new Utf8JsonReader(json, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return null;
            var records = new List<object>();
            while (true)
            {
                if (!reader.Read()) return null;
                if (reader.TokenType == JsonTokenType.EndArray) break;
                if (reader.TokenType != JsonTokenType.StartObject || ReadObject(ref reader, shape) is not { } record) return null;
                records.Add(record);
            }
            return reader.Read() ? null : records;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>A file holding one object of <paramref name="type"/>, or none.</summary>
    public static object? TryReadObject(ReadOnlySpan<byte> json, Type type)
    {
        var shape = Shape.Of(type);
        if (shape.Kind != Kind.Object) return null;
        try
        {
            var reader = new Utf8JsonReader(json, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var value = ReadObject(ref reader, shape);
            return value is null || reader.Read() ? null : value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static readonly object Refused = new();

    // The reader stands on the object's start; it ends on its end. Null: not read as the serializer would.
    private static object? ReadObject(ref Utf8JsonReader reader, Shape shape)
    {
        var target = Activator.CreateInstance(shape.Type)!;
        var seen = new BitArray(shape.Members!.Count);
        while (true)
        {
            if (!reader.Read()) return null;
            if (reader.TokenType == JsonTokenType.EndObject) return target;
            if (reader.TokenType != JsonTokenType.PropertyName) return null;
            if (!shape.Members.TryGetValue(reader.GetString()!, out var member) || seen[member.Index]) return null;
            seen[member.Index] = true;
            if (!reader.Read()) return null;
            object? value;
            if (reader.TokenType == JsonTokenType.Null)
            {
                if (!member.Nullable) return null;
                value = null;
            }
            else if ((value = ReadValue(ref reader, member.Shape)) == Refused) return null;
            member.Field.SetValue(target, value);
        }
    }

    // A value that is not null; Refused when it is not read as the serializer would.
    private static object? ReadValue(ref Utf8JsonReader reader, Shape shape)
    {
        switch (shape.Kind)
        {
            case Kind.Int:
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i) ? i : Refused;
            case Kind.Enum:
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int e) ? Enum.ToObject(shape.Type, e) : Refused;
            case Kind.Float:
                return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float f) ? f : Refused;
            case Kind.Bool:
                return reader.TokenType is JsonTokenType.True or JsonTokenType.False ? reader.GetBoolean() : Refused;
            case Kind.String:
                return reader.TokenType == JsonTokenType.String ? reader.GetString() : Refused;
            // The content's own converters, so the values are the same.
            case Kind.Vector2:
                return Vectors.Vector2.Read(ref reader, typeof(Vector2), ContentJson.Options);
            case Kind.Vector3:
                return Vectors.Vector3.Read(ref reader, typeof(Vector3), ContentJson.Options);
            case Kind.Asset:
                return Vectors.Asset.Read(ref reader, typeof(AssetRef), ContentJson.Options);
            case Kind.Object:
                return reader.TokenType == JsonTokenType.StartObject ? ReadObject(ref reader, shape) ?? Refused : Refused;
            case Kind.List:
            case Kind.Array:
                if (reader.TokenType != JsonTokenType.StartArray) return Refused;
                var items = new List<object?>();
                while (true)
                {
                    if (!reader.Read()) return Refused;
                    if (reader.TokenType == JsonTokenType.EndArray) break;
                    // A null in a list is let through by the serializer whatever the list's type says; rare enough to leave to it.
                    if (reader.TokenType == JsonTokenType.Null) return Refused;
                    var item = ReadValue(ref reader, shape.Element!);
                    if (item == Refused) return Refused;
                    items.Add(item);
                }
                if (shape.Kind == Kind.Array)
                {
                    var array = Array.CreateInstance(shape.Element!.Type, items.Count);
                    for (int k = 0; k < items.Count; k++) array.SetValue(items[k], k);
                    return array;
                }
                var list = (IList)Activator.CreateInstance(shape.Made!)!;
                foreach (var item in items) list.Add(item);
                return list;
            default:
                return Refused;
        }
    }

    private static class Vectors
    {
        public static readonly Vector2Converter Vector2 = new();
        public static readonly Vector3Converter Vector3 = new();
        public static readonly AssetRefConverter Asset = new();
    }

    private enum Kind { Unsupported, Int, Enum, Float, Bool, String, Vector2, Vector3, Asset, Object, List, Array }

    private sealed record Member(FieldInfo Field, int Index, Shape Shape, bool Nullable);

    /// <summary>How values of one type are read; Unsupported for any type the serializer might read otherwise.</summary>
    private sealed class Shape
    {
        private static readonly Dictionary<Type, Shape> shapes = new();
        private static readonly NullabilityInfoContext nullability = new();

        public required Type Type { get; init; }
        public Kind Kind { get; private set; }
        public Shape? Element { get; private set; }

        /// <summary>The type a list value is made as (a List&lt;T&gt;, which a read-only list field takes too).</summary>
        public Type? Made { get; private set; }
        public Dictionary<string, Member>? Members { get; private set; }

        public static Shape Of(Type type)
        {
            lock (shapes)
            {
                if (shapes.TryGetValue(type, out var known)) return known;
                var shape = new Shape { Type = type };
                shapes[type] = shape; // before its members, for types that hold themselves
                shape.Build();
                return shape;
            }
        }

        private void Build()
        {
            Kind = Type switch
            {
                _ when Type == typeof(int) => Kind.Int,
                _ when Type == typeof(float) => Kind.Float,
                _ when Type == typeof(bool) => Kind.Bool,
                _ when Type == typeof(string) => Kind.String,
                _ when Type == typeof(Vector2) => Kind.Vector2,
                _ when Type == typeof(Vector3) => Kind.Vector3,
                _ when Type == typeof(AssetRef) => Kind.Asset,
                { IsEnum: true } when Enum.GetUnderlyingType(Type) == typeof(int) => Kind.Enum,
                _ => Kind.Unsupported,
            };
            if (Kind != Kind.Unsupported || Type.IsEnum || Type.IsPrimitive) return;
            if (Type.IsArray)
            {
                if (Type.GetArrayRank() != 1) return;
                Element = Of(Type.GetElementType()!);
                Kind = Element.Kind == Kind.Unsupported ? Kind.Unsupported : Kind.Array;
                return;
            }
            if (Type.IsGenericType)
            {
                var definition = Type.GetGenericTypeDefinition();
                // The serializer fills a list for a read-only list as well.
                Type? made = definition == typeof(List<>) ? Type
                    : definition == typeof(IReadOnlyList<>) ? typeof(List<>).MakeGenericType(Type.GetGenericArguments()) : null;
                if (made is null) return;
                var element = Of(Type.GetGenericArguments()[0]);
                if (element.Kind == Kind.Unsupported) return;
                Made = made;
                Element = element;
                Kind = Kind.List;
                return;
            }
            BuildObject();
        }

        // A plain object: created by its public parameterless constructor, its public fields read by name.
        private void BuildObject()
        {
            if (Type.IsAbstract || Type.IsInterface || Type.IsPointer || Type.IsByRef || Type.ContainsGenericParameters) return;
            if (typeof(IEnumerable).IsAssignableFrom(Type) || Type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return;
            if (HasSerializerAttribute(Type) || Type.IsDefined(typeof(RequiredMemberAttribute), true)) return;
            if (!Type.IsValueType && Type.GetConstructor(Type.EmptyTypes) is null) return;
            // A struct with a constructor that takes values, which the serializer might pick, is left to it.
            if (Type.IsValueType && Type.GetConstructors().Any(c => c.GetParameters().Length > 0)) return;
            var members = new Dictionary<string, Member>(StringComparer.Ordinal);
            foreach (var field in Type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute), false)) continue;
                if (field.IsInitOnly || HasSerializerAttribute(field) || members.ContainsKey(field.Name)) return;
                var shape = Of(field.FieldType);
                // Null only where the field's declaration lets it be (the serializer checks the same).
                bool nullable = !field.FieldType.IsValueType && nullability.Create(field).WriteState == NullabilityState.Nullable;
                members[field.Name] = new Member(field, members.Count, shape, nullable);
            }
            // A field of a shape read otherwise is fine as long as no file sets it: such a value gives up at read time.
            Members = members;
            Kind = Kind.Object;
        }

        private static bool HasSerializerAttribute(MemberInfo member) =>
            member.GetCustomAttributes(true).Any(a => a.GetType().Namespace?.StartsWith("System.Text.Json", StringComparison.Ordinal) == true);
    }
}
