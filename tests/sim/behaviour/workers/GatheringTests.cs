/*
 * Plays out a worker's gathering round: choosing a source, filling a load of up to ten, carrying
 * it to a roof and moving on when a cell is spent. xUnit builds a new instance for each case, so
 * each starts with its own village and one worker at (10, 2); the test of preferences builds
 * another village for its race. Tests lay ground with Put, give an order or leave the worker to
 * choose, step the simulation, then read the stores through Gained or the choice from JobTile.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Workers;

public class GatheringTests
{
    private readonly Village _village = new();
    private readonly Unit _worker;

    public GatheringTests() => _worker = _village.Add(UnitKind.Worker, 10, 2);

    /// <summary>
    /// Spent is what the stores have lost, so its negative is what deliveries have added.
    /// </summary>
    private (int Wood, int Stone) Gained => (-_village.Spent.Wood, -_village.Spent.Stone);

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 18)]
    public void A_worker_fills_its_load_delivers_it_and_goes_back_to_the_same_tree(bool hungry, int ticksPerUnit)
    {
        var tree = Put(Terrain.Forest, 11, 2);
        _worker.Hungry = hungry;
        // This tick makes the worker choose while there is only one tree. The second comes later,
        // so returning to the first is a real choice.
        _village.Run(1);
        Put(Terrain.Forest, 5, 4);

        // The tree adjoins the worker's cell, so no walk is counted: ten units take 120 ticks fed
        // and 180 hungry.
        Assert.Equal(10 * ticksPerUnit, _village.TicksUntil(() => _worker.Carried == 10));
        _village.RunUntil(() => _worker.State == UnitState.Gathering && _worker.Carried == 0);

        Assert.Equal(((10, 0), tree), (Gained, _worker.JobTile));
    }

    [Theory]
    [InlineData(Terrain.Forest, Terrain.Stump, 5, 0)]
    [InlineData(Terrain.Rock, Terrain.Gravel, 0, 5)]
    public void A_spent_cell_leads_on_to_the_next_and_the_last_part_load_is_brought_home(
        Terrain source, Terrain left, int wood, int stone)
    {
        // Together 2 + 3 is less than a load of ten, so a first delivery of five proves that the
        // worker went on to the second cell before walking home.
        Tile first = Put(source, 11, 2, amount: 2), second = Put(source, 14, 2, amount: 3);

        _village.Order(Command.Gather([_worker.Id], first));
        _village.RunUntil(() => Gained != (0, 0));

        Assert.Equal((wood, stone), Gained);
        Assert.Equal((left, left), (_village.World.TerrainAt(first), _village.World.TerrainAt(second)));
        Assert.True(_village.Sim.NoWorkInReach(_worker));
    }

    [Fact]
    public void A_part_load_is_delivered_as_what_it_is_before_another_kind_is_begun()
    {
        Put(Terrain.Forest, 11, 2);
        // Nine is one short of a full load, so the order for stone finds wood still in hand.
        _village.RunUntil(() => _worker.Carried == 9);

        _village.Order(Command.Gather([_worker.Id], Put(Terrain.Rock, 10, 3)));
        _village.RunUntil(() => Gained.Stone > 0);

        Assert.Equal((9, 10), Gained);
    }

    [Theory]
    [InlineData(17, false, true)]
    [InlineData(18, false, false)]
    [InlineData(25, true, true)]
    public void A_load_goes_to_a_storehouse_only_when_that_is_the_shorter_walk(int x, bool hallCutOff, bool toStore)
    {
        var storehouse = _village.Place(StructureKind.Storehouse, x, 2);
        if (hallCutOff) _village.Paint(Terrain.Water, 5, 0, 5, 19);
        (_worker.Carrying, _worker.Carried) = (Resource.Wood, 10);

        _village.RunUntil(() => Gained.Wood == 10);

        // The worker has just handed over its load, so the building it stands beside is the one it
        // chose. The choice tips between x 17 and 18; at 25 the storehouse wins only because water
        // bars the way to the hall.
        Assert.Equal(1, _village.World.Distance(_worker.TileOf, toStore ? storehouse : Village.Hall));
    }

    [Theory]
    [InlineData(Race.Dwarves, 0, Resource.None, Terrain.Carcass)]
    [InlineData(Race.Dwarves, 1, Resource.None, Terrain.Forest)]
    [InlineData(Race.Dwarves, 0, Resource.Stone, Terrain.Rock)]
    [InlineData(Race.Undead, 0, Resource.None, Terrain.Forest)]
    public void A_worker_picks_its_preferred_kind_or_food_in_a_shortage_or_else_wood(
        Race race, int food, Resource preferred, Terrain picked)
    {
        var village = new Village(race);
        var worker = village.Add(UnitKind.Worker, 10, 10);
        // Each source lies five cells from the worker, so distance cannot decide between them.
        village.Paint(Terrain.Forest, 15, 10, 15, 10);
        village.Paint(Terrain.Rock, 10, 15, 10, 15);
        village.Paint(Terrain.Carcass, 5, 10, 5, 10);
        village.World.SetResource(new Tile(5, 10), 5);
        (village.World.Food, worker.GatherKind) = (food, preferred);

        village.Run(1);

        Assert.Equal(picked, village.World.TerrainAt(worker.JobTile));
    }

    [Fact]
    public void A_worker_passes_over_trees_across_the_water_or_near_a_raider()
    {
        _village.Paint(Terrain.Water, 12, 0, 12, 19);
        Put(Terrain.Forest, 13, 2);
        Put(Terrain.Forest, 10, 8);
        // The goblin stands four rows below the second tree, which rules out that one as the water
        // rules out the first.
        _village.AddDummy(UnitKind.Goblin, 10, 12);
        var safe = Put(Terrain.Forest, 4, 6);

        _village.Run(1);

        Assert.Equal(safe, _worker.JobTile);
    }

    [Fact]
    public void An_order_to_fell_a_tree_deep_in_a_wood_starts_at_its_edge()
    {
        // The wood is five cells square and the order names its centre, which trees enclose. The
        // job moves two rows up to the edge and still counts as ordered.
        _village.Paint(Terrain.Forest, 14, 4, 18, 8);

        _village.Order(Command.Gather([_worker.Id], new Tile(16, 6)));

        Assert.Equal((new Tile(16, 4), true), (_worker.JobTile, _worker.JobOrdered));
    }

    [Fact]
    public void A_worker_whose_ordered_tree_was_felled_says_so_and_takes_the_next()
    {
        var next = Put(Terrain.Forest, 24, 2);
        _village.Order(Command.Gather([_worker.Id], Put(Terrain.Forest, 20, 2)));

        // No tick has run since the order, so the tree goes while the worker is still ten columns
        // away.
        Put(Terrain.Stump, 20, 2, amount: 0);
        _village.RunUntil(() => _worker.JobTile == next);

        Assert.Equal(["The tree is gone."], _village.Said);
    }

    /// <summary>
    /// The default amount is a forest's, whatever the terrain, so a test that needs a cell to run
    /// out, or a bare one, must pass its own.
    /// </summary>
    private Tile Put(Terrain terrain, int x, int y, int amount = Balance.ForestWood)
    {
        _village.Paint(terrain, x, y, x, y);
        _village.World.SetResource(new Tile(x, y), amount);
        return new Tile(x, y);
    }
}
