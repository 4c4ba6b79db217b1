/*
 * Decides whether a unit ordered onto a cell has business with the building there, and starts that
 * business if so. TrySendIn tries building and then shelter for workers, and manning or waiting
 * for soldiers. A false result leaves the unit to the caller, which can ask ReportFull to explain
 * a refusal and then march the unit instead.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Sends a unit ordered onto one of our buildings to man it, wait for it, build it or sleep in it.</summary>
internal sealed class Admissions(
    Match match,
    Buildings buildings,
    CellQueries cells,
    Garrisons garrisons,
    Shelter shelter,
    Duties duties,
    Routes routes)
{
    /// <summary>How far from a site a soldier will wait for it.</summary>
    private const int WaitRadius = 6;

    private readonly World _world = match.World;

    /// <summary>False when the cell holds nothing for this unit, which should then just walk there.</summary>
    public bool TrySendIn(Unit unit, Tile target) =>
        unit.IsWorker ? TryBuild(unit, target) || TryShelter(unit, target) : TryMan(unit, target);

    /// <summary>Says why a soldier was not let in. False when the cell holds no building to man.</summary>
    public bool ReportFull(Tile target)
    {
        if (!buildings.Garrisonable(target)) return false;
        int capacity = Balance.GarrisonCapacity(_world.StructureAt(target).Kind);
        match.Say($"The {match.SiteNameAt(target)} is full: {buildings.Occupants(target)} of {capacity} inside.");
        return true;
    }

    private bool TryMan(Unit soldier, Tile building)
    {
        // A waiting site counts as handled even when SendToWait finds no cell, so the caller does
        // not march the soldier onto it.
        if (buildings.SiteWaits(building)) SendToWait(soldier, building);
        else if (buildings.BuildingTakes(building, soldier)) garrisons.SendToBuilding(soldier, building);
        else return false;
        return true;
    }

    private void SendToWait(Unit soldier, Tile site)
    {
        // Must come before the new wait is recorded, because Commandeer detaches the soldier and
        // that drops any wait it has.
        duties.Commandeer(soldier);
        soldier.AutoTarget = soldier.HasHome = soldier.HasPost = false;
        if (WaitingCell(soldier, site) is not { } cell)
        {
            match.Say($"No place to wait by the {match.SiteNameAt(site)}.");
            soldier.Settle(UnitState.Idle);
            return;
        }

        (soldier.WaitSite, soldier.HasWaitSite) = (site, true);
        soldier.PostAt(cell);
        // Though idle, the soldier does not take up its next queued order yet: Chains counts a
        // unit with HasWaitSite as on an errand.
        soldier.Begin(UnitState.Idle);
        if (cell != soldier.TileOf) routes.WalkTo(soldier, cell);
    }

    private Tile? WaitingCell(Unit soldier, Tile site)
    {
        // A soldier already next to the site stays put, but one standing on the site cell itself
        // has to find another.
        if (soldier.TileOf != site && _world.Distance(soldier.TileOf, site) <= 1) return soldier.TileOf;
        if (cells.PickClearCell(soldier, site, WaitRadius, out var clear)) return clear;
        return cells.FindOpenNear(site, WaitRadius, out var open) ? open : null;
    }

    private bool TryBuild(Unit worker, Tile site)
    {
        if (!buildings.OwnSite(site)) return false;
        // Commandeer clears HasTargetTile and sets HoldOrders, so the site is set as target, and
        // the hold lifted, only afterwards.
        duties.Commandeer(worker);
        (worker.TargetTile, worker.HasTargetTile, worker.HoldOrders) = (_world.AnchorOf(site), true, false);
        worker.Begin(UnitState.Building);
        return true;
    }

    private bool TryShelter(Unit worker, Tile target)
    {
        var home = _world.AnchorOf(target);
        var building = _world.StructureAt(home);
        int beds = building is { IsOurs: true, Built: true } && !Balance.IsHall(building.Kind)
            ? Balance.ShelterCapacity(building.Kind)
            : 0;
        bool hasBed = worker.LivesAt(home) && !worker.Huddling;
        // Nothing on the worker has changed up to here. With 2 beds and 2 occupants a newcomer is
        // refused, while a worker who lives there passes.
        if (beds == 0 || (!hasBed && buildings.Occupants(home) >= beds)) return false;

        duties.Detach(worker);
        Duties.DropTasks(worker);
        worker.Fled = worker.Huddling = worker.HoldOrders = worker.Halted = false;
        worker.Calm = 0;
        // A worker already asleep in its own bed keeps it, and only its other duties are dropped.
        if (hasBed && worker.State == UnitState.Sheltered) return true;
        worker.HasHome = false;
        return shelter.ShelterAt(worker, home);
    }
}
