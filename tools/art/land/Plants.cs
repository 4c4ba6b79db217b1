/*
 * Paints the oaks and pines of the tree sheet, and lends Tuft and Pine to the other land painters.
 * Tree sets the pen at the foot of the trunk and passes a Dice made from the cell's name to Oak or
 * Pine, which draw upwards from there into negative y. Both trees lay down shadow and trunk first
 * and then stack foliage over them, clipping the light and shade to each piece.
 */
namespace Kestrune.Art.Land;

/// <summary>Trees, and the small greenery that other painters set about.</summary>
internal sealed class Plants : IPainter
{
    private const int Width = 120;
    private const int Height = 132;

    // Middle and radius of each clump of an oak's crown, back to front, from the foot of the trunk.
    private static readonly (float X, float Y, float Radius)[] Crown =
        [(2, -68, 18), (-18, -57, 16), (20, -55, 16), (22, -38, 14), (-22, -39, 15), (3, -36, 16), (-4, -54, 17)];

    // Each tree stands at its own place in the cell, which breaks up a wood's rows.
    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/trees",
        [
            Tree("tree_oak_0", Oak, Palette.Leaf.Lit(0.04f), shift: -6, rise: 12, scale: 1.04f),
            Tree("tree_oak_1", Oak, Palette.Leaf.Mix(Palette.Gold, 0.3f), shift: 8, rise: 25, scale: 0.92f),
            Tree("tree_pine_0", Pine, Palette.Pine, shift: 11, rise: 11, scale: 1.08f),
            Tree("tree_pine_1", Pine, Palette.Pine.Mix(Palette.Leaf, 0.45f), shift: -11, rise: 26, scale: 0.92f),
        ]),
    ];

    public static void Tuft(Pen pen, SKPoint root, float height, SKColor colour)
    {
        // The middle blade has the full height; the outer two reach 0.72 of it and lean outwards.
        // At height 5 they stand 3.6 tall and lean by 2.
        for (var blade = -1; blade <= 1; blade++)
        {
            var (x, tip) = (root.X + blade * 1.8f, root.Y - height * (blade == 0 ? 1 : 0.72f));
            pen.Stroke(Shapes.Curve(x, root.Y, x, tip + 1, x + blade * height * 0.4f, tip), colour, 1.3f);
        }
    }

    /// <summary>A pine that stands at the pen's origin.</summary>
    public static void Pine(Pen pen, Dice dice, SKColor needles)
    {
        const int Tiers = 4;
        pen.GroundShadow(4, -2, 27, 9);
        pen.Solid(Shapes.Polygon(-5.5f, 1, -3.5f, -20, 3.5f, -20, 5.5f, 1, 0, 2.5f), Palette.DarkWood);
        // Tiers are painted from the ground up, so each one covers the tip of the tier beneath it.
        for (var tier = 0; tier < Tiers; tier++)
        {
            // The hems lie at -16, -33, -50 and -67, and the reach shrinks from 32 to 14. The
            // lowest apex is at about -52, well above the second hem, so no trunk shows between
            // them.
            var (hem, reach, lean) = (-16 - tier * 17, 32 - tier * 6f, dice.Between(-1.5f, 1.5f));
            var apex = new SKPoint(lean, hem - 36 + tier * 3);
            var skirt = Skirt(dice, apex, hem, reach);
            var colour = needles.Lit(tier * 0.035f);
            pen.Outlined(skirt, colour);
            using var scope = pen.Inside(skirt);
            // Both side faces run out to twice the reach and depend on the clip to give them the
            // skirt's ragged edge.
            pen.Fill(Facets.Of(apex, new(reach * 0.28f, hem + 8), new(reach * 2, hem)), colour.Shaded(0.3f));
            pen.Fill(Facets.Of(apex, new(-reach * 0.55f, hem + 8), new(-reach * 2, hem)), Sunned(colour));
            // The shadow of the next tier, whose hem will lie at hem - 17. The topmost tier has
            // nothing above it and gets none.
            if (tier < Tiers - 1) pen.Fill(Shapes.Oval(2, hem - 19, reach, 11), Palette.Shade.Faded(0.22f));
        }
    }

    private static Cell Tree(
        string name, Action<Pen, Dice, SKColor> grow, SKColor green, float shift, float rise, float scale) =>
        new(name, Width, Height, pen =>
        {
            // For tree_oak_0 the foot stands at (54, 120) in the cell of 120 by 132.
            using var scope = pen.At(Width / 2f + shift, Height - rise, scale: scale);
            grow(pen, new Dice(name), green);
        });

    private static SKPath Skirt(Dice dice, SKPoint apex, float hem, float reach)
    {
        const int Points = 8;
        var fringe = Enumerable.Range(0, Points + 1).Select(i =>
        {
            var across = 2f * i / Points - 1;
            // The fringe sags by 6 in the middle and not at all at its ends, and odd points are
            // lifted by 4.5 to form the notches.
            return new SKPoint(across * reach, hem + (1 - across * across) * 6 - i % 2 * 4.5f).Jogged(dice, 0.9f);
        });
        // A straight side would be about 0.58 of the reach wide at this depth; taking 0.48 draws
        // it inwards.
        var waist = float.Lerp(apex.Y, hem, 0.58f);
        return Facets.Of([apex, new(-reach * 0.48f, waist), .. fringe, new(reach * 0.48f, waist)]);
    }

    private static void Oak(Pen pen, Dice dice, SKColor leaves)
    {
        pen.GroundShadow(4, -3, 32, 10);
        pen.Solid(Shapes.Polygon(-10, 1, -5.5f, -6, -5, -30, 6, -30, 5.5f, -6, 10, 1, 1, 3), Palette.DarkWood);
        // The list is needed because the clumps are read twice: rolled afresh, they would not
        // match the outline drawn around them.
        var clumps = Crown.Select(c => Clump(dice, new SKPoint(c.X, c.Y).Jogged(dice, 2.5f), c.Radius)).ToList();
        // Outlining the union puts the line around the crown as a whole, not around single clumps.
        pen.Outlined(clumps.Aggregate(Shapes.Plus), leaves.Shaded(0.3f));
        foreach (var clump in clumps)
        {
            var middle = clump.TightBounds;
            // Grows towards the upper left. Before jogging, the clump at (-18, -57) scores 75 and
            // gets full sun, while the one at (22, -38) scores 16 and gets almost none.
            var sun = Wash.Ease(-middle.MidY - middle.MidX, 10, 70);
            using var scope = pen.Inside(clump);
            pen.Fill(clump, leaves.Shaded(0.34f - sun * 0.14f));
            // The lighter copy is moved up and left inside the clip, which leaves a dark rim at
            // the lower right.
            pen.Fill(clump.Moved(-2.5f, -4.5f), leaves.Shaded(0.14f - sun * 0.14f));
            var highlight = Clump(dice, new SKPoint(middle.MidX - 5, middle.MidY - 8), 9);
            pen.Fill(highlight, leaves.Mix(Sunned(leaves), sun + 0.15f));
        }
    }

    private static SKPath Clump(Dice dice, SKPoint middle, float radius)
    {
        const int Lobes = 8;
        return Enumerable.Range(0, Lobes).Aggregate(Shapes.Circle(middle.X, middle.Y, radius * 0.75f), (clump, lobe) =>
        {
            // A lobe strays by at most 0.4 of the step between lobes, so they keep their order
            // around the circle.
            var (sin, cos) = MathF.SinCos((lobe + dice.Between(0, 0.4f)) * MathF.Tau / Lobes);
            var size = radius * dice.Between(0.32f, 0.42f);
            return clump.Plus(Shapes.Circle(middle.X + cos * radius * 0.7f, middle.Y + sin * radius * 0.6f, size));
        });
    }

    private static SKColor Sunned(SKColor green) => green.Mix(new SKColor(0xFFCDE27A), 0.3f);
}
