using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>The cells that a search has visited. Emptied in constant time.</summary>
internal sealed class VisitMarks(World world)
{
    private readonly int[] _stamps = new int[world.CellCount];
    private int _generation = 1;

    public void Clear() => _generation++;

    public void Add(Tile cell) => _stamps[world.IndexOf(cell)] = _generation;

    public bool Contains(Tile cell) => _stamps[world.IndexOf(cell)] == _generation;
}
