using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Playing.Stalls;

namespace Kestrune.Sim.Tests.Engine;

/// <summary>The tool that finds, in whole matches, the units that stand frozen.</summary>
public class StallFinderTests
{
    private readonly Village _village = new();
    private readonly StallFinder _finder;

    public StallFinderTests() => _finder = new StallFinder(_village.Sim);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_soldier_sent_against_a_foe_across_the_water_stands_frozen_on_the_bank(bool acrossWater, int stalls)
    {
        var warrior = _village.Add(UnitKind.Warrior, 3, 2);
        _village.Paint(Terrain.Water, 12, 0, 12, 19);
        var ram = _village.AddDummy(UnitKind.Ram, acrossWater ? 14 : 10, 2);

        _village.Order(Command.Attack([warrior.Id], ram.Id));
        Watch(StallFinder.SoldierPatience + 100);

        Assert.Equal(stalls, _finder.Stalls.Count);
        Assert.All(_finder.Stalls, stall =>
            Assert.Equal((warrior.Id, warrior.TileOf, UnitKind.Ram, ram.TileOf), (stall.UnitId, stall.Cell, stall.Foe, stall.FoeCell)));
    }

    [Fact]
    public void A_worker_walled_in_with_its_load_stands_all_day()
    {
        var worker = _village.Add(UnitKind.Worker, 10, 10);
        (worker.Carrying, worker.Carried) = (Resource.Wood, 5);
        _village.WallIn(10, 10);

        Watch(StallFinder.WorkerPatience + 1);

        Assert.Equal([new Stall(worker.Id, UnitKind.Worker, new Tile(10, 10), 1, null, default)], _finder.Stalls);
    }

    private void Watch(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            _village.Run(1);
            _finder.Look();
        }
    }
}
