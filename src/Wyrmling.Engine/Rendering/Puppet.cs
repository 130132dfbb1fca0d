using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// A creature puppet in the world, in place of an animated skeleton: a figure built from skeleton data, named
/// animations on tracks, a whole-puppet colour and alpha, playback speed and shakes. The object's transform places
/// it (negative x scale flips it); <see cref="Height"/> is its height in world units at scale 1.
/// </summary>
public sealed class Puppet : Component, IWorldDrawable
{
    private SkeletonAsset? skeleton;
    private float shakeLeft, shakeLength, shakeStrength;

    public PuppetAnimator Animator { get; private set; } = new();
    public PuppetFigure? Figure { get; private set; }

    public Color Color { get; set; } = Color.White;
    public float Height { get; set; } = 4f;
    public int SortingOrder { get; set; }

    /// <summary>The animation started on track 0 when the data is set, and whether it loops.</summary>
    public string StartingAnimation { get; set; } = PuppetMotion.Idle;
    public bool StartingLoop { get; set; } = true;

    public float TimeScale { get => Animator.TimeScale; set => Animator.TimeScale = value; }

    public SkeletonAsset? Skeleton
    {
        get => skeleton;
        set
        {
            skeleton = value;
            Initialize();
        }
    }

    /// <summary>Loads skeleton data by resource path (a stand-in when there is no file).</summary>
    public void Load(string path) => Skeleton = Runtime.Current.Resources.Load<SkeletonAsset>(path);

    /// <summary>Rebuilds the figure from the data and restarts the starting animation (after the data changed).</summary>
    public void Initialize()
    {
        float scale = Animator.TimeScale;
        Animator = new PuppetAnimator { TimeScale = scale };
        Figure = skeleton is null ? null : PuppetFigure.Build(skeleton);
        if (skeleton is not null && !string.IsNullOrEmpty(StartingAnimation))
            Animator.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    public int AnimationCount => skeleton?.Animations.Count ?? 0;
    public bool HasAnimation(string name) => skeleton?.Animations.Contains(name, StringComparer.Ordinal) ?? false;

    public TrackEntry SetAnimation(int track, string name, bool loop) => Animator.SetAnimation(track, name, loop);
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => Animator.AddAnimation(track, name, loop, delay);
    public TrackEntry? CurrentEntry(int track = 0) => Animator.GetCurrent(track);

    /// <summary>Shakes the whole puppet for <paramref name="duration"/> s by up to <paramref name="strength"/> world units, fading out.</summary>
    public void Shake(float duration, float strength)
    {
        shakeLeft = shakeLength = MathF.Max(0f, duration);
        shakeStrength = strength;
    }

    public bool IsShaking => shakeLeft > 0f;

    public Tween TweenColor(Color end, float duration) =>
        Runtime.Current.Tweens.To(() => Color, c => Color = c, end, duration, this, TweenKind.Color);

    public Tween TweenAlpha(float alpha, float duration) =>
        Runtime.Current.Tweens.To(() => Color.A, a => Color = Color with { A = a }, alpha, duration, this, TweenKind.Alpha);

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        Animator.Update(dt);
        if (shakeLeft > 0f) shakeLeft = MathF.Max(0f, shakeLeft - dt);
    }

    /// <summary>The current pose of all tracks.</summary>
    public PuppetPose Pose => Animator.Pose(skeleton?.Seed ?? 0);

    /// <summary>The shake offset now, in world units (zero when still).</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            if (shakeLeft <= 0f || shakeLength <= 0f) return Vector2.Zero;
            float k = shakeStrength * shakeLeft / shakeLength;
            float t = (float)Runtime.Current.Time.TimeSinceStart * 40f;
            return new Vector2(MathF.Sin(t * 1.7f) * k, MathF.Cos(t * 2.3f) * k * 0.6f);
        }
    }

    /// <summary>A figure point (figure units) placed in the world with the pose, the shake and the transform.</summary>
    public Vector3 FigureToWorld(Vector2 p, PuppetPose pose, Vector2 shake)
    {
        float r = pose.Rotation * MathF.PI / 180f;
        var scaled = p * pose.Scale;
        var rotated = new Vector2(scaled.X * MathF.Cos(r) - scaled.Y * MathF.Sin(r), scaled.X * MathF.Sin(r) + scaled.Y * MathF.Cos(r));
        var local = (rotated + pose.Offset) * Height;
        var world = Transform.TransformPoint(new Vector3(local, 0f));
        return world + new Vector3(shake, 0f);
    }

    bool IWorldDrawable.Visible => Figure is not null && Color.A > 0f;
    int IWorldDrawable.SortingOrder => SortingOrder;
    Vector3 IWorldDrawable.Anchor => Transform.Position;
}
