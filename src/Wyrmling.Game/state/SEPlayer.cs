using Wyrmling.Engine;

namespace PlayerInformation;

/// <summary>
/// The short interface and event sounds of a scene, on the scene object "SEPlayer". Every play sets the
/// audio source to the current sound-effect volume first, so an option change is heard at the next sound,
/// and plays the clip as a one-shot so sounds overlap.
/// </summary>
public sealed class SEPlayer : Component
{
    public const string ObjectName = "SEPlayer";

    /// <summary>Clip names by index; a clip the scene leaves unset is loaded from "SoundEffects/" + name.</summary>
    public static readonly string[] ClipNames =
    {
        "Confirm", "Select", "Drag", "Tab", "Banned", "Cancel", "Use", "Gain", "SkillSequenceEnemy",
        "SkillSequencePlayer", "Stroll", "Underground", "CloseGate", "Taxi", "Walking", "TicketGate", "MazeLogo",
        "Cheers", "ReductionPunishment",
    };

    public AudioClipAsset?[] soundEffects = new AudioClipAsset?[ClipNames.Length];

    private AudioSource? source;

    private AudioSource SEplayer => source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    /// <summary>The sound-effect player of the scene, if it has one.</summary>
    public static SEPlayer? InScene() => GameObject.Find(ObjectName)?.GetComponent<SEPlayer>();

    /// <summary>Puts an "SEPlayer" object with its audio source into the scene being built.</summary>
    public static SEPlayer CreateInScene()
    {
        var go = new GameObject(ObjectName);
        go.AddComponent<AudioSource>();
        return go.AddComponent<SEPlayer>();
    }

    protected override void Awake()
    {
        if (soundEffects.Length < ClipNames.Length) Array.Resize(ref soundEffects, ClipNames.Length);
        for (int i = 0; i < ClipNames.Length; i++)
            soundEffects[i] ??= Runtime.Current.Resources.Load<AudioClipAsset>("SoundEffects/" + ClipNames[i]);
    }

    public void PlayConfirm() => PlayIndex(0);
    public void PlaySelect() => PlayIndex(1);
    public void PlayDrag() => PlayIndex(2);
    public void PlayTab() => PlayIndex(3);
    public void PlayBanned() => PlayIndex(4);
    public void PlayCancel() => PlayIndex(5);
    public void PlayUse() => PlayIndex(6);
    public void PlayGain() => PlayIndex(7);
    public void SkillSequenceEnemy() => PlayIndex(8);
    public void SkillSequencePlayer() => PlayIndex(9);
    public void PlayStroll() => PlayIndex(10);
    public void PlayUnderground() => PlayIndex(11);
    public void PlayCloseGate() => PlayIndex(12);
    public void PlayTaxi() => PlayIndex(13);
    public void PlayWalking() => PlayIndex(14);
    public void PlayTicketGate() => PlayIndex(15);
    public void PlayMazeLogo() => PlayIndex(16);
    public void PlayCheers() => PlayIndex(17);
    public void PlayReductionPunishment() => PlayIndex(18);

    public void PlayClip(AudioClipAsset? clip)
    {
        SetVolume();
        SEplayer.PlayOneShot(clip);
    }

    /// <summary>Fades the source to silence; the next play restores the option volume.</summary>
    public void FadeOut(float duration) => SEplayer.FadeVolume(0f, duration);

    private void PlayIndex(int index) => PlayClip(index < soundEffects.Length ? soundEffects[index] : null);

    private void SetVolume()
    {
        // A fade still running would pull the new sound down again.
        Runtime.Current.Tweens.Kill(SEplayer, TweenKind.Volume);
        SEplayer.Volume = Player.SEVolume;
    }
}
