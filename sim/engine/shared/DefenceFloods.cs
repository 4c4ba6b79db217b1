using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>
/// The floods over the defended ground, one from each cell a defender looked out from, kept while the ground stays
/// as it is. A defender that waits behind a wall asks again and again from the same cell.
/// </summary>
internal sealed class DefenceFloods(World world)
{
    // A bound on what is kept; a match seldom has this many defenders looking out at once.
    private const int Kept = 32;

    private readonly Dictionary<int, DefenceFlood> _floods = [];
    private readonly List<DefenceFlood> _inUse = [];
    private readonly Stack<DefenceFlood> _spare = [];
    private KeptAt<(int Layout, int Radius)> _ground;

    /// <summary>The flood from a cell over ground within a radius of the hall, reached cell by cell on demand.</summary>
    public DefenceFlood From(Tile start, int radius)
    {
        var ground = (world.LayoutVersion, radius);
        if (!_ground.IsCurrent(ground) || _floods.Count >= Kept) Forget(ground);

        int key = world.IndexOf(start);
        if (_floods.TryGetValue(key, out DefenceFlood? flood)) return flood;

        flood = _spare.Count > 0 ? _spare.Pop() : new DefenceFlood(world);
        flood.Begin(start, radius);
        _floods[key] = flood;
        _inUse.Add(flood);
        return flood;
    }

    private void Forget((int Layout, int Radius) ground)
    {
        _ground = new(ground);
        foreach (DefenceFlood flood in _inUse) _spare.Push(flood);
        _inUse.Clear();
        _floods.Clear();
    }
}

/// <summary>
/// The cells a defender reaches from where it stands without leaving the defended ground or passing a gate, in the
/// order a breadth-first flood meets them. The flood goes only as far as it has been asked.
/// </summary>
internal sealed class DefenceFlood(World world)
{
    private readonly CellSet _reached = new(world.CellCount);
    private readonly List<Tile> _order = [];
    private int _spread;
    private int _radius;
    private CellRect _hall;

    /// <summary>The cell met at a place in the order, or false when the flood has run out first.</summary>
    public bool TryGet(int place, out Tile cell)
    {
        while (place >= _order.Count && _spread < _order.Count) Spread(_order[_spread++]);
        bool met = place < _order.Count;
        cell = met ? _order[place] : default;
        return met;
    }

    internal void Begin(Tile start, int radius)
    {
        (_radius, _hall, _spread) = (radius, world.Footprint(world.Hearth), 0);
        _reached.Clear();
        _order.Clear();
        Visit(start);
    }

    private void Spread(Tile from)
    {
        foreach (var step in Compass.Sides)
        {
            var next = from + step;
            // Most neighbours are met already, and that is the cheapest thing to ask.
            if (!world.InBounds(next) || _reached.Contains(world.IndexOf(next))) continue;
            if (!world.IsOpenForDwarf(next) || !world.Steps(from, next)) continue;
            if (_hall.Distance(next) <= _radius && !world.StructureAt(next).IsBuilt(StructureKind.Gate)) Visit(next);
        }
    }

    private void Visit(Tile cell)
    {
        _reached.Add(world.IndexOf(cell));
        _order.Add(cell);
    }
}
