using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>The procedural motions behind animation names.</summary>
public static class PuppetMotion
{
    public const string Idle = "animation";

    public static float DurationOf(string name) => name switch
    {
        Idle => 2f,
        "attack" => 0.8f,
        "magic" => 1.2f,
        "zoomin" => 1f,
        "surprise" => 0.9f,
        _ when name.StartsWith(Idle, StringComparison.Ordinal) => 2f,
        _ => 1f,
    };

    /// <summary>The pose of a motion at phase 0..1 of one play.</summary>
    public static PuppetPose Evaluate(string name, float phase, uint seed)
    {
        float p = Math.Clamp(phase, 0f, 1f);
        float wave = MathF.Sin(p * MathF.Tau);
        float bump = MathF.Sin(p * MathF.PI); // 0 → 1 → 0
        switch (name)
        {
            case Idle:
                // Breathing: a small bob and a stretch, out of step so it reads as alive.
                return PuppetPose.Rest with { Offset = new Vector2(0, 0.015f * wave), Scale = new Vector2(1f - 0.015f * wave, 1f + 0.02f * wave) };
            case "attack":
            {
                // Wind up back, lunge forward (towards +x of the figure), return.
                float x = p < 0.3f ? -0.08f * (p / 0.3f) : p < 0.5f ? -0.08f + 0.38f * ((p - 0.3f) / 0.2f) : 0.3f * (1f - (p - 0.5f) / 0.5f);
                return PuppetPose.Rest with { Offset = new Vector2(x, 0.04f * bump), Rotation = -8f * MathF.Sin(p * MathF.PI * 2f) };
            }
            case "magic":
                return PuppetPose.Rest with { Offset = new Vector2(0, 0.12f * bump), Scale = new Vector2(1f + 0.05f * bump), Glow = bump, Flash = new Color(0.6f, 0.8f, 1f, 0.5f * bump) };
            case "zoomin":
                return PuppetPose.Rest with { Scale = new Vector2(1f + 0.6f * Smooth(p)) };
            case "surprise":
            {
                float jump = p < 0.4f ? MathF.Sin(p / 0.4f * MathF.PI) : 0f;
                float jitter = p >= 0.4f ? 0.02f * MathF.Sin(p * 90f) * (1f - p) : 0f;
                return PuppetPose.Rest with { Offset = new Vector2(jitter, 0.2f * jump), Scale = new Vector2(1f - 0.1f * jump, 1f + 0.15f * jump) };
            }
        }
        // Any other name: one of a few motions, picked by the name so a name always moves the same way.
        uint h = StablePathHash.Of(name) ^ seed;
        switch (h % 4)
        {
            case 0: return PuppetPose.Rest with { Offset = new Vector2(0.06f * wave, 0) };                       // sway
            case 1: return PuppetPose.Rest with { Offset = new Vector2(0, 0.15f * bump) };                       // hop
            case 2: return PuppetPose.Rest with { Rotation = 12f * wave };                                       // rock
            default:
                var tint = ColorFromHash(h);
                return PuppetPose.Rest with { Scale = new Vector2(1f + 0.06f * bump), Flash = tint.WithAlpha(0.6f * bump) }; // flash
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    internal static Color ColorFromHash(uint h) => HueColor(h % 360 / 360f, 0.7f, 1f);

    /// <summary>An RGB colour from hue (0..1), saturation and value.</summary>
    public static Color HueColor(float hue, float saturation, float value)
    {
        float h = (hue - MathF.Floor(hue)) * 6f;
        int i = (int)h;
        float f = h - i, p = value * (1 - saturation), q = value * (1 - saturation * f), t = value * (1 - saturation * (1 - f));
        return i switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
