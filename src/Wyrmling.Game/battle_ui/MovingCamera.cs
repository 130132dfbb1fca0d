namespace Wyrmling.Game.BattleUi;

using PlayerInformation;
using Wyrmling.Engine;

/// <summary>
/// The battle camera's mover on "Main Camera": takes the player's camera options, drifts slowly while nothing else
/// moves it, and performs the moves around an action. Every move stops the running ones first and eases in-out
/// sine; only <see cref="CameraBack"/> (and the start) restarts the drift. Battle 211 has fixed positions.
/// </summary>
public sealed class MovingCamera : Component
{
    public const string ObjectName = "Main Camera";
    public const int FixedCameraBattle = 211;

    /// <summary>The battle camera of the scene, if it has one.</summary>
    public static MovingCamera? InScene() => GameObject.Find(ObjectName)?.GetComponent<MovingCamera>();

    /// <summary>Cameras that copy this camera's position and field of view every frame.</summary>
    public List<Camera> otherCameras = new();

    /// <summary>The moves asked for, in order, by name.</summary>
    public readonly List<string> moves = new();

    private static bool Fixed => EnemyInformation.Enemy.battleID == FixedCameraBattle;
    private static float H => Fixed ? 0f : Player.BattleOffsetHorizonal;
    private static float V => Fixed ? 0f : Player.BattleOffsetVertical;

    protected override void Start()
    {
        if (!Fixed)
        {
            if (GetComponent<Camera>() is { } camera) camera.FieldOfView = Player.BattleFieldOfView;
            Transform.LocalPosition = new System.Numerics.Vector3(H, V - 0.75f, Transform.LocalPosition.Z);
        }
        MoveCamera();
    }

    // Read every frame.
    private Camera? ownCamera;

    protected override void LateUpdate()
    {
        var own = GameObject.GetComponent(ref ownCamera);
        foreach (var other in otherCameras)
        {
            if (other.IsDestroyed) continue;
            other.Transform.Position = Transform.Position;
            if (own is not null) other.FieldOfView = own.FieldOfView;
        }
    }

    /// <summary>The endless drift: 8 to 12 s towards a point near the offsets, then again.</summary>
    public void MoveCamera()
    {
        moves.Add("MoveCamera");
        var rnd = Runtime.Current.Cosmetic;
        float d = rnd.Range(8f, 12f);
        float x = Fixed ? 0f : rnd.Range(H - 0.25f, H + 0.25f);
        TweenY(V - 0.75f, d);
        TweenX(x, d).OnComplete(MoveCamera);
    }

    public void CameraDown(bool back)
    {
        Begin("CameraDown");
        if (!back)
        {
            TweenY(V - 1.75f, 0.75f);
            TweenZ(-10f, 0.75f);
            return;
        }
        TweenZ(-10f, 0.75f);
        TweenY(V - 1.5f, 0.75f).OnComplete(() =>
        {
            TweenY(V + 0.75f, 0.75f);
            TweenZ(-8.5f, 0.75f);
        });
    }

    public void CameraUp(bool back)
    {
        Begin("CameraUp");
        if (!back)
        {
            float t = Fixed ? 1.5f : 0.75f;
            TweenY(Fixed ? 1.5f : V + 0.5f, t);
            TweenZ(Fixed ? -7f : -9f, t);
            return;
        }
        float first = Fixed ? 1.25f : 0.75f;
        TweenZ(Fixed ? -6.5f : -8.5f, first);
        TweenY(Fixed ? 1.5f : V + 0.5f, first).OnComplete(() =>
        {
            TweenY(Fixed ? -0.75f : V - 1f, 0.75f);
            TweenZ(Fixed ? -10.5f : -10.75f, 0.75f);
        });
    }

    /// <summary>The slow rise of a form change, the same in every battle.</summary>
    public void CameraUpChangeAnim()
    {
        Begin("CameraUpChangeAnim");
        TweenZ(-6.5f, 4f);
        TweenY(1.5f, 4f).OnComplete(() =>
        {
            TweenY(-0.75f, 2f);
            TweenZ(-10.5f, 2f);
        });
    }

    public void CameraBack()
    {
        Begin("CameraBack");
        TweenZ(-10.5f, 0.75f);
        TweenY(V - 0.75f, 0.75f).OnComplete(MoveCamera);
    }

    /// <summary>The camera-offset controls: straight to the new offsets in 0.2 s, with the options' field of view.</summary>
    public void ApplyOffsets()
    {
        Begin("Offsets");
        Runtime.Current.Tweens.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v,
            new System.Numerics.Vector3(Player.BattleOffsetHorizonal, Player.BattleOffsetVertical - 0.75f, -10.5f), 0.2f, Transform, TweenKind.Position);
    }

    /// <summary>Sets the options' field of view at once.</summary>
    public void ApplyFieldOfView()
    {
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = Player.BattleFieldOfView;
    }

    /// <summary>Shakes the camera's view for a moment, through the shake on the same object.</summary>
    public void Shake()
    {
        moves.Add("Shake");
        Menus.ShakeCamera.On(GameObject).Enabled = true;
    }

    private void Begin(string what)
    {
        moves.Add(what);
        Runtime.Current.Tweens.Kill(Transform);
    }

    private Tween TweenX(float to, float seconds) => Axis(() => Transform.LocalPosition.X, x => Transform.LocalPosition = Transform.LocalPosition with { X = x }, to, seconds);
    private Tween TweenY(float to, float seconds) => Axis(() => Transform.LocalPosition.Y, y => Transform.LocalPosition = Transform.LocalPosition with { Y = y }, to, seconds);
    private Tween TweenZ(float to, float seconds) => Axis(() => Transform.LocalPosition.Z, z => Transform.LocalPosition = Transform.LocalPosition with { Z = z }, to, seconds);

    private Tween Axis(Func<float> get, Action<float> set, float to, float seconds) =>
        Runtime.Current.Tweens.To(get, set, to, seconds, Transform, TweenKind.Position).SetEase(Ease.InOutSine);
}
