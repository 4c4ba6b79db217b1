/*
 * Carries out the orders that change what units are doing without sending them to a chosen place.
 * Stopping pins a unit where it is, releasing undoes such holds and empties a named building, and
 * exploring wipes a scout's other errands. State lives on the units themselves, in flags such as
 * HoldOrders, HasPost and Halted, so each handler must clear or set the whole set that its order
 * contradicts. Garrisons handles leaving a building, and Doorsteps finds where a sheltered worker
 * comes out.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Orders that name no destination: stop, carry on as you see fit, explore, drop a queued order.</summary>
internal sealed class UnitOrders(Match match, Doorsteps doorsteps, Garrisons garrisons, Duties duties)
{
    private readonly World _world = match.World;

    public void CmdStop(in Command order)
    {
        foreach (var unit in _world.Ours(order.Units))
        {
            duties.Detach(unit);
            Duties.DropTasks(unit);
            (unit.AutoTarget, unit.HoldOrders, unit.Halted) = (false, true, unit.IsWorker);
            // A stopped soldier guards the tile it stands on; a worker gets no post and is marked
            // Halted instead.
            if (!unit.IsWorker) unit.PostAt(unit.TileOf);
            unit.Settle(UnitState.Idle);
        }
    }

    public void CmdRelease(in Command order)
    {
        // Runs whatever the unit list holds, so naming a building is enough to release its crew.
        ReleaseGarrison(order.Target);
        foreach (var unit in _world.Ours(order.Units))
        {
            if (unit.IsWorker) ReleaseWorker(unit);
            else ReleaseSoldier(unit);
        }
    }

    public void CmdExplore(in Command order)
    {
        // Units of other kinds in the list are passed over.
        foreach (var scout in _world.Ours(order.Units).Where(unit => unit.Kind == UnitKind.Scout))
        {
            duties.Detach(scout);
            scout.LoseHome();
            scout.TargetUnit = scout.OrderedTarget = 0;
            scout.HasTargetTile = scout.AutoTarget = scout.HoldOrders = scout.HasPost = false;
            scout.Camped = scout.HasReturn = scout.Helping = scout.HasExploreTarget = false;
            scout.Exploring = true;
            scout.Begin(UnitState.Idle);
        }
    }

    public void CmdUnchain(in Command order)
    {
        // Only the first unit listed is looked at. With three orders queued, index 1 drops the
        // second, and index 3 is ignored.
        if (order.Units is not [var id, ..] || _world.UnitById(id) is not { } unit) return;
        if (order.Index >= 0 && order.Index < unit.Orders.Count) unit.Orders.RemoveAt(order.Index);
    }

    private void ReleaseGarrison(Tile building)
    {
        if (!_world.InBounds(building) || Balance.GarrisonCapacity(_world.StructureAt(building).Kind) == 0) return;
        foreach (var unit in _world.Units)
        {
            if (!unit.Alive || !unit.IsOurs || !unit.Garrisons(building)) continue;
            // Stepping out posts the unit at its landing, so the post is cleared after this call,
            // not before.
            garrisons.LeaveBuilding(unit);
            unit.HoldOrders = unit.HasPost = false;
        }
    }

    private void ReleaseSoldier(Unit soldier)
    {
        duties.Detach(soldier);
        soldier.HoldOrders = soldier.HasPost = false;
        soldier.Repath = 0;
    }

    private void ReleaseWorker(Unit worker)
    {
        // Only by day, and a worker huddling on its way home is left to go on. The flags below are
        // cleared in either case.
        if (match.IsDay && worker is { State: UnitState.Sheltered } or { State: UnitState.GoingHome, Huddling: false })
            TurnOut(worker);
        worker.HoldOrders = worker.Halted = false;
        if (worker.State == UnitState.Moving) worker.Settle(UnitState.Idle);
    }

    private void TurnOut(Unit worker)
    {
        // If no doorstep is found the worker is not moved, but it still gives up its home and
        // turns idle.
        if (worker.State == UnitState.Sheltered && doorsteps.Find(worker.HomeTile, out var door)) worker.PlaceAt(door);
        worker.HasHome = false;
        worker.Begin(UnitState.Idle);
    }
}
