namespace Wyrmling.Engine;

/// <summary>A full-screen colour laid over what its camera drew (clear by default).</summary>
public sealed class ScreenFade : Component
{
    public Color Color { get; set; } = Color.Clear;

    /// <summary>Fades from the current colour to <paramref name="target"/>.</summary>
    public Tween FadeTo(Color target, float duration) =>
        Runtime.Current.Tweens.To(() => Color, c => Color = c, target, duration, this, TweenKind.Color);

    public Tween FadeAlpha(float alpha, float duration) =>
        Runtime.Current.Tweens.To(() => Color.A, a => Color = Color with { A = a }, alpha, duration, this, TweenKind.Alpha);
}
