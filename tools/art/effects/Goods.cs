/*
 * Paints carried goods and remains around the origin, with no cell or final size of their own.
 * Icons enlarges most of them for the interface and Props shrinks others into loads, so a change
 * to a shared drawing shows in both. Within each method the order of painting is the depth: what
 * comes later covers what came before.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Effects;

/// <summary>The things that are gathered and carried, each about its middle and some thirty pixels across.</summary>
internal static class Goods
{
    public static void Logs(Pen pen)
    {
        // The upper log is last, so it lies over the two below; each cut end follows its rod to
        // cover the near end.
        foreach (var (x, y) in ((float, float)[])[(-8.5f, 6), (2.5f, 6), (-3, -3)])
        {
            pen.Rod(Line(x, y, x + 7, y - 4), Wood.Shaded(0.12f), 10);
            pen.Piece(Circle(x, y, 5), Sand);
            pen.Stroke(Circle(x, y, 2.2f), Wood, 0.9f);
        }
    }

    public static void Stones(Pen pen)
    {
        foreach (var (x, y) in ((float, float)[])[(-7, 5), (7, 5), (0, -5)])
        {
            using var block = pen.At(x, y);
            pen.Piece(Polygon(-7, -2, -4, -6, 5, -6, 7, -3, 7, 4, 4, 6, -7, 5), Stone);
            pen.Fill(Polygon(-7, -2, -4, -6, 5, -6, 7, -3, 3, -1), Stone.Lit(0.5f));
        }
    }

    public static void Provisions(Pen pen)
    {
        // The braces end the tilt here, so that the fruit and leaf below are painted upright.
        using (pen.At(-2, -1, -32))
        {
            pen.Piece(Box(-13, -7, 27, 13, 6.5f), Straw.Mix(Flame, 0.3f));
            foreach (var x in (float[])[-5, 1, 7]) pen.Stroke(Line(x, -5, x - 1.5f, -0.5f), Linen, 1.8f);
        }

        pen.Piece(Circle(4.5f, 6, 5.6f).Plus(Circle(8, 6, 5.6f)), Red);
        pen.Dot(3.3f, 4, 1.4f, Sunlight);
        pen.Piece(Blob(6, 1, 6, 1, 7, -4, 12, -3, 12, -3, 10, 1), Leaf.Lit());
    }

    public static void Remains(Pen pen)
    {
        foreach (var degrees in (float[])[35, -35])
        {
            // The factor makes the bones cross at 28 degrees either way, not 35.
            using var crossed = pen.At(0, 5, degrees * 0.8f);
            var knuckles = Line(-12, -1.4f, -12, 1.4f).Thick(3.6f).Plus(Line(12, -1.4f, 12, 1.4f).Thick(3.6f));
            pen.Piece(Line(-12, 0, 12, 0).Thick(3).Plus(knuckles), Bone);
        }

        using var skull = pen.At(-0.5f, -4, scale: 0.75f);
        Faces.Skull(pen, Pose.Rest);
    }

    public static void Loot(Pen pen)
    {
        pen.Piece(Circle(-2, -12, 3), Gold);
        pen.Piece(Circle(3, -13, 3), Gold);
        pen.Piece(Polygon(-6, -11, 6, -11, 2, -5, -2, -5), Sand);
        pen.Piece(Blob(0, -9, 12, 0, 11, 12, -11, 12, -12, 0), Sand);
        // The tie covers the join of neck and sack. At y -6 the neck is about 2.7 wide on each
        // side, so the tie's 3.5 reaches just past it.
        pen.Rod(Line(-3.5f, -6, 3.5f, -6), Red, 2);
        pen.Piece(Circle(0, 3.5f, 3.6f), Gold);
    }

    public static void Creel(Pen pen)
    {
        // The fish go first so that the basket hides their lower parts and they seem to stick out
        // of it.
        foreach (var side in (int[])[-1, 1])
        {
            using var tail = pen.At(7 * side, -11, 25 * side, 0.7f);
            Tools.Fish(pen, Pose.Rest);
        }

        var basket = Polygon(-10, -2, 10, -2, 8, 9, -8, 9);
        pen.Piece(basket, Straw);
        Tools.Mesh(pen, basket, Wood);
        pen.Rod(Line(-10, -2, 10, -2), Wood, 2.6f);
    }
}
