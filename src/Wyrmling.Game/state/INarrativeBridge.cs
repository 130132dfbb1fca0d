using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;

namespace PlayerInformation;

/// <summary>What the game state asks of the narrative runtime: messages to flowcharts, their variables,
/// the dialogue log, the localisation language and the music now playing.</summary>
public interface INarrativeBridge
{
    /// <summary>Sends a message to every flowchart of the scene; blocks waiting for it start.</summary>
    void Broadcast(string message);

    void SetBoolean(GameObject flowchartObject, string name, bool on);
    void SetInteger(GameObject flowchartObject, string name, int num);
    void SetString(GameObject flowchartObject, string name, string str);

    void ClearDialogueLog();

    /// <summary>Sets the localisation language code ("zh-CN" or "en").</summary>
    void SetLanguageCode(string code);

    /// <summary>Puts every text of the scene into the current language again.</summary>
    void RelocaliseAll();

    /// <summary>The clip the music player plays now, if any.</summary>
    AudioClipAsset? MusicNow { get; }
}

/// <summary>The bridge to the engine's narrative runtime: the scene's flowcharts, the log and the localisation.</summary>
public sealed class FlowchartNarrativeBridge : INarrativeBridge
{
    private string languageCode = NarrativeLanguages.ChineseColumn;

    public void Broadcast(string message) => Flowchart.Broadcast(message);

    public void SetBoolean(GameObject flowchartObject, string name, bool on) => flowchartObject.GetComponent<Flowchart>()?.SetBooleanVariable(name, on);
    public void SetInteger(GameObject flowchartObject, string name, int num) => flowchartObject.GetComponent<Flowchart>()?.SetIntegerVariable(name, num);
    public void SetString(GameObject flowchartObject, string name, string str) => flowchartObject.GetComponent<Flowchart>()?.SetStringVariable(name, str);

    public void ClearDialogueLog() => NarrativeManager.Log?.Clear();

    public void SetLanguageCode(string code) => languageCode = code;

    public void RelocaliseAll() => NarrativeLocalization.SetActiveLanguage(languageCode);

    public AudioClipAsset? MusicNow => NarrativeManager.Music.MusicNow;
}
