using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

/// <summary>Makes a small world from a picture of it. The first row is y = 0.</summary>
internal static class Sketch
{
    /// <summary>
    /// Ground: . grass, T forest, R rock, M mountain, ~ water, f ford. Heights: 1, 2, and w for a level-1 ramp facing
    /// west. Buildings: # wall, G gate.
    /// </summary>
    public static World Of(params string[] rows)
    {
        var world = new World(rows[0].Length, rows.Length);
        foreach (Tile cell in world.Bounds) Draw(world, cell, rows[cell.Y][cell.X]);
        return world;
    }

    private static void Draw(World world, Tile cell, char mark)
    {
        world.SetTerrain(cell, mark switch
        {
            'T' => Terrain.Forest,
            'R' => Terrain.Rock,
            'M' => Terrain.Mountain,
            '~' => Terrain.Water,
            'f' => Terrain.Ford,
            _ => Terrain.Grass,
        });
        world.SetHeight(cell, mark switch { '1' or 'w' => 1, '2' => 2, _ => 0 });
        if (mark == 'w') world.SetRamp(cell, Elevation.W);
        if (mark == '#') world.PlaceStructure(cell, StructureKind.WoodWall, built: true);
        if (mark == 'G') world.PlaceStructure(cell, StructureKind.Gate, built: true);
    }
}
