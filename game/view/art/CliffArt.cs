using Kestrune.Sim.Worlds;
using static Kestrune.Game.View.Art.Neighbours;

namespace Kestrune.Game.View.Art;

/// <summary>Names the cells that show the hills: cliffs, ramps and the shadow under a rock face.</summary>
public static class CliffArt
{
    /// <summary>In the order of <see cref="Elevation"/>'s facings.</summary>
    private const string Letters = "nesw";

    /// <summary>The way a cliff drops. South comes first, since that is the face the player can see.</summary>
    private static char Facing(World world, Tile cell)
    {
        return Lower(0, -1) ? 's'
            : Lower(0, 1) ? 'n'
            : Lower(1, 0) ? 'e'
            : Lower(-1, 0) ? 'w'
            : Lower(-1, -1) || Lower(1, -1) ? 's'
            : 'n';

        bool Lower(int dx, int dy) =>
            world.InBounds(cell.Offset(dx, dy)) && world.HeightAt(cell.Offset(dx, dy)) < world.HeightAt(cell);
    }

    /// <summary>The sides on which the cliff carries on at the same height.</summary>
    private static int Mask(World world, Tile cell) =>
        Sides(world, cell, (_, side) => IsCliff(world, side) && world.HeightAt(side) == world.HeightAt(cell));

    /// <summary>The part of a cell's name that says how a cliff faces and joins.</summary>
    public static string Course(World world, Tile cell) =>
        $"{Facing(world, cell)}_{WallMask.Suffix(Mask(world, cell))}";

    public static string? Piece(World world, Tile cell)
    {
        if (!IsCliff(world, cell)) return null;
        string piece = $"cliff_rock_{Course(world, cell)}";
        int variant = TerrainEdges.Variant(cell.Offset(3, 7), Variants(Facing(world, cell), Mask(world, cell)));
        return variant == 0 ? piece : $"{piece}_{(char)('a' + variant)}";
    }

    /// <summary>A ramp's upper piece on the ramp itself, and its lower piece on the cell it runs down to.</summary>
    public static string? Slope(World world, Tile cell)
    {
        if (world.RampAt(cell) != Elevation.NoRamp) return $"slope_{Letters[world.RampAt(cell)]}_u";
        for (int facing = 0; facing < Letters.Length; facing++)
        {
            Tile above = cell.Offset(-Elevation.Dx[facing], -Elevation.Dy[facing]);
            if (world.RampAt(above) == facing && world.HeightAt(above) == world.HeightAt(cell) + 1)
                return $"slope_{Letters[facing]}_l";
        }

        return null;
    }

    public static string? Shadow(World world, Tile cell)
    {
        Tile north = cell.Offset(0, 1);
        bool underFace = IsCliff(world, north) && !IsCliff(world, cell) && world.HeightAt(cell) < world.HeightAt(north);
        return underFace ? "shadow_s" : null;
    }

    /// <summary>Long straight runs have several pictures, so that they do not look stamped.</summary>
    private static int Variants(char facing, int mask) => (facing, mask) switch
    {
        ('s', EW) => 3,
        ('n', EW) or ('w' or 'e', NS) => 2,
        _ => 1,
    };

    private static bool IsCliff(World world, Tile cell) =>
        world.InBounds(cell) && world.TerrainAt(cell) == Terrain.Cliff;
}
