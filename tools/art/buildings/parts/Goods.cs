/*
 * Draws barrels, crates, wheels, fences and other props as extension methods on Pen, each built
 * from a few shapes in which later paint covers earlier paint. Here (x, y) says where a prop goes,
 * the foot of a barrel but the middle of a lantern, and y grows upwards. Some methods move the pen
 * there with a scoped At, others add x and y to their own coordinates. Logs and Ashlars pass a
 * callback to Pyramid, which runs it once for each piece in the stack.
 */
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Parts;

/// <summary>The stores and clutter of a working settlement.</summary>
internal static class Goods
{
    public static void Barrel(this Pen pen, float x, float y)
    {
        using var place = pen.At(x, y);
        pen.Solid(Box(-8, 0, 16, 19, 5), Palette.Wood);
        foreach (var hoop in Spread.Evenly(5, 11, 2))
            pen.Stroke(Curve(-8, hoop + 1, 0, hoop - 3, 8, hoop + 1), Palette.Slate.Shaded(), 1.6f);
        pen.Solid(Oval(0, 17, 6.5f, 3), Palette.Wood.Lit(), 0.8f);
    }

    public static void Crate(this Pen pen, float x, float y)
    {
        using var place = pen.At(x, y);
        pen.Solid(Box(-9, 0, 18, 22, 1), Palette.Wood.Lit(0.4f));
        // The front covers the lower 15 of the 22 units, so a paler strip of the first box stays
        // visible as the top.
        pen.Solid(Box(-9, 0, 18, 15), Palette.Wood.Lit(0.1f), 0.7f);
        pen.Stroke(Line(-7, 2, 7, 13, -7, 13, 7, 2, -7, 2), Palette.DarkWood, 1.2f);
    }

    public static void Sack(this Pen pen, float x, float y)
    {
        using var place = pen.At(x, y);
        pen.Solid(Blob(-11, -1, 11, -1, 8, 13, 1, 15, 7, 21, -7, 21, -1, 15, -8, 13), Palette.Sand.Lit());
        pen.Stroke(Line(-3, 15, 3, 15), Palette.DarkWood, 1.6f);
    }

    /// <summary>
    /// The callback draws around (0, 0) because Pyramid has already moved the same pen to the
    /// piece's place.
    /// </summary>
    public static void Logs(this Pen pen, float x, float y) => pen.Pyramid(x, y, 10, () =>
    {
        pen.Solid(Box(-5, 0, 10, 19, 5), Palette.DarkWood.Lit(0.1f), 1);
        pen.Solid(Circle(0, 5, 4.6f), Palette.Sand, 0.9f);
        pen.Stroke(Circle(0, 5, 1.8f), Palette.Wood, 0.9f);
    });

    public static void Ashlars(this Pen pen, float x, float y) =>
        pen.Pyramid(x, y, 11, () => pen.Solid(Box(-5.5f, 0, 11, 10, 1.5f), Palette.Stone.Lit(), 1));

    /// <summary>Stacks six of a thing: three, two and one.</summary>
    public static void Pyramid(this Pen pen, float x, float y, float size, Action paintOne)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            for (var i = 0; i < 3 - tier; i++)
            {
                // Each tier shifts half a piece to the right and rises only 0.8 of a piece, so it
                // rests in the gaps below. With size 10, the tiers start at x - 10, x - 5 and x,
                // at heights 0, 8 and 16. The divisor must stay a float, since tier / 2 would lose
                // the half step of the middle tier.
                using var place = pen.At(x + (i - 1 + tier / 2f) * size, y + tier * size * 0.8f);
                paintOne();
            }
        }
    }

    public static void Hay(this Pen pen, float x, float y) => pen.Dome(x, y + 5, 14, 21, Material.Thatch);

    public static void Basket(this Pen pen, float x, float y, SKColor fruit)
    {
        using var place = pen.At(x, y);
        // The fruit goes first so that the basket, which reaches up to 10, hides its lower part.
        foreach (var spot in new[] { 0, -5, 5 }) pen.Solid(Circle(spot, spot == 0 ? 14 : 11, 3.6f), fruit, 1);
        pen.Solid(Polygon(-7, 0, 7, 0, 10, 10, -10, 10), Palette.Straw.Shaded(0.12f));
        pen.Stroke(Line(-7, 3, -4, 8, -1, 3, 2, 8, 5, 3, 7, 7), Palette.Wood);
    }

    public static void Chest(this Pen pen, float x, float y)
    {
        using var place = pen.At(x, y);
        pen.Solid(Box(-12, 0, 24, 19, 4), Palette.Leather);
        pen.Stroke(Line(-7, 1, -7, 18, -7, 10, 7, 10, 7, 18, 7, 1), Palette.Gold, 2);
        pen.Solid(Circle(0, 9, 2.2f), Palette.Gold, 0.8f);
    }

    public static void Coins(this Pen pen, float x, float y, float radius)
    {
        pen.Cone(x, y, radius, radius, new Material(Palette.Gold, new Grain(7, 5, (mint, tone, dice) =>
            mint.Stroke(Oval(dice.Between(0, 3), 0, 2.6f, 1.5f), dice.Pick(tone.Lit(0.6f), Palette.Flame)))));
    }

    public static void Wheel(this Pen pen, float x, float y, float radius, SKColor colour)
    {
        var wheel = Circle(0, 0, radius).Thick(3.5f);
        // Three full diameters, at 0.3, 1.35 and 2.4 radians, make six nearly even spokes. They
        // join the rim in one path, so a single Solid call paints the wheel as one piece.
        foreach (var angle in Spread.Evenly(0.3f, 2.4f, 3))
        {
            var (sin, cos) = MathF.SinCos(angle);
            wheel = wheel.Plus(Line(-cos * radius, -sin * radius, cos * radius, sin * radius).Thick(2));
        }

        pen.Solid(wheel.Moved(x, y + radius), colour, 1.1f);
    }

    /// <summary>A railed fence running east from (x, y).</summary>
    public static void Fence(this Pen pen, float x, float y, float length, SKColor colour)
    {
        foreach (var rail in Spread.Evenly(5, 12, 2)) pen.Beam(x, y + rail, x + length, y + rail, colour, 2);
        // The extra 2 gives Evenly the two positions it needs even for a short fence, and keeps
        // the gaps under 26. A length of 206 gives 7 + 2 = 9 posts, 25.75 apart.
        foreach (var post in Spread.Evenly(x, x + length, (int)(length / 26) + 2))
            pen.Beam(post, y, post, y + 16, colour.Lit(0.1f), 4);
    }

    public static void Lantern(this Pen pen, float x, float y, SKColor light)
    {
        pen.Soft(Circle(x, y, 8), light.Faded(0.5f), 3);
        pen.Beam(x, y, x, y + 9, Palette.Ink, 0.2f);
        pen.Solid(Box(x - 3.5f, y - 4.5f, 7, 9, 3), light, 1.1f);
    }
}
