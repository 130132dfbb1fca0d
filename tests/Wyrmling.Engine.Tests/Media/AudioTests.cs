using Wyrmling.Engine;
using Wyrmling.Engine.Tests.Rendering;

namespace Wyrmling.Engine.Tests.Media;

public class AudioTests : WorldFixture
{
    /// <summary>A device that records what it was asked to play.</summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public sealed class Voice : IAudioVoice
        {
            public required string Clip;
            public float Volume;
            public bool Stopped, Paused;
            /// <summary>
            /// A voice never ends by itself, so one found stopped was stopped by the audio code and
            /// did not just run out.
            /// </summary>
            public bool IsPlaying => !Stopped;
            public void SetVolume(float v) => Volume = v;
            public void Pause() => Paused = true;
            public void Resume() => Paused = false;
            public void Stop() => Stopped = true;
        }

        public List<Voice> Voices { get; } = new();
        public bool IsAvailable => true;

        /// <summary>
        /// Each start appends a voice, so an index in Voices is the order in which sounds began.
        /// Kind and loop are ignored.
        /// </summary>
        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            var v = new Voice { Clip = clip.ClipName, Volume = volume };
            Voices.Add(v);
            return v;
        }
    }

    [Fact]
    public void A_clip_with_an_encoder_makes_its_bytes_on_the_first_read_only()
    {
        int made = 0;
        var clip = new AudioClipAsset { Path = "SoundEffects/Made", ClipName = "Made", Length = 1f, EncodeOnFirstRead = () => { made++; return new byte[] { 1, 2, 3 }; } };
        Assert.Equal(0, made);
        var first = clip.EncodedBytes;
        Assert.Equal(new byte[] { 1, 2, 3 }, first);
        // The second read returns the same array and does not run the encoder again, so the
        // counter stays at 1.
        Assert.Same(first, clip.EncodedBytes);
        Assert.Equal(1, made);
    }

    private AudioSource Source(string clip, bool loop = false)
    {
        var src = Make<AudioSource>("Audio");
        src.Load(clip);
        src.Loop = loop;
        return src;
    }

    [Fact]
    public void FadesStartFromTheCurrentVolume()
    {
        var src = Source("BattleBGM/Battle2", loop: true);
        src.Volume = 0.64f;
        src.Play();
        src.FadeVolume(0f, 2f).SetEase(Ease.Linear);
        Host.RunForGameTime(1f);
        // Halfway through a linear fade from 0.64 to 0.
        Assert.Equal(0.32f, src.Volume, 2);
        // A new fade takes over from where the first one stands.
        src.FadeVolume(1f, 1f).SetEase(Ease.Linear);
        Host.RunForGameTime(0.5f);
        // The second fade starts at about 0.32, so half of the way to 1 is 0.66. Starting from the
        // original 0.64 would give 0.82.
        Assert.Equal(0.66f, src.Volume, 1);
        Host.RunForGameTime(0.6f);
        // This is 1.1 s into a one-second fade: the volume rests exactly on its target, and the
        // source plays on because only the next fade asks to stop at its end.
        Assert.Equal(1f, src.Volume);
        Assert.True(src.IsPlaying);
        src.FadeVolume(0f, 0.5f, stopAtEnd: true);
        Host.RunForGameTime(0.6f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceSourcesKeepTimeSilentlyAndWithoutError()
    {
        Assert.False(Host.Runtime.Audio.HasDevice);
        var src = Source("SE/Confirm");
        Assert.True(src.Clip!.IsStandIn);
        src.Play();
        src.PlayOneShot(src.Clip);
        Assert.True(src.IsPlaying);
        Host.RunFor(src.Clip.Length * 0.5f);
        Assert.True(src.IsPlaying);
        // Together the two runs last the clip's length plus 0.05 s, just enough to pass its end.
        Host.RunFor(src.Clip.Length * 0.5f + 0.05f);
        Assert.False(src.IsPlaying);
        // One-shots also expire without a device, so the count does not grow with silent playback.
        Assert.Equal(0, src.OneShotCount);
        Assert.Empty(Host.Runtime.Exceptions);
    }

    [Fact]
    public void PlaybackIgnoresTheTimeScale()
    {
        var src = Source("SE/Select");
        Host.Runtime.Time.TimeScale = 0f;
        src.Play();
        // The time scale is zero, so only a clock that runs on real time can bring the clip to its
        // end.
        Host.RunFor(src.Clip!.Length + 0.05f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAtTheSourceVolumeAndFollowIt()
    {
        var device = new RecordingDevice();
        Host.Runtime.Audio.Device = device;
        var src = Source("SE/Confirm");
        src.Volume = 0.5f;
        var other = Host.Runtime.Resources.Load<AudioClipAsset>("SE/Cancel");
        src.PlayOneShot(src.Clip);
        src.PlayOneShot(other, 0.5f);
        src.PlayOneShot(src.Clip);
        Assert.Equal(3, src.OneShotCount);
        // Each voice gets the source volume times its own scale: 0.5 × 0.5 = 0.25 for the second.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, device.Voices.Select(v => v.Volume));
        // IsPlaying speaks for the main clip only; running one-shots do not count.
        Assert.False(src.IsPlaying);
        src.Volume = 1f;
        Host.Step();
        // The one-shot's own scale is kept when the source volume changes: 1 × 0.5 for the second
        // voice.
        Assert.Equal(new[] { 1f, 0.5f, 1f }, device.Voices.Select(v => v.Volume));
        src.Mute = true;
        Host.Step();
        Assert.All(device.Voices, v => Assert.Equal(0f, v.Volume));
        Host.RunFor(1f);
        Assert.All(device.Voices, v => Assert.True(v.Stopped));
    }

    [Fact]
    public void PlayReplacesTheMainClipAndDisablingStopsIt()
    {
        var device = new RecordingDevice();
        Host.Runtime.Audio.Device = device;
        var src = Source("Music/Title", loop: true);
        src.Play();
        src.Play();
        // The second Play stopped the first voice and started another in its place, at index 1.
        Assert.True(device.Voices[0].Stopped);
        Assert.False(device.Voices[1].Stopped);
        // Half a length past the end, where a clip that does not loop would have finished.
        Host.RunFor(src.Clip!.Length * 1.5f);
        Assert.True(src.IsPlaying); // looping
        src.Pause();
        Assert.True(device.Voices[1].Paused);
        src.UnPause();
        src.GameObject.SetActive(false);
        Assert.True(device.Voices[1].Stopped);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void PlayClipAtPointCleansUpAfterItself()
    {
        var clip = Host.Runtime.Resources.Load<AudioClipAsset>("SE/Seal")!;
        var src = AudioSource.PlayClipAtPoint(clip, System.Numerics.Vector3.Zero, 0.3f);
        // The sound plays from a temporary object that can be found by this name and is destroyed
        // once the clip is over.
        Assert.NotNull(GameObject.Find("One shot audio"));
        Host.RunFor(clip.Length + 0.1f);
        Assert.True(src.IsDestroyed);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void StandInSoundsAreDistinctPerNameAndMusicLoops()
    {
        var store = Host.Runtime.Resources;
        var a = ClipSynth.Render(store.Load<AudioClipAsset>("SE/Confirm")!);
        var b = ClipSynth.Render(store.Load<AudioClipAsset>("SE/Cancel")!);
        var a2 = ClipSynth.Render(store.Load<AudioClipAsset>("SE/Confirm")!);
        // Equal samples from two separate renders show that the result depends on the clip and not
        // on chance.
        Assert.Equal(a.Samples, a2.Samples);
        Assert.NotEqual(a.Samples, b.Samples);
        Assert.InRange(a.Length, 0.3f, 0.4f);
        // Rules out a clip that is distinct from others yet practically silent.
        Assert.Contains(a.Samples, s => Math.Abs((int)s) > 5000);

        var music = store.Load<AudioClipAsset>("BattleBGM/Battle6")!;
        Assert.True(music.IsMusic);
        var tune = ClipSynth.Render(music);
        Assert.Equal(music.Length, tune.Length, 2);
        // The loop's ends are faded to silence, so it joins without a click.
        Assert.InRange(Math.Abs((int)tune.Samples[0]), 0, 50);
        Assert.InRange(Math.Abs((int)tune.Samples[^1]), 0, 1200);
        Assert.NotEqual(tune.Samples, ClipSynth.Render(store.Load<AudioClipAsset>("BattleBGM/Battle7")!).Samples);
    }

    [Fact]
    public void WavOfAStandInReadsBackItsLength()
    {
        var pcm = ClipSynth.Render(Host.Runtime.Resources.Load<AudioClipAsset>("BattleBGM/VSAvalon")!);
        var wav = ClipSynth.ToWav(pcm);
        Assert.Equal(pcm.Length, AudioClipProbe.Length(wav, ".wav"), 3);
        // Twenty bytes end before a WAV header is complete; unreadable data gives a length of 0,
        // not an exception.
        Assert.Equal(0f, AudioClipProbe.Length(wav[..20], ".wav"));
        Assert.Equal(0f, AudioClipProbe.Length(new byte[] { 1, 2, 3 }, ".ogg"));
    }

    [Fact]
    public void OggLengthComesFromTheLastPage()
    {
        // An identification header at 44100 Hz and a last page at granule 88200: two seconds.
        var bytes = new List<byte>();
        bytes.AddRange("OggS"u8.ToArray()); bytes.AddRange(new byte[24]);
        // The Vorbis identification header in order: packet type 1 and the name, a four-byte
        // version, two channels, then the sample rate.
        bytes.AddRange("\u0001vorbis"u8.ToArray()); bytes.AddRange(BitConverter.GetBytes(0)); bytes.Add(2); bytes.AddRange(BitConverter.GetBytes(44100));
        bytes.AddRange(new byte[40]);
        // After the version byte, flag 4 marks the end of the stream. The L suffix matters: the
        // granule position takes eight bytes, and an int would shift what follows.
        bytes.AddRange("OggS"u8.ToArray()); bytes.Add(0); bytes.Add(4); bytes.AddRange(BitConverter.GetBytes(88200L)); bytes.AddRange(new byte[16]);
        Assert.Equal(2f, AudioClipProbe.Length(bytes.ToArray(), ".ogg"), 3);
    }
}
