/*
 * Draws six gate cells for a wall style: three states for each of two axes. Cells hands a painter
 * per axis to States, which runs it shut, open, and shut once more under a breach with rubble. The
 * style supplies the door material and the posts, while Leaf draws the banded leaves for both
 * views. The painters work from back to front, so the order of their calls decides what hides
 * what.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Defences;

/// <summary>The gate of a wall, facing south or seen end on, closed, open or battered.</summary>
internal static class Gates
{
    /// <summary>
    /// Where the shut leaves meet the ground in PaintAcross. The breach height of 34 in States is
    /// this plus 17, about half-way up the leaves, and has to be changed along with it.
    /// </summary>
    private const float Sill = 17;

    // Cut close, because the build menu shows this cell as its icon.
    private static readonly SKSizeI Across = new(88, 92);
    /// <summary>
    /// Half the width is 48, which leaves 3 beyond the open leaves that reach x = 45.
    /// </summary>
    private static readonly SKSizeI EndOn = new(96, 132);

    public static IEnumerable<Cell> Cells(WallStyle wall) =>
        [.. States(wall, "EW", Across, PaintAcross), .. States(wall, "NS", EndOn, PaintEndOn)];

    public static void PaintAcross(Pen pen, WallStyle wall, bool open)
    {
        pen.Soft(Box(-32, Sill - 8, 64, 14), Palette.Shade.Faded(0.28f), 2);
        if (open) pen.Texture(Box(-17, 2, 34, 54, 8), Material.Dirt);
        foreach (var side in Spread.BothSides(1))
        {
            // An open leaf keeps its hinge 19 from the middle and swings its free edge 12
            // southwards; both edges are 34 high.
            Leaf(pen, wall, open
                ? Polygon(side * 19, Sill, side * 12, Sill - 12, side * 12, Sill + 22, side * 19, Sill + 34)
                : Polygon(side * 19, Sill, 0, Sill, 0, Sill + 38, side * 19, Sill + 33));
            if (!open) pen.Solid(Circle(side * 4, Sill + 17, 1.8f), Palette.Gold, 0.8f);
        }

        pen.Solid(Curve(-24, Sill + 40, 0, Sill + 54, 24, Sill + 40).Thick(6), wall.Door.Colour.Shaded(0.15f));
        foreach (var x in Spread.BothSides(26)) wall.PaintGatePost(pen, x, Sill + 1, 46);
        pen.Lantern(0, Sill + 46, Architecture.Lamplight);
    }

    private static void PaintEndOn(Pen pen, WallStyle wall, bool open)
    {
        pen.Soft(Box(-43, 20, 86, 36, 16), Palette.Sand.Mix(Palette.Earth, 0.4f), 2);
        if (open) Leaf(pen, wall, Polygon(16, 58, 45, 64, 45, 94, 16, 92));
        foreach (var x in Spread.BothSides(14)) wall.PaintGatePost(pen, x, 62, 40);
        pen.Lantern(0, 92, Architecture.Lamplight);
        if (open) Leaf(pen, wall, Polygon(16, 6, 45, 1, 45, 29, 16, 34));
        else ShutEndOn(pen, wall);
        foreach (var x in Spread.BothSides(14)) wall.PaintGatePost(pen, x, 6, 12);
    }

    // Truly end on, shut leaves would be a mere line, so they are shown far stouter than they are.
    private static void ShutEndOn(Pen pen, WallStyle wall)
    {
        foreach (var side in Spread.BothSides(1))
        {
            // The two boxes span y from 27 to 53 and from 53 to 79, so the leaves meet at 53 with
            // a knob on either side.
            Leaf(pen, wall, Box(-18, 40 + side * 13, 36, 26, 3));
            pen.Solid(Circle(0, 53 + side * 5.5f, 3), Palette.Gold, 0.8f);
        }
    }

    private static void Leaf(Pen pen, WallStyle wall, SKPath leaf)
    {
        pen.Surface(leaf, wall.Door);
        using var inside = pen.Inside(leaf);
        var bounds = leaf.TightBounds;
        // With y running up, bounds.Top is the foot of the leaf. A leaf 38 high gets 1 + 2 = 3
        // bands and one 26 high gets 2; the clip trims them to slanted edges.
        foreach (var y in Spread.Evenly(bounds.Top + 8, bounds.Bottom - 11, (int)(bounds.Height / 30) + 2))
            pen.Stroke(Line(bounds.Left, y, bounds.Right, y), Palette.Slate.Shaded(), 2.5f);
    }

    private static IEnumerable<Cell> States(
        WallStyle wall, string axis, SKSizeI size, Action<Pen, WallStyle, bool> paint)
    {
        Cell State(string state, Action<Pen> picture) =>
            Plot.Upright($"gate_{wall.Name}_{axis}_{state}", size.Width, size.Height, picture);

        yield return State("closed", pen => paint(pen, wall, false));
        yield return State("open", pen => paint(pen, wall, true));
        yield return State("damaged", pen =>
        {
            pen.Stained(_ => paint(pen, wall, false), _ => Ruin.Breach(pen, 1, axis == "EW" ? 34 : 56, 0.75f));
            Ruin.Rubble(pen, 22, 4);
        });
    }
}
