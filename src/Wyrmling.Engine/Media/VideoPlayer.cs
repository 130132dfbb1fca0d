namespace Wyrmling.Engine;

public enum VideoSource { Clip, Url }

/// <summary>
/// Plays a video clip into a render texture in real time: prepare, then play for the clip's length (looping on
/// request). Only clips by resource path play; an address with a scheme (http, file, ...) is refused and logged,
/// and the player then shows nothing, prepared at once, with length 0, so nothing waits on it forever.
/// </summary>
public sealed class VideoPlayer : Component
{
    private int prepareFrames = -1;
    private VideoClipAsset? playing;
    private VideoSource source;
    private VideoClipAsset? clip;
    private string url = "";

    // A new clip or address replaces what was prepared; a player that was preparing or playing goes on with the new one.
    public VideoSource Source { get => source; set { if (source != value) { source = value; Restart(); } } }
    public VideoClipAsset? Clip { get => clip; set { if (!ReferenceEquals(clip, value)) { clip = value; Restart(); } } }
    public string Url { get => url; set { value ??= ""; if (url != value) { url = value; Restart(); } } }
    public bool PlayOnAwake { get; set; } = true;
    public bool IsLooping { get; set; }
    public RenderTexture? TargetTexture { get; set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }
    public double Length => Current?.Length ?? 0;
    public long Frame => Current is { } c ? Math.Min(c.FrameCount - 1, (long)(Time * c.FrameRate)) : 0;

    /// <summary>Volume of the clip's sound (kept for callers; stand-in videos are silent).</summary>
    public float DirectAudioVolume { get; private set; } = 1f;

    /// <summary>Raised when a non-looping clip reaches its end, or a looping one wraps.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    private VideoClipAsset? Current => playing ?? Resolve();

    public void SetDirectAudioVolume(ushort track, float volume) => DirectAudioVolume = Math.Clamp(volume, 0f, 1f);

    public void LoadClip(string path)
    {
        Source = VideoSource.Clip;
        Clip = Runtime.Current.Resources.Load<VideoClipAsset>(path);
    }

    /// <summary>True for an address the player refuses: anything with a scheme, or a path that climbs out.</summary>
    public static bool IsRefusedUrl(string url) =>
        url.Contains("://", StringComparison.Ordinal) || url.StartsWith("//", StringComparison.Ordinal)
        || url.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(url) || url.Contains(':');

    private VideoClipAsset? Resolve()
    {
        if (Source == VideoSource.Clip) return Clip;
        if (string.IsNullOrEmpty(Url)) return null;
        if (IsRefusedUrl(Url)) return null;
        return Runtime.Current.Resources.Load<VideoClipAsset>(Url);
    }

    /// <summary>Gets the clip ready; it is prepared a frame later.</summary>
    public void Prepare()
    {
        if (IsPrepared || prepareFrames >= 0) return;
        if (Source == VideoSource.Url && IsRefusedUrl(Url))
            Log.Warning($"Refused to play a video from an address: {Url}");
        playing = Resolve();
        prepareFrames = 0;
    }

    public void Play()
    {
        if (!IsPrepared) Prepare();
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    public void Stop() => Unprepare();

    private void Restart()
    {
        bool wasPlaying = IsPlaying, wasPreparing = prepareFrames >= 0;
        Unprepare();
        if (wasPlaying) Play();
        else if (wasPreparing) Prepare();
    }

    private void Unprepare()
    {
        // The texture is shared: only this player's own frame is taken off it.
        if (TargetTexture is { } rt && playing is not null && ReferenceEquals(rt.VideoFrame?.Clip, playing)) rt.VideoFrame = null;
        IsPlaying = false;
        IsPrepared = false;
        prepareFrames = -1;
        Time = 0;
        playing = null;
    }

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        if (prepareFrames >= 0 && !IsPrepared)
        {
            if (++prepareFrames < 2) return;
            IsPrepared = true;
            if (playing is not null && TargetTexture is { IsCreated: false } rt) rt.Create(playing.Width, playing.Height);
        }
        if (!IsPrepared || !IsPlaying || playing is null) return;
        Time += Runtime.Current.Time.UnscaledDeltaTime;
        if (Time >= playing.Length)
        {
            LoopPointReached?.Invoke(this);
            if (IsLooping && playing.Length > 0) Time %= playing.Length;
            else
            {
                Time = playing.Length;
                IsPlaying = false;
            }
        }
        if (TargetTexture is not null) TargetTexture.VideoFrame = new VideoFrame(playing, (int)Frame, (float)Time);
    }

    protected internal override void OnDisable() => IsPlaying = false;

    /// <summary>A clip by path: a still picture where one stands at the path, otherwise generated frames.</summary>
    public static VideoClipAsset StandInClip(string path)
    {
        uint h = StablePathHash.Of(path);
        var store = Runtime.CurrentOrNull?.Resources;
        var still = store?.Load<PictureAsset>(path);
        if (still is { IsStandIn: true }) still = null;
        return new VideoClipAsset
        {
            Path = path, IsStandIn = true, Seed = h, Still = still,
            Length = still is not null ? 10f : 6f + h % 7,
        };
    }
}
