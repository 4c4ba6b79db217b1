namespace Kestrune.Sim.Worlds;

/// <summary>
/// The anchors of all structures, row by row, without allocating. It behaves as a scan of the whole grid would:
/// structures may be placed and removed along the way, and those ahead of the scan are met as they then are.
/// </summary>
public struct AnchorScan
{
    private readonly WorldGrid _grid;
    private CellSet.Enumerator _anchors;

    internal AnchorScan(WorldGrid grid, CellSet anchors)
    {
        _grid = grid;
        _anchors = anchors.GetEnumerator();
    }

    public readonly Tile Current => _grid.TileAt(_anchors.Current);

    public bool MoveNext() => _anchors.MoveNext();

    public readonly AnchorScan GetEnumerator() => this;
}
