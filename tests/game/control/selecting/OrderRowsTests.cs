/*
 * Covers the rows in which the player sees given orders, both those waiting in the planning and
 * the links of a unit's chain, along with the list, the camera and the offer to chain that depend
 * on them. Each test gets its own match, opened in planning, and acts through the game controller.
 * Rows are addressed by position, which shifts when one is cancelled, so the tests check identity
 * by Seq or Index.
 */
using Kestrune.Game.Control;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.Control.Selecting;

public sealed class OrderRowsTests : IDisposable
{
    private readonly RunningGame _run = RunningGame.InMatch();

    private GameController Game => _run.Game;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Row 2 is selected each time. Cancelling row 0 moves it up to 1, cancelling row 3 leaves it
    /// at 2, and cancelling the row itself leaves -1, no selection.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, -1)]
    [InlineData(3, 2)]
    public void The_selected_row_keeps_its_order_when_another_is_cancelled(int cancelled, int selected)
    {
        foreach (var worker in _run.Workers) Game.Order(Command.Stop([worker.Id]));
        Game.TapOrder(2);

        // A tap on the row already selected cancels it, so that case goes through the tap instead
        // of the direct call.
        if (cancelled == 2) Game.TapOrder(2);
        else Game.CancelOrder(cancelled);

        Assert.Equal((3, selected), (Game.Pending.Count, Game.SelectedOrder));
        // Numbers start at 1 and rows at 0, so the order in row n has Seq n + 1.
        Assert.DoesNotContain(Game.Pending, order => order.Seq == cancelled + 1);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(0, 2, 1)]
    public void Cancelling_two_links_of_a_chain_leaves_the_third(int first, int second, int left)
    {
        var soldier = _run.Soldiers[0];
        Command[] chain = [.. Enumerable.Range(0, 3).Select(i => Command.Move([], _run.World.Hearth.Offset(5, i)))];
        // The links go straight into the soldier's own orders, so they are not among the pending
        // ones.
        foreach (var link in chain) soldier.Orders.Add(link);
        _run.Select(soldier);

        CancelLink(first);
        CancelLink(second);
        Assert.Equal(left, Assert.Single(Game.ChainLinks).Index);

        // Camped on a march, the soldier takes up no link in the tick that follows.
        (soldier.Camped, soldier.CampTile) = (true, soldier.TileOf);
        _run.RunTicks(1);
        Assert.Equal(chain[left].Target, Assert.Single(soldier.Orders).Target);
    }

    [Fact]
    public void The_list_of_all_orders_closes_when_a_unit_is_selected_or_the_day_starts()
    {
        Game.Order(Command.Stop([_run.Workers[0].Id]));
        Assert.True(Game is { OrdersShown: true, OrdersListShown: false });

        Game.OpenAllOrders();
        _run.Host.Step();
        Assert.True(Game.OrdersListShown);

        _run.Select(_run.Workers);
        // Clearing the selection again shows that the list was really closed and not just hidden
        // while units were selected.
        _run.Select();
        Assert.False(Game.OrdersListShown);

        Game.OpenAllOrders();
        _run.RunTicks(1);
        Assert.True(Game is { AllOrdersOpen: false, OrdersShown: false });
    }

    [Fact]
    public void The_camera_visits_the_ordered_units_in_turn()
    {
        Unit[] ordered = [_run.Workers[0], _run.Soldiers[0]];
        foreach (var unit in ordered) Game.Order(Command.Move([unit.Id], _run.World.Hearth));
        Game.Rig.SetView(default, CameraRig.MinSize);

        // The first unit is visited once more at the end, which proves that the round starts over.
        foreach (var unit in ordered.Append(ordered[0]))
        {
            Game.CycleOrderedUnits();
            Assert.Equal(_run.Host.Screen.Size / 2, _run.PointOf(unit.TileOf));
        }
    }

    [Fact]
    public void Then_is_offered_once_the_selection_has_something_to_wait_behind()
    {
        _run.Select(_run.Soldiers[0]);
        Game.Order(Command.Stop(Game.Selection));
        Game.Order(Command.Move([_run.Soldiers[1].Id], _run.World.Hearth));
        // A stop leaves the selected soldier nothing to wait behind, and the other soldier's move
        // does not count for it.
        Assert.False(Game.ChainOffered);

        Game.Order(Command.Move(Game.Selection, _run.World.Hearth));
        Assert.True(Game.ChainOffered);
    }

    private void CancelLink(int index)
    {
        int stamp = Game.ChainStamp;
        // Chain links are numbered after the pending rows. Once link 0 is gone, link 2 is second
        // among those shown, so its row is the pending count plus 1.
        Game.CancelOrder(Game.Pending.Count + Game.ChainLinks.TakeWhile(link => link.Index != index).Count());
        _run.Host.Step(frames: 2);
        // Exactly one step of the stamp means that the chain changed once, even though two frames
        // were run.
        Assert.Equal(stamp + 1, Game.ChainStamp);
    }
}
