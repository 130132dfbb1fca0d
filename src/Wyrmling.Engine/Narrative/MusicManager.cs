namespace Wyrmling.Engine.Narrative;

/// <summary>
/// The narrative runtime's music manager, alive for the whole run: music, one-shot sounds and ambiance, the option
/// volumes they are scaled by, the writing speed of say dialogs and the dialogue-input ban.
/// </summary>
public sealed class MusicManager : Component
{
    /// <summary>Option volumes as audio uses them (squares of the raw options).</summary>
    public float musicVolumeOption = 1f;
    public float soundVolumeOption = 1f;
    /// <summary>Characters per second for the writers.</summary>
    public int narrativeSpeed = 40;
    public bool banDialogueInput;

    private AudioSource? music, sound, ambiance;

    public AudioSource Music => music ??= Source("MusicSource", AudioKind.Music);
    public AudioSource Sound => sound ??= Source("SoundSource", AudioKind.SoundEffect);
    public AudioSource Ambiance => ambiance ??= Source("AmbianceSource", AudioKind.Ambiance);

    /// <summary>Where in its clip the current music was asked to start, in seconds.</summary>
    public float MusicStartTime { get; private set; }

    public AudioClipAsset? MusicNow => Music.Clip;

    private AudioSource Source(string name, AudioKind kind)
    {
        foreach (var c in Transform.Children)
            if (c.GameObject.Name == name && c.GameObject.GetComponent<AudioSource>() is { } found) return found;
        var go = new GameObject(name, parent: Transform);
        var s = go.AddComponent<AudioSource>();
        s.Kind = kind;
        return s;
    }

    public void RefreshAudioBecauseOptionChanged()
    {
        Music.Volume = musicVolumeOption;
        Ambiance.Volume = soundVolumeOption;
    }

    /// <summary>Nothing when the clip already plays; without a fade it starts at once, with one the old music fades out first.</summary>
    public void PlayMusic(AudioClipAsset? clip, bool loop, float fadeDuration, float atTime)
    {
        if (clip is null || Music.Clip is not null && Music.Clip.Path == clip.Path) return;
        void Begin()
        {
            Music.Clip = clip;
            Music.Loop = loop;
            Music.Volume = musicVolumeOption;
            MusicStartTime = atTime;
            Music.Play();
        }
        var tweens = Runtime.Current.Tweens;
        tweens.Kill(Music, TweenKind.Volume);
        tweens.Kill(Music, MusicChange);
        if (fadeDuration <= 0f || Music.Clip is null) { Begin(); return; }
        tweens.To(() => Music.Volume, v => Music.Volume = v, 0f, fadeDuration, Music, MusicChange).OnComplete(Begin);
    }

    // The fade-out before a new clip is a tween kind of its own, so a volume fade in between does not cancel the change.
    private const string MusicChange = "MusicChange";

    public void StopMusic()
    {
        Runtime.Current.Tweens.Kill(Music, TweenKind.Volume);
        Runtime.Current.Tweens.Kill(Music, MusicChange);
        Music.Stop();
        Music.Clip = null;
    }

    public void PlaySound(AudioClipAsset? clip, float volume)
    {
        if (clip is null) return;
        Sound.PlayOneShot(clip, volume * soundVolumeOption);
    }

    public void PlayAmbianceSound(AudioClipAsset? clip, bool loop, float volume)
    {
        if (clip is null) return;
        Runtime.Current.Tweens.Kill(Ambiance, TweenKind.Volume);
        Ambiance.Clip = clip;
        Ambiance.Loop = loop;
        Ambiance.Volume = volume * soundVolumeOption;
        Ambiance.Play();
    }

    public void StopAmbiance()
    {
        Runtime.Current.Tweens.Kill(Ambiance, TweenKind.Volume);
        Ambiance.Stop();
    }

    /// <summary>
    /// Moves music and ambiance to <paramref name="fraction"/> of their option volumes. With no duration the callback
    /// runs first and the volumes are set at once; otherwise each source tweens from its own current volume and the
    /// callback runs when the ambiance tween completes.
    /// </summary>
    public void SetAudioVolume(float fraction, float duration, Action? onComplete)
    {
        var tweens = Runtime.Current.Tweens;
        tweens.Kill(Music, TweenKind.Volume);
        tweens.Kill(Ambiance, TweenKind.Volume);
        if (MathF.Abs(duration) < 0.0001f)
        {
            onComplete?.Invoke();
            Music.Volume = musicVolumeOption * fraction;
            Ambiance.Volume = soundVolumeOption * fraction;
            return;
        }
        Music.FadeVolume(musicVolumeOption * fraction, duration);
        var t = Ambiance.FadeVolume(soundVolumeOption * fraction, duration);
        if (onComplete is not null) t.OnComplete(onComplete);
    }
}
