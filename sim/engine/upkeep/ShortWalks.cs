using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>
/// Whether a unit could have walked the short way that it is about to be moved, and not gone through a wall.
/// </summary>
internal sealed class ShortWalks(World world)
{
    private readonly VisitMarks _visited = new(world);
    private readonly List<(Tile Cell, int Steps)> _frontier = [];
    private readonly VisitMarks _roamed = new(world);
    private readonly List<Tile> _ground = [];

    /// <summary>A step or a turn of a corner, or two of those in a row.</summary>
    public bool HopReachable(Tile from, Tile to)
    {
        if (from.Chebyshev(to) == 1) return OneHop(from, to);
        foreach (var between in CellRect.Around(from, 1))
        {
            if (between == from || between.Chebyshev(to) != 1 || !world.IsOpenForDwarf(between)) continue;
            if (OneHop(from, between) && OneHop(between, to)) return true;
        }

        return false;
    }

    /// <summary>An open cell can be walked to in no more than so many steps.</summary>
    public bool WalkLinked(Tile from, Tile to, int steps)
    {
        _visited.Clear();
        _visited.Add(from);
        _frontier.Clear();
        _frontier.Add((from, 0));
        for (int i = 0; i < _frontier.Count; i++)
        {
            var (cell, taken) = _frontier[i];
            if (cell == to) return true;
            if (taken < steps) Spread(cell, taken + 1);
        }

        return false;
    }

    /// <summary>
    /// Whether the hall can be walked to from an open cell without crossing a building site, which will block the
    /// way once it stands.
    /// </summary>
    public bool LeadsHomeAround(Tile from, CellRect site)
    {
        _roamed.Clear();
        _roamed.Add(from);
        _ground.Clear();
        _ground.Add(from);
        for (int i = 0; i < _ground.Count; i++)
        {
            var cell = _ground[i];
            if (world.Distance(cell, world.Hearth) <= 1) return true;
            foreach (var step in Compass.Sides)
            {
                var next = cell + step;
                if (!world.IsOpenForDwarf(next) || site.Contains(next) || _roamed.Contains(next)) continue;
                if (!world.Steps(cell, next)) continue;
                _roamed.Add(next);
                _ground.Add(next);
            }
        }

        return false;
    }

    private void Spread(Tile from, int taken)
    {
        foreach (var step in Compass.Sides)
        {
            var next = from + step;
            if (!world.IsOpenForDwarf(next) || _visited.Contains(next) || !world.Steps(from, next)) continue;
            _visited.Add(next);
            _frontier.Add((next, taken));
        }
    }

    private bool OneHop(Tile from, Tile to) =>
        from.Manhattan(to) == 1
            ? world.Steps(from, to)
            : Via(from, new Tile(to.X, from.Y), to) || Via(from, new Tile(from.X, to.Y), to);

    private bool Via(Tile from, Tile corner, Tile to) =>
        world.IsOpenForDwarf(corner) && world.Steps(from, corner) && world.Steps(corner, to);
}
