using System.Numerics;

namespace Kestrune.Sim.Worlds;

/// <summary>
/// Walks the units of some teams around a cell, square by square in rings outward, while a square could hold one
/// in reach, and until it has met every unit of those teams. The reach may shrink from one call to the next, as a
/// search finds nearer units, but never grow.
/// </summary>
internal struct NearFirst
{
    // Farther than any reach: no square is left on that side.
    private const int Beyond = int.MaxValue;

    private readonly UnitGrid _grid;
    private readonly Tile _from;
    private readonly TeamSet _teams;
    private readonly int _column;
    private readonly int _row;
    private int _unmet;
    private int _ring = -1;
    private int _x;
    private int _y;
    private int _square;
    private int _teamsLeft;
    private List<Unit>? _units;
    private int _index;
    private int _count;

    public NearFirst(UnitGrid grid, Tile from) : this(grid, from, TeamSet.All) { }

    public NearFirst(UnitGrid grid, Tile from, TeamSet teams)
    {
        (_grid, _from, _teams) = (grid, from, teams);
        (_column, _row) = grid.SquareOf(from);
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

        unit = _units![_index++];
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
        while (true)
        {
            if (!StepAlongRing())
            {
                _ring++;
                int gap = RingGap();
                if (gap == Beyond || gap > reach) return false;
                (_x, _y) = (_column - _ring, _row - _ring);
            }

            if ((uint)_x >= (uint)_grid.Columns || (uint)_y >= (uint)_grid.Rows) continue;
            int square = _grid.SquareIndex(_x, _y);
            int present = _grid.PresentIn(square, _teams).Bits;
            if (present == 0 || SquareGap(_x, _y) > reach) continue;
            (_square, _teamsLeft) = (square, present);
            return true;
        }
    }

    /// <summary>Moves to the ring's next square, row by row; false when the ring is done.</summary>
    private bool StepAlongRing()
    {
        if (_ring <= 0) return false;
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

    /// <summary>
    /// The least Chebyshev distance from the start to a cell of this ring or any beyond it, which lie outside the
    /// block of the nearer rings; <see cref="Beyond"/> once that block covers the map. A unit off the map counts in
    /// the square at its edge, so a side that reaches the edge holds nobody farther out.
    /// </summary>
    private readonly int RingGap()
    {
        if (_ring == 0) return 0;
        int west = _column - _ring + 1, east = _column + _ring, south = _row - _ring + 1, north = _row + _ring;
        int gap = Beyond;
        if (west > 0) gap = Math.Min(gap, _from.X - west * UnitGrid.Side + 1);
        if (east < _grid.Columns) gap = Math.Min(gap, east * UnitGrid.Side - _from.X);
        if (south > 0) gap = Math.Min(gap, _from.Y - south * UnitGrid.Side + 1);
        if (north < _grid.Rows) gap = Math.Min(gap, north * UnitGrid.Side - _from.Y);
        return gap;
    }

    /// <summary>The least Chebyshev distance from the start to a cell of a square, whose edge squares run on off the map.</summary>
    private readonly int SquareGap(int column, int row) =>
        Math.Max(Gap(_from.X, column, _grid.Columns), Gap(_from.Y, row, _grid.Rows));

    private static int Gap(int at, int square, int squares)
    {
        int low = square * UnitGrid.Side, high = low + UnitGrid.Side - 1;
        if (at < low && square > 0) return low - at;
        if (at > high && square < squares - 1) return at - high;
        return 0;
    }
}
