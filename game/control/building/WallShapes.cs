using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Building;

/// <summary>The cells of a wall stroke, in the order they are planned and paid for.</summary>
public static class WallShapes
{
    /// <summary>The side of the smallest box that encloses anything.</summary>
    public const int MinBox = 3;

    private const int MaxPathSteps = 4096;

    public static string Label(WallShape shape) => shape.ToString();

    public static List<Tile> Cells(WallShape shape, Tile a, Tile b) => shape == WallShape.Box ? Box(a, b) : Line(a, b);

    /// <summary>A straight run along whichever axis the drag went further on.</summary>
    public static List<Tile> Line(Tile a, Tile b) =>
        [a, .. Walk(a, RunsAcross(a, b) ? b with { Y = a.Y } : b with { X = a.X })];

    /// <summary>The corner opposite <paramref name="a"/>, pushed out as far as the smallest box needs.</summary>
    public static Tile BoxCorner(Tile a, Tile b) => a.Offset(BoxSpan(b.X - a.X), BoxSpan(b.Y - a.Y));

    /// <summary>A ring, clockwise from <paramref name="a"/>.</summary>
    public static List<Tile> Box(Tile a, Tile b)
    {
        var far = BoxCorner(a, b);
        Tile inRow = new(far.X, a.Y), inColumn = new(a.X, far.Y);

        // Clockwise, the south-west and north-east corners are left along their column, the others along their row.
        var (second, fourth) = (far.X > a.X) == (far.Y > a.Y) ? (inColumn, inRow) : (inRow, inColumn);
        return [a, .. Walk(a, second), .. Walk(second, far), .. Walk(far, fourth), .. Walk(fourth, a).SkipLast(1)];
    }

    /// <summary>Adds the cells that a pointer jumped over, so that a freehand wall has no gaps.</summary>
    public static void Extend(List<Tile> path, Tile from, Tile next)
    {
        foreach (var cell in path.Count == 0 ? [next] : Walk(from, next).Take(MaxPathSteps))
        {
            if (!path.Contains(cell)) path.Add(cell);
        }
    }

    /// <summary>Deals the cells that are in neither list yet to one or the other.</summary>
    public static void Split(IEnumerable<Tile> cells, Func<Tile, bool> canBuild, List<Tile> plan, List<Tile> blocked)
    {
        HashSet<Tile> dealt = [.. plan, .. blocked];
        foreach (var cell in cells)
        {
            if (dealt.Add(cell)) (canBuild(cell) ? plan : blocked).Add(cell);
        }
    }

    /// <summary>The cells after <paramref name="from"/>, each a step along the axis with more left to go.</summary>
    private static IEnumerable<Tile> Walk(Tile from, Tile to)
    {
        while (from != to)
        {
            from += RunsAcross(from, to) ? new Tile(Math.Sign(to.X - from.X), 0) : new(0, Math.Sign(to.Y - from.Y));
            yield return from;
        }
    }

    private static bool RunsAcross(Tile a, Tile b) => Math.Abs(b.X - a.X) >= Math.Abs(b.Y - a.Y);

    private static int BoxSpan(int drag) => Math.Max(Math.Abs(drag), MinBox - 1) * (drag < 0 ? -1 : 1);
}
