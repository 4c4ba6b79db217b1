/*
 * Paints the water sheets, most of them with one cell for each shape in Border.Blobs. The painters
 * turn a pixel's distance from the dry side, roughened by Wavering, into a colour or an opacity.
 * Riverbank, Strand and Surf choose the ground near the shore, and Flooded lays the same bands of
 * water over it. Ripples and stones go on after the wash, at spots drawn from dice seeded by the
 * border.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>Rivers, lakes, the sea and fords, coloured in bands by the distance from the shore.</summary>
internal sealed class Waters : IPainter
{
    // Pixels from the dry cell.
    private const float BankTop = 4;
    private const float Waterline = 12;
    private const float ShelfEnd = 27;

    /// <summary>
    /// Used both for the overhanging cells and for the wash that SandyShore paints in them, so the
    /// two stay equal.
    /// </summary>
    private const int SandMargin = 16;

    private static readonly SKColor Deep = Palette.Water.Shaded(0.06f);
    private static readonly SKColor Shelf = new(0xFF66B4C2);
    private static readonly SKColor Shoal = new(0xFF9CCDBC);
    private static readonly SKColor Mud = Palette.Sand.Mix(Palette.Earth, 0.35f);

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/water_fills", [new Cell("water", Tile, Tile, pen => Shore(pen, new(Sides.None), Strand))]),
        Blobs("water_blob", (pen, border) => Shore(pen, border, Riverbank)),
        Blobs("shore_sand_blob", SandyShore, SandMargin),
        Blobs("shore_ocean_blob", (pen, border) => Shore(pen, border, Surf)),
        Blobs("ford_over_blob", Ford),
        new("world/ford_edges", SideSets.All.Select(deep => new Cell($"ford_edge_{deep.Digits()}", Tile, Tile, pen =>
        {
            // Ford is at most 85% opaque and fades out towards the deep side, so these cells need
            // deep water beneath it. The ford_over_blob cells get no such base.
            pen.Canvas.Clear(Deep);
            Ford(pen, new Border(deep));
        }))),
    ];

    /// <summary>
    /// The number in a cell's name is its place in Border.Blobs, as in water_blob_07, so another
    /// order there would give the names to other shapes.
    /// </summary>
    private static Sheet Blobs(string name, Action<Pen, Border> paint, int margin = 0) => new(
        $"world/{name}",
        Border.Blobs.Select((border, i) => Wash.Overhanging($"{name}_{i:00}", margin, pen => paint(pen, border))));

    // The dry side may be sand or grass, so the sand runs on in a tongue that narrows to a river's bank.
    private static void SandyShore(Pen pen, Border border)
    {
        float Cover(float x, float y) =>
            border.Cover(x, y, new Spill(Reach: 3 + 9 * Wash.Ease(border.Inset(x, y), 0, 26), Bend: 16));

        Wash.Paint(pen, (x, y) => Strand(Wavering(border, x, y)).Faded(Cover(x, y)), SandMargin);
    }

    private static void Shore(Pen pen, Border border, Func<float, SKColor> colourAt)
    {
        Wash.Paint(pen, (x, y) => colourAt(Wavering(border, x, y)));
        foreach (var spot in DiceFor(border).Scatter(2, 12))
        {
            // Scatter only proposes spots. Those within 27 pixels of the dry side are dropped, so
            // a cell with little open water may have no ripple.
            if (border.Distance(spot.X, spot.Y) > ShelfEnd) Ripple(pen, spot, Deep.Mix(Shelf, 0.2f));
        }
    }

    private static SKColor Riverbank(float distance)
    {
        // The turf's opacity changes over the first 4 pixels. Mud takes over from 4, darker mud
        // from 10 and water from 12.
        var turf = Palette.Grass.Shaded(0.22f).Faded(Wash.Ease(distance, BankTop - 4, BankTop));
        var bank = turf.Mix(Mud, Wash.Past(distance, BankTop));
        return Flooded(bank.Mix(Mud.Shaded(0.25f), Wash.Past(distance, Waterline - 2)), distance, foam: 1.8f);
    }

    private static SKColor Strand(float distance) => Flooded(WetSand(distance), distance, foam: 1.8f);

    private static SKColor Surf(float distance)
    {
        // The difference of two thresholds leaves a thin line of foam, from 24 to 25.6 pixels out.
        var breaker = Wash.Past(distance, ShelfEnd - 3) - Wash.Past(distance, ShelfEnd - 1.4f);
        return Flooded(WetSand(distance), distance, foam: 4.5f).Mix(Palette.Foam, breaker * 0.45f);
    }

    private static SKColor WetSand(float distance) => Palette.Sand.Mix(Mud, Wash.Past(distance, BankTop) * 0.7f);

    /// <summary>
    /// Each mix covers the ones before it, so the order must follow the distance. With foam at 1.8
    /// the foam lies between 12 and 13.8 pixels, with 4.5 between 12 and 16.5, and the shelf starts
    /// where it ends.
    /// </summary>
    private static SKColor Flooded(SKColor land, float distance, float foam) => land
        .Mix(Palette.Foam.Mix(Shelf, 0.2f), Wash.Past(distance, Waterline))
        .Mix(Shelf, Wash.Past(distance, Waterline + foam))
        .Mix(Deep, Wash.Past(distance, ShelfEnd) * 0.25f)
        .Mix(Deep, Wash.Ease(distance, Waterline + foam, Tile - 8));

    private static void Ford(Pen pen, Border border)
    {
        // The ripples, blotches and stones share these dice, so a draw added or moved here changes
        // the details that follow it.
        var dice = DiceFor(border);
        Wash.Paint(pen, (x, y) => Shoal.Faded(Wash.Ease(Wavering(border, x, y), 3, 20) * 0.85f));

        // The count is an upper limit, as spots within 16 pixels of the dry side are left out.
        IEnumerable<SKPoint> Afloat(int count, float inset) =>
            dice.Scatter(count, inset).Where(spot => border.Distance(spot.X, spot.Y) > Waterline + 4);

        foreach (var spot in Afloat(3, 9)) Ripple(pen, spot, Palette.Foam.Faded(0.55f));
        foreach (var spot in Afloat(6, 5))
            pen.Fill(Shapes.Oval(spot.X, spot.Y, dice.Between(2, 4), 1.8f), Mud.Shaded(0.15f).Faded(0.4f));
        foreach (var spot in Afloat(2, 12)) SteppingStone(pen, spot, dice.Between(5, 8));
    }

    private static void SteppingStone(Pen pen, SKPoint at, float radius)
    {
        // The ring comes first so that the stone covers its middle. A radius of 6 gives a ring of
        // 8.5 by 5.72, set 1.5 lower than the stone.
        pen.Stroke(Shapes.Oval(at.X, at.Y + 1.5f, radius + 2.5f, radius * 0.62f + 2), Palette.Foam.Faded(0.7f), 1.2f);
        Stones.Pebble(pen, at, radius, Stones.Granite.Mix(Mud, 0.35f));
    }

    private static void Ripple(Pen pen, SKPoint at, SKColor colour) =>
        pen.Stroke(Shapes.Curve(at.X - 7, at.Y, at.X, at.Y + 3, at.X + 7, at.Y), colour, 1.6f);

    /// <summary>
    /// Bends the bands so that they don't run parallel to the cell's edge. Only colours use it;
    /// details are placed by the plain distance.
    /// </summary>
    private static float Wavering(Border border, float x, float y) =>
        border.Distance(x, y) + Wash.Swell(x, y) * 1.3f + Wash.Noise(x, y, 4) * 1.6f;

    /// <summary>
    /// Equal borders give equal seeds in whichever sheet they appear, and a difference in sides or
    /// corners changes the seed.
    /// </summary>
    private static Dice DiceFor(Border border) => new($"{border.Sides} {string.Concat(border.Corners)}");
}
