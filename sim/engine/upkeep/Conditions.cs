using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>What a unit's surroundings do to it this tick: crowding, concealment and sunlight.</summary>
internal sealed class Conditions
{
    private readonly Match _match;
    private readonly World _world;
    private readonly int[] _crowd;
    private readonly List<int> _crowdedCells = [];

    // A unit's team and race are given when it is made and have no setter, so while no unit is made and the phase
    // holds, each unit's sunlight stays as it was found; and while no unit is made, whatever the phase, so does
    // that no unit can hide in the forest.
    private KeptAt<(bool Day, int NextUnit)> _sunlit;
    private KeptAt<int> _noStriderUpTo;

    public Conditions(Match match)
    {
        (_match, _world) = (match, match.World);
        match.Paths.Crowd = _crowd = new int[_world.CellCount];
    }

    /// <summary>Tells the pathfinder where the player's units are standing about.</summary>
    public void RefreshCrowd()
    {
        foreach (int cell in _crowdedCells) _crowd[cell] = 0;
        _crowdedCells.Clear();

        foreach (var unit in _world.Units)
        {
            if (unit is not { IsOurs: true, Alive: true, Stationary: true }) continue;
            int cell = _world.IndexOf(unit.TileOf);
            _crowd[cell]++;
            _crowdedCells.Add(cell);
        }
    }

    /// <summary>An elf among trees cannot be seen, except by a stranger right beside it.</summary>
    public void RefreshConcealment()
    {
        // With no strider about, every unit was left unconcealed by the last pass, and nothing else conceals one.
        if (_noStriderUpTo.IsCurrent(_world.NextUnitId)) return;
        _noStriderUpTo = AnyStrider() ? default : new(_world.NextUnitId);
        foreach (var unit in _world.Units)
        {
            bool inCover = Balance.Strides(unit) && unit.Alive && _world.TerrainAt(unit.TileOf) == Terrain.Forest;
            unit.Concealed = inCover && !HasStrangerBeside(unit);
        }
    }

    public void ApplySunlight()
    {
        var now = (_match.IsDay, _world.NextUnitId);
        if (_sunlit.IsCurrent(now)) return;
        _sunlit = new(now);
        foreach (var unit in _world.Units) unit.Sunlit = _match.IsDay && unit.IsOurs && Balance.WeakByDay(unit.Race);
    }

    private bool AnyStrider()
    {
        foreach (var unit in _world.Units)
        {
            if (Balance.Strides(unit)) return true;
        }

        return false;
    }

    private bool HasStrangerBeside(Unit unit)
    {
        foreach (var other in _world.Units)
        {
            if (other.Team != unit.Team && other.InTheOpen && other.TileOf.Chebyshev(unit.TileOf) <= 1) return true;
        }

        return false;
    }
}
