using System.Collections;

namespace Kestrune.Sim.Worlds;

/// <summary>A rectangle of cells, both corners included. Enumerates row by row, without allocating.</summary>
public readonly record struct CellRect(int X0, int Y0, int X1, int Y1) : IEnumerable<Tile>
{
    public int Width => X1 - X0 + 1;

    public int Height => Y1 - Y0 + 1;

    public int Size => Width * Height;

    public static CellRect Around(Tile centre, int radius) => Around(centre, radius, radius);

    public static CellRect Around(Tile centre, int rx, int ry) =>
        new(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);

    public static CellRect Sized(Tile corner, int width, int height) =>
        new(corner.X, corner.Y, corner.X + width - 1, corner.Y + height - 1);

    /// <summary>Manhattan distance from a cell to the nearest cell of the rectangle; 0 inside.</summary>
    public int Distance(Tile from) => Gap(from.X, X0, X1) + Gap(from.Y, Y0, Y1);

    /// <summary>Chebyshev distance from a cell to the nearest cell of the rectangle; 0 inside.</summary>
    public int Reach(Tile from) => Math.Max(Gap(from.X, X0, X1), Gap(from.Y, Y0, Y1));

    /// <summary>The cell of the rectangle that is nearest another.</summary>
    public Tile Nearest(Tile from) => new(Math.Clamp(from.X, X0, X1), Math.Clamp(from.Y, Y0, Y1));

    public bool Contains(Tile cell) => cell.X >= X0 && cell.X <= X1 && cell.Y >= Y0 && cell.Y <= Y1;

    /// <summary>The place of one of the rectangle's cells in its row-by-row order.</summary>
    public int IndexOf(Tile cell) => (cell.Y - Y0) * Width + cell.X - X0;

    public CellRect Grown(int margin) => new(X0 - margin, Y0 - margin, X1 + margin, Y1 + margin);

    public CellRect ClippedTo(CellRect bounds) =>
        new(Math.Max(X0, bounds.X0), Math.Max(Y0, bounds.Y0), Math.Min(X1, bounds.X1), Math.Min(Y1, bounds.Y1));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Tile> IEnumerable<Tile>.GetEnumerator()
    {
        foreach (Tile cell in this) yield return cell;
    }

    IEnumerator IEnumerable.GetEnumerator() => this.AsEnumerable().GetEnumerator();

    private static int Gap(int at, int low, int high) => at < low ? low - at : at > high ? at - high : 0;

    public struct Enumerator(CellRect area)
    {
        public Tile Current { get; private set; } = new(area.X0 - 1, area.Y0);

        public bool MoveNext()
        {
            Current = Current.X < area.X1 ? Current.Offset(1, 0) : new Tile(area.X0, Current.Y + 1);
            return Current.X <= area.X1 && Current.Y <= area.Y1;
        }
    }
}
