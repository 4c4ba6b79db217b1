/*
 * Runs single generation stages on tiny maps and compares the land before and after. Draw turns a
 * picture into a world and Picture turns it back, both through Legend, so an expected result can
 * be read as a drawing. Stages that need a full-sized map are judged by the lots left or by the
 * state hash.
 */
using Kestrune.Sim.MapGeneration;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.MapGeneration;

/// <summary>Single stages on hand-drawn land, above all the last resorts that a real map hardly ever needs.</summary>
public class StageTests
{
    // One character for each terrain, in the order of the enumeration.
    private const string Legend = ".TR,:%M#~=s≈";

    [Theory]
    [InlineData(".T..|....", ".T..|....")]
    [InlineData(".TR..|.MM..", ".....|.MM..")]
    [InlineData(".~#..|.~#..", ".=...|.~#..")]
    public void A_route_is_found_or_else_felled_or_else_cut_straight(string before, string after)
    {
        var world = Draw(before);

        // An open second row leaves the tree alone. With mountains there, the tree and rock in the
        // first row are cleared; with water there too, the straight line gets a ford.
        Trails.EnsureRoute(world, new Tile(0, 0), new Tile(world.Width - 1, 0));

        Assert.Equal(after, Picture(world));
    }

    [Theory]
    [InlineData(".~~~.|..~..", ".~~~.|..=..")]
    [InlineData(".~T≈.", ".=T=.")]
    [InlineData(".~M~.", ".~M~.")]
    public void Land_cut_off_by_water_gets_the_shortest_ford(string before, string after)
    {
        var world = Draw(before);

        // In the first row the lower strait is one cell wide against three, so it gets the ford. A
        // wood between two waters is crossed with a ford on either side, but a mountain is not.
        Crossings.Connect(world, Flood.Reach(world));

        Assert.Equal(after, Picture(world));
    }

    [Fact]
    public void A_beach_is_one_cell_deep_and_spares_mountains_and_rivers()
    {
        var world = Draw("≈TT|≈M.|≈~.|R#.");

        // Touching the sea by a corner is enough: (1,3) turns to sand because of (0,2). The wood
        // at (2,0) is two cells away and stays.
        Sea.Beach(world);

        Assert.Equal("≈sT|≈M.|≈~.|ss.", Picture(world));
        Assert.Equal(0, world.ResourceAt(new Tile(1, 0)));
    }

    [Theory]
    [InlineData(1u, "West", "(53,17) (27,0) (27,33)")]
    [InlineData(19u, "East", "(0,17) (27,0) (27,33)")]
    [InlineData(15u, "South", "(0,17) (53,17) (27,33)")]
    [InlineData(10u, "North", "(0,17) (53,17) (27,0)")]
    [InlineData(2u, "", "(0,17) (53,17) (27,0) (27,33)")]
    public void The_sea_takes_the_lot_on_its_side(uint seed, string sea, string lotsLeft)
    {
        var world = new World(56, 36) { Hearth = new Tile(28, 18) };
        var lots = new Camps(world, new Rng(seed)).Lots;

        // Waters must take the lost lot out of the list it is given, since that same list is read
        // below.
        MapGen.Waters(world, seed, lots);

        Assert.Equal((sea, lotsLeft), ($"{Sea.SeaSide(world)}", string.Join(' ', lots)));
    }

    [Fact]
    public void The_largest_block_goes_where_a_mountain_is_thickest()
    {
        var world = Draw(".MMMM|MMMMM|.MMMM");

        MountainCutter.Pieces(world);

        // The block of 3 by 3 fits at x 1 or 2 and takes the lower. With 2, 1 and 1 cells left
        // over, all 13 are covered once.
        Assert.Equal([new(1, 0, 3, 3), new(4, 0, 1, 2), new(0, 1, 1, 1), new(4, 2, 1, 1)], world.MountainPieces);
    }

    [Fact]
    public void Ridges_that_never_leave_a_way_to_every_lot_are_taken_back()
    {
        var world = new World(56, 36) { Hearth = new Tile(28, 18) };
        new Woods(world, new Rng(1)).Plant(ForestAmount.Dense);
        // This cliff column, drawn before the hash is taken, already cuts the lot at (0,17) off
        // from the hearth, so no attempt at ridges can succeed.
        world.Paint(world.Bounds with { X0 = 3, X1 = 3 }, Terrain.Cliff);
        uint before = world.StateHash();

        new Ridges(world, new Rng(1), [new Tile(0, 17)]).Raise(Amount.Many);

        Assert.Equal(before, world.StateHash());
    }

    /// <summary>A world from rows of characters, the southernmost first, with the hearth at its first cell.</summary>
    private static World Draw(string picture)
    {
        string[] rows = picture.Split('|');
        var world = new World(rows[0].Length, rows.Length);
        foreach (var cell in world.Bounds) world.Paint(cell, (Terrain)Legend.IndexOf(rows[cell.Y][cell.X]));
        return world;
    }

    private static string Picture(World world)
    {
        // Splitting by width gives rows because Bounds runs row by row.
        var rows = world.Bounds.Select(cell => Legend[(int)world.TerrainAt(cell)]).Chunk(world.Width);
        return string.Join('|', rows.Select(row => new string(row)));
    }
}
