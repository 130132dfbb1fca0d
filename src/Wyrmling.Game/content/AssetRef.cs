using Wyrmling.Engine;

namespace ItemSystem;

/// <summary>
/// A shared engine asset named by its resource path (icons, portraits, effects, templates, clips). Records hold
/// the reference, never the asset: every copy of a record shares one reference, and the asset is resolved
/// through the resource store when someone needs it.
/// </summary>
public sealed class AssetRef
{
    public AssetRef(string path) => Path = path;

    public string Path { get; }

    /// <summary>The asset behind the path (the store caches it; pictures and sounds fall back to stand-ins).</summary>
    public T? Get<T>() where T : class => Runtime.Current.Resources.Load<T>(Path);

    public override string ToString() => Path;
}
