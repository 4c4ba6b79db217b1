namespace Kestrune.Game.View.Art;

/// <summary>The ways in which a family of cells is named.</summary>
internal static class CellNames
{
    /// <summary>"walk_00", "walk_01" and so on.</summary>
    public static string[] Numbered(string family, int count) =>
        [.. Enumerable.Range(0, count).Select(number => $"{family}_{number:00}")];

    /// <summary>"grass_a", "grass_b" and so on.</summary>
    public static string[] Lettered(string family, int count) =>
        [.. Enumerable.Range('a', count).Select(letter => $"{family}_{(char)letter}")];
}
