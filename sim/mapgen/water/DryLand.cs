using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>The cells that no water may cover.</summary>
internal static class DryLand
{
    /// <summary>Sets two bodies of water apart: this many cells of land lie between them.</summary>
    public const int BetweenWaters = 2;

    /// <summary>The hall's clearing, the camps' lots, the hills and the mountains, each with a margin.</summary>
    public static Mask Of(World world, IReadOnlyList<Tile> lots)
    {
        var dry = new Mask(world.Bounds);
        foreach (var cell in world.Bounds)
        {
            if (IsSettled(world, cell, lots)) dry.Add(cell);

            // A hill's cliffs and ramps are raised cells too.
            if (world.HeightAt(cell) > 0) dry.AddAll(CellRect.Around(cell, 1));
        }
        foreach (var cell in world.CellsOf(Terrain.Mountain))
            dry.AddAll(CellRect.Around(cell, Balance.WaterMountainClear));
        return dry;
    }

    /// <summary>Adds the banks of all the water there is.</summary>
    public static void KeepOffWater(World world, Mask dry)
    {
        var nearWater = world.Bounds.Where(world.IsWet).SelectMany(cell => world.Square(cell, BetweenWaters));
        dry.AddAll(nearWater.Where(cell => !world.IsWet(cell)));
    }

    private static bool IsSettled(World world, Tile cell, IReadOnlyList<Tile> lots) =>
        world.FromHearth(cell) < Balance.WaterHearthClear || Camps.NearSite(cell, lots, Balance.WaterCampClear);
}
