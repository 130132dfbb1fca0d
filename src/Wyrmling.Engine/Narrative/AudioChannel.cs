namespace Wyrmling.Engine.Narrative;

/// <summary>
/// One playback channel of the music manager (music, ambiance, or one-shot sounds): what it plays, at what volume.
/// A host that has an audio device attaches a sink that follows this state; without one the state is all there is.
/// </summary>
public sealed class AudioChannel
{
    private float volume = 1f;

    public AudioChannel(string name) { Name = name; }

    public string Name { get; }
    public AudioClipAsset? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Where in the clip playback started, in seconds.</summary>
    public float StartTime { get; private set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>One-shot sounds played on this channel, with their volumes, oldest first (bounded).</summary>
    public List<(AudioClipAsset clip, float volume)> OneShots { get; } = new();

    /// <summary>Raised on play, stop and one-shots, so an audio sink can follow.</summary>
    public event Action<AudioChannel, string>? Changed;

    public void Play(float startTime = 0f)
    {
        StartTime = startTime;
        IsPlaying = Clip is not null;
        Changed?.Invoke(this, "play");
    }

    public void Stop()
    {
        IsPlaying = false;
        Changed?.Invoke(this, "stop");
    }

    public void PlayOneShot(AudioClipAsset clip, float volumeScale)
    {
        OneShots.Add((clip, Math.Clamp(volumeScale, 0f, 1f)));
        if (OneShots.Count > 64) OneShots.RemoveAt(0);
        Changed?.Invoke(this, "oneshot");
    }
}
