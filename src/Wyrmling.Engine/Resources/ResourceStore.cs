namespace Wyrmling.Engine;

/// <summary>
/// Resources by path. Providers are asked in order; a missing picture, skeleton, sound or music resolves to a
/// stand-in generated from its path (the same on every run); anything else missing gives null.
/// </summary>
public sealed class ResourceStore
{
    private readonly Runtime runtime;
    private readonly List<Func<string, Type, object?>> providers = new();
    private readonly Dictionary<Type, Func<string, object?>> standIns = new();
    private readonly Dictionary<(string, Type), object?> cache = new();
    private readonly List<ResourceRequest> pending = new();

    internal ResourceStore(Runtime runtime)
    {
        this.runtime = runtime;
        AssetsRoot = FindAssetsRoot();
        providers.Add(LoadFromFiles);
        standIns[typeof(PictureAsset)] = p => StandInArt.Picture(p);
        standIns[typeof(AudioClipAsset)] = p => StandInArt.Clip(p);
        MediaStandIns.Register(this);
    }

    /// <summary>The data folder: WYRMLING_ASSETS_DIR, or the nearest "assets" folder at or above the program.</summary>
    public string? AssetsRoot { get; set; }

    public static string? FindAssetsRoot()
    {
        var env = Environment.GetEnvironmentVariable("WYRMLING_ASSETS_DIR");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "content"))) return candidate;
        }
        return null;
    }

    /// <summary>Adds a provider asked before the files; it returns null for paths it does not know.</summary>
    public void AddProvider(Func<string, Type, object?> provider) => providers.Insert(0, provider);

    public void SetStandIn<T>(Func<string, T?> factory) where T : class => standIns[typeof(T)] = factory;

    public T? Load<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (cache.TryGetValue(key, out var hit)) return hit as T;
        object? result = null;
        foreach (var p in providers)
        {
            result = p(path, typeof(T));
            if (result is T) break;
            result = null;
        }
        if (result is null && standIns.TryGetValue(typeof(T), out var make)) result = make(path);
        cache[key] = result;
        return result as T;
    }

    /// <summary>An asynchronous load a routine can poll; it resolves on a later frame, never inside this call.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var req = new ResourceRequest(path, () => Load<T>(path));
        pending.Add(req);
        return req;
    }

    /// <summary>Forgets loaded resources; shared render textures stay, since cameras and players still draw into them.</summary>
    public void ClearCache()
    {
        foreach (var key in cache.Where(e => e.Value is not RenderTexture).Select(e => e.Key).ToList()) cache.Remove(key);
    }

    internal void AdvanceAsync()
    {
        foreach (var r in pending.ToArray())
        {
            r.Advance(runtime);
            if (r.IsDone) pending.Remove(r);
        }
    }

    private static readonly Dictionary<Type, string[]> extensions = new()
    {
        [typeof(TextAsset)] = new[] { ".json", ".txt", ".csv", ".flow", "" },
        [typeof(PictureAsset)] = new[] { ".png", ".jpg" },
        [typeof(AudioClipAsset)] = new[] { ".ogg", ".wav", ".mp3" },
    };

    private object? LoadFromFiles(string path, Type type)
    {
        if (AssetsRoot is null || !extensions.TryGetValue(type, out var exts)) return null;
        foreach (var ext in exts)
        {
            // Most names lead nowhere (every stand-in's, for each extension): one look at the joined path refuses
            // them, as the link-by-link walk would, without its look at every part (a battle's first frame asks dozens).
            if (Join(AssetsRoot, path + ext) is not { } full || !System.IO.Path.Exists(full)) continue;
            var file = Below(AssetsRoot, full);
            if (file is null) continue;
            var bytes = FileProbe.ReadRegular(file, MaxAssetBytes, out var refusal);
            if (bytes is null)
            {
                if (refusal != FileRefusal.Missing) Log.Warning($"Resource {path}{ext} is not a regular file of at most {MaxAssetBytes / (1024 * 1024)} MiB; a stand-in is used");
                continue;
            }
            if (type == typeof(TextAsset)) return new TextAsset { Path = path, Bytes = bytes };
            if (type == typeof(PictureAsset)) return PictureDecoder.Decode(path, bytes, ext);
            if (type == typeof(AudioClipAsset))
                return new AudioClipAsset
                {
                    Path = path, ClipName = System.IO.Path.GetFileName(path), Length = AudioClipProbe.Length(bytes, ext),
                    EncodedBytes = bytes, EncodedExtension = ext, IsMusic = StandInArt.IsMusicPath(path), Seed = StablePathHash.Of(path),
                };
        }
        return null;
    }

    /// <summary>Joins a resource path under the root, refusing anything that would climb out of it.</summary>
    public static string? SafeCombine(string root, string relative) => Join(root, relative) is { } full ? Below(root, full) : null;

    private static string? Join(string root, string relative) =>
        relative.Contains('\0') ? null : System.IO.Path.GetFullPath(System.IO.Path.Combine(root, relative.TrimStart('/', '\\')));

    // The joined path, if it and where it really leads both stay under the root.
    private static string? Below(string root, string full)
    {
        var rootFull = WithSeparator(System.IO.Path.GetFullPath(root));
        if (!full.StartsWith(rootFull, StringComparison.Ordinal)) return null;
        // A link inside the folder may point out of it: compare where the path really leads.
        var realRoot = RealRoot(rootFull);
        var real = realRoot is null ? null : FileProbe.RealPathBelow(realRoot, full[rootFull.Length..]);
        if (real is null || realRoot is null) return null;
        return real.StartsWith(WithSeparator(realRoot), StringComparison.Ordinal) ? real : null;
    }

    // Where each root folder really is, worked out once: every load under it would otherwise look at each part
    // of the folder's own path again (a system call a part, several loads a frame while a scene is built).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> realRoots = new(StringComparer.Ordinal);

    private static string? RealRoot(string rootFull)
    {
        if (realRoots.TryGetValue(rootFull, out var known)) return known;
        var real = FileProbe.RealPath(rootFull);
        if (real is not null) realRoots[rootFull] = real;
        return real;
    }

    private static string WithSeparator(string dir) => dir.TrimEnd(System.IO.Path.DirectorySeparatorChar) + System.IO.Path.DirectorySeparatorChar;

    // Videos are the largest assets; nothing shipped comes near this.
    private const long MaxAssetBytes = 1024L * 1024 * 1024;
}

public sealed class ResourceRequest : AsyncOperation
{
    private readonly Func<object?> load;
    private int frames;

    internal ResourceRequest(string path, Func<object?> load)
    {
        Path = path;
        this.load = load;
    }

    public string Path { get; }
    public object? Asset { get; private set; }

    internal override void Advance(Runtime runtime)
    {
        if (IsDone) return;
        frames++;
        Progress = MathF.Min(0.9f, frames * 0.5f);
        if (frames < 2) return;
        Asset = load();
        Progress = 1f;
        IsDone = true;
    }
}
