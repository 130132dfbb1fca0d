namespace Wyrmling.Engine;

public enum ParticlePreset { Burst, Sparkle, Ring, Trail }

/// <summary>
/// An effect asset: a small emitter preset. Burst throws particles out at once, Ring spreads them in a circle in
/// the emitter's plane, Sparkle twinkles over an area for <see cref="Duration"/>, Trail leaves particles where the
/// emitter moves. Sizes and speeds are world units at emitter scale 1.
/// </summary>
public sealed class ParticleEffectAsset : Asset
{
    public ParticlePreset Kind { get; init; } = ParticlePreset.Burst;
    public Color Color { get; init; } = Color.White;
    public float Size { get; init; } = 0.25f;
    public int Count { get; init; } = 24;
    public float Lifetime { get; init; } = 0.8f;
    public float Speed { get; init; } = 3f;
    /// <summary>Emission time of the continuous kinds (and the repeat period of a looping burst).</summary>
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    /// <summary>A sound played with the effect, by resource path, at the effect sound volume.</summary>
    public string? Sound { get; init; }

    public static ParticleEffectAsset Preset(ParticlePreset kind, Color color, float size = 0.25f, string name = "") => kind switch
    {
        ParticlePreset.Sparkle => new() { Path = name, Kind = kind, Color = color, Size = size, Count = 30, Lifetime = 0.9f, Speed = 0.4f, Duration = 1.5f },
        ParticlePreset.Ring => new() { Path = name, Kind = kind, Color = color, Size = size, Count = 32, Lifetime = 0.7f, Speed = 4f, Duration = 0f },
        ParticlePreset.Trail => new() { Path = name, Kind = kind, Color = color, Size = size, Count = 60, Lifetime = 0.5f, Speed = 0.2f, Duration = 1f },
        _ => new() { Path = name, Kind = kind, Color = color, Size = size, Count = 24, Lifetime = 0.8f, Speed = 3f, Duration = 0f },
    };

    /// <summary>A preset chosen from a path: its words pick the kind, its hash the colour.</summary>
    public static ParticleEffectAsset StandIn(string path)
    {
        var n = path.ToLowerInvariant();
        var kind = n.Contains("ring") || n.Contains("wave") ? ParticlePreset.Ring
            : n.Contains("sparkle") || n.Contains("glitter") || n.Contains("twinkle") || n.Contains("star") ? ParticlePreset.Sparkle
            : n.Contains("trail") || n.Contains("dust") || n.Contains("strip") ? ParticlePreset.Trail
            : ParticlePreset.Burst;
        uint h = StablePathHash.Of(path);
        var p = Preset(kind, PuppetMotion.HueColor(h % 360 / 360f, 0.6f, 1f), 0.2f + (h >> 9) % 10 * 0.02f, path);
        return new ParticleEffectAsset
        {
            Path = path, IsStandIn = true, Kind = p.Kind, Color = p.Color, Size = p.Size, Count = p.Count,
            Lifetime = p.Lifetime, Speed = p.Speed, Duration = p.Duration,
        };
    }
}
