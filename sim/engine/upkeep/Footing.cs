using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>
/// The cells of an area that a unit stands on in the open, taken from the unit grid in one pass, so that trying
/// every cell of a ring costs no search of its square. It holds until a unit moves, enters or leaves the open.
/// </summary>
internal sealed class Footing(World world)
{
    private readonly VisitMarks _taken = new(world);
    private CellRect _area;

    public void Gather(CellRect area)
    {
        _area = area;
        _taken.Clear();
        var grid = world.Units.Grid;
        var (firstColumn, firstRow) = grid.SquareOf(new Tile(area.X0, area.Y0));
        var (lastColumn, lastRow) = grid.SquareOf(new Tile(area.X1, area.Y1));
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++) Mark(grid.Square(column, row));
        }
    }

    /// <summary>Open ground with nobody on it, as <see cref="CellQueries.IsFree"/> says, for a cell of the area.</summary>
    public bool IsFree(Tile cell)
    {
        System.Diagnostics.Debug.Assert(_area.Contains(cell), "Only the cells of the gathered area are known.");
        return world.IsOpenForDwarf(cell) && !_taken.Contains(cell);
    }

    private void Mark(List<Unit> square)
    {
        foreach (var unit in square)
        {
            // The grid counts a unit off the map in the square at the edge, and such a cell has no mark of its own.
            if (unit.InTheOpen && world.InBounds(unit.TileOf)) _taken.Add(unit.TileOf);
        }
    }
}
