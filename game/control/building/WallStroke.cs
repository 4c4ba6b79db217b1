/*
 * Turns one drag into anchors at the tail of the shared build plan. Begin records how many anchors
 * were there already, each Drag lays the whole stroke afresh behind them, and End or Cancel closes
 * it. Cells that cannot be built on go to a separate blocked list, which lasts only while the
 * stroke runs.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Building;

/// <summary>One drag of wall. It redraws its own end of the plan, and leaves earlier strokes alone.</summary>
internal sealed class WallStroke(BuildPlan plan, FogView fog, PlacementRefusal refusal)
{
    private readonly List<Tile> _blocked = [];
    private readonly List<Tile> _path = [];
    private int _earlierAnchors;
    private WallShape _shape;
    private Tile _start;
    private Tile _last;

    public bool Running { get; private set; }
    public IReadOnlyList<Tile> Blocked => _blocked;

    /// <summary>A stroke has ended, and the camera has yet to be fitted to the plan.</summary>
    public bool FitPending { get; set; }

    public void Begin(Tile cell, WallShape shape)
    {
        // A plan holds a single kind, so starting a stroke of another kind discards what was laid.
        if (plan.Kind != plan.Placing) plan.Anchors.Clear();
        plan.Kind = plan.Placing;
        (Running, _earlierAnchors, _shape, _start, _last) = (true, plan.Anchors.Count, shape, cell, cell);
        _path.Clear();
        _path.Add(cell);
        Lay(_path);
    }

    public void Drag(Tile cell)
    {
        if (!Running || cell == _last) return;
        if (_shape == WallShape.Path)
        {
            WallShapes.Extend(_path, _last, cell);
            Lay(_path);
        }
        else
        {
            // Back on the starting cell the stroke shrinks to that cell; the box shape would
            // otherwise still draw its smallest ring of 3 by 3.
            Lay(cell == _start ? [cell] : WallShapes.Cells(_shape, _start, cell));
        }

        _last = cell;
    }

    public void End()
    {
        if (!Running) return;
        Running = false;
        FitPending |= plan.Anchors.Count > 0;
        // Only the first blocked cell is explained, and it must be read before the list is
        // cleared.
        if (_blocked is [var first, ..]) refusal.Refuse(first, fog.BuildRefusalAsSeen(first, plan.Kind));
        _blocked.Clear();
    }

    public void Cancel()
    {
        // Laying nothing removes this stroke's anchors and empties the blocked list, so End has no
        // refusal to report.
        if (Running) Lay([]);
        End();
    }

    private void Lay(List<Tile> cells)
    {
        var anchors = plan.Anchors;
        // The check keeps the count passed to RemoveRange from going negative if the plan has
        // become shorter than it was at Begin.
        if (anchors.Count > _earlierAnchors) anchors.RemoveRange(_earlierAnchors, anchors.Count - _earlierAnchors);
        _blocked.Clear();
        WallShapes.Split(cells, cell => fog.CanBuildAsSeen(cell, plan.Kind), anchors, _blocked);
    }
}
