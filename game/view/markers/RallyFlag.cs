/*
 * Remembers one pair of cells, the rally point and its building, and draws a pole, a cloth and a
 * line between the two cells on each Draw. Show replaces the pair and Hide drops it; until the
 * first Show nothing is drawn.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>The flag on an inspected building's rally point, with a line back to the building.</summary>
internal sealed class RallyFlag(Brush brush)
{
    private const float LineThickness = 0.06f;

    private static readonly Vector2 ClothSize = new(0.38f, 0.28f);
    private static readonly Color PoleColor = new(0.35f, 0.25f, 0.15f);
    private static readonly Color RallyColor = new(1f, 0.78f, 0.25f);

    private (Tile Rally, Tile Building)? _cells;

    public void Show(Tile rally, Tile building) => _cells = (rally, building);

    public void Hide() => _cells = null;

    public void Draw()
    {
        if (_cells is not var (rally, building)) return;

        brush.Box(rally.At(0.5f, 0.6f), new(0.07f, 0.9f), MarkOrder.RallyPole, PoleColor);
        brush.Stamp(brush.Marks.Pennant, rally.At(0.7f, 0.87f), ClothSize, MarkOrder.RallyCloth, RallyColor);

        // The line is a single white picture, set halfway between the centres, stretched to the
        // length of the span and turned along it. A rally point 3 cells across and 4 up gives a
        // length of 5, with its middle 1.5 across and 2 up from the building.
        var span = rally.Centre - building.Centre;
        var size = new Vector2(span.Length(), LineThickness);
        var middle = building.Centre + span / 2f;
        brush.Streak(TileArt.White, middle, span, size, MarkOrder.RallyLine, RallyColor.WithAlpha(0.45f));
    }
}
