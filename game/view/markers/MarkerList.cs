using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>The markers of the orders that can still be taken back. Routes are sought only after a change.</summary>
internal sealed class MarkerList(GameController game)
{
    private readonly List<Marker> _markers = [];
    private readonly List<int> _selection = [];
    private (int Queue, int Tick, int Links)? _stamp;
    private Pathfinder? _paths;

    /// <summary>Empty while orders are not shown.</summary>
    public List<Marker> Current()
    {
        var stamp = (game.Pending.Version, game.World.Tick, game.ChainStamp);
        if (!game.OrdersShown)
        {
            _stamp = null;
            _markers.Clear();
        }
        else if (_stamp != stamp || !_selection.SequenceEqual(game.Selection))
        {
            _stamp = stamp;
            _selection.Clear();
            _selection.AddRange(game.Selection);
            Rebuild();
        }

        return _markers;
    }

    /// <summary>The row, in the orders list, of the topmost marker on a cell; -1 for none.</summary>
    public int OrderAt(Tile cell)
    {
        var markers = Current();
        for (int i = markers.Count - 1; i >= 0; i--)
        {
            if (markers[i].At == cell) return markers[i].Badge - 1;
        }

        return -1;
    }

    private void Rebuild()
    {
        var (sim, pending) = (game.Sim, game.Pending);
        _paths ??= new Pathfinder(sim.World) { Crowd = sim.Paths.Crowd };
        _markers.Clear();
        var ends = new QueueEnds(pending, sim.World);
        foreach (int row in OrderFilter.Shown(pending, _selection))
            OrderPreview.Markers(pending[row], row + 1, sim, _paths, _markers, ends);

        int badge = pending.Count;
        foreach (var link in game.ChainLinks)
            OrderPreview.LinkMarkers(sim.World.UnitById(link.Unit), link.Index, ++badge, sim, _paths, _markers);
    }
}
