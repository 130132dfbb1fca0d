using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// GPU textures for pictures and render textures, made on first use. A picture's texture lives as long as the
/// picture: once the resource store has forgotten it and nothing else holds it, the next sweep unloads it.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry(Texture2D texture, Raylib_cs.Color? solid)
    {
        public readonly Texture2D Texture = texture;
        public readonly Raylib_cs.Color? Solid = solid;
    }

    private readonly ConditionalWeakTable<PictureAsset, Entry> pictures = new();
    private readonly List<(WeakReference<PictureAsset> owner, Texture2D texture)> owned = new();
    private readonly Dictionary<RenderTexture, (RenderTexture2D target, int version)> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the texture of a picture it knows how to paint (generated pictures with captions); null passes.</summary>
    public Func<PictureAsset, Texture2D?>? Painter { get; set; }

    /// <summary>Picture textures held now.</summary>
    public int PictureCount => owned.Count;

    public Texture2D Get(PictureAsset picture)
    {
        if (pictures.TryGetValue(picture, out var entry)) return entry.Texture;
        Sweep();
        if (Painter?.Invoke(picture) is { } painted)
        {
            Raylib_cs.Raylib.SetTextureFilter(painted, TextureFilter.Bilinear);
            picture.ReleasePixels();
            return Keep(picture, painted, null);
        }
        Texture2D tex = default;
        Raylib_cs.Color? solid = null;
        if (picture.Pixels.Length >= picture.Width * picture.Height * 4 && picture.Width > 0)
        {
            solid = SingleColour(picture.Pixels.AsSpan(0, picture.Width * picture.Height * 4));
            fixed (byte* p = picture.Pixels)
            {
                var img = new RlImage { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
            }
            // The texture is the copy drawn from now on; a picture that can paint its pixels again need not keep them.
            picture.ReleasePixels();
        }
        else if (picture.EncodedBytes is { Length: > 0 } bytes)
        {
            // Decoded from memory: raylib's file-name loaders are not safe for non-ASCII paths on every system.
            var img = Raylib_cs.Raylib.LoadImageFromMemory(picture.EncodedExtension ?? ".png", bytes);
            tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
            Raylib_cs.Raylib.UnloadImage(img);
        }
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return Keep(picture, tex, solid);
    }

    /// <summary>The one colour of a picture whose every pixel is that colour (a picture uploaded already), else null.</summary>
    public Raylib_cs.Color? SolidColour(PictureAsset picture) => pictures.TryGetValue(picture, out var entry) ? entry.Solid : null;

    private static Raylib_cs.Color? SingleColour(ReadOnlySpan<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        if (pixels.Length == 0 || pixels.IndexOfAnyExcept(pixels[0]) >= 0) return null;
        return new Raylib_cs.Color(rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    private Texture2D Keep(PictureAsset picture, Texture2D tex, Raylib_cs.Color? solid)
    {
        pictures.AddOrUpdate(picture, new Entry(tex, solid));
        owned.Add((new WeakReference<PictureAsset>(picture), tex));
        return tex;
    }

    private int sweptAtCollection = -1;

    /// <summary>
    /// Sweeps when the garbage collector has run since the last sweep: only a collection lets go of a picture, and
    /// its texture is as large again outside the managed heap.
    /// </summary>
    public void SweepAfterCollections()
    {
        int collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection) return;
        sweptAtCollection = collections;
        Sweep();
    }

    /// <summary>Unloads the textures of pictures nothing holds any more (scenes change, the store forgets).</summary>
    public void Sweep()
    {
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].owner.TryGetTarget(out _)) continue;
            if (owned[i].texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(owned[i].texture);
            owned.RemoveAt(i);
        }
    }

    /// <summary>The GPU target of a render texture, (re)made when its size changed; null while it has no size.</summary>
    public RenderTexture2D? GetTarget(RenderTexture rt)
    {
        if (!rt.IsCreated)
        {
            if (targets.Remove(rt, out var old)) Raylib_cs.Raylib.UnloadRenderTexture(old.target);
            return null;
        }
        if (targets.TryGetValue(rt, out var e) && e.version == rt.Version) return e.target;
        if (e.target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(e.target);
        var target = Raylib_cs.Raylib.LoadRenderTexture(rt.Width, rt.Height);
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[rt] = (target, rt.Version);
        return target;
    }

    public void Dispose()
    {
        foreach (var (_, t) in owned) if (t.Id != 0) Raylib_cs.Raylib.UnloadTexture(t);
        foreach (var (t, _) in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(t);
        owned.Clear();
        pictures.Clear();
        targets.Clear();
    }
}
