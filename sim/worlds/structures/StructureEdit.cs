namespace Kestrune.Sim.Worlds;

/// <summary>
/// A structure in the grid, open for the writes in place that no answer kept between ticks hangs on. It cannot
/// replace the record, nor touch what decides the layout, the hit points or the queue: each of those has a door of
/// its own on <see cref="WorldGrid"/>, which moves the version that the kept answers watch.
/// </summary>
internal readonly ref struct StructureEdit
{
    private readonly ref Structure _record;

    internal StructureEdit(ref Structure record) => _record = ref record;

    /// <summary>The whole record as it stands, to read.</summary>
    public ref readonly Structure Now => ref _record;

    public int Stock
    {
        get => _record.Stock;
        set => _record = _record with { Stock = value };
    }

    public bool Planted
    {
        get => _record.Planted;
        set => _record = _record with { Planted = value };
    }

    public int WaitTicks
    {
        get => _record.WaitTicks;
        set => _record = _record with { WaitTicks = value };
    }

    public int Timer
    {
        get => _record.Timer;
        set => _record = _record with { Timer = value };
    }

    public int JoinGroup
    {
        get => _record.JoinGroup;
        set => _record = _record with { JoinGroup = value };
    }

    public RallyKind Rally
    {
        get => _record.Rally;
        set => _record = _record with { Rally = value };
    }

    public Tile RallyTile
    {
        get => _record.RallyTile;
        set => _record = _record with { RallyTile = value };
    }
}
