using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>The ground that one of the player's units could walk if the player's walls and gates stood open.</summary>
internal sealed class WallessWalk(World world)
{
    private static readonly Tile[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private readonly Queue<Tile> _frontier = [];
    private bool[] _reached = [];

    /// <summary>How many cells the last walk that found no goal could get to.</summary>
    public int Roamed { get; private set; }

    /// <summary>Floods out from where the unit stands until a cell meets the goal.</summary>
    public bool Reaches(Unit unit, Func<Tile, bool> goal)
    {
        if (_reached.Length != world.CellCount) _reached = new bool[world.CellCount];
        Array.Clear(_reached);
        _frontier.Clear();
        _frontier.Enqueue(unit.TileOf);
        _reached[world.IndexOf(unit.TileOf)] = true;
        for (Roamed = 0; _frontier.TryDequeue(out var cell); Roamed++)
        {
            if (goal(cell)) return true;
            foreach (var step in Sides)
            {
                var next = cell + step;
                if (!world.InBounds(next) || _reached[world.IndexOf(next)] || !world.Steps(cell, next)) continue;
                if (!Walkable(unit, next) && !Balance.IsWallLike(world.StructureAt(next).Kind)) continue;
                _reached[world.IndexOf(next)] = true;
                _frontier.Enqueue(next);
            }
        }

        return false;
    }

    private bool Walkable(Unit unit, Tile cell) =>
        world.IsOpenForDwarf(cell)
        || (Balance.Strides(unit) && world.IsOpenForStrider(cell))
        || (Simulation.Climbs(unit) && world.IsOpenForClimber(cell));
}
