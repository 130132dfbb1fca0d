/*
 * Registers start scenes that show the in-game menu, or a mission banner, over a maze with a fixed
 * game behind it. Each scene creates a MenuTourDriver carrying a panel choice; its Awake fills the
 * static Player state through SetUpGame and loads the maze. Its Update then waits for the menu
 * object and steps through opening the menu, choosing the panel and selecting an entry, with
 * pauses between.
 */
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Menus;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// Starts that set up a fixed story game at progress 14 (four team creatures and a box, items, trinkets, missions,
/// companions with a support), open the Hanhua maze, and once its interface is up open the in-game menu on one panel.
/// </summary>
public static class MenuTourScenes
{
    /// <summary>
    /// The five panel names are also registered with "English" appended; Banner exists only as it
    /// stands.
    /// </summary>
    public const string Items = "MenuTourItems", Dragons = "MenuTourDragons", Mission = "MenuTourMission",
        Character = "MenuTourCharacter", Bestiary = "MenuTourBestiary", Banner = "MenuTourBanner";

    /// <summary>The mission the banner tour announces as new, once the menu would have opened.</summary>
    public const string BannerMission = "风雨同舟";

    /// <summary>
    /// Two names for one place: Place is the location given to Player.TransformTo, PlaceScene the
    /// scene that is loaded.
    /// </summary>
    public const string Place = "汉华迷宫", PlaceScene = "HanHuaMaze";

    /// <summary>Seconds after the maze opens that the menu opens; the panel is chosen 0.4 s later.</summary>
    public const float OpenAt = 4f;

    public static void Register(Runtime runtime)
    {
        foreach (var (scene, choice) in new[]
                 {
                     (Items, MainMenu.Items), (Dragons, MainMenu.Dragons), (Mission, MainMenu.Mission),
                     (Character, MainMenu.Character), (Bestiary, MainMenu.Bestiary),
                 })
        {
            runtime.Scenes.Register(scene, _ => new GameObject("MenuTourDriver").AddComponent<MenuTourDriver>().choice = choice);
            runtime.Scenes.Register(scene + "English", _ =>
            {
                var d = new GameObject("MenuTourDriver").AddComponent<MenuTourDriver>();
                d.choice = choice;
                d.language = Player.English;
            });
        }
        // No menu: a new mission is announced by the banner over the maze.
        runtime.Scenes.Register(Banner, _ => new GameObject("MenuTourDriver").AddComponent<MenuTourDriver>().choice = 0);
    }

    /// <summary>The fixed game every tour opens on.</summary>
    public static void SetUpGame(string language)
    {
        // The item database is loaded before anything is gained by name. Nothing here empties
        // Player's lists first, so a second call would add to what the first one left.
        ItemSystemUtility.LoadItemDatabase();
        Player.Language = language;
        Player.RefreshLanguage();
        Player.BanAutoSave = true;
        Player.DontAutoSaveAfterLoading = true;
        Player.BuildMode = false;
        Player.StoryProgress = 14;
        Player.tulpaCash = 12800;
        foreach (var (name, exp) in new[] { ("琢烨", 42000), ("机铁龙", 26000), ("黑月龙", 18000), ("双烽龙", 9000), ("霓龙", 15000), ("鲤龙", 4000) })
            Player.AddContractedDragon(name, exp);
        Player.SetDefaultTeamSave();
        Player.GainItem("念体修复剂", 6, ItemType.Common, false);
        Player.GainItem("思维修复剂", 3, ItemType.Common, false);
        Player.GainItem("液化意志", 1, ItemType.Common, false);
        Player.GainItem("五彩弹珠", 4, ItemType.Material, false);
        Player.GainItem("萤石项链", 2, ItemType.Material, false);
        Player.GainItem("廷达罗斯猎犬", 1, ItemType.Stereotype, false);
        foreach (var (trinket, pinned) in new[] { ("幻影斗篷", false), ("双刃契约", true), ("爆裂弹珠", false), ("龟甲护符", false), ("技力糖果", true) })
            Player.GainTrinket(trinket, pinned);
        // A worn trinket is taken out of the loose list, so it is held in one place only. The
        // first goes to the first team creature and the last to the first box creature; with five
        // loose trinkets, three remain. The count checks skip a step when there is no trinket or
        // no creature.
        if (Player.trinkets.Count > 0 && Player.team.Dragons.Count > 0)
        {
            var worn = Player.trinkets[0];
            Player.trinkets.RemoveAt(0);
            Player.team.Dragons[0].trinket = worn;
        }
        if (Player.trinkets.Count > 0 && Player.boxDragons.Count > 0)
        {
            var worn = Player.trinkets[^1];
            Player.trinkets.RemoveAt(Player.trinkets.Count - 1);
            Player.boxDragons[0].trinket = worn;
        }
        // Has to follow the two moves above, which change who wears what without touching any flag
        // here.
        Player.RefreshTrinketEquipedFlag();
        foreach (var mission in new[] { "电子的回忆", "霍尔蒙克斯", "风雨同舟", "禁忌", "意识诱导" }) Player.AddMission(mission, true);
        // The check guards the index 2 below. The first two missions are triggered if not yet
        // active and the third is checked, so the list shows missions in different states.
        if (Player.missions.Count > 2)
        {
            foreach (var m in Player.missions.Take(2))
                if (m.IsUnactivated) m.TriggerThisMission();
            Player.missions[2].Check();
        }
        foreach (var who in new[] { "zod", "魏央", "杨斌", "vu", "吕清成", "安德斯", "艾格妮丝" }) Player.AddCharacter(who);
        Player.SetCharacterSituationTogether("魏央");
        Player.SetCharacterSituationTogether("杨斌");
        // Five gains of 50 ask for 250 in all, against 40 for the other companion.
        for (int i = 0; i < 5; i++) Player.CharacterGainRelationship("魏央", 50);
        Player.CharacterGainRelationship("杨斌", 40);
        // The support is set only if this companion was added and has at least one support name;
        // otherwise none is chosen.
        if (Player.characters.FirstOrDefault(c => c.itemName == "魏央") is { SupportNames.Count: > 0 } wei) Player.SetSupport(wei.SupportNames[0]);
        Player.seenDragonIDs.AddRange(new[] { 7, 8, 9, 12 });
    }

    private sealed class MenuTourDriver : Component
    {
        /// <summary>
        /// Counts panels from 1, so the arrays are read at choice - 1; 0 means the banner tour
        /// without a menu.
        /// </summary>
        public int choice = MainMenu.Mission;
        public string language = Player.Chinese;
        /// <summary>
        /// Seconds counted while the menu object is in the scene; -1 until the first such frame.
        /// </summary>
        private float inMaze = -1f;
        /// <summary>
        /// 0 waits, 1 has opened the menu, 2 has chosen the panel, 3 is finished.
        /// </summary>
        private int step;

        protected override void Awake()
        {
            // The driver has to survive the load of the maze, where Update does its work.
            GameObject.DontDestroyOnLoad(GameObject);
            SetUpGame(language);
            Player.TransformTo(Place, false, 0, true, true);
            Runtime.Current.Scenes.LoadScene(PlaceScene);
        }

        protected override void Update()
        {
            if (step > 2 || MainMenu.InScene() is not { } menu) return;
            // Without this reset the count would start at -1 and everything would come a second
            // late.
            if (inMaze < 0f) inMaze = 0f;
            inMaze += Time.DeltaTime;
            // The banner case jumps straight to step 3, so a choice of 0 never reaches the array
            // lookups below.
            if (step == 0 && inMaze >= OpenAt && choice == 0)
            {
                // SetUpGame has already added this mission, so it is removed first and can then
                // arrive as a new one.
                Player.missions.RemoveAll(m => m.itemName == BannerMission);
                Player.AddMission(BannerMission, false);
                step = 3;
            }
            else if (step == 0 && inMaze >= OpenAt)
            {
                // The else-if chain takes one step a frame at most. The steps fall due at 4.0, 4.4
                // and 4.8 s, and even a long frame leaves at least one frame between them.
                menu.ClickMenuTriangle();
                step = 1;
            }
            else if (step == 1 && inMaze >= OpenAt + 0.4f)
            {
                // A missing button is passed over and the step still advances.
                menu.ChoiceButtons[choice - 1]?.OnClick.Invoke();
                step = 2;
            }
            else if (step == 2 && inMaze >= OpenAt + 0.8f)
            {
                // Each tour shows a chosen entry: the first item, the first creature, the companion with the support.
                var panel = menu.Choices[choice - 1];
                // The panel's own component decides which entry is chosen, so the companion and
                // creature lines act only on their panels. The square click depends on the tag
                // alone and takes the first tagged object found.
                if (panel?.GetComponent<MainMenuCharacter>() is { } companions)
                    companions.ShowDetailWindow(Player.characters.FirstOrDefault(c => c.itemName == "魏央"));
                if (panel?.GetComponent<MainMenuDragons>() is { } creatures) creatures.SelectedDragon = Player.team.Dragons.FirstOrDefault();
                if (GameObject.FindGameObjectsWithTag(MainMenuItems.SquareTag).FirstOrDefault()?.GetComponent<SquareContents>() is { } square) square.Click();
                step = 3;
            }
        }
    }
}
