using System.Numerics;

namespace Kestrune.Sim.Worlds;

/// <summary>
/// Who stands where, in squares of a few cells and by team within a square, kept up at every change of a unit's
/// cell (its team is its own for life) so that a search can look near first, among the teams it wants. A square
/// holds its units in order of id, so that what it holds follows from where the units stand, never from the ways
/// they took; a search for the nearest still breaks ties by id, since it meets the squares in an order of its own.
/// </summary>
internal sealed class UnitGrid
{
    /// <summary>Cells to a side of a square.</summary>
    public const int Side = 8;

    private readonly int _width;
    private readonly int _height;
    private readonly List<Unit>[] _squares;

    // The units of square s whose team has slot t of a team set are at s * TeamSet.Slots + t.
    private readonly List<Unit>[] _byTeam;

    // For each square, the bits of the teams that have a unit in it.
    private readonly int[] _present;

    // For each row of squares and team slot, a bit for each column whose square holds one of that team.
    private readonly ulong[] _rowBits;

    // The same for every set of teams a search may ask for, at row * TeamSet.Sets + bits of the set, so that a
    // search reads one word for a row whatever it asks. Kept up as _rowBits changes, which is seldom.
    private readonly ulong[] _rowBitsOfSets;

    private readonly int[] _ofTeam = new int[TeamSet.Slots];

    // How many units stand on each cell of the map, in or out of doors.
    private readonly int[] _onCell;

    public UnitGrid(int width, int height)
    {
        (_width, _height) = (width, height);
        Columns = (width + Side - 1) / Side;
        Rows = (height + Side - 1) / Side;
        if (Columns > 64) throw new ArgumentOutOfRangeException(nameof(width), "A row of squares is kept in 64 bits.");
        _squares = new List<Unit>[Columns * Rows];
        for (int i = 0; i < _squares.Length; i++) _squares[i] = [];
        _byTeam = new List<Unit>[_squares.Length * TeamSet.Slots];
        for (int i = 0; i < _byTeam.Length; i++) _byTeam[i] = [];
        _present = new int[_squares.Length];
        _rowBits = new ulong[Rows * TeamSet.Slots];
        _rowBitsOfSets = new ulong[Rows * TeamSet.Sets];
        _onCell = new int[width * height];
    }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The square of a cell; a cell off the map counts in the square at the map's edge.</summary>
    public (int Column, int Row) SquareOf(Tile cell) => (ColumnOf(cell.X), RowOf(cell.Y));

    private int ColumnOf(int x) => (int)((uint)Math.Clamp(x, 0, _width - 1) / Side);

    private int RowOf(int y) => (int)((uint)Math.Clamp(y, 0, _height - 1) / Side);

    public int SquareIndex(int column, int row) => row * Columns + column;

    public ListView<Unit> Square(int column, int row) => new(_squares[SquareIndex(column, row)]);

    /// <summary>The units of the square that holds a cell, among them all that stand on it.</summary>
    public ListView<Unit> SquareAt(Tile cell) => new(_squares[IndexOfSquare(cell)]);

    /// <summary>The teams among those asked for that have a unit in a square.</summary>
    public TeamSet PresentIn(int square, TeamSet teams) => new(_present[square] & teams.Bits);

    /// <summary>A bit for each column of a row whose square holds one of the teams asked for.</summary>
    public ulong ColumnsHolding(int row, TeamSet teams) => _rowBitsOfSets[row * TeamSet.Sets + teams.Bits];

    /// <summary>The units in a square whose team has the given slot of a <see cref="TeamSet"/>.</summary>
    public ListView<Unit> UnitsIn(int square, int slot) => new(TeammatesIn(square, slot));

    private List<Unit> TeammatesIn(int square, int slot) => _byTeam[square * TeamSet.Slots + slot];

    /// <summary>How many units of the teams asked for stand anywhere.</summary>
    public int CountOf(TeamSet teams)
    {
        int count = 0;
        for (int bits = teams.Bits; bits != 0; bits &= bits - 1) count += _ofTeam[BitOperations.TrailingZeroCount(bits)];
        return count;
    }

    /// <summary>Nobody at all stands on a cell of the map; false for a cell off it, where nobody is counted.</summary>
    public bool Vacant(Tile cell) => OnMap(cell) && _onCell[cell.Y * _width + cell.X] == 0;

    /// <summary>
    /// False when no unit of the team, alive or dead, can stand within <paramref name="reach"/> of a cell: then
    /// a search for one need not walk a square.
    /// </summary>
    public bool AnyNear(Team team, Tile from, int reach) => AnyNear(TeamSet.Only(team), from, reach);

    /// <summary>The same for a unit of any of some teams.</summary>
    public bool AnyNear(TeamSet teams, Tile from, int reach)
    {
        // Asked very often, so the box of squares is worked out here by hand rather than through a rectangle.
        reach = Math.Min(reach, _width + _height);
        ulong columns = Span(ColumnOf(from.X - reach), ColumnOf(from.X + reach));
        int last = RowOf(from.Y + reach) * TeamSet.Sets + teams.Bits;
        for (int at = RowOf(from.Y - reach) * TeamSet.Sets + teams.Bits; at <= last; at += TeamSet.Sets)
        {
            if ((_rowBitsOfSets[at] & columns) != 0) return true;
        }

        return false;
    }

    /// <summary>The columns and rows of the squares that hold every cell within a Chebyshev reach of a cell.</summary>
    public CellRect SquaresWithin(Tile from, int reach)
    {
        reach = Math.Min(reach, _width + _height);
        var (column0, row0) = SquareOf(from.Offset(-reach, -reach));
        var (column1, row1) = SquareOf(from.Offset(reach, reach));
        return new CellRect(column0, row0, column1, row1);
    }

    /// <summary>The bits of the columns from one to another, both included.</summary>
    public static ulong Span(int first, int last) => (ulong.MaxValue >> (63 - last)) & (ulong.MaxValue << first);

    public void Add(Unit unit)
    {
        Put(unit, IndexOfSquare(unit.TileOf));
        Count(unit.TileOf, 1);
    }

    public void Remove(Unit unit)
    {
        Take(unit, IndexOfSquare(unit.TileOf));
        Count(unit.TileOf, -1);
    }

    public void Moved(Unit unit, Tile from)
    {
        Count(from, -1);
        Count(unit.TileOf, 1);
        int was = IndexOfSquare(from);
        int now = IndexOfSquare(unit.TileOf);
        if (was == now) return;
        Take(unit, was);
        Put(unit, now);
    }

    private bool OnMap(Tile cell) => (uint)cell.X < (uint)_width && (uint)cell.Y < (uint)_height;

    private void Count(Tile cell, int change)
    {
        if (OnMap(cell)) _onCell[cell.Y * _width + cell.X] += change;
    }

    private int IndexOfSquare(Tile cell)
    {
        var (column, row) = SquareOf(cell);
        return SquareIndex(column, row);
    }

    private void Put(Unit unit, int square)
    {
        int slot = TeamSet.SlotOf(unit.Team);
        File(_squares[square], unit);
        var teammates = TeammatesIn(square, slot);
        File(teammates, unit);
        if (teammates.Count == 1)
        {
            _present[square] |= 1 << slot;
            _rowBits[square / Columns * TeamSet.Slots + slot] |= 1UL << (square % Columns);
            MarkSets(square / Columns);
        }

        _ofTeam[slot]++;
    }

    private void Take(Unit unit, int square)
    {
        int slot = TeamSet.SlotOf(unit.Team);
        Drop(_squares[square], unit);
        var teammates = TeammatesIn(square, slot);
        Drop(teammates, unit);
        if (teammates.Count == 0)
        {
            _present[square] &= ~(1 << slot);
            _rowBits[square / Columns * TeamSet.Slots + slot] &= ~(1UL << (square % Columns));
            MarkSets(square / Columns);
        }

        _ofTeam[slot]--;
    }

    private void MarkSets(int row)
    {
        for (int set = 0; set < TeamSet.Sets; set++)
        {
            ulong columns = 0;
            for (int bits = set; bits != 0; bits &= bits - 1)
                columns |= _rowBits[row * TeamSet.Slots + BitOperations.TrailingZeroCount(bits)];
            _rowBitsOfSets[row * TeamSet.Sets + set] = columns;
        }
    }

    /// <summary>
    /// Files a unit in its place by id. A new unit has the highest id of all, and comes last; one that walks in is
    /// seldom far from the end of a square's short list.
    /// </summary>
    private static void File(List<Unit> units, Unit unit)
    {
        int index = units.Count;
        while (index > 0 && units[index - 1].Id > unit.Id) index--;
        units.Insert(index, unit);
    }

    private static void Drop(List<Unit> units, Unit unit) => units.RemoveAt(units.IndexOf(unit));
}
