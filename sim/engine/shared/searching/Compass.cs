using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>The steps to a cell's four neighbours. Their order breaks ties, so each search names its own.</summary>
internal static class Compass
{
    private static readonly Tile North = new(0, 1), East = new(1, 0), South = new(0, -1), West = new(-1, 0);
    private static readonly Tile[] SideSteps = [East, West, North, South];
    private static readonly Tile[] ClockwiseSteps = [North, East, South, West];
    private static readonly Tile[] CornerSteps = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>East, west, north, south.</summary>
    public static ReadOnlySpan<Tile> Sides => SideSteps;

    /// <summary>North, east, south, west.</summary>
    public static ReadOnlySpan<Tile> Clockwise => ClockwiseSteps;

    public static ReadOnlySpan<Tile> Corners => CornerSteps;

    /// <summary>The word for where a cell lies from an origin. A diagonal counts as north or south.</summary>
    public static string Bearing(Tile origin, Tile cell)
    {
        int dx = cell.X - origin.X, dy = cell.Y - origin.Y;
        if (Math.Abs(dx) > Math.Abs(dy)) return dx > 0 ? "east" : "west";
        return dy > 0 ? "north" : "south";
    }
}
