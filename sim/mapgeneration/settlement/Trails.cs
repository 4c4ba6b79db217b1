using System.Collections.Immutable;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Guarantees the raiders a way to the hall, disturbing the land as little as it can.</summary>
internal static class Trails
{
    private static readonly ImmutableArray<Heading> SearchOrder =
        [Heading.East, Heading.West, Heading.North, Heading.South];

    /// <summary>Makes sure open ground joins <paramref name="from"/> to a cell beside <paramref name="to"/>.</summary>
    public static void EnsureRoute(World world, Tile from, Tile to)
    {
        if (from.Manhattan(to) <= 1 || WayOver(Flood.IsOpen) is not null) return;

        if (WayOver(Flood.CanBeCleared) is { } way)
            world.Paint(way.Where(cell => !Flood.IsOpen(world.TerrainAt(cell))), Terrain.Grass);
        else
            CutStraight(world, from, to);

        List<Tile>? WayOver(Func<Terrain, bool> passes) =>
            Flood.Way(world.Bounds, [from], SearchOrder, Flood.Over(world, passes), cell => cell.Manhattan(to) <= 1);
    }

    private static void CutStraight(World world, Tile cell, Tile to)
    {
        while (cell != to)
        {
            cell = cell.X != to.X ? cell.Offset(Math.Sign(to.X - cell.X), 0) : cell.Offset(0, Math.Sign(to.Y - cell.Y));
            world.Paint(cell, world.IsWet(cell) ? Terrain.Ford : Terrain.Grass);
        }
    }
}
