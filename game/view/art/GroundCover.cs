using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Art;

/// <summary>Names what lies over the plain grass: the dry turf of the hills, and patches of meadow.</summary>
public static class GroundCover
{
    private const int CellsPerPatch = 9;
    private const int PatchLooks = 6;
    private const int UplandLooks = 3;

    /// <summary>Paler with each level. A ramp lies on the level below, and bare stone has no turf.</summary>
    public static string? Upland(World world, Tile cell)
    {
        var terrain = world.TerrainAt(cell);
        int level = world.HeightAt(cell) - (world.RampAt(cell) == Elevation.NoRamp ? 0 : 1);
        return terrain switch
        {
            _ when level <= 0 => null,
            Terrain.Cliff => $"upland_{level}_{CliffArt.Course(world, cell)}",
            Terrain.Rock or Terrain.Gravel when TerrainEdges.Mask(world, cell) == 0 => null,
            _ => $"upland_{level}_{TerrainEdges.Variant(cell.Offset(9, 5), UplandLooks)}",
        };
    }

    /// <summary>A patch is three cells wide, so it needs open grass all round.</summary>
    public static string? Meadow(World world, Tile cell) =>
        TerrainEdges.Variant(cell.Offset(23, 19), CellsPerPatch) == 0
        && CellRect.Around(cell, 1).All(near => world.InBounds(near) && world.TerrainAt(near) == Terrain.Grass)
            ? $"meadow_{TerrainEdges.Variant(cell.Offset(4, 15), PatchLooks)}"
            : null;
}
