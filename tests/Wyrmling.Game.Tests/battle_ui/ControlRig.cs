using System.Numerics;
using EnemyInformation;
using ItemSystem;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;
using Wyrmling.Game.BattleUi;
using Wyrmling.Game.Tests.Battle;
using Wyrmling.Game.Tests.Fixtures;
using Dragon = PlayerInformation.Wyrmling;

namespace Wyrmling.Game.Tests.BattleUi;

/// <summary>
/// A quiet battle of the fixture sides with the battle controls placed on a screen canvas, and a sound device that
/// hears every clip, so a test can count the not-allowed sounds.
/// </summary>
public sealed class ControlRig : IDisposable
{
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

    public const string TestTrinket = "试作护符";
    public const int TestTrinketID = 90;

    private readonly ListeningDevice sound = new();

    /// <param name="presenter">The battle's own presenter builds the controls, instead of the test placing them.</param>
    public ControlRig(Action<ContentFixture>? extra = null, bool presenter = false)
    {
        this.presenter = presenter;
        Scope = new BattleScope(extra: f =>
        {
            f.Put<ItemTrinket>(ItemType.Trinket, TestTrinketID, TestTrinket);
            foreach (var (title, desc) in PauseHints.Pages)
            {
                f.Add<ItemPhrase>(ItemType.Phrase, title, p => p.itemNameEn = title + " (en)");
                f.Add<ItemPhrase>(ItemType.Phrase, desc, p => { p.itemDescription = desc + "。"; p.itemDescriptionEn = desc + " (en)"; });
            }
            extra?.Invoke(f);
        });
        Host.Runtime.Audio.Device = sound;
        // An options file read by an earlier test may have left the windows' slow-down off.
        PlayerInformation.Player.BanFloatingWindowSlowDown = false;
        if (presenter) Host.Runtime.Scenes.Register(BattleScene.Name, BattleScene.Build);
    }

    private readonly bool presenter;

    public BattleScope Scope { get; }
    public HeadlessHost Host => Scope.Host;
    public BattleManagerModel Model => Scope.Model;
    public RecordingBattleView View => Scope.View;
    public BattleManagerView Presenter => GameObject.Find(PlayerInformation.Player.BattleViewObject)!.GetComponent<BattleManagerView>()!;
    public Canvas Canvas { get; private set; } = null!;
    public SkillSlots Bar { get; private set; } = null!;
    public SystemButtons Buttons { get; private set; } = null!;

    public int Heard(string clip) => sound.Heard.Count(c => c == clip);
    public int Banned => Heard("Banned");

    /// <summary>Starts the battle, runs it to normal unless asked not to, and puts the controls on screen.</summary>
    public void Start(bool runToNormal = true, int playerExp = 1500, Action? beforeLoad = null)
    {
        if (beforeLoad is null) Scope.StartBattle(playerExp);
        else
        {
            PlayerInformation.Player.team.AddDragon(BattleScope.NewCreature(BattleScope.PlayerSpecies, playerExp));
            Enemy.BattleID = BattleScope.WildBattle;
            beforeLoad();
            Host.Runtime.Scenes.LoadScene(BattleScene.Name);
            Host.Step(2);
            Scope.Quiet();
        }
        if (presenter)
        {
            Canvas = (Canvas)Presenter.UICanvas.GameObject.GetComponent<Canvas>()!;
            Bar = Presenter.skillSlots!.GetComponent<SkillSlots>()!;
            Buttons = Presenter.systemButtons!.GetComponent<SystemButtons>()!;
        }
        else
        {
            Canvas = UiBuild.Canvas("TestHud", 2);
            BattleControlTemplates.CreatePauseMask(Canvas.Transform);
            Bar = GameObject.Instantiate(BattleControlTemplates.SkillBar(null), Canvas.Transform).GetComponent<SkillSlots>()!;
            Buttons = GameObject.Instantiate(BattleControlTemplates.SystemButtons(), Canvas.Transform).GetComponent<SystemButtons>()!;
        }
        Host.Step();
        if (runToNormal) Scope.RunUntilNormal();
        sound.Heard.Clear();
    }

    public Dragon Player1 => PlayerInformation.Player.Team.ActiveDragon;

    /// <summary>A full gauge and plenty of skill points: every fixture skill is usable while the battle is normal.</summary>
    public void MakeReady()
    {
        Player1.cp = 10000;
        PlayerInformation.Player.Team.Sp = 100f;
    }

    public SkillButton Slot(int index) => Bar.slots[index]!.GetComponent<SkillButton>()!;

    /// <summary>Where an object is on screen now; a canvas made this frame is fitted to the window first.</summary>
    public Vector2 ScreenCentre(GameObject target)
    {
        Host.Runtime.Ui.UpdateLayout();
        return UiSystem.ScreenBounds((RectTransform)target.Transform).Center;
    }

    /// <summary>Clicks the middle of an object a frame from now and runs two frames.</summary>
    public void Click(GameObject target, MouseButton button = MouseButton.Left)
    {
        var at = ScreenCentre(target);
        Host.Input.MoveMouse(Host.Frame + 1, at).Click(Host.Frame + 1, at, button);
        Host.Step(2);
    }

    /// <summary>Presses a key for one frame, a frame from now, and runs two frames.</summary>
    public void Press(Key key)
    {
        Host.Input.Press(Host.Frame + 1, key);
        Host.Step(2);
    }

    public void Dispose()
    {
        PlayerInformation.Player.battleSpeed = 1f;
        PlayerInformation.Player.canEscape = true;
        PlayerInformation.Player.BattleOffsetHorizonal = PlayerInformation.Player.BattleOffsetVertical = 0f;
        PlayerInformation.Player.BattleFieldOfView = 60;
        Enemy.battleID = 0;
        Scope.Dispose();
    }
}
