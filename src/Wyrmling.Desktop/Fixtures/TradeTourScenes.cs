using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// Starts that set up the menu tours' fixed game, open the narrative sample at 霞桥路 and, once its talk is up, open a
/// trader's screen there with an entry chosen: the shop with a good and three of it, the persona-card menu with a
/// slot's chooser open; or the sample's capsule machine turned once (the toy is up 8 s later), or its toy shelf with
/// a few toys held.
/// </summary>
public static class TradeTourScenes
{
    public const string Shop = "MenuTourShop", Stereotype = "MenuTourStereotype", Compose = "MenuTourStereotypeCompose",
        Gasha = "MenuTourGasha", Shelf = "MenuTourGashaShelf";
    public const string Place = "霞桥路";

    /// <summary>Seconds after the sample opens that the trader's screen opens; the entry is chosen 1 s later.</summary>
    public const float OpenAt = 3f;

    /// <summary>The shop and the persona-card trader the tours open.</summary>
    public const int ShopID = 2, TraderID = 1;

    public static void Register(Runtime runtime)
    {
        foreach (var scene in new[] { Shop, Stereotype, Compose, Gasha, Shelf })
        {
            runtime.Scenes.Register(scene, _ => Driver(scene, Player.Chinese));
            runtime.Scenes.Register(scene + "English", _ => Driver(scene, Player.English));
        }
    }

    private static void Driver(string tour, string language)
    {
        var d = new GameObject("TradeTourDriver").AddComponent<TradeTourDriver>();
        d.tour = tour;
        d.language = language;
    }

    private sealed class TradeTourDriver : Component
    {
        public string tour = Shop;
        public string language = Player.Chinese;
        private float inStory = -1f;
        private int step;

        protected override void Awake()
        {
            GameObject.DontDestroyOnLoad(GameObject);
            MenuTourScenes.SetUpGame(language);
            Player.SetFlowchartOptions();
            Player.StoryProgress = 20;
            Player.GainItem("狮鹫", 2, ItemType.Stereotype, false);
            Player.GainItem("史莱姆", 1, ItemType.Stereotype, false);
            Player.GainItem("出芽的种子", 7, ItemType.Material, false);
            Player.location = ItemSystemUtility.GetItemCopy<ItemLocation>(Place, ItemType.Location);
            if (Player.location is { } place) place.backgroundNow = place.DefaultBackground;
            Runtime.Current.Scenes.LoadScene(GameScenes.NarrativeStory);
        }

        protected override void Update()
        {
            if (step > 1 || Runtime.Current.Scenes.ActiveSceneName != GameScenes.NarrativeStory) return;
            if (inStory < 0f) inStory = 0f;
            inStory += Time.DeltaTime;
            if (GameObject.Find(NarrativeMethods.ObjectName)?.GetComponent<NarrativeMethods>() is not { } narrative) return;
            if (step == 0 && inStory >= OpenAt && (tour == Gasha || tour == Shelf))
            {
                OpenCapsules(tour == Gasha);
                step = 2;
            }
            else if (step == 0 && inStory >= OpenAt)
            {
                if (tour == Shop)
                {
                    Player.SetFlowchartVariable("ShopNPCID", ShopID);
                    narrative.OpenShopMenu();
                }
                else
                {
                    Player.SetFlowchartVariable("StereotypeNPCID", TraderID);
                    narrative.OpenStereotypeMenu();
                }
                step = 1;
            }
            else if (step == 1 && inStory >= OpenAt + 1f)
            {
                if (tour == Shop) ChooseGood();
                else if (tour == Compose) ChooseRecipe();
                else ChooseSlot();
                step = 2;
            }
        }

        // As the sample's flowchart does, without its lines: the machine is shown and turned a second later.
        private void OpenCapsules(bool machine)
        {
            if (machine)
            {
                if (GameObject.Find(GashaMachineCanvas.ObjectName)?.GetComponent<GashaMachineCanvas>() is not { } m) return;
                m.ShowGashaMachineCanvas();
                StartRoutine(TurnSoon(m));
                return;
            }
            foreach (var toy in GashaScreens.AllToys().Where((_, i) => i % 3 == 0 || i == 30)) Player.GainItem(toy, 1, ItemType.Important, false);
            if (GameObject.Find(GashaponShelf.ObjectName, includeInactive: true)?.GetComponent<GashaponShelf>() is not { } shelf) return;
            shelf.RefreshItemsOnShelf();
            shelf.ShowGashaShelf();
        }

        private static System.Collections.IEnumerator TurnSoon(GashaMachineCanvas m)
        {
            yield return new WaitForSeconds(1f);
            m.TurnGashaMachine();
        }

        private static void ChooseGood()
        {
            if (GameObject.Find(ShopMenu.ObjectName)?.GetComponent<ShopMenu>() is not { } shop) return;
            var rows = GameObject.FindGameObjectsWithTag(ShopMenu.LineTag).Select(g => g.GetComponent<ShopLine>()).ToList();
            if (rows.Count > 2) rows[2]?.Click();
            shop.ClickRightArrow();
            shop.ClickRightArrow();
        }

        // The compose tab with its first card chosen: the recipe's squares, one material short.
        private static void ChooseRecipe()
        {
            if (GameObject.Find(StereotypeMenu.ObjectName)?.GetComponent<StereotypeMenu>() is not { } menu) return;
            menu.ClickTab(StereotypeMenu.Compose);
            GameObject.FindGameObjectsWithTag(StereotypeMenu.ComposeLineTag).FirstOrDefault()?.GetComponent<StereotypeLine>()?.ClickSquareInComposeOrResolve();
        }

        // A card goes into the second slot, then the first slot is chosen with the chooser still open.
        private static void ChooseSlot()
        {
            if (GameObject.Find(StereotypeMenu.ObjectName)?.GetComponent<StereotypeMenu>() is not { } menu) return;
            menu.stereotypeLines[1]?.ClickSquare();
            if (Player.items.FirstOrDefault(s => s.itemName == "狮鹫") is { } card) menu.ClickLineLong(card);
            menu.stereotypeLines[0]?.ClickSquare();
        }
    }
}
