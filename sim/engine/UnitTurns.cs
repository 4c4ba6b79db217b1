using Kestrune.Sim.Behaviour.Camps;
using Kestrune.Sim.Behaviour.Raiders;
using Kestrune.Sim.Behaviour.Scouts;
using Kestrune.Sim.Behaviour.Soldiers;
using Kestrune.Sim.Behaviour.Wildlife;
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine;

/// <summary>Gives every unit its turn, oldest first, under the behaviour of its side and calling.</summary>
internal sealed class UnitTurns(
    Match match,
    WorkerBehaviour workers,
    SoldierBehaviour soldiers,
    ScoutBehaviour scouts,
    RaiderBehaviour raiders,
    Foragers foragers,
    CampGuards guards,
    Dens dens)
{
    public void TickUnits()
    {
        // By index with the count read afresh, so a unit born during the walk has its turn too.
        var units = match.World.Units;
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!unit.Alive || unit.State == UnitState.Tunneling) continue;
            if (unit.Cooldown > 0) unit.Cooldown--;
            if (unit.Repath > 0) unit.Repath--;
            match.Actor.Begin(unit);
            Act(unit);
        }

        match.Actor.End();
    }

    private void Act(Unit unit)
    {
        switch (unit)
        {
            case { IsScout: true }: scouts.TickScout(unit); break;
            case { IsOurs: true, IsWorker: true }: workers.TickWorker(unit); break;
            case { IsOurs: true }: soldiers.TickSoldier(unit); break;
            case { Team: Team.Raiders, Kind: UnitKind.Forager }: foragers.TickForager(unit); break;
            case { Team: Team.Raiders, HasPost: true }: guards.TickCampGuard(unit); break;
            case { Team: Team.Raiders }: raiders.TickRaider(unit); break;
            default: dens.TickWild(unit); break;
        }
    }
}
