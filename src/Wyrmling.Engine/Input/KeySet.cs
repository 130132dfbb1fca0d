namespace Wyrmling.Engine;

/// <summary>
/// Keys held down, one bit each. The framework's hash set over <see cref="Key"/> is not in its ahead-of-time image:
/// its code would be compiled at run time in every process's first frames and run slowly until compiled again.
/// </summary>
public sealed class KeySet
{
    private ulong[] bits = new ulong[2];

    public int Count { get; private set; }

    /// <summary>Adds the key; false when it was held already.</summary>
    public bool Add(Key key)
    {
        int k = (int)key;
        ArgumentOutOfRangeException.ThrowIfNegative(k, nameof(key));
        if (k >= bits.Length * 64) Array.Resize(ref bits, k / 64 + 1);
        ulong bit = 1UL << (k & 63);
        if ((bits[k >> 6] & bit) != 0) return false;
        bits[k >> 6] |= bit;
        Count++;
        return true;
    }

    public bool Contains(Key key)
    {
        int k = (int)key;
        return k >= 0 && k < bits.Length * 64 && (bits[k >> 6] & (1UL << (k & 63))) != 0;
    }

    public void Clear()
    {
        Array.Clear(bits);
        Count = 0;
    }

    /// <summary>Makes this set hold exactly the keys of <paramref name="other"/>.</summary>
    internal void CopyFrom(KeySet other)
    {
        if (bits.Length < other.bits.Length) bits = new ulong[other.bits.Length];
        else Array.Clear(bits, other.bits.Length, bits.Length - other.bits.Length);
        Array.Copy(other.bits, bits, other.bits.Length);
        Count = other.Count;
    }

    /// <summary>Whether this set holds a key that <paramref name="other"/> does not.</summary>
    internal bool HasAnyBesides(KeySet other)
    {
        for (int i = 0; i < bits.Length; i++)
            if ((bits[i] & ~(i < other.bits.Length ? other.bits[i] : 0)) != 0) return true;
        return false;
    }
}
