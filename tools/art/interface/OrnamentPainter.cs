/*
 * Paints three ornaments as skin pieces: a ribbon and a divider that stretch sideways only, and a
 * seal of fixed size. Sheets sets the sizes and borders, and the painters run when the cells are
 * rendered. The box handed to them starts at (0, 0), which lets them use plain coordinates for the
 * left end and have OnBothSides mirror it to the right.
 */
using static Kestrune.Art.Interface.Materials;

namespace Kestrune.Art.Interface;

/// <summary>The skin's ribbon, divider and wax seal.</summary>
internal sealed class OrnamentPainter : IPainter
{
    // A bold title runs wider than its estimate, so the band reaches well into the ribbon's border.
    private const int RibbonBorder = 60;
    /// <summary>
    /// Where the band begins. The tails run 4 units further in, beneath it, so no gap shows at the
    /// join.
    /// </summary>
    private const float TailLength = 24;

    public IEnumerable<Sheet> Sheets() => new SkinPiece[]
    {
        new("ribbon", 160, 44, Ribbon) { Border = (RibbonBorder, 0), UnitsPerPixel = 1 },
        new("divider", 96, 12, Divider) { Border = (16, 0) },
        new("seal", 56, 56, Seal),
    }.Select(piece => piece.ToSheet());

    private static void Ribbon(Pen pen, SKRect box)
    {
        // The tails must come before the band, which covers their inner ends. The soft strip,
        // clipped to the tail, then looks like the band's shadow.
        pen.OnBothSides(box, () =>
        {
            var tail = Shapes.Polygon(1.5f, 9, TailLength + 4, 9, TailLength + 4, 37, 1.5f, 37, 11, 23);
            pen.Stroke(tail, Soot, 2);
            pen.Gradient(tail, Wine.Mix(Soot, 0.15f), Wine.Mix(Soot, 0.4f));
            using (pen.Inside(tail)) pen.Soft(Shapes.Box(TailLength - 4, 0, 12, box.Height), Soot.Faded(0.6f), 2.5f);
        });

        var band = box with { Left = TailLength, Right = box.Right - TailLength };
        pen.Fill(band.Inset(0, 4), Soot);
        pen.Gradient(band.Inset(1, 3), Wine.Lit(0.06f), Wine.Mix(Soot, 0.25f));
        pen.Stroke(band.Inset(2.2f, 2), Brass.Faded(0.8f));
    }

    private static void Divider(Pen pen, SKRect box)
    {
        var y = box.MidY;
        // The line starts at the diamond's centre, x 8, and is drawn first so that the fittings
        // cover its ends.
        pen.Stroke(Shapes.Line(8, y, box.Right - 8, y), Walnut, 1.4f);
        pen.OnBothSides(box, () => pen.Fitting(Shapes.Polygon(1, y, 7, y - 4, 13, y, 7, y + 4)));
    }

    private static void Seal(Pen pen, SKRect box)
    {
        using var scope = pen.At(box.MidX, box.MidY);
        var dice = new Dice("seal");
        // The query is lazy and rolls the dice as it is read, so it must be read only once: a
        // second pass would give another outline. Its 14 points stand about 26 degrees apart, 23
        // to 27 from the centre, within the box's half width of 28.
        var rim = Enumerable.Range(0, 14).SelectMany(i =>
        {
            var ((sin, cos), radius) = (MathF.SinCos(i * MathF.Tau / 14), dice.Between(23, 27));
            return new[] { cos * radius, sin * radius };
        });
        var wax = Wine.Mix(Palette.Red, 0.5f);
        pen.Solid(Shapes.Blob([.. rim]), wax);
        pen.Gradient(Shapes.Circle(0, 0, 17), wax.Mix(Soot, 0.45f), wax.Mix(Soot, 0.15f));
        var tower = Shapes.Polygon(
            -8, 11, -6, -3, -9, -5, -9, -11, -5, -11, -5, -8, -2, -8, -2, -11,
            2, -11, 2, -8, 5, -8, 5, -11, 9, -11, 9, -5, 6, -3, 8, 11);
        // The doorway runs down to y 15, past the tower's foot at 11, so only its rounded top
        // shows and the bottom stays open.
        pen.Modelled(tower.Minus(Shapes.Box(-2.5f, 3, 5, 12, 2.5f)), wax.Lit(0.15f));
    }
}
