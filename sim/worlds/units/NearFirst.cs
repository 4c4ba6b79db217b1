using System.Numerics;

namespace Kestrune.Sim.Worlds;

/// <summary>
/// Walks the units of some teams around a cell, through the squares that could hold one in reach: the start's row
/// of squares first, then the rows above and below it in turn, passing over squares that hold none of those teams,
/// and stopping once it has met every unit of them. The reach may shrink from one call to the next, as a search
/// finds nearer units, but never grow.
/// </summary>
/// <remarks>
/// Within a square the units come in order of id, but the squares come nearest rows first, so a search that picks
/// one keeps it in a <c>NearestUnit</c>, which breaks ties by id; one that only asks whether any is there, or how
/// many, needs no order. Nothing may move a unit, make or remove one while a walk is under way: the squares' lists
/// would shift beneath it, and it would pass over some units and meet others twice.
/// </remarks>
internal struct NearFirst
{
    private readonly UnitGrid _grid;
    private readonly Tile _from;
    private readonly TeamSet _teams;
    private readonly int _row;
    private int _unmet;
    private bool _started;
    private CellRect _box;
    private int _rowsTried;
    private int _y;
    private ulong _columns;
    private int _square;
    private int _teamsLeft;
    private ListView<Unit> _units;
    private int _index;
    private int _count;

    public NearFirst(UnitGrid grid, Tile from) : this(grid, from, TeamSet.All) { }

    public NearFirst(UnitGrid grid, Tile from, TeamSet teams)
    {
        (_grid, _from, _teams) = (grid, from, teams);
        _row = grid.SquareOf(from).Row;
        _unmet = grid.CountOf(teams);
    }

    /// <summary>The next unit, or false once every unit left must stand farther than <paramref name="reach"/>.</summary>
    public bool Next(int reach, out Unit unit)
    {
        while (_index >= _count)
        {
            if (!NextTeam(reach))
            {
                unit = null!;
                return false;
            }
        }

        unit = _units[_index++];
        _unmet--;
        return true;
    }

    private bool NextTeam(int reach)
    {
        if (_unmet == 0) return false;
        while (_teamsLeft == 0)
        {
            if (!NextSquare(reach)) return false;
        }

        int slot = BitOperations.TrailingZeroCount(_teamsLeft);
        _teamsLeft &= _teamsLeft - 1;
        _units = _grid.UnitsIn(_square, slot);
        (_index, _count) = (0, _units.Count);
        return true;
    }

    /// <summary>Moves to the next square in reach that holds one of the teams; false when none is left.</summary>
    private bool NextSquare(int reach)
    {
        if (!_started) (_started, _box) = (true, _grid.SquaresWithin(_from, reach));
        while (true)
        {
            while (_columns == 0)
            {
                if (!NextRow(reach)) return false;
            }

            int column = BitOperations.TrailingZeroCount(_columns);
            _columns &= _columns - 1;
            if (Math.Max(Gap(_from.X, column, _grid.Columns), Gap(_from.Y, _y, _grid.Rows)) > reach) continue;
            _square = _grid.SquareIndex(column, _y);
            _teamsLeft = _grid.PresentIn(_square, _teams).Bits;
            return true;
        }
    }

    /// <summary>Moves to the next row of the box, alternately below and above the start's; false when none is left.</summary>
    private bool NextRow(int reach)
    {
        while (true)
        {
            int away = (_rowsTried + 1) / 2;
            int y = _rowsTried % 2 == 1 ? _row + away : _row - away;
            _rowsTried++;
            if (_row + away > _box.Y1 && _row - away < _box.Y0) return false;
            if (y < _box.Y0 || y > _box.Y1 || Gap(_from.Y, y, _grid.Rows) > reach) continue;
            _y = y;
            _columns = _grid.ColumnsHolding(y, _teams) & UnitGrid.Span(_box.X0, _box.X1);
            return true;
        }
    }

    /// <summary>
    /// How far a coordinate lies outside a square's span of cells along one axis. The squares at the map's edge run
    /// on past it, since a unit off the map counts in them.
    /// </summary>
    private static int Gap(int at, int square, int squares)
    {
        int low = square * UnitGrid.Side, high = low + UnitGrid.Side - 1;
        if (at < low && square > 0) return low - at;
        if (at > high && square < squares - 1) return at - high;
        return 0;
    }
}
