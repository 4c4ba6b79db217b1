/*
 * Paints headgear in head coordinates, where y runs down and the face looks towards positive x.
 * Methods that need colours or sizes return a painter that captures them, while the others take
 * the pen and pose and paint at once. Pieces go on from back to front, so a later one hides the
 * edge of an earlier one, and changing the order changes the picture. Of the pose only Sway is
 * read, to move loose tips while the rest of the hat stays put. The rounded crowns come from Dome,
 * so bands and trims are placed to suit its flat rim at y -4.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Wardrobe;

/// <summary>Headgear, about the middle of the head. At a distance it is the hat that tells a unit's calling.</summary>
internal static class Hats
{
    public static Part Helmet(SKColor metal, SKColor band) => (pen, _) =>
    {
        pen.Piece(Dome(12, 12), metal);
        // The band runs from y -7 to -3.2 and so covers the dome's flat rim at -4. The studs at
        // -5.1 lie on its middle line.
        pen.Piece(Box(-12.5f, -7, 25.5f, 3.8f, 1.6f), band);
        foreach (var x in (float[])[-8, -1, 6]) pen.Dot(x, -5.1f, 0.8f, band.Shaded(0.5f));
    };

    /// <summary>A hat with a brim all round: straw, felt or steel.</summary>
    public static Part Brimmed(SKColor colour, SKColor band, float brim) => (pen, _) =>
    {
        using var tilt = pen.At(0, -0.5f, -6);
        pen.Piece(Oval(0, -6.5f, brim, 3.8f), colour);
        var crown = Dome(10, 12).Moved(0, -3);
        pen.Piece(crown, colour);
        // The band's box is 24 wide but the crown at most 20, so cutting it to the crown makes its
        // ends follow the curve.
        pen.Fill(crown.Within(Box(-12, -10.3f, 24, 3.3f)), band);
    };

    public static Part Stovepipe(SKColor band) => (pen, _) =>
    {
        using var tilt = pen.At(0, 0, -9);
        pen.Piece(Polygon(-7.5f, -7, -9, -19, 9, -19.5f, 7.5f, -7), Slate.Shaded(0.3f));
        pen.Fill(Box(-7.8f, -12.3f, 15.6f, 3.6f), band);
        pen.Piece(Oval(0, -7, 14, 2.5f), Slate.Shaded(0.3f));
    };

    public static Part Hood(SKColor cloth) => (pen, pose) =>
    {
        // Both copies of the tip below use this x and must stay equal to move as one point: a Sway
        // of 1 takes them from -19 to -20.5.
        var tip = -19 - 1.5f * pose.Sway;
        var cowl = Blob(tip, -12, tip, -12, -4, -16, 11, -14, 15, -3, 12, 13, -4, 14, -14, 10, -13, -3);
        // The face opening is cut out of the cloth, not painted on it, so whatever was drawn
        // before the hood shows through.
        pen.Piece(cowl.Minus(Oval(5.5f, 2.5f, 9.5f, 9)), cloth);
    };

    /// <summary>A soft cap whose tip flops backwards.</summary>
    public static Part Stocking(SKColor cloth) => (pen, pose) =>
    {
        var tip = -17 - pose.Sway;
        pen.Piece(Blob(12, -5, 12, -5, 9, -19, -9, -21, tip, -11, tip, -11, -10, -12, -12, -5, -12, -5), cloth);
        pen.Piece(Box(-12.5f, -7.8f, 25.5f, 4.4f, 2), cloth.Lit(0.4f));
    };

    /// <summary>A hunter's cap, peaked in front.</summary>
    public static Part Peaked(SKColor cloth) => (pen, _) =>
    {
        pen.Piece(Blob(16, -5, 16, -5, 4, -16, -6, -19, -12, -6, -12, -6), cloth);
        pen.Piece(Polygon(17, -4.5f, -12, -3, -14, -11), cloth.Shaded(0.2f));
    };

    public static Part Kerchief(SKColor cloth) => (pen, pose) =>
    {
        // Only the knot's outer corner swings. The inner end is painted first so that the dome
        // covers it.
        pen.Piece(Polygon(-10, -7, -18, -14 + pose.Sway * 2, -14, -15, -8, -9), cloth.Shaded(0.15f));
        pen.Piece(Dome(11.8f, 8.5f).Moved(0, -0.8f), cloth);
    };

    public static Part Circlet(SKColor metal, SKColor gem) => (pen, _) =>
    {
        pen.Rod(Curve(-11, -4, 2, -8, 11.5f, -6), metal, 1.8f);
        pen.Piece(Polygon(6, -11, 8.3f, -7, 6, -4, 3.7f, -7), gem);
    };

    public static void GreatHelm(Pen pen, Pose pose)
    {
        // The dome reaches down to y -4 and the box starts at -5. Joined into one shape, they are
        // painted without a seam between them.
        pen.Piece(Dome(11.5f, 9).Plus(Box(-11.5f, -5, 23, 16, 3)), Steel);
        pen.Fill(Box(4.5f, -12, 2.8f, 23), Gold);
        pen.Fill(Box(-2, -2, 13.5f, 2.8f, 1), Ink);
    }

    public static void NoseGuard(Pen pen, Pose pose) => pen.Piece(Box(4.4f, -6, 2.4f, 9, 1), Steel);

    public static Part Plume(SKColor colour) => (pen, pose) =>
    {
        var tip = -19 - 2 * pose.Sway;
        pen.Piece(Blob(3, -13, 2, -24, -13, -24, tip, -9, tip, -9, -9, -17, -3, -12), colour);
    };

    public static Part Feather(SKColor colour) => (pen, pose) =>
    {
        // The origin moves to the feather's root, so Sway turns it about that point instead of
        // sliding it.
        using var quill = pen.At(-5, -8, -38 - 5 * pose.Sway);
        pen.Piece(Blob(0, 0, 0, 0, -4.5f, -10, 0, -19, 0, -19, 4, -9), colour);
    };

    public static void Horns(Pen pen, Pose pose)
    {
        pen.Piece(Blob(8, -13, 14, -14, 14, -24, 14, -24, 20, -14, 11, -6), Bone.Shaded(0.1f));
        pen.Piece(Blob(-6, -13, -13, -14, -14, -24, -14, -24, -20, -13, -8, -5), Bone.Lit());
    }

    public static void Spike(Pen pen, Pose pose) => pen.Piece(Polygon(-3, -14, 0, -24, 3, -14), Steel);

    public static void Antlers(Pen pen, Pose pose)
    {
        foreach (var side in (int[])[1, -1])
        {
            // Multiplying only x by side mirrors the antler. Both lines pass through (8, -16), and
            // joining them before painting makes the fork one piece.
            var antler = Line(4 * side, -9, 8 * side, -16, 7 * side, -23).Thick(2.2f)
                .Plus(Line(8 * side, -16, 13 * side, -18, 15 * side, -22).Thick(2));
            pen.Piece(antler, Linen);
        }
    }

    public static Part Garland(SKColor petals) => (pen, _) =>
    {
        pen.Rod(Curve(-11, -5, 0, -10, 11, -7), Leaf, 3.2f);
        foreach (var (x, y) in ((float, float)[])[(-8, -6.5f), (0, -8.5f), (8, -8)])
        {
            pen.Piece(Circle(x, y, 2.6f), petals);
            pen.Dot(x, y, 1, Gold);
        }
    };

    public static void Candle(Pen pen, Pose pose)
    {
        pen.Piece(Box(8, -13, 3.6f, 7, 1), Linen);
        pen.Glow(10, -16, 4, Gold);
        // Only the doubled tip shifts with Sway; the flame's foot stays at y -13, on top of the
        // candle.
        pen.Fill(Blob(10 - pose.Sway, -20, 10 - pose.Sway, -20, 13, -13, 7, -13), Gold.Lit());
    }

    /// <summary>
    /// Keeps the upper half of an oval centred at y -4, so Dome(12, 12) spans x -12 to 12 and y -16
    /// to -4, flat at the bottom.
    /// </summary>
    private static SKPath Dome(float radius, float height) =>
        Oval(0, -4, radius, height).Within(Box(-radius, -4 - height, 2 * radius, height));
}
