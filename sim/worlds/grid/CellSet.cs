using System.Numerics;

namespace Kestrune.Sim.Worlds;

/// <summary>A set of grid indexes at one bit each, so that whole areas are joined 64 cells at a time.</summary>
internal sealed class CellSet(int cellCount)
{
    private const int WordShift = 6;

    private readonly ulong[] _words = new ulong[(cellCount >> WordShift) + 1];

    // A shift of a ulong takes its count modulo 64, which picks the index's bit within its word.
    public bool Contains(int index) => (_words[index >> WordShift] & (1UL << index)) != 0;

    public void Add(int index) => _words[index >> WordShift] |= 1UL << index;

    public void Remove(int index) => _words[index >> WordShift] &= ~(1UL << index);

    public void Clear() => Array.Clear(_words);

    public void UnionWith(CellSet other) => UnionWith(new Patch(0, other._words));

    public void UnionWith(Patch patch)
    {
        Span<ulong> words = _words.AsSpan(patch.FirstWord, patch.Words.Length);
        for (int i = 0; i < words.Length; i++) words[i] |= patch.Words[i];
    }

    public void IntersectWith(CellSet other)
    {
        for (int i = 0; i < _words.Length; i++) _words[i] &= other._words[i];
    }

    public void ExceptWith(CellSet other)
    {
        for (int i = 0; i < _words.Length; i++) _words[i] &= ~other._words[i];
    }

    public void CopyFrom(CellSet other) => other._words.CopyTo(_words, 0);

    public Patch ToPatch()
    {
        ReadOnlySpan<ulong> fromFirst = _words.AsSpan().TrimStart(0UL);
        return new Patch(_words.Length - fromFirst.Length, fromFirst.TrimEnd(0UL).ToArray());
    }

    public Enumerator GetEnumerator() => new(_words);

    /// <summary>This set, for a reader that must not change it.</summary>
    public ReadOnlyView AsReadOnly() => new(this);

    /// <summary>A set handed out by its owner to be read, with no way to change it.</summary>
    public readonly struct ReadOnlyView(CellSet set)
    {
        public bool Contains(int index) => set.Contains(index);

        public void CopyTo(CellSet other) => other.CopyFrom(set);

        public Enumerator GetEnumerator() => set.GetEnumerator();
    }

    /// <summary>A frozen copy of a set without the empty stretches at either end.</summary>
    public readonly record struct Patch(int FirstWord, ulong[] Words);

    /// <summary>Walks in rising order over the live set: changes ahead of the walk are seen.</summary>
    public struct Enumerator(ulong[] words)
    {
        public int Current { get; private set; } = -1;

        public bool MoveNext()
        {
            int from = Current + 1;
            int word = from >> WordShift;
            ulong ahead = words[word] & (ulong.MaxValue << from);
            while (ahead == 0)
            {
                if (++word == words.Length) return false;
                ahead = words[word];
            }

            Current = (word << WordShift) + BitOperations.TrailingZeroCount(ahead);
            return true;
        }
    }
}
