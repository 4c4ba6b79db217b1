/*
 * Tests cells against an ellipse in whole numbers, with the equation multiplied through by both
 * radii to avoid division.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>An upright ellipse of cells.</summary>
internal readonly record struct Ellipse(Tile Centre, int Rx, int Ry)
{
    /// <summary>
    /// With radii 3 and 2, offset (3, 0) gives 36 &lt;= 36 and is in; (3, 1) gives 45 and is out.
    /// </summary>
    public bool Contains(Tile cell) =>
        Squared((cell.X - Centre.X) * Ry) + Squared((cell.Y - Centre.Y) * Rx) <= Squared(Rx * Ry);

    private static int Squared(int value) => value * value;
}
