/*
 * Paints trees, leaf masses, mushrooms, grass and boulders as extension methods on Pen. Tree puts
 * a Trunk down and sets a Foliage crown over its top. Foliage takes its outlines from Cloud, which
 * joins circles around an oval, and draws leaf or fruit marks inside the first outline. The dice
 * that shape a crown are keyed by its position in whole units, and the order of the rolls is part
 * of the result.
 */
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Parts;

/// <summary>What grows in and around buildings, and the stones it grows among.</summary>
internal static class Greenery
{
    public static readonly SKColor Blossom = new(0xFFF6B5CC);

    /// <summary>A billowing mass of leaves centred on (x, y).</summary>
    public static void Foliage(this Pen pen, float x, float y, float radius, SKColor leaf, SKColor? fruit = null)
    {
        using var place = pen.At(x, y);
        var dice = new Dice($"crown {(int)x} {(int)y}");
        var crown = Cloud(radius, dice);
        pen.Solid(crown, leaf.Shaded(0.2f));
        using var inside = pen.Inside(crown);
        // Two smaller clouds, each paler and further up and to the left, suggest light from that
        // side. They continue with the same dice, so their outlines differ from the crown's, and
        // the clip keeps them within it.
        pen.Fill(Cloud(radius * 0.88f, dice).Moved(-radius * 0.1f, radius * 0.17f), leaf);
        pen.Fill(Cloud(radius * 0.5f, dice).Moved(-radius * 0.24f, radius * 0.36f), leaf.Lit(0.22f));
        for (var i = 1; i < radius / 3.5f; i++)
        {
            // The golden angle scatters marks evenly without a pattern showing.
            var (sin, cos) = MathF.SinCos(i * 2.4f + x);
            // The square root spaces the marks evenly by area instead of crowding them in the
            // middle. For radius 35, i runs from 1 to 9 and reach grows from about 8.6 to 25.9,
            // staying below 0.78 of the radius.
            var reach = MathF.Sqrt(i * 3.5f * radius) * 0.78f;
            using var spot = pen.At(cos * reach, sin * reach * 0.8f);
            if (fruit is { } colour) pen.Solid(Circle(0, 0, 2.5f), colour, 0.6f);
            else pen.Stroke(Curve(-3, 1, 0, -3, 3, 1), leaf.Shaded(0.28f), 1.2f);
        }
    }

    public static void Trunk(this Pen pen, float x, float y, float width, float height, SKColor bark)
    {
        using var place = pen.At(x, y);
        float w = width / 2, h = height;
        var bole = Blob(-w * 1.9f, 0, -w * 1.9f, 0, -w * 0.7f, 3, -w * 0.6f, -4, 0, 0, w * 0.7f, -4, w * 0.8f, 3,
            w * 1.9f, 0, w * 1.9f, 0, w, h * 0.16f, w * 0.8f, h * 0.7f, w * 1.4f, h, w * 1.4f, h,
            -w * 1.4f, h, -w * 1.4f, h, -w * 0.8f, h * 0.7f, -w, h * 0.16f);
        pen.Rounded(bole, new Material(bark, new Grain(9, 22, (knife, tone, dice) =>
            knife.Stroke(Curve(0, 0, dice.Between(-3, 3), 8, 0, 16), tone.Shaded(0.22f), 1.2f))));
    }

    public static void Tree(this Pen pen, float x, float y, float radius, SKColor leaf, SKColor? fruit = null)
    {
        pen.Trunk(x, y, radius * 0.34f, radius * 1.1f, Palette.Wood);
        // The crown reaches at most 0.82 of the radius below its centre. At radius 30 the trunk is
        // 33 high and the crown can come down to 18.9, which hides the trunk's top.
        pen.Foliage(x, y + radius * 1.45f, radius, leaf, fruit);
    }

    public static void Mushroom(this Pen pen, float x, float y, float radius, SKColor cap)
    {
        using var place = pen.At(x, y);
        var r = radius;
        pen.Solid(Box(-r * 0.28f, 0, r * 0.56f, r * 1.2f, r * 0.2f), Palette.Linen, 1.1f);
        pen.Solid(Architecture.DomeShape(0, r * 1.15f, r, r * 0.8f), cap, 1.2f);
        foreach (var (across, up, size) in new[] { (-0.45f, 1.35f, 0.2f), (0.15f, 1.6f, 0.17f), (0.5f, 1.15f, 0.15f) })
            pen.Fill(Oval(r * across, r * up, r * size, r * size * 0.75f), cap.Lit(0.7f));
    }

    public static void Tuft(this Pen pen, float x, float y)
    {
        var blades = Polygon(-5, 0, -7, 7, -2, 3, 0, 10, 2, 3, 7, 8, 5, 0).Moved(x, y);
        pen.Gradient(blades, Palette.Grass, Palette.Grass.Lit(0.18f));
    }

    public static void Boulder(this Pen pen, float x, float y, float r, SKColor stone) =>
        pen.Solid(Blob(-r * 1.1f, 0, r * 1.2f, -r * 0.1f, r, r, r * 0.2f, r * 1.5f, -r, r * 1.2f).Moved(x, y), stone);

    private static SKPath Cloud(float radius, Dice dice)
    {
        // Larger crowns get more lobes, each smaller in proportion: radius 24 gives 8 lobes of
        // size 7.5 to 9. The lower limit of 6 also keeps the divisions below away from zero.
        var lobes = Math.Clamp((int)(radius / 3), 6, 12);
        var cloud = Oval(0, 0, radius * 0.8f, radius * 0.62f);
        for (var i = 0; i < lobes; i++)
        {
            var (sin, cos) = MathF.SinCos((i + dice.Between(0, 0.3f)) * MathF.Tau / lobes);
            var size = radius * dice.Between(2.5f, 3) / lobes;
            // Taking the size off the distance puts each lobe's outer edge on an oval of radius by
            // 0.82 radius. The central oval fills the middle that a ring of small lobes would
            // leave open.
            cloud = cloud.Plus(Circle(cos * (radius - size), sin * (radius * 0.82f - size), size));
        }

        return cloud;
    }
}
