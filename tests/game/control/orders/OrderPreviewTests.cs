/*
 * Checks the markers that show where an order would lead before it is carried out. A preview takes
 * a command, its number in the queue, the simulation, a pathfinder and the queue around it, and
 * adds markers to a list that the caller owns. The tests compare kind, start and route with the
 * expected cells, and in two cases step the simulation afterwards to see that units really do what
 * was shown. Where a chained order starts depends on the orders before it, so the later tests vary
 * the queue.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.Control.Orders;

public sealed class OrderPreviewTests : IDisposable
{
    private readonly Meadow _meadow = new();
    /// <summary>
    /// Set in the constructor because a field initializer cannot read another instance field, and
    /// the pathfinder needs the meadow's world.
    /// </summary>
    private readonly Pathfinder _paths;

    public OrderPreviewTests() => _paths = new Pathfinder(_meadow.World);

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void A_lone_soldier_and_the_workers_each_walk_to_a_flag()
    {
        var (worker, warrior) = (_meadow.Add(UnitKind.Worker, 0, 0), _meadow.Add(UnitKind.Warrior, 0, 2));
        var goal = _meadow.At(4, 0);

        var markers = MarkersOfLast(Command.Move(Meadow.Ids(worker, warrior), goal));

        // A path leaves out the start and includes the goal: the warrior takes 4 + 2 = 6 steps and
        // the worker 4. The warrior comes first although the worker leads the ids.
        Assert.Equal(
            [(MarkerKind.Flag, warrior.TileOf, 6, goal), (MarkerKind.Flag, worker.TileOf, 4, goal)],
            markers.Select(marker => (marker.Kind, marker.From, marker.Path.Count, marker.Path[^1])));
    }

    [Fact]
    public void Soldiers_are_shown_the_slots_that_they_will_take_and_the_world_is_untouched()
    {
        Unit[] squad =
        [
            _meadow.Add(UnitKind.Crossbow, 0, 0), _meadow.Add(UnitKind.Warrior, 0, 1),
            _meadow.Add(UnitKind.Crossbow, 0, 2), _meadow.Add(UnitKind.Warrior, 0, 3),
        ];
        var march = Command.Move(Meadow.Ids(squad), _meadow.At(6, 0));
        // The hash is compared before the march is stepped, as the step itself changes the world.
        // That step then hands out the real slots, which the preview must have foretold.
        uint before = _meadow.World.StateHash();

        var markers = MarkersOfLast(march);

        Assert.Equal(before, _meadow.World.StateHash());
        _meadow.Game.Sim.Step([march]);
        Assert.Equal(
            squad.OrderBy(unit => unit.Kind).Select(unit => (MarkerKind.Slot, unit.Id, unit.SlotTile)),
            markers.Select(marker => (marker.Kind, marker.Unit, marker.At)));
    }

    [Fact]
    public void A_route_ends_beside_what_cannot_be_entered_and_is_empty_where_nothing_leads()
    {
        int[] worker = [_meadow.Add(UnitKind.Worker, 0, 0).Id];
        _meadow.Plant(3, 0);
        // Water covers the goal and the cells around it, so there is no neighbouring cell to end
        // at either. The planted cell at (3, 0) blocks only itself, and its route ends at (2, 0).
        foreach (var cell in CellRect.Around(_meadow.At(0, 5), 1)) _meadow.World.SetTerrain(cell, Terrain.Water);

        var beside = Assert.Single(MarkersOfLast(Command.Move(worker, _meadow.At(3, 0))));
        var cutOff = Assert.Single(MarkersOfLast(Command.Move(worker, _meadow.At(0, 5))));

        Assert.Equal((false, _meadow.At(2, 0)), (beside.NoPath, beside.Path[^1]));
        Assert.Equal((true, 0), (cutOff.NoPath, cutOff.Path.Count));
    }

    [Theory]
    [InlineData(Race.Elves, UnitKind.Warrior, true)]
    [InlineData(Race.Elves, UnitKind.Worker, false)]
    [InlineData(Race.Humans, UnitKind.Warrior, false)]
    public void A_clearing_in_the_forest_has_a_route_for_those_who_get_there(Race race, UnitKind kind, bool arrives)
    {
        using var meadow = new Meadow(race);
        var (unit, clearing) = (meadow.Add(kind, 0, 0), meadow.At(5, 0));
        foreach (var cell in CellRect.Around(clearing, 2)) meadow.World.SetTerrain(cell, Terrain.Forest);
        meadow.World.SetTerrain(clearing, Terrain.Grass);
        var march = Command.Move([unit.Id], clearing);

        // The preview is made while the unit still stands at its start. The simulation then gets
        // the same order and 100 further ticks, and both must agree on whether the clearing can be
        // reached.
        List<Marker> markers = [];
        OrderPreview.Markers(march, 1, meadow.Game.Sim, new Pathfinder(meadow.World), markers, [march]);
        meadow.Game.Sim.Step([march]);
        for (int tick = 0; tick < 100; tick++) meadow.Game.Sim.Step([]);

        Assert.Equal((arrives, arrives), (!Assert.Single(markers).NoPath, unit.TileOf.Manhattan(clearing) <= 1));
    }

    [Fact]
    public void A_chained_order_starts_where_the_one_before_it_ends()
    {
        var unit = _meadow.Add(UnitKind.Warrior, 0, 0);
        Command To(int x) => Command.Move([unit.Id], _meadow.At(x, 0));
        (unit.HasTargetTile, unit.TargetTile) = (true, _meadow.At(1, 0));
        unit.Orders.Add(To(2));
        unit.Orders.Add(To(3));

        List<Marker> links = [];
        OrderPreview.LinkMarkers(unit, 0, badge: 1, _meadow.Game.Sim, _paths, links);
        OrderPreview.LinkMarkers(unit, 1, badge: 2, _meadow.Game.Sim, _paths, links);

        Assert.Equal([_meadow.At(1, 0), _meadow.At(2, 0)], links.Select(marker => marker.From));
        // A chained order follows the unit's own last link, at (3, 0). A pending plain move to (4,
        // 0) replaces that chain, so the next link starts at (4, 0). An order that is not chained
        // starts from where the unit stands, whatever is queued before it.
        Assert.Equal(_meadow.At(3, 0), MarkersOfLast(Command.Then(To(5)))[0].From);
        Assert.Equal(_meadow.At(4, 0), MarkersOfLast(To(4), Command.Then(To(5)))[0].From);
        Assert.Equal(unit.TileOf, MarkersOfLast(To(4), To(5))[0].From);
    }

    [Fact]
    public void A_preview_of_the_whole_queue_starts_each_chained_order_where_that_unit_was_sent_last()
    {
        var (unit, other) = (_meadow.Add(UnitKind.Warrior, 0, 0), _meadow.Add(UnitKind.Warrior, 0, 2));
        Command To(Unit who, int x) => Command.Move([who.Id], _meadow.At(x, 0));
        Command[] queue =
        [
            To(unit, 2), To(other, 9), Command.Then(To(unit, 4)), Command.Stop([unit.Id]), Command.Then(To(unit, 6)),
            Command.Then(To(other, 8)),
        ];
        // Built once for the whole queue and asked for rows out of turn. Row 2 comes up twice and
        // must start at (2, 0) both times, so answering a later row must not alter an earlier one.
        var ends = new QueueEnds(queue, _meadow.World);

        List<Marker> markers = [];
        foreach (int row in (int[])[0, 2, 4, 5, 2])
            OrderPreview.Markers(queue[row], row + 1, _meadow.Game.Sim, _paths, markers, ends);

        // Orders to the other unit do not count, and the stop in row 3 leaves the last destination
        // standing: row 4 still starts at (4, 0), where row 2 ends.
        Tile[] starts = [unit.TileOf, _meadow.At(2, 0), _meadow.At(4, 0), _meadow.At(9, 0), _meadow.At(2, 0)];
        Assert.Equal(starts, markers.Where(marker => marker.HasFrom).Select(marker => marker.From));
    }

    [Fact]
    public void A_stop_has_no_route_and_an_order_with_nowhere_to_go_has_no_marker()
    {
        var (unit, wolf) = (_meadow.Add(UnitKind.Warrior, 0, 0), _meadow.Add(UnitKind.Wolf, 3, 0, Team.Wild));
        var attack = Command.Attack([unit.Id], wolf.Id);

        var stop = Assert.Single(MarkersOfLast(Command.Stop([unit.Id])));
        Assert.Equal((MarkerKind.Stop, unit.TileOf, false), (stop.Kind, stop.At, stop.HasFrom));
        Assert.Equal(_meadow.At(2, 0), MarkersOfLast(attack)[0].Path[^1]);

        // The command holds only the wolf's id, so the same attack can be previewed again once its
        // target is dead, and it then yields no marker.
        wolf.Hp = 0;
        Assert.Empty(MarkersOfLast(attack));
        Assert.Empty(MarkersOfLast(Command.RegroupHome([unit.Id])));
    }

    /// <summary>
    /// Previews the last command, with the whole queue as its context and its length as the number.
    /// The queue must hold at least one command, or the index from the end throws.
    /// </summary>
    private List<Marker> MarkersOfLast(params Command[] queue)
    {
        List<Marker> markers = [];
        OrderPreview.Markers(queue[^1], queue.Length, _meadow.Game.Sim, _paths, markers, queue);
        return markers;
    }
}
