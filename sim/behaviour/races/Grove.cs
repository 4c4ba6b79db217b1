using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>Each dawn a few of the trees felled around the Elves' heart tree grow back, the nearest first.</summary>
internal sealed class Grove(Match match, Buildings buildings)
{
    private readonly World _world = match.World;

    public void RegrowGrove()
    {
        if (match.PlayerRace != Race.Elves || !buildings.FindHall(out var hall)) return;
        var stumps =
            BareStumps(hall).OrderBy(stump => _world.Reach(stump, hall)).Take(Balance.GroveRegrowPerDawn).ToList();
        foreach (var stump in stumps)
        {
            _world.SetTerrain(stump, Terrain.Forest);
            _world.SetResource(stump, Balance.ForestWood);
        }

        if (stumps.Count == 1) match.Say("A tree grew back by the heart tree.");
        else if (stumps.Count > 1) match.Say($"{stumps.Count} trees grew back by the heart tree.");
    }

    private IEnumerable<Tile> BareStumps(Tile hall)
    {
        foreach (var cell in _world.Footprint(hall).Grown(Balance.GroveRadius).ClippedTo(_world.Bounds))
        {
            bool bare = _world.TerrainAt(cell) == Terrain.Stump && !_world.StructureAt(cell).Exists;
            if (bare && !_world.Units.Any(unit => unit.Alive && unit.TileOf == cell)) yield return cell;
        }
    }
}
