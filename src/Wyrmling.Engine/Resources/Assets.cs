namespace Wyrmling.Engine;

/// <summary>Base of everything loaded by path.</summary>
public abstract class Asset
{
    public string Path { get; init; } = "";

    /// <summary>True when no file stood behind the path and the asset was generated for it.</summary>
    public bool IsStandIn { get; init; }
}

/// <summary>A text or binary file under the assets folder.</summary>
public sealed class TextAsset : Asset
{
    public required byte[] Bytes { get; init; }
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
}

/// <summary>A picture as RGBA8 pixels, rows from the top.</summary>
public sealed class PictureAsset : Asset
{
    public required int Width { get; init; }
    public required int Height { get; init; }
    private byte[]? pixels;
    private IReadOnlyList<PictureCaption> captions = Array.Empty<PictureCaption>();
    private Func<(byte[] Pixels, IReadOnlyList<PictureCaption>? Captions)>? painter;
    // Whether the painter gives the captions too (otherwise reading them paints nothing).
    private bool painterCaptions;
    private Task<(byte[] Pixels, IReadOnlyList<PictureCaption>? Captions)>? ahead;

    /// <summary>RGBA bytes, row by row from the top; a picture given a painter paints them on first read.</summary>
    public byte[] Pixels
    {
        get
        {
            PaintNow();
            return pixels ?? Array.Empty<byte>();
        }
        init => pixels = value;
    }

    // The painter stays after painting, so pixels let go of once uploaded can be painted again when read.
    private void PaintNow()
    {
        if (pixels is not null || painter is not { } paint) return;
        lock (paint)
        {
            if (pixels is null)
            {
                var (painted, texts) = ahead is { } painting ? painting.GetAwaiter().GetResult() : paint();
                ahead = null;
                if (painterCaptions && !captionsKnown) captions = texts ?? Array.Empty<PictureCaption>();
                captionsKnown = true;
                pixels = painted;
            }
        }
    }

    private bool captionsKnown;

    /// <summary>
    /// Lets go of the pixels of a painted picture that can paint them again (a host that has uploaded them keeps
    /// its own copy); a later read paints them anew, the same, and the captions stay. False for a picture that was
    /// given its pixels, which keeps them.
    /// </summary>
    public bool ReleasePixels()
    {
        if (painter is not { } paint || pixels is null) return false;
        lock (paint) pixels = null;
        return true;
    }

    /// <summary>
    /// Starts the painter on a worker thread: the scene goes on being built (and other pictures paint) meanwhile,
    /// and the first read waits for the result. A painter reads only its own inputs, so the pixels are the same.
    /// </summary>
    public void PaintAhead()
    {
        if (pixels is not null || ahead is not null || painter is not { } paint) return;
        ahead = Task.Run(paint);
    }

    /// <summary>Paints the pixels when they are first read, instead of now (a headless run never reads them).</summary>
    public Func<byte[]> PaintOnFirstRead { init => painter = () => (value(), null); }

    /// <summary>The same for a picture whose painting also gives its captions: they too are there on first read.</summary>
    public Func<(byte[] Pixels, IReadOnlyList<PictureCaption> Captions)> PaintWithCaptionsOnFirstRead
    {
        init
        {
            painter = () => value();
            painterCaptions = true;
        }
    }

    /// <summary>Whether the pixels exist yet.</summary>
    public bool IsPainted => pixels is not null;
    /// <summary>Encoded file bytes (PNG and the like) when loaded from a file, for hosts that decode themselves.</summary>
    public byte[]? EncodedBytes { get; init; }
    public string? EncodedExtension { get; init; }
    /// <summary>Texts a generated picture carries (a place name, an icon's character); the host letters them in.</summary>
    public IReadOnlyList<PictureCaption> Captions
    {
        get
        {
            if (painterCaptions && !captionsKnown) PaintNow();
            return captions;
        }
        init => captions = value;
    }
}

/// <summary>A text to letter into a picture: centred at (X, Y) pixels from the top-left, Size pixels high.</summary>
public readonly record struct PictureCaption(string Text, float X, float Y, float Size, Color Color);

/// <summary>Skeleton data for a creature puppet: the generated figure is derived from the path.</summary>
public sealed class SkeletonAsset : Asset
{
    public required string SkeletonName { get; init; }
    public required uint Seed { get; init; }
    /// <summary>The animation names the data holds; callers test the count (more than 1 has an attack).</summary>
    public IReadOnlyList<string> Animations { get; init; } = new[] { "animation" };
    /// <summary>The figure's body colour, when the game knows it (a creature's type); otherwise one from the name.</summary>
    public Color? Tint { get; init; }
}

/// <summary>An audio clip: file bytes where present, otherwise a synthesised stand-in of a given length.</summary>
public sealed class AudioClipAsset : Asset
{
    public required string ClipName { get; init; }
    public required float Length { get; init; }
    private byte[]? encoded;
    private Func<byte[]>? encoder;

    /// <summary>Encoded file bytes (WAV and the like); a clip given an encoder makes them on first read.</summary>
    public byte[]? EncodedBytes
    {
        get
        {
            if (encoded is null && encoder is { } make)
                lock (make) encoded ??= make();
            return encoded;
        }
        init => encoded = value;
    }

    /// <summary>Makes the encoded bytes when they are first read, instead of now (a headless run plays nothing).</summary>
    public Func<byte[]> EncodeOnFirstRead { init => encoder = value; }
    public string? EncodedExtension { get; init; }
    public bool IsMusic { get; init; }
    public uint Seed { get; init; }
}
