using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Exploration;

/// <summary>The option values the narrative runtime takes from the game's options.</summary>
public static class FlowchartOptions
{
    public const int Instant = 99999999;

    /// <summary>Characters per second by language and narrative speed option (1 slow, 2 normal, 3 instant).</summary>
    public static int NarrativeSpeedFor(string language, int level)
    {
        bool english = language == NarrativeLanguages.English;
        return level switch
        {
            1 => english ? 40 : 20,
            2 => english ? 80 : 40,
            _ => Instant,
        };
    }

    /// <summary>Writes volumes (already squared) and the writing speed into the music manager and refreshes its sources.</summary>
    public static void Apply(float musicVolume, float soundVolume, int narrativeSpeedLevel, string language)
    {
        var m = NarrativeManager.Music;
        m.musicVolumeOption = musicVolume;
        m.soundVolumeOption = soundVolume;
        m.RefreshAudioBecauseOptionChanged();
        m.narrativeSpeed = NarrativeSpeedFor(language, narrativeSpeedLevel);
    }

    public static void BanDialogueInput(bool ban) => NarrativeManager.Music.banDialogueInput = ban;
}
