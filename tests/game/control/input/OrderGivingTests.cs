/*
 * Gives orders to a mixed group, by right click and by armed verb, and compares the lines listed
 * for them with the expected text. The constructor sets out the group and its targets anew for
 * every test case and leaves all four dwarves selected, so a test that needs fewer selects again.
 * In the expected lines "@" stands for the target cell, filled in by its name on the map, and a
 * leading "then" marks an order chained after earlier ones.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Selecting;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

/// <summary>Two workers and two warriors, with one of each kind of target around them.</summary>
public sealed class OrderGivingTests : IDisposable
{
    private readonly Meadow _meadow = new();
    private readonly Unit[] _workers;
    private readonly Unit[] _warriors;

    public OrderGivingTests()
    {
        _workers = [_meadow.Add(UnitKind.Worker, -3, 0), _meadow.Add(UnitKind.Worker, -3, 1)];
        _warriors = [_meadow.Add(UnitKind.Warrior, -2, 0), _meadow.Add(UnitKind.Warrior, -2, 1)];
        _meadow.Plant(-2, 3);
        _meadow.Add(UnitKind.Wolf, 0, 3, Team.Wild);
        _meadow.Place(StructureKind.Den, 3, 3);
        _meadow.Place(StructureKind.Home, 2, 0);
        _meadow.Place(StructureKind.Home, 2, -3, built: false);
        _meadow.Place(StructureKind.TunnelMouth, -2, -3);
        _meadow.Select([.. _workers, .. _warriors]);
    }

    private GameController Game => _meadow.Game;

    public void Dispose() => _meadow.Dispose();

    /// <summary>
    /// One click can split the group. At the tree the workers work and the warriors walk; at the
    /// wolf the warriors attack and the workers walk; at the den the workers get no order at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "then Move 4 dwarves to @")]
    [InlineData(-2, 3, "2 workers work @", "then Move 2 warriors to @")]
    [InlineData(0, 3, "then 2 warriors attack the wolf at @", "then Move 2 workers to @")]
    [InlineData(3, 3, "then 2 warriors march on the den at @")]
    public void A_right_click_suits_the_order_to_the_target_and_chains_all_but_work(int x, int y, params string[] given)
    {
        // T arms chaining for the next order only, so ChainNext must be off again after the click,
        // even where part of the order was not chained.
        _meadow.Host.Press(Key.T);

        _meadow.RightClick(x, y);

        Assert.Equal(given.Select(line => line.Replace("@", _meadow.Named(x, y))), _meadow.Orders);
        Assert.False(Game.ChainNext);
    }

    [Fact]
    public void Workers_alone_storm_nothing_and_soldiers_alone_fell_nothing()
    {
        _meadow.Select(_workers);
        // Workers sent at the den add no order, which is why the warriors' move is the only line
        // at the end.
        _meadow.RightClick(3, 3);
        _meadow.Select(_warriors);
        _meadow.RightClick(-2, 3);

        Assert.Equal([$"Move 2 warriors to {_meadow.Named(-2, 3)}"], _meadow.Orders);
    }

    /// <summary>
    /// The tapped cell and the target may differ. A tap at (3, 1) enters the home anchored at (2,
    /// 0), one at (3, -2) goes to the site at (2, -3), and an attack at (1, 3) finds the wolf one
    /// cell away.
    /// </summary>
    [Theory]
    [InlineData(OrderVerb.Move, 0, 0, 0, 0, "then Move 4 dwarves to @")]
    [InlineData(OrderVerb.Attack, 1, 3, 0, 3, "then 2 warriors attack the wolf at @")]
    [InlineData(OrderVerb.Attack, 3, 3, 3, 3, "then 2 warriors march on the den at @")]
    [InlineData(OrderVerb.Enter, 3, 1, 2, 0, "then Move 4 dwarves to @")]
    [InlineData(OrderVerb.Build, 3, -2, 2, -3, "then Move 2 workers to @")]
    [InlineData(OrderVerb.Work, -2, 3, -2, 3, "2 workers work @", "then Move 2 warriors to @")]
    [InlineData(OrderVerb.Regroup, 0, 0, 0, 0, "Regroup 4 dwarves at @")]
    [InlineData(OrderVerb.Tunnel, -2, -3, -2, -3, "Tunnel 4 dwarves to the mouth at @")]
    public void An_armed_verb_is_spent_on_its_target(
        OrderVerb verb, int x, int y, int targetX, int targetY, params string[] given)
    {
        Game.TapThen();
        Game.TapVerb(verb);

        _meadow.Click(x, y);

        Assert.Equal(given.Select(line => line.Replace("@", _meadow.Named(targetX, targetY))), _meadow.Orders);
        Assert.Equal((OrderVerb.None, false), (Game.ArmedVerb, Game.ChainNext));
    }

    [Theory]
    [InlineData(OrderVerb.Move)]
    [InlineData(OrderVerb.Regroup)]
    public void A_verb_spent_beyond_the_edge_of_the_map_is_listed_and_drawn_like_any_other(OrderVerb verb)
    {
        // The view is centred on the map's origin and zoomed out fully, so that the cell beyond
        // the western edge is on the screen and can be clicked.
        Game.Rig.SetView(default, Game.Rig.MaxSize);
        _meadow.Settle();
        Game.TapVerb(verb);

        // Offsets count from the meadow's cell (0, 0), so its X is taken off to reach map column
        // -1: if it lay at 20, the offset would be -21.
        _meadow.Click(-1 - _meadow.At(0, 0).X, 0);
        _meadow.Host.Step();

        var order = Assert.Single(Game.Pending);
        Assert.Equal(-1, order.Target.X);
        Assert.Equal(0, Game.View.OrderAt(order.Target));
    }

    /// <summary>
    /// A wrong target for Attack leaves the verb armed for another tap, while Tunnel is disarmed.
    /// Either way the four stay selected and nothing is ordered.
    /// </summary>
    [Theory]
    [InlineData(OrderVerb.Attack, 0, 0, "Attack: tap an enemy, a raider camp or a den.", OrderVerb.Attack)]
    [InlineData(OrderVerb.Tunnel, 2, 0, "Tunnels: send rats to one of your built tunnel mouths.", OrderVerb.None)]
    public void A_wrong_target_is_explained(OrderVerb verb, int x, int y, string said, OrderVerb stillArmed)
    {
        Game.TapVerb(verb);

        _meadow.Click(x, y);

        Assert.Equal((said, stillArmed, 4), (Game.LastEvent, Game.ArmedVerb, Game.Selection.Count));
        Assert.Empty(_meadow.Orders);
    }
}
