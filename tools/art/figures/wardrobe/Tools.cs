/*
 * Paints the things a figure holds, with the grip at the origin and y running down. Hafted tools
 * call Haft first and then paint the head over its upper end, so a head's coordinates and its haft
 * length must be changed together. Things that hang, such as the lantern and the fish, extend to
 * positive y instead. Sway swings the lantern, and Strain drives the seed and the folded net. Mesh
 * takes any shape, and FoldedNet uses it to lay twine over its own fill.
 */
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Figures.Wardrobe;

/// <summary>What a worker holds, upright about the grip.</summary>
internal static class Tools
{
    public static void Pick(Pen pen, Pose pose)
    {
        Haft(pen, 22);
        pen.Piece(Blob(-10, -16, -10, -16, -1, -27, 12, -15, 12, -15, 0, -20), Steel);
    }

    public static void Hatchet(Pen pen, Pose pose)
    {
        Haft(pen, 21);
        var blade = Blob(-3, -20, -3, -20, 3, -20, 9, -23, 9, -23, 11, -17, 8, -11, 8, -11, 3, -15, -3, -15, -3, -15);
        pen.Piece(blade, Steel);
    }

    public static void Spade(Pen pen, Pose pose)
    {
        Haft(pen, 18);
        pen.Piece(Blob(-5, -15, -5, -15, -5.5f, -25, 0, -29, 5.5f, -25, 5, -15, 5, -15), Steel.Shaded(0.1f));
    }

    public static void Mallet(Pen pen, Pose pose)
    {
        Haft(pen, 15);
        // The haft stops at y -15, inside the head's -20 to -12, so its end is hidden.
        pen.Piece(Box(-6.5f, -20, 13, 8, 2), Stone.Lit());
    }

    public static void Hoe(Pen pen, Pose pose)
    {
        Haft(pen, 26);
        pen.Piece(Polygon(-1.5f, -27, 9, -28, 9, -22, -1.5f, -24), Steel);
    }

    public static void Sickle(Pen pen, Pose pose)
    {
        Haft(pen, 6);
        // The cutting circle's centre lies about 3.4 down and to the right, so it reaches some 2
        // units past the blade's circle there. That opens the crescent on that side and leaves it
        // thickest, about 4.8, at the upper left.
        pen.Piece(Circle(3, -13, 8).Minus(Circle(6, -11.5f, 6.6f)), Steel.Lit());
    }

    public static void Lantern(Pen pen, Pose pose)
    {
        // Turning about a point beside the grip makes the whole lantern swing as one: -24 at rest,
        // -16 at a Sway of 1.
        using var hanging = pen.At(1, 0, 8 * pose.Sway - 24);
        pen.Glow(0, 8, 8, Gold);
        pen.Piece(Box(-3.5f, 4, 7, 8, 1.5f), Gold.Lit(0.5f));
        pen.Piece(Polygon(-4.5f, 5, 0, 1, 4.5f, 5).Plus(Box(-4.3f, 11, 8.6f, 2)), Slate);
    }

    /// <summary>A handful of grain, which scatters and drops as the strain grows.</summary>
    public static void Seed(Pen pen, Pose pose)
    {
        // Fresh dice with the same seed on each call give every grain the same draws from frame to
        // frame, so only Strain moves it. Renaming the method changes the seed and with it the
        // scatter.
        var dice = new Dice(nameof(Seed));
        for (var grain = 0; grain < 6; grain++)
        {
            // The fall grows with the square of Strain but the spread and lift only in proportion,
            // which bends the path. With draws of 10, 10 and 4, a grain is at (5, 0.5) at Strain
            // 0.5 and at (10, 6) at 1. The order of the three draws is part of the pattern.
            var drop = pose.Strain * pose.Strain * dice.Between(6, 20);
            pen.Dot(pose.Strain * dice.Between(6, 20), drop - pose.Strain * dice.Between(0, 6), 1.2f, Straw.Lit());
        }
    }

    public static void Sheaf(Pen pen, Pose pose)
    {
        pen.Piece(Polygon(-6, 9, -3, 0, -7, -13, 7, -13, 3, 0, 6, 9), Straw);
        // The outer ears hang lower, at y -14 against -16, and come first so that the inner ones
        // overlap them.
        foreach (var x in (float[])[-6, 6, -2, 2]) pen.Piece(Oval(x, Math.Abs(x) * 0.5f - 17, 2.3f, 5), Gold.Lit());
        pen.Rod(Line(-3, -2, 3, -2), Leather, 2);
    }

    /// <summary>A bunched net, in hand for as long as the throw is being wound up.</summary>
    public static void FoldedNet(Pen pen, Pose pose)
    {
        // At a Strain of exactly 0 the hand is already empty.
        if (pose.Strain <= 0) return;
        var net = Blob(0, -2, 10, 6, 8, 17, -3, 15);
        pen.Piece(net, Linen);
        Mesh(pen, net, Leather);
    }

    public static void Rope(Pen pen, Pose pose) => pen.Stroke(Curve(-4, 1, 12, 3, 27, 19), Linen, 1.3f);

    /// <summary>A fish held up by its tail.</summary>
    public static void Fish(Pen pen, Pose pose)
    {
        pen.Piece(Polygon(0, 3, -4.5f, -4, 4.5f, -4), Water);
        pen.Piece(Blob(0, 0, 7, 11, 0, 22, -7, 11), Water.Lit(0.4f));
        pen.Fill(Oval(1.8f, 11, 2, 5.5f), Foam);
        pen.Dot(-1, 15.5f, 1, Ink);
    }

    /// <summary>Fills a shape with netting.</summary>
    public static void Mesh(Pen pen, SKPath shape, SKColor twine)
    {
        using var inside = pen.Inside(shape);
        var area = shape.TightBounds;
        // Each line leans by the full height of the shape, so the first must start that far to the
        // left or a corner would stay bare. The clip trims what sticks out.
        for (var x = area.Left - area.Height; x < area.Right; x += 5)
        {
            pen.Stroke(Line(x, area.Top, x + area.Height, area.Bottom), twine, 0.8f);
            pen.Stroke(Line(x, area.Bottom, x + area.Height, area.Top), twine, 0.8f);
        }
    }

    /// <summary>
    /// The rod runs from 5 below the grip to length above it, so a length of 22 gives 27 in all.
    /// </summary>
    private static void Haft(Pen pen, float length) => pen.Rod(Line(0, 5, 0, -length), Wood, 2.6f);
}
