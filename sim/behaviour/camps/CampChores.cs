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
        if (camps.CampSite(camp, out var site) && IsNewest(forager)) GoblinBuild(forager, camp, site);
        else if (camps.CampPlotOf(camp, out var plot) && IsOldest(forager)) GoblinFarm(forager, camp, plot);
        else return false;
        forager.HasJob = false;
        return true;
    }

    public void WalkTo(Unit forager, Tile goal)
    {
        if (routes.Keep(forager, goal, Stop.Beside, Team.Raiders)) movement.MoveAlong(forager, UnitState.Idle);
        else forager.Repath = Routes.RepathTicks;
    }

    // The units run in order of id, so a walk from either end meets the camp's oldest or newest forager first.
    private bool IsOldest(Unit forager)
    {
        for (int i = 0; _world.Units[i] != forager; i++)
        {
            if (IsCrewmate(_world.Units[i], forager)) return false;
        }

        return true;
    }

    private bool IsNewest(Unit forager)
    {
        for (int i = _world.Units.Count - 1; _world.Units[i] != forager; i--)
        {
            if (IsCrewmate(_world.Units[i], forager)) return false;
        }

        return true;
    }

    private static bool IsCrewmate(Unit unit, Unit forager) =>
        unit.Kind == UnitKind.Forager && unit.Alive && unit.IsPostedAt(forager.Post);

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
