using System.Collections;

namespace Kestrune.Sim.Worlds;

/// <summary>
/// A list that its owner keeps up, handed out to be read: it has no way to change the list, nor to reach it.
/// </summary>
internal readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
