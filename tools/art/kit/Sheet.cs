namespace Kestrune.Art.Kit;

/// <summary>One texture and the named cells cut from it, under a resource path such as "world/trees".</summary>
internal sealed record Sheet(string Path, IEnumerable<Cell> Cells)
{
    public int PixelsPerUnit { get; init; } = Cell.Tile;

    /// <summary>Sample the nearest pixel instead of blending neighbours.</summary>
    public bool PointFilter { get; init; }
}
