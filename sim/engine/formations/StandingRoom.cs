using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Formations;

/// <summary>Hands out cells to the units of one order, each cell once.</summary>
/// <param name="reach">The ground the units can walk to; null when they are not bound to it.</param>
internal sealed class StandingRoom(World world, WalkMap? reach)
{
    private const int SearchRings = 6;

    private readonly HashSet<Tile> _taken = [];

    /// <summary>Floods the map from the first of the units, unless that one is indoors or needs no open way.</summary>
    public static StandingRoom For(IReadOnlyList<int>? ids, World world, WalkMap walk)
    {
        if (world.Living(ids).FirstOrDefault() is not { } leader || !KeepsToOpenGround(leader, world))
            return new StandingRoom(world, reach: null);

        walk.FloodWalkable(leader.TileOf);
        return new StandingRoom(world, walk);
    }

    /// <summary>The same ground with no cell taken.</summary>
    public StandingRoom Emptied() => new(world, reach);

    /// <summary>The wanted cell or the nearest vacant one; the wanted cell again when none is near.</summary>
    public Tile Take(Tile wanted)
    {
        if (TryTake(wanted)) return wanted;
        for (int radius = 1; radius <= SearchRings; radius++)
        {
            foreach (var cell in new Ring(world, wanted, radius))
            {
                if (TryTake(cell)) return cell;
            }
        }

        return wanted;
    }

    private bool TryTake(Tile cell) => world.IsOpenForDwarf(cell) && reach?.Contains(cell) != false && _taken.Add(cell);

    private static bool KeepsToOpenGround(Unit unit, World world) =>
        !unit.Hidden && world.IsOpenForDwarf(unit.TileOf)
        && !unit.Climbs && !Balance.Flies(unit) && !Balance.PassesWalls(unit);
}
