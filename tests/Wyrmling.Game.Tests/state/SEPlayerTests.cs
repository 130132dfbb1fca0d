/*
 * Checks which clip each operation of SEPlayer plays and how loud, by giving the audio runtime a
 * device that records sounds instead of playing them. The fixture's host must be running before
 * the device is set and the player is created, which field initialisers and constructor order
 * ensure. Loudness at the start of a sound is read from the device, and later changes such as
 * fades from the player's AudioSource.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.State;

public class SEPlayerTests : IDisposable
{
    /// <summary>A device that hears every sound: which clip, at which volume.</summary>
    private sealed class ListeningDevice : IAudioDevice
    {
        public List<(string clip, float volume)> Heard { get; } = new();
        public bool IsAvailable => true;

        /// <summary>
        /// Records the volume at the start only, and returns no voice, so a later fade does not
        /// show up in Heard.
        /// </summary>
        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Heard.Add((clip.ClipName, volume));
            return null;
        }
    }

    private readonly StateFixture fx = new();
    private readonly ListeningDevice device = new();
    private readonly SEPlayer player;

    public SEPlayerTests()
    {
        fx.Host.Runtime.Audio.Device = device;
        player = SEPlayer.CreateInScene();
    }

    public void Dispose() => fx.Dispose();

    private AudioSource Source => player.GameObject.GetComponent<AudioSource>()!;

    /// <summary>
    /// Pairs each operation with its index in soundEffects. A new operation is tested only once it
    /// has a row here.
    /// </summary>
    public static IEnumerable<object[]> Operations() => new (Action<SEPlayer> play, int index)[]
    {
        (p => p.PlayConfirm(), 0), (p => p.PlaySelect(), 1), (p => p.PlayDrag(), 2), (p => p.PlayTab(), 3),
        (p => p.PlayBanned(), 4), (p => p.PlayCancel(), 5), (p => p.PlayUse(), 6), (p => p.PlayGain(), 7),
        (p => p.SkillSequenceEnemy(), 8), (p => p.SkillSequencePlayer(), 9), (p => p.PlayStroll(), 10),
        (p => p.PlayUnderground(), 11), (p => p.PlayCloseGate(), 12), (p => p.PlayTaxi(), 13), (p => p.PlayWalking(), 14),
        (p => p.PlayTicketGate(), 15), (p => p.PlayMazeLogo(), 16), (p => p.PlayCheers(), 17),
        (p => p.PlayReductionPunishment(), 18),
    }.Select(x => new object[] { x.play, x.index });

    [Theory, MemberData(nameof(Operations))]
    public void Each_operation_plays_its_indexed_clip(Action<SEPlayer> play, int index)
    {
        // Only the expected slot gets a recognisable name, so an operation using another index is
        // heard under a different one. The volume of 1 relies on the sound option standing at full
        // after the fixture's set-up.
        player.soundEffects[index] = new AudioClipAsset { ClipName = "clip" + index, Length = 0.2f, Path = "t" };
        play(player);
        Assert.Equal(new[] { ("clip" + index, 1f) }, device.Heard);
    }

    [Fact]
    public void Unset_clips_come_from_the_sound_effect_folder()
    {
        Assert.Equal("SoundEffects/Cheers", player.soundEffects[17]!.Path);
        Assert.All(player.soundEffects, Assert.NotNull);
    }

    /// <summary>
    /// 0.5 squared is 0.25. 0.009 squared would be 0.000081, but exactly 0 is expected, so very low
    /// settings are silent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.009f, 0f)]
    [InlineData(1f, 1f)]
    public void Sounds_play_at_the_squared_option_volume_read_at_each_play(float raw, float heard)
    {
        Player.SeVolume = raw;
        player.PlayConfirm();
        // The same player is used again after the option changes; a volume remembered from the
        // first play would be heard as the first value twice.
        Player.SeVolume = 1f;
        player.PlayConfirm();
        Assert.Equal(new[] { heard, 1f }, device.Heard.Select(h => h.volume));
        Assert.Equal(2, Source.OneShotCount);
    }

    [Fact]
    public void After_a_fade_out_the_next_sound_is_heard_at_the_option_volume_again()
    {
        Player.SeVolume = 0.5f;
        player.PlayConfirm();
        player.FadeOut(0.5f);
        // Halfway through the fade from 0.25 the volume is near 0.125, well inside the range. The
        // next sound must also end the running fade: after another 0.5 seconds the source still
        // stands at 0.25 instead of sinking to 0.
        fx.Host.RunForGameTime(0.25f);
        Assert.InRange(Source.Volume, 0.05f, 0.2f);
        player.PlayConfirm();
        fx.Host.RunForGameTime(0.5f);
        Assert.Equal(0.25f, Source.Volume);
        // This time the fade runs to its end, so the next sound has to raise the source from 0
        // again.
        player.FadeOut(0.5f);
        fx.Host.RunForGameTime(0.6f);
        Assert.Equal(0f, Source.Volume);
        player.PlayClip(new AudioClipAsset { ClipName = "own", Length = 0.1f, Path = "own" });
        Assert.Equal(("own", 0.25f), device.Heard[^1]);
    }

    /// <summary>
    /// The second call names an unknown item and still sounds; the third gains a real item but asks
    /// for silence. That leaves two sounds from three calls.
    /// </summary>
    [Fact]
    public void A_gain_with_sound_plays_the_gain_clip_even_when_nothing_is_gained()
    {
        Player.GainItem("伤药", 1, ItemType.Common, true);
        Player.GainItem("不存在", 1, ItemType.Common, true);
        Player.GainItem("伤药", 1, ItemType.Common, false);
        Assert.Equal(new[] { "Gain", "Gain" }, device.Heard.Select(h => h.clip));
    }
}
