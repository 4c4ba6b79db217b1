/*
 * Rebuilds the coloured cells from nothing on each call: a public method empties the two lists,
 * fills them through Add if there is anything to colour, and hands them to the view. ShowPlan adds
 * the plan first, then what is blocked or refused, then the lot under the pointer.
 */
using Kestrune.Game.View.Markers;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input.Placing;

/// <summary>Colours the cells of the plan, and of whatever the pointer is about to place or remove.</summary>
internal sealed class PlacementCursor(GameController game, Placer placer)
{
    /// <summary>
    /// The two lists run in step: the state at an index colours the cell at that index, so they
    /// must grow and empty together.
    /// </summary>
    private readonly List<Tile> _cells = [];
    private readonly List<CursorState> _states = [];

    public void Hide()
    {
        Reset();
        Show();
    }

    public void ShowPlan(Tile? hover = null)
    {
        Reset();
        int affordable = game.PlanAffordableCount;
        // With five planned and three affordable, lots 0 to 2 are Ok and lots 3 and 4 Short. The
        // hovering lot is then Blocked, since the plan is not fully paid.
        for (int i = 0; i < game.Plan.Count; i++)
            AddLot(game.Plan[i], i < affordable ? CursorState.Ok : CursorState.Short);
        foreach (var blocked in game.PlanBlocked) AddLot(blocked, CursorState.Blocked);
        if (ShowsRefusal) AddLot(game.RefusedCell, CursorState.Blocked);
        if (hover is { } cell) AddHover(placer.AnchorFor(cell), planPaid: affordable == game.Plan.Count);
        Show();
    }

    /// <summary>Covers the whole building on a cell, or the cell alone.</summary>
    public void ShowFootprint(Tile cell, bool valid)
    {
        Reset();
        Add(game.World.Footprint(cell), valid ? CursorState.Ok : CursorState.Blocked);
        Show();
    }

    private bool ShowsRefusal =>
        game.RefusalShowing && game.BuildMode != StructureKind.None && !game.Plan.Contains(game.RefusedCell);

    private void AddHover(Tile anchor, bool planPaid)
    {
        // Nothing hovers during a stroke, or where a planned building already covers the anchor.
        if (game.Stroking || placer.PlannedAnchorAt(anchor) is not null) return;
        bool fits = planPaid && placer.CanBuild(anchor) && placer.CanAfford(anchor);
        AddLot(anchor, fits ? CursorState.Ok : CursorState.Blocked);
    }

    private void AddLot(Tile anchor, CursorState state) => Add(placer.Lot(anchor), state);

    private void Add(CellRect area, CursorState state)
    {
        foreach (var cell in area)
        {
            _cells.Add(cell);
            _states.Add(state);
        }
    }

    private void Reset()
    {
        _cells.Clear();
        _states.Clear();
    }

    private void Show() => game.View.ShowCursor(_cells, _states);
}
