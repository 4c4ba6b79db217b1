using System.Collections;

namespace Kestrune.Sim.Worlds;

/// <summary>A list that anyone may read, without allocating, and only the simulation may change.</summary>
public sealed class StateList<T> : IReadOnlyList<T>
{
    public int Count => Items.Count;

    /// <summary>The list itself, for the rarer edits.</summary>
    internal List<T> Items { get; } = [];

    public T this[int index]
    {
        get => Items[index];
        internal set => Items[index] = value;
    }

    public bool Contains(T item) => Items.Contains(item);

    public int IndexOf(T item) => Items.IndexOf(item);

    public Enumerator GetEnumerator() => new(Items);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item) => Items.Add(item);

    internal void RemoveAt(int index) => Items.RemoveAt(index);

    internal void Clear() => Items.Clear();

    /// <summary>Walks by index, so items added on the way are visited too.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<T> _items;
        private int _index = -1;

        internal Enumerator(List<T> items) => _items = items;

        public readonly T Current => _items[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _items.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
