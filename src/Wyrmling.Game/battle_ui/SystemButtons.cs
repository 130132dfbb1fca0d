/*
 * Polls the battle's pause, escape and camera keys each frame and shows or hides the items that go
 * with a pause. Space and Escape are handed to the PauseTrigger and EscapeTrigger on the two
 * buttons, while camera steps are handled here: a step checks its limit, changes a static option
 * on Player and then has the scene's MovingCamera apply it. The camera keys work only while the
 * offset panel is active, which ShowPauseItems and HidePauseItems decide. Start must have run
 * before ShowPauseItems can tint the mask, because Start looks the mask up.
 */
namespace Wyrmling.Game.BattleUi;

using System.Numerics;
using EnemyInformation;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;
using Wyrmling.Game.Battle;

/// <summary>
/// The pause and escape buttons with their keys, and the pause items: the half-dark pause mask, the speed
/// selector, the camera-offset panel and a hint window. Camera options step within their ranges; a step at a
/// limit only plays the not-allowed sound.
/// </summary>
public sealed class SystemButtons : Component
{
    public const string PauseMaskObject = "PauseMask";
    public const string HelpCanvasTag = "BattleHelpCanvas";

    /// <summary>
    /// The step and the four offset limits are multiples of 0.25, which a float holds exactly, so
    /// repeated steps land right on a limit. From 0, the horizontal offset takes one step to -0.25
    /// or five steps to 1.25.
    /// </summary>
    public const float OffsetStep = 0.25f;
    public const float HorizontalMin = -0.25f, HorizontalMax = 1.25f;
    public const float VerticalMin = -1.25f, VerticalMax = 0.25f;
    public const int FieldOfViewStep = 5, FieldOfViewMin = 40, FieldOfViewMax = 80, FieldOfViewReset = 60;

    /// <summary>
    /// Makes these methods callable by name. A static constructor runs before the first instance is
    /// made or a static member is used; reading one of the constants does not trigger it.
    /// </summary>
    static SystemButtons()
    {
        Operations.Register<SystemButtons>(nameof(ClickOffsetUp), b => b.ClickOffsetUp());
        Operations.Register<SystemButtons>(nameof(ClickOffsetDown), b => b.ClickOffsetDown());
        Operations.Register<SystemButtons>(nameof(ClickOffsetLeft), b => b.ClickOffsetLeft());
        Operations.Register<SystemButtons>(nameof(ClickOffsetRight), b => b.ClickOffsetRight());
        Operations.Register<SystemButtons>(nameof(ReduceFieldOfView), b => b.ReduceFieldOfView());
        Operations.Register<SystemButtons>(nameof(AddFieldOfView), b => b.AddFieldOfView());
        Operations.Register<SystemButtons>(nameof(HidePauseItems), b => b.HidePauseItems());
    }

    public static readonly Color PauseMaskColor = new(0f, 0f, 0f, 0.5f);

    public Sprite? pausePicNormal, pausePicLighten, continuePicNormal, continuePicLighten, escapePicNormal, escapePicLighten, escapePicBanned;
    public Sprite? pausePicNormalwithKey, pausePicLightenwithKey, continuePicNormalwithKey, continuePicLightenwithKey,
        escapePicNormalwithKey, escapePicLightenwithKey, escapePicBannedwithKey;
    public GameObject? model, view;
    public GameObject? pauseButton, escapeButton;
    public GameObject? pauseMask;
    public GameObject? battleSpeed;
    public GameObject? hintTemplate;
    public GameObject? pauseHint;
    public GameObject? cameraOffsetButton;

    private static bool Android => BattleControls.IsAndroid;
    public Sprite? PausePicNormal => Android ? pausePicNormal : pausePicNormalwithKey;
    public Sprite? PausePicLighten => Android ? pausePicLighten : pausePicLightenwithKey;
    public Sprite? ContinuePicNormal => Android ? continuePicNormal : continuePicNormalwithKey;
    public Sprite? ContinuePicLighten => Android ? continuePicLighten : continuePicLightenwithKey;
    public Sprite? EscapePicNormal => Android ? escapePicNormal : escapePicNormalwithKey;
    public Sprite? EscapePicLighten => Android ? escapePicLighten : escapePicLightenwithKey;
    public Sprite? EscapePicBanned => Android ? escapePicBanned : escapePicBannedwithKey;

    /// <summary>
    /// Keeps the found object and searches the scene again only when it is null or destroyed. The
    /// result is null while no such object exists, so callers use null-conditional access.
    /// </summary>
    public BattleManagerModel? Model => (model is { IsDestroyed: false } ? model : model = GameObject.Find(BattleManagerModel.ObjectName))?.GetComponent(ref modelKept);
    private BattleManagerModel? modelKept;
    public IBattleManagerView? View => (view is { IsDestroyed: false } ? view : view = GameObject.Find(Player.BattleViewObject))?.GetComponent<IBattleManagerView>();
    public PauseTrigger? Pause => pauseButton?.GetComponent<PauseTrigger>();
    public EscapeTrigger? Escape => escapeButton?.GetComponent<EscapeTrigger>();

    protected override void Start()
    {
        SetPicture(pauseButton, PausePicNormal);
        SetPicture(escapeButton, EscapePicNormal);
        if (Transform is RectTransform rt) rt.AnchoredPosition = Vector2.Zero;
        model = GameObject.Find(BattleManagerModel.ObjectName);
        view = GameObject.Find(Player.BattleViewObject);
        battleSpeed?.SetActive(false);
        cameraOffsetButton?.SetActive(false);
        // Must follow the normal picture set above, which would otherwise replace the banned one.
        if (!Player.canEscape) SetPicture(escapeButton, EscapePicBanned);
        pauseMask = GameObject.Find(PauseMaskObject);
        ResetCameraOptionsOutOfRange();
    }

    /// <summary>Options from an older save may lie outside today's ranges; those start over.</summary>
    public static void ResetCameraOptionsOutOfRange()
    {
        // Each option is judged alone, and 0 lies inside both offset ranges. A vertical offset of
        // 1 is above 0.25 and becomes 0, while a horizontal offset of 1 stays as it is.
        if (Player.BattleOffsetHorizonal < HorizontalMin || Player.BattleOffsetHorizonal > HorizontalMax) Player.BattleOffsetHorizonal = 0f;
        if (Player.BattleOffsetVertical < VerticalMin || Player.BattleOffsetVertical > VerticalMax) Player.BattleOffsetVertical = 0f;
        if (Player.BattleFieldOfView < FieldOfViewMin || Player.BattleFieldOfView > FieldOfViewMax) Player.BattleFieldOfView = FieldOfViewReset;
    }

    private static void SetPicture(GameObject? button, Sprite? picture)
    {
        if (button?.GetComponent<Image>() is { } image) image.Sprite = picture;
    }

    private static bool NoHelpCanvas => GameObject.FindWithTag(HelpCanvasTag) is null;

    protected override void Update()
    {
        var m = Model;
        var keys = Runtime.Current.Input;
        // A missing model matches neither pattern, so presses count only in a normal or paused
        // battle.
        if (m is { IsNormal: true } or { IsPaused: true })
        {
            if (keys.GetKeyDown(Key.Space) && NoHelpCanvas) Pause?.ClickButton();
            if (keys.GetKeyDown(Key.Escape) && NoHelpCanvas) Escape?.ClickButton();
        }
        // Releases are not tied to the situation: a press may itself have moved the battle out of
        // normal or paused, and the button must still go dark.
        if (keys.GetKeyUp(Key.Space) && NoHelpCanvas) Pause?.Darken();
        if (keys.GetKeyUp(Key.Escape) && NoHelpCanvas) Escape?.Darken();
        if (cameraOffsetButton is not { ActiveInHierarchy: true }) return;
        if (keys.GetKeyDown(Key.Up)) ClickOffsetUp();
        if (keys.GetKeyDown(Key.Down)) ClickOffsetDown();
        if (keys.GetKeyDown(Key.Left)) ClickOffsetLeft();
        if (keys.GetKeyDown(Key.Right)) ClickOffsetRight();
        // A smaller field of view magnifies the scene, so the equals key zooms in and the minus
        // key zooms out.
        if (keys.GetKeyDown(Key.Equals)) ReduceFieldOfView();
        if (keys.GetKeyDown(Key.Minus)) AddFieldOfView();
    }

    // Camera options --------------------------------------------------------------------------------------------------

    public void ClickOffsetUp() => StepOffset(ref Player.BattleOffsetVertical, +OffsetStep, Player.BattleOffsetVertical < VerticalMax);
    /// <summary>
    /// The limit is compared before the call, on the value as it stands, and the field itself goes
    /// in by reference so that the step is written back to Player.
    /// </summary>
    public void ClickOffsetDown() => StepOffset(ref Player.BattleOffsetVertical, -OffsetStep, Player.BattleOffsetVertical > VerticalMin);
    public void ClickOffsetLeft() => StepOffset(ref Player.BattleOffsetHorizonal, -OffsetStep, Player.BattleOffsetHorizonal > HorizontalMin);
    public void ClickOffsetRight() => StepOffset(ref Player.BattleOffsetHorizonal, +OffsetStep, Player.BattleOffsetHorizonal < HorizontalMax);

    public void ReduceFieldOfView() => StepFieldOfView(-FieldOfViewStep, Player.BattleFieldOfView > FieldOfViewMin);
    public void AddFieldOfView() => StepFieldOfView(+FieldOfViewStep, Player.BattleFieldOfView < FieldOfViewMax);

    /// <summary>
    /// At a vertical offset of 0, one step up gives 0.25 and moves the camera. The next finds 0.25
    /// &lt; 0.25 false, so the option and the camera stay as they are.
    /// </summary>
    private void StepOffset(ref float option, float step, bool allowed)
    {
        if (!Allowed(allowed)) return;
        option += step;
        SetNewCameraPos();
    }

    /// <summary>
    /// From the reset value of 60, four steps of 5 reach 40 or 80, and a fifth in the same
    /// direction is refused.
    /// </summary>
    private void StepFieldOfView(int step, bool allowed)
    {
        if (!Allowed(allowed)) return;
        Player.BattleFieldOfView += step;
        SetNewCameraView();
    }

    /// <summary>
    /// Returns its argument unchanged and adds the matching sound. Without a model or player the
    /// sound is skipped, but an allowed step still goes ahead.
    /// </summary>
    private bool Allowed(bool allowed)
    {
        var sound = Model?.SEPlayer;
        if (!allowed)
        {
            sound?.PlayBanned();
            return false;
        }
        sound?.PlaySelect();
        return true;
    }

    /// <summary>
    /// The camera moves first, since the view then places the enemy skeletons to suit the new
    /// offsets. A change of field of view needs no such second step.
    /// </summary>
    public void SetNewCameraPos()
    {
        MovingCamera.InScene()?.ApplyOffsets();
        View?.MoveEnemySkeletonPosAfterCameraOffset();
    }

    public void SetNewCameraView() => MovingCamera.InScene()?.ApplyFieldOfView();

    // Pause items ------------------------------------------------------------------------------------------------------

    public void ShowPauseItems()
    {
        if (pauseMask?.GetComponent<Image>() is { } mask) mask.Color = PauseMaskColor;
        battleSpeed?.SetActive(true);
        // In the fixed-camera battle the panel stays off, which also disables the camera keys, as
        // Update checks that it is active.
        if (Enemy.battleID != MovingCamera.FixedCameraBattle) cameraOffsetButton?.SetActive(true);
        // The copy is kept in pauseHint so that DestroyHint can remove it. The field holds one
        // hint, so each showing should be followed by a hiding.
        if (hintTemplate is not null && View is { } v) pauseHint = GameObject.Instantiate(hintTemplate, v.UICanvas);
    }

    /// <summary>
    /// The mask is made transparent rather than switched off, and the hint goes without the cancel
    /// sound.
    /// </summary>
    public void HidePauseItems()
    {
        if (pauseMask?.GetComponent<Image>() is { } mask) mask.Color = Color.Clear;
        Pause?.Darken();
        Escape?.Darken();
        battleSpeed?.SetActive(false);
        cameraOffsetButton?.SetActive(false);
        DestroyHint(false);
    }

    /// <summary>
    /// Can be called repeatedly: a hint that is null or already destroyed ends the method before
    /// any sound is played.
    /// </summary>
    public void DestroyHint(bool useSE)
    {
        if (pauseHint is not { IsDestroyed: false } hint) return;
        if (useSE) Model?.SEPlayer?.PlayCancel();
        GameObject.Destroy(hint);
        pauseHint = null;
    }

    /// <summary>
    /// Uses the hover flags the triggers keep, so a pointer already resting on a button lights it
    /// without having to enter again.
    /// </summary>
    public void LightenIfHover()
    {
        if (Pause is { inButton: true } p) p.Lighten();
        if (Escape is { inButton: true } e) e.Lighten();
    }

    public void HideAll()
    {
        Pause?.Hide();
        Escape?.Hide();
    }

    public void ShowAll()
    {
        Pause?.Show();
        Escape?.Show();
    }
}
