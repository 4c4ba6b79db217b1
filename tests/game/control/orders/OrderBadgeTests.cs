/*
 * Checks the badges that sum up units' orders on the map in three steps: one badge for each unit
 * with something to show, the merging of badges that lie close together, and the search for the
 * badge under a tap. The first step reads a world and the pending commands; the other two work on
 * plain badges set out along the x axis.
 */
using System.Numerics;
using Kestrune.Game.Control.Orders;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.Control.Orders;

public sealed class OrderBadgeTests
{
    [Fact]
    public void A_badge_counts_every_order_of_its_unit_and_takes_the_colour_of_the_first()
    {
        using var meadow = new Meadow();
        Unit[] units = [.. Enumerable.Range(0, 6).Select(y => meadow.Add(UnitKind.Warrior, 0, y))];
        var (tower, site) = (meadow.Place(StructureKind.Tower, 2, 0), meadow.Place(StructureKind.Tower, 2, 3, false));
        // Unit 0 reaches a count of 3 with this chained attack and the pending move and stop. Its
        // badge is still Garrison, since the pending move onto the built tower goes before the
        // chained order.
        units[0].Orders.Add(Command.AttackTile([], default));
        units[3].HasWaitSite = true;
        units[4].Camped = true;
        Command[] pending =
        [
            Command.Move([units[0].Id], tower),
            Command.Stop([units[0].Id, units[1].Id]),
            Command.Move([units[2].Id], site),
            Command.Unchain(units[5].Id, 0),
        ];

        Assert.Equal(
            [
                (3, BadgeKind.Garrison), (1, BadgeKind.Attack), (1, BadgeKind.Site), (1, BadgeKind.Site),
                (1, BadgeKind.Move),
            ],
            OrderBadges.For(meadow.World, pending).Select(badge => (badge.Count, badge.Kind)));
    }

    [Fact]
    public void Badges_merge_around_the_moving_centre_of_their_group()
    {
        // Badges 1 and 2 merge around 0.3, which brings 4 into reach at 0.6 and moves the centre
        // to 0.5. Badge 5 is then 0.8 away, too far, and joins 3 at a distance of 0.7. The group
        // of mixed kinds turns into Move.
        var merged = OrderBadges.Cluster(
            [Badge(1, 0, BadgeKind.Attack), Badge(2, 0.6f), Badge(3, 2), Badge(4, 0.9f), Badge(5, 1.3f)], 0.75f);

        Assert.Equal([[1, 2, 4], [3, 5]], merged.Select(badge => badge.Units));
        Assert.Equal([(6, BadgeKind.Move), (4, BadgeKind.Gather)], merged.Select(badge => (badge.Count, badge.Kind)));
        Assert.Equal(0.5, merged[0].At.X, 0.001);
    }

    /// <summary>
    /// At 0.5 both badges are exactly one radius away: the edge counts as a hit and the later badge
    /// wins the tie. At 1.6 the nearer one is 0.6 away, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1.6f, null)]
    public void A_tap_hits_the_nearest_badge_in_reach_and_of_two_the_later(float x, int? unit) =>
        Assert.Equal(unit, OrderBadges.Hit([Badge(1, 0), Badge(2, 1)], new Vector2(x, 0), radius: 0.5f)?[0]);

    private static OrderBadge Badge(int unit, float x, BadgeKind kind = BadgeKind.Gather) =>
        new([unit], Count: 2, kind, new Vector2(x, 0));
}
