using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// Loads the scene's flowcharts once every object of the scene exists, so their calls and say dialogs are checked
/// against the whole scene: a flowchart file by name, or a text the scene generated.
/// </summary>
public sealed class SceneFlowchartSource : Component
{
    public string? file;
    public string? text;

    protected override void Awake()
    {
        string scene = GameObject.Scene?.Name ?? Runtime.Current.Scenes.ActiveSceneName;
        // The flowcharts load in the game's language, however the run reached this scene.
        if (Engine.Narrative.NarrativeLanguages.Normalize(PlayerInformation.Player.Language) is { } language
            && language != Engine.Narrative.NarrativeLocalization.RunLanguage)
            Engine.Narrative.NarrativeLocalization.SetActiveLanguage(language);
        if (text is not null) Engine.Narrative.FlowchartLoader.LoadText(text, "flowcharts/" + scene + ".flow", FlowchartContract.Bindings());
        else if (file is not null) FlowchartContract.Load(file);
    }
}
