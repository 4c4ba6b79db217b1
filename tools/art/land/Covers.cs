/*
 * Paints translucent layers meant to lie over grass, all on one sheet. Upland cells cover a whole
 * tile with one coat per level, Brink cells add the top coat only above a cliff's edge, and
 * meadows are soft blots with tufts and perhaps flowers. Brinks take their courses and scarps from
 * the same source as the cliffs, so the edge of the glaze follows the painted rock.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>Glazes over the plain grass: the sun-dried turf of the hills, and patches of meadow.</summary>
internal sealed class Covers : IPainter
{
    /// <summary>One coat for each level of height.</summary>
    public static readonly SKColor DryGlaze = new(0x6BE2DC82);

    private const int Levels = 2;

    private static readonly SKColor Lush = Palette.Leaf.Faded(0.3f);
    private static readonly SKColor Sunny = new(0x38B9CC6A);
    private static readonly SKColor Heather = new(0xFFB08AB4);

    /// <summary>
    /// The position in this list becomes the meadow's name and the key for its dice. Lush and Sunny
    /// must be declared above, or they would still be unset here.
    /// </summary>
    private static readonly (SKColor Glaze, SKColor? Petals)[] Patches =
    [
        (Lush, null), (Lush, null), (Sunny, null),
        (Lush, Palette.Linen), (Sunny, Palette.Gold.Lit()), (Lush, Palette.Foam.Mix(Palette.Blue, 0.3f)),
    ];

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/covers",
        [
            .. from level in Enumerable.Range(1, Levels) from look in Enumerable.Range(0, 3) select Upland(level, look),
            .. from level in Enumerable.Range(1, Levels)
               from course in Cliffs.Courses
               select Brink($"upland_{level}_{course.Name}", level, Scarp.Of(course.Facing, course.Joins)),
            .. Patches.Select((patch, i) => Meadow($"meadow_{i}", patch.Glaze, patch.Petals)),
        ])
        { FineColours = true },
    ];

    private static Cell Upland(int level, int look) => new($"upland_{level}_{look}", Tile, Tile, pen =>
    {
        Glaze(pen, level);
        // The level is left out of the key, so a look keeps its tufts at both heights and only the
        // glaze differs.
        var spots = new Dice($"upland {look}").Scatter(2, 9);
        foreach (var spot in spots) Plants.Tuft(pen, spot, 6, Palette.Earth.Mix(Palette.Grass, 0.5f).Faded(0.6f));
        if (look == 0) Flowers(pen, spots[0], Heather);
    });

    private static Cell Brink(string name, int level, Scarp? scarp) => new(name, Tile, Tile, pen =>
    {
        // The lower ground comes first: at level 2 it has one coat and the top gets a second.
        // Without a scarp the cell keeps the lower coats alone.
        Glaze(pen, level - 1);
        if (scarp is not null) pen.Fill(scarp.Top(), DryGlaze);
    });

    private static void Glaze(Pen pen, int coats)
    {
        // Coats build up: one covers about 42%, two about 66%.
        for (var coat = 0; coat < coats; coat++) pen.Fill(Shapes.Box(0, 0, Tile, Tile), DryGlaze);
    }

    private static Cell Meadow(string name, SKColor glaze, SKColor? petals) => Wash.Overhanging(name, Tile, pen =>
    {
        var dice = new Dice(name);
        var middle = new SKPoint(Tile / 2, Tile / 2);
        // Listed once, because each jog throws dice and both the blot and its plants need the same
        // points.
        var lobes = Enumerable.Range(0, 6).Select(_ => middle.Jogged(dice, 40)).ToList();
        // The ovals are united before painting, so the translucent glaze doesn't darken where they
        // overlap.
        pen.Soft(lobes.Select(at => Shapes.Oval(at.X, at.Y, 40, 27)).Aggregate(Shapes.Plus), glaze, 7);
        foreach (var at in lobes)
        {
            Plants.Tuft(pen, at, dice.Between(6, 10), Palette.Leaf.Shaded(0.05f).Faded(0.8f));
            if (petals is { } colour && dice.Chance(0.65f)) Flowers(pen, at.Jogged(dice, 8), colour);
        }
    });

    private static void Flowers(Pen pen, SKPoint at, SKColor petals)
    {
        foreach (var (x, y) in ((float, float)[])[(-5, -4), (1, -8), (5, -2)])
            pen.Fill(Shapes.Oval(at.X + x, at.Y + y, 2.1f, 1.7f), petals.Faded(0.85f));
    }
}
