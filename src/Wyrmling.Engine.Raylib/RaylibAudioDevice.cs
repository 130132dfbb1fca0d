/*
 * Turns a clip into a playing voice by one of two routes. A sound effect that does not loop gets
 * an alias of a cached decoded sound; music, ambiance and looping effects each get a stream of
 * their own over native memory. TryOpen must succeed first, since it makes the only instances, and
 * Update must then run regularly, because it feeds the streams and releases voices that have
 * ended. Each voice owns its raylib handle and gives it up in Stop, whether the caller, Update or
 * Dispose calls it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Wyrmling.Engine;

namespace Wyrmling.Engine.Raylib;

/// <summary>
/// The window host's audio: short sounds decoded once per clip and played through aliases so they overlap,
/// music and ambiance streamed from memory the device keeps alive until the stream is unloaded. When no audio
/// device opens, the host keeps the silent device and the game runs on without sound.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keyed by clip object, not by content, so two clip objects with the same bytes are decoded
    /// separately. Entries stay until Dispose, as the aliases use their samples.
    /// </summary>
    private readonly Dictionary<AudioClipAsset, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voices = new();

    private RaylibAudioDevice() { }

    /// <summary>Opens the device and installs it on the runtime; false (and silent) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(Runtime runtime)
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (!Raylib_cs.Raylib.IsAudioDeviceReady())
            {
                Log.Info("No audio device; running silent.");
                // The runtime's device is replaced only after the ready check, so both early
                // returns leave the one it had.
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            Log.Info($"No audio device ({e.GetType().Name}); running silent.");
            return null;
        }
        var device = new RaylibAudioDevice();
        runtime.Audio.Device = device;
        return device;
    }

    public bool IsAvailable => true;

    public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
    {
        // A looping sound effect takes the stream route, because Looping is set on a music stream
        // and an alias here plays once.
        Voice? v = kind == AudioKind.SoundEffect && !loop ? StartSound(clip) : StartStream(clip, loop);
        if (v is null) return null;
        v.SetVolume(volume);
        voices.Add(v);
        return v;
    }

    /// <summary>
    /// Null or empty encoded bytes fall back to a rendered WAV, whatever extension the clip names.
    /// </summary>
    private static (byte[] bytes, string ext) Encoded(AudioClipAsset clip) =>
        clip.EncodedBytes is { Length: > 0 } b ? (b, clip.EncodedExtension ?? ".wav") : (ClipSynth.ToWav(ClipSynth.Render(clip)), ".wav");

    private Voice? StartSound(AudioClipAsset clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            // Decoded (or synthesised) once; every later play is an alias of the same samples.
            var (bytes, ext) = Encoded(clip);
            var wave = Raylib_cs.Raylib.LoadWaveFromMemory(ext, bytes);
            // A failed decode is not cached, so the next play of the clip tries again and warns
            // again.
            if (wave.SampleCount == 0) { Log.Warning($"Could not decode the sound {clip.Path}"); return null; }
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            Raylib_cs.Raylib.UnloadWave(wave);
            sounds[clip] = sound;
        }
        var alias = Raylib_cs.Raylib.LoadSoundAlias(sound);
        Raylib_cs.Raylib.PlaySound(alias);
        return new SoundVoice(alias);
    }

    private static Voice? StartStream(AudioClipAsset clip, bool loop)
    {
        var (bytes, ext) = Encoded(clip);
        // raylib's decoders read the file buffer while streaming: a native copy lives as long as the stream.
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(memory, bytes.Length));
        Music music;
        // The native side reads the extension as a C string, and GetBytes adds no terminator of
        // its own.
        var type = System.Text.Encoding.ASCII.GetBytes(ext + "\0");
        fixed (byte* t = type) music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)t, memory, bytes.Length);
        if (music.FrameCount == 0)
        {
            // No voice exists yet to own the copy, so it is released here.
            NativeMemory.Free(memory);
            Log.Warning("Could not decode a music stream.");
            return null;
        }
        music.Looping = loop;
        Raylib_cs.Raylib.PlayMusicStream(music);
        return new MusicVoice(music, memory);
    }

    /// <summary>Refills the streams and drops finished voices; the host calls it every frame.</summary>
    public void Update()
    {
        // Runs backwards so that RemoveAt shifts only voices already visited. A voice its caller
        // stopped is also dropped here, since Released is already true.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.Pump();
            if (v.Released) voices.RemoveAt(i);
        }
    }

    /// <summary>
    /// Includes voices stopped since the last Update, which stay listed until the next one.
    /// </summary>
    public int LiveVoices => voices.Count;

    public void Dispose()
    {
        // Voices go before the sounds, as an alias shares the samples of the sound it was made
        // from, and the device closes last.
        foreach (var v in voices) v.Stop();
        voices.Clear();
        foreach (var s in sounds.Values) Raylib_cs.Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private abstract class Voice : IAudioVoice
    {
        protected bool paused;
        /// <summary>
        /// Set only by Stop and never cleared; afterwards the other calls do nothing, so a caller
        /// may keep a finished voice.
        /// </summary>
        public bool Released { get; protected set; }
        public abstract bool IsPlaying { get; }
        public abstract void SetVolume(float volume);
        public abstract void Pause();
        public abstract void Resume();
        public abstract void Stop();
        public abstract void Pump();
    }

    private sealed class SoundVoice(Sound alias) : Voice
    {
        /// <summary>
        /// Raylib reports a paused sound as not playing, so the flag keeps a paused voice counted
        /// as playing.
        /// </summary>
        public override bool IsPlaying => !Released && (paused || Raylib_cs.Raylib.IsSoundPlaying(alias));
        public override void SetVolume(float volume) { if (!Released) Raylib_cs.Raylib.SetSoundVolume(alias, volume); }
        public override void Pause() { if (!Released) { paused = true; Raylib_cs.Raylib.PauseSound(alias); } }
        public override void Resume() { if (!Released) { paused = false; Raylib_cs.Raylib.ResumeSound(alias); } }

        public override void Stop()
        {
            if (Released) return;
            Raylib_cs.Raylib.StopSound(alias);
            Raylib_cs.Raylib.UnloadSoundAlias(alias);
            Released = true;
        }

        public override void Pump()
        {
            // Without the paused test, a paused sound would look finished and be unloaded before
            // Resume.
            if (!Released && !paused && !Raylib_cs.Raylib.IsSoundPlaying(alias)) Stop();
        }
    }

    private sealed class MusicVoice(Music music, byte* memory) : Voice
    {
        public override bool IsPlaying => !Released && (paused || Raylib_cs.Raylib.IsMusicStreamPlaying(music));
        public override void SetVolume(float volume) { if (!Released) Raylib_cs.Raylib.SetMusicVolume(music, volume); }
        public override void Pause() { if (!Released) { paused = true; Raylib_cs.Raylib.PauseMusicStream(music); } }
        public override void Resume() { if (!Released) { paused = false; Raylib_cs.Raylib.ResumeMusicStream(music); } }

        public override void Stop()
        {
            // Makes a second Stop harmless; without it the stream would be unloaded and its memory
            // freed twice.
            if (Released) return;
            Raylib_cs.Raylib.StopMusicStream(music);
            Raylib_cs.Raylib.UnloadMusicStream(music);
            // Freed only after the unload, since the stream's decoder reads from this memory until
            // then.
            NativeMemory.Free(memory);
            Released = true;
        }

        public override void Pump()
        {
            if (Released) return;
            // Refills the buffers before the test below, so a stream that reaches its end in this
            // update is released in the same call.
            if (!paused) Raylib_cs.Raylib.UpdateMusicStream(music);
            if (!paused && !Raylib_cs.Raylib.IsMusicStreamPlaying(music)) Stop();
        }
    }
}
