/*
 * Settles a worker's gathering job through JobTile, HasJob and JobOrdered. PickGather works in a
 * fixed order: hunger may replace the job, an unwanted or threatened one is dropped, a missing one
 * is sought, and a spent or walled-in one is exchanged before GoToJob sends the worker off. Take
 * starts a job that nobody ordered, while ShiftJob moves the tile and leaves JobOrdered as it was.
 * The reachability test relies on the flood that WorkChoice.ChooseWork lays from the worker's
 * cell.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>Decides which cell a worker gathers from, and sends it there.</summary>
internal sealed class GatherChoice(
    Match match, ResourceSearch resources, CellQueries cells, WalkMap walk, Gathering gathering)
{
    private const int Radius = Balance.WorkerSearchRadius;

    private readonly World _world = match.World;

    public bool GatherInReach(Unit worker) =>
        HasGoodJob(worker) || resources.FindSafeResource(worker.TileOf, WantedKind(worker), Radius, out _);

    public void PickGather(Unit worker)
    {
        AnswerFoodShortage(worker);
        DropUnwantedJob(worker);
        LeaveDanger(worker);
        if (!worker.HasJob && !TakeSafeJob(worker, WantedKind(worker))) return;
        if (_world.ResourceAt(worker.JobTile) <= 0 && !MoveOnFromSpentJob(worker)) return;
        ExchangeWalledInJob(worker);
        // A job that GoToJob refuses is forgotten here, so the next choice starts with a fresh
        // search.
        worker.HasJob = gathering.GoToJob(worker, Team.Dwarves);
    }

    /// <summary>
    /// An ordered job is good whatever its kind; a job the worker chose itself must also match what
    /// it wants now.
    /// </summary>
    private bool HasGoodJob(Unit worker) =>
        worker.HasJob
        && _world.ResourceAt(worker.JobTile) > 0
        && (worker.JobOrdered || JobKind(worker) == WantedKind(worker))
        && !resources.Threatened(worker.JobTile);

    private void AnswerFoodShortage(Unit worker)
    {
        bool free = worker is { GatherKind: Resource.None, Carried: 0 }
            && (!worker.HasJob || (!worker.JobOrdered && JobKind(worker) != Resource.Food));
        // The store is short when it holds less than one food for each dwarf: 9 food for 10
        // dwarves sends a free worker to gather, 10 does not.
        if (!free || !Balance.Eats(match.PlayerRace) || _world.Food >= _world.DwarfCount()) return;
        if (resources.FindNearestResource(worker.TileOf, Resource.Food, Radius, out var food)) Take(worker, food);
    }

    private void DropUnwantedJob(Unit worker)
    {
        if (worker is not { GatherKind: not Resource.None, HasJob: true, JobOrdered: false, Carried: 0 }) return;
        var kind = JobKind(worker);
        // A cell that no longer yields anything has kind None and is kept for now, so that
        // MoveOnFromSpentJob can search onward from that spot.
        worker.HasJob = kind == Resource.None || kind == worker.GatherKind;
    }

    private void LeaveDanger(Unit worker)
    {
        if (!worker.HasJob || !resources.Threatened(worker.JobTile)) return;
        var kind = JobKind(worker);
        // With no kind to read from the cell, the load in hand decides, and wood is the last
        // resort. The job found instead no longer counts as ordered.
        if (kind == Resource.None) kind = worker.Carried > 0 ? worker.Carrying : Resource.Wood;
        worker.HasJob = worker.JobOrdered = false;
        TakeSafeJob(worker, kind);
    }

    /// <summary>
    /// Both callers come here without a job, so HasJob is true afterwards only if a cell was found.
    /// </summary>
    private bool TakeSafeJob(Unit worker, Resource kind)
    {
        if (resources.FindSafeResource(worker.TileOf, kind, Radius, out var cell)) Take(worker, cell);
        return worker.HasJob;
    }

    private bool MoveOnFromSpentJob(Unit worker)
    {
        bool felled = _world.TerrainAt(worker.JobTile) == Terrain.Stump;
        if (felled && worker.JobOrdered) match.Say("The tree is gone.");
        var kind = JobKind(worker);
        // A stump stands for wood, so its worker looks for another tree; on other spent cells the
        // load last carried decides.
        if (kind == Resource.None) kind = felled ? Resource.Wood : worker.Carrying;
        if (!ShiftJob(worker, kind)) worker.HasJob = worker.JobOrdered = false;
        return worker.HasJob;
    }

    /// <summary>An order to fell a tree deep in a wood is an order to start on that wood.</summary>
    private void ExchangeWalledInJob(Unit worker)
    {
        var job = worker.JobTile;
        // A worker already beside its tree can start cutting, however closed in the tree is.
        if (!worker.JobOrdered || _world.Distance(worker.TileOf, job) <= 1) return;
        bool walledIn = !cells.HasOpenNeighbour(job) || !walk.Reachable(job, corners: false);
        if (walledIn && JobKind(worker) != Resource.None) ShiftJob(worker, JobKind(worker));
    }

    /// <summary>
    /// The search starts from the old job and not from the worker, which keeps it near the same
    /// patch.
    /// </summary>
    private bool ShiftJob(Unit worker, Resource kind)
    {
        if (!resources.FindNearestResource(worker.JobTile, kind, Radius, out var next)) return false;
        worker.JobTile = next;
        return true;
    }

    private Resource JobKind(Unit worker) => _world.ResourceKindAt(worker.JobTile);

    /// <summary>
    /// A load in hand comes first: a worker set on wood but carrying 3 stone still wants stone.
    /// </summary>
    private static Resource WantedKind(Unit worker) => worker switch
    {
        { Carried: > 0 } => worker.Carrying,
        { GatherKind: Resource.None } => Resource.Wood,
        _ => worker.GatherKind,
    };

    private static void Take(Unit worker, Tile cell) =>
        (worker.JobTile, worker.HasJob, worker.JobOrdered) = (cell, true, false);
}
