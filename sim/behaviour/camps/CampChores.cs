using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>A camp's newest forager raises its buildings, and its oldest farms its plot.</summary>
internal sealed class CampChores(Match match, CampLedger camps, Sites sites, Routes routes, Movement movement)
{
    private readonly World _world = match.World;

    /// <summary>True when the forager is the camp's builder or farmer. A lone forager builds before it farms.</summary>
    public bool ForagerDuty(Unit forager)
    {
        int camp = camps.IndexAt(forager.Post);
        var (oldest, newest) = Crew(forager);
        if (forager == newest && camps.CampSite(camp, out var site)) GoblinBuild(forager, camp, site);
        else if (forager == oldest && camps.CampPlotOf(camp, out var plot)) GoblinFarm(forager, camp, plot);
        else return false;
        forager.HasJob = false;
        return true;
    }

    public void WalkTo(Unit forager, Tile goal)
    {
        if (routes.Keep(forager, goal, Stop.Beside, Team.Raiders)) movement.MoveAlong(forager, UnitState.Idle);
        else forager.Repath = Routes.RepathTicks;
    }

    private (Unit Oldest, Unit Newest) Crew(Unit forager)
    {
        var (oldest, newest) = (forager, forager);
        foreach (var unit in _world.Units)
        {
            if (unit.Kind != UnitKind.Forager || !unit.Alive || !unit.IsPostedAt(forager.Post)) continue;
            if (unit.Id < oldest.Id) oldest = unit;
            if (unit.Id > newest.Id) newest = unit;
        }

        return (oldest, newest);
    }

    private void GoblinBuild(Unit forager, int camp, Tile site)
    {
        if (_world.Reach(forager.TileOf, site) > 1)
        {
            WalkTo(forager, site);
            return;
        }

        forager.Halt(UnitState.Building);
        if (!sites.Raise(site, Balance.GoblinBuildRate)) return;
        forager.State = UnitState.Idle;
        match.Say($"The {camps.CampName(camp)} raises a {CampLedger.CampBuildingName(_world.StructureAt(site).Kind)}.");
    }

    private void GoblinFarm(Unit forager, int camp, Tile plot)
    {
        if (_world.Distance(forager.TileOf, plot) > 1)
        {
            WalkTo(forager, plot);
            return;
        }

        forager.Halt(UnitState.Gathering);
        if (Gathering.Toil(forager, Balance.CampPlotFoodTicks)) camps.CampDeposit(camp, Resource.Food, 1);
    }
}
