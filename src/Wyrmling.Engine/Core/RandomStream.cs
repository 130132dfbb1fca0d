namespace Wyrmling.Engine;

/// <summary>
/// A seedable random stream (xoshiro128**). The simulation stream drives every draw the rules make;
/// the cosmetic stream drives camera drift and particles so looks never change a battle.
/// </summary>
public sealed class RandomStream
{
    private uint s0, s1, s2, s3;

    public RandomStream(ulong seed) => Reseed(seed);

    public ulong Seed { get; private set; }

    /// <summary>Where the stream stands; restoring it replays the same draws (for checks that must leave no trace).</summary>
    public (uint, uint, uint, uint) State
    {
        get => (s0, s1, s2, s3);
        set => (s0, s1, s2, s3) = value;
    }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        ulong x = seed;
        s0 = (uint)SplitMix(ref x); s1 = (uint)SplitMix(ref x); s2 = (uint)SplitMix(ref x); s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = RotL(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotL(s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>Uniform integer in [min, max); min when max &lt;= min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        // Lemire's multiply-shift with rejection keeps the draw unbiased.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (uint)((0x1_0000_0000UL - span) % span);
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)((long)min + (long)(m >> 32));
    }

    /// <summary>Uniform float in [min, max], both ends inclusive.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform float in [0, 1], both ends inclusive (a critical roll "not above" a chance can hit 1).</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>An integer over the full range -2147483648..2147483646, as unique-ID draws expect.</summary>
    public int FullRangeInt() => Range(int.MinValue, int.MaxValue);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
