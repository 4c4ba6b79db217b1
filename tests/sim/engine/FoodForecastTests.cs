/*
 * Checks the food forecast at three depths: the level of the stores, the food expected before
 * dusk, and the harvest of a single farm or pier. The first two write a village's state by hand
 * and ask at once, with no tick run, so the forecast weighs exactly what was written. The last
 * needs no village, only a structure and numbers.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

public class FoodForecastTests
{
    /// <summary>
    /// Five dwarves need five. Ten in store is level 0, nine or five is level 1, and four is level
    /// 2 with 5 - 4 = 1 lacking. The undead need nothing, so even empty stores are level 0.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, 10, 5, 0, 0)]
    [InlineData(Race.Dwarves, 9, 5, 1, 0)]
    [InlineData(Race.Dwarves, 5, 5, 1, 0)]
    [InlineData(Race.Dwarves, 4, 5, 2, 1)]
    [InlineData(Race.Undead, 0, 0, 0, 0)]
    public void The_stores_are_weighed_against_those_who_eat(Race race, int food, int need, int level, int lacking)
    {
        var village = new Village(race);
        village.Add(5, UnitKind.Worker, 10, 10);
        village.World.Food = food;

        var outlook = FoodForecast.Of(village.Sim);

        Assert.Equal((need, level, lacking), (outlook.Need, outlook.Level, outlook.ShortAtDawn));
    }

    [Theory]
    [InlineData(Phase.Day, 8)]
    [InlineData(Phase.Night, 0)]
    public void Food_in_hand_and_on_tended_farms_is_expected_only_by_day(Phase phase, int incoming)
    {
        var village = new Village();
        var farmer = village.Add(UnitKind.Worker, 10, 10);
        (farmer.FarmTile, farmer.HasFarm) = (village.Place(StructureKind.Farm, 10, 10), true);
        (farmer.Carrying, farmer.Carried) = (Resource.Food, 3);
        var logger = village.Add(UnitKind.Worker, 5, 5);
        (logger.Carrying, logger.Carried) = (Resource.Wood, 7);
        // By day 3 in hand and 5 on the tended farm make 8. The logger's wood, the untended pier's
        // 6 and the unbuilt farm add nothing.
        village.World.SetResource(farmer.FarmTile, 5);
        village.World.SetResource(village.Place(StructureKind.FishingPier, 15, 10), 6);
        village.Place(StructureKind.Farm, 20, 10, built: false);
        (village.World.Phase, village.World.PhaseTicks) = (phase, 100);

        Assert.Equal(
            new FoodOutlook(
                Village.Plenty, Need: 2, incoming, FarmsTended: 1, PiersTended: 0, FarmsUntended: 0, PiersUntended: 1),
            FoodForecast.Of(village.Sim));
    }

    /// <summary>
    /// Cutting one unit takes 12 ticks, or 18 when hungry: 72 ticks yield 6 or 4, and 71 only 5.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Farm, 6, 0, false, 0)]
    [InlineData(StructureKind.Farm, 6, 71, false, 5)]
    [InlineData(StructureKind.Farm, 6, 72, false, 6)]
    [InlineData(StructureKind.Farm, 6, 72, true, 4)]
    // Six are ripe by tick 960. Sown again, the field gives one more every 160 ticks, cut as soon as it shows.
    [InlineData(StructureKind.Farm, 0, 1500, false, 9)]
    [InlineData(StructureKind.FishingPier, 0, 1500, false, 8)]
    public void The_harvest_follows_the_farmers_day(StructureKind kind, int stock, int ticks, bool hungry, int harvest)
    {
        // A field without stock starts unsown, so its harvest must wait for sowing and growth.
        var farm = Structure.Create(kind, built: true) with { Stock = stock, Planted = stock > 0 };

        Assert.Equal(harvest, FoodForecast.HarvestByDusk(farm, tick: 0, ticks, hungry, workTimer: 0));
    }
}
