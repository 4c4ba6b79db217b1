/*
 * Binds a worker to a farm or pier and plays its work there tick by tick. FarmerWork makes the
 * farm tile the worker's job and sends it there; TakesFreeFarm first finds and assigns an unfarmed
 * one. On the spot, TickFarmer sows, waits or cuts, with the farm's Planted and Stock and the
 * farmer's WorkTimer carrying the cycle from one tick to the next. The search for a free farm asks
 * WalkMap what can be reached, so the map must be flooded from the worker first, as
 * WorkChoice.ChooseWork does.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>A farmer at its field or a fisher at its pier: sowing, tending and bringing in the food.</summary>
internal sealed class Farming(World world, Farmers farmers, Crops crops, Gathering gathering, WalkMap walk)
{
    /// <summary>Sends a farmer back to its farm. False when it has none, or has one no longer.</summary>
    public bool FarmerWork(Unit worker)
    {
        // The claim is tested afresh each time, so a worker whose farm no longer stands drops it
        // and is left free for other work.
        worker.HasFarm = worker.HasFarm && world.StructureAt(worker.FarmTile).IsTended;
        if (!worker.HasFarm) return false;
        (worker.JobTile, worker.HasJob, worker.JobOrdered) = (worker.FarmTile, true, true);
        // When GoToJob refuses, the worker idles but the result is still true: it keeps its farm,
        // takes no other work, and tries again at its next choice.
        if (!gathering.GoToJob(worker, Team.Dwarves)) worker.State = UnitState.Idle;
        return true;
    }

    public bool TakesFreeFarm(Unit worker)
    {
        // Only a worker set on food or on nothing, without a job and with empty hands, may take a
        // farm; one set on wood is left alone.
        if (worker is not { GatherKind: Resource.Food or Resource.None, HasJob: false, Carried: 0 }) return false;
        if (!FindNearestUnfarmedFarm(worker.TileOf, Balance.WorkerSearchRadius, out var farm)) return false;
        farmers.AssignFarmer(worker, farm);
        return FarmerWork(worker);
    }

    public void TickFarmer(Unit farmer)
    {
        var tending = world.StructureEditAt(farmer.FarmTile);
        ref readonly var farm = ref tending.Now;
        if (!farm.IsTended) farmer.HasFarm = farmer.HasJob = farmer.JobOrdered = false;
        // An idle worker chooses work on a later tick, and FarmerWork then walks a farmer that
        // still has its farm back to it.
        if (!farmer.HasFarm || world.Distance(farmer.TileOf, farmer.FarmTile) > 1)
        {
            farmer.State = UnitState.Idle;
            return;
        }

        if (farm.Kind == StructureKind.Farm) StepOnPlot(farmer, crops.Cutting(farm));
        else if (farm.Stock <= 0) tending.Planted = true; // Nets need no sowing.

        // While a crop grows the timer is held at 0, so time spent waiting does not count towards
        // the first cut.
        if (crops.Cutting(farm)) Harvest(farmer, tending);
        else if (farm.Planted) farmer.WorkTimer = 0;
        else tending.Planted = Gathering.Toil(farmer, Balance.FarmPlantTicks);
    }

    private static void Harvest(Unit farmer, StructureEdit farm)
    {
        if (Gathering.TakesOtherLoadHome(farmer, Resource.Food)) return;
        // The field stops being planted at the first stroke, before any food comes off, and from
        // then on counts as being cut. Each completed Toil then moves one food from the stock to
        // the farmer's load.
        farm.Planted = false;
        if (!Gathering.Toil(farmer, Balance.GatherTicksPerUnit)) return;
        farm.Stock--;
        farmer.Carrying = Resource.Food;
        farmer.Carried++;
    }

    private bool FindNearestUnfarmedFarm(Tile from, int radius, out Tile found)
    {
        var nearest = Nearest.Cell(radius);
        foreach (var anchor in world.Anchors)
        {
            // Radius and kind are tested first, then the distance against the best so far;
            // reachability and the farmer are looked up only for a farm that could still win.
            if (anchor.Chebyshev(from) > radius || !world.StructureAt(anchor).IsTended) continue;
            int distance = world.Distance(from, anchor);
            if (nearest.Wants(distance) && walk.ReachesBuilding(anchor) && farmers.FarmerOf(anchor) is null)
                nearest.Offer(anchor, distance);
        }

        return nearest.TryGet(out found);
    }

    /// <summary>
    /// A farmer on the plot walks its rows, or goes to the cell nearest the hearth while cutting.
    /// One beside the plot steps on if the edge cell is open to it, and otherwise works from where
    /// it stands.
    /// </summary>
    private void StepOnPlot(Unit farmer, bool cutting)
    {
        var plot = world.Footprint(farmer.FarmTile);
        var edge = plot.Nearest(farmer.TileOf);
        if (edge == farmer.TileOf) Movement.StepToward(farmer, cutting ? plot.Nearest(world.Hearth) : PlotCell(plot));
        else if (world.Steps(farmer.TileOf, edge) && world.IsOpenForDwarf(edge)) Movement.StepToward(farmer, edge);
    }

    /// <summary>
    /// The farmer works up and down the rows. Each farm starts at its own cell, so that no two keep step.
    /// </summary>
    private Tile PlotCell(CellRect plot)
    {
        // Places count along the rows, and odd rows run backwards so that each step leads to a
        // neighbouring cell. On a plot 3 wide, place 2 is the last cell of row 0, and place 3 is
        // row 1, column 0, which maps to X1, directly beside it.
        int place = (world.Tick / Balance.FarmStepTicks + 7 * plot.X0 + 13 * plot.Y0) % plot.Size;
        var (row, column) = Math.DivRem(place, plot.Width);
        return new Tile(row % 2 == 0 ? plot.X0 + column : plot.X1 - column, plot.Y0 + row);
    }
}
