using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Game.Menus;

namespace PlayerInformation;

public static partial class Player
{
    /// <summary>Writing speed of the dialogue writer by language and narrative speed level 1, 2, 3.</summary>
    public static int? WritingSpeed(string language, int level) => (language, level) switch
    {
        (Chinese, 1) => 20,
        (Chinese, 2) => 40,
        (Chinese, 3) => 99999999,
        (English, 1) => 40,
        (English, 2) => 80,
        (English, 3) => 99999999,
        _ => null,
    };

    /// <summary>Pushes the volumes and the narrative speed into the narrative runtime and the particle sounds.</summary>
    public static void SetFlowchartOptions()
    {
        var music = NarrativeManager.Music;
        music.musicVolumeOption = BGMVolume;
        music.soundVolumeOption = SEVolume;
        music.RefreshAudioBecauseOptionChanged();
        ParticleSystem.SoundVolume = SEVolume;
        if (WritingSpeed(Language, NarrativeSpeed) is { } speed) music.narrativeSpeed = speed;
    }

    public static void BanFlowchartDialogueInput(bool ban) => NarrativeManager.Music.banDialogueInput = ban;

    public static void BlurCameras()
    {
        foreach (var ramp in CameraBlurRamp.OnTaggedCameras()) ramp.Blur();
    }

    public static void RecoverCameras()
    {
        foreach (var ramp in CameraBlurRamp.OnTaggedCameras()) ramp.Recover();
    }
}
