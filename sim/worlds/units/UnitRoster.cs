using System.Collections;

namespace Kestrune.Sim.Worlds;

/// <summary>The world's units in order of creation. The dead stay until they are cleaned up.</summary>
public sealed class UnitRoster(int width, int height) : IReadOnlyList<Unit>
{
    private readonly List<Unit> _inOrder = [];

    // Ids count up from 1, so an id is an index here. Entry 0 is nobody.
    private readonly List<Unit?> _byId = [null];

    public int Count => _inOrder.Count;

    internal int NextId => _byId.Count;

    public Unit this[int index] => _inOrder[index];

    /// <summary>Also visits the units that are created during the walk.</summary>
    public StateList<Unit>.Enumerator GetEnumerator() => new(_inOrder);

    IEnumerator<Unit> IEnumerable<Unit>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Who stands where, for the searches that look near first.</summary>
    internal UnitGrid Grid { get; } = new(width, height);

    internal Unit? ById(int id) => (uint)id < (uint)_byId.Count ? _byId[id] : null;

    internal Unit Create(UnitKind kind, Team team, Race race)
    {
        var unit = new Unit(NextId, kind, team, race);
        _inOrder.Add(unit);
        _byId.Add(unit);
        Grid.Add(unit);
        unit.Grid = Grid;
        return unit;
    }

    internal void RemoveAt(int index)
    {
        var unit = _inOrder[index];
        _byId[unit.Id] = null;
        Grid.Remove(unit);
        unit.Grid = null;
        _inOrder.RemoveAt(index);
    }
}
