using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// A creature puppet in the world, in place of an animated skeleton: a figure built from skeleton data, named
/// animations on tracks, a whole-puppet colour and alpha, playback speed and shakes. The object's transform places
/// it (negative x scale flips it); <see cref="Height"/> is its height in world units at scale 1.
/// </summary>
public sealed class Puppet : Component, IWorldDrawable
{
    private float shakeLeft, shakeLength, shakeStrength;

    public PuppetRig Rig { get; } = new();
    public PuppetAnimator Animator => Rig.Animator;
    public PuppetFigure? Figure => Rig.Figure;

    public Color Color { get; set; } = Color.White;
    public float Height { get; set; } = 4f;
    public int SortingOrder { get; set; }

    public string StartingAnimation { get => Rig.StartingAnimation; set => Rig.StartingAnimation = value; }
    public bool StartingLoop { get => Rig.StartingLoop; set => Rig.StartingLoop = value; }
    public float TimeScale { get => Animator.TimeScale; set => Animator.TimeScale = value; }

    public SkeletonAsset? Skeleton { get => Rig.Skeleton; set => Rig.Skeleton = value; }

    /// <summary>Loads skeleton data by resource path (a stand-in when there is no file).</summary>
    public void Load(string path) => Rig.Load(path);

    public void Initialize() => Rig.Initialize();
    public int AnimationCount => Rig.AnimationCount;
    public bool HasAnimation(string name) => Rig.HasAnimation(name);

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
    public PuppetPose Pose => Rig.Pose;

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
        var local = pose.Apply(p) * Height;
        var world = Transform.TransformPoint(new Vector3(local, 0f));
        return world + new Vector3(shake, 0f);
    }

    bool IWorldDrawable.Visible => Figure is not null && Color.A > 0f;
    int IWorldDrawable.SortingOrder => SortingOrder;
    Vector3 IWorldDrawable.Anchor => Transform.Position;
}
