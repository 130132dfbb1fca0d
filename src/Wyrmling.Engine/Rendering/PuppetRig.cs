namespace Wyrmling.Engine;

/// <summary>
/// What a puppet is made of, shared by world puppets and interface puppets: skeleton data, the figure built from
/// it and the animator. Setting new data rebuilds the figure and restarts the starting animation.
/// </summary>
public sealed class PuppetRig
{
    private SkeletonAsset? skeleton;

    public PuppetAnimator Animator { get; private set; } = new();
    public PuppetFigure? Figure { get; private set; }

    /// <summary>The animation started on track 0 when the data is set, and whether it loops.</summary>
    public string StartingAnimation { get; set; } = PuppetMotion.Idle;
    public bool StartingLoop { get; set; } = true;

    public SkeletonAsset? Skeleton
    {
        get => skeleton;
        set
        {
            skeleton = value;
            Initialize();
        }
    }

    public void Load(string path) => Skeleton = Runtime.Current.Resources.Load<SkeletonAsset>(path);

    /// <summary>Rebuilds the figure from the data and restarts the starting animation (after the data changed).</summary>
    public void Initialize()
    {
        Animator = new PuppetAnimator { TimeScale = Animator.TimeScale };
        Figure = skeleton is null ? null : PuppetFigure.Build(skeleton);
        if (skeleton is not null && !string.IsNullOrEmpty(StartingAnimation)) Animator.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    public int AnimationCount => skeleton?.Animations.Count ?? 0;
    public bool HasAnimation(string name) => skeleton?.Animations.Contains(name, StringComparer.Ordinal) ?? false;
    public PuppetPose Pose => Animator.Pose(skeleton?.Seed ?? 0);
}
