using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// A focus transition over a camera's picture: darkness closes in around <see cref="Focus"/> as
/// <see cref="Cutoff"/> rises (about 1 fully open, 2.5 fully dark), with a soft edge of <see cref="Falloff"/> and,
/// with <see cref="Noise"/>, a grainy edge. It draws only while <see cref="Transitioning"/>.
/// </summary>
public sealed class FocusTransition : Component
{
    public bool Transitioning { get; set; }
    public float Cutoff { get; set; } = 1f;
    public float Falloff { get; set; } = 0.5f;
    public bool Noise { get; set; } = true;

    /// <summary>The viewport point the transition closes on (the centre by default).</summary>
    public Vector2 Focus { get; set; } = new(0.5f, 0.5f);

    public Tween TweenCutoff(float end, float duration) =>
        Runtime.Current.Tweens.To(() => Cutoff, v => Cutoff = v, end, duration, this, TweenKind.Value);

    /// <summary>Darkness 0..1 at a viewport point of a picture of the given aspect, at a time (for the grain).</summary>
    public float Coverage(Vector2 viewport, float aspect, float time)
    {
        if (!Transitioning) return 0f;
        float d = ScreenMask.Distance(viewport, Focus, aspect);
        float grain = Noise ? (ScreenMask.Grain(viewport, time) - 0.5f) * 0.15f : 0f;
        float radius = (2.5f - Cutoff) * 1.3f - Falloff;
        return ScreenMask.Edge(radius, Falloff, d + grain);
    }
}
