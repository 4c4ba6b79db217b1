/*
 * Turns a farm or pier, and the unit that works it, into a stage number, a task for the unit and a
 * line of text. FarmInfo picks its wording by the kind of structure and adds what farmers.FarmerOf
 * knows of the worker. Away has the first say there, and only when it returns null is the work
 * itself described. TaskAt decides between harvest, tend and sow for both FarmTaskOf and Tilling,
 * so the task and the text agree.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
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

    /// <summary>
    /// A fisher can pass the first two tests, since its pier is kept in FarmTile too, but the pier
    /// is no built Farm and so gives None.
    /// </summary>
    public FarmTask FarmTaskOf(Unit unit)
    {
        bool farming = unit is { State: UnitState.Gathering, HasFarm: true } && unit.JobTile == unit.FarmTile;
        if (!farming || !IsBeside(unit, unit.FarmTile)) return FarmTask.None;
        ref readonly var farm = ref world.StructureAt(unit.FarmTile);
        return farm.IsBuilt(StructureKind.Farm) ? TaskAt(farm) : FarmTask.None;
    }

    /// <summary>
    /// The bounds are tested before the structure is looked up; a cell off the map, or one with
    /// nothing tended on it, gives an empty string.
    /// </summary>
    public string FarmInfo(Tile cell)
    {
        if (!world.InBounds(cell) || world.StructureAt(cell) is not { IsTended: true } farm) return "";
        return farm.Kind == StructureKind.FishingPier
            ? $"Pier: {farm.Stock} of {Balance.PierStock} food landed, {Fisher(cell)}"
            : $"Farm: {Crop(farm)}, {Farmer(cell)}";
    }

    /// <summary>
    /// Cutting is asked before Planted, because a ripe field can still be marked as planted when
    /// its harvest falls due.
    /// </summary>
    private FarmTask TaskAt(in Structure farm) =>
        crops.Cutting(farm) ? FarmTask.Harvest : farm.Planted ? FarmTask.Tend : FarmTask.Sow;

    /// <summary>
    /// The first two arms use up the unplanted farms, so the last two see planted ones only. With 3
    /// food left, an unplanted farm is "being cut, 3 food", while a planted one is "growing" if 3
    /// is below Balance.FarmStock.
    /// </summary>
    private static string Crop(in Structure farm) => farm switch
    {
        { Planted: false, Stock: <= 0 } => "bare",
        { Planted: false } => $"being cut, {farm.Stock} food",
        { Stock: < Balance.FarmStock } => $"growing, {farm.Stock} of {Balance.FarmStock} food",
        _ => $"ripe, {farm.Stock} food",
    };

    private string Farmer(Tile farm) =>
        farmers.FarmerOf(farm) is { } farmer ? $"farmer {Away(farmer, farm, "harvest") ?? Tilling(farm)}" : "no farmer";

    private string Fisher(Tile pier) =>
        farmers.FarmerOf(pier) is { } fisher ? $"fisher {Away(fisher, pier, "catch") ?? Fishing()}" : "no fisher";

    private string Tilling(Tile farm) => TaskAt(world.StructureAt(farm)) switch
    {
        FarmTask.Harvest => "cutting",
        FarmTask.Tend => "at work",
        _ => "sowing",
    };

    private string Fishing() => world.Phase == Phase.Day ? "at the nets" : "waiting for light";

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
