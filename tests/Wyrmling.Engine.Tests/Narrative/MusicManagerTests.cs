/*
 * Checks how MusicManager sets volumes, fades sources, changes clips and survives scene changes.
 * xUnit creates the class anew for each test, so the constructor gives every test its own host,
 * booted into scene A, with a recording audio device and known volume options. Tests call the
 * manager, advance fades with RunForGameTime, then read the sources' volumes or the list of starts
 * the device received.
 */
using Wyrmling.Engine.Narrative;

namespace Wyrmling.Engine.Tests.Narrative;

public class MusicManagerTests : IDisposable
{
    /// <summary>
    /// Plays nothing and notes each start request with its volume and loop flag. Start returns
    /// null, so there is no voice behind a source, and the IsPlaying checks below must hold without
    /// one.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<(string clip, AudioKind kind, float volume, bool loop)> Started = new();
        public bool IsAvailable => true;
        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Started.Add((clip.Path, kind, volume, loop));
            return null;
        }
    }

    private readonly RecordingDevice device = new();
    private readonly HeadlessHost host = new();
    private readonly MusicManager music;

    public MusicManagerTests()
    {
        host.Runtime.Scenes.Register("A", _ => { });
        host.Runtime.Scenes.Register("B", _ => { });
        host.Boot("A");
        // The device is set before any test plays a clip, so Started holds every start the test
        // causes.
        host.Runtime.Audio.Device = device;
        music = NarrativeManager.Music;
        music.musicVolumeOption = 0.64f;
        music.soundVolumeOption = 0.25f;
    }

    public void Dispose() => host.Dispose();

    private AudioClipAsset Clip(string name) => host.Runtime.Resources.Load<AudioClipAsset>(name)!;

    [Fact]
    public void SetAudioVolume_with_no_duration_calls_back_first_then_sets_both_volumes()
    {
        music.Music.Volume = 0.9f;
        music.Ambiance.Volume = 0.8f;
        (float, float)? seen = null;
        // The callback copies both volumes at the moment it runs. It must still see 0.9 and 0.8,
        // which proves that it is called before the change.
        music.SetAudioVolume(0.5f, 0f, () => seen = (music.Music.Volume, music.Ambiance.Volume));
        Assert.Equal((0.9f, 0.8f), seen);
        // The given volume is scaled by the option of each source: 0.5 * 0.64 = 0.32 for music and
        // 0.5 * 0.25 = 0.125 for ambiance.
        Assert.Equal(0.32f, music.Music.Volume, 5);
        Assert.Equal(0.125f, music.Ambiance.Volume, 5);
    }

    [Fact]
    public void SetAudioVolume_fades_each_source_from_its_own_volume_and_calls_back_when_the_ambiance_is_done()
    {
        music.Music.Volume = 1f;
        music.Ambiance.Volume = 0.2f;
        bool called = false;
        music.SetAudioVolume(0f, 1f, () => called = true);
        host.RunForGameTime(0.5f);
        Assert.InRange(music.Music.Volume, 0.01f, 0.99f);
        // The bounds are 1% and 99% of the ambiance's own start of 0.2. A fade that began from the
        // music's volume of 1 would be near 0.5 here and fail.
        Assert.InRange(music.Ambiance.Volume, 0.002f, 0.198f);
        Assert.False(called);
        // Brings the total to 1.1 s, just past the one-second fade.
        host.RunForGameTime(0.6f);
        Assert.True(called);
        Assert.Equal(0f, music.Music.Volume);
        Assert.Equal(0f, music.Ambiance.Volume);
    }

    [Fact]
    public void Music_plays_at_the_option_volume_same_clip_does_nothing_and_a_fade_goes_out_first()
    {
        music.PlayMusic(Clip("BGM/Day"), true, 0f, 0f);
        Assert.Equal("BGM/Day", music.MusicNow!.Path);
        Assert.Equal(0.64f, music.Music.Volume);
        // A volume that differs from the option value, so any restart or reset by the next call
        // would show.
        music.Music.Volume = 0.3f;
        music.PlayMusic(Clip("BGM/Day"), true, 1f, 0f);
        Assert.Equal(0.3f, music.Music.Volume);        // already playing: untouched

        // The old clip fades out for one second from its present 0.3 and stays the current clip
        // until then. After that the new clip starts at the full option volume, at position 2.
        music.PlayMusic(Clip("BGM/Night"), true, 1f, 2f);
        host.RunForGameTime(0.5f);
        Assert.Equal("BGM/Day", music.MusicNow!.Path);
        Assert.InRange(music.Music.Volume, 0.01f, 0.29f);
        host.RunForGameTime(0.6f);
        Assert.Equal("BGM/Night", music.MusicNow!.Path);
        Assert.Equal(0.64f, music.Music.Volume);
        Assert.Equal(2f, music.MusicStartTime);
        // Two starts for three calls: asking for the clip already playing reached the device no
        // second time.
        Assert.Equal(new[] { ("BGM/Day", AudioKind.Music, 0.64f, true), ("BGM/Night", AudioKind.Music, 0.64f, true) }, device.Started);
    }

    [Fact]
    public void A_volume_fade_during_a_music_change_does_not_cancel_the_new_music()
    {
        music.PlayMusic(Clip("BGM/Day"), true, 0f, 0f);
        music.PlayMusic(Clip("BGM/Night"), true, 1f, 0f);
        host.RunForGameTime(0.3f);
        // This fade runs from 0.3 s to 0.55 s, wholly inside the one-second music change. The
        // change must still complete at its own time.
        music.SetAudioVolume(0.5f, 0.25f, null);
        host.RunForGameTime(1f);
        Assert.Equal("BGM/Night", music.MusicNow!.Path);
        Assert.True(music.Music.IsPlaying);
    }

    [Fact]
    public void Sounds_and_ambiance_scale_by_the_sound_option_and_options_refresh_the_sources()
    {
        music.PlaySound(Clip("SE/Click"), 0.8f);
        // 0.8 * 0.25 = 0.2, the requested volume times the sound option.
        Assert.Equal(0.2f, device.Started.Single().volume, 5);
        music.PlayAmbianceSound(Clip("Amb/Rain"), true, 0.5f);
        Assert.Equal(0.125f, music.Ambiance.Volume, 5);
        Assert.True(music.Ambiance.IsPlaying);
        music.StopAmbiance();
        Assert.False(music.Ambiance.IsPlaying);

        music.musicVolumeOption = 0.1f;
        music.soundVolumeOption = 0.2f;
        // Refreshing sets each source to its option value itself. The ambiance becomes 0.2, not
        // 0.5 * 0.2, so the volume passed to PlayAmbianceSound is not kept.
        music.RefreshAudioBecauseOptionChanged();
        Assert.Equal((0.1f, 0.2f), (music.Music.Volume, music.Ambiance.Volume));
    }

    [Fact]
    public void The_manager_and_its_settings_outlive_scene_changes()
    {
        music.narrativeSpeed = 80;
        music.banDialogueInput = true;
        NarrativeManager.Log!.AddLine("张", "你好");
        host.Runtime.Scenes.LoadScene("B");
        // The steps let the scene change finish; the manager, its settings and the log must be the
        // same afterwards.
        host.Step(2);
        Assert.Equal("B", host.Runtime.Scenes.ActiveSceneName);
        Assert.Same(music, NarrativeManager.Music);
        Assert.Equal((80, true), (NarrativeManager.Music.narrativeSpeed, NarrativeManager.Music.banDialogueInput));
        Assert.Single(NarrativeManager.Log!.Entries);
    }
}
