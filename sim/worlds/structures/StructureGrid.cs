namespace Kestrune.Sim.Worlds;

/// <summary>Holds each structure at its anchor, and knows for every cell which anchor covers it.</summary>
internal sealed class StructureGrid(WorldGrid grid)
{
    private readonly Structure[] _records = new Structure[grid.CellCount];
    private readonly int[] _anchorOf = [.. Enumerable.Range(0, grid.CellCount)];

    /// <summary>The cells that hold a structure's record.</summary>
    public CellSet Anchors { get; } = new(grid.CellCount);

    /// <summary>Every cell under a structure.</summary>
    public CellSet Covered { get; } = new(grid.CellCount);

    /// <summary>The anchor of the footprint over a cell; a free cell is its own anchor.</summary>
    public int AnchorOf(int cell) => _anchorOf[cell];

    public ref Structure Covering(int cell) => ref _records[_anchorOf[cell]];

    /// <summary>Replaces whatever covers a cell, keeping its anchor.</summary>
    public void Replace(int cell, Structure record)
    {
        int anchor = _anchorOf[cell];
        foreach (Tile part in AreaOf(anchor)) Free(grid.IndexOf(part));

        _records[anchor] = record;
        if (!record.Exists) return;

        foreach (Tile part in AreaOf(anchor)) Cover(grid.IndexOf(part), anchor);
        Anchors.Add(anchor);
    }

    private CellRect AreaOf(int anchor) => _records[anchor].AreaFrom(grid.TileAt(anchor)).ClippedTo(grid.Bounds);

    private void Free(int cell)
    {
        _anchorOf[cell] = cell;
        Anchors.Remove(cell);
        Covered.Remove(cell);
    }

    private void Cover(int cell, int anchor)
    {
        if (cell != anchor) _records[cell] = default;
        _anchorOf[cell] = anchor;
        Anchors.Remove(cell);
        Covered.Add(cell);
    }
}
