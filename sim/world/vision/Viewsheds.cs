namespace Kestrune.Sim.Worlds;

/// <summary>Which cells an eye sees from where. Hills and mountains stay put, so each view is traced once.</summary>
internal sealed class Viewsheds(WorldGrid world)
{
    private readonly Dictionary<int, CellSet.Patch> _traced = [];
    private readonly CellSet _scratch = new(world.CellCount);
    private int _reliefVersion;

    /// <summary>Adds to a set the cells in sight of an eye.</summary>
    public void AddView(Tile eye, int radius, CellSet inView)
    {
        if (!world.InBounds(eye)) return;

        if (_reliefVersion != world.ReliefVersion)
        {
            _reliefVersion = world.ReliefVersion;
            _traced.Clear();
        }

        int key = radius * world.CellCount + world.IndexOf(eye);
        if (!_traced.TryGetValue(key, out CellSet.Patch view)) _traced[key] = view = Trace(eye, radius);
        inView.UnionWith(view);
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
