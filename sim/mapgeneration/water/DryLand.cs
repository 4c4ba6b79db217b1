using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>The cells that no water may cover.</summary>
internal static class DryLand
{
    /// <summary>Sets two bodies of water apart: this many cells of land lie between them.</summary>
    public const int BetweenWaters = 2;

    /// <summary>The hall's clearing, the camps' lots, the hills and the mountains, each with a margin.</summary>
    public static Mask DryMask(World world, IReadOnlyList<Tile> lots)
    {
        var dry = new Mask(world.Bounds);
        var nearHall = CellRect.Around(world.Hearth, Balance.WaterHearthClear);
        dry.AddAll(nearHall.Where(cell => world.FromHearth(cell) < Balance.WaterHearthClear));
        var nearLots = lots.SelectMany(lot => World.Lot(lot, StructureKind.Camp).Grown(Balance.WaterCampClear));
        dry.AddAll(nearLots.Where(cell => Camps.NearSite(cell, lots, Balance.WaterCampClear)));

        // A hill's cliffs and ramps are raised cells too.
        foreach (var cell in world.Bounds.Where(cell => world.HeightAt(cell) > 0))
            dry.AddAll(CellRect.Around(cell, 1));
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
}
