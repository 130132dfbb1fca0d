using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// Starts that load the content, stand at a place and open the narrative sample in a language; a few seconds in they
/// play the sample's "GameOver" block, so a window check can show the defeat screen without losing a battle.
/// </summary>
public static class NarrativeTourScenes
{
    public const string Story = "NarrativeTour", StoryEnglish = "NarrativeTourEnglish";
    public const string Place = "霞桥路";

    /// <summary>Seconds after the sample opens that the defeat variants play "GameOver".</summary>
    public const float DefeatAt = 6f;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Story, _ => Driver(Player.Chinese));
        runtime.Scenes.Register(StoryEnglish, _ => Driver(Player.English));
    }

    private static void Driver(string language) => new GameObject("NarrativeTourDriver").AddComponent<NarrativeTourDriver>().language = language;

    private sealed class NarrativeTourDriver : Component
    {
        public string language = Player.Chinese;
        private bool defeat = true;
        private float inStory = -1f;

        protected override void Awake()
        {
            GameObject.DontDestroyOnLoad(GameObject);
            // The options file is left alone: its resolution would override the window size a check asks for.
            ItemSystemUtility.LoadItemDatabase();
            Player.Language = language;
            Player.RefreshLanguage();
            Player.SetFlowchartOptions();
            Player.StoryProgress = 20;
            Player.DontAutoSaveAfterLoading = true;
            Player.location = ItemSystemUtility.GetItemCopy<ItemLocation>(Place, ItemType.Location);
            if (Player.location is { } place) place.backgroundNow = place.DefaultBackground;
            Runtime.Current.Scenes.LoadScene(GameScenes.NarrativeStory);
        }

        protected override void Update()
        {
            if (!defeat || Runtime.Current.Scenes.ActiveSceneName != GameScenes.NarrativeStory) return;
            if (inStory < 0f) inStory = 0f;
            inStory += Time.DeltaTime;
            if (inStory < DefeatAt) return;
            Player.StartBlock("GameOver");
            defeat = false;
        }
    }
}
