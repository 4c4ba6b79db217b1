namespace Kestrune.Sim.Worlds;

/// <summary>
/// The regions that failed searches have found no way out of. A unit that is shut in asks for the same impossible
/// path on every tick, and a search only fails after trying every cell that it can reach.
/// </summary>
internal sealed class Enclosures(WorldGrid world)
{
    private const int Capacity = 12;

    private readonly Entry[] _entries =
        [.. Enumerable.Range(0, Capacity).Select(_ => new Entry(new CellSet(world.CellCount)))];

    private int _next;

    /// <summary>Cells beyond which a mover cannot get from a start, if any are known on the present layout.</summary>
    public CellSet? Around(int start, Mover mover)
    {
        for (int age = 1; age <= Capacity; age++)
        {
            Entry entry = _entries[(_next + Capacity - age) % Capacity];
            if (!entry.Found.IsCurrent(world.LayoutVersion)) break;
            if (entry.Mover == mover && entry.Cells.Contains(start)) return entry.Cells;
        }

        return null;
    }

    /// <summary>Keeps the cells of a search that has run out of them, in place of the oldest region.</summary>
    public void Remember(SearchFrontier exhausted, Mover mover)
    {
        Entry entry = _entries[_next];
        _next = (_next + 1) % Capacity;
        (entry.Found, entry.Mover) = (new(world.LayoutVersion), mover);
        entry.Cells.CopyFrom(exhausted.Closed);
    }

    /// <summary>Everything besides the layout that decides whether a step is allowed.</summary>
    public readonly record struct Mover(Team Team, bool Climb, bool Stride, bool Fly, bool PassWalls, bool Gates);

    private sealed class Entry(CellSet cells)
    {
        public CellSet Cells => cells;
        public KeptAt<int> Found { get; set; }
        public Mover Mover { get; set; }
    }
}
