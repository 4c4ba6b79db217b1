using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>How food grows on farms and piers, and when it is cut.</summary>
internal sealed class Crops(World world)
{
    private readonly AnchorListing _selfFilling = new(world, building =>
        Balance.StockGrowTicks(building.Kind) != 0 && building.Built && !Balance.Tended(building.Kind));

    private bool NearDusk => world.Phase == Phase.Day && world.PhaseTicks <= Balance.FarmDuskHarvestTicks;

    /// <summary>Buildings that fill by themselves, with nobody to tend them.</summary>
    public void TickStock()
    {
        foreach (var anchor in _selfFilling.Anchors())
        {
            Grow(world.StructureEditAt(anchor), Balance.StockGrowTicks(world.StructureAt(anchor).Kind));
        }
    }

    /// <summary>A farm grows only while its farmer stands by. Fish bite by day alone.</summary>
    public void TickFarms()
    {
        foreach (var farmer in world.Units)
        {
            if (!farmer.HasFarm || !farmer.Alive) continue;
            ref readonly var farm = ref world.StructureAt(farmer.FarmTile);
            farmer.HasFarm = farm.IsTended;
            bool inSeason = farm.Kind != StructureKind.FishingPier || world.Phase == Phase.Day;
            bool growing = farmer.HasFarm && farm.Planted && inSeason && GrowsNow(GrowTicks(farm.Kind));
            if (growing && Attends(farmer)) Grow(world.StructureEditAt(farmer.FarmTile), GrowTicks(farm.Kind));
        }
    }

    public bool Cutting(in Structure farm) => IsDue(farm.Kind, farm.Stock, farm.Planted, NearDusk);

    /// <summary>
    /// A crop is cut when full or when dusk is near. The first cut unplants it, so a harvest runs to its end.
    /// </summary>
    public static bool IsDue(StructureKind kind, int stock, bool planted, bool nearDusk) =>
        stock > 0 && (stock >= Balance.StockCap(kind) || nearDusk || !planted);

    public static int GrowTicks(StructureKind kind) =>
        kind == StructureKind.FishingPier ? Balance.PierCatchTicks : Balance.FarmGrowTicks;

    private bool Attends(Unit farmer) =>
        farmer.State != UnitState.Sheltered && world.Distance(farmer.TileOf, farmer.FarmTile) <= 1;

    private void Grow(StructureEdit building, int period)
    {
        if (building.Stock < Balance.StockCap(building.Now.Kind) && GrowsNow(period)) building.Stock++;
    }

    private bool GrowsNow(int period) => world.Tick % period == 0;
}
