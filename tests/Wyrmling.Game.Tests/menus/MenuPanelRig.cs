using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Exploration;
using Wyrmling.Game.Menus;

namespace Wyrmling.Game.Tests.Menus;

/// <summary>
/// The menu kit in a bare scene (or one with a maze controller's name), the sounds it plays, and the steps to open
/// it on a panel.
/// </summary>
public sealed class MenuPanelRig : IDisposable
{
    public const string Plain = "MenuKitPlain", Maze = "MenuKitMaze", StandIns = "MenuKitStandIns";

    private sealed class ListeningDevice : IAudioDevice
    {
        public List<string> Heard { get; } = new();
        public bool IsAvailable => true;

        public IAudioVoice? Start(AudioClipAsset clip, AudioKind kind, float volume, bool loop)
        {
            Heard.Add(clip.ClipName);
            return null;
        }
    }

    public TitleFixture Fx { get; } = new();
    private readonly ListeningDevice device = new();

    public MenuPanelRig()
    {
        Fx.Host.Runtime.Audio.Device = device;
        Fx.Host.Input.MoveMouse(0, new System.Numerics.Vector2(Fx.Host.Runtime.App.ScreenWidth / 2f, Fx.Host.Runtime.App.ScreenHeight / 2f));
        Fx.Host.Runtime.Scenes.Register(Plain, _ =>
        {
            SEPlayer.CreateInScene();
            MenuShell.Build();
        });
        Fx.Host.Runtime.Scenes.Register(Maze, _ =>
        {
            SEPlayer.CreateInScene();
            new GameObject(MazeMethods.ObjectName);
            MenuShell.Build();
        });
        // A scene that put bare stand-ins of the banner and the plate up before the kit.
        Fx.Host.Runtime.Scenes.Register(StandIns, _ =>
        {
            SEPlayer.CreateInScene();
            new GameObject(NewMissionCanvas.ObjectName).AddComponent<NewMissionCanvas>();
            new GameObject(SubMenu.ObjectName).AddComponent<SubMenu>();
            MenuShell.Build();
        });
        Player.StoryProgress = 14;
        Player.MiniMapIsOpen = Player.HelpIsOpen = false;
    }

    public void Dispose() => Fx.Dispose();

    public MainMenu Load(string scene = Plain)
    {
        Fx.Host.Runtime.Scenes.LoadScene(scene);
        Fx.Step(2);
        return MainMenu.InScene()!;
    }

    /// <summary>Loads the scene, opens the menu and shows a panel, each step run to its end.</summary>
    public T OpenOn<T>(int choice, string scene = Plain) where T : Component
    {
        var m = Load(scene);
        m.ClickMenuTriangle();
        Fx.RunFor(0.35f);
        m.ChoiceButtons[choice - 1]!.OnClick.Invoke();
        Fx.RunFor(0.35f);
        return m.Choices[choice - 1]!.GetComponent<T>()!;
    }

    public int Heard(string clip) => device.Heard.Count(c => c.EndsWith(clip, StringComparison.Ordinal));

    public void ClearHeard() => device.Heard.Clear();

    // Each press is followed by a frame without it, so two presses in a row are two presses.
    public void Press(Key key)
    {
        Fx.Host.Input.Press(Fx.Host.Frame + 1, key);
        Fx.Step(2);
    }

    public void RightClick()
    {
        Fx.Host.Input.HoldButton(Fx.Host.Frame + 1, MouseButton.Right);
        Fx.Step(2);
    }
}
