using Wyrmling.Engine.Narrative;

namespace Wyrmling.Game.Exploration;

/// <summary>The option values the narrative runtime takes from the game's options.</summary>
public static class FlowchartOptions
{
    public const int Instant = 99999999;

    /// <summary>
    /// Characters per second by language and narrative speed option (1 slow, 2 normal, 3 instant); none for any other
    /// level or language, which leaves the writer's speed as it was.
    /// </summary>
    public static int? NarrativeSpeedFor(string language, int level) => (language, level) switch
    {
        (NarrativeLanguages.Chinese, 1) => 20,
        (NarrativeLanguages.Chinese, 2) => 40,
        (NarrativeLanguages.English, 1) => 40,
        (NarrativeLanguages.English, 2) => 80,
        (NarrativeLanguages.Chinese or NarrativeLanguages.English, 3) => Instant,
        _ => null,
    };

    /// <summary>Writes volumes (already squared) and the writing speed into the music manager and refreshes its sources.</summary>
    public static void Apply(float musicVolume, float soundVolume, int narrativeSpeedLevel, string language)
    {
        var m = NarrativeManager.Music;
        m.musicVolumeOption = musicVolume;
        m.soundVolumeOption = soundVolume;
        m.RefreshAudioBecauseOptionChanged();
        if (NarrativeSpeedFor(language, narrativeSpeedLevel) is { } speed) m.narrativeSpeed = speed;
    }

    public static void BanDialogueInput(bool ban) => NarrativeManager.Music.banDialogueInput = ban;
}
