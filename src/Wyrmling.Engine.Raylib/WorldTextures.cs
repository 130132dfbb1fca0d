/*
 * Uploads pictures and render targets to the GPU on first request and hands back the cached copy
 * afterwards. Picture keys its cache by asset and takes its texture from Captions when that paints
 * one, otherwise from Upload. Target keys by render texture instance and rebuilds when the version
 * differs. Dispose unloads both kinds, which is why loaded lists the picture textures separately
 * from the weak table.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Wyrmling.Engine;
using RColor = Raylib_cs.Color;

namespace Wyrmling.Engine.Raylib;

/// <summary>GPU copies of pictures and render textures, made on first use and kept with the asset.</summary>
public sealed unsafe class WorldTextures : IDisposable
{
    private readonly ConditionalWeakTable<PictureAsset, Holder<Texture2D>> pictures = new();
    private readonly Dictionary<RenderTexture, (RenderTexture2D target, int version)> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> loaded = new();

    /// <summary>
    /// The weak table accepts only reference types as values, so the texture struct is wrapped in a
    /// class.
    /// </summary>
    private sealed class Holder<T>(T value) { public T Value = value; }

    public CaptionPainter? Captions { get; set; }

    public Texture2D Picture(PictureAsset picture)
    {
        if (pictures.TryGetValue(picture, out var h)) return h.Value;
        var tex = Captions?.Paint(picture) ?? Upload(picture);
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        pictures.Add(picture, new Holder<Texture2D>(tex));
        loaded.Add(tex);
        return tex;
    }

    private static Texture2D Upload(PictureAsset p)
    {
        Image img;
        if (p.EncodedBytes is { Length: > 0 } bytes)
            img = Raylib_cs.Raylib.LoadImageFromMemory(p.EncodedExtension ?? ".png", bytes);
        else
        {
            img = Raylib_cs.Raylib.GenImageColor(Math.Max(1, p.Width), Math.Max(1, p.Height), new RColor(0, 0, 0, 0));
            // Raw pixels are copied only if they hold exactly four bytes each, so 2x3 needs 24;
            // any other length leaves the image transparent.
            if (p.Pixels.Length == p.Width * p.Height * 4)
                fixed (byte* src = p.Pixels) Buffer.MemoryCopy(src, img.Data, p.Pixels.Length, p.Pixels.Length);
        }
        var tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
        // The texture now lives on the GPU, so the CPU-side image must be released here.
        Raylib_cs.Raylib.UnloadImage(img);
        return tex;
    }

    /// <summary>The GPU target of a render texture, (re)made when its size changed; null while it has no size.</summary>
    public RenderTexture2D? Target(RenderTexture rt)
    {
        if (!rt.IsCreated) return null;
        if (targets.TryGetValue(rt, out var t) && t.version == rt.Version) return t.target;
        // A stale version frees the old target before its replacement is made, so callers should
        // ask again rather than keep the returned struct.
        if (targets.TryGetValue(rt, out t)) Raylib_cs.Raylib.UnloadRenderTexture(t.target);
        var target = Raylib_cs.Raylib.LoadRenderTexture(rt.Width, rt.Height);
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[rt] = (target, rt.Version);
        return target;
    }

    public void Dispose()
    {
        foreach (var t in loaded) Raylib_cs.Raylib.UnloadTexture(t);
        loaded.Clear();
        foreach (var (t, _) in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(t);
        targets.Clear();
    }
}

internal static class Colors
{
    /// <summary>
    /// Adding 0.5 before truncating rounds to nearest: 0.5 gives 128. Clamping stops 1.2 from
    /// wrapping around as a byte; it becomes 255.
    /// </summary>
    public static RColor ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public static Engine.Color Multiply(Engine.Color a, Engine.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
