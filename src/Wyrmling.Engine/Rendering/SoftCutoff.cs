using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>A soft cut-off closing in from the picture's edges: <see cref="Cutoff"/> 0 clear, 1 fully dark.</summary>
public sealed class SoftCutoff : Component
{
    public float Cutoff { get; set; }
    public float Falloff { get; set; } = 0.5f;

    public Tween TweenCutoff(float end, float duration) =>
        Runtime.Current.Tweens.To(() => Cutoff, v => Cutoff = v, end, duration, this, TweenKind.Value);

    public float Coverage(Vector2 viewport, float aspect)
    {
        float f = MathF.Max(0f, Falloff);
        float radius = (1f - Cutoff) * (1f + f) - f / 2f;
        return ScreenMask.Edge(radius, f, ScreenMask.Distance(viewport, new Vector2(0.5f, 0.5f), aspect));
    }
}
