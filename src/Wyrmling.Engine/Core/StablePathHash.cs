namespace Wyrmling.Engine;

/// <summary>FNV-1a over UTF-16 code units: a hash that is the same on every run and machine, for stand-in art.</summary>
public static class StablePathHash
{
    public static uint Of(string text)
    {
        uint h = 2166136261;
        foreach (var c in text)
        {
            h ^= c;
            h *= 16777619;
        }
        return h;
    }
}
