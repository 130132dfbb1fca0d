namespace Wyrmling.Engine;

/// <summary>
/// Counts changes to what a walk of the object trees sees, short of placement: parents and child order, objects'
/// activity, scene and destruction, components added, removed, enabled or destroyed, and the few interface flags
/// that decide what takes the pointer. A pass that keeps what it found while the count stands still need not walk
/// again. One count for every runtime: a change anywhere only makes such a pass walk once more.
/// </summary>
internal static class TreeChanges
{
    private static long count;

    public static long Count => Volatile.Read(ref count);

    public static void Note() => Interlocked.Increment(ref count);

    /// <summary>Sets a flag that walks read, counting a change when it is one.</summary>
    public static void Set(ref bool flag, bool value)
    {
        if (flag == value) return;
        flag = value;
        Note();
    }
}
