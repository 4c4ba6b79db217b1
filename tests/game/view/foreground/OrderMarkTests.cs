/*
 * Tests how orders that wait to be carried out, chains of orders and guard posts are drawn on the
 * map. Orders go in through the game controller, mostly by way of Move, and the view is then drawn
 * and searched by sorting order or sprite name. OrderAt and BadgeAt, which turn a place on the map
 * back into an order or a group of units, are checked against the same scenes.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class OrderMarkTests
{
    /// <summary>
    /// These are the sorting orders the view draws its marks at. A test knows a mark by this
    /// number, so a change in the view has to be repeated here.
    /// </summary>
    private const int Dots = 66;
    private const int Slots = 67;
    private const int Signs = 68;
    private const int Numbers = 72;
    private const int Pips = 74;
    private const int Counts = 75;

    [Fact]
    public void A_waiting_order_shows_its_route_and_number_until_it_is_taken_back()
    {
        using var stage = new Stage(ArtMode.Code);
        Move(stage, stage.Add(UnitKind.Worker), 7, 5);

        // Dots lie 0.25 apart, with a gap at the tile centres 5.5, 6.5 and 7.5.
        Assert.Equal([5.75f, 6f, 6.25f, 6.75f, 7f, 7.25f], stage.At(Dots).Select(dot => dot.Position.X));
        AssertNear(7.55f, 5.6f, Assert.Single(stage.Named("flag")).Position);
        Assert.Equal(["digit1"], Names(stage, Numbers));
        Assert.Equal((0, -1), (stage.View.OrderAt(new Tile(7, 5)), stage.View.OrderAt(new Tile(6, 5))));

        stage.Game.CancelOrder(0);
        Assert.Empty(stage.At(Dots));
        Assert.Equal(-1, stage.View.OrderAt(new Tile(7, 5)));
    }

    [Fact]
    public void An_order_with_no_way_through_is_a_straight_red_line_with_a_sign()
    {
        using var stage = new Stage(ArtMode.Code);
        // The water fills column 7 from edge to edge, so there is no way round it.
        for (int y = 0; y < stage.World.Height; y++) stage.World.SetTerrain(new Tile(7, y), Terrain.Water);
        Move(stage, stage.Add(UnitKind.Worker), 10, 5);

        var dots = stage.At(Dots);
        // The line runs 5 tiles from x 5.5 to 10.5. Fifteen dots make one per third of a tile, the
        // last of them on the target.
        Assert.Equal(15, dots.Count);
        AssertNear(10.5f, 5.5f, dots[^1].Position);
        AssertNear(new Color(1f, 0.45f, 0.4f, 0.85f), dots[0].Color);
        Assert.Single(stage.Named("nopath"));
    }

    [Fact]
    public void Each_kind_of_order_has_its_own_shape_and_colour()
    {
        using var stage = new Stage(ArtMode.Code);
        var tree = new Tile(9, 5);
        stage.World.SetTerrain(tree, Terrain.Forest);
        stage.Game.Order(Command.Gather([stage.Add(UnitKind.Worker).Id], tree));
        stage.Game.Order(Command.Stop([stage.Add(UnitKind.Warrior, 5, 7).Id]));
        int[] squad = [stage.Add(UnitKind.Warrior, 5, 9).Id, stage.Add(UnitKind.Warrior, 5, 10).Id];
        stage.Game.Order(Command.Move(squad, new Tile(9, 9)));

        // Gathering gives a ring on the tree and stopping a square turned by 45 degrees, 0.85
        // above the warrior's tile centre. The squad's move adds no sign, but one slot for each of
        // its two soldiers.
        var signs = stage.At(Signs);
        Assert.Equal([("ring", 0f), ("white", 45f)], signs.Select(sign => (sign.Sprite!.Name, sign.Rotation)));
        AssertNear(new Color(0.4f, 1f, 0.4f, 0.9f), signs[0].Color);
        AssertNear(new Color(1f, 0.45f, 0.4f), signs[1].Color);
        AssertNear(5.5f, 8.35f, signs[1].Position);
        Assert.Equal(["white", "white"], Names(stage, Slots));
        AssertNear(new Color(0.55f, 0.75f, 1f, 0.45f), stage.At(Slots)[0].Color);
    }

    [Fact]
    public void The_selection_narrows_the_orders_and_a_picked_row_dims_the_rest()
    {
        using var stage = new Stage(ArtMode.Code);
        var (first, second) = (stage.Add(UnitKind.Worker), stage.Add(UnitKind.Worker, 5, 9));
        Move(stage, first, 7, 5);
        Move(stage, second, 7, 9);
        // The row is an index from 0, so 1 picks the order with the number 2, and the other one
        // dims to 0.35.
        stage.Game.SelectedOrder = 1;
        Assert.Equal(0.35f, stage.At(Numbers)[0].Color.A);
        Assert.InRange(stage.At(Numbers)[1].Color.A, 0.6f, 1f);

        // The remaining order keeps the number 2 that it has in the full list and is not counted
        // afresh.
        stage.Game.Selection.Add(second.Id);
        Assert.Equal(["digit2"], Names(stage, Numbers));
    }

    [Fact]
    public void The_links_of_a_chain_are_numbered_after_the_waiting_orders()
    {
        using var stage = new Stage(ArtMode.Code);
        var scout = stage.Add(UnitKind.Scout);
        // This link goes straight into the scout's own chain, while Move below adds a waiting
        // order. The waiting one takes index 0, so the link answers to index 1 and shows a 2.
        scout.Orders.Add(Command.Move([scout.Id], new Tile(9, 9)));
        Move(stage, scout, 7, 5);
        stage.Running.Select(scout);

        Assert.Equal(["digit1", "digit2"], Names(stage, Numbers));
        Assert.Equal(1, stage.View.OrderAt(new Tile(9, 9)));
    }

    [Fact]
    public void Units_that_stand_together_share_a_badge_that_can_be_tapped_or_switched_off()
    {
        using var stage = new Stage(ArtMode.Code);
        Unit[] pair = [stage.Add(UnitKind.Worker), stage.Add(UnitKind.Worker)];
        // Twelve orders, six for each worker, make the shared badge show 12 as two digit sprites.
        for (int i = 0; i < 12; i++) Move(stage, pair[i % 2], 7, 5);

        AssertNear(5.5f, 7.85f, Assert.Single(stage.At(Pips)).Position);
        Assert.Equal(["digit1", "digit2"], Names(stage, Counts));
        Assert.Equal(pair.Select(unit => unit.Id), stage.View.BadgeAt(new(5.9f, 7.85f)));
        // The badge is centred on x 5.5: a tap 0.4 to the side still hits it, a tap 0.5 away
        // misses.
        Assert.Null(stage.View.BadgeAt(new(6f, 7.85f)));

        OrderBadges.SetEnabled(stage.Game.Services.Preferences, on: false);
        Assert.Empty(stage.At(Pips));
        Assert.Null(stage.View.BadgeAt(new(5.5f, 7.85f)));
    }

    /// <summary>
    /// A ring at Manhattan distance 3 has 4 * 3 = 12 cells. With the post at x = 0 the left part is
    /// off the map, which leaves 2 + 2 + 2 + 1 = 7. A guard on Hold gets no ring.
    /// </summary>
    [Theory]
    [InlineData(SoldierStance.Defend, 5, 12)]
    [InlineData(SoldierStance.Pursue, 0, 7)]
    [InlineData(SoldierStance.Hold, 5, 0)]
    public void Guards_of_one_post_share_one_ring_of_dots_on_the_map(SoldierStance stance, int postX, int dots)
    {
        using var stage = new Stage(ArtMode.Code);
        foreach (var guard in (Unit[])[stage.Add(UnitKind.Warrior), stage.Add(UnitKind.Warrior)])
        {
            (guard.HasPost, guard.HoldOrders) = (true, true);
            (guard.Post, guard.PostRadius, guard.Stance) = (new Tile(postX, 5), 3, stance);
            stage.Game.Selection.Add(guard.Id);
        }

        var ring = stage.At(65).ConvertAll(dot => new Tile((int)dot.Position.X, (int)dot.Position.Y));
        // Comparing the distinct cells as well proves that the second guard puts no second dot on
        // a cell.
        Assert.Equal((dots, dots), (ring.Count, ring.Distinct().Count()));
        Assert.All(ring, cell => Assert.Equal(3, cell.Manhattan(new Tile(postX, 5))));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var stage = new Stage();
        var worker = stage.Add(UnitKind.Worker);
        Move(stage, worker, 9, 9);
        stage.World.SetQueue(stage.Place(StructureKind.Home, stage.World.Hearth.X, stage.World.Hearth.Y - 4), 2, 0);
        stage.Running.Select(worker);
        // One full frame goes first, so that what is built once for this scene is not counted in
        // the measurement.
        stage.Running.Host.Step();

        Assert.Equal(0, Allocations.PerRound(() => stage.View.Render(alpha: 0)));
    }

    /// <summary>
    /// Fails the test at once if the order is refused. An order with no way through is accepted
    /// too, which the red line test relies on.
    /// </summary>
    private static void Move(Stage stage, Unit unit, int x, int y) =>
        Assert.True(stage.Game.Order(Command.Move([unit.Id], new Tile(x, y))));

    private static List<string> Names(Stage stage, int order) =>
        stage.At(order).ConvertAll(drawn => drawn.Sprite!.Name);
}
