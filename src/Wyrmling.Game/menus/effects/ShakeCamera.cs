using Wyrmling.Engine;

namespace Wyrmling.Game.Menus;

/// <summary>
/// A camera shake: switched on, it jolts its camera's view rectangle at its own frame clock for
/// <see cref="setShakeTime"/> seconds of scaled time, then switches itself off, which puts the view back on the whole
/// screen. Switching it on while it runs changes nothing.
/// </summary>
public sealed class ShakeCamera : Component
{
    public const float StartFrameTime = 0.03f, StartDelta = 0.005f;

    public float shakeLevel = 3f;
    public float setShakeTime = 0.5f;
    public float shakeFps = 45f;
    public float shakeDelta = 0.005f;

    public bool isshakeCamera;
    public float fps;
    public float shakeTime;
    public float frameTime;
    public Camera? selfCamera;

    /// <summary>The shake of a camera object, made (off) where the scene put none.</summary>
    public static ShakeCamera On(GameObject camera)
    {
        var shake = camera.GetComponent<ShakeCamera>();
        if (shake is not null) return shake;
        shake = new ShakeCamera { Enabled = false };
        camera.AddComponent(shake);
        return shake;
    }

    protected override void OnEnable()
    {
        isshakeCamera = true;
        selfCamera = GetComponent<Camera>();
        shakeTime = setShakeTime;
        fps = shakeFps;
        frameTime = StartFrameTime;
        shakeDelta = StartDelta;
    }

    protected override void Update()
    {
        if (!isshakeCamera || shakeTime <= 0f) return;
        shakeTime -= Time.DeltaTime;
        if (shakeTime <= 0f)
        {
            Enabled = false;
            return;
        }
        frameTime += Time.DeltaTime;
        if (frameTime <= 1f / fps) return;
        frameTime = 0f;
        // Each tick the view sits a little off the screen's corner, up to two deltas either way at level 3.
        var rnd = Runtime.Current.Cosmetic;
        if (selfCamera is not null)
            selfCamera.Rect = new ViewportRect(shakeDelta * (-1f + shakeLevel * rnd.Value), shakeDelta * (-1f + shakeLevel * rnd.Value), 1f, 1f);
    }

    protected override void OnDisable()
    {
        if (selfCamera is not null) selfCamera.Rect = ViewportRect.Full;
        isshakeCamera = false;
    }
}
