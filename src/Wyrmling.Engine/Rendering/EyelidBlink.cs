namespace Wyrmling.Engine;

/// <summary>
/// Eyelids over a camera's picture: <see cref="Amount"/> 0 is open, 1 closed; the component's enabled flag is
/// the effect's on/off switch.
/// </summary>
public sealed class EyelidBlink : Component
{
    private float amount;

    public float Amount
    {
        get => amount;
        set => amount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public Tween TweenAmount(float end, float duration) =>
        Runtime.Current.Tweens.To(() => Amount, v => Amount = v, end, duration, this, TweenKind.Value);

    /// <summary>
    /// How far the upper lid reaches down, as a fraction of the picture's height, at horizontal position
    /// <paramref name="u"/> (0 left .. 1 right); the lower lid mirrors it. Lids curve like an eye: the corners close
    /// first, and at 1 they overlap past the middle so no light shows.
    /// </summary>
    public static float LidReach(float amount, float u)
    {
        float c = 2f * u - 1f;
        float bulge = 1f - c * c;
        return Math.Clamp(amount, 0f, 1f) * (0.62f - 0.12f * bulge);
    }
}
