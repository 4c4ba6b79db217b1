/*
 * Checks that ShortWays, which tells whether a walk of limited length exists, agrees with the
 * paths Pathfinder finds, first on a drawn wall and then on random queries.
 */
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Tests.Worlds;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Walking;

public class ShortWaysTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Only_a_walk_round_the_wall_counts_however_near_the_goal_stands(int maxSteps, bool exists)
    {
        // The goal is two cells away, but the walk goes down, under the wall and up to (2,1),
        // beside the goal: five steps, so a limit of 4 fails.
        World world = Sketch.Of(".#...", ".#.#.", "...#.");

        Assert.Equal(exists, new ShortWays(world, new Pathfinder(world)).Exists(new(0, 0), new(2, 0), Team.Dwarves, maxSteps));
    }

    [Fact]
    public void Where_no_short_way_is_found_the_cheapest_path_is_never_short_either()
    {
        World world = Sketch.Of("...R....", "...R.RR.", "..1R.R..", ".....R..", "RRR.RRRR", "...G....");
        var paths = new Pathfinder(world) { Crowd = new int[world.CellCount] };
        var ways = new ShortWays(world, paths);
        var random = new Random(2);
        Tile AnyCell() => world.TileAt(random.Next(world.CellCount));
        List<Tile> path = [];

        for (int i = 0; i < 5_000; i++)
        {
            paths.Crowd[random.Next(world.CellCount)] = random.Next(4);
            var (start, goal, team, maxSteps) = (AnyCell(), AnyCell(), (Team)random.Next(3), random.Next(12));
            // The promise runs one way: a "no" must rule out a short path, while a "yes" claims
            // nothing about the cheapest one, which may go round a crowd.
            if (ways.Exists(start, goal, team, maxSteps)) continue;

            Assert.False(paths.Find(start, goal, team, stopAdjacent: true, path) && path.Count <= maxSteps);
        }
    }
}
