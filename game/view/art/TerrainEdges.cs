using Kestrune.Sim.Worlds;
using static Kestrune.Game.View.Art.Neighbours;
using static Kestrune.Sim.Worlds.Terrain;

namespace Kestrune.Game.View.Art;

/// <summary>Names the cells that make up the ground. A null name means that nothing is drawn.</summary>
public static class TerrainEdges
{
    private const float StumpScale = 0.4f;
    private const float FoamDrop = -0.21875f;

    /// <summary>The 47 masks that can be told apart, in the order of their pieces.</summary>
    private static readonly int[] BlobShapes = [.. Enumerable.Range(0, 256).Select(Reduced).Distinct().Order()];

    /// <summary>Picks one of several looks for a cell, the same on every run. Each use shifts the cell.</summary>
    public static int Variant(Tile cell, int count)
    {
        if (count < 2) return 0;
        uint hash = unchecked(((uint)cell.X * 0x9E3779B1) ^ ((uint)cell.Y * 0x85EBCA77));
        hash = unchecked((hash ^ (hash >> 15)) * 0x2C1B3C6D);
        return (int)((hash ^ (hash >> 12)) % count);
    }

    /// <summary>A terrain draws its edge against every neighbour of a lower rank.</summary>
    private static int Rank(Terrain terrain) => terrain switch
    {
        Forest => 3,
        Rock => 2,
        Gravel or Sand => 1,
        Water or Ford or Ocean => -1,
        _ => 0,
    };

    // Dry land

    public static string Base(Terrain terrain, Tile cell) => terrain switch
    {
        Rock => "rock_ground",
        Gravel or Sand => "gravel_ground",
        _ => Lettered("grass", cell, 4),
    };

    /// <summary>The sides on which the ground is of a lower rank.</summary>
    public static int Mask(World world, Tile cell) =>
        Sides(world, cell, side => Rank(side) < Rank(world.TerrainAt(cell)));

    public static string? Edge(Terrain terrain, int mask, Tile cell) => (terrain, mask) switch
    {
        (Forest, 0) => $"forest_{Species(cell)}",
        (_, 0) => null,
        (Forest, _) => $"forest_edge_{mask:00}",
        (Rock, _) => $"rock_edge_{mask:00}",
        (Gravel or Sand, _) => $"gravel_edge_{mask:00}",
        _ => null,
    };

    public static string? Tree(Terrain terrain, Tile cell) =>
        terrain == Forest ? $"tree_{Species(cell)}_{Variant(cell.Offset(17, 29), 2)}" : null;

    public static string Peak(Tile cell) => $"mountain_peak_{Variant(cell.Offset(13, 2), 3):00}";

    public static string? Prop(Terrain terrain, Tile cell) => terrain switch
    {
        Rock => "rock",
        Gravel when Variant(cell, 3) == 0 => "gravel",
        Stump => "stump",
        Carcass => "carcass",
        _ => null,
    };

    public static float PropScale(Terrain terrain) => terrain == Stump ? StumpScale : 1;

    /// <summary>How far up a prop is moved, in cells.</summary>
    public static float PropDrop(string? prop) =>
        prop?.StartsWith("foam_", StringComparison.Ordinal) == true ? FoamDrop : 0;

    // Beaches and banks

    /// <summary>The sides on which sand meets grass, be it under trees or boulders.</summary>
    public static int SandMask(World world, Tile cell) => Sides(world, cell, side => Rank(side) is 0 or > 1);

    public static string SandFill(Tile cell) => Lettered("sand", cell.Offset(5, 9), 3);

    public static string? SandEdge(int mask) => mask == 0 ? null : $"sand_edge_{mask:00}";

    public static string? Reeds(World world, Tile cell) =>
        world.TerrainAt(cell) == Grass && Sides(world, cell, TerrainRules.Wet) != 0
        && Variant(cell.Offset(31, 7), 3) == 0
            ? Lettered("reeds", cell.Offset(3, 11), 3)
            : null;

    // Water

    /// <summary>The sides and corners that are dry.</summary>
    private static int WetMask8(World world, Tile cell) => Eight(world, cell, near => !TerrainRules.Wet(near));

    private static int WaterBlobPiece(int mask8) => Array.IndexOf(BlobShapes, Reduced(mask8));

    /// <summary>Plain water with the cell's banks.</summary>
    public static string WaterBlob(World world, Tile cell) => Blob("water", WetMask8(world, cell));

    public static string? Shore(World world, Tile cell) => world.TerrainAt(cell) switch
    {
        Ocean => Blob("shore_ocean", WetMask8(world, cell)),
        Water or Ford when HasSandyBank(world, cell) => Blob("shore_sand", WetMask8(world, cell)),
        Ford when IsPlainFord(world, cell) => $"ford_edge_{DeepSides(world, cell):00}",
        Water or Ford => WaterBlob(world, cell),
        _ => null,
    };

    /// <summary>The shallows laid over a ford that is drawn as plain water for the sake of its outline.</summary>
    public static string? FordOver(World world, Tile cell) =>
        world.TerrainAt(cell) == Ford && !IsPlainFord(world, cell) ? Blob("ford_over", FordRim(world, cell)) : null;

    public static string? WaterProp(World world, Tile cell) => world.TerrainAt(cell) switch
    {
        Water when WetMask8(world, cell) == 0 && Variant(cell.Offset(7, 1), 9) == 0 =>
            Lettered("lily", cell.Offset(0, 4), 2),
        Sand when Variant(cell.Offset(11, 13), 8) == 0 =>
            OneOf(cell.Offset(1, 2), "driftwood_a", "driftwood_b", "shells"),
        Ocean when HasBank(world, cell) => OneOf(cell.Offset(2, 3), "foam_a", "foam_c", "foam_c_mirror"),
        _ => null,
    };

    private static int DeepSides(World world, Tile cell) => Sides(world, cell, TerrainRules.Deep);

    private static bool HasBank(World world, Tile cell) => (WetMask8(world, cell) & SidesOfEight) != 0;

    /// <summary>Sand at a mere corner would turn a whole grassy bank into a square of beach.</summary>
    private static bool HasSandyBank(World world, Tile cell) =>
        (Eight(world, cell, near => near == Sand) & (HasBank(world, cell) ? SidesOfEight : byte.MaxValue)) != 0;

    /// <summary>A ford's own pieces show neither a bank nor a corner: used there, they would leave a notch.</summary>
    private static bool IsPlainFord(World world, Tile cell) =>
        WetMask8(world, cell) == 0 && (Reduced(FordRim(world, cell)) & ~SidesOfEight) == 0;

    private static int FordRim(World world, Tile cell) => Eight(world, cell, near => near != Ford);

    private static string Species(Tile cell) => Variant(cell, 3) == 0 ? "oak" : "pine";

    private static string Blob(string family, int mask8) => $"{family}_blob_{WaterBlobPiece(mask8):00}";

    private static string Lettered(string family, Tile cell, int count) =>
        $"{family}_{(char)('a' + Variant(cell, count))}";

    private static string OneOf(Tile cell, params ReadOnlySpan<string> names) => names[Variant(cell, names.Length)];

    /// <summary>A corner shows only when neither side next to it does.</summary>
    private static int Reduced(int mask8)
    {
        byte sides = (byte)(mask8 & SidesOfEight);
        int hiddenCorners = byte.RotateLeft(sides, 1) | byte.RotateRight(sides, 1);
        return mask8 & ~hiddenCorners;
    }
}
