using System.Collections.Immutable;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>One of the eight directions, numbered anticlockwise from east. Added to a cell, it is one step.</summary>
internal readonly record struct Heading
{
    public static readonly Heading East = new(0), North = new(2), West = new(4), South = new(6);

    public static readonly ImmutableArray<Heading> Straight = [East, North, West, South];
    public static readonly ImmutableArray<Heading> All =
        [.. Enumerable.Range(0, 8).Select(eighths => new Heading(eighths))];

    private readonly int _eighths;

    private Heading(int eighths)
    {
        _eighths = eighths & 7;
        (Dx, Dy) = (Dir8X[_eighths], Dir8Y[_eighths]);
    }

    public int Dx { get; }
    public int Dy { get; }

    public Heading HalfLeft => new(_eighths + 1);
    public Heading HalfRight => new(_eighths - 1);
    public Heading Left => new(_eighths + 2);
    public Heading Right => new(_eighths - 2);
    public Heading Back => new(_eighths + 4);

    private static ReadOnlySpan<int> Dir8X => [1, 1, 0, -1, -1, -1, 0, 1];
    private static ReadOnlySpan<int> Dir8Y => [0, 1, 1, 1, 0, -1, -1, -1];

    public static Tile operator +(Tile cell, Heading step) => cell.Offset(step.Dx, step.Dy);

    /// <summary>The direction of one of <see cref="Elevation"/>'s facings.</summary>
    public static Heading OfFacing(int facing) => Octant(Elevation.Dx[facing], Elevation.Dy[facing]);

    /// <summary>The direction that best matches a vector; a diagonal counts 7/10, to even out its length.</summary>
    public static Heading Octant(int x, int y) =>
        All.MaxBy(heading => (x * heading.Dx + y * heading.Dy) * (heading.Dx != 0 && heading.Dy != 0 ? 7 : 10));

    public int Dot(Heading other) => Dx * other.Dx + Dy * other.Dy;

    /// <summary>Turns a little one time in three, but never more than 45 degrees off course.</summary>
    public Heading Wander(Rng rng, Heading course)
    {
        if (!rng.Chance(1, 3)) return this;
        var turned = rng.Chance(1, 2) ? HalfLeft : HalfRight;
        return turned.Dot(course) > 0 ? turned : this;
    }
}
