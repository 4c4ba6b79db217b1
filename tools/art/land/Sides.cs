namespace Kestrune.Art.Land;

/// <summary>Sides of a map cell, numbered as in the names of edge cells.</summary>
[Flags]
internal enum Sides
{
    None = 0,
    N = 1,
    E = 2,
    S = 4,
    W = 8,
}

internal static class SideSets
{
    /// <summary>All sixteen sets of sides, from none to all four.</summary>
    public static IEnumerable<Sides> All => Enumerable.Range(0, 16).Select(bits => (Sides)bits);

    public static string Digits(this Sides sides) => $"{(int)sides:00}";

    public static string Letters(this Sides sides) => sides == Sides.None ? "0" : sides.ToString().Replace(", ", "");
}
