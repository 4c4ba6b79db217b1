/*
 * Paints the small props: a stump, a carcass, reeds, lilies, driftwood, shells and foam. Prop
 * makes the cell, moves the pen's origin to its middle and hands the painter a Dice made from the
 * cell's name, so the painters below work in coordinates around (0, 0). Within a painter the order
 * of calls is the order of depth, with shadows and stains first and details last. Branch and Spray
 * roll no dice; their variants come from an angle or a drift.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>Small things that lie on the ground or float on the water.</summary>
internal sealed class Oddments : IPainter
{
    // The game shrinks a stump to two fifths and lowers surf by 14 pixels; both are painted to allow for it.
    private const float StumpEnlargement = 2.5f;
    private const float SurfDrop = 14;

    private static readonly SKColor Driftwood = Palette.Wood.Mix(Palette.Bone, 0.45f);
    private static readonly SKColor Blossom = new(0xFFF6C3D2);

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/terrain", [Prop("stump", Stump, StumpEnlargement), Prop("carcass", Carcass)]),
        new("world/water_edges", "abc".Select(letter => Prop($"reeds_{letter}", Reeds))),
        new("world/water_props",
        [
            Prop("lily_a", (pen, dice) => Lilies(pen, dice, inFlower: true)),
            Prop("lily_b", (pen, dice) => Lilies(pen, dice, inFlower: false)),
            Prop("driftwood_a", (pen, _) => Branch(pen, degrees: -14)),
            Prop("driftwood_b", (pen, _) => Branch(pen, degrees: 200)),
            Prop("shells", Shells),
            Prop("foam_a", (pen, _) => Spray(pen, 0)),
            Prop("foam_c", (pen, _) => Spray(pen, 5)),
            Prop("foam_c_mirror", (pen, _) => Spray(pen, -5)),
        ]),
    ];

    // Painted about the middle of the map cell.
    private static Cell Prop(string name, Action<Pen, Dice> paint, float scale = 1)
    {
        // The canvas grows with the scale, so a painter's coordinates mean the same share of the
        // cell at any size. The stump's canvas is 2.5 cells wide, and two fifths of that is one
        // cell again.
        var side = (int)(Tile * scale);
        return new Cell(name, side, side, pen =>
        {
            using var scope = pen.At(side / 2f, side / 2f, scale: scale);
            paint(pen, new Dice(name));
        });
    }

    private static void Stump(Pen pen, Dice dice)
    {
        // A felled wood leaves rows of these, so they keep close to the colour of the grass.
        var bark = Palette.DarkWood.Mix(Palette.Grass, 0.3f);
        var heartwood = Palette.Sand.Mix(bark, 0.35f);
        var trunk = Shapes.Polygon(-12, 11, -8, 7, -7, 1, 7, 1, 8, 7, 12, 11, 5, 11, 1, 14, -4, 11);
        pen.GroundShadow(1, 10, 12, 4);
        pen.Modelled(trunk, bark);
        // The cut face is as wide as the trunk's flat top, from -7 to 7, and is painted after the
        // trunk to cover that straight edge.
        pen.Fill(Shapes.Oval(0, 1, 7, 4), heartwood);
        pen.Stroke(Shapes.Oval(0, 1, 3.4f, 1.7f), bark.Faded(0.6f));
        foreach (var x in (float[])[-10, 10]) Plants.Tuft(pen, new SKPoint(x, 15).Jogged(dice, 2), 7, Palette.Leaf);
    }

    private static void Carcass(Pen pen, Dice dice)
    {
        var hide = Palette.Leather.Mix(Palette.Stone, 0.35f);
        pen.Soft(Shapes.Oval(1, 11, 24, 8), Palette.Red.Shaded(0.5f).Faded(0.45f), 1.5f);
        // The legs start at y = 6, inside the body's oval, so the body must be painted after them
        // to hide their upper ends.
        foreach (var hip in (float[])[-13, -7, 6, 11])
            pen.Solid(Shapes.Line(hip, 6, hip + 2, 14, hip + dice.Between(4, 8), 18).Thick(3.2f), hide.Shaded(0.2f));
        pen.Solid(Shapes.Oval(-3, 2, 18, 10).Plus(Shapes.Curve(-18, 2, -25, 2, -26, 9).Thick(3.5f)), hide);
        pen.Solid(Shapes.Blob(10, -2, 15, -3, 17, -9, 20, -2, 29, 6, 28, 11, 11, 11), hide);
        // One unbroken line draws a cross for the eye: down the first diagonal, back to the middle
        // at (18.5, 3.5), then out along the second and back down it.
        pen.Stroke(Shapes.Line(17, 2, 20, 5, 18.5f, 3.5f, 20, 2, 17, 5), Palette.Ink, 1.1f);
        pen.Outlined(Shapes.Oval(-3, 2, 9.5f, 5.5f), Palette.Red);
        // The ribs start at -8, -3.5 and 1, which keeps all three within the red oval; the next
        // would be at 5.5, past the limit.
        for (var rib = -8f; rib < 4; rib += 4.5f)
            pen.Stroke(Shapes.Curve(rib, -3, rib + 3, 0, rib + 1, 6), Palette.Bone, 2);
    }

    private static void Reeds(Pen pen, Dice dice)
    {
        const int Stalks = 7;
        // The clump as a whole is shifted, so the stalks can be laid out evenly around x = 0.
        using var scope = pen.At(dice.Between(-12, 12), dice.Between(4, 18));
        pen.Soft(Shapes.Oval(1, 0, 11, 3.5f), Palette.Pine.Faded(0.4f), 1.5f);
        for (var stalk = 0; stalk < Stalks; stalk++)
        {
            // Whole-number division makes the middle stalk 3, so x runs from -6.6 to 6.6. Odd
            // stalks stand 6 taller, and those are the ones that get a brown head.
            var (x, top) = ((stalk - Stalks / 2) * 2.2f, -dice.Between(13, 19) - stalk % 2 * 6);
            // Widening x by 1.9 makes the stalks fan out from a narrow foot.
            var tip = x * 1.9f + dice.Between(-1, 2);
            var green = dice.Pick(Palette.Leaf, Palette.Pine.Lit(0.1f));
            pen.Stroke(Shapes.Curve(x, 0, x, top * 0.6f, tip, top), green, 1.8f);
            if (stalk % 2 == 1) pen.Stroke(Shapes.Line(tip, top + 1, tip + x * 0.15f, top - 4), Palette.Leather, 3.4f);
        }
    }

    private static void Lilies(Pen pen, Dice dice, bool inFlower)
    {
        // Scatter counts from the cell's corner but the pen's origin is the middle, so half a cell
        // is taken off both ways.
        var pads = dice.Scatter(3, 16).ConvertAll(spot => spot - new SKPoint(Tile / 2, Tile / 2));
        foreach (var (x, y) in pads.Select(pad => (pad.X, pad.Y)))
        {
            var radius = dice.Between(5, 8.5f);
            // The notch starts at the pad's centre and reaches 12 to the right. That is beyond the
            // largest radius of 8.5, so it cuts through the rim.
            var notch = Shapes.Polygon(x, y, x + 12, y + dice.Between(-6, 2), x + 9, y + 8);
            var pad = Shapes.Oval(x, y, radius, radius * 0.68f).Minus(notch);
            pen.Fill(pad.Moved(0.8f, 1.6f), Palette.Shade.Faded(0.22f));
            pen.Modelled(pad, Palette.Grass.Mix(Palette.Teal, 0.2f));
        }

        // The flower waits until the loop is done, or a later pad could cover it.
        if (inFlower) Star(pen, pads[0] - new SKPoint(1, 2), 3, Blossom);
    }

    private static void Branch(Pen pen, float degrees)
    {
        using var scope = pen.At(0, 0, degrees);
        // Joining the twig to the branch before stroking keeps the dark outline from crossing the
        // fork.
        var wood = Shapes.Curve(-15, 1, 0, -3, 15, 2).Thick(4.5f).Plus(Shapes.Line(2, -1, 10, -8).Thick(2.6f));
        pen.Stroke(wood, Driftwood.Shaded(0.45f), 2);
        pen.Modelled(wood, Driftwood);
    }

    private static void Shells(Pen pen, Dice dice)
    {
        Star(pen, new SKPoint(-7, -4), 4.5f, Palette.Flame.Mix(Blossom, 0.35f));
        Stones.Pebble(pen, new SKPoint(9, 7).Jogged(dice, 2), 3.8f, Palette.Linen);
        Stones.Pebble(pen, new SKPoint(12, -6).Jogged(dice, 2), 2.6f, Blossom);
    }

    private static void Star(Pen pen, SKPoint at, float reach, SKColor colour)
    {
        const int Arms = 5;
        for (var arm = 0; arm < Arms; arm++)
        {
            // The scope ends with each pass, so the turns do not add up: the arms point at 0, 72,
            // 144, 216 and 288 degrees.
            using var scope = pen.At(at.X, at.Y, arm * 360f / Arms);
            pen.Stroke(Shapes.Line(0, 0, 0, -reach), colour, 2.8f);
        }

        // Painted outside the turned scopes, hence the full position, and last, to cover the place
        // where the arms meet.
        pen.Fill(Shapes.Circle(at.X, at.Y, 1.4f), Palette.Gold);
    }

    private static void Spray(Pen pen, float drift)
    {
        // A drift of 5 paints at (5, -9), which the game's lowering brings to (5, 5); a drift of
        // -5 ends at (-5, -5).
        using var scope = pen.At(drift, -SurfDrop + drift);
        var white = Palette.Foam.Faded(0.35f);
        pen.Stroke(Shapes.Curve(-8, 0, -3, 2, 0, -2), white, 1.6f);
        pen.Stroke(Shapes.Curve(0, -2, 3, 2, 8, 0), white, 1.6f);
    }
}
