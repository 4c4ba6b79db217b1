using System.Diagnostics;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>
/// The cells that units stand on in the open, taken from the unit grid a square at a time and kept, so that trying
/// every cell of a ring costs no search of its square. Forget it whenever a unit moves, enters or leaves the open.
/// </summary>
internal sealed class Footing(World world)
{
    private readonly VisitMarks _taken = new(world);
    private readonly int[] _gathered = new int[world.Units.Grid.Columns * world.Units.Grid.Rows];
    private int _generation = 1;

    public void Forget()
    {
        _generation++;
        _taken.Clear();
    }

    /// <summary>Looks up the squares over an area that are not known yet.</summary>
    public void Gather(CellRect area)
    {
        var grid = world.Units.Grid;
        var (firstColumn, firstRow) = grid.SquareOf(new Tile(area.X0, area.Y0));
        var (lastColumn, lastRow) = grid.SquareOf(new Tile(area.X1, area.Y1));
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                ref int gathered = ref _gathered[row * grid.Columns + column];
                if (gathered == _generation) continue;
                gathered = _generation;
                Mark(grid.Square(column, row));
            }
        }
    }

    /// <summary>Open ground with nobody on it, as <see cref="CellQueries.IsFree"/> says, for a cell gathered.</summary>
    public bool IsFree(Tile cell)
    {
        if (!world.IsOpenForDwarf(cell)) return false;
        Debug.Assert(Known(cell), "Only the cells of the squares gathered are known.");
        return !_taken.Contains(cell);
    }

    private bool Known(Tile cell)
    {
        var grid = world.Units.Grid;
        var (column, row) = grid.SquareOf(cell);
        return _gathered[row * grid.Columns + column] == _generation;
    }

    private void Mark(ListView<Unit> square)
    {
        foreach (var unit in square)
        {
            // The grid counts a unit off the map in the square at the edge, and such a cell has no mark of its own.
            if (unit.InTheOpen && world.InBounds(unit.TileOf)) _taken.Add(unit.TileOf);
        }
    }
}
