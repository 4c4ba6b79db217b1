using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>What the player reads on inspecting a raiders' building.</summary>
internal sealed class CampReports(World world, CampLedger camps)
{
    public string CampInfo(Tile cell)
    {
        if (!world.InBounds(cell) || world.StructureAt(cell) is not { Raider: true } building) return "";
        int camp = building.IsCamp ? camps.IndexAt(world.AnchorOf(cell)) : building.Camp - 1;
        if (building.IsCamp) return camps.Stands(camp) ? Describe(camp) : "";

        string name = CampLedger.CampBuildingName(building.Kind);
        return camps.Stands(camp) ? $"{name}{(building.Built ? "" : " (building)")} of the {Describe(camp)}" : name;
    }

    private string Describe(int camp)
    {
        var (wood, stone, food) = camps[camp];
        List<string> facts =
        [
            $"wood {wood}", $"stone {stone}", $"food {food}",
            $"guards {camps.CampGuards(camp)}", $"foragers {camps.CountPosted(camp, UnitKind.Forager)}",
        ];
        if (camps.HasPalisade(camp)) facts.Add("palisade");
        int tents = camps.Built(camp, StructureKind.WarTent);
        if (tents > 0) facts.Add(tents == 1 ? "war tent" : $"{tents} war tents");
        if (camps.Built(camp, StructureKind.ShootingPit) > 0) facts.Add("shooting pit");
        return $"{camps.CampName(camp)}: {string.Join(", ", facts)}";
    }
}
