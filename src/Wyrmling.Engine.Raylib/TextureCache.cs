using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Wyrmling.Engine.Raylib;

/// <summary>GPU textures for pictures and render textures, made on first use and kept until the host closes.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<PictureAsset, Texture2D> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTexture2D target, int version)> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the texture of a picture it knows how to paint (generated pictures with captions); null passes.</summary>
    public Func<PictureAsset, Texture2D?>? Painter { get; set; }

    public Texture2D Get(PictureAsset picture)
    {
        if (pictures.TryGetValue(picture, out var tex)) return tex;
        if (Painter?.Invoke(picture) is { } painted)
        {
            Raylib_cs.Raylib.SetTextureFilter(painted, TextureFilter.Bilinear);
            pictures[picture] = painted;
            return painted;
        }
        if (picture.Pixels.Length >= picture.Width * picture.Height * 4 && picture.Width > 0)
        {
            fixed (byte* p = picture.Pixels)
            {
                var img = new RlImage { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
            }
        }
        else if (picture.EncodedBytes is { Length: > 0 } bytes)
        {
            // Decoded from memory: raylib's file-name loaders are not safe for non-ASCII paths on every system.
            var img = Raylib_cs.Raylib.LoadImageFromMemory(picture.EncodedExtension ?? ".png", bytes);
            tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
            Raylib_cs.Raylib.UnloadImage(img);
        }
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        pictures[picture] = tex;
        return tex;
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
        foreach (var t in pictures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        foreach (var (t, _) in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(t);
        pictures.Clear();
        targets.Clear();
    }
}
