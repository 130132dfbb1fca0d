namespace Wyrmling.Engine;

/// <summary>
/// The transforms of two chains (each from an object up to its root) and their placement counts when a result was
/// worked out from them: the result holds while the same chains stand with the same counts. A parent change counts
/// on the child, so a chain that changed shape does not match either.
/// </summary>
internal sealed class PlacementMemo
{
    private Transform[] chain = new Transform[8];
    private int[] versions = new int[8];
    private int count;
    private bool kept;

    public bool Holds(Transform a, Transform b)
    {
        if (!kept) return false;
        int i = 0;
        return Matches(a, ref i) && Matches(b, ref i) && i == count;
    }

    public void Keep(Transform a, Transform b)
    {
        count = 0;
        Add(a);
        Add(b);
        kept = true;
    }

    private bool Matches(Transform t, ref int i)
    {
        for (var x = t; x is not null; x = x.Parent, i++)
            if (i >= count || !ReferenceEquals(chain[i], x) || versions[i] != x.PlacementVersion) return false;
        return true;
    }

    private void Add(Transform t)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (count == chain.Length)
            {
                Array.Resize(ref chain, count * 2);
                Array.Resize(ref versions, count * 2);
            }
            chain[count] = x;
            versions[count++] = x.PlacementVersion;
        }
    }
}
