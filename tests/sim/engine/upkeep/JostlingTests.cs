/*
 * Checks how units sharing a cell are spread out: who stays, who moves, and where the movers go.
 * The small cases step a whole village and compare cells afterwards. The random one drives
 * Jostling directly on two equal worlds, one with a long-lived instance and one with a new
 * instance for each pass, so that anything remembered too long shows up as a difference in the
 * units' cells.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Upkeep;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class JostlingTests
{
    private static readonly Tile Spot = new(5, 4);
    /// <summary>
    /// Both corners belong to the yard, so it has 6 by 6 = 36 cells, and the ring around it has 28.
    /// </summary>
    private static readonly CellRect Yard = new(3, 3, 8, 8);
    private static readonly Tile[] YardWall = [.. Yard.Grown(1).Where(cell => !Yard.Contains(cell))];

    [Theory]
    [InlineData(UnitKind.Worker, UnitKind.Worker, false, true)]
    [InlineData(UnitKind.Worker, UnitKind.Warrior, false, false)]
    [InlineData(UnitKind.Warrior, UnitKind.Warrior, false, true)]
    [InlineData(UnitKind.Warrior, UnitKind.Warrior, true, false)]
    public void Of_two_on_one_cell_the_lower_in_rank_or_else_the_younger_gives_way(
        UnitKind elderKind, UnitKind youngerKind, bool youngerPosted, bool elderStays)
    {
        var village = new Village();
        // The elder is added first and so counts as the senior of two equals. Rank comes before
        // age: an elder worker yields to a younger warrior. A post on the shared cell also
        // outweighs age, as the last row shows.
        Unit elder = village.Add(elderKind, Spot.X, Spot.Y), younger = village.Add(youngerKind, Spot.X, Spot.Y);
        (younger.Post, younger.HasPost) = (Spot, youngerPosted);

        village.Order();

        var (stayer, mover) = elderStays ? (elder, younger) : (younger, elder);
        Assert.Equal((Spot, Spot.Offset(0, -1)), (stayer.TileOf, mover.TileOf));
    }

    [Fact]
    public void A_pile_on_one_cell_parts_at_once_each_to_a_cell_of_its_own_and_the_eldest_stays()
    {
        var village = new Village();
        var pile = Enumerable.Range(0, 6).Select(_ => village.Add(UnitKind.Warrior, Spot.X, Spot.Y)).ToArray();

        village.Order();

        Assert.Equal(Spot, pile[0].TileOf);
        Assert.Equal(pile.Length, pile.Select(unit => unit.TileOf).Distinct().Count());
    }

    [Fact]
    public void The_elder_of_those_who_give_way_takes_the_first_free_cell_though_it_came_back_last()
    {
        var village = new Village();
        Unit eldest = village.Add(UnitKind.Warrior, Spot.X, Spot.Y), elder = village.Add(UnitKind.Warrior, Spot.X, Spot.Y);
        var younger = village.Add(UnitKind.Warrior, Spot.X, Spot.Y);
        // Leaving and returning makes this unit the latest arrival without changing its age. If
        // movers were served in order of arrival, the younger one would get the first free cell.
        elder.PlaceAt(new Tile(30, 20));
        elder.PlaceAt(Spot);

        village.Order();

        Assert.Equal((Spot, Spot.Offset(0, -1)), (eldest.TileOf, elder.TileOf));
        Assert.NotEqual(younger.TileOf, elder.TileOf);
    }

    [Fact]
    public void Nobody_is_jostled_through_a_wall()
    {
        var village = new Village();
        village.WallIn(Spot.X, Spot.Y);
        Unit[] pair = [village.Add(UnitKind.Warrior, Spot.X, Spot.Y), village.Add(UnitKind.Warrior, Spot.X, Spot.Y)];

        village.Order();

        Assert.All(pair, unit => Assert.Equal(Spot, unit.TileOf));
    }

    /// <summary>
    /// With room, the worker hops to (6,3), which shares a side with its tree at (6,4). Hemmed in,
    /// that cell is forest too, and it lands on (5,3), which meets the tree only at a corner, so
    /// the job is lost.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 3, true)]
    [InlineData(true, 5, 3, false)]
    public void A_jostled_gatherer_keeps_to_its_tree_if_there_is_room(bool hemmedIn, int x, int y, bool keepsJob)
    {
        var village = new Village();
        village.Paint(Terrain.Forest, 6, 4, 6, 4);
        if (hemmedIn) village.Paint(Terrain.Forest, 6, 3, 7, 5);
        var worker = village.Add(UnitKind.Worker, Spot.X, Spot.Y);
        village.Order(Command.Gather([worker.Id], new Tile(6, 4)));
        village.RunUntil(() => worker.State == UnitState.Gathering);

        // The warrior outranks the worker, so it is the worker that must move although it was
        // there first.
        village.Add(UnitKind.Warrior, Spot.X, Spot.Y);
        village.Order();

        Assert.Equal((new Tile(x, y), keepsJob), (worker.TileOf, worker.HasJob));
    }

    /// <summary>
    /// A try that found no cell to hop to is remembered until somebody hops. Over many passes, with units and walls
    /// shifted at random between them, a crowd must part just as it would under a jostling made afresh for each pass.
    /// </summary>
    [Fact]
    public void A_crowd_parts_as_a_fresh_jostling_would_part_it_after_every_change()
    {
        World kept = Crowd(), fresh = Crowd();
        var jostling = JostlingOn(kept);

        for (int pass = 0; pass < 200; pass++)
        {
            // Equal worlds and an equal seed give equal changes. The comparison at the end of the
            // pass keeps that true for the next, since a draw in Shift can depend on what stands
            // in the world.
            Shift(kept, seed: pass);
            Shift(fresh, seed: pass);
            jostling.Unstack();
            JostlingOn(fresh).Unstack();
            Assert.Equal(CellsOf(fresh), CellsOf(kept));
        }
    }

    /// <summary>More units than cells in a walled yard, so that many find no room to hop to.</summary>
    private static World Crowd()
    {
        var world = new World(12, 12);
        foreach (var cell in YardWall) world.PlaceStructure(cell, StructureKind.WoodWall, built: true);
        var yard = Yard.ToArray();
        // Forty units on 36 cells: the index wraps, so the first four cells start with two units.
        for (int i = 0; i < 40; i++) world.AddUnit(UnitKind.Warrior, Team.Dwarves, yard[i % yard.Length]);
        return world;
    }

    /// <summary>Sets a unit or two down anywhere, and razes a wall of the yard or raises it again.</summary>
    private static void Shift(World world, int seed)
    {
        var random = new Random(seed);
        // The draw is 0, 1 or 2, and a closed cell is skipped, so in some passes nobody is moved
        // and the kept memory is put to use.
        for (int i = random.Next(3); i > 0; i--)
        {
            var cell = new Tile(random.Next(world.Width), random.Next(world.Height));
            if (world.IsOpenForDwarf(cell)) world.Units[random.Next(world.Units.Count)].PlaceAt(cell);
        }

        var wall = YardWall[random.Next(YardWall.Length)];
        // A wall rises again only on a vacant cell, so no unit ends up inside it.
        if (world.StructureAt(wall).Exists) world.SetStructure(wall, default);
        else if (world.Units.Grid.Vacant(wall)) world.PlaceStructure(wall, StructureKind.WoodWall, built: true);
    }

    private static Jostling JostlingOn(World world)
    {
        var match = new Match(seed: 1, turnRule: false, GameSettings.Default, world);
        return new Jostling(match, new CellQueries(world, new UnitQueries(world, match.Actor)), new ShortWalks(world));
    }

    private static Tile[] CellsOf(World world) => [.. world.Units.Select(unit => unit.TileOf)];
}
