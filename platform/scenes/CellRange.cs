using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>A block of a grid's cells, all four edges included.</summary>
internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
{
    /// <summary>The cells of a grid of unit squares that an area touches.</summary>
    public static CellRange Touching(Rect area, int columns, int rows) => new(
        Math.Max((int)MathF.Floor(area.X), 0),
        Math.Max((int)MathF.Floor(area.Y), 0),
        Math.Min((int)MathF.Floor(area.XMax), columns - 1),
        Math.Min((int)MathF.Floor(area.YMax), rows - 1));
}
