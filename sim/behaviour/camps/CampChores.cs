using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>A camp's newest forager raises its buildings, and its oldest farms its plot.</summary>
internal sealed class CampChores(Match match, CampLedger camps, Sites sites, Routes routes, Movement movement)
{
    private readonly World _world = match.World;

    // Each camp's oldest forager as last found, and in which tick. A tick makes no forager older than those a camp
    // has: a unit is posted as a forager only when it is made, and so comes last. The one found stays the oldest
    // for the rest of the tick while it lives and keeps its post.
    private readonly List<(KeptAt<int> FoundIn, Unit? Forager)> _oldest = [];

    /// <summary>True when the forager is the camp's builder or farmer. A lone forager builds before it farms.</summary>
    public bool ForagerDuty(Unit forager)
    {
        int camp = camps.IndexAt(forager.Post);
        if (camps.CampSite(camp, out var site) && IsNewest(forager)) GoblinBuild(forager, camp, site);
        else if (camps.CampPlotOf(camp, out var plot) && IsOldest(forager, camp)) GoblinFarm(forager, camp, plot);
        else return false;
        forager.HasJob = false;
        return true;
    }

    public void WalkTo(Unit forager, Tile goal)
    {
        if (routes.Keep(forager, goal, Stop.Beside, Team.Raiders)) movement.MoveAlong(forager, UnitState.Idle);
        else forager.Repath = Routes.RepathTicks;
    }

    private bool IsOldest(Unit forager, int camp)
    {
        while (_oldest.Count <= camp) _oldest.Add((default, null));
        var (found, oldest) = _oldest[camp];
        if (!found.IsCurrent(_world.Tick) || oldest is null || !IsCrewmate(oldest, forager))
        {
            oldest = FindOldest(forager);
            _oldest[camp] = (new(_world.Tick), oldest);
        }

        return oldest == forager;
    }

    // The units run in order of id, so a walk from either end meets the camp's oldest or newest forager first.
    private Unit FindOldest(Unit forager)
    {
        int i = 0;
        while (_world.Units[i] != forager && !IsCrewmate(_world.Units[i], forager)) i++;
        return _world.Units[i];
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
