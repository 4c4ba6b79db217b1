using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>A soldier's life around the building it mans: waiting for it, walking in, and sallying out.</summary>
internal sealed class GarrisonDuty(
    Match match,
    Buildings buildings,
    Garrisons garrisons,
    UnitQueries units,
    Routes routes,
    Movement movement,
    Combat combat)
{
    private readonly World _world = match.World;
    private readonly List<Unit> _waiters = [];

    /// <summary>Fights around its building and goes back in. A sortie whose building fell ends in the open.</summary>
    public bool TickSortie(Unit soldier)
    {
        if (!soldier.Sortie) return false;
        if (!soldier.HasGarrison || !buildings.Garrisonable(soldier.GarrisonTile))
        {
            (soldier.Sortie, soldier.HasGarrison, soldier.HoldOrders) = (false, false, true);
            soldier.PostAt(soldier.TileOf);
            return false;
        }

        if (Besieger(soldier.GarrisonTile) is { } enemy)
        {
            if (soldier.TargetUnit != enemy.Id) soldier.Replan();
            (soldier.TargetUnit, soldier.State) = (enemy.Id, UnitState.Attacking);
            combat.Engage(soldier, enemy);
            return true;
        }

        soldier.TargetUnit = 0;
        if (!WalkIn(soldier, UnitState.Idle)) soldier.Repath = Routes.RepathTicks;
        return true;
    }

    public bool StaysInside(Unit soldier)
    {
        if (soldier.State != UnitState.Garrisoned) return false;
        if (!buildings.Garrisonable(soldier.GarrisonTile)) garrisons.LeaveBuilding(soldier);
        return true;
    }

    /// <summary>True when the tick went on the trip to a building. Waiting by a site leaves the soldier free.</summary>
    public bool TickOnTheWay(Unit soldier)
    {
        if (soldier.HasWaitSite) TickWaitSite(soldier);
        if (!soldier.ToGarrison) return false;

        if (!buildings.BuildingTakes(soldier.GarrisonTile, soldier))
        {
            GiveUpTrip(soldier);
            soldier.Replan();
            return false;
        }

        if (WalkIn(soldier, UnitState.Moving)) return true;
        match.Say($"No way to the {match.SiteNameAt(soldier.GarrisonTile)}.");
        GiveUpTrip(soldier);
        return true;
    }

    /// <summary>Lets those who waited into the buildings just finished, the nearest first.</summary>
    public void ResolveWaits()
    {
        _waiters.Clear();
        foreach (var unit in _world.Units)
        {
            if (unit is { HasWaitSite: true, Alive: true, IsOurs: true } && buildings.Garrisonable(unit.WaitSite))
                _waiters.Add(unit);
        }

        if (_waiters.Count == 0) return;
        foreach (var waiter in _waiters.OrderBy(PlaceInLine)) Admit(waiter);
    }

    /// <summary>An enemy near any side of a building: a blow on its far wall is as good a reason to be out.</summary>
    private Unit? Besieger(Tile building)
    {
        foreach (var cell in _world.Footprint(building))
        {
            if (units.NearestEnemy(cell, Team.Dwarves, Balance.SortieRadius) is { } enemy) return enemy;
        }

        return null;
    }

    private (int, int, int) PlaceInLine(Unit waiter) =>
        (waiter.WaitSite.X, waiter.WaitSite.Y, _world.Distance(waiter.TileOf, waiter.WaitSite));

    private void Admit(Unit waiter)
    {
        waiter.HasWaitSite = false;
        if (buildings.BuildingTakes(waiter.WaitSite, waiter))
        {
            garrisons.SendToBuilding(waiter, waiter.WaitSite);
            return;
        }

        waiter.Settle(UnitState.Idle);
        match.Say($"No room in the {match.SiteNameAt(waiter.WaitSite)} for the {match.Word(waiter.Kind)}.");
    }

    private void TickWaitSite(Unit soldier)
    {
        if (buildings.SiteWaits(soldier.WaitSite))
        {
            bool free = soldier is { State: UnitState.Idle, TargetUnit: 0, HasPost: true };
            if (free && _world.Distance(soldier.TileOf, soldier.Post) <= 1) soldier.Settle(UnitState.AwaitingSite);
        }
        else if (!buildings.Garrisonable(soldier.WaitSite))
        {
            var site = _world.StructureAt(soldier.WaitSite);
            string name = site.Exists ? match.SiteName(site.Kind) : "site";
            if (!site.Built) match.Say($"The {name} is gone; the {match.Word(soldier.Kind)} stands down.");
            soldier.DropWait();
        }
    }

    /// <summary>False when there is no way to the door.</summary>
    private bool WalkIn(Unit soldier, UnitState arrivalState)
    {
        var building = soldier.GarrisonTile;
        if (_world.Distance(soldier.TileOf, building) <= 1) garrisons.EnterBuilding(soldier, building);
        else if (routes.Keep(soldier, building, Stop.Beside)) movement.MoveAlong(soldier, arrivalState);
        else return false;
        return true;
    }

    private static void GiveUpTrip(Unit soldier) =>
        (soldier.HasGarrison, soldier.ToGarrison, soldier.State) = (false, false, UnitState.Idle);
}
