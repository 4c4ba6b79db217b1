using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>Finds an idle worker something to do: its farm, a site, a repair, a free farm, or gathering.</summary>
internal sealed class WorkChoice(
    Match match, WalkMap walk, Construction construction, Farming farming, GatherChoice gather)
{
    public void ChooseWork(Unit worker)
    {
        walk.FloodWalkable(worker.TileOf);
        if (!farming.FarmerWork(worker) && !FindsOtherWork(worker)) gather.PickGather(worker);
        walk.Invalidate();
    }

    /// <summary>An idle worker with nothing in hand has looked for work and found none.</summary>
    public bool NoWorkInReach(Unit unit) =>
        match.IsDay
        && unit is { Alive: true, IsOurs: true, IsWorker: true, State: UnitState.Idle, HoldOrders: false, Fled: false }
            and { HasJob: false, HasTargetTile: false, HasFarm: false, Carried: 0 };

    /// <summary>False while a gatherer or builder is still on its way.</summary>
    public bool AtWork(Unit unit) => unit.State switch
    {
        UnitState.Gathering => !unit.HasJob || !match.World.InBounds(unit.JobTile) || IsAt(unit, unit.JobTile),
        UnitState.Building or UnitState.Repairing =>
            unit.HasTargetTile && match.World.InBounds(unit.TargetTile) && IsAt(unit, unit.TargetTile),
        _ => true,
    };

    private bool FindsOtherWork(Unit worker)
    {
        if (worker.Role == WorkerRole.GatherFirst && gather.GatherInReach(worker)) return false;
        return construction.TakesSite(worker)
            || (match.IsDay && construction.TakesRepair(worker))
            || farming.TakesFreeFarm(worker);
    }

    private bool IsAt(Unit unit, Tile work) => match.World.Reach(unit.TileOf, work) <= 1;
}
