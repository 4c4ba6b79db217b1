/*
 * Checks the cells of drawn strokes and of buildings laid around a tap by calling WallShapes and
 * BuildRotation directly, with no game running. Order counts as well as membership: Digits turns a
 * list into a string of coordinates, so each expected string is a route from its first cell to its
 * last.
 */
using Kestrune.Game.Control.Building;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.Control.Building;

public class WallShapesTests
{
    /// <summary>
    /// A line follows the longer axis, and x on a tie: (3, 7) is two away both ways and gives 55 45
    /// 35. A box is widened to three cells a side, so (6, 5) still closes a ring of eight.
    /// </summary>
    [Theory]
    [InlineData(WallShape.Line, 8, 7, "55 65 75 85")]
    [InlineData(WallShape.Line, 6, 2, "55 54 53 52")]
    [InlineData(WallShape.Line, 3, 7, "55 45 35")]
    [InlineData(WallShape.Box, 6, 5, "55 56 57 67 77 76 75 65")]
    [InlineData(WallShape.Box, 5, 4, "55 65 75 74 73 63 53 54")]
    [InlineData(WallShape.Box, 4, 4, "55 54 53 43 33 34 35 45")]
    [InlineData(WallShape.Box, 2, 6, "55 45 35 25 26 27 37 47 57 56")]
    public void A_stroke_runs_from_where_it_began(WallShape shape, int x, int y, string cells) =>
        Assert.Equal(cells, Digits(WallShapes.Cells(shape, new Tile(5, 5), new Tile(x, y))));

    [Fact]
    public void A_freehand_path_has_no_gaps_and_no_cell_twice()
    {
        List<Tile> path = [new(0, 0)];

        WallShapes.Extend(path, new Tile(0, 0), new Tile(3, 2));
        // The way back crosses 31 again, which is already in the path, so only 30 is added.
        WallShapes.Extend(path, new Tile(3, 2), new Tile(3, 0));

        Assert.Equal("00 10 20 21 31 32 30", Digits(path));
    }

    [Theory]
    [InlineData(false, 9, 9, 12, 11)]
    [InlineData(true, 9, 9, 11, 12)]
    public void A_building_is_laid_around_the_tap(bool turned, int west, int south, int east, int north)
    {
        const StructureKind Kind = StructureKind.Barracks;
        var anchor = BuildRotation.AnchorForTap(new Tile(10, 10), Kind, turned);
        List<Tile> cells = [];

        BuildRotation.Cells(anchor, Kind, turned, cells);

        Assert.Equal((new Tile(west, south), new Tile(east, north), 12), (cells[0], cells[^1], cells.Count));
        Assert.Equal(1, BuildRotation.PlanIndexAt([default, anchor], cells[^1], Kind, turned));
        Assert.Equal(-1, BuildRotation.PlanIndexAt([default, anchor], cells[^1].Offset(1, 0), Kind, turned));
    }

    private static string Digits(List<Tile> cells) => string.Join(' ', cells.Select(cell => $"{cell.X}{cell.Y}"));
}
