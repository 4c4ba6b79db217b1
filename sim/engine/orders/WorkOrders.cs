/*
 * Writes the player's wishes onto workers: a gathering job, a stance towards danger, or a role
 * with a preferred resource. Indexes arrive as plain numbers and are range-checked before the cast
 * to an enum, so a bad one changes nothing. A job marked JobOrdered came from the player, and
 * SetRole leaves it alone.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Tells workers what to gather, what work to prefer and how to take an alarm.</summary>
internal sealed class WorkOrders(World world, ResourceSearch resources, Farmers farmers)
{
    /// <summary>An order that misses a resource by this much still finds it.</summary>
    private const int AimTolerance = 3;

    public void CmdGather(in Command order)
    {
        // With no resource on the target or near it, the whole order lapses and the workers carry
        // on as before.
        if (JobAt(order.Target) is not { } job) return;
        bool farming = world.StructureAt(order.Target).IsTended;
        foreach (var worker in world.OurWorkers(order.Units))
        {
            (worker.JobTile, worker.HasJob, worker.JobOrdered) = (job, true, true);
            // The old farm is given up before AssignFarmer runs, so a worker sent to other work
            // does not keep it.
            worker.Halted = worker.HoldOrders = worker.HasTargetTile = worker.HasFarm = false;
            worker.Settle(UnitState.Idle);
            if (farming) farmers.AssignFarmer(worker, job);
        }
    }

    public void CmdSetWorkerStance(in Command order)
    {
        if (order.Index is < 0 or > (int)WorkerStance.Brave) return;
        foreach (var worker in world.OurWorkers(order.Units)) worker.WorkerStance = (WorkerStance)order.Index;
    }

    public void CmdSetRole(in Command order)
    {
        if (order.Index is < 0 or > (int)WorkerRole.GatherFirst) return;
        // TargetUnit carries a Resource number here, not a unit's id.
        if (order.TargetUnit is < 0 or > (int)Resource.Food) return;
        foreach (var worker in world.OurWorkers(order.Units))
            SetRole(worker, (WorkerRole)order.Index, (Resource)order.TargetUnit);
    }

    /// <summary>An empty-handed worker leaves a job of its own choosing that no longer suits it.</summary>
    public void SetRole(Unit worker, WorkerRole role, Resource kind)
    {
        (worker.Role, worker.GatherKind) = (role, kind);
        // A worker with a load keeps its job, as does one whose job was ordered or who is given no
        // preferred resource.
        if (kind == Resource.None || worker is not { HasJob: true, JobOrdered: false, Carried: 0 }) return;
        if (world.ResourceKindAt(worker.JobTile) == kind) return;

        worker.HasJob = false;
        // Only walking or gathering is broken off; in another state the worker loses the job but
        // is not halted.
        if (worker.State is UnitState.Moving or UnitState.Gathering) worker.Halt(UnitState.Idle);
    }

    /// <summary>
    /// The exact cell wins. Failing that, the nearest resource of whatever kind within three cells
    /// is taken, and null means there was none.
    /// </summary>
    private Tile? JobAt(Tile target)
    {
        if (!world.InBounds(target)) return null;
        if (world.ResourceKindAt(target) != Resource.None) return target;
        return resources.FindNearestResource(target, Resource.None, AimTolerance, out var near) ? near : null;
    }
}
