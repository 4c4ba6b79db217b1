using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>
/// The cells that a walker can get to from a starting cell. A flood is kept for as long as the ground stays as it
/// is, since every start inside it would give the same answer.
/// </summary>
internal sealed class WalkMap(World world)
{
    private readonly VisitMarks _flooded = new(world);
    private readonly List<Tile> _frontier = [];

    /// <summary>The layout of the last flood; never current when that flood cannot serve again.</summary>
    private KeptAt<int> _flood;

    /// <summary>While false, searches do not ask whether their finds can be walked to.</summary>
    public bool Valid { get; private set; }

    public void FloodWalkable(Tile start)
    {
        Valid = true;
        if (_flood.IsCurrent(world.LayoutVersion) && _flooded.Contains(start)) return;

        // A start inside a wall or a wood may join regions that are otherwise apart.
        _flood = world.IsOpenForDwarf(start) ? new(world.LayoutVersion) : default;
        _flooded.Clear();
        _frontier.Clear();
        Visit(start);
        for (int i = 0; i < _frontier.Count; i++) Spread(_frontier[i]);
    }

    public void Invalidate() => Valid = false;

    public bool Contains(Tile cell) => world.InBounds(cell) && _flooded.Contains(cell);

    /// <summary>A walker can get onto or beside the cell; with corners, diagonally beside will do.</summary>
    public bool Reachable(Tile cell, bool corners) =>
        !Valid || Contains(cell) || Touches(cell, Compass.Sides) || (corners && Touches(cell, Compass.Corners));

    /// <summary>
    /// A walker can get at some part of a building. A pier's anchor may well be its end in the water.
    /// </summary>
    public bool ReachesBuilding(Tile anchor)
    {
        foreach (var cell in world.Footprint(anchor))
        {
            if (Reachable(cell, corners: false)) return true;
        }

        return false;
    }

    private bool Touches(Tile cell, ReadOnlySpan<Tile> steps)
    {
        foreach (var step in steps)
        {
            if (Contains(cell + step)) return true;
        }

        return false;
    }

    private void Spread(Tile from)
    {
        foreach (var step in Compass.Sides)
        {
            var next = from + step;
            // Most neighbours are met already, and that is the cheapest thing to ask.
            if (!world.InBounds(next) || _flooded.Contains(next)) continue;
            if (world.IsOpenForDwarf(next) && world.Steps(from, next)) Visit(next);
        }
    }

    private void Visit(Tile cell)
    {
        _flooded.Add(cell);
        _frontier.Add(cell);
    }
}
