using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>Each Burrow Mother that is at rest breeds a swarmling at dusk, while there is room.</summary>
internal sealed class Breeding(Match match, CellQueries cells)
{
    private const int NestRadius = 4;

    public void BreedAtDusk()
    {
        if (match.PlayerRace != Race.Ratfolk) return;
        var world = match.World;
        foreach (var mother in world.Units)
        {
            if (mother is not { Kind: UnitKind.BurrowMother, Alive: true, IsOurs: true }) continue;
            if (mother.State is not (UnitState.Sheltered or UnitState.Garrisoned or UnitState.Huddled)) continue;
            if (world.SpareHousing <= 0 || !cells.FindOpenNear(mother.TileOf, NestRadius, out var nest)) continue;
            world.AddUnit(UnitKind.Warrior, Team.Dwarves, nest, Race.Ratfolk);
            match.Say("The Burrow Mother bred a swarmling.");
        }
    }
}
