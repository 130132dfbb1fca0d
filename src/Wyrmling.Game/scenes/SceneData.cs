/*
 * Reads a location scene's JSON file into typed values and gathers its faults. SceneData.Load
 * fetches the text and Parse wraps the root object in a SceneValues; a builder then reads keys
 * from it and from the nested SceneValues it hands out. They all share one SceneData as owner, so
 * every recorded fault lands in a single list with its path. Text that does not parse, or a root
 * that is no object, throws at once; other faults wait until ThrowIfFaulty. Call ReportUnread on
 * an object only after its last read, and ThrowIfFaulty after that.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Wyrmling.Engine;

namespace Wyrmling.Game.Scenes;

/// <summary>What a location scene is: the kind picks its builder.</summary>
public enum SceneKind { Maze, Narrative, Metro }

/// <summary>Every fault of a scene file at once, each with the file and the place in it.</summary>
public sealed class SceneDataException(string file, IReadOnlyList<string> problems)
    : Exception(file + ":\n  " + string.Join("\n  ", problems))
{
    public string File { get; } = file;
    public IReadOnlyList<string> Problems { get; } = problems;
}

/// <summary>
/// The designer values of one location scene, "scenes/&lt;Scene&gt;.json": a kind, then what that kind's builder
/// reads. Reading records each fault instead of stopping, so a file's problems are reported together.
/// </summary>
public sealed class SceneData
{
    public const string Folder = "scenes/";

    private readonly List<string> problems = new();

    private SceneData(string scene, string file, JsonElement root)
    {
        Scene = scene;
        File = file;
        // The root has an empty path, so its keys are reported bare, as in "kind", while nested
        // ones read like "fields.speed".
        Root = new SceneValues(root, "", this);
    }

    public string Scene { get; }
    public string File { get; }
    /// <summary>
    /// Stays at the enum's first value, Maze, when the file's kind is not recognised, so it means
    /// something only if no problem was recorded at "kind".
    /// </summary>
    public SceneKind Kind { get; private set; }
    public SceneValues Root { get; }
    /// <summary>
    /// A live view: problems recorded later show up in it. The exception gets a copy instead.
    /// </summary>
    public IReadOnlyList<string> Problems => problems;

    public void Problem(string where, string what) => problems.Add(where.Length == 0 ? what : where + ": " + what);

    /// <summary>Throws with every problem recorded so far, if any.</summary>
    public void ThrowIfFaulty()
    {
        if (problems.Count > 0) throw new SceneDataException(File, problems.ToList());
    }

    /// <summary>
    /// Tells only that the text asset is there, not that it parses.
    /// </summary>
    public static bool Exists(string scene) => Runtime.Current.Resources.Load<TextAsset>(Folder + scene + ".json") is not null;

    /// <summary>The scene's file, or null when it has none; a file that does not parse, or without a known kind, throws.</summary>
    public static SceneData? Load(string scene)
    {
        string path = Folder + scene + ".json";
        if (Runtime.Current.Resources.Load<TextAsset>(path) is not { } asset) return null;
        return Parse(asset.Text, scene, path);
    }

    /// <summary>
    /// An unknown kind is recorded here, not thrown, so the caller still has to reach
    /// ThrowIfFaulty. The document is left undisposed because the SceneValues keep elements that
    /// read from it; disposing it here would make their later reads throw.
    /// </summary>
    public static SceneData Parse(string text, string scene, string file)
    {
        JsonDocument doc;
        // Comments and trailing commas are allowed in scene files. The parser counts lines from
        // zero, hence the + 1.
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new SceneDataException(file, new[] { $"line {e.LineNumber + 1}: {e.Message}" }); }
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new SceneDataException(file, new[] { "the file holds no object" });
        var data = new SceneData(scene, file, doc.RootElement);
        // A missing kind reads as "" and so fails the parse below like an unknown one. Case does
        // not matter: "metro" and "Metro" both give Metro.
        string kind = data.Root.String("kind", "");
        if (Enum.TryParse<SceneKind>(kind, ignoreCase: true, out var k)) data.Kind = k;
        else data.Problem("kind", $"'{kind}' is not a scene kind ({string.Join(", ", Enum.GetNames<SceneKind>().Select(n => n.ToLowerInvariant()))})");
        return data;
    }
}

/// <summary>
/// One JSON object of a scene file. Each read names the key it wants; a missing key gives the default, a value of
/// the wrong type is recorded. <see cref="ReportUnread"/> then records every key nobody asked for.
/// </summary>
public sealed class SceneValues
{
    /// <summary>
    /// May be a default element or one of the wrong type, when Object was asked for a key that is
    /// missing or holds something else. The ValueKind checks in Has, Get and ReportUnread exist for
    /// that, since property access on a non-object throws.
    /// </summary>
    private readonly JsonElement element;
    private readonly string where;
    private readonly SceneData owner;
    /// <summary>
    /// The keys asked for so far, whether or not they were present. Matching is by exact case, as
    /// in the JSON lookup itself.
    /// </summary>
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    internal SceneValues(JsonElement element, string where, SceneData owner)
    {
        this.element = element;
        this.where = where;
        this.owner = owner;
    }

    public string Where => where;

    /// <summary>
    /// Does not count as a read, so a key that is only tested is still reported as unread. An
    /// explicit null counts as present here, while Get treats it as missing.
    /// </summary>
    public bool Has(string key) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out _);

    private JsonElement? Get(string key)
    {
        read.Add(key);
        return element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;
    }

    private string At(string key) => where.Length == 0 ? key : where + "." + key;

    public void Problem(string key, string what) => owner.Problem(At(key), what);

    public string String(string key, string fallback = "")
    {
        if (Get(key) is not { } v) return fallback;
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        Problem(key, "should be a string");
        return fallback;
    }

    /// <summary>
    /// The finite check is needed because a number too large for a float, such as 1e60, can be read
    /// as infinity.
    /// </summary>
    public float Float(string key, float fallback = 0f)
    {
        if (Get(key) is not { } v) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        Problem(key, "should be a number");
        return fallback;
    }

    /// <summary>
    /// Fractions and numbers outside the int range are refused, not rounded: 2.5 and 3000000000
    /// both record a problem and give the fallback.
    /// </summary>
    public int Int(string key, int fallback = 0)
    {
        if (Get(key) is not { } v) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        Problem(key, "should be a whole number");
        return fallback;
    }

    public bool Bool(string key, bool fallback = false)
    {
        if (Get(key) is not { } v) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Problem(key, "should be true or false");
        return fallback;
    }

    /// <summary>A point written as [x, y] or [x, y, z].</summary>
    public Vector3 Point(string key, Vector3 fallback = default) => Get(key) is { } v ? PointOf(v, At(key)) ?? fallback : fallback;

    private Vector3? PointOf(JsonElement v, string at)
    {
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() is 2 or 3)
        {
            // A bad coordinate becomes NaN, so one test over the array rejects the whole point
            // with a single problem. [4, 5] gives (4, 5, 0); [4, "x"] gives null.
            var n = v.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f) ? f : float.NaN).ToArray();
            if (n.All(float.IsFinite)) return new Vector3(n[0], n[1], n.Length == 3 ? n[2] : 0f);
        }
        owner.Problem(at, "should be a point [x, y] or [x, y, z]");
        return null;
    }

    public List<Vector3> Points(string key)
    {
        var list = new List<Vector3>();
        if (Get(key) is not { } v) return list;
        if (v.ValueKind != JsonValueKind.Array)
        {
            Problem(key, "should be a list of points");
            return list;
        }
        // The index advances for bad entries as well, so a problem names the place in the file.
        // [[1, 2], "x", [3, 4]] gives two points and a problem at [1].
        int i = 0;
        foreach (var e in v.EnumerateArray())
            if (PointOf(e, At(key) + "[" + (i++).ToString(CultureInfo.InvariantCulture) + "]") is { } p) list.Add(p);
        return list;
    }

    /// <summary>
    /// All or nothing, unlike Points: one entry that is no string records a problem for the key and
    /// empties the result.
    /// </summary>
    public List<string> Strings(string key)
    {
        var list = new List<string>();
        if (Get(key) is not { } v) return list;
        if (v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.String))
        {
            Problem(key, "should be a list of strings");
            return list;
        }
        list.AddRange(v.EnumerateArray().Select(e => e.GetString()!));
        return list;
    }

    public List<int> Ints(string key)
    {
        var list = new List<int>();
        if (Get(key) is not { } v) return list;
        // Every entry is checked before any is taken, so the GetInt32 calls below cannot throw.
        if (v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out _)))
        {
            Problem(key, "should be a list of whole numbers");
            return list;
        }
        list.AddRange(v.EnumerateArray().Select(e => e.GetInt32()));
        return list;
    }

    /// <summary>
    /// Never null: for a missing key or a wrong type the result answers each read with its
    /// fallback. Each call makes a new object with its own record of reads, so keep the one you
    /// read from and call ReportUnread on that.
    /// </summary>
    public SceneValues Object(string key)
    {
        if (Get(key) is { } v && v.ValueKind != JsonValueKind.Object) Problem(key, "should be an object");
        return new SceneValues(Get(key) ?? default, At(key), owner);
    }

    /// <summary>The objects of a list, each told where it sits ("objects[2] (Name)").</summary>
    public List<SceneValues> Objects(string key, string nameKey = "name")
    {
        var list = new List<SceneValues>();
        if (Get(key) is not { } v) return list;
        if (v.ValueKind != JsonValueKind.Array)
        {
            Problem(key, "should be a list");
            return list;
        }
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            string at = At(key) + "[" + (i++).ToString(CultureInfo.InvariantCulture) + "]";
            if (e.ValueKind != JsonValueKind.Object)
            {
                owner.Problem(at, "should be an object");
                continue;
            }
            // The name is looked up directly and not marked as read, so the builder must still
            // read it or it is reported as unread.
            if (e.TryGetProperty(nameKey, out var n) && n.ValueKind == JsonValueKind.String) at += " (" + n.GetString() + ")";
            list.Add(new SceneValues(e, at, owner));
        }
        return list;
    }

    /// <summary>Records the keys of this object that no read asked for.</summary>
    public void ReportUnread()
    {
        if (element.ValueKind != JsonValueKind.Object) return;
        // Looks only at this object's own keys. A nested object counts as read once it was
        // fetched, and needs its own ReportUnread for the keys inside it.
        foreach (var p in element.EnumerateObject())
            if (!read.Contains(p.Name)) owner.Problem(At(p.Name), "is not a value this object has");
    }
}
