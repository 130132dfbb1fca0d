namespace Wyrmling.Engine;

/// <summary>
/// A texture cameras and video players draw into. It has no size until created; the window host gives it GPU
/// memory on first use. Loaded by name, the store hands every caller the same texture.
/// </summary>
public sealed class RenderTexture : Asset
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsCreated => Width > 0 && Height > 0;

    /// <summary>Bumped on every size change, so hosts know to reallocate.</summary>
    public int Version { get; private set; }

    /// <summary>The frame a video player wrote last, when a video plays into this texture.</summary>
    public VideoFrame? VideoFrame { get; internal set; }

    public string Name => Path;

    public void Create(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }

    public void Release()
    {
        Width = Height = 0;
        VideoFrame = null;
        Version++;
    }

    /// <summary>The shared texture of this name (for example "RenderTexture", which every video player uses).</summary>
    public static RenderTexture Named(string name) =>
        Runtime.Current.Resources.Load<RenderTexture>(name) ?? throw new InvalidOperationException($"No render texture '{name}'.");
}
