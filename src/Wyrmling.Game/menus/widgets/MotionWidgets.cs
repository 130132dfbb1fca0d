using System.Numerics;
using Wyrmling.Engine;
using Wyrmling.Engine.Ui;

namespace Wyrmling.Game.Menus;

/// <summary>Spins its rectangle about its own z axis by a fixed step each frame (per frame, not per second).</summary>
public sealed class CirclingItem : Component
{
    public float speed;
    public bool isPlus = true;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z + (isPlus ? speed : -speed) };
    }
}

/// <summary>Turns an object about its own axes by so many degrees a second.</summary>
public sealed class Rotate : Component
{
    public Vector3 eulerAngles;
    public Transform? rotationTransform;

    protected override void Update()
    {
        var t = rotationTransform ?? Transform;
        t.LocalRotation *= Transform.EulerToQuaternion(eulerAngles * Time.DeltaTime);
    }
}

/// <summary>Bobs an object about where it woke: its local position plus the vector times the sine of the game time.</summary>
public sealed class Hover : Component
{
    public Vector3 hoverVector;
    public Transform? hoverTransform;
    public Vector3 startPos;

    private Transform Moved => hoverTransform ?? Transform;

    protected override void Awake() => startPos = Moved.LocalPosition;

    protected override void Update() => Moved.LocalPosition = startPos + hoverVector * MathF.Sin((float)Time.TimeSinceStart);
}

/// <summary>Floats its rectangle out by a distance and back, easing in and out, for ever, from a delay after the start.</summary>
public sealed class FloatingItem : Component
{
    public float distance;
    public float delay;
    public float time = 1f;
    public bool isHorizonal;
    public float originalX, originalY;

    static FloatingItem()
    {
        Operations.Register<FloatingItem>(nameof(StartFloating), f => f.StartFloating());
    }

    private RectTransform? Rect => Transform as RectTransform;

    protected override void Start()
    {
        if (Rect is { } rt)
        {
            originalX = rt.AnchoredPosition.X;
            originalY = rt.AnchoredPosition.Y;
        }
        Invoke(nameof(StartFloating), delay);
    }

    public void StartFloating()
    {
        if (Rect is not { } rt) return;
        if (isHorizonal)
            rt.TweenAnchorPosX(originalX + distance, time).SetEase(Ease.InOutSine)
                .OnComplete(() => rt.TweenAnchorPosX(originalX, time).SetEase(Ease.InOutSine).OnComplete(StartFloating));
        else
            rt.TweenAnchorPosY(originalY + distance, time).SetEase(Ease.InOutSine)
                .OnComplete(() => rt.TweenAnchorPosY(originalY, time).SetEase(Ease.InOutSine).OnComplete(StartFloating));
    }
}

/// <summary>A marquee: its rectangle runs to x -5200 in 25 s, jumps to 5200 and runs back to 0 in 25 s, for ever.</summary>
public sealed class ScrollText : Component
{
    public const float Reach = 5200f, LegSeconds = 25f;

    static ScrollText()
    {
        Operations.Register<ScrollText>(nameof(StartScroll), s => s.StartScroll());
        Operations.Register<ScrollText>(nameof(StartScrollIn), s => s.StartScrollIn());
    }

    private RectTransform? Rect => Transform as RectTransform;

    protected override void Start() => StartScroll();

    public void StartScroll() => Rect?.TweenAnchorPosX(-Reach, LegSeconds).SetEase(Ease.Linear).OnComplete(() =>
    {
        if (Rect is not { } rt) return;
        rt.AnchoredPosition = new Vector2(Reach, 0f);
        StartScrollIn();
    });

    public void StartScrollIn() => Rect?.TweenAnchorPosX(0f, LegSeconds).SetEase(Ease.Linear).OnComplete(StartScroll);
}

/// <summary>Gives the world graphic on its object a sorting order once, when the scene starts.</summary>
public sealed class LayerControl : Component
{
    public int layerOrder;

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = layerOrder;
        else if (GetComponent<Puppet>() is { } puppet) puppet.SortingOrder = layerOrder;
        else if (GetComponent<ParticleSystem>() is { } particles) particles.SortingOrder = layerOrder;
    }
}

/// <summary>Hides its image at once, or shows it with a 1.5 s fade to white after a wait.</summary>
public sealed class GraduallyShow : Component
{
    public const float FadeSeconds = 1.5f;

    static GraduallyShow()
    {
        Operations.Register<GraduallyShow>(nameof(Hide), g => g.Hide());
        Operations.Register<GraduallyShow, float>(nameof(Show), (g, t) => g.Show(t));
    }

    private Image? Picture => GetComponent<Image>();

    public void Hide()
    {
        if (Picture is { } p) p.Color = Color.Clear;
    }

    public void Show(float time) => InvokeAction(() => Picture?.TweenColor(Color.White, FadeSeconds), time);
}

/// <summary>An image that rises into view: clear at once, or a 1.5 s fade to white after a wait.</summary>
public sealed class RiseFromBottom : Component
{
    public const float FadeSeconds = 1.5f;

    public RectTransform? rectTransform;
    public float originalX, originalY;

    static RiseFromBottom()
    {
        Operations.Register<RiseFromBottom>(nameof(GetRectTransform), r => r.GetRectTransform());
        Operations.Register<RiseFromBottom>(nameof(MoveOutOfScreen), r => r.MoveOutOfScreen());
        Operations.Register<RiseFromBottom, float>(nameof(MoveIntoScreen), (r, t) => r.MoveIntoScreen(t));
    }

    private Image? Picture => GetComponent<Image>();

    public void GetRectTransform()
    {
        rectTransform = Transform as RectTransform;
        if (rectTransform is null) return;
        originalX = rectTransform.AnchoredPosition.X;
        originalY = rectTransform.AnchoredPosition.Y;
    }

    public void MoveOutOfScreen()
    {
        if (Picture is { } p) p.Color = Color.Clear;
    }

    public void MoveIntoScreen(float time) => InvokeAction(() => Picture?.TweenColor(Color.White, FadeSeconds), time);
}
