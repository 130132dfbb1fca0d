using System.Numerics;

namespace Wyrmling.Engine.Ui;

/// <summary>
/// A creature puppet inside the interface: the same figure and animations as a world puppet, standing on the
/// bottom centre of its rectangle and as tall as the rectangle times <see cref="FigureScale"/>.
/// </summary>
public sealed class PuppetGraphic : Graphic
{
    public PuppetGraphic() => RaycastTarget = false;

    public PuppetRig Rig { get; } = new();
    public PuppetAnimator Animator => Rig.Animator;
    public PuppetFigure? Figure => Rig.Figure;
    public float FigureScale { get; set; } = 1f;
    public float TimeScale { get => Animator.TimeScale; set => Animator.TimeScale = value; }
    public SkeletonAsset? Skeleton { get => Rig.Skeleton; set => Rig.Skeleton = value; }

    public void Load(string path) => Rig.Load(path);

    protected internal override void Update() => Animator.Update(Time.DeltaTime);

    protected internal override void Populate(UiDrawContext context)
    {
        if (Figure is null) return;
        var rect = RectTransform.Rect;
        var pose = Rig.Pose;
        float h = rect.Height * FigureScale;
        var tint = DrawColor;
        Span<Vector2> pts = stackalloc Vector2[32];
        foreach (var shape in Figure.Shapes)
        {
            int n = Math.Min(shape.Points.Length, pts.Length);
            for (int i = 0; i < n; i++)
            {
                var p = pose.Apply(shape.Points[i]);
                pts[i] = new Vector2(rect.Center.X + p.X * h, rect.Y + p.Y * h);
            }
            var c = new Color(shape.Color.R * tint.R, shape.Color.G * tint.G, shape.Color.B * tint.B, shape.Color.A * tint.A);
            if (pose.Flash.A > 0f) c = Color.Lerp(c, pose.Flash with { A = c.A }, pose.Flash.A);
            context.AddPolygon(pts[..n], c);
        }
    }
}
