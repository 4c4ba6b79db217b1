/*
 * Covers where workers sleep and where they run from a raider. The night tests place roofs and
 * workers, call EndPhase to bring dusk, then run enough ticks for everyone to walk in. The tests
 * of fright call Frighten, which shows a goblin for a single tick, and follow the worker into
 * hiding and out again. Buildings must stand before dusk or the fright, since that is when a
 * worker looks for a roof.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Workers;

public class ShelterTests
{
    private readonly Village _village = new();

    [Fact]
    public void Dusk_fills_the_homes_then_the_other_roofs_then_the_ground_by_the_hall()
    {
        var storehouse = _village.Place(StructureKind.Storehouse, 11, 8);
        var home = _village.Place(StructureKind.Home, 20, 8);
        var workers = _village.Add(8, UnitKind.Worker, 10, 5);

        _village.EndPhase();
        _village.Run(300);

        // The storehouse is the nearer roof, yet the home fills first. Four beds there and two in
        // the storehouse leave two of the eight workers outside.
        Assert.Equal([home, home, home, home, storehouse, storehouse], workers[..6].Select(worker => worker.HomeTile));
        Assert.All(workers[..6], worker => Assert.Equal(UnitState.Sheltered, worker.State));
        Assert.All(workers[6..], worker => Assert.Equal(UnitState.Huddled, worker.State));
        Assert.Equal("storehouse: 2 sleeping", _village.Sim.GarrisonInfo(storehouse));

        // Ending the night turns the sleepers out, and no two may land on the same cell.
        _village.EndPhase();
        Assert.Distinct(workers.Select(worker => worker.TileOf));
    }

    [Fact]
    public void A_bed_that_its_owner_cannot_reach_goes_to_a_worker_left_outside()
    {
        var storehouse = _village.Place(StructureKind.Storehouse, 10, 5);
        var stranded = _village.Add(UnitKind.Worker, 25, 5);
        var others = _village.Add(2, UnitKind.Worker, 5, 5);
        // The water parts the stranded worker from the storehouse, which sleeps two. Both others
        // fit only if no bed is held for the third.
        _village.Paint(Terrain.Water, 20, 0, 20, 19);

        _village.EndPhase();
        _village.Run(100);

        Assert.All(others, worker => Assert.Equal((true, storehouse), (worker.Hidden, worker.HomeTile)));
        Assert.True(stranded.Huddling);
    }

    /// <summary>The first doorstep of the home is a pocket between trees, which nobody could walk out of.</summary>
    [Fact]
    public void A_worker_let_out_of_its_home_steps_out_where_it_can_walk_away()
    {
        var home = _village.Place(StructureKind.Home, 20, 8);
        // With the home below it, these trees close off (20, 7) on its other three sides, so the
        // worker must come out at (19, 8) instead.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(19, 7), (21, 7), (20, 6)])
            _village.Paint(Terrain.Forest, x, y, x, y);
        var worker = _village.Add(UnitKind.Worker, home.X, home.Y);
        (worker.State, worker.HomeTile, worker.HasHome) = (UnitState.Sheltered, home, true);

        _village.Order(Command.Release([worker.Id]));

        // No tick is run in between: the order itself puts the worker outside.
        Assert.Equal(new Tile(19, 8), worker.TileOf);
    }

    [Fact]
    public void A_sleeper_whose_roof_falls_finds_another()
    {
        Tile first = _village.Place(StructureKind.Home, 10, 10), second = _village.Place(StructureKind.Home, 20, 10);
        var worker = _village.Add(UnitKind.Worker, 9, 10);
        _village.EndPhase();

        // Damage equal to the hit points left brings the home down.
        _village.World.HurtStructure(first, _village.World.StructureAt(first).Hp);
        _village.Run(200);

        Assert.Equal((true, 1), (worker.Hidden, _village.World.Distance(worker.TileOf, second)));
    }

    [Theory]
    [InlineData(12, 20)]
    [InlineData(18, 9)]
    public void Of_two_homes_as_near_a_worker_flees_to_the_one_away_from_the_raider(int raiderX, int homeX)
    {
        _village.Place(StructureKind.Home, 9, 10);
        _village.Place(StructureKind.Home, 20, 10);
        // The load is given by hand so that the last check can show it is no longer carried in
        // hiding.
        var worker = _village.Add(UnitKind.Worker, 15, 10);
        (worker.Carrying, worker.Carried) = (Resource.Wood, 5);

        Frighten(raiderX, 10);
        _village.RunUntil(() => worker.Hidden);

        Assert.Equal((new Tile(homeX, 10), 0), (worker.HomeTile, worker.Carried));
    }

    [Theory]
    [InlineData(WorkerStance.Work, false)]
    [InlineData(WorkerStance.Shelter, true)]
    public void A_worker_comes_out_after_a_quiet_spell_unless_told_to_shelter(WorkerStance stance, bool staysIn)
    {
        _village.Place(StructureKind.Home, 10, 10);
        var worker = _village.Add(UnitKind.Worker, 12, 10);
        worker.WorkerStance = stance;
        Frighten(15, 10);

        // Frighten has already run one tick, so this brings the count to one short of AlarmTicks +
        // FleeCalmTicks. The single tick further down completes the sum, and a working worker
        // comes out exactly then.
        _village.Run(Balance.AlarmTicks + Balance.FleeCalmTicks - 2);
        Assert.True(worker.Hidden);
        _village.Run(1);

        Assert.Equal((staysIn, staysIn), (worker.Hidden, worker.Fled));
    }

    [Fact]
    public void A_worker_whose_refuge_falls_runs_on_to_the_hall()
    {
        var home = _village.Place(StructureKind.Home, 10, 10);
        var worker = _village.Add(UnitKind.Worker, 12, 10);
        // This stance keeps the worker from going back to work once things are quiet, so it is
        // still fleeing after the 300 ticks below.
        worker.WorkerStance = WorkerStance.Shelter;
        Frighten(15, 10);
        _village.RunUntil(() => worker.Hidden);

        _village.World.HurtStructure(home, _village.World.StructureAt(home).Hp);
        _village.Run(300);

        // Having reached the cell it ran to, the worker waits there and stays in the fleeing
        // state.
        Assert.Equal((UnitState.Fleeing, worker.FleeTo), (worker.State, worker.TileOf));
        Assert.InRange(_village.World.Distance(worker.TileOf, Village.Hall), 1, 2);
    }

    /// <summary>A raider shows itself for one tick.</summary>
    private void Frighten(int x, int y)
    {
        var goblin = _village.AddDummy(UnitKind.Goblin, x, y);
        // The goblin must live through this tick, or nobody would see it. Tests that measure time
        // have to count the tick too.
        _village.Run(1);
        goblin.Hp = 0;
    }
}
