using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// A build-mode game that reaches the tutorial room as from the title, where the starter choice is up; 2 s in two
/// owned species are clicked into the team, so the cards, check marks and buttons show a team being built.
/// </summary>
public static class StarterTourScenes
{
    public const string Starter = "MenuTourStarter";
    public const float PickAt = 2f;

    public static readonly int[] Picks = { SpeciesIDs.Darkmoon, SpeciesIDs.Seabutterfly };

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Starter, _ => new GameObject("StarterTourDriver").AddComponent<StarterTourDriver>());
        runtime.Scenes.Register(Starter + "English", _ => new GameObject("StarterTourDriver").AddComponent<StarterTourDriver>().language = Player.English);
    }

    private sealed class StarterTourDriver : Component
    {
        public string language = Player.Chinese;
        private float onScreen = -1f;

        protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

        protected override void Start()
        {
            ItemSystemUtility.LoadItemDatabase();
            Player.Language = language;
            Player.RefreshLanguage();
            Player.SetInitialDataForNonStory();
            Player.BanAutoSave = true;
        }

        protected override void Update()
        {
            if (onScreen > PickAt || GameObject.Find(ChooseStarter.ObjectName) is null) return;
            if (onScreen < 0f) onScreen = 0f;
            onScreen += Time.DeltaTime;
            if (onScreen <= PickAt) return;
            foreach (var o in GameObject.FindGameObjectsWithTag(ChooseStarter.SquareTag))
                if (o.GetComponent<BestiarySquare>() is { myDragon: { } d } square && Picks.Contains(d.ID)) square.ClickSquare();
        }
    }
}
