/*
 * Checks searches for units near a tile against answers worked out the slow way. The first test
 * jumbles a seeded world, then compares NearFirst and AnyNear with a plain filter over the unit
 * list from many start tiles. The second uses Walk to compare two worlds, where the order of
 * meeting counts as well. The last feeds Nearest by hand, with no search behind it.
 */
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public sealed class UnitGridTests
{
    /// <summary>
    /// Units walk, are set down, die and are cleaned up; a walk near first must still meet every unit
    /// of the teams it asks for within reach, and no other, wherever the search starts, even off the map.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, null)]
    [InlineData(9, null)]
    [InlineData(40, null)]
    [InlineData(2, Team.Raiders)]
    [InlineData(7, Team.Wild)]
    [InlineData(40, Team.Dwarves)]
    public void A_walk_near_first_meets_every_unit_within_reach(int reach, Team? only)
    {
        var world = new World(30, 20);
        var rng = new Rng(7);
        for (int i = 0; i < 40; i++)
            world.AddUnit(UnitKind.Warrior, (Team)(i % 3), new Tile(rng.Range(0, 29), rng.Range(0, 19)));
        for (int i = 0; i < 5; i++) world.AddUnit(UnitKind.Wolf, Team.Wild, new Tile(rng.Range(0, 29), rng.Range(0, 19)));
        foreach (var unit in world.Units)
        {
            // Writing X and Y directly means the grid has to follow plain moves as well as
            // PlaceAt. X shifts by whole cells and Y by half cells, and some units may end up off
            // the map.
            unit.X += rng.Range(-3, 3) * Balance.Sub;
            unit.Y += rng.Range(-3, 3) * Balance.Sub / 2;
        }

        world.Units[5].PlaceAt(new Tile(29, 19));
        world.Units.RemoveAt(3);
        var teams = only is { } one ? TeamSet.Only(one) : TeamSet.All;

        // Starts run from -2 to 31 in x and from -2 to 19 in y, so the 30 by 20 map is overshot on
        // three sides.
        for (int x = -2; x < 32; x += 3)
        {
            for (int y = -2; y < 22; y += 3)
            {
                var from = new Tile(x, y);
                List<int> met = [];
                for (var near = new NearFirst(world.Units.Grid, from, teams); near.Next(reach, out var unit);)
                {
                    Assert.True(teams.Has(unit.Team));
                    // The walk may hand over units beyond reach, so those are dropped here. A unit
                    // met twice would be listed twice and fail the comparison below.
                    if (unit.TileOf.Manhattan(from) <= reach) met.Add(unit.Id);
                }

                int[] expected =
                [
                    .. world.Units.Where(unit => teams.Has(unit.Team) && unit.TileOf.Manhattan(from) <= reach)
                        .Select(unit => unit.Id),
                ];
                // The expected ids are left in list order, so this relies on world.Units running
                // in ascending id.
                Assert.Equal(expected, met.Order());
                foreach (var team in (Team[])[Team.Dwarves, Team.Raiders, Team.Wild])
                {
                    bool near = world.Units.Any(unit => unit.Team == team && unit.TileOf.Manhattan(from) <= reach);
                    // Checked one way only: AnyNear may say yes with nobody strictly within reach,
                    // but it must not miss a unit that is.
                    if (near) Assert.True(world.Units.Grid.AnyNear(team, from, reach));
                }

                Assert.False(world.Units.Grid.AnyNear(Team.Third, from, reach));
                bool strangers = world.Units.Grid.AnyNear(Team.Raiders, from, reach) || world.Units.Grid.AnyNear(Team.Wild, from, reach);
                Assert.Equal(strangers, world.Units.Grid.AnyNear(TeamSet.AllBut(Team.Dwarves), from, reach));
            }
        }
    }

    /// <summary>
    /// Two worlds whose units stand alike, one where they were set down and one where they wandered first, must be
    /// walked alike from anywhere: what a square holds follows from where its units stand, and never from the ways
    /// they took to get there.
    /// </summary>
    [Fact]
    public void Worlds_whose_units_stand_alike_are_walked_alike_whatever_ways_the_units_took()
    {
        World still = new(24, 16), wandered = new(24, 16);
        var rng = new Rng(3);
        for (int i = 0; i < 40; i++)
        {
            var (team, cell) = ((Team)(i % 3), new Tile(rng.Next(24), rng.Next(16)));
            still.AddUnit(UnitKind.Warrior, team, cell);
            wandered.AddUnit(UnitKind.Warrior, team, cell);
        }

        for (int step = 0; step < 300; step++)
            wandered.Units[rng.Next(wandered.Units.Count)].PlaceAt(new Tile(rng.Next(24), rng.Next(16)));
        // Both worlds were filled in step, so index i is the same unit in each and can be sent
        // back to its twin's tile.
        for (int i = 0; i < still.Units.Count; i++) wandered.Units[i].PlaceAt(still.Units[i].TileOf);

        foreach (var from in still.Bounds)
        {
            foreach (var teams in (TeamSet[])[TeamSet.All, TeamSet.Only(Team.Raiders), TeamSet.AllBut(Team.Dwarves)])
                Assert.Equal(Walk(still, from, teams), Walk(wandered, from, teams));
        }
    }

    /// <summary>
    /// Keeps the ids in the order met, unsorted, so that comparing two walks also compares their
    /// order.
    /// </summary>
    private static int[] Walk(World world, Tile from, TeamSet teams)
    {
        List<int> met = [];
        var near = new NearFirst(world.Units.Grid, from, teams);
        while (near.Next(reach: 9, out var unit)) met.Add(unit.Id);
        return [.. met];
    }

    [Fact]
    public void Of_equally_near_units_offered_in_any_order_the_lowest_id_wins()
    {
        var world = new World(10, 10);
        var first = world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(1, 1));
        var second = world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(2, 2));
        var nearest = Nearest.Unit(within: 5);
        nearest.Offer(second, 2);
        nearest.Offer(first, 2);
        nearest.Offer(second, 2);
        // The distance is passed in, not measured: 6 exceeds both the starting limit of 5 and the
        // 2 already reached, so this unit changes nothing.
        nearest.Offer(world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(3, 3)), 6);
        Assert.Same(first, nearest.Best);
        Assert.Equal(2, nearest.Reach);
    }
}
