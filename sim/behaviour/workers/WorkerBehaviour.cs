/*
 * Gives a worker's tick to the first rule that claims it: flight, the way home, sleep, fright,
 * huddling, player orders, scavenging, and last its ordinary work. Each rung returns true when it
 * has used the tick, so their order is their priority. Work then branches on the worker's State,
 * which the rungs above and the helpers change as they go, so that one tick can end a walk and
 * also begin a job.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>
/// What one of the player's workers does with its tick. The first rung of the ladder that acts ends it.
/// </summary>
internal sealed class WorkerBehaviour(
    Match match,
    UnitQueries units,
    Movement movement,
    Gathering gathering,
    Alarms alarms,
    Flight flight,
    Homeward homeward,
    Scavengers scavengers,
    Hauling hauling,
    Farming farming,
    Construction construction,
    WorkChoice choice)
{
    public void TickWorker(Unit worker)
    {
        if (flight.TickFlight(worker) || GoesHome(worker) || homeward.TickSheltered(worker)) return;
        // GoesHome reads the state again because TakesFright may have run TickFlight, which can
        // change it.
        if (TakesFright(worker) || IsHuddled(worker) || GoesHome(worker)) return;
        if (FollowsOrders(worker) || scavengers.TickScavenge(worker)) return;
        // This stands before Work so that a worker with a full load begins to haul in the same
        // tick.
        if (gathering.LoadDone(worker, Balance.CarryCapacity)) worker.State = UnitState.Returning;
        Work(worker);
    }

    private void Work(Unit worker)
    {
        switch (worker.State)
        {
            case UnitState.Moving:
                movement.MoveAlong(worker, UnitState.Idle);
                if (worker.State == UnitState.Idle) choice.ChooseWork(worker);
                break;
            // This case must stand above the plain Gathering one, which would otherwise send
            // farmers to chop at their field.
            case UnitState.Gathering when worker.HasFarm && worker.JobTile == worker.FarmTile:
                farming.TickFarmer(worker);
                break;
            case UnitState.Gathering:
                gathering.Chop(worker, Balance.GatherTicksPerUnit, worker.JobTile, Balance.WorkerSearchRadius);
                break;
            case UnitState.Returning:
                hauling.TickHaul(worker);
                break;
            case UnitState.Building or UnitState.Repairing:
                construction.TickBuilder(worker);
                break;
            default:
                choice.ChooseWork(worker);
                break;
        }
    }

    private bool GoesHome(Unit worker)
    {
        if (worker.State != UnitState.GoingHome) return false;
        homeward.TickGoingHome(worker);
        return true;
    }

    /// <summary>
    /// The quick look at the grid spares most calls the search for the nearest threat. The alarm
    /// alone does not end the tick: if this worker is not put to flight by it, TickFlight returns
    /// false and the lower rungs go on.
    /// </summary>
    private bool TakesFright(Unit worker)
    {
        if (!match.PlayerAwake || !StrangersNear(worker.TileOf)) return false;
        if (units.NearestThreat(worker.TileOf, Balance.AlarmSense) is not { } threat) return false;
        alarms.RaiseAlarm(worker.TileOf, threat, worker, hit: false);
        return flight.TickFlight(worker);
    }

    /// <summary>Most of the time the workers are among their own, and the grid's squares say so at once.</summary>
    private bool StrangersNear(Tile cell) =>
        match.World.Units.Grid.AnyNear(TeamSet.AllBut(Team.Dwarves), cell, Balance.AlarmSense);

    private static bool IsHuddled(Unit worker)
    {
        if (worker.State != UnitState.Huddled) return false;
        // A worker roused from the fire turns idle but has spent this tick, and looks for work on
        // the next.
        if (!worker.Huddling) worker.State = UnitState.Idle;
        return true;
    }

    /// <summary>A worker walks where it was sent and then goes back to work, unless told to stay.</summary>
    private bool FollowsOrders(Unit worker)
    {
        if (!worker.HoldOrders) return false;
        if (worker.State == UnitState.Moving) movement.MoveAlong(worker, UnitState.Idle);
        // The hold lasts while the worker is moving, halted or has orders queued. On arrival with
        // none left it returns false, so the worker falls through to its work at once.
        worker.HoldOrders = worker.State == UnitState.Moving || worker.Halted || worker.Orders.Count > 0;
        return worker.HoldOrders;
    }
}
