using System.Buffers;

namespace Kestrune.Engine;

/// <summary>
/// A snapshot of a list in a pooled array, for walks that may change the list underneath (hooks that add or remove
/// children) without leaving an array behind for the collector.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public PooledCopy(IReadOnlyList<T> source)
    {
        Count = source.Count;
        _items = Count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(Count);
        for (int i = 0; i < Count; i++) _items[i] = source[i];
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (_items.Length == 0) return;
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
