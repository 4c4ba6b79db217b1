/*
 * Wraps a private List<T> so that anyone can read it while changes stay internal to the assembly.
 * A foreach over the concrete type gets the struct enumerator, which reads the live list by index,
 * so a change during the walk does not throw.
 */
using System.Collections;

namespace Kestrune.Sim.Worlds;

/// <summary>A list that anyone may read, without allocating, and only the simulation may change.</summary>
public sealed class StateList<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index]
    {
        get => _items[index];
        internal set => _items[index] = value;
    }

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public Enumerator GetEnumerator() => new(_items);

    /// <summary>
    /// Boxes the struct, so a walk through the interface does allocate.
    /// </summary>
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item) => _items.Add(item);

    internal void AddRange(StateList<T> other) => _items.AddRange(other._items);

    internal void Remove(T item) => _items.Remove(item);

    internal void ReplaceWith(List<T> items)
    {
        // The items are copied, so the caller may go on reusing its own list.
        _items.Clear();
        _items.AddRange(items);
    }

    internal void RemoveAt(int index) => _items.RemoveAt(index);

    internal void Reverse() => _items.Reverse();

    internal void Clear() => _items.Clear();

    /// <summary>Walks by index, so items added on the way are visited too.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<T> _items;
        private int _index = -1;

        internal Enumerator(List<T> items) => _items = items;

        public readonly T Current => _items[_index];

        readonly object? IEnumerator.Current => Current;

        /// <summary>
        /// Removing the current item skips the next: in [a, b, c], removing b at index 1 moves c
        /// there, and the step to 2 ends the walk.
        /// </summary>
        public bool MoveNext() => ++_index < _items.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
