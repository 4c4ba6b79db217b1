/*
 * Checks the routes that Pathfinder.Find picks and the costs behind them, on maps drawn by Sketch.
 * Route runs a search and writes the path as text, without the starting cell; StepEast adds up the
 * two costs of a single step. A plain step costs 10, and a negative cost means that there is no
 * way through. Several tests reuse one Pathfinder, since what it keeps from one search must not
 * show in the next.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class PathfinderTests
{
    [Fact]
    public void Equally_cheap_routes_are_chosen_the_same_way_in_every_search()
    {
        var paths = new Pathfinder(Sketch.Of("...", "...", "..."));

        Assert.Equal("(1,0)(2,0)(2,1)(2,2)", Route(paths, new(0, 0), new(2, 2)));
        Assert.Equal("(2,1)(2,0)(1,0)(0,0)", Route(paths, new(2, 2), new(0, 0)));
        Assert.Equal("(1,0)(2,0)(2,1)(2,2)", Route(paths, new(0, 0), new(2, 2)));
    }

    /// <summary>
    /// The Home covers x 2 to 3 and y 0 to 1, so a search for (3,1) may end at (2,0), the part it
    /// meets first. A start that already satisfies the goal gives an empty path, and a start inside
    /// the building has to step out to stand beside it.
    /// </summary>
    [Theory]
    [InlineData(0, true, "(1,0)")]
    [InlineData(0, false, "(1,0)(2,0)")]
    [InlineData(1, true, "")]
    [InlineData(2, false, "")]
    [InlineData(2, true, "(1,0)")]
    public void A_search_ends_in_or_beside_the_nearest_part_of_the_goal(int startX, bool adjacent, string route)
    {
        World world = Sketch.Of("....", "....");
        world.PlaceStructure(new(2, 0), StructureKind.Home, built: true);

        Assert.Equal(route, Route(new Pathfinder(world), new(startX, 0), new(3, 1), adjacent: adjacent));
    }

    /// <summary>
    /// The goal is three steps away, so a cap of 3 is just enough. In the third row it lies off the
    /// map. Rock under the start does no harm, because only cells that are entered matter.
    /// </summary>
    [Theory]
    [InlineData("..R.", 100, false)]
    [InlineData("..1.", 100, false)]
    [InlineData("...", 100, false)]
    [InlineData("....", 2, false)]
    [InlineData("....", 3, true)]
    [InlineData("R...", 3, true)]
    public void A_search_that_is_cut_off_or_too_long_leaves_no_path(string row, int cap, bool found)
    {
        // The stale entry shows that Find empties the list first, whether it succeeds or not:
        // otherwise the counts would be 4 and 1.
        List<Tile> path = [new(9, 9)];

        Assert.Equal(found, new Pathfinder(Sketch.Of(row)).Find(default, new(3, 0), Team.Dwarves, false, path, cap));
        Assert.Equal(found ? 3 : 0, path.Count);
    }

    [Fact]
    public void What_earlier_searches_failed_to_find_never_changes_a_later_answer()
    {
        World world = Sketch.Of("...R....", "...R.RR.", "...R.R..", ".....R..", "RRR.RRRR", "........");
        var veteran = new Pathfinder(world);
        var random = new Random(1);
        Tile AnyCell() => world.TileAt(random.Next(world.CellCount));
        StructureKind[] kinds = [StructureKind.None, StructureKind.None, StructureKind.Gate, StructureKind.StoneWall];

        for (int i = 0; i < 20_000; i++)
        {
            // The buildings change every 100 rounds, so whatever the veteran remembers of failed
            // searches has to be dropped when the world does.
            if (i % 100 == 0) world.PlaceStructure(AnyCell(), kinds[random.Next(kinds.Length)], built: true);
            var novice = new Pathfinder(world) { ThroughGates = veteran.ThroughGates = random.Next(2) == 0 };
            var (start, goal, team, beside) = (AnyCell(), AnyCell(), (Team)random.Next(3), random.Next(2) == 0);
            List<Tile> path = [];

            // The novice has no past, so its answer is the yardstick. Only the found or not found
            // results are compared; the second search overwrites the path of the first.
            Assert.Equal(novice.Find(start, goal, team, beside, path), veteran.Find(start, goal, team, beside, path));
        }
    }

    /// <summary>
    /// Going round takes four steps, 40 in all, and going straight takes two, 20 in all. Breaking
    /// the wall therefore pays only while it adds less than 20, as it does at 30 hit points but not
    /// at 220.
    /// </summary>
    [Theory]
    [InlineData(220, "(0,1)(1,1)(2,1)(2,0)")]
    [InlineData(30, "(1,0)(2,0)")]
    public void Raiders_break_a_wall_when_that_is_quicker_than_going_round(int wallHp, string route)
    {
        World world = Sketch.Of(".#.", "...");
        world.SetHitPoints(new(1, 0), wallHp);

        Assert.Equal(route, Route(new Pathfinder(world), new(0, 0), new(2, 0), Team.Raiders));
    }

    /// <summary>
    /// Two units crowd the only cell. Dwarves pay 50 for them on top of the 10, though not on a
    /// tower that is their goal; the other teams ignore the crowd. Raiders pay 100 extra for a
    /// closed gate.
    /// </summary>
    [Theory]
    [InlineData(Team.Dwarves, StructureKind.None, false, 60)]
    [InlineData(Team.Dwarves, StructureKind.Farm, false, 60)]
    [InlineData(Team.Dwarves, StructureKind.Gate, false, 60)]
    [InlineData(Team.Dwarves, StructureKind.Tower, false, -1)]
    [InlineData(Team.Dwarves, StructureKind.Tower, true, 10)]
    [InlineData(Team.Wild, StructureKind.None, false, 10)]
    [InlineData(Team.Wild, StructureKind.Gate, false, -1)]
    [InlineData(Team.Wild, StructureKind.Den, true, 10)]
    [InlineData(Team.Raiders, StructureKind.Gate, true, 110)]
    [InlineData(Team.Raiders, StructureKind.WarTent, false, 10)]
    [InlineData(Team.Raiders, StructureKind.Den, true, -1)]
    public void Each_team_weighs_a_crowded_cell_its_own_way(Team team, StructureKind kind, bool isGoal, int cost)
    {
        World world = Sketch.Of(".");
        world.PlaceStructure(default, kind, built: true);

        Assert.Equal(cost, new Pathfinder(world) { Crowd = [2] }.StepCost(default, team, isGoal));
    }

    [Fact]
    public void Gates_let_everyone_through_when_open_and_the_player_only_when_allowed()
    {
        World world = Sketch.Of("GG");
        world.SetStructure(new(0, 0), world.StructureAt(0, 0) with { GateOpen = true });
        // With these values the gate cannot be crossed by Dwarves on their way elsewhere, but they
        // can still walk up to it as a goal.
        world.SetStructure(new(1, 0), world.StructureAt(1, 0) with { Progress = 0, Holds = true });
        var paths = new Pathfinder(world);

        Assert.Equal(10, paths.StepCost(new(0, 0), Team.Wild, isGoalCell: false));
        Assert.Equal(10, paths.StepCost(new(0, 0), Team.Raiders, isGoalCell: false));
        Assert.Equal(-1, paths.StepCost(new(1, 0), Team.Dwarves, isGoalCell: false));
        Assert.Equal(10, paths.StepCost(new(1, 0), Team.Dwarves, isGoalCell: true));

        paths.ThroughGates = false;
        Assert.Equal(-1, paths.StepCost(new(0, 0), Team.Dwarves, isGoalCell: true));
    }

    /// <summary>
    /// Climb opens only mountains, Stride only forest and PassWalls only walls; none of them helps
    /// against a ledge without a ramp or against water. Flying costs 10 in every row.
    /// </summary>
    [Theory]
    [InlineData(".f", 20, 20, 20, 20)]
    [InlineData(".w", 15, 15, 15, 15)]
    [InlineData(".1", -1, -1, -1, -1)]
    [InlineData(".~", -1, -1, -1, -1)]
    [InlineData(".M", -1, 30, -1, -1)]
    [InlineData(".T", -1, -1, 10, -1)]
    [InlineData(".#", -1, -1, -1, 10)]
    public void What_a_step_costs_each_kind_of_mover(string row, int walker, int climber, int strider, int ghost)
    {
        World world = Sketch.Of(row);

        Assert.Equal(walker, StepEast(new(world)));
        Assert.Equal(climber, StepEast(new(world) { Climb = true }));
        Assert.Equal(strider, StepEast(new(world) { Stride = true }));
        Assert.Equal(ghost, StepEast(new(world) { PassWalls = true }));
        Assert.Equal(10, StepEast(new(world) { Fly = true }));
    }

    private static int StepEast(Pathfinder paths)
    {
        int edge = paths.EdgeCost(new(0, 0), new(1, 0));
        int step = paths.StepCost(new(1, 0), Team.Dwarves, isGoalCell: false);
        // Each cost is tested before they are added: a blocked edge of -1 plus a step of 10 would
        // otherwise pass for a cheap step of 9.
        return edge < 0 || step < 0 ? Pathfinder.Blocked : edge + step;
    }

    private static string Route(Pathfinder paths, Tile from, Tile to, Team team = Team.Dwarves, bool adjacent = false)
    {
        List<Tile> path = [];
        // Failure stops the test here, so an empty text can only mean that the start was good
        // enough.
        Assert.True(paths.Find(from, to, team, adjacent, path));
        return string.Concat(path);
    }
}
