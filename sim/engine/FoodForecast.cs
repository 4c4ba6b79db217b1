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
        bool day = world.Phase == Phase.Day;
        int need = Balance.Eats(sim.RaceOf(Team.Dwarves)) ? DawnNeed(world) : 0;
        int incoming = day ? FoodInHand(world) : 0;
        int farms = 0, piers = 0, idleFarms = 0, idlePiers = 0;
        foreach (var anchor in world.Anchors)
        {
            ref readonly var farm = ref world.StructureAt(anchor);
            if (!farm.IsTended) continue;
            var farmer = sim.FarmerOf(anchor);
            if (farm.Kind == StructureKind.Farm) (farmer is null ? ref idleFarms : ref farms)++;
            else (farmer is null ? ref idlePiers : ref piers)++;
            if (!day || farmer is null) continue;

            int workTimer = farmer.State == UnitState.Gathering ? farmer.WorkTimer : 0;
            incoming += HarvestByDusk(farm, world.Tick, world.PhaseTicks, farmer.Hungry, workTimer);
        }

        return new FoodOutlook(world.Food, need, incoming, farms, piers, idleFarms, idlePiers);
    }

    /// <summary>Plays a farm's day out, tick by tick, as if its farmer never had to leave it.</summary>
    public static int HarvestByDusk(in Structure farm, int tick, int phaseTicksLeft, bool hungry, int workTimer)
    {
        int sowTicks = Balance.Pace(Balance.FarmPlantTicks, hungry, moreIsSlower: true);
        int cutTicks = Balance.Pace(Balance.GatherTicksPerUnit, hungry, moreIsSlower: true);
        var (kind, stock, planted, harvested) = (farm.Kind, farm.Stock, farm.Planted, 0);
        for (int left = phaseTicksLeft - 1; left >= 0; left--)
        {
            if (++tick % Crops.GrowTicks(kind) == 0 && planted && stock < Balance.StockCap(kind)) stock++;
            if (Crops.IsDue(kind, stock, planted, nearDusk: left <= Balance.FarmDuskHarvestTicks))
            {
                planted = false;
                if (++workTimer >= cutTicks) (harvested, stock, workTimer) = (harvested + 1, stock - 1, 0);
            }
            else if (planted || kind == StructureKind.FishingPier || ++workTimer >= sowTicks)
            {
                (planted, workTimer) = (true, 0);
            }
        }

        return harvested;
    }

    private static int FoodInHand(World world)
    {
        int food = 0;
        foreach (var unit in world.Units)
        {
            if (unit is { Carrying: Resource.Food, Alive: true, IsOurs: true }) food += unit.Carried;
        }

        return food;
    }
}
