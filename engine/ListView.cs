using System.Collections;

namespace Kestrune.Engine;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> walks without allocating (the list's own enumerator); as an
/// <see cref="IReadOnlyList{T}"/> it is the same list.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
