/*
 * Scales and fades a sign sprite by where its object stands across the maze camera's view, and
 * lets registered operations hide, show, fade or light it. Start stores the full scale and finds
 * the camera, then Update turns the viewport x into one factor for both scale and groupAlpha.
 * LateUpdate multiplies that factor into signColor's alpha, so the tweened colour and the fade by
 * position combine without overwriting each other.
 */
using System.Numerics;
using Wyrmling.Engine;

namespace Wyrmling.Game.Exploration;

/// <summary>
/// The question-mark sign over something the player can inspect: full size and opacity in the middle of the view,
/// shrinking and fading towards the sides; lit while hovered; faded with the maze interface.
/// </summary>
public sealed class InquireButton : Component
{
    static InquireButton()
    {
        // Registration makes the method callable by name through Operations; nameof ties the two,
        // so renaming a method also changes the name it is registered under.
        Operations.Register<InquireButton>(nameof(Hover), b => b.Hover());
        Operations.Register<InquireButton>(nameof(Exit), b => b.Exit());
        Operations.Register<InquireButton>(nameof(HideImage), b => b.HideImage());
        Operations.Register<InquireButton>(nameof(ShowImage), b => b.ShowImage());
        Operations.Register<InquireButton>(nameof(DontShow), b => b.DontShow());
        Operations.Register<InquireButton>(nameof(FadeOutImage), b => b.FadeOutImage());
        Operations.Register<InquireButton>(nameof(FadeInImage), b => b.FadeInImage());
        Operations.Register<InquireButton>(nameof(SetCameraCloserPos), b => b.SetCameraCloserPos());
    }

    public PictureAsset? normalQuestion, lightQuestion;
    public GameObject? myImage;
    public bool dontShow;
    public GameObject? myCamera;
    public Vector3 originalScale = Vector3.One;

    /// <summary>The sign's own colour (tweened); drawn times the group opacity.</summary>
    public Color signColor = Color.White;
    public float groupAlpha = 1f;

    private SpriteRenderer? Sign => myImage?.GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        // Update multiplies from this stored scale; multiplying the current scale instead would
        // shrink the sign further every frame.
        if (myImage is not null) originalScale = myImage.Transform.LocalScale;
        myCamera = GameObject.Find(MazeMethods.CameraObject);
    }

    /// <summary>1 between viewport x 0.2 and 0.8, 0 beyond 0.1 and 0.9, a straight ramp between.</summary>
    public static float Visibility(float x)
    {
        if (x >= 0.2f && x <= 0.8f) return 1f;
        if (x <= 0.1f || x >= 0.9f) return 0f;
        // At x 0.15 this gives 1 - 10 * 0.05 = 0.5, and 0.85 gives the same on the right side.
        float c = x < 0.2f ? 1f - 10f * MathF.Abs(x - 0.2f) : 1f - 10f * MathF.Abs(x - 0.8f);
        return Math.Clamp(c, 0f, 1f);
    }

    protected override void Update()
    {
        // Without a camera the scale and groupAlpha keep their last values.
        if (myCamera?.GetComponent<Camera>() is not { } cam) return;
        float c = Visibility(cam.WorldToViewportPoint(Transform.Position).X);
        if (myImage is not null) myImage.Transform.LocalScale = originalScale * c;
        groupAlpha = c;
    }

    protected override void LateUpdate()
    {
        if (Sign is { } s) s.Color = signColor with { A = signColor.A * groupAlpha };
    }

    public void Hover()
    {
        if (Sign is { } s && lightQuestion is not null) s.Sprite = lightQuestion;
    }

    public void Exit()
    {
        if (Sign is { } s && normalQuestion is not null) s.Sprite = normalQuestion;
    }

    public void HideImage() => signColor = Color.Clear;

    public void ShowImage() => signColor = Color.White;

    public void DontShow()
    {
        dontShow = true;
        HideImage();
    }

    public void FadeOutImage() => FadeTo(Color.Clear);

    public void FadeInImage() => FadeTo(Color.White);

    private void FadeTo(Color end)
    {
        // After DontShow, a later fade-in must not bring the sign back.
        if (dontShow) return;
        // A fade still running would keep writing signColor against the new one, so it is killed
        // first; the new fade starts from the colour reached.
        Runtime.Current.Tweens.Kill(this, TweenKind.Color);
        Runtime.Current.Tweens.To(() => signColor, c => signColor = c, end, 0.25f, this, TweenKind.Color);
    }

    public void SetCameraCloserPos() => MazeMethods.InScene()?.SetCameraFocusPos(Transform.Position);
}
