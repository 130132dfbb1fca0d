using Wyrmling.Engine;

namespace PlayerInformation;

// The bridge to the scene's narrative flowcharts and the language switch.
public static partial class Player
{
    public const string FlowchartObject = "Flowchart";
    public const string InfiniteMazeFlowchartObject = "InfiniteMazeFlowchart";

    /// <summary>The narrative runtime the store talks to.</summary>
    public static INarrativeBridge Narrative { get; set; } = new FlowchartNarrativeBridge();

    public static void StartBlock(string message) => Narrative.Broadcast(message);

    public static void SetFlowchartVariable(string name, bool on)
    {
        if (GameObject.Find(FlowchartObject) is { } go) Narrative.SetBoolean(go, name, on);
    }

    public static void SetFlowchartVariable(string name, int num)
    {
        if (GameObject.Find(FlowchartObject) is { } go) Narrative.SetInteger(go, name, num);
    }

    public static void SetFlowchartVariable(string name, string str)
    {
        if (GameObject.Find(FlowchartObject) is { } go) Narrative.SetString(go, name, str);
    }

    public static void SetInfiniteMazeVariable(string name, bool on)
    {
        if (GameObject.Find(InfiniteMazeFlowchartObject) is { } go) Narrative.SetBoolean(go, name, on);
    }

    public static void SetInfiniteMazeVariable(string name, int num)
    {
        if (GameObject.Find(InfiniteMazeFlowchartObject) is { } go) Narrative.SetInteger(go, name, num);
    }

    /// <summary>The clip the narrative music player plays now.</summary>
    public static AudioClipAsset? Bgm => Narrative.MusicNow;

    /// <summary>Applies <see cref="Language"/> to the localisation and the flowcharts, then relocalises the scene.</summary>
    public static void RefreshLanguage()
    {
        if (Language == Chinese)
        {
            Narrative.SetLanguageCode("zh-CN");
            StartBlock("SetLanguageCN");
        }
        else if (Language == English)
        {
            Narrative.SetLanguageCode("en");
            StartBlock("SetLanguageEN");
        }
        Narrative.RelocaliseAll();
    }
}
