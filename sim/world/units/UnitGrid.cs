namespace Kestrune.Sim.Worlds;

/// <summary>
/// Who stands where, in squares of a few cells, kept up at every change of a unit's cell so that a search
/// can look near first. A square's units are in no particular order: a search breaks ties by id.
/// </summary>
internal sealed class UnitGrid
{
    /// <summary>Cells to a side of a square.</summary>
    public const int Side = 8;

    private readonly int _width;
    private readonly int _height;
    private readonly List<Unit>[] _squares;

    // How many of each team stand in each square, so that a search can tell that none of a team is near.
    private readonly int[] _teamCounts;

    public UnitGrid(int width, int height)
    {
        (_width, _height) = (width, height);
        Columns = (width + Side - 1) / Side;
        Rows = (height + Side - 1) / Side;
        _squares = new List<Unit>[Columns * Rows];
        for (int i = 0; i < _squares.Length; i++) _squares[i] = [];
        _teamCounts = new int[_squares.Length * Teams];
    }

    private static int Teams => (int)Team.Fourth + 1;

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The nearest that a unit in a square this many squares away can stand.</summary>
    public static int LeastDistance(int ring) => ring == 0 ? 0 : (ring - 1) * Side + 1;

    /// <summary>The square of a cell; a cell off the map counts in the square at the map's edge.</summary>
    public (int Column, int Row) SquareOf(Tile cell) =>
        (Math.Clamp(cell.X, 0, _width - 1) / Side, Math.Clamp(cell.Y, 0, _height - 1) / Side);

    public List<Unit> Square(int column, int row) => _squares[row * Columns + column];

    public void Add(Unit unit) => Enter(IndexOf(unit.TileOf), unit);

    public void Remove(Unit unit) => Leave(IndexOf(unit.TileOf), unit);

    public void Moved(Unit unit, Tile from)
    {
        int was = IndexOf(from);
        int now = IndexOf(unit.TileOf);
        if (was == now) return;
        Leave(was, unit);
        Enter(now, unit);
    }

    /// <summary>
    /// False when no unit of the team, alive or dead, can stand within <paramref name="reach"/> of a cell: then
    /// a search for one need not walk a square.
    /// </summary>
    public bool AnyNear(Team team, Tile from, int reach)
    {
        reach = Math.Min(reach, _width + _height);
        var (column0, row0) = SquareOf(from.Offset(-reach, -reach));
        var (column1, row1) = SquareOf(from.Offset(reach, reach));
        for (int row = row0; row <= row1; row++)
        {
            for (int column = column0; column <= column1; column++)
            {
                if (_teamCounts[(row * Columns + column) * Teams + (int)team] > 0) return true;
            }
        }

        return false;
    }

    /// <summary>The units of the square that holds a cell, among them all that stand on it.</summary>
    public List<Unit> SquareAt(Tile cell) => _squares[IndexOf(cell)];

    private int IndexOf(Tile cell)
    {
        var (column, row) = SquareOf(cell);
        return row * Columns + column;
    }

    private void Enter(int square, Unit unit)
    {
        _squares[square].Add(unit);
        _teamCounts[square * Teams + (int)unit.Team]++;
    }

    private void Leave(int square, Unit unit)
    {
        var units = _squares[square];
        int index = units.IndexOf(unit);
        units[index] = units[^1];
        units.RemoveAt(units.Count - 1);
        _teamCounts[square * Teams + (int)unit.Team]--;
    }
}

/// <summary>Walks the units around a cell square by square, in rings outward, while a ring could hold one in reach.</summary>
internal struct NearFirst
{
    private readonly UnitGrid _grid;
    private readonly int _column;
    private readonly int _row;
    private int _ring;
    private int _x;
    private int _y;
    private List<Unit> _square;
    private int _index;

    public NearFirst(UnitGrid grid, Tile from)
    {
        _grid = grid;
        (_column, _row) = grid.SquareOf(from);
        (_x, _y) = (_column, _row);
        _square = grid.Square(_column, _row);
    }

    /// <summary>The next unit, or false once every unit left must stand farther than <paramref name="reach"/>.</summary>
    public bool Next(int reach, out Unit unit)
    {
        while (_index >= _square.Count)
        {
            if (!NextSquare(reach))
            {
                unit = null!;
                return false;
            }
        }

        unit = _square[_index++];
        return true;
    }

    private bool NextSquare(int reach)
    {
        do
        {
            if (!StepAlongRing())
            {
                _ring++;
                if (_ring > Math.Max(_grid.Columns, _grid.Rows) || UnitGrid.LeastDistance(_ring) > reach) return false;
                (_x, _y) = (_column - _ring, _row - _ring);
            }
        }
        while ((uint)_x >= (uint)_grid.Columns || (uint)_y >= (uint)_grid.Rows);

        _square = _grid.Square(_x, _y);
        _index = 0;
        return true;
    }

    /// <summary>Moves to the ring's next square, row by row; false when the ring is done.</summary>
    private bool StepAlongRing()
    {
        if (_ring == 0) return false;
        bool fullRow = _y == _row - _ring || _y == _row + _ring;
        if (fullRow && _x < _column + _ring)
        {
            _x++;
            return true;
        }

        if (!fullRow && _x == _column - _ring)
        {
            _x = _column + _ring;
            return true;
        }

        if (_y == _row + _ring) return false;
        _y++;
        _x = _column - _ring;
        return true;
    }
}
