using System.Collections;

namespace PlayTown.Platform;

/// <summary>
/// A read-only view of a list: an object's children or components. A foreach over it uses the list's own
/// enumerator, which allocates nothing: behaviours walk these every frame. As an interface (LINQ,
/// a variable typed IReadOnlyList) it works as any list does.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    private readonly List<T> _items = items;

    public int Count => _items.Count;
    public T this[int index] => _items[index];
    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
