using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Joins land that new water has cut off to the hearth again, by fording the shortest way across.</summary>
internal static class Crossings
{
    private const int MostCrossings = 64;

    /// <param name="reachable">What the hearth could reach before the water came.</param>
    public static void Connect(World world, Mask reachable)
    {
        for (int i = 0; i < MostCrossings; i++)
        {
            var crossing = ShortestCrossing(world, reachable);
            if (crossing.Count == 0) return;
            world.Paint(crossing, Terrain.Ford);
        }
    }

    private static List<Tile> ShortestCrossing(World world, Mask reachable)
    {
        var way = Flood.Way(
            world.Bounds, Flood.ReachDry(world), Heading.Straight,
            allows: (_, to) => IsDeep(to) || reachable.Contains(to),
            isGoal: cell => !IsDeep(cell));
        return way?.FindAll(IsDeep) ?? [];

        bool IsDeep(Tile cell) => TerrainRules.Deep(world.TerrainAt(cell));
    }
}
