using System.Collections;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Narrative;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.BattleUi;

/// <summary>
/// The defeat screen of a story battle: shown by the flowchart's "GameOver" block, it offers the title, a
/// rechallenge handed back to the flowchart as the block "Rechallenge", and the load panel of the in-game menu.
/// Its buttons work only while the screen is fully shown and its black cover fully clear.
/// </summary>
public sealed partial class GameOver : Component
{
    public const string MainMenuObject = "MainMenuBackground";
    public const string RechallengeBlock = "Rechallenge";
    public const string TitleScene = "Title";

    public GameObject? MainMenu;
    public Image? GameOverBlack;
    public CanvasGroup? GameOverCanvas;

    static GameOver()
    {
        Operations.Register<GameOver>(nameof(DoGameOver), g => g.DoGameOver());
        Operations.Register<GameOver>(nameof(BackToTitle), g => g.BackToTitle());
        Operations.Register<GameOver>(nameof(Rechallenge), g => g.Rechallenge());
        Operations.Register<GameOver>(nameof(OpenMainMenuAndLoad), g => g.OpenMainMenuAndLoad());
        Operations.Register<GameOver>(nameof(PlaySE), g => g.PlaySE());
    }

    private GraphicRaycaster? Receiver => GetComponent<GraphicRaycaster>();

    protected override void Start()
    {
        if (Receiver is { } r) r.Enabled = false;
        MainMenu = GameObject.Find(MainMenuObject, includeInactive: true);
    }

    // After the tweens of the frame, so a fade that starts this frame closes the buttons at once.
    protected override void LateUpdate()
    {
        if (GetComponent<CanvasGroup>() is not { } group) return;
        group.Interactable = (GameOverCanvas?.Alpha ?? group.Alpha) == 1f && (GameOverBlack?.Color ?? Color.Clear) == Color.Clear;
    }

    /// <summary>Whether the buttons take presses now.</summary>
    public bool IsInteractable => GetComponent<CanvasGroup>()?.Interactable ?? false;

    public void DoGameOver()
    {
        if (Receiver is { } r) r.Enabled = true;
        if (GameOverCanvas is not null) GameOverCanvas.Alpha = 1f;
        GameOverBlack?.TweenColor(Color.Clear, 1f);
    }

    public void BackToTitle()
    {
        PlaySE();
        NarrativeManager.Music.SetAudioVolume(0f, 1f, null);
        if (GameOverBlack is null)
        {
            Runtime.Current.Scenes.LoadScene(TitleScene);
            return;
        }
        GameOverBlack.RaycastTarget = true;
        BanMenuClicks();
        GameOverBlack.TweenColor(Color.Black, 1f).OnComplete(() =>
        {
            NarrativeManager.Music.StopAmbiance();
            Runtime.Current.Scenes.LoadScene(TitleScene);
        });
    }

    public void Rechallenge()
    {
        PlaySE();
        if (GameOverCanvas is null) return;
        GameOverCanvas.TweenAlpha(0f, 1f).OnComplete(() =>
        {
            if (Receiver is { } r) r.Enabled = false;
            Player.StartBlock(RechallengeBlock);
        });
    }

    public void OpenMainMenuAndLoad() => StartRoutine(MenuAndLoad());

    private IEnumerator MenuAndLoad()
    {
        OpenMenu();
        yield return new WaitForSeconds(0.25f);
        // The menu's own 0.25 s slide completes in this frame's tweens, which run after routines resume.
        yield return WaitForEndOfFrame.Instance;
        OpenLoadPanel();
    }

    public void PlaySE() => SEPlayer.InScene()?.PlayConfirm();
}
