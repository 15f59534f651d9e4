using System.Buffers;

namespace Kestrune.Engine;

/// <summary>
/// A snapshot of a list in a pooled array, for walks that may change the list underneath (hooks that add or remove
/// children) without leaving an array behind for the collector.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public PooledCopy(IReadOnlyList<T> source) => (_items, Count) = Fill(source);

    // A view copied without being boxed.
    public PooledCopy(ListView<T> source) => (_items, Count) = Fill(source);

    private static (T[] items, int count) Fill<TList>(TList source) where TList : IReadOnlyList<T>
    {
        int count = source.Count;
        var items = count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(count);
        for (int i = 0; i < count; i++) items[i] = source[i];
        return (items, count);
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
