/*
 * Assigns workers to building sites and repairs, and carries that work out tick by tick. TakesSite
 * and TakesRepair pick the nearest job with room for another hand and store it as the worker's
 * target tile and state. TickBuilder then reads those two fields to walk there and work. It checks
 * on each tick that the job still stands, and a worker whose job is gone or out of reach becomes
 * idle.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>Workers raising the player's sites and repairing its buildings.</summary>
internal sealed class Construction(
    World world, UnitQueries units, WalkMap walk, Routes routes, Movement movement, Sites sites)
{
    private const int SiteRadius = 30;
    private const int RepairRadius = 16;

    /// <summary>A hungry worker loses one tick in this many.</summary>
    private const int HungryPause = 3;

    public bool TakesSite(Unit worker)
    {
        var nearest = Nearest.Cell(SiteRadius);
        foreach (var anchor in world.Anchors)
        {
            if (!world.StructureAt(anchor).IsOurSite) continue;
            int distance = world.Distance(worker.TileOf, anchor);
            // The distance test comes first, so reachability and the head count are checked only
            // for sites that would beat the best so far.
            if (!nearest.Wants(distance) || !walk.Reachable(anchor, corners: true)) continue;
            if (units.WorkersOn(anchor, UnitState.Building) < Balance.BuildersPerSite) nearest.Offer(anchor, distance);
        }

        return Take(worker, nearest, UnitState.Building);
    }

    public bool TakesRepair(Unit worker)
    {
        var nearest = Nearest.Cell(RepairRadius);
        foreach (var anchor in world.Anchors)
        {
            if (!NeedsRepair(world.StructureAt(anchor))) continue;
            int distance = world.Distance(worker.TileOf, anchor);
            // Repairs ask whether the building itself can be reached, while sites also accept a
            // corner.
            if (!nearest.Wants(distance) || !walk.ReachesBuilding(anchor)) continue;
            if (units.WorkersOn(anchor, UnitState.Repairing) < Balance.RepairersPerStructure)
                nearest.Offer(anchor, distance);
        }

        return Take(worker, nearest, UnitState.Repairing);
    }

    public void TickBuilder(Unit worker)
    {
        if (!worker.HasTargetTile)
        {
            worker.State = UnitState.Idle;
        }
        else if (!WorkStands(worker))
        {
            // Finished work ends up here too, since a completed site is no longer a site and a
            // mended building no longer lacks health.
            GiveUp(worker);
        }
        else if (world.Reach(worker.TileOf, worker.TargetTile) > 1)
        {
            // Only a worker that needs a path searches for one, and failure frees it for other
            // work.
            if (!worker.NeedsPath || PathToWork(worker)) movement.MoveAlong(worker, worker.State);
            else GiveUp(worker);
        }
        else if (!worker.Hungry || world.Tick % HungryPause != 0)
        {
            // A hungry worker skips ticks divisible by three: it pauses on tick 9 and works on 10
            // and 11. The state tells whether to raise or mend.
            if (worker.State == UnitState.Building) sites.Raise(worker.TargetTile, work: 1);
            else sites.Mend(worker.TargetTile, Balance.RepairPerTick);
        }
    }

    private bool WorkStands(Unit worker)
    {
        ref readonly var structure = ref world.StructureAt(worker.TargetTile);
        return worker.State == UnitState.Building ? structure.IsOurSite : NeedsRepair(structure);
    }

    /// <summary>A corner will do when every side is shut in, as at the bend of a wall.</summary>
    private bool PathToWork(Unit worker)
    {
        if (routes.Keep(worker, worker.TargetTile, Stop.Beside)) return true;
        var lot = world.Footprint(worker.TargetTile);
        foreach (var step in Compass.Corners)
        {
            // Each corner cell lies diagonally outside the footprint. For a lot with X0 and Y0 of
            // 4 and X1 and Y1 of 5, the step (-1, -1) gives (3, 3) and (1, 1) gives (6, 6).
            var corner = new Tile(step.X < 0 ? lot.X0 : lot.X1, step.Y < 0 ? lot.Y0 : lot.Y1) + step;
            if (world.IsOpenForDwarf(corner) && routes.Keep(worker, corner, Stop.On)) return true;
        }

        return false;
    }

    private static bool NeedsRepair(in Structure structure) =>
        structure.Hp < structure.MaxHp && structure.Built && structure.IsOurs;

    private static bool Take(Unit worker, NearestCell work, UnitState state)
    {
        // Nothing found leaves the worker untouched, so the caller can offer it other work.
        if (!work.Found) return false;
        (worker.TargetTile, worker.HasTargetTile, worker.State) = (work.Best, true, state);
        worker.Replan();
        return true;
    }

    private static void GiveUp(Unit worker)
    {
        // The target must be cleared along with the state, because HasTargetTile is what marks the
        // worker as having a job.
        worker.HasTargetTile = false;
        worker.Halt(UnitState.Idle);
    }
}
