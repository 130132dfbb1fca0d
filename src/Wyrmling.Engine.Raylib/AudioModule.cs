namespace Wyrmling.Engine.Raylib;

/// <summary>Opens the audio device when the window opens (silent without one) and keeps its streams fed.</summary>
public sealed class AudioModule : IHostModule
{
    public RaylibAudioDevice? Device { get; private set; }

    public void Start(RaylibHost host)
    {
        if (host.Runtime is { } runtime) Device = RaylibAudioDevice.TryOpen(runtime);
    }

    public void Update(RaylibHost host) => Device?.Update();

    public void Stop(RaylibHost host)
    {
        if (Device is null) return;
        if (host.Runtime is { } runtime) runtime.Audio.Device = SilentAudioDevice.Instance;
        Device.Dispose();
        Device = null;
    }
}
