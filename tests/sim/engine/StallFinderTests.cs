using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Playing;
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
        Assert.All(_finder.Stalls, stall => Assert.Equal(
            (warrior.Id, warrior.TileOf, UnitKind.Ram, ram.TileOf),
            (stall.UnitId, stall.Cell, stall.Foe, stall.FoeCell)));
    }

    /// <summary>
    /// In each of these matches soldiers once stood for hours on a foe that they could not get at: a forager in its
    /// camp, a bear by a den beyond the river, a raider stuck behind the hills, a bear that a crossbow on a farm
    /// could not get within range of.
    /// </summary>
    [Theory]
    [InlineData(Race.Ratfolk, MapSize.Large, 11)]
    [InlineData(Race.Dwarves, MapSize.Small, 1)]
    [InlineData(Race.Goblins, MapSize.Large, 7)]
    [InlineData(Race.Goblins, MapSize.Small, 7)]
    [InlineData(Race.Goblins, MapSize.Large, 31)]
    public void No_soldier_stands_frozen_in_a_scripted_match(Race race, MapSize size, uint seed)
    {
        var match = StallSweep.Play(race, size, seed, nights: 8);

        Assert.Empty(match.FrozenSoldiers);
    }

    /// <summary>
    /// In these matches a laden worker was once set down where it could never walk home from: off a wall site,
    /// across a corner of the river, and out of its house into a pocket of forest behind it.
    /// </summary>
    [Theory]
    [InlineData(Race.Undead, MapSize.Medium, 10)]
    [InlineData(Race.Undead, MapSize.Medium, 1)]
    public void No_laden_worker_is_set_down_where_it_cannot_walk_home_from(Race race, MapSize size, uint seed)
    {
        var match = StallSweep.Play(race, size, seed, nights: 8);

        Assert.DoesNotContain(match.Stalls, stall => stall.OfWorker);
    }

    /// <summary>
    /// In these matches workers once stood for good in a pocket that a building closed beside them: a tower between
    /// a rock and a wood, found at the eighth dawn, and a storehouse between two cliffs. The dawn that wins a match
    /// ends it before anyone looks.
    /// </summary>
    [Theory]
    [InlineData(Race.Humans, MapSize.Medium, 408)]
    [InlineData(Race.Dwarves, MapSize.Small, 10)]
    public void No_worker_is_shut_in_by_a_building_finished_beside_it(Race race, MapSize size, uint seed)
    {
        var match = StallSweep.Play(race, size, seed, nights: 9);

        Assert.Empty(match.ShutIn);
    }

    /// <summary>
    /// Sixteen warriors and a ghoul once stood all night on a bear by its den that they could not get at. The bear
    /// was striking at something meanwhile, and the finder counts a foe's blows, so it let them be.
    /// </summary>
    [Fact]
    public void No_soldier_spends_the_night_on_a_bear_that_it_cannot_get_at()
    {
        var sim = new Simulation(13, GameSettings.Decode("n8 b1 s1 c0 r1 h1 m1 f1 x0.4.0,1.1.2"));

        new ScriptedPlayer(sim).PlayUntil(world => world.Tick >= 22_500);

        Assert.DoesNotContain(sim.World.Units, unit => unit is { Team: Team.Dwarves, Alive: true }
            && sim.World.UnitById(unit.TargetUnit) is { Kind: UnitKind.Bear });
    }

    /// <summary>Walled in by the player's own palisade it is the player's doing; marooned by water it is not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_worker_shut_in_with_its_load_stands_all_day(bool byWalls)
    {
        var worker = _village.Add(UnitKind.Worker, 10, 10);
        (worker.Carrying, worker.Carried) = (Resource.Wood, 5);
        if (byWalls) _village.WallIn(10, 10);
        else _village.Paint(Terrain.Water, 8, 0, 8, 19);

        Watch(StallFinder.WorkerPatience + 1);

        var stall = new Stall(worker.Id, UnitKind.Worker, new Tile(10, 10), Since: 1, null, default, byWalls);
        Assert.Equal([stall], _finder.Stalls);
    }

    /// <summary>Cut off by the water it is counted at dawn; shut in by the player's own palisade it is not.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_worker_that_cannot_walk_to_the_hall_is_counted_at_dawn(bool byWalls, int counted)
    {
        var worker = _village.Add(UnitKind.Worker, 10, 10);
        if (byWalls) _village.WallIn(10, 10);
        else _village.Paint(Terrain.Water, 8, 0, 8, 19);
        var tally = new ShutInTally(_village.World);

        _village.EndPhase();
        tally.Look();
        _village.EndPhase();
        tally.Look();

        var dawn = (worker.Id, new Tile(10, 10), _village.World.Tick);
        Assert.Equal(counted, tally.ShutIn.Count(shutIn => (shutIn.UnitId, shutIn.Cell, shutIn.Dawn) == dawn));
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
