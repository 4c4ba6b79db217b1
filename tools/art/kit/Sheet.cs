namespace Kestrune.Art.Kit;

/// <summary>One texture and the named cells cut from it, under a resource path such as "world/trees".</summary>
internal sealed record Sheet(string Path, IEnumerable<Cell> Cells)
{
    public int PixelsPerUnit { get; init; } = Cell.Tile;

    /// <summary>Sample the nearest pixel instead of blending neighbours.</summary>
    public bool PointFilter { get; init; }

    /// <summary>Keep colours exact. Others are rounded for a far smaller file, which shows on wide washes.</summary>
    public bool FineColours { get; init; }
}
