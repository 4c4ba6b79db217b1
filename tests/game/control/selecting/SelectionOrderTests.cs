/*
 * Covers what the player does with selected units: arming and latching verbs, chaining, the
 * buttons that order part of a selection, and the card of an inspected building. Each test starts
 * in a new match with all own units selected. Some orders apply at once and show up in the log or
 * the world, while others wait in Pending, so the asserts look in the place that fits the order.
 * Tests of a card first keep the selection for it and then inspect the building.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Selecting;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.Control.Selecting;

public sealed class SelectionOrderTests : IDisposable
{
    private readonly RunningGame _run = RunningGame.InMatch();

    /// <summary>
    /// The test framework makes a new instance for each case, so no selection or latch carries over
    /// from one to the next.
    /// </summary>
    public SelectionOrderTests() => _run.Select(_run.Ours);

    private GameController Game => _run.Game;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A second tap after 0.3 seconds latches the verb, so it outlasts its use; after 0.4 it counts
    /// as a separate tap and disarms. A third quick tap turns the latched verb off.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, OrderVerb.Attack, OrderVerb.None)]
    [InlineData(2, 0.3, OrderVerb.Attack, OrderVerb.Attack)]
    [InlineData(2, 0.4, OrderVerb.None, OrderVerb.None)]
    [InlineData(3, 0.1, OrderVerb.None, OrderVerb.None)]
    public void A_quick_second_tap_latches_a_verb(int taps, double apart, OrderVerb armed, OrderVerb afterUse)
    {
        for (int i = 0; i < taps; i++)
        {
            _run.Host.StepBy(apart);
            Game.TapVerb(OrderVerb.Attack);
        }

        Assert.Equal(armed, Game.ArmedVerb);
        Game.VerbUsed();
        Assert.Equal(afterUse, Game.ArmedVerb);
    }

    /// <summary>
    /// The taps go round through on for one order, latched and off, here without regard to the time
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    public void Then_lasts_for_one_order_or_is_latched(int taps, bool on, bool afterOrder)
    {
        for (int i = 0; i < taps; i++) Game.TapThen();

        Assert.Equal(on, Game.ChainNext);
        Game.OrderGiven();
        Assert.Equal(afterOrder, Game.ChainNext);
    }

    [Fact]
    public void The_dead_leave_the_selection_and_the_last_takes_the_latches_along()
    {
        var soldier = _run.Soldiers[0];
        _run.Select(soldier);
        Game.TapVerb(OrderVerb.Move);
        Game.TapThen();

        soldier.Hp = 0;
        // Health is set directly, so it takes a frame for the selection to notice the death. As
        // this was the last unit selected, the verb and the chaining must go with it.
        _run.Host.Step();

        Assert.True(Game is { Selection: [], ArmedVerb: OrderVerb.None, ChainNext: false });
    }

    [Fact]
    public void A_second_tap_on_Regroup_sends_the_units_to_their_post_if_they_have_one()
    {
        Game.TapVerb(OrderVerb.Regroup);
        Game.TapVerb(OrderVerb.Regroup);
        Assert.Equal("Regroup: no group post or rally point to go to. Tap a spot instead.", Game.LastEvent);
        // With nowhere to go, the second tap only explains itself and gives no order.
        Assert.Empty(Game.Pending);

        Game.Order(Command.AssignGroup(Game.Selection, slot: 1));
        // Assigning the group applies at once and does not wait, which is why the regroup below is
        // the single pending order.
        _run.World.Groups[1].HasPost = true;
        Game.TapVerb(OrderVerb.Regroup);
        Game.TapVerb(OrderVerb.Regroup);
        Assert.Equal((CommandKind.Regroup, OrderVerb.None), (Assert.Single(Game.Pending).Kind, Game.ArmedVerb));
    }

    [Fact]
    public void A_button_orders_only_the_units_it_is_meant_for()
    {
        var posted = _run.Soldiers[1];
        // Workers are marked as holding too, so the buttons have to go by the kind of unit as well
        // as by this mark.
        foreach (var unit in _run.Ours) unit.HoldOrders = unit == posted || unit.Kind == UnitKind.Worker;

        Game.ReleaseSelected();
        Game.SetStanceSelected(SoldierStance.Hold);
        Game.SetWorkerStanceSelected(WorkerStance.Brave);
        Game.StepReachSelected(1);
        Game.ExploreSelected();

        // The orders that applied at once are the soldiers' stance for 3, the workers' stance for
        // 4 and the reach for 3. The one order left waiting names the posted soldier alone.
        Assert.Equal([3, 4, 3], Game.Log.Select(order => order.Units!.Count));
        Assert.All(_run.Soldiers, unit => Assert.Equal((SoldierStance.Hold, 7), (unit.Stance, unit.PostRadius)));
        Assert.Equal([posted.Id], Assert.Single(Game.Pending).Units);
    }

    [Fact]
    public void A_rally_is_armed_placed_on_a_building_and_cleared()
    {
        var barracks = Inspect(StructureKind.Barracks, built: true);
        var home = _run.World.Bounds.Last(cell => _run.World.StructureAt(cell).Kind == StructureKind.Home);
        // The inspected cell is moved off the building's anchor to show that any part of it will
        // do. Nothing is armed yet, so placing a rally is refused.
        Game.Inspect = barracks.Offset(1, 1);
        Assert.False(Game.PlaceRally(home));

        Game.TapRally();
        // The inspection is closed between arming and placing, so the rally has to remember its
        // building. Placing it brings the inspection back, now at the anchor.
        Game.HasInspect = false;
        Assert.True(Game.PlaceRally(home));
        var rallied = _run.World.StructureAt(barracks);
        Assert.Equal((RallyKind.Building, _run.World.AnchorOf(home)), (rallied.Rally, rallied.RallyTile));
        Assert.Equal((true, barracks, false), (Game.HasInspect, Game.Inspect, Game.RallyArmed));

        // The first tap arms the rally again and the second, with nothing placed, clears the one
        // that stood.
        Game.TapRally();
        Game.TapRally();
        Assert.Equal((RallyKind.None, false), (_run.World.StructureAt(barracks).Rally, Game.RallyArmed));
    }

    [Fact]
    public void A_card_sends_in_those_of_the_kept_units_that_fit()
    {
        var tower = Inspect(StructureKind.Tower, built: false);

        // The tower is only a plan, so the kept workers do not fit and the soldiers alone are
        // sent. Sending them twice must not add a second march.
        Game.SendKeptIn();
        Game.SendKeptIn();

        var march = Assert.Single(Game.Pending);
        Assert.Equal(tower, march.Target);
        Assert.Equal(_run.Soldiers.Select(unit => unit.Id), march.Units);
    }

    [Fact]
    public void A_farm_takes_the_kept_workers_in_turn_and_says_when_none_is_free()
    {
        Inspect(StructureKind.Farm, built: true);

        Game.AssignFarmer();
        Game.AssignFarmer();
        // The second call passes over the worker just assigned and takes the next, which gives one
        // order for each of the first two.
        Assert.Equal(_run.Workers[..2].Select(unit => unit.Id), Game.Pending.SelectMany(order => order.Units!));

        // With no kept workers left and every worker already on a farm, the button has nobody to
        // choose and says so.
        Game.CardSelection.Clear();
        foreach (var worker in _run.Workers) worker.HasFarm = true;
        Game.AssignFarmer();
        Assert.Equal("No worker is free to farm it.", Game.LastEvent);
    }

    private Tile Inspect(StructureKind kind, bool built)
    {
        var lot = _run.FreeLot(kind);
        // The structure is placed in the world directly and not ordered, so Pending stays empty
        // for the asserts that follow. The units are kept before the inspection is set, as the
        // card's buttons act on those kept.
        _run.World.PlaceStructure(lot, kind, built);
        Game.KeepForCard();
        (Game.HasInspect, Game.Inspect) = (true, lot);
        return lot;
    }
}
