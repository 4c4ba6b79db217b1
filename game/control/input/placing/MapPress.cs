using System.Numerics;
using Kestrune.Game.Control.Selecting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input.Placing;

/// <summary>
/// One press of the left button or of a finger on the map, from down to up, and all that it plans, unplans or
/// demolishes on the way. A press that does none of this is left for the device to read as a click, a pan or a box.
/// </summary>
internal sealed class MapPress(GameController game, PlacementModes modes, Placer placer)
{
    private readonly HashSet<Tile> _demolished = [];
    private Tile _firstCell;

    // What waits for the release, since a drag or a second finger may yet call it off.
    private Tile? _unplan;
    private Tile? _refusePending;

    /// <summary>Where it began, on the screen.</summary>
    public Vector2 Start { get; private set; }

    /// <summary>It has done its job: dragging and releasing mean nothing more.</summary>
    public bool Consumed { get; private set; }

    private bool DrawsWalls => PlacementTap.PaintsOnDrag(game.BuildMode);

    public void Begin(Vector2 point, bool byFinger)
    {
        (Start, _firstCell, Consumed, _refusePending) = (point, game.TileAt(point), false, null);
        _demolished.Clear();
        _unplan = modes.Building && !game.DemolishMode ? placer.PlannedAnchorAt(_firstCell) : null;
        // Order markers are drawn over everything else, so they are looked for under the pointer itself.
        if (_unplan is null) Press(_firstCell, game.View.OrderAt(game.CellUnder(point)), byFinger);
    }

    /// <summary>Follows the pointer while a placement mode is on.</summary>
    public void DragTo(Vector2 point)
    {
        if (Drag.Between(Start, point)) _unplan = null;
        if (Consumed || _unplan is not null) return;

        if (game.DemolishMode)
        {
            Demolish(game.TileAt(point));
        }
        else if (DrawsWalls)
        {
            StartStroke();
            game.DragStroke(game.TileAt(point));
        }
    }

    public void Release()
    {
        game.EndStroke();
        if (_unplan is { } anchor) game.Plan.Remove(anchor);
        if (_refusePending is { } cell && modes.Building) placer.RefuseAt(cell);
        _unplan = _refusePending = null;
    }

    /// <summary>Takes back the stroke in progress and whatever was waiting for the release.</summary>
    public void Cancel()
    {
        game.CancelStroke();
        _unplan = _refusePending = null;
    }

    private void Press(Tile cell, int order, bool byFinger)
    {
        var action = Circumstances(cell, orderUnder: order >= 0).Decide();
        if (action != TapAction.Order) game.SelectedOrder = OrderRows.NoRow;

        switch (action)
        {
            case TapAction.Order:
                game.TapOrder(order);
                Consumed = true;
                break;
            case TapAction.Plan or TapAction.Refuse when DrawsWalls:
                // A stroke may start on a blocked cell: it judges each of its cells itself.
                StartStroke();
                break;
            case TapAction.Plan:
                placer.Place(cell);
                break;
            case TapAction.Refuse:
                if (byFinger) _refusePending = cell;
                else placer.RefuseAt(cell);
                Consumed = true;
                break;
            case TapAction.Demolish:
                Demolish(cell);
                break;
            case TapAction.Select or TapAction.LeaveMode:
                modes.Leave();
                Consumed = action == TapAction.LeaveMode;
                break;
            case TapAction.SelectSite:
                game.OpenCard(cell);
                Consumed = true;
                break;
        }
    }

    private PlacementTap Circumstances(Tile cell, bool orderUnder)
    {
        var there = game.StructureAt(cell);
        return new PlacementTap(
            orderUnder,
            SiteUnder: there.IsOurSite,
            HasSelection: game.Selection.Count > 0,
            modes.Building,
            game.DemolishMode,
            UnitUnder: game.DwarfAt(cell) is not null,
            Demolishable: there.IsOurs && !Balance.IsHall(there.Kind),
            CanBuild: modes.Building && game.World.InBounds(cell) && placer.CanBuild(placer.AnchorFor(cell)));
    }

    private void StartStroke()
    {
        if (!game.Stroking) game.BeginStroke(_firstCell);
    }

    private void Demolish(Tile cell)
    {
        var there = game.StructureAt(cell);
        if (_demolished.Add(cell) && there.Exists && !Balance.IsHall(there.Kind)) game.Enqueue(Command.Demolish(cell));
    }
}
