using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>What a farm, a pier and those who work them look like to the player.</summary>
internal sealed class FarmReports(World world, Farmers farmers, Crops crops)
{
    /// <summary>0 for bare earth, 1 for a growing crop, 2 for one that is ripe or being cut.</summary>
    public static int FarmStage(in Structure farm) => farm switch
    {
        { Stock: >= Balance.FarmStock } or { Planted: false, Stock: > 0 } => 2,
        { Planted: true } => 1,
        _ => 0,
    };

    public FarmTask FarmTaskOf(Unit unit)
    {
        bool farming = unit is { State: UnitState.Gathering, HasFarm: true } && unit.JobTile == unit.FarmTile;
        if (!farming || !IsBeside(unit, unit.FarmTile)) return FarmTask.None;
        ref readonly var farm = ref world.StructureAt(unit.FarmTile);
        return farm.IsBuilt(StructureKind.Farm) ? TaskAt(farm) : FarmTask.None;
    }

    public string FarmInfo(Tile cell)
    {
        if (!world.InBounds(cell) || world.StructureAt(cell) is not { IsTended: true } farm) return "";
        var farmer = farmers.FarmerOf(cell);
        return farm.Kind == StructureKind.FishingPier
            ? $"Pier: {farm.Stock} of {Balance.PierStock} food landed, {(
                farmer is null ? "no fisher" : $"fisher {Fishing(farmer, cell)}")}"
            : $"Farm: {Crop(farm)}, {(farmer is null ? "no farmer" : $"farmer {Tilling(farmer, cell)}")}";
    }

    private FarmTask TaskAt(in Structure farm) =>
        crops.Cutting(farm) ? FarmTask.Harvest : farm.Planted ? FarmTask.Tend : FarmTask.Sow;

    private static string Crop(in Structure farm) => farm switch
    {
        { Planted: false, Stock: <= 0 } => "bare",
        { Planted: false } => $"being cut, {farm.Stock} food",
        { Stock: < Balance.FarmStock } => $"growing, {farm.Stock} of {Balance.FarmStock} food",
        _ => $"ripe, {farm.Stock} food",
    };

    private string Tilling(Unit farmer, Tile farm) =>
        Away(farmer, farm, "harvest") ?? TaskAt(world.StructureAt(farm)) switch
    {
        FarmTask.Harvest => "cutting",
        FarmTask.Tend => "at work",
        _ => "sowing",
    };

    private string Fishing(Unit fisher, Tile pier) =>
        Away(fisher, pier, "catch") ?? (world.Phase == Phase.Day ? "at the nets" : "waiting for light");

    /// <summary>Where the worker is instead; null when it is at its work.</summary>
    private string? Away(Unit worker, Tile work, string load) => worker.State switch
    {
        UnitState.Sheltered or UnitState.GoingHome => "abed",
        UnitState.Huddled => "by the fire",
        _ when IsBeside(worker, work) => null,
        _ => worker.Carried > 0 ? $"carrying the {load} home" : "on the way",
    };

    private bool IsBeside(Unit unit, Tile work) => world.Distance(unit.TileOf, work) <= 1;
}
