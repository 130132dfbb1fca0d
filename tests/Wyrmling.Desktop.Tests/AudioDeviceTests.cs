/*
 * Checks clip synthesis by having raylib decode the rendered WAV bytes, and playback by counting
 * live voices while the host steps. The playback test takes one of two paths, depending on whether
 * TryOpen returns a device on the machine that runs it. Each test case builds its own headless
 * host and disposes it at the end.
 */
using Raylib_cs;
using Wyrmling.Engine;
using Wyrmling.Engine.Raylib;

namespace Wyrmling.Desktop.Tests;

/// <summary>The window host's audio: synthesised clips decode, and a machine without a device runs silent.</summary>
public class AudioDeviceTests
{
    [Theory]
    [InlineData("SE/Confirm")]
    [InlineData("BattleBGM/Battle6")]
    [InlineData("Ambiance/Rain")]
    public void SynthesisedClipsDecodeAsWavesOfTheirLength(string path)
    {
        using var host = new HeadlessHost();
        var clip = host.Runtime.Resources.Load<AudioClipAsset>(path)!;
        var pcm = ClipSynth.Render(clip);
        var wave = Raylib.LoadWaveFromMemory(".wav", ClipSynth.ToWav(pcm));
        try
        {
            Assert.Equal((uint)ClipSynth.SampleRate, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            // With one channel, samples divided by the rate give seconds; the lengths are compared
            // to two decimal places.
            Assert.Equal(clip.Length, wave.SampleCount / (float)wave.SampleRate, 2);
        }
        finally { Raylib.UnloadWave(wave); }
    }

    [Fact]
    public void TheDeviceOpensAndKeepsStreamsFedOrTheGameRunsSilent()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Empty", _ => { });
        host.Boot("Empty");
        // Clearing the log first means that the message checked below was not left over from
        // booting.
        Log.Clear();
        var device = RaylibAudioDevice.TryOpen(host.Runtime);
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Kind = AudioKind.Music;
        music.Loop = true;
        music.Load("BattleBGM/Battle2");
        var se = new GameObject("SE").AddComponent<AudioSource>();
        se.Load("SE/Select");
        if (device is null)
        {
            Assert.False(host.Runtime.Audio.HasDevice);
            Assert.True(Log.Contains("No audio device; running silent."));
            music.Play();
            se.PlayOneShot(se.Clip);
            se.PlayOneShot(se.Clip);
            host.Step(30);
            Assert.True(music.IsPlaying);
            // Without a device the music still counts as playing after 30 steps, while neither
            // one-shot remains.
            Assert.Equal(0, se.OneShotCount);
            return;
        }
        try
        {
            Assert.True(host.Runtime.Audio.HasDevice);
            music.Play();
            se.PlayOneShot(se.Clip);
            se.PlayOneShot(se.Clip);
            // One music voice plus two one-shots of the same clip, which overlap instead of
            // replacing each other.
            Assert.Equal(3, device.LiveVoices);
            // The stream reads its buffer for as long as it plays; collections must not take it away.
            for (int i = 0; i < 60; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                device.Update();
                host.Step();
            }
            Assert.True(music.IsPlaying);
            // Both one-shots have ended within the 60 rounds, so the looping music is the one
            // voice left.
            Assert.Equal(1, device.LiveVoices);
            music.Stop();
            device.Update();
            Assert.Equal(0, device.LiveVoices);
        }
        finally
        {
            // The silent device goes in before the disposal, so the host, disposed last, no longer
            // holds the closed one.
            host.Runtime.Audio.Device = SilentAudioDevice.Instance;
            device.Dispose();
        }
    }
}
