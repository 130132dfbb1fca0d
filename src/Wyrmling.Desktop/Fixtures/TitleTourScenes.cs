using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Game.Scenes;

namespace Wyrmling.Desktop.Fixtures;

/// <summary>
/// Starts that load the content at once, open the title and take one of its commands after the ignore window,
/// so a window check can show the options panel, the load panel or a new game without pointer input.
/// </summary>
public static class TitleTourScenes
{
    public const string Options = "TitleTourOptions";
    public const string Load = "TitleTourLoad";
    public const string NewGame = "TitleTourNewGame";
    public const string Preview = "TitleTourPreview";
    public const string CopyOut = "TitleTourCopyOut";
    /// <summary>The title at the window's own size: the stored options are not applied, so any shape can be seen.</summary>
    public const string AsOpened = "TitleTourAsOpened", AsOpenedEnglish = "TitleTourAsOpenedEnglish";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Options, _ => Driver(3));
        runtime.Scenes.Register(Load, _ => Driver(2));
        runtime.Scenes.Register(NewGame, _ => Driver(1));
        runtime.Scenes.Register(Preview, _ => Driver(2, previewSlot: 1));
        runtime.Scenes.Register(CopyOut, _ => Driver(2, previewSlot: 1, copyOut: true));
        runtime.Scenes.Register(AsOpened, _ => Driver(0, keepWindow: true));
        runtime.Scenes.Register(AsOpenedEnglish, _ => Driver(0, keepWindow: true, english: true));
    }

    private static void Driver(int command, int previewSlot = -1, bool copyOut = false, bool keepWindow = false, bool english = false)
    {
        var go = new GameObject("TitleTourDriver");
        var driver = go.AddComponent<TitleTourDriver>();
        driver.command = command;
        driver.previewSlot = previewSlot;
        driver.copyOut = copyOut;
        driver.keepWindow = keepWindow;
        driver.english = english;
    }

    private sealed class TitleTourDriver : Component
    {
        public int command;
        public int previewSlot = -1;
        public bool copyOut;
        public bool keepWindow, english;
        private bool taken;
        private float sinceTaken;

        protected override void Awake()
        {
            GameObject.DontDestroyOnLoad(GameObject);
            if (!keepWindow)
            {
                // Applying the stored options also sets the window to their size.
                Player.CheckNoOptionSave();
                Player.LoadOptionContents();
            }
            if (english) Player.Language = Player.English;
            if (Player.Language != Player.English) Player.Language = Player.Chinese;
            ItemSystemUtility.LoadItemDatabase();
            if (previewSlot > 0) SaveASmallGame(previewSlot);
            Runtime.Current.Scenes.LoadScene(GameScenes.Title);
        }

        // The slot's stamp shows in its preview and is packed into its export string: a moment of the tour's own
        // keeps both, and so the frames, the same at any hour.
        private static readonly DateTime Stamped = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

        // A build-mode start with a second creature, written to a slot and then forgotten again.
        private static void SaveASmallGame(int slot)
        {
            Runtime.Current.App.LocalClock = () => Stamped;
            Player.SetInitialDataForNonStory();
            if (PlayerInformation.Wyrmling.Create(ItemSystemUtility.GetAllTypeItems<ItemDragon>(ItemType.Dragon)[5].itemName, 8000, Player.NormalTemplate) is { } d)
                Player.Team.AddDragon(d);
            Player.DontAutoSaveAfterLoading = false;
            Player.SaveAllContents(slot);
            Player.location = null;
        }

        protected override void Update()
        {
            if (GameObject.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>() is not { } title) return;
            if (taken)
            {
                sinceTaken += Time.DeltaTime;
                if (previewSlot < 0 || sinceTaken < 0.5f) return;
                var panel = title.menuLoad?.GetComponent<Wyrmling.Game.Menus.MainMenuSaveLoad>();
                panel?.saveFileSlots.FirstOrDefault(s => s.Index == previewSlot)?.ClickSlot();
                if (copyOut) panel?.ClickCopyIcon();
                previewSlot = -1;
                return;
            }
            if (title.Timer < 1.3f) return;
            taken = true;
            if (command > 0) title.Command(command);
        }
    }
}
