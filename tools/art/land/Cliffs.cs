/*
 * Paints a cell for each pairing of a facing side with a set of joined sides, plus one soft shadow
 * cell. Paint asks Scarp for the geometry of the pairing and falls back to a heap of boulders when
 * there is none. Otherwise it layers shadow, rock face and turf lip, then boulders at ends that
 * join nothing. The layers share the scarp's coordinates: a share along the cliff, and a share
 * down it from lip to foot. Beyond adds distances in pixels, and Band and Trace turn such lines
 * into shapes.
 */
namespace Kestrune.Art.Land;

/// <summary>The rims of hills: warm sandstone under a sunlit lip of turf, unlike any quarry rock.</summary>
internal sealed class Cliffs : IPainter
{
    public static readonly SKColor Sandstone = new(0xFFB58B62);

    private const int Margin = 24;
    /// <summary>
    /// The number of slabs in the upper bed; each bed below has one more.
    /// </summary>
    private const int Slabs = 2;
    private const int Steps = 12;

    /// <summary>
    /// The glaze is made opaque first, because Mix blends alpha too: its own alpha of 107 would
    /// leave the turf at about 154.
    /// </summary>
    private static readonly SKColor Turf = Palette.Grass.Mix(Covers.DryGlaze.WithAlpha(255), 0.68f);
    /// <summary>
    /// Static fields are set in the order they are written, so Sandstone has to stand above this.
    /// </summary>
    private static readonly SKColor Crevice = Palette.Ink.Mix(Sandstone, 0.3f);

    // Where each bed of rock begins and ends, from the lip down to the foot.
    private static readonly float[] Beds = [0, 0.66f, 1];

    /// <summary>Every way that a cliff can face and join its neighbours.</summary>
    public static IEnumerable<(string Name, Sides Facing, Sides Joins)> Courses =>
        from facing in Enum.GetValues<Sides>().Skip(1)
        from joins in SideSets.All
        select ($"{facing.Letters().ToLowerInvariant()}_{joins.Letters()}", facing, joins);

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/cliffs",
            from course in Courses
            from variant in Variants(course.Facing, course.Joins)
            let name = $"cliff_rock_{course.Name}{variant}"
            select Wash.Overhanging(name, Margin, pen => Paint(pen, new Dice(name), course.Facing, course.Joins))),
        new("world/shadow_s",
        [
            Wash.Overhanging("shadow_s", Margin, pen =>
                pen.Soft(Shapes.Box(2, -12, Cell.Tile, 22), Palette.Shade.Faded(0.07f), 6)),
        ]),
    ];

    /// <summary>
    /// Straight runs get extra looks. The first suffix is empty, so the plain name exists for every
    /// course.
    /// </summary>
    private static string[] Variants(Sides facing, Sides joins) => (facing, joins) switch
    {
        (Sides.S, Sides.E | Sides.W) => ["", "_b", "_c"],
        (Sides.N, Sides.E | Sides.W) or (Sides.E or Sides.W, Sides.N | Sides.S) => ["", "_b"],
        _ => [""],
    };

    private static void Paint(Pen pen, Dice dice, Sides facing, Sides joins)
    {
        if (Scarp.Of(facing, joins) is not { } scarp)
        {
            Crag(pen, dice);
            return;
        }

        Shadow(pen, scarp);
        Face(pen, dice, scarp);
        Lip(pen, dice, scarp);
        if (!joins.HasFlag(scarp.From)) Buttress(pen, dice, scarp.From);
        if (!joins.HasFlag(scarp.To)) Buttress(pen, dice, scarp.To);
    }

    private static void Shadow(Pen pen, Scarp scarp)
    {
        // Longest where the face turns away from the sun.
        float Length(float along) => 11 + 7 * (scarp.Fall(along).X + scarp.Fall(along).Y);

        // The three bands overlap near the rock, where they add up to about 34% opacity, and thin
        // out to 13% at the far edge.
        foreach (var share in (float[])[0.5f, 0.8f, 1.1f])
        {
            var cast = Band(along => scarp.At(along, 0.7f), along => Beyond(scarp, along, 1, Length(along) * share));
            pen.Fill(cast, Palette.Shade.Faded(0.13f));
        }
    }

    private static void Face(Pen pen, Dice dice, Scarp scarp)
    {
        pen.Fill(Band(along => scarp.At(along, 0), along => scarp.At(along, 0.8f)), Crevice);
        // Lower beds come first, so that the upper one hangs over them: the lower starts at 0.364
        // of the way down, while the upper reaches at least 0.43 at its corners.
        for (var bed = Beds.Length - 2; bed >= 0; bed--)
        {
            var count = Slabs + bed;
            // A shift below half a slab keeps the cracks in order: with three slabs they fall
            // within 0.21 to 0.46 and 0.54 to 0.79.
            var cracks = Enumerable.Range(1, count - 1).Select(i => (i + dice.Between(-0.38f, 0.38f)) / count);
            float[] cuts = [0, .. cracks, 1];
            foreach (var (from, to) in cuts.Zip(cuts.Skip(1))) Slab(pen, dice, scarp, from, to, bed);
        }
    }

    private static void Slab(Pen pen, Dice dice, Scarp scarp, float from, float to, int bed)
    {
        var (top, bottom) = (Beds[bed] * 0.4f + 0.1f, Beds[bed + 1] + dice.Between(-0.17f, 0.08f));
        var edge = float.Lerp(from, to, dice.Between(0.4f, 0.7f));
        var (head, toe) = (scarp.At(edge, top), scarp.At(edge, bottom + 0.02f));
        // The two facets meet along the line from head to toe. Their points are ordered so that,
        // joined end to end, they trace the whole slab.
        SKPoint[] first = [head, scarp.At(from, top), scarp.At(from, bottom - 0.06f), toe];
        SKPoint[] second = [toe, scarp.At(to, bottom - 0.06f), scarp.At(to, top), head];

        var fall = scarp.Fall(edge);
        // A sum below zero, as on an upper bed with a fall of -1 in x, is clamped by Mix and
        // leaves plain sandstone.
        var stone = Sandstone.Shaded(0.1f + 0.15f * fall.X + bed * 0.2f + dice.Between(-0.07f, 0.07f));
        // Entries 1 and 2 are the outer top corners; the one with the smaller x + y lies nearer
        // the sun.
        var (sunny, shady) = first[1].X + first[1].Y < second[2].X + second[2].Y ? (first, second) : (second, first);
        var slab = Facets.Of([.. first, .. second]);
        pen.Stroke(slab, Crevice, 2);
        pen.Fill(slab, stone);
        pen.Fill(Facets.Of(sunny), stone.Lit(0.14f));
        pen.Fill(Facets.Of(shady), stone.Shaded(0.08f));
    }

    private static void Lip(Pen pen, Dice dice, Scarp scarp)
    {
        var (sag, droops) = (dice.Between(3, 9), dice.Pick(1, 2, 2));
        // With a whole number of droops the sine is zero at both ends, so the overhang is 2.5
        // pixels there and neighbouring lips meet.
        float Overhang(float along) =>
            2.5f + Math.Abs(MathF.Sin(along * droops * MathF.PI)) * dice.Between(0.5f, 1) * sag;

        // Overhang throws dice on every call, so the points are fixed in a list; otherwise the
        // shadow, outline and turf would follow different edges.
        var fringe = Trace(along => Beyond(scarp, along, 0, Overhang(along))).ToList();
        pen.Stroke(Facets.Run(fringe).Moved(0, 2.5f), Palette.Shade.Faded(0.25f), 4);
        pen.Stroke(Facets.Run(fringe), Palette.Ink.Mix(Palette.Leaf, 0.4f), 3);
        pen.Fill(Facets.Of([.. fringe, .. Trace(along => Beyond(scarp, along, 0, -3)).Reverse()]), Turf);
        // Bands of 5, 7, 9 and 11 pixels, from 18% down to 8% opacity, fade the turf out behind
        // the lip.
        for (var reach = 5; reach < Margin / 2; reach += 2)
        {
            var brow = Band(along => scarp.At(along, 0), along => Beyond(scarp, along, 0, -reach));
            pen.Fill(brow, Turf.Faded(0.9f / reach));
        }
    }

    // Where a cliff stops for a ramp, boulders close that whole side of the cell.
    private static void Buttress(Pen pen, Dice dice, Sides side)
    {
        var inward = side is Sides.N or Sides.W ? 7 : Cell.Tile - 7;
        foreach (var along in (float[])[11, 32, 53])
        {
            var middle = side is Sides.N or Sides.S ? new SKPoint(along, inward) : new SKPoint(inward, along);
            Stones.Boulder(pen, dice, middle.Jogged(dice, 2) + new SKPoint(0, 8), dice.Between(12, 16), Sandstone);
        }
    }

    private static void Crag(Pen pen, Dice dice)
    {
        Stones.Boulder(pen, dice, new SKPoint(32, 30), 28, Sandstone);
        Stones.Boulder(pen, dice, new SKPoint(18, 56), 18, Sandstone);
        Stones.Boulder(pen, dice, new SKPoint(47, 58), 16, Sandstone);
    }

    /// <summary>
    /// A negative number of pixels goes back against the fall, onto the hilltop.
    /// </summary>
    private static SKPoint Beyond(Scarp scarp, float along, float down, float pixels)
    {
        var (point, fall) = (scarp.At(along, down), scarp.Fall(along));
        return point + new SKPoint(fall.X * pixels, fall.Y * pixels);
    }

    /// <summary>
    /// The second line is walked backwards, so that the outline runs round the band instead of
    /// crossing itself.
    /// </summary>
    private static SKPath Band(Func<float, SKPoint> one, Func<float, SKPoint> other) =>
        Facets.Of([.. Trace(one), .. Trace(other).Reverse()]);

    /// <summary>
    /// Both ends are included, which makes 13 points. The query is lazy: each pass calls the line
    /// again.
    /// </summary>
    private static IEnumerable<SKPoint> Trace(Func<float, SKPoint> line) =>
        Enumerable.Range(0, Steps + 1).Select(i => line((float)i / Steps));
}
