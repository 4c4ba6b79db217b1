/*
 * Checks which pictures a world's layers show after its terrain, height, ramps or mountain pieces
 * change. A test names the sheet cells that exist, edits plot.World and then reads a layer back by
 * name, tint or position. Leaving a cell out of the list is how a test forces a fallback picture.
 * The readings are for Spot unless another cell is passed.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Ground.Plot;

namespace Kestrune.Game.Tests.View.Ground;

public class TerrainPaintingTests
{
    [Fact]
    public void A_felled_tree_leaves_a_small_stump_and_its_neighbour_a_new_edge()
    {
        var plot = WithCells("stump forest_edge_07 forest_edge_15 tree_oak_0 tree_oak_1 tree_pine_0 tree_pine_1");
        var east = Spot.Offset(1, 0);
        plot.World.SetTerrain(Spot, Terrain.Forest);
        plot.World.SetTerrain(east, Terrain.Forest);
        Assert.StartsWith("tree_", plot.NameOn("Trees"));
        Assert.Equal("forest_edge_07", plot.NameOn("Edges", east));

        plot.World.SetTerrain(Spot, Terrain.Stump);

        Assert.Equal((null, "stump"), (plot.NameOn("Trees"), plot.NameOn("Props")));
        Assert.Equal((0.5f, 0.4f), plot.Lands("Props", 0, 1));
        // The east cell goes from 07 to 15 although only Spot was edited, so a change must repaint
        // the neighbours too. The difference of 8 stands for the side that faces Spot.
        Assert.Equal("forest_edge_15", plot.NameOn("Edges", east));
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, false, "upland_1")]
    [InlineData(2, false, "upland_2")]
    [InlineData(1, true, null)]
    [InlineData(2, true, "upland_1")]
    public void The_turf_tells_the_height_and_a_ramp_lies_on_the_level_below(int height, bool ramp, string? turf)
    {
        var plot = WithCells("upland_1_0 upland_1_1 upland_1_2 upland_2_0 upland_2_1 upland_2_2");
        plot.World.SetHeight(Spot, height);
        if (ramp) plot.World.SetRamp(Spot, 0);
        plot.World.SetTerrain(Spot, Terrain.Stump);

        // The slice drops the underscore and the last digit, so upland_2_0, upland_2_1 and
        // upland_2_2 all compare as upland_2. A cell without turf stays null, as at height 1 with
        // a ramp, where the level below is 0.
        Assert.Equal(turf, plot.NameOn("Uplands")?[..^2]);
    }

    [Theory]
    [InlineData(Terrain.Ocean, "shore_ocean_blob_33 water_blob_33", "shore_ocean_blob_33", 1)]
    [InlineData(Terrain.Ocean, "water_blob_33 water", "water_blob_33", 0.72f)]
    [InlineData(Terrain.Water, "water", "water", 1)]
    [InlineData(Terrain.Water, "", "water@ground", 1)]
    [InlineData(Terrain.Ford, "water_blob_33 ford_over_blob_33", "water_blob_33", 1)]
    [InlineData(Terrain.Ford, "water_blob_33", "water_blob_33", 0.8f)]
    [InlineData(Terrain.Ford, "", "ford@ground", 0.8f)]
    public void Water_takes_the_nearest_picture_there_is_and_is_tinted_to_suit(
        Terrain terrain, string cells, string shown, float red)
    {
        var plot = WithCells(cells);
        plot.World.SetTerrain(Spot, terrain);

        Assert.Equal((shown, red), (plot.NameOn("Edges"), plot.On("Edges").Color.R));
        Assert.Equal("grass0@ground", plot.NameOn("Terrain"));
    }

    /// <summary>
    /// The fill decides, not the edge: with sand_a gone the beach takes the gravel edge and a tint,
    /// even though sand_edge_15 is still there.
    /// </summary>
    [Theory]
    [InlineData("sand_a sand_edge_15 gravel_edge_15", "sand_edge_15", false)]
    [InlineData("sand_edge_15 gravel_edge_15", "gravel_edge_15", true)]
    public void Without_a_sand_fill_a_beach_is_tinted_gravel(string cells, string edge, bool tinted)
    {
        var plot = WithCells(cells);
        plot.World.SetTerrain(Spot, Terrain.Sand);

        Assert.Equal((edge, tinted), (plot.NameOn("Edges"), plot.On("Edges").Color != Color.White));
    }

    [Theory]
    [InlineData("mountain_piece_3x2_a mountain_piece_3x2_c", "mountain_piece_3x2_a", 2f, 1f)]
    [InlineData("mountain_peak_00 mountain_peak_01 mountain_peak_02", "mountain_peak_", 3f, 2.5f)]
    public void A_mountain_block_is_one_picture_or_else_a_stretched_peak(
        string cells, string shown, float right, float top)
    {
        var plot = WithCells(cells);
        var block = CellRect.Sized(Spot, 3, 2);
        Assert.All(block, cell => Assert.Equal(-1, plot.World.PieceAt(cell)));
        plot.World.AddMountainPiece(new(Spot.X, Spot.Y, 3, 2));

        // Of the six cells in the block only Spot may hold a picture; a second one would draw the
        // mountain twice.
        Assert.Equal([Spot], block.Where(cell => plot.NameOn("Trees", cell) is not null));
        Assert.StartsWith(shown, plot.NameOn("Trees"));
        Assert.Equal((right, top), plot.Lands("Trees", 0.5f, 1));
    }

    [Fact]
    public void Code_drawn_grass_changes_from_one_diagonal_to_the_next()
    {
        var plot = InCode();
        Tile[] cells = [new(0, 0), new(2, 2), new(0, 1), new(1, 0)];
        // The names agree with (y - x) modulo 4: (0, 0) and (2, 2) give 0, (0, 1) gives 1, and (1,
        // 0) gives -1, which wraps to 3.
        Assert.Equal(["grass0", "grass0", "grass1", "grass3"], cells.Select(cell => plot.NameOn("Terrain", cell)));
    }
}
