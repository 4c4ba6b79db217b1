/*
 * Follows a farm or a fishing pier through its round of work, from the first worker who takes it
 * to the food brought home. FarmWithFarmer gives a farm that already has its farmer and sets the
 * crop to a chosen state, so a test can start in the middle of the round. ReportsUntilDelivery
 * collects the texts of the place's card, which show the order of the steps. Food is compared with
 * Village.Plenty, the amount in store at the start.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Workers;

public class FarmTests
{
    private readonly Village _village = new();

    [Fact]
    public void A_free_worker_takes_a_farm_from_sowing_to_the_larder_and_sows_again()
    {
        var farm = _village.Place(StructureKind.Farm, 10, 4);
        Assert.Equal("Farm: bare, no farmer", _village.Sim.FarmInfo(farm));
        var farmer = _village.Add(2, UnitKind.Worker, 6, 5)[0];

        // The ranges give growing with 0 to 5 food, then cutting from 6 down to 1. Sowing comes
        // once more before the harvest is carried home, and the last text is the one seen at the
        // delivery itself.
        Assert.Equal(
            [
                "Farm: bare, farmer on the way",
                "Farm: bare, farmer sowing",
                .. Enumerable.Range(0, 6).Select(food => $"Farm: growing, {food} of 6 food, farmer at work"),
                .. Enumerable.Range(1, 6).Reverse().Select(food => $"Farm: being cut, {food} food, farmer cutting"),
                "Farm: bare, farmer sowing",
                "Farm: bare, farmer carrying the harvest home",
                "Farm: bare, farmer on the way",
            ],
            ReportsUntilDelivery(farm));
        Assert.Equal((Village.Plenty + 6, farmer), (_village.World.Food, _village.Sim.FarmerOf(farm)));
        _village.RunUntil(() => _village.Sim.FarmTaskOf(farmer) == FarmTask.Sow);
    }

    /// <summary>
    /// Hunger makes sowing take half as long again, as it does with building.
    /// </summary>
    [Theory]
    [InlineData(false, 80)]
    [InlineData(true, 120)]
    public void Sowing_takes_a_hungry_farmer_longer(bool hungry, int ticks)
    {
        var (farm, farmer) = FarmWithFarmer(stock: 0, planted: false);
        farmer.Hungry = hungry;

        Assert.Equal(ticks, _village.TicksUntil(() => _village.World.StructureAt(farm).Planted));
    }

    /// <summary>
    /// A growing crop of 3 is tended with 401 ticks of daylight left and cut with 400. A crop of 2
    /// that is no longer planted counts as begun and is cut at any hour shown here. Stage 0 is
    /// bare, 1 growing, and 2 either ripe or being cut.
    /// </summary>
    [Theory]
    [InlineData(0, false, 401, FarmTask.Sow, 0, "bare, farmer sowing")]
    [InlineData(3, true, 401, FarmTask.Tend, 1, "growing, 3 of 6 food, farmer at work")]
    [InlineData(3, true, 400, FarmTask.Harvest, 1, "growing, 3 of 6 food, farmer cutting")]
    [InlineData(2, false, 401, FarmTask.Harvest, 2, "being cut, 2 food, farmer cutting")]
    [InlineData(6, true, 401, FarmTask.Harvest, 2, "ripe, 6 food, farmer cutting")]
    public void A_crop_is_cut_when_ripe_when_dusk_is_near_or_once_begun(
        int stock, bool planted, int daylight, FarmTask task, int stage, string report)
    {
        var (farm, farmer) = FarmWithFarmer(stock, planted);

        // No tick runs after this, so task, stage and card all have to follow from the present
        // state and not from a stored decision.
        _village.World.PhaseTicks = daylight;

        Assert.Equal(task, _village.Sim.FarmTaskOf(farmer));
        Assert.Equal(stage, Simulation.FarmStage(_village.World.StructureAt(farm)));
        Assert.Equal($"Farm: {report}", _village.Sim.FarmInfo(farm));
    }

    [Fact]
    public void A_farmer_works_up_and_down_the_rows()
    {
        var (_, farmer) = FarmWithFarmer(stock: 0, planted: true);

        foreach (var cell in (Tile[])[new(10, 5), new(10, 6), new(11, 6), new(12, 6), new(10, 4)])
        {
            // The farmer is looked at two ticks before a step ends, and the two ticks after the
            // check keep each pass exactly one step long.
            _village.Run(Balance.FarmStepTicks - 2);
            Assert.Equal(cell, farmer.TileOf);
            _village.Run(2);
        }
    }

    [Fact]
    public void A_farmer_carries_other_goods_home_before_it_cuts()
    {
        var (_, farmer) = FarmWithFarmer(stock: 6, planted: true);
        (farmer.Carrying, farmer.Carried) = (Resource.Wood, 3);

        // The wait ends with the first food in store, so wood that was brought home only after the
        // harvest would still be missing in the check below.
        _village.RunUntil(() => _village.World.Food > Village.Plenty);

        Assert.Equal((Village.Plenty + 3, Village.Plenty + 6), (_village.World.Wood, _village.World.Food));
    }

    [Fact]
    public void A_farmer_whose_farm_is_gone_is_free_for_other_work()
    {
        var (farm, farmer) = FarmWithFarmer(stock: 0, planted: true);
        // The tree gives the farmer something else to do; picking up its wood is the sign that the
        // lost farm no longer holds him.
        _village.Paint(Terrain.Forest, 15, 5, 15, 5);

        _village.Now(Command.Demolish(farm));

        _village.RunUntil(() => farmer.Carrying == Resource.Wood);
    }

    [Fact]
    public void A_pier_anchored_in_the_water_gets_a_fisher_by_itself()
    {
        var pier = PierAnchoredInTheWater();
        Assert.Equal("Pier: 0 of 6 food landed, no fisher", _village.Sim.FarmInfo(pier));
        _village.Add(UnitKind.Worker, 15, 10);

        var reports = ReportsUntilDelivery(pier);

        Assert.Contains("Pier: 5 of 6 food landed, fisher at the nets", reports);
        // The count of landed food is already back at 0 while the fisher carries the catch, so the
        // card does not count food on its way home.
        Assert.Contains("Pier: 0 of 6 food landed, fisher carrying the catch home", reports);
        Assert.Equal(Village.Plenty + 6, _village.World.Food);
    }

    [Fact]
    public void A_pier_anchored_in_the_water_gets_repaired()
    {
        var pier = PierAnchoredInTheWater();
        _village.World.SetHitPoints(pier, 1);
        _village.Add(UnitKind.Worker, 15, 10);

        _village.RunUntil(() => _village.World.StructureAt(pier).Hp == Balance.StructureHp(StructureKind.FishingPier));
    }

    /// <summary>
    /// The pier's own cell lies in the last column of the water, at x 10, while the tests put their
    /// worker on the far side of the shore at x 15.
    /// </summary>
    private Tile PierAnchoredInTheWater()
    {
        _village.Paint(Terrain.Water, 0, 8, 10, 12);
        return _village.Place(StructureKind.FishingPier, 10, 10);
    }

    private (Tile Farm, Unit Farmer) FarmWithFarmer(int stock, bool planted)
    {
        var farm = _village.Place(StructureKind.Farm, 10, 4);
        var farmer = _village.Add(UnitKind.Worker, 9, 5);
        // The worker needs this tick to take the farm. The crop is set only afterwards, so that
        // the test starts from exactly the given stock and planting.
        _village.Run(1);
        var field = _village.World.StructureEditAt(farm);
        (field.Stock, field.Planted) = (stock, planted);
        return (farm, farmer);
    }

    /// <summary>Each new thing that the place's card says, until its first food is brought home.</summary>
    private List<string> ReportsUntilDelivery(Tile place)
    {
        List<string> reports = [];
        _village.Run(1);
        // The condition also does the recording: each time it is asked, it adds the card's text if
        // that differs from the last one kept. A text that returns later is therefore listed
        // again. The store must still be at Village.Plenty when this is called, or the wait would
        // end at once.
        _village.RunUntil(() =>
        {
            string report = _village.Sim.FarmInfo(place);
            if (reports.LastOrDefault() != report) reports.Add(report);
            return _village.World.Food > Village.Plenty;
        });
        return reports;
    }
}
