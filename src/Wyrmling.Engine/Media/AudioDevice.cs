namespace Wyrmling.Engine;

/// <summary>A sound being heard on a device.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    void SetVolume(float volume);
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>Where sounds are heard: the window host's device, or none.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    /// <summary>Starts a clip; null when it cannot be played (the source still keeps time, silently).</summary>
    IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop);
}

/// <summary>No device: every source runs its clock and stays silent.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();
    public bool IsAvailable => false;
    public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop) => null;
}

/// <summary>The audio side of a runtime: which device sounds go to.</summary>
public sealed class AudioSystem
{
    private IAudioDevice device = SilentAudioDevice.Instance;

    public IAudioDevice Device
    {
        get => device;
        set => device = value ?? SilentAudioDevice.Instance;
    }

    public bool HasDevice => device.IsAvailable;
}
