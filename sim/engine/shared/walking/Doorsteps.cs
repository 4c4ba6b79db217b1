using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>Where a worker steps out of its home, or a recruit out of the building that trained it.</summary>
internal sealed class Doorsteps(World world, CellQueries cells, Routes routes)
{
    /// <summary>How far from its home a worker steps out.</summary>
    private const int Radius = 2;

    private readonly StateList<Tile> _way = [];

    /// <summary>
    /// An open cell by the home from which the hall can be reached, if there is one: the ground behind a house may
    /// be a pocket of forest that a worker set down in would never leave.
    /// </summary>
    public bool Find(Tile home, out Tile door) => Find(home, Radius, out door);

    /// <summary>The same within the given distance of the building, the nearest open cell for want of one.</summary>
    public bool Find(Tile building, int radius, out Tile door) =>
        cells.FindOpenNear(building, radius, out door, LeadsHome) || cells.FindOpenNear(building, radius, out door);

    private bool LeadsHome(Tile door) =>
        world.Distance(door, world.Hearth) <= 1 || routes.Probe(door, world.Hearth, Team.Dwarves, _way);
}
