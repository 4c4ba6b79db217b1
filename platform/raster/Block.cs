using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Raster;

/// <summary>Whole pixels, up to but not including the right and top edges.</summary>
internal readonly record struct Block(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;
    public int Height => Top - Bottom;
    public bool IsEmpty => Top <= Bottom || Right <= Left;

    /// <summary>The pixels whose centres an area covers. Areas that meet share no pixel and miss none.</summary>
    public static Block Covering(Rect area) => new(Edge(area.X), Edge(area.Y), Edge(area.XMax), Edge(area.YMax));

    public Block Within(Block other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom),
        Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    private static int Edge(float position) => (int)MathF.Floor(position + 0.5f);
}
