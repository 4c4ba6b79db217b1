using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>How ground runs over a border, in pixels: how far, how round at corners, how softly.</summary>
internal readonly record struct Spill(float Reach, float Bend, float Feather = 0.9f);

/// <summary>
/// Where other ground touches a cell: along some sides, and at corners alone. The distance from it agrees between
/// neighbouring cells, so whatever is painted by that distance joins up.
/// </summary>
internal sealed record Border(Sides Sides, params Sides[] Corners)
{
    // Between a diamond's 1 and a circle's 2, so that a staircase of cells reads as a slanting line.
    private const float Roundness = 1.38f;

    // A little past the open sides, so that no seam shows between two cells of one kind.
    private const float Overlap = 2;

    private static readonly Sides[] Clockwise =
    [
        Sides.N, Sides.N | Sides.E, Sides.E, Sides.S | Sides.E, Sides.S, Sides.S | Sides.W, Sides.W, Sides.N | Sides.W,
    ];

    /// <summary>The 47 borders that differ, in the order in which blob cells are numbered.</summary>
    public static IEnumerable<Border> Blobs =>
        Enumerable.Range(0, 256).Select(OfNeighbours)
            .Where(border => border.Corners.All(corner => (corner & border.Sides) == Sides.None));

    /// <summary>Pixels from the border, negative beyond it, with bends no wider than the given radius.</summary>
    public float Distance(float x, float y, float bend = Tile)
    {
        var isStrip = Sides.HasFlag(Sides.N | Sides.S) || Sides.HasFlag(Sides.E | Sides.W);
        var radius = isStrip ? Tile / 2 : bend;
        var (across, down) = Gaps(Sides, x, y);
        var distance = across < radius && down < radius
            ? radius - Length(radius - across, radius - down, isStrip ? 2 : Roundness)
            : Math.Min(across, down);

        foreach (var corner in Corners)
        {
            (across, down) = Gaps(corner, x, y);
            distance = Math.Min(distance, Length(across, down, Roundness));
        }

        return distance;
    }

    /// <summary>Pixels from the nearest open side, where the same ground carries on.</summary>
    public float Inset(float x, float y)
    {
        var (across, down) = Gaps(~Sides, x, y);
        return Math.Min(across, down);
    }

    /// <summary>How opaque ground is that fills the cell and spills raggedly over the border.</summary>
    public float Cover(float x, float y, Spill spill)
    {
        if (Inset(x, y) < -Overlap) return 0;

        var ragged = Wash.Swell(x, y) * 2.5f + Wash.Noise(x, y, 7) * 2.5f + Wash.Noise(x, y, 16) * 1.5f;
        return Wash.Ease(Distance(x, y, spill.Bend) + spill.Reach + ragged, -spill.Feather, spill.Feather);
    }

    private static Border OfNeighbours(int mask)
    {
        var touching = Clockwise.Where((_, bit) => (mask >> bit & 1) == 1).ToLookup(Enum.IsDefined);
        return new Border(touching[true].Aggregate(Sides.None, (all, side) => all | side), [.. touching[false]]);
    }

    private static (float Across, float Down) Gaps(Sides sides, float x, float y)
    {
        float To(Sides side, float gap) => (sides & side) == side ? gap : Tile;

        return (Math.Min(To(Sides.W, x), To(Sides.E, Tile - x)), Math.Min(To(Sides.N, y), To(Sides.S, Tile - y)));
    }

    private static float Length(float x, float y, float power) =>
        MathF.Pow(MathF.Pow(Math.Abs(x), power) + MathF.Pow(Math.Abs(y), power), 1 / power);
}
