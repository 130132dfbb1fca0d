/*
 * Turns a tween's linear progress into eased progress with one stateless function. Tween.Advance
 * passes elapsed time over duration, or one minus that on a backward yoyo cycle, and hands the
 * result to its apply callback. Back eases leave the 0..1 range on the way, so apply callbacks
 * must accept values slightly outside it.
 */
namespace Wyrmling.Engine;

/// <summary>
/// Linear is the zero value, so default(Ease) differs from Easing.Default.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
}

public static class Easing
{
    /// <summary>The project-wide ease for tweens that name none.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>
    /// How far the Back curves swing past their ends; at 0 they would reduce to the cubic ones.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Eased progress for t in 0..1; every ease maps 0 to 0 and 1 to 1 exactly.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // These two exits make the ends exact: InExpo's formula alone would give about 0.001 at 0.
        // They also keep the circular eases' square roots off negative numbers.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // InOut eases join two half curves at 0.5. Here t = 0.25 gives 0.125 and t = 0.75
            // gives 1 - 0.25 / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            // The factor 8 makes the first half reach 0.5 at the midpoint: 8 * 0.0625.
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return 1f - MathF.Pow(1f - t, 5f);
            case Ease.InOutQuint: return t < 0.5f ? 16f * t * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f;
            // Dips below zero first: t = 0.5 gives about 0.338 - 0.425 = -0.088.
            case Ease.InBack: return (Overshoot + 1f) * t * t * t - Overshoot * t * t;
            case Ease.OutBack: return 1f + (Overshoot + 1f) * MathF.Pow(t - 1f, 3f) + Overshoot * MathF.Pow(t - 1f, 2f);
            case Ease.InOutBack:
            {
                // The larger constant deepens the swing, since each half is drawn at half height;
                // t = 0.25 gives about -0.1.
                const float c2 = Overshoot * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2f * t, 2f) * ((c2 + 1f) * 2f * t - c2) / 2f
                    : (MathF.Pow(2f * t - 2f, 2f) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f;
            }
            // A value outside the enum eases linearly.
            default: return t;
        }
    }
}
