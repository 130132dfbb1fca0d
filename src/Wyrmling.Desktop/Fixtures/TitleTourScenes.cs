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

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Options, _ => Driver(3));
        runtime.Scenes.Register(Load, _ => Driver(2));
        runtime.Scenes.Register(NewGame, _ => Driver(1));
    }

    private static void Driver(int command)
    {
        var go = new GameObject("TitleTourDriver");
        go.AddComponent<TitleTourDriver>().command = command;
    }

    private sealed class TitleTourDriver : Component
    {
        public int command;
        private bool taken;

        protected override void Awake()
        {
            GameObject.DontDestroyOnLoad(GameObject);
            Player.CheckNoOptionSave();
            Player.LoadOptionContents();
            if (Player.Language != Player.English) Player.Language = Player.Chinese;
            ItemSystemUtility.LoadItemDatabase();
            Runtime.Current.Scenes.LoadScene(GameScenes.Title);
        }

        protected override void Update()
        {
            if (taken || GameObject.Find(TitleScreen.ObjectName)?.GetComponent<TitleScreen>() is not { } title) return;
            if (title.Timer < 1.3f) return;
            taken = true;
            title.Command(command);
        }
    }
}
