namespace Wyrmling.Engine;

/// <summary>
/// The list a walk copies before it runs, kept from walk to walk so that a walk every frame makes no garbage and
/// asks no pool; a walk inside the walk gets a list of its own.
/// </summary>
internal sealed class KeptCopy<T> where T : class
{
    private List<T>? kept = new();

    public List<T> Of(List<T> source)
    {
        var copy = kept ?? new List<T>();
        kept = null;
        copy.AddRange(source);
        return copy;
    }

    /// <summary>Empties the copy (nothing kept holds an object alive) and keeps it for the next walk.</summary>
    public void Done(List<T> copy)
    {
        copy.Clear();
        kept = copy;
    }
}
