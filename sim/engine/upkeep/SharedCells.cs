using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>One unit for each of some cells, forgotten all at once in constant time.</summary>
internal sealed class SharedCells(World world)
{
    private readonly Unit?[] _units = new Unit?[world.CellCount];
    private readonly int[] _stamps = new int[world.CellCount];
    private int _generation = 1;

    public void Clear() => _generation++;

    public Unit? At(Tile cell) => _stamps[world.IndexOf(cell)] == _generation ? _units[world.IndexOf(cell)] : null;

    public void Set(Tile cell, Unit unit)
    {
        int index = world.IndexOf(cell);
        (_units[index], _stamps[index]) = (unit, _generation);
    }
}
