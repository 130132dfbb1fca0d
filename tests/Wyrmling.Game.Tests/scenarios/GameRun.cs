using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.Menus;
using Wyrmling.Game.Scenes;
using Wyrmling.Game.Tests.Fixtures;

namespace Wyrmling.Game.Tests.Scenarios;

/// <summary>
/// One run of the whole game on the headless host: the real scene registry, the start-up hook and the shipped
/// content, with the player's clicks scripted where the game reads the mouse. The static holders are put back to
/// what a fresh program starts with, so two runs in a test behave like two launches sharing a storage folder.
/// </summary>
public sealed class GameRun : IDisposable
{
    public HeadlessHost Host { get; }

    /// <summary>Every scene that became active, in order.</summary>
    public List<string> Trail { get; } = new();

    public GameRun(string? dataDirectory = null, ulong seed = 1)
    {
        FreshProgram();
        Host = new HeadlessHost(new HeadlessOptions { Platform = RuntimePlatform.LinuxPlayer, DataDirectory = dataDirectory, Seed = seed });
        GameScenes.RegisterAll(Host.Runtime);
        StartScene.Install(Host.Runtime);
        Host.Runtime.Scenes.SceneLoaded += s => Trail.Add(s.Name);
        Log.Clear();
    }

    public void Dispose()
    {
        FreshProgram();
        Player.Language = Player.Chinese;
        Host.Dispose();
    }

    private static void FreshProgram()
    {
        ItemSystemUtility.Unload();
        Player.ResetForNewGame(cash: 0, storyProgress: 0);
        Player.location = null;
        Player.SceneIndex = 0;
        Player.LanguageChosen = false;
        Player.Language = "";
        Player.LoadBattle = false;
        Player.BuildMode = false;
        Player.DontAutoSaveAfterLoading = false;
        Player.BanAutoSave = false;
        Player.ShowLoadingDot = true;
        Enemy.ForceSetIDDontRefresh(0);
        Enemy.dropItem.Clear();
    }

    public string Active => Host.Runtime.Scenes.ActiveSceneName;

    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Moves the mouse onto the middle of the named on-screen object and clicks it a frame from now.</summary>
    public void Click(string objectName)
    {
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException("nothing on screen is named " + objectName);
        var at = UiSystem.ScreenBounds((RectTransform)target.Transform).Center;
        Host.Input.MoveMouse(Host.Frame + 1, at).Click(Host.Frame + 1, at);
        Host.Step(2);
    }

    public void RunUntilScene(string scene, int maxFrames = 3000)
    {
        Host.RunUntil(() => Active == scene, maxFrames);
        Assert.Equal(scene, Active);
        // The scene's first frame runs its starts.
        Host.Step(2);
    }

    /// <summary>Boots the program; on a first start, picks the language on the panel with the mouse.</summary>
    public TitleScreen StartToTitle(string languageButton = "SChinese")
    {
        Host.Boot(GameScenes.Title);
        Host.Step();
        if (GameObject.FindObjectOfType<AsyncSceneLoader>() is { LanguagePanelShown: true })
        {
            Click(languageButton);
            // The confirmation marks fade in before they take clicks.
            Host.RunFor(1.6f);
            Click("Check");
        }
        RunUntilScene(GameScenes.Title);
        // The title ignores commands for its first moments.
        Host.RunFor(1.3f);
        return GameObject.Find(TitleScreen.ObjectName)!.GetComponent<TitleScreen>()!;
    }

    public ScenePlace At(string scene)
    {
        RunUntilScene(scene);
        return ScenePlace.Current()!;
    }

    /// <summary>The way a maze sends the player into a battle: battle speed, the battle ID, the flag, the loader.</summary>
    public BattleManagerModel EnterBattle(int battleID)
    {
        Host.Runtime.Time.TimeScale = Player.battleSpeed;
        Enemy.BattleID = battleID;
        Player.LoadBattle = true;
        Host.Runtime.Scenes.LoadScene(Player.LoadingScene);
        RunUntilScene(BattleScene.Name);
        return GameObject.FindObjectOfType<BattleManagerModel>()!;
    }

    /// <summary>Runs until the battle has left its scene for <paramref name="nextScene"/>.</summary>
    public void FinishBattle(string nextScene, int maxFrames = 200_000)
    {
        Host.RunUntil(() => !Player.isInBattle && Active != BattleScene.Name, maxFrames);
        RunUntilScene(nextScene);
    }

    public MainMenuSaveLoad LoadPanel(TitleScreen title) => title.menuLoad!.GetComponent<MainMenuSaveLoad>()!;
}
