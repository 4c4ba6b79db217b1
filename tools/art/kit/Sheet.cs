namespace Kestrune.Art.Kit;

/// <summary>One texture and the named cells cut from it, under a resource path such as "world/trees".</summary>
internal sealed record Sheet(string Path, IEnumerable<Cell> Cells)
{
    public int PixelsPerUnit { get; init; } = Cell.Tile;

    /// <summary>Sample the nearest pixel instead of blending neighbours.</summary>
    public bool PointFilter { get; init; }

    /// <summary>Round the colours a little, for a far smaller file. It shows only on wide, quiet ground.</summary>
    public bool CoarseColours { get; init; }
}
