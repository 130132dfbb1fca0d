namespace Wyrmling.Engine;

/// <summary>
/// A video by path. There is no decoder: a clip is either a still picture shown for its length or generated
/// frames (colour fields and a moving band derived from the path), the same on every run.
/// </summary>
public sealed class VideoClipAsset : Asset
{
    public required float Length { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public float FrameRate { get; init; } = 24f;
    /// <summary>The picture shown for the whole clip, when one stands behind the path.</summary>
    public PictureAsset? Still { get; init; }
    public uint Seed { get; init; }
    public int FrameCount => Math.Max(1, (int)(Length * FrameRate));
}

/// <summary>What a video player put into its render texture this frame; the window host draws it.</summary>
public sealed record VideoFrame(VideoClipAsset Clip, int Index, float Time);
