namespace Kestrune.Sim.Worlds;

/// <summary>The bookkeeping of an A* search over grid indexes, reused from one search to the next.</summary>
internal sealed class SearchFrontier(int cellCount)
{
    public const int NoParent = -1;

    private const int IndexBits = 20;
    private const int EstimateBits = 16;

    // A cell is queued anew for each cheaper way in, so at most once from each side. The dearer entries come out
    // later and are passed over.
    private readonly PriorityQueue<int, long> _open = new(4 * cellCount);
    private readonly Node[] _nodes = new Node[cellCount];

    // Nodes stamped by an earlier search count as untouched, so they are never cleared.
    private long _generation;

    /// <summary>The cells whose cheapest way in is settled.</summary>
    public CellSet Closed { get; } = new(cellCount);

    public void Start(int cell, int estimate)
    {
        Closed.Clear();
        _generation++;
        _open.Clear();
        Offer(cell, NoParent, 0, estimate);
    }

    public int CostOf(int cell) => _nodes[cell].Cost;

    public int ParentOf(int cell) => _nodes[cell].Parent;

    /// <summary>Notes a way into a cell that is not closed. Of two equally cheap ways the first stays.</summary>
    public void Offer(int cell, int parent, int cost, int estimate)
    {
        ref Node node = ref _nodes[cell];
        if (node.Generation == _generation && node.Cost <= cost) return;

        node = new Node { Generation = _generation, Parent = parent, Cost = cost };
        _open.Enqueue(cell, Rank(cost + estimate, estimate, cell));
    }

    /// <summary>Closes the most promising open cell; false when none is left.</summary>
    public bool TryCloseBest(out int cell)
    {
        while (_open.TryDequeue(out cell, out _))
        {
            if (Closed.Contains(cell)) continue;
            Closed.Add(cell);
            return true;
        }

        return false;
    }

    // Lowest total first, then nearest the goal, then lowest index: with no ties, the heap's shape cannot matter.
    private static long Rank(long total, long estimate, long cell) =>
        (total << (EstimateBits + IndexBits)) | (estimate << IndexBits) | cell;

    private struct Node
    {
        public long Generation;
        public int Parent;
        public int Cost;
    }
}
