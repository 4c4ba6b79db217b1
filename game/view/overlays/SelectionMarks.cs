/*
 * Draws a frame round the inspected building when no unit is selected, and a ring for each
 * selected unit that has a job or a post to show. All of it is read afresh from the game on every
 * Draw, so nothing needs to be told when the selection changes.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Overlays;

/// <summary>The pulsing rings round the inspected building, and on the jobs and posts of the selected units.</summary>
internal sealed class SelectionMarks(GameController game, bool sheets, Brush brush)
{
    private const float PulseRate = 4f;

    private static readonly Color InspectColor = new(1f, 0.85f, 0.35f);
    private static readonly Color JobColor = new(0.4f, 1f, 0.4f, 0.8f);
    private static readonly Color PostColor = new(0.5f, 0.7f, 1f, 0.8f);

    private readonly World _world = game.World;
    private readonly FrameTime _time = game.Services.Time;

    public void Draw()
    {
        if (game is { HasInspect: true, Selection.Count: 0, TitleOpen: false }) DrawInspectMark(game.Inspect);

        foreach (int id in game.Selection)
        {
            var unit = _world.UnitById(id);
            // A null unit matches neither pattern. Workers show their job and soldiers their post,
            // so a unit has one ring at most.
            if (unit is { IsWorker: true, HasJob: true }) DrawJobMark(unit.JobTile, JobColor);
            else if (unit is { IsWorker: false, HoldOrders: true, HasPost: true }) DrawJobMark(unit.Post, PostColor);
        }
    }

    private void DrawInspectMark(Tile cell)
    {
        // The bounds are tested first, because the cell is then used to look up the structure.
        if (!_world.InBounds(cell) || _world.StructureAt(cell) is not { Exists: true } building) return;

        // The inspected cell may be any part of the building, so the frame is measured from its
        // anchor. A building of 2 by 2 gets a frame of 3 by 2.2, centred 1 across and 0.7 up.
        var centre = _world.AnchorOf(cell).At(0.5f * building.SizeW, 0.35f * building.SizeH);
        var size = new Vector2(1.5f * building.SizeW, 1.1f * building.SizeH);
        var color = InspectColor.WithAlpha(Pulse.Of(_time.UnscaledNow, PulseRate, depth: 0.25f));
        brush.Stamp(brush.Marks.Frame, centre, size, MarkOrder.InspectMark, color);
    }

    private void DrawJobMark(Tile cell, Color color)
    {
        // Here the size pulses, while the inspect frame pulses in alpha.
        float size = 1.15f * Pulse.Of(_time.Now, PulseRate, depth: 0.15f);
        brush.Stamp(brush.Marks.Ring, cell.Centre, size, sheets ? MarkOrder.JobMark : MarkOrder.CodeJobMark, color);
    }
}
