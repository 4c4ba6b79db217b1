/*
 * Checks the orders list against the selection and the pending orders behind it. Orders are given
 * through the game or put straight into a worker's chain, a worker is selected, and the rows are
 * then read and clicked. The numbers on the rows belong to the whole list of pending orders, so
 * they need not start at 1 for a selection.
 */
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Orders;

public class OrdersListTests
{
    [Fact]
    public void The_list_shows_the_selections_orders_and_picks_and_cancels_them_by_their_own_numbers()
    {
        using var run = RunningGame.InMatch();
        var (first, second, spot) = (run.Workers[0], run.Workers[1], run.FreeLot(StructureKind.WoodWall));
        string move = $"Move 1 worker to {spot.X},{spot.Y}";
        run.Host.Click("Show map");
        run.Game.Order(Command.Stop([first.Id]));
        run.Game.Order(Command.Move([second.Id], spot));
        run.Game.Order(Command.Then(Command.Move([second.Id], spot)));

        run.Select(run.Workers[2]);
        run.Host.FindText("None for the selection.");
        run.Select(second);
        run.Host.FindText("Orders for 1 selected");
        Assert.False(run.Host.Shows("Stop 1 worker"));

        run.Host.Click($"3  then {move}");
        // The label counts from 1 and SelectedOrder from 0, so row "3" is index 2.
        Assert.Equal(2, run.Game.SelectedOrder);
        run.Host.FindText("Picked: tap its marker again or X to cancel it.");

        // Row0 is the first row shown, which is order 2 here because the Stop belongs to another
        // worker. Cancelling it leaves the Stop and the chained move, which moves up from 3 to 2.
        run.Host.Click(run.Host.FindNamed("Row0").Children.Single(node => node.Name == "Cancel"));
        Assert.Equal([false, true], run.Game.Pending.Select(order => order.Chained));
        run.Host.FindText($"2  then {move}");
        Assert.False(run.Host.Shows("3  then"));
    }

    [Fact]
    public void A_link_already_in_a_units_chain_is_listed_and_can_be_dropped()
    {
        using var run = RunningGame.InMatch();
        var (worker, spot) = (run.Workers[0], run.FreeLot(StructureKind.WoodWall));
        run.Host.Click("Show map");
        // The link goes straight into the worker's chain, as if the order had already been taken,
        // so nothing is pending yet.
        worker.Orders.Add(Command.Move([worker.Id], spot));
        run.Select(worker);
        run.Host.FindText($"1  then Move 1 worker to {spot.X},{spot.Y}");

        run.Host.Click("X");

        // Dropping such a link is itself an order: an Unchain joins the pending ones.
        Assert.Equal(CommandKind.Unchain, Assert.Single(run.Game.Pending).Kind);
    }

    [Fact]
    public void On_a_phone_the_list_waits_to_be_asked_for_and_goes_under_the_card()
    {
        using var run = RunningGame.InMatch(options: HostOptions.Phone with { Width = 2400, Height = 1080 });
        run.Host.Tap("Show map");
        run.Game.Order(Command.Stop([run.Workers[0].Id]));
        run.Select(run.Workers[0]);
        Assert.False(run.Host.Shows("Orders for"));

        run.Host.Tap("i");

        Assert.True(run.Host.FindNamed("Orders").ScreenRect.YMax < run.Host.FindNamed("Context").ScreenRect.Y);
    }
}
