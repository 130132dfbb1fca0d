using System.Collections;
using System.Numerics;
using PlayerInformation;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>
/// Click feedback on a canvas: every left click leaves a mark that follows the pointer while held; and, on the
/// Windows desktop with the mouse hint on, a key press flashes the keyboard hint.
/// </summary>
public sealed class ClickEffect : Component
{
    public const float HintDelay = 0.1f, HintFade = 1f;
    public static readonly Color HintStart = new(1f, 1f, 1f, 0.75f);

    public GameObject? canvasObject;
    public GameObject? markTemplate;
    public Image? clickHint;
    public Canvas? canvas;

    protected override void Start() => canvas = canvasObject?.GetComponent<Canvas>();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left)) InstantiateInside();
        if (Input.AnyKeyDown && Runtime.Current.App.Platform == RuntimePlatform.WindowsPlayer
            && !Input.GetMouseButtonDown(MouseButton.Left) && !Input.GetMouseButtonDown(MouseButton.Right) && Player.UseMouseHint)
            StartRoutine(ShowMouseHint());
    }

    public ClickInside? InstantiateInside()
    {
        if (markTemplate is null || canvasObject is null) return null;
        var mark = GameObject.Instantiate(markTemplate, canvasObject.Transform).GetComponent<ClickInside>();
        mark?.SetCanvas(canvas);
        return mark;
    }

    private IEnumerator ShowMouseHint()
    {
        yield return new WaitForSeconds(HintDelay);
        if (!Player.UseMouseHint || clickHint is null) yield break;
        Runtime.Current.Tweens.Kill(clickHint);
        clickHint.Color = HintStart;
        clickHint.TweenColor(Color.Clear, HintFade).SetEase(Ease.InCubic);
    }
}

/// <summary>
/// One click mark: it sits under the pointer and brightens; held half a second it dims and halves; released, it and a
/// ring around it grow and fade, and both are gone 0.31 s later.
/// </summary>
public sealed class ClickInside : Component
{
    public const float HoldSeconds = 0.5f, AppearSeconds = 0.1f, DimSeconds = 0.3f, VanishSeconds = 0.3f, GoneAfter = 0.31f, RingScale = 1.75f;
    public static readonly Color Bright = new(0.26f, 0.81f, 1f, 0.9f), Dim = new(0.26f, 0.81f, 1f, 0.3f);

    public GameObject? ringTemplate;
    public Canvas? canvas;
    public bool follow = true;
    public float holdTime;
    private bool firstFrame = true;

    public void SetCanvas(Canvas? c) => canvas = c;

    private Graphic? Mark => GetComponent<Graphic>();

    protected override void Update()
    {
        if (firstFrame)
        {
            firstFrame = false;
            FollowPos();
            Mark?.TweenColor(Bright, AppearSeconds);
        }
        if (!follow) return;
        float before = holdTime;
        holdTime += Time.DeltaTime;
        FollowPos();
        if (before < HoldSeconds && holdTime >= HoldSeconds)
        {
            Mark?.TweenColor(Dim, DimSeconds);
            Transform.TweenLocalScale(0.5f, DimSeconds);
        }
        if (!Input.GetMouseButton(MouseButton.Left)) Disappear();
    }

    // The mark's anchor is its canvas's lower-left corner, so pointer pixels over the scale factor place it.
    public void FollowPos()
    {
        if (Transform is RectTransform rt) rt.AnchoredPosition = Input.MousePosition / (canvas?.ScaleFactor ?? 1f);
    }

    private void Disappear()
    {
        follow = false;
        var ring = ringTemplate is null ? null : GameObject.Instantiate(ringTemplate, Transform);
        Transform.TweenLocalScale(1f, VanishSeconds);
        Mark?.TweenColor(Color.Clear, VanishSeconds);
        if (ring is not null)
        {
            ring.Transform.TweenLocalScale(RingScale, VanishSeconds);
            ring.GetComponent<Graphic>()?.TweenColor(Color.Clear, VanishSeconds);
        }
        GameObject.Destroy(GameObject, GoneAfter);
    }
}
