/*
 * Checks when a planted farm or pier yields food, which depends on the tick, the phase and how
 * near its farmer stands.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class GrowthTests
{
    [Theory]
    [InlineData(StructureKind.Farm, Phase.Night, 160, 9, 1)]
    [InlineData(StructureKind.Farm, Phase.Day, 180, 9, 0)]
    [InlineData(StructureKind.Farm, Phase.Day, 160, 8, 0)]
    [InlineData(StructureKind.FishingPier, Phase.Day, 180, 9, 1)]
    [InlineData(StructureKind.FishingPier, Phase.Night, 180, 9, 0)]
    public void Food_grows_on_its_beat_while_the_farmer_stands_by_and_fish_bite_only_by_day(
        StructureKind kind, Phase phase, int tick, int farmerX, int stock)
    {
        var village = new Village();
        var farm = village.Place(kind, 10, 10);
        village.World.StructureEditAt(farm).Planted = true;
        var farmer = village.Add(UnitKind.Worker, farmerX, 10);
        (farmer.FarmTile, farmer.HasFarm) = (farm, true);
        (village.World.Phase, village.World.Tick) = (phase, tick - 1);

        // The clock stands one tick short, so this step lands on the tick under test. A farmer at
        // x 9 touches the building at 10; at 8 nothing grows.
        village.Order();

        Assert.Equal(stock, village.World.ResourceAt(farm));
    }
}
