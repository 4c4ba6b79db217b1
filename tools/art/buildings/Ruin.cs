/*
 * Turns a blueprint's own body into a picture of its damage, and lends its holes and debris to
 * walls and gates. Paint picks a list of wounds that lie well inside the silhouette, then draws in
 * layers: the darkened body with its breaches, flames on some of the wounds, and rubble in front.
 * Breaches and flames share that one list, so a fire sits in a hole.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings;

/// <summary>A building badly damaged: sooty, holed and burning, with rubble at its foot.</summary>
internal static class Ruin
{
    private const float WoundSpacing = 46;

    public static void Paint(Pen pen, Blueprint building)
    {
        var size = building.Plot.Columns > 1 ? 1 : 0.7f;
        var wounds = Wounds(building, reach: 12 * size);
        pen.Stained(_ => pen.Washed(building.Body, Palette.Ink.Faded(0.22f)), _ =>
        {
            foreach (var wound in wounds) Breach(pen, wound.X, wound.Y, size);
        });
        // Takes the wounds at index 0, 3 and so on: a plot three columns wide has up to four
        // wounds, hence up to two fires.
        foreach (var wound in wounds.Where((_, i) => i % 3 == 0)) Blaze(pen, wound.X, wound.Y, size);
        Rubble(pen, building.Plot.Width / 2f - 12, building.Plot.Columns * 4);
    }

    public static void Breach(Pen pen, float x, float y, float size)
    {
        // The remainder keeps the sign of x, so the tilt stays between -20 and 20 degrees: x = -47
        // gives -7.
        using var place = pen.At(x, y, x % 20, size);
        var hole = Polygon(-18, -4, -11, -5, -12, -12, 2, -10, 3, -14, 13, -12, 12, -3, 18, -2, 16, 7, 7, 6, 6, 13,
            -8, 12, -8, 5, -17, 5);
        pen.Soft(Circle(0, 0, 22), Palette.Ink.Faded(0.45f), 6);
        pen.Stroke(Line(-30, -9, -24, -2, -16, -3, 6, 11, 13, 17, 12, 25), Palette.Ink, 1.5f);
        pen.Stroke(hole, Palette.Sand.Faded(0.55f), 3);
        // Painted after the pale rim, so that it hides the rim's inner half.
        pen.Fill(hole, Palette.Ink);
        pen.Stroke(Line(-7, -10, -3, 8), Palette.DarkWood, 3);
        pen.Stroke(Line(6, -10, 6, 2), Palette.DarkWood, 3);
    }

    /// <summary>Broken stone and timber strewn along the south edge, out to <paramref name="reach"/>.</summary>
    public static void Rubble(Pen pen, float reach, int pieces)
    {
        var dice = new Dice("rubble");
        foreach (var x in Spread.Evenly(-reach, reach, pieces))
        {
            using var place = pen.At(x + dice.Between(-4, 4), dice.Between(6, 14), dice.Between(-35, 35));
            if (dice.Chance(0.55f)) pen.Boulder(0, -2, dice.Between(3, 5.5f), Palette.Stone.Shaded(0.15f));
            else pen.Beam(-6, 0, 6, 0, Palette.DarkWood);
        }
    }

    private static void Blaze(Pen pen, float x, float y, float size)
    {
        using var place = pen.At(x, y, scale: size);
        pen.Soft(Circle(3, 20, 9).Plus(Circle(10, 30, 10)), Palette.Ink.Faded(0.5f), 2);
        pen.Fire(0, -8, 30, Palette.Flame);
    }

    private static List<SKPoint> Wounds(Blueprint building, float reach)
    {
        using var silhouette = new Silhouette(building);
        var dice = new Dice(building.Name);
        var side = building.Plot.Width / 2f - reach;
        var spots = Enumerable.Range(0, 400)
            .Select(_ => new SKPoint(dice.Between(-side, side), dice.Between(20, building.Height - 18)))
            .Where(spot => silhouette.Surrounds(spot, reach));
        List<SKPoint> wounds = [];
        // The query is lazy, so the silhouette has to stay undisposed until this loop ends. After
        // 400 throws there may be fewer wounds than Paint could use, or none.
        foreach (var spot in spots)
        {
            if (wounds.TrueForAll(wound => SKPoint.Distance(wound, spot) > WoundSpacing)) wounds.Add(spot);
        }

        return [.. wounds.Take(building.Plot.Columns + 1)];
    }
}
