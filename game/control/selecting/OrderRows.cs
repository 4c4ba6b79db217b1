/*
 * Puts two lists under one row number: rows below desk.Pending.Count are pending orders, and the
 * rest index _links once that count is subtracted. Refresh rebuilds the links from the selected
 * living units, so it must run after the selection or their queues change. Tap selects a row or
 * hands it to Cancel.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Selecting;

/// <summary>The orders that can still be taken back: the pending ones, then the selected units' chain links.</summary>
internal sealed class OrderRows(World world, OrderDesk desk, List<int> selection)
{
    public const int NoRow = -1;

    private readonly List<ChainLink> _links = [];
    private readonly List<ChainLink> _found = [];
    private int _cycled = -1;

    public IReadOnlyList<ChainLink> Links => _links;

    /// <summary>Rises whenever <see cref="Links"/> changes.</summary>
    public int Stamp { get; private set; }

    public int Selected { get; set; } = NoRow;
    public int Count => desk.Pending.Count + _links.Count;

    public void Refresh()
    {
        FindLinks();
        if (!_found.SequenceEqual(_links))
        {
            _links.Clear();
            _links.AddRange(_found);
            Stamp++;
        }

        if (Selected >= Count) Selected = NoRow;
    }

    public void Tap(int row)
    {
        var action = OrderTap.Decide(row, Selected);
        if (action == OrderTapAction.Select) Selected = row;
        else if (action == OrderTapAction.Cancel) Cancel(row);
    }

    public void Cancel(int row)
    {
        if (row < 0 || row >= Count) return;
        if (row < desk.Pending.Count)
        {
            desk.Pending.RemoveAt(row);
            // Later rows move up by one: with row 3 selected, cancelling row 1 leaves 2 selected,
            // which is the same order.
            if (Selected >= row) Selected = Selected == row ? NoRow : Selected - 1;
        }
        else
        {
            var link = _links[row - desk.Pending.Count];
            // The link keeps its row until a later Refresh, which leaves out links that are
            // waiting to be unchained.
            desk.Order(Command.Unchain(link.Unit, link.Index));
            Selected = NoRow;
        }
    }

    /// <summary>Each call gives the next of the units that have orders, round and round.</summary>
    public Unit? NextOrderedUnit()
    {
        var badges = OrderBadges.For(world, desk.Pending);
        if (badges.Count == 0) return null;
        // From -1, three badges give 0, 1, 2, 0; the modulo also keeps the index in range after
        // the list shrinks.
        _cycled = (_cycled + 1) % badges.Count;
        return world.UnitById(badges[_cycled].Unit);
    }

    private void FindLinks()
    {
        _found.Clear();
        foreach (int id in selection)
        {
            if (world.UnitById(id) is not { Alive: true } unit) continue;
            for (int i = 0; i < unit.Orders.Count; i++)
            {
                // The index still counts links left out here, because Unchain needs the place in
                // unit.Orders.
                if (!desk.Pending.UnchainPending(id, i)) _found.Add(new ChainLink(id, i));
            }
        }
    }
}
