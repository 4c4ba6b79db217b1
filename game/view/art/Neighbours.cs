using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Art;

/// <summary>Bit masks of the neighbours that pass a test, clockwise from north. Cells off the map never pass.</summary>
public static class Neighbours
{
    public const int N = 1;
    public const int E = 2;
    public const int S = 4;
    public const int W = 8;
    public const int NS = N | S;
    public const int EW = E | W;

    /// <summary>The bits of an eight-neighbour mask that are sides rather than corners.</summary>
    public const int SidesOfEight = 0x55;

    private static readonly Tile[] Steps =
        [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];

    public static int Sides(World world, Tile cell, Func<World, Tile, bool> test) => Sides(world, world, cell, test);

    /// <param name="state">Handed to the test, which then needs no closure.</param>
    public static int Sides<T>(T state, World world, Tile cell, Func<T, Tile, bool> test) =>
        Mask(state, world, cell, test, stride: 2);

    /// <summary>The sides with a certain terrain.</summary>
    public static int Sides(World world, Tile cell, Func<Terrain, bool> test) =>
        Sides(world, cell, (_, side) => test(world.TerrainAt(side)));

    /// <summary>The sides and corners with a certain terrain.</summary>
    public static int Eight(World world, Tile cell, Func<Terrain, bool> test) =>
        Mask(world, world, cell, (_, near) => test(world.TerrainAt(near)), stride: 1);

    private static int Mask<T>(T state, World world, Tile cell, Func<T, Tile, bool> test, int stride)
    {
        int mask = 0;
        for (int bit = 0; bit * stride < Steps.Length; bit++)
        {
            Tile near = cell + Steps[bit * stride];
            if (world.InBounds(near) && test(state, near)) mask |= 1 << bit;
        }

        return mask;
    }
}
