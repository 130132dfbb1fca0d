using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>Shared shape functions of the screen masks.</summary>
public static class ScreenMask
{
    /// <summary>Distance from a centre, in units where the centre-to-corner distance of the picture is 1.</summary>
    public static float Distance(Vector2 p, Vector2 centre, float aspect)
    {
        float dx = (p.X - centre.X) * aspect, dy = p.Y - centre.Y;
        float corner = MathF.Sqrt(aspect * aspect / 4f + 0.25f);
        return MathF.Sqrt(dx * dx + dy * dy) / corner;
    }

    /// <summary>0 inside <paramref name="radius"/> - falloff/2, 1 beyond radius + falloff/2, smooth between.</summary>
    public static float Edge(float radius, float falloff, float d)
    {
        float half = MathF.Max(1e-4f, falloff / 2f);
        float t = Math.Clamp((d - (radius - half)) / (2f * half), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Value noise in 0..1 over a grid of cells, changing ten times a second.</summary>
    public static float Grain(Vector2 p, float time)
    {
        int cx = (int)(p.X * 96f), cy = (int)(p.Y * 54f), ct = (int)(time * 10f);
        uint h = (uint)(cx * 73856093) ^ (uint)(cy * 19349663) ^ (uint)(ct * 83492791);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
