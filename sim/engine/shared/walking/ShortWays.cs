using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>
/// Whether any way at all leads beside a goal within so many steps, whatever the crowd on it would cost. The path
/// finder's cheapest way is never shorter than the shortest, so where this finds none, neither can it.
/// </summary>
internal sealed class ShortWays(WorldGrid world, Pathfinder paths)
{
    // A cell was reached by the search whose stamp it holds; a new search needs no clearing.
    private readonly int[] _reachedBy = new int[world.CellCount];
    private readonly int[] _queue = new int[world.CellCount];
    private int _stamp;

    /// <summary>Walks out from the start one ring of steps at a time, over the cells the path finder may enter.</summary>
    public bool Exists(Tile start, Tile goal, Team team, int maxSteps)
    {
        if (!world.InBounds(start) || !world.InBounds(goal)) return false;
        if (start == goal) return true;

        CellRect area = world.Footprint(goal);
        int stamp = NextStamp();
        int head = 0, tail = 0;
        _queue[tail++] = world.IndexOf(start);
        _reachedBy[world.IndexOf(start)] = stamp;
        for (int steps = 0; head < tail; steps++)
        {
            for (int ringEnd = tail; head < ringEnd; head++)
            {
                int index = _queue[head];
                Tile cell = world.TileAt(index);
                int distance = area.Distance(cell);
                if (distance == 1) return true;
                // A walk on from a cell still has the straight gap to close, less the one step that may stay open.
                if (steps < maxSteps && steps + distance - 1 <= maxSteps) tail = Spread(cell, index, team, stamp, tail);
            }
        }

        return false;
    }

    private int Spread(Tile cell, int index, Team team, int stamp, int tail)
    {
        for (int side = 0; side < Pathfinder.Dx.Length; side++)
        {
            int x = cell.X + Pathfinder.Dx[side], y = cell.Y + Pathfinder.Dy[side];
            if (!world.InBounds(x, y)) continue;
            int nextIndex = index + Pathfinder.Dy[side] * world.Width + Pathfinder.Dx[side];
            if (_reachedBy[nextIndex] == stamp) continue;

            Tile next = world.TileAt(nextIndex);
            if (paths.StepCost(next, team, isGoalCell: false) == Pathfinder.Blocked) continue;
            if (paths.EdgeCost(cell, next) == Pathfinder.Blocked) continue;
            _reachedBy[nextIndex] = stamp;
            _queue[tail++] = nextIndex;
        }

        return tail;
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_reachedBy);
            _stamp = 1;
        }

        return _stamp;
    }
}
