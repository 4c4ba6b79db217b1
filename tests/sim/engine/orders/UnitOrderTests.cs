/*
 * Gives one order to several units and checks what each makes of it, which depends on its kind,
 * its place in the list and what stands on the target cell. Order runs a tick, so paths, posts and
 * states are already set when the assertions read them, though the units have hardly moved. Where
 * room is short, as with beds, garrison places or a farm, the tests also fix who gets it.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Orders;

public class UnitOrderTests
{
    private static readonly Tile East = new(20, 10);

    private readonly Village _village = new();

    /// <summary>
    /// The first worker gets the cell itself and the others get cells of the ring, so no two paths
    /// end on the same cell.
    /// </summary>
    [Fact]
    public void Workers_spread_over_the_cell_and_the_ring_around_it()
    {
        var workers = _village.Add(3, UnitKind.Worker, 10, 9);

        _village.Order(Command.Move(Village.Ids(workers), East));

        Assert.Equal([East, new(20, 9), new(19, 10)], workers.Select(worker => worker.Path[^1]));
    }

    /// <summary>
    /// HoldOrders marks a unit that has taken an order, so it must stay false when x is -1.
    /// </summary>
    [Fact]
    public void A_move_off_the_map_moves_nobody()
    {
        var soldiers = _village.Add(2, UnitKind.Warrior, 10, 9);

        _village.Order(Command.Move(Village.Ids(soldiers), new Tile(-1, 10)));

        Assert.DoesNotContain(soldiers, soldier => soldier.HoldOrders);
    }

    [Fact]
    public void Soldiers_fill_a_building_and_the_rest_are_told_once_that_it_is_full()
    {
        var home = _village.Place(StructureKind.Home, 20, 10);
        var soldiers = _village.Add(6, UnitKind.Warrior, 10, 8);

        // The target is an inner cell, not the corner that Place returned; it still counts as the
        // home. Four of the six fit, and the two left over bring one message between them.
        _village.Order(Command.Move(Village.Ids(soldiers), home.Offset(1, 1)));

        Assert.Equal([true, true, true, true, false, false], soldiers.Select(soldier => soldier.ToGarrison));
        Assert.Equal(["The home is full: 4 of 4 inside."], _village.Said);
    }

    /// <summary>
    /// Building is the worker's state from the moment it sets out, ten cells away. The near soldier
    /// already stands beside the site and keeps its cell, while the far one is given another.
    /// </summary>
    [Fact]
    public void On_a_towers_site_workers_build_and_soldiers_wait_beside_it()
    {
        var site = _village.Place(StructureKind.Tower, 20, 10, built: false);
        Unit worker = _village.Add(UnitKind.Worker, 10, 10), near = _village.Add(UnitKind.Warrior, 21, 10);
        var far = _village.Add(UnitKind.Warrior, 10, 12);

        _village.Order(Command.Move(Village.Ids(worker, near, far), site));

        Assert.Equal((UnitState.Building, site), (worker.State, worker.TargetTile));
        Assert.Equal((new Tile(21, 10), new Tile(20, 9)), (near.Post, far.Post));
        Assert.True(near.HasWaitSite && far.HasWaitSite);
    }

    /// <summary>
    /// The storehouse has two beds for three workers. Release must also clear HoldOrders on the
    /// third, which got no bed.
    /// </summary>
    [Fact]
    public void Workers_sent_to_a_building_take_its_beds_until_released()
    {
        var store = _village.Place(StructureKind.Storehouse, 20, 10);
        var workers = _village.Add(3, UnitKind.Worker, 10, 9);

        _village.Order(Command.Move(Village.Ids(workers), store));
        Assert.Equal([true, true, false], workers.Select(worker => worker.HasHome));

        _village.Order(Command.Release(Village.Ids(workers)));
        Assert.DoesNotContain(workers, worker => worker.HasHome || worker.HoldOrders);
    }

    [Fact]
    public void Stop_halts_a_worker_and_posts_a_soldier_where_it_stands()
    {
        Unit worker = _village.Add(UnitKind.Worker, 10, 10), soldier = _village.Add(UnitKind.Warrior, 10, 12);
        int[] both = Village.Ids(worker, soldier);

        // Both orders fall in the same tick and Stop is applied second, so it cancels the move
        // before anyone has gone anywhere.
        _village.Order(Command.Move(both, East), Command.Stop(both));

        Assert.Equal((UnitState.Idle, true), (worker.State, worker.Halted));
        Assert.Equal((UnitState.Idle, new Tile(10, 12)), (soldier.State, soldier.Post));
    }

    /// <summary>
    /// The only rock is at (20, 10). Aiming at (17, 10), three cells short, still finds it; aiming
    /// at (16, 10) does not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_gather_order_forgives_a_near_miss(int miss, bool taken)
    {
        _village.Paint(Terrain.Rock, 20, 10, 20, 10);
        var worker = _village.Add(UnitKind.Worker, 10, 10);

        _village.Order(Command.Gather([worker.Id], East.Offset(-miss, 0)));

        Assert.Equal(taken, worker.JobOrdered && worker.JobTile == East);
    }

    /// <summary>
    /// A farm has one farmer, so the second worker in the list displaces the first.
    /// </summary>
    [Fact]
    public void A_farm_goes_to_the_last_worker_sent_to_it()
    {
        var farm = _village.Place(StructureKind.Farm, 20, 10);
        var workers = _village.Add(2, UnitKind.Worker, 10, 9);

        _village.Order(Command.Gather(Village.Ids(workers), farm.Offset(1, 1)));

        Assert.Same(workers[1], _village.Sim.FarmerOf(farm));
    }

    [Fact]
    public void Only_soldiers_attack_and_only_an_enemy()
    {
        Unit worker = _village.Add(UnitKind.Worker, 10, 10), soldier = _village.Add(UnitKind.Warrior, 10, 12);
        var bear = _village.World.AddUnit(UnitKind.Bear, Team.Wild, East);
        int[] both = Village.Ids(worker, soldier);

        // The second order names the player's own worker; it must be ignored without wiping the
        // bear as target. A worker's OrderedTarget stays 0, meaning none.
        _village.Order(Command.Attack(both, bear.Id), Command.Attack(both, worker.Id));

        Assert.Equal((0, bear.Id), (worker.OrderedTarget, soldier.OrderedTarget));
    }

    /// <summary>
    /// Joining a group is only a setting and leaves the scout exploring; a move ends it.
    /// </summary>
    [Fact]
    public void A_scout_explores_until_it_is_given_another_order()
    {
        Unit scout = _village.Add(UnitKind.Scout, 10, 10), soldier = _village.Add(UnitKind.Warrior, 10, 12);

        _village.Order(Command.Explore(Village.Ids(scout, soldier)), Command.AssignGroup([scout.Id], 1));
        Assert.Equal((true, false), (scout.Exploring, soldier.Exploring));

        _village.Order(Command.Move([scout.Id], East));
        Assert.False(scout.Exploring);
    }
}
