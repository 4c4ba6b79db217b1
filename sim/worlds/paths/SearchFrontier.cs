namespace Kestrune.Sim.Worlds;

/// <summary>The bookkeeping of an A* search over grid indexes, reused from one search to the next.</summary>
internal sealed class SearchFrontier(int cellCount)
{
    public const int NoParent = -1;

    private const int IndexBits = 20;
    private const int EstimateBits = 16;
    private const long CellMask = (1L << IndexBits) - 1;

    // A cell is queued anew for each cheaper way in, so at most once from each side. The dearer entries come out
    // later and are passed over.
    private readonly RankHeap _open = new(4 * cellCount);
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
        _open.Push(Rank(cost + estimate, estimate, cell));
    }

    /// <summary>Closes the most promising open cell; false when none is left.</summary>
    public bool TryCloseBest(out int cell)
    {
        while (_open.TryPop(out long rank))
        {
            cell = (int)(rank & CellMask);
            if (Closed.Contains(cell)) continue;
            Closed.Add(cell);
            return true;
        }

        cell = NoParent;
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

/// <summary>
/// A binary heap of ranks, least first. A frontier's ranks end in their cell's index, so no two are alike and they
/// leave in one order whatever the heap's shape.
/// </summary>
internal sealed class RankHeap(int capacity)
{
    private long[] _ranks = new long[capacity];
    private int _count;

    public void Clear() => _count = 0;

    public void Push(long rank)
    {
        if (_count == _ranks.Length) Array.Resize(ref _ranks, 2 * _count);
        int at = _count++;
        while (at > 0)
        {
            int parent = (at - 1) / 2;
            if (_ranks[parent] <= rank) break;
            _ranks[at] = _ranks[parent];
            at = parent;
        }

        _ranks[at] = rank;
    }

    public bool TryPop(out long least)
    {
        if (_count == 0)
        {
            least = 0;
            return false;
        }

        least = _ranks[0];
        long last = _ranks[--_count];
        int at = 0;
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _ranks[child + 1] < _ranks[child]) child++;
            if (_ranks[child] >= last) break;
            _ranks[at] = _ranks[child];
            at = child;
        }

        _ranks[at] = last;
        return true;
    }
}
