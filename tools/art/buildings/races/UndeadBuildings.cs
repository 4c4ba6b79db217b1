/*
 * Paints tombs, spires and graveyards and gathers them on one sheet. The static table holds each
 * building's name, size, yard and Paint method; the methods are delegates that a blueprint calls
 * later with a pen, and Sheets flattens the table into cells. Obelisk, Headstone and Railings are
 * the repeated pieces, each placed by coordinates from the caller. With y growing upwards and
 * later shapes covering earlier ones, the painters work from the back to the front and add the
 * glowing details after the surfaces they lie on.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>The undead build tombs: cold stone, violet slate, bones and green grave-fire on ash.</summary>
internal sealed class UndeadBuildings : IPainter
{
    public static readonly SKColor GraveFire = new(0xFF6FE8A0);

    private static readonly SKColor Pale = Palette.Stone.Lit(0.12f);
    private static readonly Material Basalt = new(Palette.Slate.Lit(0.22f), Grain.Blocks);
    private static readonly Material Slates = new(Palette.Violet.Shaded(0.25f), Grain.Shingles);
    private static readonly Material Ash = new(new SKColor(0xFF5B5262), Grain.Specks);
    private static readonly Material Heather = new(Palette.Violet.Mix(Palette.Slate, 0.4f), Grain.Thatch);
    /// <summary>
    /// Must stay below Basalt and Slates, because static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly Style Tomb = new(Basalt, Slates, Palette.Bone);

    private static readonly Blueprint[] All =
    [
        new("undead_barrow", new(3, 3), 190, Ash, PaintBarrow),
        new("undead_crypt", new(2, 2), 154, Ash, PaintCrypt),
        new("undead_ossuary", new(3, 3), 187, Ash, PaintOssuary),
        new("undead_boneyard", new(3, 3), 180, Ash, PaintBoneYard),
        new("undead_reliquary", new(3, 2), 148, Ash, PaintReliquary),
        new("undead_wraithspire", new(2, 2), 188, Ash, PaintWraithSpire),
        new("undead_spire", new(1, 1), 150, Yard: null, PaintSpire),
    ];

    public IEnumerable<Sheet> Sheets() => [new("buildings/undead_buildings", All.SelectMany(b => b.CroppableCells()))];

    private static void PaintBarrow(Pen pen)
    {
        // The stones stand at -68, -34, 0, 34 and 68, and the remainder sets them at uneven
        // heights: 151, 150, 154, 158 and 157.
        foreach (var x in Spread.Evenly(-68, 68, 5)) Headstone(pen, x, 154 + x % 5);
        pen.Dome(0, 58, 88, 84, Heather);
        // The base drops with the distance from the centre to follow the dome: 112 in the middle,
        // about 102 at 27 and 93 at 52. The middle obelisk is painted last, over its neighbours.
        foreach (var x in new[] { -52, 52, -27, 27, 0 }) Obelisk(pen, x, 112 - Math.Abs(x) * 0.36f, 36);
        pen.Wall(0, 22, 80, 54, Basalt);
        pen.Doorway(0, 22, 36, 42, Pale, GraveFire);
        pen.Solid(Box(-47, 70, 94, 13, 3), Pale);
        pen.Tusks(0, 18, 86, 62);
        pen.Skull(0, 88, 16);
        // The eyes must come after the skull, which would otherwise cover them.
        foreach (var eye in Spread.BothSides(6.6f)) pen.Fill(Circle(eye, 88, 2.6f), GraveFire);
        pen.Steps(0, 22, 46, Pale);
        foreach (var x in Spread.BothSides(76)) pen.Brazier(x, 12, GraveFire);
    }

    private static void PaintCrypt(Pen pen)
    {
        pen.Gable(0, 20, 72, 46, 48, Tomb);
        pen.Doorway(0, 20, 22, 34, Pale, GraveFire);
        pen.Skull(0, 72);
        pen.Steps(0, 20, 30, Pale);
        foreach (var side in Spread.BothSides(1))
        {
            pen.Beam(side * 28, 22, side * 28, 60, Pale.Lit(), 7);
            Headstone(pen, side * 49, 10);
        }
    }

    private static void PaintOssuary(Pen pen)
    {
        pen.House(0, 56, 160, 46, 58, Tomb);
        pen.Gable(0, 40, 72, 64, 50, Tomb);
        pen.Doorway(0, 40, 30, 44, Palette.Bone, GraveFire);
        // The two bones differ only in a sign and so mirror each other; the skull is then painted
        // over the place where they meet.
        pen.Bone(0, 104, 30, 34);
        pen.Bone(0, 104, -30, 34);
        pen.Skull(0, 106, 9);
        pen.Steps(0, 40, 38, Pale);
        foreach (var x in Spread.BothSides(60))
        {
            pen.Window(x, 72, GraveFire);
            Obelisk(pen, x * 1.36f, 52, 76);
        }

        // The callback draws at the origin and leaves the placing of each skull to Pyramid.
        pen.Pyramid(-60, 19, 12, () => pen.Skull(0, 0));
        pen.SpearRack(58, 10, Palette.Bone);
    }

    private static void PaintBoneYard(Pen pen)
    {
        Railings(pen, -84, 84, 156);
        pen.Beam(8, 136, 76, 120, Palette.Bone, 5);
        // The ribs come forward as they grow: bases at 112, 104.5 and 97, with sizes 26, 35 and
        // 44.
        foreach (var rib in Spread.Evenly(0, 30, 3)) pen.Tusks(46, 112 - rib * 0.5f, 26 + rib * 0.6f, 34);
        // One line draws the whole tree by doubling back: it returns to (-56, 124) and later to
        // (-44, 136) before each new branch. The lantern hangs at x = -76, under the tip of the
        // first branch.
        var deadTree = Line(-58, 96, -56, 124, -76, 140, -56, 124, -44, 136, -46, 148, -44, 136, -28, 142);
        pen.Solid(deadTree.Thick(5), Palette.DarkWood);
        pen.Lantern(-76, 126, GraveFire);
        foreach (var (x, y) in new[] { (-14, 104), (-60, 60), (-18, 56), (64, 56) })
        {
            // The earth reaches from 24 below the stone's foot to 4 above it, so the headstone
            // painted next overlaps its upper edge.
            pen.Solid(Box(x - 11, y - 24, 22, 28, 8), Palette.Earth.Shaded(0.2f), 1);
            Headstone(pen, x, y);
        }

        pen.Solid(Box(12, 36, 24, 34, 4), Palette.Ink);
        pen.Soft(Oval(24, 50, 7, 11), GraveFire, 3);
        pen.Bone(2, 18, 20);
        // The two front railings leave a gateway from -24 to 24.
        Railings(pen, -84, -24, 8);
        Railings(pen, 24, 84, 8);
    }

    private static void PaintReliquary(Pen pen)
    {
        foreach (var x in Spread.BothSides(77))
        {
            Obelisk(pen, x, 62, 50);
            pen.Solid(Polygon(-6, 0, 6, 0, 11, 26, 6, 36, -6, 36, -11, 26).Moved(x, 12), Palette.DarkWood);
            pen.Bone(x, 32, 90, 12);
        }

        pen.Wall(0, 22, 112, 48, Basalt);
        // The wall starts at 22 and is 48 high, so the roof begins at its top, 70. Change these
        // numbers together.
        pen.Roof(0, 70, 110, 26, Tomb);
        pen.Dome(0, 98, 34, 34, Slates.Lit(0.12f));
        pen.Solid(Polygon(0, 128, 5, 137, 0, 146, -5, 137), GraveFire);
        foreach (var x in Spread.Evenly(-36, 36, 3)) pen.Doorway(x, 22, 22, 34, Palette.Bone, Palette.Gold.Shaded());
        pen.Chest(0, 14);
        pen.Coins(-36, 20, 15);
        pen.Ashlars(40, 9);
    }

    private static void PaintWraithSpire(Pen pen)
    {
        pen.Cylinder(0, 34, 48, 10, Basalt);
        pen.Rounded(Polygon(-27, 36, 27, 36, 17, 132, -17, 132), Basalt);
        pen.Cylinder(0, 128, 24, 7, Slates);
        pen.Fire(0, 138, 46, GraveFire);
        // The dark eyes lie on the fire and turn it into a face, so they have to be painted after
        // it.
        foreach (var eye in Spread.BothSides(5)) pen.Fill(Oval(eye, 153, 2.4f, 4), Palette.Ink);
        pen.Tusks(0, 132, 40, 38);
        pen.Window(0, 92, GraveFire);
        pen.Doorway(0, 34, 18, 32, Palette.Bone, GraveFire);
        foreach (var x in Spread.BothSides(40)) Obelisk(pen, x, 30, 52);
    }

    private static void PaintSpire(Pen pen)
    {
        pen.Rounded(Polygon(-25, 8, 25, 8, 18, 88, -18, 88), Basalt);
        // The upper storey starts at 80, 8 below the top of the shaft, and so hides the join.
        pen.Wall(0, 80, 48, 24, Basalt.Lit(0.1f));
        foreach (var x in Spread.BothSides(11)) pen.Window(x, 83, GraveFire);
        pen.Cone(0, 110, 28, 40, Slates);
        pen.Skull(0, 58, 7);
        pen.Doorway(0, 8, 14, 24, Pale, GraveFire);
    }

    /// <summary>
    /// The shape is built at the origin and then moved, with height measured from foot to tip. The
    /// glowing rune is placed from the tip, 14 to 26 below it, so an obelisk needs to be taller
    /// than 26 to hold it; the shortest one here is 36.
    /// </summary>
    private static void Obelisk(Pen pen, float x, float y, float height)
    {
        pen.Solid(Polygon(-8, 0, 8, 0, 6, height - 11, 0, height, -6, height - 11).Moved(x, y), Pale);
        pen.Stroke(Line(0, -26, 0, -14, 2.5f, -18, -2.5f, -22).Moved(x, y + height), GraveFire, 1.6f);
    }

    private static void Headstone(Pen pen, float x, float y)
    {
        // The remainder gives At a small value that depends on the stone's place and keeps the
        // sign of x: 49 gives 4 and -49 gives -4, so a mirrored pair differs in direction.
        using var place = pen.At(x, y, x % 9);
        pen.Solid(Architecture.Arch(0, 0, 17, 23), Pale.Lit());
        foreach (var line in Spread.Evenly(9, 14, 2)) pen.Stroke(Line(-4, line, 4, line), Palette.Slate, 1.4f);
    }

    private static void Railings(Pen pen, float from, float to, float y)
    {
        pen.Beam(from, y + 11, to, y + 11, Pale, 1.4f);
        // The cast cuts the count down to a whole number: a span of 168 gives 18 bars and one of
        // 60 gives 6. It expects from to be less than to.
        foreach (var x in Spread.Evenly(from, to, (int)((to - from) / 9))) pen.Beam(x, y, x, y + 18, Pale, 1.4f);
        // The end posts come last to cover the ends of the rail, and at y + 23 they stand 5 above
        // the bars.
        foreach (var x in new[] { from, to }) pen.Solid(Box(x - 5, y - 1, 10, 24, 2), Pale);
    }
}
