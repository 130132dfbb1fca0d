using System.Text.Json;

namespace ItemSystem.Database;

/// <summary>
/// Reads content files straight from their bytes through typed code written from the record types
/// (RecordReader.Generated.cs). The serializer builds its metadata and compiles code for it the first time a process
/// loads content, and reflection over the records costs as much on first use; this path runs on code compiled ahead
/// of time. It takes only what the serializer reads in the same way (the shapes the content uses, sound values); on
/// anything else it gives up, and the loader reads that file through the serializer again, which reports the faults.
/// </summary>
internal static partial class RecordReader
{
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The records of a content file (an array of objects of <paramref name="type"/>), or none.</summary>
    public static List<object>? TryReadArray(ReadOnlySpan<byte> json, Type type)
    {
        if (!IsReadable(type)) return null;
        try
        {
            var reader = new Utf8JsonReader(json, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return null;
            var records = new List<object>();
            if (!ReadArray(type, ref reader, records)) return null;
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
        if (!IsReadable(type)) return null;
        try
        {
            var reader = new Utf8JsonReader(json, ReaderOptions);
            if (!reader.Read() || !ReadRecord(type, ref reader, out var value)) return null;
            return reader.Read() ? null : value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
