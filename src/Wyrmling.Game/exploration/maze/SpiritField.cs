/*
 * Runs one maze enemy as a small state machine held in isMoving, isEmerging, isDisappearing and
 * frozen. The patrol is two tweens that start each other on completion, while Update compares the
 * position of pos with the camera view and calls EmergeShadow or DisappearShadow frame by frame;
 * the flags turn repeated calls into no-ops. Risen leaves isMoving and isEmerging false, so both
 * methods return early while WaitForRoar goes on to the battle. Start looks up the camera and the
 * maze object by name; without the maze object, the calls to it are skipped.
 */
using System.Collections;
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// A shadow enemy that patrols left and right; when the maze camera centres on it, it rises out of the ground for
/// 1 s, roars and 1.5 s later starts its battle, unless the player pans away while it rises.
/// </summary>
public sealed class SpiritField : Component
{
    /// <summary>
    /// Ties each method name to a typed call before the first instance exists. Start passes one of
    /// these names to Invoke, so the strings must stay equal to the method names, which nameof
    /// ensures.
    /// </summary>
    static SpiritField()
    {
        Operations.Register<SpiritField>(nameof(StartMoving), s => s.StartMoving());
        Operations.Register<SpiritField>(nameof(StartMovingBack), s => s.StartMovingBack());
        Operations.Register<SpiritField>(nameof(FrozeSelf), s => s.FrozeSelf());
        Operations.Register<SpiritField>(nameof(UnfrozeSelf), s => s.UnfrozeSelf());
        Operations.RegisterRoutine<SpiritField>(nameof(WaitForRoar), s => s.WaitForRoar());
    }

    public int battleID;
    public bool movingRight = true;
    public float movingTime = 3f;
    public float movingDistance = 200f;
    public string logName = "";
    public bool isEmerging, isDisappearing, isMoving, frozen;
    public float originalX;
    public GameObject? pos;
    public GameObject? myCamera;
    public GameObject? mazeMethods;
    public AudioClipAsset? roar;
    public float fixedPosY;
    /// <summary>What "fully shown" looks like: the field is a shadow, not the creature's colours.</summary>
    public Color shadowColor = new(0.12f, 0.06f, 0.2f, 0.92f);

    private Tween? patrol, shadowTween;

    private Puppet? Shadow => GetComponent<Puppet>();
    private ParticleSystem? Ground => pos?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    private MazeMethods? Maze => mazeMethods?.GetComponent<MazeMethods>();

    protected override void Start()
    {
        logName = GameObject.Name;
        myCamera = GameObject.Find(MazeMethods.CameraObject);
        mazeMethods = GameObject.Find(MazeMethods.ObjectName);
        originalX = Transform.LocalPosition.X;
        // Zero means that no height was set, so the object keeps the Y it was placed with.
        if (fixedPosY != 0f) Transform.LocalPosition = Transform.LocalPosition with { Y = fixedPosY };
        // The object's name is the key that Risen stores, so a field that has been met removes
        // itself here before any patrol is scheduled. Two fields with one name would count as the
        // same.
        if (Player.EncounteredSFs.Contains(logName))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Invoke(nameof(StartMoving), 1f);
    }

    public void StartMoving()
    {
        isMoving = true;
        // originalX is one end of the patrol, not its middle: from 100 with a distance of 200 it
        // runs between 100 and 300, or between 100 and -100 when movingRight is false.
        float x = movingRight ? originalX + movingDistance : originalX - movingDistance;
        patrol = Transform.TweenLocalX(x, movingTime).SetEase(Ease.InOutSine).OnComplete(StartMovingBack);
        // A leg that begins while the field is frozen is held at once; isMoving is already true,
        // so UnfrozeSelf will play it.
        if (frozen) patrol.Pause();
    }

    public void StartMovingBack()
    {
        isMoving = true;
        patrol = Transform.TweenLocalX(originalX, movingTime).SetEase(Ease.InOutSine).OnComplete(StartMoving);
        if (frozen) patrol.Pause();
    }

    protected override void Update()
    {
        if (frozen)
        {
            // Both arguments are false because a rise cut short by freezing must neither wake the
            // other fields nor restart this patrol.
            DisappearShadow(false, false);
            return;
        }
        if (pos is null || myCamera?.GetComponent<Camera>() is not { } cam) return;
        float x = cam.WorldToViewportPoint(pos.Transform.Position).X;
        // Only the horizontal place counts: the middle fifth of the view, so 0.5 is dead centre
        // and 0.39 already makes a rising field sink.
        if (x >= 0.4f && x <= 0.6f) EmergeShadow();
        else DisappearShadow(true, true);
    }

    public void EmergeShadow()
    {
        if (isEmerging || !isMoving) return;
        isEmerging = true;
        // The order matters: isEmerging is set first, then the fields are frozen and this one is
        // released again. UnfrozeSelf plays the ground effect and the patrol, so both are stopped
        // after it.
        Maze?.FrozeSpiritFields();
        UnfrozeSelf();
        Ground?.Stop();
        PauseMove();
        shadowTween?.Kill();
        isDisappearing = false;
        if (GetComponent<AudioSource>() is { } rising)
        {
            rising.Volume = Player.SEVolume;
            rising.Play();
        }
        if (Shadow is { } s) shadowTween = s.TweenColor(shadowColor, 1f).OnComplete(Risen);
        else Risen();
    }

    // Past the full second of rising the field is met for good: the battle follows whatever the player does.
    private void Risen()
    {
        shadowTween = null;
        Maze?.HideMenuTriangle();
        isEmerging = false;
        GetComponent<Menus.SimpleShaker>()?.Shake();
        if (!Player.EncounteredSFs.Contains(logName)) Player.EncounteredSFs.Add(logName);
        global::PlayerInformation.SEPlayer.InScene()?.PlayClip(roar);
        StartRoutine(WaitForRoar());
    }

    public IEnumerator WaitForRoar()
    {
        yield return new WaitForSeconds(1.5f);
        Dash();
        global::PlayerInformation.SEPlayer.InScene()?.FadeOut(0.5f);
        // The battle ID has to be in the flowchart before the scene change is requested.
        Player.SetFlowchartVariable("BattleID", battleID);
        Maze?.GoToBattleScene();
    }

    public void DisappearShadow(bool continueMove, bool unfroze)
    {
        // Only a field still rising can sink. Risen clears isEmerging, so panning away later has
        // no effect.
        if (isDisappearing || !isEmerging) return;
        isDisappearing = true;
        Ground?.Play();
        shadowTween?.Kill();
        isEmerging = false;
        if (Shadow is not { } s)
        {
            Sunk(continueMove, unfroze);
            return;
        }
        shadowTween = s.TweenColor(Color.Clear, 0.5f).OnComplete(() => Sunk(continueMove, unfroze));
        if (frozen) shadowTween.Pause();
    }

    private void Sunk(bool continueMove, bool unfroze)
    {
        shadowTween = null;
        isDisappearing = false;
        if (unfroze) Maze?.UnfrozeSpiritFields();
        // PauseMove cleared isMoving, and UnfrozeSelf does not play the patrol in that state, so
        // this call is what resumes it.
        if (continueMove) ContinueMove();
    }

    public void FrozeSelf()
    {
        frozen = true;
        if (shadowTween is { IsActive: true }) shadowTween.Pause();
        if (isMoving) patrol?.Pause();
        Ground?.Stop();
    }

    public void UnfrozeSelf()
    {
        frozen = false;
        if (shadowTween is { IsActive: true }) shadowTween.Play();
        if (isMoving) patrol?.Play();
        else isMoving = true;
        Ground?.Play();
    }

    public void PauseMove()
    {
        patrol?.Pause();
        isMoving = false;
    }

    public void ContinueMove()
    {
        isMoving = true;
        patrol?.Play();
    }

    /// <summary>The field fades and lunges 50 nearer as the battle starts.</summary>
    public void Dash()
    {
        // The patrol also writes the local position, so it is killed before the lunge; the
        // puppet's colour tween goes for the same reason.
        Runtime.Current.Tweens.Kill(Transform);
        if (Shadow is { } s)
        {
            Runtime.Current.Tweens.Kill(s);
            s.TweenColor(Color.Clear, 0.5f);
        }
        Transform.TweenLocalPosition(Transform.LocalPosition with { Z = Transform.LocalPosition.Z - 50f }, 0.5f);
    }
}
