namespace Kestrune.Sim.Worlds;

/// <summary>Which cells an eye sees from where. Hills and mountains stay put, so each view is traced once.</summary>
internal sealed class Viewsheds(WorldGrid world)
{
    /// <summary>For each radius, the view from each cell; an entry with no words is not traced yet.</summary>
    private readonly List<CellSet.Patch[]?> _tracedByRadius = [];

    private readonly CellSet _scratch = new(world.CellCount);
    private KeptAt<int> _traced;

    /// <summary>Adds to a set the cells in sight of an eye.</summary>
    public void AddView(Tile eye, int radius, CellSet inView)
    {
        if (!world.InBounds(eye)) return;

        if (!_traced.IsCurrent(world.ReliefVersion))
        {
            _traced = new(world.ReliefVersion);
            _tracedByRadius.Clear();
        }

        CellSet.Patch[] traced = TracedFor(radius);
        int index = world.IndexOf(eye);
        if (traced[index].Words is null) traced[index] = Trace(eye, radius);
        inView.UnionWith(traced[index]);
    }

    private CellSet.Patch[] TracedFor(int radius)
    {
        while (_tracedByRadius.Count <= radius) _tracedByRadius.Add(null);
        return _tracedByRadius[radius] ??= new CellSet.Patch[world.CellCount];
    }

    private CellSet.Patch Trace(Tile eye, int radius)
    {
        _scratch.Clear();
        int level = world.HeightAt(eye);
        foreach (Tile offset in Vision.Disc(radius + Elevation.SightBonus(level, 0)))
        {
            Tile cell = eye.Offset(offset.X, offset.Y);
            int reach = radius + Elevation.SightBonus(level, world.HeightAt(cell));
            if (world.InBounds(cell) && Vision.InDisc(offset, reach) && Elevation.CanSee(world, eye, cell))
                _scratch.Add(world.IndexOf(cell));
        }

        return _scratch.ToPatch();
    }
}
