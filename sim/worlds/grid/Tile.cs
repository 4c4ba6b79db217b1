namespace Kestrune.Sim.Worlds;

/// <summary>The coordinates of a cell: <paramref name="X"/> grows east, <paramref name="Y"/> north.</summary>
public readonly record struct Tile(int X, int Y)
{
    /// <summary>The fixed-point position of the middle of the cell.</summary>
    public int CentreX => X * Balance.Sub + Balance.Sub / 2;

    /// <inheritdoc cref="CentreX"/>
    public int CentreY => Y * Balance.Sub + Balance.Sub / 2;

    public static Tile operator +(Tile cell, Tile step) => cell.Offset(step.X, step.Y);

    public int Manhattan(Tile other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);

    public int Chebyshev(Tile other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));

    public Tile Offset(int dx, int dy) => new(X + dx, Y + dy);

    public override int GetHashCode() => unchecked((X * 73856093) ^ (Y * 19349663));

    public override string ToString() => FormattableString.Invariant($"({X},{Y})");
}
