namespace Wyrmling.Engine;

public enum AudioKind { SoundEffect, Music, Ambiance }

/// <summary>
/// Plays audio clips from an object: one main clip (optionally looping) and any number of overlapping one-shots.
/// Playback runs in real time, untouched by the time scale. Without an audio device it keeps the same clock,
/// silently, so rules that wait for a sound behave the same.
/// </summary>
public sealed class AudioSource : Component
{
    private sealed class Voicing
    {
        public required AudioClipAsset Clip;
        public required float Scale;
        public required bool Loop;
        public float Time;
        public IAudioVoice? Voice;
        public float SentVolume = -1f;
    }

    private Voicing? main;
    private readonly List<Voicing> shots = new();
    private float volume = 1f;
    private bool paused;

    public AudioClipAsset? Clip { get; set; }
    public AudioKind Kind { get; set; } = AudioKind.SoundEffect;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    /// <summary>Removes its object once nothing plays any more (for fire-and-forget sounds).</summary>
    public bool DestroyWhenDone { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The main clip is playing (one-shots are not counted).</summary>
    public bool IsPlaying => main is not null && !paused;
    public int OneShotCount => shots.Count;
    /// <summary>Seconds into the main clip.</summary>
    public float Time => main?.Time ?? 0f;

    public void Load(string path) => Clip = Runtime.Current.Resources.Load<AudioClipAsset>(path);

    protected internal override void Start()
    {
        if (PlayOnAwake && Clip is not null && main is null) Play();
    }

    /// <summary>Plays the main clip from the start, replacing what the main clip was doing.</summary>
    public void Play()
    {
        StopPlay(main);
        main = null;
        paused = false;
        if (Clip is null) return;
        main = Begin(Clip, 1f, Loop);
    }

    /// <summary>Plays a clip over whatever is playing, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClipAsset? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        shots.Add(Begin(clip, Math.Clamp(volumeScale, 0f, 1f), false));
    }

    public void Stop()
    {
        StopPlay(main);
        main = null;
        foreach (var s in shots) StopPlay(s);
        shots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (main is null || paused) return;
        paused = true;
        main.Voice?.Pause();
    }

    public void UnPause()
    {
        if (main is null || !paused) return;
        paused = false;
        main.Voice?.Resume();
    }

    /// <summary>Fades the volume from where it is now to <paramref name="target"/>; optionally stops at the end.</summary>
    public Tween FadeVolume(float target, float duration, bool stopAtEnd = false)
    {
        var t = Runtime.Current.Tweens.To(() => Volume, v => Volume = v, target, duration, this, TweenKind.Volume);
        if (stopAtEnd) t.OnComplete(Stop);
        return t;
    }

    /// <summary>A one-shot sound at a point, on an object of its own that goes away when the sound ends.</summary>
    public static AudioSource PlayClipAtPoint(AudioClipAsset clip, System.Numerics.Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var src = go.AddComponent<AudioSource>();
        src.Volume = volume;
        src.Clip = clip;
        src.DestroyWhenDone = true;
        src.Play();
        return src;
    }

    private Voicing Begin(AudioClipAsset clip, float scale, bool loop)
    {
        var p = new Voicing { Clip = clip, Scale = scale, Loop = loop };
        float v = Effective(p);
        p.Voice = Runtime.Current.Audio.Device.Start(clip, Kind, v, loop);
        p.SentVolume = v;
        return p;
    }

    private float Effective(Voicing p) => Mute ? 0f : volume * p.Scale;

    private static void StopPlay(Voicing? p) => p?.Voice?.Stop();

    protected internal override void Update()
    {
        float dt = Runtime.Current.Time.UnscaledDeltaTime;
        if (main is not null && !paused && Advance(main, dt)) main = null;
        for (int i = shots.Count - 1; i >= 0; i--)
            if (Advance(shots[i], dt)) shots.RemoveAt(i);
        if (DestroyWhenDone && main is null && shots.Count == 0) GameObject.Destroy(GameObject);
    }

    /// <summary>Moves a play on; true when it has ended.</summary>
    private bool Advance(Voicing p, float dt)
    {
        float v = Effective(p);
        if (v != p.SentVolume)
        {
            p.Voice?.SetVolume(v);
            p.SentVolume = v;
        }
        p.Time += dt;
        float length = p.Clip.Length;
        if (length <= 0f)
        {
            // A file whose length could not be read: the device knows when it ends; without one it ends now.
            if (p.Voice is { IsPlaying: true }) return false;
            p.Voice?.Stop();
            return true;
        }
        if (p.Time < length) return false;
        if (p.Loop)
        {
            p.Time %= length;
            return false;
        }
        p.Voice?.Stop();
        return true;
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();
}
