/*
 * Paints two cells for each of four directions: the steps through the rim and the worn landing
 * below. Steps and Landing draw as though the ramp fell south, and Turned rotates the canvas
 * before calling them, so neither needs to know its direction.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>The ways up a hill: steps of trodden earth through the rim, and a worn landing below them.</summary>
internal sealed class Ramps : IPainter
{
    private const int Margin = 20;
    private const int Treads = 4;

    // Past the cell's sides, so that no grass shows between the halves of a wide ramp.
    private const float Overlap = 1;

    private static readonly SKColor Trodden = Palette.Sand.Mix(Palette.Earth, 0.42f);

    // Every ramp is painted falling south, then turned.
    private static readonly (char Facing, float Degrees)[] Turns = [('s', 0), ('w', 90), ('n', 180), ('e', 270)];

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/slopes", Turns.SelectMany(turn => new[]
        {
            Turned($"slope_{turn.Facing}_u", turn.Degrees, Steps),
            Turned($"slope_{turn.Facing}_l", turn.Degrees, Landing),
        })),
    ];

    private static Cell Turned(string name, float degrees, Action<Pen, Dice> paint) =>
        Wash.Overhanging(name, Margin, pen =>
        {
            // Overhanging has already put the origin at the map cell's corner, so a turn about the
            // cell's middle lays the cell onto itself. Turns run clockwise, which takes south to
            // west at 90 degrees.
            pen.Canvas.RotateDegrees(degrees, Tile / 2, Tile / 2);
            paint(pen, new Dice(name));
        });

    private static void Steps(Pen pen, Dice dice)
    {
        const float Run = (float)Tile / Treads;
        // Knots 0 and 4, the ends of the nose, get no wear, so that the halves of a wide ramp
        // meet.
        float Wear(int knot) => knot % 4 == 0 ? 0 : dice.Between(-1, 2);

        pen.Soft(Shapes.Oval(Tile / 2, 4, 33, 15), Trodden.Lit(0.2f), 2.5f);
        // Painted from the lowest tread up, so that each riser and its shadow fall on the step
        // below.
        for (var tread = Treads - 1; tread >= 0; tread--)
        {
            // The upper treads are paler: the lightening goes 0.2, 0.135, 0.07, 0.005. A fifth
            // tread would take it below zero.
            var (top, earth) = (tread * Run, Trodden.Lit(0.2f - tread * 0.065f));
            // Kept as a list because the step's shape and its bright edge must share the same
            // wear.
            var nose = Enumerable.Range(0, 5)
                .Select(i => new SKPoint(float.Lerp(-Overlap, Tile + Overlap, i / 4f), top + Run - 5 + Wear(i)))
                .ToList();
            var step = Facets.Of([new(-Overlap, top - 3), .. nose, new(Tile + Overlap, top - 3)]);
            pen.Fill(step.Moved(0, 6.5f), Palette.Shade.Faded(0.14f));
            pen.Fill(step.Moved(0, 4), Cliffs.Sandstone.Shaded(0.3f));
            pen.Fill(step, earth);
            pen.Stroke(Facets.Run(nose), earth.Lit(0.35f), 1.3f);
        }
    }

    private static void Landing(Pen pen, Dice dice)
    {
        Wash.Paint(pen, (x, y) =>
        {
            var spread = new SKPoint((x - Tile / 2) * 0.9f, y).Length + Wash.Noise(x, y, 7) * 5;
            // The marks are given in falling order, so the earth is solid up to a spread of 24 and
            // gone from 38. Past cuts it off just above the cell's top edge.
            return Trodden.Faded(Wash.Ease(spread, 38, 24) * Wash.Past(y, -1));
        }, Margin);
        foreach (var spot in dice.Scatter(4, 12))
            pen.Fill(Shapes.Oval(spot.X, spot.Y, dice.Between(2, 4), 2), Trodden.Shaded(0.1f).Faded(0.7f));
    }
}
