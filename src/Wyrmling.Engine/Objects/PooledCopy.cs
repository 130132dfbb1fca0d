using System.Buffers;

namespace Wyrmling.Engine;

/// <summary>
/// A copy of a list to walk while the callbacks it calls may change the list, in an array borrowed from the shared
/// pool instead of a new one each time (components are walked this way many times a frame).
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        items = ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        // Nothing held by the pool keeps an object alive.
        if (items.Length == 0) return;
        Array.Clear(items, 0, Count);
        ArrayPool<T>.Shared.Return(items);
    }
}
