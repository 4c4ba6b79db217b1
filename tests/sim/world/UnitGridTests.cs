/*
 * Checks the search for nearby units against a plain scan of the whole unit list, after the units
 * have been moved in several ways, and checks how Nearest settles ties. The random numbers come
 * from a fixed seed, so each run sees the same world.
 */
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public sealed class UnitGridTests
{
    /// <summary>
    /// Units walk, are set down, die and are cleaned up; a walk near first must still meet every unit within reach,
    /// wherever the search starts, even off the map.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_walk_near_first_meets_every_unit_within_reach(int reach)
    {
        var world = new World(30, 20);
        var rng = new Rng(7);
        for (int i = 0; i < 40; i++) world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(rng.Range(0, 29), rng.Range(0, 19)));
        for (int i = 0; i < 5; i++) world.AddUnit(UnitKind.Wolf, Team.Wild, new Tile(rng.Range(0, 29), rng.Range(0, 19)));
        foreach (var unit in world.Units)
        {
            unit.X += rng.Range(-3, 3) * Balance.Sub;
            unit.Y += rng.Range(-3, 3) * Balance.Sub / 2;
        }

        // Both calls go by place in the list, so their order matters: once entry 3 is gone, index
        // 5 names another unit.
        world.Units[5].PlaceAt(new Tile(29, 19));
        world.Units.RemoveAt(3);

        // Steps of 3 give x = -2, 1, ... 31 and y = -2, 1, ... 19, so searches also start west,
        // north and east of the 30 by 20 map.
        for (int x = -2; x < 32; x += 3)
        {
            for (int y = -2; y < 22; y += 3)
            {
                var from = new Tile(x, y);
                List<int> met = [];
                for (var near = new NearFirst(world.Units.Grid, from); near.Next(reach, out var unit);)
                {
                    // The walk may hand out units beyond reach, which are dropped here; it may not
                    // miss one or hand it out twice.
                    if (unit.TileOf.Manhattan(from) <= reach) met.Add(unit.Id);
                }

                int[] expected = [.. world.Units.Where(unit => unit.TileOf.Manhattan(from) <= reach).Select(unit => unit.Id)];
                // Only the met ids are sorted, so this also relies on the unit list standing in
                // rising order of id.
                Assert.Equal(expected, met.Order());
                foreach (var team in (Team[])[Team.Dwarves, Team.Wild])
                {
                    bool near = world.Units.Any(unit => unit.Team == team && unit.TileOf.Manhattan(from) <= reach);
                    // Checked one way only: AnyNear may say yes when the nearest unit is somewhat
                    // too far, but never no when one is within reach.
                    if (near) Assert.True(world.Units.Grid.AnyNear(team, from, reach));
                }

                Assert.False(world.Units.Grid.AnyNear(Team.Raiders, from, reach));
            }
        }
    }

    [Fact]
    public void Of_equally_near_units_offered_in_any_order_the_lowest_id_wins()
    {
        var world = new World(10, 10);
        var first = world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(1, 1));
        var second = world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(2, 2));
        var nearest = Nearest.UnitById(within: 5);
        nearest.Offer(second, 2);
        nearest.Offer(first, 2);
        // Offering the higher id again must not displace the lower one. The last offer, at 6, lies
        // outside even the first limit of 5, so Reach stays at the 2 of the best unit.
        nearest.Offer(second, 2);
        nearest.Offer(world.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(3, 3)), 6);
        Assert.Same(first, nearest.Best);
        Assert.Equal(2, nearest.Reach);
    }
}
