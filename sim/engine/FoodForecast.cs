/*
 * Adds up what the player's side will need at dawn and what should come in by dusk. Of counts
 * farms and piers through Tally, which plays each tended one forward with HarvestByDusk, and adds
 * the food already being carried. The replay works on copies of the farm's values and leaves the
 * world unchanged. It follows the same cycle as Crops and Farming, so a change to sowing, growth
 * or cutting there has to be made here too.
 */
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine;

/// <summary>Works out whether there will be enough to eat at the next dawn.</summary>
public static class FoodForecast
{
    public static int DawnNeed(World world) => world.DwarfCount();

    public static FoodOutlook Of(Simulation sim)
    {
        var world = sim.World;
        var (farms, piers) = (Tally(sim, StructureKind.Farm), Tally(sim, StructureKind.FishingPier));
        int need = Balance.Eats(sim.RaceOf(Team.Dwarves)) ? DawnNeed(world) : 0;
        // Outside the day phase nothing is counted as incoming, not even food in hand.
        int incoming = world.Phase == Phase.Day ? FoodInHand(world) + farms.Harvest + piers.Harvest : 0;
        return new FoodOutlook(world.Food, need, incoming, farms.Tended, piers.Tended, farms.Untended, piers.Untended);
    }

    /// <summary>Plays a farm's day out, tick by tick, as if its farmer never had to leave it.</summary>
    public static int HarvestByDusk(in Structure farm, int tick, int phaseTicksLeft, bool hungry, int workTimer)
    {
        int sowTicks = farm.Kind == StructureKind.FishingPier ? 0 : Paced(Balance.FarmPlantTicks, hungry);
        int cutTicks = Paced(Balance.GatherTicksPerUnit, hungry);
        var (kind, stock, planted, harvested) = (farm.Kind, farm.Stock, farm.Planted, 0);
        // The loop runs once for each tick left: 3 gives left = 2, 1, 0, and zero or less gives no
        // harvest.
        for (int left = phaseTicksLeft - 1; left >= 0; left--)
        {
            tick++;
            // The tick was advanced first, as Simulation.Step does before crops grow. If GrowTicks
            // were 10, a planted field would gain food at ticks 10, 20 and so on, up to its cap.
            if (planted && stock < Balance.StockCap(kind) && tick % Crops.GrowTicks(kind) == 0) stock++;

            workTimer++;
            if (Crops.IsDue(kind, stock, planted, nearDusk: left <= Balance.FarmDuskHarvestTicks))
            {
                // Cutting ends the planting, so the stock cannot grow until the crop is cut and
                // sown again. While it still grows, the branch below holds the timer at 0.
                planted = false;
                if (workTimer >= cutTicks) (harvested, stock, workTimer) = (harvested + 1, stock - 1, 0);
            }
            else if (planted || workTimer >= sowTicks)
            {
                (planted, workTimer) = (true, 0);
            }
        }

        return harvested;
    }

    private static int Paced(int ticks, bool hungry) => Balance.Pace(ticks, hungry, moreIsSlower: true);

    private static (int Tended, int Untended, int Harvest) Tally(Simulation sim, StructureKind kind)
    {
        var world = sim.World;
        int tended = 0, untended = 0, harvest = 0;
        foreach (var anchor in world.Anchors)
        {
            if (!world.StructureAt(anchor).IsBuilt(kind)) continue;
            if (sim.FarmerOf(anchor) is { } farmer)
            {
                tended++;
                harvest += ExpectedFrom(farmer, world);
            }
            else
            {
                untended++;
            }
        }

        return (tended, untended, harvest);
    }

    private static int ExpectedFrom(Unit farmer, World world)
    {
        // Time on the timer counts only for a farmer already at work; for any other the first cut
        // or sowing starts from 0.
        int workTimer = farmer.State == UnitState.Gathering ? farmer.WorkTimer : 0;
        ref readonly var farm = ref world.StructureAt(farmer.FarmTile);
        return HarvestByDusk(farm, world.Tick, world.PhaseTicks, farmer.Hungry, workTimer);
    }

    private static int FoodInHand(World world)
    {
        int food = 0;
        foreach (var unit in world.Units)
        {
            // Every living unit of the player's side counts here, farmer or not.
            if (unit is { Carrying: Resource.Food, Alive: true, IsOurs: true }) food += unit.Carried;
        }

        return food;
    }
}
