using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ItemSystem.Database;

/// <summary>The non-list part of the item lists, kept in its own content file.</summary>
public class ContentRegistry
{
    public List<int> usedIDs = new();
    public List<ItemType> typesOfUsedIDs = new();
    public List<ItemSubtypeV25> subtypes = new();
    public List<ItemTypeGroup> typeGroups = new();
}

/// <summary>How records are written to and read from content files: field names as declared, indented.</summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // Keep Chinese text readable in the files.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new Vector2Converter(), new Vector3Converter(), new AssetRefConverter() },
    };

    public static readonly ContentJsonContext Context = new(Options);

    /// <summary>The metadata in use: records are their fields only, the common fields first.</summary>
    private static readonly IJsonTypeInfoResolver Resolver = Context.WithAddedModifier(FieldsOnly);

    private static readonly ConcurrentDictionary<Type, JsonTypeInfo> infos = new();

    public static JsonTypeInfo InfoOf(Type type) => infos.GetOrAdd(type, t => Resolver.GetTypeInfo(t, Options)!);

    public static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)InfoOf(typeof(T));

    // Properties are views over the fields (language, clamps) and run-time fields are no content: a file
    // that names either is refused like any unknown field.
    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var fields = info.Properties
            .Where(p => p.AttributeProvider is FieldInfo f && !f.IsDefined(typeof(JsonIgnoreAttribute), false))
            .OrderBy(p => Depth(((FieldInfo)p.AttributeProvider!).DeclaringType))
            .ToList();
        info.Properties.Clear();
        foreach (var p in fields) info.Properties.Add(p);
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type; t is not null; t = t.BaseType) depth++;
        return depth;
    }

    /// <summary>The record kind of a listed type.</summary>
    public static Type RecordType(ItemType type) =>
        VIDItemListsV32.NewRecord(type)?.GetType() ?? throw new ArgumentOutOfRangeException(nameof(type), type, "no record list for this type");

    /// <summary>The records of one list as an indented JSON array of objects.</summary>
    public static string WriteList(ItemType type, IEnumerable<ItemBase> records)
    {
        var info = InfoOf(RecordType(type));
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = Options.Encoder }))
        {
            writer.WriteStartArray();
            foreach (var r in records) JsonSerializer.Serialize(writer, r, info);
            writer.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Writes item lists as content files: one file per record type and the registry.</summary>
    public static void WriteContentDirectory(VIDItemListsV32 lists, string directory)
    {
        Directory.CreateDirectory(directory);
        foreach (var type in VIDItemListsV32.ListedTypes)
            File.WriteAllText(Path.Combine(directory, ContentLoader.FileName(type)), WriteList(type, lists.RecordsOf(type)));
        var registry = new ContentRegistry
        {
            usedIDs = lists.usedIDs,
            typesOfUsedIDs = lists.typesOfUsedIDs,
            subtypes = lists.subtypes,
            typeGroups = lists.typeGroups,
        };
        File.WriteAllText(Path.Combine(directory, ContentLoader.RegistryFile), WriteRegistry(registry));
    }

    public static string WriteRegistry(ContentRegistry registry) =>
        JsonSerializer.Serialize(registry, InfoOf<ContentRegistry>()) + "\n";
}

[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(ItemDragon))]
[JsonSerializable(typeof(ItemTemplate))]
[JsonSerializable(typeof(ItemState))]
[JsonSerializable(typeof(ItemSkill))]
[JsonSerializable(typeof(ItemTalent))]
[JsonSerializable(typeof(ItemTrinket))]
[JsonSerializable(typeof(ItemCondition))]
[JsonSerializable(typeof(ItemSupport))]
[JsonSerializable(typeof(ItemLocation))]
[JsonSerializable(typeof(ItemCommon))]
[JsonSerializable(typeof(ItemStereotype))]
[JsonSerializable(typeof(ItemMaterial))]
[JsonSerializable(typeof(ItemImportant))]
[JsonSerializable(typeof(ItemMission))]
[JsonSerializable(typeof(ItemCharacter))]
[JsonSerializable(typeof(ItemEvent))]
[JsonSerializable(typeof(ItemVariable))]
[JsonSerializable(typeof(ItemPhrase))]
[JsonSerializable(typeof(ContentRegistry))]
public partial class ContentJsonContext : JsonSerializerContext
{
}

/// <summary>A 2D vector as [x, y].</summary>
public sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ValueJson.ReadVector2(ref reader);

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        ValueJson.WriteFloats(writer, value.X, value.Y);
}

/// <summary>A 3D vector as [x, y, z].</summary>
public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ValueJson.ReadVector3(ref reader);

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        ValueJson.WriteFloats(writer, value.X, value.Y, value.Z);
}

// The converters' reads, also called by the content reader without a converter or the serializer's options (making
// either costs the first load more than the values it reads).
internal static class ValueJson
{
    public static Vector2 ReadVector2(ref Utf8JsonReader reader)
    {
        var v = ReadFloats(ref reader, 2);
        return new Vector2(v[0], v[1]);
    }

    public static Vector3 ReadVector3(ref Utf8JsonReader reader)
    {
        var v = ReadFloats(ref reader, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    public static AssetRef ReadAssetRef(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected a resource path");
        var path = reader.GetString()!;
        if (path.Length == 0) throw new JsonException("an empty resource path; write null for no asset");
        return new AssetRef(path);
    }

    public static float[] ReadFloats(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected an array of {count} numbers");
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected an array of {count} numbers");
            values[i] = reader.GetSingle();
        }
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw new JsonException($"expected an array of {count} numbers");
        return values;
    }

    public static void WriteFloats(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}

/// <summary>An asset reference as its resource path.</summary>
public sealed class AssetRefConverter : JsonConverter<AssetRef>
{
    public override AssetRef? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ValueJson.ReadAssetRef(ref reader);

    public override void Write(Utf8JsonWriter writer, AssetRef value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path);
}
