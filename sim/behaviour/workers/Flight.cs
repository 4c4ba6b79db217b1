/*
 * Runs the tick of a worker whose Fled flag is set: it makes for FleeTo, waits there, and leaves
 * once Calm has counted enough quiet ticks. TickFlight returns false as soon as the flight is
 * over, so that WorkerBehaviour can go on with the same tick. A refuge that no longer serves is
 * replaced through ChangeRefuge, and CalmsDown sends the worker to work or to rest, depending on
 * whether the player's side is awake.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>A frightened worker runs to its refuge, and stays there until all has been quiet for a while.</summary>
internal sealed class Flight(
    Match match,
    Alarms alarms,
    Shelter shelter,
    Homeward homeward,
    Routes routes,
    Movement movement,
    Doorsteps doorsteps)
{
    private readonly World _world = match.World;

    /// <summary>True when the flight took the worker's tick.</summary>
    public bool TickFlight(Unit worker)
    {
        if (!worker.Fled) return false;
        // Any other state means that something else has taken the worker over. Its home is kept
        // only for going home and huddling, which still need HomeTile.
        if (worker.State is not (UnitState.Sheltered or UnitState.Fleeing))
        {
            if (worker.State is not (UnitState.GoingHome or UnitState.Huddled)) worker.LoseHome();
            EndFlight(worker);
            return false;
        }

        // This comes before the calm test, so a worker whose roof has gone is fleeing again and
        // can run within this same tick.
        if (worker.State == UnitState.Sheltered && !_world.StructureAt(worker.HomeTile).Built)
        {
            worker.LoseHome();
            ChangeRefuge(worker);
        }

        if (CalmsDown(worker)) return false;
        if (worker.State == UnitState.Fleeing) Run(worker);
        return true;
    }

    private bool CalmsDown(Unit worker)
    {
        // One alarm nearby puts the count back to 0. The cap holds it at the threshold while the
        // shelter stance keeps the worker in.
        worker.Calm = alarms.AlarmNear(worker.TileOf, Balance.AlarmRadius)
            ? 0
            : Math.Min(worker.Calm + 1, Balance.FleeCalmTicks);
        if (worker.Calm < Balance.FleeCalmTicks) return false;
        if (match.PlayerAwake && worker.WorkerStance == WorkerStance.Shelter) return false;

        EndFlight(worker);
        if (match.PlayerAwake) BackToWork(worker);
        else BackToRest(worker);
        return true;
    }

    private void BackToWork(Unit worker)
    {
        bool indoors = worker.State == UnitState.Sheltered;
        // The doorstep is found from HomeTile, so the worker must be placed before LoseHome.
        if (indoors && doorsteps.Find(worker.HomeTile, out var doorstep)) worker.PlaceAt(doorstep);
        worker.LoseHome();
        worker.Begin(UnitState.Idle);
    }

    private void BackToRest(Unit worker)
    {
        // A sheltered worker already has a bed and stays in it; one not yet settled is housed
        // anew, unless it stands on its own place by the fire.
        if (worker.State == UnitState.Sheltered) return;
        if (worker.Huddling && worker.LivesAt(worker.TileOf)) worker.Settle(UnitState.Huddled);
        else homeward.Rehouse(worker);
    }

    private void Run(Unit worker)
    {
        if (!RefugeStands(worker)) ChangeRefuge(worker);

        var refuge = worker.FleeTo;
        // A place by the fire must be stood on, while a building is reached from the cell beside
        // it.
        bool arrived = worker.Huddling ? worker.TileOf == refuge : _world.Distance(worker.TileOf, refuge) <= 1;
        // The hearth gives no roof, so a worker that has reached it stays in the Fleeing state
        // beside it until it calms down.
        bool roofed = !worker.Huddling && refuge != _world.Hearth;
        if (arrived) worker.Settle(roofed ? UnitState.Sheltered : UnitState.Fleeing);
        else if (routes.Keep(worker, refuge, worker.Huddling ? Stop.On : Stop.Beside))
            movement.MoveAlong(worker, UnitState.Fleeing);
        else worker.Repath = Routes.RepathTicks;
    }

    private bool RefugeStands(Unit worker) => worker.Huddling
        ? shelter.CanHuddleOn(worker.FleeTo, worker)
        : worker.FleeTo == _world.Hearth || shelter.Shelters(worker.FleeTo);

    private void ChangeRefuge(Unit worker)
    {
        worker.FleeTo = shelter.PickRefuge(worker, worker.TileOf);
        worker.Begin(UnitState.Fleeing);
    }

    private static void EndFlight(Unit worker) => (worker.Fled, worker.Calm) = (false, 0);
}
